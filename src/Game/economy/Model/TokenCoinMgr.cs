using System.Globalization;
using Config;
using Engine;

/// <summary>
/// The token-coin upgrades: their states from the record's bought ids, the display order of the
/// shop's token tab, the buff of each track, their prices and the purchase.
/// </summary>
public sealed class TokenCoinMgr
{
    private static TokenCoinMgr? instance;

    /// <summary>Each track's rows by ascending level.</summary>
    public Dictionary<TokenCoinType, List<EquipmentInfoCell>> m_CurTokenCoinCellDic = new();

    /// <summary>The 17 upgrades as shown: Current ones, then Activated, then Locked.</summary>
    public List<TokenCoinData> m_TokenCoinDataList = new();

    public static TokenCoinMgr getInstance()
    {
        if (instance == null)
        {
            instance = new TokenCoinMgr();
            instance.InitTokenCoinList();
        }
        return instance;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => instance = null;

    public void InitTokenCoinList()
    {
        m_CurTokenCoinCellDic = new Dictionary<TokenCoinType, List<EquipmentInfoCell>>();
        m_TokenCoinDataList = new List<TokenCoinData>();
        InitData();
    }

    public void InitData()
    {
        var table = EquipmentInfoConfig.getInstace();
        for (int key = 1; key <= table.RowNum; key++)
        {
            var row = table.getCell(key);
            if (row == null) continue;
            var type = (TokenCoinType)row.equip_type;
            if (!m_CurTokenCoinCellDic.TryGetValue(type, out var rows)) m_CurTokenCoinCellDic[type] = rows = new List<EquipmentInfoCell>();
            rows.Add(row);
        }
        var current = new List<TokenCoinData>();
        var activated = new List<TokenCoinData>();
        var locked = new List<TokenCoinData>();
        foreach (var type in m_CurTokenCoinCellDic.Keys.Order())
        {
            var rows = m_CurTokenCoinCellDic[type];
            rows.Sort(comparer);
            int running = 0;
            foreach (var row in rows)
            {
                var data = new TokenCoinData { id = row.equip_id, tokenCoinType = type, cell = row };
                data.tokenCoinState = GetTokenCoinState(row, row.equip_id, type, ref running);
                (data.tokenCoinState switch { TokenCoinState.Current => current, TokenCoinState.Activated => activated, _ => locked }).Add(data);
            }
        }
        m_TokenCoinDataList.AddRange(current);
        m_TokenCoinDataList.AddRange(activated);
        m_TokenCoinDataList.AddRange(locked);
    }

    /// <summary>Bought: Activated (the running level moves to it); the level after the running one: Current; else Lock.</summary>
    public TokenCoinState GetTokenCoinState(EquipmentInfoCell cell, int id, TokenCoinType type, ref int runningLevel)
    {
        if (Global.gPlayerData?.ActiveTokenBuffs.Contains(id) == true)
        {
            runningLevel = cell.equip_level;
            return TokenCoinState.Activated;
        }
        return cell.equip_level == runningLevel + 1 && IsHaveNext(runningLevel + 1, type) ? TokenCoinState.Current : TokenCoinState.Lock;
    }

    public bool IsHaveNext(int nextLv, TokenCoinType type) =>
        m_CurTokenCoinCellDic.TryGetValue(type, out var rows) && rows.Exists(r => r.equip_level == nextLv);

    public static int comparer(EquipmentInfoCell cell1, EquipmentInfoCell cell2) => cell1.equip_level.CompareTo(cell2.equip_level);

    /// <summary>A track's buff: the values of its bought rows added up.</summary>
    public float GetTokenDataAddBuffValue(TokenCoinType type)
    {
        var bought = Global.gPlayerData?.ActiveTokenBuffs;
        if (bought == null) return 0f;
        var table = EquipmentInfoConfig.getInstace();
        float sum = 0f;
        foreach (int id in bought)
        {
            var row = table.getCell(id);
            if (row != null && row.equip_type == (int)type) sum += row.equip_value;
        }
        return sum;
    }

    public void UpdateTokenCoinData(TokenCoinData data)
    {
        var bought = Global.gPlayerData!.ActiveTokenBuffs;
        if (!bought.Contains(data.id)) bought.Add(data.id);
    }

    /// <summary>The price in token coins, a whole number that may pass 32 bits.</summary>
    public static MoneyData GetPrice(EquipmentInfoCell cell) => PowerUpMgr.getMoneydata(cell.equip_price, cell.equip_price_unit);

    /// <summary>The cost as a row shows it: the price's 7-digit text and the unit's suffix ("13M", "1.3B").</summary>
    public static string GetCostText(EquipmentInfoCell cell) =>
        cell.equip_price.ToString("G7", CultureInfo.InvariantCulture) + (unitsConfig.getInstace().getCell(cell.equip_price_unit)?.unit ?? "");

    /// <summary>
    /// The name a row shows: its track in the edition's language and the table's level form,
    /// "收益加成(lv.1)". The table's own names are English keys and no language row holds them.
    /// </summary>
    public static string GetNameText(EquipmentInfoCell cell, int language = Edition.Current)
    {
        string track = Global.GetLanguageText(cell.equip_type == (int)TokenCoinType.Discount ? "Shop_Other_title02" : "Shop_Other_title01", language);
        return track + "(lv." + cell.equip_level.ToString(CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>A count of token coins as the pages show it, in groups of three ("12,500").</summary>
    public static string BalanceText(long count) => count.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>The badge: "+5%" on Profit, "5%OFF" on Discount, from the value in whole percent rounded up.</summary>
    public static string GetBadgeText(EquipmentInfoCell cell)
    {
        // Rounded to 7 digits first: 0.55 × 100 is 55.000004 in single precision, not 56.
        int percent = (int)Math.Ceiling(Math.Round((double)cell.equip_value * 100, 4));
        string p = percent.ToString(CultureInfo.InvariantCulture);
        return cell.equip_type == (int)TokenCoinType.Discount ? p + "%OFF" : "+" + p + "%";
    }

    /// <summary>
    /// Buys a Current upgrade with token coins. Too few coins: nothing bought, and the caller opens
    /// the coin exchange (false). Bought: the coins go, the id is recorded, the lists are rebuilt
    /// and the shop and the one-key price are told (true). The record is not saved here.
    /// </summary>
    public bool TryBuy(TokenCoinData data)
    {
        var record = Global.gPlayerData!;
        if (data.tokenCoinState != TokenCoinState.Current)
        {
            Log.Warning($"[TokenCoinMgr] upgrade {data.id} is not the next of its track ({data.tokenCoinState}); nothing bought");
            return false;
        }
        if (!record.TrySpendTokenCoins(GetPrice(data.cell))) return false;
        data.tokenCoinState = TokenCoinState.Activated;
        GameEvents.uiEvent.RefreshOwnCoinText?.Invoke(record.iOwnCoin.ToString(CultureInfo.InvariantCulture));
        UpdateTokenCoinData(data);
        InitTokenCoinList();
        GameEvents.uiEvent.RefreshCoinShop?.Invoke();
        GameEvents.uiEvent.RefreshBuyGunBtn?.Invoke(PowerUpMgr.getMostCostEffectiveFish());
        return true;
    }
}
