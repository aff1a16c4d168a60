/*
 * Runs the table loader against small files in a LoaderRig and checks row counts, callback
 * answers, logs and reports. Files and any stored record must be in place before the load that
 * needs them, because reads only progress as the test steps frames. Some tests go through the
 * GameLoadConfigCtrl component, for start-up, stage requests and language switches; others call
 * the loader singleton directly. Row counts come from a static registry, so each test makes its
 * own rig, which resets the statics when built and when disposed.
 */
using Engine;
using Game.Tests.puzzle_data.Packet;
using Game.Tests.services;

namespace Game.Tests.puzzle_data.Loading;

public sealed class TableLoadingTests
{
    /// <summary>
    /// Zero means the table was not read or has been emptied. An unregistered name fails here with
    /// a null reference instead of counting as zero.
    /// </summary>
    private static int Rows(string table) => CfgMgrRegistry.Find(table + "CfgMgr")!.GetCount;

    /// <summary>
    /// Progress for language 40 sits in the record's own fields, and for any other language in an
    /// otherStages entry. The passed stage is set one below the unlocked one.
    /// </summary>
    private static PlayerData Record(int language, int unlocked)
    {
        var record = new PlayerData { curLanguage = language };
        if (language == 40) { record.iUnlockStage = unlocked; record.iPassStage = unlocked - 1; }
        else record.otherStages.Add(new LangStageData { language = language, iUnlockStage = unlocked, iPassStage = unlocked - 1 });
        return record;
    }

    /// <summary>
    /// The rig's tables start 500 stages apart, so table 1 covers 1 to 500 and table 2 covers 501
    /// to 1000. Stage 498 needs only table 1, while 499 and 500 also bring in table 2. Stage 501 no
    /// longer needs table 1, and 1000, the last of table 2, brings in table 3.
    /// </summary>
    [Theory]
    [InlineData(498, new[] { 1 })]
    [InlineData(499, new[] { 1, 2 })]
    [InlineData(500, new[] { 1, 2 })]
    [InlineData(501, new[] { 2 })]
    [InlineData(1000, new[] { 2, 3 })]
    public void StartUpReadsTheStagesTableAndTheNextNearATablesEnd(int unlocked, int[] tables)
    {
        using var rig = new LoaderRig();
        rig.Edition("idiomDict", "idiomStageChiSpecialSetting", "idiomStage_");
        rig.Stored(Record(40, unlocked));
        var ctrl = rig.StartLoader();
        rig.FramesUntil(() => ctrl.LoadFinish);
        // Lets reads still running end first; otherwise a table wrongly requested could arrive
        // after its zero count was checked.
        rig.Settle();

        Assert.Equal(1, Rows("idiomDict"));
        Assert.Equal(1, Rows("idiomStageChiSpecialSetting"));
        for (int t = 1; t <= 3; t++) Assert.Equal(tables.Contains(t) ? 1 : 0, Rows("idiomStage_0" + t));
        // A stored record makes this a returning player: no attribution event and no registration,
        // only a login time taken from the rig's manual clock.
        Assert.Empty(ServicesProbe.AttributionNames);
        Assert.DoesNotContain("register", ServicesProbe.AnalyticsEvents(rig.Profile));
        Assert.Equal(new[] { "2025-03-04 05:06:07" }, rig.UserProperty("last_login_time"));
    }

    [Fact]
    public void RecordsOwnEditionDecidesEvenBeforeTheGameLanguageIsSet()
    {
        using var rig = new LoaderRig(deviceLanguage: 40);
        rig.Edition("idiomDict_jp", "idiomStageJapSpecialSetting", "idiomStageJap_");
        var record = Record(22, 600);
        // A decoy: stage 3 belongs to language 40 and would lead to table 01, whereas the Japanese
        // entry's stage 600 leads to table 02. The device language is also 40, so only the record
        // points to Japanese.
        record.iUnlockStage = 3;
        rig.Stored(record);
        var ctrl = rig.StartLoader();
        rig.FramesUntil(() => ctrl.LoadFinish);
        Assert.Equal(1, Rows("idiomDict_jp"));
        Assert.Equal(1, Rows("idiomStageJap_02"));
        Assert.Equal(0, Rows("idiomStageJap_01"));
        Assert.Equal(0, Rows("idiomDict"));
    }

    [Fact]
    public void FirstStartReadsTheDeviceEditionAndFinishesOnlyOnceTheSpecialSettingsAreIn()
    {
        using var rig = new LoaderRig(deviceLanguage: 23);
        rig.Edition("IdiomDict_kr", "idiomStageKrSpecialSetting", "idiomStageKr_");
        var ctrl = rig.StartLoader();
        int frames = 0;
        // With the check after the loop, this pins LoadFinish to the frame in which the special
        // settings arrive: no rows while it is false, one row once it is true. The frame limit
        // stops a loader that never finishes.
        while (!ctrl.LoadFinish)
        {
            Assert.Equal(0, Rows("idiomStageKrSpecialSetting"));
            rig.Frames(1);
            Assert.True(++frames < 600);
        }
        Assert.Equal(1, Rows("idiomStageKrSpecialSetting"));
        Assert.Equal(1, Rows("idiomStageKr_01"));
        // The dictionary is counted only after settling, so this test does not require it to be in
        // by LoadFinish.
        rig.Settle();
        Assert.Equal(1, Rows("IdiomDict_kr"));
        Assert.Single(ServicesProbe.AnalyticsEvents(rig.Profile), e => e == "register");
    }

    [Fact]
    public void SecondRequestForATableBeingReadIsAnsweredAtOnceAndStartsNoRead()
    {
        using var rig = new LoaderRig();
        using var log = new LogCapture();
        rig.Table("idiomStage_04", TablePackets.Stage(1501));
        var answers = new List<bool>();
        LoaderRig.Loader.LoadGameConfig("idiomStage_04", answers.Add);
        LoaderRig.Loader.LoadGameConfig("idiomStage_04", answers.Add);
        // This answer belongs to the second request; the first is answered when the read ends. A
        // true answer therefore does not prove that the rows are in yet.
        Assert.Equal(new[] { true }, answers);
        Assert.Single(log.All, l => l == "configname = idiomStage_04    忽略避免重复加载");
        rig.Settle();
        Assert.Equal(new[] { true, true }, answers);
        Assert.Single(log.All, l => l.StartsWith("LoadGameConfig  加载  idiomStage_04", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both stages are the first of a table: (10001 - 1) / 500 + 1 gives 21, and (5001 - 1) / 500 +
    /// 1 gives 11. The refusal comes within the call, before any frame runs.
    /// </summary>
    [Theory]
    [InlineData(40, 10001, "idiomStage_21CfgMgr")]
    [InlineData(22, 5001, "idiomStageJap_11CfgMgr")]
    public void AStageBeyondTheEditionsTablesCallsBackFalseAndIsReported(int language, int stage, string name)
    {
        using var rig = new LoaderRig();
        Global.SetSystemLanguage(language);
        var ctrl = rig.StartLoader();
        var answers = new List<bool>();
        ctrl.TryLoadLevelConfig(stage, language, answers.Add);
        Assert.Equal(new[] { false }, answers);
        string prefix = language == 22 ? "JP_" : "";
        Assert.Contains(prefix + "ErrorMaxLevel_已达到最大关卡" + name, ServicesProbe.AttributionNames);
        Assert.Contains("ErrorMaxLevel", ServicesProbe.CrashMessages);
    }

    [Fact]
    public void PuzzleScreensRequestReadsAnEmptyTableAndIgnoresALoadedOne()
    {
        using var rig = new LoaderRig();
        rig.Edition("idiomDict", "idiomStageChiSpecialSetting", "idiomStage_");
        Global.SetSystemLanguage(40);
        var ctrl = rig.StartLoader();
        rig.FramesUntil(() => ctrl.LoadFinish);
        rig.Settle();

        var answers = new List<bool>();
        // Stage 1005 falls in table 03 (1001 to 1500), which start-up left unread.
        ctrl.TryLoadLevelConfig(1005, 40, answers.Add);
        rig.Settle();
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1, Rows("idiomStage_03"));
        Assert.False(PageMgr.isPageVisible<UIWaitAd>());

        // Stage 1006 is in the same table, now loaded. The callback is not invoked at all, so a
        // caller must not wait for it in this case.
        ctrl.TryLoadLevelConfig(1006, 40, answers.Add);
        rig.Settle();
        Assert.Single(answers);
    }

    [Fact]
    public void SwitchingFromKoreanToSimplifiedEmptiesTheOtherEditionsAndReadsTheNewOne()
    {
        using var rig = new LoaderRig();
        rig.Edition("idiomDict", "idiomStageChiSpecialSetting", "idiomStage_");
        // Rows are put straight into the managers, so these editions need no files. The stage
        // tables carry different numbers, which shows that emptying is not limited to table 01.
        foreach (var (dict, stage) in new[] { ("IdiomDict_kr", "idiomStageKr_01"), ("idiomDict_jp", "idiomStageJap_02"), ("IdiomTraditionalDict", "idiomStageTraditional_03") })
        {
            CfgMgrRegistry.Find(dict + "CfgMgr")!.Deserialize(TablePackets.Packet(LoaderRig.DictionaryRow(dict)));
            CfgMgrRegistry.Find(stage + "CfgMgr")!.Deserialize(TablePackets.Packet(TablePackets.Stage(7)));
        }
        idiomStageKrSpecialSettingCfgMgr.Instance().Deserialize(TablePackets.Packet(TablePackets.Special(9)));
        var ctrl = rig.StartLoader();
        var live = Record(40, 3);
        Global.gPlayerData = live;
        int toasts = 0;
        ctrl.SwitchLanguage(_ => toasts++, 0);

        // No frame has run since the switch, so the old rows must be gone by the time
        // SwitchLanguage returns, before the new ones are read.
        foreach (var emptied in new[] { "IdiomDict_kr", "idiomStageKr_01", "idiomDict_jp", "idiomStageJap_02", "IdiomTraditionalDict", "idiomStageTraditional_03" })
            Assert.Equal(0, Rows(emptied));
        // Special settings stay once read.
        Assert.Equal(1, Rows("idiomStageKrSpecialSetting"));
        rig.Settle();
        Assert.Equal(1, Rows("idiomDict"));
        Assert.Equal(1, Rows("idiomStage_01"));
        Assert.Equal(1, toasts);
    }

    /// <summary>
    /// Languages 6 and 41 both use the traditional dictionary. Its row survives the switch, the
    /// simplified one is emptied, and the callback stays silent because no read takes place.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(41)]
    public void SwitchToAnEditionWhoseDictionaryIsLoadedReadsNothing(int language)
    {
        using var rig = new LoaderRig();
        IdiomTraditionalDictCfgMgr.Instance().Deserialize(TablePackets.Packet([1, "一心一意", "", "", ""]));
        idiomDictCfgMgr.Instance().Deserialize(TablePackets.Packet(TablePackets.SimplifiedIdiom(1, "一心一意")));
        var ctrl = rig.StartLoader();
        rig.Frames(3);
        Global.gPlayerData = new PlayerData { curLanguage = language };
        int toasts = 0;
        ctrl.SwitchLanguage(_ => toasts++, 0);
        rig.Frames(5);
        Assert.Equal(0, Rows("idiomDict"));
        Assert.Equal(1, Rows("IdiomTraditionalDict"));
        Assert.Empty(LoaderRig.Loader.Loading);
        Assert.Equal(0, toasts);
    }

    [Fact]
    public void MissingFileCallsBackFalseReportsItAndCanBeAskedForAgain()
    {
        using var rig = new LoaderRig();
        var answers = new List<bool>();
        LoaderRig.Loader.LoadGameConfig("idiomStage_05", answers.Add);
        rig.Settle();
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(new[] { "LoadAssetbundleError_idiomStage_05" }, ServicesProbe.AttributionNames);
        // One failed read leaves two crash messages, and the crash key holds the table's name.
        Assert.Equal(new[] { "LoadAssetbundleError", "LoadAssetbundleError" }, ServicesProbe.CrashMessages);
        Assert.Equal("idiomStage_05", ServicesProbe.CrashKeys["LoadAssetbundleError"]);

        rig.Table("idiomStage_05", TablePackets.Stage(2001));
        LoaderRig.Loader.LoadGameConfig("idiomStage_05", answers.Add);
        // Still one answer, so the repeat was not taken for a duplicate of a running read: a
        // failure must clear the table's loading entry, or the retry would be answered at once.
        Assert.Single(answers);
        rig.Settle();
        Assert.Equal(new[] { false, true }, answers);
        Assert.Equal(1, Rows("idiomStage_05"));
    }

    /// <summary>
    /// Both cuts damage only the second of two rows, so the first is still read whole.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    public void TruncatedFileKeepsTheRowsReadLogsTheTableAndCallsBackFalse(int cut)
    {
        using var rig = new LoaderRig();
        using var log = new LogCapture();
        var bytes = TablePackets.File(TablePackets.Stage(2501), TablePackets.Stage(2502));
        rig.Raw("idiomStage_06", bytes[..^cut]);
        var answers = new List<bool>();
        LoaderRig.Loader.LoadGameConfig("idiomStage_06", answers.Add);
        rig.Settle();
        Assert.Equal(new[] { false }, answers);
        // The row stays although the answer was false, so a non-zero count does not prove a
        // complete load.
        Assert.Equal(1, Rows("idiomStage_06"));
        Assert.Single(log.At(LogLevel.Error), l => l.Contains("idiomStage_06") && l.Contains("1 rows were read"));
        Assert.Contains("LoadAssetbundleError", ServicesProbe.CrashMessages);
    }

    /// <summary>
    /// Two bytes cannot hold a four-byte length, and four 0xFF bytes are -1 as a signed 32-bit
    /// number in either byte order. Unlike a truncated file, neither leaves any rows.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0, 0 })]
    public void FileTooShortForItsLengthOrWithANegativeOneIsUnreadable(byte[] bytes)
    {
        using var rig = new LoaderRig();
        rig.Raw("idiomStage_07", bytes);
        var answers = new List<bool>();
        LoaderRig.Loader.LoadGameConfig("idiomStage_07", answers.Add);
        rig.Settle();
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(0, Rows("idiomStage_07"));
    }

    [Fact]
    public void HeldBackReadsFinishOnceTheDelayIsLifted()
    {
        using var rig = new LoaderRig();
        rig.Table("idiomStage_08", TablePackets.Stage(3501));
        // A negative delay holds the read for as long as it is set; 120 frames are two seconds of
        // game time. Setting zero afterwards releases the pending request, so the delay is not
        // fixed when the request is made.
        LoaderRig.Loader.ReadDelaySeconds = -1;
        var answers = new List<bool>();
        LoaderRig.Loader.LoadGameConfig("idiomStage_08", answers.Add);
        rig.Frames(120);
        Assert.Empty(answers);
        LoaderRig.Loader.ReadDelaySeconds = 0;
        rig.Settle();
        Assert.Equal(new[] { true }, answers);
    }
}
