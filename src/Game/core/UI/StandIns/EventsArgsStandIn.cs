namespace GameEvents;

/// <summary>
/// Stand-in for the one-argument forms of <c>GameEvents.Events</c> that the page registry raises
/// ("Event_ShowPage" with the page's class); the record's stand-in bus has only parameterless
/// handlers. Swapped for the real bus when it lands.
/// </summary>
public static class EventsArgsStandIn
{
    private static readonly Dictionary<string, List<Delegate>> handlers = new();

    public static void RegistEvent<T1>(string key, Action<T1> handler)
    {
        if (!handlers.TryGetValue(key, out var list)) handlers[key] = list = new List<Delegate>();
        list.Add(handler);
    }

    public static void RemoveEvent<T1>(string key, Action<T1> handler)
    {
        if (handlers.TryGetValue(key, out var list)) list.RemoveAll(h => h.Equals(handler));
    }

    public static void DispatchEvnet<T1>(string key, T1 arg1)
    {
        if (!handlers.TryGetValue(key, out var list)) return;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
            if (list[i] is Action<T1> h) h(arg1);
    }
}
