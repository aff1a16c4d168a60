using Engine;

/// <summary>
/// Stand-in until crash reporting lands: the non-fatal exceptions the start-up reports, kept for
/// tests and written to the log.
/// </summary>
public static class CrashlyticsMgrExceptionsStandIn
{
    public static readonly List<string> Reported = new();

    extension(CrashlyticsMgr mgr)
    {
        public void LogException(Exception e)
        {
            Reported.Add(e.Message);
            Log.Warning("crash report (non-fatal): " + e.Message);
        }
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Reported.Clear();
}
