using Engine;

namespace Game.Tests.economy.Popups;

/// <summary>Offline income on return: the check on focus and resume, and the three ways to take it.</summary>
public sealed class OfflineTests : IDisposable
{
    private MenuRig rig = null!;

    private void Start(Action<PlayerData>? dress = null) => rig = new MenuRig(dress);

    public void Dispose() => rig?.Dispose();

    private const string Num = "UIRoot/PopupRoot/UIOffline/Image/num";

    private bool Shown => PageMgr.isPageVisible<UIOffline>();

    /// <summary>Away for that long: focus lost (the stamp), the wall clock moved, focus back.</summary>
    private void Away(double seconds)
    {
        rig.Game.Driver.Focus(false);
        rig.Game.Frames(1);
        rig.Game.Driver.Clock(seconds);
        rig.Game.Driver.Focus(true);
        rig.Game.Frames(2);
    }

    [Theory]
    // seconds away, the amount on offer at 8 coins a second ("" none)
    [InlineData(119, "")]
    [InlineData(120, "+480")]              // 50 % of 2 minutes: one minute of income
    [InlineData(7200, "+23,040")]          // 50 x 60 + 30 x 60 percent-minutes: 48 minutes
    [InlineData(120000, "+43,488")]        // past a day pays as a day: 90.6 minutes
    [InlineData(-86400, "")]               // the clock set back a day
    public void ReturningOffersTheBandsOfTheAbsence(double seconds, string offer)
    {
        Start();
        Away(seconds);
        Assert.Equal(offer != "", Shown);
        if (offer != "") Assert.Equal(offer, rig.Game.Driver.ReadText(Num));
    }

    [Theory]
    // clock moves, each an absence (focus lost, the clock moved, focus back), and the offers taken
    [InlineData("86400,-86400,86400,-86400,86400,-86400,86400,-86400,86400,-86400,86400,-86400,86400,-86400,86400,-86400,86400,-86400,86400,-86400", "+43,488")]
    [InlineData("-3600,7200", "+14,400")]                   // set back an hour: the stamp stays, one hour away
    [InlineData("126230400,-126230400,7200", "+43,488 +23,040")] // four years ahead and back: a wrong clock, then as usual
    public void TheClockMovedBackAndForthPaysEachHourAwayOnce(string moves, string offers)
    {
        Start();
        var taken = new List<string>();
        foreach (var move in moves.Split(','))
        {
            Away(double.Parse(move, System.Globalization.CultureInfo.InvariantCulture));
            if (!Shown) continue;
            taken.Add(rig.Game.Driver.ReadText(Num)!);
            PageMgr.GetPage<UIOffline>()!.onBtnClose();
            rig.Game.Frames(1);
        }
        Assert.Equal(offers, string.Join(" ", taken));
    }

    [Fact]
    public void AClockSetBackPaysNothingAndLeavesTheFreeCharacterCooldownAsItWas()
    {
        Start(r => r.fFreeGetGunTime = 100);
        var coins = rig.Record.nOwnMoney;
        using var log = new LogCapture();
        Away(-86400);
        Assert.False(Shown);
        Assert.Equal(coins, rig.Record.nOwnMoney);
        Assert.InRange(rig.Record.fFreeGetGunTime, 99, 100);
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("[Offline]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(10000, 7200, 0f)]   // past the tutorial: the cooldown is shortened by the absence
    [InlineData(9, 60, 40f)]        // from step 9, even under two minutes away
    [InlineData(8, 7200, 100f)]     // before step 9 nothing happens
    public void TheFreeCharacterCooldownShortensByTheAbsenceFromStepNine(int step, double seconds, float left)
    {
        Start(r => { r.guideStep = step; r.fFreeGetGunTime = 100; });
        Away(seconds);
        Assert.InRange(rig.Record.fFreeGetGunTime, left - 0.5f, left);
        Assert.Equal(step >= 9 && seconds >= 120, Shown);
    }

    [Fact]
    public void AnEmptyBoardOffersNothing()
    {
        Start(r => r.curItemGunId = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        Away(7200);
        Assert.False(Shown);
    }

    [Theory]
    // way out, diamonds before, coins gained, diamonds after, still open
    [InlineData("collect", 0, 23040, 0, false)]
    [InlineData("video", 0, 69120, 0, false)]
    [InlineData("diamonds", 7, 92160, 2, false)]
    [InlineData("diamonds", 4, 0, 4, true)]   // too few: nothing paid, the page stays
    [InlineData("back", 0, 0, 0, false)]
    public void EachWayOutPaysItsMultiple(string way, int diamonds, int gained, int diamondsAfter, bool open)
    {
        Start(r => r.iOwnDiamond = diamonds);
        Away(7200);
        var page = PageMgr.GetPage<UIOffline>()!;
        var before = rig.Record.nOwnMoney;
        var changes = new List<string>();
        GameEvents.uiEvent.RefreshOwnMoneyText += (_, delta, _) => changes.Add(delta.ToString());
        switch (way)
        {
            case "collect": page.onBtnClose(); break;
            case "video": page.PlayComplete(true); break;
            case "diamonds": page.onBtnDiamond(); break;
            case "back": rig.Game.Driver.Key(Key.Escape); break;
        }
        rig.Game.Frames(2);
        Assert.Equal((before + new MoneyData(gained)).ToString(), rig.Record.nOwnMoney.ToString());
        Assert.Equal(diamondsAfter, rig.Record.iOwnDiamond);
        Assert.Equal(open, Shown);
        if (way == "video") Assert.Equal(["46080", "23040"], changes);
        if (!open)
        {
            // Every way out restarts the absence clock.
            Assert.Equal(rig.Game.App.Clock.NowTicks, rig.Record.LastOffLineTime);
        }
    }

    [Fact]
    public void AVideoWithoutTheRewardLeavesTheOfferOpen()
    {
        Start();
        Away(7200);
        PageMgr.GetPage<UIOffline>()!.PlayComplete(false);
        rig.Game.Frames(2);
        Assert.True(Shown);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("pause")]
    public void LeavingWithTheOfferUpKeepsItOwedAndTheNextAbsenceAddsToIt(string leave)
    {
        Start();
        Away(7200);
        Assert.Equal("+23,040", rig.Game.Driver.ReadText(Num));

        if (leave == "focus") rig.Game.Driver.Focus(false);
        else rig.Game.App.SetPaused(true);
        rig.Game.Frames(1);
        // The stamp's save holds the amount on offer beside it.
        Assert.Equal("23040", SavedOffer());

        rig.Game.Driver.Clock(600);
        if (leave == "focus") rig.Game.Driver.Focus(true);
        else rig.Game.App.SetPaused(false);
        rig.Game.Frames(2);
        Assert.Equal("+25,440", rig.Game.Driver.ReadText(Num)); // and ten minutes more

        var before = rig.Record.nOwnMoney;
        PageMgr.GetPage<UIOffline>()!.onBtnClose();
        Assert.Equal((before + new MoneyData(25440)).ToString(), rig.Record.nOwnMoney.ToString());
        Away(60);
        Assert.Equal("0", SavedOffer());
        Assert.False(Shown); // taken: nothing is owed any more
    }

    /// <summary>The offer the last saved record still owes ("none" when it keeps no such amount).</summary>
    private static string SavedOffer()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(Prefs.GetString(PlayerDataStore.Key));
        return doc.RootElement.TryGetProperty("offLineOffer", out var owed) ? owed.GetProperty("Value").GetString()! : "none";
    }

    [Fact]
    public void APauseRestartsTheAbsenceAndTheOpenOfferKeepsItsAmount()
    {
        Start();
        Away(7200);
        rig.Game.Driver.Clock(3600);
        rig.Game.App.SetPaused(true);
        rig.Game.App.SetPaused(false);
        rig.Game.Frames(2);
        Assert.True(Shown);
        // The stamp of the pause is the new start of the absence: a few frames away pay nothing new.
        Assert.Equal("+23,040", rig.Game.Driver.ReadText(Num));
    }
}
