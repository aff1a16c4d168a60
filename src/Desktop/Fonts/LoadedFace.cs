using FontStashSharp;
using FontStashSharp.Interfaces;

namespace Desktop.Fonts;

/// <summary>One face of the CJK font in memory, with a sprite font per whole-pixel size.</summary>
internal sealed class LoadedFace : IDisposable
{
    // A glyph page holds a screen of ideographs at a few sizes; the font system adds a page when
    // one fills, so a bigger page would only hold memory most screens never use.
    private const int AtlasSize = 1024;
    private readonly Dictionary<int, DynamicSpriteFont> sizes = new();
    private readonly IFontSource source;
    private readonly float lineHeightPerEm;

    public LoadedFace(string key, byte[] faceData)
    {
        Key = key;
        var loader = new CapturingFontLoader();
        System = new FontSystem(new FontSystemSettings
        {
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
            FontLoader = loader,
        });
        System.AddFont(faceData);
        lineHeightPerEm = FontMetrics.LineHeightPerEm(faceData);
        source = loader.Loaded ?? throw new InvalidDataException($"font face {key} did not load");
    }

    public string Key { get; }
    public FontSystem System { get; }

    /// <summary>The sprite font whose em is <paramref name="emPixels"/> pixels.</summary>
    public DynamicSpriteFont GetFont(int emPixels)
    {
        if (!sizes.TryGetValue(emPixels, out var font))
        {
            font = System.GetFont(emPixels * lineHeightPerEm);
            sizes.Add(emPixels, font);
        }
        return font;
    }

    public bool HasGlyph(int codepoint) => source.GetGlyphId(codepoint) is int id && id != 0;

    public void Dispose() => System.Dispose();
}
