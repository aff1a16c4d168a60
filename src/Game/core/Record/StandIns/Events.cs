/*
 * Keeps one list of parameterless handlers per key: registering appends, removing takes out the
 * equal delegates, and dispatching runs the list in registration order before returning.
 */
namespace GameEvents;

/// <summary>Stand-in for the feature-event bus: parameterless handlers only.</summary>
public static class Events
{
    private static readonly Dictionary<string, List<Action>> FuncDict = new();

    public static void RegistEvent(string key, Action handler)
    {
        if (!FuncDict.TryGetValue(key, out var list)) FuncDict[key] = list = new List<Action>();
        list.Add(handler);
    }

    public static void RemoveEvent(string key, Action handler)
    {
        if (FuncDict.TryGetValue(key, out var list)) list.RemoveAll(h => h == handler);
    }

    public static void DispatchEvnet(string key)
    {
        if (!FuncDict.TryGetValue(key, out var list)) return;
        int count = list.Count;
        // The second bound keeps the index inside the list when a running handler removes
        // registrations.
        for (int i = 0; i < count && i < list.Count; i++) list[i]();
    }
}
