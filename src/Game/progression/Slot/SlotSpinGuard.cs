using Engine;

/// <summary>Sits on the slot pages: hands focus loss, pause and quit to the spin in progress.</summary>
public sealed class SlotSpinGuard : Component
{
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
