/*
 * Draws small lists of quads and text through the real renderer off screen, then checks single
 * pixels and whole areas of the canvas. Most tests hand OffscreenRun.Draw a callback that fills
 * the draw list, and read the result from the run's Canvas. Textures are loaded in a set-up
 * callback, as they need the running host. The last test drives a host and its renderer directly
 * instead, because it measures memory and not pixels. Expected positions are worked out by hand
 * from canvas coordinates, with y growing downwards.
 */
using System.Numerics;
using Desktop.Fonts;
using Desktop.Rendering;
using Desktop.Tests.Support;
using Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Tests.Rendering;

/// <summary>
/// Shares the "GL" collection with the other renderer tests, so xUnit runs them one after another
/// and not in parallel.
/// </summary>
[Collection("GL")]
public class DesktopRendererTests
{
    /// <summary>
    /// Expected wherever nothing was drawn.
    /// </summary>
    private static readonly XnaColor Paper = DesktopRenderer.PaperColor;
    /// <summary>
    /// The same red twice: the engine's colour takes channels from 0 to 1, the one read back from
    /// the canvas 0 to 255.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0);
    private static readonly XnaColor XRed = new(255, 0, 0);

    [GlFact]
    public void SolidQuadCoversExactlyItsRectangle()
    {
        var run = OffscreenRun.Draw((_, list) => list.AddQuad(null, default, new Vector2(50, 60), new Vector2(100, 80), Red));
        var c = run.Canvas;

        // CountNot allows 3 per channel, so 0 means that all 100 x 80 pixels are red within
        // rounding.
        Assert.Equal(0, c.CountNot(XRed, 50, 60, 100, 80));
        // The quad ends before x = 50 + 100 = 150 and y = 60 + 80 = 140, so strips that start
        // there or stop at y = 60 catch an overrun of a single pixel.
        Assert.Equal(0, c.CountNot(Paper, 40, 50, 120, 10));   // the rows above
        Assert.Equal(0, c.CountNot(Paper, 150, 60, 10, 80));   // the columns right of it
        Assert.Equal(0, c.CountNot(Paper, 40, 140, 120, 10));  // the rows below
    }

    [GlFact]
    public void UnchangedFrameKeepsThePreviousPicture()
    {
        int frame = 0;
        var run = OffscreenRun.Draw((_, list) =>
            {
                // Frames 2 and 3 add nothing and return false, so the red found at the end can
                // only come from frame 1.
                if (++frame > 1) return false;
                list.AddQuad(null, default, new Vector2(50, 60), new Vector2(100, 80), Red);
                return true;
            },
            options: new Desktop.Hosting.HostRunOptions { Offscreen = true, FixedStep = true, Frames = 3 });

        // Frames that report no change still count towards the run's total.
        Assert.Equal(3, run.Frames);
        Assert.Equal(XRed, run.Canvas.At(100, 100));
    }

    [GlFact]
    public void RotationTurnsClockwiseAboutTheOrigin()
    {
        // A 200 x 20 bar turned 30 degrees about its centre: its right end dips below the centre line.
        var run = OffscreenRun.Draw((_, list) =>
            list.AddQuad(null, default, new Vector2(275, 690), new Vector2(200, 20), Red, MathF.PI / 6, new Vector2(0.5f, 0.5f)));
        var c = run.Canvas;

        // The position is the top left corner before turning and the origin a fraction of the
        // size, so the pivot is (275 + 100, 690 + 10) = (375, 700).
        Assert.Equal(XRed, c.At(375, 700));
        // A point 80 px along the bar lies at 80 cos 30 = 69 across and 80 sin 30 = 40 down.
        Assert.Equal(XRed, c.At(375 + 69, 700 + 40));
        Assert.Equal(XRed, c.At(375 - 69, 700 - 40));
        // The mirrored point would be red if the bar turned the other way.
        Assert.Equal(Paper, c.At(375 + 69, 700 - 40));
        // 95 px from the centre is inside the unturned bar, whose half length is 100, so this
        // fails if the rotation is ignored.
        Assert.Equal(Paper, c.At(375 + 95, 700));
    }

    [GlFact]
    public void TranslucentColourBlendsOverWhatIsBelow()
    {
        var run = OffscreenRun.Draw((_, list) =>
        {
            list.AddQuad(null, default, new Vector2(0, 0), new Vector2(100, 100), Color.Black);
            list.AddQuad(null, default, new Vector2(0, 0), new Vector2(100, 100), Color.White.WithAlpha(0.5f));
        });

        var p = run.Canvas.At(50, 50);
        // Half white over black is about 255 / 2 = 127.5; the range leaves room for rounding.
        Assert.InRange(p.R, 124, 132);
        Assert.Equal(p.R, p.G);
        Assert.Equal(p.R, p.B);
    }

    [GlFact]
    public void NineSlicePiecesComeFromTheirAtlasRegions()
    {
        // A 16 x 12 atlas: nine 4 x 4 opaque swatches, and a half-transparent red one at the right.
        var swatches = new XnaColor[9];
        // Red alone differs by 25 between neighbouring swatches, far over Near's tolerance of 3,
        // so a piece taken from the wrong region is noticed.
        for (int i = 0; i < 9; i++) swatches[i] = new XnaColor(30 + 25 * i, 200 - 20 * i, (i * 70) % 256);
        var rgba = new byte[16 * 12 * 4];
        for (int y = 0; y < 12; y++)
        for (int x = 0; x < 16; x++)
        {
            // Swatches are numbered by rows: x = 9, y = 5 gives 5 / 4 * 3 + 9 / 4 = 3 + 2 = 5.
            // Below the red one the right column is fully transparent.
            var col = x < 12 ? swatches[y / 4 * 3 + x / 4] : y < 4 ? new XnaColor(255, 0, 0, 128) : new XnaColor(0, 0, 0, 0);
            int o = (y * 16 + x) * 4;
            rgba[o] = col.R; rgba[o + 1] = col.G; rgba[o + 2] = col.B; rgba[o + 3] = col.A;
        }
        // The process id keeps test runs going on at the same time from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), $"desktop-tests-atlas-{Environment.ProcessId}.png");
        PngFile.Write(file, 16, 12, rgba);
        // Filled by the set-up callback and captured by the draw callback, which needs it loaded.
        ITexture? atlas = null;

        // The panel: corners 40 px, edges and middle stretched, as a bordered sprite is drawn.
        float[] xs = { 100, 140, 360, 400 }, ys = { 200, 240, 360, 400 };
        var run = OffscreenRun.Draw(
            (_, list) =>
            {
                // Each piece spans two neighbouring edges, so the middle one stretches 4 x 4
                // texels to 220 x 120 px.
                for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++)
                    list.AddQuad(atlas, new RectI(col * 4, row * 4, 4, 4), new Vector2(xs[col], ys[row]),
                        new Vector2(xs[col + 1] - xs[col], ys[row + 1] - ys[row]), Color.White);
                list.AddQuad(atlas, new RectI(12, 0, 4, 4), new Vector2(500, 200), new Vector2(80, 80), Color.White);
            },
            host => atlas = host.App.RequireService<ITextureLoader>().Load(file),
            tearDown: () => (atlas as IDisposable)?.Dispose());
        File.Delete(file);
        var c = run.Canvas;

        Assert.NotNull(atlas);
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            // Samples the centre of each piece, away from its seams; the middle one is read at
            // (250, 300).
            int cx = (int)((xs[col] + xs[col + 1]) / 2), cy = (int)((ys[row] + ys[row + 1]) / 2);
            Assert.True(CanvasPixels.Near(swatches[row * 3 + col], c.At(cx, cy)), $"piece {row},{col} is {c.At(cx, cy)}");
        }
        // The panel covers x from 100 to 399, so 99 and 400 are the first columns outside it.
        Assert.Equal(Paper, c.At(99, 300));
        Assert.Equal(Paper, c.At(400, 300));
        // Loaded textures are premultiplied: half red over paper, not red washed out to white.
        var blended = c.At(540, 240);
        // Alpha 128 of 255 is just over a half, which the slack of 3 covers along with rounding.
        Assert.InRange(blended.R, (Paper.R + 255) / 2 - 3, (Paper.R + 255) / 2 + 3);
        Assert.InRange(blended.G, Paper.G / 2 - 3, Paper.G / 2 + 3);
    }

    [GlFact]
    public void ClipsNestAndNothingIsDrawnOutsideThem()
    {
        var blue = new Color(0, 0, 1);
        var green = new Color(0, 1, 0);
        var run = OffscreenRun.Draw((_, list) =>
        {
            list.PushClip(new RectF(200, 300, 200, 150));
            list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, blue);
            // Reaches beyond the outer clip to the right and below, so only their overlap, x 300
            // to 399 and y 350 to 449, may turn green.
            list.PushClip(new RectF(300, 350, 300, 300));
            list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, green);
            list.PopClip();
            // Starts outside the outer clip: of this square only x 200 to 249 and y 300 to 349 may
            // show.
            list.AddQuad(null, default, new Vector2(150, 250), new Vector2(100, 100), Red);
            list.PopClip();
            list.AddQuad(null, default, new Vector2(0, 1200), new Vector2(50, 50), Red);
        });
        var c = run.Canvas;

        Assert.Equal(new XnaColor(0, 0, 255), c.At(250, 400));
        Assert.Equal(new XnaColor(0, 255, 0), c.At(350, 400));   // inside both clips
        // The last pixel of the overlap, at its bottom right corner.
        Assert.Equal(new XnaColor(0, 255, 0), c.At(399, 449));
        Assert.Equal(XRed, c.At(225, 325));                      // back in the outer clip only
        Assert.Equal(XRed, c.At(25, 1225));                      // after the last clip closed
        // Four areas surround the outer clip. The one below stops at row 1200, where the unclipped
        // red square begins.
        int outside = c.CountNot(Paper, 0, 0, 750, 300) + c.CountNot(Paper, 0, 450, 750, 750) +
                      c.CountNot(Paper, 0, 300, 200, 150) + c.CountNot(Paper, 400, 300, 350, 150);
        Assert.Equal(0, outside);
    }

    [GlFact(NeedsFont = true)]
    public void TextOfEveryFaceInksInsideItsLineBox()
    {
        // Its channels add up to about 59, well under the 270 below which CanvasPixels counts a
        // pixel as dark.
        var ink = new Color(0.1f, 0.08f, 0.05f);
        (string Face, string Text, Vector2 At)[] lines =
        {
            ("SC", "成语合成记", new Vector2(40, 100)),
            ("TC", "成語體記", new Vector2(40, 250)),
            ("JP", "あいうえお", new Vector2(40, 400)),
            ("KR", "한국어사자", new Vector2(40, 550)),
        };
        // Measured inside the draw callback, where the host's fonts are at hand, and checked after
        // the run.
        var boxes = new (float W, float H)[lines.Length];
        var run = OffscreenRun.Draw((host, list) =>
        {
            for (int i = 0; i < lines.Length; i++)
            {
                list.AddText(lines[i].Text, lines[i].Face, 48, lines[i].At, ink);
                boxes[i] = (host.Fonts!.MeasureWidth(lines[i].Face, 48, lines[i].Text), host.Fonts.LineHeight(lines[i].Face, 48));
            }
        });
        var c = run.Canvas;

        for (int i = 0; i < lines.Length; i++)
        {
            var (x, y) = ((int)lines[i].At.X, (int)lines[i].At.Y);
            var (w, h) = ((int)MathF.Ceiling(boxes[i].W), (int)MathF.Ceiling(boxes[i].H));
            // Searches 20 px beyond the box on each side, so that ink spilling out is found and
            // not cut off.
            var all = c.Ink(x - 20, y - 20, w + 40, h + 40);
            // Comes before the bounds, since without ink Ink returns int.MaxValue and -1 for them.
            Assert.True(all.Count > w * h / 20, $"{lines[i].Face}: only {all.Count} dark pixels");
            // Everything the text inked lies in its measured line box (a pixel of slack for antialiasing).
            Assert.InRange(all.X0, x - 1, x + w);
            Assert.InRange(all.X1, x, x + w + 1);
            Assert.InRange(all.Y0, y - 1, y + h);
            Assert.InRange(all.Y1, y, y + h + 1);
            // Glyphs fill most of the box, not a corner of it.
            Assert.True(all.X1 - all.X0 > w * 0.8f && all.Y1 - all.Y0 > h * 0.5f, $"{lines[i].Face}: ink {all} in {w}x{h}");
        }
    }

    [GlFact]
    public void ScreenshotIsTheCanvasAsPng()
    {
        var file = Path.Combine(Path.GetTempPath(), $"desktop-tests-shot-{Environment.ProcessId}.png");
        var run = OffscreenRun.Draw((_, list) => list.AddQuad(null, default, new Vector2(10, 20), new Vector2(30, 40), Red),
            options: new Desktop.Hosting.HostRunOptions { Offscreen = true, FixedStep = true, Frames = 2, Screenshot = file });

        // Decoded by a separate library, so the check doesn't depend on the project's own PNG
        // code.
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        File.Delete(file);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal((750, 1334), (image.Width, image.Height));
        // One point inside the quad and two on bare paper near opposite corners.
        foreach (var (x, y) in new[] { (20, 30), (5, 5), (700, 1300) })
        {
            var p = run.Canvas.At(x, y);
            // Four bytes per pixel, rows from the top: (20, 30) is at (30 * 750 + 20) * 4 = 90080.
            int o = (y * image.Width + x) * 4;
            Assert.Equal((p.R, p.G, p.B), (image.Data[o], image.Data[o + 1], image.Data[o + 2]));
        }
        // Without this, two equally blank pictures would pass.
        Assert.Equal(XRed, run.Canvas.At(20, 30));
    }

    [GlFact(NeedsFont = true)]
    public void DrawingAFrameAllocatesNothingOnceWarm()
    {
        // The allocation counter covers only the calling thread, so warm-up and measured draws run
        // in the same callback.
        long allocated = GlThread.Run(() =>
        {
            using var app = new App(EngineClock.Manual(new DateTime(2024, 1, 1)));
            using var host = Desktop.Hosting.DesktopHost.Create(app, new Desktop.Hosting.HostRunOptions { Offscreen = true, FixedStep = true, Frames = 1 });
            host.RunHost();
            var list = new DrawList();
            for (int i = 0; i < 50; i++)
            {
                list.AddQuad(null, default, new Vector2(i * 10, i * 20), new Vector2(40, 30), Red, i * 0.1f, new Vector2(0.5f, 0.5f));
                // Pushed at 0, 10 up to 40 and popped at 9, 19 up to 49, so each clip holds ten
                // rounds and the list ends balanced.
                if (i % 10 == 0) list.PushClip(new RectF(0, 0, 400, 800));
                list.AddText("成语合成记", i % 2 == 0 ? "SC" : "", 20 + i % 3, new Vector2(20, i * 24), Color.Black, 0.1f, new Vector2(1.2f, 1));
                if (i % 10 == 9) list.PopClip();
            }
            // Two draws outside the measurement take the one-time allocations.
            host.Renderer!.Draw(list);
            host.Renderer.Draw(list);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The same list again, so anything allocated per frame adds up over five draws.
            for (int i = 0; i < 5; i++) host.Renderer.Draw(list);
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            app.Dispose();
            return used;
        });

        Assert.Equal(0, allocated);
    }
}
