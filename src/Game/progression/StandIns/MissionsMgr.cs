// Stand-in until the missions land: the turn-of-day check the root object runs, the mission steps
// the puzzle and the economy count and the acceptable-mission counts the level-complete page reads.
// The saved mission row (MissionsMgr.MissionItem) is the record's own, in core/Record.
public sealed partial class MissionsMgr
{
    public enum MissionType
    {
        Unkonwn = 0,
        Daily = 1,
        Weekly = 2,
    }

    public enum MissionsSubType
    {
        MergeRole = 1,
        BuyRole = 2,
        SpeedUp = 5,
        UFOReward = 6,
        RoleLvUp = 7,
        ClearStage = 8,
        GetButterFly = 9,
        BreakWood = 10,
        BreakChain = 11,
        BreakOverLap = 12,
        GetTreasure = 13,
        WatchAd = 14,
    }

    private static MissionsMgr? instance;

    public static int ResetChecks;

    /// <summary>The steps counted, by kind (tests).</summary>
    public static readonly Dictionary<MissionsSubType, int> SubMissionCounts = new();

    /// <summary>Acceptable daily and weekly missions; tests set them.</summary>
    public static int AcceptableDaily, AcceptableWeekly;

    public static MissionsMgr getInstace() => instance ??= new MissionsMgr();

    public void CheckToResetMissionData() => ResetChecks++;

    public void AddSubMissionCompleteNum(MissionsSubType subType, int count) =>
        SubMissionCounts[subType] = SubMissionCounts.GetValueOrDefault(subType) + count;

    /// <summary>The numbers of acceptable daily and weekly missions.</summary>
    public static int[] GetAcceptableMissionCount() => [AcceptableDaily, AcceptableWeekly];

    /// <summary>More than two daily or more than two weekly missions can be accepted.</summary>
    public static bool GetAcceptableMissionWeakGuide() => AcceptableDaily > 2 || AcceptableWeekly > 2;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        instance = null;
        ResetChecks = 0;
        SubMissionCounts.Clear();
        AcceptableDaily = AcceptableWeekly = 0;
    }
}
