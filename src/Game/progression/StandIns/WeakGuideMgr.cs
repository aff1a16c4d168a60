using Engine;

/// <summary>Stand-in for the hint fingers: no finger shows yet, so the mission bar's box check shows none.</summary>
public sealed class WeakGuideMgr
{
    private static WeakGuideMgr? inst;

    public static WeakGuideMgr Inst => inst ??= new WeakGuideMgr();

    public bool IsShowMissionsBoxGuide(MissionsMgr.MissionType missionType, RectTransform? rectTransform, string mid) => false;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => inst = null;
}
