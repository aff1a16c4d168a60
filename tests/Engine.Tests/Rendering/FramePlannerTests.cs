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
