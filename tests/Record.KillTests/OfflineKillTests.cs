namespace Record.KillTests;

/// <summary>
/// The income of an absence survives the game being ended in the background: killed right after
/// the save that leaving it makes, the next start offers it still. Two level-1 characters earn
/// 8 coins a second, and two days away pay as one: 90.6 minutes, 43,488 coins (the seconds a
/// start takes change nothing past a day).
/// </summary>
public class OfflineKillTests
{
    private const string Clock = "2026-03-04T10:00:00Z";
    private const string Offer = "PopupRoot/UIOffline/Image/num";
    private static readonly long ClockTicks = DateTimeOffset.Parse(Clock, System.Globalization.CultureInfo.InvariantCulture).LocalDateTime.Ticks;
    private static readonly long TwoDaysBefore = ClockTicks - TimeSpan.FromDays(2).Ticks;

    [Theory]
    [InlineData("focus lost")]
    [InlineData("pause")]
    public void KilledAfterLeavingWithTheOfferUpTheNextStartOffersItStill(string leave)
    {
        var (profile, script) = GameUnderKill.Seed("kill-offline", Seed(subscriber: false),
            "wait 4", "expect-text " + Offer + " +43,488", leave, "wait 3600");
        try
        {
            PrefsVersion left;
            using (var game = GameUnderKill.Start(profile, script, Clock))
                left = game.KillWhen(v => v.Record?.LastOffLineTime > TwoDaysBefore);
            Assert.Equal("43488", Owed(left));
            Assert.Equal("20000", left.Record!.nOwnMoney.ToString()); // nothing paid yet

            Assert.Equal(0, Restart(profile, "+43,488"));
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void TheSubscribersRewardReachesTheDiskWithItsDateAndKeepsTheTimeAwayForTheNextStart()
    {
        var (profile, script) = GameUnderKill.Seed("kill-subscriber", Seed(subscriber: true),
            "wait 4", "tap FixedRoot/UISubscribeReward/Image/buttons/btn_accept", "wait 3600");
        try
        {
            PrefsVersion left;
            using (var game = GameUnderKill.Start(profile, script, Clock))
                left = game.KillWhen(v => v.String("SubscribeRewardTime") != null);
            Assert.Equal(40, left.Record!.iOwnDiamond);
            Assert.Equal(4, left.Record.freeTipsNum);

            // The reward is taken for the day; the time away is still to be offered.
            Assert.Equal(0, Restart(profile, "+43,488", "expect-hidden FixedRoot/UISubscribeReward"));
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void KilledAfterLeavingWithTheSubscribersRewardStillUpTheNextStartOffersTheWholeAbsence()
    {
        var (profile, script) = GameUnderKill.Seed("kill-subscriber-leave", Seed(subscriber: true),
            "wait 4", "expect-visible FixedRoot/UISubscribeReward", "focus lost", "wait 3600");
        try
        {
            PrefsVersion left;
            using (var game = GameUnderKill.Start(profile, script, Clock))
                left = game.KillAt(2); // the start-up's write, then the leave's
            Assert.Equal(TwoDaysBefore, left.Record!.LastOffLineTime);

            Assert.Equal(0, Restart(profile, "+43,488", "key escape", "wait 1"));
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    /// <summary>The offer the stored record still owes, as written ("none" when it keeps no such amount).</summary>
    private static string Owed(PrefsVersion version)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(version.String(PlayerDataStore.Key)!);
        return doc.RootElement.TryGetProperty("offLineOffer", out var owed) ? owed.GetProperty("Value").GetString()! : "none";
    }

    /// <summary>Starts the game again on the same clock; 0 when, after the steps, the offer shows <paramref name="offer"/>.</summary>
    private static int Restart(string profile, string offer, params string[] more)
    {
        string again = Path.Combine(profile, "again.txt");
        File.WriteAllLines(again, ["wait 4", .. more, "expect-text " + Offer + " " + offer, "quit"]);
        using var game = GameUnderKill.Start(profile, again, Clock);
        int code = game.RunToEnd();
        Assert.True(code == 0, "the restart did not offer " + offer + ":\n" + game.Output);
        return code;
    }

    /// <summary>Past the tutorial, two level-1 characters, 20,000 coins, no diamonds or hints, last seen two days before the clock.</summary>
    private static PlayerData Seed(bool subscriber) => new()
    {
        guideStep = 10000,
        curLanguage = 40,
        iPassStage = 12,
        iUnlockStage = 12,
        iMaxLockedGunId = 1,
        physical = 5,
        iOwnDiamond = 0,
        freeTipsNum = 0,
        IsSubscribe = subscriber,
        curItemGunId = [1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        LastOffLineTime = TwoDaysBefore,
    };
}
