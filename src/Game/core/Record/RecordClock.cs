using Engine;

/// <summary>The wall clock the record reads: the running app's, else one of its own (tools, first scene).</summary>
internal static class RecordClock
{
    private static readonly EngineClock fallback = new();

    public static EngineClock Clock => App.Current?.Clock ?? fallback;

    /// <summary>Local date-time ticks (100 ns).</summary>
    public static long NowTicks => Clock.NowTicks;

    /// <summary>Whole Unix seconds (UTC), as the energy and bank clocks keep them.</summary>
    public static int UnixSeconds => (int)Clock.UnixSeconds;
}
