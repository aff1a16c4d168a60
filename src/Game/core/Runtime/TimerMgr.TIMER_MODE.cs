public sealed partial class TimerMgr
{
    public enum TIMER_MODE
    {
        /// <summary>Fires once, then removes itself.</summary>
        NORMAL = 0,
        /// <summary>Restarts after firing.</summary>
        REPEAT = 1,
    }
}
