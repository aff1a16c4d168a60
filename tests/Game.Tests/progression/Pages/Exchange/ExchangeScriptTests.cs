using Engine;
using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Pages.Exchange;

/// <summary>
/// scripts/exchange-buy.txt played headless on its seeded record (screenshots left out: headless
/// draws nothing), and the whole game quit with the result popup up. With GAME_TEST_PROFILES set,
/// the seeded data folder is left there for a run in the host (at the clock the script names).
/// </summary>
public sealed class ExchangeScriptTests
{
    /// <summary>The clock the script is run at in the host.</summary>
    public static readonly DateTime HostClock = new(2026, 3, 4, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Past the tutorial on the main menu with 55 butterflies and 12 diamonds; on offer 5 diamonds
    /// for 20, 20 minutes of income for 20 and the best buyable character for 100, drawn an hour
    /// and a half before <paramref name="now"/>.
    /// </summary>
    public static PlayerData SeedFor(DateTime now)
    {
        var record = new PlayerData
        {
            guideStep = 10000,
            curLanguage = Edition.SimplifiedChinese,
            iPassStage = 6,
            iUnlockStage = 7,
            iMaxLockedGunId = 6,
            iButterfly = 55,
            iOwnDiamond = 12,
            nOwnMoney = new MoneyData(80000),
            curItemGunId = [5, 6, 4, -1, 3, -1, 2, -1, -1, 1, -1, -1],
        };
        long unix = new DateTimeOffset(now).ToUnixTimeSeconds();
        record.exchange = new ExchangeInfo { exItems = [103, 109, 106], status = [0, 0, 0], cdTime = ExchangeUtils.ItmesRefreshTime, lastTime = unix - 5400 };
        return record;
    }

    private static RuntimeRig Game()
    {
        var seed = SeedFor(RuntimeRig.Start);
        var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        rig.RunToGameScene();
        return rig;
    }

    [Fact]
    public void TheScriptBuysFiveDiamondsForTwentyButterflies()
    {
        RuntimeRig.LeaveProfileForTheHost("exchange-buy", SeedFor(HostClock));
        using var rig = Game();

        ScriptTests.Run("exchange-buy.txt", rig.Driver);

        var record = Global.gPlayerData!;
        Assert.Equal(35, record.iButterfly);
        Assert.Equal(17, record.iOwnDiamond);
        Assert.Equal([1, 0, 0], record.exchange.status);
    }

    [Fact]
    public void QuittingWithTheResultPopupUpKeepsThePaidOfferOnDisk()
    {
        using var rig = Game();
        rig.Driver.Tap("FixedRoot/UIMainMenu/expandBg/btn_expand");
        rig.Driver.Wait(0.6);
        rig.Driver.Tap("FixedRoot/UIMainMenu/SidePage/Image/SideBtns/btn_butterfly");
        rig.Driver.Wait(1);
        rig.Driver.Tap("FixedRoot/UIExchange/Image/item_nodes/item02/btn_exchange");
        rig.Driver.Wait(1);
        Assert.True(PageMgr.isPageVisible<UIExchangeSucceed>());
        var before = Global.gPlayerData!.nOwnMoney;
        var twentyMinutes = PowerUpMgr.get1MinuteEarningMoneyData() * 20;

        rig.Driver.Quit();

        using var reopened = new PrefsStore(rig.Profile);
        var stored = RuntimeRig.Stored(reopened);
        Assert.Equal(35, stored.iButterfly);
        Assert.Equal([0, 1, 0], stored.exchange.status);
        Assert.Equal((before + twentyMinutes).Value, stored.nOwnMoney.Value);
        Assert.Equal(10000, stored.guideStep);
    }
}
