/*
 * Opens the exchange page on chosen offers and checks it against both the player record and the
 * visible widgets. Buying runs in two stages: the click takes the butterflies and opens the result
 * popup, and the reward and the sold mark follow when the popup closes or the game is left. Many
 * tests therefore assert the record once between the stages and again after the closing animation.
 * The clock starts at a fixed moment and is moved by hand, which makes the countdown texts exact.
 */
using Engine;
using Engine.UI;
using Game.Tests.core.UI;

namespace Game.Tests.progression.Pages.Exchange;

/// <summary>The exchange page and its result popup: the cards, the countdown and redraw, buying and every way of being granted.</summary>
public sealed class ExchangePageTests : IDisposable
{
    /// <summary>
    /// A fixed UTC start, so expected countdowns follow from plain arithmetic on the offsets passed
    /// to rig.At.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 10, 0, 0, DateTimeKind.Utc);
    private readonly ProgressionRig rig = new(Now);

    public ExchangePageTests()
    {
        GameLayoutComponents.Register();
        rig.Record.curLanguage = Edition.SimplifiedChinese;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Read from the record on each use, because Offers replaces the whole ExchangeInfo and a kept
    /// reference would go stale.
    /// </summary>
    private ExchangeInfo Info => rig.Record.exchange;
    private static UIExchange Shop => PageMgr.GetPage<UIExchange>()!;
    private static UIExchangeSucceed Popup => PageMgr.GetPage<UIExchangeSucceed>()!;

    private static readonly int[] Cards = [1, 2, 3];

    /// <summary>
    /// Card numbers start at 1 in the layout paths, while Shop.Items and the status list start at
    /// 0: card 1 is Shop.Items[0].
    /// </summary>
    private static string Card(int n, string child) => $"{UIExchange.CardPath}{n}/{child}";
    /// <summary>
    /// Throws with the path when a component is missing, so a layout change fails with a readable
    /// message instead of a null reference.
    /// </summary>
    private static T Part<T>(UIPage page, string path) where T : class => page.RegistCompent<T>(path) ?? throw new Xunit.Sdk.XunitException("no " + path);
    /// <summary>
    /// Tests the object's own active flag only; a hidden parent would not make this false.
    /// </summary>
    private static bool Shown(UIPage page, string path) => page.transform!.Find(path)!.GameObject.ActiveSelf;
    private static string CdText => Part<Label>(Shop, "Image/txt_refresh_cd").Text;

    /// <summary>
    /// Puts the given ids on sale in card order, unsold, as if drawn at the rig's present time, so
    /// a full refresh interval remains. Call it before OpenShop, so that the page opens on these
    /// offers.
    /// </summary>
    private void Offers(params int[] ids) =>
        rig.Record.exchange = new ExchangeInfo { exItems = [.. ids], status = [.. ids.Select(_ => 0)], cdTime = ExchangeUtils.ItmesRefreshTime, lastTime = rig.Ui.Clock.UnixSeconds };

    private void OpenShop()
    {
        // The half second lets the opening finish before a test reads or clicks the cards.
        PageMgr.ShowPage<UIExchange>();
        rig.Ui.Seconds(0.5);
    }

    /// <summary>Buys the first card and lets the popup open.</summary>
    private void BuyFirst()
    {
        Part<Button>(Shop, Card(1, "btn_exchange")).Click();
        rig.Ui.Seconds(0.5);
    }

    [Fact]
    public void TheCardsShowTheOffersWithTheirPricesAndTheButterfliesInHand()
    {
        Offers(102, 113, 104);
        rig.Record.iButterfly = 150;
        // Set before the expected text is computed and before the page opens, so both work out ten
        // minutes of income from the same lineup.
        rig.Record.curItemGunId = [10, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        string tenMinutes = new AwardTool().GetMinuteMoneyText(10);

        OpenShop();

        Assert.Equal("150", Part<Label>(Shop, "Image/butterflyNum_bg/butterfly_num").Text);
        Assert.Equal(["x " + tenMinutes, "x 2", "x 1"], Cards.Select(n => Part<Label>(Shop, Card(n, "txt_item_num")).Text));
        Assert.Equal(["10", "200", "15"], Cards.Select(n => Part<Label>(Shop, Card(n, "txt_butterfly_num")).Text));
        // 150 butterflies buy the first and the third, not the 200 of the second.
        Assert.Equal([true, false, true], Cards.Select(n => Part<Button>(Shop, Card(n, "btn_exchange")).Interactable));
        Assert.Equal([true, false, true], Cards.Select(n => Shown(Shop, Card(n, "icon_dot"))));
        Assert.All(Cards, n => Assert.False(Shown(Shop, Card(n, "icon_sold"))));
        // The sprite name is checked only when atlas files are present; without them there is no
        // sprite to compare.
        if (rig.Ui.App.GetService<SpriteCache>()!.AtlasFileCount > 0)
            Assert.Equal("item03", Part<Image>(Shop, Card(1, "item_icon")).Sprite?.Name);
    }

    [Fact]
    public void TheCountdownTicksAndSixAndAHalfHoursAfterTheDrawTheFirstFrameRedraws()
    {
        Offers(101, 102, 103);
        // Marks one card sold beforehand, so the redraw has a status to clear.
        ExchangeUtils.SetItemSoldStatus(101);
        OpenShop();
        Assert.Equal("06小时00分00秒后刷新", CdText);
        // 59 min 59 s after the draw, 6 h less that leaves 5 h 0 min 1 s.
        rig.At(Now.AddHours(1).AddSeconds(-1));
        rig.Ui.Frames(1);
        Assert.Equal("05小时00分01秒后刷新", CdText);
        Assert.True(Shown(Shop, Card(1, "icon_sold")));

        // Half an hour past the due time. One frame must redraw three distinct offers, clear the
        // statuses and have the cards show the new ids in the same order.
        rig.At(Now.AddHours(6.5));
        rig.Ui.Frames(1);

        Assert.Equal("06小时00分00秒后刷新", CdText);
        Assert.Equal([0, 0, 0], Info.status);
        Assert.Equal(3, Info.exItems!.Distinct().Count());
        Assert.Equal(Info.exItems, Shop.Items.Select(i => i.ItemId));
        Assert.All(Cards, n => Assert.False(Shown(Shop, Card(n, "icon_sold"))));

        // The new countdown runs from the redraw itself: 61 s later it reads 5:58:59. Counting
        // from the missed due time would have given about half an hour less.
        rig.At(Now.AddHours(6.5).AddSeconds(61));
        rig.Ui.Frames(1);
        Assert.Equal("05小时58分59秒后刷新", CdText);
    }

    /// <summary>
    /// Three ways of closing grant the single 5 diamonds; a completed video grants 10.
    /// </summary>
    [Theory]
    [InlineData("close", 5)]
    [InlineData("accept", 5)]
    [InlineData("back key", 5)]
    [InlineData("double video", 10)]
    public void BuyingPaysAtOnceAndThePopupGrantsWhenItCloses(string how, int diamonds)
    {
        // Offer 103 costs 20 and gives 5 diamonds, so 45 butterflies leave 25, still enough for
        // the button to stay on.
        Offers(103, 101, 102);
        rig.Record.iButterfly = 45;
        rig.Record.iOwnDiamond = 0;
        OpenShop();

        BuyFirst();

        Assert.Equal(25, rig.Record.iButterfly);
        Assert.Equal("25", Part<Label>(Shop, "Image/butterflyNum_bg/butterfly_num").Text);
        Assert.True(PageMgr.isPageVisible<UIExchangeSucceed>());
        Assert.Equal("x 5", Part<Label>(Popup, "Image/bonus_num").Text);
        // Paid but not yet granted: the card is still on sale, its button following the 25 left.
        Assert.Equal(0, rig.Record.iOwnDiamond);
        Assert.False(Shown(Shop, Card(1, "icon_sold")));
        Assert.True(Part<Button>(Shop, Card(1, "btn_exchange")).Interactable);

        switch (how)
        {
            case "close": Part<Button>(Popup, "Image/btn_close").Click(); break;
            case "accept": Part<Button>(Popup, "Image/buttons/btn_accept").Click(); break;
            case "back key": rig.Ui.BackKey(); break;
            // Calls the video's completion callback directly with true, so no video has to play.
            default: Popup.PlayComplete(true); break;
        }
        rig.Ui.Seconds(0.5);

        Assert.False(PageMgr.isPageVisible<UIExchangeSucceed>());
        Assert.True(PageMgr.isPageVisible<UIExchange>());
        Assert.Equal(diamonds, rig.Record.iOwnDiamond);
        Assert.Equal(1, ExchangeUtils.GetItemStatus(103));
        Assert.True(Shown(Shop, Card(1, "icon_sold")));
        Assert.False(Shown(Shop, Card(1, "btn_exchange")));
        Assert.Equal(25, rig.Record.iButterfly);
    }

    [Fact]
    public void AVideoThatEndsWithoutItsRewardLeavesThePopupOpenAndGrantsNothing()
    {
        // 20 butterflies pay for offer 103 exactly. The failed video must leave the popup open so
        // the paid reward can still be collected.
        Offers(103, 101, 102);
        rig.Record.iButterfly = 20;
        rig.Record.iOwnDiamond = 0;
        OpenShop();
        BuyFirst();

        Popup.PlayComplete(false);
        rig.Ui.Seconds(0.5);

        Assert.True(PageMgr.isPageVisible<UIExchangeSucceed>());
        Assert.Equal(0, rig.Record.iOwnDiamond);
        Assert.Equal(0, ExchangeUtils.GetItemStatus(103));
    }

    [Fact]
    public void ClicksWhileThePopupIsUpOrClosingPayNothing()
    {
        Offers(101, 102, 103);
        rig.Record.iButterfly = 100;
        rig.Record.physical = 0;
        OpenShop();

        // Three clicks before any time passes: only the first pays, so 100 less offer 101's price
        // of 10 leaves 90.
        Part<Button>(Shop, Card(1, "btn_exchange")).Click();
        Part<Button>(Shop, Card(1, "btn_exchange")).Click();
        Part<Button>(Shop, Card(2, "btn_exchange")).Click();
        Assert.Equal(90, rig.Record.iButterfly);

        rig.Ui.Seconds(0.5);
        Part<Button>(Popup, "Image/buttons/btn_accept").Click();
        Part<Button>(Shop, Card(2, "btn_exchange")).Click(); // the popup is still shrinking away
        rig.Ui.Seconds(0.5);

        Assert.Equal(90, rig.Record.iButterfly);
        Assert.Equal(4, rig.Record.physical); // one grant of row 101's energy
        Assert.False(PageMgr.isPageVisible<UIExchangeSucceed>());
        Assert.Equal([1, 0, 0], Info.status);
    }

    [Fact]
    public void TooFewButterfliesLeaveTheButtonOffAndAStrayClickOnlyToasts()
    {
        // Offer 113 costs 200, so 199 tests the boundary one short of the price.
        Offers(113, 101, 102);
        rig.Record.iButterfly = 199;
        OpenShop();
        Assert.False(Part<Button>(Shop, Card(1, "btn_exchange")).Interactable);
        Assert.False(Shown(Shop, Card(1, "icon_dot")));

        // Calls the handler directly, going round the disabled button, to show that the handler
        // checks the balance itself.
        Shop.Items[0].OnBtnExchangeClick();

        Assert.Equal(199, rig.Record.iButterfly);
        Assert.False(PageMgr.isPageVisible<UIExchangeSucceed>());
        Assert.Contains("Not Enough Butterfly resource!", Toasts.Shown());
    }

    [Fact]
    public void TheRefreshVideoDrawsFreshOffersAtOnceAndAFailedOneChangesNothing()
    {
        Offers(101, 102, 103);
        ExchangeUtils.SetItemSoldStatus(102);
        rig.At(Now.AddHours(2));
        OpenShop();
        // Subscribed after the page is open, so only notifications caused by the two video results
        // are counted.
        int heard = 0;
        GameEvents.uiEvent.UpdateExchangeItemStatus += () => heard++;

        // A failed video must leave the sold mark on the second card and raise no event.
        Shop.PlayComplete(false);
        Assert.Equal([0, 1, 0], Info.status);
        Assert.Equal(0, heard);

        Shop.PlayComplete(true);
        rig.Ui.Frames(1);
        Assert.Equal([0, 0, 0], Info.status);
        Assert.Equal(1, heard);
        // Two hours had already run off the old draw, so a full six hours proves the interval
        // restarted.
        Assert.Equal("06小时00分00秒后刷新", CdText);
        Assert.Equal(Info.exItems, Shop.Items.Select(i => i.ItemId));
    }

    /// <summary>
    /// Losing focus, pausing and quitting must each settle the open purchase and write it out.
    /// </summary>
    [Theory]
    [InlineData("focus")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void LeavingTheGameWithThePopupUpGrantsTheSingleRewardAndSavesIt(string how)
    {
        // Offer 110 costs 40 and gives 10 diamonds: 40 butterflies go to 0, and 3 diamonds become
        // 13.
        Offers(110, 101, 102);
        rig.Record.iButterfly = 40;
        rig.Record.iOwnDiamond = 3;
        OpenShop();
        BuyFirst();

        switch (how)
        {
            case "focus": rig.Ui.App.SetFocus(false); break;
            case "pause": rig.Ui.App.SetPaused(true); break;
            default: rig.Ui.App.Quit(); break;
        }

        // Reads the profile through a second store, so the asserts see what reached the disk and
        // not the record in memory.
        using var reopened = new PrefsStore(Path.Combine(rig.Ui.Folder, "profile"));
        var stored = Game.Tests.core.Runtime.RuntimeRig.Stored(reopened);
        Assert.Equal(13, stored.iOwnDiamond);
        Assert.Equal(0, stored.iButterfly);
        // Finds the offer by id, so the check does not depend on its position in the stored list.
        Assert.Equal(1, stored.exchange.status![stored.exchange.exItems!.IndexOf(110)]);
    }

    /// <summary>
    /// Leaving already granted 10 of the reward (3 to 13). Accepting afterwards adds nothing, while
    /// a finished video adds only the second 10, giving 23 and not 33.
    /// </summary>
    [Theory]
    [InlineData(true, 13)]
    [InlineData(false, 23)]
    public void BackAfterLeavingThePopupStillOffersOnlyWhatIsOwed(bool accept, int diamonds)
    {
        Offers(110, 101, 102);
        rig.Record.iButterfly = 40;
        rig.Record.iOwnDiamond = 3;
        OpenShop();
        BuyFirst();
        rig.Ui.App.SetFocus(false);
        rig.Ui.App.SetFocus(true);
        Assert.True(PageMgr.isPageVisible<UIExchangeSucceed>());
        Assert.Equal(13, rig.Record.iOwnDiamond);

        if (accept) Part<Button>(Popup, "Image/buttons/btn_accept").Click();
        else Popup.PlayComplete(true); // the double adds the second share only
        rig.Ui.Seconds(0.5);

        Assert.Equal(diamonds, rig.Record.iOwnDiamond);
        Assert.False(PageMgr.isPageVisible<UIExchangeSucceed>());
    }

    /// <summary>
    /// Neither null nor the string "103" counts as an offer id; the string shows that a value of
    /// the wrong type is not parsed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("103")]
    public void APopupOpenedWithoutAnOfferIdGrantsNothing(object? data)
    {
        Offers(103, 101, 102);
        rig.Record.iButterfly = 20;
        rig.Record.iOwnDiamond = 0;
        OpenShop();
        // A real purchase comes first, so the popup has a previous offer it could wrongly reuse;
        // granting it again would give 10 diamonds.
        BuyFirst();
        Part<Button>(Popup, "Image/buttons/btn_accept").Click();
        rig.Ui.Seconds(0.5);
        Assert.Equal(5, rig.Record.iOwnDiamond);

        using var log = new LogCapture();
        PageMgr.ShowPage<UIExchangeSucceed>(data);
        rig.Ui.Seconds(0.5);
        Part<Button>(Popup, "Image/buttons/btn_accept").Click();
        rig.Ui.Seconds(0.5);

        Assert.Equal(5, rig.Record.iOwnDiamond); // not the last offer a second time
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("without an offer id"));
    }

    [Fact]
    public void TheBackKeyClosesTheShop()
    {
        Offers(101, 102, 103);
        OpenShop();
        rig.Ui.BackKey();
        rig.Ui.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UIExchange>());
    }
}
