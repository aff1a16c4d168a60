/*
 * Checks how AtlasManager loads the sprite indexes that the rig lays out and how sprites are then
 * found, either on a manager directly or through ResourceMgr. Loading is spread over frames, so a
 * test calls Initialize, steps the rig, and only then looks sprites up. Log lines are captured
 * where the message is part of the expected behaviour.
 */
using Engine;

namespace Game.Tests.core.UI.Resources;

public sealed class AtlasTests : IDisposable
{
    private readonly UIRig rig = new();

    public void Dispose() => rig.Dispose();

    private AtlasManager Manager() => new GameObject("AtlasManager").AddComponent<AtlasManager>();

    [Fact]
    public void AtlasesLoadOnePerFrameAndTheFirstOfTwoEqualNamesWins()
    {
        // Five entries but four distinct names: "shared" is in Common and main. Common loads first
        // and keeps the name, the repeat is logged as an error naming main, and the closing log
        // line counts 4.
        rig.UseAtlases(("Common", ["btn_red", "shared"]), ("main", ["shared", "vd_missionlevel03"]), ("slot", ["item05"]));
        using var log = new LogCapture();
        var manager = Manager();
        int completed = 0;

        manager.Initialize(() => completed++);
        Assert.False(manager.IsInitialized);
        // Three atlases are not finished after two frames; five are enough, and the callback has
        // then run exactly once.
        rig.Frames(2);
        Assert.Equal(0, completed);
        rig.Frames(3);

        Assert.Equal(1, completed);
        Assert.True(manager.IsInitialized);
        Assert.Equal("Common", manager.GetSprite("shared")!.Atlas);
        var duplicate = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("[shared]", duplicate);
        Assert.Contains("[main]", duplicate);
        Assert.Contains(log.At(LogLevel.Info), l => l == "[AtlasManager] 初始化完毕! 共缓存 4 张 Sprite。");
    }

    [Fact]
    public void SpritesAreFoundByFileNameExactly()
    {
        rig.UseAtlases(("slot", ["item05"]));
        using var log = new LogCapture();

        var bare = ResourceMgr.LoadSprite("item05");
        Assert.NotNull(bare);
        // Folders before the last slash are ignored, so both paths lead to the same sprite object.
        // Letter case and a "(Clone)" suffix do count, and each miss logs one warning.
        Assert.Same(bare, ResourceMgr.LoadSprite("UIAtlas/slot/item05"));
        Assert.Same(bare, ResourceMgr.LoadTexture2DSprite("Festivaldec/item05"));
        Assert.Null(ResourceMgr.LoadSprite("Item05"));
        Assert.Null(ResourceMgr.LoadSprite("item05(Clone)"));
        Assert.Equal(2, log.At(LogLevel.Warning).Count(l => l.StartsWith("[AtlasManager] 找不到 Sprite: ")));
    }

    [Fact]
    public void ABrokenAtlasCostsOnlyItsOwnSprites()
    {
        var cache = rig.UseAtlases(("a", ["one"]), ("c", ["three"]));
        // The unreadable index sits between a and c by name, so finding "three" shows that loading
        // carries on past it and still completes.
        File.WriteAllText(Path.Combine(cache.Folder, "b.json"), "{ not an index");
        var manager = Manager();
        int completed = 0;

        manager.Initialize(() => completed++);
        rig.Frames(5);

        Assert.Equal(1, completed);
        Assert.NotNull(manager.GetSprite("three"));
    }

    [Fact]
    public void TheTagsAreListedInTheirDeclaredOrder()
    {
        Assert.Equal(["Textrue", "butterfly", "buttons", "Common", "festival", "framebox", "guide", "idioms", "man", "missions",
            "shop", "slot", "spinbonus", "truesure", "main"], Manager().GetAllAtlasTags());
    }

    [Fact]
    public void ASecondCacheObjectRemovesItself()
    {
        var first = Manager();
        var second = Manager();
        rig.Frames(1);
        Assert.Same(first, AtlasManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }
}
