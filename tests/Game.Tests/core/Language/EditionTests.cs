/*
 * Ties the numeric language codes to what each edition uses: table names, stage limits, font face
 * and short name. The first test asks the separate helpers in GameTool, LocalizationMgr and
 * CSUtils, so they have to agree on each code. The others check the Edition list itself and the
 * choice among four variants.
 */
namespace Game.Tests.core.Language;

public sealed class EditionTests
{
    // Code, stage-table class of table 3, special-setting table, dictionary, tables, stage cap, face, short name.
    [Theory]
    [InlineData(22, "idiomStageJap_03CfgMgr", "idiomStageJapSpecialSetting", "idiomDict_jp", 10, 5000, "JP", "jp")]
    [InlineData(23, "idiomStageKr_03CfgMgr", "idiomStageKrSpecialSetting", "IdiomDict_kr", 10, 5000, "KR", "kr")]
    [InlineData(40, "idiomStage_03CfgMgr", "idiomStageChiSpecialSetting", "idiomDict", 20, 10000, "SC", "chs")]
    [InlineData(41, "idiomStageTraditional_03CfgMgr", "idiomStageTraditionalSpecialSetting", "IdiomTraditionalDict", 20, 10000, "TC", "cht")]
    // The device's plain "Chinese": Traditional tables, the Simplified face and cap.
    [InlineData(6, "idiomStageTraditional_03CfgMgr", "idiomStageTraditionalSpecialSetting", "IdiomTraditionalDict", 20, 10000, "SC", "cht")]
    public void EachCodeReadsItsEditionsFacts(int code, string stageTable, string special, string dictionary, int tables, int cap, string face, string shortName)
    {
        // The first argument is the number of the stage table, which appears in the class name as
        // two digits, _03.
        Assert.Equal(stageTable, GameTool.GetCfgClassName(3, code));
        Assert.Equal(special, GameTool.SpecialSettingTableName(code));
        Assert.Equal(dictionary, GameTool.DictionaryTableName(code));
        Assert.Equal(tables, GameTool.StageTableCount(code));
        Assert.Equal(cap, GameTool.GetMaxLevel(code));
        Assert.Equal(face, LocalizationMgr.GetFont(code));
        Assert.Equal(shortName, CSUtils.GetLanguageShortName(code));
    }

    [Fact]
    public void TheFourEditionsAreListedOnceInTheSettingsOrder()
    {
        // The order is part of the check, so a new or moved edition has to be entered here too.
        Assert.Equal([40, 41, 22, 23], Edition.All.Select(e => e.Code));
        // Find has to return the very object from the list, not an equal copy.
        Assert.All(Edition.All, e => Assert.Same(e, Edition.Find(e.Code)));
        Assert.Null(Edition.Find(Edition.Undecided));
        // No scope or player record is set up here, so the current code is Unknown and not one of
        // the four editions.
        Assert.Equal((int)SystemLanguage.Unknown, Edition.Current);
    }

    /// <summary>
    /// Codes 42 and 6 are not in the list of editions, so they show the fallback: both pick the
    /// second variant, cht, just as 41 does.
    /// </summary>
    [Theory]
    [InlineData(40, "chs")]
    [InlineData(41, "cht")]
    [InlineData(22, "jp")]
    [InlineData(23, "kr")]
    [InlineData(42, "cht")]
    [InlineData(6, "cht")]
    public void PickGivesTheEditionsVariantAndTraditionalForAnyOtherCode(int code, string picked) =>
        Assert.Equal(picked, Edition.Pick(code, "chs", "cht", "jp", "kr"));
}
