/// <summary>
/// Stand-in until the piggy bank and the gift offers land: the calls a stage clear makes, counted so
/// tests can read them.
/// </summary>
public static class ProgressionCallsStandIn
{
    public static int CattyBankChecks;
    public static int LevelGiftTriggers;

    extension(BankMgr bank)
    {
        /// <summary>The bank's fill page does not exist yet: nothing is shown.</summary>
        public bool CheckAndShowCattyBank()
        {
            CattyBankChecks++;
            return false;
        }
    }

    extension(PresentSuperMgr offers)
    {
        public void LevelTriggerGift() => LevelGiftTriggers++;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => CattyBankChecks = LevelGiftTriggers = 0;
}
