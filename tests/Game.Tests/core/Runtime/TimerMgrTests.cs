/*
 * Exercises TimerMgr's keyed one-shot and repeating timers in a small App whose clock moves only
 * when a test runs frames. The constructor puts a TimerMgr and a FrameProbe on one object; timer
 * handlers and the probe write to the same log, so a test can read both the frame a timer fired in
 * and its place between Update and LateUpdate. Most tests add timers, call Frames and compare
 * Fired with hand-worked frame numbers. An added timer joins the running set in the next frame but
 * is timed from the add, which many of the expected numbers depend on.
 */
using Engine;

namespace Game.Tests.core.Runtime;

public sealed class TimerMgrTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so summed frame times carry no rounding error and
    /// the tests can compare times with plain equality. Frame N ends at N * 0.125 s: frame 8 at
    /// exactly 1 s.
    /// </summary>
    private const float Step = 0.125f;
    private readonly App app;
    private readonly TimerMgr timers;
    private readonly List<string> log = new();
    private int frame;

    public TimerMgrTests()
    {
        // The manager's instance is static and outlives a test, so it is cleared before a new one
        // is made, and again in Dispose.
        TimerMgr.Reset();
        FrameProbe.Quiet = false;
        app = new App(EngineClock.Manual(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc)));
        var root = new GameObject("GameRoot");
        // The manager goes on before the probe: its late step then runs ahead of the probe's, and
        // the zero-length test relies on that order in the log.
        timers = root.AddComponent<TimerMgr>();
        root.AddComponent<FrameProbe>().Log = log;
    }

    public void Dispose()
    {
        app.Dispose();
        TimerMgr.Reset();
    }

    /// <summary>Runs frames of <see cref="Step"/> seconds; the probe writes "update N" and "late N".</summary>
    private void Frames(int count, float dt = Step)
    {
        for (int i = 0; i < count; i++)
        {
            // The number goes up before the frame runs, so the probe and the handlers fired inside
            // that frame write the same N.
            frame++;
            FrameProbe.Frame = frame;
            app.Frame(dt);
        }
    }

    /// <summary>
    /// The handler reads the frame field when it fires, not when it is made, so the entry carries
    /// the frame of firing.
    /// </summary>
    private TimerMgr.TimerManagerHandler Mark(string name) => () => log.Add($"{name} {frame}");

    /// <summary>
    /// The space after the name keeps one key from matching a longer one: "bar" does not pick up
    /// "bar1 3".
    /// </summary>
    private List<string> Fired(string name) => log.Where(l => l.StartsWith(name + " ")).ToList();

    [Fact]
    public void OneShotAddedInFrameOneJoinsInFrameTwoAndFiresOnceWhenDue()
    {
        Frames(1);
        Assert.True(timers.AddTimer("once", 0.5f, Mark("once")));
        Assert.False(timers.IsRunning("once"));
        Frames(1);
        Assert.True(timers.IsRunning("once"));
        // The wait in the queue counts: added at 0.125 s and read at 0.25 s, 0.125 s of the 0.5 s
        // is already gone.
        Assert.Equal(0.375f, timers.GetTimerLeft("once"));

        Frames(10);
        // Added at 0.125 s: due at 0.625 s, the end of frame 5.
        Assert.Equal(new[] { "once 5" }, Fired("once"));
        Assert.False(timers.IsRunning("once"));
    }

    [Fact]
    public void ZeroLengthOneShotFiresOnceInTheNextLateStep()
    {
        Frames(1);
        timers.AddTimer("zero", 0, Mark("zero"));
        Frames(3);
        int at = log.IndexOf("zero 2");
        // The neighbours in the log are checked next, so the entry must exist and must not be the
        // first.
        Assert.True(at > 0, string.Join(" | ", log));
        Assert.Equal("update 2", log[at - 1]);
        Assert.Equal("late 2", log[at + 1]);
        Assert.Single(Fired("zero"));
    }

    [Fact]
    public void ZeroLengthRepeatFiresInEveryLateStepUntilDestroyed()
    {
        // Added before the first frame, so it joins and fires in frame 1 already.
        timers.AddTimerRepeat("tick", 0, Mark("tick"));
        Frames(3);
        Assert.True(timers.Destroy("tick"));
        Frames(3);
        Assert.Equal(new[] { "tick 1", "tick 2", "tick 3" }, Fired("tick"));
    }

    [Fact]
    public void RepeatWithALimitFiresThatManyTimesThenLeaves()
    {
        var args = new object[] { "payload" };
        object[]? seen = null;
        int fired = 0;
        timers.AddTimerRepeat("three", 1f, a => { seen = a; fired++; log.Add($"three {frame}"); }, 3, args);
        // 40 frames are 5 s, room for five periods, so the limit of 3 is what stops it.
        Frames(40);
        // Every 8 frames of 0.125 s, from the add at 0.
        Assert.Equal(new[] { "three 8", "three 16", "three 24" }, Fired("three"));
        Assert.Same(args, seen);
        Assert.False(timers.IsRunning("three"));
    }

    [Fact]
    public void RepeatRestartsWhenItFiresSoThePeriodDrifts()
    {
        // The cap on a frame's delta is raised above 0.375 s so that these long frames count in
        // full.
        app.Clock.MaxDelta = 1f;
        timers.AddTimerRepeat("drift", 1f, () => log.Add($"drift {app.Clock.Time}"));
        // The third firing tells the two rules apart: counted from the firing at 2.25 s it is due
        // at 3.25 s and comes in frame 9 at 3.375 s, while a fixed 1 s grid would fire it at 3 s,
        // in frame 8.
        Frames(9, dt: 0.375f);
        // Due at 1 s, fired at 1.125 s; the next period counts from 1.125 s, not from 1 s.
        Assert.Equal(new[] { "drift 1.125", "drift 2.25", "drift 3.375" }, Fired("drift"));
    }

    [Fact]
    public void AddAndDestroyInOneFrameStillFires()
    {
        timers.AddTimer("k", 0.25f, Mark("k"));
        // The timer is still waiting to join, so Destroy finds no running key, returns false and
        // leaves the waiting add alone.
        Assert.False(timers.Destroy("k"));
        Frames(4);
        Assert.Single(Fired("k"));
    }

    [Fact]
    public void DestroyAndAddOfARunningKeyInOneFrameKeepsTheNewTimer()
    {
        timers.AddTimer("k", 10f, Mark("old"));
        Frames(1);
        Assert.True(timers.Destroy("k"));
        // Added at 0.125 s, so due at 0.375 s, frame 3. The pending removal must take the old
        // timer only, though both share the key.
        timers.AddTimer("k", 0.25f, Mark("new"));
        Frames(4);
        Assert.Equal(new[] { "new 3" }, Fired("new"));
        Assert.Empty(Fired("old"));
    }

    [Fact]
    public void AddingARunningKeyReplacesItTimedFromTheAdd()
    {
        timers.AddTimer("k", 0.5f, Mark("b"));
        // Two frames make "b" a running timer with 0.25 s left; without the replacement it would
        // fire in frame 4.
        Frames(2);
        timers.AddTimer("k", 0.5f, Mark("a"));
        Frames(10);
        Assert.Empty(Fired("b"));
        // Added at 0.25 s: due at 0.75 s, frame 6.
        Assert.Equal(new[] { "a 6" }, Fired("a"));
    }

    [Fact]
    public void OneShotThatAddsItsOwnKeyReArms()
    {
        int count = 0;
        // Assigned null first because the lambda refers to its own variable. The third call adds
        // nothing, so the key must be gone at the end.
        TimerMgr.TimerManagerHandler again = null!;
        again = () => { count++; if (count < 3) timers.AddTimer("loop", 0.25f, again); };
        timers.AddTimer("loop", 0.25f, again);
        Frames(20);
        Assert.Equal(3, count);
        Assert.False(timers.IsRunning("loop"));
    }

    [Fact]
    public void PauseExtendsThePeriodByItsLength()
    {
        timers.AddTimer("paused", 2f, () => log.Add($"paused {app.Clock.Time}"));
        Frames(8);                       // 1 s after the start
        timers.BreakTimer("paused");
        Frames(40);                      // 5 s of pause
        // The reading leaves out the pause in progress: 2 s - 6 s elapsed, clamped.
        Assert.Equal(0f, timers.GetTimerLeft("paused"));
        timers.ResumeTimer("paused");
        Assert.Equal(1f, timers.GetTimerLeft("paused"));
        // Resumed at 6 s with 1 s left, so it fires at 7 s, although the unpaused timer was due at
        // 2 s.
        Frames(20);
        Assert.Equal(new[] { "paused 7" }, Fired("paused"));
    }

    [Fact]
    public void PrefixOperationsReachEveryMatchingKey()
    {
        timers.AddTimer("bar1", 1f, Mark("bar1"));
        timers.AddTimer("bar2", 1f, Mark("bar2"));
        timers.AddTimer("other", 1f, Mark("other"));
        // The prefix calls are made once the timers have joined; both "bar" timers then stop with
        // 0.875 s left.
        Frames(1);
        timers.BreakTimerWithPrefix("bar");
        // Two seconds pass, enough for all three to come due, so only the pause holds the "bar"
        // pair back.
        Frames(16);
        Assert.Empty(Fired("bar1"));
        Assert.Empty(Fired("bar2"));
        Assert.Single(Fired("other"));

        timers.ResumeTimerWithPrefix("bar");
        Assert.Equal(1f - Step, timers.GetTimerLeftWithPrefix("bar"));
        timers.ClearTimerWithPrefix("bar");
        // Two more seconds exceed the 0.875 s left after the resume, so silence here comes from
        // the clear.
        Frames(16);
        Assert.Empty(Fired("bar1"));
        Assert.False(timers.IsRunning("bar1") || timers.IsRunning("bar2"));
    }

    [Theory]
    [InlineData("", 1f)]
    [InlineData(null, 1f)]
    [InlineData("k", -0.5f)]
    [InlineData("k", float.NaN)]
    public void RefusedAddsChangeNothing(string? key, float duration)
    {
        Assert.False(timers.AddTimer(key!, duration, Mark("x")));
        // 2.5 s is longer than any duration passed in, so an add accepted by mistake would fire.
        Frames(20);
        Assert.Empty(Fired("x"));
        Assert.False(timers.IsRunning(key ?? ""));
    }

    [Fact]
    public void OperationsOnUnknownKeysDoNothing()
    {
        Assert.False(timers.Destroy("none"));
        Assert.Equal(0, timers.GetTimerLeft("none"));
        Assert.Equal(0, timers.GetTimerLeftWithPrefix("no"));
        timers.BreakTimer("none");
        timers.ResumeTimer("none");
        timers.setTimerDuration("none", 3);
        Frames(1);
    }

    [Fact]
    public void TimersStandStillWhileTheGameIsPaused()
    {
        timers.AddTimer("k", 0.5f, Mark("k"));
        Frames(2);
        app.SetPaused(true);
        // Five seconds of frames with only 0.25 s left on the timer: it would fire if paused
        // frames moved its time.
        Frames(40);
        Assert.Empty(Fired("k"));
        app.SetPaused(false);
        Frames(3);
        Assert.Single(Fired("k"));
    }

    [Fact]
    public void FailingHandlerIsLoggedAndTheOneShotStillEnds()
    {
        using var capture = new LogCapture();
        // The failing timer is added ahead of the good one and due in the same frame, so its
        // exception must not keep the other from firing.
        timers.AddTimer("bad", 0.125f, () => throw new InvalidOperationException("boom"));
        timers.AddTimer("good", 0.125f, Mark("good"));
        Frames(5);
        Assert.Single(Fired("good"));
        Assert.Single(capture.At(LogLevel.Error), l => l.Contains("bad") && l.Contains("boom"));
        Assert.False(timers.IsRunning("bad"));
    }

    [Fact]
    public void InstanceIsFoundInTheSceneAndASecondComponentRemovesItself()
    {
        // With the static cleared, Instance has to find the component already in the scene rather
        // than return a remembered one.
        TimerMgr.Reset();
        Assert.Same(timers, TimerMgr.Instance);
        var second = new GameObject("other").AddComponent<TimerMgr>();
        Frames(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(timers, TimerMgr.Instance);
    }

    [Fact]
    public void WarmFramesWithRunningTimersAllocateNothing()
    {
        TimerMgr.TimerManagerHandler nothing = static () => { };
        // Even indexes wait 1000 s and never fire here; odd ones have length zero and fire every
        // frame, so idle and firing timers are both measured.
        for (int i = 0; i < 20; i++) timers.AddTimerRepeat("t" + i, i % 2 == 0 ? 1000f : 0f, nothing);
        // Warm-up: the timers join and first-use allocations happen before the count starts.
        Frames(10);
        // The probe's formatted strings would be counted as allocations, so it is silenced for the
        // measure and switched on again before the assert can fail.
        FrameProbe.Quiet = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) app.Frame(Step);
        FrameProbe.Quiet = false;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Frame and Quiet are static and shared by all probes, so the constructor resets Quiet. Log
    /// must be set before the first frame, as Update writes to it unchecked.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public static int Frame;
        public static bool Quiet;
        public List<string> Log = null!;
        protected override void Update() { if (!Quiet) Log.Add($"update {Frame}"); }
        protected override void LateUpdate() { if (!Quiet) Log.Add($"late {Frame}"); }
    }
}
