using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Desktop.Fonts;

/// <summary>Loads fonts with the library's own rasterizer and keeps the source, so glyph presence can be asked.</summary>
internal sealed class CapturingFontLoader : IFontLoader
{
    private readonly IFontLoader inner = FontSystemDefaults.FontLoader ?? new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());

    public IFontSource? Loaded { get; private set; }

    public IFontSource Load(byte[] data)
    {
        var source = inner.Load(data);
        Loaded = source;
        return source;
    }
}
