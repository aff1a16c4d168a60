/*
 * Checks how InitData turns a new, old or damaged PlayerData into one that play can use. Each test
 * opens a RecordRig, sets up a record, calls InitData once and reads the fields back. Some tests
 * get the record from rig.Live, while the language and Traditional migration tests build it
 * themselves and choose the current language through Global. With GameRoot.PlayerDataInitFinish
 * set, a live record is left as it was. The language numbers used are 22 Japanese, 23 Korean, 40
 * Simplified, 41 Traditional and 42 undecided.
 */
using Engine;

namespace Game.Tests.core.Record;

public class PlayerDataInitTests
{
    [Fact]
    public void NewRecordGetsTutorialBoardAndFreeBigHintStart()
    {
        using var rig = new RecordRig();
        // The locale has to be in place before InitData, because the undecided language 42 of a
        // new record is settled from it: 40 with "CN" ends as ChineseSimplified.
        rig.App.SetService<IDeviceLocale>(new FixedDeviceLocale(40, "CN"));
        var record = rig.Live();

        record.InitData();

        Assert.Equal(new[] { 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, record.curItemGunId);
        // A new record starts with a leap of -1, which InitData replaces by 3 and pairs with stage
        // 1 as the last free one.
        Assert.Equal(3, record.freeSuperTipLevelLeap);
        Assert.Equal(1, record.lastFreeSuperTipLevel);
        Assert.Equal(TipRestartGameState.NULL, record.tipRestartGameState);
        Assert.Equal(40, record.curLanguage);
        Assert.Equal("ChineseSimplified", rig.Analytics.UserProperties["gameLanguage"]);
        Assert.Equal(0, rig.Analytics.UserProperties["diamond"]);
        Assert.Equal("1", rig.Crash.CustomKeys["UnlockStage"]);
    }

    [Fact]
    public void NothingHappensOnceTheLiveRecordIsInitialised()
    {
        using var rig = new RecordRig();
        var record = rig.Live();
        GameRoot.PlayerDataInitFinish = true;

        record.InitData();

        // An empty board, a leap of -1 and language 42 are the values of an untouched record, so a
        // single InitData step that ran in spite of the flag would show in one of these three.
        Assert.Empty(record.curItemGunId);
        Assert.Equal(-1, record.freeSuperTipLevelLeap);
        Assert.Equal(42, record.curLanguage);
    }

    [Theory]
    [InlineData(5, 3, 5, 5, true)]   // unlocked below passed: raised, saved stage rebuilt
    [InlineData(3, 8, 8, 8, false)]  // passed far behind: raised to the unlocked stage
    [InlineData(4, 5, 4, 5, false)]  // the normal gap of one: left alone
    [InlineData(6, 6, 6, 6, false)]  // cleared, "Next" not pressed yet
    [InlineData(3, 5, 5, 5, false)]  // a gap of two is already too much
    public void ProgressIsRepairedInEverySlot(int pass, int unlock, int fixedPass, int fixedUnlock, bool stageReset)
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 40);
        record.iPassStage = pass;
        record.iUnlockStage = unlock;
        // Index 9 is a marker: a rebuilt stage comes back with index 0, so the two outcomes can be
        // told apart.
        record.curStage = new StageData { stageIndex = 9 };
        // The same numbers go into a Korean slot while the record's language is 40, which proves
        // that the repair covers slots other than the one in play.
        record.otherStages.Add(new LangStageData { language = 23, iPassStage = pass, iUnlockStage = unlock, curStage = new StageData { stageIndex = 9 } });

        record.InitData();

        var korean = record.otherStages[0];
        Assert.Equal((fixedPass, fixedUnlock), (record.iPassStage, record.iUnlockStage));
        Assert.Equal((fixedPass, fixedUnlock), (korean.iPassStage, korean.iUnlockStage));
        Assert.Equal(stageReset ? 0 : 9, record.curStage.stageIndex);
        Assert.Equal(stageReset ? 0 : 9, korean.curStage!.stageIndex);
    }

    [Fact]
    public void BoardLevelsAboveTheLastCharacterAreClamped()
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 40);
        // Step 10000 is past the tutorial, so the tutorial board does not overwrite the first
        // three slots and hide the clamping.
        record.guideStep = 10000;
        // Values above 90 drop to 90 (95 and 1000 here), while 90 itself, 89, the empty 0 and the
        // -1 pass through unchanged.
        record.curItemGunId.AddRange([95, 90, 89, 0, -1, 0, 0, 0, 0, 0, 0, 1000]);
        record.iMaxLockedGunId = 91;

        record.InitData();

        Assert.Equal(new[] { 90, 90, 89, 0, -1, 0, 0, 0, 0, 0, 0, 90 }, record.curItemGunId);
        Assert.Equal(90, record.iMaxLockedGunId);
    }

    [Fact]
    public void TutorialBoardOnlyWhileStepIsOneAndSetFreeBigHintIsKept()
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 40);
        record.guideStep = 2;
        // Stages 29 and 30 keep the normal gap of one, so the progress repair stays out of this
        // test.
        record.iUnlockStage = 30;
        record.iPassStage = 29;
        record.freeSuperTipLevelLeap = 5;
        record.lastFreeSuperTipLevel = 12;
        record.curItemGunId.AddRange([0, 0, 0, 4, 0, 0, 0, 0, 0, 0, 0, 0]);

        record.InitData();

        Assert.Equal(new[] { 0, 0, 0, 4, 0, 0, 0, 0, 0, 0, 0, 0 }, record.curItemGunId);
        Assert.Equal((5, 12), (record.freeSuperTipLevelLeap, record.lastFreeSuperTipLevel));
    }

    [Fact]
    public void AStepOneRecordWithAStagePassedKeepsItsBoard()
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 40);
        record.guideStep = 1;
        record.iUnlockStage = 13;
        // The step is still 1, but 12 passed stages are enough to keep the board; the tutorial's
        // 1, 1, 1 needs both step 1 and no stage passed.
        record.iPassStage = 12;
        record.curItemGunId.AddRange([7, 6, 5, 4, 0, 0, 0, 0, 0, 0, 0, 0]);

        record.InitData();

        Assert.Equal(new[] { 7, 6, 5, 4, 0, 0, 0, 0, 0, 0, 0, 0 }, record.curItemGunId);
    }

    [Fact]
    public void ShortArraysFromADamagedSaveArePaddedKeepingTheirValues()
    {
        using var rig = new RecordRig();
        using var log = new LogCapture();
        // The text goes through the serializer because the arrays must arrive shorter than a new
        // record's, which a plain new PlayerData would not give.
        var record = RecordSerializer.FromJson<PlayerData>(
            "{\"curLanguage\":40,\"guideStep\":1,\"curItemGunId\":[5,6,7,8,9],\"buyGunsNum\":[3,4],\"PowerUpNum\":[2],\"BuyGiftLevel\":[10]}");
        rig.Live(record);

        record.InitData();

        // Padding and the tutorial board both act here: five slots grow to twelve, then 5, 6, 7
        // become 1, 1, 1 because the step is 1 and no stage is passed, while 8 and 9 survive in
        // their places.
        Assert.Equal(new[] { 1, 1, 1, 8, 9, 0, 0, 0, 0, 0, 0, 0 }, record.curItemGunId);
        Assert.Equal(90, record.buyGunsNum.Length);
        Assert.Equal((3, 4, 0), (record.buyGunsNum[0], record.buyGunsNum[1], record.buyGunsNum[89]));
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0, 0 }, record.PowerUpNum);
        Assert.Equal(new[] { 10, 0, 0 }, record.BuyGiftLevel);
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("board holds 5 slots"));
    }

    [Fact]
    public void RestartPromptPendingBecomesRestartGame()
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 40);
        // This is the state a session leaves behind when the prompt was still pending; InitData
        // moves it on, whereas the NULL of a new record stays NULL.
        record.tipRestartGameState = TipRestartGameState.TipRestart;

        record.InitData();

        Assert.Equal(TipRestartGameState.ReStartGame, record.tipRestartGameState);
    }

    [Theory]
    [InlineData(42, 22, 22)] // undecided: the current language
    [InlineData(10, 23, 23)] // unsupported (English): the current language
    [InlineData(22, 40, 22)] // a decided language stays
    public void RecordWithoutAUsableLanguageTakesTheCurrentOne(int saved, int current, int expected)
    {
        using var rig = new RecordRig();
        var record = new PlayerData { curLanguage = saved };
        // The saved language is compared with this one, so each row uses a different pair and the
        // result shows which side won.
        Global.SetSystemLanguage(current);

        record.InitData();

        Assert.Equal(expected, record.curLanguage);
    }

    [Fact]
    public void OldTraditionalRecordCopiesMainProgressIntoANewSlot()
    {
        using var rig = new RecordRig();
        Global.SetSystemLanguage(41);
        var stage = new StageData { stageIndex = 14, wordArr = { new WordData { word = "龍" } } };
        // The lookup shares its list with wordArr, as a stage in use might; it gives the copy
        // something that must not come across.
        stage.charGridInfo["龍"] = stage.wordArr;
        var record = new PlayerData { iPassStage = 13, iUnlockStage = 14, curStage = stage };

        record.InitData();

        var slot = Assert.Single(record.otherStages);
        Assert.Equal((41, 13, 14), (slot.language, slot.iPassStage, slot.iUnlockStage));
        // The slot needs its own StageData, since a shared one would let play in one language
        // change the stage of the other.
        Assert.NotSame(stage, slot.curStage);
        // Comparing texts covers the saved fields of the stage and passes over charGridInfo, which
        // is not written; the next line checks that lookup separately.
        Assert.Equal(RecordSerializer.ToJson(stage), RecordSerializer.ToJson(slot.curStage));
        Assert.Empty(slot.curStage!.charGridInfo);
        Assert.Equal((13, 14), (record.iPassStage, record.iUnlockStage));
        Assert.Same(stage, record.curStage);
    }

    [Theory]
    [InlineData(false, false)] // no saved stage: nothing to carry over
    [InlineData(true, true)]   // a 41 slot already exists: it is not overwritten
    public void TraditionalMigrationNeedsASavedStageAndNoSlot(bool hasStage, bool hasSlot)
    {
        using var rig = new RecordRig();
        Global.SetSystemLanguage(41);
        var record = new PlayerData { iPassStage = 13, iUnlockStage = 14, curStage = hasStage ? new StageData { stageIndex = 14 } : null };
        // The pair 2 and 3 differs from the main 13 and 14, so an overwrite would show, and its
        // gap of one gives the progress repair nothing to change.
        if (hasSlot) record.otherStages.Add(new LangStageData { language = 41, iPassStage = 2, iUnlockStage = 3 });

        record.InitData();

        // The free big-hint start reads the 41 slot, which creates it when missing.
        var slot = Assert.Single(record.otherStages);
        // Without a saved stage the slot holds the starting 0 and 1 instead of 13 and 14, so its
        // presence alone does not mean that progress was copied.
        Assert.Equal(hasSlot ? (2, 3) : (0, 1), (slot.iPassStage, slot.iUnlockStage));
    }
}
