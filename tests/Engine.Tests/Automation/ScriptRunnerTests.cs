/*
 * Runs small scripts against the fixture's scene and checks frames, pointer events, clock and
 * failure text. RunToEnd drives the frames itself and returns the exit code, 0 or 1. Step runs
 * lines until one needs a frame, returns Running, and leaves running that frame to the caller,
 * which is how a host can keep its own loop. A failing line stops the script and leaves its
 * message in Failure. The probe on the root supplies the frame number of each pointer event.
 */
using System.Numerics;
using Engine.Automation;

namespace Engine.Tests.Automation;

public class ScriptRunnerTests
{
    /// <summary>
    /// The press goes down in frame 1, stays down for two frames and comes up in frame 3; one more
    /// frame follows, which makes four. The button's world y of 967 must arrive as 367, because
    /// pointer positions count y from the top.
    /// </summary>
    [Fact]
    public void TapPostsOneDownAndOneUpAtTheElementCentreInLogicalCoordinates()
    {
        using var f = new AutomationFixture();
        var runner = f.Runner("tap PopupRoot/UIConfirm/btn_ok\n");

        Assert.Equal(0, runner.RunToEnd());

        var centre = new Vector2(475, 367);
        Assert.Equal(new[]
        {
            (1L, new PointerSample(PointerPhase.Down, centre)),
            (3L, new PointerSample(PointerPhase.Up, centre)),
        }, f.Probe.Samples);
        Assert.Equal(4, f.App.Clock.FrameCount);
    }

    /// <summary>
    /// The search starts at UIRoot and matches the label, whose centre is also the button's, so the
    /// press equals that of a plain tap.
    /// </summary>
    [Fact]
    public void TapTextPressesTheCentreOfTheFirstVisibleTextShowingIt()
    {
        using var f = new AutomationFixture();
        var runner = f.Runner("tap-text UIRoot 确定\n");

        Assert.Equal(0, runner.RunToEnd());

        var centre = new Vector2(475, 367);
        Assert.Equal(new[]
        {
            (1L, new PointerSample(PointerPhase.Down, centre)),
            (3L, new PointerSample(PointerPhase.Up, centre)),
        }, f.Probe.Samples);
    }

    /// <summary>
    /// The release frame is 1 plus the frames held, and one frame follows it. Half a second at 60
    /// frames a second is 30 frames, so the release comes in frame 31 of 32; tapxy holds for two,
    /// giving 3 and 4.
    /// </summary>
    [Theory]
    [InlineData("tapxy 10 20", 10f, 20f, 3, 4)]
    [InlineData("hold UIRoot/PopupRoot/UIConfirm/btn_ok 0.5", 475f, 367f, 31, 32)]
    public void PressIsHeldItsFramesThenReleasedWhereItStarted(string line, float x, float y, long upFrame, long frames)
    {
        using var f = new AutomationFixture();
        Assert.Equal(0, f.Runner(line).RunToEnd());

        var at = new Vector2(x, y);
        Assert.Equal(new[]
        {
            (1L, new PointerSample(PointerPhase.Down, at)),
            (upFrame, new PointerSample(PointerPhase.Up, at)),
        }, f.Probe.Samples);
        Assert.Equal(frames, f.App.Clock.FrameCount);
    }

    [Fact]
    public void DragPressesOnTheFirstMovesInStepsAndReleasesOnTheSecond()
    {
        using var f = new AutomationFixture();
        // Toast is 100 x 100 at the canvas centre: logical (375, 667).
        Assert.Equal(0, f.Runner("drag PopupRoot/UIConfirm/btn_ok PopupRoot/Toast").RunToEnd());

        var s = f.Probe.Samples;
        Assert.Equal(new PointerSample(PointerPhase.Down, new Vector2(475, 367)), s[0].Sample);
        Assert.Equal(new PointerSample(PointerPhase.Up, new Vector2(375, 667)), s[^1].Sample);
        var moves = s.Where(e => e.Sample.Phase == PointerPhase.Move).ToList();
        Assert.Equal(AutomationDriver.DragMoveFrames, moves.Count);
        // Distinct frame numbers prove that the moves are spread one per frame rather than
        // delivered together.
        Assert.Equal(moves.Count, moves.Select(m => m.Frame).Distinct().Count());
        Assert.Equal(new Vector2(375, 667), moves[^1].Sample.Position);
    }

    [Fact]
    public void DragHoldKeepsTheFingerDownUntilRelease()
    {
        using var f = new AutomationFixture();
        Assert.Equal(0, f.Runner("drag-hold PopupRoot/UIConfirm/btn_ok PopupRoot/Toast\nframes 5").RunToEnd());
        Assert.Equal(0, f.Probe.Count(PointerPhase.Up));
        Assert.Equal(AutomationDriver.DragMoveFrames, f.Probe.Count(PointerPhase.Move));

        // A new runner can end the press because the state of the finger outlives the script that
        // pressed it. The second release finds nothing down and adds no event, hence the single
        // Up.
        Assert.Equal(0, f.Runner("release\nrelease").RunToEnd());
        var up = Assert.Single(f.Probe.Samples, e => e.Sample.Phase == PointerPhase.Up);
        Assert.Equal(new Vector2(375, 667), up.Sample.Position);
    }

    /// <summary>
    /// Wait turns seconds into frames at 60 a second, so 0.5 gives 30 and 0 gives none. The key
    /// line takes two frames, although the key is seen in the first.
    /// </summary>
    [Theory]
    [InlineData("wait 1", 60)]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 0", 0)]
    [InlineData("frames 7", 7)]
    [InlineData("key escape", 2)]
    public void LineRunsItsNumberOfFramesAtSixtyASecond(string line, int frames)
    {
        using var f = new AutomationFixture();
        Assert.Equal(0, f.Runner(line).RunToEnd());
        Assert.Equal(frames, f.App.Clock.FrameCount);
        Assert.Equal(frames / 60.0, f.App.Clock.Time, 4);
    }

    [Fact]
    public void EscapeIsSeenInTheFirstFrame()
    {
        using var f = new AutomationFixture();
        f.Runner("key escape").RunToEnd();
        Assert.Equal(new[] { 1L }, f.Probe.EscapeFrames);
    }

    [Fact]
    public void ClockMovesTheWallClockOnly()
    {
        using var f = new AutomationFixture();
        f.Driver.Frames(3);
        var runner = f.Runner("clock +7200\nclock -60\n");

        // Neither line needs a frame, so one Step runs both and finishes. The net move is 7200 -
        // 60 = 7140 seconds, while frame count and game time stay where the three driver frames
        // left them.
        Assert.Equal(ScriptResult.Done(0), runner.Step());

        Assert.Equal(AutomationFixture.Start.AddSeconds(7140), f.App.Clock.UtcNow);
        Assert.Equal(3, f.App.Clock.FrameCount);
        Assert.Equal(3 / 60.0, f.App.Clock.Time, 6);
    }

    // The fixture's clock starts in 2024; a move is at most about a hundred years.
    [Theory]
    [InlineData(68, 0)]   // 2024 + 68 × 101 years stays before 9000
    [InlineData(69, 1)]   // the 69th move would pass 8999-12-31
    [InlineData(80, 1)]   // the 79th would have left the calendar
    public void MovesThatWouldTakeTheClockPastTheYear8999AreRefused(int moves, int exitCode)
    {
        using var f = new AutomationFixture();
        var runner = f.Runner(string.Concat(Enumerable.Repeat("clock +3200000000\n", moves)));
        // Each move adds about 101.4 years, so 68 of them end near 2919 + 6000 = 8919 and one more
        // would reach 9021. The refused move changes nothing and ends the script, so 69 and 80
        // moves leave the same date.
        var before = AutomationFixture.Start.AddSeconds(3.2e9 * Math.Min(moves, 68));

        Assert.Equal(exitCode, runner.RunToEnd());

        Assert.Equal(before, f.App.Clock.UtcNow);
        if (exitCode != 0) Assert.Contains("the range of --clock", runner.Failure);
    }

    /// <summary>
    /// About 101 years back from 2024 would be 1922. The refusal must leave the clock untouched
    /// rather than stop it at the limit.
    /// </summary>
    [Fact]
    public void AMoveBackBefore1970IsRefused()
    {
        using var f = new AutomationFixture();
        var runner = f.Runner("clock -3200000000\n");

        Assert.Equal(1, runner.RunToEnd());
        Assert.Equal(AutomationFixture.Start, f.App.Clock.UtcNow);
    }

    [Fact]
    public void StepAsksForOneFrameAtATimeAndRunsLinesWithoutFramesAtOnce()
    {
        using var f = new AutomationFixture();
        var runner = f.Runner("clock +60\nframes 2\nexpect-visible PopupRoot/Toast\n");
        var results = new List<ScriptResult>();
        // The first Step runs the clock line and asks for frame one, the second asks for frame
        // two, and the third checks the expectation and finishes. The fourth shows that stepping a
        // finished script repeats its result.
        for (int i = 0; i < 4; i++)
        {
            results.Add(runner.Step());
            if (!results[^1].IsDone) f.App.Frame(AutomationDriver.FrameSeconds);
        }
        Assert.Equal(new[] { ScriptResult.Running, ScriptResult.Running, ScriptResult.Done(0), ScriptResult.Done(0) }, results);
        Assert.Equal(2, f.App.Clock.FrameCount);
        // The runner counts the frames it asked for, even though the test ran them.
        Assert.Equal(2, runner.FramesRun);
    }

    /// <summary>
    /// Both lines outlast the 501 steps taken here: the first needs 1000 frames, and 20 seconds of
    /// holding is 1200. No app frame runs, so the measurement covers Step alone.
    /// </summary>
    [Theory]
    [InlineData("frames 1000")]
    [InlineData("hold PopupRoot/UIConfirm/btn_ok 20")]
    public void SteppingThroughALongLineDoesNotAllocate(string line)
    {
        using var f = new AutomationFixture();
        var runner = f.Runner(line);
        runner.Step();  // starting the line may allocate; its frames may not
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) Assert.False(runner.Step().IsDone);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// An alpha of 0 on the group hides the text below it, and a path that matches nothing also
    /// counts as hidden. Reading text does not require visibility, so the faded Ho still matches.
    /// Paths may start at UIRoot or below it, and a path to the button finds the text of its label.
    /// </summary>
    [Fact]
    public void ExpectationsPassOnTheTreeAsShown()
    {
        using var f = new AutomationFixture();
        f.Group.Alpha = 0;
        var runner = f.Runner("""
            expect-visible PopupRoot/UIConfirm/btn_ok
            expect-visible UIRoot/PopupRoot/UIConfirm/btn_ok/label
            expect-text PopupRoot/UIConfirm/btn_ok 确定
            expect-hidden PopupRoot/Toast/text
            expect-hidden PopupRoot/Nothing
            expect-text PopupRoot/Toast/text Ho
            """);
        Assert.Equal(0, runner.RunToEnd());
        Assert.Null(runner.Failure);
    }

    /// <summary>
    /// With the toast faded out, expect-text still reports Ho but tap-text refuses it, because only
    /// a visible text can be pressed. Where several texts lie under a path, the message names the
    /// first in tree order, so UIRoot reports the button label.
    /// </summary>
    [Theory]
    [InlineData("expect-text PopupRoot/Toast/text Hi", "t.txt:2: expect-text PopupRoot/Toast/text 'Hi': found 'Ho'")]
    [InlineData("expect-visible PopupRoot/Toast/text", "t.txt:2: expect-visible PopupRoot/Toast/text: 'PopupRoot/Toast/text' is faded out (UIRoot/PopupRoot/Toast has alpha 0)")]
    [InlineData("expect-visible PopupRoot/Missing", "t.txt:2: expect-visible PopupRoot/Missing: no element 'PopupRoot/Missing'")]
    [InlineData("expect-hidden PopupRoot/UIConfirm", "t.txt:2: expect-hidden PopupRoot/UIConfirm: 'PopupRoot/UIConfirm' is visible")]
    [InlineData("tap PopupRoot/Toast/gone", "t.txt:2: tap PopupRoot/Toast/gone: no element 'PopupRoot/Toast/gone'")]
    [InlineData("expect-text PopupRoot/UIConfirm x", "t.txt:2: expect-text PopupRoot/UIConfirm 'x': found '确定'")]
    [InlineData("expect-text PopupRoot/Toast x", "t.txt:2: expect-text PopupRoot/Toast 'x': found 'Ho'")]
    [InlineData("expect-text UIRoot y", "t.txt:2: expect-text UIRoot 'y': found '确定'")]
    [InlineData("tap-text PopupRoot Ho", "t.txt:2: tap-text PopupRoot Ho: no visible text 'Ho' under 'PopupRoot'")]
    public void WrongExpectationStopsTheScriptNamingItsLine(string line, string failure)
    {
        using var f = new AutomationFixture();
        f.Group.Alpha = 0;
        var runner = f.Runner($"frames 1\n{line}\nframes 5\n");

        Assert.Equal(1, runner.RunToEnd());

        Assert.Equal(failure, runner.Failure);
        Assert.Equal(2, runner.Current!.Line);
        Assert.Equal(1, f.App.Clock.FrameCount);
    }

    [Fact]
    public void TappingAnInactiveElementFailsNamingWhatIsOff()
    {
        using var f = new AutomationFixture();
        // Now both copies of the popup are off, so no live button is left for the path to reach.
        f.Confirm.SetActive(false);
        var runner = f.Runner("tap PopupRoot/UIConfirm/btn_ok");
        Assert.Equal(1, runner.RunToEnd());
        Assert.Equal("t.txt:1: tap PopupRoot/UIConfirm/btn_ok: 'PopupRoot/UIConfirm/btn_ok' is inactive (UIRoot/PopupRoot/UIConfirm is off)", runner.Failure);
        Assert.Empty(f.Probe.Samples);
    }

    [Fact]
    public void QuitEndsWithZeroAndSkipsTheRest()
    {
        using var f = new AutomationFixture();
        // The last line would fail if it were reached. The other lines take no frames, so the
        // callbacks must arrive with the frame count still 0.
        var runner = f.Runner("focus lost\npause\nresume\nfocus gained\nquit\nexpect-text PopupRoot/Toast/text never\n");

        Assert.Equal(0, runner.RunToEnd());

        Assert.Null(runner.Failure);
        Assert.Equal(new[] { "focus lost", "pause", "resume", "focus gained", "quit" }, f.Probe.AppEvents);
        Assert.True(f.App.QuitRequested);
        Assert.False(f.App.IsPaused);
        Assert.Equal(0, f.App.Clock.FrameCount);
    }

    [Fact]
    public void ScreenshotFailsWhereNothingIsDrawn()
    {
        using var f = new AutomationFixture();
        var runner = f.Runner("screenshot a.png", new FakeScreenshots(available: false));
        Assert.Equal(1, runner.RunToEnd());
        Assert.Equal("t.txt:1: screenshot a.png: screenshots are not available here (nothing is drawn)", runner.Failure);
    }

    /// <summary>
    /// The host reports through the callback: null means written, any other text is the reason for
    /// failure. The script line must stay open until that answer comes, since the request is made
    /// before the frame is drawn.
    /// </summary>
    [Theory]
    [InlineData(null, 0, null)]
    [InlineData("disk full", 1, "t.txt:1: screenshot shots/a.png: the screenshot was not written: disk full")]
    public void ScreenshotWaitsForTheHostToWriteTheDrawnFrame(string? saveError, int exitCode, string? failure)
    {
        var shots = new FakeScreenshots(available: true, saveError);
        using var f = new AutomationFixture(() => { });
        var dir = Path.Combine(Path.GetTempPath(), "auto-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var runner = f.Runner("screenshot shots/a.png\n", shots, dir);

            Assert.Equal(ScriptResult.Running, runner.Step());
            // The relative path is resolved against the base directory given to the runner.
            Assert.Equal(new[] { Path.Combine(dir, "shots", "a.png") }, shots.Saved);
            Assert.Equal(ScriptResult.Running, runner.Step());  // not drawn yet: still waiting
            shots.FrameDrawn();
            Assert.Equal(ScriptResult.Done(exitCode), runner.Step());
            Assert.Equal(failure, runner.Failure);
        }
        finally
        {
            // The fake only records paths and this test never creates the directory, so it may not
            // exist.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// FrameDrawn is never called, so the request stays unanswered. RunToEnd must give up after
    /// exactly the timeout's frames instead of looping forever.
    /// </summary>
    [Fact]
    public void ScreenshotNeverWrittenFailsAfterItsTimeout()
    {
        var shots = new FakeScreenshots(available: true);
        using var f = new AutomationFixture();
        var dir = Path.Combine(Path.GetTempPath(), "auto-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var runner = f.Runner("screenshot a.png\n", shots, dir);
            Assert.Equal(1, runner.RunToEnd());
            Assert.Equal(ScriptRunner.ScreenshotTimeoutFrames, f.App.Clock.FrameCount);
            Assert.Contains("was not written within", runner.Failure);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
