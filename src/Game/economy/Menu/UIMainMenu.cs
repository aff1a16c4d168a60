using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The hub page between stages: the twelve-slot merge board with its drag image and dustbin, the
/// highest character reached, the play button and the side panel (settings, notebook and the
/// testers' debug button).
/// </summary>
public sealed class UIMainMenu : UIPage
{
    public const string BoardNode = "midNode/mergeBg/mansNode";
    public const string SidePagePath = "SidePage";
    private const float SideSlide = 160f;
    private const float SideSlideSeconds = 0.3f;
    private const string DelayHideTrash = "delayHideTrash";

    /// <summary>Controls the tutorial points at.</summary>
    public static GameObject? BuyBtn, startGameBtn, TrashBtn;

    /// <summary>The board, built when the page first loads and kept for the process.</summary>
    public MergeGunMgr mergeGunMgr { get; } = new();

    /// <summary>The coin icon of the menu's money bar, where coin fly-ins land.</summary>
    public RectTransform? _glodIconTransform;
    public bool _isDraging;
    public int _answerGuideElapse;
    public bool isOnTrash;
    public Vector3 TrashScale = new(1.1f, 1.1f, 1.1f);
    public bool isFixLoadLevel;
    private bool _isOnExpandAction;
    private Vector2 _originSidePos;
    private Tween? OpenSideTwTrans;
    private GameObject? SidePageObject;
    private RectTransform? _sideImage;
    private RectTransform? _imgTrash;
    private GameObject? _btnSubscribe;
    private GameObject? _wordPadDot;
    private GameObject? _badge;
    private Label? _badgeText;
    private Image? _topMan, _topNameBg;
    private Label? _topName, _topLevel;

    public UIMainMenu() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIMainMenu";
        topmode = UITopMode.AddTop;
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        if (transform == null) return;
        _glodIconTransform = transform.Find("UIMoneyGroup/" + UIMoneyGroup.CoinIconPath);
        PageTexts.LocalizeKeys(transform);
        PageTexts.Set(this, "midNode/mergeBg/btn_startGame/Text", "开始", "開始", "スタート", "시작");
        RegisterCompents();
        RegisterEvent();
        if (transform.Find(BoardNode) is { } board) mergeGunMgr.InitItem(board);
        else Log.Error("[UIMainMenu] the layout has no " + BoardNode);
        GameEvents.uiEvent.unLockGuns += ChangeGuns;
        GameEvents.uiEvent.BeginDragGun += BeginDragGun;
        GameEvents.uiEvent.EndDragGun += EndDragGun;
        GameEvents.uiEvent.DestoryGun += DestoryGun;
        GameEvents.uiEvent.CombinationGun += CombinationGun;
        GameEvents.uiEvent.DragCreateGun += DragCreateGun;
        GameEvents.uiEvent.RefreshGunList += mergeGunMgr.CreateGunItemGrid;
        GameEvents.uiEvent.DragOnDustbin += DoTrashAnim;
        BuyBtn = transform.Find("bottom_btns/btn_onekey_buy")?.GameObject;
        startGameBtn = transform.Find("midNode/mergeBg/btn_startGame")?.GameObject;
        TrashBtn = _imgTrash?.GameObject;
        EventManager.Add("RefreshSubscribe", SetSubscribeBtn);
        ufo = new MainMenuUFO(transform);
        GameEvents.uiEvent.UFOBonusTime += UFOBonusTime;
        GameEvents.uiEvent.ShowUFOBonusTime += ShowUFOBonusTime;
        GameEvents.uiEvent.GetAllGunEarnings += perSecond => OfflineCheck.OnGetAllGunEarnings(perSecond, UpdateFreeGetCarTime);
    }

    private MainMenuUFO? ufo;

    public void UFOBonusTime() => ufo?.UFOBonusTime();
    public void ShowUFOBonusTime() => ufo?.ShowUFOBonusTime();
    public void RefreshUFO() => ufo?.RefreshUFO();
    public void OnUFOClick(string name) => ufo?.OnUFOClick(name);
    public void JudgeShowOfflinePage(MoneyData perSecond) => OfflineCheck.JudgeShowOfflinePage(perSecond, UpdateFreeGetCarTime);
    public void UpdateFreeGetCarTime(int seconds) => OfflineCheck.UpdateFreeGetCarTime(seconds);

    private void RegisterCompents()
    {
        RegistBtnAndClick("midNode/mergeBg/btn_startGame", GoToGameLayer, true);
        RegistBtnAndClick("bottom_btns/btn_trash", _ => PromptText.CreatePromptText("vd_delete02"), true);
        _imgTrash = transform?.Find("bottom_btns/btn_trash");
        RegistBtnAndClick("expandBg/btn_expand", _ => OpenSidePanel(), true);
        RegistBtnAndClick("SidePage/Image/btn_close", _ => CloseSidePanel(), false);
        RegistBtnAndClick(SidePagePath, _ => CloseSidePanel(), false);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_setting", _ =>
        {
            SidePageObject?.SetActive(false);
            PageMgr.ShowPage<UISettings>();
            HideAnserWeakGuide();
        }, true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_speed", _ =>
        {
            SidePageObject?.SetActive(false);
            PageMgr.ShowPage<UISpeedup>();
        }, true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_wordPad", _ =>
        {
            SidePageObject?.SetActive(false);
            PageMgr.ShowPage<UIWordsPad>();
        }, true);
        _btnSubscribe = transform?.Find("SidePage/Image/SideBtns/btn_subscribe")?.GameObject;
        _wordPadDot = transform?.Find("SidePage/Image/SideBtns/btn_wordPad/dot")?.GameObject;
        var debug = transform?.Find("midNode/mergeBg/btn_debugMode");
        debug?.GameObject.SetActive(UIDebugMode.IsReachable);
        RegistBtnAndClick("midNode/mergeBg/btn_debugMode", _ => PageMgr.ShowPage<UIDebugMode>(), true);

        SidePageObject = transform?.Find(SidePagePath)?.GameObject;
        _sideImage = transform?.Find("SidePage/Image");
        if (_sideImage != null) _originSidePos = _sideImage.AnchoredPosition;
        SidePageObject?.SetActive(false);

        _topMan = RegistCompent<Image>("topNode/man");
        _topNameBg = RegistCompent<Image>("topNode/name");
        _topName = RegistCompent<Label>("topNode/name/Text");
        _topLevel = RegistCompent<Label>("topNode/name/level");
        _badge = transform?.Find("midNode/mergeBg/btn_startGame/icon_badge")?.GameObject;
        _badgeText = RegistCompent<Label>("midNode/mergeBg/btn_startGame/icon_badge/text_level");
    }

    private void RegisterEvent()
    {
        GameEvents.uiEvent.OnRebirthRole += OnRebirthRole;
        GameEvents.uiEvent.OnWordPadNewAddChanged += RefreshWordPadDot;
    }

    public override void Active()
    {
        base.Active();
        SetSubscribeBtn();
        mergeGunMgr.ShowGunItem();
    }

    public override void Refresh()
    {
        RefreshWordPadDot();
        RefreshUFO();
        UpdateMaxLvManImage();
        UpdateBadgeInfo();
        if (Global.gPlayerData?.GetPassStageId() == 1) mergeGunMgr.checkGuideStep();
        SetSubscribeBtn();
        base.Refresh();
    }

    /// <summary>The highest character: portrait, name and level ("max" at the top).</summary>
    private void UpdateMaxLvManImage()
    {
        var record = Global.gPlayerData;
        if (record == null || gunConfig.getInstace().getCell(record.iMaxLockedGunId) == null) return;
        int level = record.iMaxLockedGunId;
        if (_topMan != null && Game.ResourceMgr.LoadSprite(GunItem.ArtPath(level)) is { } art)
        {
            _topMan.Sprite = art;
            _topMan.SetNativeSize();
        }
        Global.SetText(_topName, PageMgr.GetPage<UIMainMenu>() == null ? "" : mergeGunMgr.GetGunName(level), null, false);
        if (_topLevel != null) _topLevel.Text = level >= GameDefine.MaxGunId ? "max" : level.ToString(CultureInfo.InvariantCulture);
        var color = RebirthUtils.GetRoleNameTxtColor(record.iRebirth);
        if (_topName != null) _topName.Color = color;
        if (_topLevel != null) _topLevel.Color = color;
        if (RebirthUtils.GetRoleBgSprite(record.iRebirth) is { } plate && _topNameBg != null) _topNameBg.Sprite = plate;
    }

    /// <summary>The rebirth badge on the play button, from the first rebirth on.</summary>
    private void UpdateBadgeInfo()
    {
        int rebirth = Global.gPlayerData?.iRebirth ?? 0;
        _badge?.SetActive(rebirth > 0);
        if (rebirth <= 0) return;
        if (_badgeText != null) _badgeText.Text = rebirth.ToString(CultureInfo.InvariantCulture);
        if (RebirthUtils.GetBadgeIcon(rebirth) is { } medal && _badge?.GetComponent<Image>() is { } image) image.Sprite = medal;
    }

    /// <summary>The new highest character shows at the top.</summary>
    private void ChangeGuns(int level)
    {
        var record = Global.gPlayerData;
        if (record != null) record.iCurUsedGunId = record.iMaxLockedGunId;
        UpdateMaxLvManImage();
    }

    private void OnRebirthRole()
    {
        UpdateMaxLvManImage();
        GameEvents.uiEvent.RefreshBuyGunBtn?.Invoke(PowerUpMgr.getMostCostEffectiveFish());
        UpdateBadgeInfo();
    }

    private void BeginDragGun()
    {
        _isDraging = true;
        _answerGuideElapse = 0;
    }

    private void EndDragGun()
    {
        TimerMgr.Instance?.Destroy(DelayHideTrash);
        _isDraging = false;
    }

    /// <summary>After a sale: the effect at the dustbin, the next waiting character, the income label.</summary>
    private void DestoryGun(GunItem item)
    {
        if (_imgTrash != null)
            Game.PlayEffect.PlayGameEffect(ObjType.gun_drop, new Vector3(0, 50, 0), new Vector3(0, 0, 1), _imgTrash.GameObject, 2f, null);
        TimerMgr.Instance?.AddTimerRepeat(DelayHideTrash, 1f, EndDragGun);
        mergeGunMgr.PlaceQueueHead();
        GameEvents.uiEvent.RefreshEarningsText?.Invoke(mergeGunMgr.getEarnings());
    }

    private static void CombinationGun() => ShakePhone.ShakeLight();

    private static void DragCreateGun(int level) { }

    /// <summary>The dustbin grows while a character hovers over it.</summary>
    public void DoTrashAnim(bool isOn)
    {
        if (isOn == isOnTrash || _imgTrash == null) return;
        isOnTrash = isOn;
        Tweens.Kill(_imgTrash);
        if (isOn) Tweens.Scale(_imgTrash, TrashScale, 0.3f).SetEase(Ease.OutBack);
        else Tweens.Scale(_imgTrash, Vector3.One, 0.3f).SetEase(Ease.InBack);
    }

    /// <summary>
    /// The play button: a stage in progress resumes at once; a finished one costs an energy point
    /// and opens the next stage first, and with none left the out-of-energy page opens instead.
    /// </summary>
    public void GoToGameLayer(string obj)
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        if (record.GetPassStageId() >= record.GetUnlockStageId())
        {
            if (!record.reducePhysical())
            {
                PageMgr.ShowPage<UIEnergyNotEnough>();
                HideAnserWeakGuide();
                return;
            }
            record.buyStage();
        }
        PageMgr.ClosePage<UIMainMenu>();
        GameEvents.uiEvent.StartGame?.Invoke(record.GetUnlockStageId());
        HideAnserWeakGuide();
    }

    private void OpenSidePanel()
    {
        if (_isOnExpandAction || _sideImage == null) return;
        OpenSideTwTrans?.Kill();
        SidePageObject?.SetActive(true);
        _isOnExpandAction = true;
        var side = _sideImage;
        float from = _originSidePos.X;
        OpenSideTwTrans = Tweens.Value(from, from + SideSlide, SideSlideSeconds, x => side.AnchoredPosition = new Vector2(x, _originSidePos.Y))
            .OnComplete(() => _isOnExpandAction = false);
    }

    private void CloseSidePanel()
    {
        if (_isOnExpandAction || _sideImage == null) return;
        OpenSideTwTrans?.Kill();
        _isOnExpandAction = true;
        var side = _sideImage;
        float from = _originSidePos.X;
        OpenSideTwTrans = Tweens.Value(from + SideSlide, from, SideSlideSeconds, x => side.AnchoredPosition = new Vector2(x, _originSidePos.Y))
            .OnComplete(() =>
            {
                SidePageObject?.SetActive(false);
                _isOnExpandAction = false;
            });
    }

    /// <summary>The subscription button shows only on iPhones without a subscription: never on a desktop.</summary>
    public void SetSubscribeBtn() => _btnSubscribe?.SetActive(false);

    /// <summary>The debug page changed the character level.</summary>
    public void DebugUpdateInfo() => UpdateMaxLvManImage();

    /// <summary>Any button press puts the idle hint off.</summary>
    public void HideAnserWeakGuide() => _answerGuideElapse = 0;

    /// <summary>The notebook button's dot: words were added in this edition since the game started.</summary>
    private void RefreshWordPadDot() => _wordPadDot?.SetActive(WordPadUtils.NeedShowRedDot(WordPadUtils.CurrentLanguage));

    public override bool Update(float deltaTime)
    {
        if (GuideMgr.Inst.getIsGuide() || PageMgr.isPageVisible<UIWaitAd>()) return false;
        if (App.Current?.Input.BackKeyDown != true || GameEvents.common.GetUpdateEventDicCount != 1) return false;
        PageMgr.ShowPage<UILogout>();
        return true;
    }
}
