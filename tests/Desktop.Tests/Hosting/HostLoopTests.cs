/*
 * Runs the same small game under DesktopHost and HeadlessHost and compares how the frame loop
 * starts, counts and ends. Run builds an App on a manual clock, hooks in counters for updates and
 * quits, lets the chosen host run to its end and hands back a Result snapshot for the assertions.
 * A run ends by its frame limit, by the game's own quit request or by a driver whose step returns
 * false. Most rules live in a shared method taking an offscreen flag, which a headless and an
 * offscreen test each call.
 */
using Desktop.Hosting;
using Desktop.Tests.Support;
using Engine;

namespace Desktop.Tests.Hosting;

/// <summary>The frame loop of both hosts: the same rules with and without graphics.</summary>
[Collection("GL")]
public class HostLoopTests
{
    /// <summary>
    /// The manual clock starts here, and the wall clock test subtracts it from the final time to
    /// see how far the run moved it.
    /// </summary>
    private static readonly DateTime Start = new(2024, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    [Fact] public void HeadlessRunsTheGivenFramesAtAFixedStepThenQuits() => FixedFramesThenQuit(offscreen: false);
    [GlFact] public void OffscreenRunsTheGivenFramesAtAFixedStepThenQuits() => FixedFramesThenQuit(offscreen: true);

    [Fact] public void HeadlessStopsWhenTheGameAsksToQuit() => GameQuitEndsTheRun(offscreen: false);
    [GlFact] public void OffscreenStopsWhenTheGameAsksToQuit() => GameQuitEndsTheRun(offscreen: true);

    [Fact] public void HeadlessStepsTheDriverEachFrameAndReturnsItsCode() => DriverSetsTheExitCode(offscreen: false);
    [GlFact] public void OffscreenStepsTheDriverEachFrameAndReturnsItsCode() => DriverSetsTheExitCode(offscreen: true);

    [Fact] public void HeadlessMovesAGivenWallClockWithTheFrames() => WallClockMovesWithFrames(offscreen: false);
    [GlFact] public void OffscreenMovesAGivenWallClockWithTheFrames() => WallClockMovesWithFrames(offscreen: true);

    [Fact]
    public void HeadlessRefusesScreenshotsAndFailsTheRunThatWantedOne()
    {
        // Two separate refusals are covered: a request made while running returns false with a
        // reason, and the picture asked for in the options turns the exit code to 1. The driver
        // returns false on its first step, so exactly one request is recorded.
        var shots = new List<(bool Ok, string Error)>();
        var driver = new StepDriver(app =>
        {
            bool ok = app.RequireService<IScreenshotTaker>().TryRequest("/tmp/never.png", out var error);
            shots.Add((ok, error));
            return false;
        });

        var run = Run(false, new HostRunOptions { FixedStep = true, Screenshot = "/tmp/never-either.png" }, driver);

        var (ok, error) = Assert.Single(shots);
        Assert.False(ok);
        Assert.Contains("headless", error);
        Assert.Equal(1, run.Code);
        Assert.False(File.Exists("/tmp/never-either.png"));
    }

    [GlFact]
    public void OffscreenSavesAScreenshotAskedForMidRun()
    {
        // The process id keeps test processes running side by side off each other's file, and the
        // delete below stops an older picture from satisfying the final check.
        var file = Path.Combine(Path.GetTempPath(), $"desktop-tests-mid-{Environment.ProcessId}.png");
        File.Delete(file);
        var driver = new StepDriver(app =>
        {
            // The request is made at count 1 and the run goes on until a step sees count 3, so
            // frames are left after the request in which the picture can be written.
            if (app.Clock.FrameCount == 1) Assert.True(app.RequireService<IScreenshotTaker>().TryRequest(file, out _));
            return app.Clock.FrameCount < 3;
        });

        var run = Run(true, new HostRunOptions { Offscreen = true, FixedStep = true }, driver);

        Assert.Equal(0, run.Code);
        Assert.True(File.Exists(file));
        File.Delete(file);
    }

    private static void FixedFramesThenQuit(bool offscreen)
    {
        var run = Run(offscreen, new HostRunOptions { Offscreen = offscreen, FixedStep = true, Frames = 5 });

        Assert.Equal(0, run.Code);
        Assert.Equal(5, run.Frames);
        Assert.Equal(5, run.Updates);
        // Five fixed steps of 1/60 s make about 0.08333 s of game time, whatever the real time
        // taken; the comparison is to five decimals.
        Assert.Equal(5 / 60.0, run.GameTime, 5);
        Assert.Equal(1, run.QuitCalls);
    }

    private static void GameQuitEndsTheRun(bool offscreen)
    {
        // No frame limit is set, so only the quit request can end this run. The count has already
        // moved on when the Update phase runs: the third frame's update sees 3, and that frame is
        // the last one counted.
        var run = Run(offscreen, new HostRunOptions { Offscreen = offscreen, FixedStep = true },
            configure: app => app.AddPhase(FramePhase.Update, () => { if (app.Clock.FrameCount == 3) app.RequestQuit(); }));

        Assert.Equal(3, run.Frames);
        Assert.Equal(1, run.QuitCalls);
    }

    private static void DriverSetsTheExitCode(bool offscreen)
    {
        var seen = new List<long>();
        var driver = new StepDriver(app =>
        {
            seen.Add(app.Clock.FrameCount);
            return seen.Count < 4;
        }, exitCode: 3);

        // The limit of 100 is far beyond what is needed; the run ends because the fourth step
        // returns false, and the driver's code 3 becomes the host's result.
        var run = Run(offscreen, new HostRunOptions { Offscreen = offscreen, FixedStep = true, Frames = 100 }, driver);

        Assert.Equal(3, run.Code);
        // Each step comes before its frame's update; the frame of the last step still runs.
        Assert.Equal(new long[] { 0, 1, 2, 3 }, seen);
        Assert.Equal(4, run.Frames);
    }

    private static void WallClockMovesWithFrames(bool offscreen)
    {
        var run = Run(offscreen, new HostRunOptions { Offscreen = offscreen, FixedStep = true, Frames = 60, AdvanceWallClock = true });

        // Sixty steps of 1/60 s add up to 1000 ms on the wall clock, compared to one decimal place
        // to absorb rounding.
        Assert.Equal(1000, (run.UtcNow - Start).TotalMilliseconds, 1);
    }

    private sealed record Result(int Code, long Frames, int Updates, double GameTime, DateTime UtcNow, int QuitCalls);

    private static Result Run(bool offscreen, HostRunOptions options, IFrameDriver? driver = null, Action<App>? configure = null)
    {
        // The whole life of the app stays inside this local function so that one call can place it
        // all on the GL thread, or on the calling thread when there are no graphics.
        Result Body()
        {
            using var app = new App(EngineClock.Manual(Start));
            var quits = new QuitCounter();
            app.SetService(quits);
            int updates = 0;
            app.AddPhase(FramePhase.Update, () => updates++);
            configure?.Invoke(app);
            int code;
            long frames;
            if (offscreen)
            {
                using var host = DesktopHost.Create(app, options);
                host.Driver = driver;
                code = host.RunHost();
                frames = host.FramesDone;
                // As the program does: the app's services go before the device.
                app.Dispose();
            }
            else
            {
                var host = new HeadlessHost(app, options) { Driver = driver };
                code = host.RunHost();
                frames = host.FramesDone;
            }
            // On the offscreen path the app is already disposed here, so a quit count of 1 covers
            // both the host's run and the disposal. The using declaration then disposes the app a
            // second time, which Dispose has to tolerate.
            return new Result(code, frames, updates, app.Clock.Time, app.Clock.UtcNow, quits.Calls);
        }
        return offscreen ? GlThread.Run(Body) : Body();
    }

    private sealed class QuitCounter : IAppQuitListener
    {
        public int Calls { get; private set; }
        public void OnQuit() => Calls++;
    }

    private sealed class StepDriver : IFrameDriver
    {
        /// <summary>
        /// Returning false from this function ends the run, while the exit code is fixed when the
        /// driver is made.
        /// </summary>
        private readonly Func<App, bool> step;
        public StepDriver(Func<App, bool> step, int exitCode = 0) { this.step = step; ExitCode = exitCode; }
        public int ExitCode { get; }
        public bool Step(App app) => step(app);
    }
}
