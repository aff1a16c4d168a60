using System.Reflection;
using Engine;

/// <summary>Calls one recorded handler of the string-keyed buses; a failing handler is logged and the dispatch goes on.</summary>
internal static class EventHandlerCall
{
    public static void Invoke(MethodInfo info, object? target, object?[] args, string key)
    {
        try
        {
            info.Invoke(info.IsStatic ? null : target, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, $"event \"{key}\" handler {info.Name}");
        }
        catch (ArgumentException e)
        {
            // Same count, other types: the raiser and the listener disagree about the event.
            Log.Error($"event \"{key}\": handler {info.Name} does not take these arguments ({e.Message})");
        }
    }

    public static int ParamCountOf(Delegate handler) => handler.Method.GetParameters().Length;
}
