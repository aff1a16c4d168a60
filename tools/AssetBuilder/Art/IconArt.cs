/*
 * Draws the game's icons as vector shapes on a SkiaSharp canvas. Each public method first calls
 * Unit, which maps a 96-unit square onto the sprite, and then paints from back to front, so the
 * order of the draw calls decides what is visible. Closed shapes get their shadow from DropShadow,
 * while Tick and Cross, which are open lines, blur a stroke of their own. Unit's transform stays
 * on the canvas when a method returns, so a caller that goes on drawing must save and restore
 * around the call.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The icons, each drawn on a 96-unit square and scaled to the sprite's size: a dark outline, a
/// lit face and a highlight, so they read on paper and on dark toasts alike.
/// </summary>
public static class IconArt
{
    /// <summary>Maps the 96-unit drawing into the sprite, a little inset and raised so the drop shadow is never cut off.</summary>
    private static void Unit(SKCanvas c, int w, int h)
    {
        // Canvas calls apply to a point in reverse order: it is centred on zero, shrunk to 0.93,
        // moved to (48, 46.5) and last scaled to pixels. In units, y = 0 lands at 1.86 and y = 96
        // at 91.14, which leaves 4.86 free at the bottom for the shadow. The scale has to come
        // first, or the other numbers would count pixels.
        c.Scale(w / 96f, h / 96f);
        c.Translate(48, 46.5f);
        c.Scale(0.93f);
        c.Translate(-48, -48);
    }

    /// <summary>
    /// The offset and blur are in icon units, as this runs after Unit. The path is filled for the
    /// shadow, so it suits closed shapes only.
    /// </summary>
    private static void DropShadow(SKCanvas c, SKPath path) => Shadow(c, path, 0, 3, 2.5f, 0.35f);

    /// <summary>A round gold cash coin with a square hole.</summary>
    public static void Coin(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var disc = Build(b =>
        {
            b.AddCircle(48, 48, 40, SKPathDirection.Clockwise);
            b.AddRect(new SKRect(39, 39, 57, 57), SKPathDirection.CounterClockwise);
            // With the even-odd rule a point inside both circle and square is crossed twice and
            // counts as outside, which cuts the hole.
            b.FillType = SKPathFillType.EvenOdd;
        });
        DropShadow(c, disc);
        // This is a full disc set 3 units lower: it shows as a rim along the bottom edge, and also
        // through the square hole, which therefore looks dark gold instead of transparent.
        using (var p = Fill(GoldDark)) c.DrawCircle(48, 51, 40, p);
        using (var p = Radial(new SKPoint(36, 32), 60, GoldLight, Gold)) c.DrawPath(disc, p);
        using (var p = Stroke(GoldDark, 3)) c.DrawPath(disc, p);
        using (var p = Stroke(Alpha(GoldDark, 0.8f), 2.2f)) c.DrawCircle(48, 48, 31, p);
        // This frame stands 3.5 units outside the hole's edge on every side.
        using (var p = Stroke(Alpha(GoldDark, 0.8f), 2.2f)) c.DrawRect(new SKRect(35.5f, 35.5f, 60.5f, 60.5f), p);
        // Four raised marks round the hole.
        using (var p = Fill(Alpha(GoldDark, 0.85f)))
        {
            // The marks lie between the ring of radius 31 and the frame round the hole. They
            // mirror each other about 48: 19 to 29 on one side becomes 67 to 77 on the other.
            c.DrawRoundRect(new SKRect(44, 19, 52, 29), 2, 2, p);
            c.DrawRoundRect(new SKRect(44, 67, 52, 77), 2, 2, p);
            c.DrawRoundRect(new SKRect(19, 44, 29, 52), 2, 2, p);
            c.DrawRoundRect(new SKRect(67, 44, 77, 52), 2, 2, p);
        }
        using (var p = Stroke(Alpha(SKColors.White, 0.7f), 3.5f))
        {
            // The arc's radius of 34 keeps the shine on the band between the ring at 31 and the
            // coin's edge at 40.
            using var arc = Build(b => b.AddArc(new SKRect(14, 14, 82, 82), 200, 55));
            c.DrawPath(arc, p);
        }
        Sparkle(c, 72, 22, 7, SKColors.White);
    }

    /// <summary>A cut blue gem.</summary>
    public static void Diamond(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var outline = Svg("M28,18 L68,18 L86,38 L48,84 L10,38 Z");
        DropShadow(c, outline);
        // This gradient is the gem's base colour. The facets are translucent layers over it, and
        // the two middle triangles, above and below the line y = 38, get no facet and show it
        // plain.
        using (var p = Linear(new SKPoint(10, 18), new SKPoint(86, 84), new[] { SkyLight, Sky, SkyDark })) c.DrawPath(outline, p);
        // Facets: light on the upper left, dark on the lower right.
        void Facet(string d, SKColor col)
        {
            using var f = Svg(d);
            using var p = Fill(col);
            c.DrawPath(f, p);
        }
        Facet("M28,18 L38,38 L10,38 Z", Alpha(SKColors.White, 0.55f));
        Facet("M28,18 L48,18 L38,38 Z", Alpha(SKColors.White, 0.8f));
        Facet("M48,18 L68,18 L58,38 Z", Alpha(SKColors.White, 0.35f));
        Facet("M68,18 L86,38 L58,38 Z", Alpha(SkyDark, 0.25f));
        Facet("M10,38 L38,38 L48,84 Z", Alpha(SKColors.White, 0.25f));
        Facet("M58,38 L86,38 L48,84 Z", Alpha(SkyDark, 0.45f));
        using (var p = Stroke(Alpha(SkyDark, 0.6f), 1.6f))
        {
            // These seams repeat the corner points of the facets, so moving a facet's corner means
            // moving it here too.
            using var lines = Svg("M10,38 L86,38 M38,38 L48,18 L58,38 M38,38 L48,84 L58,38 M28,18 L38,38 M68,18 L58,38");
            c.DrawPath(lines, p);
        }
        // The outline follows the facets and seams so that it covers their ends along the gem's
        // edge.
        using (var p = Stroke(SkyDark, 3)) c.DrawPath(outline, p);
        Sparkle(c, 30, 26, 8, SKColors.White);
        Sparkle(c, 76, 62, 5, SKColors.White);
    }

    /// <summary>Energy: a lightning bolt.</summary>
    public static void Energy(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var bolt = Svg("M60,5 L14,56 L42,56 L33,91 L84,36 L56,36 L68,5 Z");
        DropShadow(c, bolt);
        using (var p = Linear(new SKPoint(30, 6), new SKPoint(62, 90), new[] { GoldLight, Gold, new SKColor(0xEE, 0x7A, 0x1C) }))
            FillStroke(c, bolt, p, new SKColor(0x9A, 0x4A, 0x08), 3.5f);
        using (var p = Stroke(Alpha(SKColors.White, 0.75f), 3))
        {
            // The shine runs nearly parallel to the bolt's upper left edge, some 5 to 7 units
            // inside it.
            using var shine = Svg("M58,13 L27,49");
            c.DrawPath(shine, p);
        }
    }

    /// <summary>A hint: a glowing light bulb.</summary>
    public static void Hint(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        // The gradient's radius equals the circle's, 44, so the glow reaches its outer colour,
        // given an alpha of 0, right at the rim and shows no edge. It is painted first, behind the
        // bulb and its shadow.
        using (var p = Radial(new SKPoint(48, 38), 44, Alpha(GoldLight, 0.7f), Alpha(GoldLight, 0))) c.DrawCircle(48, 38, 44, p);
        using var bulb = Svg("M48,8 C66,8 78,21 78,37 C78,49 70,55 64,63 L62,68 L34,68 L32,63 C26,55 18,49 18,37 C18,21 30,8 48,8 Z");
        DropShadow(c, bulb);
        using (var p = Radial(new SKPoint(40, 28), 46, new SKColor(0xFF, 0xF6, 0xC8), Gold)) FillStroke(c, bulb, p, GoldDark, 3);
        using (var p = Stroke(new SKColor(0xC0, 0x78, 0x10), 2.5f))
        {
            using var filament = Svg("M40,66 L40,50 L44,44 L48,50 L52,44 L56,50 L56,66");
            c.DrawPath(filament, p);
        }
        using (var p = Stroke(Alpha(SKColors.White, 0.85f), 3.5f))
        {
            using var shine = Build(b => b.AddArc(new SKRect(27, 16, 69, 58), 195, 60));
            c.DrawPath(shine, p);
        }
        // The socket starts at y = 68, where the glass ends, and is drawn later to cover the lower
        // half of the bulb's outline. The lines at 74 and 80 divide its 18 units into three equal
        // threads.
        var baseRect = new SKRect(34, 68, 62, 86);
        using (var p = Vertical(baseRect.Top, baseRect.Bottom, StoneLight, StoneDark)) c.DrawRoundRect(baseRect, 4, 4, p);
        using (var p = Stroke(StoneDark, 2.5f))
        {
            c.DrawRoundRect(baseRect, 4, 4, p);
            c.DrawLine(35, 74, 61, 74, p);
            c.DrawLine(35, 80, 61, 80, p);
        }
        // The contact begins at 85, one unit above the socket's lower edge, so no gap can show
        // between them.
        using (var p = Fill(StoneDark)) c.DrawRoundRect(new SKRect(41, 85, 55, 91), 3, 3, p);
    }

    /// <summary>A butterfly with spotted wings.</summary>
    public static void Butterfly(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        var wingTop = new SKColor(0xF2, 0x8C, 0x3A);
        var wingLow = new SKColor(0xE0, 0x4E, 0x6A);
        var edge = new SKColor(0x5A, 0x22, 0x1A);
        using var upper = Svg("M46,44 C40,22 22,8 12,14 C2,20 6,40 16,48 C24,54 38,52 46,48 Z");
        using var lower = Svg("M46,50 C36,54 22,60 20,72 C18,84 30,88 38,80 C44,74 46,62 47,54 Z");
        // Maps x to 96 - x, a mirror about the centre line: the wing's inner edge at 46 goes to
        // 50.
        var flip = SKMatrix.CreateScaleTranslation(-1, 1, 96, 0);
        // The four wings are joined in one path for the shadow alone; separate translucent shadows
        // would add up and darken wherever their blurs overlap.
        using var all = Build(b =>
        {
            b.AddPath(upper, SKPathAddMode.Append); b.AddPath(lower, SKPathAddMode.Append);
            b.AddPath(upper, in flip, SKPathAddMode.Append); b.AddPath(lower, in flip, SKPathAddMode.Append);
        });
        DropShadow(c, all);
        foreach (var mirror in new[] { false, true })
        {
            c.Save();
            // Gives the same mirror as flip, but through the canvas, so gradients, spots and veins
            // are mirrored along with the wings. The save and restore in each pass keep it away
            // from the body drawn afterwards.
            if (mirror) { c.Translate(96, 0); c.Scale(-1, 1); }
            using (var p = Radial(new SKPoint(40, 40), 40, GoldLight, wingTop)) FillStroke(c, upper, p, edge, 3);
            using (var p = Radial(new SKPoint(42, 56), 32, Gold, wingLow)) FillStroke(c, lower, p, edge, 3);
            using (var p = Fill(Alpha(edge, 0.85f)))
            {
                c.DrawCircle(17, 24, 4, p);
                c.DrawCircle(12, 36, 3, p);
                c.DrawCircle(28, 74, 3.5f, p);
            }
            using (var p = Fill(Cream))
            {
                c.DrawCircle(30, 30, 5, p);
                c.DrawCircle(34, 64, 3.5f, p);
            }
            using (var p = Stroke(Alpha(edge, 0.4f), 1.5f))
            {
                using var veins = Svg("M46,46 C36,36 26,28 18,22 M46,46 C34,44 24,42 14,40 M46,54 C40,62 34,70 30,78");
                c.DrawPath(veins, p);
            }
            c.Restore();
        }
        // The body spans 44.5 to 51.5 and is drawn after both wing pairs, so it hides their inner
        // edges near the middle. A radius of half its width makes the ends fully round.
        using (var p = Fill(Ink)) c.DrawRoundRect(new SKRect(44.5f, 34, 51.5f, 78), 3.5f, 3.5f, p);
        using (var p = Fill(Ink)) c.DrawCircle(48, 32, 5, p);
        using (var p = Stroke(Ink, 2.2f))
        {
            using var ant = Svg("M46,28 C42,18 38,14 32,12 M50,28 C54,18 58,14 64,12");
            c.DrawPath(ant, p);
        }
        // The knobs sit on the end points of the two antenna curves, (32, 12) and (64, 12).
        using (var p = Fill(Ink)) { c.DrawCircle(32, 12, 2.6f, p); c.DrawCircle(64, 12, 2.6f, p); }
    }

    /// <summary>A treasure chest banded with gold, coins showing under the lid.</summary>
    public static void Treasure(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var body = Svg("M12,44 L84,44 L84,82 C84,85 82,87 79,87 L17,87 C14,87 12,85 12,82 Z");
        using var lid = Svg("M12,44 L12,34 C12,20 26,12 48,12 C70,12 84,20 84,34 L84,44 Z");
        // Body and lid meet at y = 44; joined in one path they cast a single shadow without a
        // darker stripe at the seam.
        using var whole = Build(b => { b.AddPath(body, SKPathAddMode.Append); b.AddPath(lid, SKPathAddMode.Append); });
        DropShadow(c, whole);
        // Coins glinting in the gap.
        using (var p = Fill(Gold)) { c.DrawOval(30, 44, 10, 5, p); c.DrawOval(50, 43, 12, 5, p); c.DrawOval(68, 45, 8, 4, p); }
        // Body and lid each have a gradient of their own, so the dark foot of the lid meets the
        // light top of the body at the seam.
        using (var p = Vertical(44, 87, WoodLight, Wood)) FillStroke(c, body, p, WoodDark, 3);
        using (var p = Vertical(12, 44, WoodLight, Wood)) FillStroke(c, lid, p, WoodDark, 3);
        using (var p = Stroke(Alpha(WoodDark, 0.5f), 1.5f))
        {
            c.DrawLine(14, 60, 82, 60, p);
            c.DrawLine(14, 72, 82, 72, p);
            c.DrawLine(18, 28, 78, 28, p);
        }
        // One gradient over the chest's whole height serves the three bands, so they have the same
        // tone wherever they are level. The outline pass below repeats the rectangles, and the two
        // sets must stay equal.
        using (var p = Vertical(12, 87, GoldLight, GoldDark))
        {
            c.DrawRect(new SKRect(22, 13, 30, 86), p);
            c.DrawRect(new SKRect(66, 13, 74, 86), p);
            c.DrawRect(new SKRect(12, 41, 84, 48), p);
        }
        using (var p = Stroke(GoldDark, 1.5f))
        {
            c.DrawRect(new SKRect(22, 13, 30, 86), p);
            c.DrawRect(new SKRect(66, 13, 74, 86), p);
            c.DrawRect(new SKRect(12, 41, 84, 48), p);
        }
        // The lock plate comes after the bands because it sits across the horizontal one, reaching
        // 3 units above it and 10 below.
        var plate = new SKRect(40, 38, 56, 58);
        using (var p = Vertical(plate.Top, plate.Bottom, GoldLight, Gold)) c.DrawRoundRect(plate, 3, 3, p);
        using (var p = Stroke(GoldDark, 2)) c.DrawRoundRect(plate, 3, 3, p);
        using (var p = Fill(WoodDark)) { c.DrawCircle(48, 46, 3, p); c.DrawRect(new SKRect(47, 47, 49, 53), p); }
        using (var p = Stroke(Alpha(SKColors.White, 0.6f), 2.5f))
        {
            using var shine = Svg("M22,22 C28,17 36,15 44,15");
            c.DrawPath(shine, p);
        }
        Sparkle(c, 80, 14, 7, SKColors.White);
    }

    /// <summary>
    /// Builds the check mark from one open path stroked ever narrower. Of the widths 22, 16 and 11,
    /// 3 units of cream and 2.5 of dark jade stay visible on each side; with the widest last, it
    /// would hide the others.
    /// </summary>
    public static void Tick(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var mark = Svg("M14,50 L38,74 L84,24");
        // DropShadow would fill the open path as a triangle, so a stroke is blurred instead, as
        // wide as the cream one it lies under.
        using (var p = Stroke(Alpha(ShadowInk, 0.3f), 22)) { p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f); c.Save(); c.Translate(0, 3); c.DrawPath(mark, p); c.Restore(); }
        using (var p = Stroke(Cream, 22)) c.DrawPath(mark, p);
        using (var p = Stroke(JadeDark, 16)) c.DrawPath(mark, p);
        using (var p = Stroke(Jade, 11)) c.DrawPath(mark, p);
        using (var p = Stroke(Alpha(JadeLight, 0.9f), 3.5f))
        {
            // The highlight is in two pieces with a small break at the corner, and is lifted 2.5
            // units so that it lies towards the upper side of the mark.
            using var hi = Svg("M17,48 L38,69 M40,68 L81,24");
            c.Save(); c.Translate(0, -2.5f); c.DrawPath(hi, p); c.Restore();
        }
    }

    /// <summary>
    /// Layers its strokes as Tick does, over two crossing lines held in one path. Drawn in a single
    /// call, the translucent shadow does not double where the lines cross.
    /// </summary>
    public static void Cross(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var mark = Svg("M22,22 L74,74 M74,22 L22,74");
        using (var p = Stroke(Alpha(ShadowInk, 0.3f), 22)) { p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f); c.Save(); c.Translate(0, 3); c.DrawPath(mark, p); c.Restore(); }
        using (var p = Stroke(Cream, 22)) c.DrawPath(mark, p);
        using (var p = Stroke(SealDark, 16)) c.DrawPath(mark, p);
        using (var p = Stroke(Seal, 11)) c.DrawPath(mark, p);
        using (var p = Stroke(Alpha(SealLight, 0.9f), 3))
        {
            // The second highlight stops at (50, 44), just short of the first one, which passes
            // through (48, 46); the translucent strokes thus barely overlap at the centre.
            using var hi = Svg("M24,22 L72,70 M72,22 L50,44");
            c.Save(); c.Translate(0, -2.5f); c.DrawPath(hi, p); c.Restore();
        }
    }

    public static void Lock(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        // The shackle is a stroke of 13 under one of 7, leaving 3 units of dark edge on each side.
        // Both use the same path text, which must be kept equal. Its legs run down to y = 46 and
        // the body, drawn later from y = 42, hides their ends.
        using (var p = Stroke(StoneDark, 13)) { using var s = Svg("M30,46 L30,32 C30,20 38,12 48,12 C58,12 66,20 66,32 L66,46"); c.DrawPath(s, p); }
        using (var p = Stroke(StoneLight, 7)) { using var s = Svg("M30,46 L30,32 C30,20 38,12 48,12 C58,12 66,20 66,32 L66,46"); c.DrawPath(s, p); }
        using var body = RoundRect(new SKRect(18, 42, 78, 88), 9);
        DropShadow(c, body);
        using (var p = Vertical(42, 88, GoldLight, Gold)) FillStroke(c, body, p, GoldDark, 3);
        using (var p = Fill(Alpha(SKColors.White, 0.35f))) c.DrawRoundRect(new SKRect(23, 46, 73, 58), 6, 6, p);
        using (var p = Fill(WoodDark))
        {
            c.DrawCircle(48, 61, 6.5f, p);
            // The slot starts inside the circle, which reaches down to 67.5, and widens from 6 to
            // 10 units, so together they form one keyhole.
            using var slot = Svg("M45,64 L51,64 L53,78 L43,78 Z");
            c.DrawPath(slot, p);
        }
    }

    public static void Star(SKCanvas c, int w, int h, bool filled)
    {
        Unit(c, w, h);
        // The class name is needed because this class's own Star hides the imported helper. A
        // five-point star reaches 42 units above its centre but only about 34 below, so a centre
        // at y = 51 spans 9 to 85 and looks centred in the square.
        using var star = Gfx.Star(48, 51, 42, 19, 5);
        DropShadow(c, star);
        // The flag picks the material: a false value still paints a solid star, in stone colours
        // and without the inner glow and sparkle.
        if (filled)
        {
            using var p = Radial(new SKPoint(40, 36), 50, GoldLight, Gold);
            FillStroke(c, star, p, GoldDark, 3.5f);
            using var inner = Gfx.Star(48, 51, 26, 12, 5);
            using var hi = Fill(Alpha(SKColors.White, 0.28f));
            c.DrawPath(inner, hi);
            Sparkle(c, 34, 30, 6, SKColors.White);
        }
        else
        {
            using var p = Vertical(9, 90, StoneLight, Stone);
            FillStroke(c, star, p, StoneDark, 3.5f);
        }
    }

    /// <summary>A chunky arrow pointing right (rotate it for other directions).</summary>
    public static void Arrow(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        // The arrow is symmetrical about y = 48: the shaft spans 36 to 60 and the head 16 to 80,
        // the range the fill's gradient uses.
        using var arrow = Svg("M12,36 L50,36 L50,16 L86,48 L50,80 L50,60 L12,60 C9,60 8,58 8,56 L8,40 C8,38 9,36 12,36 Z");
        DropShadow(c, arrow);
        // The cream stroke reaches 3.5 units beyond the edge and the dark outline drawn over it
        // 1.5, so a light border of 2 units remains and sets the arrow off from a dark background.
        using (var p = Stroke(Cream, 7)) c.DrawPath(arrow, p);
        using (var p = Vertical(16, 80, SealLight, Seal)) FillStroke(c, arrow, p, SealDark, 3);
        // The shine follows the shaft 5 units below its top edge, then turns up along the back of
        // the head.
        using (var p = Stroke(Alpha(SKColors.White, 0.5f), 2.5f)) { using var hi = Svg("M14,41 L54,41 L54,26"); c.DrawPath(hi, p); }
    }
}
