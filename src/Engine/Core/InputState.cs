using System.Numerics;

namespace Engine;

/// <summary>
/// Input as the engine sees it: pointer edges and key presses queued by the host (or automation)
/// and handed to the frame in which they are processed, so a press and release inside one host
/// frame are never lost.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerSample> queuedPointer = new();
    private readonly List<PointerSample> framePointer = new();
    private readonly HashSet<Key> queuedKeys = new();
    private readonly HashSet<Key> frameKeys = new();
    private readonly System.Text.StringBuilder queuedText = new();

    public IReadOnlyList<PointerSample> FramePointerEvents => framePointer;
    /// <summary>Characters typed this frame.</summary>
    public string FrameText { get; private set; } = "";
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }

    public void PostPointer(PointerPhase phase, Vector2 logicalPosition, int pointerId = 0)
    {
        lock (queuedPointer) queuedPointer.Add(new PointerSample(phase, logicalPosition, pointerId));
    }

    public void PostKey(Key key) { lock (queuedKeys) queuedKeys.Add(key); }
    public void PostText(string text) { lock (queuedText) queuedText.Append(text); }

    /// <summary>True in the frame that a key press is processed.</summary>
    public bool GetKeyDown(Key key) => frameKeys.Contains(key);
    public bool BackKeyDown => frameKeys.Contains(Key.Escape);

    internal void BeginFrame()
    {
        framePointer.Clear();
        lock (queuedPointer) { framePointer.AddRange(queuedPointer); queuedPointer.Clear(); }
        frameKeys.Clear();
        lock (queuedKeys) { frameKeys.UnionWith(queuedKeys); queuedKeys.Clear(); }
        lock (queuedText) { FrameText = queuedText.Length == 0 ? "" : queuedText.ToString(); queuedText.Clear(); }
        foreach (var p in framePointer)
        {
            PointerPosition = p.Position;
            if (p.Phase == PointerPhase.Down) PointerHeld = true;
            else if (p.Phase == PointerPhase.Up) PointerHeld = false;
        }
    }
}
