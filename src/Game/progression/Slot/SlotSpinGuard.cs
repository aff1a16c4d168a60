using Engine;

/// <summary>
/// Sits on the slot pages: while one shows, the spin in progress settles into the record before any
/// save (the root's focus-loss, pause and quit save among them), and on its own when the game is left.
/// </summary>
public sealed class SlotSpinGuard : Component
{
    private static readonly Func<string, bool> settle = PendingSlotSpin.SettleIntoRecord;

    protected override void OnEnable() => SaveSettle.Add(settle);

    protected override void OnDisable() => SaveSettle.Remove(settle);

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
