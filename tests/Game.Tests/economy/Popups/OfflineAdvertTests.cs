using Engine;
using Game.Services;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Popups;

/// <summary>Offline income found while an advert is on screen: the advert keeps the screen and the offer follows it.</summary>
public sealed class OfflineAdvertTests : IDisposable
{
    private readonly MenuRig rig = new();

    public void Dispose() => rig.Dispose();

    private bool OfferShown => PageMgr.isPageVisible<UIOffline>();
    private static bool AdvertShown => PageMgr.isPageVisible<UISimulatedAd>();

    /// <summary>A rewarded advert started from the main menu, then two hours away and back while it counts down.</summary>
    private void AwayDuringAnAdvert()
    {
        rig.Seconds(8); // past the advert service's start and its first load
        ThirdPartMgr.ShowRewardedAd(VideoEventType.offline_video, _ => { });
        rig.Seconds(1);
        Assert.True(AdvertShown);
        var driver = rig.Game.Driver;
        driver.Focus(false);
        driver.Pause();
        rig.Game.Frames(1);
        driver.Clock(7200);
        driver.Resume();
        driver.Focus(true);
        rig.Game.Frames(2);
    }

    [Fact]
    public void TheOfferWaitsForTheAdvertToClose()
    {
        AwayDuringAnAdvert();
        Assert.True(AdvertShown);
        Assert.False(OfferShown);
        Game.Tests.services.ServicesRig.CloseSimulatedAd();
        rig.Game.Frames(2);
        Assert.True(OfferShown);
        Assert.Equal("+23,040", rig.Game.Driver.ReadText("UIRoot/PopupRoot/UIOffline/Image/num"));
    }

    [Fact]
    public void QuittingWhileTheOfferWaitsCollectsIt()
    {
        AwayDuringAnAdvert();
        var coins = rig.Record.nOwnMoney;
        rig.Game.App.Quit();

        using var disk = new PrefsStore(rig.Game.Profile);
        Assert.Equal((coins + new MoneyData(23040)).ToString(), RuntimeRig.Stored(disk).nOwnMoney.ToString());
    }
}
