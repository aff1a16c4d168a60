/*
 * Advances a script runner by one step per host frame and passes its screenshot requests to
 * whichever IScreenshotTaker the app holds at that moment.
 */
using Engine;
using Engine.Automation;

namespace Desktop.Hosting;

/// <summary>Steps an automation script once per frame and hands its screenshots to the host.</summary>
public sealed class ScriptDriver : IFrameDriver
{
    private ScriptRunner? runner;
    private readonly Script script;

    public ScriptDriver(Script script) => this.script = script;

    /// <summary>
    /// Stays 0 until the first Step creates the runner, so a run of zero frames reports 0.
    /// </summary>
    public int ExitCode => runner?.ExitCode ?? 0;

    public bool Step(App app)
    {
        runner ??= new ScriptRunner(script, new AutomationDriver(app), new HostScreenshots(app), Path.GetDirectoryName(script.FileName));
        var result = runner.Step();
        if (!result.IsDone) return true;
        if (runner.Failure != null) Console.Error.WriteLine(runner.Failure);
        return false;
    }

    private sealed class HostScreenshots(App app) : IScreenshotProvider
    {
        public bool IsAvailable => app.GetService<IScreenshotTaker>() != null;

        public void Request(string path, Action<string?> completed)
        {
            var taker = app.GetService<IScreenshotTaker>();
            if (taker == null) { completed("screenshot: this host takes none"); return; }
            // The headless taker refuses without calling back, so the error is handed on here;
            // otherwise the request would get no answer.
            if (!taker.TryRequest(path, out var error, completed)) completed(error);
        }
    }
}
