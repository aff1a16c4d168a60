/*
 * Drives MissionsMgr through its public calls on a new ProgressionRig record and checks the
 * results. Reports raise a mission's count, a reached goal makes it claimable, a claim adds
 * experience to the daily or weekly bar, and the bar opens reward boxes. The constructor records
 * the three mission hooks in one list, so tests can check which were raised and in what order.
 * Some tests write experience or opened boxes straight into the record to reach a state without
 * playing up to it.
 */
using Engine;
using GameEvents;
using static MissionsMgr;

namespace Game.Tests.progression.Missions;

/// <summary>Mission lists, progress, claims, experience and boxes on a fresh record.</summary>
public sealed class MissionsMgrTests : IDisposable
{
    private readonly ProgressionRig rig = new();
    /// <summary>
    /// Hook calls in the order they were raised, as text such as "state 104" or "exp Daily". The
    /// shared list lets a test compare the order across different hooks.
    /// </summary>
    private readonly List<string> hooks = new();

    public MissionsMgrTests()
    {
        uiEvent.OnMissionStateChanged += id => hooks.Add("state " + id);
        uiEvent.OnMissionExpChanged += type => hooks.Add("exp " + type);
        uiEvent.OnMissionExpChangedUpdateMissionExp += type => hooks.Add("bar " + type);
    }

    public void Dispose() => rig.Dispose();

    private static MissionsMgr Missions => getInstace();

    /// <summary>
    /// Writes a list as id:state in its current order. The numbers are 1 for claimable, 2 for
    /// running and 3 for claimed, so "104:1 100:2" means 104 is claimable and stands first. The
    /// type must have a list: a null one would throw here.
    /// </summary>
    private static string Order(MissionType type) => string.Join(" ", Missions.GetUserMissionList(type)!.Select(m => m.id + ":" + (int)m.state));

    /// <summary>
    /// Sends separate reports of 1 instead of one report of the total, so each raises its own hooks
    /// and the goal is reached by single steps.
    /// </summary>
    private static void Report(MissionsSubType action, int times)
    {
        for (int i = 0; i < times; i++) Missions.AddSubMissionCompleteNum(action, 1);
    }

    [Fact]
    public void AFreshRecordGetsEveryMissionRunningInTableOrder()
    {
        Assert.Equal(string.Join(" ", Enumerable.Range(100, 14).Select(k => k + ":2")), Order(MissionType.Daily));
        Assert.Equal(string.Join(" ", Enumerable.Range(200, 14).Select(k => k + ":2")), Order(MissionType.Weekly));
        Assert.Null(Missions.GetUserMissionList(MissionType.Unkonwn));
    }

    [Fact]
    public void AMissionReachingItsGoalBecomesClaimableAndMovesToTheTop()
    {
        // The goal of 104 is 2: the first report must leave it running and the second must make it
        // claimable.
        Report(MissionsSubType.TakeSlot, 1);
        Assert.Equal(State.UnFinished, Missions.GetUserMissionItem("104")!.state);
        Report(MissionsSubType.TakeSlot, 1);
        Assert.Equal(State.Acceptable, Missions.GetUserMissionItem("104")!.state);
        Assert.StartsWith("104:1 100:2 101:2 102:2 103:2 105:2", Order(MissionType.Daily));
        // The weekly goal is 12: still running, but counted.
        Assert.Equal((2, State.UnFinished), (Missions.GetUserMissionItem("204")!.count, Missions.GetUserMissionItem("204")!.state));
        // Each report raises both hooks for both lists.
        Assert.Equal(["state 104", "exp Daily", "state 204", "exp Weekly", "state 104", "exp Daily", "state 204", "exp Weekly"], hooks);
    }

    /// <summary>
    /// An empty id means that the list has no mission for the action: RoleLvUp counts weekly
    /// mission 213 and nothing daily.
    /// </summary>
    [Theory]
    [InlineData(MissionsSubType.RoleLvUp, "", "213")]
    [InlineData(MissionsSubType.SignIn, "100", "200")]
    [InlineData(MissionsSubType.GetButterFly, "107", "207")]
    [InlineData(MissionsSubType.WatchAd, "112", "212")]
    public void AnActionCountsTheMissionsOfItsKindOnly(MissionsSubType action, string daily, string weekly)
    {
        Report(action, 1);
        // Daily ids come before weekly ones because the lists are joined in that order, which the
        // expected array follows. Filtering on count also catches a mission of another kind that
        // was counted by mistake.
        var counted = Missions.GetUserMissionList(MissionType.Daily)!.Concat(Missions.GetUserMissionList(MissionType.Weekly)!)
            .Where(m => m.count > 0).Select(m => m.id).ToList();
        Assert.Equal(new[] { daily, weekly }.Where(id => id.Length > 0), counted);
    }

    [Fact]
    public void AClaimedMissionKeepsCountingAndItsHooksStillFire()
    {
        Report(MissionsSubType.SignIn, 1);
        Missions.AcceptSubMissionRewards("100", false);
        // The first report already raised "state 100", so without clearing the list the last
        // assertion would pass even if claimed missions no longer raised their hooks.
        hooks.Clear();
        Report(MissionsSubType.SignIn, 2);
        var item = Missions.GetUserMissionItem("100")!;
        // One report before the claim and two after make 3. The state stays claimed and the
        // experience stays at the 100 of the single claim, so further counting does not make the
        // mission claimable again.
        Assert.Equal((3, State.Accepted), (item.count, item.state));
        Assert.Equal(100, Missions.GetUserMissionExp(MissionType.Daily));
        Assert.Contains("state 100", hooks);
    }

    [Fact]
    public void TheCompleteAllMissionIsClaimableInTheReportThatFinishesTheLastOther()
    {
        // These reports bring daily missions 100 to 111 to their goals, leaving 112, the adverts,
        // as the last one before 113.
        Report(MissionsSubType.SignIn, 1);
        Report(MissionsSubType.ClearStage, 3);
        Report(MissionsSubType.MergeRole, 5);
        Report(MissionsSubType.BuyRole, 3);
        Report(MissionsSubType.TakeSlot, 2);
        Report(MissionsSubType.SpeedUp, 1);
        Report(MissionsSubType.UFOReward, 1);
        Report(MissionsSubType.GetButterFly, 5);
        Report(MissionsSubType.BreakWood, 5);
        Report(MissionsSubType.BreakChain, 3);
        Report(MissionsSubType.BreakOverLap, 3);
        Report(MissionsSubType.GetTreasure, 5);
        Missions.AcceptSubMissionRewards("100", false); // claimed counts as finished too
        // Four of the five adverts leave 112 running, so 113 must still be running as well. The
        // fifth finishes both within one report.
        Report(MissionsSubType.WatchAd, 4);
        Assert.Equal(State.UnFinished, Missions.GetUserMissionItem("113")!.state);
        Report(MissionsSubType.WatchAd, 1);
        Assert.Equal(State.Acceptable, Missions.GetUserMissionItem("113")!.state);
        Assert.True(Missions.IsAllMissionsFinished(MissionType.Daily));
        // Its id is the highest of the claimable ones, so the list is in order unsorted.
        Assert.Equal(12, Missions.GetUserMissionItemIndexWithID(MissionType.Daily, "113"));
        // Missions 101 to 112 fill places 0 to 11 and 113 comes at 12, so the claimed 100 is left
        // with the last place, 13.
        Assert.Equal("100:3", Order(MissionType.Daily).Split(' ')[^1]);
    }

    [Fact]
    public void ADoubleClaimAddsTheExperienceOnce()
    {
        Report(MissionsSubType.SpeedUp, 1);
        Missions.AcceptSubMissionRewards("105", true);
        // The repeats cover both values of the flag. After the first claim neither may add
        // experience, and the last one, with false, may not raise the bar's hook either.
        Missions.AcceptSubMissionRewards("105", true);
        Missions.AcceptSubMissionRewards("105", false);
        Assert.Equal(100, Missions.GetUserMissionExp(MissionType.Daily));
        Assert.Equal(State.Accepted, Missions.GetUserMissionItem("105")!.state);
        Assert.EndsWith("105:3", Order(MissionType.Daily));
        // The page's claim leaves the bar's hook to the end of its flight.
        Assert.DoesNotContain("bar Daily", hooks);
        Assert.Contains("mission_today", ServicesProbe(rig));
    }

    /// <summary>
    /// Reads the names of the analytics events under the rig's profile folder. The class has to be
    /// written with its namespace, because inside this class the short name means this method.
    /// </summary>
    private static List<string> ServicesProbe(ProgressionRig rig) =>
        Game.Tests.services.ServicesProbe.AnalyticsEvents(Path.Combine(rig.Ui.Folder, "profile"));

    [Theory]
    [InlineData("104")] // running
    [InlineData("999")]
    [InlineData("")]
    public void OnlyAClaimableMissionCanBeClaimed(string id)
    {
        // One of the two slots needed leaves 104 running; "999" and the empty id name no mission.
        // In all three cases the claim must return without throwing, add no experience and leave
        // the bar alone.
        Report(MissionsSubType.TakeSlot, 1);
        Missions.AcceptSubMissionRewards(id, false);
        Assert.Equal(0, Missions.GetUserMissionExp(MissionType.Daily));
        Assert.DoesNotContain(hooks, h => h.StartsWith("bar"));
    }

    [Fact]
    public void EveryWeeklyClaimFillsTheBarTo1600()
    {
        // The numbers are enough to reach each weekly goal. One report too few would leave that
        // mission running, its claim would be ignored and the total would fall short of 1600.
        Report(MissionsSubType.SignIn, 5);
        Report(MissionsSubType.ClearStage, 20);
        Report(MissionsSubType.MergeRole, 30);
        Report(MissionsSubType.BuyRole, 18);
        Report(MissionsSubType.TakeSlot, 12);
        Report(MissionsSubType.SpeedUp, 6);
        Report(MissionsSubType.UFOReward, 6);
        Report(MissionsSubType.RoleLvUp, 1);
        Report(MissionsSubType.GetButterFly, 30);
        Report(MissionsSubType.BreakWood, 30);
        Report(MissionsSubType.BreakChain, 18);
        Report(MissionsSubType.BreakOverLap, 18);
        Report(MissionsSubType.GetTreasure, 30);
        Report(MissionsSubType.WatchAd, 30);
        foreach (var id in Enumerable.Range(200, 14)) Missions.AcceptSubMissionRewards(id.ToString(), false);
        Assert.Equal(1600, Missions.GetUserMissionExp(MissionType.Weekly));
        // The bar's total is 1500, so 1600 shows that experience past the total is kept uncut and
        // still counts as full.
        Assert.True(Missions.IsUserMissionExpUpToLimit(MissionType.Weekly));
        Assert.Equal(5, Missions.GetUserAcceptableRewardBoxNum(MissionType.Weekly));
    }

    /// <summary>
    /// The values sit at the edges: 299 is one short of the first box, and 899 is one short of the
    /// 900 at which a later test opens box 103.
    /// </summary>
    [Theory]
    [InlineData(299, 0)]
    [InlineData(300, 1)]
    [InlineData(899, 2)]
    [InlineData(1500, 5)]
    public void BoxesOpenAtTheirThresholds(int exp, int openable)
    {
        rig.Record.mission.dailyExp = exp;
        Assert.Equal(openable, Missions.GetUserAcceptableRewardBoxNum(MissionType.Daily));
        Assert.Equal(openable > 0, Missions.IsNeedShowRedDotTips(MissionType.Daily));
        // The experience was written to the daily bar alone, so no weekly box may open from it.
        Assert.Equal(0, Missions.GetUserAcceptableRewardBoxNum(MissionType.Weekly));
    }

    [Fact]
    public void ABoxGrantsItsRewardsOnceAndFliesInItsPassExperience()
    {
        // Exactly the threshold of the third box, so this also checks that reaching the number is
        // enough.
        rig.Record.mission.dailyExp = 900;
        var pages = new List<string>();
        GameEvents.Events.RegistEvent("Event_ShowPage", (Type page) => pages.Add(page.Name));
        // The rewards are written as type x count. The first, 9x40, is the pass experience that
        // shows up as 40 in iProjectExp below.
        Assert.Equal(["9x40", "3x15", "6x1"], Missions.GetExpBoxRewardsList("103").Select(r => $"{r.type}x{r.count}"));
        Missions.AcceptExpBoxRewards("103");
        Assert.Equal(40, rig.Record.iProjectExp);
        Assert.Single(rig.Record.WaitCreatGunInfos); // no board yet: the character waits
        Assert.Equal(["103"], rig.Record.mission.dailyBoxes);
        Assert.False(Missions.IsExpRewardBoxAcceptable("103"));
        Assert.True(Missions.IsExpRewardBoxAccepted("103"));
        Assert.True(PageMgr.isPageVisible<UIGetReward>());
        Assert.Equal(["UIGetReward", "UIGetReward"], pages); // the pass experience alone, then the box's list
        Assert.Contains("mission_tresure_today", ServicesProbe(rig));
    }

    [Fact]
    public void ABoxOpenedTwiceInAPeriodPaysOnce()
    {
        // A full weekly bar keeps box 205 within reach both times, so the second opening can be
        // refused only because the box is already listed as opened.
        rig.Record.mission.weeklyExp = 1500;
        Missions.AcceptExpBoxRewards("205");
        using var log = new LogCapture();
        Missions.AcceptExpBoxRewards("205");
        // The amounts of a single opening; a second payment would have doubled them to 20 and 800.
        Assert.Equal(10, rig.Record.iOwnDiamond);
        Assert.Equal(400, rig.Record.iProjectExp);
        Assert.Equal(["205"], rig.Record.mission.weeklyBoxes);
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("205"));
    }

    [Fact]
    public void UnknownBoxesGiveNothing()
    {
        // Box ids run from 101 to 105 for the daily bar, so 106 is just past the end. Unknown ids
        // and indexes give an empty list, null or false, not an exception.
        Assert.Empty(Missions.GetExpBoxRewardsList("106"));
        Assert.Null(Missions.GetExpBoxRewardWithIndex("101", 2));
        Assert.False(Missions.IsExpRewardBoxAcceptable("301"));
        Assert.Null(Missions.GetExpRewardBoxList(MissionType.Unkonwn));
        Assert.Equal(1500, Missions.GetTotalRewardExpNum(MissionType.Weekly));
    }

    [Fact]
    public void TheRedDotWaitsForAClaimOnlyWhileTheBarIsNotFull()
    {
        Report(MissionsSubType.SignIn, 1);
        Assert.True(Missions.IsNeedShowRedDotTips(MissionType.Daily));
        // Mission 100 is still claimable, but the bar is full and all five boxes are opened, so a
        // claim would bring nothing more and the dot goes out.
        rig.Record.mission.dailyExp = 1500;
        rig.Record.mission.dailyBoxes.AddRange(["101", "102", "103", "104", "105"]);
        Assert.False(Missions.IsNeedShowRedDotTips(MissionType.Daily));
        Assert.False(Missions.IsNeedShowRedDotTips(MissionType.Weekly));
        // Together with the first report this makes 5, the weekly sign-in goal. The weekly bar is
        // still empty, so its dot lights.
        Report(MissionsSubType.SignIn, 4);
        Assert.True(Missions.IsNeedShowRedDotTips(MissionType.Weekly));
    }

    [Fact]
    public void MoreThanTwoClaimableOfATypeCallsForTheHintFinger()
    {
        Report(MissionsSubType.SignIn, 1);
        Report(MissionsSubType.SpeedUp, 1);
        // The array holds the daily number first and the weekly one second. One report of each
        // action does not reach the weekly goals, so the second stays 0.
        Assert.Equal([2, 0], Missions.GetAcceptableMissionCount());
        Assert.False(Missions.GetAcceptableMissionWeakGuide());
        Report(MissionsSubType.UFOReward, 1);
        Assert.Equal([3, 0], Missions.GetAcceptableMissionCount());
        Assert.True(Missions.GetAcceptableMissionWeakGuide());
    }

    [Fact]
    public void EnergyFromAMissionRaisesTheEnergyTextTwice()
    {
        int raised = 0;
        uiEvent.RefreshPhysicalText += () => raised++;
        // Read before the grant, so the test does not depend on how much energy a fresh record
        // starts with.
        int before = rig.Record.physical;
        Missions.GetGiftReward((int)SlotBonusType.Energy, 3);
        Assert.Equal(before + 3, rig.Record.physical);
        Assert.Equal(2, raised);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    [InlineData(10, true)]
    [InlineData(2, false)] // slot coins: nothing, silently
    [InlineData(-1, false)]
    public void KindsTheMissionsDoNotGiveGrantNothing(int kind, bool logged)
    {
        using var log = new LogCapture();
        // Comparing the whole record as JSON catches a change to any saved field, not just the
        // ones a reward is expected to touch.
        string before = RecordJson();
        Missions.GetGiftReward(kind, 5);
        Assert.Equal(before, RecordJson());
        Assert.Equal(logged, log.At(LogLevel.Error).Any(l => l.Contains("slotBonusType")));
    }

    private string RecordJson() => RecordSerializer.ToJson(rig.Record);

    [Fact]
    public void AMissingMissionRecordIsMadeAfresh()
    {
        // The report itself must build the missing lists before it counts; the single sign-in then
        // already reaches the daily goal.
        rig.Record.mission = null!;
        Report(MissionsSubType.SignIn, 1);
        Assert.Equal(State.Acceptable, Missions.GetUserMissionItem("100")!.state);
    }

    /// <summary>
    /// Short names for the MissionState values, which keep the assertions on one line.
    /// </summary>
    private static class State
    {
        public const MissionState Acceptable = MissionState.Acceptable;
        public const MissionState UnFinished = MissionState.UnFinished;
        public const MissionState Accepted = MissionState.Accepted;
    }
}
