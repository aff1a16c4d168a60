namespace Engine;

/// <summary>Waits seconds of game time (scaled; stands still while paused).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double until;
    public float Seconds { get; } = seconds;
    internal override void Begin(App app) => until = app.Clock.Time + Seconds;
    public override bool KeepWaiting(App app) => app.Clock.Time < until - 1e-9;
}
