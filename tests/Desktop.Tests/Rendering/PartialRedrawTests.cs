using System.Numerics;
using Desktop.Hosting;
using Desktop.Tests.Support;
using Engine;

namespace Desktop.Tests.Rendering;

/// <summary>A canvas drawn again only where frames changed shows exactly what drawing the last frame whole shows.</summary>
[Collection("GL")]
public class PartialRedrawTests
{
    private const int Frames = 12;

    // Moving, rotating, fading, clipped and text steps over a still background; a pop-up every third frame.
    private static void Scene(DrawList list, int f)
    {
        list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, new Color(0.95f, 0.92f, 0.85f));
        list.AddQuad(null, default, new Vector2(0, 0), new Vector2(750, 360), new Color(0.4f, 0.6f, 0.9f));
        list.AddQuad(null, default, new Vector2(120 + f * 7.3f, 90), new Vector2(180, 70), new Color(1, 1, 1, 0.8f));
        list.AddQuad(null, default, new Vector2(375, 700), new Vector2(120, 40), new Color(0.8f, 0.1f, 0.1f), f * 0.2f, new Vector2(0.5f, 0.5f));
        list.PushClip(new RectF(50, 900, 300, 120 + f * 4));
        list.AddQuad(null, default, new Vector2(30, 880 + f * 6), new Vector2(340, 60), new Color(0.1f, 0.5f, 0.2f));
        list.AddText("成语合成", "SC", 40, new Vector2(60, 930 - f * 3), Color.Black);
        list.PopClip();
        if (f % 3 == 1) list.AddText("+1200", "SC", 30, new Vector2(420, 480 - f * 5), new Color(0.9f, 0.7f, 0.1f));
        list.AddQuad(null, default, new Vector2(600, 1200 - f * 2), new Vector2(60, 80), new Color(0.2f, 0.2f, 0.2f, 0.5f + f * 0.04f));
    }

    [GlFact(NeedsFont = true)]
    public void DrawingOnlyWhatChangedShowsTheSamePictureAsDrawingItWhole()
    {
        DesktopHost? partial = null;
        int frame = 0;
        var stepped = OffscreenRun.Draw((host, list) => Scene(list, frame++), setUp: h => partial = h,
            options: new HostRunOptions { Offscreen = true, FixedStep = true, Frames = Frames });
        var whole = OffscreenRun.Draw((host, list) => Scene(list, Frames - 1));

        // The later frames drew only a part of the canvas ...
        Assert.True(partial!.PixelsDrawn < (long)Frames * 750 * 1334 / 2, $"{partial.PixelsDrawn} pixels drawn over {Frames} frames");
        // ... and the picture is the one a whole draw of the last frame gives.
        int differ = PixelsDiffering(stepped, whole);
        Assert.True(differ == 0, $"{differ} pixels differ from the whole draw");
    }

    // Flakes drifting and turning over a sky and a board of still tiles, a cloud drifting beneath
    // them, a pop-up on the board now and then: long enough for the still layers to be kept apart.
    private static void Snow(DrawList list, int f)
    {
        list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, new Color(0.95f, 0.92f, 0.85f));
        list.AddQuad(null, default, Vector2.Zero, new Vector2(750, 400), new Color(0.4f, 0.6f, 0.9f));
        list.AddQuad(null, default, new Vector2(f * 4.7f % 600, 60), new Vector2(200, 80), new Color(1, 1, 1, 0.8f));
        for (int i = 0; i < 24; i++)
        {
            var at = new Vector2(i % 4 * 180 + 20, 430 + i / 4 * 140);
            list.AddQuad(null, default, at, new Vector2(160, 120), new Color(0.8f, 0.6f, 0.3f));
            list.AddQuad(null, default, at + new Vector2(10, 10), new Vector2(140, 100), new Color(0.2f, 0.5f, 0.3f, 0.6f));
            if (i == 9 && f % 20 < 8) list.AddText("+1200", "SC", 30, at + new Vector2(20, 40 - f % 20 * 4), new Color(0.9f, 0.7f, 0.1f));
        }
        for (int i = 0; i < 40; i++)
            list.AddQuad(null, default, new Vector2(i * 18.3f, (i * 47 + f * 2.3f) % 1300), new Vector2(14, 14),
                new Color(1, 1, 1, 0.7f), f * 0.07f + i, new Vector2(0.5f, 0.5f));
    }

    [GlFact(NeedsFont = true)]
    public void DrawingOverAKeptBaseShowsTheSamePictureAsDrawingItWhole()
    {
        const int frames = 130;
        int frame = 0, kept = 0;
        var stepped = OffscreenRun.Draw((host, list) =>
        {
            kept = Math.Max(kept, host.Renderer?.BaseSteps ?? 0); // what the frame before kept
            Snow(list, frame++);
        }, options: new HostRunOptions { Offscreen = true, FixedStep = true, Frames = frames });
        var whole = OffscreenRun.Draw((host, list) => Snow(list, frames - 1));

        Assert.True(kept > 0, "the still layers were never kept apart");
        int differ = PixelsDiffering(stepped, whole);
        Assert.True(differ == 0, $"{differ} pixels differ from the whole draw");
    }

    // Pixels of the two canvases further apart than rounding in any channel.
    private static int PixelsDiffering(OffscreenRun a, OffscreenRun b)
    {
        int differ = 0;
        for (int y = 0; y < 1334; y++)
            for (int x = 0; x < 750; x++)
            {
                var p = a.Canvas.At(x, y);
                var q = b.Canvas.At(x, y);
                if (Math.Abs(p.R - q.R) > 2 || Math.Abs(p.G - q.G) > 2 || Math.Abs(p.B - q.B) > 2) differ++;
            }
        return differ;
    }
}
