/*
 * Begin stores an absolute end time; KeepWaiting stops a nanosecond early so rounding can't cost
 * another frame.
 */
namespace Engine;

/// <summary>Waits seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double until;
    internal override void Begin(App app) => until = app.Clock.UnscaledTime + seconds;
    public override bool KeepWaiting(App app) => app.Clock.UnscaledTime < until - 1e-9;
}
