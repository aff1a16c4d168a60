namespace Desktop.Hosting;

/// <summary>Saves the canvas as PNG after the current frame is drawn.</summary>
public interface IScreenshotTaker
{
    /// <summary>
    /// Queues a screenshot of this frame; false (with the reason) when this host can't take one.
    /// <paramref name="done"/>, when given, hears after the save: null, or why it failed.
    /// </summary>
    bool TryRequest(string path, out string error, Action<string?>? done = null);
}
