namespace Game.Tests.progression;

/// <summary>What the reporters counted: the live record's first daily mission of an action.</summary>
internal static class MissionCounts
{
    public static int Daily(MissionsMgr.MissionsSubType action)
    {
        var missions = MissionsMgr.getInstace();
        return missions.GetUserMissionItem(missions.GetSubMissionIdWithType(MissionsMgr.MissionType.Daily, action))?.count ?? 0;
    }
}
