using Engine;
using Game.Tests.core.Runtime;

namespace Game.Tests.core.UI.Toast;

/// <summary>The player hears, on screen and in their language, when their save is in trouble.</summary>
public sealed class SaveNoticeTests
{
    [Theory]
    [InlineData(40, "{\"iOwnDiamond\":12")]
    [InlineData(23, "not a record")]
    [InlineData(41, null)]
    public void AFreshGameAfterAnUnreadableSaveSaysSoAndThatTheOldOneIsKept(int language, string? stored)
    {
        using var rig = new RuntimeRig(deviceLanguage: language, seed: prefs =>
        {
            if (stored != null) prefs.SetString(PlayerDataStore.Key, stored);
        });

        rig.RunToGameScene();

        var expected = SaveNotices.FreshStartText(language);
        Assert.Equal(stored != null, Toasts.Shown().Contains(expected));
    }

    [Fact]
    public void ProgressThatCannotBeSavedIsToldOnceUntilASaveWorksAgain()
    {
        using var rig = new RuntimeRig(deviceLanguage: 22, seed: prefs =>
            RuntimeRig.Seed(prefs, new PlayerData { curLanguage = 22, iPassStage = 1, iUnlockStage = 2, guideStep = 10000 }));
        rig.RunToGameScene();
        var record = Global.gPlayerData!;
        string expected = SaveNotices.CannotSaveText(22);
        // The store's temporary file can't be made: the write fails as on a full or read-only disk.
        Directory.CreateDirectory(rig.Prefs.TempPath);

        bool Save()
        {
            record.iOwnDiamond++;  // a change, so there is something to write
            return record.SaveData();
        }

        Assert.False(Save());
        Assert.False(Save());
        Assert.Single(Toasts.Shown(), expected);

        Directory.Delete(rig.Prefs.TempPath);
        Assert.True(Save());
        Directory.CreateDirectory(rig.Prefs.TempPath);
        rig.Frames(200);
        Assert.False(Save());
        Assert.Single(Toasts.Shown(), expected);
        Directory.Delete(rig.Prefs.TempPath);
    }
}
