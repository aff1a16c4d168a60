public sealed partial class MissionsMgr
{
    /// <summary>One reward of a box: a <see cref="SlotBonusType"/> kind and its amount.</summary>
    public sealed class RewordInfo
    {
        public int type;
        public int count;
    }
}
