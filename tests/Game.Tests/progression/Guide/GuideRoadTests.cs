/*
 * Starts the whole game headless, plays the tutorial through it and follows the step number in the
 * live record. `Start` brings a new or seeded record to its first screen. Tests then tap blocks
 * through their click handler or tap and drag by scene path through the driver, let game time
 * pass, and check the step, the visible pages and the reported event names. The game lives in
 * statics, so these are reset before and after each test. Every wait is game time, and many checks
 * depend on how it compares with the guide's own timers and animations.
 */
using Engine;
using Game.Tests.core.Runtime;
using Game.Tests.services;

namespace Game.Tests.progression.Guide;

/// <summary>
/// The tutorial on the whole game, headless: a new player's road through stage 1, the
/// level-complete page and the board, a restart in the middle, and the merge steps that find no
/// pair on the board.
/// </summary>
public sealed class GuideRoadTests : IDisposable
{
    public GuideRoadTests() => RuntimeRig.ResetStatics();

    public void Dispose() => RuntimeRig.ResetStatics();

    /// <summary>
    /// Scene path of the guide page. A control the tutorial has lifted sits under `otherPar` on
    /// this page, so a test has to tap it by this path while its step is up, not by its place in
    /// the menu.
    /// </summary>
    private const string Guide = "PopupRoot/UIGuide";

    /// <summary>
    /// Read from the running game at each use. A seed record passed to `Start` is not the object to
    /// check afterwards.
    /// </summary>
    private static PlayerData Live => GameRoot.Inst!.gPlayerData;
    /// <summary>
    /// Can be read after the guide has closed as well, as the last test does, but there must have
    /// been a first show.
    /// </summary>
    private static UIGuide Page => PageMgr.GetPage<UIGuide>()!;
    private static MergeGunMgr Board => PageMgr.GetPage<UIMainMenu>()!.mergeGunMgr;

    /// <summary>
    /// Without a seed the game starts as for a new player, at step 1 of the puzzle; with one, its
    /// fields are put into the record before the launch. The extra second lets the first pages and
    /// the guide settle before a test looks at them.
    /// </summary>
    private static RuntimeRig Start(PlayerData? seed = null)
    {
        var rig = seed == null ? new RuntimeRig() : new RuntimeRig(seed: p => RuntimeRig.Seed(p, seed));
        rig.RunToGameScene();
        rig.App.RunSeconds(1);
        return rig;
    }

    /// <summary>A record that cleared stage 1 in the tutorial and stopped at the given step.</summary>
    private static PlayerData AtTheBoard(int step, params int[] slots)
    {
        var record = new PlayerData { guideStep = step, curLanguage = Edition.SimplifiedChinese, iPassStage = 1, iUnlockStage = 1 };
        // Pads the board to twelve slots with zeros, which stand for empty ones: 1, 1, 1 becomes
        // three characters and nine zeros. More than twelve slots would make `Enumerable.Repeat`
        // throw on a negative count.
        record.curItemGunId = [.. slots, .. Enumerable.Repeat(0, 12 - slots.Length)];
        return record;
    }

    /// <summary>
    /// Gives a right answer: it reads the word the focused cell expects and clicks a visible block
    /// that shows it. There must be a focused cell and a matching block, or the call throws. The
    /// wait lets the focus move to the next blank, so the method can be called again at once.
    /// </summary>
    private static void TapFocusedWord(RuntimeRig rig)
    {
        string word = Game.MatrixCtrl.Inst!.getMatrixCurFocusCell()!._data!.word;
        AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word).doClickFunc();
        rig.App.RunSeconds(0.8);
    }

    /// <summary>
    /// Drags between the guide's two markers instead of between fixed slots, so it works for
    /// whichever pair the current step points at.
    /// </summary>
    private static void Merge(RuntimeRig rig)
    {
        rig.Driver.Drag(Guide + "/target_from", Guide + "/target_to");
        rig.App.RunSeconds(1);
    }

    private static List<string> Attribution => ServicesProbe.AttributionNames;

    [Fact]
    public void ANewPlayersFirstRightTapMovesToStepTwoWhichClosesItselfAfterTwoSeconds()
    {
        using var rig = Start();
        Assert.True(PageMgr.isPageVisible<UIGuide>());
        Assert.Equal(["正", "大", "小"], AnswerAreaCtrl.Inst!._wordList.Where(b => b.isVisible()).Select(b => b.getText()!.Text));
        Assert.Equal("点击“大”字补全成语", Page.textDescFixed!.Text);
        Assert.False(Page.bgImg!.GameObject.ActiveSelf);

        // Taken before the click, because a right answer moves the focus to another cell.
        string focused = Game.MatrixCtrl.Inst!.getMatrixCurFocusCell()!._data!.word;
        var block = AnswerAreaCtrl.Inst._wordList.First(b => b.isVisible() && b.getText()!.Text == focused);
        block.doClickFunc();
        // One frame is enough for the step to change, while the new text needs the half second
        // below.
        rig.Frames(1);

        Assert.Equal(2, Live.guideStep);
        Assert.True(UIGuide.isOnShow);
        Assert.Contains("guide_step1_end", Attribution);
        // The box shrinks away with the old text and comes back with the new one.
        rig.App.RunSeconds(0.5);
        Assert.Equal("干得漂亮！请继续补全成语吧", Page.textDescFixed!.Text);
        Assert.False(Page.fingerImg!.GameObject.ActiveSelf);
        // Closed once the box has shrunk away; the end goes out as it closes.
        rig.App.RunSeconds(2.0);
        Assert.False(PageMgr.isPageVisible<UIGuide>());
        // Closing the box doesn't advance the tutorial: the step stays at 2 until stage 1 is
        // cleared.
        Assert.Equal(2, Live.guideStep);
        Assert.Contains("guide_step2_end", Attribution);
    }

    [Fact]
    public void AWrongFirstTapMovesToStepTwoAndShowsTheHintOnceOverTheWrongCell()
    {
        using var rig = Start();
        // Keeps the cell itself, since the hint must point at it and it is tapped again further
        // down.
        var cell = Game.MatrixCtrl.Inst!.getMatrixCurFocusCell()!;
        string focused = cell._data!.word;
        // Each blank of stage 1 finishes an idiom: a wrong block makes it wrong at once.
        AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()!.Text != focused).doClickFunc();
        rig.Frames(3);

        Assert.Equal(2, Live.guideStep);
        Assert.True(Live.FirstAnswerErrorTips);
        Assert.True(GuideMgr.Inst.isCurrentFirstErrorGuideShow());
        Assert.Equal("点击已填字\n可以将其撤回", Page.textDescPop!.Text);
        var centre = Page.transform!;
        // Brings the cell's world position into the page's own space, where the bubble's anchored
        // position can be compared with it.
        var at = centre.InverseTransformPoint(cell.Transform.Position);
        Assert.Equal(at.Y + UIGuide.HintBubbleAbove, Page.imgPopDlgBg!.Transform.AnchoredPosition.Y, 0.01f);
        Assert.Contains("guide_answer_error_start", Attribution);
        // Longer than step 2 stays up: the hint has no such timer and waits for the player.
        rig.App.RunSeconds(3);
        Assert.True(GuideMgr.Inst.isCurrentFirstErrorGuideShow());
        Assert.True(GuideMgr.Inst.getIsGuide());

        // Taking the character back moves the focus: the hint goes, and does not come again.
        rig.Driver.Tap("FixedRoot/UIGameLayer/img_words_bg/" + cell.Transform.GameObject.Name);
        rig.App.RunSeconds(0.5);
        Assert.False(PageMgr.isPageVisible<UIGuide>());
        Assert.Contains("guide_answer_error_end", Attribution);
        // A second wrong answer. `FirstAnswerErrorTips` is already set, so no hint may follow.
        AnswerAreaCtrl.Inst._wordList.First(b => b.isVisible() && b.getText()!.Text != focused).doClickFunc();
        rig.Frames(3);
        Assert.False(GuideMgr.Inst.isCurrentFirstErrorGuideShow());
    }

    [Fact]
    public void AWrongTapWhileStepTwosBoxShrinksAwayEndsTheStepOnceAndLeavesTheHintUp()
    {
        using var rig = Start();
        // A local function and not a stored string: the focus moves after the first right tap, and
        // the second lookup needs the new word.
        string Focused() => Game.MatrixCtrl.Inst!.getMatrixCurFocusCell()!._data!.word;
        AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()!.Text == Focused()).doClickFunc();
        rig.Frames(1);
        Assert.Equal(2, Live.guideStep);
        // Past the two seconds: the box is shrinking away when the first wrong block lands.
        rig.App.RunSeconds(UIGuide.AutoCloseSeconds + 0.05);
        Assert.True(PageMgr.isPageVisible<UIGuide>());
        AnswerAreaCtrl.Inst._wordList.First(b => b.isVisible() && b.getText()!.Text != Focused()).doClickFunc();
        rig.Frames(3);
        rig.App.RunSeconds(1);

        // Both the closing box and the hint that replaces it could end step 2, so the count
        // matters: one event, not two.
        Assert.Equal(1, Attribution.Count(n => n == "guide_step2_end"));
        Assert.True(GuideMgr.Inst.isCurrentFirstErrorGuideShow());
        // A second has passed since the tap, and the close that was already under way must not
        // have taken the hint with it.
        Assert.DoesNotContain("guide_answer_error_end", Attribution);
    }

    [Fact]
    public void StageOnesClearShowsStepThreeWithNextOffAndTheRewardLeadsToStepFourOnSlotsZeroAndOne()
    {
        using var rig = Start();
        // Stage 1 has three blanks, so three right answers clear it.
        for (int i = 0; i < 3; i++) TapFocusedWord(rig);
        rig.App.RunSeconds(3);

        var clear = PageMgr.GetPage<UILevelClear>()!;
        Assert.True(clear.isActive());
        Assert.Equal(3, Live.guideStep);
        // With the next button off, the player can't leave past the reward that the finger points
        // at.
        Assert.False(clear.transform!.Find("base/buttons/nextbtn")!.GameObject.GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.True(Page.fingerImg!.GameObject.ActiveSelf);
        Assert.False(Page.imgFixedDlgBg!.GameObject.ActiveSelf);
        Assert.False(Page.imgPopDlgBg!.GameObject.ActiveSelf);

        rig.Driver.Tap("FixedRoot/UILevelClear/base/buttons/acceptbtn");
        rig.App.RunSeconds(2);

        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        Assert.Equal(4, Live.guideStep);
        Assert.Contains("guide_step3_end", Attribution);
        Assert.True(Page.bgImg!.GameObject.ActiveSelf);
        Assert.Equal("拖动合成两名相同的角色", Page.mergeTxt!.Text);
        // A parent of `otherPar` means the slot is lifted onto the guide page. The last check of
        // this test shows why these two are chosen: the first slots hold 1, 1, 1, so 0 and 1
        // already form a pair.
        Assert.Same(Page.otherPar, Board.GetGunItemObjByIndex(0)!.Transform.Parent);
        Assert.Same(Page.otherPar, Board.GetGunItemObjByIndex(1)!.Transform.Parent);
        Assert.Equal([1, 1, 1], Live.curItemGunId.Take(3));
    }

    [Theory]
    [InlineData("close button", false)]
    [InlineData("shade", false)]
    [InlineData("close button", true)]
    public void StepThreesFingerStaysUnderAnIdiomsExplanationAndComesBackWithThePage(string closedBy, bool kept)
    {
        using var rig = Start();
        for (int i = 0; i < 3; i++) TapFocusedWord(rig);
        rig.App.RunSeconds(3);
        var clear = PageMgr.GetPage<UILevelClear>()!;
        Assert.Equal(3, Live.guideStep);
        // A higher order is drawn on top. The guide starts above the level-complete page, must
        // drop below the explanation while that is open, and has to be back above at the end.
        Assert.True(Page.GetOrder() > clear.GetOrder());

        clear.GetFirstIdiomListItem()!.onClickIdiom();
        rig.App.RunSeconds(1);
        var explain = PageMgr.GetPage<UIExplainIdiom>()!;
        Assert.True(explain.isActive());
        Assert.True(PageMgr.isPageVisible<UIGuide>() && Page.fingerImg!.GameObject.ActiveSelf);
        Assert.True(Page.GetOrder() < explain.GetOrder(), $"the finger is drawn at {Page.GetOrder()}, over the explanation at {explain.GetOrder()}");

        // Adding the idiom before closing must not change what happens to the finger.
        if (kept)
        {
            rig.Driver.Tap("FixedRoot/UIExplainIdiom/Image/btn_add");
            rig.App.RunSeconds(1);
        }
        switch (closedBy)
        {
            case "close button": rig.Driver.Tap("FixedRoot/UIExplainIdiom/Image/closebutton"); break;
            // The shade is hit by a screen point away from the box, while the other way out is a
            // button with a path.
            default: rig.Driver.TapXY(375, 60); break;
        }
        rig.App.RunSeconds(1);
        Assert.False(PageMgr.isPageVisible<UIExplainIdiom>());
        Assert.True(PageMgr.isPageVisible<UIGuide>(), "the finger went with the explanation");
        Assert.True(Page.fingerImg!.GameObject.ActiveSelf);
        Assert.True(Page.GetOrder() > clear.GetOrder());
        Assert.Equal(3, Live.guideStep);
    }

    [Fact]
    public void StageOnesClearWhileStepTwosBoxIsUpEndsStepTwoAndShowsStepThree()
    {
        using var rig = Start();
        // Two of the three blanks, which leaves a single block to clear the stage.
        TapFocusedWord(rig);
        TapFocusedWord(rig);
        // Step 2 again, as at a later show of the puzzle screen; the last block clears the stage
        // before the box closes itself.
        PageMgr.ShowPage<UIGuide>();
        rig.Frames(1);
        Assert.Equal(2, Live.guideStep);
        TapFocusedWord(rig);
        // Waits for the page itself and not for a fixed time, so the checks come right as it
        // appears, while a timer of step 2 could still be pending.
        rig.FramesUntil(() => PageMgr.isPageVisible<UILevelClear>());
        rig.Frames(1);

        Assert.Equal(3, Live.guideStep);
        Assert.True(Page.fingerImg!.GameObject.ActiveSelf);
        Assert.False(Page.imgFixedDlgBg!.GameObject.ActiveSelf);
        // Outlasts the two seconds of step 2's box: a timer left over from it would close the
        // guide here and end step 3 without the reward being taken.
        rig.App.RunSeconds(3);
        Assert.True(PageMgr.isPageVisible<UIGuide>());
        Assert.DoesNotContain("guide_step3_end", Attribution);
        // Step 2 was shown twice, after the first block and again by `ShowPage`, so its end is
        // counted twice.
        Assert.Equal(2, Attribution.Count(n => n == "guide_step2_end"));
        Assert.Contains("guide_step3_start", Attribution);
    }

    [Fact]
    public void ARestartAtStepThreeGoesToStepFourWithoutStepThreesEndEvents()
    {
        // Stage 1 is already cleared in this record, so the reward that normally ends step 3 can't
        // be taken again. The game has to move on at the menu without reporting an end that the
        // player never reached.
        using var rig = Start(AtTheBoard(3, 1, 1, 1));

        Assert.Equal(4, Live.guideStep);
        Assert.True(PageMgr.isPageVisible<UIGuide>());
        Assert.Contains("guide_step4_start", Attribution);
        Assert.DoesNotContain("guide_step3_end", Attribution);
        Assert.DoesNotContain("finish_guide", ServicesProbe.AnalyticsEvents(rig.Profile));
        Assert.Same(Page.otherPar, Board.GetGunItemObjByIndex(0)!.Transform.Parent);
    }

    [Fact]
    public void TheBoardStepsLiftTheirTargetsAndPutThemBackWhereTheyWere()
    {
        using var rig = Start(AtTheBoard(3, 1, 1, 1));
        var slot0 = Board.GetGunItemObjByIndex(0)!.Transform;
        // Taken from slot 2, which this step doesn't lift, so its parent is the board itself.
        var board = Board.GetGunItemObjByIndex(2)!.Transform.Parent!;
        // A world position read while the slot is lifted. It is compared again once the slot is
        // back on the board, so neither move may shift it.
        var at = slot0.Position;
        // Lifted at the menu's first show; the board lays its slots out behind everything else.
        Assert.Same(Page.otherPar, slot0.Parent);

        // The menu shown again while the step is up keeps the targets' own parents.
        PageMgr.ShowPage<UIMainMenu>("again");
        rig.Frames(2);
        Assert.Same(Page.otherPar, slot0.Parent);

        Merge(rig);
        Assert.Equal(5, Live.guideStep);
        Assert.Same(board, slot0.Parent);
        Assert.Equal(at, slot0.Position);
        // The slot also returns to its place among its siblings: behind `DragIcon`, so a dragged
        // character is drawn over it.
        Assert.True(slot0.SiblingIndex < board.Find("DragIcon")!.SiblingIndex);
        // The drag goes from slot 0 to slot 1: 1, 1, 1 becomes an empty slot, a 2 and a 1.
        Assert.True(Live.curItemGunId[0] <= 0);
        Assert.Equal(2, Live.curItemGunId[1]);
        Assert.Same(Page.otherPar, UIMainMenu.BuyBtn!.Transform.Parent);
        Assert.Contains("guide_step4_end", Attribution);

        rig.Driver.Tap(Guide + "/otherPar/btn_onekey_buy");
        rig.App.RunSeconds(1);
        Assert.Equal(6, Live.guideStep);
        Assert.NotSame(Page.otherPar, UIMainMenu.BuyBtn!.Transform.Parent);
        Assert.Contains("guide_step5_end", Attribution);

        // Two merges in a row work out because the bought character is another 1: it makes a 2
        // with the 1 that was left, and that 2 pairs with the one from step 4.
        Merge(rig);
        Assert.Equal(7, Live.guideStep);
        Merge(rig);
        Assert.Equal(8, Live.guideStep);
        Assert.Same(Page.otherPar, UIMainMenu.startGameBtn!.Transform.Parent);
        Assert.Empty(Live.WaitCreatGunInfos);

        rig.Driver.Tap(Guide + "/otherPar/btn_startGame");
        rig.App.RunSeconds(3);
        Assert.Equal(GuideMgr.Finished, Live.guideStep);
        Assert.False(PageMgr.isPageVisible<UIGuide>());
        Assert.Contains("guide_step8_end", Attribution);
        Assert.Equal(2, Live.GetUnlockStageId());
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
    }

    [Theory]
    [InlineData(1, 0.5)]   // the puzzle steps' finger
    [InlineData(4, 1.0)]   // the drag between two characters
    public void TheFingerFadesInSlidesFadesOutAndPausesBeforeItsNextPass(int step, double pause)
    {
        // Step 4 is reached from a record at step 3: the board holds a pair, so the menu moves on
        // by itself.
        using var rig = step == 1 ? Start() : Start(AtTheBoard(3, 1, 1, 1));
        Assert.Equal(step, Live.guideStep);
        // A fresh layout starts the loop now.
        if (step == 1)
        {
            PageMgr.ClosePage<UIGuide>();
            PageMgr.ShowPage<UIGuide>();
        }
        else PageMgr.ShowPage<UIGuide>(GuideMgr.BoardTargets(4));
        var finger = Page.fingerImg!;
        // Reads the colour at each call, so every check sees the current point of the animation.
        float Alpha() => finger.Color.A;

        // The checks fall at 0.8, 1.8, 2.2 and 2.45 seconds after the layout for a pause of 0.5,
        // and the last two at 2.7 and 2.95 for a pause of 1.0. The next pass must begin between
        // those last two, which tells the two pauses apart.
        rig.App.RunSeconds(0.3 + 0.5);       // faded in, sliding
        Assert.Equal(1f, Alpha(), 0.01f);
        rig.App.RunSeconds(1.0);             // slid, faded out
        Assert.Equal(0f, Alpha(), 0.01f);
        rig.App.RunSeconds(pause - 0.1);     // still pausing
        Assert.Equal(0f, Alpha(), 0.01f);
        rig.App.RunSeconds(0.25);            // the next pass fades in
        Assert.True(Alpha() > 0.05f, "alpha " + Alpha());
    }

    [Theory]
    [InlineData(5, new[] { 1, 2, 3 }, 8)]     // the buy left no pair: both merges are passed by
    [InlineData(6, new[] { 2, 2, 3 }, 7)]     // a pair for step 7
    [InlineData(6, new[] { 3, 4, 5 }, 8)]     // none for step 7 either
    public void AMergeStepWithoutAPairOnTheBoardIsPassedBy(int step, int[] slots, int expected)
    {
        using var rig = Start(AtTheBoard(step, slots));

        // Stands in for the end of the current step. The last argument carries the pair for the
        // next one: an empty list after the buy at step 5, the board's own answer after the merge
        // at step 6. From 6 with 2, 2, 3 the pair of 2s gives step 7; with 3, 4, 5 there is none
        // and the tutorial goes on to 8.
        GuideMgr.Inst.nextGuide(true, false, step == 5 ? new List<object>() : Board.IsHaveSameGunIdItem());
        rig.Frames(2);

        Assert.Equal(expected, Live.guideStep);
        Assert.True(PageMgr.isPageVisible<UIGuide>());
        // Passing a step by is a normal way on and must not go through the error path that the
        // last test checks.
        Assert.Empty(ServicesProbe.CrashMessages);
        if (expected == 8) Assert.Same(Page.otherPar, UIMainMenu.startGameBtn!.Transform.Parent);
        else Assert.Same(Page.otherPar, Board.GetGunItemObjByIndex(0)!.Transform.Parent);
    }

    /// <summary>
    /// The last case leaves twelve zeros on the board: equal as they are, empty slots must not
    /// count as a pair.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 1 }, 4, 0, 2)]     // slots 1 and 2 do not merge: the first pair does
    [InlineData(new[] { 2, 3, 4 }, 5, -1, -1)]   // no pair at all: on to the buy
    [InlineData(new int[0], 5, -1, -1)]
    public void TheFirstMergeStepPointsAtCharactersThatCanMerge(int[] slots, int step, int from, int to)
    {
        using var rig = Start(AtTheBoard(3, slots));

        Assert.Equal(step, Live.guideStep);
        Assert.True(PageMgr.isPageVisible<UIGuide>());
        Assert.Empty(ServicesProbe.CrashMessages);
        if (step == 4)
        {
            Assert.Same(Page.otherPar, Board.GetGunItemObjByIndex(from)!.Transform.Parent);
            Assert.Same(Page.otherPar, Board.GetGunItemObjByIndex(to)!.Transform.Parent);
            // Slots 0 and 2 aren't neighbours, so this proves that the markers really lie on the
            // pair and the drag merges it.
            Merge(rig);
            Assert.Equal(5, Live.guideStep);
        }
        else Assert.Same(Page.otherPar, UIMainMenu.BuyBtn!.Transform.Parent);
    }

    [Fact]
    public void AStepThatCannotBeLaidOutEndsTheTutorialAndLeavesNoShade()
    {
        using var rig = Start(AtTheBoard(5, 1, 2, 3));
        Assert.True(PageMgr.isPageVisible<UIGuide>());

        // Step 5 gets an empty list of targets and can't be laid out. The tutorial then finishes
        // for good, since a shade without a way on would block the player.
        PageMgr.ShowPage<UIGuide>(new List<object>());
        rig.Frames(1);

        Assert.Equal(GuideMgr.Finished, Live.guideStep);
        Assert.False(PageMgr.isPageVisible<UIGuide>());
        Assert.NotEmpty(ServicesProbe.CrashMessages);
        // The buy button was lifted by the earlier show and must be back with its own parent even
        // though the second layout failed.
        Assert.NotSame(Page.otherPar, UIMainMenu.BuyBtn!.Transform.Parent);
    }
}
