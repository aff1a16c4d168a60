/*
 * Checks that UIResources loads JSON templates from disk, caches them, instantiates them and
 * reports bad files. The constructor writes a small asset tree into a temporary folder and points
 * the static AssetPaths.Root at it; Dispose puts the old root back and deletes the folder. xUnit
 * creates a new instance for each test case, so each one gets its own folder. Paths given to
 * UIResources are relative to that root and leave out the .json extension.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UIResourcesTests : IDisposable
{
    /// <summary>
    /// The GUID keeps the folders of different test cases and runs apart.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "ui-res-" + Guid.NewGuid().ToString("N"));
    private readonly string? oldRoot;

    public UIResourcesTests()
    {
        oldRoot = AssetPaths.Root;
        Directory.CreateDirectory(Path.Combine(dir, "UIPrefab"));
        Directory.CreateDirectory(Path.Combine(dir, "Prefab", "Effects"));
        File.WriteAllText(Path.Combine(dir, "UIPrefab", "UITest.json"), """
            { "name": "UITest", "rect": { "stretch": true },
              "children": [ { "name": "btn", "rect": { "size": [200, 100] }, "components": { "Image": {}, "Button": {} } } ] }
            """);
        // Cut off after the name key, so that parsing fails although the file exists.
        File.WriteAllText(Path.Combine(dir, "UIPrefab", "Broken.json"), "{ \"name\": ");
        File.WriteAllText(Path.Combine(dir, "Prefab", "Effects", "Boom.json"), """{ "name": "Boom", "components": { "ParticleEmitter": { "burstCount": 5 } } }""");
        AssetPaths.Root = dir;
    }

    public void Dispose()
    {
        AssetPaths.Root = oldRoot!;
        // An IOException while deleting only leaves a temporary folder behind, so it doesn't fail
        // the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void TemplateIsLoadedOnceParkedAndKeptAcrossSceneChanges()
    {
        using var kit = new UITestKit();
        var t1 = UIResources.Load("UIPrefab/UITest");
        Assert.NotNull(t1);
        Assert.Same(t1, UIResources.Load("UIPrefab/UITest"));
        Assert.False(t1!.ActiveInHierarchy);
        Assert.True(t1.Scene!.IsPersistent);
        kit.App.Scenes.Register("other", _ => { });
        // The template must outlive this change of scene: the next load has to return the same
        // object, not a new one read from disk.
        kit.App.Scenes.LoadScene("other");
        Assert.Same(t1, UIResources.Load("UIPrefab/UITest"));
        Assert.False(t1.IsDestroyed);
        Assert.NotNull(UIResources.Load("Prefab/Effects/Boom"));
    }

    [Fact]
    public void InstantiateGivesALiveCopyUnderTheParent()
    {
        using var kit = new UITestKit();
        var page = UIResources.Instantiate("UIPrefab/UITest", kit.Canvas.Transform)!;
        Assert.Equal("UITest", page.Name);
        Assert.True(page.ActiveInHierarchy);
        int clicks = 0;
        page.Transform.Find("btn")!.GameObject.GetComponent<Button>()!.OnClick += () => clicks++;
        // The button is centred in a stretched page, so this point hits it. The second copy is
        // made only after the tap, since it would lie over the first at the same spot.
        kit.Tap(new Vector2(375, 667));
        Assert.Equal(1, clicks);
        var second = UIResources.Instantiate("UIPrefab/UITest", kit.Canvas.Transform)!;
        Assert.NotSame(page, second);
        Assert.Same(kit.Canvas.Transform, second.Transform.Parent);
    }

    [Theory]
    [InlineData("UIPrefab/Missing", "not found")]
    [InlineData("UIPrefab/Broken", "not valid JSON")]
    public void MissingOrBrokenFilesLogAnErrorAndGiveNull(string path, string message)
    {
        using var kit = new UITestKit();
        // Installed before the loads so that it catches their errors.
        using var log = new LogCapture();
        Assert.Null(UIResources.Load(path));
        Assert.Null(UIResources.Instantiate(path, kit.Canvas.Transform));
        Assert.True(log.Has(LogLevel.Error, message));
    }
}
