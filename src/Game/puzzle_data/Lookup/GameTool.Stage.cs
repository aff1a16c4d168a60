using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Stage numbers and stage tables: the level cap of an edition, the stage a progress number plays
/// (looping past the cap), the table holding a stage and the class names of table managers.
/// </summary>
public static partial class GameTool
{
    /// <summary>The highest stage id the max-level check found; 0 until it runs.</summary>
    public static int maxLevel;

    private static bool loopFactorReported;

    /// <summary>The level cap of a language: 5000 for Japanese and Korean, 10000 for any other.</summary>
    public static int GetMaxLevel(int systemLanguage) => (Edition.Find(systemLanguage) ?? Edition.SimplifiedFacts).StageCount;

    public static int GetStageNum() => GetMaxLevel(Global.GetSystemLanguage());

    /// <summary>
    /// The stage to play for progress number <paramref name="level"/>. Up to the cap it is the level
    /// itself; beyond it the stages repeat with period b from b = loop factor × cap, and the count
    /// restarts at every multiple of the cap (10001 → 4001, 14000 → 4000 for a cap of 10000).
    /// </summary>
    public static int LevelConvert(int systemLanguage, int level)
    {
        int max = GetMaxLevel(systemLanguage);
        if (level <= max) return level;
        float factor = Config.globalConfig.getInstace().Misson_loop_value;
        int b = (int)(factor * (float)max);
        if (b < 1)
        {
            // A factor that gives no loop would divide by zero; stage 1 is the safe place to go on.
            if (!loopFactorReported)
            {
                loopFactorReported = true;
                Log.Error($"[GameTool] loop factor {factor} gives no stages to repeat beyond the cap {max}; stage 1 is played");
            }
            b = 1;
        }
        return b + ((level % max) % b);
    }

    /// <summary>The stage table index of a stage: ⌈stage / 500⌉, 0 for 0.</summary>
    public static int GetCurrentStageConfigIndex(int stageLevel) =>
        (int)MathF.Ceiling(stageLevel / (float)GameDefine.StageNumPerCfg);

    /// <summary>The number with a "0" in front when it is 9 or less (7 → "07", 10 → "10").</summary>
    public static string IntToTwoLengthString(int num)
    {
        string text = num.ToString(CultureInfo.InvariantCulture);
        return num <= 9 ? "0" + text : text;
    }

    /// <summary>The stage-table manager class of an index; <see cref="Edition.Current"/> means the current language.</summary>
    public static string GetCfgClassName(int configIndex, int language)
    {
        if (language == Edition.Current) language = Global.GetSystemLanguage();
        return Edition.TablesOf(language).StageTableStem + configIndex.ToString("D2", CultureInfo.InvariantCulture) + "CfgMgr";
    }

    /// <summary>The row class of the current language's stage table of an index.</summary>
    public static string GetStageItemCellName(int configIndex)
    {
        string name = GetCfgClassName(configIndex, Edition.Current);
        return name[..^"Mgr".Length];
    }

    public static string GetCfgSpecialSettingMgrClassName() => SpecialSettingTableName(Global.GetSystemLanguage()) + "CfgMgr";

    public static string GetCfgSpecialSettingClassName() => SpecialSettingTableName(Global.GetSystemLanguage()) + "Cfg";

    /// <summary>The folder the idiom data files are read from.</summary>
    public static string GetStreamingAssets() => Path.Combine(AssetPaths.Root, "StreamingAssets");

    /// <summary>
    /// The highest stage the current language's loaded stage tables hold (the last table with rows
    /// decides); a level at or above it is reported as a data error. Returns that stage.
    /// </summary>
    public static int IsExceedMaxLevel(int level, int language)
    {
        if (level < maxLevel) return maxLevel;
        for (int index = 1; index <= 29; index++)
        {
            var table = CfgMgrRegistry.Find(GetCfgClassName(index, Edition.Current));
            if (table == null) continue;
            int id = table.GetMaxID;
            if (id > 0) maxLevel = id;
        }
        if (level >= maxLevel)
        {
            string languageName = Global.GetLanguageName(Global.GetSystemLanguage());
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.ErrorMaxLevel,
                "level = " + level.ToString(CultureInfo.InvariantCulture) + "  maxLevel = " + maxLevel.ToString(CultureInfo.InvariantCulture) + languageName);
            CrashlyticsMgr.GetInstance().LogException(new Exception("ErrorMaxLevel"));
        }
        return maxLevel;
    }

    /// <summary>The special-setting table of a language.</summary>
    internal static string SpecialSettingTableName(int language) => Edition.TablesOf(language).SpecialSettingTable;

    /// <summary>The dictionary of a language.</summary>
    internal static string DictionaryTableName(int language) => Edition.TablesOf(language).DictionaryTable;

    /// <summary>The stage table family (the prefix of its tables' names) of a language.</summary>
    internal static string StageTablePrefix(int language) => Edition.TablesOf(language).StageTableStem;

    /// <summary>How many stage tables a language's edition has: 10 for Japanese and Korean, else 20.</summary>
    internal static int StageTableCount(int language) => (Edition.Find(language) ?? Edition.SimplifiedFacts).StageTables;

    /// <summary>Back to a process start (tests).</summary>
    internal static void ResetStageLookup()
    {
        maxLevel = 0;
        loopFactorReported = false;
    }
}
