using Engine;
using GameEvents;

// The daily and weekly resets and their countdowns, on the local wall clock of the engine.
public sealed partial class MissionsMgr
{
    private static DateTime Now => RecordClock.Clock.Now;

    /// <summary>
    /// Resets the daily missions when the calendar day turned since the last reset and the weekly
    /// ones when the week did; a clock set back by up to a day resets nothing. Weeks are told apart by (year, week number): the same number a whole
    /// number of years later is another week.
    /// </summary>
    public void CheckToResetMissionData()
    {
        var data = Data;
        if (data == null) return;
        var now = Now;
        long ticks = data.lastResetTime;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            Log.Warning($"[MissionsMgr] unreadable last reset time {ticks}; both mission lists start afresh");
            ResetUserMissionData(MissionType.Daily);
            ResetUserMissionData(MissionType.Weekly);
            return;
        }
        // Both tests use the time read before either reset moved it.
        var last = new DateTime(ticks, DateTimeKind.Local);
        // A clock up to a day behind the last reset has not reached a new period: resetting there
        // would wipe the day's progress, and again when the clock comes back. More is a wrong clock.
        if (last > now && !ClockRule.IsWrongClock(last, now)) return;
        if (!CSUtils.IsInSameDay(now, last)) ResetUserMissionData(MissionType.Daily);
        if (!IsSameWeek(now, last)) ResetUserMissionData(MissionType.Weekly);
    }

    private static bool IsSameWeek(DateTime a, DateTime b) =>
        CSUtils.IsInSameDay(a, b) || (a.Year == b.Year && CSUtils.GetWeekOfYear(a) == CSUtils.GetWeekOfYear(b));

    /// <summary>A fresh period of the type: no experience, no opened boxes, every mission new.</summary>
    public void ResetUserMissionData(MissionType type)
    {
        var data = Data;
        if (data == null) return;
        switch (type)
        {
            case MissionType.Daily:
                data.dailyExp = 0;
                data.dailyBoxes = new List<string>();
                data.dailyMission = new List<MissionItem>();
                break;
            case MissionType.Weekly:
                data.weeklyExp = 0;
                data.weeklyBoxes = new List<string>();
                data.weeklyMission = new List<MissionItem>();
                break;
            default:
                return;
        }
        InitUserMissionData();
        ReSortMissionList(type);
        uiEvent.OnMissionStateChanged?.Invoke("");
        uiEvent.OnMissionExpChanged?.Invoke(type);
        uiEvent.OnMissionExpChangedUpdateMissionExp?.Invoke(type);
        data.lastResetTime = RecordClock.NowTicks;
    }

    /// <summary>Whole seconds until the type's next reset: the coming midnight, or the coming Monday at midnight; -1 for another type.</summary>
    public int GetResetMissionCdSeconds(MissionType type)
    {
        var target = GetResetMissionTime(type);
        return target == DateTime.MinValue ? -1 : (int)(target - Now).TotalSeconds;
    }

    /// <summary>The type's next reset moment on the local clock: the coming midnight, or the coming Monday's; the least date for another type.</summary>
    public DateTime GetResetMissionTime(MissionType type) => type switch
    {
        MissionType.Daily => Now.Date.AddDays(1),
        MissionType.Weekly => GetNextMondayDate().Date,
        _ => DateTime.MinValue,
    };

    /// <summary>The Monday after this week's Monday, at the current time of day.</summary>
    public DateTime GetNextMondayDate()
    {
        var now = Now;
        int d = now.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)now.DayOfWeek - 1;
        return now.AddDays(7 - d);
    }
}
