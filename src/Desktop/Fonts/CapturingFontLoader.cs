using FontStashSharp.Interfaces;

namespace Desktop.Fonts;

/// <summary>Loads a face for the font system as its maker does (in place, no native copy) and keeps the source, so glyph presence can be asked.</summary>
internal sealed class CapturingFontLoader(Func<byte[], IFontSource> make) : IFontLoader
{
    public IFontSource? Loaded { get; private set; }

    public IFontSource Load(byte[] data)
    {
        var source = make(data);
        Loaded = source;
        return source;
    }
}
