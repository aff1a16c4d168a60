using System.Globalization;
using Config;
using Engine;

/// <summary>
/// The slot table's weighted pick and its derived lists, and the icon and caption of every reward
/// kind for the pages that show rewards. Built once on first need and kept for the process.
/// </summary>
public static class SlotUtils
{
    private const string SlotAtlas = "UIAtlas/slot/";

    private static slotConfig _slotCfg => slotConfig.getInstace();

    private static List<slotCell>? _itemArray;
    private static List<int>? itemIdArray;
    private static List<int>? itemWeightArray;
    private static int totalWeights;
    private static List<Sprite>? _slotImgArray;

    /// <summary>Empty results in a row since the last win or forced win; kept in memory only.</summary>
    public static int continueSlotEmptyNum;

    /// <summary>The draw of the weighted pick: an integer from 0 to the weight sum (tests replace it).</summary>
    private static readonly Func<int, int> GameDraw = static total => CSUtils.randomInt(0, total);
    internal static Func<int, int> Draw = GameDraw;

    public static int TotalWeights => totalWeights;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        _itemArray = null;
        itemIdArray = null;
        itemWeightArray = null;
        totalWeights = 0;
        _slotImgArray = null;
        continueSlotEmptyNum = 0;
        Draw = GameDraw;
    }

    /// <summary>The rows with keys 100 to 100 + RowNum − 1, their keys and weights, in key order (new lists every call).</summary>
    public static void initSlotItemInfo()
    {
        var items = new List<slotCell>();
        var ids = new List<int>();
        var weights = new List<int>();
        int total = 0;
        for (int key = 100; key < 100 + _slotCfg.RowNum; key++)
        {
            var row = _slotCfg.getCell(key);
            if (row == null) continue;
            items.Add(row);
            ids.Add(key);
            weights.Add(row.weight);
            total += row.weight;
        }
        _itemArray = items;
        itemIdArray = ids;
        itemWeightArray = weights;
        totalWeights = total;
    }

    /// <summary>The reel icons of the rows that pay something, in key order.</summary>
    public static void updateAllSlotImgs()
    {
        var sprites = new List<Sprite>();
        foreach (int key in itemIdArray ?? [])
        {
            var row = getItemData(key);
            if (row == null || row.type == (int)SlotBonusType.Invalid) continue;
            if (getSlotSpriteFrame(row) is { } sprite) sprites.Add(sprite);
        }
        _slotImgArray = sprites;
    }

    private static void EnsureLists()
    {
        if (_itemArray != null) return;
        initSlotItemInfo();
        updateAllSlotImgs();
    }

    public static slotCell? getItemData(int key) => _slotCfg.getCell(key);

    /// <summary>One weighted pick: r from 0 to the weight sum, both ends at half weight; the first row whose running sum reaches r.</summary>
    public static slotCell getRandomItem()
    {
        EnsureLists();
        return PickAt(Draw(totalWeights));
    }

    /// <summary>The row the draw r lands on (0 is the first row, the weight sum the last).</summary>
    internal static slotCell PickAt(int r)
    {
        EnsureLists();
        var items = _itemArray!;
        int sum = 0;
        for (int i = 0; i < items.Count; i++)
        {
            sum += itemWeightArray![i];
            if (sum >= r) return items[i];
        }
        return items[^1];
    }

    /// <summary>A weighted pick repeated until it pays something.</summary>
    public static slotCell getRandomValidSlotItem()
    {
        slotCell row;
        do row = getRandomItem();
        while (row.type == (int)SlotBonusType.Invalid);
        return row;
    }

    public static Sprite? getRandomSlotSpriteFrame() => getSlotSpriteFrame(getRandomValidSlotItem());

    /// <summary>count different reel icons, drawn uniformly; nothing before the icons are built.</summary>
    public static List<Sprite>? getRandValidSlotSpriteFrames(int count)
    {
        if (_slotImgArray == null || _slotImgArray.Count == 0) return null;
        return CSUtils.randomArrayItems(_slotImgArray, count);
    }

    public static Sprite? getSlotSpriteFrame(slotCell? row) =>
        row == null ? null : Game.ResourceMgr.LoadSprite(string.Format(CultureInfo.InvariantCulture, "{0}{1}", SlotAtlas, row.slotImg));

    /// <summary>The first row in key order with that kind, or nothing.</summary>
    public static slotCell? getSlotCellItem(int kind)
    {
        EnsureLists();
        foreach (var row in _itemArray!)
            if (row.type == kind) return row;
        return null;
    }

    public static Sprite? getSlotSpriteFrame(int kind) => getSlotCellItem(kind) is { } row ? getSlotSpriteFrame(row) : null;

    /// <summary>The caption key of the kind's first row; "" when no row has it.</summary>
    public static string GetSlotBonusNameWithType(int kind) => getSlotCellItem(kind)?.name ?? "";

    /// <summary>The icon of any reward kind, "item01" to "item09", whether or not the slot pays it; nothing for kinds below 1 or above 9.</summary>
    public static Sprite? GetAwardSprite(int kind)
    {
        if (kind < 1) return null;
        if (kind > 9) return Game.ResourceMgr.LoadSprite(SlotAtlas);
        return Game.ResourceMgr.LoadSprite(SlotAtlas + "item0" + kind.ToString(CultureInfo.InvariantCulture));
    }
}
