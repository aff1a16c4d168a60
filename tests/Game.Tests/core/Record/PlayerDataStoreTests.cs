/*
 * Covers the way a record goes to the key-value store and back: SaveData writes it under
 * "PlayerData", and PlayerDataStore.LoadOrCreate returns a record, whether it is new, and the key
 * of a backup if one was made. Text that cannot be used, or is used with losses, is copied to a
 * second key before a later save can replace it. Logs and crash reports get a length and a digest
 * instead of the text. The tests plant text in the rig's store or save a record, and some restart
 * the rig to read what was kept.
 */
using Engine;

namespace Game.Tests.core.Record;

public class PlayerDataStoreTests
{
    [Fact]
    public void SavedRecordIsOnDiskStampedAndLoadsBackWhole()
    {
        using var rig = new RecordRig();
        var record = PlayerDataJsonTests.FilledRecord();
        // A balance play can hold: a load brings one below zero back to 0.
        record.nOwnMoney = new MoneyData("123456789012345678901234567890");
        // The three hours separate the stamp made at saving from the one made at creation, so the
        // later check proves that SaveData stamped the record.
        rig.Clock.MoveWallClock(TimeSpan.FromHours(3));

        Assert.True(record.SaveData());
        rig.Restart();
        var load = PlayerDataStore.LoadOrCreate();

        Assert.False(load.IsNew);
        Assert.Null(load.BackupKey);
        Assert.Equal(rig.Clock.NowTicks, load.Record.LastOffLineTime);
        Assert.Equal(RecordSerializer.ToJson(record), RecordSerializer.ToJson(load.Record));
        // The load of a sound record leaves no unwritten change behind in the store.
        Assert.False(rig.Store.IsDirty);
    }

    [Fact]
    public void SaveInTheEditorSceneNeitherStampsNorWrites()
    {
        using var rig = new RecordRig();
        rig.App.Scenes.Register("editorScene", _ => { });
        // The current scene's name is what makes SaveData refuse, so the scene must be loaded
        // before the call.
        rig.App.Scenes.LoadScene("editorScene");
        var record = new PlayerData();
        long stamp = record.LastOffLineTime;
        rig.Clock.MoveWallClock(TimeSpan.FromMinutes(5));

        Assert.False(record.SaveData());

        // The clock has moved five minutes, so an unchanged stamp means that the refusal comes
        // before the stamping.
        Assert.Equal(stamp, record.LastOffLineTime);
        Assert.False(rig.Store.HasKey("PlayerData"));
    }

    [Fact]
    public void EmptyStoreStartsANewGame()
    {
        using var rig = new RecordRig();

        var load = PlayerDataStore.LoadOrCreate();

        Assert.True(load.IsNew);
        Assert.Null(load.BackupKey);
        Assert.Equal(RecordSerializer.ToJson(new PlayerData()), RecordSerializer.ToJson(load.Record));
    }

    /// <summary>
    /// The last three rows are valid JSON but not an object, so parsing without an error is not
    /// enough for a record to count as readable.
    /// </summary>
    [Theory]
    [InlineData("{\"sPlayerID\":\"dev-4711\",\"iOwnDiamond\":12")] // cut off mid-write
    [InlineData("{not json dev-4711")]
    [InlineData("[\"dev-4711\"]")]
    [InlineData("\"dev-4711\"")]
    [InlineData("null")]
    public void UnreadableRecordStartsFreshAndKeepsTheOldTextAside(string stored)
    {
        using var rig = new RecordRig();
        using var log = new LogCapture();
        rig.Store.SetString("PlayerData", stored);

        var load = PlayerDataStore.LoadOrCreate();

        Assert.True(load.IsNew);
        Assert.Equal(20, load.Record.physical);
        string key = load.BackupKey!;
        // The key uses the clock's UTC ticks, whereas the record's own stamp uses NowTicks.
        Assert.Equal("PlayerData_corrupt_" + rig.Clock.UtcNowTicks, key);
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains(key) && l.Contains(PlayerDataStore.Describe(stored)));
        // The planted id stands for private content, so even the error about the bad text must
        // name it by digest.
        Assert.DoesNotContain(log.All, l => l.Contains("dev-4711"));

        // Saving replaces the text under "PlayerData", which is the moment the old text would be
        // lost if it had not been copied aside.
        load.Record.SaveData();
        rig.Restart();

        Assert.Equal(stored, rig.Store.GetString(key));
        Assert.True(PlayerDataStore.TryParse(rig.Store.GetString("PlayerData"), out _, out int problems));
        Assert.Equal(0, problems);
    }

    [Fact]
    public void PartlyReadableRecordIsKeptAndItsTextCopiedAside()
    {
        using var rig = new RecordRig();
        const string stored = "{\"iOwnDiamond\":\"lots\",\"physical\":3,\"curItemGunId\":[1,\"x\",2]}";
        rig.Store.SetString("PlayerData", stored);

        var load = PlayerDataStore.LoadOrCreate();

        Assert.False(load.IsNew);
        Assert.Equal((0, 3), (load.Record.iOwnDiamond, load.Record.physical));
        // The unreadable "x" becomes 0 in its place and is not dropped, because a slot's position
        // on the board matters: the 2 must stay third.
        Assert.Equal(new[] { 1, 0, 2 }, load.Record.curItemGunId);
        Assert.Equal(stored, rig.Store.GetString(load.BackupKey!));
    }

    [Theory]
    [InlineData("{\"Value\":\"12a5\",\"isnegative\":false}", "0")]
    [InlineData("{\"Value\":\"\",\"isnegative\":true}", "-0")]
    [InlineData("{\"isnegative\":false}", "20000")] // a missing digit string keeps the default
    public void GarbledCoinAmountIsReadAsZeroAndTheTextKept(string money, string read)
    {
        using var rig = new RecordRig();
        string stored = "{\"nOwnMoney\":" + money + "}";
        rig.Store.SetString("PlayerData", stored);

        var load = PlayerDataStore.LoadOrCreate();

        Assert.Equal(read, load.Record.nOwnMoney.ToString());
        // A bad digit string counts as damage and causes a backup; a missing one is simply filled
        // with the default 20000, so BackupKey stays null.
        Assert.Equal(read == "20000" ? null : stored, load.BackupKey == null ? null : rig.Store.GetString(load.BackupKey));
    }

    [Fact]
    public void WithTheStoredRecordSwitchedOffTheOldOneIsStillKept()
    {
        using var rig = new RecordRig();
        string stored = RecordSerializer.ToJson(new PlayerData { iOwnDiamond = 300 });
        rig.Store.SetString("PlayerData", stored);

        // The stored text is sound here, so the backup comes from switching the record off and not
        // from a parsing failure.
        var load = PlayerDataStore.LoadOrCreate(isUsedData: false);

        Assert.True(load.IsNew);
        Assert.Equal(0, load.Record.iOwnDiamond);
        Assert.Equal(stored, rig.Store.GetString(load.BackupKey!));
    }

    [Fact]
    public void TwoBackupsInTheSameInstantGetTheirOwnKeys()
    {
        using var rig = new RecordRig();
        rig.Store.SetString("PlayerData", "{broken 1");
        string first = PlayerDataStore.LoadOrCreate().BackupKey!;
        rig.Store.SetString("PlayerData", "{broken 2");

        string second = PlayerDataStore.LoadOrCreate().BackupKey!;

        // The clock stands still between the loads, so both backups would get the same key; the
        // suffix keeps the second from overwriting the first.
        Assert.Equal(first + "-2", second);
        Assert.Equal(("{broken 1", "{broken 2"), (rig.Store.GetString(first), rig.Store.GetString(second)));
    }

    [Fact]
    public void CrashReportsCarryTheSummaryAndADigestNeverTheRecord()
    {
        using var rig = new RecordRig();
        var record = rig.Live(PlayerDataJsonTests.FilledRecord());
        record.sPlayerID = "device-0f3a";
        record.WoolGuideFinish = true;

        record.SaveData();

        var crash = rig.Crash.CustomKeys;
        string lastLine = rig.Crash.Breadcrumbs[^1];
        // The summary has to be the last breadcrumb SaveData leaves, and its digest is taken from
        // exactly the text that was stored.
        Assert.Equal("playerdata: " + PlayerDataStore.Describe(rig.Store.GetString("PlayerData")), lastLine);
        Assert.DoesNotContain("device-0f3a", lastLine);
        // Saving reports the negative balance as it is; it is loading that brings one below zero
        // back to 0.
        Assert.Equal("-123456789012345678901234567890", crash["Money"]);
        Assert.Equal("True", crash["WoolGuide"]);
        Assert.Equal("ChineseSimplified", crash["curLanguage"]);
        Assert.Equal("17", crash["curStage"]);
        // Slot values carry the language name as a suffix, so Japanese stage 5 stands beside the
        // main stage 17 without replacing it.
        Assert.Equal("5", crash["curStage_Japanese"]);
        Assert.Equal("5", crash["UnlockStage_Japanese"]);
        Assert.Equal("4", crash["PassStage_Japanese"]);
        Assert.Equal("False", crash["ButterflyGuide_Japanese"]);
    }

    [Fact]
    public void DigestTellsRecordsApartByContent()
    {
        Assert.Equal(PlayerDataStore.Describe("{\"a\":1}"), PlayerDataStore.Describe("{\"a\":1}"));
        Assert.NotEqual(PlayerDataStore.Describe("{\"a\":1}"), PlayerDataStore.Describe("{\"a\":2}"));
        // The text has seven characters, and the pattern allows 16 hexadecimal digits, a quarter
        // of a full SHA-256 value.
        Assert.Matches("^7 chars, sha256 [0-9a-f]{16}$", PlayerDataStore.Describe("{\"a\":1}"));
    }

    [Fact]
    public void WithoutAStoreSavingFailsLoudlyAndLosesNothingInMemory()
    {
        using var rig = new RecordRig();
        using var log = new LogCapture();
        // The rig's app goes first so that the bare one, which has no store set up, is the app
        // that SaveData finds.
        rig.App.Dispose();
        using var bare = new App(EngineClock.Manual(RecordRig.Start));
        var record = new PlayerData { iOwnDiamond = 9 };

        // A missing store is reported by a false result and an error in the log, not by an
        // exception, so callers have to look at the return value.
        Assert.False(record.SaveData());

        Assert.Equal(9, record.iOwnDiamond);
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("not saved"));
    }
}
