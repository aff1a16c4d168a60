using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Engine.Reactive;
using R3;

/// <summary>
/// One timed offer's card: title, tip bubble, five rewards, the countdown and the buy button. It
/// takes its child elements by path when it wakes, so every copy of the template binds its own.
/// </summary>
public sealed class PresentSuperItem : Component
{
    public const int Slots = 5;
    public const float GlowTurnSeconds = 10f;
    public const float FinishEventDelay = 0.1f;
    public const string PayGiftFinishEvent = "Event_PayGiftFinish";
    public const string TimeKey = "vd_superpresent06";

    public Image? effectImage;
    public Tween? tweener;
    public Button? clickImage;
    public Label? titleText, tipsText;
    public RectTransform? tipsBg;
    public Label? timeText;
    public Label? priceText, salePriceText;
    public Button? payBtn;
    public Image?[] itemsIcon = [];
    public Label?[] itemsName = [];
    public int id = -1;
    public presentCell? presentCell;

    private bool wired;
    private Action? updateTime;

    /// <summary>The offer this card takes ("gift" and the id).</summary>
    public string OfferId => "gift" + id.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        // A copy of the template starts with the template's values: it shows no offer until Init.
        id = -1;
        presentCell = null;
        tweener = null;
        wired = false;
        updateTime = UpdateTime;
        effectImage = Find<Image>("effectImage");
        clickImage = Find<Button>("clickImage");
        titleText = Find<Label>("titleText");
        tipsBg = Transform.Find("tipsBg");
        tipsText = Find<Label>("tipsBg/tipsText");
        timeText = Find<Label>("timeText");
        payBtn = Find<Button>("payBtn");
        priceText = Find<Label>("payBtn/priceText");
        salePriceText = Find<Label>("payBtn/salePriceText");
        itemsIcon = new Image?[Slots];
        itemsName = new Label?[Slots];
        for (int i = 0; i < Slots; i++)
        {
            string slot = "items/item" + (i + 1).ToString(CultureInfo.InvariantCulture);
            itemsIcon[i] = Find<Image>(slot + "/icon");
            itemsName[i] = Find<Label>(slot + "/name");
        }
    }

    private T? Find<T>(string path) where T : class
    {
        var child = Transform.Find(path);
        if (child == null) Log.Warning($"[PresentSuperItem] the card has nothing at {path}");
        return child?.GameObject.GetComponent<T>();
    }

    protected override void OnEnable()
    {
        if (!wired) Wire();
        if (effectImage == null) return;
        effectImage.Transform.LocalRotation = 0;
        tweener = effectImage.Transform.TweenRotate(-360f, GlowTurnSeconds).SetEase(Ease.Linear).SetLoops(-1).SetLink(effectImage.GameObject);
    }

    protected override void OnDisable()
    {
        PresentSuperMgr.GetInstance().RemoverPresentSuperItemUpdateTime(id);
        tweener?.Kill();
        tweener = null;
    }

    /// <summary>Close and buy, wired once; a copy drops the template's listeners it was copied with.</summary>
    private void Wire()
    {
        wired = true;
        if (clickImage != null)
        {
            clickImage.RemoveAllClickListeners();
            clickImage.OnClick += () => { if (Clicked()) Close(); };
        }
        if (payBtn != null)
        {
            payBtn.RemoveAllClickListeners();
            payBtn.OnClick += () => { if (Clicked()) Pay(); };
        }
    }

    private static bool Clicked()
    {
        if (!ButtonCtrl.GetInstance().TryClick()) return false;
        SoundMgr.Inst.PlaySound("button");
        return true;
    }

    public void Init(presentCell present, int id)
    {
        presentCell = present;
        this.id = id;
        if (payBtn != null) payBtn.Interactable = true;
        GameObject.SetActive(true);
        switch ((GiftType)present.type)
        {
            case GiftType.FIRST:
                Global.SetText(titleText, "vd_superpresent01");
                Global.SetText(tipsText, "vd_superpresent03");
                break;
            case GiftType.CHEAP:
                Global.SetText(titleText, "vd_superpresent02");
                Global.SetText(tipsText, "vd_superpresent04");
                break;
        }
        PresentSuperMgr.GetInstance().AddPresentSuperItemUpdateTime(id, updateTime ??= UpdateTime);
        UpdateTime();
        InitItem(present);
        if (priceText != null) priceText.Text = OfferPurchase.PriceLabel(present);
        if (salePriceText != null) salePriceText.Text = OfferPurchase.PriceLabel(present, present.type == (int)GiftType.FIRST ? 10 : 5);
        if (tipsBg != null) tipsBg.LocalScale = Vector3.Zero;
    }

    /// <summary>The time left; at zero (or once the offer has left the list) the card can no longer be taken.</summary>
    public void UpdateTime()
    {
        var left = Remaining();
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        if (timeText != null)
        {
            int lang = Global.GetSystemLanguage();
            timeText.Font = LocalizationMgr.GetFont(lang);
            timeText.Text = string.Format(CultureInfo.InvariantCulture, Global.GetLanguageText(TimeKey, lang), (int)left.TotalHours, left.Minutes, left.Seconds);
        }
        if (left <= TimeSpan.Zero && payBtn != null) payBtn.Interactable = false;
    }

    /// <summary>The listed offer's time left at the manager's last tick; zero when it is not listed.</summary>
    private TimeSpan Remaining()
    {
        var mgr = PresentSuperMgr.GetInstance();
        var list = mgr.PresentSuperList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].id == id) return list[i].GetEndTime - mgr.now;
        return TimeSpan.Zero;
    }

    // The manager's tick refreshes only listed offers: an offer that runs out leaves the list before
    // its card is refreshed, so the card looks for that itself and turns its button off at once.
    protected override void Update()
    {
        if (id > 0 && payBtn is { Interactable: true } && Remaining() <= TimeSpan.Zero) UpdateTime();
    }

    public void InitItem(presentCell present)
    {
        var rewards = present.Rewards;
        for (int i = 0; i < Slots && i < rewards.Count; i++)
        {
            var (kind, amount) = rewards[i];
            if (itemsIcon[i] is { } icon) icon.Sprite = SlotUtils.GetAwardSprite(kind);
            if (itemsName[i] is { } name)
                name.Text = kind < 1 ? "" : kind == (int)SlotBonusType.BonusGold
                    ? Tovel.Common.Singleton<AwardTool>.GetInstance().GetMinuteMoneyText(amount)
                    : "x" + amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Takes the offer through the store; a completed purchase hides the card a moment later.</summary>
    public void Pay()
    {
        if (presentCell == null || payBtn is { Interactable: false }) return;
        if (Remaining() <= TimeSpan.Zero)
        {
            UpdateTime();
            return;
        }
        int taken = id;
        OfferPurchase.Take(OfferId, priceText?.Text ?? "", () => Taken(taken), titleText?.Text);
    }

    private void Taken(int taken)
    {
        var mgr = PresentSuperMgr.GetInstance();
        mgr.Remove(taken);
        if (payBtn != null) payBtn.Interactable = false;
        if (!IsDestroyed)
            Observable.Timer(TimeSpan.FromSeconds(FinishEventDelay))
                .Subscribe(taken, static (_, offer) => GameEvents.Events.DispatchEvnet(PayGiftFinishEvent, offer)).AddTo(this);
        mgr.PayGiftFinish(taken);
        var list = new List<GetRewardInfo>();
        if (presentCell != null)
        {
            var rewards = presentCell.Rewards;
            for (int i = 0; i < Slots && i < rewards.Count; i++)
                UIGetReward.AddGetRewardInfo(list, (SlotBonusType)rewards[i].kind, itemsIcon[i], UIGetRewardDirection.Right);
        }
        if (list.Count > 0) PageMgr.ShowPage<UIGetReward>(list);
    }

    /// <summary>The tip bubble pops in, mirrored, once the page has opened.</summary>
    public void OpenFinish() => UIAnimationTool.GetInstance().TopAni(tipsBg, new Vector3(-1, 1, 1));

    public void Close() => PageMgr.ClosePage<UiPresentSuper>();
}
