using FontStashSharp;
using FontStashSharp.Interfaces;

namespace Desktop.Fonts;

/// <summary>One face of the CJK font, with a sprite font per whole-pixel size.</summary>
internal sealed class LoadedFace : IDisposable
{
    // A glyph page holds a screen of ideographs at a few sizes; the font system adds a page when
    // one fills, so a bigger page would only hold memory most screens never use. Not a power of two,
    // like the sprite atlases: a software GL driver builds a pixel shader per kind of texture.
    private const int AtlasSize = 1020;
    private readonly Dictionary<int, DynamicSpriteFont> sizes = new();
    private readonly IFontSource source;
    private readonly float lineHeightPerEm;

    /// <summary>The face whose table directory starts at <paramref name="faceStart"/> in the mapped file, read there; the face owns the file.</summary>
    public LoadedFace(string key, MappedFontFile file, int faceStart)
    {
        // The font system is handed no bytes: its loader reads the face in the file.
        var loader = new CapturingFontLoader(_ => new InPlaceFontSource(file, faceStart));
        Key = key;
        System = new FontSystem(new FontSystemSettings
        {
            TextureWidth = AtlasSize,
            TextureHeight = AtlasSize,
            FontLoader = loader,
        });
        System.AddFont([]);
        lineHeightPerEm = FontMetrics.LineHeightPerEm(file.GetSpan(), faceStart);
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

    /// <summary>Glyph pages (textures) the face holds now.</summary>
    public int AtlasPages => System.Atlases.Count;

    /// <summary>
    /// Drops every glyph page and the sprite fonts that point into them once there are more than
    /// <paramref name="maxPages"/>; the glyphs still on screen are drawn again into a fresh page.
    /// Call it between frames, never while a batch that uses the pages is open.
    /// </summary>
    public bool TrimAtlases(int maxPages)
    {
        if (System.Atlases.Count <= maxPages) return false;
        foreach (var atlas in System.Atlases) atlas.Texture?.Dispose();
        System.Reset();
        sizes.Clear();
        return true;
    }

    public bool HasGlyph(int codepoint) => source.GetGlyphId(codepoint) is int id && id != 0;

    public void Dispose()
    {
        System.Dispose();
        source.Dispose();
    }
}
