using System.Reflection;

namespace GameEvents;

/// <summary>
/// The feature-event bus, keyed by the names of <see cref="GameEventType"/> values. A dispatch calls,
/// in registration order, every handler whose parameter count equals the number of arguments;
/// handlers registered during a dispatch wait for the next one.
/// </summary>
public static class Events
{
    public static Dictionary<string, List<TEvent>> FuncDict = new(StringComparer.Ordinal);

    public static void RegistEvent(string key, Action handler) => Regist(key, handler);
    public static void RegistEvent<T1>(string key, Action<T1> handler) => Regist(key, handler);
    public static void RegistEvent<T1, T2>(string key, Action<T1, T2> handler) => Regist(key, handler);
    public static void RegistEvent<T1, T2, T3>(string key, Action<T1, T2, T3> handler) => Regist(key, handler);
    public static void RegistEvent<T1, T2, T3, T4>(string key, Action<T1, T2, T3, T4> handler) => Regist(key, handler);

    public static void RemoveEvent(string key, Action handler) => Unregist(key, handler);
    public static void RemoveEvent<T1>(string key, Action<T1> handler) => Unregist(key, handler);
    public static void RemoveEvent<T1, T2>(string key, Action<T1, T2> handler) => Unregist(key, handler);
    public static void RemoveEvent<T1, T2, T3>(string key, Action<T1, T2, T3> handler) => Unregist(key, handler);
    public static void RemoveEvent<T1, T2, T3, T4>(string key, Action<T1, T2, T3, T4> handler) => Unregist(key, handler);

    public static void DispatchEvnet(string key) => Dispatch(key, Array.Empty<object?>());
    public static void DispatchEvnet<T1>(string key, T1 arg1) => Dispatch(key, new object?[] { arg1 });
    public static void DispatchEvnet<T1, T2>(string key, T1 arg1, T2 arg2) => Dispatch(key, new object?[] { arg1, arg2 });
    public static void DispatchEvnet<T1, T2, T3>(string key, T1 arg1, T2 arg2, T3 arg3) => Dispatch(key, new object?[] { arg1, arg2, arg3 });
    public static void DispatchEvnet<T1, T2, T3, T4>(string key, T1 arg1, T2 arg2, T3 arg3, T4 arg4) => Dispatch(key, new object?[] { arg1, arg2, arg3, arg4 });

    /// <summary>Runs the key's handlers whose parameter count equals the argument count; an unknown key does nothing.</summary>
    public static void Dispatch(string key, object?[] args)
    {
        if (!FuncDict.TryGetValue(key, out var list)) return;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var e = list[i];
            if (e.ParamCount == args.Length) EventHandlerCall.Invoke(e.info, e.Target, args, key);
        }
    }

    public static void Add(string key, object? target, MethodInfo method, int paramNum)
    {
        if (!FuncDict.TryGetValue(key, out var list)) FuncDict[key] = list = new List<TEvent>();
        list.Add(new TEvent(method, target, paramNum));
    }

    /// <summary>Takes out every registration of the key with this target, method and parameter count.</summary>
    public static void Remove(string key, object? target, MethodInfo method, int paramNum)
    {
        if (!FuncDict.TryGetValue(key, out var list)) return;
        var match = new TEvent(method, target, paramNum);
        list.RemoveAll(e => e == match);
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => FuncDict.Clear();

    private static void Regist(string key, Delegate handler) => Add(key, handler.Target, handler.Method, EventHandlerCall.ParamCountOf(handler));
    private static void Unregist(string key, Delegate handler) => Remove(key, handler.Target, handler.Method, EventHandlerCall.ParamCountOf(handler));
}
