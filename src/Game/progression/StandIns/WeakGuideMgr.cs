using Engine;

/// <summary>Stand-in for the hint fingers: no finger shows yet; the mission bar's box checks are counted.</summary>
public sealed class WeakGuideMgr
{
    private static WeakGuideMgr? inst;

    public static WeakGuideMgr Inst => inst ??= new WeakGuideMgr();

    /// <summary>Counts the box checks (tests).</summary>
    public static int MissionsBoxChecks;

    public bool IsShowMissionsBoxGuide(MissionsMgr.MissionType missionType, RectTransform? rectTransform, string mid)
    {
        MissionsBoxChecks++;
        return false;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        inst = null;
        MissionsBoxChecks = 0;
    }
}
