// Stand-in until the missions land: the mission steps the puzzle counts.
public sealed partial class MissionsMgr
{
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

    /// <summary>The steps counted, by kind (tests).</summary>
    public static readonly Dictionary<MissionsSubType, int> SubMissionCounts = new();

    public void AddSubMissionCompleteNum(MissionsSubType subType, int count) =>
        SubMissionCounts[subType] = SubMissionCounts.GetValueOrDefault(subType) + count;
}
