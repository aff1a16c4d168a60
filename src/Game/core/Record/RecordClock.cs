using Engine;

/// <summary>The wall clock the record reads: the running app's, else one of its own (tools, first scene).</summary>
internal static class RecordClock
{
    private static readonly EngineClock fallback = new();

    public static EngineClock Clock => App.Current?.Clock ?? fallback;

    /// <summary>Local date-time ticks (100 ns).</summary>
    public static long NowTicks => Clock.NowTicks;

    /// <summary>
    /// Whole Unix seconds (UTC), as the energy and bank clocks keep them: 64 bits, so they go on
    /// past 2038-01-19 where 32-bit seconds wrap. Every stored Unix time of the record is a long.
    /// </summary>
    public static long UnixSeconds => Clock.UnixSeconds;
}
