using Engine;

/// <summary>
/// Sits on the slot pages: while one shows, the spin in progress settles into the record before the
/// root's save when the game is left, and on its own when no root saves (focus loss, pause, quit).
/// </summary>
public sealed class SlotSpinGuard : Component
{
    private static readonly Func<string, bool> settle = PendingSlotSpin.SettleIntoRecord;

    protected override void OnEnable() => LeaveSettle.Add(settle);

    protected override void OnDisable() => LeaveSettle.Remove(settle);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) PendingSlotSpin.Settle("focus lost");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) PendingSlotSpin.Settle("paused");
    }

    protected override void OnApplicationQuit() => PendingSlotSpin.Settle("quit");
}
