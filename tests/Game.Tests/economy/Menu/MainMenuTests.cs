/*
 * Taps the main menu's buttons by their path in the object tree, lets simulated time pass, and
 * checks the record, the open pages and the toasts. The callback given to BoardRig edits the
 * record before the game starts with it; changes made later through rig.Record act on the running
 * game. Press is the usual way to tap, and it adds its own wait to the elapsed time. Where no
 * button leads to a case, a test raises the uiEvent hook itself, after setting the state that the
 * hook's listeners read.
 */
using Engine;
using Engine.UI;
using Game.Tests.economy.Board;

namespace Game.Tests.economy.Menu;

/// <summary>The hub played through its buttons on the whole game, headless, in the Simplified Chinese edition.</summary>
public sealed class MainMenuTests
{
    private const string Menu = BoardRig.Menu;
    private const string BuyButton = Menu + "/bottom_btns/btn_onekey_buy";
    private const string PlayButton = Menu + "/midNode/mergeBg/btn_startGame";
    /// <summary>
    /// Toasts compares whole label texts, so these two must match the edition's strings exactly.
    /// This one says that coins are short and sends the player to the quiz; the next says that the
    /// merge area is full.
    /// </summary>
    private const string CoinsShort = "金币不足，去答题赚钱吧！";
    private const string BoardFull = "合成区已满";

    /// <summary>
    /// Looked up again on each use, so a test works with the page that is registered at that
    /// moment.
    /// </summary>
    private static UIMainMenu Page => PageMgr.GetPage<UIMainMenu>()!;

    /// <summary>
    /// Counts the toast labels with exactly this text, so a test can tell one toast from none or
    /// from a repeat.
    /// </summary>
    private static int Toasts(string text) =>
        UIRoot.Instance.promptRoot!.GameObject.GetComponentsInChildren<Label>().Count(l => l.Text == text);

    /// <summary>A tap on a menu button, after the shared click debounce has passed.</summary>
    private static void Press(BoardRig rig, string path)
    {
        // These 0.2 s count towards any timing a test checks afterwards.
        rig.Seconds(0.2);
        rig.Driver.Tap(path);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheOneKeyBuyNeedsMoreCoinsThanThePrice(int coinsAbovePrice, bool bought)
    {
        using var rig = new BoardRig([5, 0, 0, 0, 3]);
        // Level and price are read before the tap, because a purchase moves the offer on and
        // raises the price.
        int level = Page._curGunId;
        var price = PowerUpMgr.GetDiscountedPrice(PowerUpMgr.getShopPirce(level));
        Assert.Equal(price.getShowLabel(), rig.Driver.ReadText(BuyButton + "/text_price"));
        // Having exactly the price is not enough. With 0 above it the buy is refused with a toast;
        // with 1 above it goes through and leaves 1 coin.
        rig.Record.nOwnMoney = price + new MoneyData(coinsAbovePrice);

        Press(rig, BuyButton);
        rig.Seconds(0.3);

        Assert.Equal(bought ? 3 : 2, rig.Saved().Count(l => l > 0));
        Assert.Equal(bought ? 1 : 0, rig.Record.GetRoleTotalBuyCount(level));
        Assert.Equal(bought ? new MoneyData(coinsAbovePrice) : price, rig.Record.nOwnMoney);
        Assert.Equal(bought ? 0 : 1, Toasts(CoinsShort));
        Assert.Equal(bought ? 1 : 0, Game.Tests.economy.Board.BoardRig.MissionCount(MissionsMgr.MissionsSubType.BuyRole));
        // The offer moves on to what is now the best buy, at its raised price.
        int next = PowerUpMgr.getMostCostEffectiveFish();
        // This holds after a refusal too: nothing was bought, so the best buy and its price are
        // unchanged.
        Assert.Equal(next, Page._curGunId);
        Assert.Equal(PowerUpMgr.GetDiscountedPrice(PowerUpMgr.getShopPirce(next)).getShowLabel(), rig.Driver.ReadText(BuyButton + "/text_price"));
    }

    [Fact]
    public void ASaveWithPurchaseCountsPastPlayStillBuys()
    {
        // Such counts are brought down to MaxPurchasesPerLevel when the record is loaded, so that
        // a price can still be worked out and shown.
        using var rig = new BoardRig([5, 0, 0, 0, 3], r => Array.Fill(r.buyGunsNum, int.MaxValue));
        int level = Page._curGunId;
        Assert.Equal(PlayerData.MaxPurchasesPerLevel, rig.Record.GetRoleTotalBuyCount(level));
        var price = PowerUpMgr.GetDiscountedPrice(PowerUpMgr.getShopPirce(level));
        Assert.Equal(price.getShowLabel(), rig.Driver.ReadText(BuyButton + "/text_price"));
        rig.Record.nOwnMoney = price + new MoneyData(1);

        Press(rig, BuyButton);
        rig.Seconds(0.3);

        Assert.Equal(3, rig.Saved().Count(l => l > 0));
        // The limit applies to loading, not to buying: a purchase in play still raises the count
        // by one past it.
        Assert.Equal(PlayerData.MaxPurchasesPerLevel + 1, rig.Record.GetRoleTotalBuyCount(level));
    }

    [Fact]
    public void AOneKeyBuyOnAFullBoardTakesNothing()
    {
        // Twelve different levels fill all the slots, and with coins to spare the full board is
        // the only reason to refuse.
        using var rig = new BoardRig([12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1]);
        rig.Record.nOwnMoney = new MoneyData("1000000000");
        int level = Page._curGunId;

        Press(rig, BuyButton);
        rig.Seconds(0.3);

        Assert.Equal(1, Toasts(BoardFull));
        Assert.Equal(new MoneyData("1000000000"), rig.Record.nOwnMoney);
        Assert.Equal(0, rig.Record.GetRoleTotalBuyCount(level));
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    public void FreeBoxesDropEveryTwentySecondsOnceTheTutorialIsPastTheBoard(int guideStep, int boxes)
    {
        // Step 8 is the first at which boxes fall; at step 7 the same 20.5 s bring nothing.
        using var rig = new BoardRig([5], r => r.guideStep = guideStep);
        rig.Seconds(19.5);
        Assert.Equal(1, rig.Saved().Count(l => l > 0));
        rig.Seconds(1);
        Assert.Equal(1 + boxes, rig.Saved().Count(l => l > 0));
        // The new character arrives boxed, and in that state it cannot be a drop target.
        Assert.Equal(boxes, rig.Board._curItemList.Count(s => s.IsBOXState));
    }

    [Fact]
    public void AFreeDropOnAFullBoardIsLostAndNothingWaits()
    {
        using var rig = new BoardRig([12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1]);
        var before = rig.Saved();
        rig.Seconds(20.5);
        Assert.Equal(before, rig.Saved());
        // Unlike the shop's free character, a timed drop that finds no slot is not put in the
        // waiting list.
        Assert.Empty(rig.Record.WaitCreatGunInfos);
    }

    [Fact]
    public void PlayWithEveryStagePassedAndNoEnergyOpensTheEnergyPageAndUnlocksNothing()
    {
        // Passed and unlocked stages are equal, so there is no open stage to resume and play would
        // have to unlock stage 5, which takes a point of energy.
        using var rig = new BoardRig([5], r => { r.iPassStage = 4; r.iUnlockStage = 4; r.physical = 0; });
        Press(rig, PlayButton);
        rig.Seconds(1);
        Assert.True(PageMgr.isPageVisible<UIEnergyNotEnough>());
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        // The energy check comes before the unlock; otherwise stage 5 would be open without having
        // been paid for.
        Assert.Equal(4, rig.Record.GetUnlockStageId());
        Assert.False(PageMgr.isPageVisible<UIGameLayer>());
    }

    [Fact]
    public void PlayWithEveryStagePassedSpendsAPointAndStartsTheNextStageWhenTheStarLands()
    {
        using var rig = new BoardRig([5], r => { r.iPassStage = 4; r.iUnlockStage = 4; r.physical = 6; });
        Press(rig, PlayButton);
        // The point is spent and stage 5 unlocked at the press, while the page changes only when
        // the star lands, between 0.3 and 0.9 s. The disabled button keeps a second press from
        // spending again in between.
        rig.Seconds(0.3);
        // The star is under way: the stage is open but not started, and the button cannot be pressed again.
        Assert.Equal(5, rig.Record.GetUnlockStageId());
        Assert.Equal(5, rig.Record.Getphysical);
        Assert.True(rig.Driver.IsVisible(Menu + "/img_physical"));
        Assert.False(rig.Driver.Require(PlayButton).GetComponent<Button>()!.Interactable);
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        rig.Seconds(0.6);
        Assert.False(rig.Driver.IsVisible(Menu + "/img_physical"));
        Assert.False(PageMgr.isPageVisible<UIMainMenu>());
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
        // The landing starts the stage that is already open and does not unlock another.
        Assert.Equal(5, rig.Record.GetUnlockStageId());
    }

    [Theory]
    [InlineData(1, 5, 0, false)]
    [InlineData(0, 4, 0, true)]
    public void ASubscriberPlaysTheNextStageWithoutSpendingYetNeedsAPointToHold(int energy, int unlockAfter, int spent, bool energyPage)
    {
        // One point is enough and is still there afterwards; with none, even a subscriber gets the
        // energy page and stage 5 stays locked.
        using var rig = new BoardRig([5], r => { r.iPassStage = 4; r.iUnlockStage = 4; r.physical = energy; r.IsSubscribe = true; });
        // The board offers the subscriber's daily reward over the menu; put it aside unclaimed first.
        PageMgr.ClosePage<UISubscribeReward>();
        rig.Seconds(0.5);
        Press(rig, PlayButton);
        rig.Seconds(1);
        Assert.Equal(unlockAfter, rig.Record.GetUnlockStageId());
        Assert.Equal(energy - spent, rig.Record.Getphysical);
        Assert.Equal(energyPage, PageMgr.isPageVisible<UIEnergyNotEnough>());
        Assert.Equal(!energyPage, PageMgr.isPageVisible<UIGameLayer>());
    }

    [Fact]
    public void PlayWithAStageInProgressResumesItAtOnceForNothing()
    {
        // Stage 4 is unlocked but not passed, so play goes straight back into it: no point spent,
        // no star, and the page is there within 0.1 s.
        using var rig = new BoardRig([5], r => { r.iPassStage = 3; r.iUnlockStage = 4; r.physical = 6; });
        Press(rig, PlayButton);
        rig.Seconds(0.1);
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
        Assert.Equal(4, rig.Record.GetUnlockStageId());
        Assert.Equal(6, rig.Record.Getphysical);
        Assert.False(rig.Driver.IsVisible(Menu + "/img_physical"));
    }

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, true, true)]
    [InlineData(90, true, true)]
    public void TheSlotMachineAndThePassComeWithTheFifthLevel(int highest, bool slot, bool pass)
    {
        // The buttons go by the highest level ever reached, not by the board, which holds only a
        // level 1 here.
        using var rig = new BoardRig([1], r => r.iMaxLockedGunId = highest);
        Assert.Equal(slot, rig.Driver.IsVisible(Menu + "/midNode/btn_lottery"));
        Assert.Equal(pass, rig.Driver.IsVisible(Menu + "/midNode/btn_project"));
        // At 90, the top level, the menu shows "max" in place of the number.
        Assert.Equal(highest == 90 ? "max" : highest.ToString(System.Globalization.CultureInfo.InvariantCulture),
            rig.Driver.ReadText(Menu + "/topNode/name/level"));
        // Only the Traditional Chinese edition shows the slot machine's own caption.
        Assert.False(rig.Driver.IsVisible(Menu + "/midNode/btn_lottery/img_text_slot_fanti"));
    }

    [Fact]
    public void TheTraditionalChineseEditionNamesTheSlotMachineWithItsOwnCaption()
    {
        using var rig = new BoardRig([1], r =>
        {
            r.curLanguage = 41;
            r.iMaxLockedGunId = 6;
            // Stage progress for an edition other than 40 is kept in otherStages, so edition 41
            // needs an entry of its own.
            r.otherStages.Add(new LangStageData { language = 41, iPassStage = 3, iUnlockStage = 4 });
        });
        Assert.True(rig.Driver.IsVisible(Menu + "/midNode/btn_lottery/img_text_slot_fanti"));
        Assert.Equal("老虎機", rig.Driver.ReadText(Menu + "/midNode/btn_lottery/img_text_slot_fanti"));
        // The ordinary caption is left empty in this edition, so the two captions are not shown
        // together.
        Assert.Equal("", rig.Driver.ReadText(Menu + "/midNode/btn_lottery/caption/Text"));
        Assert.Equal("商店", rig.Driver.ReadText(Menu + "/bottom_btns/btn_shop/caption/Text"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullPiggyBankTakesTheDiamondShopsPlace(bool full)
    {
        using var rig = new BoardRig([1]);
        // The bank reports its diamonds through its hook.
        var bank = BankMgr.getInstace();
        // Writing the diamonds does not refresh the menu by itself; the hook raised next makes it
        // compare them with the bank's limit and show one button or the other.
        bank.GetCurrentBanknfo().diamond = full ? bank.GetBankMaxOpacity() : 0;
        GameEvents.uiEvent.OnCattyBankGemChanged!();
        Assert.Equal(full, rig.Driver.IsVisible(Menu + "/midNode/btn_catty"));
        Assert.Equal(!full, rig.Driver.IsVisible(Menu + "/midNode/btn_diamondshop"));
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(0f, true)]
    public void TheShopDotShowsWhenTheFreeCharacterIsReady(float cooldown, bool dot)
    {
        using var rig = new BoardRig([5], r => { r.iMaxLockedGunId = 9; r.fFreeGetGunTime = cooldown; });
        // The cooldown runs during the wait: of 30 s about 28.9 are left, so the dot stays off,
        // while a cooldown of 0 is ready at once.
        rig.Seconds(1.1);
        Assert.Equal(dot, rig.Driver.IsVisible(Menu + "/bottom_btns/btn_shop/dot"));
    }

    [Theory]
    [InlineData(3725f, "62:05")]
    [InlineData(59f, "00:59")]
    public void TheSpeedButtonCountsTheDoubleIncomeDown(float buff, string shown)
    {
        using var rig = new BoardRig([5], r => r.iOwnSpeedBuffTime = buff);
        rig.Driver.Tap(Menu + "/expandBg/btn_expand");
        rig.Seconds(0.5);
        // Minutes are not carried into hours: 3725 s is 62 min 5 s. The text still shows the
        // starting figure after the half second spent opening the panel.
        Assert.Equal(shown, rig.Driver.ReadText(Menu + "/SidePage/Image/SideBtns/btn_speed/cdText/Text"));
        Assert.False(rig.Driver.IsVisible(Menu + "/SidePage/Image/SideBtns/btn_speed/text"));
        Assert.False(rig.Driver.IsVisible(Menu + "/SidePage/Image/SideBtns/btn_speed/dot"));
        Assert.True(rig.Driver.IsVisible(Menu + "/GoldEffect/gun_gold"));
    }

    [Fact]
    public void APressOnTheSidePanelWhileItSlidesDoesNothing()
    {
        using var rig = new BoardRig([5]);
        // The panel is hidden at first, so it has to be found with inactive objects included; its
        // resting place is the reference for the slide.
        var panel = rig.Driver.Find(Menu + "/SidePage/Image", includeInactive: true)!.Transform;
        float rest = panel.AnchoredPosition.X;
        rig.Driver.Tap(Menu + "/expandBg/btn_expand");
        rig.Seconds(0.15);
        Assert.True(Page.IsSidePanelSliding);
        rig.Driver.Tap(Menu + "/SidePage/Image/btn_close");
        rig.Seconds(0.4);
        // The tap on close came while the panel was sliding and was ignored, so it finishes
        // opening 160 to the right of its rest.
        Assert.Equal(rest + 160, panel.AnchoredPosition.X, 1);
        Assert.True(rig.Driver.IsVisible(Menu + "/SidePage"));
    }

    [Fact]
    public void APendingSignInPutsTheRewardBadgeOnTheSidePanelButton()
    {
        // Last claimed yesterday: today's claim puts the dot and the badge up.
        using var rig = new BoardRig([5]);
        rig.Record.signInDate = UISignIn.DateKey(RecordClock.Clock.Now.AddDays(-1));
        // The dot is worked out again only when this hook is raised, so the date has to be set
        // first.
        GameEvents.uiEvent.RefreshLoginDot!();
        // The side panel is still closed, so the dot's own active flag is checked rather than its
        // visibility; the badge on the expand button is what the player can see.
        Assert.True(rig.Driver.Find(Menu + "/SidePage/Image/SideBtns/btn_checkin/dot", includeInactive: true)!.ActiveSelf);
        Assert.True(rig.Driver.IsVisible(Menu + "/expandBg/btn_expand/dot"));
        Assert.Equal("奖励", rig.Driver.ReadText(Menu + "/expandBg/btn_expand/dot/num"));
    }

    [Theory]
    [InlineData("alone", true)]
    [InlineData("another page", false)]
    [InlineData("tutorial", false)]
    public void TheBackKeyAsksToLeaveOnlyWhenTheMenuIsAlone(string situation, bool asks)
    {
        // Step 9 is still inside the tutorial, where the back key must not offer to leave; 10000
        // is past it.
        using var rig = new BoardRig([5], r => r.guideStep = situation == "tutorial" ? 9 : 10000);
        if (situation == "another page") PageMgr.ShowPage<UIHelp>();
        rig.Seconds(0.2);
        rig.Driver.Key(Key.Escape);
        rig.Seconds(0.5);
        Assert.Equal(asks, PageMgr.isPageVisible<UILogout>());
    }

    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(4, 0, true)]
    [InlineData(3, 1, true)]
    public void ANewHighestCharacterIsAnnouncedFromTheFourthLevelOrAfterARebirth(int highest, int rebirth, bool announced)
    {
        using var rig = new BoardRig([1], r => r.iRebirth = rebirth);
        // The highest level is written before the hook is raised, as the announcement is about a
        // record already reached.
        rig.Record.iMaxLockedGunId = highest;
        GameEvents.uiEvent.unLockGuns!(highest);
        rig.Seconds(0.1);
        Assert.Equal(announced, PageMgr.isPageVisible<UILevelUp>());
        Assert.Equal(announced ? 1 : 0, Game.Tests.economy.Board.BoardRig.MissionCount(MissionsMgr.MissionsSubType.RoleLvUp));
        // The character in use follows the new highest level even when no page announces it.
        Assert.Equal(highest, rig.Record.iCurUsedGunId);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("background")]
    [InlineData("back key")]
    [InlineData("video")]
    public void AMergeToALevelThatListsAnOfferOpensTheOffersOnceTheNewCharacterGoes(string how)
    {
        using var rig = new BoardRig([9, 9]);
        rig.Drag(0, 1);
        rig.Seconds(1);
        Assert.True(PageMgr.isPageVisible<UILevelUp>());
        // The merge to level 10 lists the offer at once, but its page holds back while the
        // new-character popup is open.
        Assert.NotEmpty(rig.Record.PresentSuperList);
        Assert.False(PageMgr.isPageVisible<UiPresentSuper>());

        const string popup = "FixedRoot/UiLevelup";
        switch (how)
        {
            case "close button": rig.Driver.Tap(popup + "/Image/closebutton"); break;
            case "background": rig.Driver.TapXY(40, 1250); break; // beside the panel
            case "back key": rig.Driver.Key(Key.Escape); break;
            // No video is played here; the page's completion callback is called directly with
            // success.
            default: PageMgr.GetPage<UILevelUp>()!.PlayComplete(true); break;
        }
        rig.Seconds(0.5);

        Assert.False(PageMgr.isPageVisible<UILevelUp>());
        Assert.True(PageMgr.isPageVisible<UiPresentSuper>());
    }

    [Fact]
    public void TheShopsFreeCharacterCountsAsBoughtAndWaitsWhenTheBoardIsFull()
    {
        // Eleven levels leave one free slot, so the first free character is placed and the second
        // finds the board full.
        using var rig = new BoardRig([12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2]);
        GameEvents.uiEvent.RefreshFreeGetGun!(3);
        Assert.Equal(12, rig.Saved().Count(l => l > 0));
        Assert.Equal(1, rig.Record.GetRoleTotalBuyCount(3));

        GameEvents.uiEvent.RefreshFreeGetGun!(3);
        var queued = Assert.Single(rig.Record.WaitCreatGunInfos);
        Assert.Equal((3, CreatGunInfoType.GENERAL), (queued.gunID, queued.creatType));
        // Only the character that was placed counts as a purchase so far; the queued one leaves
        // the count at 1.
        Assert.Equal(1, rig.Record.GetRoleTotalBuyCount(3));
    }

    [Theory]
    [InlineData(100f, 150, 0f)]
    [InlineData(200f, 150, 50f)]
    [InlineData(0f, 150, 0f)]
    public void TimeAwayShortensTheShopsFreeCharacterCooldown(float left, int away, float after)
    {
        using var rig = new BoardRig([5], r => r.fFreeGetGunTime = left);
        // The time away is taken off but never goes below zero: 200 - 150 leaves 50, while 100 -
        // 150 gives 0, not -50.
        Page.UpdateFreeGetCarTime(away);
        // The root loop counts the cooldown down by the frames the rig has run since.
        Assert.Equal(after, rig.Record.fFreeGetGunTime, 0.2f);
    }
}
