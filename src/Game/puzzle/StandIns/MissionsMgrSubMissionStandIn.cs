/// <summary>
/// Stand-in until the missions land: the counted actions and the count call the puzzle makes;
/// counts are kept per kind so tests can read them.
/// </summary>
public sealed partial class MissionsMgr
{
    public enum MissionsSubType
    {
        MergeRole = 1, BuyRole = 2, ClearStage = 3, TakeSlot = 4, SpeedUp = 5, UFOReward = 6, RoleLvUp = 7,
        GetButterFly = 8, SignIn = 9, BreakWood = 10, BreakChain = 11, BreakOverLap = 12, GetTreasure = 13,
        WatchAd = 14, CompleteAll = 15,
    }

    public static readonly Dictionary<MissionsSubType, int> SubMissionCounts = new();

    public void AddSubMissionCompleteNum(MissionsSubType subType, int count)
    {
        SubMissionCounts.TryGetValue(subType, out int had);
        SubMissionCounts[subType] = had + count;
    }
}
