/*
 * Tests ProjectMgr against a fixed start time: how a pass period begins, runs and ends, which
 * levels are open, and what claims grant. Most state sits in the player record, so a test writes
 * experience or a saved pass there and then asks Pass, which picks it up on first use. The
 * constructor logs four game events as short strings in one list, so tests can check their order
 * as well as their content. Tests of a running period move the wall clock with the rig's At, and
 * run game time separately when the periodic end check should fire.
 */
using Engine;

namespace Game.Tests.progression.Project;

/// <summary>The season pass: periods, level states, claims and the paid track.</summary>
public sealed class ProjectMgrTests : IDisposable
{
    /// <summary>
    /// Expected dates derive from this moment: 28 days later is 2026/04/01 14:30:00, the end of a
    /// period started now.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 14, 30, 0);
    /// <summary>
    /// Field initialisers run before the constructor body, so the rig has already reset the statics
    /// when the event handlers are registered.
    /// </summary>
    private readonly ProgressionRig rig = new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
    private readonly List<string> events = new();

    public ProjectMgrTests()
    {
        GameEvents.Events.RegistEvent("Event_ProjectEnd", () => events.Add("end"));
        GameEvents.Events.RegistEvent("Event_UpdateProjectBtn", () => events.Add("button"));
        GameEvents.Events.RegistEvent("Event_GetRewardFinish", (int row, Dictionary<int, int> map) => events.Add($"row {row} {Map(map)}"));
        GameEvents.Events.RegistEvent("Event_GetProjectAcceptAllFinish", (Dictionary<int, int> map) => events.Add($"all {Map(map)}"));
    }

    public void Dispose() => rig.Dispose();

    private PlayerData Record => rig.Record;

    /// <summary>
    /// Fetched on each access instead of kept in a field, so the manager is not touched before a
    /// test has prepared the record. SavedPass must come before the first use.
    /// </summary>
    private static ProjectMgr Pass => ProjectMgr.GetInstance();

    /// <summary>
    /// Writes kind:amount pairs in the dictionary's own order, so the expected strings also fix
    /// that order. An empty map gives an empty string.
    /// </summary>
    private static string Map(Dictionary<int, int> map) => string.Join(" ", map.Select(kv => $"{kv.Key}:{kv.Value}"));

    /// <summary>
    /// Shows the states as numbers: 0 Lock, 1 CanGet, 2 LockAgainGet, 3 AgainGet, 4 Finish.
    /// </summary>
    private static string States(int count) => string.Join(" ", Enumerable.Range(0, count).Select(i => (int)Pass.GetItemState(i)));

    /// <summary>A saved pass ending at that time, with the first two levels' marks set.</summary>
    private void SavedPass(string endTime, bool paid = true)
    {
        // 500 experience opens levels 0 and 1, as a level costs 350. Both have the free slot 0 and
        // the paid slot 1 marked, with paid slot 2 left, so a paid pass reports AgainGet for them.
        Record.iProjectExp = 500;
        Record.iProjectData = new ProjectData
        {
            EndTime = endTime,
            IsPay = paid,
            ProjectItemID = [.. Enumerable.Range(0, 31)],
            ProjectItemDatas = [.. Enumerable.Range(0, 31).Select(i => new ProjectItemData { getInfo = [i < 2, i < 2, false] })],
        };
    }

    [Fact]
    public void AFirstUseStartsA28DayPeriodWithLevelZeroOpen()
    {
        Assert.True(Pass.IsHaveCanGet());
        var data = Record.iProjectData!;
        Assert.Same(data, Pass.Data);
        Assert.Equal(Enumerable.Range(0, 31), data.ProjectItemID);
        Assert.All(data.ProjectItemDatas, d => Assert.Equal([false, false, false], d.getInfo));
        Assert.False(data.IsPay);
        Assert.Equal("2026/04/01 14:30:00", data.EndTime);
        // 28 days of 24 hours are 672 hours.
        Assert.Equal(TimeSpan.FromHours(672), Pass.ProjectSurplusTimeSpan());
        Assert.Equal(ProjectGetState.CanGet, Pass.GetItemState(0));
        // The levels run from 0 to 30, so 31 lies past the end and reads as Lock instead of
        // throwing.
        Assert.Equal(ProjectGetState.Lock, Pass.GetItemState(31));
        // Starting the very first period is silent; the button and end events belong to a period
        // that was replaced.
        Assert.Empty(events);
    }

    [Theory]
    [InlineData(0, 1, 350, "1 0 0")]
    [InlineData(349, 1, 1, "1 0 0")]
    [InlineData(350, 2, 350, "1 1 0")]
    [InlineData(700, 3, 350, "1 1 1")]
    [InlineData(10499, 30, 1, "1 1 1")]
    [InlineData(10500, 0, -1, "1 1 1")]
    [InlineData(25000, 0, -1, "1 1 1")]
    public void LevelsOpenWithPassExperience(int exp, int unlockLevel, int missing, string firstStates)
    {
        // UnlockLevel is the next level to open and LevelUpExp what it still needs. At 349, level
        // 1 lacks 1; at 350 it is open and level 2 lacks 350. Level 30 opens at 30 x 350 = 10500,
        // after which nothing is left and the results are 0 and -1.
        Record.iProjectExp = exp;
        Assert.Equal(unlockLevel, Pass.UnlockLevel());
        Assert.Equal(missing, Pass.LevelUpExp());
        Assert.Equal(firstStates, States(3));
        Assert.Equal(exp >= 10500 ? ProjectGetState.CanGet : ProjectGetState.Lock, Pass.GetItemState(30));
    }

    [Fact]
    public void AClaimedFreeRewardWaitsForThePaidTrack()
    {
        // Slot -1 claims whatever the level can give at that moment: first the free slot alone,
        // then, once the pass is paid, the two paid slots.
        Pass.GetReward(0, -1);
        Assert.Equal(ProjectGetState.LockAgainGet, Pass.GetItemState(0));
        Assert.False(Pass.IsHaveCanGet());
        Pass.PayFinish();
        Assert.Equal(ProjectGetState.AgainGet, Pass.GetItemState(0));
        Assert.True(Pass.IsHaveCanGet());
        Pass.GetReward(0, -1);
        Assert.Equal(ProjectGetState.Finish, Pass.GetItemState(0));
        Assert.Equal(6, Record.freeTipsNum); // 1 of a new record and 5 of the first paid reward
        Assert.Equal(6, Record.superFreeTipsNum);
    }

    [Fact]
    public void ClaimAllAt700UnpaidSumsTheFreeRewardsByKind()
    {
        Record.iProjectExp = 700;
        // 700 experience opens levels 0, 1 and 2, and their free rewards are added up by kind.
        // Kind 4 is diamonds, so the claim leaves 3 owned.
        Assert.Equal("3:3 4:3", Map(Pass.GetAllRewardItem()));
        Pass.GetAllRewards();
        Assert.Equal(3, Record.iOwnDiamond);
        Assert.Equal("2 2 2 0", States(4));
        // Claim-all reports one summed map, not a row per level, and then refreshes the button.
        Assert.Equal(["all 3:3 4:3", "button"], events);
        Pass.PayFinish();
        Assert.Equal("3 3 3 0", States(4));
        Assert.Equal("5:10 8:7 4:20 3:50", Map(Pass.GetAllRewardItem())); // the paid rewards left
        Pass.GetAllRewards();
        Assert.Equal("4 4 4 0", States(4));
        // The 3 diamonds from the free track plus 20 from the paid one.
        Assert.Equal(23, Record.iOwnDiamond);
        Assert.Empty(Pass.GetAllRewardItem());
    }

    [Fact]
    public void OneSlotAloneIsClaimedAndTheLevelStaysOpen()
    {
        Record.iProjectExp = 350;
        Pass.PayFinish();
        Pass.GetReward(1, 2);
        Assert.Equal(20, Record.iOwnDiamond);
        Assert.Equal([false, false, true], Pass.ProjectItemDataGetInfo(1));
        // Slots 0 and 1 are still unclaimed, so taking slot 2 first does not move the level on
        // from CanGet.
        Assert.Equal(ProjectGetState.CanGet, Pass.GetItemState(1));
        Assert.Equal(["row 1 4:20", "button"], events);
    }

    [Fact]
    public void AnUnpaidSlotClaimGrantsNothingAndMarksNothing()
    {
        Pass.GetReward(0, 1);
        Assert.Equal([false, false, false], Pass.ProjectItemDataGetInfo(0));
        // The finish event is raised even for a refused claim, with an empty map; that is why the
        // string ends in a space.
        Assert.Equal(["row 0 ", "button"], events);
        Assert.Equal(1, Record.freeTipsNum);
    }

    [Fact]
    public void APeriodThatEndedWhileAwayIsClearedOnFirstUse()
    {
        SavedPass("2026/03/03 09:00:00");
        // The saved marks would have given AgainGet. CanGet shows they were cleared, and level 0
        // is open even with no experience.
        Assert.Equal(ProjectGetState.CanGet, Pass.GetItemState(0));
        Assert.Equal(["button", "end"], events);
        Assert.Equal(0, Record.iProjectExp);
        Assert.False(Record.iProjectData!.IsPay);
        Assert.All(Record.iProjectData.ProjectItemDatas, d => Assert.Equal([false, false, false], d.getInfo));
        Assert.Equal("2026/04/01 14:30:00", Record.iProjectData.EndTime);
    }

    [Fact]
    public void ARunningPeriodIsKeptAcrossARestartToTheSecond()
    {
        SavedPass("2026/03/20 17:45:09");
        Assert.Equal(new DateTime(2026, 3, 20, 17, 45, 9), Pass.ProjectEndTime);
        // Paid, with slot 2 unclaimed: the saved marks were read back, not rebuilt.
        Assert.Equal(ProjectGetState.AgainGet, Pass.GetItemState(0));
        Assert.Equal(500, Record.iProjectExp);
        Assert.Empty(events);
    }

    [Theory]
    // the saved end, the end after the first use (now is 2026/03/04 14:30, a period 28 days)
    [InlineData("2026/04/02 13:30:00", "2026/04/02 13:30:00")] // begun 23 hours ahead of the clock: believed
    [InlineData("2030/01/29 00:00:00", "2026/04/01 14:30:00")] // begun under a clock years ahead: one period from now
    public void APeriodBegunMoreThanADayAheadOfTheClockEndsOnePeriodFromNowWithItsClaimsKept(string savedEnd, string end)
    {
        // The begin is the end less 28 days: 2026/03/05 13:30 in the first case, 2030/01/01 in the
        // second. Only the end is moved; experience, payment and marks stay, and no event is
        // raised.
        SavedPass(savedEnd);
        Assert.Equal(ProjectGetState.AgainGet, Pass.GetItemState(0));
        Assert.Equal(end, Record.iProjectData!.EndTime);
        Assert.Equal(500, Record.iProjectExp);
        Assert.True(Pass.IsPay);
        Assert.Empty(events);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2026-03-20 17:45:09")]
    [InlineData("2026/13/40 99:00:00")]
    public void AnUnreadableEndTimeStartsANewPeriod(string endTime)
    {
        SavedPass(endTime);
        // Capturing starts before Pass is first used, because that use reads the end time and
        // writes the warning.
        using var log = new LogCapture();
        // The 500 saved experience would give 2, so 1 shows that it was cleared. Even a sensible
        // date with dashes counts as unreadable.
        Assert.Equal(1, Pass.UnlockLevel());
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("pass end time"));
        Assert.Equal("2026/04/01 14:30:00", Record.iProjectData!.EndTime);
        Assert.Equal(["button", "end"], events);
        Assert.False(Pass.IsPay);
    }

    [Fact]
    public void AnEmptySavedPassCountsAsMissing()
    {
        Record.iProjectData = new ProjectData { EndTime = "2026/03/20 17:45:09" };
        Assert.Equal(31, Pass.Data.ProjectItemDatas.Count);
        // The manager and the record must share one object, so that marks set through the pass are
        // in the record that gets saved.
        Assert.Same(Record.iProjectData, Pass.Data);
    }

    [Fact]
    public void APeriodEndsWhenTheWallClockReachesItsEndAndTheNextPeriodIsWatchedToo()
    {
        SavedPass("2026/03/04 14:30:05");
        // This first use loads the period, and from then on its end is watched.
        Assert.Equal(ProjectGetState.AgainGet, Pass.GetItemState(0));
        rig.At(Now.AddSeconds(4));
        // A little over a second of game time lets the watch look at the clock, one second before
        // the end.
        rig.Ui.Seconds(1.1);
        Assert.Empty(events);
        rig.At(Now.AddSeconds(5));
        rig.Ui.Seconds(1.1);
        Assert.Equal(["button", "end"], events);
        Assert.Equal(0, Record.iProjectExp);
        Assert.Equal(ProjectGetState.CanGet, Pass.GetItemState(0));

        // A sleep or a moved clock: the wall clock passes the new end with hardly any game time.
        rig.At(Now.AddDays(29));
        rig.Ui.Seconds(1.1);
        Assert.Equal(["button", "end", "button", "end"], events);
        // The new period counts from the moment of return, 2026/04/02 14:30, not from the end that
        // was missed a day earlier.
        Assert.Equal("2026/04/30 14:30:00", Record.iProjectData!.EndTime);
    }

    [Theory]
    [InlineData(-1)] // one level
    [InlineData(-2)] // claim-all, its map built before the end
    public void AClaimAfterTheEndBeforeAnyWatchTickGrantsNothingOfTheOldPeriod(int how)
    {
        SavedPass("2026/03/10 09:00:00");
        Record.iOwnDiamond = 0;
        Record.iProjectExp = 700;
        // Level 1 still has its paid slot 2 open, worth 20 diamonds, so a claim honoured for the
        // old period would show in the purse.
        Assert.Equal(ProjectGetState.AgainGet, Pass.GetItemState(1));
        if (how == -2) Assert.Equal(20, Pass.GetAllRewardItem()[4]); // level 1's paid diamonds are on offer
        rig.At(new DateTime(2026, 3, 11, 9, 0, 0)); // the end passed; no game time yet

        if (how == -1) Pass.GetReward(1, -1);
        else Pass.GetAllRewards();

        // The claim itself has to notice the end before granting. The period is cleared first, and
        // with experience back at 0 level 1 is locked.
        Assert.Equal(0, Record.iOwnDiamond);
        Assert.Equal(0, Record.iProjectExp);
        Assert.Equal(ProjectGetState.Lock, Pass.GetItemState(1));
        // Looks for the end event alone, since the claim may add events of its own to the list.
        Assert.Contains("end", events);
    }

    [Fact]
    public void PassExperienceReportsTheLevelReached()
    {
        Assert.Equal(400, Record.AddProjectExp(400));
        Assert.Equal(2, Pass.UnlockLevel());
        // 400 passes the 350 needed for level 1, and the button is refreshed once.
        Assert.Equal(["button"], events);
    }
}
