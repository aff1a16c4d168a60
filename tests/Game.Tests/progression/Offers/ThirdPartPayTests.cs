/*
 * Runs ThirdPartPay with offer ids and checks the effects: record, toasts, diamond analytics and
 * saved copy. The constructor sets known balances, so the tests can compare plain totals;
 * SuccessBuy then grants, and the helpers read the analytics log and the prefs store back. Other
 * tests replace the CreateGun hook or call the gift methods directly. The rig holds the state they
 * share and is disposed after each case.
 */
using Engine;
using Game.Services;
using Game.Tests.core.UI;
using GameEvents;

namespace Game.Tests.progression.Offers;

/// <summary>What each offer grants, toasts, reports and saves; unknown offers and failures; characters and the board.</summary>
public sealed class ThirdPartPayTests : IDisposable
{
    private readonly ProgressionRig rig = new();

    public ThirdPartPayTests()
    {
        var r = rig.Record;
        r.curLanguage = Edition.SimplifiedChinese;
        r.physical = 8;
        r.iOwnDiamond = 0;
        // Hints and diamonds start at zero and energy at 8, so the expected columns are final
        // balances: saleItem1 ends at 38 energy because it adds 30.
        r.freeTipsNum = 0;
        r.superFreeTipsNum = 0;
        Pay.GetType(); // created lazily
    }

    public void Dispose() => rig.Dispose();

    private PlayerData Record => rig.Record;
    private static ThirdPartPay Pay => ThirdPartPay.GetInstance();
    /// <summary>
    /// The record as last written to the prefs store, looked up afresh on each read. An empty or
    /// missing entry becomes null, so Assert.Null means that nothing was saved.
    /// </summary>
    private string? Saved => rig.Ui.App.GetService<PrefsStore>()!.GetString(PlayerDataStore.Key, "") is { Length: > 0 } s ? s : null;

    /// <summary>
    /// Reads the analytics log back from disk, keeps the get_diamond events and joins source and
    /// amount, as in "get_Pay_item6 30". An offer without diamonds must leave this list empty.
    /// </summary>
    private List<string> DiamondSources() =>
        JsonLinesLog.ReadAll(Path.Combine(rig.Ui.Folder, "profile", PlatformServices.AnalyticsLogName))
            .Where(r => (string?)r["name"] == "get_diamond")
            .Select(r => $"{(string)r["properties"]!["get_diamond_name"]!} {(string)r["properties"]!["get_diamond_mount"]!}")
            .ToList();

    // offer, diamonds, hints, big hints, energy (from 8), queued characters, toast key, reported diamonds
    [Theory]
    [InlineData("item6", 30, 0, 0, 8, 0, "vd_buydiamondsuccess", "get_Pay_item6 30")]
    [InlineData("item30", 180, 0, 0, 8, 0, "vd_buydiamondsuccess", "get_Pay_item30 180")]
    [InlineData("item68", 420, 0, 0, 8, 0, "vd_buydiamondsuccess", "get_Pay_item68 420")]
    [InlineData("item128", 960, 0, 0, 8, 0, "vd_buydiamondsuccess", "get_Pay_item128 960")]
    [InlineData("item328", 2550, 0, 0, 8, 0, "vd_buydiamondsuccess", "get_Pay_item328 2550")]
    [InlineData("item648", 5700, 0, 0, 8, 0, "vd_buydiamondsuccess", "get_Pay_item648 5700")]
    [InlineData("saleItem1", 150, 3, 0, 38, 0, "vd_tip08", "get_Pay_saleItem1 150")]
    [InlineData("saleItem2", 350, 10, 0, 68, 0, "vd_tip08", "get_Pay_saleItem2 350")]
    [InlineData("itemTips", 0, 15, 0, 8, 0, "vd_tip08", "")]
    [InlineData("itemBigGold", 0, 0, 0, 8, 0, "vd_tip08", "")]
    [InlineData("gift1", 15, 5, 0, 8, 0, "vd_presenttip01", "get_Pay_GiftReward 15")]
    [InlineData("gift2", 100, 20, 0, 8, 0, "vd_presenttip01", "get_Pay_GiftReward 100")]
    [InlineData("gift3", 200, 40, 0, 8, 0, "vd_presenttip01", "get_Pay_GiftReward 200")]
    [InlineData("gift21", 50, 10, 5, 8, 10, "vd_presenttip01", "get_Pay_GiftReward 50")]
    [InlineData("gift22", 10, 2, 2, 8, 5, "vd_presenttip01", "get_Pay_GiftReward 10")]
    [InlineData("gift23", 15, 0, 0, 8, 0, "vd_presenttip01", "get_Pay_GiftReward 15")]
    [InlineData("gift24", 0, 0, 0, 8, 17, "vd_presenttip01", "")]
    [InlineData("gift25", 0, 0, 0, 8, 2, "vd_presenttip01", "")]
    [InlineData("gift26", 0, 20, 5, 8, 0, "vd_presenttip01", "")]
    [InlineData("gift27", 0, 0, 2, 48, 0, "vd_presenttip01", "")]
    [InlineData("gift28", 0, 0, 0, 8, 25, "vd_presenttip01", "")]
    public void EachOfferGrantsItsContentToastsReportsAndSaves(string offer, int diamonds, int hints, int bigHints, int energy, int queued, string toast, string reported)
    {
        // Nothing may be saved before the purchase; otherwise the saved copy read at the end could
        // come from the setup.
        Assert.Null(Saved);

        Pay.SuccessBuy(offer);

        Assert.Equal(diamonds, Record.iOwnDiamond);
        Assert.Equal(hints, Record.freeTipsNum);
        Assert.Equal(bigHints, Record.superFreeTipsNum);
        Assert.Equal(energy, Record.physical);
        Assert.Equal(queued, Record.WaitCreatGunInfos.Count); // no board yet: every character waits
        Assert.Equal([Global.GetLanguageText(toast).Trim()], Toasts.Shown()); // the toast trims the no-break space of "vd_tip08"
        Assert.Equal(reported.Length == 0 ? [] : [reported], DiamondSources());
        // Read from the stored text, not from the live record, so it fails if the save is missing
        // or happens before the diamonds are granted.
        Assert.Equal(diamonds, RecordSerializer.FromJson<PlayerData>(Saved).iOwnDiamond);
    }

    [Theory]
    [InlineData("itemSubscribe", "vd_subscribe11")]
    [InlineData("itemMaxPhysical", "vd_tip08")]
    public void SubscriptionAndUnlimitedEnergySetTheFlagAndEnergyToTen(string offer, string toast)
    {
        // Starting above 10 shows that the offer sets the energy: 25 comes down to 10, where an
        // addition would give 35.
        Record.physical = 25;
        int refreshed = 0;
        EventManager.Add("RefreshSubscribe", () => refreshed++);

        Pay.SuccessBuy(offer);

        Assert.Equal(10, Record.physical);
        // Each offer must set its own flag and leave the other one unset.
        Assert.Equal(offer == "itemSubscribe", Record.IsSubscribe);
        Assert.Equal(offer == "itemMaxPhysical", Record.IsMaxPhysical);
        // Both offers raise RefreshSubscribe, and exactly once per purchase.
        Assert.Equal(1, refreshed);
        Assert.Equal([Global.GetLanguageText(toast).Trim()], Toasts.Shown()); // the toast trims the no-break space of "vd_tip08"
        Assert.True(RecordSerializer.FromJson<PlayerData>(Saved).physical == 10);
    }

    [Fact]
    public void NoAdvertsSetsItsFlag()
    {
        Pay.SuccessBuy("itemNoAd");

        Assert.True(Record.IsNoAD);
        Assert.True(RecordSerializer.FromJson<PlayerData>(Saved).IsNoAD);
        Assert.Equal([Global.GetLanguageText("vd_adremove03")], Toasts.Shown());
    }

    [Fact]
    public void TheFullBankGrantsItsCapacityAndEmptiesTheBank()
    {
        BankMgr.getInstace().ResetCurrentBankInfo();
        BankMgr.getInstace().AddGemToBank(60);

        Pay.SuccessBuy("CattyBank");

        // The payment is 200, not just the 60 gems added above, and the bank is left at 0.
        Assert.Equal(200, Record.iOwnDiamond);
        Assert.Equal(0, Record.bank.diamond);
        Assert.Equal(["get_Pay_CattyBank 200"], DiamondSources());
        Assert.Equal([Global.GetLanguageText("vd_bonusmission41")], Toasts.Shown());
    }

    [Fact]
    public void ThePassPremiumIsGrantedSilentlyAndSaved()
    {
        var pass = ProjectMgr.GetInstance();
        pass.IsHaveCanGet();

        Pay.SuccessBuy("ProjectPay");

        // Checked in the live record and again in the saved one, since the pass shows no toast to
        // confirm the purchase.
        Assert.True(Record.iProjectData!.IsPay);
        Assert.Empty(Toasts.Shown());
        Assert.True(RecordSerializer.FromJson<PlayerData>(Saved).iProjectData!.IsPay);
    }

    [Fact]
    public void InvailGrantsNothingButSaves()
    {
        // A recognised id that grants nothing still runs through to the save, unlike the unknown
        // ids in the next test, which leave the store empty.
        Pay.SuccessBuy("Invail");

        Assert.Empty(Toasts.Shown());
        Assert.NotNull(Saved);
        Assert.Equal(0, Record.iOwnDiamond);
    }

    /// <summary>
    /// Ids must match exactly: "ITEM6" differs from "item6" by case alone, and a bare "30" is no
    /// offer. Null and empty text are handled the same way, with one logged error and no exception.
    /// </summary>
    [Theory]
    [InlineData("gift99")]
    [InlineData("ITEM6")]
    [InlineData("30")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnknownOfferIsLoggedAndGrantsToastsAndSavesNothing(string? offer)
    {
        using var log = new LogCapture();

        Pay.SuccessBuy(offer!);

        Assert.Equal(0, Record.iOwnDiamond);
        Assert.Empty(Toasts.Shown());
        Assert.Null(Saved);
        Assert.Equal(1, log.Errors);
    }

    [Fact]
    public void AGrantThatFailsMidwayIsLoggedAndWhatWasGrantedIsSaved()
    {
        // Makes the board fail on the first character. gift22 holds 10 diamonds and 5 characters,
        // so the failure comes after the diamonds have been added.
        uiEvent.CreateGun = (_, _, _) => throw new InvalidOperationException("board broke");
        using var log = new LogCapture();

        // Written with its namespace because Record alone means this class's property. A null
        // result proves that the exception did not leave SuccessBuy.
        var error = Xunit.Record.Exception(() => Pay.SuccessBuy("gift22"));

        Assert.Null(error);
        Assert.Equal(10, Record.iOwnDiamond);
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("board broke", StringComparison.Ordinal));
        // The save must run even though the grant broke off, or the 10 diamonds would be lost on
        // the next load.
        Assert.Equal(10, RecordSerializer.FromJson<PlayerData>(Saved).iOwnDiamond);
    }

    [Fact]
    public void TenCharactersWithThreeFreeSlotsPlaceThreeAndQueueSevenOfOneLevel()
    {
        int free = 3;
        var placed = new List<(int Level, CreateGunType Kind)>();
        // Stands in for a board with three free slots. Calling done with null says that no slot
        // was free, and that character then goes to the waiting list: 10 less 3 placed leaves 7.
        uiEvent.CreateGun = (level, kind, done) =>
        {
            if (free == 0) { done(null); return; }
            free--;
            placed.Add((level, kind));
            done(Game.Tests.economy.Board.LooseSlot.Of(level));
        };

        Pay.GetGiftReward((int)SlotBonusType.DropPlayer, 10);

        Assert.Equal(3, placed.Count);
        Assert.All(placed, p => Assert.Equal(CreateGunType.FreeGuns, p.Kind));
        Assert.Equal(7, Record.WaitCreatGunInfos.Count);
        // The waiting characters carry the same level as the first one placed, so a level chosen
        // anew for each character would fail here.
        Assert.All(Record.WaitCreatGunInfos, w => Assert.Equal((placed[0].Level, CreatGunInfoType.HIGH), (w.gunID, w.creatType)));
    }

    [Fact]
    public void OfferRewardsPlayNoSoundAndGrantNoSlotCoinsOrPassExperience()
    {
        // Registers the reward sound's clip, so that playing it could show up in Played and the
        // empty list below means something.
        rig.Ui.AddClip(RewardGrant.Sound);

        Pay.GetGiftReward((int)SlotBonusType.Diamond, 5);
        Pay.GetGiftReward((int)SlotBonusType.SlotCoin, 5);
        Pay.GetGiftReward((int)SlotBonusType.ProjectExp, 5);
        Pay.GetGiftReward((int)SlotBonusType.Invalid, 5);
        // A count of zero must queue no character, as the empty waiting list confirms.
        Pay.GetGiftReward((int)SlotBonusType.DropPlayer, 0);

        Assert.Equal(5, Record.iOwnDiamond);
        Assert.Equal(0, Record.slotMoney);
        Assert.Equal(0, Record.iProjectExp);
        Assert.Empty(Record.WaitCreatGunInfos);
        Assert.Empty(rig.Ui.Played);
    }

    [Fact]
    public void AMissingGiftRowGrantsNothing()
    {
        // No gift has the number 4: the offers above use 1 to 3 and 21 to 28. The call must return
        // without throwing and leave the balances at zero.
        Pay.GiveGiftReward(4);

        Assert.Equal(0, Record.iOwnDiamond);
        Assert.Equal(0, Record.freeTipsNum);
    }
}
