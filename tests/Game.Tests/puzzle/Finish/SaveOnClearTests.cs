using Game.Tests.core.Runtime;

namespace Game.Tests.puzzle.Finish;

/// <summary>
/// A clear is on disk the moment the level finish starts, so a game killed then (nothing else is
/// saved) starts again with the stage passed.
/// </summary>
public sealed class SaveOnClearTests
{
    [Fact]
    public void AGameKilledRightAfterTheClearStartsAgainWithTheStagePassed()
    {
        string onDisk;
        int stage;
        using (var rig = new FinishRig(passed: 4, energy: 6))
        {
            rig.StartStage();
            stage = FinishRig.Record.GetUnlockStageId();
            rig.SolveStage();
            // Straight from the preference file, as a new process would find it.
            using var reopened = new Engine.PrefsStore(rig.Game.Profile);
            onDisk = reopened.GetString(PlayerDataStore.Key);
        }
        FinishRig.ResetStatics();

        using var again = new RuntimeRig(seed: prefs => prefs.SetString(PlayerDataStore.Key, onDisk));
        again.RunToGameScene();
        Assert.Equal(stage, Global.gPlayerData!.GetPassStageId());
        Assert.Equal(stage, Global.gPlayerData.GetUnlockStageId());
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        // The next start goes on to the stage after it and costs its point.
        Assert.Equal(5, Global.gPlayerData.physical);
    }
}
