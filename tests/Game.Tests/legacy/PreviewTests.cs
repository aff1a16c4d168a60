/*
 * Creates wife and child previews through ResourceMgr, or by hand on bare objects, and passes each
 * a configuration row through Init. The constructor registers the layout components and fills the
 * rig with two small atlases, so only four portraits can be found. The tests then read the image
 * that the preview holds, and Dispose releases the rig.
 */
using System.Numerics;
using Config;
using Engine;
using Engine.UI;
using Game.Tests.core.UI;

namespace Game.Tests.legacy;

/// <summary>The wife and child portrait items: made from their templates, showing the row's sprite at its own size.</summary>
public sealed class PreviewTests : IDisposable
{
    private readonly UIRig rig = new();

    public PreviewTests()
    {
        GameLayoutComponents.Register();
        rig.UseAtlases(("woman", ["01", "11"]), ("judge", ["baby_01", "baby_10"]));
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("100", "01")]
    [InlineData("110", "11")]
    public void AWifeShowsHerPortrait(string key, string sprite)
    {
        var wife = ResourceMgr.CreateWifePreview()!;

        wife.Init(wifeConfig.getInstace().getCell(key)!);

        Assert.Equal(sprite, wife._imgWife!.Sprite!.Name);
        Assert.Equal(new Vector2(8, 8), wife._imgWife.Transform.SizeDelta);
        // The held image must be the one in the child named img_wife, not just an image with the
        // right sprite.
        Assert.Same(wife._imgWife, wife.Transform.Find("img_wife")!.GameObject.GetComponent<Image>());
        Assert.Equal(1f, wife.m_nHP);
    }

    [Theory]
    [InlineData("100", "baby_01")]
    [InlineData("109", "baby_10")]
    public void AChildShowsItsHead(string key, string sprite)
    {
        var child = ResourceMgr.CreateChildPreview()!;

        child.Init(childConfig.getInstace().getCell(key)!);

        Assert.Equal(sprite, child._imgBabyHead!.Sprite!.Name);
        Assert.Equal(new Vector2(8, 8), child._imgBabyHead.Transform.SizeDelta);
    }

    [Fact]
    public void AnItemWithoutItsImageSaysWhichAndShowsNothing()
    {
        // The capture must be open before the components are added, so that a warning from either
        // AddComponent or Init is caught.
        using var log = new LogCapture();

        var wife = new GameObject("bare").AddComponent<WifePreview>();
        var child = new GameObject("bare").AddComponent<ChildPreview>();
        wife.Init(wifeConfig.getInstace().getCell(100)!);
        child.Init(childConfig.getInstace().getCell(100)!);

        Assert.Null(wife._imgWife);
        Assert.Null(child._imgBabyHead);
        Assert.Contains("img_wife", log.At(LogLevel.Warning));
        Assert.Contains("img_child_head", log.At(LogLevel.Warning));
    }

    [Fact]
    public void APortraitMissingFromTheAtlasesLeavesTheImageEmpty()
    {
        var wife = ResourceMgr.CreateWifePreview()!;
        // The size is read before Init, because a sprite that is found would change it to its own.
        var size = wife._imgWife!.Transform.SizeDelta;

        // The test atlas holds no portrait for row 105, so Init must finish without a sprite and
        // leave the size alone.
        wife.Init(wifeConfig.getInstace().getCell(105)!);

        Assert.Null(wife._imgWife.Sprite);
        Assert.Equal(size, wife._imgWife.Transform.SizeDelta);
    }
}
