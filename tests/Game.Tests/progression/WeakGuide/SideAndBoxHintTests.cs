/*
 * Checks when two automatic finger hints may play: the one on the main menu's side-panel button
 * and the one on the mission page's reward boxes. Both go through the shared WeakGuideMgr.Inst and
 * appear on the single UIWeakGuide page, so only one control is pointed at and a test reads the
 * page's target to see which. The side hint depends on the day stored in LastExpandGuideTime; the
 * box hint depends on the mission experience and the boxes already opened. Seeding the stored day
 * with the start time keeps the side hint from playing by itself.
 */
using Engine;
using Game.Tests.economy.Board;
using Game.Tests.progression.Pages;
using Game.Tests.core.Runtime;

namespace Game.Tests.progression.WeakGuide;

/// <summary>The daily hint on the side-panel button and the reward-box hint of the mission page.</summary>
public sealed class SideAndBoxHintTests
{
    private const string Menu = BoardRig.Menu;
    private static WeakGuideMgr Hints => WeakGuideMgr.Inst;
    private static UIWeakGuide Page => PageMgr.GetPage<UIWeakGuide>()!;

    private static RectTransform SideButton(BoardRig rig) => rig.Driver.Require(Menu + "/expandBg/btn_expand").Transform;

    /// <summary>
    /// Building the rig shows the menu, which starts the hint and stores the time. Three seconds is
    /// far below the hint's own running time, so its end here comes from the tap, which lands away
    /// from the finger's control.
    /// </summary>
    [Fact]
    public void ANewRecordGetsTheSidePanelHintOnTheFirstShowingAndATouchEndsIt()
    {
        using var rig = new BoardRig([5]);
        Assert.True(Hints.IsPlay());
        Assert.Same(SideButton(rig), Page.GetTargetRectTransform);
        Assert.True(rig.Driver.IsVisible("FixedRoot/UIWeakGuide/img_finger"));
        Assert.Equal(RuntimeRig.Start.Ticks, rig.Record.LastExpandGuideTime);

        rig.Seconds(3);
        Assert.True(Hints.IsPlay());
        rig.Driver.TapXY(375, 700);
        Assert.False(Hints.IsPlay());
    }

    [Fact]
    public void TheSidePanelHintPlaysOncePerCalendarDay()
    {
        using var rig = new BoardRig([5]);
        var menu = PageMgr.GetPage<UIMainMenu>()!;
        // The hint from the first showing is closed so that IsPlay afterwards tells only what the
        // menu's call did.
        Hints.CloseWeakGuide();
        menu.IsShowExpandGuide();
        Assert.False(Hints.IsPlay());

        // Late the same evening: still today.
        rig.Driver.Clock(18 * 3600);
        menu.IsShowExpandGuide();
        Assert.False(Hints.IsPlay());

        // Only 19 hours have passed since the first showing, but the date has changed: the rule
        // compares calendar days, not 24-hour spans.
        rig.Driver.Clock(1 * 3600);
        Assert.True(Hints.CanExpandGuide());
        menu.IsShowExpandGuide();
        Assert.True(Hints.IsPlay());
    }

    [Theory]
    [InlineData("tutorial")]
    [InlineData("panel open")]
    [InlineData("offline page")]
    [InlineData("another hint")]
    public void TheSidePanelHintKeepsOutOfTheWay(string situation)
    {
        using var rig = new BoardRig([5], r =>
        {
            // The stored day stops the hint while the rig is built. Moving the clock on a day then
            // makes it due again, so only the tested situation can hold it back.
            r.LastExpandGuideTime = RuntimeRig.Start.Ticks;
            if (situation == "tutorial") r.guideStep = 9;
        });
        var menu = PageMgr.GetPage<UIMainMenu>()!;
        rig.Driver.Clock(24 * 3600);
        switch (situation)
        {
            case "panel open": rig.Driver.Find(Menu + "/SidePage", includeInactive: true)!.SetActive(true); break;
            case "offline page": PageMgr.ShowPage<UIOffline>(new MoneyData(5)); break;
            case "another hint": Hints.PlayWeakGuide(rig.Driver.Require(Menu + "/bottom_btns/btn_mission").Transform, FingerType.DOWN, WeakGuideType.CLICK); break;
        }
        menu.IsShowExpandGuide();
        // IsPlay would not do here, since in one case another hint is rightly playing. The page
        // may be null when no hint has been shown.
        Assert.NotSame(SideButton(rig), Page?.GetTargetRectTransform);
        // A hint held back does not use up the day, so it can still play later.
        Assert.Equal(RuntimeRig.Start.Ticks, rig.Record.LastExpandGuideTime);
    }

    [Fact]
    public void AnUnreadableLastDayCountsAsNotPlayedToday()
    {
        // This value is beyond the largest tick count a DateTime can hold, so turning it into a
        // date would throw. It has to be treated as not played and be replaced with today.
        using var rig = new BoardRig([5], r => r.LastExpandGuideTime = long.MaxValue);
        Assert.True(Hints.IsPlay());
        Assert.Equal(RuntimeRig.Start.Ticks, rig.Record.LastExpandGuideTime);
    }

    [Fact]
    public void TheBoxHintPointsAtTheFirstBoxThatOpensAndLeavesWhenNoneDoes()
    {
        using var m = new MissionPageRig();
        // An experience of 600 reaches boxes 101 (300) and 102 (600). With 101 already opened, the
        // first one left is 102, at index 1.
        m.Record.mission!.dailyExp = 600;
        m.Record.mission.dailyBoxes!.Add("101");
        m.Open();
        Assert.True(Hints.IsPlay());
        Assert.Same(m.Bar.Boxes[1].BoxIcon, Page.GetTargetRectTransform);
        Assert.True(Page.gameObject!.Transform.Find("img_finger")!.GameObject.ActiveInHierarchy);

        // Boxes further on leave a hint on another box alone.
        Hints.IsShowMissionsBoxGuide(MissionsMgr.MissionType.Daily, m.Bar.Boxes[3].BoxIcon, "104");
        Assert.Same(m.Bar.Boxes[1].BoxIcon, Page.GetTargetRectTransform);

        // Box 102 opened: nothing is left to open at 600, so asking for it closes its hint.
        m.Record.mission.dailyBoxes.Add("102");
        Hints.IsShowMissionsBoxGuide(MissionsMgr.MissionType.Daily, m.Bar.Boxes[1].BoxIcon, "102");
        Assert.False(Hints.IsPlay());
    }

    [Fact]
    public void AMissionWaitingToBeTakenHoldsTheBoxHintBack()
    {
        using var m = new MissionPageRig();
        m.Record.mission!.dailyExp = 600;
        m.Open();
        Assert.True(Hints.IsPlay());
        var item = MissionPageRig.Missions.GetUserMissionList(MissionsMgr.MissionType.Daily)![0];
        // The mission is completed only after the page has opened with its hint, so the calls
        // below meet a hint that is already playing.
        MissionPageRig.Complete(item.id);

        // Neither closes the hint playing nor starts one.
        Hints.IsShowMissionsBoxGuide(MissionsMgr.MissionType.Daily, m.Bar.Boxes[0].BoxIcon, "999");
        Assert.True(Hints.IsPlay());
        Hints.CloseWeakGuide();
        // Box 101 could still be opened at 600, so only the waiting mission keeps this hint from
        // starting.
        Hints.IsShowMissionsBoxGuide(MissionsMgr.MissionType.Daily, m.Bar.Boxes[0].BoxIcon, "101");
        Assert.False(Hints.IsPlay());
    }

    /// <summary>
    /// Experience and box would allow the hint; only the mission page is missing. The seeded day
    /// rules out the side-panel hint, which would also make IsPlay true.
    /// </summary>
    [Fact]
    public void NoBoxHintWithoutTheMissionPage()
    {
        using var rig = new BoardRig([5], r =>
        {
            r.LastExpandGuideTime = RuntimeRig.Start.Ticks;
        });
        rig.Record.mission!.dailyExp = 600;
        Hints.IsShowMissionsBoxGuide(MissionsMgr.MissionType.Daily, rig.Driver.Require(Menu + "/bottom_btns/btn_mission").Transform, "101");
        Assert.False(Hints.IsPlay());
    }
}
