using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>What of a frame reaches the canvas: only what can be seen and what changed, by at least half a pixel.</summary>
public class FramePlannerTests
{
    private sealed class Tex : ITexture
    {
        public int Width => 64;
        public int Height => 64;
    }

    private static readonly Tex Sky = new(), Cloud = new(), Finger = new();
    private static readonly Color Paper = new(0.95f, 0.92f, 0.85f);
    private const float Scale = 870f / 1334f; // the default window's pixels per logical unit

    // A screen: the paper, a sky picture, a row of sprites, a clipped list with a text, and what
    // the case adds on top; frame f moves what the case moves.
    private static DrawList Screen(string scene, int f)
    {
        var list = new DrawList();
        list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, Paper);
        list.AddQuad(Sky, new RectI(0, 0, 64, 64), Vector2.Zero, new Vector2(750, 360), Color.White);
        for (int i = 0; i < 6; i++) list.AddQuad(Cloud, new RectI(0, 0, 8, 8), new Vector2(40 + i * 110, 500), new Vector2(90, 90), Color.White);
        list.PushClip(new RectF(0, 700, 750, 300));
        list.AddText("成语合成", "SC", 40, new Vector2(100, 720), Color.Black);
        list.PopClip();
        switch (scene)
        {
            case "cloud drifts an eighth of a pixel":
                list.AddQuad(Cloud, new RectI(0, 0, 8, 8), new Vector2(200 + f * 0.12f / Scale, 80), new Vector2(180, 80), Color.White);
                break;
            case "finger moves":
                list.AddQuad(Finger, new RectI(0, 0, 8, 8), new Vector2(300, 1100 + f * 3), new Vector2(60, 80), Color.White);
                break;
            case "snow above the top edge":
                list.AddQuad(Cloud, new RectI(0, 0, 2, 2), new Vector2(100 + f, -40 + f * 0.2f), new Vector2(12, 12), Color.White);
                break;
            case "menu moves beneath an opaque page":
                list.AddQuad(Finger, new RectI(0, 0, 8, 8), new Vector2(300 + f * 5, 600), new Vector2(60, 80), Color.White);
                list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, Paper);
                list.AddText("页面", "SC", 40, new Vector2(100, 100), Color.Black);
                break;
            case "menu moves beneath a dimmed page":
                list.AddQuad(Finger, new RectI(0, 0, 8, 8), new Vector2(300 + f * 5, 600), new Vector2(60, 80), Color.White);
                list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, new Color(0, 0, 0, 0.8f));
                break;
            case "a pop-up comes and goes":
                if (f % 2 == 1) list.AddText("+120", "SC", 30, new Vector2(420, 470), Color.White);
                list.AddQuad(Finger, new RectI(0, 0, 8, 8), new Vector2(600, 1200), new Vector2(60, 80), Color.White);
                break;
        }
        return list;
    }

    // Scene; frames drawn of the 10 after the first; most of the window's pixels one of them draws (a share).
    private static readonly (string Scene, int Drawn, double MaxShare)[] Cases =
    {
        ("still", 0, 0),
        ("cloud drifts an eighth of a pixel", 2, 0.08), // every fifth frame it has moved half a pixel
        ("finger moves", 10, 0.05),
        ("snow above the top edge", 0, 0),
        ("menu moves beneath an opaque page", 0, 0),
        ("menu moves beneath a dimmed page", 10, 0.08),
        ("a pop-up comes and goes", 10, 0.08),
    };

    [Fact]
    public void OnlyWhatCanBeSeenAndChangedIsDrawn()
    {
        foreach (var (scene, drawn, maxShare) in Cases)
        {
            var planner = new FramePlanner(App.CanvasSize) { PixelScale = Scale };
            Assert.True(planner.Plan(Screen(scene, 0)), $"{scene}: the first frame draws");
            Assert.True(planner.FullRedraw, $"{scene}: the first frame draws everything");
            int frames = 0;
            double share = 0;
            for (int f = 1; f <= 10; f++)
            {
                if (!planner.Plan(Screen(scene, f))) continue;
                frames++;
                share = Math.Max(share, planner.Last.Pixels / (App.CanvasSize.X * App.CanvasSize.Y * Scale * Scale));
            }
            Assert.True(drawn == frames, $"{scene}: {frames} frames drawn, expected {drawn}");
            Assert.True(share <= maxShare, $"{scene}: a frame drew {share:P1} of the window's pixels");
        }
    }

    [Fact]
    public void NothingBeneathAnOpaquePageIsKept()
    {
        var planner = new FramePlanner(App.CanvasSize);
        planner.Plan(Screen("menu moves beneath an opaque page", 0));
        // The page's paper and its text; the menu under it is gone.
        Assert.Equal(2, planner.Visible.Length);
        Assert.Equal(DrawKind.Text, planner.Visible[1].Command.Kind);
    }

    [Fact]
    public void AChangedClipRedrawsWhatItHolds()
    {
        var planner = new FramePlanner(App.CanvasSize);
        var a = new DrawList();
        a.PushClip(new RectF(0, 0, 100, 100));
        a.AddQuad(null, default, new Vector2(0, 0), new Vector2(400, 400), Color.White);
        a.PopClip();
        planner.Plan(a);
        var b = new DrawList();
        b.PushClip(new RectF(0, 0, 200, 100));
        b.AddQuad(null, default, new Vector2(0, 0), new Vector2(400, 400), Color.White);
        b.PopClip();
        Assert.True(planner.Plan(b));
        var dirty = Assert.Single(planner.Dirty);
        Assert.True(dirty.X <= 0 && dirty.XMax >= 200 && dirty.YMax >= 100 && dirty.YMax <= 110, $"{dirty}");
    }
}

/// <summary>
/// The kept base picture: what moves over still layers is drawn over a copy of them, and the canvas
/// with its base always shows what drawing the frame whole shows.
/// </summary>
public class FramePlannerBaseTests
{
    private sealed class Tex : ITexture
    {
        public int Width => 64;
        public int Height => 64;
    }

    private static readonly Tex Sky = new(), Board = new(), Flake = new();

    // A sky, a board of many still tiles, and flakes drifting over the sky on top of it all.
    private static DrawList Snow(int f)
    {
        var list = new DrawList();
        list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, Color.White);
        list.AddQuad(Sky, new RectI(0, 0, 64, 64), Vector2.Zero, new Vector2(750, 400), Color.White);
        for (int i = 0; i < 40; i++)
            list.AddQuad(Board, new RectI(i % 8 * 8, 0, 8, 8), new Vector2(i % 8 * 90, i / 8 * 70), new Vector2(120, 100), new Color(1, 1, 1, 0.9f));
        for (int i = 0; i < 30; i++)
            list.AddQuad(Flake, new RectI(0, 0, 8, 8), new Vector2(i * 25, (i * 37 + f * 2) % 400), new Vector2(14, 14), new Color(1, 1, 1, 0.7f), f * 0.05f + i);
        return list;
    }

    [Fact]
    public void WhatMovesOverStillLayersIsDrawnOverACopyOfThem()
    {
        var planner = new FramePlanner(App.CanvasSize) { PixelScale = 870f / 1334f };
        planner.Plan(Snow(0));
        long before = 0, after = 0;
        for (int f = 1; f <= 100; f++)
        {
            planner.Plan(Snow(f));
            if (f <= 10) before += planner.Last.Pixels;
            if (f > 90) after += planner.Last.Pixels;
        }
        // The base ends at the first flake: the sky and the board are kept, not drawn again under each flake.
        Assert.Equal(42, planner.Split);
        Assert.DoesNotContain(planner.Visible[..planner.Split].ToArray(), s => ReferenceEquals(s.Command.Texture, Flake));
        Assert.True(after < before * 0.5, $"{after / 10} pixels a frame over the base, {before / 10} before it was kept");
    }

    // A model of the two pictures at a tenth of the logical size: each target pixel keeps the steps
    // covering its centre, in order. Drawing a rectangle of the base puts there the base steps covering
    // each pixel; one of the canvas, the base's list (or none: paper) and then the steps above.
    private const float Scale = 0.1f;
    private const int W = 75, H = 134;

    private static List<DrawCommand> Covering(ReadOnlySpan<FramePlanner.Step> steps, int x, int y, List<DrawCommand>? under = null)
    {
        var list = under == null ? new List<DrawCommand>() : new List<DrawCommand>(under);
        float cx = (x + 0.5f) / Scale, cy = (y + 0.5f) / Scale;
        foreach (var s in steps)
            if (s.Command.Kind is DrawKind.Quad or DrawKind.Text
                && cx >= s.Bounds.X && cx < s.Bounds.XMax && cy >= s.Bounds.Y && cy < s.Bounds.YMax)
                list.Add(s.Command);
        return list;
    }

    private static void Paint(IReadOnlyList<RectF> rects, Action<int, int> pixel)
    {
        foreach (var r in rects)
        {
            int x0 = Math.Max(0, (int)MathF.Floor(r.X * Scale)), y0 = Math.Max(0, (int)MathF.Floor(r.Y * Scale));
            int x1 = Math.Min(W, (int)MathF.Ceiling(r.XMax * Scale)), y1 = Math.Min(H, (int)MathF.Ceiling(r.YMax * Scale));
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) pixel(x, y);
        }
    }

    // Things move, appear and go at every depth: a cloud low down, a tile that changes now and then,
    // a pop-up in the middle, a clip scrolled now and then, flakes over the board whose number changes; later the
    // flakes stop and a tile moves, so the base's end moves more than once.
    private static DrawList Busy(int f)
    {
        var list = new DrawList();
        list.AddQuad(null, default, Vector2.Zero, App.CanvasSize, Color.White);
        list.AddQuad(Sky, new RectI(0, 0, 64, 64), Vector2.Zero, new Vector2(750, 400), Color.White);
        list.AddQuad(Sky, new RectI(0, 0, 8, 8), new Vector2(f < 70 ? 100 + f * 3 : 310, 60), new Vector2(180, 80), Color.White);
        for (int i = 0; i < 16; i++)
        {
            var tint = i == 5 && f / 15 % 2 == 1 ? new Color(1, 0.5f, 0.5f) : Color.White;
            float dx = f >= 70 ? (f - 70) * 11 : 0;
            var at = new Vector2(i % 4 * 180 + (i == 9 ? dx : 0), 420 + i / 4 * 150);
            // A slot, its character and its badge.
            list.AddQuad(Board, new RectI(i * 4, 0, 4, 4), at, new Vector2(160, 140), tint);
            list.AddQuad(Board, new RectI(i * 4, 4, 4, 4), at + new Vector2(10, 10), new Vector2(140, 120), new Color(1, 1, 1, 0.8f));
            list.AddQuad(Board, new RectI(i * 4, 8, 4, 4), at + new Vector2(20, 20), new Vector2(120, 100), new Color(1, 1, 1, 0.8f));
            if (i == 8 && f % 7 < 3) list.AddText("+120", "SC", 30, new Vector2(200, 700 - f % 7 * 20), Color.Black);
        }
        list.PushClip(new RectF(0, 1050, 750, 200));
        for (int i = 0; i < 4; i++) list.AddQuad(Board, new RectI(0, 0, 4, 4), new Vector2(i * 200 - f / 10 * 15, 1080), new Vector2(150, 120), Color.White);
        list.PopClip();
        int flakes = f < 70 ? 10 + f % 5 : 0;
        for (int i = 0; i < flakes; i++)
            list.AddQuad(Flake, new RectI(0, 0, 8, 8), new Vector2(i * 70 + 10, 420 + (i * 53 + f * 9) % 560), new Vector2(20, 20), new Color(1, 1, 1, 0.7f), f * 0.1f);
        list.AddQuad(Flake, new RectI(0, 0, 8, 8), new Vector2(600, 1270), new Vector2(60 + f % 10 * 4, 40), Color.White);
        return list;
    }

    [Fact]
    public void TheCanvasAndItsBaseAlwaysShowWhatAWholeDrawShows()
    {
        var planner = new FramePlanner(App.CanvasSize) { PixelScale = Scale };
        var canvas = new List<DrawCommand>[W * H];
        var kept = new List<DrawCommand>[W * H];
        var splits = new HashSet<int>();
        for (int f = 0; f < 120; f++)
        {
            if (planner.Plan(Busy(f)))
            {
                var steps = planner.Visible;
                int split = planner.Split;
                splits.Add(split);
                Paint(planner.BaseDirty, (x, y) => kept[y * W + x] = Covering(planner.Visible[..split], x, y));
                Paint(planner.Dirty, (x, y) => canvas[y * W + x] = Covering(planner.Visible[split..], x, y, split > 0 ? kept[y * W + x] : null));
            }
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    var want = Covering(planner.Visible, x, y);
                    var have = canvas[y * W + x];
                    Assert.True(have.Count == want.Count && have.Zip(want).All(p => DrawList.Same(p.First, p.Second)),
                        $"frame {f}, base ending at {planner.Split}: pixel {x},{y} shows {have.Count} steps, a whole draw {want.Count}");
                }
        }
        Assert.True(splits.Count(s => s > 0) >= 2, $"the base ended at {string.Join(", ", splits)}");
    }
}
