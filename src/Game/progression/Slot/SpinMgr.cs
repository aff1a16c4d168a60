using Engine;
using GameEvents;

/// <summary>
/// The one free slot spin a day: used by the slot page, given back by the root object's per-frame
/// check at the local midnight after it was used. The state lives in the record.
/// </summary>
public static class SpinMgr
{
    /// <summary>Free spins a day.</summary>
    public const int maxLuckDrawNum = 1;
    /// <summary>Local hour of the refill.</summary>
    public const int RESET_HOUR = 0;

    public static void ReduceRewardNum()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        record.SpinRewardNum = Math.Max(0, record.SpinRewardNum - 1);
    }

    /// <summary>The refill moves to the coming RESET_HOUR: today when that hour is still ahead, else tomorrow.</summary>
    public static void ForceUpdateNextResetTime()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        var now = RecordClock.Clock.Now;
        var day = now.Hour < RESET_HOUR ? now.Date : now.Date.AddDays(1);
        record.NextSpinResetTime = day.AddHours(RESET_HOUR).Ticks;
    }

    public static void UpdateNextResetTime()
    {
        var record = Global.gPlayerData;
        if (record != null && record.NextSpinResetTime == 0) ForceUpdateNextResetTime();
    }

    /// <summary>Every frame: once the refill time has come and no free spin is left, there is one again.</summary>
    public static void RefreshTime()
    {
        var record = Global.gPlayerData;
        // Idle while a spin is available, whatever the refill time says; the clock is read only when it matters.
        if (record == null || record.NextSpinResetTime == 0 || record.SpinRewardNum > 0) return;
        long now = RecordClock.NowTicks;
        if (now < record.NextSpinResetTime)
        {
            // The refill is at most a midnight away: one whose day began more than a day after
            // now was set under a wrong clock, and moves to the coming midnight rather than wait for it.
            if (ClockRule.IsWrongClock(record.NextSpinResetTime - TimeSpan.TicksPerDay, now))
            {
                Log.Warning($"[SpinMgr] the free spin's refill was set {(record.NextSpinResetTime - now) / TimeSpan.TicksPerHour} h ahead of the clock; it comes at the coming midnight");
                ForceUpdateNextResetTime();
            }
            return;
        }
        record.SpinRewardNum = maxLuckDrawNum;
        record.NextSpinResetTime = 0;
        uiEvent.RefreshSpinDot?.Invoke();
        UpdateNextResetTime();
    }

    /// <summary>Kept for the slot page; a free spin comes back only at midnight.</summary>
    public static void AddRewardNum() { }
}
