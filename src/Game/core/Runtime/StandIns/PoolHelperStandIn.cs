using Engine;

/// <summary>Stand-in until the effect pool lands: the persistent "PoolHelper" object.</summary>
public sealed class PoolHelper : Component
{
    private static PoolHelper? inst;

    public static PoolHelper Inst
    {
        get
        {
            if (inst == null || inst.IsDestroyed)
            {
                var go = new GameObject("PoolHelper");
                GameObject.DontDestroyOnLoad(go);
                inst = go.AddComponent<PoolHelper>();
            }
            return inst;
        }
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void Reset() => inst = null;
}
