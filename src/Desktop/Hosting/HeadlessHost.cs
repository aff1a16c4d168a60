/*
 * Runs the app's frame loop on the calling thread until the app asks to quit, the frame limit is
 * reached or the driver finishes. Services are installed before Started is called, so that
 * callback can already look them up. Each pass steps the driver, then the app; the exit code is
 * settled only after app.Quit.
 */
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// Runs the app without a window or GL: frames of exactly 1/60 s, approximate text metrics, no
/// textures, no sound, no screenshots.
/// </summary>
public sealed class HeadlessHost
{
    private readonly App app;
    private readonly HostRunOptions options;
    private readonly HeadlessScreenshots screenshots = new();

    public HeadlessHost(App app, HostRunOptions options)
    {
        this.app = app;
        this.options = options;
    }

    public IFrameDriver? Driver { get; set; }
    public Action<App>? Started { get; set; }
    public long FramesDone { get; private set; }

    public int RunHost()
    {
        InstallServices();
        Started?.Invoke(app);
        if (options.Screenshot != null)
            Log.Error($"screenshot: {options.Screenshot} not saved: a headless run draws nothing");
        var step = TimeSpan.FromSeconds(HostRunOptions.FixedDelta);
        while (!app.QuitRequested)
        {
            // Checked before the frame, so a limit of 0 runs none and null sets no limit.
            if (options.Frames is int n && FramesDone >= n) break;
            if (options.AdvanceWallClock) app.Clock.MoveWallClock(step);
            bool more = Driver?.Step(app) ?? true;
            app.Frame(HostRunOptions.FixedDelta);
            if (app.TakeMinimizeRequest()) Log.Info("host: minimise asked for; a headless run has no window");
            FramesDone++;
            // Tested after the frame, so the app still processes the driver's last step.
            if (!more) break;
        }
        app.Quit();
        // A nonzero app code wins over the driver's; a requested screenshot then turns 0 into 1
        // but leaves, say, 3 alone.
        int code = app.ExitCode != 0 ? app.ExitCode : Driver?.ExitCode ?? 0;
        return options.Screenshot != null && code == 0 ? 1 : code;
    }

    /// <summary>What a headless run offers in place of the window's services.</summary>
    private void InstallServices()
    {
        app.SetService<ITextMeasurer>(ApproximateTextMeasurer.Instance);
        app.SetService<IScreenshotTaker>(screenshots);
    }

    private sealed class HeadlessScreenshots : IScreenshotTaker
    {
        /// <summary>
        /// Refusal is told only through false and error; done is not called.
        /// </summary>
        public bool TryRequest(string path, out string error, Action<string?>? done = null)
        {
            error = $"screenshot {path}: a headless run has no renderer (run with --offscreen to take screenshots)";
            Log.Error(error);
            return false;
        }
    }
}
