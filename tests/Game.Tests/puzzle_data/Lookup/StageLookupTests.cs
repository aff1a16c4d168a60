/*
 * Checks how a stage number and a language number lead to a config table and a row in it. GameTool
 * supplies the arithmetic and the class names, and GameLevelConfigMgr uses the loaded tables to
 * return records. The language, the table managers and the records kept by ServicesProbe are
 * shared across tests, so state is reset on both sides of each test. Tests that need rows set the
 * language and deserialize packets into the table managers before they look anything up.
 */
using Tovel.Common;
using Game.Tests.puzzle_data.Loading;
using Game.Tests.puzzle_data.Packet;
using Game.Tests.services;

namespace Game.Tests.puzzle_data.Lookup;

public sealed class StageLookupTests : IDisposable
{
    public StageLookupTests() => Reset();

    public void Dispose() => Reset();

    private static void Reset()
    {
        // xUnit builds a new instance for each test case, so this runs before and after each one.
        // Without it, a table loaded by one test could satisfy a lookup that another expects to
        // miss.
        GameReset.All();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(500, 1)]
    [InlineData(501, 2)]
    [InlineData(9999, 20)]
    [InlineData(10000, 20)]
    [InlineData(10001, 21)]
    public void StageTableIndexIsTheStageOver500RoundedUp(int stage, int index) =>
        Assert.Equal(index, GameTool.GetCurrentStageConfigIndex(stage));

    /// <summary>
    /// The cases fit a cap C and a loop length L, where a level above C gives L + (level mod C) mod
    /// L. Languages 40, 41 and 6 use 10000 and 4000: 19999 leaves 9999, then 1999, giving 5999.
    /// Languages 22 and 23 use 5000 and 2000: 7000 leaves 2000, then 0, giving 2000.
    /// </summary>
    [Theory]
    [InlineData(40, 9999, 9999)]
    [InlineData(40, 10000, 10000)]
    [InlineData(40, 10001, 4001)]
    [InlineData(41, 13999, 7999)]
    [InlineData(41, 14000, 4000)]
    [InlineData(6, 19999, 5999)]
    [InlineData(40, 20000, 4000)]
    [InlineData(40, 20001, 4001)]
    [InlineData(22, 4999, 4999)]
    [InlineData(22, 5000, 5000)]
    [InlineData(22, 5001, 2001)]
    [InlineData(23, 6999, 3999)]
    [InlineData(23, 7000, 2000)]
    [InlineData(23, 10000, 2000)]
    public void LevelConvertKeepsStagesUpToTheCapAndLoopsBeyondIt(int language, int level, int stage) =>
        Assert.Equal(stage, GameTool.LevelConvert(language, level));

    [Theory]
    [InlineData(7, 41, "idiomStageTraditional_07CfgMgr")]
    [InlineData(7, 6, "idiomStageTraditional_07CfgMgr")]
    [InlineData(12, 22, "idiomStageJap_12CfgMgr")]
    [InlineData(3, 23, "idiomStageKr_03CfgMgr")]
    [InlineData(20, 40, "idiomStage_20CfgMgr")]
    public void ClassNameOfAStageTableFollowsTheEditionsPattern(int index, int language, string name) =>
        Assert.Equal(name, GameTool.GetCfgClassName(index, language));

    [Fact]
    public void CurrentLanguageNamesAndTwoDigitIndices()
    {
        Global.SetSystemLanguage(22);
        // Language 42 has no pattern of its own here, so the name follows the current language,
        // 22.
        Assert.Equal("idiomStageJap_04CfgMgr", GameTool.GetCfgClassName(4, 42));
        Assert.Equal("idiomStageJap_04Cfg", GameTool.GetStageItemCellName(4));
        Assert.Equal("idiomStageJapSpecialSettingCfgMgr", GameTool.GetCfgSpecialSettingMgrClassName());
        Assert.Equal(5000, GameTool.GetStageNum());
        // Building a name does not check that the table exists. With 5000 stages at 500 per table,
        // language 22 ends at index 10, so 12 finds nothing.
        Assert.Null(CfgMgrRegistry.Find(GameTool.GetCfgClassName(12, 22)));
        Assert.Equal(("07", "00", "10", "123"), (GameTool.IntToTwoLengthString(7), GameTool.IntToTwoLengthString(0),
            GameTool.IntToTwoLengthString(10), GameTool.IntToTwoLengthString(123)));
    }

    /// <summary>
    /// Three stages lie outside their edition's range; 1200 is within it, but its table has not
    /// been loaded.
    /// </summary>
    [Theory]
    [InlineData(40, 10001)]
    [InlineData(22, 0)]
    [InlineData(22, 5001)]
    [InlineData(40, 1200)]
    public void StageOutsideTheTablesOrNotLoadedGivesTheEmptyRecord(int language, int stage)
    {
        var row = Singleton<GameLevelConfigMgr>.GetInstance().GetIdiomStage(language, stage);
        Assert.False(row.initFinish);
        Assert.Equal(0, row.id);
        Assert.Null(row.allWords);
    }

    [Fact]
    public void LoadedStageAndSpecialRowsAreCopiedIntoTheBoardsRecords()
    {
        using var rig = new LoaderRig();
        Global.SetSystemLanguage(40);
        // Stage 1200 belongs to table 3, since 1200 / 500 rounds up to 3. Loading another table
        // would leave the lookup empty.
        idiomStage_03CfgMgr.Instance().Deserialize(TablePackets.Packet(TablePackets.Stage(1200, "马到成功")));
        idiomStageChiSpecialSettingCfgMgr.Instance().Deserialize(TablePackets.Packet(TablePackets.Special(1200, butterfly: true)));
        var lookup = Singleton<GameLevelConfigMgr>.GetInstance();

        var row = lookup.GetIdiomStage(1200);
        Assert.True(row.initFinish);
        Assert.Equal((1200, "马,到,成,功", "马到成功", "3"), (row.id, row.allWords, row.idioms, row.wordsZone));
        Assert.Equal("1200", ServicesProbe.CrashKeys["GetIdiomStage_stageLevel"]);
        Assert.Equal("ChineseSimplified", ServicesProbe.CrashKeys["GetIdiomStage_language"]);

        var special = lookup.GetSpecialSetting(1200);
        Assert.NotNull(special);
        Assert.True(special!.initFinish && special.butterfly);
        // A missing special row gives null, whereas a missing stage row gives an empty record with
        // initFinish false.
        Assert.Null(lookup.GetSpecialSetting(1201));
        // The Traditional edition's tables are others.
        Assert.False(lookup.GetIdiomStage(41, 1200).initFinish);
    }

    [Fact]
    public void MaxLevelCheckTakesTheLastLoadedTableAndReportsALevelAtOrBeyondIt()
    {
        using var rig = new LoaderRig();
        Global.SetSystemLanguage(40);
        idiomStage_01CfgMgr.Instance().Deserialize(TablePackets.Packet(TablePackets.Stage(1), TablePackets.Stage(500)));
        idiomStage_02CfgMgr.Instance().Deserialize(TablePackets.Packet(TablePackets.Stage(501), TablePackets.Stage(1000)));

        // Level 999 is below the last loaded id, so nothing is reported; 1000 equals it and is.
        // Both calls return the maximum, not the level passed in.
        Assert.Equal(1000, GameTool.IsExceedMaxLevel(999, 40));
        Assert.Empty(ServicesProbe.AttributionNames);
        Assert.Equal(1000, GameTool.IsExceedMaxLevel(1000, 40));
        Assert.Equal(new[] { "ErrorMaxLevel_level = 1000  maxLevel = 1000ChineseSimplified" }, ServicesProbe.AttributionNames);
        Assert.Equal(new[] { "ErrorMaxLevel" }, ServicesProbe.CrashMessages);
    }
}
