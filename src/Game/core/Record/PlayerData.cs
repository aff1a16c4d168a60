using Config;

/// <summary>
/// The whole saved state of one player. Every public field is saved, in declaration order, as one
/// JSON object under the preference key "PlayerData"; reading builds the defaults below and sets
/// the fields the text holds. One live instance per process, owned by the root object.
/// </summary>
/// <remarks>
/// Progress per language follows one rule (<see cref="GetOtherLangStage"/>): Simplified Chinese
/// uses the record's own fields, Japanese, Korean and Traditional Chinese a slot each in
/// <see cref="otherStages"/>.
/// </remarks>
public partial class PlayerData
{
    public string sPlayerID = "---";
    public string sPlayerName = "---";
    /// <summary>Total coins; nothing in the game changes it.</summary>
    public MoneyData nAllMoney = new(20000);
    public MoneyData nOwnMoney = new(20000);
    /// <summary>Butterflies, the exchange currency.</summary>
    public int iButterfly = 0;
    public int iOwnDiamond = 0;
    /// <summary>Highest character level unlocked, 1-90.</summary>
    public int iMaxLockedGunId = 1;
    public int iRebirth = 0;
    /// <summary>Seconds left of the double-speed buff; runs down on game time.</summary>
    public float iOwnSpeedBuffTime = 0;
    /// <summary>Seconds left of the five-times-speed buff.</summary>
    public float iOwnSpeedBuffTime5 = 0;
    /// <summary>Seconds until the shop's free character.</summary>
    public float fFreeGetGunTime = 0;
    public int SpinRewardNum = 1;
    /// <summary>Date-time ticks of the next free-spin refill; 0 = unset.</summary>
    public long NextSpinResetTime = 0;
    /// <summary>Date-time ticks of the last free level-up offer.</summary>
    public long LastFreeUpgrade = 0;
    public float ShowUFOBonusTime = 0;
    public float UFOBonusTime = 0;
    public int iUFOFreeGuns = 0;
    /// <summary>Season-pass experience; change it through <see cref="ProjectExp"/>.</summary>
    public int iProjectExp = 0;
    /// <summary>The season pass; created by the pass.</summary>
    public ProjectData? iProjectData;
    /// <summary>Characters waiting for a free board slot, oldest first.</summary>
    public List<CreatGunInfo> WaitCreatGunInfos = new();
    public int iPassStage = 0;
    public int iUnlockStage = 1;
    public int PlayStageTime = 0;
    /// <summary>Energy points; grants may push it above the recovery cap.</summary>
    public int physical = 20;
    /// <summary>Unix seconds of the energy recovery clock; 0 or less = not running.</summary>
    public long lastRecoverTime = 0;
    public int freeTipsNum = 1;
    public int superFreeTipsNum = 1;
    /// <summary>Tutorial step; 10000 = finished.</summary>
    public int guideStep = 1;
    public int signInDays = 1;
    /// <summary>Day of the month of the last sign-in; 0 = never.</summary>
    public int signInTimeDay = 0;
    /// <summary>Stages between free big hints; -1 = not set yet.</summary>
    public int freeSuperTipLevelLeap = -1;
    public int lastFreeSuperTipLevel = 0;
    public bool hasGiftFreeSuperTip = false;
    public bool isPlaySound = true;
    public bool isPlayMusic = true;
    public bool isShake = true;
    public bool WoolGuideFinish = false;
    public bool ChainGuideFinish = false;
    public bool OverLapGuideFinish = false;
    public bool ButterflyGuideFinish = false;
    public bool TreasureGuideFinish = false;
    public bool ScoreFinish = false;
    public bool FirstAnswerErrorTips = false;
    /// <summary>The offline stamp in local date-time ticks; read it through <see cref="LastOffLineTime"/>.</summary>
    public long _LastOffLineTime = RecordClock.NowTicks;
    /// <summary>The game language: 22, 23, 40, 41; 42 = not chosen yet.</summary>
    public int curLanguage = Edition.Undecided;
    public Game.StageData? curStage;
    public List<LangStageData> otherStages = new();
    public List<WordPadInfo> wordPads = new();
    /// <summary>Character level per board slot; 0 or less = empty.</summary>
    public List<int> curItemGunId = new();
    /// <summary>Purchases per character level, index level − 1.</summary>
    public int[] buyGunsNum = new int[gunConfig.getInstace().RowNum];
    public bool IsSubscribe = false;
    public bool IsNoAD = false;
    public bool IsMaxPhysical = false;
    /// <summary>Stage of the last interstitial advert; -1 = none.</summary>
    public int PlayInterstitialAdLevelID = -1;
    /// <summary>Passed-stage count whose level-complete page has not opened yet (its reward not drawn); 0 = none.</summary>
    public int ClearPageOwedStage = 0;
    /// <summary>Passed-stage count when gift offer 1, 2, 3 was taken; 0 = never.</summary>
    public int[] BuyGiftLevel = new int[3];
    public ExchangeInfo exchange = new();
    public MissionData mission = new();
    public BankInfo bank = new();
    public long LastExpandGuideTime = 0;
    public int iPlayerLv = 1;
    public int iPlayerExp = 0;
    /// <summary>Token coins bought with coins.</summary>
    public int iOwnCoin = 0;
    public int iCurUsedGunId = 1;
    public int iGuideId = 1;
    public int FreeGetCoinTime = 0;
    public int FreeGetCoinNum = 0;
    /// <summary>Granted by rewards of kind SlotCoin; nothing spends them.</summary>
    public int slotMoney = 0;
    public int slotNum = 0;
    public int lastAutoSign = -1;
    public bool isFirstView = true;
    public bool IsFristPay = true;
    public List<int> ActiveCollects = new(collectConfig.getInstace().RowNum);
    public List<int> ActiveTokenBuffs = new(EquipmentInfoConfig.getInstace().RowNum);
    /// <summary>Power-ups bought per row.</summary>
    public int[] PowerUpNum = new int[gunpowerupConfig.getInstace().RowNum];
    public List<PresentSuperData> PresentSuperList = new();
    public bool FirstGiftPayFinish = false;
    public TipRestartGameState tipRestartGameState = TipRestartGameState.NULL;
    /// <summary>
    /// Local date of the last sign-in as yyyymmdd; 0 = none stored (never, or a record from before
    /// the full date was kept, which <see cref="signInTimeDay"/> then speaks for).
    /// </summary>
    public int signInDate = 0;
    /// <summary>
    /// Offline income of the time before <see cref="_LastOffLineTime"/> that is on offer and not
    /// taken yet: a stamp taken while the offer is up keeps its amount here, and the next offer
    /// adds the new absence to it.
    /// </summary>
    public MoneyData offLineOffer = new(0);

    public long LastOffLineTime
    {
        get => _LastOffLineTime;
        set => _LastOffLineTime = value;
    }

    /// <summary>
    /// The progress slot of the current game language: none for Simplified Chinese (and any
    /// language without a slot of its own), which uses the record's own fields; for 22, 23 and 41
    /// the first matching entry of <see cref="otherStages"/>, appended with stage 1 unlocked when
    /// missing, so merely reading a language's progress creates its slot.
    /// </summary>
    public LangStageData? GetOtherLangStage() => GetLangStage(Global.GetSystemLanguage());

    /// <summary>The slot rule for a given language.</summary>
    public LangStageData? GetLangStage(int language)
    {
        if (!CSUtils.IsSupportedOtherLanguage(language)) return null;
        otherStages ??= new List<LangStageData>();
        for (int i = 0; i < otherStages.Count; i++)
        {
            var slot = otherStages[i];
            if (slot != null && slot.language == language) return slot;
        }
        var created = new LangStageData { language = language, iUnlockStage = 1 };
        otherStages.Add(created);
        return created;
    }
}
