/*
 * Checks how FontService loads faces, measures text and behaves without a usable font. A face is
 * loaded by the first call that needs it, and an empty or unknown key stands for the default face,
 * so most tests make a call and then ask IsFaceLoaded what it caused. Setting DefaultFace starts a
 * read on a worker, which the first text of that face then takes over. Without a font, the
 * measures come from ApproximateTextMeasurer and GetFont gives null.
 */
using Desktop.Fonts;
using Desktop.Tests.Support;
using Engine;

namespace Desktop.Tests.Fonts;

public class FontServiceTests
{
    [FontTheory]
    [InlineData("SC", '中')]
    [InlineData("TC", '體')]
    [InlineData("JP", 'あ')]
    [InlineData("KR", '한')]
    public void EachFaceHasTheGlyphsOfItsScript(string face, char ch)
    {
        using var fonts = new FontService(InstalledFont.Path, face);

        Assert.True(fonts.HasGlyph(face, ch));
        // The empty key must reach the face given to the constructor.
        Assert.True(fonts.HasGlyph("", ch));
        // A private-use codepoint has no glyph: the check can say no.
        Assert.False(fonts.HasGlyph(face, 0xE000));
    }

    [FontFact]
    public void OnlyTheFacesAskedForAreLoaded()
    {
        using var fonts = new FontService(InstalledFont.Path, "TC");

        // This one call has to load the default face and leave the other three alone.
        fonts.MeasureWidth("", 30, "成語");

        Assert.True(fonts.IsFaceLoaded("TC"));
        Assert.False(fonts.IsFaceLoaded("SC"));
        Assert.False(fonts.IsFaceLoaded("JP"));
        Assert.False(fonts.IsFaceLoaded("KR"));
    }

    [FontFact]
    public void MeasuresGrowWithTextAndSizeAndAgreeAcrossRounding()
    {
        using var fonts = new FontService(InstalledFont.Path, "SC");

        float one = fonts.MeasureWidth("SC", 40, "成");
        float four = fonts.MeasureWidth("SC", 40, "成语合成");
        float bigger = fonts.MeasureWidth("SC", 80, "成语合成");

        // A full-width character is about as wide as the font size, so 40 px gives roughly 40,
        // four characters four times that, and double the size double the width. The ranges leave
        // room for rounding and side bearings.
        Assert.InRange(one, 30, 50);
        Assert.InRange(four, 3.5f * one, 4.5f * one);
        Assert.InRange(bigger, 1.8f * four, 2.2f * four);
        // Sizes are whole pixels: what is measured at 39.6 is what gets drawn at 40.
        Assert.Equal(four, fonts.MeasureWidth("SC", 39.6f, "成语合成"));
        Assert.InRange(fonts.LineHeight("SC", 40), 40, 64);
        Assert.Equal(0, fonts.MeasureWidth("SC", 40, ""));
    }

    [FontFact]
    public void MeasuringAllocatesNothingOnceWarm()
    {
        using var fonts = new FontService(InstalledFont.Path, "SC");
        // Loads the face and meets each character measured below. LineHeight is not called here,
        // so even its first call in the loop must not allocate.
        fonts.MeasureWidth("", 30, "成语合成记 abc");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            // Starting at 0 to 4 varies the text without creating strings, which would themselves
            // be counted.
            fonts.MeasureWidth("", 30, "成语合成记 abc".AsSpan(i % 5));
            fonts.LineHeight("SC", 30);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [FontFact]
    public void UnknownFaceKeyFallsBackToTheDefaultFace()
    {
        using var fonts = new FontService(InstalledFont.Path, "JP");

        // Default JP rather than SC, so a fallback fixed on SC would be caught by the check below.
        Assert.Equal(fonts.MeasureWidth("JP", 30, "ことわざ"), fonts.MeasureWidth("XX", 30, "ことわざ"));
        Assert.False(fonts.IsFaceLoaded("SC"));
    }

    [FontFact]
    public void TheFaceTheGameNamesIsReadAheadAndItsFirstTextTakesItOver()
    {
        // A private copy, because the test deletes the file while the service is in use.
        var copy = Path.Combine(Path.GetTempPath(), $"read-ahead-{Guid.NewGuid():N}.ttc");
        File.Copy(InstalledFont.Path!, copy);
        try
        {
            using var fonts = new FontService(copy, "SC");
            // The constructor alone starts no read; only naming the face does.
            Assert.Null(fonts.ReadingAhead("SC"));

            fonts.DefaultFace = "TC";
            fonts.ReadingAhead("TC")!.Wait();
            // With the file gone only the face read ahead can serve the first text.
            File.Delete(copy);

            // A finished read does not count as loaded until a text asks for the face.
            Assert.False(fonts.IsFaceLoaded("TC"));
            Assert.True(fonts.HasGlyph("", '體'));
            Assert.True(fonts.IsFaceLoaded("TC"));
            // The read is let go once taken over.
            Assert.Null(fonts.ReadingAhead("TC"));
            Assert.False(fonts.IsFaceLoaded("SC"));
            Assert.Null(fonts.ReadingAhead("SC"));
        }
        finally
        {
            File.Delete(copy);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MissingFontFileMeasuresApproximatelyAndDrawsNothing(bool readAhead)
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string message) { if (level == LogLevel.Error) lines.Add(message); }
        // The log is shared by the whole process, so the sink must come off in the finally block,
        // or it would go on collecting lines from other tests.
        Log.AddSink(Sink);
        try
        {
            using var fonts = new FontService(Path.Combine(Path.GetTempPath(), "no-such-font.ttc"), "SC");
            // A read that fails on the worker fails the first text the same way, once.
            if (readAhead) fonts.DefaultFace = "SC";

            Assert.Null(fonts.GetFont("SC", 30));
            Assert.False(fonts.HasGlyph("SC", '中'));
            Assert.Equal(ApproximateTextMeasurer.Instance.MeasureWidth("SC", 30, "成语"), fonts.MeasureWidth("SC", 30, "成语"));
            Assert.Equal(ApproximateTextMeasurer.Instance.LineHeight("SC", 30), fonts.LineHeight("SC", 30));
            // Another size of the same face: the failure is remembered per face, so this must add
            // no second line.
            fonts.MeasureWidth("SC", 20, "再");
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        // One clear line for the face, not one per call.
        Assert.Single(lines);
        Assert.Contains("no-such-font.ttc", lines[0]);
    }

    [Fact]
    public void NoFontAtAllIsNotAnError()
    {
        // A null path means there is no font to look for, unlike a path whose file is missing;
        // text still gets a width above zero so it can be laid out.
        using var fonts = new FontService(null, "SC");

        Assert.Null(fonts.GetFont("", 30));
        Assert.True(fonts.MeasureWidth("", 30, "成语") > 0);
    }

    /// <summary>
    /// For Chinese the script or the region decides: Hans gives SC even with SG, and HK gives TC
    /// with or without Hant. A culture outside the three languages, such as en-US, gets SC.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "JP")]
    [InlineData("ko-KR", "KR")]
    [InlineData("zh-CN", "SC")]
    [InlineData("zh-Hans-SG", "SC")]
    [InlineData("zh-TW", "TC")]
    [InlineData("zh-Hant-HK", "TC")]
    [InlineData("zh-HK", "TC")]
    [InlineData("en-US", "SC")]
    public void MachineCulturePicksAFace(string culture, string face) =>
        Assert.Equal(face, FontService.FaceForCulture(new System.Globalization.CultureInfo(culture)));
}
