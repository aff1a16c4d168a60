// Stand-in until the missions land: the mission kinds the hooks carry.
public sealed partial class MissionsMgr
{
    public enum MissionType
    {
        Unkonwn = 0,
        Daily = 1,
        Weekly = 2,
    }
}
