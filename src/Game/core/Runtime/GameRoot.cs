using Engine;
using GameEvents;

/// <summary>
/// The root object of the game scene: owns the live player record, hosts the single-instance
/// components other parts add to its object, runs the main loop (next-frame action, speed buffs,
/// per-frame tick, back-key chain, free-character and UFO timers, daily spin) and stamps the
/// offline time and saves on focus loss, pause and quit. It keeps itself across scene changes.
/// </summary>
public sealed class GameRoot : Component
{
    /// <summary>Set once the live record has been initialised; from then on the record's InitData does nothing.</summary>
    public static bool PlayerDataInitFinish;

    private static GameRoot? inst;

    /// <summary>The live player record, for the whole process.</summary>
    public PlayerData gPlayerData = null!;

    /// <summary>Whether the stored record is loaded; set in the scene before the object wakes.</summary>
    public bool isUsedData;

    /// <summary>The notification registration has run since the last resume.</summary>
    public bool isRegisted;

    /// <summary>The root object; while unset, the first one found in the loaded scenes.</summary>
    public static GameRoot? Inst
    {
        get
        {
            if (inst != null && !inst.IsDestroyed) return inst;
            inst = FindInScenes();
            return inst;
        }
    }

    /// <summary>The root object's game object: host of the components other parts add on first use.</summary>
    public static GameObject? RootObject { get; private set; }

    /// <summary>How many times faster the board earns: 2 and 5 for the two buffs, 7 with both, else 1.</summary>
    public static int GetSpeedFactor(PlayerData record) =>
        record.isSpeedUpTime && record.isSpeedUpTime5 ? 7 : record.isSpeedUpTime ? 2 : record.isSpeedUpTime5 ? 5 : 1;

    protected override void Awake()
    {
        if (inst == null || inst.IsDestroyed) inst = this;
        RootObject = GameObject;

        var load = PlayerDataStore.LoadOrCreate(isUsedData);
        gPlayerData = load.Record;
        freshAfterUnreadableSave = isUsedData && load.IsNew && load.BackupKey != null;
        if (load.IsNew) ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.first_enter_game);
        ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.enter_game);

        GameObject.GetOrAddComponent<TimerMgr>();
        Global.Init();
        gPlayerData.InitData();
        BankMgr.getInstace().UpdateCdTime();
        PlayerDataInitFinish = true;

        var analytics = ThirdPartTAEventTool.GetInstance();
        analytics.SetUserData(UserDataType.gameLanguage, Global.GetLanguageName(gPlayerData.curLanguage));
        analytics.SetUserData(UserDataType.role_level, gPlayerData.iMaxLockedGunId);
        analytics.SetUserData(UserDataType.systemLanguage, Global.GetLanguageName(Global.GetDeviceLanguage()));
        analytics.SetUserData(UserDataType.stage_level, gPlayerData.GetUnlockStageId());

        PresentSuperMgr.GetInstance();
        GameObject.DontDestroyOnLoad(GameObject);
    }

    private bool freshAfterUnreadableSave;

    protected override void Start()
    {
        // Told once the pages are up: the player should know their old progress is kept, not gone.
        if (freshAfterUnreadableSave) SaveNotices.FreshStart();
        if (SceneMgr.CurAcitveSceneName == GameScenes.Game)
        {
            if (gPlayerData.GetMaxLangStage() != 0)
            {
                PageMgr.ShowPage<UIMainMenu>();
                if (!PageMgr.isPageVisible<UIMainMenu>())
                {
                    // Without its hub the game is an empty window: say so and end, rather than sit there.
                    App.Require.Fail($"the main menu's layout ({PageMgr.GetPage<UIMainMenu>()?.uiPath}) is missing or broken; the game can't start without it. Reinstall the game or rebuild its assets.");
                    return;
                }
                LevelFinishFlow.ShowOwedPageAtStart();
            }
            else
            {
                // Nobody has passed a stage: straight into the puzzle, past a tutorial that had gone beyond the board.
                if (gPlayerData.guideStep > 6) gPlayerData.guideStep = 10000;
                PageMgr.ShowPage<UIGameLayer>();
                ThirdPartEventTool.TD_TypeNumberEvent(ThirdPartEventType.startstage, gPlayerData.GetUnlockStageId(), 5);
            }
        }
        MissionsMgr.getInstace().CheckToResetMissionData();
    }

    protected override void Update()
    {
        float dt = App.Require.Clock.DeltaTime;
        var record = gPlayerData;

        var next = common.NextFrameExecute;
        if (next != null)
        {
            common.NextFrameExecute = null;
            Raise(next, "next-frame action");
        }

        if (record.iOwnSpeedBuffTime > 0)
        {
            record.iOwnSpeedBuffTime -= dt;
            if (record.iOwnSpeedBuffTime <= 0) EndSpeedBuff(ref record.iOwnSpeedBuffTime);
        }
        if (record.iOwnSpeedBuffTime5 > 0)
        {
            record.iOwnSpeedBuffTime5 -= dt;
            if (record.iOwnSpeedBuffTime5 <= 0) EndSpeedBuff(ref record.iOwnSpeedBuffTime5);
        }

        var tick = common.UpdateEvent;
        if (tick != null)
        {
            try { tick(dt); }
            catch (Exception e) { Log.Exception(e, "per-frame tick"); }
        }
        common.ExecuteUpdateEvent(dt);

        if (record.fFreeGetGunTime > 0) record.fFreeGetGunTime = Math.Max(0, record.fFreeGetGunTime - dt);

        if (record.UFOBonusTime > 0)
        {
            record.UFOBonusTime -= dt;
            if (record.UFOBonusTime <= 0)
            {
                record.UFOBonusTime = 0;
                Raise(uiEvent.UFOBonusTime, "UFOBonusTime");
            }
        }
        if (record.ShowUFOBonusTime > 0)
        {
            record.ShowUFOBonusTime -= dt;
            if (record.ShowUFOBonusTime <= 0)
            {
                record.ShowUFOBonusTime = 0;
                Raise(uiEvent.ShowUFOBonusTime, "ShowUFOBonusTime");
            }
        }

        SpinMgr.RefreshTime();
    }

    protected override void LateUpdate()
    {
        var late = common.LateUpdateExecute;
        if (late == null) return;
        common.LateUpdateExecute = null;
        Raise(late, "late-frame action");
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) StampAndSave("focus lost");
        else RaiseEarnings();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StampAndSave("paused");
            RegistNotification();
            return;
        }
        RaiseEarnings();
        isRegisted = false;
        if (ScoreCtrl.ScoreSkipGame) ScoreCtrl.ScoreFinish();
    }

    protected override void OnApplicationQuit()
    {
        StampAndSave("quit");
        RegistNotification();
    }

    protected override void OnDestroy()
    {
        // Never destroyed in a running game; only a test's teardown gets here.
        if (inst == this) inst = null;
    }

    /// <summary>Marks the notification step as done; scheduling belongs to the notification service.</summary>
    public void RegistNotification()
    {
        if (isRegisted) return;
        isRegisted = true;
    }

    /// <summary>What is open settles into the record first, so the one save holds it whole; the save stamps the offline time.</summary>
    private void StampAndSave(string why)
    {
        SaveSettle.Run(why);
        gPlayerData.SaveData();
    }

    private static void RaiseEarnings()
    {
        var hook = uiEvent.GetAllGunEarnings;
        if (hook == null) return;
        try { hook(PowerUpMgr.getEarningMoneyData()); }
        catch (Exception e) { Log.Exception(e, "GetAllGunEarnings"); }
    }

    private static void EndSpeedBuff(ref float buffTime)
    {
        buffTime = 0;
        Raise(uiEvent.RefreshSpeedTime, "RefreshSpeedTime");
        var ring = uiEvent.GlodRinEffect;
        if (ring == null) return;
        try { ring(false); }
        catch (Exception e) { Log.Exception(e, "GlodRinEffect"); }
    }

    // A listener that throws must not stop the rest of the frame loop.
    private static void Raise(Action? hook, string what)
    {
        if (hook == null) return;
        try { hook(); }
        catch (Exception e) { Log.Exception(e, what); }
    }

    private static GameRoot? FindInScenes()
    {
        var app = App.Current;
        if (app == null) return null;
        GameRoot? first = null;
        int count = 0;
        foreach (var root in app.Scenes.AllRoots())
        {
            if (root.IsDestroyed) continue;
            foreach (var found in root.GetComponentsInChildren<GameRoot>(includeInactive: true))
            {
                if (found.IsDestroyed) continue;
                first ??= found;
                count++;
            }
        }
        if (count > 1) Log.Error("不该出现多个GameRoot");
        return first;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        inst = null;
        RootObject = null;
        PlayerDataInitFinish = false;
    }
}
