/*
 * Lets tests check what a component sees: Update copies the frame's pointer events, moves
 * included, and notes the back key, both with the current frame number. The application callbacks
 * log when they are called and carry no frame number, so their entries can appear before any frame
 * has run.
 */
namespace Engine.Tests.Automation;

/// <summary>Records every pointer edge and key press the frames see, with the frame it came in.</summary>
public sealed class PointerProbe : Component
{
    public readonly List<(long Frame, PointerSample Sample)> Samples = new();
    public readonly List<long> EscapeFrames = new();
    public readonly List<string> AppEvents = new();

    protected internal override void Update()
    {
        var app = App.Require;
        foreach (var s in app.Input.FramePointerEvents) Samples.Add((app.Clock.FrameCount, s));
        if (app.Input.BackKeyDown) EscapeFrames.Add(app.Clock.FrameCount);
    }

    public int Count(PointerPhase phase) => Samples.Count(s => s.Sample.Phase == phase);

    protected internal override void OnApplicationFocus(bool hasFocus) => AppEvents.Add(hasFocus ? "focus gained" : "focus lost");
    protected internal override void OnApplicationPause(bool paused) => AppEvents.Add(paused ? "pause" : "resume");
    protected internal override void OnApplicationQuit() => AppEvents.Add("quit");
}
