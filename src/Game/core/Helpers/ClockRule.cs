/// <summary>
/// How a date or time the record stored reads against the wall clock now. A clock set back makes
/// a stored time lie ahead of now: up to a day ahead it is taken at its word (a daily claim stays
/// claimed, a wait goes on, an absence pays nothing), so turning the clock back and forth wins
/// nothing; more than a day ahead the clock was wrong, then or now, and the stored time must not
/// hold anything locked until the calendar catches up with it.
/// </summary>
public static class ClockRule
{
    /// <summary>How far ahead of now a stored time may lie and still be believed.</summary>
    public static readonly TimeSpan Bound = TimeSpan.FromDays(1);

    /// <summary>The stored moment lies more than <see cref="Bound"/> after now.</summary>
    public static bool IsWrongClock(DateTime stored, DateTime now) => stored > now && stored - now > Bound;

    /// <summary>The same for date-time ticks (any stored value; now is a real clock's).</summary>
    public static bool IsWrongClock(long storedTicks, long nowTicks) => storedTicks > nowTicks + Bound.Ticks;

    /// <summary>The same for Unix seconds (any stored value; now is a real clock's).</summary>
    public static bool IsWrongClockSeconds(long storedSeconds, long nowSeconds) => storedSeconds > nowSeconds + (long)Bound.TotalSeconds;

    /// <summary>
    /// A once-a-day thing last taken on <paramref name="stored"/>'s date is due again: today is a
    /// later date, or the stored date lies more than a day after today.
    /// </summary>
    public static bool IsNewDay(DateTime stored, DateTime now) => now.Date > stored.Date || IsWrongClock(stored.Date, now.Date);
}
