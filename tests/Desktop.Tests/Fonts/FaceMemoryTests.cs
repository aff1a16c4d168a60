using Desktop.Fonts;
using Desktop.Tests.Support;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using StbTrueTypeSharp;

namespace Desktop.Tests.Fonts;

/// <summary>A face is held once: the rasterizer reads the face's own array or the mapped file, it keeps no copy of its own.</summary>
// Alone, so no other test's glyphs are being rasterized (with native scratch memory) meanwhile.
[Collection("GL")]
public class FaceMemoryTests
{
    private static byte[] Face(string key) =>
        FontCollectionSplitter.ReadFace(InstalledFont.Path!, "Noto Sans CJK " + key, FontService.FaceIndex(key));

    [FontFact]
    public void LoadingAFaceLeavesNoNativeCopyBehind()
    {
        var file = new MappedFontFile(InstalledFont.Path!);
        int start = FontCollectionSplitter.FaceStart(file.Memory, "Noto Sans CJK SC", FontService.FaceIndex("SC"));
        int before = StbTrueType.NativeAllocations;
        using (var face = new LoadedFace("SC", file, start))
        {
            face.GetFont(40).MeasureString("成语合成");
            // The library's own loader copies the whole face (16 MiB) into one native block.
            Assert.Equal(0, StbTrueType.NativeAllocations - before);
        }
        Assert.Equal(0, StbTrueType.NativeAllocations - before);
    }

    // Characters of each script, a Latin pair with kerning and a missing one, at sizes the game uses.
    [FontTheory]
    [InlineData("SC", "成语合成中国AVTo", 24f)]
    [InlineData("TC", "體關卡國", 37.5f)]
    [InlineData("JP", "あいうカタ漢", 52f)]
    [InlineData("KR", "한국어말", 18f)]
    public void TheFaceReadInPlaceMeasuresAndDrawsAsTheLibrarysOwnSource(string key, string text, float size)
    {
        var data = Face(key);
        var file = new MappedFontFile(InstalledFont.Path!);
        int start = FontCollectionSplitter.FaceStart(file.Memory, "Noto Sans CJK " + key, FontService.FaceIndex(key));
        // The face cut out into its own array, and the face read where it lies in the mapped collection.
        Assert.Equal(FontMetrics.LineHeightPerEm(data), FontMetrics.LineHeightPerEm(file.GetSpan(), start));
        using (var mapped = new InPlaceFontSource(file, start)) AssertSameAsLibrary(data, mapped, text, size);
        using (var inPlace = new InPlaceFontSource(data)) AssertSameAsLibrary(data, inPlace, text, size);
    }

    private static void AssertSameAsLibrary(byte[] data, InPlaceFontSource inPlace, string text, float size)
    {
        using var library = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load((byte[])data.Clone());

        library.GetMetricsForSize(size, out int a1, out int d1, out int h1);
        inPlace.GetMetricsForSize(size, out int a2, out int d2, out int h2);
        Assert.Equal((a1, d1, h1), (a2, d2, h2));
        Assert.Equal(library.GetGlyphId(0xE000), inPlace.GetGlyphId(0xE000));

        int? previous = null;
        foreach (char c in text)
        {
            int? id = library.GetGlyphId(c);
            Assert.Equal(id, inPlace.GetGlyphId(c));
            if (id is not int glyph) continue;
            library.GetGlyphMetrics(glyph, size, out int adv1, out int x01, out int y01, out int x11, out int y11);
            inPlace.GetGlyphMetrics(glyph, size, out int adv2, out int x02, out int y02, out int x12, out int y12);
            Assert.Equal((adv1, x01, y01, x11, y11), (adv2, x02, y02, x12, y12));
            int w = x11 - x01, h = y11 - y01;
            var bitmap1 = new byte[w * h + 7];
            var bitmap2 = new byte[w * h + 7];
            library.RasterizeGlyphBitmap(glyph, size, bitmap1, 7, w, h, w);
            inPlace.RasterizeGlyphBitmap(glyph, size, bitmap2, 7, w, h, w);
            Assert.Equal(bitmap1, bitmap2);
            Assert.Contains(bitmap2, b => b > 128);
            if (previous is int p) Assert.Equal(library.GetGlyphKernAdvance(p, glyph, size), inPlace.GetGlyphKernAdvance(p, glyph, size));
            previous = glyph;
        }
    }
}
