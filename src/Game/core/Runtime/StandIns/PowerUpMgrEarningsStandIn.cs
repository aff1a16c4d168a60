/// <summary>Stand-in until the economy lands: the board's earnings per income cycle.</summary>
public static class PowerUpMgrEarningsStandIn
{
    public static Func<MoneyData> Earnings = static () => new MoneyData(0);

    extension(PowerUpMgr)
    {
        public static MoneyData getEarningMoneyData() => Earnings();
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Earnings = static () => new MoneyData(0);
}
