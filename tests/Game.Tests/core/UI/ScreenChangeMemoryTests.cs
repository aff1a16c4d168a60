using System.Runtime.CompilerServices;
using Engine;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.core.UI;

/// <summary>Menu and stage, back and forth: each change of screen gives the garbage before it back.</summary>
public sealed class ScreenChangeMemoryTests : IDisposable
{
    private readonly FinishRig rig = new(passed: 4, energy: 10);

    public void Dispose() => rig.Dispose();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Garbage() => new(new byte[4 << 20]);

    [Fact]
    public void EachRoundTripsScreenChangeLetsTheGarbageGo()
    {
        // Past the start-up's own change of screen (to the menu), which had its collection.
        rig.Frames(60 * 25);
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        for (int round = 0; round < 2; round++)
        {
            var beforeStage = Garbage();
            rig.Game.Driver.Tap("UIRoot/FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
            rig.Frames(150);
            Assert.True(PageMgr.isPageVisible<UIGameLayer>(), $"round {round}: no stage");
            Assert.False(beforeStage.IsAlive, $"round {round}: kept after going to the stage");

            rig.Frames(60 * 25);
            var beforeMenu = Garbage();
            rig.Game.Driver.Tap("UIRoot/FixedRoot/UIGameLayer/ch_node/btn_backMain");
            rig.Frames(30);
            Assert.True(PageMgr.isPageVisible<UIMainMenu>(), $"round {round}: no menu");
            Assert.False(beforeMenu.IsAlive, $"round {round}: kept after going back to the menu");
            rig.Frames(60 * 25);
        }
    }
}
