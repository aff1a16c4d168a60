using Engine;

namespace Game.Tests.puzzle.Screen;

/// <summary>Restarting a stage leaves nothing behind that later frames pay for.</summary>
public sealed class RestartTests
{
    /// <summary>A frame's cost as the game sees it: the components that get Update and LateUpdate calls.</summary>
    private static int LiveHandlers(ScreenRig rig) => rig.Game.App.Scenes.LiveComponentCount;

    [Fact]
    public void TwoHundredRestartsLeaveTheFrameAndItsHandlersAsTheyWere()
    {
        using var rig = new ScreenRig(11);
        rig.PassGuides();
        // Past the stage title's show, which comes and goes after each start.
        rig.Seconds(5);
        int before = LiveHandlers(rig);
        int cells = rig.Board._wordList.Count;

        for (int i = 0; i < 200; i++)
        {
            rig.Screen.ResetCurrentStage();
            rig.Frames(2);
        }
        rig.Seconds(5);

        Assert.InRange(LiveHandlers(rig), before - 2, before + 2);
        Assert.Equal(cells, rig.Board._wordList.Count);
    }
}
