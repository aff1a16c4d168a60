using Engine.Automation;

namespace Engine.Tests.Automation;

/// <summary>A host's screenshots: requests are answered when the test says a frame was drawn.</summary>
public sealed class FakeScreenshots(bool available, string? failWith = null) : IScreenshotProvider
{
    private Action<string?>? pending;
    public readonly List<string> Saved = new();

    public bool IsAvailable => available;

    public void Request(string path, Action<string?> completed)
    {
        Saved.Add(path);
        pending = completed;
    }

    /// <summary>What the host does after drawing a frame.</summary>
    public void FrameDrawn()
    {
        var p = pending;
        pending = null;
        p?.Invoke(failWith);
    }
}
