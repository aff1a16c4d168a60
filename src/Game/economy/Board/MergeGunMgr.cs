using System.Numerics;
using Config;
using Engine;
using Engine.UI;

/// <summary>
/// The merge board of the main menu: lays out the twelve slots and the drag controller, places
/// every character the game gives in a random free slot, follows merges with the queue of
/// characters that found the board full, points the tutorial at the board, and performs the
/// rebirth.
/// </summary>
public sealed class MergeGunMgr
{
    public delegate GunItem? GetGunItemFun(GameObject go);

    public delegate void DragEndCallBack(int state);

    public const string SlotTemplate = "UIPrefab/MergeItem";
    public const string FullBoardTimer = "Guide_MergeGun";

    public int CurGunItemCount;
    private readonly List<GunItem> _GunItemList = new(GameDefine.Merge_Total_Num);
    private GunItemDrag? _itemDrag;
    public RectTransform? gunNodeTrans;
    public int MaxCol = GameDefine.Merge_MaxCol;
    public int MaxRow = GameDefine.Merge_MaxRow;
    public float TopOffset = 80;

    public List<GunItem> _curItemList => _GunItemList;

    public GunItemDrag? ItemDrag => _itemDrag;

    private static PlayerData? Record => Global.gPlayerData;

    /// <summary>Builds the board under <paramref name="trans"/>; the main menu calls it once.</summary>
    public void InitItem(RectTransform trans)
    {
        gunNodeTrans = trans;
        var record = Record;
        CurGunItemCount = UserLevelDataConfig.getInstace().getCell(record?.iPlayerLv ?? 1)?.max_plane ?? GameDefine.Merge_Total_Num;
        var dragIcon = trans.Find("DragIcon");
        if (dragIcon != null) _itemDrag = new GunItemDrag(dragIcon, go => GetGunItem(go), onDragEndCallBack, _GunItemList);
        else Log.Error("[MergeGunMgr] the board has no DragIcon: drags do nothing");
        trans.GameObject.AddMissingComponent<BoardQuitGuard>().Drag = _itemDrag;
        CreateGunItemGrid();
        GameEvents.uiEvent.CreateGun = CreateItem;
        GameEvents.uiEvent.RefreshEarningsText?.Invoke(getEarnings());
        if (record != null && record.CanGetSubscribeReward() && !GuideMgr.Inst.getIsGuide())
        {
            // The reward page's close raises the hook; leaving before that must not lose the time away.
            record.AwaitOffLineLook();
            PageMgr.ShowPage<UISubscribeReward>();
            return;
        }
        GameEvents.uiEvent.GetAllGunEarnings?.Invoke(PowerUpMgr.getEarningMoneyData());
    }

    /// <summary>The horizontal start factor of a row of d slots.</summary>
    private static float RowFactor(int d) => d switch { 1 => 2.0f, 2 => 1.5f, 3 => 1.3f, 4 => 1.25f, 5 => 1.2f, _ => 1.5f };

    /// <summary>Lays the slots out in rows from the top, creating the ones still missing.</summary>
    public void CreateGunItemGrid()
    {
        if (gunNodeTrans == null) return;
        CurGunItemCount = MaxCol * MaxRow;
        var template = UIResources.Load(SlotTemplate);
        if (template == null)
        {
            Log.Error("[MergeGunMgr] no slot template " + SlotTemplate);
            return;
        }
        float W = gunNodeTrans.Rect.Width;
        float w = template.Transform.SizeDelta.X;
        int c = CurGunItemCount * 0.5f > MaxRow ? (int)Math.Ceiling(CurGunItemCount / (double)MaxRow) : 2;
        float h = (W - w * MaxCol) / (MaxCol + 1) + 15;
        int placed = 0;
        for (int r = 0; r < MaxRow && placed < CurGunItemCount; r++)
        {
            int d = Math.Min(c, CurGunItemCount - r * c);
            if (d <= 0) break;
            float y = TopOffset - 220 * r;
            float x0 = -0.5f * (h * (d + 1) + RowFactor(d) * w * d);
            for (int k = 1; k <= d && placed < CurGunItemCount; k++, placed++)
            {
                float x = x0 + k * (h + w);
                int index = r * c + k - 1;
                if (index < _GunItemList.Count && _GunItemList[index].transform != null)
                {
                    _GunItemList[index].transform!.AnchoredPosition = new Vector2(x, y);
                    _GunItemList[index].UpdateCenterPos();
                    continue;
                }
                var copy = GameObject.Instantiate(template, gunNodeTrans);
                copy.Name = "gunItem" + index;
                copy.Transform.SetAsFirstSibling();
                copy.Transform.AnchoredPosition = new Vector2(x, y);
                _GunItemList.Add(new GunItem(copy.Transform, _itemDrag, index));
            }
        }
    }

    public void CreateItem(int gunid, CreateGunType createtype, Action<GunItem?> cb) => RandIndexCreateItem(gunid, createtype, cb);

    /// <summary>A random free slot takes the character; a full board answers with nothing.</summary>
    public void RandIndexCreateItem(int gunid, CreateGunType createtype, Action<GunItem?> cb)
    {
        var free = new List<GunItem>();
        for (int i = 0; i < CurGunItemCount && i < _GunItemList.Count; i++)
            if (_GunItemList[i].isCanCreate) free.Add(_GunItemList[i]);
        if (free.Count == 0)
        {
            cb(null);
            return;
        }
        var slot = free[Math.Min((int)CSUtils.randomFloat(0, free.Count), free.Count - 1)];
        slot.CreateGuns(gunid, createtype);
        cb(slot);
        TimerMgr.Instance?.AddTimer(FullBoardTimer, 3f, Guide_MergeGun);
        GameEvents.uiEvent.RefreshEarningsText?.Invoke(getEarnings());
    }

    /// <summary>What follows a drop: after a merge the income label, the mission, the tutorial or the queue head.</summary>
    public void onDragEndCallBack(int state)
    {
        if (state != GunItemDrag.Merge) return;
        GameEvents.uiEvent.RefreshEarningsText?.Invoke(getEarnings());
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.MergeRole, 1);
        var record = Record;
        if (record == null) return;
        List<object>? list;
        ThirdPartEventType guideEvent;
        switch (record.guideStep)
        {
            case 4:
                if (UIGuide.isOnShow) PageMgr.ClosePage<UIGuide>();
                list = UIMainMenu.BuyBtn != null ? new List<object> { UIMainMenu.BuyBtn } : new List<object>();
                guideEvent = ThirdPartEventType.guide_step4;
                break;
            case 6:
                if (UIGuide.isOnShow) PageMgr.ClosePage<UIGuide>();
                list = IsHaveSameGunIdItem();
                if (list != null) list.AddRange(GunItemDrag.AllListGame);
                guideEvent = ThirdPartEventType.guide_step6;
                break;
            case 7:
                if (UIGuide.isOnShow) PageMgr.ClosePage<UIGuide>();
                list = UIMainMenu.startGameBtn != null ? new List<object> { UIMainMenu.startGameBtn } : new List<object>();
                guideEvent = ThirdPartEventType.guide_step7;
                break;
            default:
                PlaceQueueHead();
                return;
        }
        GuideMgr.Inst.nextGuide(true, false, list);
        ThirdPartEventTool.TD_NormalEvent(guideEvent, "end");
        ThirdPartTAEventTool.GetInstance().GuideFinishEvent(guideEvent.ToString());
    }

    /// <summary>The oldest waiting character comes to the board when a slot takes it.</summary>
    public void PlaceQueueHead()
    {
        var record = Record;
        if (record == null || record.GetWaitCreatGunInfosCount == 0) return;
        var head = record.GetWaitCreatGunInfo();
        if (head == null) return;
        var type = head.creatType == CreatGunInfoType.HIGH ? CreateGunType.FreeGuns : CreateGunType.UFOFreeGuns;
        GameEvents.uiEvent.CreateGun?.Invoke(head.gunID, type, slot =>
        {
            if (slot != null) record.RemoveWaitCreatGunInfos();
        });
    }

    /// <summary>The tutorial's next pointer at the board, by step.</summary>
    public void checkGuideStep()
    {
        var record = Record;
        if (record == null) return;
        switch (record.guideStep)
        {
            case 3:
            {
                var list = new List<object>();
                if (GetGunItemObjByIndex(0) is { } a) list.Add(a);
                if (GetGunItemObjByIndex(1) is { } b) list.Add(b);
                list.AddRange(GunItemDrag.AllListGame);
                GuideMgr.Inst.nextGuide(true, false, list);
                break;
            }
            case 4:
            case 6:
            case 7:
            {
                var pair = IsHaveSameGunIdItem();
                if (pair == null) return;
                pair.AddRange(GunItemDrag.AllListGame);
                PageMgr.ShowPage<UIGuide>(pair);
                break;
            }
            case 5:
                if (UIMainMenu.BuyBtn != null) PageMgr.ShowPage<UIGuide>(new List<object> { UIMainMenu.BuyBtn });
                break;
            case 8:
                if (UIMainMenu.startGameBtn != null) PageMgr.ShowPage<UIGuide>(new List<object> { UIMainMenu.startGameBtn });
                break;
        }
    }

    /// <summary>A full board with no pair: the finger shows the way from the lowest character to the dustbin.</summary>
    public void Guide_MergeGun()
    {
        var record = Record;
        if (record == null || record.guideStep < 8 || IsHaveSameGunIdItem() != null) return;
        if (GetCurrentGunCount() != GameDefine.Merge_Total_Num) return;
        if (GetMinGunItem() is { GunObj: { } from } && UIMainMenu.TrashBtn != null)
            GameEvents.uiEvent.BeignMainGuide?.Invoke(from, UIMainMenu.TrashBtn, Vector2.Zero, new Vector2(0, -100));
    }

    /// <summary>The first same-level pair in slot order (boxes skipped), or nothing.</summary>
    public List<object>? IsHaveSameGunIdItem()
    {
        for (int i = 0; i < _GunItemList.Count; i++)
        {
            var a = _GunItemList[i];
            if (a.GunId <= 0 || a.isBoxState) continue;
            for (int j = i + 1; j < _GunItemList.Count; j++)
            {
                var b = _GunItemList[j];
                if (b.isBoxState || b.GunId != a.GunId) continue;
                if (a.GunObj is { } ao && b.GunObj is { } bo) return new List<object> { ao, bo };
            }
        }
        return null;
    }

    /// <summary>The open slot with the lowest level; the first of equals.</summary>
    public GunItem? GetMinGunItem()
    {
        GunItem? min = null;
        foreach (var item in _GunItemList)
            if (item.GunId > 0 && !item.isBoxState && (min == null || item.GunId < min.GunId)) min = item;
        return min;
    }

    /// <summary>Saved slots with a character, boxes included.</summary>
    public int GetCurrentGunCount() => Record?.curItemGunId.Count(l => l > 0) ?? 0;

    /// <summary>The slot whose object or art is <paramref name="go"/>; of several, the last.</summary>
    public GunItem? GetGunItem(GameObject go)
    {
        GunItem? found = null;
        foreach (var item in _GunItemList)
            if (item.GunObj == go || item.GunIconObj == go) found = item;
        return found;
    }

    public GameObject? GetGunItemObjByIndex(int i) => i >= 0 && i < _GunItemList.Count ? _GunItemList[i].GunObj : null;

    /// <summary>A level's name in the game language.</summary>
    public string GetGunName(int gunId)
    {
        var row = gunConfig.getInstace().getCell(gunId);
        if (row == null) return "";
        int lang = Global.GetSystemLanguage();
        if (CSUtils.IsCurrentChineseLanguage()) return lang == 41 ? row.name_t : row.name;
        return lang switch { 23 => row.name_kr, 22 => row.name_jp, _ => row.name };
    }

    /// <summary>The money bar's income label of the board.</summary>
    public string getEarnings() => PowerUpMgr.getEarnings(_GunItemList);

    /// <summary>Closed boxes replay their idle animation when the menu shows.</summary>
    public void ShowGunItem()
    {
        foreach (var item in _GunItemList)
            if (item.isBoxState) item.BoxShow();
    }

    public void ClearCurrentGunItems()
    {
        var record = Record;
        if (record == null) return;
        for (int i = 0; i < record.curItemGunId.Count; i++) record.curItemGunId[i] = -1;
    }

    /// <summary>Every slot is rebuilt from the saved entries.</summary>
    public void ReInitItem()
    {
        if (gunNodeTrans == null) return;
        foreach (var item in _GunItemList) item.TruelyDestroy();
        _GunItemList.Clear();
        var record = Record;
        if (record != null) record.iMaxLockedGunId = 1;
        CurGunItemCount = UserLevelDataConfig.getInstace().getCell(record?.iPlayerLv ?? 1)?.max_plane ?? GameDefine.Merge_Total_Num;
        CreateGunItemGrid();
    }

    /// <summary>
    /// The board starts again from one level-1 character on the next tier: purchase counts
    /// cleared, coins set to 200 level-1 prices of the new tier after the (capped) discount.
    /// </summary>
    public void RebirthRole()
    {
        var record = Record;
        if (record == null) return;
        record.iMaxLockedGunId = 1;
        record.iRebirth += 1;
        ClearCurrentGunItems();
        if (record.curItemGunId.Count > 0) record.curItemGunId[0] = 1;
        ReInitItem();
        record.ClearBuyRecord();
        // The discount every buy honours: a stored total of 1 or more must not zero the coins or turn them negative.
        record.nOwnMoney = PowerUpMgr.GetDiscountedPrice(PowerUpMgr.getShopPirce(1)) * 200;
        GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(new MoneyData(0), record.nOwnMoney, false);
        GameEvents.uiEvent.OnRebirthRole?.Invoke();
    }

    /// <summary>Does nothing.</summary>
    public void DestroyItem() { }
}
