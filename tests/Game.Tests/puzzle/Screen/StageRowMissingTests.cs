/*
 * Breaks one stage row of the in-memory table, enters that stage by the main menu, by the next
 * button of the level-complete page or by the first start, and checks that one toast names the
 * stage and the main menu is left showing. Break makes the fault and AssertToldAndInTheMainMenu
 * judges the outcome. Each test keeps the good row before breaking it and puts it back in finally,
 * because the table is reached through a shared Instance().
 */
using Game.Tests.core.UI;
using Game.Tests.core.Runtime;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.puzzle.Screen;

/// <summary>A stage whose table row is missing or unreadable: a notice, and back to the main menu.</summary>
public sealed class StageRowMissingTests
{
    /// <summary>
    /// "missing" takes the row out, so a lookup finds nothing; any other fault leaves a row with
    /// the right id whose grid size and positions are no numbers, so it is found but can't be
    /// built.
    /// </summary>
    private static void Break(int stage, string fault)
    {
        var table = idiomStage_01CfgMgr.Instance();
        if (fault == "missing") table.Dict.Remove(stage);
        else table.Dict[stage] = new idiomStage_01Cfg { id = stage, allWords = "?", idioms = "", gridSize = "x", posX = "a,b", posY = "", wordsZone = "", idiomID = "" };
    }

    private static void AssertToldAndInTheMainMenu(Action<double> run, int stage)
    {
        Assert.Single(Toasts.Shown(), t => t.Contains(stage.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run(3);
        Assert.False(PageMgr.isPageVisible<UIGameLayer>(), "the puzzle screen stayed");
        Assert.False(PageMgr.isPageVisible<UILevelClear>(), "the level-complete page opened");
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbled")]
    public void ALaterStageFromTheMainMenuSaysSoAndGoesBack(string fault)
    {
        using var rig = new FinishRig(passed: 4);
        var kept = idiomStage_01CfgMgr.Instance().GetDataByid(5)!;
        try
        {
            Break(5, fault);

            rig.StartStage();

            AssertToldAndInTheMainMenu(rig.Seconds, 5);
            // Still 4: the stage that could not be built must not count as passed.
            Assert.Equal(4, FinishRig.Record.GetPassStageId());
            // The point the start took comes back; a second try (the stage now unlocked) takes none and gives none.
            Assert.Equal(10, FinishRig.Record.physical);
            rig.StartStage();
            rig.Seconds(3);
            Assert.Equal(10, FinishRig.Record.physical);
        }
        finally
        {
            idiomStage_01CfgMgr.Instance().Dict[5] = kept;
        }
    }

    [Fact]
    public void NextOnTheLevelCompletePageGivesBackThePointOfAStageThatCantBeBuilt()
    {
        using var rig = new FinishRig(passed: 4);
        var kept = idiomStage_01CfgMgr.Instance().GetDataByid(6)!;
        try
        {
            rig.StartStage();
            rig.SolveStage();
            rig.Seconds(3);
            Break(6, "garbled");
            // Read after stage 5 is solved and before the click, so only what Next takes and gives
            // back is compared.
            int before = FinishRig.Record.physical;

            PageMgr.GetPage<UILevelClear>()!.OnBtnNextClick("nextbtn");
            rig.Seconds(1);

            AssertToldAndInTheMainMenu(rig.Seconds, 6);
            Assert.Equal(before, FinishRig.Record.physical);
        }
        finally
        {
            idiomStage_01CfgMgr.Instance().Dict[6] = kept;
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbled")]
    public void StageOneAtTheFirstStartSaysSoInsteadOfCallingItCleared(string fault)
    {
        FinishRig.ResetStatics();
        var seed = FinishRig.Seed(40, passed: 0, energy: 10);
        seed.iUnlockStage = 1;
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        // Row 1 can be kept and broken only once the tables are loaded, and must be broken before
        // the Game scene is active.
        rig.FramesUntil(() => GameLoadConfigCtrl.Instance?.LoadFinish == true);
        var kept = idiomStage_01CfgMgr.Instance().GetDataByid(1)!;
        try
        {
            Break(1, fault);

            rig.FramesUntil(() => rig.App.Scenes.ActiveScene.Name == GameScenes.Game);
            rig.Frames(30);

            // This rig is stepped in frames, so seconds become frames at 60 a second: 3 gives 180.
            AssertToldAndInTheMainMenu(s => rig.Frames((int)(s * 60)), 1);
            Assert.Equal(0, Global.gPlayerData!.GetPassStageId());
        }
        finally
        {
            idiomStage_01CfgMgr.Instance().Dict[1] = kept;
            FinishRig.ResetStatics();
        }
    }
}
