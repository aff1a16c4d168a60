/// <summary>The progression features' statics back to a process start (see <see cref="GameReset"/>).</summary>
internal static class ProgressionReset
{
    internal static void All()
    {
        MissionsMgr.Reset();
        GuideMgr.Reset();
        UIGuide.Reset();
        BankMgr.Reset();
        PresentSuperMgr.Reset();
        SlotUtils.Reset();
        PendingSlotSpin.Reset();
        ScoreCtrl.Reset();
        ProjectMgr.Reset();
        ExchangeUtils.Reset();
        Tovel.Common.Singleton<ThirdPartPay>.DestroyInstance();
        WeakGuideMgr.Reset();
    }
}
