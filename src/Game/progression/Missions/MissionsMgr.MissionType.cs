public sealed partial class MissionsMgr
{
    /// <summary>Saved as its number.</summary>
    public enum MissionType
    {
        Unkonwn = 0,
        Daily = 1,
        Weekly = 2,
    }
}
