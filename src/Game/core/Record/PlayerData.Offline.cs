using Engine;

public partial class PlayerData
{
    /// <summary>The amount the offline offer shows or waits to show; null while there is none.</summary>
    private MoneyData? offLineOnShow;

    /// <summary>The time away since the stamp is still to be looked at; no stamp moves until it is.</summary>
    private bool offLineAwaited;

    /// <summary>
    /// The time away will be looked at later than usual (the board leaves it to a page shown
    /// first): until <see cref="OffLineLookedAt"/>, leaving or saving keeps the stamp where it is,
    /// so the absence is offered whole afterwards, after a kill too.
    /// </summary>
    public void AwaitOffLineLook() => offLineAwaited = true;

    /// <summary>The time away has been looked at (offered or not).</summary>
    public void OffLineLookedAt() => offLineAwaited = false;

    /// <summary>The offline offer is up (or waiting for the screen) with this amount.</summary>
    public void ShowOffLineOffer(MoneyData amount) => offLineOnShow = amount;

    /// <summary>The offer was taken or let go: nothing is owed for the time before now.</summary>
    public void CloseOffLineOffer()
    {
        offLineOnShow = null;
        offLineOffer = new MoneyData(0);
        StampOffLine();
    }

    /// <summary>
    /// Starts a new absence now (focus lost, paused, quit, saved, the offline offer closed). An
    /// offer up at that moment stays owed in <see cref="offLineOffer"/>, so a kill in the
    /// background loses none of it. A clock set back up to a day leaves the stamp where it was:
    /// the hours up to it were paid or played already, and turning the clock back and forth must
    /// not pay them again. A stamp more than a day ahead is a wrong clock and moves to now, so it
    /// never holds the income back.
    /// </summary>
    public void StampOffLine()
    {
        if (offLineAwaited) return;
        if (offLineOnShow is { } shown) offLineOffer = shown;
        long now = RecordClock.NowTicks;
        if (_LastOffLineTime <= now) _LastOffLineTime = now;
        else if (ClockRule.IsWrongClock(_LastOffLineTime, now))
        {
            Log.Warning($"player record: the offline stamp lay {(_LastOffLineTime - now) / TimeSpan.TicksPerHour} h ahead of the clock; it starts from now");
            _LastOffLineTime = now;
        }
    }
}
