using Engine;
using Tovel.Common;

/// <summary>
/// The subscriber's daily reward of 40 diamonds and 4 hints: due once a local day while
/// subscribed (the date is a preference beside the record, written at the claim).
/// </summary>
public static class SubscribeReward
{
    public const int Diamonds = 40;
    public const int Hints = 4;
    public const string EarningsTimer = "GetAllGunEarnings";

    /// <summary>
    /// Claims the reward: stores today, grants it and writes both in one save, then, 0.5 s later,
    /// raises the earnings hook the main menu's offline and mission checks wait for. False
    /// (nothing granted) when not due.
    /// </summary>
    public static bool Claim()
    {
        var record = Global.gPlayerData;
        if (record == null || !record.CanGetSubscribeReward()) return false;
        record.SaveSubscribeReward();
        record.ChangeDiamond(Diamonds, true);
        Singleton<ThirdPartTAEventTool>.GetInstance().GetDiamondEvent(DiamondEventType.get_VIP_Login, Diamonds);
        record.AddFreeTipsNum(Hints);
        // The date sits beside the record in the same store: one write carries the day and its
        // reward. The time away is offered only by the hook below, so this save keeps its stamp.
        record.SaveData(stampOffLine: false);
        RaiseEarningsSoon();
        return true;
    }

    /// <summary>
    /// The earnings hook, 0.5 s from now: the board leaves its start-up raise to the reward page,
    /// so however the page goes, the offline income and the mission resets follow it.
    /// </summary>
    public static void RaiseEarningsSoon()
    {
        var timers = TimerMgr.Instance;
        if (timers == null)
        {
            GameEvents.uiEvent.GetAllGunEarnings?.Invoke(PowerUpMgr.getEarningMoneyData());
            return;
        }
        timers.AddTimer(EarningsTimer, 0.5f, () =>
        {
            TimerMgr.Instance?.Destroy(EarningsTimer);
            GameEvents.uiEvent.GetAllGunEarnings?.Invoke(PowerUpMgr.getEarningMoneyData());
        });
    }
}

/// <summary>The subscription offer page's links: the privacy policy and the terms, addresses from the settings.</summary>
public static class SubscribeLinks
{
    public static bool OpenPrivacy()
    {
        Log.Info("跳转隐私说明...");
        return Game.Services.StoreService.OpenSettingAddress(Game.Services.ServiceSettings.PrivacyUrl);
    }

    public static bool OpenTerms()
    {
        Log.Info("跳转使用条款...");
        return Game.Services.StoreService.OpenSettingAddress(Game.Services.ServiceSettings.TermsUrl);
    }
}
