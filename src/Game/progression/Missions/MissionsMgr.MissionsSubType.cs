public sealed partial class MissionsMgr
{
    /// <summary>The counted player actions; the mission table names them by number.</summary>
    public enum MissionsSubType
    {
        MergeRole = 1,
        BuyRole = 2,
        ClearStage = 3,
        TakeSlot = 4,
        SpeedUp = 5,
        UFOReward = 6,
        RoleLvUp = 7,
        GetButterFly = 8,
        SignIn = 9,
        BreakWood = 10,
        BreakChain = 11,
        BreakOverLap = 12,
        GetTreasure = 13,
        WatchAd = 14,
        /// <summary>Set by the manager once every other daily mission is claimable.</summary>
        CompleteAll = 15,
    }
}
