using Tovel.Common;

/// <summary>The merge economy's statics back to a process start (see <see cref="GameReset"/>).</summary>
internal static class EconomyReset
{
    internal static void All()
    {
        PowerUpMgr.Reset();
        CollectMgr.Reset();
        TokenCoinMgr.Reset();
        MergeGunMgr.Reset();
        UIShop.Reset();
        StandInScreens.Reset();
        Singleton<AwardTool>.DestroyInstance();
    }
}
