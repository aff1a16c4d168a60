/// <summary>Stand-in until the piggy bank lands: its cooldown is left alone and its fill page is not shown.</summary>
public sealed class BankMgr
{
    private static BankMgr? instance;

    /// <summary>Counts the stage-clear checks (tests).</summary>
    public static int CattyBankChecks;

    public static BankMgr getInstace() => instance ??= new BankMgr();

    public bool UpdateCdTime() => false;

    /// <summary>The bank's fill page does not exist yet: nothing is shown.</summary>
    public bool CheckAndShowCattyBank()
    {
        CattyBankChecks++;
        return false;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        instance = null;
        CattyBankChecks = 0;
    }
}
