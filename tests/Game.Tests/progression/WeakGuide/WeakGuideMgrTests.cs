/*
 * Runs the hint finger in the whole game and checks its motion, its timing, and what starts,
 * replaces or ends it. A test asks the manager to play a hint on a menu control, lets game time
 * pass, and then reads the UIWeakGuide page: its target marker, its two finger images and its
 * PlayCount of finished passes. Manager and page are shared, so one hint plays at a time. The
 * later tests cover the conditions the menu's own hints for play, missions and pass must meet.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.economy.Board;
using Game.Tests.core.Runtime;

namespace Game.Tests.progression.WeakGuide;

/// <summary>The hint finger driven through its manager on the whole game, headless, over the main menu.</summary>
public sealed class WeakGuideMgrTests
{
    private const string Menu = BoardRig.Menu;
    private const string Hint = "FixedRoot/UIWeakGuide";
    private static WeakGuideMgr Hints => WeakGuideMgr.Inst;
    private static UIWeakGuide Page => PageMgr.GetPage<UIWeakGuide>()!;

    /// <summary>The menu past the tutorial with today's side-panel hint already seen, so nothing plays by itself.</summary>
    private static BoardRig Quiet(Action<PlayerData>? edit = null) => new([5], r =>
    {
        r.LastExpandGuideTime = RuntimeRig.Start.Ticks;
        edit?.Invoke(r);
    });

    private static RectTransform Control(BoardRig rig, string path) => rig.Driver.Require(Menu + "/" + path).Transform;

    /// <summary>
    /// Finds a finger even when it is inactive, since each hint shows only one of the two images.
    /// </summary>
    private static RectTransform Finger(BoardRig rig, string name) => rig.Driver.Find(Hint + "/" + name, includeInactive: true)!.Transform;

    private static float Alpha(RectTransform finger) => finger.GameObject.GetComponent<Image>()!.Color.A;

    /// <summary>
    /// Columns are control, direction, the finger shown, the finger hidden, and the finger's height
    /// relative to the control at the start and end of the slide. DOWN starts 200 above and stops
    /// 80 above; UP mirrors this from below.
    /// </summary>
    [Theory]
    [InlineData("midNode/mergeBg/btn_startGame", FingerType.DOWN, "img_finger2", "img_finger", 200f, 80f)]
    [InlineData("midNode/btn_lottery", FingerType.UP, "img_finger", "img_finger2", -200f, -80f)]
    public void APassFadesInSlidesTowardsTheControlAndFadesOut(string control, FingerType kind, string shown, string hidden, float startDy, float endDy)
    {
        // Controls clear of the screen's edges: the finger keeps its offsets exactly.
        using var rig = Quiet();
        var button = Control(rig, control);
        Hints.PlayWeakGuide(button, kind, WeakGuideType.CLICK);
        // One frame lets the page place its marker and finger before they are read.
        rig.Game.Frames(1);

        var finger = Finger(rig, shown);
        Assert.True(rig.Driver.IsVisible(Hint + "/" + shown));
        Assert.False(rig.Driver.IsVisible(Hint + "/" + hidden));
        var marker = rig.Driver.Require(Hint + "/target").Transform;
        Assert.Equal(button.Position.X, marker.Position.X, 1);
        Assert.Equal(button.Position.Y, marker.Position.Y, 1);
        // The finger sits 20 to the side of the marker and starts the full distance away, so both
        // offsets are measured from the marker and not from the screen.
        var start = marker.LocalPosition + new Vector2(20, startDy);
        Assert.Equal(start.X, finger.LocalPosition.X, 1);
        Assert.Equal(start.Y, finger.LocalPosition.Y, 1);
        Assert.True(Alpha(finger) < 0.2f, "the finger fades in from nothing");

        // By 0.3 seconds the fade-in is over, by 1.3 the slide has ended, and by 1.8 the finger
        // has faded out and the pass is counted.
        rig.Seconds(0.3);
        Assert.Equal(1f, Alpha(finger), 2);
        rig.Seconds(1.0);
        // The slide ends short of the control; x never moves.
        Assert.Equal(marker.LocalPosition.Y + endDy, finger.LocalPosition.Y, 1);
        Assert.Equal(start.X, finger.LocalPosition.X, 1);
        rig.Seconds(0.5);
        Assert.Equal(0f, Alpha(finger), 2);
        Assert.Equal(1, Page.PlayCount);

        // The pause: the finger waits out of sight, then starts over at the beginning.
        rig.Seconds(0.4);
        // At 2.2 seconds the pause still holds; 0.2 seconds later the next pass has begun, with
        // the finger back at its starting height.
        Assert.Equal(0f, Alpha(finger), 2);
        rig.Seconds(0.2);
        Assert.Equal(start.Y, finger.LocalPosition.Y, 1);
    }

    /// <summary>
    /// These controls include ones near the screen's edges, where the usual offsets could push the
    /// finger out of view. The exact positions are therefore not checked, only visibility and
    /// direction.
    /// </summary>
    [Theory]
    [InlineData("midNode/btn_project/icon", FingerType.UP)]
    [InlineData("bottom_btns/btn_mission", FingerType.DOWN)]
    [InlineData("expandBg/btn_expand", FingerType.UP)]
    [InlineData("midNode/mergeBg/btn_startGame", FingerType.DOWN)]
    public void TheFingerStaysWhollyOnScreenAndStillSlidesTowardsTheControl(string control, FingerType kind)
    {
        using var rig = Quiet();
        var button = Control(rig, control);
        Hints.PlayWeakGuide(button, kind, WeakGuideType.CLICK);
        rig.Game.Frames(1);
        var finger = Finger(rig, kind == FingerType.UP ? "img_finger" : "img_finger2");
        float from = finger.Position.Y, x = finger.Position.X;

        // Thirteen steps of 0.1 seconds cover the fade-in and the slide, up to the moment the
        // fade-out begins.
        for (int i = 0; i < 13; i++)
        {
            economy.Menu.MenuFingersTests.AssertOnScreen(finger);
            rig.Seconds(0.1);
        }
        Assert.Equal(x, finger.Position.X, 1);
        float moved = finger.Position.Y - from;
        // An unhindered slide covers 120, from 200 to 80. A finger kept on screen may move less,
        // but must still make more than half of that in the right direction.
        Assert.True(kind == FingerType.UP ? moved > 60 : moved < -60, $"the finger slid {moved} towards its control");
    }

    /// <summary>
    /// The total fits ten passes of 1.8 seconds with nine pauses of 0.5 between them: 18 + 4.5 =
    /// 22.5. At 22.3 the tenth pass is still running, so nine are counted; at 22.6 the hint has
    /// closed itself.
    /// </summary>
    [Fact]
    public void TenPassesWithTheirPausesTakeTwentyTwoAndAHalfSecondsAndCloseTheHint()
    {
        using var rig = Quiet();
        var button = Control(rig, "bottom_btns/btn_mission");
        Hints.PlayWeakGuide(button, FingerType.DOWN, WeakGuideType.CLICK);
        rig.Seconds(22.3);
        Assert.True(Hints.IsPlay());
        Assert.Equal(9, Page.PlayCount);
        rig.Seconds(0.3);
        Assert.False(Hints.IsPlay());
        Assert.False(rig.Driver.IsVisible(Hint));

        // A new trigger starts it again from the first pass.
        Hints.PlayWeakGuide(button, FingerType.DOWN, WeakGuideType.CLICK);
        Assert.True(Hints.IsPlay());
        Assert.Equal(0, Page.PlayCount);
    }


    /// <summary>
    /// Each hint runs 23 seconds, just past its full length, so it closes by itself. The handler
    /// count is taken after the first hint, so handlers added once for good are allowed, while one
    /// added per hint would show up after three more.
    /// </summary>
    [Fact]
    public void HintAfterHintLeavesNothingBehindOnThePage()
    {
        using var rig = Quiet();
        var button = Control(rig, "bottom_btns/btn_mission");
        Hints.PlayWeakGuide(button, FingerType.DOWN, WeakGuideType.CLICK);
        rig.Seconds(23);
        Assert.False(Hints.IsPlay());
        int after = Page.gameObject!.DestroyedHandlerCount;

        for (int i = 0; i < 3; i++)
        {
            Hints.PlayWeakGuide(button, FingerType.DOWN, WeakGuideType.CLICK);
            rig.Seconds(23);
        }

        Assert.False(Hints.IsPlay());
        Assert.Equal(after, Page.gameObject!.DestroyedHandlerCount);
    }

    /// <summary>
    /// The finger must not point at a control that is gone: the page notices the hidden target on
    /// the next frame, without any call to close it.
    /// </summary>
    [Fact]
    public void HidingTheControlClosesTheHintWithinAFrame()
    {
        using var rig = Quiet();
        var button = Control(rig, "bottom_btns/btn_mission");
        Hints.PlayWeakGuide(button, FingerType.DOWN, WeakGuideType.CLICK);
        rig.Seconds(0.5);
        button.GameObject.SetActive(false);
        rig.Game.Frames(1);
        Assert.False(Hints.IsPlay());
    }

    [Fact]
    public void TheSameControlKeepsTheHintGoingAndAnotherControlTakesItOver()
    {
        using var rig = Quiet();
        var mission = Control(rig, "bottom_btns/btn_mission");
        var play = Control(rig, "midNode/mergeBg/btn_startGame");
        Hints.PlayWeakGuide(mission, FingerType.DOWN, WeakGuideType.CLICK);
        // At 2.5 seconds the first pass and its pause are over and the second pass is running, so
        // the count of 1 can reveal a restart.
        rig.Seconds(2.5);
        Assert.Equal(1, Page.PlayCount);

        // A repeated request for the same control is ignored altogether: the count stays and so
        // does the DOWN finger, although UP was asked for.
        Hints.PlayWeakGuide(mission, FingerType.UP, WeakGuideType.CLICK);
        Assert.Equal(1, Page.PlayCount);
        Assert.True(rig.Driver.IsVisible(Hint + "/img_finger2"));

        // A different control takes over the running hint: new target, count back to 0, and the
        // finger image for the new direction.
        Hints.PlayWeakGuide(play, FingerType.UP, WeakGuideType.CLICK);
        Assert.Same(play, Page.GetTargetRectTransform);
        Assert.Equal(0, Page.PlayCount);
        Assert.True(rig.Driver.IsVisible(Hint + "/img_finger"));

        // Closing for another control leaves it; closing for its own ends it.
        Hints.CloseWeakGuide(mission);
        Assert.True(Hints.IsPlay());
        Hints.CloseWeakGuide(play);
        Assert.False(Hints.IsPlay());
    }

    /// <summary>
    /// Showing the main menu again leaves the hint alone, since that is the page it points into.
    /// Any closing on a page change must keep this exception.
    /// </summary>
    [Fact]
    public void AnotherPageComingUpClosesTheHint()
    {
        using var rig = Quiet();
        Hints.PlayWeakGuide(Control(rig, "bottom_btns/btn_mission"), FingerType.DOWN, WeakGuideType.CLICK);
        PageMgr.ShowPage<UIMainMenu>("again");
        Assert.True(Hints.IsPlay());
        PageMgr.ShowPage<UIHelp>();
        Assert.False(Hints.IsPlay());
    }

    /// <summary>
    /// The menu's SetOrder puts it above the hint for a moment. The hint page catches up by itself
    /// within 0.35 seconds and settles 4 above the menu's order.
    /// </summary>
    [Fact]
    public void TheFingerStaysAboveTheMainMenuAfterTheMenuLiftsItself()
    {
        using var rig = Quiet();
        Hints.PlayWeakGuide(Control(rig, "bottom_btns/btn_mission"), FingerType.DOWN, WeakGuideType.CLICK);
        var menu = PageMgr.GetPage<UIMainMenu>()!;
        Assert.True(Page.GetOrder() > menu.GetOrder());
        menu.SetOrder();
        Assert.True(menu.GetOrder() > Page.GetOrder());
        rig.Seconds(0.35);
        Assert.Equal(menu.GetOrder() + 4, Page.GetOrder());
    }

    [Fact]
    public void ThePlayButtonHintWaitsWhileAPassRewardOrSeveralMissionsWait()
    {
        using var rig = Quiet();
        var play = Control(rig, "midNode/mergeBg/btn_startGame");
        // A fresh pass has its first level open.
        Assert.True(ProjectMgr.GetInstance().IsHaveCanGet());
        Hints.PlayStartGameWeakGuide(play, FingerType.DOWN);
        Assert.False(Hints.IsPlay());

        // The pass reward is taken first, so the second check depends on the three completed
        // missions alone.
        ProjectMgr.GetInstance().GetReward(0, -1);
        Assert.False(ProjectMgr.GetInstance().IsHaveCanGet());
        for (int i = 0; i < 3; i++) CompleteDaily(i);
        Assert.True(MissionsMgr.getInstace().GetAcceptableMissionWeakGuide());
        Hints.PlayStartGameWeakGuide(play, FingerType.DOWN);
        Assert.False(Hints.IsPlay());
    }

    /// <summary>
    /// Either of the menu's own fingers being visible is enough to block the hint, so two fingers
    /// are not shown at once.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheMissionsHintNeedsBothMenuFingersHidden(bool firstShown, bool secondShown, bool plays)
    {
        using var rig = Quiet();
        var menu = PageMgr.GetPage<UIMainMenu>()!;
        menu.fingerImg1!.SetActive(firstShown);
        menu.fingerImg2!.SetActive(secondShown);
        Hints.IsShowMissionsGuide(Control(rig, "bottom_btns/btn_mission"), menu.fingerImg1, menu.fingerImg2);
        Assert.Equal(plays, Hints.IsPlay());
    }

    [Fact]
    public void ThePassHintPlaysOnlyWithARewardToCollect()
    {
        using var rig = Quiet(r => r.iMaxLockedGunId = 9);
        var menu = PageMgr.GetPage<UIMainMenu>()!;
        var icon = Control(rig, "midNode/btn_project/icon");
        // Level 0 needs no experience and would count as a reward to collect, so it is taken
        // before the first check.
        ProjectMgr.GetInstance().GetReward(0, -1);
        Hints.IsShowProjectGuide(icon, menu.fingerImg1, menu.fingerImg2);
        Assert.False(Hints.IsPlay());
        // An experience of 400 passes level 1 at 350 but not level 2 at 700, which leaves exactly
        // one new level to collect.
        rig.Record.iProjectExp = 400;
        Assert.True(ProjectMgr.GetInstance().IsHaveCanGet());
        Hints.IsShowProjectGuide(icon, menu.fingerImg1, menu.fingerImg2);
        Assert.True(Hints.IsPlay());
        Assert.True(rig.Driver.IsVisible(Hint + "/img_finger"));
    }

    /// <summary>Counts the type's i-th mission up to its goal.</summary>
    private static void CompleteDaily(int i)
    {
        var missions = MissionsMgr.getInstace();
        var item = missions.GetUserMissionList(MissionsMgr.MissionType.Daily)![i];
        var row = missions.GetMissionConfigData(item.id)!;
        // Adds the whole goal in one step. A goal of 0, as in daily row 113, still adds one, so
        // the mission receives some progress.
        missions.AddSubMissionCompleteNum(item.id, Math.Max(1, row.complete_condition));
    }
}
