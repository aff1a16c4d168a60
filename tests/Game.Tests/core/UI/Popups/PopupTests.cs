/*
 * Drives the confirm dialog, the help page and the reward fly-in through PageMgr, on a fresh UIRig
 * for each test since xUnit builds a new instance per case and disposes it afterwards. A test
 * shows a page, moves the rig's clock by seconds or frames, presses buttons or changes the record,
 * then reads the page's labels, tweens and visibility. Timing carries most of the meaning: checks
 * sit just before and just after an animation or hold should end. The confirm tests collect
 * answers through the callback given to the page, while the fly-in tests read the panels the page
 * keeps by side and position.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI.Popups;

public sealed class PopupTests : IDisposable
{
    private readonly UIRig rig = new();
    private readonly List<long> vibrations = new();

    public PopupTests()
    {
        // The hook is static, so each test instance points it at its own empty list; the list then
        // holds the length in milliseconds of each buzz, in order.
        PhoneVibrator.Device = ms => vibrations.Add(ms);
        rig.AddClip("button");
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up anew on each use; before the dialog has been shown there is no page to work on and
    /// the test fails here.
    /// </summary>
    private static UIConfirm Confirm => PageMgr.GetPage<UIConfirm>()!;

    /// <summary>
    /// The path runs from the dialog's own root, so it starts at "Image" and not at the UI root.
    /// </summary>
    private static Button ConfirmButton(string path) => Confirm.transform!.Find(path)!.GameObject.GetComponent<Button>()!;

    private static string Text(UIPage page, string path) => page.RegistCompent<Label>(path)!.Text;

    // ---- confirm ----

    [Fact]
    public void TheConfirmDialogShowsItsTextsAndAnswersOncePerPress()
    {
        var answers = new List<ConfirmType>();
        bool shownWhileAnswering = false;
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("vd_tips", "确定吗？", "好", "不", a =>
        {
            answers.Add(a);
            // Visibility has to be sampled inside the callback: once the test goes on and lets
            // time pass, the dialog is gone and the order of answering and closing can no longer
            // be told.
            shownWhileAnswering = PageMgr.isPageVisible<UIConfirm>();
        }));
        // 0.7 s outlasts the whole opening, including the close button's pop, which has settled by
        // 0.28 + 0.15 + 0.2 = 0.63 s.
        rig.Seconds(0.7);

        Assert.Equal("vd_tips", Text(Confirm, "Image/txt_title"));
        Assert.Equal("确定吗？", Text(Confirm, "Image/txt_content"));
        Assert.Equal("好", Text(Confirm, "Image/buttons/btn_ok/txt_ok"));
        Assert.Equal("不", Text(Confirm, "Image/buttons/btn_cancel/txt_cancel"));
        Assert.True(ConfirmButton("Image/buttons/btn_cancel").GameObject.ActiveSelf);

        ConfirmButton("Image/buttons/btn_ok").Click();

        Assert.Equal([ConfirmType.OK], answers);
        // The answer comes while the dialog is still closing.
        Assert.True(shownWhileAnswering);
        rig.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UIConfirm>());
        // One press gives exactly one "button" clip; showing and closing the dialog add no sound
        // to the list.
        Assert.Equal(["button"], rig.Played);
    }

    [Theory]
    [InlineData("Image/btn_close", ConfirmType.Close)]
    [InlineData("Image/buttons/btn_ok", ConfirmType.OK)]
    public void ATipHasNoCancelButtonAndItsOtherButtonsStillAnswer(string button, ConfirmType expected)
    {
        var answers = new List<ConfirmType>();
        // This form takes a dialog type and no button captions; with ConfirmTips the cancel
        // button's object is switched off, while close and OK still report their own answer.
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("t", "c", UIConfirmType.ConfirmTips, answers.Add));
        rig.Seconds(0.7);

        Assert.False(ConfirmButton("Image/buttons/btn_cancel").GameObject.ActiveSelf);
        ConfirmButton(button).Click();

        Assert.Equal([expected], answers);
    }

    [Fact]
    public void WithoutACallbackTheButtonsOnlyClose()
    {
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("t", "c", null));
        rig.Seconds(0.7);

        ConfirmButton("Image/buttons/btn_cancel").Click();
        rig.Seconds(0.5);

        Assert.False(PageMgr.isPageVisible<UIConfirm>());
    }

    [Fact]
    public void AShowWithoutDataKeepsTheTextsAndTheCallback()
    {
        var answers = new List<ConfirmType>();
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("first", "question", answers.Add));
        rig.Seconds(0.7);
        ConfirmButton("Image/buttons/btn_cancel").Click();
        rig.Seconds(0.5);

        // No parameter is passed, so the second press must reach the list handed over by the first
        // show: Cancel from the first round, then Close from the second.
        PageMgr.ShowPage<UIConfirm>();
        rig.Seconds(0.7);
        ConfirmButton("Image/btn_close").Click();

        Assert.Equal("question", Text(Confirm, "Image/txt_content"));
        Assert.Equal([ConfirmType.Cancel, ConfirmType.Close], answers);
    }

    [Fact]
    public void TheCloseButtonPopsInOnceTheDialogHasOpened()
    {
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("t", "c", null));
        var close = ConfirmButton("Image/btn_close").Transform;
        Assert.Equal(System.Numerics.Vector3.Zero, close.LocalScale);

        // At 0.43 s the pop is past full size, above 1.1, and 0.2 s later it has come back to
        // exactly 1. Before the dialog has opened the scale is zero.
        rig.Seconds(0.28 + 0.15);
        Assert.True(close.LocalScale.X > 1.1f, $"close button at {close.LocalScale.X}");
        rig.Seconds(0.2);
        Assert.Equal(System.Numerics.Vector3.One, close.LocalScale);
    }

    [Fact]
    public void TheHelpPageClosesFromItsButton()
    {
        PageMgr.ShowPage<UIHelp>();
        rig.Seconds(0.7);
        Assert.Equal(10004, PageMgr.GetPage<UIHelp>()!.GetOrder());

        PageMgr.GetPage<UIHelp>()!.RegistCompent<Button>("Image/btn_close")!.Click();
        rig.Seconds(0.5);

        Assert.False(PageMgr.isPageVisible<UIHelp>());
    }

    // ---- reward fly-in ----

    private static UIGetReward Reward => PageMgr.GetPage<UIGetReward>()!;

    /// <summary>
    /// The side is worked out from the position by comparing enum values, which holds only while
    /// the right-hand positions come no later than Right2 and the left-hand ones after it.
    /// </summary>
    private static Reaward Panel(UIGetRewardPosIndex at) =>
        Reward.reawardDic[at <= UIGetRewardPosIndex.Right2 ? UIGetRewardDirection.Right : UIGetRewardDirection.Left][at];

    /// <summary>
    /// AddGetRewardInfo decides whether a kind joins the list, so the result can be shorter than
    /// the kinds passed in, or empty.
    /// </summary>
    private static List<GetRewardInfo> Rewards(UIGetRewardDirection side, params SlotBonusType[] kinds)
    {
        var list = new List<GetRewardInfo>();
        foreach (var k in kinds) UIGetReward.AddGetRewardInfo(list, k, null, side);
        return list;
    }

    [Theory]
    [InlineData(SlotBonusType.FreeAnswer, true)]
    [InlineData(SlotBonusType.SuperAnswer, true)]
    [InlineData(SlotBonusType.ProjectExp, true)]
    [InlineData(SlotBonusType.SlotCoin, false)]
    [InlineData(SlotBonusType.Diamond, false)]
    [InlineData(SlotBonusType.Energy, false)]
    public void OnlyHintsBigHintsAndPassExperienceFlyIn(SlotBonusType kind, bool kept)
    {
        Assert.Equal(kept ? 1 : 0, Rewards(UIGetRewardDirection.Right, kind).Count);
    }

    [Fact]
    public void KindsOnOneSideTakeOnePanelEachAndAThirdSharesTheSecond()
    {
        rig.Record.freeTipsNum = 4;
        rig.Record.superFreeTipsNum = 2;
        rig.Record.iProjectExp = 70;
        // Three kinds meet two panels: FreeAnswer takes Right1, SuperAnswer would take Right2, and
        // ProjectExp, coming last, ends up owning Right2. That panel therefore reads 70 and not
        // the 2 of SuperAnswer.
        PageMgr.ShowPage<UIGetReward>(Rewards(UIGetRewardDirection.Right, SlotBonusType.FreeAnswer, SlotBonusType.SuperAnswer, SlotBonusType.ProjectExp));
        rig.Seconds(0.1);

        Assert.Equal(SlotBonusType.FreeAnswer, Panel(UIGetRewardPosIndex.Right1).slotBonusType1);
        Assert.Equal(SlotBonusType.ProjectExp, Panel(UIGetRewardPosIndex.Right2).slotBonusType1);
        Assert.Equal("4", Panel(UIGetRewardPosIndex.Right1).rewardNumText!.Text);
        Assert.Equal("70", Panel(UIGetRewardPosIndex.Right2).rewardNumText!.Text);
        Assert.Equal(SlotBonusType.Invalid, Panel(UIGetRewardPosIndex.Left1).slotBonusType1);
    }

    [Fact]
    public void TwoHintsFlyIntoOnePanelThatSlidesInOnceAndCountsOnLanding()
    {
        rig.Record.freeTipsNum = 1;
        PageMgr.ShowPage<UIGetReward>(Rewards(UIGetRewardDirection.Left, SlotBonusType.FreeAnswer, SlotBonusType.FreeAnswer));
        // Three frames are enough for the flying copies to exist but too few for them to land, so
        // the copies can still be counted.
        rig.Frames(3);
        var panel = Panel(UIGetRewardPosIndex.Left1);
        Assert.Equal(SlotBonusType.Invalid, Panel(UIGetRewardPosIndex.Left2).slotBonusType1);
        // Kept to compare by reference after the landing: a second hint of the same kind must not
        // start another slide on the panel.
        var slide = panel.tweenerMove;
        // Two flying copies under the page, the row's own icons gone.
        Assert.Equal(2, Reward.transform!.Children.Count(c => c.GameObject.Name == UIGetReward.FlyingIconName));
        Assert.Empty(Reward.cacheImages);

        // The record changes from 1 to 3 while the icons are in the air, so a final "3" proves the
        // number is read on landing and not when the page was shown.
        rig.Record.freeTipsNum = 3;
        rig.Seconds(1);

        Assert.Same(slide, panel.tweenerMove);
        Assert.Equal(-280, panel.reawardGameObject!.Transform.LocalPosition.X, 1);
        Assert.Equal("3", panel.rewardNumText!.Text);
        Assert.Equal(0, Reward.transform.Children.Count(c => c.GameObject.Name == UIGetReward.FlyingIconName));
        Assert.Equal([30L, 30L], vibrations);
    }

    [Fact]
    public void ThePanelsSlideOutAfterTwoSecondsAndThePageCloses()
    {
        PageMgr.ShowPage<UIGetReward>(Rewards(UIGetRewardDirection.Right, SlotBonusType.SuperAnswer));
        // Still up at 2.3 s and closed by 2.7 s: the two-second hold plus the slides. The panel is
        // then parked at x = 465, its place out of view on the right.
        rig.Seconds(2.3);
        Assert.True(PageMgr.isPageVisible<UIGetReward>());

        rig.Seconds(0.4);

        Assert.False(PageMgr.isPageVisible<UIGetReward>());
        Assert.Equal(465, Panel(UIGetRewardPosIndex.Right1).reawardGameObject!.Transform.LocalPosition.X, 1);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3.5f)]
    public void ACallerGivenShowTimeHoldsThePanelsThatLong(float seconds)
    {
        PageMgr.ShowPage<UIGetReward>(new UIGetReward.RewardShow(Rewards(UIGetRewardDirection.Right, SlotBonusType.SuperAnswer), seconds));
        // The same margins as for the default hold: with 0.5 the page is up at 0.8 s and closed by
        // 1.2 s, with 3.5 it is up at 3.8 s and closed by 4.2 s.
        rig.Seconds(seconds + 0.3);
        Assert.True(PageMgr.isPageVisible<UIGetReward>());

        rig.Seconds(0.4);

        Assert.False(PageMgr.isPageVisible<UIGetReward>());

        // A plain list afterwards is back to the default.
        PageMgr.ShowPage<UIGetReward>(Rewards(UIGetRewardDirection.Right, SlotBonusType.SuperAnswer));
        Assert.Equal(UIGetReward.DefaultShowSeconds, Reward.ShowSeconds);
    }

    [Fact]
    public void ANewListWhileShownStartsTheTwoSecondsAgain()
    {
        PageMgr.ShowPage<UIGetReward>(Rewards(UIGetRewardDirection.Right, SlotBonusType.FreeAnswer));
        rig.Seconds(1.5);
        PageMgr.ShowPage<UIGetReward>(Rewards(UIGetRewardDirection.Right, SlotBonusType.FreeAnswer));
        // Now 3.0 s after the first show, when a single show would have closed already, but only
        // 1.5 s after the second. The further 1.2 s brings the second to 2.7 s.
        rig.Seconds(1.5);
        Assert.True(PageMgr.isPageVisible<UIGetReward>());

        rig.Seconds(1.2);
        Assert.False(PageMgr.isPageVisible<UIGetReward>());
    }

    [Fact]
    public void TheBackKeyPassesTheRewardFlyInToThePageUnderIt()
    {
        // Only the reward page gets its layout from UIResources; the shop and other paths are
        // built by TestLayouts.
        PageMgr.UseLayoutLoader(path => path == "UIPrefab/UIGetReward" ? UIResources.Load(path) : TestLayouts.Build(path));
        PageMgr.ShowPage<UIShop>();
        PageMgr.ShowPage<UIGetReward>(Rewards(UIGetRewardDirection.Right, SlotBonusType.FreeAnswer));
        rig.Seconds(0.5);

        // The reward page was shown last, yet the key must close the shop. By the final check 1.0
        // s has passed, well inside the two-second hold, so the fly-in's own timeout cannot blur
        // the result.
        rig.BackKey();
        rig.Seconds(0.5);

        Assert.False(PageMgr.isPageVisible<UIShop>());
        Assert.True(PageMgr.isPageVisible<UIGetReward>());
    }
}
