/// <summary>Stand-in until the slot machine lands: the daily free-spin refill the root object checks each frame.</summary>
public static class SpinMgr
{
    public static int Refreshes;

    public static void RefreshTime() => Refreshes++;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Refreshes = 0;
}
