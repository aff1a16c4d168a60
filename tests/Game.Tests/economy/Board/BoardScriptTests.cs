using Engine;
using Engine.Automation;
using Game.Tests.Runtime;

namespace Game.Tests.economy.Board;

/// <summary>
/// scripts/board-merge.txt played headless on its seeded board (screenshots left out: headless
/// draws nothing). With BOARD_PROFILES set, the seeded data folder is left there for a run in the host.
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
        var root = Environment.GetEnvironmentVariable("BOARD_PROFILES");
        if (!string.IsNullOrEmpty(root))
        {
            var folder = Path.Combine(root, "board-merge");
            Directory.CreateDirectory(folder);
            using var prefs = new PrefsStore(folder);
            RuntimeRig.Seed(prefs, seed);
            prefs.Save();
        }
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        try
        {
            var path = ScriptPath("board-merge.txt");
            var lines = File.ReadAllLines(path).Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal));
            Assert.True(Script.TryParse(string.Join('\n', lines), path, out var script, out var errors), string.Join("\n", errors));
            var runner = new ScriptRunner(script, rig.Driver);
            Assert.True(runner.RunToEnd() == 0, runner.Failure);
            Assert.Equal([-1, -1, 2, -1, -1, 2, -1, 5], Global.gPlayerData!.curItemGunId.Take(8));
        }
        finally
        {
            BoardRig.ResetStatics();
        }
    }

    private static string ScriptPath(string name) => RepoRoot.Path("scripts", name);
}
