/// <summary>
/// Stand-in for the power-ups until the economy lands: the buffs, the board's earnings per income
/// cycle and the levels of the free and the best buyable character answer what tests set.
/// </summary>
public static class PowerUpMgr
{
    private static readonly Func<PowerUpEnum, float> NoBuff = static _ => 0f;
    private static readonly Func<MoneyData> NoEarnings = static () => new MoneyData(0);
    private static readonly Func<int> FirstLevel = static () => 1;

    public static Func<PowerUpEnum, float> Buff = NoBuff;
    public static Func<MoneyData> Earnings = NoEarnings;
    public static Func<int> FreeDropLevel = FirstLevel;
    public static Func<int> MaxBuyLevel = FirstLevel;

    public static float GetPowerUpBuff(PowerUpEnum type) => Buff(type);

    public static MoneyData getEarningMoneyData() => Earnings();

    public static int GetFreeDropGunLevel() => FreeDropLevel();

    public static int GetMaxBuyGunLevel() => MaxBuyLevel();

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        Buff = NoBuff;
        Earnings = NoEarnings;
        FreeDropLevel = MaxBuyLevel = FirstLevel;
    }
}
