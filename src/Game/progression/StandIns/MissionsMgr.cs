// Stand-in until the missions land: the turn-of-day check the root object runs.
public sealed partial class MissionsMgr
{
    private static MissionsMgr? instance;

    public static int ResetChecks;

    public static MissionsMgr getInstace() => instance ??= new MissionsMgr();

    public void CheckToResetMissionData() => ResetChecks++;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => ResetChecks = 0;
}
