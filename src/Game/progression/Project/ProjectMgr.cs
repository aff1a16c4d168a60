using System.Globalization;
using Config;
using Engine;
using Game;
using R3;
using Tovel.Common;

/// <summary>
/// The season pass: 28-day periods over the 31 levels of the pass table, the state of each level,
/// claims one by one and all at once, the paid track, and the end of a period, which wipes the
/// marks, the paid state and the pass experience and starts the next period at once. Its record is
/// the player record's <see cref="PlayerData.iProjectData"/>; nothing here saves.
/// </summary>
public sealed class ProjectMgr : ISingleton
{
    /// <summary>How the period's end is written in the record (local time, 24-hour clock).</summary>
    public const string EndTimeFormat = "yyyy/MM/dd HH:mm:ss";

    /// <summary>Seconds of game time between two looks at the wall clock for the period's end.</summary>
    private const double EndWatchSeconds = 1;

    private ProjectData projectData = new();
    private DateTime projectEndTime;
    private readonly Dictionary<int, int> canGetRewardDictionary = new();
    private IDisposable? endWatch;

    public static ProjectMgr GetInstance() => Singleton<ProjectMgr>.GetInstance();

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        var current = CurrentOrNull;
        current?.endWatch?.Dispose();
        Singleton<ProjectMgr>.DestroyInstance();
        CurrentOrNull = null;
    }

    private static ProjectMgr? CurrentOrNull;

    private static DateTime Now => RecordClock.Clock.Now;

    private static bp_mainConfig Table => bp_mainConfig.getInstace();

    public void Init()
    {
        CurrentOrNull = this;
        var record = Global.gPlayerData;
        var saved = record?.iProjectData;
        if (saved == null || saved.IsNull())
        {
            NewPeriod(record);
        }
        else
        {
            projectData = saved;
            if (!TryParseEndTime(saved.EndTime, out _))
            {
                Log.Warning($"[ProjectMgr] unreadable pass end time \"{saved.EndTime}\"; a new period starts now");
                ClearProjectData();
            }
        }

        CheckPeriodEnd();
        // Without a running app the watch would tick on a worker thread: the next start tests the end instead.
        if (App.Current == null)
        {
            Log.Info("[ProjectMgr] no running app; the end of the pass period is tested at the next start");
            return;
        }
        // The end is a wall-clock time: game time stands still through a sleep or a minimised
        // window and knows nothing of a moved clock, so the watch only decides when to look.
        endWatch = Observable.Interval(TimeSpan.FromSeconds(EndWatchSeconds)).Subscribe(this, static (_, mgr) => mgr.CheckPeriodEnd());
    }

    /// <summary>
    /// Ends the period when the wall clock has reached its end (and pulls in an end set under a
    /// wrong clock); true when it ended now. Run every second while the game runs, when the game
    /// comes back (focus, resume) and before every claim.
    /// </summary>
    public bool CheckPeriodEnd()
    {
        PullInWrongClockEnd();
        if (ProjectSurplusTimeSpan().TotalSeconds > 0) return false;
        ClearProjectData();
        return true;
    }

    /// <summary>The end test of a pass already in use; nothing when no period has been started in this run.</summary>
    public static void CheckPeriodEndIfStarted() => CurrentOrNull?.CheckPeriodEnd();

    private void NewPeriod(PlayerData? record)
    {
        projectData = new ProjectData();
        projectEndTime = Now.AddHours(globalConfig.getInstace().Battlepass_timelimit);
        projectData.EndTime = projectEndTime.ToString(EndTimeFormat, CultureInfo.InvariantCulture);
        foreach (var key in Table.AllData.Keys)
        {
            projectData.ProjectItemID.Add(CSUtils.Str2Int(key));
            projectData.ProjectItemDatas.Add(new ProjectItemData { getInfo = [false, false, false] });
        }
        if (record != null) record.iProjectData = projectData;
    }

    private static bool TryParseEndTime(string? text, out DateTime end) =>
        DateTime.TryParseExact(text, EndTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out end);

    /// <summary>The end of the period, read from the record once.</summary>
    public DateTime ProjectEndTime
    {
        get
        {
            if (projectEndTime == default)
            {
                if (TryParseEndTime(projectData.EndTime, out var end)) projectEndTime = DateTime.SpecifyKind(end, DateTimeKind.Local);
                else Log.Warning($"[ProjectMgr] unreadable pass end time \"{projectData.EndTime}\"");
            }
            return projectEndTime;
        }
        set => projectEndTime = value;
    }

    private static TimeSpan PeriodLength => TimeSpan.FromHours(globalConfig.getInstace().Battlepass_timelimit);

    /// <summary>
    /// A period that began more than a day after now began under a wrong clock: its end is pulled
    /// in to one full period from now, its claims, experience and paid state kept, so it cannot
    /// run on until the calendar reaches it.
    /// </summary>
    private void PullInWrongClockEnd()
    {
        var now = Now;
        // Its start is its end less one period (compared at the end, so no date underflows).
        if (!ClockRule.IsWrongClock(ProjectEndTime, now + PeriodLength)) return;
        Log.Warning($"[ProjectMgr] the pass period began {(ProjectEndTime - now - PeriodLength).TotalHours:0} h after the clock's time; it now ends one period from now");
        projectEndTime = now + PeriodLength;
        projectData.EndTime = projectEndTime.ToString(EndTimeFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>Time left in the period; negative once it has passed.</summary>
    public TimeSpan ProjectSurplusTimeSpan() => ProjectEndTime - Now;

    /// <summary>Ends the period and starts the next one from now: marks, paid state and pass experience are wiped.</summary>
    public void ClearProjectData()
    {
        projectEndTime = Now.AddHours(globalConfig.getInstace().Battlepass_timelimit);
        projectData.EndTime = projectEndTime.ToString(EndTimeFormat, CultureInfo.InvariantCulture);
        foreach (var item in projectData.ProjectItemDatas) item.Clear();
        projectData.IsPay = false;
        var record = Global.gPlayerData;
        if (record != null) record.ProjectExp = 0;
        GameEvents.Events.DispatchEvnet("Event_ProjectEnd");
    }

    public ProjectData Data => projectData;

    public bool IsPay => projectData.IsPay;

    public List<bool>? ProjectItemDataGetInfo(int index) =>
        index >= 0 && index < projectData.ProjectItemDatas.Count ? projectData.ProjectItemDatas[index].GetInfo : null;

    private static int PassExp => Global.gPlayerData?.iProjectExp ?? 0;

    public ProjectGetState GetItemState(int index)
    {
        if (index < 0 || index >= projectData.ProjectItemDatas.Count) return ProjectGetState.Lock;
        var row = Table.getCell(index);
        if (row == null || PassExp < row.need_exp) return ProjectGetState.Lock;
        return projectData.ProjectItemDatas[index].GetState(IsPay);
    }

    /// <summary>Something can be claimed: the first level that is open or paid-open comes before the first locked one.</summary>
    public bool IsHaveCanGet()
    {
        for (int i = 0; i < Table.RowNum; i++)
        {
            switch (GetItemState(i))
            {
                case ProjectGetState.Lock: return false;
                case ProjectGetState.CanGet:
                case ProjectGetState.AgainGet: return true;
            }
        }
        return false;
    }

    /// <summary>Adds the level's unclaimed rewards to the map (itemIndex -1 all slots, else that slot); equal kinds add up.</summary>
    public Dictionary<int, int> GetReward(Dictionary<int, int> map, int index, int itemIndex)
    {
        var row = Table.getCell(index);
        var marks = ProjectItemDataGetInfo(index);
        if (row == null || marks == null) return map;
        if (!marks[0] && itemIndex is -1 or 0) GameTool.DicAddItem(map, row.bpreward_items01, row.itemmount01);
        if (IsPay && !marks[1] && itemIndex is -1 or 1) GameTool.DicAddItem(map, row.bpreward_items02, row.itemmount02);
        if (IsPay && !marks[2] && itemIndex is -1 or 2) GameTool.DicAddItem(map, row.bpreward_items03, row.itemmount03);
        return map;
    }

    /// <summary>Marks the claimed slots; the paid ones only while the pass is paid.</summary>
    public void SetRewardState(int index, int itemIndex)
    {
        var marks = ProjectItemDataGetInfo(index);
        if (marks == null) return;
        if (itemIndex is -1 or 0) marks[0] = true;
        if (IsPay && itemIndex is -1 or 1) marks[1] = true;
        if (IsPay && itemIndex is -1 or 2) marks[2] = true;
    }

    /// <summary>Claims one level (all its open slots, or one); the pages call it only for levels that allow it.</summary>
    public void GetReward(int index, int itemIndex)
    {
        // A row shown in a period that has just ended is no longer there to claim.
        if (CheckPeriodEnd()) return;
        var map = GetReward(new Dictionary<int, int>(), index, itemIndex);
        GameEvents.Events.DispatchEvnet("Event_GetRewardFinish", index, map);
        foreach (var (kind, amount) in map) ExchangeUtils.SaveExchangeWordToPlayerData(kind, amount);
        SetRewardState(index, itemIndex);
        if (map.Count > 0) PromptText.CreatePromptText("vd_bonusmission40");
        GameEvents.Events.DispatchEvnet("Event_UpdateProjectBtn");
    }

    /// <summary>Everything a claim-all would grant now, summed by kind in first-seen order (the manager's own map).</summary>
    public Dictionary<int, int> GetAllRewardItem()
    {
        CheckPeriodEnd();
        canGetRewardDictionary.Clear();
        for (int i = 0; i < Table.RowNum; i++)
        {
            var state = GetItemState(i);
            if (state is ProjectGetState.CanGet or ProjectGetState.AgainGet) GetReward(canGetRewardDictionary, i, -1);
        }
        return canGetRewardDictionary;
    }

    /// <summary>Grants the map last built by <see cref="GetAllRewardItem"/> and marks every open level claimed.</summary>
    public void GetAllRewards()
    {
        // The map was built in a period that has ended since: nothing of it is owed now.
        if (CheckPeriodEnd())
        {
            canGetRewardDictionary.Clear();
            return;
        }
        GameEvents.Events.DispatchEvnet("Event_GetProjectAcceptAllFinish", canGetRewardDictionary);
        foreach (var (kind, amount) in canGetRewardDictionary) ExchangeUtils.SaveExchangeWordToPlayerData(kind, amount);
        for (int i = 0; i < Table.RowNum; i++)
        {
            var state = GetItemState(i);
            if (state is ProjectGetState.CanGet or ProjectGetState.AgainGet) SetRewardState(i, -1);
        }
        GameEvents.Events.DispatchEvnet("Event_UpdateProjectBtn");
    }

    /// <summary>The paid rewards are open for the rest of the period.</summary>
    public void PayFinish() => projectData.IsPay = true;

    /// <summary>Pass experience still missing for the first locked level; -1 when every level is open.</summary>
    public int LevelUpExp()
    {
        int index = FirstLockedIndex();
        return index < 0 ? -1 : Table.getCell(index)!.need_exp - PassExp;
    }

    /// <summary>Index of the first locked level; 0 when every level is open.</summary>
    public int UnlockLevel() => Math.Max(0, FirstLockedIndex());

    private static int FirstLockedIndex()
    {
        int exp = PassExp;
        for (int i = 0; i < Table.RowNum; i++)
            if (Table.getCell(i) is { } row && row.need_exp > exp) return i;
        return -1;
    }
}
