/// <summary>
/// Stand-in for the power-ups until the economy lands: the buffs, the board's earnings per income
/// cycle and the levels of the free and the best buyable character answer what tests set.
/// </summary>
public static class PowerUpMgr
{
    public static Func<PowerUpEnum, float> Buff = static _ => 0f;
    public static Func<MoneyData> Earnings = static () => new MoneyData(0);
    public static Func<int> FreeDropLevel = static () => 1;
    public static Func<int> MaxBuyLevel = static () => 1;

    public static float GetPowerUpBuff(PowerUpEnum type) => Buff(type);

    public static MoneyData getEarningMoneyData() => Earnings();

    public static int GetFreeDropGunLevel() => FreeDropLevel();

    public static int GetMaxBuyGunLevel() => MaxBuyLevel();

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        Earnings = static () => new MoneyData(0);
        FreeDropLevel = static () => 1;
        MaxBuyLevel = static () => 1;
    }
}
