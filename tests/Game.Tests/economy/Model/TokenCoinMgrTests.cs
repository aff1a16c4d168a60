/*
 * Checks the token coin shop: the order and state of its upgrades, buying, the buffs added up per
 * track, the texts shown and the limits of the balance. The manager is a shared instance that
 * works on the rig's record, where the bought ids and the balance are kept. A track offers one
 * level at a time, and buying it makes the next one current and moves the bought one away from the
 * front of the list.
 */
using Config;

namespace Game.Tests.economy.Model;

public sealed class TokenCoinMgrTests : IDisposable
{
    private readonly EconomyRig rig = new();

    public void Dispose() => rig.Dispose();

    private static TokenCoinMgr Mgr => TokenCoinMgr.getInstance();

    /// <summary>
    /// Looks the row up in the current list on each call, so a check after a purchase sees the new
    /// state and not an entry fetched earlier.
    /// </summary>
    private static TokenCoinData Upgrade(int id) => Mgr.m_TokenCoinDataList.Single(d => d.id == id);

    [Fact]
    public void ANewRecordOffersTheFirstLevelOfEachTrackFirst()
    {
        var list = Mgr.m_TokenCoinDataList;
        Assert.Equal(17, list.Count);
        Assert.Equal([(1, TokenCoinState.Current), (9, TokenCoinState.Current)], list.Take(2).Select(d => (d.id, d.tokenCoinState)));
        Assert.All(list.Skip(2), d => Assert.Equal(TokenCoinState.Lock, d.tokenCoinState));
        // Locked ones follow, Profit before Discount, levels ascending (row 17 is Profit level 9).
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 17, 10, 11, 12, 13, 14, 15, 16], list.Skip(2).Select(d => d.id));
        Assert.Equal(0f, Mgr.GetTokenDataAddBuffValue(TokenCoinType.Profit));
        Assert.Equal(0f, Mgr.GetTokenDataAddBuffValue(TokenCoinType.Discount));
        Assert.Equal(0, rig.Record.iOwnCoin);
    }

    [Fact]
    public void BuyingProfitLevelOneWithExactlyOneCoinMakesLevelTwoNext()
    {
        // The balance equals the price, so the purchase must accept an exact match and leave 0.
        rig.Record.iOwnCoin = 1;
        var shown = new List<string>();
        // The -1 can't be mistaken for a level, so it would show that the buy button was never
        // refreshed.
        int shopRefreshes = 0, bestBuy = -1;
        GameEvents.uiEvent.RefreshOwnCoinText = shown.Add;
        GameEvents.uiEvent.RefreshCoinShop = () => shopRefreshes++;
        GameEvents.uiEvent.RefreshBuyGunBtn = level => bestBuy = level;

        Assert.True(Mgr.TryBuy(Upgrade(1)));

        Assert.Equal(0, rig.Record.iOwnCoin);
        Assert.Equal([1], rig.Record.ActiveTokenBuffs);
        Assert.Equal(TokenCoinState.Activated, Upgrade(1).tokenCoinState);
        Assert.Equal(TokenCoinState.Current, Upgrade(2).tokenCoinState);
        Assert.Equal([2, 9], Mgr.m_TokenCoinDataList.Take(2).Select(d => d.id));
        Assert.Equal(0.05f, Mgr.GetTokenDataAddBuffValue(TokenCoinType.Profit));
        Assert.Equal(["0"], shown);
        Assert.Equal((1, 1), (shopRefreshes, bestBuy));
    }

    [Fact]
    public void TooFewTokenCoinsBuyNothing()
    {
        rig.Record.iOwnCoin = 7;
        Assert.False(Mgr.TryBuy(Upgrade(9))); // 8 coins
        Assert.Equal(7, rig.Record.iOwnCoin);
        Assert.Empty(rig.Record.ActiveTokenBuffs);
        Assert.False(Mgr.TryBuy(Upgrade(10))); // not next yet
    }

    [Fact]
    public void BoughtLevelsAddUpPerTrack()
    {
        // Rows 9 and 10 give 0.05 + 0.15 = 0.20 for Discount, rows 1 to 3 add up to 0.35 for
        // Profit, and the unknown id 99 adds nothing. The record's totals use type 1 for Discount
        // and type 2 for Profit.
        rig.Record.ActiveTokenBuffs.AddRange([9, 10, 1, 2, 3, 99]);
        Assert.Equal(0.20f, Mgr.GetTokenDataAddBuffValue(TokenCoinType.Discount), 5);
        Assert.Equal(0.35f, Mgr.GetTokenDataAddBuffValue(TokenCoinType.Profit), 5);
        Assert.Equal(0.20f, rig.Record.GetTotalBuffValue(1), 5);
        Assert.Equal(0.35f, rig.Record.GetTotalBuffValue(2), 5);
    }

    /// <summary>
    /// The cost text may be shortened, but the price must be the whole number behind it: 18.025T is
    /// 18025 followed by nine zeros. Profit rows show a plus sign and Discount rows end in OFF.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "+5%", "1")]
    [InlineData(4, "110000", "+40%", "110000")]
    [InlineData(5, "13M", "+70%", "13000000")]
    [InlineData(6, "1.3B", "+110%", "1300000000")]
    [InlineData(7, "18B", "+160%", "18000000000")]
    [InlineData(8, "220B", "+225%", "220000000000")]
    [InlineData(9, "8", "5%OFF", "8")]
    [InlineData(10, "5000", "15%OFF", "5000")]
    [InlineData(11, "1M", "25%OFF", "1000000")]
    [InlineData(12, "85M", "35%OFF", "85000000")]
    [InlineData(13, "28B", "50%OFF", "28000000000")]
    [InlineData(14, "451.793B", "55%OFF", "451793000000")]
    [InlineData(15, "18.025T", "60%OFF", "18025000000000")]
    [InlineData(16, "183.296T", "65%OFF", "183296000000000")]
    [InlineData(17, "29.073T", "+500%", "29073000000000")]
    public void RowsShowTheirCostAndBadgeAndPriceWholeNumbers(int id, string cost, string badge, string price)
    {
        var cell = EquipmentInfoConfig.getInstace().getCell(id)!;
        Assert.Equal(cost, TokenCoinMgr.GetCostText(cell));
        Assert.Equal(badge, TokenCoinMgr.GetBadgeText(cell));
        Assert.Equal(price, TokenCoinMgr.GetPrice(cell).ToString());
    }

    [Fact]
    public void APriceBeyond32BitsIsNeverPaidEvenFromAFullBalance()
    {
        rig.Record.iOwnCoin = int.MaxValue;
        rig.Record.ActiveTokenBuffs.AddRange([1, 2, 3, 4, 5, 6]);
        // The bought ids were written straight into the record, so the list has to be rebuilt
        // before row 7 becomes current. That leaves the price as the reason for the refusal:
        // 18,000,000,000 is more than the 2,147,483,647 an int can hold.
        Mgr.InitTokenCoinList();
        Assert.Equal(TokenCoinState.Current, Upgrade(7).tokenCoinState);
        Assert.False(Mgr.TryBuy(Upgrade(7)));
        Assert.Equal(int.MaxValue, rig.Record.iOwnCoin);
    }

    /// <summary>
    /// An amount that doesn't fit is refused whole and not cut to what would fit: with 5 left below
    /// the maximum, adding 5 works and adding 6 changes nothing. Zero and negative amounts are
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, 5)]
    [InlineData(int.MaxValue - 5, 5, true, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 6, false, int.MaxValue - 5)]
    [InlineData(10, 3_000_000_000L, false, 10)]
    [InlineData(10, 0, false, 10)]
    [InlineData(10, -4, false, 10)]
    public void TheTokenBalanceNeverWraps(int balance, long add, bool added, int after)
    {
        rig.Record.iOwnCoin = balance;
        Assert.Equal(added, rig.Record.TryAddTokenCoins(add));
        Assert.Equal(after, rig.Record.iOwnCoin);
    }
}
