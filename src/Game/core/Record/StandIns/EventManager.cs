/// <summary>Stand-in for the second string-keyed bus: parameterless handlers only.</summary>
public static class EventManager
{
    private static readonly Dictionary<string, List<Action>> FuncDict = new();

    public static void Add(string name, Action handler)
    {
        if (!FuncDict.TryGetValue(name, out var list)) FuncDict[name] = list = new List<Action>();
        // Nothing checks for duplicates, so a handler added twice runs twice per trigger.
        list.Add(handler);
    }

    public static void Remove(string name, Action handler)
    {
        if (FuncDict.TryGetValue(name, out var list)) list.RemoveAll(h => h == handler);
    }

    public static void Trigger(string name)
    {
        if (!FuncDict.TryGetValue(name, out var list)) return;
        // Taking the count first makes a handler added during the loop wait for the next trigger:
        // with 2 registered, a third added midway is not called.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++) list[i]();
    }
}
