using Game.Tests.core.Runtime;

namespace Game.Tests.puzzle.Screen;

/// <summary>
/// The scripts scripts/screen-*.txt played headless on a seeded record: each reaches the first
/// stage with one special kind, passes its guide and solves the stage with hints alone. Headless
/// draws nothing, so their screenshot lines are left out here; the host runs them whole. With
/// GAME_TEST_PROFILES set, the seeded data folder of each script is left there for a run in the host.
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
        RuntimeRig.LeaveProfileForTheHost(file, seed);
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        try
        {
            ScriptTests.Run(file, rig.Driver);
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
}
