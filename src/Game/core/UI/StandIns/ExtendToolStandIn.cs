using Engine;

/// <summary>Stand-in for the object helper of <c>ExtendTool</c>.</summary>
public static class ExtendTool
{
    public static T AddMissingComponent<T>(this GameObject obj) where T : Component, new() => obj.GetOrAddComponent<T>();
}
