using Engine;

public partial class PlayerData
{
    /// <summary>
    /// Starts a new absence now (focus lost, paused, quit, saved, the offline offer closed). A
    /// clock set back up to a day leaves the stamp where it was: the hours up to it were paid or
    /// played already, and turning the clock back and forth must not pay them again. A stamp more
    /// than a day ahead is a wrong clock and moves to now, so it never holds the income back.
    /// </summary>
    public void StampOffLine()
    {
        long now = RecordClock.NowTicks;
        if (_LastOffLineTime <= now) _LastOffLineTime = now;
        else if (ClockRule.IsWrongClock(_LastOffLineTime, now))
        {
            Log.Warning($"player record: the offline stamp lay {(_LastOffLineTime - now) / TimeSpan.TicksPerHour} h ahead of the clock; it starts from now");
            _LastOffLineTime = now;
        }
    }
}
