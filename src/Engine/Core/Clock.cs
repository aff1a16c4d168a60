namespace Engine;

/// <summary>
/// The one clock of the engine: game time (scaled, stops while paused), unscaled time, the frame
/// delta, and the wall clock (local now, UTC now, Unix seconds, date-time ticks). Tests and
/// automation move it by hand.
/// </summary>
public sealed class EngineClock
{
    private TimeSpan wallOffset;
    private readonly Func<DateTime> utcSource;

    public EngineClock(Func<DateTime>? utcSource = null, TimeZoneInfo? zone = null)
    {
        this.utcSource = utcSource ?? (() => DateTime.UtcNow);
        Zone = zone ?? TimeZoneInfo.Local;
    }

    /// <summary>A clock whose wall time stands still at <paramref name="utcStart"/> until moved.</summary>
    public static EngineClock Manual(DateTime utcStart, TimeZoneInfo? zone = null)
    {
        var start = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        var clock = new EngineClock(() => start, zone ?? TimeZoneInfo.Utc);
        return clock;
    }

    public TimeZoneInfo Zone { get; set; }

    /// <summary>Multiplies game time; 0 stops it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>While paused, game time does not advance (unscaled time still does).</summary>
    public bool Paused { get; set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since start (scaled, not while paused).</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>The upper bound of one frame's delta, so a stalled window doesn't jump the game.</summary>
    public float MaxDelta { get; set; } = 1f / 3f;

    public void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        if (realSeconds > MaxDelta) realSeconds = MaxDelta;
        UnscaledDeltaTime = realSeconds;
        UnscaledTime += realSeconds;
        DeltaTime = Paused ? 0 : realSeconds * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }

    /// <summary>Moves the wall clock (not game time) by the given amount.</summary>
    public void MoveWallClock(TimeSpan by) => wallOffset += by;

    /// <summary>
    /// The wall clock the game can work with: stored times count seconds from 1970, and the game
    /// and scripts add days and years to the clock, which must stay inside the calendar.
    /// </summary>
    public static readonly DateTime EarliestWallClockUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public static readonly DateTime LatestWallClockUtc = new(8999, 12, 31, 23, 59, 59, DateTimeKind.Utc);

    /// <summary>Puts the wall clock at the given instant.</summary>
    public void SetWallClock(DateTime utc) => wallOffset = DateTime.SpecifyKind(utc, DateTimeKind.Utc) - utcSource();

    public DateTime UtcNow => utcSource() + wallOffset;
    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Local);
    public long UnixSeconds => (long)Math.Floor((UtcNow - DateTime.UnixEpoch).TotalSeconds);
    public double UnixSecondsExact => (UtcNow - DateTime.UnixEpoch).TotalSeconds;
    /// <summary>Local date-time ticks of 100 ns.</summary>
    public long NowTicks => Now.Ticks;
    public long UtcNowTicks => UtcNow.Ticks;
}
