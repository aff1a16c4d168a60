/*
 * Writes a preference file by hand whose "PlayerData" entry is not a string, then checks that
 * loading starts a new record and keeps the raw value under a backup key.
 */
using Engine;

namespace Game.Tests.core.Record;

/// <summary>What the store holds under the record's key is never lost, whatever kind of value it is.</summary>
public class RecordKeptAsideTests
{
    [Theory]
    [InlineData("12345")]
    [InlineData("{\"iOwnDiamond\":7}")]
    [InlineData("[1,2]")]
    [InlineData("true")]
    [InlineData("1e999")]
    public void AStoredValueThatIsNotTextIsKeptAsideAndSurvivesTheNextStart(string stored)
    {
        using var rig = new RecordRig();
        // Restart disposes this store again after the file is written, so that second call must
        // not write.
        rig.Store.Dispose();
        File.WriteAllText(Path.Combine(rig.Folder, PrefsStore.FileName), "{\"PlayerData\":" + stored + "}");
        rig.Restart();

        var load = PlayerDataStore.LoadOrCreate();

        Assert.True(load.IsNew);
        string key = Assert.IsType<string>(load.BackupKey);
        load.Record.SaveData();
        rig.Restart();
        // 1e999 is too large for a double, so it matches only if its raw text was kept.
        Assert.Equal(stored, rig.Store.GetString(key));
        Assert.True(PlayerDataStore.TryParse(rig.Store.GetString(PlayerDataStore.Key), out _, out _));
    }
}
