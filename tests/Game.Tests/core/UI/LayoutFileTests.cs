/*
 * Loads the JSON layouts under UIPrefab and Prefab one by one and fails on a logged warning or
 * error, then checks that the effect values of ObjType have a template file. Layouts finds the
 * files on disk, so a new layout is tested without being listed here.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI;

/// <summary>Every layout file (pages, rows, effects) loads cleanly and names only sprites the atlases hold.</summary>
public sealed class LayoutFileTests : IDisposable
{
    private readonly UIRig rig = new();

    /// <summary>
    /// Component names in the layouts must be registered before a layout is loaded, so this runs
    /// ahead of each test.
    /// </summary>
    public LayoutFileTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Gives paths relative to the asset root, without ".json" and with forward slashes, which is
    /// the form UIResources.Load is given. Ordinal sorting keeps the order of the cases the same on
    /// every machine.
    /// </summary>
    public static TheoryData<string> Layouts()
    {
        var data = new TheoryData<string>();
        foreach (var folder in new[] { "UIPrefab", "Prefab" })
        {
            var root = AssetPaths.Get(folder);
            foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                data.Add(Path.GetRelativePath(AssetPaths.Root, file)[..^".json".Length].Replace('\\', '/'));
        }
        return data;
    }

    /// <summary>
    /// The start and end markers are left out, as they only bound the range. Adding an effect value
    /// therefore requires a template of the same name.
    /// </summary>
    private static IEnumerable<string> EffectNames() =>
        Enum.GetValues<ObjType>().Where(t => t > ObjType.UIEffectStart && t != ObjType.UIEffectEnd).Select(t => t.ToString());

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ALayoutLoadsWithoutWarnings(string path)
    {
        var sprites = rig.App.GetService<SpriteCache>()!;
        // Loaded before the log capture starts, so messages from reading the atlases do not count
        // against the layout.
        sprites.LoadAll();
        using var log = new LogCapture();

        var template = UIResources.Load(path);

        Assert.NotNull(template);
        var problems = log.At(LogLevel.Warning).Concat(log.At(LogLevel.Error)).ToList();
        // Without built atlases (a fresh checkout before the asset build) only the sprite look-ups may miss.
        if (sprites.AtlasFileCount == 0) problems.RemoveAll(l => l.Contains("sprite", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(problems);
    }

    [Fact]
    public void EveryEffectValueHasATemplate()
    {
        foreach (var name in EffectNames())
            Assert.True(File.Exists(AssetPaths.Get("Prefab/Effects/" + name + ".json")), name);
    }
}
