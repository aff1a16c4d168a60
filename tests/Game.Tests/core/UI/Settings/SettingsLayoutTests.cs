/*
 * Loads each settings layout from its prefab path and checks two things: that loading logs no
 * warning or error, and that each edition's texts have glyphs in the font face used for that
 * edition. Paths feeds both tests, so a layout added there is covered by both. The help page's
 * credits are also searched for the names and licences of the sources. The glyph test needs the
 * Noto CJK font file on the machine and fails with an install hint without it.
 */
using Engine;
using Engine.UI;
using Game.Tests.puzzle_data;

namespace Game.Tests.core.UI.Settings;

// The game's page, not the stand-in of the page tests one folder up.
using UISettings = global::UISettings;

/// <summary>The settings pages' layouts load cleanly, and their per-edition texts can be drawn in each edition's face.</summary>
public sealed class SettingsLayoutTests : IDisposable
{
    private const string FontPath = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
    private readonly UIRig rig = new();

    /// <summary>
    /// The layouts name game components, so these are registered before a test loads one.
    /// </summary>
    public SettingsLayoutTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    private static readonly string[] Paths =
        ["UIPrefab/UISettings", "UIPrefab/UIChangeLanConfirm", "UIPrefab/UIClearleveldata", "UIPrefab/UILogout", "UIPrefab/UIDebugMode", "UIPrefab/UIHelp"];

    public static TheoryData<string> Layouts() => new(Paths);

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LayoutLoadsWithoutWarnings(string path)
    {
        var sprites = rig.App.GetService<SpriteCache>()!;
        sprites.LoadAll();
        // Capture starts after LoadAll, so messages from loading the sprites themselves do not
        // count against the layout.
        using var log = new LogCapture();
        Assert.NotNull(UIResources.Load(path));
        var problems = log.At(LogLevel.Warning).Concat(log.At(LogLevel.Error)).ToList();
        // Without atlas files the sprites cannot be found, so complaints that mention sprites are
        // dropped; with even one atlas they count as failures.
        if (sprites.AtlasFileCount == 0) problems.RemoveAll(l => l.Contains("sprite", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(problems);
    }

    // Face numbers of the font collection: 0 JP, 1 KR, 2 SC, 3 TC.
    // The credits name the game's developers as the explanations' writers, never "the game".
    [Theory]
    [InlineData(40, 2, "本游戏的开发者")]
    [InlineData(41, 3, "本遊戲的開發者")]
    [InlineData(22, 0, "本ゲームの開発者")]
    [InlineData(23, 1, "이 게임의 제작진")]
    public void EditionTextsHaveTheirGlyphsAndTheHelpPageCreditsEverySource(int lang, int face, string writers)
    {
        Assert.True(File.Exists(FontPath), $"{FontPath} is missing: install fonts-noto-cjk (./test does)");
        var cmap = new CmapReader(File.ReadAllBytes(FontPath), face);
        var texts = new List<string>();
        foreach (var path in Paths)
        {
            var root = UIResources.Load(path)!;
            // Inactive objects are included because their texts can be shown later.
            foreach (var t in root.GetComponentsInChildren<EditionText>(includeInactive: true)) texts.Add(t.TextOf(lang));
        }
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            // Blank texts must fail here, since the glyph loop below accepts spaces and would pass
            // an empty string.
            Assert.False(string.IsNullOrWhiteSpace(text));
            foreach (char c in text) Assert.True(c == ' ' || cmap.HasGlyph(c), $"U+{(int)c:X4} {c} has no glyph in face {face}: {text}");
        }
        var credits = UIResources.Load("UIPrefab/UIHelp")!.Transform.Find("Image/credits")!.GameObject.GetComponent<EditionText>()!.TextOf(lang);
        foreach (var part in new[] { "CC-CEDICT", "MDBG", "CC BY-SA 4.0", "EDICT", "EDRDG", "CC BY-SA 3.0", "libhangul", "BSD-3-Clause", "Choe Hwanjin", writers })
            Assert.Contains(part, credits);
    }
}
