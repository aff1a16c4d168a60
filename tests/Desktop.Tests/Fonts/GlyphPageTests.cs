using System.Numerics;
using System.Text;
using Desktop.Fonts;
using Desktop.Rendering;
using Desktop.Tests.Support;
using Engine;
using Xunit;

namespace Desktop.Tests.Fonts;

/// <summary>Glyph pages over a long play: each stage brings characters of its own, the pages must not pile up.</summary>
[Collection("GL")]
public class GlyphPageTests
{
    private const int Stages = 40;
    private const int FramesPerStage = 70;

    // 600 ideographs no other stage shows, in 20 lines of 30.
    private static string StageText(int stage)
    {
        var s = new StringBuilder();
        int first = 0x4E00 + stage * 600;
        for (int i = 0; i < 600; i++)
        {
            if (i > 0 && i % 30 == 0) s.Append('\n');
            s.Append((char)(first + i));
        }
        return s.ToString();
    }

    [GlFact(NeedsFont = true)]
    public void PagesStayBoundedOverManyStagesAndTheLastStageStillDraws()
    {
        var texts = Enumerable.Range(0, Stages).Select(StageText).ToArray();
        int frame = 0, peak = 0, last = 0;
        var ink = new Color(0, 0, 0);
        var run = OffscreenRun.Draw((host, list) =>
            {
                int stage = Math.Min(frame++ / FramesPerStage, Stages - 1);
                list.AddText(texts[stage], "SC", 24, new Vector2(10, 100), ink);
                list.AddText(texts[stage][..40], "SC", 36, new Vector2(10, 900), ink);
                last = host.Fonts!.AtlasPages;
                peak = Math.Max(peak, last);
            },
            options: new Desktop.Hosting.HostRunOptions { Offscreen = true, FixedStep = true, Frames = Stages * FramesPerStage });

        // Glyphs drawn after the pages were dropped are real ink, not a disposed texture's nothing.
        int drawn = run.Canvas.CountNot(DesktopRenderer.PaperColor, 10, 100, 720, 560);
        Assert.True(drawn > 2000, $"{drawn} pixels of ink, {peak} pages at most, {run.Frames} frames");
        // Without a cap: about one page for every two stages, 20 at the end.
        Assert.InRange(peak, 1, FontService.MaxAtlasPages + 1);
        Assert.InRange(last, 1, FontService.MaxAtlasPages + 1);
    }
    [GlFact(NeedsFont = true)]
    public void AChangeOfScreenLeavesOnePageAndTheNextScreenStillDraws()
    {
        var texts = Enumerable.Range(0, 8).Select(StageText).ToArray();
        int frame = 0, before = 0, after = 0;
        bool changed = false;
        var ink = new Color(0, 0, 0);
        var run = OffscreenRun.Draw((host, list) =>
            {
                var fonts = host.Fonts!;
                if (!changed && fonts.AtlasPages < 2)
                {
                    list.AddText(texts[Math.Min(frame++, texts.Length - 1)], "SC", 24, new Vector2(10, 100), ink);
                    return;
                }
                if (!changed)
                {
                    // As a tap would, between two frames' trims: the next frame is the new screen's.
                    before = fonts.AtlasPages;
                    ScreenMemory.ScreenChanged();
                    changed = true;
                    list.AddText(texts[frame - 1], "SC", 24, new Vector2(10, 100), ink);
                    return;
                }
                list.AddText("成语合成\n一本正经", "SC", 96, new Vector2(10, 100), ink);
                after = fonts.AtlasPages;
            },
            options: new Desktop.Hosting.HostRunOptions { Offscreen = true, FixedStep = true, Frames = 30 });

        Assert.Equal(2, before);
        // Kept, the second page and a third would stay until the cap trims them: 12 MiB of a face.
        Assert.Equal(1, after);
        int drawn = run.Canvas.CountNot(DesktopRenderer.PaperColor, 10, 100, 400, 260);
        Assert.True(drawn > 2000, $"{drawn} pixels of ink after the change of screen");
    }
}
