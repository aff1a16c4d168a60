/*
 * Opens the real offer page on a FinishRig and reads the gap and the last counted stage back from
 * the shared player record. The constructor starts each test at gap 3 and last stage 10, so 14 is
 * the first stage that qualifies. Offer opens the page, starts its countdown and runs a little
 * time; Press then clicks a node by its path. Granted hints land in a list through a static hook,
 * and video results are fed in by calling PlayComplete. Record, pages and hook are static, so a
 * test sets its own values only after the rig exists.
 */
using Engine.UI;
using GameEvents;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.puzzle.Popups;

/// <summary>The free big-hint offer: when it comes, its gap, its 12 s bar, and what accepting costs.</summary>
public sealed class FreeSuperTipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the rig or the recorded hints
    /// of another.
    /// </summary>
    private readonly FinishRig rig = new(passed: 20);
    private readonly List<GameTipType> hints = new();

    public FreeSuperTipTests()
    {
        // Takes the hook's place, so a granted hint is only noted by its type and no idiom is
        // answered on a board.
        uiEvent.autoBigMakeIdiomAnswer = hints.Add;
        var record = FinishRig.Record;
        record.freeSuperTipLevelLeap = 3;
        record.lastFreeSuperTipLevel = 10;
    }

    public void Dispose() => rig.Dispose();

    private static PlayerData Record => FinishRig.Record;

    /// <summary>
    /// The null-forgiving mark checks nothing: read this only after the page has been shown. It
    /// still answers once the page is closed, which the PlayComplete calls rely on.
    /// </summary>
    private static UIFreeSuperTip Page => PageMgr.GetPage<UIFreeSuperTip>()!;

    /// <summary>
    /// Tests pass the same number here and to Offer, so the record and the offer agree on the
    /// stage.
    /// </summary>
    private static void At(int unlock) => Record.iUnlockStage = unlock;

    /// <summary>Opens the offer and starts its countdown as the stage title's animation would.</summary>
    private void Offer(int stage)
    {
        FreeSuperTipOffer.UpdateShowFreeSuperTipUI(stage);
        Assert.True(PageMgr.isPageVisible<UIFreeSuperTip>(), "no offer at stage " + stage);
        // No stage title is shown in these tests, so the countdown has to be started by hand; the
        // two frames after it let the page draw its first values.
        rig.Seconds(0.5);
        Page.ShowFreeTipCd();
        rig.Frames(2);
    }

    private void Press(string path) => rig.Click(Page, path);

    /// <summary>
    /// The comparison is strict: 13 - 10 = 3 only equals the gap of 3, while 14 - 10 = 4 exceeds
    /// it.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void TheOfferNeedsMoreStagesThanTheGapSinceTheLastAnswer(int stage, bool offered)
    {
        Assert.Equal(offered, FreeSuperTipOffer.ShouldOffer(stage));
    }

    [Fact]
    public void EachRefusalWidensTheGapUpToSevenAndEachUseNarrowsItDownToOne()
    {
        int stage = 14;
        // Offers come at 14, 19, 25 and 32. The first refusal makes the gap 4, so 14 + 4 = 18 is
        // still refused and 19 is the next to qualify.
        for (int expected = 4; expected <= 7; expected++)
        {
            At(stage);
            Offer(stage);
            Press("Image/btn_close");
            rig.Seconds(0.6);
            Assert.Equal((expected, stage), (Record.freeSuperTipLevelLeap, Record.lastFreeSuperTipLevel));
            Assert.False(FreeSuperTipOffer.ShouldOffer(stage + expected));
            stage += expected + 1;
            Assert.True(FreeSuperTipOffer.ShouldOffer(stage));
        }
        // The fifth refusal, at stage 40, meets the cap and leaves the gap at 7.
        At(stage);
        Offer(stage);
        Press("Image/btn_close");
        rig.Seconds(0.6);
        Assert.Equal(7, Record.freeSuperTipLevelLeap);

        // With the free gift marked as used, rewarded videos are reported straight to the closed
        // page, each taking one off the gap from 7 down to 1.
        Record.hasGiftFreeSuperTip = true;
        for (int expected = 6; expected >= 1; expected--)
        {
            Page.PlayComplete(true);
            Assert.Equal(expected, Record.freeSuperTipLevelLeap);
        }
        // A seventh use must not bring the gap to 0.
        Page.PlayComplete(true);
        Assert.Equal(1, Record.freeSuperTipLevelLeap);
    }

    [Fact]
    public void TheFirstAcceptIsFreeAndLaterOnesAskForAVideo()
    {
        At(14);
        Offer(14);
        Assert.True(FinishRig.Find<Label>(Page, "Image/buttons/btn_ok/get_free")!.GameObject.ActiveSelf);
        Press("Image/buttons/btn_ok");
        rig.Seconds(0.6);
        Assert.Equal([GameTipType.BIG], hints);
        Assert.True(Record.hasGiftFreeSuperTip);
        // A use takes one off the gap (3 to 2) and moves the last stage to 14, so 16 is too early
        // and 17 is the next stage to qualify.
        Assert.Equal((2, 14), (Record.freeSuperTipLevelLeap, Record.lastFreeSuperTipLevel));

        At(17);
        Offer(17);
        Assert.True(Page.transform!.Find("Image/buttons/btn_ok/img_video")!.GameObject.ActiveSelf);
        Press("Image/buttons/btn_ok");
        rig.Seconds(0.6);
        // The page closes before the video has a result, so no second hint may have been granted
        // yet.
        Assert.False(PageMgr.isPageVisible<UIFreeSuperTip>());
        Assert.Single(hints);
        Assert.Equal(VideoEventType.freebig_answer_video, ThirdPartMgr.VideoEventType);

        // An unwatched video grants nothing and leaves the gap; only the rewarded call below adds
        // the hint and narrows 2 to 1.
        Page.PlayComplete(false);
        Assert.Single(hints);
        Assert.Equal(2, Record.freeSuperTipLevelLeap);
        Page.PlayComplete(true);
        Assert.Equal(2, hints.Count);
        Assert.Equal((1, 17), (Record.freeSuperTipLevelLeap, Record.lastFreeSuperTipLevel));
    }

    [Fact]
    public void TheBarRunsTwelveSecondsAndATimeOutLeavesTheGap()
    {
        At(14);
        Offer(14);
        var label = FinishRig.Find<Label>(Page, "Image/buttons/btn_ok/get_free")!;
        var bar = FinishRig.Find<Image>(Page, "Image/Slider/Fill")!;
        // Part seconds round up: the label still reads 12 a few frames in, and 1 at about 11.9 s.
        Assert.Equal("立即使用（12秒）", label.Text);

        rig.Seconds(6);
        Assert.Equal("立即使用（6秒）", label.Text);
        // Half of the bar is left after 6 of 12 seconds; the range absorbs the extra frames run in
        // Offer.
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);

        rig.Seconds(5.9);
        Assert.True(PageMgr.isPageVisible<UIFreeSuperTip>());
        Assert.Equal("立即使用（1秒）", label.Text);
        // At 12 s it closes (its close animation takes a quarter of a second).
        rig.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UIFreeSuperTip>());
        Assert.Equal((3, 10), (Record.freeSuperTipLevelLeap, Record.lastFreeSuperTipLevel));
        // As the time-out did not count as an answer, the same stage still qualifies: 14 - 10 is
        // more than 3.
        Assert.True(FreeSuperTipOffer.ShouldOffer(14));
        // The close animation's end resets the bar for the next offer.
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void TheBackKeyClosesTheOfferWithoutTouchingTheGap()
    {
        At(14);
        Offer(14);
        rig.App.Input.PostKey(Engine.Key.Escape);
        rig.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UIFreeSuperTip>());
        // The close button at this stage would have left (4, 14).
        Assert.Equal((3, 10), (Record.freeSuperTipLevelLeap, Record.lastFreeSuperTipLevel));
    }

    [Fact]
    public void UntilTheTitleAnimationThePanelStaysHidden()
    {
        FreeSuperTipOffer.UpdateShowFreeSuperTipUI(14);
        // Time alone must not reveal the panel, however long the page has been open.
        rig.Seconds(1);
        Assert.False(Page.transform!.Find("Image")!.GameObject.ActiveSelf);

        // Calls the title's mid-animation callback directly on a bare object; the countdown
        // follows after a short delay, between 0.1 and 0.3 s later.
        var title = new Engine.GameObject("title").AddComponent<LevelStartAction>();
        title.OnMidActionTime("");
        rig.Seconds(0.1);
        Assert.False(Page._isCdStarted);
        rig.Seconds(0.2);
        Assert.True(Page._isCdStarted);
        Assert.True(Page.transform!.Find("Image")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheStageTitlesShowStartsTheCountdownNearItsMiddle()
    {
        FreeSuperTipOffer.UpdateShowFreeSuperTipUI(14);
        PageMgr.ShowPage<UIScreenHint>("第14关");
        // Here the title's own animation makes the call, so the start falls between 0.3 and 0.6 s
        // after it is shown.
        rig.Seconds(0.3);
        Assert.False(Page._isCdStarted);
        rig.Seconds(0.3);
        Assert.True(Page._isCdStarted);
    }

    [Fact]
    public void AFreshStageFromTheMenuBringsTheOfferAndItsCountdown()
    {
        Record.iPassStage = Record.iUnlockStage = 13;
        Record.lastFreeSuperTipLevel = 0;
        // The special-cell guides were seen: no guide page holds the offer back.
        Record.WoolGuideFinish = Record.ChainGuideFinish = Record.OverLapGuideFinish = Record.ButterflyGuideFinish = Record.TreasureGuideFinish = true;
        rig.StartStage();
        rig.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIPropGuide>(), "guide");
        Assert.True(PageMgr.isPageVisible<UIFreeSuperTip>(), "offer");
        // Nothing here starts the countdown by hand, so this holds only if the stage's title did.
        Assert.True(Page._isCdStarted);
    }

    [Fact]
    public void TheStageTitleDrawsBeneathTheOfferAndLaterPopups()
    {
        Record.iPassStage = Record.iUnlockStage = 13;
        Record.lastFreeSuperTipLevel = 0;
        Record.WoolGuideFinish = Record.ChainGuideFinish = Record.OverLapGuideFinish = Record.ButterflyGuideFinish = Record.TreasureGuideFinish = true;
        rig.StartStage();
        rig.Seconds(0.6);
        var title = PageMgr.GetPage<UIScreenHint>()!;
        // Both pages must still be open at 0.6 s, or comparing their orders would prove nothing.
        Assert.True(title.isActive() && Page.isActive());
        Assert.True(title.GetOrder() < Page.GetOrder(), $"title {title.GetOrder()}, offer {Page.GetOrder()}");
        Assert.True(title.GetOrder() > PageMgr.GetPage<UIGameLayer>()!.GetOrder());

        // Shown again while the offer is open, it still goes beneath it; pop-ups opened later go above.
        PageMgr.ShowPage<UIScreenHint>("第15关");
        // Showing a page again must not lift it to the top of the stack.
        Assert.True(title.GetOrder() < Page.GetOrder());
        PageMgr.ShowPage<UIPause>();
        Assert.True(title.GetOrder() < PageMgr.GetPage<UIPause>()!.GetOrder());
    }

    /// <summary>
    /// Both rows clear the gap with ease (9 - 0 = 9 and 5 + 10 = 15, each over 1), so only the
    /// stage floor can refuse them.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 1)]
    [InlineData(5, -10, 1)]
    public void StagesBelowTenNeverBringIt(int stage, int last, int gap)
    {
        Record.lastFreeSuperTipLevel = last;
        Record.freeSuperTipLevelLeap = gap;
        Assert.False(FreeSuperTipOffer.ShouldOffer(stage));
    }

    [Fact]
    public void NoOfferWhileTheSpecialCellGuideIsOpenOrTheDebugAutoAnswerRuns()
    {
        PageMgr.ShowPage<UIPropGuide>(new List<PropGuideType> { PropGuideType.WOOL });
        rig.Frames(1);
        Assert.False(FreeSuperTipOffer.ShouldOffer(20));
        PageMgr.ClosePage<UIPropGuide>();
        rig.Seconds(1);
        // Stage 20 clears the gap (20 - 10 = 10), so the offer coming back here shows that the
        // open guide alone had held it off.
        Assert.True(FreeSuperTipOffer.ShouldOffer(20));
        DebugUtils.autoAnswer = true;
        Assert.False(FreeSuperTipOffer.ShouldOffer(20));
    }
}
