/*
 * Pins the economy's arithmetic: table values turned into coins, shop prices and discounts, board
 * income, shop states, the one-key buy, free drops and power-ups. The tests set fields of the
 * rig's record, such as the highest level, purchase counts, rebirths and power-up levels, and then
 * call static methods that read them. Amounts are compared as text because they outgrow the
 * built-in number types. Much of the shop logic hangs on the lock level, which in these cases is
 * the highest level minus 4 and at least 1.
 */
using Game.Tests.economy.Board;
using System.Globalization;
using System.Numerics;
using Config;

namespace Game.Tests.economy.Model;

public sealed class PowerUpMgrTests : IDisposable
{
    private readonly EconomyRig rig = new();

    public void Dispose() => rig.Dispose();

    private static string Zeros(int n) => new('0', n);

    /// <summary>
    /// The value is first written with seven significant digits, then shifted by 3 × n places and
    /// cut. 32672.977 becomes 32672.98, so n = 0 gives 32672, while n = 9 keeps the 98 and adds 25
    /// zeros. Leading zeros stay in the text, as in 0500 for 0.5 × 1000.
    /// </summary>
    [Theory]
    [InlineData(1.374f, 2, "1374000")]
    [InlineData(144810.97f, 0, "144811")] // the 7-digit text rounds before the cut
    [InlineData(1663.271f, 0, "1663")]
    [InlineData(32672.977f, 0, "32672")]
    [InlineData(32672.977f, 9, "3267298" + "0000000000000000000000000")]
    [InlineData(4.31f, 9, "431" + "0000000000000000000000000")]
    [InlineData(0.5f, 1, "0500")]
    [InlineData(0f, 1, "0000")]
    [InlineData(100f, 0, "100")]
    [InlineData(-2.5f, 1, "-2500")]
    [InlineData(12345678f, 0, "12345680")] // past 7 digits the text takes an exponent; the digits stay
    [InlineData(0.00001234f, 3, "0000012340")] // and below 0.0001 too
    public void TableMoneyIsTheSevenDigitValueTimesPowersOf1000Truncated(float f, int n, string coins)
    {
        Assert.Equal(coins, PowerUpMgr.getMoneydata(f, n).ToString());
    }

    [Fact]
    public void TableMoneyIsTheSameUnderADecimalCommaCulture()
    {
        // The culture is shared by whatever runs next on this thread, so it is put back even when
        // an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("144811", PowerUpMgr.getMoneydata(144810.97f, 0).ToString());
            Assert.Equal("1374000", PowerUpMgr.getMoneydata(1.374f, 2).ToString());
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Each price comes from the base price and the full power, not from the previous price. 1500 ×
    /// 1.175³ is 2433.35 and is cut to 2433, whereas growing the already cut 2070 would give 2432.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 100, 107, 114, 122, 131 })]
    [InlineData(2, new[] { 1500, 1762, 2070, 2433 })]
    public void PricesGrowWithEveryPurchaseOfTheLevel(int level, int[] prices)
    {
        for (int k = 0; k < prices.Length; k++)
        {
            Assert.Equal(prices[k].ToString(CultureInfo.InvariantCulture), PowerUpMgr.getShopPirce(level).ToString());
            rig.Record.AddBuyRoleRecord(level);
        }
    }

    [Fact]
    public void ARebirthLiftsPricesAndIncomeByNinePowersOf1000()
    {
        rig.Record.iRebirth = 1;
        Assert.Equal("100" + Zeros(27), PowerUpMgr.getShopPirce(1).ToString());
        // 4.31 a second is cut to 4 on the first tier only: its fraction digits count on the others.
        Assert.Equal("431" + Zeros(25), PowerUpMgr.getGunEarings(1).ToString());
        // The next income is that of one more rebirth: 4.31 × 10^54, 27 zeros more than the
        // current one.
        Assert.Equal("431" + Zeros(52), PowerUpMgr.GetNextGunEarings(1).ToString());
    }

    [Theory]
    // level, purchases where the single-precision factor times a million no longer fits
    [InlineData(2, 465)]  // growth 1.175
    [InlineData(89, 314)] // growth 1.27
    [InlineData(1, 1108)] // growth 1.07
    public void ManyPurchasesNeverMakeAPriceZero(int level, int purchases)
    {
        var row = gunConfig.getInstace().getCell(level)!;
        // One purchase below the limit the factor times a million still fits a float, so the two
        // prices lie on either side of the switch.
        rig.Record.buyGunsNum[level - 1] = purchases - 1;
        var before = PowerUpMgr.getShopPirce(level);
        rig.Record.buyGunsNum[level - 1] = purchases;
        var price = PowerUpMgr.getShopPirce(level);

        Assert.True(float.IsInfinity(MathF.Pow(row.priceplus, purchases) * 1000000f));
        Assert.True(price > before, $"{price} after {before}");
        // Exactly the base price times the growth to the power, truncated.
        var growth = BigInteger.Parse(row.priceplus.ToString("G7", CultureInfo.InvariantCulture).Replace(".", ""), CultureInfo.InvariantCulture);
        // The growth is held as a whole number plus its count of decimals: 1.175 becomes 1175 with
        // scale 3. The expected price is then base × 1175^465 / 10^1395, divided last so that it
        // is cut only once.
        int scale = row.priceplus.ToString("G7", CultureInfo.InvariantCulture).Split('.')[1].Length;
        var expected = BigInteger.Parse(PowerUpMgr.getMoneydata(row.price, row.priceunit).ToString(), CultureInfo.InvariantCulture)
            * BigInteger.Pow(growth, purchases) / BigInteger.Pow(10, scale * purchases);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), price.ToString());
        // The step across the switch is one purchase's growth, not a jump.
        var ratio = (double)BigInteger.Parse(price.ToString(), CultureInfo.InvariantCulture) / (double)BigInteger.Parse(before.ToString(), CultureInfo.InvariantCulture);
        // The 0.1 % margin leaves room for rounding on either side of the switch.
        Assert.InRange(ratio, row.priceplus * 0.999, row.priceplus * 1.001);
    }

    [Theory]
    [InlineData(0, 0, "1500")]
    [InlineData(9, 0, "1200")]  // Discount levels 1 and 2: 20 % off
    [InlineData(0, 1000, "15")]  // a discount of 100 % stops at 99 %
    [InlineData(0, 5000, "15")]
    public void DiscountedPricesAreNeverFreeOrNegative(int tokenIds, int discountLevels, string price)
    {
        // The first argument works only as a switch: anything above 0 activates both rows 9 and
        // 10, worth 5 % and 15 %.
        if (tokenIds > 0) rig.Record.ActiveTokenBuffs.AddRange([9, 10]);
        // Each level takes off 0.1 %, so 1000 levels reach 100 % and 5000 reach 500 %. Both stop
        // at 99 %, which leaves 15 of 1500.
        rig.Record.PowerUpNum[(int)PowerUpMgr.PowerUpEnum.PowerUp01] = discountLevels;
        Assert.Equal(price, PowerUpMgr.GetDiscountedPrice(PowerUpMgr.getShopPirce(2)).ToString());
    }

    [Fact]
    public void AChargeOfOneCoinStaysOneCoinUnderAnyDiscount()
    {
        rig.Record.PowerUpNum[0] = 1000;
        Assert.Equal("1", PowerUpMgr.GetDiscountedPrice(new MoneyData(1)).ToString());
        // One percent of 50 is half a coin, which would be cut to zero without the floor of one.
        Assert.Equal("1", PowerUpMgr.GetDiscountedPrice(new MoneyData(50)).ToString());
    }

    [Fact]
    public void BoardIncomeIsTheSumOfItsCharactersPerSecondAndPerMinute()
    {
        Assert.Equal("0", PowerUpMgr.getEarningMoneyData().ToString());
        rig.Board(1, 0, 1); // 4.31 a second each, cut to 4
        Assert.Equal("8", PowerUpMgr.getEarningMoneyData().ToString());
        // The minute is taken from the income already cut to whole coins: 8 × 60 = 480, not 8.62 ×
        // 60 = 517.
        Assert.Equal("480", PowerUpMgr.get1MinuteEarningMoneyData().ToString());
        Assert.Equal("2,400", Tovel.Common.Singleton<AwardTool>.GetInstance().GetMinuteMoneyText(5));
    }

    [Theory]
    [InlineData(0f, 0f, "8")]
    [InlineData(10f, 0f, "16")]
    [InlineData(0f, 10f, "40")]
    [InlineData(10f, 10f, "56")]
    public void IncomeLabelCarriesTheSpeedFactors(float twoFold, float fiveFold, string label)
    {
        rig.Record.iOwnSpeedBuffTime = twoFold;
        rig.Record.iOwnSpeedBuffTime5 = fiveFold;
        // Levels 0 and 91 add nothing, so the base is 4 + 4 = 8. With both boosts running the
        // factors are added, 8 × (2 + 5) = 56, not multiplied to 80.
        var board = new List<GunItem> { LooseSlot.Of(1), LooseSlot.Of(0), LooseSlot.Of(1), LooseSlot.Of(91) };
        Assert.Equal(label, PowerUpMgr.getEarnings(board));
    }

    /// <summary>
    /// State 0 reaches up to the lock level, 1 covers the next two levels, 2 the two after those
    /// and 3 the rest. The highest buyable level is the lock level plus 2, so it is the last one in
    /// state 1.
    /// </summary>
    [Theory]
    // highest level, shop states of levels 1 to 6 around the lock level, highest buyable level
    [InlineData(1, new[] { 0, 1, 1, 2, 2, 3 }, 1, 3)]
    [InlineData(5, new[] { 0, 1, 1, 2, 2, 3 }, 1, 3)]
    [InlineData(10, new[] { 0, 0, 0, 0, 0, 0 }, 6, 8)]
    public void ShopStatesFollowTheLockLevel(int highest, int[] states, int lockLevel, int maxBuy)
    {
        rig.Record.iMaxLockedGunId = highest;
        Assert.Equal(lockLevel, PowerUpMgr.getShopLockgunid());
        Assert.Equal(states, Enumerable.Range(1, 6).Select(PowerUpMgr.isShopUnLock));
        Assert.Equal(maxBuy, PowerUpMgr.GetMaxBuyGunLevel());
    }

    [Fact]
    public void AtTheTopTheShopSellsUpTo88()
    {
        rig.Record.iMaxLockedGunId = 90;
        Assert.Equal(86, PowerUpMgr.getShopLockgunid());
        Assert.Equal(88, PowerUpMgr.GetMaxBuyGunLevel());
        Assert.Equal(1, PowerUpMgr.isShopUnLock(88));
        Assert.Equal(2, PowerUpMgr.isShopUnLock(89));
        Assert.Equal(2, PowerUpMgr.isShopUnLock(90));
    }

    /// <summary>
    /// The window runs from four levels below the lock level up to the lock level itself. When no
    /// ratio beats the starting bound, its lowest level is taken: 41 - 4 = 37.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]   // lock level 1
    [InlineData(44, 36)] // lock level 40: level 36's ratio 9,420,960 is the only one under the bound
    [InlineData(45, 37)] // lock level 41: no ratio under the bound, the window's lowest level
    [InlineData(90, 82)]
    public void OneKeyBuyTakesTheStrictlyBestRatioInItsWindow(int highest, int level)
    {
        rig.Record.iMaxLockedGunId = highest;
        Assert.Equal(level, PowerUpMgr.getMostCostEffectiveFish());
    }

    [Fact]
    public void OneKeyBuyMovesOnWhenPurchasesRaiseThePrice()
    {
        rig.Record.iMaxLockedGunId = 12; // lock level 8: window 4..8
        int first = PowerUpMgr.getMostCostEffectiveFish();
        // Forty purchases raise only this level's price, so its ratio gets worse and another level
        // in the window wins.
        rig.Record.buyGunsNum[first - 1] = 40;
        Assert.NotEqual(first, PowerUpMgr.getMostCostEffectiveFish());
    }

    [Theory]
    // highest level, draw, level
    [InlineData(1, 0, 1)]
    [InlineData(2, 99, 1)]
    [InlineData(3, 50, 1)]
    [InlineData(90, 0, 76)]
    [InlineData(90, 100, 76)] // the first level takes 101 of the 130 draws
    [InlineData(90, 101, 77)]
    [InlineData(90, 129, 77)]
    [InlineData(10, 129, 4)]
    public void FreeDropsPickByTheirWeights(int highest, int draw, int level)
    {
        rig.Record.iMaxLockedGunId = highest;
        // Starts at a value no draw can have as its bound, so a draw that never happened would
        // fail the last assertion. Highest levels up to 3 draw from 100, the later ones here from
        // 130, where 0 to 100 pick the first level and 101 to 129 the second.
        int bound = -1;
        PowerUpMgr.DropDraw = b => { bound = b; return draw; };
        Assert.Equal(level, PowerUpMgr.GetFreeDropGunLevel());
        Assert.Equal(highest <= 3 ? 100 : 130, bound);
    }

    [Fact]
    public void AHighestLevelWithoutARowDropsLevelOne()
    {
        rig.Record.iMaxLockedGunId = 95;
        Assert.Equal(1, PowerUpMgr.GetFreeDropGunLevel());
    }

    [Theory]
    [InlineData(PowerUpMgr.PowerUpEnum.PowerUp01, 100, 0.1f)]
    [InlineData(PowerUpMgr.PowerUpEnum.PowerUp03, 100, -0.1f)] // the drop interval shortens
    [InlineData(PowerUpMgr.PowerUpEnum.PowerUp06, 100, -0.1f)] // offline income falls
    [InlineData(PowerUpMgr.PowerUpEnum.PowerUp07, 0, 0f)]
    public void PowerUpBuffIsItsStepTimesItsLevel(PowerUpMgr.PowerUpEnum kind, int level, float buff)
    {
        rig.Record.PowerUpNum[(int)kind] = level;
        // The step is 0.001 per level here, negative for two of the kinds. Five decimals are
        // compared because the product is a float.
        Assert.Equal(buff, PowerUpMgr.GetPowerUpBuff(kind), 5);
    }

    [Fact]
    public void AffordablePowerUpsCountTheNextLevelsCost()
    {
        rig.Record.nOwnMoney = new MoneyData(1500);
        Assert.Equal(6, PowerUpMgr.GetPowerUpDotNum()); // all but the 2000-coin row
        rig.Record.PowerUpNum[0] = 1; // 2400 now
        Assert.Equal(5, PowerUpMgr.GetPowerUpDotNum());
    }

    /// <summary>
    /// 1.5² is 2.25 and gives 2; 0.5² is 0.25 and gives 0. An exponent of 0 returns the base itself
    /// without its fraction, so 7.9 gives 7 and not 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2, "2")]
    [InlineData(2f, 3, "8")]
    [InlineData(7.9f, 0, "7")]
    [InlineData(0.5f, 2, "0")]
    public void PowStringIsTheIntegerPartOfThePower(float a, int n, string text)
    {
        Assert.Equal(text, PowerUpMgr.getPowString(a, n));
    }
}
