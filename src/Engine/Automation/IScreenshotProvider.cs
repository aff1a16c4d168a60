namespace Engine.Automation;

/// <summary>
/// Saves drawn frames for scripts. A request covers the next frame the host draws; the host writes
/// the PNG after drawing it and then reports back, so the file shows exactly one whole frame.
/// </summary>
public interface IScreenshotProvider
{
    /// <summary>False when this host draws nothing (headless), so a screenshot line fails at once.</summary>
    bool IsAvailable { get; }

    /// <summary>
    /// Asks for the next drawn frame to be saved at <paramref name="path"/> (a full path).
    /// <paramref name="completed"/> is called on the main thread with null once the file is written,
    /// or with the reason it was not.
    /// </summary>
    void Request(string path, Action<string?> completed);
}
