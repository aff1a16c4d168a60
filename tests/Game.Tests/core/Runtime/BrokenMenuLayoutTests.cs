/*
 * Starts the game from a record that leads to the main menu, makes only that page's layout fail to
 * load, and checks the logged error and the exit code.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.core.Runtime;

/// <summary>A start whose main-menu layout can't be had ends with a clear line and a non-zero exit code.</summary>
public sealed class BrokenMenuLayoutTests
{
    [Theory]
    [InlineData("missing")]
    [InlineData("broken")]
    public void WithoutItsMenuLayoutTheGameSaysSoAndEnds(string how)
    {
        using var log = new LogCapture();
        // A passed stage sends the start to the main menu instead of the puzzle screen.
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, new PlayerData { curLanguage = 40, iPassStage = 3, iUnlockStage = 4, guideStep = 10000 }));
        string broken = Path.Combine(rig.Profile, "UIMainMenu.json");
        // The JSON stops inside the children array, so it can't be parsed.
        File.WriteAllText(broken, "{\"name\": \"UIMainMenu\", \"children\": [");
        // "missing" returns null and "broken" loads the cut-off file; other pages load as usual.
        PageMgr.delegateSyncLoadUI = path => path != "UIPrefab/UIMainMenu" ? UIResources.Load(path)
            : how == "broken" ? LayoutLoader.LoadFile(broken) : null;

        rig.RunToGameScene();

        Assert.True(rig.App.QuitRequested);
        Assert.Equal(App.BrokenGameFilesExitCode, rig.App.ExitCode);
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("UIPrefab/UIMainMenu") && l.Contains("missing or broken"));
    }
}
