using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.UI;
using GameEvents;
using R3;

/// <summary>
/// The level-complete page: the stage number, the stage's idioms (each opens its explanation) and
/// the level rewards, the bonus character of the bonus table at once and, by chance, coins worth
/// minutes of income, diamonds or gift boxes. Next spends one energy point and starts the next
/// stage; Accept and the back key go to the main menu. Closing destroys the layout, so every
/// opening starts from a fresh one.
/// </summary>
/// <remarks>
/// The layout's diamond and video buttons stay hidden: the reward is granted the frame after the
/// page opens, so a later multiplier could only take the player's diamonds for nothing.
/// </remarks>
public sealed class UILevelClear : UIPage
{
    public const float ButtonPop = 1.2f;
    public const float ButtonPopSeconds = 0.15f;
    /// <summary>Inset of the award row on each side when it shows two items.</summary>
    public const float TwoAwardInset = 100f;

    public Button? m_AcceptButton, m_NextButton, m_DiamondButton, m_VideoButton;
    public Image? m_AcceptButtonDot;
    public GameObject? _maskNode;
    public Image? bubbleTipsBg;
    public Label? _textBubbleTips;
    public Label? _textStageId;
    public RectTransform? _awardRectTransform;
    public GameObject? _awardman, _awardcoin, _awarddiamond, _awardbox, _awardbigbox;
    public Image? _imgBonusMan, _imgBonusManBg;
    public Label? _textNameNum, _textBonusLevel;
    public Label? _textBonusMoney, _awarddiamondText;
    public int _bonusManId;
    public int _bonusScale = 1;
    public MoneyData m_curMoneyData = new(0);
    public int m_curDiamond;
    public bool awardBox, awardBigBox;
    public bool isFixLoadLevel;
    public VerticalScrollMove? _idiomsList;
    public int[]? _acceptableMissionCount;
    /// <summary>The coin icon of this page's money bar: coins fly there while the main menu has none.</summary>
    public RectTransform? _glodIconTransform;

    private GameObject? tipCopy;
    // The drawn coins and diamonds are shown but not yet in the record (they go in the frame after the page opens).
    private bool rewardOwed;
    private readonly Func<string, bool> settleReward;

    public UILevelClear() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UILevelClear";
        topmode = UITopMode.AddTop;
        settleReward = _ => SettleDrawnReward();
    }

    private static PlayerData? Record => Global.gPlayerData;

    // ---- set-up ----

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        _glodIconTransform = transform?.Find("UIMoneyGroup/moneybg/img_gold_icon");
        PageTexts.LocalizeKeys(transform);
        PageTexts.Set(this, "img_mask/bubble_bg/Text", "点击成语查看释义", "點選成語查看釋義", "熟語をタップして意味を見る", "사자성어를 눌러 뜻 보기");
        m_AcceptButton = RegistBtnAndClick("base/buttons/acceptbtn", OnAcceptReward, true);
        m_DiamondButton = RegistBtnAndClick("base/buttons/diamondbutton", OnDiamondClick, true);
        m_VideoButton = RegistBtnAndClick("base/buttons/videobutton", OnVideoClick, true);
        m_NextButton = RegistBtnAndClick("base/buttons/nextbtn", OnBtnNextClick, true);
        m_DiamondButton?.GameObject.SetActive(false);
        m_VideoButton?.GameObject.SetActive(false);

        m_AcceptButtonDot = RegistCompent<Image>("base/buttons/acceptbtn/dot");
        _maskNode = transform?.Find("img_mask")?.GameObject;
        _awardRectTransform = transform?.Find("award");
        _awardcoin = transform?.Find("award/coinIcon")?.GameObject;
        _awardman = transform?.Find("award/bonusman")?.GameObject;
        _awarddiamond = transform?.Find("award/bonusdiamond")?.GameObject;
        _awarddiamondText = RegistCompent<Label>("award/bonusdiamond/bonusdiamond/bonusnum");
        _awardbox = transform?.Find("award/box")?.GameObject;
        _awardbigbox = transform?.Find("award/bigBox")?.GameObject;
        _imgBonusMan = RegistCompent<Image>("award/bonusman/bonusman");
        _imgBonusManBg = RegistCompent<Image>("award/bonusman/bonusman/namebg");
        bubbleTipsBg = RegistCompent<Image>("img_mask/bubble_bg");
        _textNameNum = RegistCompent<Label>("award/bonusman/bonusman/namebg/name");
        _textBonusLevel = RegistCompent<Label>("award/bonusman/bonusman/namebg/level");
        _textStageId = RegistCompent<Label>("base/stageText");
        _textBonusMoney = RegistCompent<Label>("award/coinIcon/coinIcon/bonusnum");
        _textBubbleTips = RegistCompent<Label>("img_mask/bubble_bg/Text");

        _idiomsList = RegistCompent<VerticalScrollMove>("base/explain/scrollBg/idiomScrollView");
        ShownIdioms = IdiomsOfShownStage();
        _idiomsList?.InitListData<IdiomItem>(ShownIdioms.Count);

        var festival = FestivaldecResourcesMgr.GetInstance();
        festival.SetFestivaldecImage(RegistCompent<Image>("base/Image/festivalitem/festivalitem01"), FestivaldecResourcesType.windec01);
        festival.SetFestivaldecImage(RegistCompent<Image>("base/Image/festivalitem/festivalitem02"), FestivaldecResourcesType.windec02);

        EventTriggerListener.Get(go).onUp = OnTouchUp;
    }

    /// <summary>The rows of the idiom list: the cleared stage's idioms.</summary>
    public IReadOnlyList<Game.StageIdiomItem> ShownIdioms { get; private set; } = [];

    // The board still shows the cleared stage on its first showing; a page owed from a game that
    // closed before it opened comes up at start-up with no board of that stage: the table has them.
    private static IReadOnlyList<Game.StageIdiomItem> IdiomsOfShownStage()
    {
        int stage = Record?.GetPassStageId() ?? 0;
        var board = Game.MatrixCtrl.Inst;
        if (board != null && board.stageData.stageIndex == stage && board.stageIdiomsList.Count > 0) return board.stageIdiomsList;
        return Game.MatrixCtrl.IdiomsOfStage(stage);
    }

    public override void Active()
    {
        base.Active();
        SoundMgr.Inst.PlaySound("win");
        if (m_AcceptButton != null) m_AcceptButton.Transform.LocalScale = Vector3.Zero;
        if (m_NextButton != null) m_NextButton.Transform.LocalScale = Vector3.Zero;
    }

    public override void Refresh()
    {
        base.Refresh();
        var record = Record;
        if (record == null) return;
        // The reward is drawn and granted from here on: the clear owes no page any more.
        record.ClearPageOwedStage = 0;
        int pass = record.GetPassStageId();
        if (pass == 1 && record.getIsGuideSetp(2))
        {
            if (m_NextButton != null) m_NextButton.Interactable = false;
            // Step 2's box (or the hint) can still be up, the stage cleared within its two
            // seconds: the clear ends it, and step 3 needs the page laid out afresh.
            if (PageLookup.IsVisible("UIGuide"))
            {
                var shown = GuideMgr.Inst.isCurrentFirstErrorGuideShow() ? ThirdPartEventType.guide_answer_error : ThirdPartEventType.guide_step2;
                PageLookup.Close("UIGuide");
                ThirdPartEventTool.TD_NormalEvent(shown, "end");
                ThirdPartTAEventTool.GetInstance().GuideFinishEvent(shown.ToString());
            }
            GuideMgr.Inst.nextGuide(true, true, null);
        }
        else if (m_NextButton != null) m_NextButton.Interactable = true;

        SetStageText();
        InitRewordInfo();
        if (pass == 1) NextFrame(static () => ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.show_Level1_levelClear));
        CanBuyGift();
        NextFrame(OpenUIFinish);
        PageLookup.Close("UIShade");
        UpdateIdiomExplainTipsGuide();
        PresentSuperMgr.GetInstance().LevelTriggerGift();
        ThirdPartTAEventTool.GetInstance().FinishLevel(pass, record.GetPlayStageTime());
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.ClearStage, 1);
        IsShowMissionDot();
        BankMgr.getInstace().CheckAndShowCattyBank();
    }

    /// <summary>Closing throws the layout away: the next opening loads it afresh and wakes it again.</summary>
    public override void Hide()
    {
        base.Hide();
        DestroyLayout();
    }

    public override void onClosed() => DestroyLayout();

    private void DestroyLayout()
    {
        if (gameObject == null) return;
        GameObject.Destroy(gameObject);
        gameObject = null;
        transform = null;
        uiMoneyGroup = null;
        _glodIconTransform = null;
        PageCanvas = null;
        effectAudoOrder = null;
        tipCopy = null;
    }

    /// <summary>Runs <paramref name="action"/> on the next frame while this layout lives.</summary>
    private void NextFrame(Action action)
    {
        var go = gameObject;
        if (go == null) return;
        Observable.TimerFrame(1).Subscribe(action, static (_, a) => a()).AddTo(go);
    }

    // ---- texts and rewards ----

    public void SetStageText()
    {
        int unlock = Record?.GetUnlockStageId() ?? 0;
        Global.SetText(_textStageId, "vd_levelclear", unlock.ToString(CultureInfo.InvariantCulture));
        ThirdPartEventTool.TD_TypeNumberEvent(ThirdPartEventType.finishstage, unlock, 5);
    }

    public Config.VDlevelbonusCell GetRewardData()
    {
        var table = Config.VDlevelbonusConfig.getInstace();
        int key = Math.Clamp(Record?.iMaxLockedGunId ?? 1, 1, table.RowNum);
        return table.getCell(key)!;
    }

    /// <summary>A draw from 0 to 100 below <paramref name="num"/>, while fewer than three awards show; the number is drawn either way.</summary>
    public bool IsRandowAward(int num, int awardNum)
    {
        int roll = CSUtils.randomInt(0, 100);
        return roll < num && awardNum < 3;
    }

    public void InitRewordInfo()
    {
        var record = Record;
        m_curMoneyData = new MoneyData(0);
        m_curDiamond = 0;
        awardBox = awardBigBox = false;
        // A save before the grant (the game left in that frame) takes the drawn coins and diamonds with it.
        rewardOwed = true;
        SaveSettle.Add(settleReward);
        if (record == null || record.getIsGuide() || record.GetPassStageId() == 1)
        {
            _awardman?.SetActive(false);
            _awardcoin?.SetActive(false);
            _awarddiamond?.SetActive(false);
            _awardbox?.SetActive(false);
            _awardbigbox?.SetActive(false);
            _textStageId?.GameObject.SetActive(false);
            LayOutForAwards(false);
            return;
        }
        LayOutForAwards(true);
        _textStageId?.GameObject.SetActive(true);
        var row = GetRewardData();
        _bonusScale = 1;
        _bonusManId = row.man_level;
        ShowBonusCharacter(record, row.man_level);
        AddMan(CreateGunType.OneKeyBuy, row.man_level);

        var coins = PowerUpMgr.getEarningMoneyData() * 60f * row.money_mount;
        int shown = 1;
        // A board that earns nothing yet would show a prize of "X0": that draw counts as lost.
        if (IsRandowAward(30, shown) && !coins.IsZero)
        {
            _awardcoin?.SetActive(true);
            if (_textBonusMoney != null) _textBonusMoney.Text = "X" + coins.getShowLabel();
            m_curMoneyData = coins;
            shown++;
        }
        else _awardcoin?.SetActive(false);

        if (IsRandowAward(3, shown))
        {
            awardBigBox = true;
            _awardbigbox?.SetActive(true);
            AddMan(CreateGunType.UFOFreeGuns, -1);
            shown++;
        }
        else _awardbigbox?.SetActive(false);

        if (IsRandowAward(5, shown))
        {
            m_curDiamond = 3;
            _awarddiamond?.SetActive(true);
            if (_awarddiamondText != null) _awarddiamondText.Text = "X3";
            shown++;
        }
        else _awarddiamond?.SetActive(false);

        if (IsRandowAward(10, shown))
        {
            awardBox = true;
            _awardbox?.SetActive(true);
            AddMan(CreateGunType.FreeGuns, -1);
            shown++;
        }
        else _awardbox?.SetActive(false);

        SetAwardRowInset(shown == 2 ? TwoAwardInset : 0);
    }

    private void ShowBonusCharacter(PlayerData record, int level)
    {
        if (_textBonusLevel != null) _textBonusLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        var menu = PageMgr.GetPage<UIMainMenu>();
        string name = menu == null ? "" : menu.mergeGunMgr.GetGunName(level);
        Global.SetText(_textNameNum, name, null, false);
        // A plate with no name says nothing: the level then shows alone under the portrait.
        if (_textNameNum != null) _textNameNum.GameObject.SetActive(name.Length > 0);
        var color = RebirthUtils.GetRoleNameTxtColor(record.iRebirth);
        if (_textBonusLevel != null) _textBonusLevel.Color = color;
        if (_textNameNum != null) _textNameNum.Color = color;
        if (_imgBonusMan != null)
        {
            // The character portraits are named gun_01 to gun_90 in the atlas.
            var sprite = Game.ResourceMgr.LoadSprite(string.Format(CultureInfo.InvariantCulture, "UIAtlas/man/gun_{0:D2}", level));
            if (sprite != null)
            {
                _imgBonusMan.Sprite = sprite;
                _imgBonusMan.SetNativeSize();
            }
        }
        var plate = RebirthUtils.GetRoleBgSprite(record.iRebirth);
        if (plate != null && _imgBonusManBg != null) _imgBonusManBg.Sprite = plate;
    }

    /// <summary>How much shorter the panel is when it shows no award: the award row and the stage line.</summary>
    public const float NoAwardShrink = 400;

    /// <summary>
    /// Without awards the panel keeps only its title, the idioms and the buttons: it loses the empty
    /// award band and stays centred on the screen.
    /// </summary>
    private void LayOutForAwards(bool awards)
    {
        var root = transform;
        var panel = root?.Find("base");
        var explain = root?.Find("base/explain");
        if (awards || panel == null || explain == null) return;
        // Both stretched and centred on their pivots: the panel loses the band evenly at top and
        // bottom, the idiom box grows upward into the space the band left.
        panel.SizeDelta -= new Vector2(0, NoAwardShrink);
        explain.SizeDelta += new Vector2(0, NoAwardShrink);
        explain.AnchoredPosition += new Vector2(0, NoAwardShrink / 2);
    }

    /// <summary>Insets the stretched award row by <paramref name="inset"/> on the left and on the right.</summary>
    private void SetAwardRowInset(float inset)
    {
        if (_awardRectTransform == null) return;
        _awardRectTransform.SizeDelta = new Vector2(-2 * inset, _awardRectTransform.SizeDelta.Y);
        _awardRectTransform.AnchoredPosition = new Vector2(0, _awardRectTransform.AnchoredPosition.Y);
    }

    /// <summary>
    /// Puts a character on the main menu's board; a full board queues it to come later in the
    /// same kind of box. Nothing happens while the board has not set its hook.
    /// </summary>
    public void AddMan(CreateGunType createGunType, int freeGunlevel)
    {
        var create = uiEvent.CreateGun;
        if (create == null) return;
        int level = freeGunlevel;
        if (level < 0) level = createGunType == CreateGunType.FreeGuns ? PowerUpMgr.GetFreeDropGunLevel() : PowerUpMgr.GetMaxBuyGunLevel();
        var queueAs = createGunType == CreateGunType.FreeGuns ? CreatGunInfoType.HIGH : CreatGunInfoType.GENERAL;
        create(level, createGunType, item =>
        {
            if (item == null) Record?.AddWaitCreatGunInfos(level, queueAs);
        });
    }

    /// <summary>The frame after the page opened: the rewards, then Next pops and after it Accept.</summary>
    public void OpenUIFinish()
    {
        doGetReward();
        // The draw, its grant and the page no longer owed reach the disk together: until then every
        // start would open the page again and draw anew.
        Record?.SaveData();
        if (m_NextButton == null) return;
        var accept = m_AcceptButton;
        Game.GameTool.PlayScaleAnimale(m_NextButton.GameObject, ButtonPop, ButtonPopSeconds, ButtonPopSeconds, () =>
        {
            if (accept != null && !accept.GameObject.IsDestroyed) Game.GameTool.PlayScaleAnimale(accept.GameObject, ButtonPop, ButtonPopSeconds, ButtonPopSeconds, null);
        });
    }

    public void doGetReward()
    {
        rewardOwed = false;
        SaveSettle.Remove(settleReward);
        GrantCoinsAndDiamonds();
        SoundMgr.Inst.PlaySound("ui_get_reward");
    }

    /// <summary>A save before the grant's frame: the drawn coins and diamonds go in now, and the grant then has nothing left to give.</summary>
    private bool SettleDrawnReward()
    {
        if (!rewardOwed) return false;
        rewardOwed = false;
        SaveSettle.Remove(settleReward);
        GrantCoinsAndDiamonds();
        m_curMoneyData = new MoneyData(0);
        m_curDiamond = 0;
        return true;
    }

    private void GrantCoinsAndDiamonds()
    {
        var record = Record;
        if (record != null && !m_curMoneyData.IsZero)
        {
            m_curMoneyData = m_curMoneyData * _bonusScale;
            var old = record.nOwnMoney;
            record.nOwnMoney = old + m_curMoneyData;
            uiEvent.RefreshOwnMoneyText?.Invoke(old, m_curMoneyData, true);
        }
        if (record != null && m_curDiamond > 0) record.ChangeDiamond(m_curDiamond, true);
    }

    // ---- offers and dots ----

    public void CanBuyGift()
    {
        var record = Record;
        if (record == null || !GameDefine.EnableDiamondShop) return;
        var cfg = Config.globalConfig.getInstace();
        int pass = record.GetPassStageId();
        if (pass < cfg.Present_Startlevel) return;
        int leap = cfg.Present_leaplevel;
        if (leap == 0) return;
        if (leap != -1 && (pass - cfg.Present_Startlevel) % leap != 0) return;
        int giftId = record.GetCanBuyGiftId();
        if (giftId <= 0) return;
        Log.Info("giftID = " + giftId.ToString(CultureInfo.InvariantCulture));
        PageMgr.ShowPage<UiPresent>(giftId);
    }

    public void IsShowMissionDot()
    {
        if (m_AcceptButtonDot == null) return;
        bool show = MissionsMgr.getInstace().GetAcceptableMissionWeakGuide() && !SameCounts(MissionsMgr.getInstace().GetAcceptableMissionCount(), _acceptableMissionCount);
        m_AcceptButtonDot.GameObject.SetActive(show);
    }

    private static bool SameCounts(int[] now, int[]? remembered) =>
        remembered != null && remembered.Length == now.Length && now.AsSpan().SequenceEqual(remembered);

    // ---- the idiom tip of stage 2 ----

    public void UpdateIdiomExplainTipsGuide()
    {
        var first = GetFirstIdiomListItem();
        if (Record?.GetUnlockStageId() == 2 && first != null) ShowIdiomExplainTipsGuide(first);
        else CloseIdiomTipsGuide();
    }

    public IdiomItem? GetFirstIdiomListItem() => _idiomsList?.getCurrentItem() as IdiomItem;

    public void ShowIdiomExplainTipsGuide(IdiomItem row)
    {
        if (_maskNode == null || row.transform == null) return;
        _maskNode.SetActive(true);
        var mask = _maskNode.Transform;
        if (bubbleTipsBg != null)
        {
            var bubble = bubbleTipsBg.Transform;
            bubble.Position = row.transform.Position;
            bubble.AnchoredPosition += new Vector2(-50, 30);
            Game.GameTool.PlayScaleAnimale(bubble.GameObject, ButtonPop, ButtonPopSeconds, ButtonPopSeconds, null);
        }
        if (tipCopy != null && !tipCopy.IsDestroyed) GameObject.Destroy(tipCopy);
        var copy = GameObject.Instantiate(row.gameObject!, mask, worldPositionStays: true);
        copy.Name = row.gameObject!.Name;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.Position = row.transform.Position;
        copy.Transform.LocalRotation = 0;
        // The copy sits under the bubble so the bubble points at it.
        copy.Transform.SetAsFirstSibling();
        new IdiomItem().InitCopy(copy, row.IdiomInfoID);
        tipCopy = copy;
    }

    public void CloseIdiomTipsGuide() => _maskNode?.SetActive(false);

    public void OnTouchUp(GameObject go) => CloseIdiomTipsGuide();

    // ---- buttons ----

    public void OnBtnNextClick(string name)
    {
        var record = Record;
        if (record == null) return;
        if (GameLoadConfigCtrl.Instance is { } loader && loader.IsMaxLevelTryLoadLevel(record.GetPassStageId(), ref isFixLoadLevel, OnBtnNextClick, name)) return;
        if (isFixLoadLevel)
        {
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.FixLoadLevelSucceed);
            isFixLoadLevel = false;
        }
        if (!record.reducePhysical())
        {
            PageMgr.ShowPage<UIEnergyNotEnough>();
            return;
        }
        var next = m_NextButton;
        OpenNextLevel();
        if (next != null) next.Interactable = false;
    }

    /// <summary>
    /// Unlocks the next stage, closes the page and builds that stage on the puzzle screen; the
    /// spent energy and the new stage are saved at once.
    /// </summary>
    public void OpenNextLevel()
    {
        var record = Record;
        if (record == null) return;
        record.buyStage();
        PageMgr.ClosePage<UILevelClear>();
        if (PageMgr.isPageVisible<UIGameLayer>())
        {
            uiEvent.initGameCells?.Invoke();
            ThirdPartEventTool.TD_TypeNumberEvent(ThirdPartEventType.startstage, record.GetUnlockStageId(), 5);
        }
        else
        {
            // The page opened after the player left the puzzle screen (or at the start, for a clear
            // the game closed on): Next takes them to the puzzle.
            PageMgr.ClosePage<UIMainMenu>();
            uiEvent.StartGame?.Invoke(record.GetUnlockStageId());
        }
        LevelFinishFlow.SaveNow("next stage");
    }

    public void OnAcceptReward(string name)
    {
        if (GuideMgr.Inst.getIsGuide() && PageLookup.IsVisible("UIGuide"))
        {
            GuideMgr.Inst.pauseGuide();
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.guide_step3, "end");
            ThirdPartTAEventTool.GetInstance().GuideFinishEvent(nameof(ThirdPartEventType.guide_step3));
        }
        _acceptableMissionCount = MissionsMgr.getInstace().GetAcceptableMissionCount();
        PageMgr.ClosePage<UILevelClear>();
        PageMgr.ClosePage<UIGameLayer>();
        PageMgr.ShowPage<UIMainMenu>("ShowAnswerGuide");
    }

    /// <summary>The diamond multiplier is not offered (its button stays hidden): nothing is taken.</summary>
    public void OnDiamondClick(string name) => Log.Info("[UILevelClear] the diamond multiplier is not offered; nothing taken");

    /// <summary>No advert placement pays a doubled bonus: the button stays hidden.</summary>
    public void OnVideoClick(string name) => Log.Info("[UILevelClear] the video multiplier is not offered");

    public void PlayComplete(bool isSuc)
    {
        if (!isSuc)
        {
            Log.Info("免费金币广告播放失败");
            return;
        }
        UpdateReward();
        ThirdPartEventTool.UnitWatchAdEnd(nameof(ThirdPartEventType.doublebonus_video));
    }

    /// <summary>Kept without a caller: a multiplier after the grant would grant nothing.</summary>
    public void UpdateReward()
    {
        SoundMgr.Inst.PlaySound("ui_get_reward");
        OnAcceptReward("");
    }

    public void onBtnClose(string name)
    {
        doGetReward();
        PageMgr.ClosePage<UILevelClear>();
        PageMgr.ClosePage<UIGameLayer>();
        PageMgr.ShowPage<UIMainMenu>();
    }

    public override bool Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (PageMgr.isPageVisible<UIExplainIdiom>() || PageMgr.isPageVisible<UIShopDaimond>() || PageMgr.isPageVisible<UIEnergyNotEnough>()) return false;
        if (!BackKeyClosePage()) return false;
        OnAcceptReward("");
        return true;
    }
}
