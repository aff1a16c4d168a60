using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Desktop.Fonts;

/// <summary>
/// A face for the font system read where it lies: in the face's own array (pinned), or in a mapped
/// font file. The library's own source copies the whole face into native memory first, so a 16 MiB
/// face took 32 until the array was collected and 16 outside the managed heap for good. Sizes,
/// metrics and bitmaps are worked out as the library's source does (no prefilter kernel, the usual
/// rasterizer).
/// </summary>
internal sealed unsafe class InPlaceFontSource : IFontSource
{
    private readonly Dictionary<int, int> kernings = new();
    private readonly IDisposable? owner;
    private GCHandle pin;
    private stbtt_fontinfo? font;
    private readonly int ascent, descent, lineHeight;

    public InPlaceFontSource(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        pin = GCHandle.Alloc(data, GCHandleType.Pinned);
        try { font = Init((byte*)pin.AddrOfPinnedObject(), 0, out ascent, out descent, out lineHeight); }
        catch
        {
            pin.Free();
            throw;
        }
    }

    /// <summary>The face whose table directory starts at <paramref name="faceStart"/> in the mapped file, which it then owns.</summary>
    public InPlaceFontSource(MappedFontFile file, int faceStart)
    {
        ArgumentNullException.ThrowIfNull(file);
        owner = file;
        try { font = Init(file.Pointer, faceStart, out ascent, out descent, out lineHeight); }
        catch
        {
            owner.Dispose();
            throw;
        }
    }

    private static stbtt_fontinfo Init(byte* data, int faceStart, out int ascent, out int descent, out int lineHeight)
    {
        var info = new stbtt_fontinfo();
        if (stbtt_InitFont(info, data, faceStart) == 0) throw new InvalidDataException("the face's tables could not be read");
        int a, d, gap;
        stbtt_GetFontVMetrics(info, &a, &d, &gap);
        ascent = a;
        descent = d;
        lineHeight = a - d + gap;
        return info;
    }

    private stbtt_fontinfo Font => font ?? throw new ObjectDisposedException(nameof(InPlaceFontSource));

    private float Scale(float size) => stbtt_ScaleForPixelHeight(Font, size);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        float scale = Scale(fontSize);
        ascent = (int)(this.ascent * scale + 0.5f);
        descent = (int)(this.descent * scale - 0.5f);
        lineHeight = (int)(this.lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        int id = stbtt_FindGlyphIndex(Font, codepoint);
        return id == 0 ? null : id;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        float scale = Scale(fontSize);
        int adv, lsb;
        stbtt_GetGlyphHMetrics(Font, glyphId, &adv, &lsb);
        advance = (int)(adv * scale + 0.5f);
        int bx0, by0, bx1, by1;
        stbtt_GetGlyphBitmapBox(Font, glyphId, scale, scale, &bx0, &by0, &bx1, &by1);
        x0 = bx0; y0 = by0; x1 = bx1; y1 = by1;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            stbtt_MakeGlyphBitmap(Font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        int key = ((previousGlyphId << 16) | (previousGlyphId >> 16)) ^ glyphId;
        if (!kernings.TryGetValue(key, out int kern))
        {
            kern = stbtt_GetGlyphKernAdvance(Font, previousGlyphId, glyphId);
            kernings[key] = kern;
        }
        return (int)(kern * Scale(fontSize));
    }

    public void Dispose()
    {
        font = null;
        if (pin.IsAllocated) pin.Free();
        owner?.Dispose();
    }
}
