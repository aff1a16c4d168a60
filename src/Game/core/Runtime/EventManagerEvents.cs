using System.Reflection;

/// <summary>One handler on <see cref="EventManager"/>: its method, the object it is bound to and its parameter count.</summary>
public readonly record struct Events(MethodInfo info, object? Target, int ParamCount)
{
    /// <summary>Calls the handler with the list as its arguments.</summary>
    public void Trigger(object?[] objList) => EventHandlerCall.Invoke(info, Target, objList, info.Name);
}
