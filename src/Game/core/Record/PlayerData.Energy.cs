using Engine;

public partial class PlayerData
{
    // Energy: one point back per IntervalTime seconds (Unix time) up to MaxEnergyValue; grants may
    // go beyond the cap and recovery never lowers them.

    /// <summary>Energy as stored, without recovery.</summary>
    public int Getphysical => physical;

    /// <summary>
    /// Adds the points whole intervals have earned since <see cref="lastRecoverTime"/> (more than
    /// one interval must have passed), carrying the part of an interval already served; at the
    /// cap the clock is left as it was. Returns the energy.
    /// </summary>
    public int setPhysicalNum()
    {
        if (lastRecoverTime <= 0) return physical;
        long now = RecordClock.UnixSeconds;
        if (ClockWentBack(now)) return physical;
        int max = GameDefine.MaxEnergyValue, interval = GameDefine.IntervalTime;
        long elapsed = now - lastRecoverTime;
        if (elapsed > interval && physical < max)
        {
            physical = (int)Math.Min(max, physical + elapsed / interval);
            if (physical < max) lastRecoverTime = now - elapsed % interval;
            else physical = max;
        }
        return physical;
    }

    /// <summary>
    /// Spends one stage's energy: false with none left (after recovery). A spend from exactly the
    /// cap starts the recovery clock; subscribers and unlimited-energy players keep their points.
    /// </summary>
    public bool reducePhysical()
    {
        if (setPhysicalNum() <= 0) return false;
        if (physical == GameDefine.MaxEnergyValue) lastRecoverTime = RecordClock.UnixSeconds;
        StagePointTaken = !IsSubscribe && !IsMaxPhysical;
        if (StagePointTaken) physical--;
        GameEvents.uiEvent.RefreshPhysicalText?.Invoke();
        return true;
    }

    /// <summary>
    /// The countdown of the money bar (once a second): seconds until the next point, 0 at the cap
    /// or with the clock stopped. When the wait has run out one point is added and the clock
    /// restarts; the result is then 0 or below.
    /// </summary>
    public int physicalUpdate()
    {
        if (physical >= GameDefine.MaxEnergyValue || lastRecoverTime <= 0) return 0;
        long now = RecordClock.UnixSeconds;
        ClockWentBack(now);
        int remaining = (int)Math.Max(int.MinValue, GameDefine.IntervalTime - (now - lastRecoverTime));
        if (remaining <= 0)
        {
            physical++;
            lastRecoverTime = now;
        }
        return remaining;
    }

    /// <summary>Adds energy; with <paramref name="isLimit_"/> the result is capped at the recovery cap.</summary>
    public void addPhysical(int num_, bool isLimit_)
    {
        physical = Saturated(physical, num_);
        if (isLimit_ && physical > GameDefine.MaxEnergyValue) physical = GameDefine.MaxEnergyValue;
        GameEvents.uiEvent.RefreshPhysicalText?.Invoke();
    }

    /// <summary>
    /// A recovery clock in the future (the device clock was set back) would hold energy back for
    /// as long as the clock was moved; it restarts now, so the player waits one interval at most.
    /// </summary>
    private bool ClockWentBack(long now)
    {
        if (now >= lastRecoverTime) return false;
        Log.Warning($"player record: the energy clock stands {lastRecoverTime - now} s in the future (device clock set back); restarted now");
        lastRecoverTime = now;
        return true;
    }
}
