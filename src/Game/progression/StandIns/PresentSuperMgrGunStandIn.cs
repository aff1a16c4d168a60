/// <summary>
/// Stand-in until the timed gift offers land: the trigger after a new highest character, counted
/// so tests can read it.
/// </summary>
public static class PresentSuperMgrGunStandIn
{
    public static int GunGiftTriggers;

    extension(PresentSuperMgr offers)
    {
        public void GunTriggerGift() => GunGiftTriggers++;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => GunGiftTriggers = 0;
}
