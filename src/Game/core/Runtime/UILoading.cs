using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The loading page of the first scene: the edition's logo, the version and a bar of fixed steps
/// that waits one step short of full for the idiom tables, then loads the game scene once the
/// atlases are in too, and destroys itself when the game scene has loaded. A table load that never
/// reports is named on the page after <see cref="TableWaitTimeout"/> of real time, with a retry.
/// </summary>
public sealed class UILoading : UIPage
{
    /// <summary>Real seconds the bar may wait for the tables before the page says so.</summary>
    public const float TableWaitTimeout = 20f;

    public Image? sliderImg;
    public Image? logo_ch, logo_tw, logo_jp, logo_kr;
    public Image? loadingBg;
    public Image? sonwmanImage, kidImage;
    public Label? loadingTxt, versionTxt;

    public bool isSendLoadEnd = true;
    public int _curLang = Edition.Undecided;
    public float loadingElapse;
    public float totalLoadingTime = 2f;
    public bool loadFinished;

    private GameObject? timeoutPanel;
    private Label? timeoutTxt;
    private double waitStartedAt = -1;
    private bool timedOut;
    private int shownPercent = -1;
    private float loggedElapse = -1;
    private bool loggedFinished;

    public UILoading() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UILoading";
    }

    /// <summary>Whether the page is telling the player that the tables did not load.</summary>
    public bool IsTimedOut => timedOut;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PlayerData? record = null;
        string stored = Prefs.GetString(PlayerDataStore.Key);
        if (string.IsNullOrWhiteSpace(stored))
        {
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.first_start_loading);
        }
        else
        {
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.start_loading);
            ThirdPartTAEventTool.GetInstance().StartLoading();
            // Only the language is wanted here; the root object keeps an unreadable record aside later.
            if (PlayerDataStore.TryParse(stored, out var parsed, out _)) record = parsed;
            else Log.Warning("[UILoading] the stored record can't be read; the page takes the current language");
            if (record != null) Global.SetSystemLanguage(record.curLanguage);
        }

        loadingTxt = RegistCompent<Label>("loadingTxt");
        versionTxt = RegistCompent<Label>("versionTxt");
        sliderImg = RegistCompent<Image>("sliderImg");
        logo_ch = RegistCompent<Image>("bg/logo_ch");
        logo_tw = RegistCompent<Image>("bg/logo_tw");
        logo_jp = RegistCompent<Image>("bg/logo_jp");
        logo_kr = RegistCompent<Image>("bg/logo_kr");
        loadingBg = RegistCompent<Image>("bg");
        sonwmanImage = RegistCompent<Image>("bg/sonwman");
        kidImage = RegistCompent<Image>("bg/kid");
        SetShown(sonwmanImage, false);
        SetShown(kidImage, false);
        SetShown(logo_ch, true);
        SetShown(logo_tw, false);
        SetShown(logo_jp, false);
        SetShown(logo_kr, false);

        if (versionTxt != null) versionTxt.Text = "Version:" + AppVersion;

        _curLang = record?.curLanguage ?? Global.GetSystemLanguage();
        if (_curLang == Edition.Undecided) _curLang = Global.GetSystemLanguage();
        var logo = _curLang switch { Edition.Japanese => logo_jp, Edition.Korean => logo_kr, Edition.TraditionalChinese => logo_tw, _ => null };
        if (logo != null)
        {
            SetShown(logo_ch, false);
            SetShown(logo, true);
        }

        var festival = FestivaldecResourcesMgr.GetInstance();
        festival.SetFestivaldecImage(loadingBg, FestivaldecResourcesType.loading);
        if (festival.IsSonwman) festival.SetFestivaldecImage(sonwmanImage, FestivaldecResourcesType.loadingdec);
        else if (festival.IsNewYear)
        {
            festival.SetFestivaldecImage(kidImage, FestivaldecResourcesType.loadingdec);
            AddNewYearSparkles();
        }

        timeoutPanel = transform?.Find("timeoutPanel")?.GameObject;
        timeoutTxt = RegistCompent<Label>("timeoutPanel/msgTxt");
        timeoutPanel?.SetActive(false);
        RegistBtnAndClick("timeoutPanel/btn_retry", OnRetry);
        if (RegistCompent<Label>("timeoutPanel/btn_retry/Text") is { } retryTxt)
        {
            retryTxt.Font = LocalizationMgr.GetFont(_curLang);
            retryTxt.Text = LanguageTexts.Pick(_curLang, "重试", "重試", "再試行", "다시 시도");
        }
    }

    /// <summary>Advances the bar by <paramref name="dt"/> seconds; the start-up object passes a fixed 0.016 each frame.</summary>
    public void onLoadingProgress(float dt)
    {
        var tables = GameLoadConfigCtrl.Instance;
        if (tables != null && !tables.LoadFinish && loadingElapse + dt >= totalLoadingTime)
        {
            if (isSendLoadEnd)
            {
                isSendLoadEnd = false;
                CrashlyticsMgr.GetInstance().LogException(new Exception("LoadEndWait"));
            }
            WatchTableWait();
            return;
        }
        if (waitStartedAt >= 0) EndTableWait();

        loadingElapse = Math.Min(loadingElapse + dt, totalLoadingTime);
        float fill = loadingElapse / totalLoadingTime;
        if (sliderImg != null) sliderImg.FillAmount = fill;
        int percent = (int)(fill * 100);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            Global.SetText(loadingTxt, Global.GetLanguageText("vd_loading", _curLang) + percent.ToString(CultureInfo.InvariantCulture) + "%");
        }

        if (isLoadingFinished())
        {
            Log.Info("[UILoading] LoadSceneAsync:gameScene1111");
            var changer = SceneMgr.Inst;
            if (changer != null) changer.LoadSceneAsync(GameScenes.Game, OnLoadingEnd, OnLoading);
            else Log.Error("[UILoading] no scene changer in the first scene; the game scene can't load");
            Log.Info("[UILoading] LoadSceneAsync:gameScene 222");
            loadFinished = false;
        }
    }

    public bool isLoadingFinished()
    {
        bool finished = loadingElapse >= totalLoadingTime && loadFinished;
        // A full bar that waits for the atlases asks every frame: the line is written when it changes.
        if (loadingElapse != loggedElapse || loadFinished != loggedFinished)
        {
            loggedElapse = loadingElapse;
            loggedFinished = loadFinished;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[UILoading] loadingElapse:{0} totalLoadingTime:{1} loadFinished:{2}", loadingElapse, totalLoadingTime, loadFinished));
        }
        return finished;
    }

    /// <summary>The atlas gate: all atlases are loaded.</summary>
    public void SetLoadFinished() => loadFinished = true;

    /// <summary>The game scene has loaded: the page goes for good.</summary>
    public void OnLoadingEnd()
    {
        PageMgr.ClosePage<UILoading>();
        if (gameObject != null) GameObject.Destroy(gameObject);
        PageMgr.RemovePageFromList(this);
        ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.end_loading);
    }

    public void OnLoading(float progress) { }

    private void WatchTableWait()
    {
        double now = App.Require.Clock.UnscaledTime;
        if (waitStartedAt < 0) waitStartedAt = now;
        if (timedOut || now - waitStartedAt < TableWaitTimeout) return;
        timedOut = true;
        Log.Error($"[UILoading] the idiom tables did not load within {TableWaitTimeout} s; the page offers a retry");
        if (timeoutTxt != null)
        {
            timeoutTxt.Font = LocalizationMgr.GetFont(_curLang);
            timeoutTxt.Text = LanguageTexts.Pick(_curLang,
                "题库载入超时。\n请检查游戏文件是否完整，然后重试。",
                "題庫載入逾時。\n請檢查遊戲檔案是否完整，然後重試。",
                "問題データを読み込めませんでした。\nファイルを確認して、もう一度お試しください。",
                "문제 데이터를 불러오지 못했습니다.\n게임 파일을 확인한 후 다시 시도해 주세요.");
        }
        timeoutPanel?.SetActive(true);
    }

    private void EndTableWait()
    {
        waitStartedAt = -1;
        if (!timedOut) return;
        timedOut = false;
        timeoutPanel?.SetActive(false);
        Log.Info("[UILoading] the idiom tables arrived after the time-out");
    }

    /// <summary>Starts the table loader over: a new loader object reads the tables again.</summary>
    private void OnRetry(string _)
    {
        Log.Warning("[UILoading] retrying the idiom table load");
        var old = GameLoadConfigCtrl.Instance;
        if (old != null) GameObject.Destroy(old.GameObject);
        new GameObject("GameLoadConfigCtrl").AddComponent<GameLoadConfigCtrl>();
        timedOut = false;
        waitStartedAt = -1;
        timeoutPanel?.SetActive(false);
    }

    private void AddNewYearSparkles()
    {
        if (kidImage == null) return;
        Span<System.Numerics.Vector2> at = [new(-12, 0), new(9, 9)];
        foreach (var pos in at)
        {
            var effect = Game.ResourceMgr.GetEffect(ObjType.effect_CiHua);
            if (effect == null) continue;
            effect.SetParent(kidImage.Transform);
            effect.SetAsLastSibling();
            effect.AnchoredPosition = pos;
            effect.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private static void SetShown(Image? image, bool shown) => image?.GameObject.SetActive(shown);

    private static string AppVersion
    {
        get
        {
            var v = typeof(UILoading).Assembly.GetName().Version;
            return v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{v.Build}";
        }
    }
}
