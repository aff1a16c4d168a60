/*
 * Runs the timed-offers page and the level pack page from a fixed start time, from listing an
 * offer to the purchase and the stored record. Offers go straight into the PresentSuperMgr list
 * through List, the page is opened, and time is moved with the rig for tweens and countdowns.
 * Tests that buy something must call Simulated first, because it swaps the whole rig for one with
 * the simulated store; Buy then goes through that store's confirm dialog. Prices, rewards and
 * offer ids come from the game's config tables, so a change there can break the expected texts.
 */
using Config;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.progression.Pages.Offers;

/// <summary>The timed-offers carousel with its cards, and the level gift pack page.</summary>
public sealed class GiftPageTests : IDisposable
{
    /// <summary>
    /// Offer end times are reckoned from this value as it is, while the rig receives the same
    /// moment marked as UTC.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 10, 0, 0);
    /// <summary>
    /// Not readonly, because Simulated puts another rig in its place; Dispose then releases
    /// whichever one is current.
    /// </summary>
    private ProgressionRig rig = new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public GiftPageTests()
    {
        GameLayoutComponents.Register();
        rig.Record.curLanguage = Edition.SimplifiedChinese;
    }

    public void Dispose() => rig.Dispose();

    private static PresentSuperMgr Offers => PresentSuperMgr.GetInstance();

    private void Simulated()
    {
        // The old rig goes first, and with it whatever a test had set on its record. That is why
        // the language is set again below and why tests call this before preparing anything else.
        rig.Dispose();
        rig = new ProgressionRig(DateTime.SpecifyKind(Now, DateTimeKind.Utc), new Dictionary<string, string> { [ServiceSettings.StoreSimulated] = "true" });
        rig.Record.curLanguage = Edition.SimplifiedChinese;
    }

    /// <summary>Lists the offers, each ending the given hours from now.</summary>
    private static void List(params (int Id, double Hours)[] offers)
    {
        // Entries are added to those already listed, not put in their place, so a later call in
        // the same test extends the list. They bypass the manager's own methods, so the sort has
        // to be run by hand afterwards.
        foreach (var (id, hours) in offers) Offers.PresentSuperList.Add(new PresentSuperData(id, Now.AddHours(hours)));
        Offers.SortPresentSuperList();
    }

    private UiPresentSuper OpenOffers()
    {
        PageMgr.ShowPage<UiPresentSuper>();
        // Leaves time for the opening animation, so that callers see the page settled.
        rig.Ui.Seconds(0.6);
        return PageMgr.GetPage<UiPresentSuper>()!;
    }

    /// <summary>
    /// Looks at the whole parent chain, so an active object under a hidden parent counts as not
    /// shown.
    /// </summary>
    private static bool Shown(UIPage page, string path) => page.transform!.Find(path)!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Hidden children count too, which lets a test tell reused cards from newly built ones.
    /// </summary>
    private static int CardObjects(UiPresentSuper page) => page.transform!.Find("Image/Scroll View/Content")!.ChildCount;

    /// <summary>The player record as it was last written to storage.</summary>
    private PlayerData StoredRecord() =>
        RecordSerializer.FromJson<PlayerData>(rig.Ui.App.GetService<PrefsStore>()!.GetString(PlayerDataStore.Key, ""))!;

    /// <summary>Presses buy on a card and confirms the simulated purchase.</summary>
    private void Buy(Button buy)
    {
        buy.Click();
        // The frames and the short wait let the purchase dialog open before its confirm button is
        // looked up. The single frame after the confirm lets the result reach the page while
        // keeping any delayed closing still ahead.
        rig.Ui.Frames(2);
        rig.Ui.Seconds(0.3);
        PageMgr.GetPage<UISimulatedPurchase>()!.RegistCompent<Button>("panel/btn_confirm")!.Click();
        rig.Ui.Frames(1);
    }

    [Fact]
    public void OneOfferShowsOnlyTheTemplateWithoutDraggingOrArrows()
    {
        List((22, 3));
        var page = OpenOffers();
        Assert.Equal([22], page.Cards.Keys);
        // The first offer uses the template itself and not a copy of it.
        Assert.Same(page.Template, page.Cards[22]);
        Assert.False(page.RegistCompent<ScrollRect>("Image/Scroll View")!.Enabled);
        Assert.False(Shown(page, "Image/leftBtn"));
        Assert.False(Shown(page, "Image/rightBtn"));
        Assert.False(Offers.haveNewGift);
    }

    [Fact]
    public void ThreeOffersShowSoonestEndFirstWithDraggingAndTheArrowsFollowThePages()
    {
        // Listed out of order on purpose: with 1, 2 and 3 hours left the cards must come as 22,
        // 23, 24.
        List((24, 3), (22, 1), (23, 2));
        var page = OpenOffers();
        var ids = page.transform!.Find("Image/Scroll View/Content")!.Children
            .Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<PresentSuperItem>()!.id);
        Assert.Equal([22, 23, 24], ids);
        Assert.True(page.RegistCompent<ScrollRect>("Image/Scroll View")!.Enabled);
        Assert.False(Shown(page, "Image/leftBtn"));
        Assert.True(Shown(page, "Image/rightBtn"));

        // The first click leads to the middle card, where both arrows show, and the second to the
        // last, where the right one goes.
        page.RegistCompent<Button>("Image/rightBtn")!.Click();
        rig.Ui.Seconds(0.2);
        Assert.True(Shown(page, "Image/leftBtn"));
        Assert.True(Shown(page, "Image/rightBtn"));
        page.RegistCompent<Button>("Image/rightBtn")!.Click();
        rig.Ui.Seconds(0.2);
        Assert.True(Shown(page, "Image/leftBtn"));
        Assert.False(Shown(page, "Image/rightBtn"));
    }

    [Theory]
    [InlineData(21, "首充礼包", "走过路过不要错过！")]
    [InlineData(25, "超值礼包", "超级划算的大礼包，")]
    public void ACardNamesItsKindOfOffer(int id, string title, string tipStart)
    {
        List((id, 2));
        var card = OpenOffers().Cards[id];
        Assert.Equal(title, card.titleText!.Text);
        Assert.StartsWith(tipStart, card.tipsText!.Text, StringComparison.Ordinal);
        // The bubble pops in, mirrored, once the page has opened.
        Assert.Equal(new System.Numerics.Vector3(-1, 1, 1), card.tipsBg!.LocalScale);
    }

    [Fact]
    public void ACardShowsItsRewardsPricesAndTimeLeft()
    {
        List((23, 3.5));
        var card = OpenOffers().Cards[23];
        // This reward is money worth 30 minutes of earnings, so the expected text is taken from
        // the game's own calculation and not written as a fixed amount.
        string thirty = Tovel.Common.Singleton<AwardTool>.GetInstance().GetMinuteMoneyText(30);
        Assert.Equal(thirty, card.itemsName[0]!.Text);
        Assert.Equal("x15", card.itemsName[2]!.Text);
        Assert.Equal("$0.99", card.priceText!.Text);
        // Offer 23 shows a former price of five times its price: 5 × 0.99 = 4.95.
        Assert.Equal("$4.95", card.salePriceText!.Text);
        var left = Offers.GetGiftTime(23);
        // The range allows for time spent opening the page; the label is then compared with the
        // time the manager itself reports.
        Assert.InRange(left.TotalHours, 3.4, 3.5);
        Assert.Equal($"{left.Hours}小时{left.Minutes}分{left.Seconds}秒后消失", card.timeText!.Text);
    }

    [Fact]
    public void TheFirstOffersFormerPriceIsTenTimesItsPrice()
    {
        List((21, 2));
        Assert.Equal("$9.90", OpenOffers().Cards[21].salePriceText!.Text);
    }

    [Fact]
    public void ACardWhoseTimeRunsOutWhileThePageIsOpenCanNoLongerBeTaken()
    {
        // The store is on so that the last check means something: without it, a missing purchase
        // dialog would not show that the expired card refused.
        Simulated();
        // Hours are expected, so this is ten seconds. The 10.0 matters, as whole-number division
        // would give 0.
        List((22, 10.0 / 3600));
        var card = OpenOffers().Cards[22];
        Assert.True(card.payBtn!.Interactable);
        // The clock is set one second past the end, then over a second of rig time lets the page's
        // countdown notice it.
        rig.At(Now.AddSeconds(11));
        rig.Ui.Seconds(1.1);
        Assert.False(card.payBtn.Interactable);
        Assert.Equal("0小时0分0秒后消失", card.timeText!.Text);
        Assert.Empty(Offers.PresentSuperList);

        // Calls the card directly and not through its switched-off button, so the card's own
        // refusal is tested as well.
        card.Pay();
        rig.Ui.Frames(2);
        Assert.False(PageMgr.isPageVisible<UISimulatedPurchase>());
    }

    [Fact]
    public void TakingTheOnlyOfferGrantsItAndClosesThePageATenthOfASecondLater()
    {
        Simulated();
        // Starting from zero makes the 50 checked below exactly what the offer granted.
        rig.Record.iOwnDiamond = 0;
        rig.Record.FirstGiftPayFinish = false;
        List((21, 2));
        var page = OpenOffers();
        var card = page.Cards[21];
        Buy(card.payBtn!);

        Assert.Equal(50, rig.Record.iOwnDiamond);
        Assert.True(rig.Record.FirstGiftPayFinish);
        Assert.Empty(Offers.PresentSuperList);
        Assert.False(card.payBtn!.Interactable);
        // Big hints and hints fly in; diamonds and coins do not.
        Assert.True(PageMgr.isPageVisible<UIGetReward>());
        Assert.True(card.GameObject.ActiveSelf);
        // Right after the purchase the card is still there; 0.15 seconds later the delay of a
        // tenth of a second has run out and it is gone. The longer wait below covers the page
        // closing.
        rig.Ui.Seconds(0.15);
        Assert.False(card.GameObject.ActiveSelf);
        rig.Ui.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UiPresentSuper>());
        // What was taken is stored with the grant: a run that ends now cannot offer it again.
        var stored = StoredRecord();
        Assert.True(stored.FirstGiftPayFinish);
        Assert.Empty(stored.PresentSuperList);
    }

    [Fact]
    public void TakingAnOfferWithoutHintsShowsNoFlyIn()
    {
        Simulated();
        List((23, 2));
        Buy(OpenOffers().Cards[23].payBtn!);
        Assert.False(PageMgr.isPageVisible<UIGetReward>());
    }

    [Fact]
    public void TakingOneOfThreeHidesItsCardAndReopeningReusesTheCards()
    {
        Simulated();
        List((22, 1), (23, 2), (24, 3));
        var page = OpenOffers();
        Assert.Equal(3, CardObjects(page));
        var middle = page.Cards[23];
        Buy(middle.payBtn!);
        rig.Ui.Seconds(0.3);
        Assert.True(PageMgr.isPageVisible<UiPresentSuper>());
        Assert.False(middle.GameObject.ActiveSelf);
        Assert.Equal([22, 24], Offers.PresentSuperList.Select(p => p.id));

        PageMgr.ClosePage<UiPresentSuper>();
        rig.Ui.Seconds(0.8);
        // Offers 22 and 24 are still listed, so this makes three again. The three card objects
        // built earlier are enough, and the child count below must not grow.
        List((25, 4));
        page = OpenOffers();
        Assert.Equal([22, 24, 25], page.Cards.Keys.Order());
        Assert.Equal(3, CardObjects(page));
        Assert.All(page.Cards.Values, c => Assert.True(c.GameObject.ActiveSelf));
        // Each card's buy takes its own offer, copies included.
        Buy(page.Cards[25].payBtn!);
        Assert.Equal([22, 24], Offers.PresentSuperList.Select(p => p.id));
    }

    [Fact]
    public void WithoutTheStoreNothingIsTakenAndTheCardStays()
    {
        // Simulated is not called here, so the buy button has no simulated store to answer it. The
        // offer, the diamonds and the button must all stay as they were.
        rig.Record.iOwnDiamond = 0;
        List((23, 2));
        var card = OpenOffers().Cards[23];
        card.payBtn!.Click();
        rig.Ui.Seconds(0.5);
        Assert.Equal(0, rig.Record.iOwnDiamond);
        Assert.Single(Offers.PresentSuperList);
        Assert.True(card.payBtn.Interactable);
        Assert.True(PageMgr.isPageVisible<UiPresentSuper>());
    }

    [Fact]
    public void HiddenCardsLeaveTheCountdownTick()
    {
        List((22, 1), (23, 2));
        OpenOffers();
        // Each shown card has an entry here under its offer id; closing the page has to remove
        // them, or hidden cards would go on being updated.
        Assert.Equal([22, 23], Offers.PresentSuperItemUpdateTime.Keys.Order());
        PageMgr.ClosePage<UiPresentSuper>();
        rig.Ui.Seconds(0.8);
        Assert.Empty(Offers.PresentSuperItemUpdateTime);
    }


    [Fact]
    public void ReopeningTheOffersLeavesNothingBehindOnThePage()
    {
        List((22, 3), (23, 4));
        var page = OpenOffers();
        PageMgr.ClosePage<UiPresentSuper>();
        rig.Ui.Seconds(0.8);
        // The count is taken after one full open and close, so handlers attached once on first use
        // are allowed. Four more rounds must then add none.
        int after = page.gameObject!.DestroyedHandlerCount;

        for (int i = 0; i < 4; i++)
        {
            OpenOffers();
            PageMgr.ClosePage<UiPresentSuper>();
            rig.Ui.Seconds(0.8);
        }

        Assert.Equal(after, page.gameObject!.DestroyedHandlerCount);
    }

    [Fact]
    public void AnOfferMissingFromTheTableGetsNoCardAndTheNextOneTakesTheFirst()
    {
        // Offer 999 ends sooner and is sorted to the front, so the row without a table entry is
        // met first. It must not use up the template or count towards dragging and arrows.
        List((999, 1), (22, 2));
        var page = OpenOffers();
        var shown = page.transform!.Find("Image/Scroll View/Content")!.Children
            .Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<PresentSuperItem>()!.id);
        Assert.Equal([22], shown);
        Assert.Same(page.Template, page.Cards[22]);
        Assert.False(page.RegistCompent<ScrollRect>("Image/Scroll View")!.Enabled);
        Assert.False(Shown(page, "Image/rightBtn"));
    }

    [Fact]
    public void WithNoOfferInTheTableThePageClosesItselfInsteadOfShowingNothing()
    {
        List((999, 1));
        OpenOffers();
        Assert.False(PageMgr.isPageVisible<UiPresentSuper>());

        // A page that closed itself must still open normally once an offer known to the table
        // joins the list.
        List((22, 2));
        var page = OpenOffers();
        Assert.True(PageMgr.isPageVisible<UiPresentSuper>());
        Assert.True(page.Cards[22].GameObject.ActiveInHierarchy);
    }

    // ---- the level gift pack ----

    private UiPresent OpenPack(int giftId)
    {
        PageMgr.ShowPage<UiPresent>(giftId);
        rig.Ui.Seconds(0.6);
        return PageMgr.GetPage<UiPresent>()!;
    }

    [Fact]
    public void ThePackShowsItsFirstThreeRewardsAndPrices()
    {
        var page = OpenPack(1);
        // The first reward is 60 minutes of current earnings, worked out here the same way so that
        // the text follows the player's income.
        string sixty = (PowerUpMgr.get1MinuteEarningMoneyData() * 60).getShowLabel();
        Assert.Equal("x " + sixty, page.UiPresentItemList[0].num!.Text);
        Assert.Equal("x 15", page.UiPresentItemList[1].num!.Text);
        Assert.Equal("x 5", page.UiPresentItemList[2].num!.Text);
        Assert.Equal("$0.99", page.RegistCompent<Label>("Image/buttons/videobutton/price")!.Text);
        // The former price is twice the price: 2 × 0.99 = 1.98.
        Assert.Equal("$1.98", page.RegistCompent<Label>("Image/buttons/videobutton/orinprice")!.Text);
    }

    [Theory]
    [InlineData(Edition.SimplifiedChinese, 2, "gift2", 1)]
    [InlineData(Edition.Japanese, 13, "gift3", 2)]
    [InlineData(Edition.Korean, 11, "gift1", 0)]
    public void TakingThePackGrantsItsRowClosesAndRecordsTheStage(int language, int giftId, string offer, int slot)
    {
        // The slot in BuyGiftLevel is one less than the number in the offer id: gift2 goes to slot
        // 1, gift3 to slot 2 and gift1 to slot 0.
        Assert.Equal(offer, UiPresent.OfferId(giftId));
        Simulated();
        var record = rig.Record;
        record.curLanguage = language;
        // Simplified Chinese keeps its stage in the record's own fields and the other editions in
        // otherStages, so stage 17 has to be written where the chosen language is read.
        if (language == Edition.SimplifiedChinese) record.iPassStage = 17;
        else record.otherStages.Add(new LangStageData { language = language, iPassStage = 17, iUnlockStage = 17 });
        // Both counters start at zero, so afterwards they must equal the amounts in the row.
        record.iOwnDiamond = 0;
        record.freeTipsNum = 0;
        var row = presentConfig.getInstace().getCell(giftId)!;

        var page = OpenPack(giftId);
        Buy(page.RegistCompent<Button>("Image/buttons/videobutton")!);
        rig.Ui.Seconds(0.8);

        Assert.Equal(row.itemmount_02, record.iOwnDiamond);
        Assert.Equal(row.itemmount_03, record.freeTipsNum);
        Assert.False(PageMgr.isPageVisible<UiPresent>());
        // The slot holds the stage passed at the time of buying, which is the 17 set above.
        Assert.Equal(17, record.BuyGiftLevel[slot]);
        // Stored with the purchase: a run that ends now does not offer the same pack again.
        Assert.Equal(17, StoredRecord().BuyGiftLevel[slot]);
    }

    [Fact]
    public void ClosingThePackTakesNothing()
    {
        rig.Record.iOwnDiamond = 0;
        var page = OpenPack(1);
        page.RegistCompent<Button>("Image/closebutton")!.Click();
        rig.Ui.Seconds(0.8);
        Assert.False(PageMgr.isPageVisible<UiPresent>());
        Assert.Equal(0, rig.Record.iOwnDiamond);
        // No slot may record a stage, since closing is not a purchase.
        Assert.All(rig.Record.BuyGiftLevel, level => Assert.Equal(0, level));
    }
}
