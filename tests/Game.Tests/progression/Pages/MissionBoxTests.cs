/*
 * Covers the mission boxes from their look on the bar to the reward they pay. Whether a box is
 * locked, reached or opened follows from the day's experience and the list of opened box ids in
 * the mission record, so tests set those before opening the page. Tapping a locked box shows the
 * preview bubble, a reached one opens the dialog, and an opened one does nothing. Only the
 * dialog's OK button grants, and the tests check that closing, double clicks and a day reset
 * cannot produce an extra reward.
 */
using Engine.UI;
using Game.Tests.core.UI;
using static MissionsMgr;

namespace Game.Tests.progression.Pages;

/// <summary>The five boxes on the experience bar, the bubble that previews a box and the dialog that opens one.</summary>
public sealed class MissionBoxTests : IDisposable
{
    private readonly MissionPageRig m = new();

    public void Dispose() => m.Dispose();

    /// <summary>
    /// The index starts at 0 while ids start at "101": Box(2) is box "103", reached at 900
    /// experience.
    /// </summary>
    private MissionExpRewardItem Box(int i) => m.Bar.Boxes[i];

    /// <summary>
    /// Clicks the button inside the box, so the tap takes the same route as a player's and the
    /// box's state decides what happens.
    /// </summary>
    private static void Tap(MissionExpRewardItem box) => box.Transform.Find("popbase/box")!.GameObject.GetComponent<Button>()!.Click();

    [Fact]
    public void BoxesAreLockedReachedOrOpened()
    {
        // 600 experience gives one box of each kind: the first (300) is listed as opened, the
        // second is reached at exactly its 600, and the third still needs 900.
        m.Record.mission!.dailyExp = 600;
        m.Record.mission.dailyBoxes!.Add("101");
        m.Open();

        var opened = Box(0);
        Assert.True(opened.IsOpened);
        Assert.False(opened.IsGlowing);
        Assert.Equal("vd_missionlevel01", opened.Marker!.Sprite?.Name);
        Assert.Equal(1f, opened.PopBase!.LocalScale.X);

        var reached = Box(1);
        Assert.False(reached.IsOpened);
        Assert.True(reached.IsGlowing);
        Assert.True(reached.Light!.GameObject.ActiveSelf);
        Assert.Equal("vd_missionlevel01", reached.Marker!.Sprite?.Name);
        Assert.Equal("vd_missionbonus3", reached.PopBaseImage!.Sprite?.Name);
        // A reached box is enlarged to 1.1, while an opened one is back at 1.
        Assert.Equal(1.1f, reached.PopBase!.LocalScale.X, 3);

        var locked = Box(2);
        Assert.False(locked.IsGlowing);
        Assert.Equal("vd_missionlevel02", locked.Marker!.Sprite?.Name);
        Assert.Equal("vd_missionbonus", locked.PopBaseImage!.Sprite?.Name);
        Assert.Equal(["300", "600", "900", "1200", "1500"], m.Bar.Boxes.Select(b => b.MountText!.Text));

        float angle = reached.Light.LocalRotation;
        m.Seconds(1);
        Assert.NotEqual(angle, reached.Light.LocalRotation); // the light turns
    }

    [Fact]
    public void ALockedBoxPreviewsItsRewardsInTheBubbleAndAPageTouchHidesIt()
    {
        m.Open();
        Tap(Box(2)); // three rewards
        var bubble = m.Bar.Bubble!;
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal("103", bubble.GetRewardBoxId());
        Assert.Equal(3, bubble.List!.GetCount);
        Assert.Equal(0, bubble.List.Transform.AnchoredPosition.Y);
        // The bubble lines up horizontally with the tapped box, compared to one decimal.
        Assert.Equal(Box(2).Transform.Position.X, bubble.Transform.Position.X, 1);
        Assert.False(PageMgr.isPageVisible<UIGetMissionExpReward>());

        var firstRow = bubble.List.loopPrefabList!.allItemList[0][0];
        Tap(Box(2)); // the same box again: popped in again, the same rows
        // The same row object must come back, which shows that a repeated tap does not rebuild the
        // list.
        Assert.Same(firstRow, bubble.List.loopPrefabList.allItemList[0][0]);

        // Sends the touch to the page itself, standing for a tap outside the boxes.
        m.Page.OnTouchDown(m.Page.gameObject!);
        Assert.False(bubble.GameObject.ActiveSelf);

        Tap(Box(0)); // two rewards: the list sits lower
        Assert.Equal(2, bubble.List.GetCount);
        // With two rows the list is lowered by FewRowsDrop, where three rows left it at 0, and the
        // bubble keeps its base height.
        Assert.Equal(BubbleTips.FewRowsDrop, bubble.List.Transform.AnchoredPosition.Y);
        Assert.Equal(BubbleTips.BaseHeight, bubble.Transform.Size.Y);
    }

    [Fact]
    public void CoinsShowAsTheLabelOfThatManyMinutesOfIncome()
    {
        // For coins the count means minutes of income, so 5 shows five times the one-minute
        // earnings; for other types it is printed as it is, "x5".
        var coins = new RewordInfo { type = (int)SlotBonusType.BonusGold, count = 5 };
        var hints = new RewordInfo { type = (int)SlotBonusType.FreeAnswer, count = 5 };
        Assert.Equal("x" + (PowerUpMgr.get1MinuteEarningMoneyData() * 5).getShowLabel(), MissionRewardText.AmountText(coins));
        Assert.Equal("x5", MissionRewardText.AmountText(hints));
    }

    [Fact]
    public void AReachedBoxOpensTheDialogWhichClosesWithoutGrantingOrConfirmsOnce()
    {
        // Exactly the third box's threshold, so "103" can be opened.
        m.Record.mission!.dailyExp = 900;
        int diamonds = m.Record.iOwnDiamond;
        m.Open();
        Tap(Box(2)); // 40 pass experience, 15 minutes of coins, one free character
        m.Seconds(1);
        var dialog = PageMgr.GetPage<UIGetMissionExpReward>()!;
        Assert.True(PageMgr.isPageVisible<UIGetMissionExpReward>());
        Assert.Equal("103", dialog.BoxId);
        Assert.Equal(3, dialog.RewardList!.Count);
        // Only active entries are read, since the list may hold inactive ones.
        var texts = dialog.RewardList.BuiltEntries.Where(e => e.ActiveSelf).Select(e => e.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text).ToList();
        Assert.Contains("x40", texts);
        Assert.Equal(Global.GetLanguageText("freeSpinText1"), dialog.RegistCompent<Label>("Image/txt_title_nane")!.Text);

        dialog.RegistCompent<Button>("Image/btn_close")!.Click();
        m.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIGetMissionExpReward>());
        // Closing must leave the box acceptable and the pass experience at 0, so the reward can
        // still be collected on a second visit.
        Assert.True(MissionsMgr.getInstace().IsExpRewardBoxAcceptable("103"));
        Assert.Equal(0, m.Record.iProjectExp);

        Tap(Box(2));
        m.Seconds(1);
        var ok = dialog.RegistCompent<Button>("Image/buttons/btn_ok")!;
        ok.Click();
        // The second click comes during the closing animation. A double grant would give 80
        // experience and two toasts instead of 40 and one.
        m.Seconds(0.15);
        ok.Click(); // while it closes
        m.Seconds(1);

        Assert.Equal(40, m.Record.iProjectExp);
        Assert.True(MissionsMgr.getInstace().IsExpRewardBoxAccepted("103"));
        Assert.True(Box(2).IsOpened);
        Assert.False(Box(2).IsGlowing);
        Assert.Contains(Global.GetLanguageText("vd_bonusmission40"), Toasts.Shown());
        Assert.Equal(1, Toasts.Shown().Count(t => t == Global.GetLanguageText("vd_bonusmission40")));
        Assert.Equal(diamonds, m.Record.iOwnDiamond);
    }

    [Fact]
    public void TappingAnOpenedBoxDoesNothingAndIsSilent()
    {
        m.Record.mission!.dailyExp = 300;
        m.Record.mission.dailyBoxes!.Add("101");
        m.Open();
        m.Seconds(0.5);
        // Counted after the page has settled, so sounds from opening it are not blamed on the tap.
        int sounds = m.Rig.Ui.Played.Count;
        Tap(Box(0));
        m.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UIGetMissionExpReward>());
        Assert.False(m.Bar.Bubble!.GameObject.ActiveSelf);
        Assert.Equal(sounds, m.Rig.Ui.Played.Count);
    }

    [Fact]
    public void AResetWhileTheDialogIsOpenLeavesNothingToConfirm()
    {
        // Two seconds before midnight, with the last reset set to the same moment, so the 300
        // experience belongs to the current day when the page opens.
        var start = new DateTime(2026, 3, 4, 23, 59, 58);
        m.Rig.At(start);
        m.Record.mission!.dailyExp = 300;
        m.Record.mission.lastResetTime = start.Ticks;
        m.Open();
        Tap(Box(0));
        m.Seconds(0.5);
        // Three seconds later it is 00:00:01 of the next day. The short wait lets the page reset
        // while the dialog is still up, so the box it shows is no longer reached.
        m.Rig.At(start.AddSeconds(3)); // past midnight, the page resets the day
        m.Seconds(0.2);
        PageMgr.GetPage<UIGetMissionExpReward>()!.RegistCompent<Button>("Image/buttons/btn_ok")!.Click();
        m.Seconds(1);
        // Confirming after the reset must neither pay experience nor record the box as opened for
        // the new day.
        Assert.Equal(0, m.Record.iProjectExp);
        Assert.Empty(m.Record.mission.dailyBoxes!);
    }
}
