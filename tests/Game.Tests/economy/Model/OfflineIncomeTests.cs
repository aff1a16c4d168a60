namespace Game.Tests.economy.Model;

public sealed class OfflineIncomeTests : IDisposable
{
    private readonly EconomyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    // minutes away, minutes of base income paid (×10)
    [InlineData(1.98f, 0)]
    [InlineData(2f, 10)]      // half of two minutes
    [InlineData(60f, 300)]
    [InlineData(120f, 480)]   // 50 × 60 + 30 × 60 percent-minutes
    [InlineData(1440f, 906)]  // a full day
    [InlineData(2000f, 906)]  // nothing past a day
    [InlineData(-30f, 0)]     // a clock set back
    public void AnAbsencePaysByItsBands(float minutes, int tenthsOfMinutes)
    {
        var perSecond = new MoneyData(8); // 480 a minute
        Assert.Equal((48 * tenthsOfMinutes).ToString(System.Globalization.CultureInfo.InvariantCulture),
            OfflineIncome.GetAmount(perSecond, minutes).ToString());
    }

    [Fact]
    public void TheOfflinePowerUpScalesTheAmountAndAnEmptyBoardPaysNothing()
    {
        rig.Record.PowerUpNum[(int)PowerUpMgr.PowerUpEnum.PowerUp06] = 100; // its step is negative: 10 % less
        Assert.Equal("432", OfflineIncome.GetAmount(new MoneyData(8), 2f).ToString());
        Assert.Equal("0", OfflineIncome.GetAmount(new MoneyData(0), 600f).ToString());
    }
}
