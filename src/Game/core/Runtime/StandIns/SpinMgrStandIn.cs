/// <summary>Stand-in until the slot machine lands: the daily free-spin refill the root object checks each frame.</summary>
public static class SpinMgr
{
    public static int Refreshes;

    public static void RefreshTime() => Refreshes++;

    /// <summary>The next free-spin reset, set by the main menu when none is set (counted).</summary>
    public static int ResetTimeSets;

    public static void UpdateNextResetTime() => ResetTimeSets++;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Refreshes = ResetTimeSets = 0;
}
