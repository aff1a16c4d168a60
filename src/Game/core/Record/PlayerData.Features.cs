using System.Globalization;
using Config;
using Engine;

public partial class PlayerData
{
    /// <summary>Preference key of the last daily subscriber reward (local "yyyy-MM-dd HH:mm:ss").</summary>
    public const string SubscribeRewardTimeKey = "SubscribeRewardTime";

    private const string SubscribeRewardTimeFormat = "yyyy-MM-dd HH:mm:ss";

    public void AddWaitCreatGunInfos(int id, CreatGunInfoType type) =>
        WaitCreatGunInfos.Add(new CreatGunInfo { gunID = id, creatType = type });

    public int GetWaitCreatGunInfosCount => WaitCreatGunInfos.Count;

    /// <summary>The oldest queued character; null (with an error line) when the queue is empty.</summary>
    public CreatGunInfo? GetWaitCreatGunInfo()
    {
        if (WaitCreatGunInfos.Count > 0) return WaitCreatGunInfos[0];
        Log.Error("player record: asked for a queued character, but none is waiting");
        return null;
    }

    public void RemoveWaitCreatGunInfos()
    {
        if (WaitCreatGunInfos.Count > 0) WaitCreatGunInfos.RemoveAt(0);
        else Log.Error("player record: asked to drop a queued character, but none is waiting");
    }

    /// <summary>Lengthens the purchase counts to the character table, keeping them.</summary>
    public void CheckBuyRecordArray()
    {
        int rows = gunConfig.getInstace().RowNum;
        buyGunsNum ??= [];
        if (buyGunsNum.Length >= rows) return;
        var longer = new int[rows];
        Array.Copy(buyGunsNum, longer, buyGunsNum.Length);
        buyGunsNum = longer;
    }

    /// <summary>Counts one purchase of the level and returns the count before it.</summary>
    public int AddBuyRoleRecord(int roleId)
    {
        if (!CheckRoleId(roleId)) return 0;
        return buyGunsNum[roleId - 1]++;
    }

    public int GetRoleTotalBuyCount(int roleId) => CheckRoleId(roleId) ? buyGunsNum[roleId - 1] : 0;

    /// <summary>On rebirth: every level's count back to 0.</summary>
    public void ClearBuyRecord()
    {
        CheckBuyRecordArray();
        Array.Clear(buyGunsNum);
    }

    private bool CheckRoleId(int roleId)
    {
        CheckBuyRecordArray();
        if (roleId >= 1 && roleId <= buyGunsNum.Length) return true;
        Log.Error($"player record: no purchase count for character level {roleId}");
        return false;
    }

    /// <summary>
    /// The level gift to offer: among gifts never taken, or taken at least Present_boughtlevel
    /// passed stages ago, the cheapest (the lower id on equal prices); -1 when none. Japanese and
    /// Korean offer ids 11-13, the other editions 1-3.
    /// </summary>
    public int GetCanBuyGiftId()
    {
        int pass = GetPassStageId();
        int leap = Config.globalConfig.getInstace().Present_boughtlevel;
        int offset = GiftIdOffset();
        int best = -1;
        float bestPrice = float.MaxValue;
        for (int i = 1; i <= 3; i++)
        {
            int taken = BuyGiftLevel.Length >= i ? BuyGiftLevel[i - 1] : 0;
            if (taken != 0 && pass - taken < leap) continue;
            int id = i + offset;
            var cell = presentConfig.getInstace().getCell(id);
            if (cell == null)
            {
                Log.Error($"player record: gift {id} has no row in the gift table; not offered");
                continue;
            }
            if (cell.price < bestPrice)
            {
                best = id;
                bestPrice = cell.price;
            }
        }
        return best;
    }

    /// <summary>Remembers the passed count at which the gift was taken.</summary>
    public void SaveBuyGiftLevel(int id)
    {
        int index = id - 1 - GiftIdOffset();
        if (index < 0 || index >= BuyGiftLevel.Length)
        {
            Log.Error($"player record: gift {id} is not a level gift of this edition; nothing stored");
            return;
        }
        BuyGiftLevel[index] = GetPassStageId();
        Log.Info("BuyGiftLevel: " + string.Join(",", BuyGiftLevel));
    }

    private static int GiftIdOffset()
    {
        int lang = Global.GetSystemLanguage();
        return lang is Edition.Japanese or Edition.Korean ? GameDefine.JapanGiftIndex : 0;
    }

    /// <summary>
    /// A subscriber gets the daily reward when none was stored yet, or today is a later date than
    /// the stored claim's (the same date a year later is a new day too). A clock set back a day
    /// before the claim is that day still, so turning it back and forth claims nothing more; a
    /// claim stored more than a day ahead was made under a wrong clock and holds nothing back.
    /// </summary>
    public bool CanGetSubscribeReward()
    {
        if (!IsSubscribe) return false;
        string stored = Prefs.GetString(SubscribeRewardTimeKey);
        if (string.IsNullOrEmpty(stored)) return true;
        if (!DateTime.TryParseExact(stored, SubscribeRewardTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
        {
            Log.Warning($"player record: \"{SubscribeRewardTimeKey}\" holds \"{stored}\", not a date; the reward is due");
            return true;
        }
        return ClockRule.IsNewDay(last, RecordClock.Clock.Now);
    }

    public void SaveSubscribeReward() =>
        Prefs.SetString(SubscribeRewardTimeKey, RecordClock.Clock.Now.ToString(SubscribeRewardTimeFormat, CultureInfo.InvariantCulture));

    public void SetIsSubscribe(bool subscribe)
    {
        IsSubscribe = subscribe;
        EventManager.Trigger("RefreshSubscribe");
        PageMgr.GetPage<UIMainMenu>()?.SetSubscribeBtn();
    }

    public void SetTipRestartGameState(TipRestartGameState state) => tipRestartGameState = state;

    public TipRestartGameState GetTipRestartGameState => tipRestartGameState;
}
