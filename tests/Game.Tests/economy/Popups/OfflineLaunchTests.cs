/*
 * Starts the game on a record whose last stamp lies in the past, so that the launch itself has to
 * find the absence and offer its income. Seed builds that record, RuntimeRig runs the game to its
 * main scene, and the amount is read from the popup's label. The quitting tests then open the
 * profile's store afresh and check what was written, not what memory holds.
 */
using Engine;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Popups;

/// <summary>Offline income across a relaunch: the time the game was closed pays as any absence.</summary>
public sealed class OfflineLaunchTests
{
    private const string Num = "UIRoot/PopupRoot/UIOffline/Image/num";

    /// <summary>Past the tutorial with two level-1 characters (8 coins a second), last stamped <paramref name="awaySeconds"/> before the rig's start.</summary>
    private static PlayerData Seed(double awaySeconds) => new()
    {
        guideStep = 10000, curLanguage = 40, iPassStage = 1, iUnlockStage = 2, physical = 5,
        curItemGunId = [1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        _LastOffLineTime = RuntimeRig.Start.AddSeconds(-awaySeconds).Ticks,
    };

    /// <summary>
    /// A minute is under the two-minute threshold and pays nothing. Two hours pay 50 % of the first
    /// and 30 % of the second: 30 + 18 = 48 minutes, and 48 x 60 x 8 = 23,040 coins.
    /// </summary>
    [Theory]
    [InlineData(60, "")]
    [InlineData(7200, "+23,040")]
    public void StartingAgainOffersTheIncomeOfTheTimeClosed(double awaySeconds, string offer)
    {
        using var rig = new RuntimeRig(seed: p => RuntimeRig.Seed(p, Seed(awaySeconds)));
        rig.RunToGameScene();
        rig.Frames(2);
        Assert.Equal(offer != "", PageMgr.isPageVisible<UIOffline>());
        if (offer != "") Assert.Equal(offer, rig.Driver.ReadText(Num));
    }

    [Theory]
    [InlineData("claim")]
    [InlineData("back")]  // no reward, but the time away is offered all the same
    [InlineData("focus")] // focus lost and back with the reward page up: the return offers it
    public void ASubscribersRewardComesFirstAndTheOfflineIncomeAfterIt(string way)
    {
        bool claim = way == "claim";
        var seed = Seed(7200);
        seed.IsSubscribe = true;
        seed.iOwnDiamond = 0;
        using var rig = new RuntimeRig(seed: p => RuntimeRig.Seed(p, seed));
        rig.RunToGameScene();
        rig.Frames(2);
        Assert.True(PageMgr.isPageVisible<UISubscribeReward>());
        // The offline offer must hold back while the subscriber's page is up, though the two hours
        // are already owed.
        Assert.False(PageMgr.isPageVisible<UIOffline>());
        switch (way)
        {
            case "claim": PageMgr.GetPage<UISubscribeReward>()!.Claim(); break;
            case "back": rig.Driver.Key(Key.Escape); break;
            case "focus":
                rig.Driver.Focus(false);
                rig.Frames(1);
                rig.Driver.Focus(true);
                break;
        }
        rig.Frames(60);
        // Only the focus case leaves the reward page standing, so there both pages are visible at
        // once.
        Assert.Equal(way == "focus", PageMgr.isPageVisible<UISubscribeReward>());
        Assert.True(PageMgr.isPageVisible<UIOffline>());
        // In the focus case the clock is not moved on by hand, so the brief second absence adds
        // nothing to the amount.
        Assert.Equal("+23,040", rig.Driver.ReadText(Num));
        Assert.Equal(claim ? 40 : 0, Global.gPlayerData!.iOwnDiamond);
    }

    [Fact]
    public void QuittingWithTheOfferUpCollectsItOnce()
    {
        var seed = Seed(7200);
        seed.nOwnMoney = new MoneyData(1000);
        using var rig = new RuntimeRig(seed: p => RuntimeRig.Seed(p, seed));
        rig.RunToGameScene();
        rig.Frames(2);
        Assert.True(PageMgr.isPageVisible<UIOffline>());
        rig.App.Quit();

        using var disk = new PrefsStore(rig.Profile);
        var stored = RuntimeRig.Stored(disk);
        // The known 1000 coins make a double payment visible: collected once gives 24,040, twice
        // would give 47,080.
        Assert.Equal(new MoneyData(1000 + 23040).ToString(), stored.nOwnMoney.ToString());
        // The stamp is moved to the moment of quitting, so the next launch counts only from there.
        Assert.Equal(rig.App.Clock.NowTicks, stored.LastOffLineTime);
    }

    [Fact]
    public void QuittingAfterALeaveAndAReturnWithTheOfferUpCollectsBothAbsencesOnceAndOwesNothing()
    {
        var seed = Seed(7200);
        seed.nOwnMoney = new MoneyData(1000);
        using var rig = new RuntimeRig(seed: p => RuntimeRig.Seed(p, seed));
        rig.RunToGameScene();
        rig.Frames(2);
        rig.Driver.Focus(false);
        rig.Frames(1);
        rig.Driver.Clock(600);
        rig.Driver.Focus(true);
        rig.Frames(2);
        // Each absence is priced on its own: ten more minutes at 50 % are 300 seconds, or 2,400
        // coins, on top of 23,040. Priced as one absence of 130 minutes it would be 24,480.
        Assert.Equal("+25,440", rig.Driver.ReadText(Num));
        rig.App.Quit();

        using var disk = new PrefsStore(rig.Profile);
        var stored = RuntimeRig.Stored(disk);
        Assert.Equal(new MoneyData(1000 + 25440).ToString(), stored.nOwnMoney.ToString());
        // The amount owed is saved beside the balance, so it has to be cleared once collected, or
        // a later start could pay it again.
        Assert.Equal("0", stored.offLineOffer.ToString());
    }
}
