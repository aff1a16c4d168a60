using Engine;

namespace Tovel.Common;

/// <summary>A component that registers itself as the one instance while it lives; it never creates one.</summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
    protected static T? s_Instance;

    public static T? GetInstance() => s_Instance != null && !s_Instance.IsDestroyed ? s_Instance : null;

    public static void DestroyInstance() => s_Instance = null;

    protected override void Awake() => s_Instance = (T)this;

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
    }
}
