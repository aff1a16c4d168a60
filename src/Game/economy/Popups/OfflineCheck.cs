using Engine;

/// <summary>
/// The main menu's check on return (focus regained, resume, board built): the absence since the
/// offline stamp pays by the offline bands and is offered on <see cref="UIOffline"/>.
/// </summary>
public static class OfflineCheck
{
    /// <summary>The offline income starts at this tutorial step.</summary>
    public const int GuideStep = 9;

    /// <summary>
    /// Works out the absence and offers its income. <paramref name="updateFreeGetCarTime"/> is the
    /// main menu's shortening of the shop's free-character cooldown by the whole seconds away.
    /// The stamp is not moved here: only closing the offer, losing focus, pausing or saving does.
    /// </summary>
    public static void JudgeShowOfflinePage(MoneyData perSecond, Action<int>? updateFreeGetCarTime)
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        record.OffLineLookedAt();
        if (record.guideStep < GuideStep) return;
        // What an earlier offer still owes (it was up when the stamp moved) comes first, whatever this absence pays.
        var owed = record.offLineOffer;
        if (owed < new MoneyData(0))
        {
            Log.Warning($"[Offline] the record owes a negative offer ({owed}); nothing is owed");
            owed = record.offLineOffer = new MoneyData(0);
        }
        // In double first: a float of the ticks alone loses whole milliseconds of a long absence.
        float seconds = (float)((RecordClock.NowTicks - record.LastOffLineTime) / 10_000_000d);
        // A wall clock set back is no absence: nothing is paid and no cooldown grows.
        if (!(seconds >= 0))
        {
            Log.Warning($"[Offline] the clock is {-seconds:0} s before the offline stamp; no offline income");
            OfferIfAny(owed);
            return;
        }
        updateFreeGetCarTime?.Invoke((int)Math.Min(seconds, int.MaxValue));
        float minutes = seconds / 60f;
        OfferIfAny(minutes < OfflineIncome.MinimumMinutes ? owed : owed + OfflineIncome.GetAmount(perSecond, minutes));
    }

    private static void OfferIfAny(MoneyData amount)
    {
        if (amount > new MoneyData(0)) Offer(amount);
    }

    private static void Offer(MoneyData amount)
    {
        // An offer up is never cut down by a later evaluation (one whose board earns less, say).
        if (PageMgr.GetPage<UIOffline>() is { } page && page.isActive() && page.m_curMoneyData > amount) amount = page.m_curMoneyData;
        // An advert keeps the screen: the offer waits for it. An offer already up (perhaps under
        // the advert of its own video) just takes the new amount.
        if (OfflineOfferWait.AdvertShowing && !PageMgr.isPageVisible<UIOffline>() && GameRoot.RootObject is { } root)
        {
            root.GetOrAddComponent<OfflineOfferWait>().Hold(amount);
            return;
        }
        GameRoot.RootObject?.GetComponent<OfflineOfferWait>()?.Drop();
        PageMgr.ShowPage<UIOffline>(amount);
    }

    /// <summary>The main menu's listener of the base-income hook: the offline check, then the mission resets and the pass period's end.</summary>
    public static void OnGetAllGunEarnings(MoneyData perSecond, Action<int>? updateFreeGetCarTime)
    {
        JudgeShowOfflinePage(perSecond, updateFreeGetCarTime);
        MissionsMgr.getInstace().CheckToResetMissionData();
        ProjectMgr.CheckPeriodEndIfStarted();
    }

    /// <summary>
    /// The shop's free-character cooldown after an absence: shortened by the seconds away, to no
    /// less than 0.
    /// </summary>
    public static void UpdateFreeGetCarTime(int seconds)
    {
        var record = Global.gPlayerData;
        if (record == null || record.fFreeGetGunTime <= 0 || seconds <= 0) return;
        record.fFreeGetGunTime = seconds >= record.fFreeGetGunTime ? 0 : record.fFreeGetGunTime - seconds;
    }
}
