using System.Globalization;

namespace Engine.Automation;

/// <summary>
/// Runs a <see cref="Script"/> one frame at a time. The host calls <see cref="Step"/> once per
/// frame, before <see cref="App.Update"/> (or after <see cref="App.EndFrame"/>, never between
/// them); each call does the lines that need no frame and stops where the next frame must run,
/// so a windowed host draws every frame of the script. Headless, <see cref="RunToEnd"/> does the
/// same with the driver's frame delegate.
/// <para>
/// A line that fails ends the script with exit code 1 and a message naming the file, the line
/// number and the line ("smoke.txt:7: expect-text PopupRoot/Toast/text 'Hi': found 'Ho'").
/// <c>quit</c> and the end of the script end it with 0.
/// </para>
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Frames a screenshot may take to be written before its line fails.</summary>
    public const int ScreenshotTimeoutFrames = 30;

    private readonly Script script;
    private readonly AutomationDriver driver;
    private readonly IScreenshotProvider? screenshots;
    private readonly string baseDirectory;
    private readonly Action<string?> screenshotSaved;
    private IEnumerator<int>? steps;
    private int next;
    private bool screenshotPending;
    private string? screenshotError;

    /// <param name="baseDirectory">Where relative screenshot and dump files go; the current directory by default.</param>
    public ScriptRunner(Script script, AutomationDriver driver, IScreenshotProvider? screenshots = null, string? baseDirectory = null)
    {
        this.script = script;
        this.driver = driver;
        this.screenshots = screenshots;
        this.baseDirectory = baseDirectory ?? Environment.CurrentDirectory;
        screenshotSaved = OnScreenshotSaved;
    }

    /// <summary>The line being run (or the last one run).</summary>
    public ScriptCommand? Current { get; private set; }
    public bool IsDone { get; private set; }
    /// <summary>0 when the script passed or quit, 1 when a line failed.</summary>
    public int ExitCode { get; private set; }
    /// <summary>Why the script failed, or null.</summary>
    public string? Failure { get; private set; }
    /// <summary>Frames the script has asked for so far.</summary>
    public long FramesRun { get; private set; }

    private ScriptResult Result => IsDone ? ScriptResult.Done(ExitCode) : ScriptResult.Running;

    /// <summary>Does the script up to the next frame it needs; the caller then runs that frame.</summary>
    public ScriptResult Step()
    {
        if (IsDone) return Result;
        try
        {
            while (true)
            {
                if (steps != null)
                {
                    if (steps.MoveNext())
                    {
                        FramesRun++;
                        return ScriptResult.Running;
                    }
                    steps = null;
                }
                if (next >= script.Commands.Count)
                {
                    Finish(0, null);
                    return Result;
                }
                Current = script.Commands[next++];
                Log.Info($"{script.FileName}:{Current.Line}: {Current.Source}");
                steps = Begin(Current);
                if (IsDone) return Result;
            }
        }
        catch (AutomationException e) { FailCurrent(e.Message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { FailCurrent(e.Message); }
        catch (Exception e)
        {
            Log.Exception(e, "script step");
            FailCurrent($"{e.GetType().Name}: {e.Message}");
        }
        return Result;
    }

    /// <summary>Runs the whole script headless through the driver's frame delegate; returns the exit code.</summary>
    public int RunToEnd()
    {
        while (!Step().IsDone)
        {
            try { driver.RunFrame(); }
            catch (Exception e)
            {
                Log.Exception(e, "script frame");
                FailCurrent($"the frame failed: {e.GetType().Name}: {e.Message}");
            }
        }
        return ExitCode;
    }

    /// <summary>Each move is bounded when the script is read; many of them could still leave the calendar.</summary>
    private void MoveClock(double seconds)
    {
        double to = driver.App.Clock.UtcNow.Ticks + seconds * TimeSpan.TicksPerSecond;
        if (to < EngineClock.EarliestWallClockUtc.Ticks || to > EngineClock.LatestWallClockUtc.Ticks)
            throw new AutomationException(
                $"the wall clock would leave {EngineClock.EarliestWallClockUtc:yyyy-MM-dd} to {EngineClock.LatestWallClockUtc:yyyy-MM-dd} (UTC), the range of --clock; it stays at {driver.App.Clock.UtcNow:yyyy-MM-dd HH:mm:ss}");
        driver.Clock(seconds);
    }

    private IEnumerator<int>? Begin(ScriptCommand c)
    {
        switch (c.Kind)
        {
            case ScriptCommandKind.Frames: return driver.FrameSteps((int)c.Number);
            case ScriptCommandKind.Wait: return driver.WaitSteps(c.Number);
            case ScriptCommandKind.Tap: return driver.TapSteps(c.Path);
            case ScriptCommandKind.TapText: return driver.TapTextSteps(c.Path, c.Text);
            case ScriptCommandKind.TapXY: return driver.TapXYSteps(c.X, c.Y);
            case ScriptCommandKind.Drag: return driver.DragSteps(c.Path, c.Path2);
            case ScriptCommandKind.DragHold: return driver.DragHoldSteps(c.Path, c.Path2);
            case ScriptCommandKind.Release: return driver.ReleaseSteps();
            case ScriptCommandKind.Hold: return driver.HoldSteps(c.Path, c.Number);
            case ScriptCommandKind.Key: return driver.KeySteps(c.Key);
            case ScriptCommandKind.Screenshot: return ScreenshotSteps(FullPath(c.Path));
            case ScriptCommandKind.Clock:
                MoveClock(c.Number);
                return null;
            case ScriptCommandKind.Focus: driver.Focus(c.Flag); return null;
            case ScriptCommandKind.Pause: driver.Pause(); return null;
            case ScriptCommandKind.Resume: driver.Resume(); return null;
            case ScriptCommandKind.Quit:
                driver.Quit();
                Finish(0, null);
                return null;
            case ScriptCommandKind.Dump:
                driver.DumpTo(FullPath(c.Path));
                return null;
            case ScriptCommandKind.ExpectVisible:
                var why = driver.WhyHidden(c.Path);
                if (why != null) throw new AutomationException(why);
                return null;
            case ScriptCommandKind.ExpectHidden:
                if (driver.IsVisible(c.Path)) throw new AutomationException($"'{c.Path}' is visible");
                return null;
            case ScriptCommandKind.ExpectText:
                var found = driver.ReadText(c.Path);
                if (found != c.Text) throw new AutomationException($"found '{found}'");
                return null;
            default:
                throw new AutomationException($"no such command {c.Kind}");
        }
    }

    private IEnumerator<int> ScreenshotSteps(string file)
    {
        if (screenshots is not { IsAvailable: true })
            throw new AutomationException("screenshots are not available here (nothing is drawn)");
        var dir = Path.GetDirectoryName(file);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        screenshotPending = true;
        screenshotError = null;
        screenshots.Request(file, screenshotSaved);
        for (int i = 0; screenshotPending; i++)
        {
            if (i == ScreenshotTimeoutFrames)
            {
                screenshotPending = false;
                throw new AutomationException($"the screenshot was not written within {ScreenshotTimeoutFrames} frames");
            }
            yield return i;
        }
        if (screenshotError != null) throw new AutomationException($"the screenshot was not written: {screenshotError}");
    }

    private void OnScreenshotSaved(string? error)
    {
        if (!screenshotPending) return;  // a late answer to a request that already timed out
        screenshotError = error;
        screenshotPending = false;
    }

    private string FullPath(string file) => Path.GetFullPath(Path.Combine(baseDirectory, file));

    private void FailCurrent(string reason)
    {
        var where = Current == null
            ? script.FileName
            : string.Create(CultureInfo.InvariantCulture, $"{script.FileName}:{Current.Line}: {Current.Describe()}");
        Finish(1, $"{where}: {reason}");
    }

    private void Finish(int exitCode, string? failure)
    {
        if (IsDone) return;
        IsDone = true;
        ExitCode = exitCode;
        Failure = failure;
        steps = null;
        if (failure != null) Log.Error(failure);
        else Log.Info($"{script.FileName}: done after {FramesRun} frames");
    }
}
