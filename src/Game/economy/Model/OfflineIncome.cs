using Config;

/// <summary>The income of an absence: each minute pays the share of base income of its band.</summary>
public static class OfflineIncome
{
    /// <summary>An absence shorter than this pays nothing.</summary>
    public const float MinimumMinutes = 2f;

    /// <summary>
    /// The amount for minutes away at a base income per second: the band sum in percent-minutes
    /// of base income, times 0.01 and the offline power-up; zero under two minutes. Nothing
    /// accrues past the last band.
    /// </summary>
    public static MoneyData GetAmount(MoneyData perSecond, float minutes)
    {
        if (!(minutes >= MinimumMinutes)) return new MoneyData(0);
        var perMinute = perSecond * 60f;
        var total = new MoneyData(0);
        var table = offlineConfig.getInstace();
        for (int key = 1; key <= table.RowNum; key++)
        {
            var band = table.getCell(key);
            if (band == null || !(minutes > band.min_time)) break;
            float span = minutes < band.max_time ? minutes - band.min_time : band.max_time - band.min_time;
            total += perMinute * span * band.revenue_multiple;
        }
        return total * (0.01f * (1f + PowerUpMgr.GetPowerUpBuff(PowerUpMgr.PowerUpEnum.PowerUp06)));
    }
}
