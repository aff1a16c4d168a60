using Config;
using Engine;

/// <summary>
/// The butterfly exchange: three offers drawn by weight, each sold once, redrawn six hours after
/// their draw (or for a video). Its grant is also how the season pass pays its rewards.
/// </summary>
public static partial class ExchangeUtils
{
    /// <summary>Seconds from a draw to the next.</summary>
    public const int ItmesRefreshTime = 21600;

    private const int OffersOnShow = 3;

    private static readonly List<int> itemIdArray = new();
    private static readonly List<int> itemWeightArray = new();
    private static int totalWeights;

    private static exchangeConfig exchangeCfg => exchangeConfig.getInstace();

    /// <summary>The player's offers, drawn afresh when the record holds none (or a broken set).</summary>
    public static ExchangeInfo GetCurrentExhangeInfo()
    {
        var record = Global.gPlayerData;
        var info = record?.exchange;
        if (IsValidExchangeInfo(info)) return info!;
        if (record != null && info != null && (info.exItems?.Count ?? 0) > 0)
            Log.Warning($"[Exchange] the saved offers are unreadable ({info.exItems?.Count ?? 0} ids, {info.status?.Count ?? 0} marks); drawn afresh");
        return ResetCurrentExhangeInfo();
    }

    public static bool IsValidExchangeInfo(ExchangeInfo? info) =>
        info?.exItems != null && info.status != null && info.exItems.Count > 0 && info.exItems.Count == info.status.Count;

    /// <summary>Three new offers on sale, their six hours starting now.</summary>
    public static ExchangeInfo ResetCurrentExhangeInfo()
    {
        var record = Global.gPlayerData;
        var info = record?.exchange ?? new ExchangeInfo();
        if (record != null) record.exchange = info;
        info.exItems ??= new List<int>();
        info.status ??= new List<int>();
        info.exItems.Clear();
        info.status.Clear();
        foreach (int id in GetRandomItemsId(OffersOnShow))
        {
            info.exItems.Add(id);
            info.status.Add(0);
        }
        info.cdTime = ItmesRefreshTime;
        info.lastTime = RecordClock.UnixSeconds;
        return info;
    }

    public static void InitExchangeItemList()
    {
        if (itemIdArray.Count > 0) return;
        foreach (var (key, cell) in exchangeCfg.AllData)
        {
            itemIdArray.Add(CSUtils.Str2Int(key));
            itemWeightArray.Add(cell.weight);
            totalWeights += cell.weight;
        }
    }

    /// <summary>One row id by weight; -1 when no row is reached.</summary>
    public static int GetOneRandomItemId()
    {
        InitExchangeItemList();
        return PickAt(CSUtils.randomInt(0, totalWeights));
    }

    /// <summary>The row whose running weight first reaches r (0 picks the first row).</summary>
    internal static int PickAt(int r)
    {
        InitExchangeItemList();
        int sum = 0;
        for (int i = 0; i < itemIdArray.Count; i++)
        {
            sum += itemWeightArray[i];
            if (sum >= r) return itemIdArray[i];
        }
        return -1;
    }

    /// <summary>count distinct row ids in pick order (fewer only when the table has fewer rows).</summary>
    public static List<int> GetRandomItemsId(int count)
    {
        InitExchangeItemList();
        var ids = new List<int>(count);
        int wanted = Math.Min(count, itemIdArray.Count);
        while (ids.Count < wanted)
        {
            int id = GetOneRandomItemId();
            if (id != -1 && !ids.Contains(id)) ids.Add(id);
        }
        return ids;
    }

    public static List<exchangeCell> GetRandomItems(int count) =>
        GetRandomItemsId(count).Select(GetConfigItemData).OfType<exchangeCell>().ToList();

    public static int GetConfigItemCount() => exchangeCfg.RowNum;

    public static exchangeCell? GetConfigItemData(int id) => exchangeCfg.getCell(id);

    public static exchangeCell? GetConfigItemData(string key) => exchangeCfg.getCell(key);

    /// <summary>True when an offer on sale costs no more butterflies than the player has.</summary>
    public static bool NeedShowRedDot()
    {
        var info = GetCurrentExhangeInfo();
        int butterflies = Global.gPlayerData?.iButterfly ?? 0;
        for (int i = 0; i < info.exItems!.Count && i < info.status!.Count; i++)
        {
            if (info.status[i] == 1) continue;
            var cell = GetConfigItemData(info.exItems[i]);
            if (cell != null && butterflies >= cell.num02) return true;
        }
        return false;
    }

    /// <summary>
    /// Brings the cooldown to now (the pair's sum is the expiry, so a clock set back waits longer);
    /// true when it ran out and the offers were drawn afresh. Offers drawn more than a day after
    /// now were drawn under a wrong clock: their wait starts again from now rather than lasting
    /// until the calendar reaches that draw.
    /// </summary>
    public static bool UpdateCdTime()
    {
        var info = GetCurrentExhangeInfo();
        if (info.exItems == null || info.exItems.Count == 0) return false;
        long now = RecordClock.UnixSeconds;
        long expiry = info.cdTime + info.lastTime;
        if (ClockRule.IsWrongClockSeconds(expiry - ItmesRefreshTime, now))
        {
            Log.Warning($"[Exchange] the offers were drawn {(expiry - ItmesRefreshTime - now) / 3600} h after the clock's time; their wait starts again from now");
            expiry = now + ItmesRefreshTime;
        }
        long left = expiry - now;
        info.cdTime = (int)Math.Clamp(left, int.MinValue, int.MaxValue);
        info.lastTime = now;
        if (info.cdTime > 0) return false;
        ResetCurrentExhangeInfo();
        return true;
    }

    /// <summary>Grants the offer's reward times scale and marks it sold (when it is still on show).</summary>
    public static void GetExchangeReward(int itemId, float scale)
    {
        var cell = GetConfigItemData(itemId);
        if (cell == null)
        {
            Log.Warning($"[Exchange] offer {itemId} has no row; nothing granted");
            return;
        }
        int amount = (int)MathF.Floor(cell.num01 * scale);
        SaveExchangeWordToPlayerData(cell.type, amount);
        SetItemSoldStatus(itemId);
    }

    /// <summary>
    /// Grants one reward under the exchange's profile: every item kind with the reward sound, slot
    /// coins too; pass experience and unknown kinds grant nothing.
    /// </summary>
    public static void SaveExchangeWordToPlayerData(int kind, int amount) =>
        RewardGrant.Grant(kind, amount, GrantProfile.Exchange);

    public static void SetItemSoldStatus(int itemId)
    {
        var info = GetCurrentExhangeInfo();
        int index = info.exItems!.IndexOf(itemId);
        if (index >= 0 && index < info.status!.Count) info.status[index] = 1;
    }

    /// <summary>-1 when the id is not on show, else its mark (0 on sale, 1 sold).</summary>
    public static int GetItemStatus(int itemId)
    {
        var info = GetCurrentExhangeInfo();
        int index = info.exItems!.IndexOf(itemId);
        return index < 0 || index >= info.status!.Count ? -1 : info.status[index];
    }

    /// <summary>
    /// A card's purchase: pays the price in butterflies; false (with the toast) when there are too
    /// few or no row. The offer stays on sale until its result popup grants it.
    /// </summary>
    public static bool PayForItem(int itemId)
    {
        var record = Global.gPlayerData;
        var cell = GetConfigItemData(itemId);
        if (record == null || cell == null) return false;
        if (record.iButterfly < cell.num02)
        {
            PromptText.CreatePromptText("Not Enough Butterfly resource!");
            return false;
        }
        record.iButterfly -= cell.num02;
        ThirdPartTAEventTool.GetInstance().SetUserData(UserDataType.butterfly, record.iButterfly);
        return true;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        itemIdArray.Clear();
        itemWeightArray.Clear();
        totalWeights = 0;
    }
}
