/*
 * Fills the rig's player record with an edition, an unlocked stage, the stage of the last advert
 * and the two advert-free flags, then checks what LevelFinishFlow decides. The rule's methods take
 * no arguments and go by the current record, so a case must be written there before the call. A
 * new rig is made per test case and disposed after it.
 */
using Game.Tests.core.UI;

namespace Game.Tests.puzzle.Finish;

/// <summary>When a stage clear asks for an interstitial, by edition.</summary>
public sealed class InterstitialCadenceTests : IDisposable
{
    private readonly UIRig rig = new();

    public void Dispose() => rig.Dispose();

    private bool Due(int language, int unlock, int lastAdStage, bool noAd = false, bool subscribed = false)
    {
        var record = rig.Record;
        record.curLanguage = language;
        // Language 40 keeps its stage on the record itself; another edition has an entry in
        // otherStages, cleared first so that only one entry exists.
        if (language == 40) record.iUnlockStage = unlock;
        else
        {
            record.otherStages.Clear();
            record.otherStages.Add(new LangStageData { language = language, iUnlockStage = unlock });
        }
        record.PlayInterstitialAdLevelID = lastAdStage;
        record.IsNoAD = noAd;
        record.IsSubscribe = subscribed;
        return LevelFinishFlow.CheckIfNeedPlayInterstitialAd();
    }

    /// <summary>
    /// Both conditions must hold. Language 40 at stage 9 with -1 is far enough from the last advert
    /// but below the start; at 14 after 10 the gap is 4, at 15 it is 5 and the advert is due.
    /// </summary>
    [Theory]
    // Simplified and Traditional Chinese start at stage 10.
    [InlineData(40, 9, -1, false)]
    [InlineData(40, 10, -1, true)]
    [InlineData(40, 11, 10, false)]
    [InlineData(40, 14, 10, false)]
    [InlineData(40, 15, 10, true)]
    [InlineData(41, 9, -1, false)]
    [InlineData(41, 10, -1, true)]
    [InlineData(41, 19, 15, false)]
    [InlineData(41, 20, 15, true)]
    // Japanese and Korean start at stage 20.
    [InlineData(22, 19, -1, false)]
    [InlineData(22, 20, -1, true)]
    [InlineData(22, 24, 20, false)]
    [InlineData(22, 25, 20, true)]
    [InlineData(23, 19, -1, false)]
    [InlineData(23, 20, -1, true)]
    [InlineData(23, 29, 25, false)]
    [InlineData(23, 30, 25, true)]
    public void TheCadenceStartsAtTheEditionsStageAndKeepsFiveStagesApart(int language, int unlock, int lastAdStage, bool due)
    {
        Assert.Equal(due, Due(language, unlock, lastAdStage));
    }

    [Theory]
    [InlineData(40, true, false)]
    [InlineData(40, false, true)]
    [InlineData(22, true, false)]
    [InlineData(23, false, true)]
    public void AnAdFreeOrSubscribedPlayerNeverGetsOne(int language, bool noAd, bool subscribed)
    {
        // Stage 50 with no earlier advert is past both starts, so the flag alone, one per row,
        // makes the answer false.
        Assert.False(Due(language, 50, -1, noAd, subscribed));
    }

    [Fact]
    public void TheEditionsStartsAndSpacingsComeFromTheSettings()
    {
        rig.Record.curLanguage = 22;
        Assert.Equal((20, 5), (LevelFinishFlow.GetStartInterstitialAdLevel(), LevelFinishFlow.GetSpaceInterstitialAdLevel()));
        rig.Record.curLanguage = 41;
        Assert.Equal((10, 5), (LevelFinishFlow.GetStartInterstitialAdLevel(), LevelFinishFlow.GetSpaceInterstitialAdLevel()));
        // The protection of the Japanese and Korean editions ends before their cadence starts.
        rig.Record.curLanguage = 23;
        // Stage 8 goes into otherStages for language 23, as in Due.
        rig.Record.otherStages.Add(new LangStageData { language = 23, iUnlockStage = 8 });
        rig.Record.PlayInterstitialAdLevelID = 7;
        Assert.True(LevelFinishFlow.IsSpaceInterstitialAdProtection());
    }
}
