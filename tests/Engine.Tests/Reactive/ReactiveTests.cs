/*
 * Drives R3 timers and frame observables through the app's frame loop, using a clock that moves
 * only when a test asks for a frame. The constructor installs the providers before each test body,
 * because R3's factory methods pick up the static defaults when called without a provider. Tests
 * then subscribe, step time with Frames and check on which frame the callbacks came. Dispose shuts
 * the app down, which takes its providers out of R3's defaults again.
 */
using Engine.Reactive;
using R3;

namespace Engine.Tests.Reactive;

public class ReactiveTests : IDisposable
{
    /// <summary>
    /// As a float this rounds to slightly more than a sixtieth, so sixty frames come to just over a
    /// second, and a one-second timer can be expected on frame 60 exactly.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly App app = new(EngineClock.Manual(new DateTime(2024, 1, 1)));

    public ReactiveTests() => ReactiveSetup.Install(app);

    public void Dispose() => app.Dispose();

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) app.Frame(Dt);
    }

    [Fact]
    public void InstallMakesTheAppsProvidersR3sDefaults()
    {
        // The constructor has already installed once, so this call and the next both have to hand
        // back the existing services.
        var services = ReactiveSetup.Install(app);
        Assert.Same(services, ReactiveSetup.Install(app));
        Assert.Same(services.Frames, ObservableSystem.DefaultFrameProvider);
        Assert.Same(services.GameTime, ObservableSystem.DefaultTimeProvider);

        // The fixture's Dispose calls this again after the test, so a second App.Dispose has to be
        // harmless.
        app.Dispose();
        Assert.NotSame(services.Frames, ObservableSystem.DefaultFrameProvider);
        Assert.NotSame(services.GameTime, ObservableSystem.DefaultTimeProvider);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]   // double speed halves it
    [InlineData(0.5f, 120)]
    public void TimerFiresWhenGameTimeReachesItsDueTime(float timeScale, int frames)
    {
        app.Clock.TimeScale = timeScale;
        int fired = 0;
        using var sub = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => fired++);

        // One frame short of due: at double speed 29 frames give about 0.97 s of game time, and
        // the 30th reaches 1 s.
        Frames(frames - 1);
        Assert.Equal(0, fired);
        Frames(1);
        Assert.Equal(1, fired);
        // Long enough for two more periods, so a timer that repeated would be caught.
        Frames(frames * 2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void PausedClockHoldsTimersUntilItResumes()
    {
        int fired = 0;
        using var sub = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => fired++);
        Frames(30);
        app.SetPaused(true);
        // Ten seconds of frames pass, yet none count: 30 frames before the pause and 30 after it
        // make up the second.
        Frames(600);
        Assert.Equal(0, fired);

        app.SetPaused(false);
        Frames(29);
        Assert.Equal(0, fired);
        Frames(1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void UnscaledTimerRunsThroughAPause()
    {
        int fired = 0;
        // The provider is passed explicitly; without it the timer would follow game time and stand
        // still during the pause.
        using var sub = Observable.Timer(TimeSpan.FromSeconds(1), ReactiveSetup.UnscaledTime).Subscribe(_ => fired++);
        app.SetPaused(true);
        Frames(60);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void IntervalRepeatsOnGameTime()
    {
        var firedAtFrame = new List<long>();
        using var sub = Observable.Interval(TimeSpan.FromSeconds(0.5)).Subscribe(_ => firedAtFrame.Add(app.Clock.FrameCount));
        Frames(120);
        // Half a second is 30 frames. Listing the frame numbers, not just a count, shows that the
        // period doesn't drift.
        Assert.Equal([30, 60, 90, 120], firedAtFrame);

        sub.Dispose();
        Frames(60);
        Assert.Equal(4, firedAtFrame.Count);
    }

    [Fact]
    public void IntervalShorterThanAFrameFiresForEveryPeriodThatPassed()
    {
        int fired = 0;
        using var sub = Observable.Interval(TimeSpan.FromSeconds(0.005)).Subscribe(_ => fired++);
        Frames(60);
        // One second holds 200 periods of 5 ms, more than three per frame, so each frame must
        // catch up on several. 199 is accepted because rounding may put the last period just past
        // the final frame.
        Assert.InRange(fired, 199, 200);
    }

    [Fact]
    public void NextFrameRunsFromTheFrameLoopOnTheFollowingFrame()
    {
        bool inUpdatePhase = false;
        // The flag is true only between the Input and LateUpdate phases, so its value inside the
        // callback tells where in the frame the callback ran.
        app.AddPhase(FramePhase.Input, () => inUpdatePhase = true);
        app.AddPhase(FramePhase.LateUpdate, () => inUpdatePhase = false);
        var calls = new List<(long Frame, bool InUpdate)>();

        long subscribedAt = app.Clock.FrameCount;
        using var sub = Observable.NextFrame().Subscribe(_ => calls.Add((app.Clock.FrameCount, inUpdatePhase)));
        Assert.Empty(calls);
        Frames(3);
        // A single entry after three frames: it came one frame after subscribing, inside the loop,
        // and did not repeat.
        Assert.Equal([(subscribedAt + 1, true)], calls);
    }

    [Fact]
    public void NextFrameAskedForDuringAFrameWaitsForTheNextOne()
    {
        var calls = new List<long>();
        long askedAt = -1;
        IDisposable? sub = null;
        void AskOnce()
        {
            // The phase calls this on each frame; the guard keeps it to one subscription, made in
            // the middle of the first frame.
            if (sub != null) return;
            askedAt = app.Clock.FrameCount;
            sub = Observable.NextFrame().Subscribe(_ => calls.Add(app.Clock.FrameCount));
        }
        app.AddPhase(FramePhase.Input, AskOnce);
        Frames(3);
        Assert.Equal([askedAt + 1], calls);
        // The subscription is made inside a callback, so a using declaration can't own it.
        sub!.Dispose();
    }

    [Fact]
    public void EveryUpdateEmitsOncePerFrameUntilDisposed()
    {
        int ticks = 0;
        var sub = Observable.EveryUpdate().Subscribe(_ => ticks++);
        Frames(5);
        Assert.Equal(5, ticks);
        sub.Dispose();
        Frames(5);
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void AnExceptionInASubscriberGoesToTheLog()
    {
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        bool console = Log.ConsoleEnabled;
        // Log settings are static, so the finally block must restore them even when an assertion
        // fails.
        Log.ConsoleEnabled = false;
        Log.AddSink(sink);
        try
        {
            int later = 0;
            using var bad = Observable.EveryUpdate().Subscribe(_ => throw new InvalidOperationException("subscriber broke"));
            // Subscribed after the one that throws and due on about the sixth of the ten frames,
            // it shows that the exception doesn't stop other work.
            using var good = Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => later++);
            Frames(10);
            Assert.Contains(errors, e => e.Contains("subscriber broke"));
            Assert.Equal(1, later);
        }
        finally
        {
            Log.RemoveSink(sink);
            Log.ConsoleEnabled = console;
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SubscriptionBoundWithAddToEndsWhenItsObjectIsDestroyed(bool throughComponent, bool immediate)
    {
        var go = new GameObject("panel");
        var component = go.AddComponent<Probe>();
        int ticks = 0;
        var sub = Observable.EveryUpdate().Subscribe(_ => ticks++);
        if (throughComponent) sub.AddTo(component);
        else sub.AddTo(go);
        Frames(3);

        if (immediate) GameObject.DestroyImmediate(go);
        else GameObject.Destroy(go); // goes at the end of the next frame
        Frames(5);
        // Three ticks came before the destroy. A deferred destroy lets the next frame tick once
        // more before the object goes, which makes four.
        Assert.Equal(immediate ? 3 : 4, ticks);
    }

    [Fact]
    public void AddToAnAlreadyDestroyedObjectDisposesAtOnce()
    {
        var go = new GameObject("gone");
        GameObject.DestroyImmediate(go);
        int ticks = 0;
        Observable.EveryUpdate().Subscribe(_ => ticks++).AddTo(go);
        Frames(3);
        Assert.Equal(0, ticks);
    }

    [Fact]
    public void TimerMadeInsideATimerCallbackStartsFromThen()
    {
        var frames = new List<long>();
        using var outer = Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ =>
        {
            frames.Add(app.Clock.FrameCount);
            // Created on frame 30, it is due 30 frames later, on frame 60. The 90 frames run leave
            // room to notice a late or repeated call.
            Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ => frames.Add(app.Clock.FrameCount));
        });
        Frames(90);
        Assert.Equal([30, 60], frames);
    }

    private sealed class Probe : Component { }
}
