using Engine;
using Game;
using Tovel.Common;

/// <summary>
/// Decides which idiom tables are read: at start-up the edition's dictionary, its special-setting
/// table and the stage table of the player's stage (and the next one near a table's end); later
/// the table a few stages ahead for the puzzle screen; on a language switch the new edition's
/// tables, after the other editions' are emptied.
/// </summary>
/// <remarks>
/// The instance stays reachable after its scene is gone: the puzzle screen and the language switch
/// call it in the game scene. Its reads are bound to no object.
/// </remarks>
public sealed class GameLoadConfigCtrl : Component
{
    private static GameLoadConfigCtrl? mInstance;

    private bool _loadFinish;
    private PlayerData? playerData;

    public static GameLoadConfigCtrl? Instance => mInstance;

    /// <summary>The start-up load has run its course (whether or not every file could be read).</summary>
    public bool LoadFinish => _loadFinish;

    /// <summary>The live record once the root object has published it, else the copy read at creation.</summary>
    public PlayerData? GetPlayerData => Global.gPlayerData ?? playerData;

    private static AssetbundleLoadMgr Loader => Singleton<AssetbundleLoadMgr>.GetInstance();

    protected override void Awake()
    {
        mInstance = this;
        LoadPlayerData();
    }

    protected override void Start() => LoadIdiomAndLevel();

    /// <summary>
    /// Makes sure the current language's stage table holding <paramref name="level"/> is loaded,
    /// behind the advert wait page. Calls back false for a stage beyond the edition's tables, and
    /// not at all when the table already holds rows.
    /// </summary>
    public void TryLoadLevelConfig(int level, int language, AssetbundleLoadMgr.LoadFinishDelegate? loadFinish)
    {
        string name = GameTool.GetCfgClassName(GameTool.GetCurrentStageConfigIndex(level), Edition.Current);
        var table = CfgMgrRegistry.Find(name);
        if (table == null)
        {
            Log.Info("已达到最大关卡，没有后续关卡了");
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.ErrorMaxLevel, "已达到最大关卡" + name);
            loadFinish?.Invoke(false);
            CrashlyticsMgr.GetInstance().LogException(new Exception("ErrorMaxLevel"));
            return;
        }
        if (table.GetCount > 0) return;
        Log.Info("加载 = " + name);
        PageMgr.ShowPage<UIWaitAd>();
        int current = GetPlayerData?.curLanguage ?? Global.GetSystemLanguage();
        LoadIdiomConfig(current, _ => LoadLevelConfig(GameTool.LevelConvert(language, level), language, succeed =>
        {
            PageMgr.ClosePage<UIWaitAd>();
            loadFinish?.Invoke(succeed);
        }));
    }

    /// <summary>
    /// After the record's language was changed: empties the other editions' dictionaries and stage
    /// tables and reads the new edition's dictionary and the stage table of <paramref name="level"/>
    /// (0: the unlocked stage). Nothing is read, and no callback made, when the edition's dictionary
    /// still holds rows.
    /// </summary>
    public void SwitchLanguage(AssetbundleLoadMgr.LoadFinishDelegate? loadFinish, int level)
    {
        var record = GetPlayerData;
        int language = record?.curLanguage ?? Global.GetSystemLanguage();
        if (level == 0) level = record != null ? UnlockStageOf(record, language) : 1;

        foreach (int other in EditionsToEmpty(language))
        {
            CfgMgrRegistry.Find(GameTool.DictionaryTableName(other) + "CfgMgr")?.Clear();
            ClearLevelData(other);
        }
        if (CSUtils.IsSupportedLanguage(language) && DictionaryRows(language) > 0) return;
        int stage = GameTool.LevelConvert(language, level);
        LoadIdiomConfig(language, _ => LoadLevelConfig(stage, language, loadFinish));
    }

    /// <summary>Always false: the level-complete page and the main menu go on at once.</summary>
    public bool IsMaxLevelTryLoadLevel(int stageId, ref bool isFixLoadLevel, Action<string>? callback, string name) => false;

    private void LoadPlayerData()
    {
        if (playerData != null) return;
        string text = global::Prefs.GetString(PlayerDataStore.Key);
        if (string.IsNullOrWhiteSpace(text)) return;
        // A text the record cannot be read from is the root object's to keep aside; here it only
        // means there is no record to start from.
        if (!PlayerDataStore.TryParse(text, out var record, out _))
        {
            Log.Warning("[GameLoadConfigCtrl] the stored record cannot be read; the tables of a first start are loaded");
            return;
        }
        playerData = record;
        record.InitData();
        CrashlyticsMgr.GetInstance().SetCustomKey("deviceUniqueIdentifier", Game.Services.PlatformServices.Current?.Device.UniqueIdentifier ?? "");
    }

    private void LoadIdiomAndLevel()
    {
        var record = GetPlayerData;
        if (record != null)
        {
            if (record.curLanguage == Edition.Undecided) record.curLanguage = Global.GetSystemLanguage();
            int language = record.curLanguage;
            int unlocked = UnlockStageOf(record, language);
            LoadIdiomConfig(language, _ => LoadLevelConfig(GameTool.LevelConvert(language, unlocked), language, _ =>
            {
                // On the last two stages of a table the next table is read ahead; nothing waits for it.
                int place = unlocked % GameDefine.StageNumPerCfg;
                if (place == 0 || place == GameDefine.StageNumPerCfg - 1)
                    LoadLevelConfig(GameTool.LevelConvert(language, unlocked + 2), language, null);
                SetLoadFinish(true);
            }));
        }
        else
        {
            int language = Global.GetSystemLanguage();
            LoadIdiomConfig(language, null);
            LoadLevelConfig(1, language, SetLoadFinish);
            ThirdPartTAEventTool.GetInstance().RegisterEvent();
        }
        ThirdPartTAEventTool.GetInstance().SetUserData(UserDataType.last_login_time, GameTool.GetNowTimeToString);
    }

    /// <summary>The language's dictionary, unless it already holds rows (then false at once).</summary>
    private static void LoadIdiomConfig(int language, AssetbundleLoadMgr.LoadFinishDelegate? loadFinish)
    {
        string name = GameTool.DictionaryTableName(language);
        if (DictionaryRows(language) > 0)
        {
            loadFinish?.Invoke(false);
            return;
        }
        Loader.LoadGameConfig(name, loadFinish);
    }

    /// <summary>
    /// The stage table of <paramref name="level"/> (read again even when loaded), then the
    /// special-setting table when it was empty as this began.
    /// </summary>
    private static void LoadLevelConfig(int level, int language, AssetbundleLoadMgr.LoadFinishDelegate? loadFinish)
    {
        string table = GameTool.StageTablePrefix(language) + GameTool.IntToTwoLengthString(GameTool.GetCurrentStageConfigIndex(level));
        string special = GameTool.SpecialSettingTableName(language);
        string? missingSpecial = (CfgMgrRegistry.Find(special + "CfgMgr")?.GetCount ?? 0) == 0 ? special : null;
        Loader.LoadGameConfig(table, succeed =>
        {
            if (missingSpecial != null) Loader.LoadGameConfig(missingSpecial, loadFinish);
            else loadFinish?.Invoke(succeed);
        });
    }

    /// <summary>Empties every stage table of the language's edition.</summary>
    private static void ClearLevelData(int language)
    {
        int count = GameTool.StageTableCount(language);
        for (int index = 1; index <= count; index++)
            CfgMgrRegistry.Find(GameTool.GetCfgClassName(index, language))?.Clear();
    }

    private void SetLoadFinish(bool succeed) => _loadFinish = true;

    private static int DictionaryRows(int language) =>
        CfgMgrRegistry.Find(GameTool.DictionaryTableName(language) + "CfgMgr")?.GetCount ?? 0;

    /// <summary>The editions whose tables a switch to <paramref name="language"/> empties.</summary>
    private static int[] EditionsToEmpty(int language) => language switch
    {
        (int)SystemLanguage.Chinese or Edition.TraditionalChinese => [Edition.SimplifiedChinese, Edition.Japanese, Edition.Korean],
        Edition.Japanese => [Edition.SimplifiedChinese, Edition.TraditionalChinese, Edition.Korean],
        Edition.Korean => [Edition.SimplifiedChinese, Edition.Japanese, Edition.TraditionalChinese],
        Edition.SimplifiedChinese => [Edition.Japanese, Edition.TraditionalChinese, Edition.Korean],
        _ => [],
    };

    /// <summary>
    /// The unlocked stage of that language's progress, whatever language the game reports while no
    /// live record is published yet.
    /// </summary>
    private static int UnlockStageOf(PlayerData record, int language) =>
        record.GetLangStage(language)?.iUnlockStage ?? record.iUnlockStage;

    /// <summary>Back to a process start (tests): no instance, no reads running, every table empty.</summary>
    internal static void Reset()
    {
        mInstance = null;
        Singleton<AssetbundleLoadMgr>.DestroyInstance();
        foreach (string name in CfgMgrRegistry.ClassNames) CfgMgrRegistry.Find(name)!.Clear();
        GameTool.ResetStageLookup();
    }
}
