/// <summary>Stand-in until the economy lands: the levels of the free and the best buyable character.</summary>
public static class PowerUpMgrDropLevelsStandIn
{
    public static Func<int> FreeDropLevel = static () => 1;
    public static Func<int> MaxBuyLevel = static () => 1;

    extension(PowerUpMgr)
    {
        public static int GetFreeDropGunLevel() => FreeDropLevel();

        public static int GetMaxBuyGunLevel() => MaxBuyLevel();
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        FreeDropLevel = static () => 1;
        MaxBuyLevel = static () => 1;
    }
}
