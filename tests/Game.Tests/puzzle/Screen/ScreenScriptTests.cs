using Engine;
using Engine.Automation;
using Game.Tests.Runtime;

namespace Game.Tests.PuzzleScreen;

/// <summary>
/// The scripts scripts/screen-*.txt played headless on a seeded record: each reaches the first
/// stage with one special kind, passes its guide and solves the stage with hints alone. Headless
/// draws nothing, so their screenshot lines are left out here; the host runs them whole.
/// </summary>
public sealed class ScreenScriptTests
{
    /// <summary>The seeded record of a script: past the tutorial at the stage, no free hints, 500 diamonds.</summary>
    public static PlayerData SeedFor(int stage) => new()
    {
        guideStep = 10000,
        iUnlockStage = stage,
        iPassStage = stage - 1,
        curLanguage = 40,
        iOwnDiamond = 500,
        freeTipsNum = 0,
        superFreeTipsNum = 0,
    };

    [Theory]
    [InlineData("screen-wool.txt", 8, PropGuideType.WOOL, 5)]
    [InlineData("screen-chain.txt", 15, PropGuideType.CHAIN, 15)]
    [InlineData("screen-butterfly.txt", 22, PropGuideType.BUTTERFLY, 10)]
    [InlineData("screen-treasure.txt", 30, PropGuideType.TREASURE, 15)]
    [InlineData("screen-overlap.txt", 40, PropGuideType.OVERLAP, 15)]
    public void TheScriptPassesTheGuideAndSolvesTheStageWithHints(string file, int stage, PropGuideType kind, int diamondsSpent)
    {
        ScreenRig.ResetStatics();
        var seed = SeedFor(stage);
        WriteProfileForTheHost(file, seed);
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        try
        {
            var lines = File.ReadAllLines(ScriptPath(file)).Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal));
            Assert.True(Script.TryParse(string.Join('\n', lines), file, out var script, out var errors), string.Join("\n", errors));
            var runner = new ScriptRunner(script, rig.Driver);
            Assert.True(runner.RunToEnd() == 0, runner.Failure);
            var record = Global.gPlayerData!;
            Assert.Equal(stage, record.GetPassStageId());
            Assert.True(RuntimeRig.Stored(rig.Prefs).GetPropGuide(kind), "the guide was not saved as seen");
            // The script reads the counter after the hints; the level-complete page's awards can only add.
            Assert.InRange(record.iOwnDiamond, 500 - diamondsSpent, 500);
            // One butterfly for each of the two idioms solved through a butterfly's cell.
            if (kind == PropGuideType.BUTTERFLY) Assert.Equal(2, record.iButterfly);
        }
        finally
        {
            ScreenRig.ResetStatics();
        }
    }

    private static string ScriptPath(string name)
    {
        return RepoRoot.Path("scripts", name);
    }

    /// <summary>With SCREEN_PROFILES set, leaves a seeded data folder per script there, for a run in the host.</summary>
    private static void WriteProfileForTheHost(string file, PlayerData seed)
    {
        var root = Environment.GetEnvironmentVariable("SCREEN_PROFILES");
        if (string.IsNullOrEmpty(root)) return;
        var folder = Path.Combine(root, Path.GetFileNameWithoutExtension(file));
        Directory.CreateDirectory(folder);
        using var prefs = new PrefsStore(folder);
        RuntimeRig.Seed(prefs, seed);
        prefs.Save();
    }
}
