using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The piggy bank's deposit popup over the level-complete page: six gems fly into the cat, the bar
/// fills and the stage's diamonds are deposited; a full bank turns the light and offers the
/// withdraw page. The show is bound to the popup's objects, so closing it early never loses the deposit;
/// a save of the record before the deposit (the game left mid-show, or quit) deposits at once, and
/// the show then only catches up with what the bank already holds.
/// </summary>
public sealed class UICattyBankPre : UIPage
{
    public const int FlyGemCount = 6;
    public const float BarDelay = 0.5f, BarSeconds = 1.2f, GemStagger = 0.2f, GemFlight = 0.5f;
    /// <summary>A gem that falls off a full bank fades to this alpha while it falls.</summary>
    public const float FallAlpha = 0.2f, FallFadeSeconds = 0.45f;

    private Button? m_btnClose;
    private Button? m_cattyBtn;
    private Image? m_backLight;
    private RectTransform? m_bubbleTips;
    private RectTransform? m_flyGem;
    private readonly List<RectTransform> m_flyGemList = [];
    private Image? m_bankSlider;
    private Label? m_sliderGemNum;
    private Label? m_bankGemNum;
    private FloatTween? m_rotateTweener;
    private bool showStarted;
    // This show's deposit has not reached the record yet.
    private bool depositOwed;
    // Diamonds a save deposited ahead of the show: the bar, the texts and the gems go on showing the bank without them.
    private int depositedAhead;
    private readonly Func<string, bool> settleDeposit;

    public UICattyBankPre() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UICattyBankPre";
        settleDeposit = _ => DepositAhead();
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        m_btnClose = RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UICattyBankPre>(), true);
        m_cattyBtn = RegistBtnAndClick("Image/cat/icon_cat", _ => PageMgr.ShowPage<UICattyBank>(), true);
        m_backLight = RegistCompent<Image>("Image/back_light2");
        m_bubbleTips = transform?.Find("Image/img_bubble");
        m_flyGem = transform?.Find("Image/fly_gem");
        m_bankSlider = RegistCompent<Image>("Image/slider_gem/Fill");
        m_sliderGemNum = RegistCompent<Label>("Image/slider_gem/gem_num");
        m_bankGemNum = RegistCompent<Label>("Image/img_bubble/gem_num");
        if (m_flyGem != null)
        {
            for (int i = 0; i < FlyGemCount; i++)
            {
                var copy = GameObject.Instantiate(m_flyGem.GameObject, m_flyGem.Parent);
                var rt = copy.GetComponent<RectTransform>()!;
                rt.LocalScale = Vector3.One;
                rt.AnchoredPosition = m_flyGem.AnchoredPosition;
                copy.SetActive(false);
                m_flyGemList.Add(rt);
            }
            m_flyGem.GameObject.SetActive(false);
        }
        if (transform?.Find("bgImage") is { } bg)
            EventTriggerListener.Get(bg.GameObject).onUp = _ => PageMgr.ClosePage<UICattyBankPre>();
    }

    public override void Active()
    {
        base.Active();
        if (m_btnClose != null) m_btnClose.Transform.LocalScale = Vector3.Zero;
    }

    public override void Refresh()
    {
        base.Refresh();
        // A deposit of an earlier show that no save took yet goes in before this one starts.
        DepositAhead();
        depositedAhead = 0;
        InitCurrentBankMoney();
        m_backLight?.GameObject.SetActive(false);
        m_bubbleTips?.GameObject.SetActive(false);
        showStarted = false;
        depositOwed = !BankMgr.getInstace().IsReachOpacityLimit();
        if (depositOwed) SaveSettle.Add(settleDeposit);
    }

    /// <summary>The record is saved before the show deposited: the stage's diamonds go into the bank now.</summary>
    private bool DepositAhead()
    {
        if (!depositOwed) return false;
        depositOwed = false;
        SaveSettle.Remove(settleDeposit);
        var bank = BankMgr.getInstace();
        int before = bank.GetCurrentBankGem();
        depositedAhead += bank.AddGemToBank(bank.GetRewardAddGemNum()) - before;
        return true;
    }

    /// <summary>The bank as this show presents it: without what a save deposited ahead of it.</summary>
    private int ShownGems => BankMgr.getInstace().GetCurrentBankGem() - depositedAhead;

    public override bool Update(float deltaTime)
    {
        bool used = base.Update(deltaTime);
        BankMgr.getInstace().UpdateCdTime();
        return used;
    }

    public override void onOpened()
    {
        if (m_btnClose != null) Game.GameTool.PlayScaleAnimale(m_btnClose.GameObject, 1.2f, 0.15f, 0.15f);
        if (!showStarted) UpdateShow();
    }

    /// <summary>Closed before its open animation ended: the show still runs, hidden, so the deposit is not lost.</summary>
    public override void Hide()
    {
        if (!showStarted && isActive()) UpdateShow();
        base.Hide();
    }

    /// <summary>The bubble's count, and the bar at diamonds / cap ("max" once full).</summary>
    public void InitCurrentBankMoney()
    {
        var bank = BankMgr.getInstace();
        int d = ShownGems, cap = bank.GetBankMaxOpacity();
        if (m_bankGemNum != null) m_bankGemNum.Text = d.ToString(CultureInfo.InvariantCulture);
        float value = cap <= 0 ? 1f : (float)d / cap;
        if (m_bankSlider != null) m_bankSlider.FillAmount = value;
        setBarText(m_bankSlider?.FillAmount ?? value, cap, exact: true);
    }

    private void setBarText(float value, int cap, bool exact)
    {
        if (m_sliderGemNum == null) return;
        bool full = exact ? value >= 1f : value * cap >= cap;
        m_sliderGemNum.Text = full ? "max" : string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Floor(value * cap)}/{cap}");
    }

    private void UpdateShow()
    {
        var go = gameObject;
        if (go == null) return;
        showStarted = true;
        var bank = BankMgr.getInstace();
        var show = Tweens.Sequence().SetLink(go);
        if (ShownGems >= bank.GetBankMaxOpacity())
        {
            depositOwed = false;
            SaveSettle.Remove(settleDeposit);
            ShowRotateLight(true);
            if (m_cattyBtn != null) Game.GameTool.PLayMissionExpRewardItemAni(m_cattyBtn.Transform);
            show.InsertCallback(1.5f, PopBubble);
            flyGems(show, complete: null);
            show.InsertCallback(GemStagger * (FlyGemCount - 1) + GemFlight + 1f, () => PageMgr.ClosePage<UICattyBankPre>());
            return;
        }
        show.InsertCallback(BarDelay, startBar);
        flyGems(show, deposit);
    }

    private void startBar()
    {
        var go = gameObject;
        if (go == null || m_bankSlider == null) return;
        var bank = BankMgr.getInstace();
        int cap = bank.GetBankMaxOpacity();
        float to = cap <= 0 ? 1f : Math.Min(1f, (float)(bank.GetRewardAddGemNum() + ShownGems) / cap);
        var bar = m_bankSlider;
        Tweens.Value(bar.FillAmount, to, BarSeconds, v => { bar.FillAmount = v; setBarText(v, cap, exact: false); }).SetLink(go);
    }

    private void flyGems(Sequence show, Action? complete)
    {
        if (m_flyGem == null) { if (complete != null) show.InsertCallback(GemStagger * (FlyGemCount - 1) + GemFlight, complete); return; }
        var start = m_flyGem.AnchoredPosition;
        for (int i = 0; i < m_flyGemList.Count; i++)
        {
            var gem = m_flyGemList[i];
            bool last = i == m_flyGemList.Count - 1;
            show.InsertCallback(GemStagger * i, () =>
            {
                gem.GameObject.SetActive(true);
                gem.AnchoredPosition = start;
                var points = CSUtils.GetBeizerList(new Vector3(start, 0), new Vector3(start.X + 150, start.Y + 250, 0), new Vector3(0, 145, 0), 5)
                    .Select(p => new Vector2(p.X, p.Y)).ToArray();
                gem.TweenPath(points, GemFlight, TweenSpace.Anchored).SetLink(gem.GameObject).OnComplete(() =>
                {
                    gem.GameObject.SetActive(false);
                    arrive(gem);
                    if (last) complete?.Invoke();
                });
            });
        }
    }

    private void arrive(RectTransform gem)
    {
        ShakePhone.ShakeLight();
        if (ShownGems >= BankMgr.getInstace().GetBankMaxOpacity()) ShowGemFallDownAction(gem);
    }

    /// <summary>A gem that reaches a full bank falls off to the right and down, fading, then hides.</summary>
    public void ShowGemFallDownAction(RectTransform gem)
    {
        var at = gem.AnchoredPosition;
        gem.GameObject.SetActive(true);
        var points = CSUtils.GetBeizerList(new Vector3(at, 0), new Vector3(at.X + 200, at.Y + 250, 0), new Vector3(at.X + CSUtils.randomInt(250, 350), -150, 0), 5)
            .Select(p => new Vector2(p.X, p.Y)).ToArray();
        var image = gem.GameObject.GetComponent<Image>();
        if (image != null) image.TweenAlpha(FallAlpha, FallFadeSeconds).SetLink(gem.GameObject);
        gem.TweenPath(points, GemFlight, TweenSpace.Anchored).SetEase(Ease.OutSine).SetLink(gem.GameObject)
            .OnComplete(() =>
            {
                // The gem is reused by the next show, which flies it in opaque.
                if (image != null) image.Color = Color.White;
                gem.GameObject.SetActive(false);
            });
    }

    private void deposit()
    {
        var bank = BankMgr.getInstace();
        if (depositOwed)
        {
            depositOwed = false;
            SaveSettle.Remove(settleDeposit);
            AddRewardGemToBank();
        }
        else
        {
            // A save deposited ahead of the show: it only catches up.
            depositedAhead = 0;
            InitCurrentBankMoney();
        }
        PopBubble();
        bool full = bank.IsReachOpacityLimit();
        if (m_cattyBtn != null) m_cattyBtn.Interactable = full;
        if (full)
        {
            ShowRotateLight(true);
            if (m_cattyBtn != null) Game.GameTool.PLayMissionExpRewardItemAni(m_cattyBtn.Transform);
            PopBubble();
        }
        else ShowRotateLight(false);
        var go = gameObject;
        if (go == null) return;
        var after = Tweens.Sequence().SetLink(go);
        if (full) after.InsertCallback(0.5f, () => PageMgr.ShowPage<UICattyBank>());
        after.InsertCallback(1f, () => PageMgr.ClosePage<UICattyBankPre>());
    }

    /// <summary>Deposits one stage's diamonds and shows the new count.</summary>
    public void AddRewardGemToBank()
    {
        var bank = BankMgr.getInstace();
        bank.AddGemToBank(bank.GetRewardAddGemNum());
        InitCurrentBankMoney();
    }

    private void PopBubble()
    {
        if (m_bubbleTips == null) return;
        m_bubbleTips.GameObject.SetActive(true);
        m_bubbleTips.LocalScale = Vector3.Zero;
        m_bubbleTips.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetLink(m_bubbleTips.GameObject);
    }

    private void ShowRotateLight(bool show)
    {
        if (m_backLight == null) return;
        m_backLight.GameObject.SetActive(show);
        if (!show || m_rotateTweener != null) return;
        m_rotateTweener = m_backLight.Transform.TweenRotate(360f, 5f).SetLoops(-1).SetLink(m_backLight.GameObject);
    }
}
