/*
 * Covers progress and guide flags that PlayerData keeps separately for some languages. Simplified
 * uses the record's main fields; Japanese, Korean and Traditional each use a LangStageData entry
 * in otherStages, created on first access. The tests choose the language through rig.Live, call
 * the accessor methods, then look at both the slot and the main fields to see which side changed.
 * The last test checks the tutorial step by itself.
 */
using Engine;

namespace Game.Tests.core.Record;

public class PlayerDataProgressTests
{
    [Fact]
    public void FirstReadOfJapaneseProgressCreatesItsSlot()
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 22);

        Assert.Equal(1, record.GetUnlockStageId());

        var slot = Assert.Single(record.otherStages);
        Assert.Equal((22, 0, 1), (slot.language, slot.iPassStage, slot.iUnlockStage));
        // The second read must find the slot that the first one added; otherwise the list would
        // grow with each call.
        Assert.Equal(1, record.GetUnlockStageId());
        Assert.Single(record.otherStages);
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(6, true)]   // generic Chinese settles to Traditional on the first lookup
    [InlineData(22, true)]
    [InlineData(23, true)]
    [InlineData(41, true)]
    public void OnlyJapaneseKoreanAndTraditionalKeepTheirOwnSlot(int language, bool ownSlot)
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: language);

        record.AddPassStageId();
        record.AddUnlockStageId();

        // Both places start at 0 passed and 1 unlocked, so one call to each method gives 1 and 2
        // wherever the progress went. For a language with its own slot the main fields must still
        // read 0 and 1.
        Assert.Equal(ownSlot ? 0 : 1, record.iPassStage);
        Assert.Equal(ownSlot ? 1 : 2, record.iUnlockStage);
        Assert.Equal(ownSlot ? 1 : 0, record.otherStages.Count);
    }

    [Fact]
    public void JapaneseProgressLeavesTheMainFieldsAlone()
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 22);
        // The main values 7, 8 and 30 match none of the slot's values, so a write to the wrong
        // side cannot go unnoticed.
        record.iPassStage = 7;
        record.iUnlockStage = 8;
        record.PlayStageTime = 30;
        var stage = new StageData { stageIndex = 3 };

        record.AddPassStageId();
        record.SetPlayStageTime(45);
        record.SetCurrentStageData(stage);

        var slot = record.otherStages[0];
        // AddPassStageId created the slot and raised 0 to 1; the unlocked stage stays 1, since the
        // two counters move separately.
        Assert.Equal((1, 1, 45), (slot.iPassStage, slot.iUnlockStage, slot.PlayStageTime));
        Assert.Same(stage, slot.curStage);
        Assert.Equal((7, 8, 30), (record.iPassStage, record.iUnlockStage, record.PlayStageTime));
        Assert.Null(record.curStage);
        Assert.Equal("1", rig.Crash.CustomKeys["PassStage_Japanese"]);

        // Buying raises the unlocked stage from 1 to 2 and sets the slot's play time from 45 back
        // to 0.
        record.buyStage();

        Assert.Equal((2, 0), (slot.iUnlockStage, slot.PlayStageTime));
        Assert.Equal(30, record.PlayStageTime);
    }

    /// <summary>
    /// Despite the method's name the result need not be the largest: with others 0, 12, 30 the
    /// answer is 12, and a main value of 20 wins over the 30.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 12, 30 }, 12)] // the first other slot with a passed stage, in list order
    [InlineData(20, new[] { 0, 12, 30 }, 20)]
    [InlineData(0, new[] { 0, 0, 0 }, 0)]
    [InlineData(3, new int[0], 3)]
    public void MaxLangStageIsMainOrFirstOtherSlotWithAPassedStage(int main, int[] others, int expected)
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 40);
        record.iPassStage = main;
        int[] langs = [23, 22, 41];
        for (int i = 0; i < others.Length; i++) record.otherStages.Add(new LangStageData { language = langs[i], iPassStage = others[i] });

        Assert.Equal(expected, record.GetMaxLangStage());
    }

    [Fact]
    public void GuideFlagsAreKeptPerSlotAndSavingOneWritesTheRecord()
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 23);

        Assert.False(record.GetPropGuide(PropGuideType.CHAIN));
        record.SavePropGuide(PropGuideType.CHAIN);

        Assert.True(record.GetPropGuide(PropGuideType.CHAIN));
        Assert.False(record.GetPropGuide(PropGuideType.WOOL));
        Assert.False(record.ChainGuideFinish);
        // Reading the store directly shows that SavePropGuide wrote the record itself, with no
        // call to SaveData from the test.
        var saved = RecordSerializer.FromJson<PlayerData>(rig.Store.GetString("PlayerData"));
        Assert.True(saved.otherStages[0].ChainGuideFinish);
    }

    [Fact]
    public void UnknownGuideKindCountsAsShownAndOnlySaves()
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: 40);
        string before = RecordSerializer.ToJson(record);

        Assert.True(record.GetPropGuide((PropGuideType)5));
        record.SavePropGuide((PropGuideType)5);

        Assert.True(rig.Store.HasKey("PlayerData"));
        Assert.False(record.WoolGuideFinish || record.ChainGuideFinish || record.OverLapGuideFinish || record.ButterflyGuideFinish || record.TreasureGuideFinish);
        // Saving also stamps the record's time, so the texts match because the rig's clock has not
        // moved since the first one was taken.
        Assert.Equal(before, RecordSerializer.ToJson(record));
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(9999, true, false)]
    [InlineData(10000, false, false)]
    public void TutorialRunsBelowStepTenThousand(int step, bool running, bool atStepOne)
    {
        var record = new PlayerData { guideStep = step };

        Assert.Equal(running, record.getIsGuide());
        Assert.Equal(atStepOne, record.getIsGuideSetp(1));
    }
}
