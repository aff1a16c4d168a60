using System.Globalization;

namespace Record.KillTests;

/// <summary>
/// The offers' and the level-complete page's saves, killed at the first write that shows the
/// action: that write holds the whole action (the pack bought and marked, the first offer listed
/// with its once-only mark, the owed page's award with the page no longer owed). Played on
/// scripts/offers.txt (Traditional Chinese, stage 9 passed, the simulated store).
/// </summary>
public class OfferSaveKillTests
{
    private const string Clock = "2026-03-04T10:00:00Z";
    private static readonly Dictionary<string, string> SimulatedStore = new() { ["store.simulated"] = "true" };

    /// <summary>A stamp this late was written by the leave after the clock jump, not by the action.</summary>
    private static readonly long LeaveStamp = DateTimeOffset.Parse(Clock, CultureInfo.InvariantCulture).AddSeconds(1800).LocalDateTime.Ticks;

    /// <summary>Past the tutorial, stage 9 passed, no diamonds or hints, no adverts, the special-cell guides seen.</summary>
    private static PlayerData Seed(int passed = 9)
    {
        var record = new PlayerData { guideStep = 10000, curLanguage = 41, physical = 20, iOwnDiamond = 0, freeTipsNum = 0, IsNoAD = true, LastOffLineTime = GameUnderKill.OfflineStamp(Clock) };
        var stage = new LangStageData { language = 41, iPassStage = passed, iUnlockStage = passed };
        stage.WoolGuideFinish = stage.ChainGuideFinish = stage.OverLapGuideFinish = stage.ButterflyGuideFinish = stage.TreasureGuideFinish = true;
        record.otherStages.Add(stage);
        return record;
    }

    /// <summary>scripts/offers.txt without its screenshots, up to and including the first line holding <paramref name="through"/>.</summary>
    private static List<string> OffersScript(string through)
    {
        var lines = new List<string>();
        foreach (var line in File.ReadLines(RepoRoot.Path("scripts", "offers.txt")))
        {
            if (line.StartsWith("screenshot", StringComparison.Ordinal)) continue;
            lines.Add(line);
            if (line.Contains(through, StringComparison.Ordinal)) return lines;
        }
        throw new InvalidOperationException("offers.txt has no line with " + through);
    }

    private static PrefsVersion KillAtFirst(string name, PlayerData seed, IEnumerable<string> script, Func<PrefsVersion, bool> pick)
    {
        var (profile, file) = GameUnderKill.Seed(name, seed, SimulatedStore, [.. script, "wait 3600"]);
        try
        {
            using var game = GameUnderKill.Start(profile, file, Clock, lang: 41);
            return game.KillWhen(pick);
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void TheLevelPackIsMarkedTakenInTheSaveThatGrantsIt()
    {
        var left = KillAtFirst("kill-pack", Seed(), OffersScript("UISimulatedPurchase/panel/btn_confirm"), v => v.Record?.freeTipsNum >= 5);
        Assert.Equal(10, left.Record!.BuyGiftLevel[0]);
    }

    [Fact]
    public void TheFirstOfferIsListedInTheSaveThatMarksItOffered()
    {
        var left = KillAtFirst("kill-first-offer", Seed(), OffersScript("UISimulatedPurchase/panel/btn_confirm"), v => v.Int("TriggerFirstGift") == 1);
        Assert.Contains(left.Record!.PresentSuperList, p => p.id == 21);
    }

    [Fact]
    public void ATimedOfferLeavesItsListInTheSaveThatGrantsIt()
    {
        var script = OffersScript("expect-visible FixedRoot/UiPresentSuper");
        script.AddRange(["tap \"FixedRoot/UiPresentSuper/Image/Scroll View/Content/gift/payBtn\"", "wait 1", "tap PopupRoot/UISimulatedPurchase/panel/btn_confirm"]);
        // Offer 21 holds 5 big hints; a new record has 1.
        var left = KillAtFirst("kill-timed-offer", Seed(), script, v => v.Record?.superFreeTipsNum >= 6);
        Assert.DoesNotContain(left.Record!.PresentSuperList, p => p.id == 21);
        Assert.True(left.Record.FirstGiftPayFinish);
    }

    [Fact]
    public void TheOwedLevelCompletePageSavesItsAwardBeforeTheGameIsLeft()
    {
        var seed = Seed(passed: 12);
        seed.ClearPageOwedStage = 12;
        var left = KillAtFirst("kill-owed-page", seed, ["wait 4", "expect-visible FixedRoot/UILevelClear", "clock +3600", "focus lost"],
            v => v.Record?.ClearPageOwedStage == 0);
        var stored = left.Record!;
        Assert.True(stored.LastOffLineTime < LeaveStamp, "the award first reached the disk with the focus loss");
        // The bonus character of the draw, on the board or queued.
        Assert.True(stored.curItemGunId.Count(level => level > 0) + stored.WaitCreatGunInfos.Count >= 1, "no bonus character on disk");
    }

    [Theory]
    [InlineData("focus lost")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void LeavingDuringThePiggyBankShowKeepsTheStagesDeposit(string leave)
    {
        // Stage 11's clear: the deposit popup shows, its 20 diamonds still flying in (they land 1.8 s after the show).
        var script = OffersScript("tap-text FixedRoot/UIGameLayer/img_idioms_bg 逃");
        script.AddRange(["wait 0.75", "expect-visible FixedRoot/UICattyBankPre", "expect-text FixedRoot/UICattyBankPre/Image/slider_gem/gem_num 0/200", "clock +3600", leave]);
        var left = KillAtFirst("kill-bank", Seed(), script, v => v.Record?.LastOffLineTime >= LeaveStamp);
        Assert.Equal(11, left.Record!.otherStages[0].iPassStage);
        Assert.Equal(20, left.Record.bank.diamond);
    }
}
