/*
 * Drives the page that trades coins for tokens at 10,000 coins each, from the typed count to the
 * saved record. Open shows the page on the ShopRig, and tests then type into the field or click
 * buttons by their path. Cost, CanTrade and Balance read back what the player would see. Two
 * limits run through the tests: the coins owned, and int.MaxValue as the most tokens a balance can
 * hold. A refused trade must leave both balances untouched.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.economy.Shop;

/// <summary>The coin exchange: its count field, its four buttons and the trade.</summary>
public sealed class CoinExchangeTests : IDisposable
{
    /// <summary>
    /// 25,000 coins pay for two tokens with 5,000 left over, so the largest count has to be rounded
    /// down. Tests that need another balance overwrite it in the record.
    /// </summary>
    private readonly ShopRig rig = new(coins: "25000");

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A second call gives the same page object again, which the tests that reopen the page rely
    /// on: they go on using their first variable.
    /// </summary>
    private UICoinExchange Open()
    {
        PageMgr.ShowPage<UICoinExchange>();
        rig.Ui.Seconds(0.5);
        return PageMgr.GetPage<UICoinExchange>()!;
    }

    private static string Cost(UICoinExchange page) => page.RegistCompent<Label>("Image/CurCostMoneyText")!.Text;

    /// <summary>
    /// Tells only whether the button is enabled. A press on a disabled one can still be answered,
    /// with a toast giving the reason.
    /// </summary>
    private static bool CanTrade(UICoinExchange page) => page.RegistCompent<Button>("Image/ExchangeBtn")!.Interactable;

    /// <summary>
    /// Text that is no whole number stays in the field as typed and counts as 0. Only a number out
    /// of range is rewritten: below zero to 0, above int.MaxValue to 2147483647. That top count
    /// costs 21,474,836,470,000 coins, shown cut down to 21,474B.
    /// </summary>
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
        // Subtracting at 0 stays at 0, so the buttons cannot make the count negative.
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
        // The button works from the record as it is at the click, not from the balance the page
        // opened with: 9,999 coins pay for no token, so the count drops to 0.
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
        // The coins would pay for 10,000,000,000,000,000 tokens, but the balance has room for
        // five, and the smaller limit wins.
        Assert.Equal("5", page.InputField!.Text);
        rig.Click(page, "Image/CenterNumBox/plusBtn");
        // Coins are plentiful here, so it is the full balance alone that turns the button off.
        Assert.False(CanTrade(page));
    }

    [Fact]
    public void ThreeTokensTakeThirtyThousandCoinsAndAreSaved()
    {
        rig.Record.nOwnMoney = new MoneyData("35000");
        // The listeners are attached before the page opens, so the single entries expected below
        // also prove that opening it raises none of these events.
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
        // The event carries the balance before the trade and a signed change, not the new balance.
        Assert.Equal((new MoneyData("35000"), new MoneyData("-30000"), true), changes.Single());
        Assert.Equal(["3"], balances);
        Assert.Equal(1, shopRefreshes);
        // Reading the stored text, not the live record, shows that the trade saves at once,
        // without waiting for the game to quit.
        var saved = RecordSerializer.FromJson<PlayerData>(Prefs.GetString(PlayerDataStore.Key));
        Assert.Equal(3, saved!.iOwnCoin);
        Assert.Equal("5000", saved.nOwnMoney.ToString());
        // The page stays with its count, shows the new balance and says the trade is done; the
        // 5000 coins left no longer pay for three, so the button is off and a second press says why.
        Assert.True(PageMgr.isPageVisible<UICoinExchange>());
        Assert.Equal("3", page.InputField.Text);
        Assert.Equal("持有代币：3", Balance(page));
        Assert.Equal(["兑换成功，获得3个代币"], Toasts.Shown());
        Assert.False(CanTrade(page));
        rig.Click(page, "Image/ExchangeBtn");
        Assert.Equal(3, rig.Record.iOwnCoin);
        Assert.Equal("5000", rig.Record.nOwnMoney.ToString());
        Assert.Equal("金币不足：兑换3个代币需要30,000金币", Toasts.Shown().Last());
    }

    private static string Balance(UICoinExchange page) => page.RegistCompent<Label>("Image/Balance")!.Text;

    /// <summary>
    /// Covers the three reasons for a refusal: no count, too few coins, and a full balance. The
    /// Korean row also checks number formats inside the message: 1,200 tokens cost 12,000,000
    /// coins, written 12,000K.
    /// </summary>
    public static TheoryData<int, string, int, string> Refusals() => new()
    {
        { Edition.SimplifiedChinese, "0", 0, "请先选择要兑换的代币数量" },
        { Edition.TraditionalChinese, "3", 0, "金幣不足：兌換3個代幣需要30,000金幣" },
        { Edition.Japanese, "1", int.MaxValue, "トークンが上限に達しているため、これ以上交換できません" },
        { Edition.Korean, "1200", 0, "코인이 부족합니다. 토큰 1,200개를 교환하려면 12,000K 코인이 필요합니다" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void APressThatCannotTradeSaysWhyInTheEditionsLanguageAndTakesNothing(int language, string count, int balance, string why)
    {
        // Language and balance are set before the page opens. With a full balance the count is 1,
        // which 25,000 coins could pay for, so lack of coins cannot be the reason given.
        rig.Record.curLanguage = language;
        rig.Record.iOwnCoin = balance;
        var page = Open();
        page.InputField!.Text = count;

        rig.Click(page, "Image/ExchangeBtn");

        Assert.Equal([why], Toasts.Shown());
        Assert.Equal(balance, rig.Record.iOwnCoin);
        Assert.Equal("25000", rig.Record.nOwnMoney.ToString());
    }

    [Fact]
    public void AShowingWeighsTheCountAgainstTheCoinsOfNow()
    {
        var page = Open();
        page.InputField!.Text = "2";
        Assert.True(CanTrade(page));
        rig.Ui.BackKey();
        rig.Ui.Seconds(1);
        rig.Record.nOwnMoney = new MoneyData("15000");
        rig.Record.iOwnCoin = 12500;
        Open();
        // The field still holds 2 and was not touched again, so the showing itself must weigh
        // 20,000 against the 15,000 coins now owned.
        Assert.False(CanTrade(page));
        Assert.Equal("持有代币：12,500", Balance(page));
    }

    [Fact]
    public void ATradeThatWouldCarryTheBalancePastItsTopIsRefusedWithNothingTaken()
    {
        // There is room for one more token while the coins pay for two. Adding two would pass
        // int.MaxValue and overflow.
        rig.Record.iOwnCoin = int.MaxValue - 1;
        var page = Open();
        page.InputField!.Text = "2";
        Assert.False(CanTrade(page));
        // Calling the handler directly goes round the disabled button, so the refusal has to come
        // from the handler's own check.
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
