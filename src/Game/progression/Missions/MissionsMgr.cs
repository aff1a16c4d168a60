using System.Globalization;
using Config;
using GameEvents;
using Tovel.Common;

/// <summary>
/// Daily and weekly missions: the lists kept in the record's <see cref="MissionData"/>, the progress
/// call every reporter makes, claims, experience and its reward boxes, the resets at midnight and on
/// Monday, and the routes of the "go" buttons. It keeps only caches of the tables and the two accept
/// indices of the mission page; it never saves the record.
/// </summary>
public sealed partial class MissionsMgr
{
    private static MissionsMgr? instance;

    private int dailyAcceptIndex = -1;
    private int weeklyAcceptIndex = -1;

    public static MissionsMgr getInstace() => instance ??= new MissionsMgr();

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => instance = null;

    /// <summary>The live record's missions, made when missing; null without a live record.</summary>
    private static MissionData? Data
    {
        get
        {
            var record = Global.gPlayerData;
            if (record == null) return null;
            return record.mission ??= new MissionData();
        }
    }

    private static bp_missionsConfig Missions => bp_missionsConfig.getInstace();

    // ---- lists and look-ups ----

    /// <summary>Fills each empty list with a fresh item per table row of its type; a list with items is left alone.</summary>
    public void InitUserMissionData()
    {
        var data = Data;
        if (data == null) return;
        data.dailyMission ??= new List<MissionItem>();
        data.weeklyMission ??= new List<MissionItem>();
        data.dailyBoxes ??= new List<string>();
        data.weeklyBoxes ??= new List<string>();
        if (data.dailyMission.Count == 0) Fill(data.dailyMission, MissionType.Daily);
        if (data.weeklyMission.Count == 0) Fill(data.weeklyMission, MissionType.Weekly);
    }

    private static void Fill(List<MissionItem> list, MissionType type)
    {
        foreach (var (key, row) in Missions.AllData)
            if (row.task_type == (int)type) list.Add(new MissionItem { id = key, count = 0, state = MissionState.UnFinished });
    }

    /// <summary>The saved list of the type; null for any other type.</summary>
    public List<MissionItem>? GetUserMissionList(MissionType type)
    {
        InitUserMissionData();
        var data = Data;
        if (data == null) return null;
        return type switch
        {
            MissionType.Daily => data.dailyMission,
            MissionType.Weekly => data.weeklyMission,
            _ => null,
        };
    }

    public MissionItem? GetUserMissionItem(string id)
    {
        var row = GetMissionConfigData(id);
        if (row == null) return null;
        var list = GetUserMissionList((MissionType)row.task_type);
        if (list == null) return null;
        foreach (var item in list)
            if (item.id == id) return item;
        return null;
    }

    public MissionItem? GetUserMissionItemWithIndex(MissionType type, int index)
    {
        var list = GetUserMissionList(type);
        return list != null && index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The item's position in its list; 0 when absent.</summary>
    public int GetUserMissionItemIndexWithID(MissionType type, string id)
    {
        var list = GetUserMissionList(type);
        if (list == null) return 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].id == id) return i;
        return 0;
    }

    /// <summary>The first mission in list order that counts the action; "" when the type has none.</summary>
    public string GetSubMissionIdWithType(MissionType type, MissionsSubType subType)
    {
        var list = GetUserMissionList(type);
        if (list == null) return "";
        foreach (var item in list)
            if (GetMissionConfigData(item.id) is { } row && row.task_subtype == (int)subType) return item.id;
        return "";
    }

    public int GetSubMissionCompleteNum(string id) => GetUserMissionItem(id)?.count ?? 0;

    public bp_missionsCell? GetMissionConfigData(string? id) => id == null ? null : Missions.getCell(id);

    public bp_rewardCell? GetExpRewardBoxConfigData(string? id) => id == null ? null : bp_rewardConfig.getInstace().getCell(id);

    // ---- progress and claims ----

    /// <summary>The progress call of every reporter: counts the first daily and the first weekly mission of the action.</summary>
    public void AddSubMissionCompleteNum(MissionsSubType subType, int count)
    {
        AddSubMissionCompleteNum(GetSubMissionIdWithType(MissionType.Daily, subType), count);
        AddSubMissionCompleteNum(GetSubMissionIdWithType(MissionType.Weekly, subType), count);
        UpdateCompleteAllSubMissions(MissionType.Daily);
        UpdateCompleteAllSubMissions(MissionType.Weekly);
    }

    /// <summary>Counts one mission; claimed missions keep counting (the count is never capped).</summary>
    public void AddSubMissionCompleteNum(string id, int count)
    {
        if (count <= 0 || string.IsNullOrEmpty(id)) return;
        var item = GetUserMissionItem(id);
        var row = GetMissionConfigData(id);
        if (item == null || row == null) return;
        item.count += count;
        if (item.count >= row.complete_condition && item.state == MissionState.UnFinished) item.state = MissionState.Acceptable;
        var type = (MissionType)row.task_type;
        ReSortMissionList(type);
        uiEvent.OnMissionStateChanged?.Invoke(item.id);
        uiEvent.OnMissionExpChanged?.Invoke(type);
    }

    /// <summary>The complete-all mission becomes claimable once every other mission of its type is; no sort, no hook.</summary>
    public void UpdateCompleteAllSubMissions(MissionType type)
    {
        var id = GetSubMissionIdWithType(type, MissionsSubType.CompleteAll);
        var item = string.IsNullOrEmpty(id) ? null : GetUserMissionItem(id);
        if (item == null || item.state != MissionState.UnFinished) return;
        if (IsAllMissionsFinished(type)) item.state = MissionState.Acceptable;
    }

    /// <summary>Every mission of the type but the complete-all one is claimable or claimed.</summary>
    public bool IsAllMissionsFinished(MissionType type)
    {
        var list = GetUserMissionList(type);
        if (list == null) return false;
        foreach (var item in list)
        {
            if (GetMissionConfigData(item.id)?.task_subtype == (int)MissionsSubType.CompleteAll) continue;
            if (item.state == MissionState.UnFinished) return false;
        }
        return true;
    }

    public bool IsMissionFinished(string id) => GetUserMissionItem(id) is { } item && item.state != MissionState.UnFinished;

    /// <summary>
    /// Claims a claimable mission for its experience; any other state is ignored, so a double tap
    /// adds the experience once. With playAcceptAni the caller raises the bar's hook after its flight.
    /// </summary>
    public void AcceptSubMissionRewards(string id, bool playAcceptAni)
    {
        var row = GetMissionConfigData(id);
        var item = row == null ? null : GetUserMissionItem(id);
        if (row == null || item == null || item.state != MissionState.Acceptable) return;
        var type = (MissionType)row.task_type;
        AddUserMissionExp(type, row.task_exp);
        item.state = MissionState.Accepted;
        ReSortMissionList(type);
        ThirdPartTAEventTool.GetInstance().MissionEvent(type == MissionType.Daily ? TAEventType.mission_today : TAEventType.mission_week, MissionEventType.taskID, id);
        uiEvent.OnMissionStateChanged?.Invoke(id);
        uiEvent.OnMissionExpChanged?.Invoke(type);
        if (!playAcceptAni) uiEvent.OnMissionExpChangedUpdateMissionExp?.Invoke(type);
    }

    /// <summary>Claimable first, then running, then claimed; by id within a state.</summary>
    public void ReSortMissionList(MissionType type) => GetUserMissionList(type)?.Sort(MissionCompare);

    public int MissionCompare(MissionItem x, MissionItem y)
    {
        int byState = ((int)x.state).CompareTo((int)y.state);
        return byState != 0 ? byState : IdNumber(x.id).CompareTo(IdNumber(y.id));
    }

    private static int IdNumber(string? id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue;

    // ---- counts for other features ----

    public int GetAcceptableMissionNum(MissionType type)
    {
        var list = GetUserMissionList(type);
        if (list == null) return 0;
        int n = 0;
        foreach (var item in list)
            if (item.state == MissionState.Acceptable) n++;
        return n;
    }

    public int GetTotalAcceptableMissionNum() => GetAcceptableMissionNum(MissionType.Daily) + GetAcceptableMissionNum(MissionType.Weekly);

    /// <summary>A new array {daily, weekly} of the claimable counts.</summary>
    public int[] GetAcceptableMissionCount() => [GetAcceptableMissionNum(MissionType.Daily), GetAcceptableMissionNum(MissionType.Weekly)];

    /// <summary>More than two claimable missions of a type: the menu's hint finger points at the missions.</summary>
    public bool GetAcceptableMissionWeakGuide() =>
        GetAcceptableMissionNum(MissionType.Daily) > 2 || GetAcceptableMissionNum(MissionType.Weekly) > 2;

    /// <summary>A box can be opened, or the bar is not full and a mission can be claimed.</summary>
    public bool IsNeedShowRedDotTips(MissionType type)
    {
        if (GetUserAcceptableRewardBoxNum(type) > 0) return true;
        return GetUserMissionExp(type) < GetTotalRewardExpNum(type) && GetAcceptableMissionNum(type) > 0;
    }

    // ---- the mission page's accept index ----

    public int GetAcceptIndex(MissionType type) => type == MissionType.Daily ? dailyAcceptIndex : weeklyAcceptIndex;

    public void SetAcceptIndex(MissionType type, int index)
    {
        if (type == MissionType.Daily) dailyAcceptIndex = index;
        else weeklyAcceptIndex = index;
    }
}
