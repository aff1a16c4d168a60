using Engine;

/// <summary>Stand-in until analytics lands: the loading event of the loading page, to the log.</summary>
public static class ThirdPartTAEventToolStandIn
{
    public static int StartLoadingEvents;

    extension(ThirdPartTAEventTool tool)
    {
        public void StartLoading()
        {
            StartLoadingEvents++;
            Log.Info("[ThirdPartTAEventTool] start_loading");
        }
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => StartLoadingEvents = 0;
}
