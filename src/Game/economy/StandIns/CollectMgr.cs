/// <summary>Stand-in for the collection buffs; <see cref="Buff"/> answers until the real table exists.</summary>
public static class CollectMgr
{
    private static readonly Func<int, float> None = static _ => 0f;

    public static Func<int, float> Buff = None;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Buff = None;

    public static float GetCollectAddBuffValue(int type) => Buff(type);
}
