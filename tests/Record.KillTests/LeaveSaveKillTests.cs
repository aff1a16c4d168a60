namespace Record.KillTests;

/// <summary>
/// A payment and what it bought reach the disk in one save when the game is left with the prize
/// popup up: the game is killed at the first write that holds the payment, and that write must
/// hold the prize too.
/// </summary>
public class LeaveSaveKillTests
{
    private const string Clock = "2026-03-04T10:00:00Z";
    private static readonly long ClockUnix = DateTimeOffset.Parse(Clock, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    public static TheoryData<string, string> Leaves() => new()
    {
        { "slot", "focus lost" },
        { "slot", "pause" },
        { "slot", "quit" },
        { "exchange", "focus lost" },
        { "exchange", "pause" },
        { "exchange", "quit" },
    };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void TheFirstSaveWithThePaymentHoldsThePrize(string feature, string leave)
    {
        var (record, steps, more) = feature == "slot" ? Slot() : Exchange();
        var (profile, script) = GameUnderKill.Seed("kill-" + feature, record, [.. steps, leave, "wait 3600"]);
        try
        {
            using var game = GameUnderKill.Start(profile, script, Clock, more: more);
            var left = game.KillWhen(v => feature == "slot" ? v.Record?.slotNum == 1 : v.Record?.iButterfly == 35);
            var stored = left.Record!;
            if (feature == "slot")
            {
                Assert.Equal(10, stored.iOwnDiamond); // 5 paid, 10 won
            }
            else
            {
                Assert.Equal(17, stored.iOwnDiamond); // 12 and the 5 bought
                Assert.Equal([1, 0, 0], stored.exchange.status);
            }
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    /// <summary>5 diamonds, no spin taken; a paid spin whose draw lands on the row of 10 diamonds, its popup up.</summary>
    private static (PlayerData, string[], string[]) Slot()
    {
        var record = Base();
        record.iOwnDiamond = 5;
        string[] steps =
        [
            "wait 6",
            "tap FixedRoot/UIMainMenu/midNode/btn_lottery",
            "wait 1",
            "tap FixedRoot/UISlotLayer/buttons/btn_coin_slot",
            "wait 6",
            "expect-visible FixedRoot/UISlotGetReward/Image/buttons/btn_accept",
        ];
        return (record, steps, ["--slot-draw", "5400"]);
    }

    /// <summary>55 butterflies, 12 diamonds; offer 103 (5 diamonds for 20 butterflies) bought, its result popup up.</summary>
    private static (PlayerData, string[], string[]) Exchange()
    {
        var record = Base();
        record.iButterfly = 55;
        record.iOwnDiamond = 12;
        record.exchange = new ExchangeInfo { exItems = [103, 109, 106], status = [0, 0, 0], cdTime = ExchangeUtils.ItmesRefreshTime, lastTime = (int)ClockUnix - 5400 };
        string[] steps =
        [
            "wait 4",
            "tap FixedRoot/UIMainMenu/expandBg/btn_expand",
            "wait 0.6",
            "tap FixedRoot/UIMainMenu/SidePage/Image/SideBtns/btn_butterfly",
            "wait 1",
            "tap FixedRoot/UIExchange/Image/item_nodes/item01/btn_exchange",
            "wait 1",
            "expect-visible FixedRoot/UIExchangeSucceed",
        ];
        return (record, steps, []);
    }

    private static PlayerData Base() => new()
    {
        guideStep = 10000,
        curLanguage = 40,
        iPassStage = 12,
        iUnlockStage = 12,
        iMaxLockedGunId = 6,
        nOwnMoney = new MoneyData(80000),
        curItemGunId = [5, 6, 4, -1, 3, -1, 2, -1, -1, 1, -1, -1],
        LastOffLineTime = GameUnderKill.OfflineStamp(Clock),
    };
}
