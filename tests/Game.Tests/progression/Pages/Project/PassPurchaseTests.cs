/*
 * Presses the pass page's buttons and follows each through its popup to the diamonds, the
 * experience, the row states and the toast. Level 1 opens at 350 experience and level 2 at 700, so
 * the amount a test sets before rig.Open decides which rows can be claimed or bought. The waits
 * after a press let popups open and close. Two tests need no pass page: one calls the price rule
 * directly, the other hands a reward map to a popup it makes itself.
 */
using Engine;
using Engine.UI;
using Game.Tests.core.UI;
using static Game.Tests.progression.Pages.Project.PassPageRig;

namespace Game.Tests.progression.Pages.Project;

/// <summary>Claim all, the quick level-up for diamonds and the premium offer, from the pass page.</summary>
public sealed class PassPurchaseTests : IDisposable
{
    private readonly PassPageRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Entries that are built but switched off are skipped, so the count and order are those of the
    /// rewards the player sees.
    /// </summary>
    private static List<string> EntryTexts(LoopCallbackList list) =>
        [.. list.BuiltEntries.Where(e => e.ActiveSelf).Select(e => e.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text)];

    [Theory]
    [InlineData(350, 35)]
    [InlineData(355, 35)]
    [InlineData(9, 0)] // under one diamond's worth is free
    [InlineData(0, 0)]
    public void TheMissingExperienceCostsOneDiamondPerTenDroppingTheRest(int missing, int diamonds)
    {
        Assert.Equal(diamonds, UiProjectLvup.DiamondsFor(missing));
    }

    [Theory]
    // diamonds held, experience missing, bought
    [InlineData(35, 350, true)]
    [InlineData(34, 350, false)]
    [InlineData(0, 5, true)]
    public void ALevelIsBoughtOnlyWithTheAskedDiamonds(int held, int missing, bool bought)
    {
        rig.Record.iOwnDiamond = held;
        // Level 1 opens at 350, so this leaves exactly the missing amount. With 5 missing the
        // record holds 345 and the price is 0, which is why a player without diamonds can still
        // buy.
        rig.Record.iProjectExp = 350 - missing;
        rig.Open();
        rig.Row(1).ClickBtnDiamond();
        rig.Seconds(0.5);
        var page = PageMgr.GetPage<UiProjectLvup>()!;
        Assert.Equal("x" + UiProjectLvup.DiamondsFor(missing), Get<Label>(page, "Image/buttons/btn_ok/price").Text);
        // One entry for each of level 1's slots, the free one and the two paid ones.
        Assert.Equal(3, EntryTexts(page.RewardList!).Count);

        rig.Click(page, "Image/buttons/btn_ok");
        rig.Seconds(0.5);

        // A refused purchase keeps the popup open and leaves experience, diamonds and row as they
        // were; with 35 held and 350 missing the purchase leaves 0 diamonds.
        Assert.Equal(bought, !page.isActive());
        Assert.Equal(bought ? 350 : 350 - missing, rig.Record.iProjectExp);
        Assert.Equal(bought ? held - UiProjectLvup.DiamondsFor(missing) : held, rig.Record.iOwnDiamond);
        Assert.Equal(bought ? ProjectGetState.CanGet : ProjectGetState.Lock, rig.Row(1).State);
        if (bought) Assert.Contains(Global.GetLanguageText("vd_bonusmission39"), Toasts.Shown());
    }

    [Fact]
    public void ClaimAllOnAnUnpaidPassListsAndGrantsTheOpenFreeRewards()
    {
        rig.Record.iProjectExp = 700;
        int diamonds = rig.Record.iOwnDiamond;
        rig.Open();
        rig.Click(Page, "img_bottom/btn_accept_all");
        rig.Seconds(0.5);
        var popup = PageMgr.GetPage<UiProjectAcceptall>()!;

        // Three open levels fold into two kinds: the coins of levels 0 and 2 add up to three
        // minutes of earnings, and level 1 gives the three diamonds.
        Assert.Equal([(int)SlotBonusType.BonusGold, (int)SlotBonusType.Diamond], popup.Kinds);
        var texts = EntryTexts(popup.RewardList!);
        Assert.Equal(Tovel.Common.Singleton<AwardTool>.GetInstance().GetMinuteMoneyText(3), texts[0]); // three minutes of earnings
        Assert.Equal("x3", texts[1]);

        rig.Click(popup, "Image/buttons/btn_ok");
        rig.Seconds(0.5);

        Assert.False(popup.isActive());
        Assert.Equal(diamonds + 3, rig.Record.iOwnDiamond);
        // Only the free slots were granted, so all three levels go on waiting for the premium
        // track.
        Assert.All([0, 1, 2], i => Assert.Equal(ProjectGetState.LockAgainGet, Pass.GetItemState(i)));
        Assert.Equal(ProjectGetState.LockAgainGet, rig.Row(2).State);
        Assert.False(Page.AcceptAllButton!.Interactable);
        Assert.Contains(Global.GetLanguageText("vd_bonusmission40"), Toasts.Shown());
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void ClaimAllFliesHintsAndBigHintsFromTheLeftOnly(bool hints, int flown)
    {
        var popup = new UiProjectAcceptall();
        // Diamonds stand between the two kinds of hint, so the hints have to be picked by kind and
        // not by their place in the map.
        var map = hints
            ? new Dictionary<int, int> { [(int)SlotBonusType.FreeAnswer] = 5, [(int)SlotBonusType.Diamond] = 3, [(int)SlotBonusType.SuperAnswer] = 2 }
            : new Dictionary<int, int> { [(int)SlotBonusType.Diamond] = 3, [(int)SlotBonusType.BonusGold] = 2 };

        popup.GetProjectAcceptAllFinish(map);

        var fly = PageMgr.GetPage<UIGetReward>();
        // The page is null if it was never shown, and null compared with true is false, which is
        // the result the case without hints expects.
        Assert.Equal(flown > 0, fly?.isActive() == true);
    }

    [Fact]
    public void ThePremiumOfferSumsEveryPaidRewardTheSameWayEachTime()
    {
        rig.Open();
        rig.Click(Page, "Image/btn_pay");
        var pay = PageMgr.GetPage<UiProjectPay>()!;
        // Both arrays follow the order on the page: kind 5 comes first with a total of 79, which
        // the first entry shows as x79.
        int[] kinds = [5, 8, 4, 3, 7, 6];
        int[] totals = [79, 17, 230, 660, 9, 48];

        Assert.Equal(kinds, pay.Kinds);
        Assert.Equal(totals, pay.Kinds.Select(k => pay.Totals[k]).ToArray());
        Assert.Equal("x79", EntryTexts(pay.RewardList!)[0]);

        // The same page object is read again after a second showing. Totals carried over from the
        // first would come out doubled, 158 instead of 79 for kind 5.
        PageMgr.ClosePage<UiProjectPay>();
        rig.Seconds(0.5);
        PageMgr.ShowPage<UiProjectPay>();
        Assert.Equal(kinds, pay.Kinds);
        Assert.Equal(totals, pay.Kinds.Select(k => pay.Totals[k]).ToArray());
    }

    [Fact]
    public void TakingTheOfferFromClaimAgainPaysThePassAndTheRowsFollowAMomentLater()
    {
        rig.Record.iProjectExp = 700;
        rig.Open();
        // Levels 0 and 1 give up their free slot and level 2 stays untouched, so that the payment
        // can be checked on both kinds of row.
        foreach (int i in new[] { 0, 1 }) rig.Row(i).ClickGetBtn1();
        var updates = 0;
        // Registered after the free claims, so that events raised by those are not counted.
        GameEvents.Events.RegistEvent("Event_UpdateProjectBtn", () => updates++);
        rig.Row(0).ClickGetBtn2();
        rig.Seconds(0.5);

        rig.Click(PageMgr.GetPage<UiProjectPay>()!, "Image/buttons/videobutton");
        var store = PageMgr.GetPage<Game.Services.UISimulatedPurchase>()!;
        rig.Click(store, "panel/btn_confirm");

        Assert.True(Pass.IsPay);
        Assert.Contains(Global.GetLanguageText("vd_bonusmission41"), Toasts.Shown());
        Assert.True(updates >= 1);
        // Click has already let 0.15 seconds pass since the confirmation, and the button is still
        // on. Only after 0.3 seconds more are the offer closed and the button off.
        Assert.True(Page.PayButton!.Interactable); // the pass page follows a moment later
        rig.Seconds(0.3);
        Assert.False(PageMgr.GetPage<UiProjectPay>()!.isActive());
        Assert.False(Page.PayButton!.Interactable);
        // Level 0 moves from LockAgainGet to AgainGet because its free slot was taken earlier;
        // level 2, with all slots left, can be claimed whole.
        Assert.Equal(ProjectGetState.AgainGet, rig.Row(0).State);
        Assert.True(Shown(rig.Row(1), "btn_get02/img_dot"));
        Assert.Equal(ProjectGetState.CanGet, rig.Row(2).State);
        Assert.True(Page.AcceptAllButton!.Interactable);
    }
}
