/*
 * Runs the whole game headless on seeded records and checks when the main menu points a finger at
 * something. One group of tests covers the idle hints, driven by a count of idle seconds that
 * `FromATick` aligns and `HintTarget` reads out. The other covers the full-board finger, which
 * `Fill` or a direct `guide` call brings up and whose loop is sampled at set times. Helpers that
 * run frames, such as `ClaimPass`, have to come before `FromATick`, or the count is no longer
 * lined up with the seconds the test then waits.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Game.Tests.economy.Board;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Menu;

/// <summary>The main menu's idle hints and its full-board finger, on the whole game, headless.</summary>
public sealed class MenuFingersTests
{
    private const string Menu = BoardRig.Menu;
    private static UIMainMenu Page => PageMgr.GetPage<UIMainMenu>()!;
    private static WeakGuideMgr Hints => WeakGuideMgr.Inst;
    /// <summary>
    /// Null while no hint plays, so a test can compare it with a control or with null without
    /// asking first whether a hint is up.
    /// </summary>
    private static RectTransform? HintTarget => Hints.IsPlay() ? PageMgr.GetPage<UIWeakGuide>()!.GetTargetRectTransform : null;

    /// <summary>The menu with today's side-panel hint already seen, so no hint plays by itself.</summary>
    private static BoardRig Quiet(int[] levels, Action<PlayerData>? edit = null) => new(levels, r =>
    {
        r.LastExpandGuideTime = RuntimeRig.Start.Ticks;
        // Runs after the default above, so a test's own edit has the last word on the record.
        edit?.Invoke(r);
    });

    private static RectTransform Control(BoardRig rig, string path) => rig.Driver.Require(Menu + "/" + path).Transform;

    /// <summary>
    /// Plays a gesture to its end with one game frame per step, so the menu gets to react between
    /// the pointer's moves.
    /// </summary>
    private static void Steps(BoardRig rig, IEnumerator<int> steps)
    {
        while (steps.MoveNext()) rig.Driver.RunFrame();
    }

    /// <summary>Runs to just after an idle tick, then starts the count from nothing.</summary>
    private static void FromATick(BoardRig rig)
    {
        Page._answerGuideElapse = 0;
        // Single frames run until the count leaves zero, which marks a tick. Where nothing counts,
        // as in the tutorial, the 70-frame cap ends the loop instead.
        for (int i = 0; i < 70 && Page._answerGuideElapse == 0; i++) rig.Game.Frames(1);
        Page._answerGuideElapse = 0;
    }

    /// <summary>Nothing left to claim on the pass: its first level's free reward taken, its fly-in over.</summary>
    private static void ClaimPass(BoardRig rig)
    {
        // The reward sets off a fly-in, so three seconds are run and its page is checked to be
        // gone; left up, it would lie over the menu and stop the idle count.
        ProjectMgr.GetInstance().GetReward(0, -1);
        rig.Seconds(3);
        Assert.False(PageMgr.isPageVisible<UIMoneyEffect>());
    }

    /// <summary>
    /// Completes the first three daily missions by adding each one's whole condition in one go, and
    /// at least 1 if the condition is zero.
    /// </summary>
    private static void ThreeDailyMissionsToClaim()
    {
        var missions = MissionsMgr.getInstace();
        var list = missions.GetUserMissionList(MissionsMgr.MissionType.Daily)!;
        for (int i = 0; i < 3; i++)
            missions.AddSubMissionCompleteNum(list[i].id, Math.Max(1, missions.GetMissionConfigData(list[i].id)!.complete_condition));
    }

    [Theory]
    [InlineData("nothing going on", 3)]
    [InlineData("a drag", 0)]
    [InlineData("another page on top", 0)]
    [InlineData("the tutorial", 0)]
    [InlineData("a hint playing", 0)]
    public void IdleSecondsCountOnlyWithTheMenuOnTopAndNothingGoingOn(string situation, int counted)
    {
        using var rig = Quiet([5, 3], r => r.guideStep = situation == "the tutorial" ? 9 : 10000);
        FromATick(rig);
        switch (situation)
        {
            // The drag is left held, since a finished one would let the count go on; the release
            // comes after the assertion.
            case "a drag": Steps(rig, rig.Driver.DragHoldSteps(BoardRig.SlotPath(0), BoardRig.SlotPath(6))); break;
            case "another page on top": PageMgr.ShowPage<UIHelp>(); break;
            case "a hint playing": Hints.PlayWeakGuide(Control(rig, "bottom_btns/btn_mission"), FingerType.DOWN, WeakGuideType.CLICK); break;
        }
        // Setting up the situation may have run frames and ticked, so the count starts again from
        // zero here.
        Page._answerGuideElapse = 0;
        // Ticks fall at about 1, 2 and 3 seconds; the extra 0.4 keeps the reading well clear of
        // the one before and the one after.
        rig.Seconds(3.4);
        Assert.Equal(counted, Page._answerGuideElapse);
        Steps(rig, rig.Driver.ReleaseSteps());
    }

    [Fact]
    public void AButtonPressPutsTheCountBackToZero()
    {
        using var rig = Quiet([5]);
        FromATick(rig);
        rig.Seconds(3.4);
        Assert.Equal(3, Page._answerGuideElapse);
        rig.Driver.Tap(Menu + "/bottom_btns/btn_trash");
        Assert.Equal(0, Page._answerGuideElapse);
    }

    [Fact]
    public void SixIdleSecondsPointAtTheMissionsAndTheNextTryAsksThePassFirst()
    {
        using var rig = Quiet([5], r => r.iMaxLockedGunId = 9);
        ThreeDailyMissionsToClaim();
        FromATick(rig);
        // Five ticks have passed at 5.4 seconds, so the count reads 5 and no hint is up; one more
        // second takes in the sixth tick, which plays the hint and zeroes the count.
        rig.Seconds(5.4);
        Assert.False(Hints.IsPlay());
        Assert.Equal(5, Page._answerGuideElapse);
        rig.Seconds(1);
        Assert.Same(Control(rig, "bottom_btns/btn_mission"), HintTarget);
        Assert.True(rig.Driver.IsVisible("FixedRoot/UIWeakGuide/img_finger2"));
        Assert.Equal(0, Page._answerGuideElapse);
        Assert.False(Page._MissionOrProject);

        // The hint over, the next try goes to the pass (it has its first level to claim).
        Hints.CloseWeakGuide();
        // No frame ran between the hint showing and its closing, so the clock still stands 0.4
        // past a tick and six more seconds hold six more ticks.
        rig.Seconds(6);
        Assert.Same(Control(rig, "midNode/btn_project/icon"), HintTarget);
        Assert.True(rig.Driver.IsVisible("FixedRoot/UIWeakGuide/img_finger"));
        Assert.True(Page._MissionOrProject);
    }

    [Fact]
    public void WithThePassButtonShownAndNothingToClaimNoHintComesAtAll()
    {
        using var rig = Quiet([5], r => r.iMaxLockedGunId = 9);
        ClaimPass(rig);
        FromATick(rig);
        rig.Seconds(6.4);
        Assert.False(Hints.IsPlay());
        // The sixth tick uses up the count even when the try finds nothing to point at, so it
        // reads 0 and not 6.
        Assert.Equal(0, Page._answerGuideElapse);
    }

    /// <summary>
    /// The rows sit on both limits: 14 and 19 still get the hint, and raising either number by one
    /// takes it away.
    /// </summary>
    [Theory]
    [InlineData(14, 19, true)]
    [InlineData(15, 19, false)]
    [InlineData(14, 20, false)]
    public void ThePlayButtonHintIsForPlayersNotFarIn(int highest, int passed, bool hint)
    {
        using var rig = Quiet([5], r => { r.iMaxLockedGunId = highest; r.iPassStage = passed; r.iUnlockStage = passed; });
        ClaimPass(rig);
        // With the panel open the pass does not answer, so the play button's turn comes.
        rig.Driver.Tap(Menu + "/expandBg/btn_expand");
        FromATick(rig);
        rig.Seconds(6.4);
        Assert.Equal(hint, HintTarget == Control(rig, "midNode/mergeBg/btn_startGame"));
        Assert.Equal(hint, Hints.IsPlay());
    }

    /// <summary>
    /// With 4 and 3 the play button is pointed at, 15 rules it out, and missions to claim go before
    /// it.
    /// </summary>
    [Theory]
    [InlineData(4, 3, false, "play")]
    [InlineData(15, 3, false, "none")]
    [InlineData(4, 3, true, "missions")]
    public void BackFromALevelRewardAHintComesAtOnce(int highest, int passed, bool missions, string expected)
    {
        using var rig = Quiet([5], r => { r.iMaxLockedGunId = highest; r.iPassStage = passed; r.iUnlockStage = passed; });
        ClaimPass(rig);
        if (missions) ThreeDailyMissionsToClaim();
        // No frames run between this call and the check, so the hint has to come from the showing
        // itself and not from idle ticks.
        PageMgr.ShowPage<UIMainMenu>(UIMainMenu.ShowAnswerGuideArg);
        var target = expected switch
        {
            "play" => Control(rig, "midNode/mergeBg/btn_startGame"),
            "missions" => Control(rig, "bottom_btns/btn_mission"),
            _ => null,
        };
        Assert.Same(target, HintTarget);
        // A showing without the argument asks for nothing.
        Hints.CloseWeakGuide();
        PageMgr.ShowPage<UIMainMenu>("");
        Assert.False(Hints.IsPlay());
    }

    // ---- the full-board finger ----

    private static readonly int[] ElevenApart = [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];
    private const string Finger = Menu + "/guideNode/guideImg";

    /// <summary>The twelfth character arrives; the board asks for the finger 3 s later.</summary>
    private static void Fill(int level) => GameEvents.uiEvent.CreateGun!(level, CreateGunType.OneKeyBuy, static _ => { });

    private static RectTransform FingerOf(BoardRig rig) => rig.Driver.Find(Finger, includeInactive: true)!.Transform;

    /// <summary>Where the finger's pivot sits when put on an object, in its own parent's terms.</summary>
    private static Vector2 AnchoredAt(BoardRig rig, RectTransform at)
    {
        // Borrows the finger to do the conversion: it is put on the object, its anchored position
        // read, and its old place restored before any frame can show the move.
        var finger = FingerOf(rig);
        var keep = finger.AnchoredPosition;
        finger.Position = at.Position;
        var anchored = finger.AnchoredPosition;
        finger.AnchoredPosition = keep;
        return anchored;
    }

    [Theory]
    [InlineData(11, 13, 10000, true)]
    [InlineData(11, 5, 10000, false)] // a pair to merge
    [InlineData(10, 13, 10000, false)] // a free slot left
    [InlineData(11, 13, 7, false)] // still in the tutorial's board steps
    public void TheFingerComesOnlyForAFullBoardWithNoPair(int seeded, int added, int guideStep, bool finger)
    {
        // Eleven seeded levels are 2 to 12, so adding 13 fills twelve slots without a pair while
        // adding 5 makes one. Ten seeded are 2 to 11, and the added one leaves a slot free.
        using var rig = Quiet(ElevenApart[..seeded], r => r.guideStep = guideStep);
        Fill(added);
        // The extra 0.2 seconds lets the delayed request come through before the finger is looked
        // for.
        rig.Seconds(3.2);
        Assert.Equal(finger, rig.Driver.IsVisible(Finger));
    }

    /// <summary>The finger's bounds lie inside the screen.</summary>
    internal static void AssertOnScreen(RectTransform finger)
    {
        // Both rectangles are in world terms, so they compare directly; half a unit is allowed on
        // each side for rounding.
        var own = finger.WorldRect;
        var screen = finger.Root.WorldRect;
        Assert.True(own.X >= screen.X - 0.5f && own.XMax <= screen.XMax + 0.5f && own.Y >= screen.Y - 0.5f && own.YMax <= screen.YMax + 0.5f,
            $"finger {own} leaves the screen {screen}");
    }

    [Fact]
    public void TheFingerLoopsFromTheLowestCharacterTowards100BelowTheDustbinWithinTheScreen()
    {
        using var rig = Quiet(ElevenApart);
        Fill(13);
        rig.Game.FramesUntil(() => rig.Driver.IsVisible(Finger), 400);
        var finger = FingerOf(rig);
        var image = finger.GameObject.GetComponent<Image>()!;
        // Level 2 is the lowest seeded, and its index in the saved board gives the slot whose
        // character the finger must start from.
        var lowest = rig.Slot(Array.IndexOf(rig.Saved(), 2)).GunObj!.Transform;
        var start = AnchoredAt(rig, lowest);
        var dustbin = AnchoredAt(rig, rig.Driver.Require(BoardRig.Dustbin).Transform);
        Assert.Equal(start, finger.AnchoredPosition);

        // Checks every tenth of a second up to 1.3, so a finger that left the screen partway
        // through the slide is caught too, not just one that ends outside.
        for (int i = 0; i < 13; i++)
        {
            rig.Seconds(0.1);
            AssertOnScreen(finger);
        }
        Assert.Equal(1f, image.Color.A, 2);
        // 100 below the dustbin is partly off the bottom: the finger stops where it touches the edge.
        Assert.Equal(dustbin.X, finger.AnchoredPosition.X, 1);
        Assert.InRange(finger.AnchoredPosition.Y, dustbin.Y - 100.5f, dustbin.Y - 1);
        Assert.Equal(finger.Root.WorldRect.Y, finger.WorldRect.Y, 1);
        // This brings the loop to 1.8 seconds, where the finger has faded out; the next wait ends
        // at about 2.35, when it is back on the character.
        rig.Seconds(0.5);
        Assert.Equal(0f, image.Color.A, 2);
        // After the pause it starts over on the character.
        rig.Seconds(0.55);
        Assert.Equal(start.X, finger.AnchoredPosition.X, 1);
        Assert.Equal(start.Y, finger.AnchoredPosition.Y, 1);
        Assert.True(rig.Driver.IsVisible(Finger));
    }

    [Fact]
    public void AskingAgainWhileTheFingerShowsDoesNotRestartItAndADragStopsItWhereItStands()
    {
        using var rig = Quiet(ElevenApart);
        Fill(13);
        rig.Game.FramesUntil(() => rig.Driver.IsVisible(Finger), 400);
        rig.Seconds(0.8); // into the slide
        var finger = FingerOf(rig);
        var mid = finger.AnchoredPosition;
        // Names another character than the one the finger started from, so a restart would show as
        // a jump; only one frame's slide, under 40, may separate the two positions.
        Page.guide(rig.Slot(0).GunObj!, UIMainMenu.TrashBtn!, Vector2.Zero, new Vector2(0, -100));
        rig.Game.Frames(1);
        Assert.NotEqual(mid, finger.AnchoredPosition);
        Assert.True(Vector2.Distance(mid, finger.AnchoredPosition) < 40, "the slide went on from where it was");

        Steps(rig, rig.Driver.DragHoldSteps(BoardRig.SlotPath(0), BoardRig.SlotPath(1)));
        Assert.False(rig.Driver.IsVisible(Finger));
        var stopped = finger.AnchoredPosition;
        rig.Seconds(1);
        Assert.Equal(stopped, finger.AnchoredPosition);
        // Being hidden is not enough: a tween still running would go on moving the finger or bring
        // it back.
        Assert.False(Tweens.IsTweening(finger));
        Steps(rig, rig.Driver.ReleaseSteps());
        rig.Seconds(2);
        Assert.False(rig.Driver.IsVisible(Finger));
    }

    [Theory]
    [InlineData(0.1)] // fading in
    [InlineData(0.8)] // sliding
    [InlineData(2.0)] // in the pause
    public void ABoardRebuiltUnderTheFingerEndsItAndALaterFullBoardBringsItBack(double into)
    {
        using var rig = Quiet(ElevenApart);
        Fill(13);
        rig.Game.FramesUntil(() => rig.Driver.IsVisible(Finger), 400);
        rig.Seconds(into);
        // A rebirth rebuilds the slots without a drag: the finger's character is gone.
        rig.Board.ClearCurrentGunItems();
        rig.Board.ReInitItem();
        // Three seconds is longer than one whole loop, so a loop that had survived the rebuild
        // would have shown the finger again.
        rig.Seconds(3);
        Assert.False(rig.Driver.IsVisible(Finger));

        // Asks for the finger directly, starting from the buy button, to show that the ended loop
        // left nothing behind that blocks a new one.
        Page.guide(UIMainMenu.BuyBtn!, UIMainMenu.TrashBtn!, Vector2.Zero, new Vector2(0, -100));
        rig.Seconds(0.35);
        Assert.True(rig.Driver.IsVisible(Finger));
        var sliding = FingerOf(rig).AnchoredPosition;
        rig.Seconds(0.3);
        // A changed position shows that the new finger really slides and does not merely stand
        // there visible.
        Assert.NotEqual(sliding, FingerOf(rig).AnchoredPosition);
    }

    [Fact]
    public void TheMenuFingerKeepsTheMissionsHintAway()
    {
        using var rig = Quiet(ElevenApart);
        ThreeDailyMissionsToClaim();
        Fill(13);
        rig.Game.FramesUntil(() => rig.Driver.IsVisible(Finger), 400);
        FromATick(rig);
        // Long enough for the sixth idle tick, at which the claimable missions would otherwise get
        // their hint.
        rig.Seconds(6.4);
        Assert.False(Hints.IsPlay());
    }

    // ---- the dustbin ----

    [Fact]
    public void TheDustbinGrowsOnceAndASecondCallChangesNothing()
    {
        using var rig = Quiet([5]);
        var bin = Control(rig, "bottom_btns/btn_trash");
        Page.DoTrashAnim(true);
        rig.Seconds(0.35);
        Assert.Equal(1.1f, bin.LocalScale.X, 3);
        Page.DoTrashAnim(true);
        // The first growth is over by now, so any tween found here could only come from the second
        // call.
        Assert.False(Tweens.IsTweening(bin));
        Page.DoTrashAnim(false);
        rig.Seconds(0.35);
        Assert.Equal(1f, bin.LocalScale.X, 3);
        Assert.False(Page.isOnTrash);
    }
}
