/*
 * Runs the puzzle page from the first load of its layout to each show and hide. Awake finds the
 * nodes, wires the buttons and hooks the page into GameEvents, then Refresh runs on a show and
 * calls initGameCells, which rebuilds the board only when the converted stage id differs from
 * curStageId. The cells themselves are built by the grid and answer controllers, reached through
 * event slots such as initWordCells and initAnswerCells. Setting curStageId to -1 is how a
 * language change, an unplayable stage or an outside caller asks for a rebuild. Work that must
 * wait for the next frame goes through NextFrame and ends with the page object.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.UI;
using R3;
using Tovel.Common;

/// <summary>
/// The page a stage is played on: the grid and the answer area, with the stage title, the hint
/// buttons and their counters, the diamond and butterfly counters, pause and back, the idiom
/// description strip of the Japanese and Korean editions, the idle hint finger and the treasure
/// side panels. It decides when the board is rebuilt, takes payment for hints and grants treasures.
/// </summary>
public sealed partial class UIGameLayer : UIPage
{
    /// <summary>The stage whose board is built here; 0 nothing built yet, -1 rebuild on the next build.</summary>
    public int curStageId;

    /// <summary>
    /// The nodes and controllers below stay null until Awake, and also after it when the layout
    /// lacks them, which is why their uses are guarded.
    /// </summary>
    private Game.MatrixCtrl? matrixCtrl;
    private Game.AnswerAreaCtrl? answerAreaCtrl;
    private AudoGridLayoutGroup? answerGrid;
    private RectTransform? chNode, noChNode, answerArea;
    private Button? _btnHelp, _btnHelpdiamond, _btn_bighelp, _btnReset, _btnBackMain, _btnDebugHelp, _btnSkip;
    private Label? textStageLevel, levelNumText, gemNum, butterflyNum;
    private GameObject? gemBg, butterflyNode, maskImg, moveCell;
    private Image? butterflyImage;
    private IDisposable? playTimeTicker;

    public UIGameLayer() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIGameLayer";
        topmode = UITopMode.None;
        openMode = OpenMode.CloseGameMain;
    }

    public Game.MatrixCtrl? Matrix => matrixCtrl;
    public Game.AnswerAreaCtrl? AnswerArea => answerAreaCtrl;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        matrixCtrl = transform?.Find("img_words_bg")?.GameObject.GetOrAddComponent<Game.MatrixCtrl>();
        answerArea = transform?.Find("img_idioms_bg");
        answerAreaCtrl = answerArea == null ? null : answerArea.GameObject.GetOrAddComponent<Game.AnswerAreaCtrl>();
        // A missing node is only logged: Awake goes on, and the later steps skip the missing
        // controller.
        if (matrixCtrl == null || answerAreaCtrl == null) Log.Error("[UIGameLayer] the layout lacks the grid or the answer area");
        answerGrid = answerArea?.GameObject.GetComponent<AudoGridLayoutGroup>();
        chNode = transform?.Find("ch_node");
        noChNode = transform?.Find("no_ch_node");

        _btnHelp = RegistBtnAndClick("ch_node/btn_help", _ => onBtnHelp(), true);
        _btnHelpdiamond = RegistBtnAndClick("ch_node/btn_helpdiamond", _ => onHelpdiamond(), true);
        _btn_bighelp = RegistBtnAndClick("ch_node/btn_bighelp", _ => OnBighelpClick(), true);
        _btnReset = RegistBtnAndClick("ch_node/btn_reset", _ => onBtnReset(), true);
        _btnBackMain = RegistBtnAndClick("ch_node/btn_backMain", _ => onBtnBackMain(), true);
        RegistBtnAndClick("gembg/AddGemBtn", _ => openShop(), true);
        _btnSkip = RegistBtnAndClick("btn_skip", _ => onBtnSkip(), true);
        _btnDebugHelp = RegistBtnAndClick("btn_debugHelp", _ => onBtnDebugHelp(), true);

        textStageLevel = RegistCompent<Label>("head/textStageLevel");
        levelNumText = RegistCompent<Label>("no_ch_node/wordexp/levelnum/Text");
        gemBg = transform?.Find("gembg")?.GameObject;
        gemNum = RegistCompent<Label>("gembg/Text_gem_num");
        butterflyNode = transform?.Find("butterfly")?.GameObject;
        butterflyNum = RegistCompent<Label>("butterfly/butterfly_num");
        butterflyImage = RegistCompent<Image>("butterfly/Image");
        maskImg = transform?.Find("mask_img")?.GameObject;
        moveCell = transform?.Find("moveCell")?.GameObject;
        moveCell?.SetActive(false);
        AwakeDescription();
        AwakeFinger();

        // The shop switch decides first; the first button update then takes over.
        _btnHelpdiamond?.GameObject.SetActive(GameDefine.EnableDiamondShop);
        _btn_bighelp?.GameObject.SetActive(GameDefine.EnableDiamondShop);

        // The manager is handed both side panels before HideAll, so that call has panels to hide.
        var treasures = Singleton<UIGameTreasureMgr>.GetInstance();
        treasures.SetLeftTreasureInfo(transform?.Find("Treasure_Left")?.GameObject);
        treasures.SetRightTreasureInfo(transform?.Find("Treasure_Right")?.GameObject);
        treasures.HideAll();

        // Slots set with = hold one handler, so this page replaces whatever was there;
        // UpdateButterFlyResource and OnLocalize use += and keep their other listeners.
        GameEvents.uiEvent.initGameCells = initGameCells;
        // No move is animated here, but next must still be called, or whatever the caller chained
        // after the move would not run.
        GameEvents.uiEvent.PlayCellMoveAni = static (_, _, _, next) => next?.Invoke();
        GameEvents.uiEvent.changeFocusCell = ChangeFocusCell;
        GameEvents.uiEvent.OnLongTouchIdiomDescAutoScroll = OnLongTouchIdiomDescScrollPanel;
        GameEvents.uiEvent.PlayHurtAni = static (_, _) => { };
        GameEvents.uiEvent.UpdateButterFlyResource += UpdataButterflyNum;
        LocalizationMgr.OnLocalize += OnLanguageChanged;
        EventTriggerListener.Get(go).onUp = OnTouchUp;
        GameEvents.Events.RegistEvent<Game.CellUnit>(GameEventType.Event_Get_Truesure.ToString(), Get_Truesure);
        GameEvents.Events.RegistEvent<TreasureType>(GameEventType.Event_UpdateTruesure.ToString(), UpdateTruesure);

        // Seconds on the stage count only while the page is on screen.
        playTimeTicker = Observable.Interval(TimeSpan.FromSeconds(1))
            .Where(_ => gameObject != null && gameObject.ActiveInHierarchy)
            .Subscribe(_ => AddPlaySecond())
            .AddTo(go);
        PlaceAnswerArea();
    }

    private static void AddPlaySecond()
    {
        var record = Global.gPlayerData;
        record?.SetPlayStageTime(record.GetPlayStageTime() + 1);
    }

    /// <summary>
    /// Only marks the board as stale. The cells change when initGameCells next runs, for example
    /// from Refresh.
    /// </summary>
    private void OnLanguageChanged(int _) => curStageId = -1;

    /// <summary>
    /// The answer area hangs right below the main button node and reaches down to the bottom of
    /// the page (its pivot is its top edge, so growing it keeps the top in place).
    /// </summary>
    private void PlaceAnswerArea()
    {
        if (answerArea == null || chNode == null || transform == null) return;
        float pageHeight = transform.Size.Y;
        // Adds half the page, the node's distance from the middle and half the node's height to
        // reach its lower edge, measured down from the top. With a page of 1334, a node at -200
        // and a node height of 100, y is -(667 + 200 + 50) = -917.
        float y = -(pageHeight * 0.5f + MathF.Abs(chNode.AnchoredPosition.Y) + chNode.Size.Y * 0.5f);
        answerArea.AnchoredPosition = new Vector2(0, y);
        var parent = answerArea.Parent;
        if (parent != null)
        {
            float bottom = answerArea.LocalPosition.Y + answerArea.Rect.Y;
            // The space left between the area's lower edge and the parent's. An edge at -500 over
            // a parent edge at -667 gives 167, which is added to the height; a negative gap
            // shrinks the area instead.
            float gap = bottom - parent.Rect.Y;
            answerArea.SizeDelta = new Vector2(answerArea.SizeDelta.X, answerArea.SizeDelta.Y + gap);
        }
        LayoutRebuilder.ForceRebuild(answerArea);
    }

    public override void Active()
    {
        base.Active();
        _btnDebugHelp?.GameObject.SetActive(false);
        _btnSkip?.GameObject.SetActive(false);
        // Paired with the removal in Hide. An Active without a matching Hide would leave the
        // handler subscribed twice.
        GameEvents.uiEvent.RefreshDiamondText += OnRefreshDiamondText;
    }

    public override void Refresh()
    {
        base.Refresh();
        try
        {
            initGameCells();
            // The title and the buttons are set again here because initGameCells returns early
            // when the stage is unchanged, while the hint stock or the language may have changed.
            SetStageText();
            updateHelpBtn();
            chNode?.GameObject.SetActive(true);
            noChNode?.GameObject.SetActive(!CSUtils.IsChineseLanguage(Global.GetSystemLanguage()));
        }
        catch (Exception e)
        {
            CrashlyticsMgr.GetInstance().LogException(e);
            Log.Error("[UIGameLayer] building the stage failed: " + e.Message);
            // Rethrown after logging, so the rest of Refresh does not run over a half-built board.
            throw;
        }
        // With no player record the page counts as outside the tutorial. During the tutorial the
        // ways out and the counters are disabled or hidden.
        bool tutorial = Global.gPlayerData?.getIsGuide() ?? false;
        if (_btnBackMain != null) _btnBackMain.Interactable = !tutorial;
        _btnReset?.GameObject.SetActive(!tutorial);
        butterflyNode?.SetActive(!tutorial);
        gemBg?.SetActive(!tutorial);
        if (gemNum != null) gemNum.Text = (Global.gPlayerData?.iOwnDiamond ?? 0).ToString(CultureInfo.InvariantCulture);
        // The tutorial flag is read again inside the callback, so the guide opens by the state of
        // the next frame, not of this one.
        Observable.NextFrame().Subscribe(_ =>
        {
            SoundMgr.Inst.PlayMusic("bgm", true);
            if (Global.gPlayerData?.getIsGuide() ?? false) PageMgr.ShowPage<UIGuide>();
        }).AddTo(gameObject!);
        // A board found clear on a show (say, cleared just before the game was closed) goes on to its
        // level finish; the look has no effects, as the stage was counted when it was cleared.
        if (!stageUnavailable) LevelFinishFlow.ShowIfBoardCleared();
        InitTipFinger();
        UpdataButterflyNum();
    }

    public override void Hide()
    {
        PageMgr.ClosePage<UIGuide>();
        GameEvents.uiEvent.RefreshDiamondText -= OnRefreshDiamondText;
        SoundMgr.Inst.StopMusic();
        base.Hide();
        // The stage title does not close itself, so leaving the page has to close it.
        PageMgr.ClosePage<UIScreenHint>();
        LevelFinishFlow.OnScreenLeft();
    }

    public override bool Update(float deltaTime)
    {
        // Checked before the early return below, so a touch is noticed even while a pop-up is open
        // or the grid is selecting by itself.
        if (PointerWentDown()) TouchedDown();
        // While one of these pages is open, or the grid selects by itself, the back key must not
        // take the player to the main menu from underneath.
        if (PageMgr.isPageVisible<UIRestart>() || PageMgr.isPageVisible<UIShopDaimond>() ||
            PageMgr.isPageVisible<UILevelClear>() || PageMgr.isPageVisible<UIEnergyNotEnough>() ||
            (matrixCtrl?.GetAutoSelect ?? false))
        {
            return false;
        }
        if (!BackKeyClosePage()) return false;
        PageMgr.ShowPage<UIMainMenu>();
        return true;
    }

    private static bool PointerWentDown()
    {
        var input = App.Current?.Input;
        if (input == null) return false;
        var events = input.FramePointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            // Only the first pointer counts; further fingers going down are ignored.
            if (events[i].Phase == PointerPhase.Down && events[i].PointerId == 0) return true;
        }
        return false;
    }

    // ---- the stage ----

    /// <summary>Builds the current stage unless it is the one already on the page.</summary>
    public void initGameCells()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        int unlock = record.GetUnlockStageId();
        int language = record.curLanguage;
        // Requests the config five stages ahead on each call, even when the board is kept: with
        // stage 12 unlocked it asks for stage 17.
        GameLoadConfigCtrl.Instance?.TryLoadLevelConfig(Game.GameTool.LevelConvert(language, unlock + 5), language, null);
        int id = Game.GameTool.LevelConvert(language, unlock);
        if (id != curStageId)
        {
            GameEvents.uiEvent.initWordCells?.Invoke(id, false);
            // Read only after initWordCells, since the grid learns whether the stage has usable
            // rows while building it. A missing grid instance counts as available.
            stageUnavailable = Game.MatrixCtrl.Inst?.StageUnavailable == true;
            if (stageUnavailable)
            {
                // A build ends in either this refund or StagePointUsed below, not both, so an
                // unplayable stage does not cost the player a point.
                record.RefundStagePoint();
                LeaveUnavailableStage(id);
                return;
            }
            record.StagePointUsed();
            GameEvents.uiEvent.initAnswerCells?.Invoke(id, false);
            SetStageText();
            // Set after both builds. If one of them throws, the old id stays and the next call
            // tries the stage again.
            curStageId = id;
            updateHelpBtn();
            NextFrame(() =>
            {
                SizeAnswerArea();
                matrixCtrl?.SetPropGuideCellUnit();
            });
            return;
        }
        // The board is kept, but the answer area is still sized again, as its alignment depends on
        // the tutorial flag.
        NextFrame(SizeAnswerArea);
    }

    /// <summary>
    /// Written only when a build is attempted and read by Refresh to skip the cleared-board check.
    /// It can't go stale after a failure, because LeaveUnavailableStage resets curStageId and so
    /// forces a new attempt.
    /// </summary>
    private bool stageUnavailable;

    /// <summary>
    /// A stage with no usable row can't be played (an empty board, or one that counts as cleared):
    /// the player is told and taken back to the main menu.
    /// </summary>
    private void LeaveUnavailableStage(int stageId)
    {
        curStageId = -1;
        int lang = Global.GetSystemLanguage();
        string stage = stageId.ToString(CultureInfo.InvariantCulture);
        PromptText.CreatePromptText(LanguageTexts.Pick(lang,
            "第" + stage + "关的数据无法读取，已返回主菜单",
            "第" + stage + "關的資料無法讀取，已返回主選單",
            "ステージ" + stage + "のデータを読み込めないため、メインメニューに戻りました",
            "스테이지 " + stage + " 데이터를 읽을 수 없어 메인 메뉴로 돌아왔습니다"));
        // Put off by a frame because initGameCells can be running inside Refresh, which should
        // finish before its own page is closed.
        NextFrame(() =>
        {
            PageMgr.ClosePage<UIGameLayer>();
            PageMgr.ShowPage<UIMainMenu>();
        });
    }

    private void NextFrame(Action action)
    {
        // Without a page object the action is dropped, not run at once. AddTo also cancels it if
        // the object is destroyed before the next frame.
        if (gameObject == null) return;
        Observable.NextFrame().Subscribe(_ => action()).AddTo(gameObject);
    }

    private void SizeAnswerArea()
    {
        if (answerGrid == null) return;
        answerGrid.ChildAlignment = (Global.gPlayerData?.getIsGuide() ?? false) ? TextAnchor.UpperCenter : TextAnchor.MiddleCenter;
        answerGrid.AudoSetSize();
    }

    /// <summary>Starts the stage on the page again from its rows.</summary>
    public void ResetCurrentStage()
    {
        // Both areas are cleared before either is built again. The flag true marks a restart,
        // where initGameCells passes false, and no stage point is used. It needs a stage already
        // built, as curStageId is passed on as it is.
        GameEvents.uiEvent.resetWordCells?.Invoke();
        GameEvents.uiEvent.resetAnswerCells?.Invoke();
        GameEvents.uiEvent.initWordCells?.Invoke(curStageId, true);
        GameEvents.uiEvent.initAnswerCells?.Invoke(curStageId, true);
        Singleton<ThirdPartTAEventTool>.GetInstance().RestartLevelEvent(curStageId);
    }

    /// <summary>
    /// Touches no cells, unlike ResetCurrentStage: the next initGameCells does a full build,
    /// including the stage point step.
    /// </summary>
    public void ResetCurrentStageId() => curStageId = -1;

    /// <summary>The stage title: "Level_title" with the unlocked stage number; the strip's number alone.</summary>
    public void SetStageText()
    {
        // Shows the unlocked number, not the id from LevelConvert that the board is built from,
        // and 1 when there is no record.
        int unlock = Global.gPlayerData?.GetUnlockStageId() ?? 1;
        string number = unlock.ToString(CultureInfo.InvariantCulture);
        Global.SetText(textStageLevel, "Level_title", number);
        if (levelNumText != null) levelNumText.Text = number;
    }

    public void UpdataButterflyNum()
    {
        // ButterflyCtrl raises this when a flight lands, although the record gains its butterfly
        // around takeoff, so the counter changes as the butterfly arrives.
        if (butterflyNum != null) butterflyNum.Text = (Global.gPlayerData?.iButterfly ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void OnRefreshDiamondText(int old, int delta)
    {
        // Computed from the event's own values, not from the record: old 20 with delta -5 shows
        // 15.
        if (gemNum != null) gemNum.Text = (old + delta).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Locks are not counted, so one UnlockScreen ends any number of LockScreen calls.
    /// </summary>
    public void LockScreen() => maskImg?.SetActive(true);

    public void UnlockScreen() => maskImg?.SetActive(false);

    /// <summary>
    /// GetBtnAdHelp is the video hint button, while GetBtnHelp is the diamond one.
    /// </summary>
    public Button? GetBtnAdHelp => _btnHelp;
    public Button? GetBtnHelp => _btnHelpdiamond;
    public Button? GetBtnBighelp => _btn_bighelp;

    public Image? GetButterflyImage() => butterflyImage;

    // ---- buttons ----

    private static void onBtnReset() => PageMgr.ShowPage<UIPause>();

    private static void onBtnBackMain()
    {
        PageMgr.ClosePage<UIGameLayer>();
        PageMgr.ShowPage<UIMainMenu>();
    }

    private static void openShop() => PageMgr.ShowPage<UIShopDaimond>();

    /// <summary>Development button: skips the stage when a later one exists.</summary>
    private void onBtnSkip()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        int passed = record.GetPassStageId();
        // If the limit call returns 100, a player who has passed 98 stages may skip, and one who
        // has passed 99 gets the prompt.
        if (passed >= Game.GameTool.IsExceedMaxLevel(passed, Global.GetSystemLanguage()) - 1)
        {
            PromptText.CreatePromptText(Global.GetLanguageText("vd_tip09"));
            return;
        }
        record.buyStage();
        record.AddPassStageId();
        // The record has to move on first, because initGameCells picks the stage from it and
        // rebuilds only if the id has changed.
        initGameCells();
    }

    private static void onBtnDebugHelp() { }

    /// <summary>Answers every blank of the stage at once (development; outside the tutorial).</summary>
    public void AutoAnswerStage()
    {
        // Here a missing record counts as the tutorial, the opposite of Refresh, so nothing is
        // answered without a player.
        if (Global.gPlayerData?.getIsGuide() ?? true) return;
        // Counted once before the loop, so the number of calls stays fixed while the answers fill
        // the board.
        int count = GameEvents.uiEvent.GetAnswerWordCount?.Invoke() ?? 0;
        for (int i = 0; i < count; i++) GameEvents.uiEvent.autoMakeIdiomAnswer?.Invoke();
    }

    public void DebugHelp()
    {
        // An unset handler gives -1 as well, so it is treated like a board with no focused cell.
        if ((GameEvents.uiEvent.getMatrixCurFocusIndex?.Invoke() ?? -1) == -1)
        {
            PromptText.CreatePromptText(Global.GetLanguageText("vd_wordfull"));
            return;
        }
        GameEvents.uiEvent.autoMakeIdiomAnswer?.Invoke();
    }
}
