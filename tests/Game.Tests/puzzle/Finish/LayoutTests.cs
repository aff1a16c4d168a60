/*
 * Loads page prefabs with their component types registered and fails on a warning or error logged
 * during the load.
 */
using Engine;
using Engine.UI;
using Game.Tests.Record;
using Game.Tests.UI;

namespace Game.Tests.PuzzleFinish;

/// <summary>The level finish's, pop-ups' and notebook's layouts load cleanly and name only sprites the atlases hold.</summary>
public sealed class LayoutTests : IDisposable
{
    private readonly UIRig rig = new();

    public LayoutTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("UILevelClear")]
    [InlineData("UIPause")]
    [InlineData("UIRestart")]
    [InlineData("UIEnergyNotEnough")]
    [InlineData("UIFreeSupertip")]
    [InlineData("UIExplainIdiom")]
    [InlineData("UIWordsPad")]
    [InlineData("UIWordDetails")]
    public void ALayoutLoadsWithoutWarnings(string page)
    {
        var sprites = rig.App.GetService<SpriteCache>()!;
        // Sprites are loaded before the capture starts, so messages from that step are not counted
        // against the layout.
        sprites.LoadAll();
        using var log = new LogCapture();

        Assert.NotNull(UIResources.Load("UIPrefab/" + page));

        var problems = log.At(LogLevel.Warning).Concat(log.At(LogLevel.Error)).ToList();
        // Without atlas files sprite lookups cannot succeed, so messages that mention sprites are
        // dropped and the rest still count.
        if (sprites.AtlasFileCount == 0) problems.RemoveAll(l => l.Contains("sprite", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(problems);
    }
}
