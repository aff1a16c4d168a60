using Game.Services;
using Game.Tests.core.Runtime;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.progression.Pages.Offers;

/// <summary>
/// The offer scripts in scripts/ run headless on their seeded records (screenshot lines left out:
/// headless draws nothing). With GAME_TEST_PROFILES set, each script's seeded data folder, with its
/// settings, is left there for a run in the host.
/// </summary>
public sealed class OfferScriptTests
{
    private static readonly Dictionary<string, string> SimulatedStore = new() { [ServiceSettings.StoreSimulated] = "true" };

    /// <summary>Traditional Chinese past the tutorial with stage 9 passed, nothing to spend, no adverts and the special-cell guides seen.</summary>
    public static PlayerData ShopSeed()
    {
        var record = FinishRig.Seed(Edition.TraditionalChinese, passed: 9, energy: 20);
        var stage = record.otherStages[0];
        stage.WoolGuideFinish = stage.ChainGuideFinish = stage.OverLapGuideFinish = stage.ButterflyGuideFinish = stage.TreasureGuideFinish = true;
        record.iOwnDiamond = 0;
        record.freeTipsNum = 0;
        record.IsNoAD = true;
        return record;
    }

    /// <summary>Subscribed and never rewarded, with three timed offers ending one, two and three hours after <paramref name="now"/>.</summary>
    public static PlayerData VipSeed(DateTime now)
    {
        var record = FinishRig.Seed(Edition.TraditionalChinese, passed: 12, energy: 20);
        record.IsSubscribe = true;
        record.iOwnDiamond = 0;
        // A few characters on the board, so the cards' earnings rewards count coins.
        record.curItemGunId = [6, 5, 5, 4, 0, 0, 0, 0, 0, 0, 0, 0];
        record.iMaxLockedGunId = 6;
        record.PresentSuperList = [new PresentSuperData(22, now.AddHours(1)), new PresentSuperData(23, now.AddHours(2)), new PresentSuperData(24, now.AddHours(3))];
        return record;
    }

    private static RuntimeRig Run(string file, PlayerData seed, IReadOnlyDictionary<string, string>? settings = null)
    {
        RuntimeRig.LeaveProfileForTheHost(file, seed, settings?.ToDictionary(p => p.Key, p => (object)p.Value));
        FinishRig.ResetStatics();
        var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed), deviceLanguage: seed.curLanguage, settings: settings);
        ScriptTests.Run(file, rig.Driver);
        return rig;
    }

    [Fact]
    public void TheShopPackAndBankScriptPlaysAsAPlayerWould()
    {
        using var rig = Run("offers.txt", ShopSeed(), SimulatedStore);
        var record = Global.gPlayerData!;
        var pack = Config.presentConfig.getInstace().getCell(1)!;
        // The pack's diamonds and hints arrived (the stage clears may add diamonds of their own).
        Assert.True(record.iOwnDiamond >= pack.itemmount_02, $"{record.iOwnDiamond} diamonds");
        Assert.True(record.freeTipsNum >= pack.itemmount_03, $"{record.freeTipsNum} hints");
        Assert.Equal(10, record.BuyGiftLevel[0]);
        Assert.Equal(11, record.GetPassStageId());
        Assert.Equal(20, BankMgr.getInstace().GetCurrentBankGem());
        Assert.Equal([21], PresentSuperMgr.GetInstance().PresentSuperList.Select(p => p.id));
    }

    [Fact]
    public void TheSubscriberScriptClaimsTheRewardAndPagesThroughTheOffers()
    {
        using var rig = Run("offers-vip.txt", VipSeed(RuntimeRig.Start));
        var record = Global.gPlayerData!;
        Assert.Equal(SubscribeReward.Diamonds, record.iOwnDiamond);
        Assert.False(record.CanGetSubscribeReward());
        var page = PageMgr.GetPage<UiPresentSuper>()!;
        Assert.Equal([22, 23, 24], PresentSuperMgr.GetInstance().PresentSuperList.Select(p => p.id));
        Assert.Equal(1, page.Pager!.CurrentPageIndex);
    }
}
