namespace Engine.Reactive;

/// <summary>
/// A <see cref="TimeProvider"/> on the engine clock: timers run on game time (scaled, standing
/// still while the clock is paused), or on unscaled time, and fire from the frame loop in
/// <see cref="FramePhase.Update"/> on the main thread. A timer fires on the first frame whose time
/// reaches its due time; a period shorter than a frame fires several times in that frame, up to
/// <see cref="MaxFiringsPerFrame"/>, then skips ahead. Timestamps count the same time; the wall
/// clock is the engine's.
/// </summary>
public sealed class GameTimeProvider : TimeProvider, IDisposable
{
    public const int MaxFiringsPerFrame = 16;

    private readonly App app;
    private readonly object gate = new();
    private readonly List<GameTimer> timers = new();
    private readonly List<GameTimer> added = new();
    private readonly Action advance;
    private bool disposed;

    public GameTimeProvider(App app, bool unscaled = false)
    {
        this.app = app;
        Unscaled = unscaled;
        advance = Advance;
        app.AddPhase(FramePhase.Update, advance);
    }

    /// <summary>True when timers follow unscaled time (on through pauses and time scale).</summary>
    public bool Unscaled { get; }

    /// <summary>Seconds of this provider's time since the app started.</summary>
    public double Now => Unscaled ? app.Clock.UnscaledTime : app.Clock.Time;

    public int TimerCount
    {
        get { lock (gate) return timers.Count + added.Count; }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);
    public override DateTimeOffset GetUtcNow() => new(app.Clock.UtcNow, TimeSpan.Zero);
    public override TimeZoneInfo LocalTimeZone => app.Clock.Zone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new GameTimer(this, callback, state);
        Change(timer, dueTime, period);
        lock (gate)
        {
            if (!disposed) added.Add(timer);
            else timer.disposed = true;
        }
        return timer;
    }

    internal bool Change(GameTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        if (dueTime < TimeSpan.Zero && dueTime != Timeout.InfiniteTimeSpan) throw new ArgumentOutOfRangeException(nameof(dueTime));
        if (period < TimeSpan.Zero && period != Timeout.InfiniteTimeSpan) throw new ArgumentOutOfRangeException(nameof(period));
        lock (gate)
        {
            if (timer.disposed) return false;
            timer.due = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : Now + dueTime.TotalSeconds;
            timer.period = period == Timeout.InfiniteTimeSpan ? 0 : period.TotalSeconds;
            return true;
        }
    }

    internal void Remove(GameTimer timer)
    {
        // Leaves the list on the next frame; until then it is skipped.
        lock (gate) timer.disposed = true;
    }

    internal void Advance()
    {
        lock (gate)
        {
            if (added.Count > 0)
            {
                timers.AddRange(added);
                added.Clear();
            }
        }
        double now = Now;
        int count = timers.Count;
        for (int i = 0; i < count; i++)
        {
            var timer = timers[i];
            for (int fired = 0; fired < MaxFiringsPerFrame && TakeFiring(timer, now); fired++)
            {
                try { timer.callback(timer.state); }
                catch (Exception e) { Log.Exception(e, "game-time timer"); }
            }
            lock (gate)
            {
                // Still behind after a full burst: carry on from now rather than pile up.
                if (!timer.disposed && timer.due <= now) timer.due = now + timer.period;
            }
        }
        lock (gate)
        {
            int write = 0;
            for (int read = 0; read < count; read++)
                if (!timers[read].disposed) timers[write++] = timers[read];
            if (write < count) timers.RemoveRange(write, count - write);
        }
    }

    /// <summary>True when the timer is due now; moves it to its next due time.</summary>
    private bool TakeFiring(GameTimer timer, double now)
    {
        lock (gate)
        {
            if (timer.disposed || timer.due > now) return false;
            timer.due = timer.period > 0 ? timer.due + timer.period : double.PositiveInfinity;
            return true;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            foreach (var t in timers) t.disposed = true;
            foreach (var t in added) t.disposed = true;
            timers.Clear();
            added.Clear();
        }
        app.RemovePhase(FramePhase.Update, advance);
    }
}
