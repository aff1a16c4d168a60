/*
 * Tests the piggy bank through the shared BankMgr, which works on the player record and clock of a
 * ProgressionRig made anew for each test. A test sets the record or moves the clock with rig.At,
 * calls the manager, then reads diamond, cdTime and lastTime back from the record. Moving the
 * clock changes nothing in the record by itself; the stored period is brought up to date by
 * UpdateCdTime.
 */
using Engine;

namespace Game.Tests.progression.Bank;

/// <summary>The piggy bank: deposits up to the cap, the period to the midnight three days on, stored times.</summary>
public sealed class BankMgrTests : IDisposable
{
    // A Wednesday, 10:00 local (the rig's zone is UTC).
    private static readonly DateTime Now = new(2026, 3, 4, 10, 0, 0);
    private readonly ProgressionRig rig = new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public void Dispose() => rig.Dispose();

    private static BankMgr Bank => BankMgr.getInstace();

    /// <summary>
    /// UpdateCdTime returns true when it has started a new period, as it does here for a fresh
    /// record, and false when the current one goes on.
    /// </summary>
    [Fact]
    public void ANewRecordsFirstStartEmptiesTheBankUntilTheMidnightThreeDaysOn()
    {
        Assert.True(Bank.UpdateCdTime());

        var info = rig.Record.bank;
        Assert.Equal(0, info.diamond);
        Assert.Equal((int)(new DateTime(2026, 3, 7) - Now).TotalSeconds, info.cdTime); // Saturday 00:00, 62 h
        Assert.Equal(rig.Ui.Clock.UnixSeconds, info.lastTime);
    }

    /// <summary>
    /// The result is min(held + count, 200), so 190 + 20 stops at 200. A count of zero or less
    /// changes nothing and raises no event. A positive count raises it once even when the bank is
    /// already full and the amount stays the same.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 20)]
    [InlineData(160, 20, 180)]
    [InlineData(180, 20, 200)]
    [InlineData(190, 20, 200)]
    [InlineData(200, 20, 200)]
    [InlineData(40, 0, 40)]
    [InlineData(40, -5, 40)]
    public void DepositsAreCappedAtTwoHundred(int held, int count, int after)
    {
        rig.Record.bank.diamond = held;
        int raised = 0;
        GameEvents.uiEvent.OnCattyBankGemChanged += () => raised++;

        Assert.Equal(after, Bank.AddGemToBank(count));

        Assert.Equal(after, rig.Record.bank.diamond);
        Assert.Equal(count > 0 ? 1 : 0, raised);
        Assert.Equal(after >= 200, Bank.IsReachOpacityLimit());
    }

    [Fact]
    public void TenDepositsFillTheBankAndTheMidnightThreeDaysOnEmptiesIt()
    {
        Bank.ResetCurrentBankInfo();
        // A reward deposit is 20 diamonds, so ten of them reach the cap exactly.
        for (int i = 0; i < 10; i++) Bank.AddRewardGemToBank();
        Assert.Equal(200, Bank.GetCurrentBankGem());

        rig.At(new DateTime(2026, 3, 6, 23, 59, 59));
        Assert.False(Bank.UpdateCdTime());
        Assert.Equal(200, Bank.GetCurrentBankGem());
        // One second before the end the bank is still full and cdTime is 1; the next second closes
        // the period.
        Assert.Equal(1, rig.Record.bank.cdTime);

        rig.At(new DateTime(2026, 3, 7, 0, 0, 0));
        Assert.True(Bank.UpdateCdTime());
        Assert.Equal(0, Bank.GetCurrentBankGem());
        Assert.Equal(3 * 86400, rig.Record.bank.cdTime); // from midnight to the midnight three days on
    }

    [Fact]
    public void ADeviceClockSetBackLengthensThePeriod()
    {
        Bank.ResetCurrentBankInfo();
        int before = rig.Record.bank.cdTime;

        rig.At(Now.AddHours(-1));
        Assert.False(Bank.UpdateCdTime());

        // cdTime falls by the time passed since lastTime. With the clock an hour back that is
        // -3600, so the wait grows by 3600 and the end stays at the same midnight.
        Assert.Equal(before + 3600, rig.Record.bank.cdTime);
    }

    [Fact]
    public void StoredTimesGoPast2038AndAnOld32BitRecordLoads()
    {
        rig.At(new DateTime(2040, 1, 1, 12, 0, 0));
        Bank.ResetCurrentBankInfo();
        Bank.AddGemToBank(60);
        long past2038 = rig.Record.bank.lastTime;
        // Makes sure the sample really exceeds the 32-bit range; otherwise the round trip below
        // would prove nothing.
        Assert.True(past2038 > int.MaxValue);

        var back = RecordSerializer.FromJson<PlayerData>(RecordSerializer.ToJson(rig.Record));
        Assert.Equal(past2038, back.bank.lastTime);

        var old = RecordSerializer.FromJson<PlayerData>("{\"bank\":{\"diamond\":40,\"cdTime\":3600,\"lastTime\":2147480000}}");
        Assert.Equal(2147480000L, old.bank.lastTime);
        Assert.Equal(40, old.bank.diamond);
    }

    /// <summary>
    /// Merely reading the amount repairs the record: a null bank is replaced by an empty one with a
    /// running period, and a single warning reports it.
    /// </summary>
    [Fact]
    public void ARecordWithoutABankGetsAnEmptyOne()
    {
        rig.Record.bank = null!;
        using var log = new LogCapture();

        Assert.Equal(0, Bank.GetCurrentBankGem());

        Assert.NotNull(rig.Record.bank);
        Assert.True(rig.Record.bank.cdTime > 0);
        Assert.Single(log.At(LogLevel.Warning));
    }

    /// <summary>
    /// The clear that unlocks stage 11 is the first to show the popup. The deposit of 20 comes from
    /// the popup and not from the check itself, so the bank is read after 3.2 seconds of UI time,
    /// by when the popup has also closed itself.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0)]
    [InlineData(11, true, 20)]
    public void ClearsFromStageElevenShowTheDepositPopupThatDeposits(int unlocked, bool shown, int bank)
    {
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        rig.Record.iUnlockStage = unlocked;
        Bank.ResetCurrentBankInfo();

        Assert.Equal(shown, Bank.CheckAndShowCattyBank());
        rig.Ui.Seconds(3.2);

        Assert.Equal(bank, Bank.GetCurrentBankGem());
        Assert.False(PageMgr.isPageVisible<UICattyBankPre>());
    }
}
