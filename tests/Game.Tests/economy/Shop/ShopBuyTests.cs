/*
 * Tests purchases from the characters tab, driving each one through a built row or a fresh fixture
 * row and then reading the record back. A case sets the balance first, opens the shop, and buys
 * with a button click or a direct DoBuy call. The rig's creation hook fills a board slot and logs
 * the level in Created, so an empty Created shows that no character was handed out. Each test gets
 * its own rig and disposes it afterwards.
 */
namespace Game.Tests.economy.Shop;

/// <summary>Buying characters for coins and for diamonds.</summary>
public sealed class ShopBuyTests : IDisposable
{
    private readonly ShopRig rig = new(highest: 10);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void CoinsEqualToThePriceBuyAndLeaveNothing()
    {
        // Read before the purchase, because buying raises the price of the same level; a balance
        // equal to it tests the inclusive edge.
        var price = ShopItem.CoinPrice(3);
        rig.Record.nOwnMoney = price;
        var changes = new List<(MoneyData old, MoneyData change, bool animate)>();
        GameEvents.uiEvent.RefreshOwnMoneyText += (o, c, a) => changes.Add((o, c, a));
        rig.Open();
        var row = rig.Row(3);
        Assert.True(ShopRig.Btn(row, "shopBtn").Interactable);

        ShopRig.Btn(row, "shopBtn").Click();

        Assert.Equal("0", rig.Record.nOwnMoney.ToString());
        Assert.Equal([(3, CreateGunType.ShopBuy)], rig.Created);
        Assert.Equal(1, rig.Record.GetRoleTotalBuyCount(3));
        Assert.Equal((price, new MoneyData("-" + price.Value), true), changes.Single());
        Assert.Contains(Global.GetLanguageText("vd_sucbuy"), Toasts.Shown());
        // The row follows the balance: nothing left, the button goes grey.
        Assert.False(ShopRig.Btn(row, "shopBtn").Interactable);
    }

    [Fact]
    public void ASecondPurchaseChargesTheRaisedPriceAndTheDiscountApplies()
    {
        var first = ShopItem.CoinPrice(5);
        rig.Open();
        ShopRig.Btn(rig.Row(5), "shopBtn").Click();
        // Read again after the first purchase, since the buy count it left behind feeds the price.
        var second = ShopItem.CoinPrice(5);
        Assert.True(second > first);
        var before = rig.Record.nOwnMoney;
        ShopRig.Btn(rig.Row(5), "shopBtn").Click();
        Assert.Equal((before - second).ToString(), rig.Record.nOwnMoney.ToString());

        // Discount level 1 (5 % off) prices the next purchase lower.
        var full = PowerUpMgr.getShopPirce(5);
        rig.Record.ActiveTokenBuffs.Add(9);
        Assert.Equal((full * 0.95f).ToString(), ShopItem.CoinPrice(5).ToString());
    }

    [Fact]
    public void TooFewCoinsOrAFullBoardTakeNothing()
    {
        // One coin short, the nearest balance that must still be refused.
        rig.Record.nOwnMoney = ShopItem.CoinPrice(4) - new MoneyData(1);
        rig.Open();
        var row = rig.Row(4);
        Assert.False(ShopRig.Btn(row, "shopBtn").Interactable);
        // Called directly because the grey button would swallow a click; this exercises the
        // refusal inside DoBuy itself.
        row.DoBuy();
        Assert.Empty(rig.Created);

        rig.Record.nOwnMoney = new MoneyData("100000000");
        // Twelve taken slots leave the hook no entry at or below zero, so the purchase must end
        // with the coins and the buy count untouched.
        rig.Record.curItemGunId = Enumerable.Repeat(1, 12).ToList();
        row.DoBuy();
        Assert.Equal("100000000", rig.Record.nOwnMoney.ToString());
        Assert.Equal(0, rig.Record.GetRoleTotalBuyCount(4));
        Assert.Contains(Global.GetLanguageText("vd_combinezonefull"), Toasts.Shown());
        Assert.Empty(rig.Record.WaitCreatGunInfos);
    }

    [Fact]
    public void ADiamondBuyTakesDiamondsAndLeavesTheCoinPrice()
    {
        // Highest 10: lock level 6, level 8 sells for diamonds.
        var coinPrice = ShopItem.CoinPrice(8).ToString();
        int price = Config.gunConfig.getInstace().getCell(8)!.diamondprice;
        // Two diamonds above the price, so the remainder shows that exactly the price was taken
        // and not the whole balance.
        rig.Record.iOwnDiamond = price + 2;
        var coins = rig.Record.nOwnMoney.ToString();
        rig.Open();
        var row = rig.Row(8);
        Assert.Equal(1, row._btnState);

        ShopRig.Btn(row, "shopBtn").Click();

        Assert.Equal(2, rig.Record.iOwnDiamond);
        Assert.Equal(coins, rig.Record.nOwnMoney.ToString());
        Assert.Equal([(8, CreateGunType.ShopBuy)], rig.Created);
        // The count behind the coin price stays at zero, which is why a diamond purchase leaves
        // that price alone.
        Assert.Equal(0, rig.Record.GetRoleTotalBuyCount(8));
        Assert.Equal(coinPrice, ShopItem.CoinPrice(8).ToString());
    }

    [Fact]
    public void TooFewDiamondsOpenTheDiamondOffersAndBuyNothing()
    {
        rig.Record.iOwnDiamond = 0;
        rig.Open();
        rig.Row(8).DoBuy();
        rig.Ui.Frames(1);
        Assert.NotNull(PageMgr.GetPage<UIShopDaimond>());
        Assert.Empty(rig.Created);
    }

    [Fact]
    public void LockedAndHiddenRowsSellNothing()
    {
        rig.Open();
        rig.Record.iOwnDiamond = 100000;
        // With highest level 10, level 9 is past the diamond band and level 11 is past the
        // highest; the large diamond balance would reveal any charge.
        rig.Fixture(9).DoBuy();   // locked
        rig.Fixture(11).DoBuy();  // hidden
        Assert.Empty(rig.Created);
        Assert.Equal(100000, rig.Record.iOwnDiamond);
    }

    [Fact]
    public void ARebirthRepricesTheRowsWithoutChangingTheLength()
    {
        var shop = rig.Open();
        int rows = shop._GunsList!.MaxCount;
        string before = ShopRig.Text(rig.Row(2), "shopBtn/priceText");
        // Set before the event is raised by hand, so that the rows redraw from the new rebirth
        // count.
        rig.Record.iRebirth = 1;
        GameEvents.uiEvent.OnRebirthRole?.Invoke();
        Assert.Equal(rows, shop._GunsList.MaxCount);
        Assert.NotEqual(before, ShopRig.Text(rig.Row(2), "shopBtn/priceText"));
        Assert.Equal(ShopItem.CoinPrice(2).getShowLabel(), ShopRig.Text(rig.Row(2), "shopBtn/priceText"));
    }
}
