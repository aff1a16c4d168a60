/// <summary>Stand-in for the collection buffs; <see cref="Buff"/> answers until the real table exists.</summary>
public static class CollectMgr
{
    public static Func<int, float> Buff = static _ => 0f;

    public static float GetCollectAddBuffValue(int type) => Buff(type);
}
