using Engine;
using static MissionsMgr;

namespace Game.Tests.progression.Missions;

/// <summary>The daily and weekly resets on the local clock, and the countdowns to them.</summary>
public sealed class MissionResetTests : IDisposable
{
    private readonly ProgressionRig rig = new();

    public void Dispose() => rig.Dispose();

    private static MissionsMgr Missions => getInstace();

    /// <summary>A period with progress in both lists, last reset at that time.</summary>
    private void PlayedAt(DateTime last)
    {
        rig.At(last);
        Missions.AddSubMissionCompleteNum(MissionsSubType.SignIn, 1);
        var m = rig.Record.mission;
        m.dailyExp = 300;
        m.weeklyExp = 600;
        m.dailyBoxes.Add("101");
        m.weeklyBoxes.Add("201");
        m.lastResetTime = last.Ticks;
    }

    [Theory]
    [InlineData("2026-03-04 08:00", "2026-03-04 23:59", false, false)] // same day
    [InlineData("2026-03-08 22:00", "2026-03-09 00:01", true, true)] // Sunday, then Monday
    [InlineData("2026-03-09 10:00", "2026-03-10 09:00", true, false)] // Monday, then Tuesday
    [InlineData("2026-03-04 10:00", "2026-03-03 10:00", false, false)] // the clock put back a day: no new day
    [InlineData("2026-03-09 10:00", "2026-03-08 10:00", false, false)] // back a day across a Monday: no new week
    [InlineData("2026-03-06 10:00", "2026-03-04 09:00", true, false)] // more than a day back: a wrong clock starts the day afresh
    [InlineData("2025-12-31 20:00", "2026-01-01 08:00", true, true)] // a week split by 1 January
    [InlineData("2026-01-01 08:00", "2026-01-05 08:00", true, true)] // and again on its Monday
    [InlineData("2024-03-06 10:00", "2026-03-04 10:00", true, true)] // two years on, the same week number
    [InlineData("2025-03-05 10:00", "2026-03-04 10:00", true, true)] // one year on, the same week number
    public void ATurnedDayResetsTheDailyMissionsAndATurnedWeekTheWeeklyOnes(string last, string now, bool daily, bool weekly)
    {
        var then = DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture);
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        PlayedAt(then);
        rig.At(at);
        Missions.CheckToResetMissionData();

        var m = rig.Record.mission;
        Assert.Equal(daily, m.dailyExp == 0);
        Assert.Equal(daily, m.dailyBoxes.Count == 0);
        Assert.Equal(daily ? 0 : 1, Missions.GetUserMissionItem("100")!.count);
        Assert.Equal(weekly, m.weeklyExp == 0);
        Assert.Equal(weekly, m.weeklyBoxes.Count == 0);
        Assert.Equal(weekly ? 0 : 1, Missions.GetUserMissionItem("200")!.count);
        Assert.Equal(daily || weekly ? at.Ticks : then.Ticks, m.lastResetTime);
    }

    [Fact]
    public void TheYearApartCasesShareTheirWeekNumber()
    {
        // Without the year in the test these would not reset the weekly missions.
        Assert.Equal(CSUtils.GetWeekOfYear(new DateTime(2026, 3, 4)), CSUtils.GetWeekOfYear(new DateTime(2024, 3, 6)));
        Assert.Equal(CSUtils.GetWeekOfYear(new DateTime(2026, 3, 4)), CSUtils.GetWeekOfYear(new DateTime(2025, 3, 5)));
    }

    [Fact]
    public void AResetKeepsNothingOfThePeriodAndSaysSo()
    {
        PlayedAt(new DateTime(2026, 3, 3, 9, 0, 0));
        Missions.AddSubMissionCompleteNum(MissionsSubType.SpeedUp, 1); // claimable, never claimed
        var hooks = new List<string>();
        GameEvents.uiEvent.OnMissionStateChanged += id => hooks.Add("state " + id);
        GameEvents.uiEvent.OnMissionExpChanged += type => hooks.Add("exp " + type);
        GameEvents.uiEvent.OnMissionExpChangedUpdateMissionExp += type => hooks.Add("bar " + type);
        rig.At(new DateTime(2026, 3, 4, 9, 0, 0));
        Missions.CheckToResetMissionData();
        Assert.Equal(["state ", "exp Daily", "bar Daily"], hooks);
        Assert.All(rig.Record.mission.dailyMission, m => Assert.Equal((0, MissionState.UnFinished), (m.count, m.state)));
        Assert.Equal(Enumerable.Range(100, 14).Select(k => k.ToString()), rig.Record.mission.dailyMission.Select(m => m.id));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    [InlineData(long.MaxValue)]
    public void AnUnreadableLastResetStartsBothListsAfresh(long ticks)
    {
        PlayedAt(new DateTime(2026, 3, 4, 9, 0, 0));
        rig.Record.mission.lastResetTime = ticks;
        using var log = new LogCapture();
        Missions.CheckToResetMissionData();
        Assert.Equal((0, 0), (rig.Record.mission.dailyExp, rig.Record.mission.weeklyExp));
        Assert.Equal(rig.Ui.Clock.NowTicks, rig.Record.mission.lastResetTime);
        if (ticks < 0 || ticks == long.MaxValue) Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("last reset"));
    }

    [Theory]
    [InlineData("2026-03-04 23:59:30", MissionType.Daily, 30)]
    [InlineData("2026-03-04 00:00:00", MissionType.Daily, 86400)]
    [InlineData("2026-03-02 00:00:01", MissionType.Weekly, 604799)] // a Monday
    [InlineData("2026-03-08 23:00:00", MissionType.Weekly, 3600)] // a Sunday
    [InlineData("2026-03-04 12:00:00", MissionType.Weekly, 4 * 86400 + 12 * 3600)]
    [InlineData("2026-03-04 12:00:00", MissionType.Unkonwn, -1)]
    public void CountdownsRunToTheNextMidnightAndTheNextMonday(string now, MissionType type, int seconds)
    {
        rig.At(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(seconds, Missions.GetResetMissionCdSeconds(type));
    }

    [Theory]
    [InlineData("2026-03-02 09:15", "2026-03-09 09:15")] // Monday
    [InlineData("2026-03-05 09:15", "2026-03-09 09:15")]
    [InlineData("2026-03-08 09:15", "2026-03-09 09:15")] // Sunday
    public void NextMondayIsTheMondayAfterThisWeeksAtTheSameTime(string now, string monday)
    {
        rig.At(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DateTime.Parse(monday, System.Globalization.CultureInfo.InvariantCulture), Missions.GetNextMondayDate());
    }
}
