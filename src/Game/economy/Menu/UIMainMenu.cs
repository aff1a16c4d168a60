/*
 * Runs the hub page from set-up to back key. Awake does the one-time work: it looks up nodes,
 * wires clicks and game events and builds the merge board, with the income handler in place before
 * the board can raise it. Active shows the board's items, and Refresh then brings buttons, dots,
 * portrait, badge and sorting in line with the player record. Between refreshes, game events call
 * small handlers that redo a single piece. The drag flag and the idle counter are shared with the
 * finger hints, and one slide flag guards the side panel, which the back key in Update can close
 * too.
 */
using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The hub page between stages: the twelve-slot merge board with its drag image and dustbin, the
/// highest character reached, the play button, the one-key buy, the entry buttons of every other
/// feature with their red dots, and the side panel that slides out from the left.
/// </summary>
public sealed partial class UIMainMenu : UIPage
{
    public const string BoardNode = "midNode/mergeBg/mansNode";
    public const string SidePagePath = "SidePage";
    /// <summary>
    /// Distance between the closed and the open panel, added to the x the layout gives it: a home x
    /// of -80 would open to 80.
    /// </summary>
    private const float SideSlide = 160f;
    private const float SideSlideSeconds = 0.3f;
    private const string DelayHideTrash = "delayHideTrash";

    /// <summary>Controls the tutorial points at.</summary>
    public static GameObject? BuyBtn, startGameBtn, TrashBtn;

    /// <summary>The board, built when the page first loads and kept for the process.</summary>
    public MergeGunMgr mergeGunMgr { get; } = new();

    /// <summary>The money bar's gold icon, where coin fly-ins land; none until the bar has one.</summary>
    public RectTransform? _glodIconTransform;

    /// <summary>
    /// True from BeginDragGun to EndDragGun. The once-a-second idle check returns without counting
    /// while it is set, so no hint appears in the middle of a drag.
    /// </summary>
    public bool _isDraging;
    /// <summary>
    /// Idle seconds counted so far. It goes back to zero when a drag begins, when
    /// HideAnserWeakGuide runs and after a hint has been tried at IdleHintSeconds.
    /// </summary>
    public int _answerGuideElapse;
    /// <summary>
    /// The last hover state DoTrashAnim acted on, kept so that a repeated report of the same state
    /// does not restart the animation.
    /// </summary>
    public bool isOnTrash;
    public Vector3 TrashScale = new(1.1f, 1.1f, 1.1f);
    /// <summary>
    /// Seconds gathered by UpdateEvent since the shop dot was last refreshed; zeroed once they
    /// reach 1.
    /// </summary>
    private float _curElapseTime;
    /// <summary>
    /// Raised in Awake when the tutorial is running and dropped by NeedShowHelpDot as soon as a
    /// UIHelp page exists.
    /// </summary>
    private bool m_needShowHelpDot;
    /// <summary>
    /// Set when a slide starts and cleared in the slide's completion callback. OpenSidePanel and
    /// CloseSidePanel both refuse while it is set, so two slides cannot move the panel at once.
    /// </summary>
    private bool _isOnExpandAction;
    /// <summary>
    /// The panel's closed position as laid out. Both slides compute their ends from it and not from
    /// the current position, so repeated opening and closing cannot make the panel drift.
    /// </summary>
    private Vector2 _originSidePos;
    private Tween? OpenSideTween;
    private GameObject? SidePageObject;
    private RectTransform? OpenSideTwTrans;
    private RectTransform? _imgTrash;
    private GameObject? _btnSubscribe;
    private GameObject? _badge;
    private Label? _badgeText;
    private Image? _topMan, _topNameBg;
    private Label? _topName, _topLevel;
    private RectTransform? _btnLottery, _btnProject, _btnProjectIcon, _btnCattyBank, _btnDiamondShop;
    private Button? _btnStartGame;

    public UIMainMenu() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIMainMenu";
        topmode = UITopMode.AddTop;
    }

    /// <summary>
    /// Written to run once per page: the handlers are added with += and are not removed here, so a
    /// second run would make them answer each event twice.
    /// </summary>
    public override void Awake(GameObject go)
    {
        base.Awake(go);
        // Without a transform none of the lookups or event hooks below are made.
        if (transform == null) return;
        _glodIconTransform = transform.Find("UIMoneyGroup/" + UIMoneyGroup.CoinIconPath);
        PageTexts.LocalizeKeys(transform);
        PageTexts.Set(this, "midNode/mergeBg/btn_startGame/Text", "开始", "開始", "スタート", "시작");
        SetCaptions();
        // Has to come before the rest of the set-up, which reads the fields it fills, such as
        // _imgTrash for TrashBtn and _spinDot.
        RegisterCompents();
        RegisterEvent();
        RegisterFingers();
        // Before the board is built: building it raises the income hook, which checks the time away.
        GameEvents.uiEvent.GetAllGunEarnings += perSecond => OfflineCheck.OnGetAllGunEarnings(perSecond, UpdateFreeGetCarTime);
        // A layout without the board node only logs an error. The rest of Awake still runs, but
        // the board has had no InitItem call.
        if (transform.Find(BoardNode) is { } board) mergeGunMgr.InitItem(board);
        else Log.Error("[UIMainMenu] the layout has no " + BoardNode);
        GameEvents.uiEvent.unLockGuns += ChangeGuns;
        GameEvents.uiEvent.RefreshFreeGetGun += RefreshFreeGetGun;
        StartFreeDropClock();
        LocalizationMgr.OnLocalize += OnLocalize;
        GameEvents.common.UpdateEvent += UpdateEvent;
        GameEvents.uiEvent.BeginDragGun += BeginDragGun;
        GameEvents.uiEvent.EndDragGun += EndDragGun;
        GameEvents.uiEvent.DestoryGun += DestoryGun;
        GameEvents.uiEvent.CombinationGun += CombinationGun;
        GameEvents.uiEvent.DragCreateGun += DragCreateGun;
        GameEvents.uiEvent.RefreshMissionRedDot += RefreshMissionRedDot;
        GameEvents.uiEvent.PlayVideoComplete += PlayVideoComplete;
        GameEvents.uiEvent.RefreshSpeedTime += RefreshSpeedUpBtn;
        GameEvents.uiEvent.RefreshSpinDot += RefreshSpinDot;
        GameEvents.uiEvent.RefreshLoginDot += RefreshLoginDot;
        GameEvents.uiEvent.GlodRinEffect += GlodRinEffect;
        GameEvents.uiEvent.RefreshGunList += mergeGunMgr.CreateGunItemGrid;
        GameEvents.uiEvent.DragOnDustbin += DoTrashAnim;
        GameEvents.uiEvent.OnCattyBankGemChanged += UpdateCattyBankInfo;
        BuyBtn = transform.Find("bottom_btns/btn_onekey_buy")?.GameObject;
        // Also the landing point of the energy star: ShowPhysicIconFlyAction reads this object's
        // position, and when it is null it skips the flight and runs its callback at once.
        startGameBtn = transform.Find("midNode/mergeBg/btn_startGame")?.GameObject;
        TrashBtn = _imgTrash?.GameObject;
        // Hidden until the first Refresh, where RefreshSpinDot decides from SpinRewardNum.
        _spinDot?.SetActive(false);
        // Picks up a speed buff that is already running when the page loads: the countdown is
        // drawn at once and its one-second timer started. With no time left the dot is shown
        // instead.
        RefreshSpeedUpBtn();
        SpinMgr.RefreshTime();
        SpinMgr.UpdateNextResetTime();
        RefreshBuyGunBtn(PowerUpMgr.getMostCostEffectiveFish());
        EventManager.Add("RefreshSubscribe", SetSubscribeBtn);
        // Built before the two UFO events below are hooked, so their handlers have an object to
        // pass the call to.
        ufo = new MainMenuUFO(transform);
        GameEvents.uiEvent.UFOBonusTime += UFOBonusTime;
        GameEvents.uiEvent.ShowUFOBonusTime += ShowUFOBonusTime;
        ShowEditionSlotCaption();
        // Only a tutorial running at this moment raises the flag. It is not lowered when the
        // tutorial ends, so the dot stays owed until the help page is opened.
        if (GuideMgr.Inst.getIsGuide()) m_needShowHelpDot = true;
        GameEvents.Events.RegistEvent("Event_UpdateProjectBtn", InitProjectRedDot);
        PlayCloudAnimate();
    }

    /// <summary>
    /// Null until Awake has built it; the forwarding methods below do nothing before then.
    /// </summary>
    private MainMenuUFO? ufo;

    public void UFOBonusTime() => ufo?.UFOBonusTime();
    public void ShowUFOBonusTime() => ufo?.ShowUFOBonusTime();
    public void RefreshUFO() => ufo?.RefreshUFO();
    public void OnUFOClick(string name) => ufo?.OnUFOClick(name);
    public void JudgeShowOfflinePage(MoneyData perSecond) => OfflineCheck.JudgeShowOfflinePage(perSecond, UpdateFreeGetCarTime);

    /// <summary>
    /// Looks up nodes by path and wires their clicks. A node that is missing leaves its field null,
    /// and the code that uses these fields checks for that, so a layout lacking one loses that
    /// piece and not the whole page.
    /// </summary>
    private void RegisterCompents()
    {
        _btnStartGame = RegistBtnAndClick("midNode/mergeBg/btn_startGame", GoToGameLayer, true);
        RegistBtnAndClick("bottom_btns/btn_onekey_buy", onBtnOneKeyBuy, true);
        // A tap on the dustbin deletes nothing and only shows a prompt.
        RegistBtnAndClick("bottom_btns/btn_trash", _ => PromptText.CreatePromptText("vd_delete02"), true);
        _imgTrash = transform?.Find("bottom_btns/btn_trash");
        RegistBtnAndClick("bottom_btns/btn_shop", _ => PageMgr.ShowPage<UIShop>(), true);
        RegistBtnAndClick("bottom_btns/btn_mission", _ => PageMgr.ShowPage<UIProjectMission>(), true);
        RegistBtnAndClick("midNode/btn_lottery", _ => PageMgr.ShowPage<UISlotLayer>(), true);
        RegistBtnAndClick("midNode/btn_project", _ => PageMgr.ShowPage<UIProject>(), true);
        RegistBtnAndClick("midNode/btn_catty", _ => PageMgr.ShowPage<UICattyBank>(), true);
        RegistBtnAndClick("midNode/btn_diamondshop", _ => PageMgr.ShowPage<UIShopDaimond>(), true);
        RegistBtnAndClick("midNode/btn_superpresent", _ => PageMgr.ShowPage<UiPresentSuper>(), true);
        RegistBtnAndClick("expandBg/btn_expand", _ => OpenSidePanel(), true);
        RegistBtnAndClick("SidePage/Image/btn_close", _ => CloseSidePanel(), false);
        // The panel's root node closes it as well, with the same action as the close button.
        RegistBtnAndClick(SidePagePath, _ => CloseSidePanel(), false);
        // Goes through FromSidePanel, so the panel is hidden before the page opens. The help,
        // subscription and speed-up buttons below open their pages directly and leave the panel as
        // it is.
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_checkin", _ => FromSidePanel(() => PageMgr.ShowPage<UISignIn>()), true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_butterfly", _ => FromSidePanel(() => PageMgr.ShowPage<UIExchange>()), true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_setting", _ => onBtnSettings(""), true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_wordPad", _ => FromSidePanel(() => PageMgr.ShowPage<UIWordsPad>()), true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_help", _ =>
        {
            // The page has to be shown before the dots are refreshed: NeedShowHelpDot drops its
            // flag only when it finds a UIHelp page. In the other order the dot and the side badge
            // would still count help as unread.
            PageMgr.ShowPage<UIHelp>();
            RefreshHelpDot();
            RefreshSideBtnDot();
        }, true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_subscribe", _ => PageMgr.ShowPage<UISubscribe>(), true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_speed", _ => PageMgr.ShowPage<UISpeedup>(), true);
        _btnSubscribe = transform?.Find("SidePage/Image/SideBtns/btn_subscribe")?.GameObject;
        var debug = transform?.Find("midNode/mergeBg/btn_debugMode");
        // Only the visibility depends on IsReachable; the click is registered either way.
        debug?.GameObject.SetActive(UIDebugMode.IsReachable);
        RegistBtnAndClick("midNode/mergeBg/btn_debugMode", onBtnDebugMode, true);

        SidePageObject = transform?.Find(SidePagePath)?.GameObject;
        OpenSideTwTrans = transform?.Find("SidePage/Image");
        // Taken here, before any slide has moved the panel, because both slides treat it as the
        // closed position.
        if (OpenSideTwTrans != null) _originSidePos = OpenSideTwTrans.AnchoredPosition;
        SidePageObject?.SetActive(false);

        _topMan = RegistCompent<Image>("topNode/man");
        _topNameBg = RegistCompent<Image>("topNode/name");
        _topName = RegistCompent<Label>("topNode/name/Text");
        _topLevel = RegistCompent<Label>("topNode/name/level");
        _badge = transform?.Find("midNode/mergeBg/btn_startGame/icon_badge")?.GameObject;
        _badgeText = RegistCompent<Label>("midNode/mergeBg/btn_startGame/icon_badge/text_level");
        _btnLottery = transform?.Find("midNode/btn_lottery");
        _btnProject = transform?.Find("midNode/btn_project");
        _btnProjectIcon = transform?.Find("midNode/btn_project/icon");
        _btnCattyBank = transform?.Find("midNode/btn_catty");
        _btnDiamondShop = transform?.Find("midNode/btn_diamondshop");
        _buyIcon = RegistCompent<Image>("bottom_btns/btn_onekey_buy/mask/man_icon");
        _buyPrice = RegistCompent<Label>("bottom_btns/btn_onekey_buy/text_price");
        // FindDots and FindEffects must run before the hiding below, since FindEffects fills
        // _speedCd and _imgPhysicStar. While those are null the SetActive calls would be skipped
        // and both objects would stay as the layout has them.
        FindDots();
        FindEffects();

        var superPresent = transform?.Find("midNode/btn_superpresent");
        superPresent?.GameObject.SetActive(false);
        _speedCd?.SetActive(false);
        _imgPhysicStar?.GameObject.SetActive(false);
        // This label is a template that stays hidden: PlayEarningsTextUp spawns pooled copies of
        // it and writes the amounts on those.
        transform?.Find("midNode/mergeBg/showLabel/earningsLabel")?.GameObject.SetActive(false);

        var festival = FestivaldecResourcesMgr.GetInstance();
        var top = RegistCompent<Image>("topNode/img_top");
        festival.SetFestivaldecImage(top, FestivaldecResourcesType.gametopimg);
        festival.SetFestivaldecImage(RegistCompent<Image>("topNode/img_top/fesdec"), FestivaldecResourcesType.gametopimgtiny);
        festival.SetMainMenuEddect(top?.GameObject.Transform);
        PresentSuperMgr.GetInstance().SetSuperPresentObj(superPresent?.GameObject,
            RegistCompent<Label>("midNode/btn_superpresent/text"), RegistCompent<Image>("midNode/btn_superpresent/icon"));
        // During New Year each call adds another set of effects to the page, so it belongs in this
        // one-time set-up and not in Refresh.
        SetNewYearEffect();
    }

    /// <summary>The names under the feature buttons, in the game language.</summary>
    private void SetCaptions()
    {
        const string side = "SidePage/Image/SideBtns/";
        // Key takes a text key and Own takes the texts themselves, in the order Simplified
        // Chinese, Traditional Chinese, Japanese, Korean. Both append the caption path, so
        // Key(side + "btn_checkin", "Login") writes to
        // SidePage/Image/SideBtns/btn_checkin/caption/Text.
        void Key(string path, string key) => PageTexts.Key(this, path + "/caption/Text", key);
        void Own(string path, string sc, string tc, string ja, string ko) => PageTexts.Set(this, path + "/caption/Text", sc, tc, ja, ko);
        Own("bottom_btns/btn_shop", "商店", "商店", "ショップ", "상점");
        Key("bottom_btns/btn_mission", "task_name2");
        // The Traditional Chinese edition names the slot machine with its own caption image instead.
        Own("midNode/btn_lottery", "老虎机", "", "スロット", "슬롯");
        // The pass goes by its page's name.
        Own("midNode/btn_project", "奖励计划", "獎勵計畫", "報酬プラン", "보상 플랜");
        Key("midNode/btn_catty", "vd_cat06");
        Own("midNode/btn_diamondshop", "钻石", "鑽石", "ダイヤ", "다이아몬드");
        Key(side + "btn_checkin", "Login");
        Key(side + "btn_butterfly", "vd_exchange01");
        Key(side + "btn_setting", "Setting_");
        Own(side + "btn_wordPad", "生词本", "生詞本", "単語帳", "단어장");
        Own(side + "btn_help", "帮助", "說明", "遊び方", "도움말");
        // The speed-up label sits under text/Text and not under caption/Text, so the helper cannot
        // be used. UpdateTime hides its parent node while the countdown takes its place.
        PageTexts.Key(this, side + "btn_speed/text/Text", "vd_speedup");
    }

    /// <summary>
    /// Called from Awake and again from OnLocalize, so the caption image follows a change of
    /// language while the page lives.
    /// </summary>
    private void ShowEditionSlotCaption() =>
        transform?.Find("midNode/btn_lottery/img_text_slot_fanti")?.GameObject.SetActive(Global.GetSystemLanguage() == Edition.TraditionalChinese);

    private void RegisterEvent()
    {
        GameEvents.uiEvent.RefreshOwnMoneyText += static (_, _, _) => { };
        GameEvents.uiEvent.RefreshOwnCoinText += static _ => { };
        GameEvents.uiEvent.RefreshEarningsText += static _ => { };
        GameEvents.uiEvent.RefreshBuyGunBtn += RefreshBuyGunBtn;
        GameEvents.uiEvent.RefreshLvExp += RefreshLvExpSlider;
        GameEvents.uiEvent.UpdateButterFlyResource += OnButterflyChanged;
        GameEvents.uiEvent.UpdateExchangeItemStatus += OnButterflyChanged;
        GameEvents.uiEvent.OnWordPadNewAddChanged += OnWordPadNewAddChanged;
        GameEvents.uiEvent.OnRebirthRole += OnRebirthRole;
        // The payload of these three events is ignored, because RefreshMissionRedDot asks
        // MissionsMgr afresh about both the daily and the weekly missions.
        GameEvents.uiEvent.OnMissionExpChanged += _ => RefreshMissionRedDot();
        GameEvents.uiEvent.OnMissionStateChanged += _ => RefreshMissionRedDot();
        GameEvents.uiEvent.OnMissionExpRewardBoxAccepted += _ => RefreshMissionRedDot();
    }

    public override void Active()
    {
        base.Active();
        SetSubscribeBtn();
        mergeGunMgr.ShowGunItem();
    }

    /// <summary>
    /// Brings the page in line with the player record. A missing record is tolerated: the guide
    /// starts from step 0, and the refreshes fall back to defaults or leave their part unchanged.
    /// </summary>
    public override void Refresh()
    {
        var record = Global.gPlayerData;
        GuideMgr.Inst.InitGuide(record?.guideStep ?? 0);
        RefreshSpeedUpBtn();
        RefreshSlotBtn();
        RefreshProjectBtn();
        // m_data can carry a callback or, for CheckOptionalParam further down, the
        // ShowAnswerGuideArg string. The callback runs before the dots, portrait and badge are
        // worked out, so they show whatever it has changed in the record.
        if (m_data is Action action) action();
        InitAllRedDot();
        RefreshUFO();
        UpdateMaxLvManImage();
        UpdateBadgeInfo();
        UpdateCattyBankInfo();
        // Only a player whose pass stage is exactly 1 has the board check its guide step; with no
        // record the comparison is false.
        if (record?.GetPassStageId() == 1) mergeGunMgr.checkGuideStep();
        CheckOptionalParam();
        SetSubscribeBtn();
        base.Refresh();
        if (SidePageObject != null)
        {
            // An existing canvas is reused, so repeated refreshes add only one.
            var canvas = SidePageObject.GetComponent<Canvas>() ?? SidePageObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            // Taken again on each refresh because it depends on the page's order: a page at order
            // 10 puts the panel at 12, level with the New Year canvases, which use the same + 2.
            canvas.SortingOrder = GetOrder() + 2;
        }
        SetNewYearCanvas();
        PresentSuperMgr.GetInstance().IsHaveNewGiftOpenUI();
        IsShowExpandGuide();
    }

    /// <summary>The income a player earned while away is settled by the offline check; the missions follow the calendar.</summary>

    /// <summary>The player level is looked up and nothing shows it.</summary>
    private static void RefreshLvExpSlider() => UserLevelDataConfig.getInstace().getCell(Global.gPlayerData?.iPlayerLv ?? 1);

    // The captions follow by themselves; what the menu works out from the language is redone here.
    private void OnLocalize(int oldLang)
    {
        UpdateMaxLvManImage();
        ShowEditionSlotCaption();
        RefreshSideBtnDot();
    }

    /// <summary>The highest character: portrait, name and level ("max" at the top).</summary>
    private void UpdateMaxLvManImage()
    {
        var record = Global.gPlayerData;
        // With no record, or a level that has no row in the table, the portrait, name and level
        // stay as they were.
        if (record == null || gunConfig.getInstace().getCell(record.iMaxLockedGunId) == null) return;
        int level = record.iMaxLockedGunId;
        // A missing sprite only keeps the previous portrait; name, level and colour are still
        // updated below.
        if (_topMan != null && Game.ResourceMgr.LoadSprite(GunItem.ArtPath(level)) is { } art)
        {
            _topMan.Sprite = art;
            _topMan.SetNativeSize();
        }
        // The name stays blank while PageMgr does not yet return this page; a later refresh fills
        // it in.
        Global.SetText(_topName, PageMgr.GetPage<UIMainMenu>() == null ? "" : mergeGunMgr.GetGunName(level), null, false);
        if (_topLevel != null) _topLevel.Text = GetRoleLevelString(level);
        // One colour, chosen by the rebirth count, is given to both the name and the level.
        var color = RebirthUtils.GetRoleNameTxtColor(record.iRebirth);
        if (_topName != null) _topName.Color = color;
        if (_topLevel != null) _topLevel.Color = color;
        if (RebirthUtils.GetRoleBgSprite(record.iRebirth) is { } plate && _topNameBg != null) _topNameBg.Sprite = plate;
    }

    /// <summary>The level as shown under the highest character: "max" at the top level.</summary>
    public static string GetRoleLevelString(int level) =>
        level >= GameDefine.MaxGunId ? "max" : level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rebirth badge on the play button, from the first rebirth on.</summary>
    private void UpdateBadgeInfo()
    {
        int rebirth = Global.gPlayerData?.iRebirth ?? 0;
        _badge?.SetActive(rebirth > 0);
        // Nothing more to set on a hidden badge. From 1 on, the count is written as the text and
        // also picks the medal: 2 rebirths show "2" with the icon for 2.
        if (rebirth <= 0) return;
        if (_badgeText != null) _badgeText.Text = rebirth.ToString(CultureInfo.InvariantCulture);
        // When there is no icon for this count the badge keeps the sprite it has.
        if (RebirthUtils.GetBadgeIcon(rebirth) is { } medal && _badge?.GetComponent<Image>() is { } image) image.Sprite = medal;
    }

    /// <summary>
    /// Redoes the parts that depend on the rebirth: the name's colour and plate, the buy button's
    /// offer, and the badge.
    /// </summary>
    private void OnRebirthRole()
    {
        UpdateMaxLvManImage();
        RefreshBuyGunBtn(PowerUpMgr.getMostCostEffectiveFish());
        UpdateBadgeInfo();
    }

    private void BeginDragGun()
    {
        _isDraging = true;
        // Counting is paused during the drag, so after the drop the idle wait starts from zero.
        _answerGuideElapse = 0;
    }

    private void EndDragGun()
    {
        TimerMgr.Instance?.Destroy(DelayHideTrash);
        _isDraging = false;
    }

    private static void CombinationGun() => ShakePhone.ShakeLight();

    private static void DragCreateGun(int level) { }

    /// <summary>
    /// Each completed video counts as one step of the WatchAd missions.
    /// </summary>
    private static void PlayVideoComplete() =>
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.WatchAd, 1);

    /// <summary>The dustbin grows while a character hovers over it.</summary>
    public void DoTrashAnim(bool isOn)
    {
        // A repeated report of the same state ends here. Without the dustbin node the flag is left
        // untouched as well.
        if (isOn == isOnTrash || _imgTrash == null) return;
        isOnTrash = isOn;
        // Stops a grow or shrink still under way, so that two tweens do not write the same scale
        // when a character quickly enters and leaves.
        Tweens.Kill(_imgTrash);
        if (isOn) Tweens.Scale(_imgTrash, TrashScale, 0.3f).SetEase(Ease.OutBack);
        else Tweens.Scale(_imgTrash, Vector3.One, 0.3f).SetEase(Ease.InBack);
    }

    /// <summary>A side-panel button that leaves the panel: it goes at once, without its slide.</summary>
    private void FromSidePanel(Action open)
    {
        // The panel keeps its slid-out x while hidden. That does no harm, because OpenSidePanel
        // starts its slide from the stored closed position.
        SidePageObject?.SetActive(false);
        open();
    }

    public void onBtnSettings(string name) => FromSidePanel(() =>
    {
        PageMgr.ShowPage<UISettings>();
        // Closes any hint on show and restarts the idle count, so a hint does not appear straight
        // after the player returns.
        HideAnserWeakGuide();
    });

    public void onBtnDebugMode(string name) => PageMgr.ShowPage<UIDebugMode>();

    /// <summary>The panel is sliding.</summary>
    public bool IsSidePanelSliding => _isOnExpandAction;

    private void OpenSidePanel()
    {
        // A press during a slide is dropped, not queued.
        if (_isOnExpandAction || OpenSideTwTrans == null) return;
        OpenSideTween?.Kill();
        // The season-pass hint is offered only while the panel is closed, so one pointing at that
        // icon is taken down before the panel opens.
        WeakGuideMgr.Inst.CloseWeakGuide(_btnProjectIcon);
        SidePageObject?.SetActive(true);
        _isOnExpandAction = true;
        var side = OpenSideTwTrans;
        float from = _originSidePos.X;
        // Only x moves, from the closed position to 160 further right in 0.3 seconds; y is held at
        // the layout's value. Further presses are accepted again once this completes.
        OpenSideTween = Tweens.Value(from, from + SideSlide, SideSlideSeconds, x => side.AnchoredPosition = new Vector2(x, _originSidePos.Y))
            .OnComplete(() => _isOnExpandAction = false);
    }

    /// <summary>
    /// The reverse slide, shared by the close button, the panel's root node and the back key.
    /// </summary>
    private void CloseSidePanel()
    {
        if (_isOnExpandAction || OpenSideTwTrans == null) return;
        OpenSideTween?.Kill();
        _isOnExpandAction = true;
        var side = OpenSideTwTrans;
        float from = _originSidePos.X;
        OpenSideTween = Tweens.Value(from + SideSlide, from, SideSlideSeconds, x => side.AnchoredPosition = new Vector2(x, _originSidePos.Y))
            .OnComplete(() =>
            {
                // Hidden only when the slide has finished, so the movement can be seen. Until then
                // ActiveSelf stays true, and the back key and the season-pass hint still take the
                // panel as open.
                SidePageObject?.SetActive(false);
                _isOnExpandAction = false;
            });
    }

    /// <summary>The subscription button shows only on iPhones without a subscription: never on a desktop.</summary>
    public void SetSubscribeBtn() => _btnSubscribe?.SetActive(false);

    /// <summary>The debug page changed the character level.</summary>
    public void DebugUpdateInfo() => UpdateMaxLvManImage();

    public void RefreshMergeGunBuff() { }

    public void RefreshCollectRedDot() { }

    /// <summary>
    /// The back key, when the menu is the only page that handles it: an open side panel closes
    /// first (a sliding one just takes the key); otherwise the exit prompt opens.
    /// </summary>
    public override bool Update(float deltaTime)
    {
        // During the tutorial or while the ad wait page is visible the menu leaves the back key
        // alone: no panel closes and no exit prompt opens.
        if (GuideMgr.Inst.getIsGuide() || PageMgr.isPageVisible<UIWaitAd>()) return false;
        if (App.Current?.Input.BackKeyDown != true || GameEvents.common.GetUpdateEventDicCount != 1) return false;
        if (SidePageObject?.ActiveSelf == true) CloseSidePanel();
        else PageMgr.ShowPage<UILogout>();
        // Reports the key as used, also when CloseSidePanel ignored it because the panel was
        // sliding.
        return true;
    }
}
