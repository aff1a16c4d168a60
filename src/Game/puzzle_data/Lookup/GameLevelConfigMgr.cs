using System.Globalization;
using Game;
using Tovel.Common;

/// <summary>
/// The stage row and special-cell row of a stage number, from the loaded tables of the current
/// (or a given) language. The caller maps progress to a stage number first (<see cref="GameTool.LevelConvert"/>).
/// </summary>
public sealed class GameLevelConfigMgr : ISingleton
{
    public void Init() { }

    /// <summary>The current language's stage row; never null, <c>initFinish</c> false when no row is loaded.</summary>
    public LevelStage GetIdiomStage(int stageLevel)
    {
        var crash = CrashlyticsMgr.GetInstance();
        crash.SetCustomKey("GetIdiomStage_stageLevel", stageLevel.ToString(CultureInfo.InvariantCulture));
        crash.SetCustomKey("GetIdiomStage_language", Global.GetLanguageName(Global.GetSystemLanguage()));
        return GetIdiomStage(Global.GetSystemLanguage(), stageLevel);
    }

    public LevelStage GetIdiomStage(int language, int stageLevel)
    {
        var result = new LevelStage();
        int index = GameTool.GetCurrentStageConfigIndex(stageLevel);
        if (index <= 0 || index > GameTool.StageTableCount(language)) return result;
        if (CfgMgrRegistry.Find(GameTool.GetCfgClassName(index, language))?.GetRow(stageLevel) is not StageRowCfg row) return result;
        result.Init(row.id, row.allWords, row.idioms, row.gridSize, row.posX, row.posY, row.wordsZone, row.idiomID);
        return result;
    }

    /// <summary>The current language's special cells of a stage, or null when it has none.</summary>
    public SpecialSetting? GetSpecialSetting(int stageLevel) => GetSpecialSetting(Global.GetSystemLanguage(), stageLevel);

    public SpecialSetting? GetSpecialSetting(int language, int stageLevel)
    {
        if (CfgMgrRegistry.Find(GameTool.SpecialSettingTableName(language) + "CfgMgr")?.GetRow(stageLevel) is not SpecialSettingRowCfg row)
            return null;
        var result = new SpecialSetting();
        result.Init(row.id, row.woodInfo, row.chainInfo, row.overlap, row.overlapIdioms, row.overlapX, row.overlapY,
            row.overlapZone, row.overlapIdiomID, row.butterfly, row.truesureType, row.truesureIndex);
        return result;
    }
}
