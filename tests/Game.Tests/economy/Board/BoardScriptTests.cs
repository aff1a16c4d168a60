using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Board;

/// <summary>
/// scripts/board-merge.txt played headless on its seeded board (screenshots left out: headless
/// draws nothing). With GAME_TEST_PROFILES set, the seeded data folder is left there for a run in the host.
/// </summary>
public sealed class BoardScriptTests
{
    public static PlayerData Seed() => new()
    {
        guideStep = 10000,
        iPassStage = 3,
        iUnlockStage = 4,
        curLanguage = 40,
        iMaxLockedGunId = 5,
        curItemGunId = [1, 1, 2, -1, 3, -1, -1, 5, -1, -1, -1, -1],
    };

    [Fact]
    public void TheScriptMergesTwoCharactersAndSellsOne()
    {
        BoardRig.ResetStatics();
        var seed = Seed();
        RuntimeRig.LeaveProfileForTheHost("board-merge", seed);
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        try
        {
            ScriptTests.Run("board-merge.txt", rig.Driver);
            Assert.Equal([-1, -1, 2, -1, -1, 2, -1, 5], Global.gPlayerData!.curItemGunId.Take(8));
        }
        finally
        {
            BoardRig.ResetStatics();
        }
    }
}
