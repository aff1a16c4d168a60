using System.Text.Json.Nodes;
using static Game.Tests.core.UI.Settings.SettingsRig;
using Game.Tests.core.Runtime;

namespace Game.Tests.core.UI.Settings;

/// <summary>A progress reset and a language switch are on disk the moment they happen, as a cleared stage is.</summary>
public sealed class SavedAtOnceTests
{
    /// <summary>The record in the store's file, as a restart after a crash would find it.</summary>
    private static PlayerData OnDisk(RuntimeRig rig)
    {
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(rig.Profile, Engine.PrefsStore.FileName)))!;
        string json = file[PlayerDataStore.Key]!.GetValue<string>();
        Assert.True(PlayerDataStore.TryParse(json, out var record, out _));
        return record;
    }

    [Fact]
    public void AProgressResetIsOnDiskAtOnce()
    {
        using var rig = InMainMenu(r => { r.iPassStage = 9; r.iUnlockStage = 10; });
        Assert.Equal(9, OnDisk(rig).iPassStage);

        PageMgr.ShowPage<UIClearLevelData>();
        rig.Driver.Wait(1);
        rig.Driver.Tap("PopupRoot/UIClearleveldata/Image/buttons/btn_ok");

        Assert.Equal((0, 1), (OnDisk(rig).iPassStage, OnDisk(rig).iUnlockStage));
    }

    [Theory]
    [InlineData(22)]
    [InlineData(41)]
    public void ALanguageSwitchIsOnDiskAtOnce(int language)
    {
        using var rig = InMainMenu();
        Assert.Equal(40, OnDisk(rig).curLanguage);

        LocalizationMgr.SwitchLanguage(language);

        Assert.Equal(language, OnDisk(rig).curLanguage);
    }
}
