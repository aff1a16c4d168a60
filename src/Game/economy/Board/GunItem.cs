using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// One of the twelve slots of the merge board: the character it holds (or a closed gift box over
/// a new one), its income paid once per cycle, the drags that start on it and the level rise that
/// ends a merge. Only the level is saved, in the record's slot list.
/// </summary>
public class GunItem
{
    /// <summary>The tint of a character while it is dragged.</summary>
    public static readonly Color greycolor = new(1f, 1f, 1f, 0.5f);

    /// <summary>The drop-overlap rectangle, from a position's lower-left corner.</summary>
    public static readonly Vector2 sizeRectOverlap = new(100, 180);

    /// <summary>The tag every slot object carries.</summary>
    public const string Tag = "GunsItem";

    /// <summary>How far a pointer entering the slot lifts the art.</summary>
    private const float LiftOffset = 10f;

    public int curgunid = -1;
    public int index;
    public RectTransform? transform;
    public GunItemDrag? itemdrag;
    public Image? bgImg;
    public Image? gunIcon;
    public GameObject? boxObj;
    public Image? boxImage1, boxImage2;
    public SimpleAnimator? boxAnimator;
    public Label? levelText;
    public GameObject? levelBG;
    public bool isgrey;
    public bool ishaveGuns;
    public bool isDarging;
    public bool isInUpgardeTime;
    public bool isBoxState;
    public float period;
    public float curTime;
    public MoneyData earnings = new(0);
    public Vector2 CenterPos;
    public Vector3 gunIconFirstScale = Vector3.One;
    public Tween? curBoxTw;
    public RectTransform? recTrans;
    public Vector2 orgPos;
    public bool isEnterMoved;
    public Tween? lightTwen;
    public Coroutine? m_coCheckEnter;
    // The lift routine runs on the slot's own pointer relay, so it ends with the slot object.
    private EventTriggerListener? relay;
    private bool subscribed;

    public GunItem(RectTransform trans, GunItemDrag? drag, int index)
    {
        transform = trans;
        itemdrag = drag;
        this.index = index;
        recTrans = trans;
        CenterPos = trans.AnchoredPosition;

        bgImg = trans.GameObject.GetComponent<Image>();
        FestivaldecResourcesMgr.GetInstance().SetFestivaldecImage(bgImg, FestivaldecResourcesType.combinebottom);

        var listener = EventTriggerListener.Get(trans.GameObject);
        relay = listener;
        listener.onEnter = OnEnter;
        listener.onClick = boxClick;
        listener.onBeginDrag = OnBeginDrag;
        listener.onDrag = OnDrag;
        listener.onEndDrag = OnEndDrag;

        gunIcon = trans.Find("imgMan")?.GameObject.GetComponent<Image>();
        if (gunIcon != null)
        {
            orgPos = gunIcon.Transform.AnchoredPosition;
            gunIcon.RaycastTarget = true;
            gunIconFirstScale = gunIcon.Transform.LocalScale;
        }

        boxObj = trans.Find("TypeBox")?.GameObject;
        var box = boxObj?.Transform.Find("box");
        boxAnimator = box?.GameObject.GetComponent<SimpleAnimator>();
        boxAnimator?.Stop();
        var image1 = box?.Find("baoxiang01");
        boxImage1 = image1?.GameObject.GetComponent<Image>();
        boxImage2 = image1?.Find("baoxiang02")?.GameObject.GetComponent<Image>();
        boxObj?.SetActive(false);

        trans.GameObject.Tag = Tag;

        levelText = trans.Find("imgLvBg/lv_text")?.GameObject.GetComponent<Label>();
        if (levelText != null) levelText.RaycastTarget = false;
        levelBG = trans.Find("imgLvBg")?.GameObject;

        var record = Global.gPlayerData;
        int saved = record != null && index >= 0 && index < record.curItemGunId.Count ? record.curItemGunId[index] : 0;
        if (saved <= 0) DestroyGun();
        else
        {
            ActiveGuns(saved);
            curTime = (float)CSUtils.randomFloat(0, 3);
        }

        GameEvents.common.UpdateEvent += Update;
        subscribed = true;
    }

    /// <summary>0 when empty; the held level, one higher while a merge onto it animates.</summary>
    public int GunId => curgunid <= 0 ? 0 : isInUpgardeTime ? curgunid + 1 : curgunid;

    /// <summary>Empty, so placement may use it.</summary>
    public bool isCanCreate => !ishaveGuns;

    public bool IsBOXState => isBoxState;

    public GameObject? GunObj => transform?.GameObject;

    public GameObject? GunIconObj => gunIcon?.GameObject;

    public Vector2 CurGunCenterPos => CenterPos;

    public Vector3 originLocalScale => gunIconFirstScale;

    private static PlayerData? Record => Global.gPlayerData;

    /// <summary>Shows a level: income, text, art; the box closes.</summary>
    public void ActiveGuns(int gunid)
    {
        if (!ishaveGuns)
        {
            SetActive(true);
            ishaveGuns = true;
        }
        CrashlyticsMgr.GetInstance().SetCustomKey("setgunid", gunid.ToString(CultureInfo.InvariantCulture));
        curgunid = gunid;
        var record = Record;
        if (record != null && index >= 0 && index < record.curItemGunId.Count) record.curItemGunId[index] = gunid;
        var row = gunConfig.getInstace().getCell(gunid);
        if (row == null)
        {
            CrashlyticsMgr.GetInstance().SetCustomKey("Cell is null", gunid.ToString(CultureInfo.InvariantCulture));
            Log.Error("Cell is null:" + gunid);
            return;
        }
        int rebirth = record?.iRebirth ?? 0;
        var money = PowerUpMgr.getMoneydata(row.earning, row.earningunit + 9 * rebirth);
        earnings = money * row.circletime * (1f + (record?.GetTotalBuffValue(2) ?? 0f));
        period = row.circletime;
        if (levelText != null)
        {
            levelText.Text = gunid.ToString(CultureInfo.InvariantCulture);
            levelText.Color = RebirthUtils.GetRoleNameTxtColor(rebirth);
        }
        if (gunIcon != null) gunIcon.Sprite = loadGunSprite(row);
        boxObj?.SetActive(false);
        var badge = RebirthUtils.GetRoleLevelBgSprite(rebirth);
        if (badge != null && levelBG?.GetComponent<Image>() is { } badgeImage) badgeImage.Sprite = badge;
    }

    /// <summary>The art of a gun row: "UIAtlas/man/gun_" and its level in two digits.</summary>
    public Sprite? loadGunSprite(gunCell? cell)
    {
        string? key = cell == null ? null : CSUtils.getFirstIdWithValue(gunConfig.getInstace().AllData, cell);
        if (key != null && int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
            return Game.ResourceMgr.LoadSprite(ArtPath(level));
        var crash = CrashlyticsMgr.GetInstance();
        crash.SetCustomKey("cell ", cell?.name ?? "null");
        crash.SetCustomKey("gunConfigID ", key ?? "");
        crash.LogException(new FormatException("gun row without a level key: " + (key ?? "null")));
        return Game.ResourceMgr.LoadSprite("");
    }

    /// <summary>The sprite path of a level's portrait.</summary>
    public static string ArtPath(int level) => string.Format(CultureInfo.InvariantCulture, "UIAtlas/man/gun_{0:D2}", level);

    /// <summary>Empties the slot (a boxed or merging slot is never emptied this way).</summary>
    public void DestroyGun()
    {
        var record = Record;
        if (record != null && index >= 0 && index < record.curItemGunId.Count) record.curItemGunId[index] = -1;
        SetActive(false);
        curgunid = -1;
        isgrey = false;
        ishaveGuns = false;
        isDarging = false;
    }

    /// <summary>The slot leaves the board for good (a rebuild); the saved entry stays.</summary>
    public void TruelyDestroy()
    {
        if (transform != null) GameObject.Destroy(transform.GameObject);
        SetActive(false);
        isgrey = ishaveGuns = isDarging = false;
        curgunid = -1;
        transform = null;
        lightTwen?.Kill();
        curBoxTw?.Kill();
        if (m_coCheckEnter != null && relay != null && !relay.IsDestroyed) relay.StopCoroutine(m_coCheckEnter);
        // A replaced slot leaves the tick: it has nothing to pay and nothing to show.
        if (subscribed) GameEvents.common.UpdateEvent -= Update;
        subscribed = false;
    }

    /// <summary>True shows every child but the box (and replays a closed box); false hides them all.</summary>
    public void SetActive(bool isShow)
    {
        if (transform == null) return;
        foreach (var child in transform.Children)
        {
            if (isShow && child.GameObject.Name == "TypeBox") continue;
            child.GameObject.SetActive(isShow);
        }
        if (isShow && isBoxState)
        {
            boxObj?.SetActive(true);
            PlayBoxIdle();
        }
    }

    /// <summary>Places a new character, in the box of its kind.</summary>
    public void CreateGuns(int GunId, CreateGunType type)
    {
        switch (type)
        {
            case CreateGunType.OneKeyBuy: ActiveGuns(GunId); break;
            case CreateGunType.FreeGuns: ActiveGuns(GunId); changeToBox(3); break;
            case CreateGunType.UFOFreeGuns: ActiveGuns(GunId); changeToBox(2); break;
            case CreateGunType.ShopBuy: ActiveGuns(GunId); changeToBox(1); break;
        }
    }

    /// <summary>Closes the character in a gift box that opens by itself 10 s later.</summary>
    public void changeToBox(int state)
    {
        gunIcon?.GameObject.SetActive(false);
        string kind = state.ToString(CultureInfo.InvariantCulture);
        if (boxImage1 != null) boxImage1.Sprite = Game.ResourceMgr.LoadSprite("UIAtlas/man/typeBox_" + kind + "1");
        if (boxImage2 != null) boxImage2.Sprite = Game.ResourceMgr.LoadSprite("UIAtlas/man/typeBox_" + kind + "2");
        boxObj?.SetActive(true);
        isBoxState = true;
        levelText?.GameObject.SetActive(false);
        levelBG?.SetActive(false);
        // A later tap may open it first; the late call then finds it open and does nothing.
        curBoxTw = Tweens.Value(1000, 0, 10f, _ => { }).OnComplete(() => boxClick(null));
        if (state == 3) PlayBoxDown();
        else PlayBoxIdle();
    }

    /// <summary>A tap (or the 10 s timer) opens a closed box half a second later.</summary>
    public void boxClick(GameObject? go)
    {
        if (!isBoxState) return;
        PlayBoxOpen();
        string name = transform != null && transform.ChildCount > 0
            ? "boxClick" + transform.GameObject.Name
            : "boxClick" + "null" + CSUtils.randomInt(0, 999999).ToString(CultureInfo.InvariantCulture);
        TimerMgr.Instance?.AddTimer(name, 0.5f, () => Reveal(name));
    }

    private void OpenBoxNow()
    {
        curBoxTw?.Kill();
        Reveal("boxOpen" + (transform?.GameObject.Name ?? index.ToString(CultureInfo.InvariantCulture)));
    }

    private void Reveal(string timerName)
    {
        TimerMgr.Instance?.Destroy(timerName);
        if (transform == null) return;
        bool otherPage = false;
        foreach (var page in PageMgr.allPages?.Values ?? Enumerable.Empty<UIPage>())
            if (page.isActive() && page.name != "UIMainMenu" && page.name != "UIScreenHint") { otherPage = true; break; }
        var crash = CrashlyticsMgr.GetInstance();
        if (gunIcon == null) crash.SetCustomKey("gunIcon", "gunIcon == null");
        if (boxObj == null) crash.SetCustomKey("boxObj", "boxObj == null");
        if (levelText == null) crash.SetCustomKey("levelText", "levelText == null");
        if (levelBG == null) crash.SetCustomKey("levelBG", "levelBG == null");
        crash.SetCustomKey("curgunid", curgunid.ToString(CultureInfo.InvariantCulture));
        if (gunIcon != null)
        {
            gunIcon.Sprite = loadGunSprite(gunConfig.getInstace().getCell(curgunid));
            gunIcon.GameObject.SetActive(true);
        }
        boxObj?.SetActive(false);
        if (!otherPage)
            Game.PlayEffect.PlayGameEffect(ObjType.gun_baoxiang, new Vector3(0, 50, 0), new Vector3(0, 0, 1), transform.GameObject, 2f, null);
        isBoxState = false;
        levelText?.GameObject.SetActive(true);
        levelBG?.SetActive(true);
    }

    /// <summary>Replays a closed box's idle animation (the board does it each time the menu shows).</summary>
    public void BoxShow()
    {
        if (isBoxState) PlayBoxIdle();
    }

    public void PlayBoxOpen() => boxAnimator?.Play("TypeBox_common_ain02");

    public void PlayBoxDown() => boxAnimator?.Play("xiangzi_drop");

    public void PlayBoxIdle() => boxAnimator?.Play("TypeBox_common_ain");

    /// <summary>The income tick: one payout per cycle, the cycle shortened by the speed buffs.</summary>
    public void Update(float deltaTime)
    {
        if (!ishaveGuns) return;
        curTime += deltaTime;
        var record = Record;
        if (record == null) return;
        int f = (record.isSpeedUpTime ? 2 : 0) + (record.isSpeedUpTime5 ? 5 : 0);
        float threshold = f > 0 ? period / f : period;
        if (curTime < threshold) return;
        revenue();
        // Time past the threshold is dropped, so a long frame never pays twice.
        curTime = 0;
    }

    public void revenue()
    {
        Record?.ChangeMoney2(earnings);
        if (GameEvents.uiEvent.PlayEarningsTextUp != null && transform != null)
            GameEvents.uiEvent.PlayEarningsTextUp(earnings.getShowLabel(), transform.LocalPosition);
    }

    /// <summary>Rises by n levels: the end of a merge, or a free level-up.</summary>
    public void upgradeGuns(int n)
    {
        isInUpgardeTime = false;
        var record = Record;
        if (record == null || curgunid >= GameDefine.MaxGunId || curgunid <= 0) return;
        int before = curgunid;
        int next = curgunid + n;
        if (next > record.iMaxLockedGunId)
        {
            record.iMaxLockedGunId = Math.Min(next, GameDefine.MaxGunId);
            var analytics = ThirdPartTAEventTool.GetInstance();
            analytics.SetUserData(UserDataType.role_level, record.iMaxLockedGunId);
            ThirdPartEventTool.TD_TypeNumberEvent(ThirdPartEventType.getlevel, record.iMaxLockedGunId, 2);
            analytics.GetLevelEvent(record.iMaxLockedGunId);
            GameEvents.uiEvent.unLockGuns?.Invoke(next);
            GameEvents.uiEvent.RefreshBuyGunBtn?.Invoke(PowerUpMgr.getMostCostEffectiveFish());
            PresentSuperMgr.GetInstance().GunTriggerGift();
        }
        AddPlayerExp(gunConfig.getInstace().getCell(before)?.merge_exp ?? 0);
        ActiveGuns(next);
        // A character still in its gift box (a shop buy raised by the free level-up): the rise has
        // closed the box over nothing, so it opens now rather than look like an empty slot until its time.
        if (isBoxState) OpenBoxNow();
        GameEvents.uiEvent.DragCreateGun?.Invoke(next);
    }

    /// <summary>Player experience: at most one level per call, nothing past the table's last row.</summary>
    public void AddPlayerExp(int exp)
    {
        var record = Record;
        if (record == null) return;
        record.iPlayerExp += exp;
        var table = UserLevelDataConfig.getInstace();
        var row = table.getCell(record.iPlayerLv);
        if (row != null && record.iPlayerExp >= row.level_up_exp)
        {
            if (record.iPlayerLv + 1 > table.RowNum) return;
            record.iPlayerLv += 1;
            record.iPlayerExp -= row.level_up_exp;
            if (GameDefine.DisplayPlayerLvUp && record.iGuideId >= 10) GameEvents.uiEvent.RefreshGunList?.Invoke();
        }
        GameEvents.uiEvent.RefreshLvExp?.Invoke();
    }

    /// <summary>A pointer entering lifts the art a little until the touches end.</summary>
    public void OnEnter(GameObject? go)
    {
        if (isBoxState && isEnterMoved && isDarging) return;
        if (gunIcon == null) return;
        gunIcon.Transform.AnchoredPosition = isgrey ? orgPos : orgPos + new Vector2(0, LiftOffset);
        isEnterMoved = true;
        if (relay != null && !relay.IsDestroyed) m_coCheckEnter = relay.StartCoroutine(CoCheckEnter());
    }

    private System.Collections.IEnumerator CoCheckEnter()
    {
        yield return WaitForEndOfFrame.Instance;
        while (EventSystem.Current?.GetPointer() is { IsPressed: true } p && p.PointerEnter != null) yield return WaitForEndOfFrame.Instance;
        if (isEnterMoved && ishaveGuns && gunIcon != null) gunIcon.Transform.AnchoredPosition = orgPos;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (isBoxState || !ishaveGuns || isgrey || RefusesDrags) return;
        if (gunIcon != null) itemdrag?.OnBeginDrag(this, gunIcon.Transform.Position);
        isDarging = true;
        ChangeGrey();
        if (gunIcon != null) gunIcon.Transform.AnchoredPosition = orgPos;
        GameEvents.uiEvent.EndMainGuide?.Invoke();
    }

    public void OnDrag(PointerEventData data)
    {
        if (isDarging) itemdrag?.OnDrag(this, data);
        GameEvents.uiEvent.EndMainGuide?.Invoke();
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (isDarging)
        {
            if (GunId == 0) Log.Error("this.GunId == 0");
            itemdrag?.OnEndDrag(this, data);
            isDarging = false;
            isgrey = false;
            if (gunIcon != null) gunIcon.Color = new Color(1f, 1f, 1f, 1f);
        }
        GameEvents.uiEvent.EndMainGuide?.Invoke();
    }

    /// <summary>
    /// A slot whose merge is still animating takes no drag and no drop: its old level is on show
    /// while it already counts one higher, and the rise at the end must find it where it was.
    /// </summary>
    public bool RefusesDrags => isInUpgardeTime;

    public void ChangeGrey()
    {
        isgrey = true;
        if (gunIcon != null) gunIcon.Color = greycolor;
    }

    /// <summary>The warm tint of a tile that could take the dragged character.</summary>
    private static readonly Color ShowyTint = new(1f, 0.86f, 0.5f, 1f);

    /// <summary>The pulse (and warm tint) of a slot that could take the dragged character.</summary>
    public void ChangeToShowy(bool isShowy)
    {
        if (isShowy)
        {
            lightTwen?.Kill();
            var bg = bgImg?.Transform;
            if (bg == null) return;
            bgImg!.Color = ShowyTint;
            lightTwen = Tweens.Value(1f, 1.1f, 0.5f, v => bg.LocalScale = new Vector3(v, v, 1))
                .SetLoops(100, LoopType.Yoyo).SetLink(bg.GameObject);
            return;
        }
        lightTwen?.Kill();
        lightTwen = null;
        if (bgImg == null) return;
        bgImg.Transform.LocalScale = Vector3.One;
        bgImg.Color = new Color(1f, 1f, 1f, 1f);
    }

    public void UpdateCenterPos()
    {
        if (transform != null) CenterPos = transform.AnchoredPosition;
    }

    /// <summary>The point lies within 64 × 65 of the centre; nothing in the game calls it.</summary>
    public bool IsHitCurItem(Vector2 point) =>
        !isBoxState && Math.Abs(point.X - CenterPos.X) < 64 && Math.Abs(point.Y - CenterPos.Y) < 65;

    // ---- drop rules on this slot as the target T, with the dragged slot D ----

    /// <summary>Overlap with the drag image: closer than 100 in x and 180 in y, both strict.</summary>
    public bool IsHitCurItemRectOverlaps(RectTransform? tarRecTrans)
    {
        if (isBoxState || RefusesDrags || tarRecTrans == null || transform == null) return false;
        return Overlaps(transform.LocalPosition, tarRecTrans.LocalPosition);
    }

    /// <summary>Two overlap rectangles placed at the two points share a positive area.</summary>
    public static bool Overlaps(Vector2 a, Vector2 b) =>
        Math.Abs(a.X - b.X) < sizeRectOverlap.X && Math.Abs(a.Y - b.Y) < sizeRectOverlap.Y;

    public bool OnDragEndHit_IsLevelUp(GunItem dragItem) =>
        ishaveGuns && curgunid > 0 && dragItem.GunId == curgunid && curgunid < GameDefine.MaxGunId;

    /// <summary>Merge: D empties, T counts one higher and animates into it.</summary>
    public void OnDragEndHit_TryLevelUp_Done(GunItem dragItem)
    {
        dragItem.DestroyGun();
        isInUpgardeTime = true;
        // The record holds the risen level from the drop on, so no save made during the
        // animation has the dragged character gone and the merge not done.
        var record = Record;
        if (record != null && index >= 0 && index < record.curItemGunId.Count && curgunid > 0 && curgunid < GameDefine.MaxGunId)
            record.curItemGunId[index] = curgunid + 1;
        if (gunIcon != null) gunIcon.Transform.AnchoredPosition = orgPos;
        if (recTrans != null) itemdrag?.PlayLevelUpAni(this, curgunid, recTrans, upgradeGuns);
        else upgradeGuns(1);
    }

    public bool OnDragEndHit_TryLevelUp(GunItem dragItem)
    {
        if (!OnDragEndHit_IsLevelUp(dragItem)) return false;
        OnDragEndHit_TryLevelUp_Done(dragItem);
        return true;
    }

    /// <summary>Swap: both hold a character of different levels; each keeps its own cycle time.</summary>
    public bool OnDragEndHit_TrySwitchPos(GunItem dragItem)
    {
        if (!ishaveGuns || curgunid == dragItem.GunId) return false;
        if (gunIcon != null) gunIcon.Transform.AnchoredPosition = orgPos;
        int mine = curgunid;
        ActiveGuns(dragItem.GunId);
        dragItem.ActiveGuns(mine);
        return true;
    }

    /// <summary>Move into an empty slot.</summary>
    public bool OnDragEndHit_TryDestroy(GunItem dragItem)
    {
        if (ishaveGuns) return false;
        ActiveGuns(dragItem.GunId);
        dragItem.DestroyGun();
        return true;
    }

    /// <summary>The three rules at once (move 3, merge 1, else swap 2); the game does not call it.</summary>
    public int OnDragEndHit(GunItem dragItem)
    {
        if (!ishaveGuns)
        {
            OnDragEndHit_TryDestroy(dragItem);
            return 3;
        }
        if (OnDragEndHit_TryLevelUp(dragItem)) return 1;
        OnDragEndHit_TrySwitchPos(dragItem);
        return 2;
    }
}
