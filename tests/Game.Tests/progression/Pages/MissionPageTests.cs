/*
 * Drives the mission page through MissionPageRig: a test puts progress into the MissionsMgr
 * singleton or the player record, opens the page, lets rig time pass and reads labels, slider and
 * active flags back. What the page should show on opening has to be in place before Open; claims,
 * drags and resets are then set off on the open page. The first class uses one rig with the
 * default start, while the countdown class builds a rig inside each test, because its results
 * depend on the local start time.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static MissionsMgr;

namespace Game.Tests.progression.Pages;

/// <summary>The mission page: its rows, claims, tabs, countdown and the resets it runs.</summary>
public sealed class MissionPageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so progress and claims from one
    /// case do not reach the next.
    /// </summary>
    private readonly MissionPageRig m = new();

    public void Dispose() => m.Dispose();

    [Fact]
    public void RowsShowTheirDescriptionProgressRewardAndButtonByState()
    {
        MissionsMgr.getInstace().AddSubMissionCompleteNum("102", 2);  // merge 5: running
        MissionPageRig.Complete("101");                              // clear 3: claimable
        MissionPageRig.Complete("100");
        // The claim goes through the manager before the page opens, so this row is built in its
        // claimed state and no slide is involved.
        MissionsMgr.getInstace().AcceptSubMissionRewards("100", false); // sign-in: claimed
        m.Open();

        var running = m.Row("102");
        Assert.Equal("合成5次角色", MissionPageRig.Text(running, "txt_desc"));
        Assert.Equal("(2/5)", MissionPageRig.Text(running, "txt_progress"));
        Assert.Equal("x100", MissionPageRig.Text(running, "count"));
        // Comparing tuples puts the flags into one assertion, so a failure prints the whole button
        // state of the row at once.
        Assert.Equal((true, false, false), (MissionPageRig.Shown(running, "btn_goto"), MissionPageRig.Shown(running, "btn_accept"), MissionPageRig.Shown(running, "txt_accepted")));

        var claimable = m.Row("101");
        Assert.Equal((false, true, true), (MissionPageRig.Shown(claimable, "btn_goto"), MissionPageRig.Shown(claimable, "btn_accept"), MissionPageRig.Shown(claimable, "img_dot")));

        var claimed = m.Row("100");
        Assert.Equal((false, false, true, true, true), (MissionPageRig.Shown(claimed, "btn_goto"), MissionPageRig.Shown(claimed, "btn_accept"),
            MissionPageRig.Shown(claimed, "txt_accepted"), MissionPageRig.Shown(claimed, "iconbg/mask"), MissionPageRig.Shown(claimed, "mask1")));
        Assert.Equal(CSUtils.HexToColor("95a5a6"), claimed.transform!.Find("txt_desc")!.GameObject.GetComponent<Label>()!.Color);
        Assert.False(MissionPageRig.Shown(claimed, "count_outline/o0"));
    }

    [Theory]
    [InlineData("102", 9, "(5/5)")]       // past the goal: the goal twice
    [InlineData("113", 0, "(0/1)")]       // every daily mission done: still to finish
    public void ProgressNeverShowsMoreThanTheGoal(string id, int count, string shown)
    {
        // Mission 102 has a goal of 5, so a count of 9 must be cut to (5/5). Adding 0 to 113
        // leaves it unfinished, which must read (0/1).
        MissionsMgr.getInstace().AddSubMissionCompleteNum(id, count);
        m.Open();
        Assert.Equal(shown, MissionPageRig.Text(m.Row(id), "txt_progress"));
    }

    [Fact]
    public void TheCompleteAllMissionShowsOneOfOneOnceEveryOtherDailyIsDone()
    {
        // ToList walks a copy, so completing missions inside the loop cannot disturb the
        // enumeration. Mission 113 is left out because its own progress depends on the others; the
        // update call after the loop is what works it out.
        foreach (var item in MissionsMgr.getInstace().GetUserMissionList(MissionType.Daily)!.ToList())
            if (item.id != "113") MissionPageRig.Complete(item.id);
        MissionsMgr.getInstace().UpdateCompleteAllSubMissions(MissionType.Daily);
        m.Open();
        Assert.Equal("(1/1)", MissionPageRig.Text(m.Row("113"), "txt_progress"));
    }

    [Fact]
    public void AtTheFullBarClaimableRowsKeepTheirButtonButShowNoDot()
    {
        // 1500 is the full daily bar, the same number the slider checks divide by. The mission is
        // still claimable, so only the dot may go.
        m.Record.mission!.dailyExp = 1500;
        MissionPageRig.Complete("101");
        m.Open();
        var row = m.Row("101");
        Assert.True(MissionPageRig.Shown(row, "btn_accept"));
        Assert.False(MissionPageRig.Shown(row, "img_dot"));
    }

    [Fact]
    public void AClaimSlidesTheRowAwayThenFillsTheBarOnceAndSurvivesReopening()
    {
        MissionPageRig.Complete("101");
        MissionPageRig.Complete("100");
        m.Open();
        var row = m.Row("101");
        var button = row.transform!.Find("btn_accept")!.GameObject.GetComponent<Button>()!;
        // The resting position is kept so that the slide can be measured as a distance and not as
        // a fixed coordinate.
        float x = row.transform.AnchoredPosition.X;

        button.Click();
        button.Click(); // a second tap on the same row
        m.Seconds(0.1);
        Assert.True(row.transform.AnchoredPosition.X < x - 100); // sliding left
        // A quarter of a second after the tap the experience is already in the record while the
        // bar still stands at 0. The total of 100 also proves that the second tap paid nothing,
        // since a double claim would give 200.
        m.Seconds(0.15);
        Assert.Equal(100, MissionsMgr.getInstace().GetUserMissionExp(MissionType.Daily));
        Assert.Equal(0, m.Bar.Slider!.Value); // the icons are still flying

        // The fill itself takes only 3 × 100/1500 = 0.2 seconds; the rest of the wait leaves room
        // for the icons to land first.
        m.Seconds(4);
        Assert.Equal(100 / 1500f, m.Bar.Slider.Value, 3);
        Assert.Equal("100", m.Bar.ExpText!.Text);
        Assert.Equal(MissionState.Accepted, MissionsMgr.getInstace().GetUserMissionItem("101")!.state);

        m.Click("img_title_bg/btn_close");
        m.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIProjectMission>());
        m.Open();
        var again = m.Row("101");
        Assert.True(MissionPageRig.Shown(again, "txt_accepted"));
        Assert.False(MissionPageRig.Shown(again, "btn_accept"));
        // The claim moved a row out to the left, so a row shown after reopening must be back at
        // its resting place.
        Assert.Equal(0, again.transform!.AnchoredPosition.X);
        Assert.Equal("100", m.Bar.ExpText.Text);
        Assert.Equal(100 / 1500f, m.Bar.Slider.Value, 3);
    }

    [Theory]
    [InlineData(300, 0.6)]
    [InlineData(900, 1.8)]
    [InlineData(3000, 3.0)] // past the last box the bar only fills up
    public void TheBarFillsOverThreeSecondsTimesTheAddedFraction(int added, double seconds)
    {
        // The page opens with no experience, so the bar rests at 0. Changing the record alone is
        // not what the test relies on to move it: the event raised below starts the fill.
        m.Open();
        m.Record.mission!.dailyExp = added;
        GameEvents.uiEvent.OnMissionExpChangedUpdateMissionExp?.Invoke(MissionType.Daily);

        // 300 of 1500 is 0.2 of the bar, so the fill lasts 3 × 0.2 = 0.6 seconds and is looked at
        // after 0.5 and again after 0.7. For 3000 the fraction is capped at 1, which gives 3
        // seconds.
        m.Seconds(seconds - 0.1);
        Assert.True(m.Bar.IsFilling);
        Assert.InRange(m.Bar.Slider!.Value, 0.01f, Math.Min(1f, added / 1500f) - 0.01f);
        Assert.InRange(int.Parse(m.Bar.ExpText!.Text), 1, added - 1); // counting up
        m.Seconds(0.2);
        Assert.False(m.Bar.IsFilling);
        Assert.Equal(Math.Min(1f, added / 1500f), m.Bar.Slider.Value, 3);
        // The label is not capped like the slider: with 3000 added the bar stops at 1 but the text
        // goes on to 3000.
        Assert.Equal(added.ToString(), m.Bar.ExpText.Text); // the true experience
    }

    [Fact]
    public void SwitchingToTheWeeklyTabShowsItsValueAtOnce()
    {
        m.Record.mission!.weeklyExp = 150;
        m.Open();
        Assert.Equal(MissionType.Daily, m.Page.CurrentType);

        m.Click("img_tab_bg/btn_week");

        Assert.Equal(MissionType.Weekly, m.Page.CurrentType);
        // Click lets 0.15 seconds pass, and an animated fill to 0.1 would need 0.3, so a bar that
        // filled gradually would still be caught moving here.
        Assert.False(m.Bar.IsFilling);
        // 150 at 0.1 means the weekly bar is also full at 1500.
        Assert.Equal(0.1f, m.Bar.Slider!.Value, 3);
        Assert.Equal(Global.GetLanguageText("vd_bonusmission13"), m.Page.RegistCompent<Label>("img_title_bg/txt_title")!.Text);
        Assert.Equal(Global.GetLanguageText("vd_bonusmission15"), m.Page.RegistCompent<Label>("img_top_bg/cd_bg/txt_cd_desc")!.Text);
        // The button of the shown tab is switched off and the other one stays usable.
        Assert.False(m.Page.RegistCompent<Button>("img_tab_bg/btn_week")!.Interactable);
        Assert.True(m.Page.RegistCompent<Button>("img_tab_bg/btn_today")!.Interactable);
    }

    [Theory]
    [InlineData(false, false, MissionType.Daily)]
    [InlineData(true, false, MissionType.Daily)]
    [InlineData(false, true, MissionType.Weekly)]
    [InlineData(true, true, MissionType.Daily)]
    public void ThePageOpensOnTheTabWithARedDotDailyFirst(bool daily, bool weekly, MissionType opens)
    {
        if (daily) MissionPageRig.Complete("101");
        // The weekly dot comes from an unopened box here and the daily one from a claimable
        // mission, so both sources of a dot are covered.
        if (weekly) m.Record.mission!.weeklyExp = 300; // an openable box
        m.Open();
        Assert.Equal(opens, m.Page.CurrentType);
        Assert.Equal(daily, m.Page.RegistCompent<Image>("img_tab_bg/btn_today/img_dot")!.GameObject.ActiveSelf);
        Assert.Equal(weekly, m.Page.RegistCompent<Image>("img_tab_bg/btn_week/img_dot")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(30f, 0f, MissionType.Weekly)]   // right on the daily tab: weekly
    [InlineData(20f, 0f, MissionType.Daily)]    // not more than 20
    [InlineData(60f, 25f, MissionType.Daily)]   // too much up or down
    [InlineData(-60f, 0f, MissionType.Daily)]   // left on the daily tab: stays
    public void ASidewaysDragTurnsTheTab(float x, float y, MissionType after)
    {
        m.Open();
        // Begin and end are called with null, so those handlers must not read their argument; the
        // movement comes only from the OnDrag calls.
        m.Page.OnBeginDrag(null!);
        // The drag is split in two so that the page has to add up the deltas: 30 arrives as 15 and
        // 15, and neither half alone is more than 20.
        m.Page.OnDrag(Drag(x / 2, y / 2));
        m.Page.OnDrag(Drag(x / 2, y / 2));
        m.Page.OnEndDrag(null!);
        Assert.Equal(after, m.Page.CurrentType);
    }

    [Fact]
    public void ALeftDragOnTheWeeklyTabGoesBackToDaily()
    {
        m.Open();
        m.Page.OnBtnTabWeekly("");
        m.Page.OnBeginDrag(null!);
        // A single delta of -30 passes the limit of 20 in the other direction, which only turns
        // the page when the weekly tab is showing.
        m.Page.OnDrag(Drag(-30, 0));
        m.Page.OnEndDrag(null!);
        Assert.Equal(MissionType.Daily, m.Page.CurrentType);
    }

    [Fact]
    public void APagerTurnedByItsOwnDragTakesTheTabAlong()
    {
        m.Open();
        // Pager page 0 is the daily tab and page 1 the weekly one. No tab button is pressed, so
        // the title and type must follow from the pager's own change.
        m.Page.Pager!.ChangePage(1);
        Assert.Equal(MissionType.Weekly, m.Page.CurrentType);
        Assert.Equal(Global.GetLanguageText("vd_bonusmission13"), m.Page.RegistCompent<Label>("img_title_bg/txt_title")!.Text);
        m.Page.Pager.ChangePage(0);
        Assert.Equal(MissionType.Daily, m.Page.CurrentType);
    }

    private static PointerEventData Drag(float x, float y)
    {
        // The event is made without running a constructor, so all its fields but Delta stay at
        // their defaults, and a handler that starts reading another field will see zero or null.
        // Delta is set by reflection and must keep a setter. The y value is negated on the way in.
        var data = (PointerEventData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(PointerEventData));
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.Delta))!.SetValue(data, new Vector2(x, -y));
        return data;
    }

    [Fact]
    public void GoClosesThePageAndOpensTheActionsPlace()
    {
        m.Open();
        var row = m.Row("103"); // buy characters
        row.transform!.Find("btn_goto")!.GameObject.GetComponent<Button>()!.Click();
        // The second covers closing this page and opening the shop, so both checks look at the
        // settled state.
        m.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIProjectMission>());
        Assert.True(PageMgr.isPageVisible<UIShop>());
    }
}

/// <summary>The countdown to the shown type's reset, and the reset it runs when the moment passes.</summary>
public sealed class MissionCountdownTests
{
    private static string Countdown(MissionPageRig m) => m.Page.RegistCompent<Label>("img_top_bg/cd_bg/txt_cd_time")!.Text;

    [Theory]
    [InlineData("2026-03-06T12:00:00", MissionType.Weekly, "2天 12:00:00")] // a Friday
    [InlineData("2026-03-08T00:00:01", MissionType.Weekly, "23:59:59")]        // a Sunday
    [InlineData("2026-03-07T12:00:00", MissionType.Weekly, "1天 12:00:00")]
    [InlineData("2026-03-04T22:30:05", MissionType.Daily, "01:29:55")]
    public void TheCountdownShowsDaysOnlyBeyondOneDay(string at, MissionType type, string shown)
    {
        // The weekly reset falls at Monday 00:00 local time. From Friday noon, 12 hours of Friday
        // and the whole weekend remain, hence 2 days and 12:00:00. One second into Sunday less
        // than a day is left, so the day part is dropped.
        using var m = new MissionPageRig(DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture));
        m.Open();
        if (type == MissionType.Weekly) m.Page.OnBtnTabWeekly("");
        m.Seconds(0.05);
        Assert.Equal(shown, Countdown(m));
    }

    [Theory]
    [InlineData(Edition.SimplifiedChinese, "4天 13:59:28")]
    [InlineData(Edition.TraditionalChinese, "4天 13:59:28")]
    [InlineData(Edition.Japanese, "4日 13:59:28")]
    [InlineData(Edition.Korean, "4일 13:59:28")]
    public void TheWeeklyCountdownCountsDaysInTheEditionsLanguage(int language, string shown)
    {
        // 13:59:28 of Wednesday is left, and Thursday to Sunday add four days. Only the word for
        // days may differ between the editions.
        using var m = new MissionPageRig(new DateTime(2026, 3, 4, 10, 0, 32)); // a Wednesday
        m.Record.curLanguage = language;
        m.Open();
        m.Page.OnBtnTabWeekly("");
        m.Seconds(0.05);
        Assert.Equal(shown, Countdown(m));
    }

    [Theory]
    [InlineData("2026-03-04T23:59:57", MissionType.Daily, "101")]  // Wednesday to Thursday
    [InlineData("2026-03-08T23:59:57", MissionType.Weekly, "201")] // Sunday to Monday
    public void TheResetRunsOnceAtTheMomentAndKeepsProgressOfTheLastSecondAndAfter(string at, MissionType type, string id)
    {
        var start = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        using var m = new MissionPageRig(start);
        m.Open();
        if (type == MissionType.Weekly) m.Page.OnBtnTabWeekly("");
        int resets = 0;
        // The handler is attached after Open, so nothing raised while opening is counted, and
        // events for the other mission type are ignored.
        GameEvents.uiEvent.OnMissionExpChangedUpdateMissionExp += reset => { if (reset == type) resets++; };
        var missions = MissionsMgr.getInstace();

        // This is 23:59:59.4, so 0.6 seconds of the old period remain. A reset run on a countdown
        // rounded down to zero would come too early and wipe the progress added next.
        m.Rig.At(start.AddSeconds(2.4)); // the last second before the reset
        missions.AddSubMissionCompleteNum(id, 1);
        m.Seconds(0.3);
        Assert.Equal(1, missions.GetSubMissionCompleteNum(id)); // still this period's
        Assert.Equal(0, resets);

        // Now it is 00:00:00.1 of the new period, and the page's own running countdown has to
        // notice it without any call from the test.
        m.Rig.At(start.AddSeconds(3.1)); // past the reset moment
        m.Seconds(0.1);
        Assert.Equal(1, resets);
        Assert.Equal(0, missions.GetSubMissionCompleteNum(id));

        // Progress made after the reset must survive the two further checks below; a second reset
        // would bring it back to 0.
        missions.AddSubMissionCompleteNum(id, 1);
        m.Seconds(0.5);
        missions.CheckToResetMissionData(); // the menu's and the page's own checks
        m.Page.Refresh();
        Assert.Equal(1, resets);
        Assert.Equal(1, missions.GetSubMissionCompleteNum(id));
        // Only the start of the text is compared, which leaves the last digit of the seconds open.
        Assert.StartsWith(type == MissionType.Daily ? "23:59:5" : "6天 23:59:5", Countdown(m));
    }

    [Fact]
    public void AClockMovedBackDoesNotReset()
    {
        var start = new DateTime(2026, 3, 4, 23, 0, 0);
        using var m = new MissionPageRig(start);
        m.Open();
        MissionsMgr.getInstace().AddSubMissionCompleteNum("101", 1);
        // Thirty hours back from 23:00 on the 4th is 17:00 on the 3rd. Returning to 23:05 on the
        // 4th then looks like a change of day, but it is the day the progress was made on, so the
        // count must stay.
        m.Rig.At(start.AddHours(-30));
        m.Seconds(0.2);
        m.Rig.At(start.AddMinutes(5));
        m.Seconds(0.2);
        Assert.Equal(1, MissionsMgr.getInstace().GetSubMissionCompleteNum("101"));
    }
}
