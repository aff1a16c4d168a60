using FontStashSharp.Interfaces;

namespace Desktop.Fonts;

/// <summary>Loads a face for the font system in place (no native copy) and keeps the source, so glyph presence can be asked.</summary>
internal sealed class CapturingFontLoader : IFontLoader
{
    public IFontSource? Loaded { get; private set; }

    public IFontSource Load(byte[] data)
    {
        var source = new InPlaceFontSource(data);
        Loaded = source;
        return source;
    }
}
