using Engine;

/// <summary>Stand-in until analytics lands: the first-start event, counted and written to the log.</summary>
public static class ThirdPartTAEventToolRegisterStandIn
{
    public static int RegisterEvents;

    extension(ThirdPartTAEventTool tool)
    {
        public void RegisterEvent()
        {
            RegisterEvents++;
            Log.Info("[ThirdPartTAEventTool] register");
        }
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => RegisterEvents = 0;
}
