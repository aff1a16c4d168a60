using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;
using GameEvents;
using R3;

/// <summary>
/// The money bar at the top of a page: coins with the income per second, energy with its
/// recovery countdown, and diamonds. Each page with a bar owns its own copy and drives it from
/// its Active, Refresh and Hide; between Active and Hide the bar follows the money hooks, rolls
/// and punches the numbers and asks for the fly-ins of gains.
/// </summary>
public sealed class UIMoneyGroup : Component
{
    public const float RollSeconds = 0.2f;
    public const float PunchSeconds = 0.2f;
    public const int PunchVibrato = 10;
    public const float PunchElasticity = 1f;
    public const float DiamondCountSeconds = 1f;
    /// <summary>The diamond count-up runs v from 0 to this, adding v × delta / this.</summary>
    public const float DiamondCountSteps = 200f;
    /// <summary>Wait before a diamond count-up when no other fly-in is ahead of it.</summary>
    public const float DiamondCountWait = 0.7f;
    /// <summary>Seconds a diamond count-up waits per fly-in play ahead of it.</summary>
    public const float SecondsPerQueuedPlay = 2f;
    public const string Infinite = "∞";
    /// <summary>Income shown before the main menu exists.</summary>
    public const string NoBoardEarnings = "12";
    public const string TimerPrefix = "MoneyGroupRecoverEnergy";
    public const string CoinIconPath = "moneybg/img_gold_icon";
    public const string GemIconPath = "gembg/Image";
    public const string MenuStarPath = "UIMainMenu/UIMoneyGroup/physicbg/img_star";

    public Button? DebugAddGoldBtn, DebugAddDiamondBtn;
    public Label? _MoneyText;
    public Label? _EarningsText;
    public Image? _PhysicStarImg;
    public Label? _PhysicText;
    public Label? _PhysicCdText;
    public Button? _AddGemBtn;
    public Button? _GemBtn;
    public Label? _GemText;

    public GameObject? addCoinObj;
    public string timerId = "";
    public Vector3 moneyTextValue = new(0.2f, 0.2f, 0.2f);
    public Tween? punchScale;
    /// <summary>The fly-in request, reused for every ask: the target point, then the kind.</summary>
    public readonly List<object> moneyEffectData = new(2);

    private bool registered;

    /// <summary>The energy panel, looked up on first read.</summary>
    public GameObject? _addCoinObj => addCoinObj ??= Transform.Find("physicbg")?.GameObject;

    private static PlayerData? Record => Global.gPlayerData;

    protected override void Start()
    {
        Refresh();
        ExternScreenAdjust();
        Init();
        _AddGemBtn?.GameObject.SetActive(GameDefine.EnableDiamondShop);
        EventManager.Add(EventEnum.RefreshSubscribe, UpdatePhysicalText);
        LocalizationMgr.OnLocalize += OnLocalize;
    }

    protected override void OnDestroy()
    {
        // A page's layout may be thrown away while shown: the hooks must not keep a dead bar.
        unRegisterEvent();
        EventManager.Remove(EventEnum.RefreshSubscribe, UpdatePhysicalText);
        LocalizationMgr.OnLocalize -= OnLocalize;
        if (timerId.Length > 0) TimerMgr.Instance?.Destroy(timerId);
    }

    public void Init()
    {
        if (_GemBtn != null) _GemBtn.OnClick += omBtmOpenShopDaimond;
        // The layout format has no click bindings, so the bar wires its plus button itself.
        if (_AddGemBtn != null) _AddGemBtn.OnClick += onAddGemBtnClick;
    }

    // ---- the page's calls ----

    public void Active() => registerEvent();

    public void Hide()
    {
        unRegisterEvent();
        if ((Record?.physical ?? 0) < GameDefine.MaxEnergyValue && timerId.Length > 0) TimerMgr.Instance?.Destroy(timerId);
    }

    public void Refresh()
    {
        var record = Record;
        if (record == null) return;
        UseEditionFont();
        if (_MoneyText != null) _MoneyText.Text = record.nOwnMoney.getShowLabel();
        if (_GemText != null) _GemText.Text = Count(record.iOwnDiamond);
        UpdateEarninsRate(MenuEarnings() ?? NoBoardEarnings);
        if (_PhysicText != null) _PhysicText.Text = Unlimited(record) ? Infinite : Count(record.setPhysicalNum());
        UpdatePhysicalText();
        updateEnergyCdTime();
    }

    private void registerEvent()
    {
        if (registered) return;
        registered = true;
        uiEvent.RefreshOwnMoneyText += UpdateMoneyText;
        uiEvent.RefreshEarningsText += UpdateEarninsRate;
        uiEvent.RefreshDiamondText += UpdateDiamondText;
        uiEvent.RefreshPhysicalText += UpdatePhysicalText;
        uiEvent.OnRebirthRole += OnRebirthRole;
    }

    private void unRegisterEvent()
    {
        if (!registered) return;
        registered = false;
        uiEvent.RefreshOwnMoneyText -= UpdateMoneyText;
        uiEvent.RefreshEarningsText -= UpdateEarninsRate;
        uiEvent.RefreshDiamondText -= UpdateDiamondText;
        uiEvent.RefreshPhysicalText -= UpdatePhysicalText;
        uiEvent.OnRebirthRole -= OnRebirthRole;
    }

    /// <summary>The numbers and units draw in the face of the player's edition, also after a switch.</summary>
    private void OnLocalize(int oldLang) => UseEditionFont();

    private void UseEditionFont()
    {
        string face = LocalizationMgr.GetFont(Global.GetSystemLanguage());
        foreach (var text in (ReadOnlySpan<Label?>)[_MoneyText, _EarningsText, _PhysicText, _PhysicCdText, _GemText])
            if (text != null) text.Font = face;
    }

    // ---- income ----

    public void UpdateEarninsRate(string label)
    {
        if (_EarningsText != null) _EarningsText.Text = label + "/s";
    }

    public void OnRebirthRole()
    {
        if (MenuEarnings() is { } label) UpdateEarninsRate(label);
    }

    /// <summary>The main menu's board income label once that page was made (shown or not).</summary>
    private static string? MenuEarnings() => PageMgr.GetPage<UIMainMenu>() is { } menu ? menu.mergeGunMgr.getEarnings() : null;

    // ---- coins ----

    public void UpdateMoneyText(MoneyData old, MoneyData delta, bool animate)
    {
        var text = _MoneyText;
        if (text != null)
        {
            var roll = new MoneyRoll(old, delta);
            Tweens.Value(0f, 1f, RollSeconds, t => roll.Show(text, t))
                .SetLink(GameObject)
                .OnComplete(() => text.Text = (Record?.nOwnMoney ?? old).getShowLabel());
            Punch(text);
        }
        if (!animate || delta.isnegative) return;
        var target = CoinTarget();
        if (target == null) return;
        RequestFlyIn(target.Position, MoneyType.Money);
    }

    /// <summary>The coin icon coins fly to: the main menu's, else the level-complete page's.</summary>
    private static RectTransform? CoinTarget()
    {
        if (PageMgr.GetPage<UIMainMenu>()?._glodIconTransform is { GameObject.IsDestroyed: false } menuIcon) return menuIcon;
        if (PageMgr.GetPage<UILevelClear>()?._glodIconTransform is { GameObject.IsDestroyed: false } clearIcon) return clearIcon;
        return null;
    }

    // ---- diamonds ----

    public void UpdateDiamondText(int old, int delta)
    {
        if (delta <= 0)
        {
            if (_GemText != null) _GemText.Text = Count(old + delta);
            return;
        }
        int ahead = UIMoneyEffect.GetQueueCount(MoneyType.Diamond);
        if (ahead < 1) DiamondTextAni(old, delta, true);
        else Observable.Timer(TimeSpan.FromSeconds(SecondsPerQueuedPlay * ahead))
            .Subscribe(_ => DiamondTextAni(old, delta, false))
            .AddTo(GameObject);

        if (ShownNumber(_GemText) < (long)old + delta && Transform.Find(GemIconPath) is { } icon)
            RequestFlyIn(icon.Position, MoneyType.Diamond);
    }

    public void DiamondTextAni(int old, int delta, bool wait)
    {
        Observable.Timer(TimeSpan.FromSeconds(wait ? DiamondCountWait : 0))
            .Subscribe(_ => CountDiamondsUp(old, delta))
            .AddTo(GameObject);
    }

    private void CountDiamondsUp(int old, int delta)
    {
        var text = _GemText;
        if (text == null) return;
        Tweens.Value(0f, DiamondCountSteps, DiamondCountSeconds, v => text.Text = Count(old + (int)(v * delta / DiamondCountSteps)))
            .SetLink(GameObject)
            .OnComplete(() => text.Text = Count(Record?.iOwnDiamond ?? old + delta));
        Punch(text);
    }

    // ---- energy ----

    public void UpdatePhysicalText()
    {
        var text = _PhysicText;
        var record = Record;
        if (text == null || record == null) return;
        bool unlimited = Unlimited(record);
        if (!unlimited && text.Text != Infinite && ShownNumber(text) < record.physical
            && GameObject.Find(MenuStar) is { } star)
            RequestFlyIn(star.Transform.Position, MoneyType.Physic);
        text.Text = unlimited ? Infinite : Count(record.physical);
        if (!unlimited && record.physical < GameDefine.MaxEnergyValue && TimerMgr.Instance is { } timers)
        {
            timerId = TimerPrefix + GameObject.InstanceId.ToString(CultureInfo.InvariantCulture);
            timers.AddTimerRepeat(timerId, 1f, updateEnergyCdTime);
        }
    }

    /// <summary>The main menu's energy star, under the fixed layer (found only while it shows).</summary>
    private static string MenuStar => "UIRoot/FixedRoot/" + MenuStarPath;

    public void updateEnergyCdTime()
    {
        var record = Record;
        if (_PhysicCdText == null || record == null)
        {
            if (timerId.Length > 0) TimerMgr.Instance?.Destroy(timerId);
            return;
        }
        bool unlimited = Unlimited(record);
        bool full = record.physical >= GameDefine.MaxEnergyValue || unlimited;
        // Past the wait the record adds the point and answers 0 or less: the countdown shows 00:00.
        int left = Math.Max(0, record.physicalUpdate());
        _PhysicCdText.GameObject.SetActive(!full);
        _PhysicCdText.Text = CSUtils.ChageSecondsToMinutes(left);
        if (_PhysicText != null) _PhysicText.Text = unlimited ? Infinite : Count(record.physical);
        if (full && timerId.Length > 0) TimerMgr.Instance?.Destroy(timerId);
    }

    private static bool Unlimited(PlayerData record) => record.IsSubscribe || record.IsMaxPhysical;

    // ---- shared steps ----

    /// <summary>Cuts the running punch short and punches <paramref name="text"/>; coins and diamonds share it.</summary>
    private void Punch(Label text)
    {
        if (punchScale is { IsActive: true } running)
        {
            running.Kill();
            if (running.Target is RectTransform punched && !punched.GameObject.IsDestroyed) punched.LocalScale = Vector3.One;
        }
        var t = text.Transform;
        t.LocalScale = Vector3.One;
        punchScale = t.TweenPunchScale(moneyTextValue, PunchSeconds, PunchVibrato, PunchElasticity)
            .OnComplete(() => t.LocalScale = Vector3.One);
    }

    private void RequestFlyIn(Vector2 target, MoneyType kind)
    {
        moneyEffectData.Clear();
        moneyEffectData.Add(target);
        moneyEffectData.Add(kind);
        PageMgr.ShowPage<UIMoneyEffect>(moneyEffectData);
    }

    /// <summary>The number a text shows (0 when it shows none).</summary>
    private static long ShownNumber(Label? text) =>
        text != null && long.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0;

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    // ---- buttons ----

    public void omBtmOpenShopDaimond() => PageMgr.ShowPage<UIShopDaimond>();

    public void onAddGemBtnClick()
    {
        if (GameDefine.EnableDiamondShop) PageMgr.ShowPage<UIShopDaimond>();
        else PromptText.CreatePromptText(Global.GetLanguageText(DiamondShortage.TextKey, Edition.Current));
    }

    public void onAddMoneyBtnClick() { }

    public void onBtnDebugAddGold() => Record?.ChangeMoney2(Record.nOwnMoney);

    public void onBtnDebugAddDiamond() => Record?.ChangeDiamond(10000, true);

    // ---- screen shapes ----

    public void ExternScreenAdjust()
    {
        UpdateAndroidNotchAdjust();
        UpdateIphoneXAdjust();
    }

    /// <summary>One phone model whose notch covers the bar: it moves down 44 units.</summary>
    public void UpdateAndroidNotchAdjust()
    {
        if (string.Equals(Game.Services.PlatformServices.Current?.Device.Model, "OPPO A5", StringComparison.Ordinal))
            Transform.LocalPosition += new Vector2(0, -44);
    }

    public void UpdateIphoneXAdjust()
    {
        if (CSUtils.IsIphoneXR()) Transform.LocalPosition += new Vector2(0, -64);
        else if (CSUtils.IsIphoneXFamily()) Transform.LocalPosition += new Vector2(0, -44);
    }
}
