using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The tutorial overlay's sprites: the pointing hand up and down (tip at the top or bottom
/// centre), the paper box of its bottom text and the bubble of its hint, whose tail sits near the
/// left edge where the page anchors it.
/// </summary>
public static class GuideRecipes
{
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("img_guide_finger_2", Recipes.Common, 110, 140, Border.None, (c, w, h) => Hand(c, w, h, down: false)),
        new("vd_finger", Recipes.Common, 110, 140, Border.None, (c, w, h) => Hand(c, w, h, down: true)),
        new("guide_box", Recipes.Common, 128, 96, new(36, 36, 36, 34), Box),
        new("guide_bubble", Recipes.Common, 128, 112, new(60, 40, 30, 30), Bubble),
    ];

    /// <summary>A hand with the index finger straight up (or, turned over, down), its tip at the edge's centre.</summary>
    private static void Hand(SKCanvas c, int w, int h, bool down)
    {
        c.Scale(w / 110f, h / 140f);
        if (down)
        {
            c.Translate(0, 140);
            c.Scale(1, -1);
        }
        using var hand = Svg("M46,20 C46,5 64,5 64,20 L64,62 C66,54 78,54 80,62 C82,56 94,58 94,68 L94,102 C94,122 80,134 62,134 L54,134 C40,134 32,126 28,116 L14,92 C10,84 20,78 26,84 L46,104 Z");
        Shadow(c, hand, 2, down ? -4 : 4, 3f, 0.45f);
        using (var p = Linear(new SKPoint(20, 10), new SKPoint(80, 134), [Cream, PaperMid])) FillStroke(c, hand, p, InkSoft, 4f);
        using (var p = Stroke(Alpha(InkSoft, 0.6f), 2.5f))
        {
            using var knuckles = Svg("M64,66 L64,80 M80,66 L80,80 M50,30 L60,30");
            c.DrawPath(knuckles, p);
        }
        // A red dot at the tip says where it presses.
        using (var p = Fill(Alpha(Seal, 0.85f))) c.DrawCircle(55, 12, 4.5f, p);
    }

    /// <summary>Light paper with a red edge: the bottom text box.</summary>
    private static void Box(SKCanvas c, int w, int h)
    {
        const float radius = 22;
        var face = new SKRect(6, 5, w - 6, h - 10);
        Shadow(c, new SKRect(8, 10, w - 8, h - 4), radius, 4, 0.45f);
        using (var p = Vertical(face.Top, face.Bottom, PaperLight, Paper)) c.DrawRoundRect(face, radius, radius, p);
        using (var p = Stroke(Seal, 3)) c.DrawRoundRect(Inset(face, 1.5f), radius - 1, radius - 1, p);
        using (var p = Stroke(Alpha(Seal, 0.35f), 1.5f)) c.DrawRoundRect(Inset(face, 7), radius - 6, radius - 6, p);
    }

    /// <summary>A paper bubble whose tail points down from near its left edge.</summary>
    private static void Bubble(SKCanvas c, int w, int h)
    {
        const float radius = 20;
        var face = new SKRect(4, 4, w - 4, h - 28);
        using var shape = Build(b =>
        {
            b.AddRoundRect(face, radius, radius, SKPathDirection.Clockwise);
        });
        using var tail = Svg("M22," + (h - 30) + " L13," + (h - 3) + " L44," + (h - 30) + " Z");
        using var all = shape.Op(tail, SKPathOp.Union) ?? shape;
        Shadow(c, all, 0, 3, 3f, 0.4f);
        using (var p = Vertical(face.Top, face.Bottom, PaperLight, Paper)) FillStroke(c, all, p, Seal, 3);
    }

    private static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);
}
