namespace Game.Tests.puzzle.Finish;

/// <summary>The stage-clear interstitial through the simulated advert service.</summary>
public sealed class InterstitialShowTests
{
    [Fact]
    public void AClosedInterstitialAtStageTenMovesTheCadenceOn()
    {
        using var ads = new FinishRig(passed: 9, energy: 6);
        // Past the advert service's start and its first loads.
        ads.Seconds(8);
        ads.StartStage();
        Assert.Equal(10, FinishRig.Record.GetUnlockStageId());
        ads.SolveStage();
        ads.Seconds(1);

        Assert.True(PageMgr.isPageVisible<Game.Services.UISimulatedAd>());
        Assert.True(PageMgr.isPageVisible<UILevelClear>());
        Assert.Equal(-1, FinishRig.Record.PlayInterstitialAdLevelID);
        ads.Seconds(3);
        Game.Tests.services.ServicesRig.CloseSimulatedAd();
        ads.Seconds(1);
        Assert.Equal(10, FinishRig.Record.PlayInterstitialAdLevelID);
    }
}
