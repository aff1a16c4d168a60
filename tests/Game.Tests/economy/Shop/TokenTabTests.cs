/*
 * Tests the token tab by opening the shop, switching to the second tab and reading or clicking the
 * rows on show. The rows are drawn from the record's bought levels and language, and a purchase
 * spends tokens from iOwnCoin and adds the row's id to ActiveTokenBuffs. Buying reorders the list,
 * so tests fetch the rows again after each purchase instead of keeping old cells. A row that costs
 * more than the balance leads to the exchange page, which has to be closed before the tab is used
 * again.
 */
namespace Game.Tests.economy.Shop;

/// <summary>The token tab's rows: badge, name, description, cost and state, and a purchase from a row.</summary>
public sealed class TokenTabTests : IDisposable
{
    private readonly ShopRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Takes the active cells only and sorts them by list index, so that position 0 is the top row
    /// whatever order the list keeps its cells in. Only rows built for the current scroll position
    /// are included, not the whole list.
    /// </summary>
    private List<CoinItem> Rows(UIShop shop) =>
        ShopRig.Cells<CoinItem>(shop._OtherList).Where(c => c.gameObject!.ActiveSelf).OrderBy(c => c.index).ToList();

    [Fact]
    public void ANewRecordListsBothFirstLevelsOnTopReadyToBuy()
    {
        var shop = rig.Open();
        rig.Click(shop, "tabbg/OtherText");
        var rows = Rows(shop);
        // One entry per row of the equipment table, although only some of them have active cells
        // at a time.
        Assert.Equal(17, shop._OtherList!.MaxCount);

        var profit = rows[0];
        Assert.Equal("收益加成(lv.1)", ShopRig.Text(profit, "collectNameText"));
        Assert.Equal("+5%", ShopRig.Text(profit, "gun1/gunicon/Text"));
        Assert.Equal("1", ShopRig.Text(profit, "BuyBtn/Text"));
        Assert.Equal("角色的收益增加5%", ShopRig.Text(profit, "collectdescText"));
        Assert.True(ShopRig.Shown(profit, "BuyBtn"));
        Assert.False(ShopRig.Shown(profit, "LockBtn"));

        var discount = rows[1];
        Assert.Equal("购买折扣(lv.1)", ShopRig.Text(discount, "collectNameText"));
        Assert.Equal("5%OFF", ShopRig.Text(discount, "gun1/gunicon/Text"));
        Assert.Equal("8", ShopRig.Text(discount, "BuyBtn/Text"));

        // Level 2 of a buff is locked while level 1 is unbought, so it shows the lock instead of
        // the buy button or the bought mark.
        var locked = rows[2];
        Assert.Equal("收益加成(lv.2)", ShopRig.Text(locked, "collectNameText"));
        Assert.True(ShopRig.Shown(locked, "LockBtn"));
        Assert.False(ShopRig.Shown(locked, "BuyBtn"));
        Assert.False(ShopRig.Shown(locked, "ActivatedBtn"));
    }

    // The row names come from the edition's language, never the table's English keys.
    [Theory]
    [InlineData(Edition.SimplifiedChinese, "收益加成(lv.1)", "购买折扣(lv.1)")]
    [InlineData(Edition.TraditionalChinese, "收益加成(lv.1)", "購買折扣(lv.1)")]
    [InlineData(Edition.Japanese, "収益アップ(lv.1)", "購入割引(lv.1)")]
    [InlineData(Edition.Korean, "수익 증가(lv.1)", "구매 할인(lv.1)")]
    public void TheRowsAreNamedInTheEditionsLanguage(int language, string profit, string discount)
    {
        // Replaces the rig's Simplified Chinese before the shop opens, so the rows are drawn in
        // the language under test.
        rig.Record.curLanguage = language;
        var shop = rig.Open();
        rig.Click(shop, "tabbg/OtherText");
        var rows = Rows(shop);
        Assert.Equal(profit, ShopRig.Text(rows[0], "collectNameText"));
        Assert.Equal(discount, ShopRig.Text(rows[1], "collectNameText"));
    }

    /// <summary>
    /// The ids cover both buff kinds and the cost formats: 5000 is written in full, while larger
    /// costs are shortened with B or T.
    /// </summary>
    [Theory]
    [InlineData(10, "15%OFF", "5000", "购买角色的价格减少15%")]
    [InlineData(14, "55%OFF", "451.793B", "购买角色的价格减少55%")]
    [InlineData(15, "60%OFF", "18.025T", "购买角色的价格减少60%")]
    [InlineData(6, "+110%", "1.3B", "角色的收益增加110%")]
    [InlineData(17, "+500%", "29.073T", "角色的收益增加500%")]
    public void EveryRowReadsItsTableValues(int id, string badge, string cost, string desc)
    {
        var shop = rig.Open();
        rig.Click(shop, "tabbg/OtherText");
        // The list puts buyable levels on top, so a row's place does not follow from its id and
        // has to be looked up.
        int index = TokenCoinMgr.getInstance().m_TokenCoinDataList.FindIndex(d => d.id == id);
        // Scrolling comes first because a row far down the list may have no active cell yet;
        // Single then insists on exactly one cell for that index.
        shop._OtherList!.MakeItemScrollToCenter(index);
        rig.Ui.Frames(2);
        var row = ShopRig.Cells<CoinItem>(shop._OtherList).Single(c => c.index == index && c.gameObject!.ActiveSelf);
        Assert.Equal(badge, ShopRig.Text(row, "gun1/gunicon/Text"));
        Assert.Equal(cost, ShopRig.Text(row, "BuyBtn/Text"));
        Assert.Equal(desc, ShopRig.Text(row, "collectdescText"));
    }

    [Fact]
    public void TooFewTokensOpenTheExchangeAndOneTokenBuysProfitLevelOne()
    {
        var shop = rig.Open();
        rig.Click(shop, "tabbg/OtherText");
        // The new record holds no tokens and the row costs one, so this click must open the
        // exchange and leave the buffs empty.
        ShopRig.Btn(Rows(shop)[0], "BuyBtn").Click();
        rig.Ui.Frames(1);
        Assert.True(PageMgr.isPageVisible<UICoinExchange>());
        Assert.Empty(rig.Record.ActiveTokenBuffs);
        PageMgr.ClosePage<UICoinExchange>();
        rig.Ui.Seconds(1);

        rig.Record.iOwnCoin = 1;
        // The rows are fetched anew and the balance matches the cost exactly, so the purchase has
        // to succeed and leave zero.
        ShopRig.Btn(Rows(shop)[0], "BuyBtn").Click();
        Assert.Equal(0, rig.Record.iOwnCoin);
        Assert.Equal([1], rig.Record.ActiveTokenBuffs);
        Assert.Equal(0.05f, rig.Record.GetTotalBuffValue(2), 4);
        // The list refreshed: level 2 is next on top, level 1 shows as bought.
        var rows = Rows(shop);
        Assert.Equal("收益加成(lv.2)", ShopRig.Text(rows[0], "collectNameText"));
        Assert.True(ShopRig.Shown(rows[0], "BuyBtn"));
        // Found by name, because a bought level gives up its place at the top.
        var bought = rows.Single(r => ShopRig.Text(r, "collectNameText") == "收益加成(lv.1)");
        Assert.True(ShopRig.Shown(bought, "ActivatedBtn"));
        Assert.False(ShopRig.Shown(bought, "BuyBtn"));
    }

    [Fact]
    public void ARowAboveTheTokenBalancesReachOpensTheExchange()
    {
        // Profit 1 to 6 bought: level 7 costs 18B tokens, more than the balance can ever hold.
        rig.Record.ActiveTokenBuffs.AddRange([1, 2, 3, 4, 5, 6]);
        // The largest int, 2,147,483,647, is still far below 18,000,000,000. The comparison must
        // therefore be made in a wider type than int, or the cost could wrap and the row would
        // sell.
        rig.Record.iOwnCoin = int.MaxValue;
        var shop = rig.Open();
        rig.Click(shop, "tabbg/OtherText");
        var row = Rows(shop)[0];
        Assert.Equal("收益加成(lv.7)", ShopRig.Text(row, "collectNameText"));
        ShopRig.Btn(row, "BuyBtn").Click();
        rig.Ui.Frames(1);
        Assert.True(PageMgr.isPageVisible<UICoinExchange>());
        Assert.Equal(int.MaxValue, rig.Record.iOwnCoin);
    }

    [Fact]
    public void TheTokenTabShowsTheBalanceAndFollowsEveryTradeAndPurchase()
    {
        var shop = rig.Open();
        var balance = shop.RegistCompent<Engine.UI.Label>("tokenBalance")!;
        Assert.False(balance.GameObject.ActiveInHierarchy); // the characters tab has no use for it
        rig.Click(shop, "tabbg/OtherText");
        Assert.True(balance.GameObject.ActiveInHierarchy);
        Assert.Equal("持有代币：0", balance.Text);

        // With a balance of zero, this click serves as the way into the exchange.
        ShopRig.Btn(Rows(shop)[0], "BuyBtn").Click();
        rig.Ui.Seconds(0.5);
        var exchange = PageMgr.GetPage<UICoinExchange>()!;
        exchange.InputField!.Text = "12";
        rig.Click(exchange, "Image/ExchangeBtn");
        // The shop's label has to change while the exchange is still open above it, without the
        // tab being shown again.
        Assert.Equal("持有代币：12", balance.Text);
        Assert.Equal("持有代币：12", exchange.RegistCompent<Engine.UI.Label>("Image/Balance")!.Text);

        PageMgr.ClosePage<UICoinExchange>();
        rig.Ui.Seconds(1);
        ShopRig.Btn(Rows(shop)[0], "BuyBtn").Click();
        // Profit level 1 costs one token, so 12 becomes 11, and the label follows a purchase as
        // well as a trade.
        Assert.Equal("持有代币：11", balance.Text);
    }
}
