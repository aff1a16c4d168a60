using Config;
using Engine;
using GameEvents;

// Mission experience and the five reward boxes of each type.
public sealed partial class MissionsMgr
{
    private List<bp_rewardCell>? dailyBoxRows;
    private List<bp_rewardCell>? weeklyBoxRows;
    private readonly Dictionary<string, List<RewordInfo>> boxRewards = new(StringComparer.Ordinal);

    public int GetUserMissionExp(MissionType type)
    {
        InitUserMissionData();
        var data = Data;
        if (data == null) return 0;
        return type switch
        {
            MissionType.Daily => data.dailyExp,
            MissionType.Weekly => data.weeklyExp,
            _ => 0,
        };
    }

    /// <summary>Adds to the type's experience, which has no upper bound; the new total, or 0 and nothing for exp ≤ 0 or another type.</summary>
    public int AddUserMissionExp(MissionType type, int exp)
    {
        InitUserMissionData();
        var data = Data;
        if (data == null || exp <= 0) return 0;
        switch (type)
        {
            case MissionType.Daily: return data.dailyExp += exp;
            case MissionType.Weekly: return data.weeklyExp += exp;
            default: return 0;
        }
    }

    /// <summary>The type's box rows in table order; null for another type.</summary>
    public List<bp_rewardCell>? GetExpRewardBoxList(MissionType type) => type switch
    {
        MissionType.Daily => dailyBoxRows ??= BoxRows(type),
        MissionType.Weekly => weeklyBoxRows ??= BoxRows(type),
        _ => null,
    };

    public List<bp_rewardCell>? GetDailyExpRewardBoxList() => GetExpRewardBoxList(MissionType.Daily);

    public List<bp_rewardCell>? GetWeeklyExpRewardBoxList() => GetExpRewardBoxList(MissionType.Weekly);

    private static List<bp_rewardCell> BoxRows(MissionType type)
    {
        var rows = new List<bp_rewardCell>();
        foreach (var row in bp_rewardConfig.getInstace().AllData.Values)
            if (row.reward_type == (int)type) rows.Add(row);
        return rows;
    }

    /// <summary>The last box's threshold: where the bar is full.</summary>
    public int GetTotalRewardExpNum(MissionType type)
    {
        var list = GetExpRewardBoxList(type);
        return list == null || list.Count == 0 ? 0 : list[^1].active_exp;
    }

    public bool IsUserMissionExpUpToLimit(MissionType type) => GetUserMissionExp(type) >= GetTotalRewardExpNum(type);

    /// <summary>The box's rewards in column order, empty pairs skipped; empty for an unknown box.</summary>
    public List<RewordInfo> GetExpBoxRewardsList(string boxId)
    {
        if (boxRewards.TryGetValue(boxId ?? "", out var cached)) return cached;
        var row = GetExpRewardBoxConfigData(boxId);
        if (row == null) return new List<RewordInfo>();
        var list = new List<RewordInfo>();
        Add(list, row.reward_items01, row.itemmount01);
        Add(list, row.reward_items02, row.itemmount02);
        Add(list, row.reward_items03, row.itemmount03);
        Add(list, row.reward_items04, row.itemmount04);
        Add(list, row.reward_items05, row.itemmount05);
        boxRewards[boxId!] = list;
        return list;

        static void Add(List<RewordInfo> to, int kind, int amount)
        {
            if (kind == -1 || amount == -1) return;
            to.Add(new RewordInfo { type = kind, count = amount });
        }
    }

    public RewordInfo? GetExpBoxRewardWithIndex(string boxId, int index)
    {
        var list = GetExpBoxRewardsList(boxId);
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The keys of the type's boxes opened this period; null for another type.</summary>
    public List<string>? GetUserAcceptedRewardBoxes(MissionType type)
    {
        InitUserMissionData();
        var data = Data;
        if (data == null) return null;
        return type switch
        {
            MissionType.Daily => data.dailyBoxes,
            MissionType.Weekly => data.weeklyBoxes,
            _ => null,
        };
    }

    /// <summary>Known, not yet opened this period, and the type's experience has reached it.</summary>
    public bool IsExpRewardBoxAcceptable(string boxId)
    {
        var row = GetExpRewardBoxConfigData(boxId);
        if (row == null) return false;
        var type = (MissionType)row.reward_type;
        var opened = GetUserAcceptedRewardBoxes(type);
        if (opened == null || opened.Contains(boxId)) return false;
        return GetUserMissionExp(type) >= row.active_exp;
    }

    public bool IsExpRewardBoxAcceptable(bp_rewardCell row) => KeyOf(row) is { } key && IsExpRewardBoxAcceptable(key);

    public bool IsExpRewardBoxAccepted(string boxId)
    {
        var row = GetExpRewardBoxConfigData(boxId);
        return row != null && GetUserAcceptedRewardBoxes((MissionType)row.reward_type)?.Contains(boxId) == true;
    }

    public bool IsExpRewardBoxAccepted(bp_rewardCell row) => KeyOf(row) is { } key && IsExpRewardBoxAccepted(key);

    private static string? KeyOf(bp_rewardCell row)
    {
        foreach (var (key, cell) in bp_rewardConfig.getInstace().AllData)
            if (ReferenceEquals(cell, row)) return key;
        return null;
    }

    public int GetUserAcceptableRewardBoxNum(MissionType type)
    {
        var rows = GetExpRewardBoxList(type);
        if (rows == null) return 0;
        int n = 0;
        foreach (var row in rows)
            if (IsExpRewardBoxAcceptable(row)) n++;
        return n;
    }

    public void SetUserRewardBoxAccepted(MissionType type, string boxId)
    {
        var opened = GetUserAcceptedRewardBoxes(type);
        if (opened != null && !opened.Contains(boxId)) opened.Add(boxId);
    }

    public void SetExpBoxAcceptedState(string boxId)
    {
        var row = GetExpRewardBoxConfigData(boxId);
        if (row != null) SetUserRewardBoxAccepted((MissionType)row.reward_type, boxId);
    }

    /// <summary>
    /// Opens a box: grants its rewards, reports it, marks it opened and flies in the hints, big hints
    /// and pass experience it held. The box dialog offers it only for a box that can be opened; a box
    /// already opened this period is refused.
    /// </summary>
    public void AcceptExpBoxRewards(string boxId)
    {
        // A second open in the same period (a double tap on the dialog) would pay the box twice.
        if (IsExpRewardBoxAccepted(boxId))
        {
            Log.Warning($"[MissionsMgr] box {boxId} was opened already this period; nothing granted");
            return;
        }
        var list = new List<GetRewardInfo>();
        foreach (var reward in GetExpBoxRewardsList(boxId))
        {
            GetGiftReward(reward.type, reward.count);
            UIGetReward.AddGetRewardInfo(list, (SlotBonusType)reward.type, null, UIGetRewardDirection.Left);
        }
        var row = GetExpRewardBoxConfigData(boxId);
        var ev = row?.reward_type == (int)MissionType.Daily ? TAEventType.mission_tresure_today : TAEventType.mission_tresure_week;
        ThirdPartTAEventTool.GetInstance().MissionEvent(ev, MissionEventType.boxID, boxId);
        SetExpBoxAcceptedState(boxId);
        if (list.Count > 0) PageMgr.ShowPage<UIGetReward>(list);
    }

    /// <summary>
    /// The missions' grant of one reward: the one reward grant under the mission profile (no slot
    /// coins, pass experience with its fly-in, no sound, unknown kinds logged and refused), with
    /// the energy text raised once more.
    /// </summary>
    public void GetGiftReward(int kind, int num)
    {
        bool granted = RewardGrant.Grant(kind, num, GrantProfile.Mission);
        if (granted && kind == (int)SlotBonusType.Energy) uiEvent.RefreshPhysicalText?.Invoke();
    }

    // ---- sprites ----

    public Sprite? LoadMissionItemSprite(string id) =>
        GetMissionConfigData(id) is { } row ? Game.ResourceMgr.LoadSprite("UIAtlas/missions/" + row.task_icon) : null;

    public Sprite? LoadRewardBoxSprite(string boxId) =>
        GetExpRewardBoxConfigData(boxId) is { } row ? Game.ResourceMgr.LoadSprite("UIAtlas/main/" + row.itemicon) : null;

    public Sprite? LoadRewardBoxBgSprite(string boxId) =>
        Game.ResourceMgr.LoadSprite("UIAtlas/main/" + (IsExpRewardBoxAcceptable(boxId) ? "vd_missionbonus3" : "vd_missionbonus"));
}
