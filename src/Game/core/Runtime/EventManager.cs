using System.Reflection;

/// <summary>
/// The second string-keyed bus, keyed by plain names (see <see cref="EventEnum"/>); the same
/// dispatch rule as the feature-event bus: handlers whose parameter count equals the argument
/// count run in registration order.
/// </summary>
public static class EventManager
{
    public static Dictionary<string, List<Events>> FuncDict = new(StringComparer.Ordinal);

    public static void Add(string name, Action handler) => AddDelegate(name, handler);
    public static void Add<T1>(string name, Action<T1> handler) => AddDelegate(name, handler);
    public static void Add<T1, T2>(string name, Action<T1, T2> handler) => AddDelegate(name, handler);
    public static void Add<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => AddDelegate(name, handler);
    public static void Add<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => AddDelegate(name, handler);

    public static void Remove(string name, Action handler) => RemoveDelegate(name, handler);
    public static void Remove<T1>(string name, Action<T1> handler) => RemoveDelegate(name, handler);
    public static void Remove<T1, T2>(string name, Action<T1, T2> handler) => RemoveDelegate(name, handler);
    public static void Remove<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => RemoveDelegate(name, handler);
    public static void Remove<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => RemoveDelegate(name, handler);

    public static void Trigger(string name) => TriggerFinal(name, Array.Empty<object?>());
    public static void Trigger<T1>(string name, T1 arg1) => TriggerFinal(name, new object?[] { arg1 });
    public static void Trigger<T1, T2>(string name, T1 arg1, T2 arg2) => TriggerFinal(name, new object?[] { arg1, arg2 });
    public static void Trigger<T1, T2, T3>(string name, T1 arg1, T2 arg2, T3 arg3) => TriggerFinal(name, new object?[] { arg1, arg2, arg3 });
    public static void Trigger<T1, T2, T3, T4>(string name, T1 arg1, T2 arg2, T3 arg3, T4 arg4) => TriggerFinal(name, new object?[] { arg1, arg2, arg3, arg4 });

    /// <summary>Runs the name's handlers whose parameter count equals the argument count; an unknown name does nothing.</summary>
    public static void TriggerFinal(string name, object?[] args)
    {
        if (!FuncDict.TryGetValue(name, out var list)) return;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var e = list[i];
            if (e.ParamCount == args.Length) EventHandlerCall.Invoke(e.info, e.Target, args, name);
        }
    }

    public static void Add(string name, object? target, MethodInfo method, int count)
    {
        if (!FuncDict.TryGetValue(name, out var list)) FuncDict[name] = list = new List<Events>();
        list.Add(new Events(method, target, count));
    }

    /// <summary>Takes out every registration of the name with this target, method and parameter count.</summary>
    public static void Remove(string name, object? target, MethodInfo method, int count)
    {
        if (!FuncDict.TryGetValue(name, out var list)) return;
        var match = new Events(method, target, count);
        list.RemoveAll(e => e == match);
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => FuncDict.Clear();

    private static void AddDelegate(string name, Delegate handler) => Add(name, handler.Target, handler.Method, EventHandlerCall.ParamCountOf(handler));
    private static void RemoveDelegate(string name, Delegate handler) => Remove(name, handler.Target, handler.Method, EventHandlerCall.ParamCountOf(handler));
}
