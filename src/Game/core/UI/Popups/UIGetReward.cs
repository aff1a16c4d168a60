using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using R3;

/// <summary>
/// The reward fly-in: hint, big-hint and pass-experience icons fly into side panels that slide in
/// with the player's new counts, and slide out again after the show time (2 s unless the caller
/// passes the treasure panel's, see <see cref="RewardShow"/>), closing the page. Shown with a list
/// built by <see cref="AddGetRewardInfo"/>; other kinds of reward are never shown here.
/// </summary>
/// <remarks>
/// The page object lives for the whole run, so its one-shot timers are not tied to its lifetime
/// (that would keep a handler per show on it); each ends itself when it fires.
/// </remarks>
public sealed class UIGetReward : UIPage
{
    public const float SlideSeconds = 0.5f;
    public const float FlyDelaySeconds = 0.2f;
    public const float FlyResizeSeconds = 0.55f;
    public const float FlyMoveSeconds = 0.6f;
    public const string ItemSprite = "UIAtlas/slot/item0";
    public const string FlyingIconName = "flyIcon";
    public const float DefaultShowSeconds = 2f;

    /// <summary>The page's data when the caller gives the panels' show time (the treasure panel's).</summary>
    public sealed record RewardShow(List<GetRewardInfo> Rewards, float ShowSeconds);

    /// <summary>How long the panels stay in before they slide out, as the last show asked.</summary>
    public float ShowSeconds { get; private set; } = DefaultShowSeconds;

    public float targetRightPos = -180;
    public float targetLeftPos = 185;
    public float ShowRightX = 280;
    public float HideRightX = 465;
    public float ShowLeftX = -280;
    public float HideLeftX = -465;

    public Dictionary<UIGetRewardDirection, Dictionary<UIGetRewardPosIndex, Reaward>> reawardDic = new();
    public Image? iconImage1;
    public HorizontalLayoutGroup? layoutGroup;
    public List<Image> cacheImages = new();

    private IDisposable? pendingPlay;

    public UIGetReward() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIGetReward";
        NoBackKey = true;
    }

    /// <summary>Adds a reward to the list when it is a hint (5), a big hint (8) or pass experience (9); returns the list.</summary>
    public static List<GetRewardInfo> AddGetRewardInfo(List<GetRewardInfo> list, SlotBonusType itemType, Image? image, UIGetRewardDirection direction)
    {
        if (IsShownKind(itemType))
            list.Add(new GetRewardInfo { UiGetRewardDirection = direction, rewardType = itemType, itemImage = image });
        return list;
    }

    private static bool IsShownKind(SlotBonusType kind) =>
        kind is SlotBonusType.FreeAnswer or SlotBonusType.SuperAnswer or SlotBonusType.ProjectExp;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        reawardDic[UIGetRewardDirection.Right] = new Dictionary<UIGetRewardPosIndex, Reaward>
        {
            [UIGetRewardPosIndex.Right1] = MakePanel("Reward", targetRightPos),
            [UIGetRewardPosIndex.Right2] = MakePanel("Reward2", targetRightPos),
        };
        reawardDic[UIGetRewardDirection.Left] = new Dictionary<UIGetRewardPosIndex, Reaward>
        {
            [UIGetRewardPosIndex.Left1] = MakePanel("Reward3", targetLeftPos),
            [UIGetRewardPosIndex.Left2] = MakePanel("Reward4", targetLeftPos),
        };
        iconImage1 = RegistCompent<Image>("icon/icon1");
        iconImage1?.GameObject.SetActive(false);
        layoutGroup = RegistCompent<HorizontalLayoutGroup>("icon");
    }

    private Reaward MakePanel(string path, float offsetX)
    {
        var panel = new Reaward
        {
            reawardGameObject = transform?.Find(path)?.GameObject,
            rewardImage = RegistCompent<Image>(path + "/Image"),
            rewardNumText = RegistCompent<Label>(path + "/num"),
        };
        if (panel.reawardGameObject != null && panel.rewardImage != null)
        {
            // The image's place in the panel's parent, as laid out (panels start at their hidden x).
            var local = Vector2.Transform(panel.rewardImage.Transform.LocalPosition, panel.reawardGameObject.Transform.LocalMatrix);
            panel.targetPos = local + new Vector2(offsetX, 0);
        }
        return panel;
    }

    public override void Refresh()
    {
        base.Refresh();
        switch (m_data)
        {
            case RewardShow show:
                ShowSeconds = show.ShowSeconds;
                Init(show.Rewards);
                break;
            case List<GetRewardInfo> list:
                ShowSeconds = DefaultShowSeconds;
                Init(list);
                break;
        }
    }

    private void Init(List<GetRewardInfo> list)
    {
        if (list.Count == 0 || gameObject == null) return;
        if (reawardDic.TryGetValue(list[0].UiGetRewardDirection, out var side))
            foreach (var panel in side.Values)
            {
                panel.slotBonusType1 = SlotBonusType.Invalid;
                panel.tweenerMove?.Kill();
                panel.tweenerMove = null;
                panel._reawardInterval?.Dispose();
                panel._reawardInterval = null;
            }
        pendingPlay?.Dispose();
        pendingPlay = null;
        if (list[0].itemImage != null)
        {
            Play(list);
            return;
        }
        foreach (var info in list)
            if (info.itemImage == null) info.itemImage = GetItemImage(info);
        // The row lays the new icons out before they are read.
        pendingPlay = Observable.NextFrame().Subscribe(_ => { pendingPlay = null; Play(list); });
    }

    /// <summary>An icon for a reward that has none: a copy of the template in the template's row.</summary>
    private Image? GetItemImage(GetRewardInfo info)
    {
        if (iconImage1 == null) return null;
        var copy = GameObject.Instantiate(iconImage1, iconImage1.Transform.Parent);
        copy.GameObject.Name = iconImage1.Name;
        copy.Sprite = Game.ResourceMgr.LoadSprite(ItemSprite + (int)info.rewardType);
        copy.GameObject.SetActive(true);
        cacheImages.Add(copy);
        return copy;
    }

    private void Play(List<GetRewardInfo> list)
    {
        if (layoutGroup != null) LayoutRebuilder.ForceRebuild(layoutGroup.Transform);
        foreach (var info in list) Animate(info);
        foreach (var icon in cacheImages) GameObject.Destroy(icon.GameObject);
        cacheImages.Clear();
    }

    private void Animate(GetRewardInfo info)
    {
        if (!IsShownKind(info.rewardType) || gameObject == null) return;
        var panel = PickPanel(info.UiGetRewardDirection, info.rewardType);
        if (panel?.reawardGameObject == null) return;
        bool right = info.UiGetRewardDirection == UIGetRewardDirection.Right;
        float showX = right ? ShowRightX : ShowLeftX, hideX = right ? HideRightX : HideLeftX;
        if (panel.rewardImage != null) panel.rewardImage.Sprite = Game.ResourceMgr.LoadSprite(ItemSprite + (int)info.rewardType);
        WriteCount(panel, info.rewardType);
        var pt = panel.reawardGameObject.Transform;
        if (panel.tweenerMove == null)
        {
            pt.LocalPosition = new Vector2(hideX, pt.LocalPosition.Y);
            panel.tweenerMove = SlideX(pt, hideX, showX);
        }
        if (panel._reawardInterval == null)
        {
            panel._reawardInterval = Observable.Timer(TimeSpan.FromSeconds(ShowSeconds))
                .Subscribe(_ =>
                {
                    panel.tweenerMove?.Kill();
                    panel.tweenerMove = SlideX(pt, pt.LocalPosition.X, hideX).OnComplete(() => PageMgr.ClosePage<UIGetReward>());
                });
        }
        if (info.itemImage == null) return;
        var flying = MakeFlyingIcon(info.itemImage);
        Observable.Timer(TimeSpan.FromSeconds(FlyDelaySeconds))
            .Subscribe(_ => Fly(flying, panel, info.rewardType));
    }

    private Reaward? PickPanel(UIGetRewardDirection direction, SlotBonusType kind)
    {
        if (!reawardDic.TryGetValue(direction, out var side)) return null;
        var first = direction == UIGetRewardDirection.Right ? UIGetRewardPosIndex.Right1 : UIGetRewardPosIndex.Left1;
        var second = direction == UIGetRewardDirection.Right ? UIGetRewardPosIndex.Right2 : UIGetRewardPosIndex.Left2;
        foreach (var at in (ReadOnlySpan<UIGetRewardPosIndex>)[first, second])
        {
            var p = side[at];
            if (p.slotBonusType1 == SlotBonusType.Invalid || p.slotBonusType1 == kind)
            {
                p.slotBonusType1 = kind;
                return p;
            }
        }
        // Both panels show other kinds: the second one shows this kind too.
        side[second].slotBonusType1 = kind;
        return side[second];
    }

    private static Tween SlideX(RectTransform t, float from, float to) =>
        Tweens.Value(from, to, SlideSeconds, x => t.LocalPosition = new Vector2(x, t.LocalPosition.Y)).SetLink(t.GameObject);

    private RectTransform MakeFlyingIcon(Image source)
    {
        var world = source.Transform.Position;
        var size = source.Transform.Size;
        var copy = GameObject.Instantiate(source.GameObject, transform);
        copy.Name = FlyingIconName;
        var t = copy.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f);
        t.SizeDelta = size;
        t.LocalScale = Vector3.One;
        CSUtils.ClearAllChild(t);
        copy.SetActive(true);
        t.Position = world;
        return t;
    }

    private void Fly(RectTransform icon, Reaward panel, SlotBonusType kind)
    {
        if (icon.IsDestroyed) return;
        var to = panel.rewardImage?.Transform.Size ?? icon.SizeDelta;
        var from = icon.SizeDelta;
        Tweens.Value(0, 1, FlyResizeSeconds, k => icon.SizeDelta = Vector2.Lerp(from, to, k)).SetEase(Ease.InOutSine).SetLink(icon.GameObject);
        var landing = icon.AnchoredPosition + (panel.targetPos - icon.LocalPosition);
        Tweens.LocalMove(icon, landing, FlyMoveSeconds).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            WriteCount(panel, kind);
            GameObject.Destroy(icon.GameObject, 0.01f);
            ShakePhone.ShakeLight();
        });
    }

    private static void WriteCount(Reaward panel, SlotBonusType kind)
    {
        if (panel.rewardNumText == null) return;
        var record = Global.gPlayerData;
        int count = record == null ? 0 : kind switch
        {
            SlotBonusType.FreeAnswer => record.freeTipsNum,
            SlotBonusType.SuperAnswer => record.superFreeTipsNum,
            _ => record.iProjectExp,
        };
        panel.rewardNumText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
