using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public class RoutineAndSceneTests : IDisposable
{
    private readonly App app = new();
    public void Dispose() => app.Dispose();

    private static IEnumerator Steps(List<string> log, App app)
    {
        log.Add("start");
        yield return null;
        log.Add("next-frame");
        yield return new WaitForSeconds(1f);
        log.Add("after-1s@" + Math.Round(app.Clock.Time, 2));
        yield return Inner(log);
        log.Add("after-inner");
        yield return WaitForEndOfFrame.Instance;
        log.Add("end-of-frame");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return null;
    }

    [Fact]
    public void RoutineRunsToFirstYieldThenResumesOnLaterFrames()
    {
        var owner = new GameObject("o").AddComponent<Probe>();
        var log = new List<string>();
        var co = owner.StartCoroutine(Steps(log, app));
        Assert.Equal(new[] { "start" }, log);
        app.Frame(1 / 60f);
        Assert.Equal("next-frame", log[^1]);
        app.RunSeconds(0.98);
        Assert.Equal("next-frame", log[^1]);
        while (!log.Exists(l => l.StartsWith("after-1s"))) app.Frame(1 / 60f);
        Assert.Contains(log, l => l.StartsWith("after-1s@1.0"));
        Assert.Equal("inner", log[^1]);
        app.Frame(1 / 60f);
        Assert.Equal(new[] { "after-inner", "end-of-frame" }, log.TakeLast(2));
        Assert.False(co.IsRunning);
    }

    [Fact]
    public void RoutineStopsWhenItsObjectIsDeactivatedOrDestroyed()
    {
        var owner = new GameObject("o").AddComponent<Probe>();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        owner.StartCoroutine(Forever());
        app.Frame(0.016f);
        owner.GameObject.SetActive(false);
        int at = ticks;
        app.Frame(0.016f);
        Assert.Equal(at, ticks);

        var other = new GameObject("p").AddComponent<Probe>();
        var co = other.StartCoroutine(Forever());
        GameObject.Destroy(other.GameObject);
        app.Frame(0.016f);
        Assert.False(co.IsRunning);
    }

    [Fact]
    public void ExceptionEndsOnlyThatRoutine()
    {
        var owner = new GameObject("o").AddComponent<Probe>();
        int good = 0;
        IEnumerator Bad() { yield return null; throw new Exception("x"); }
        IEnumerator Good() { while (true) { good++; yield return null; } }
        var bad = owner.StartCoroutine(Bad());
        owner.StartCoroutine(Good());
        app.Frame(0.016f); app.Frame(0.016f);
        Assert.False(bad.IsRunning);
        Assert.Equal(3, good);
    }

    [Fact]
    public void AsyncSceneLoadReportsProgressAndKeepsPersistentObjects()
    {
        app.Scenes.Register("first", _ => new GameObject("loader"));
        app.Scenes.Register("gameScene", _ => new GameObject("GameRoot"));
        app.Scenes.LoadScene("first");
        var kept = new GameObject("Login");
        GameObject.DontDestroyOnLoad(kept);
        var loader = GameObject.Find("loader")!;

        var op = app.Scenes.LoadSceneAsync("gameScene");
        var seen = new List<float>();
        while (!op.IsDone) { app.Frame(0.016f); seen.Add(op.Progress); }
        Assert.True(seen.Count >= 2);
        Assert.Equal(1f, seen[^1]);
        Assert.All(seen.Take(seen.Count - 1), p => Assert.True(p <= 0.9f));
        Assert.Equal("gameScene", app.Scenes.ActiveScene.Name);
        Assert.True(loader.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(GameObject.Find("GameRoot"));
        Assert.NotNull(GameObject.Find("Login"));
    }

    [Fact]
    public void UnknownSceneLoadFailsWithoutChangingScene()
    {
        var before = app.Scenes.ActiveScene;
        var op = app.Scenes.LoadSceneAsync("nope");
        Assert.True(op.IsDone);
        app.Frame(0.016f);
        Assert.Same(before, app.Scenes.ActiveScene);
    }
}

public class ClockAndQueueTests
{
    [Fact]
    public void ManualClockMovesWallTimeApartFromGameTime()
    {
        var clock = EngineClock.Manual(new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Utc));
        clock.Advance(0.25f);
        clock.MoveWallClock(TimeSpan.FromMinutes(2));
        Assert.Equal(0.25, clock.Time, 5);
        Assert.Equal(new DateTime(2027, 1, 1, 0, 1, 0), clock.UtcNow);
        Assert.Equal(new DateTimeOffset(2027, 1, 1, 0, 1, 0, TimeSpan.Zero).ToUnixTimeSeconds(), clock.UnixSeconds);
        Assert.Equal(clock.Now.Ticks, clock.NowTicks);
    }

    [Theory]
    [InlineData(1f, 1f, false, 0.1f, 0.1f)]
    [InlineData(2f, 1f, false, 0.1f, 0.2f)]
    [InlineData(1f, 1f, true, 0.1f, 0f)]
    [InlineData(1f, 1f, false, 5f, 1f / 3f)]  // a stalled frame is capped
    [InlineData(1f, 1f, false, -1f, 0f)]      // an impossible delta counts as none
    public void GameTimeFollowsScalePauseAndCap(float scale, float _, bool paused, float delta, float expected)
    {
        var clock = new EngineClock { TimeScale = scale, Paused = paused };
        clock.Advance(delta);
        Assert.Equal(expected, (float)clock.Time, 4);
    }

    [Fact]
    public void QueuedWorkRunsNextFrameAndAFailingItemDoesNotStopTheRest()
    {
        using var app = new App();
        var ran = new List<int>();
        var t = new Thread(() =>
        {
            app.MainThread.Post(() => ran.Add(1));
            app.MainThread.Post(() => throw new Exception("bad"));
            app.MainThread.Post(() => ran.Add(3));
        });
        t.Start(); t.Join();
        Assert.Empty(ran);
        app.Frame(0.016f);
        Assert.Equal(new[] { 1, 3 }, ran);
    }
}
