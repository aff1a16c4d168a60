// The mission manager's saved types; its behaviour lives with the missions.
public sealed partial class MissionsMgr
{
    /// <summary>One mission's saved state.</summary>
    [Serializable]
    public class MissionItem
    {
        /// <summary>The mission table's row key.</summary>
        public string id = "";
        public int count;
        public MissionState state;
    }

    /// <summary>Saved as its number.</summary>
    public enum MissionState
    {
        Acceptable = 1,
        UnFinished = 2,
        Accepted = 3,
    }
}
