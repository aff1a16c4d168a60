/// <summary>Stand-in until the piggy bank lands: its cooldown is left alone.</summary>
public sealed class BankMgr
{
    private static BankMgr? instance;

    public static BankMgr getInstace() => instance ??= new BankMgr();

    public bool UpdateCdTime() => false;
}
