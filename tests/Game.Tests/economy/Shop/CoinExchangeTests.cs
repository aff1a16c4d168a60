using Engine;
using Engine.UI;

namespace Game.Tests.economy.Shop;

/// <summary>The coin exchange: its count field, its four buttons and the trade.</summary>
public sealed class CoinExchangeTests : IDisposable
{
    private readonly ShopRig rig = new(coins: "25000");

    public void Dispose() => rig.Dispose();

    private UICoinExchange Open()
    {
        PageMgr.ShowPage<UICoinExchange>();
        rig.Ui.Seconds(0.5);
        return PageMgr.GetPage<UICoinExchange>()!;
    }

    private static string Cost(UICoinExchange page) => page.RegistCompent<Label>("Image/CurCostMoneyText")!.Text;

    private static bool CanTrade(UICoinExchange page) => page.RegistCompent<Button>("Image/ExchangeBtn")!.Interactable;

    [Theory]
    [InlineData("", "", 0, "0")]
    [InlineData("abc", "abc", 0, "0")]
    [InlineData("1e3", "1e3", 0, "0")]
    [InlineData("１", "１", 0, "0")]              // a full-width digit is no number here
    [InlineData("-5", "0", 0, "0")]               // a negative count is put back to 0
    [InlineData("-", "-", 0, "0")]
    [InlineData(" 2 ", " 2 ", 2, "20,000")]
    [InlineData("+2", "+2", 2, "20,000")]
    [InlineData("007", "007", 7, "70,000")]
    [InlineData("2147483647", "2147483647", 2147483647, "21,474B")]
    [InlineData("99999999999999999999999", "2147483647", 2147483647, "21,474B")] // held at the balance's top
    public void TheCountFieldNeverStopsThePage(string typed, string field, long count, string cost)
    {
        var page = Open();
        page.InputField!.Text = typed;
        Assert.Equal(field, page.InputField.Text);
        Assert.Equal(count, page.Count);
        Assert.Equal(cost, Cost(page));
        Assert.Equal(count <= 2, CanTrade(page)); // 25000 coins pay for two; a count of 0 costs nothing and trades nothing
    }

    [Fact]
    public void TheButtonsStepTheCount()
    {
        var page = Open();
        page.InputField!.Text = "0";
        rig.Click(page, "Image/CenterNumBox/subtractBtn");
        Assert.Equal("0", page.InputField.Text);
        rig.Click(page, "Image/CenterNumBox/minBtn");
        Assert.Equal("1", page.InputField.Text);
        Assert.Equal("10,000", Cost(page));
        rig.Click(page, "Image/CenterNumBox/plusBtn");
        Assert.Equal("2", page.InputField.Text);
        rig.Click(page, "Image/CenterNumBox/subtractBtn");
        Assert.Equal("1", page.InputField.Text);
        rig.Click(page, "Image/CenterNumBox/maxBtn");
        Assert.Equal("2", page.InputField.Text); // 25000 coins

        rig.Record.nOwnMoney = new MoneyData("9999");
        rig.Click(page, "Image/CenterNumBox/maxBtn");
        Assert.Equal("0", page.InputField.Text);
        rig.Click(page, "Image/ExchangeBtn");
        Assert.Equal(0, rig.Record.iOwnCoin);
        Assert.Equal("9999", rig.Record.nOwnMoney.ToString());
    }

    [Fact]
    public void TheMaxButtonStopsAtWhatTheBalanceCanTake()
    {
        rig.Record.nOwnMoney = new MoneyData("100000000000000000000");
        rig.Record.iOwnCoin = int.MaxValue - 5;
        var page = Open();
        rig.Click(page, "Image/CenterNumBox/maxBtn");
        Assert.Equal("5", page.InputField!.Text);
        rig.Click(page, "Image/CenterNumBox/plusBtn");
        Assert.False(CanTrade(page));
    }

    [Fact]
    public void ThreeTokensTakeThirtyThousandCoinsAndAreSaved()
    {
        rig.Record.nOwnMoney = new MoneyData("35000");
        var changes = new List<(MoneyData old, MoneyData change, bool animate)>();
        GameEvents.uiEvent.RefreshOwnMoneyText += (o, c, a) => changes.Add((o, c, a));
        var balances = new List<string>();
        GameEvents.uiEvent.RefreshOwnCoinText += balances.Add;
        int shopRefreshes = 0;
        GameEvents.uiEvent.RefreshCoinShop += () => shopRefreshes++;
        var page = Open();
        page.InputField!.Text = "3";

        rig.Click(page, "Image/ExchangeBtn");

        Assert.Equal(3, rig.Record.iOwnCoin);
        Assert.Equal("5000", rig.Record.nOwnMoney.ToString());
        Assert.Equal((new MoneyData("35000"), new MoneyData("-30000"), true), changes.Single());
        Assert.Equal(["3"], balances);
        Assert.Equal(1, shopRefreshes);
        var saved = RecordSerializer.FromJson<PlayerData>(Prefs.GetString(PlayerDataStore.Key));
        Assert.Equal(3, saved!.iOwnCoin);
        Assert.Equal("5000", saved.nOwnMoney.ToString());
        // The page stays with its count; a second press finds too few coins and does nothing.
        Assert.True(PageMgr.isPageVisible<UICoinExchange>());
        Assert.Equal("3", page.InputField.Text);
        rig.Click(page, "Image/ExchangeBtn");
        Assert.Equal(3, rig.Record.iOwnCoin);
    }

    [Fact]
    public void ATradeThatWouldCarryTheBalancePastItsTopIsRefusedWithNothingTaken()
    {
        rig.Record.iOwnCoin = int.MaxValue - 1;
        var page = Open();
        page.InputField!.Text = "2";
        Assert.False(CanTrade(page));
        page.OnExchangeBtnClick();
        Assert.Equal(int.MaxValue - 1, rig.Record.iOwnCoin);
        Assert.Equal("25000", rig.Record.nOwnMoney.ToString());
    }

    [Fact]
    public void TheCountStaysBetweenShowingsAndTheBackKeyCloses()
    {
        var page = Open();
        page.InputField!.Text = "2";
        rig.Ui.BackKey();
        rig.Ui.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UICoinExchange>());
        Open();
        Assert.Equal("2", page.InputField.Text);
        Assert.Equal("20,000", Cost(page));
    }
}
