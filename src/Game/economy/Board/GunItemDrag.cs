using System.Numerics;
using Config;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The board's one drag controller: the character's art under the finger, the highlight of equal
/// levels, the dustbin, and at the drop the rules that delete, merge, open the rebirth page, swap
/// or move.
/// </summary>
public sealed class GunItemDrag
{
    /// <summary>Outcome codes handed to the board.</summary>
    public const int Merge = 1, Swap = 2, Move = 3;

    public const string DustbinTag = "Dustbin";

    /// <summary>The drag image and its two copies, which the tutorial keeps above its mask.</summary>
    public static List<GameObject> AllListGame = new();

    public GameObject gameObject;
    public Image? _img;
    public Image? _img2, _img3;
    public RectTransform rectTrans;
    public Func<GameObject, GunItem?> _getItemFuns;
    public Action<int> _cb;
    public List<GunItem> gunallItem;
    public Tween? tweenOut, tweenIn;
    public float tweenNumber;
    public Vector2 orgTarPos;
    public List<RaycastResult> results = new();
    public List<GunItem> overlapsItems = new();
    public List<GunItem> levelUpItems = new();

    /// <summary>The rise that ends the merge animation now playing; none between merges.</summary>
    private Action<int>? pendingRise;

    /// <summary>The soft shadow under the lifted character, a sibling drawn just below the drag image.</summary>
    private readonly RectTransform? shadow;
    private static readonly Vector2 ShadowOffset = new(0, -72);
    private static readonly Color Opaque = new(1f, 1f, 1f, 1f);
    private static readonly Color OverDustbinTint = new(1f, 1f, 1f, 0.5f);

    public GunItemDrag(RectTransform trans, Func<GameObject, GunItem?> funs, Action<int> dragendcb, List<GunItem> list)
    {
        rectTrans = trans;
        gameObject = trans.GameObject;
        _getItemFuns = funs;
        _cb = dragendcb;
        gunallItem = list;
        _img = gameObject.GetComponent<Image>();
        if (_img != null) _img.RaycastTarget = false;
        _img2 = MakeCopy("DragIcon2");
        _img3 = MakeCopy("DragIcon3");
        gameObject.SetActive(false);
        shadow = trans.Parent?.Find("DragShadow");
        shadow?.GameObject.SetActive(false);
        AllListGame = new List<GameObject> { gameObject };
        if (_img2 != null) AllListGame.Add(_img2.GameObject);
        if (_img3 != null) AllListGame.Add(_img3.GameObject);
    }

    private Image? MakeCopy(string name)
    {
        var copy = new GameObject(name);
        copy.Transform.SetParent(rectTrans);
        copy.Transform.SizeDelta = rectTrans.SizeDelta;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector2.Zero;
        var image = copy.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        copy.SetActive(false);
        return image;
    }

    public void OnBeginDrag(GunItem curDragItem, Vector2 position)
    {
        gameObject.SetActive(true);
        shadow?.GameObject.SetActive(true);
        shadow?.SetAsLastSibling();
        rectTrans.SetAsLastSibling();
        rectTrans.Position = position;
        FollowShadow();
        if (_img != null)
        {
            _img.Sprite = loadGunSprite(gunConfig.getInstace().getCell(curDragItem.GunId));
            _img.Color = Opaque;
        }
        GameEvents.uiEvent.BeginDragGun?.Invoke();
        foreach (var item in gunallItem)
            if (item != curDragItem && item.GunId == curDragItem.GunId && !item.isBoxState && !item.RefusesDrags) item.ChangeToShowy(true);
    }

    public void OnDrag(GunItem curDragItem, PointerEventData data)
    {
        SetDraggedPosition(data);
        HitTest(data);
        if (results.Count == 0) return;
        bool overDustbin = OverDustbin();
        // Over the dustbin the character thins out, so the bin it would go into shows through.
        if (_img != null) _img.Color = overDustbin ? OverDustbinTint : Opaque;
        GameEvents.uiEvent.DragOnDustbin?.Invoke(overDustbin);
    }

    public void OnEndDrag(GunItem curDragItem, PointerEventData data)
    {
        SetDraggedPosition(data);
        gameObject.SetActive(false);
        shadow?.GameObject.SetActive(false);

        if (!UIGuide.isOnShow)
        {
            HitTest(data);
            if (results.Count > 0)
                foreach (var item in gunallItem) item.ChangeToShowy(false);
            if (OverDustbin())
            {
                GameEvents.uiEvent.DragOnDustbin?.Invoke(false);
                PageMgr.ShowPage<UIDelectGun>();
                PageMgr.GetPage<UIDelectGun>()?.InitUI(curDragItem);
                return;
            }
        }

        overlapsItems.Clear();
        foreach (var item in gunallItem)
        {
            item.ChangeToShowy(false);
            if (item == curDragItem || item.isBoxState || !item.IsHitCurItemRectOverlaps(rectTrans)) continue;
            var mapped = item.GunObj != null ? _getItemFuns(item.GunObj) : null;
            if (mapped != null) overlapsItems.Add(mapped);
        }
        if (overlapsItems.Count == 0)
        {
            GameEvents.uiEvent.EndDragGun?.Invoke();
            return;
        }

        levelUpItems.Clear();
        foreach (var item in overlapsItems)
            if (item.OnDragEndHit_IsLevelUp(curDragItem)) levelUpItems.Add(item);

        if (overlapsItems.Count == 1 && levelUpItems.Count == 0
            && overlapsItems[0].GunId == GameDefine.MaxGunId && curDragItem.GunId == GameDefine.MaxGunId)
            PageMgr.ShowPage<UIRoleRebirth>();

        GunItem? nearest = null;
        float best = float.MaxValue;
        var here = rectTrans.LocalPosition;
        foreach (var item in levelUpItems)
        {
            if (item.transform == null) continue;
            float d = Vector2.Distance(item.transform.LocalPosition, here);
            if (d < best)
            {
                best = d;
                nearest = item;
            }
        }
        if (nearest != null)
        {
            nearest.OnDragEndHit_TryLevelUp_Done(curDragItem);
            _cb(Merge);
            GameEvents.uiEvent.EndDragGun?.Invoke();
            return;
        }

        if (UIGuide.isOnShow) return;
        var first = overlapsItems[0];
        if (first.OnDragEndHit_TrySwitchPos(curDragItem)) _cb(Swap);
        else if (first.OnDragEndHit_TryDestroy(curDragItem)) _cb(Move);
        GameEvents.uiEvent.EndDragGun?.Invoke();
    }

    private void HitTest(PointerEventData data)
    {
        results.Clear();
        EventSystem.Current?.RaycastAll(data.Position, results);
    }

    private bool OverDustbin()
    {
        foreach (var hit in results)
            if (hit.GameObject != null && hit.GameObject.CompareTag(DustbinTag)) return true;
        return false;
    }

    /// <summary>The drag image follows the pointer.</summary>
    public void SetDraggedPosition(PointerEventData data)
    {
        rectTrans.Position = data.WorldPosition;
        FollowShadow();
    }

    private void FollowShadow()
    {
        if (shadow != null) shadow.LocalPosition = rectTrans.LocalPosition + ShadowOffset;
    }

    /// <summary>
    /// Two copies of the old level slide apart and back together over the target, then the target
    /// rises by one.
    /// </summary>
    public void PlayLevelUpAni(GunItem item, int gunid, RectTransform pos, Action<int> cb)
    {
        // A second merge takes the copies over: the first one rises now instead of never.
        FinishPendingMerge();
        pendingRise = cb;
        SoundMgr.Inst.PlaySound("merge_gun");
        var local = pos.LocalPosition;
        orgTarPos = new Vector2(local.X, local.Y - 30);
        var parent = pos.Parent;
        var sprite = loadGunSprite(gunConfig.getInstace().getCell(gunid));
        // The copies stand in for the slot's own art, at its size.
        var size = item.gunIcon?.Transform.SizeDelta ?? rectTrans.SizeDelta;
        foreach (var copy in new[] { _img2, _img3 })
        {
            if (copy == null) continue;
            if (parent != null) copy.Transform.SetParent(parent);
            copy.Transform.SetAsLastSibling();
            copy.Transform.SizeDelta = size;
            copy.Transform.LocalPosition = orgTarPos;
            copy.Transform.LocalRotation = 0;
            copy.Sprite = sprite;
            copy.GameObject.SetActive(true);
        }
        tweenOut?.Kill();
        tweenIn?.Kill();
        tweenNumber = 0;
        TweenUpdateCallback();
        tweenOut = Tweens.Value(0, 150, 0.12f, v => { tweenNumber = v; TweenUpdateCallback(); }).SetEase(Ease.OutSine)
            .OnComplete(() =>
            {
                if (item.transform != null)
                    Game.PlayEffect.PlayGameEffect(ObjType.gun_compose, new Vector3(0, 50, 0), new Vector3(0, 0, 1), item.transform.GameObject, 2f, null);
                tweenNumber = 150;
                tweenIn = Tweens.Value(150, 0, 0.12f, v => { tweenNumber = v; TweenUpdateCallback(); }).SetEase(Ease.InSine)
                    .OnComplete(() =>
                    {
                        pendingRise = null;
                        GameEvents.uiEvent.CombinationGun?.Invoke();
                        _img2?.GameObject.SetActive(false);
                        _img3?.GameObject.SetActive(false);
                        cb(1);
                    });
            });
    }

    /// <summary>A merge still animating ends at once with its rise (a newer merge, or the game closing).</summary>
    public bool FinishPendingMerge()
    {
        var rise = pendingRise;
        if (rise == null) return false;
        pendingRise = null;
        tweenOut?.Kill();
        tweenIn?.Kill();
        _img2?.GameObject.SetActive(false);
        _img3?.GameObject.SetActive(false);
        rise(1);
        return true;
    }

    public void TweenUpdateCallback()
    {
        if (_img2 != null) _img2.Transform.LocalPosition = new Vector2(orgTarPos.X - tweenNumber, orgTarPos.Y);
        if (_img3 != null) _img3.Transform.LocalPosition = new Vector2(orgTarPos.X + tweenNumber, orgTarPos.Y);
    }

    /// <summary>The art of a gun row, as the slot forms it; none when the row is missing.</summary>
    public Sprite? loadGunSprite(gunCell? cell)
    {
        string? key = cell == null ? null : CSUtils.getFirstIdWithValue(gunConfig.getInstace().AllData, cell);
        return key != null && int.TryParse(key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int level)
            ? Game.ResourceMgr.LoadSprite(GunItem.ArtPath(level))
            : null;
    }

    /// <summary>Kept from an earlier drop rule; does nothing.</summary>
    public void OnEndDrag_old(GunItem curDragItem, PointerEventData data) { }
}
