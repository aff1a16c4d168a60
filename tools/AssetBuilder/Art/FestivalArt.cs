/*
 * Draws the winter and New Year sprites in two coordinate styles. Single objects and heads scale
 * the canvas to a 96-unit square, while scenes, strips, the slot and the snowflake use fractions
 * of the width and height with some fixed pixel sizes. Shapes are painted from back to front, so
 * the order of statements decides what covers what. Lantern, Cloud, Hill, PineTree and Roof are
 * shared pieces that leave the canvas matrix alone. The 96-unit drawings do not undo their scale,
 * so the caller must restore the canvas before using it again.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// Seasonal dressing: winter (snow, a snowman, holly and bells, night skies) and the New Year
/// (red lanterns, gold clouds, a child in festive red). Same outlines and soft shadows as the rest.
/// </summary>
public static class FestivalArt
{
    private static readonly SKColor Night = new(0x1B, 0x2A, 0x4A);
    private static readonly SKColor NightLight = new(0x3B, 0x5E, 0x8C);
    private static readonly SKColor Snow = new(0xF7, 0xFB, 0xFF);
    /// <summary>
    /// The dark end of the snow gradients, and also the far hill and the outline of the winter
    /// hat's trim, so changing it shifts them together.
    /// </summary>
    private static readonly SKColor SnowShade = new(0xC9, 0xD9, 0xEA);
    private static readonly SKColor Pine = new(0x1F, 0x5E, 0x3A);

    public static void Snowflake(SKCanvas c, int w, int h)
    {
        // The glow keeps 3 px clear at the left and right. Its radius ignores the height, so the
        // sprite should be at least as tall as it is wide.
        float cx = w / 2f, cy = h / 2f, r = w / 2f - 3;
        using (var p = Radial(new SKPoint(cx, cy), r, Alpha(SKColors.White, 0.9f), Alpha(SKColors.White, 0))) c.DrawCircle(cx, cy, r, p);
        using var p2 = Stroke(SKColors.White, 2);
        for (int i = 0; i < 3; i++)
        {
            // Angles of 0, 60 and 120 degrees are enough for six arms, because each line runs
            // through the centre to both sides.
            double a = i * Math.PI / 3;
            float dx = (float)Math.Cos(a) * r * 0.8f, dy = (float)Math.Sin(a) * r * 0.8f;
            c.DrawLine(cx - dx, cy - dy, cx + dx, cy + dy, p2);
        }
    }

    /// <summary>A snowy night over the hills: the loading page in winter.</summary>
    public static void LoadingCover(SKCanvas c, int w, int h)
    {
        // Sky, moon halo, moon, flakes, hills and trees follow in order of nearness; the hills
        // hide flakes that land behind them.
        using (var p = Vertical(0, h, Night, NightLight)) c.DrawRect(0, 0, w, h, p);
        using (var p = Radial(new SKPoint(w * 0.75f, h * 0.14f), w * 0.35f, Alpha(GoldLight, 0.35f), Alpha(GoldLight, 0))) c.DrawCircle(w * 0.75f, h * 0.14f, w * 0.35f, p);
        using (var p = Fill(new SKColor(0xFF, 0xF4, 0xD0))) c.DrawCircle(w * 0.75f, h * 0.14f, w * 0.07f, p);
        // The fixed seed repeats the same flakes from run to run. Each flake takes three numbers,
        // for x, y and radius, so an extra call in between would move the flakes after it.
        var rnd = new Random(7);
        using (var p = Fill(Alpha(SKColors.White, 0.8f)))
            for (int i = 0; i < 90; i++) c.DrawCircle((float)rnd.NextDouble() * w, (float)rnd.NextDouble() * h * 0.8f, 1 + (float)rnd.NextDouble() * 2.5f, p);
        Hill(c, w, h, h * 0.72f, 0.12f, SnowShade);
        Hill(c, w, h, h * 0.8f, 0.09f, Snow);
        // Trees stand at 0.1, 0.3, 0.5, 0.7 and 0.9 of the width, with bases alternating between
        // 0.76 and 0.78 of the height so that they do not line up.
        for (int i = 0; i < 5; i++) PineTree(c, w * (0.1f + 0.2f * i), h * (0.76f + 0.02f * (i % 2)), w * 0.09f);
    }

    /// <summary>
    /// Takes top in pixels but swell as a fraction of the height. With h = 1000, top = 720 and
    /// swell = 0.12, the ridge starts at 720, bends through control points at 600 and 768, and ends
    /// at 648. The fill continues to the bottom, so a nearer hill must be drawn later.
    /// </summary>
    private static void Hill(SKCanvas c, int w, int h, float top, float swell, SKColor colour)
    {
        using var path = Build(b =>
        {
            b.MoveTo(0, top);
            b.CubicTo(w * 0.3f, top - h * swell, w * 0.6f, top + h * swell * 0.4f, w, top - h * swell * 0.6f);
            b.LineTo(w, h); b.LineTo(0, h); b.Close();
        });
        using var p = Fill(colour);
        c.DrawPath(path, p);
    }

    private static void PineTree(SKCanvas c, float x, float baseY, float size)
    {
        using var tree = Build(b =>
        {
            for (int k = 0; k < 3; k++)
            {
                // Each tier starts 0.45 of size lower than the one above and is 0.8 tall, so
                // neighbours overlap and leave no gap. For size 100 and baseY 500 the tips are at
                // 340, 385 and 430, with half-widths of 35, 50 and 65.
                float top = baseY - size * (1.6f - k * 0.45f), half = size * (0.35f + k * 0.15f), bottom = top + size * 0.8f;
                b.MoveTo(x, top); b.LineTo(x + half, bottom); b.LineTo(x - half, bottom); b.Close();
            }
        });
        using (var p = Fill(Pine)) c.DrawPath(tree, p);
        using (var p = Stroke(Alpha(Snow, 0.9f), size * 0.06f))
        {
            for (int k = 0; k < 3; k++)
            {
                // Repeats the tier formula used for the tree, so the two must change together. At
                // 0.42 of size below its tip a tier is 0.525 of half wide on either side, which
                // keeps the 0.5 snow line just inside the green.
                float top = baseY - size * (1.6f - k * 0.45f), half = size * (0.35f + k * 0.15f);
                c.DrawLine(x - half * 0.5f, top + size * 0.42f, x + half * 0.5f, top + size * 0.42f, p);
            }
        }
        using (var p = Fill(Wood)) c.DrawRect(x - size * 0.07f, baseY - size * 0.15f, size * 0.14f, size * 0.2f, p);
    }

    /// <summary>A snowman in a red scarf and a black hat.</summary>
    public static void Snowman(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        // The joined circles serve the shadow alone, giving one soft shape under both balls. The
        // balls are then painted separately so that each has its own shading.
        using var body = Build(b => { b.AddCircle(48, 66, 24, SKPathDirection.Clockwise); b.AddCircle(48, 34, 17, SKPathDirection.Clockwise); });
        Shadow(c, body, 0, 3, 2.5f, 0.35f);
        // The gradient's centre sits up and to the left of the ball's, which puts the shade at the
        // lower right.
        using (var p = Radial(new SKPoint(40, 56), 34, SKColors.White, SnowShade)) c.DrawCircle(48, 66, 24, p);
        using (var p = Radial(new SKPoint(42, 28), 22, SKColors.White, SnowShade)) c.DrawCircle(48, 34, 17, p);
        using (var p = Stroke(new SKColor(0x8A, 0x9E, 0xB8), 2)) { c.DrawCircle(48, 66, 24, p); c.DrawCircle(48, 34, 17, p); }
        // The scarf goes over both balls and hides where the head, ending at 51, overlaps the
        // body, starting at 42.
        using (var p = Fill(Seal)) { c.DrawRoundRect(new SKRect(32, 45, 64, 52), 3, 3, p); c.DrawRoundRect(new SKRect(54, 48, 61, 66), 3, 3, p); }
        using (var p = Fill(Ink))
        {
            c.DrawRect(35, 16, 26, 4, p);
            c.DrawRoundRect(new SKRect(39, 2, 57, 18), 2, 2, p);
            c.DrawCircle(42, 32, 2.2f, p); c.DrawCircle(54, 32, 2.2f, p);
            c.DrawCircle(48, 60, 2, p); c.DrawCircle(48, 70, 2, p); c.DrawCircle(48, 80, 2, p);
        }
        using (var p = Fill(new SKColor(0xEE, 0x7A, 0x1C))) { using var nose = Svg("M48,35 L62,38 L48,40 Z"); c.DrawPath(nose, p); }
        using (var p = Stroke(Wood, 2.5f)) { c.DrawLine(26, 60, 12, 48, p); c.DrawLine(70, 60, 84, 48, p); }
    }

    /// <summary>A child in festive red with two hair buns, holding a small lantern.</summary>
    public static void NewYearKid(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using var robe = Svg("M30,52 C30,44 66,44 66,52 L72,88 L24,88 Z");
        Shadow(c, robe, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(44, 88, SealLight, Seal)) FillStroke(c, robe, p, SealDark, 2.5f);
        using (var p = Stroke(GoldLight, 2.5f)) { c.DrawLine(48, 50, 48, 86, p); c.DrawLine(30, 80, 66, 80, p); }
        // The buns come before the face so that its circle covers their inner edges; the fringe is
        // painted after the face to lie on the forehead.
        using (var p = Fill(Ink)) { c.DrawCircle(34, 16, 8, p); c.DrawCircle(62, 16, 8, p); }
        using (var p = Fill(new SKColor(0xF5, 0xD5, 0xB2))) c.DrawCircle(48, 32, 16, p);
        using (var p = Stroke(new SKColor(0xB0, 0x80, 0x60), 1.8f)) c.DrawCircle(48, 32, 16, p);
        using (var p = Fill(Ink)) { c.DrawRoundRect(new SKRect(32, 16, 64, 26), 8, 6, p); c.DrawCircle(42, 33, 2, p); c.DrawCircle(54, 33, 2, p); }
        using (var p = Fill(Alpha(SealLight, 0.6f))) { c.DrawCircle(38, 38, 3.5f, p); c.DrawCircle(58, 38, 3.5f, p); }
        // Skia measures angles clockwise from the right, so 140 degrees from 20 passes through the
        // bottom of the oval and curves the mouth upwards at its ends.
        using (var p = Stroke(SealDark, 1.8f)) { using var smile = Build(b => b.AddArc(new SKRect(43, 35, 53, 43), 20, 140)); c.DrawPath(smile, p); }
        Lantern(c, 80, 56, 10);
    }

    /// <summary>
    /// Centred on (x, y), with r as half the body's width. It reaches from 1.9 r above the centre
    /// to 1.7 r below: for y = 56 and r = 10, the cord starts at 37 and the tassels end at 73.
    /// Stroke widths and blur do not follow r, so small lanterns look heavier in line.
    /// </summary>
    private static void Lantern(SKCanvas c, float x, float y, float r)
    {
        using (var p = Stroke(GoldDark, 1.5f)) c.DrawLine(x, y - r * 1.9f, x, y - r, p);
        using (var p = Fill(Alpha(ShadowInk, 0.3f)))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            c.DrawOval(x, y + 2, r, r * 0.85f, p);
        }
        using (var p = Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.6f, SealLight, Seal)) c.DrawOval(x, y, r, r * 0.85f, p);
        using (var p = Stroke(SealDark, 1.5f)) c.DrawOval(x, y, r, r * 0.85f, p);
        using (var p = Stroke(Alpha(GoldLight, 0.9f), 1.2f)) { c.DrawOval(x, y, r * 0.45f, r * 0.85f, p); }
        // The upper cap bridges the gap between the cord's end at y - r and the body's top at y -
        // 0.85 r; the lower one joins the body to the tassels.
        using (var p = Fill(Gold)) { c.DrawRect(x - r * 0.45f, y - r * 1.05f, r * 0.9f, r * 0.25f, p); c.DrawRect(x - r * 0.45f, y + r * 0.8f, r * 0.9f, r * 0.25f, p); }
        using (var p = Stroke(Gold, 1.5f)) for (int k = -1; k <= 1; k++) c.DrawLine(x + k * r * 0.2f, y + r * 1.05f, x + k * r * 0.25f, y + r * 1.7f, p);
    }

    /// <summary>The main menu's top in winter: a tiled roof under snow with icicles, against a pale sky.</summary>
    public static void WinterTop(SKCanvas c, int w, int h)
    {
        using (var p = Vertical(0, h, new SKColor(0xB8, 0xD8, 0xF0), new SKColor(0xE6, 0xF2, 0xFA))) c.DrawRect(0, 0, w, h, p);
        Roof(c, w, h, SnowCap: true);
        // Seeded so the flakes repeat between runs. Their centres stay in the upper half, above
        // the snow cap, whose ends start at 0.52 of the height.
        var rnd = new Random(3);
        using (var p = Fill(SKColors.White))
            for (int i = 0; i < 40; i++) c.DrawCircle((float)rnd.NextDouble() * w, (float)rnd.NextDouble() * h * 0.5f, 1.5f + (float)rnd.NextDouble() * 2, p);
    }

    /// <summary>The main menu's top at the New Year: red sky with gold clouds and hanging lanterns.</summary>
    public static void NewYearTop(SKCanvas c, int w, int h)
    {
        using (var p = Vertical(0, h, SealDark, Seal)) c.DrawRect(0, 0, w, h, p);
        for (int i = 0; i < 4; i++) Cloud(c, w * (0.12f + 0.26f * i), h * (0.3f + 0.12f * (i % 2)), w * 0.07f, Alpha(GoldLight, 0.55f));
        Roof(c, w, h, SnowCap: false);
        // Follows the roof because the tassels reach 0.654 of the height, while the roof begins at
        // 0.6 at its sides and would cover them.
        for (int i = 0; i < 4; i++) Lantern(c, w * (0.14f + 0.24f * i), h * 0.45f, h * 0.12f);
    }

    /// <summary>
    /// Fills the lower part of the picture and expects the sky to be there already. SnowCap chooses
    /// between a gold trim line and the snow with its icicles; the tiles are common to both.
    /// </summary>
    private static void Roof(SKCanvas c, int w, int h, bool SnowCap)
    {
        float eave = h * 0.72f;
        // The ridge sags because a quadratic curve goes halfway to its control point: with h = 100
        // the ends lie at 60, the control point at 70 and the middle at 65.
        using var roof = Build(b => { b.MoveTo(0, eave - h * 0.12f); b.QuadTo(w / 2f, eave - h * 0.02f, w, eave - h * 0.12f); b.LineTo(w, h); b.LineTo(0, h); b.Close(); });
        using (var p = Vertical(eave - h * 0.12f, h, new SKColor(0x4A, 0x3A, 0x36), new SKColor(0x2A, 0x20, 0x1C))) c.DrawPath(roof, p);
        using (var p = Stroke(Alpha(Ink, 0.6f), 2)) for (float x = 12; x < w; x += 24) c.DrawLine(x, eave, x, h, p);
        // Returns here without snow, so whatever both roofs need must be drawn above this line.
        if (!SnowCap) { using var g = Stroke(Gold, 4); c.DrawLine(0, eave - h * 0.1f, w, eave - h * 0.1f, g); return; }
        using var snow = Build(b =>
        {
            b.MoveTo(0, eave - h * 0.2f); b.QuadTo(w / 2f, eave - h * 0.1f, w, eave - h * 0.2f); b.LineTo(w, eave - h * 0.04f);
            // Walks the snow's lower edge from right to left in 32 px scallops, each ending at the
            // height where the next begins. When the width is no multiple of 32 the last one
            // overshoots: a width of 100 ends at x = -28, outside the picture.
            for (float x = w; x > 0; x -= 32) { b.QuadTo(x - 8, eave + 6, x - 16, eave - h * 0.02f); b.QuadTo(x - 24, eave - h * 0.06f, x - 32, eave - h * 0.04f); }
            b.Close();
        });
        Shadow(c, snow, 0, 3, 2, 0.25f);
        using (var p = Vertical(eave - h * 0.2f, eave, SKColors.White, SnowShade)) c.DrawPath(snow, p);
        using var ice = Fill(Alpha(new SKColor(0xD8, 0xF0, 0xFF), 0.95f));
        for (float x = 20; x < w; x += 40)
        {
            // Icicles are 8 px wide and 40 px apart whatever the sprite's width, but their length
            // grows with the height.
            using var icicle = Build(b => { b.MoveTo(x - 4, eave - 2); b.LineTo(x + 4, eave - 2); b.LineTo(x, eave + h * 0.12f); b.Close(); });
            c.DrawPath(icicle, ice);
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = Stroke(colour, r * 0.22f);
        using var curl = Build(b =>
        {
            // Both arcs start at the left and sweep clockwise over the top. AddArc opens a new
            // contour, so no stray line joins the two curls.
            b.AddArc(new SKRect(x - r, y - r * 0.6f, x, y + r * 0.4f), 180, 200);
            b.AddArc(new SKRect(x - r * 0.2f, y - r * 0.9f, x + r * 0.9f, y + r * 0.2f), 180, 220);
        });
        c.DrawPath(curl, p);
        c.DrawLine(x - r * 1.3f, y + r * 0.45f, x + r * 1.3f, y + r * 0.45f, p);
    }

    /// <summary>A board slot's paper well with snow piled on its top edge.</summary>
    public static void SnowSlot(SKCanvas c, int w, int h)
    {
        // The panel goes first so that the snow and its shadow lie on top of it.
        UiArt.InsetPanel(c, w, h);
        using var snow = Build(b =>
        {
            b.MoveTo(2, h * 0.2f); b.QuadTo(w * 0.25f, 0, w * 0.5f, h * 0.12f); b.QuadTo(w * 0.75f, 0, w - 2, h * 0.18f);
            // The lower edge runs back from right to left, closing a band that ends at 0.3 of the
            // height, the same depth the gradient spans.
            b.LineTo(w - 2, h * 0.26f); b.QuadTo(w * 0.7f, h * 0.2f, w * 0.5f, h * 0.27f); b.QuadTo(w * 0.3f, h * 0.2f, 2, h * 0.3f); b.Close();
        });
        Shadow(c, snow, 0, 2, 2, 0.25f);
        using (var p = Vertical(0, h * 0.3f, SKColors.White, SnowShade)) c.DrawPath(snow, p);
    }

    /// <summary>A sprig of holly with red berries.</summary>
    public static void Holly(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using var leaf = Svg("M48,50 C40,40 30,36 12,40 C18,44 16,50 22,52 C18,56 22,62 28,60 C30,66 38,64 48,50 Z");
        // Maps x to 96 - x, so the leaf's tip at 12 lands at 84 while its root at 48 stays put.
        // The leaves therefore meet in the middle and can share one shadow and one fill.
        var flip = SKMatrix.CreateScaleTranslation(-1, 1, 96, 0);
        using var both = Build(b => { b.AddPath(leaf, SKPathAddMode.Append); b.AddPath(leaf, in flip, SKPathAddMode.Append); });
        Shadow(c, both, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(36, 66, JadeLight, JadeDark)) FillStroke(c, both, p, new SKColor(0x12, 0x3A, 0x22), 2.5f);
        using (var p = Stroke(Alpha(JadeDark, 0.8f), 1.5f)) { c.DrawLine(48, 50, 18, 44, p); c.DrawLine(48, 50, 78, 44, p); }
        // Berries come last so that they cover the joint of the leaves and veins at (48, 50).
        foreach (var (x, y) in new[] { (42f, 50f), (54f, 50f), (48f, 40f) })
        {
            using (var p = Radial(new SKPoint(x - 2, y - 2), 9, SealLight, SealDark)) c.DrawCircle(x, y, 7, p);
            using (var p = Fill(Alpha(SKColors.White, 0.7f))) c.DrawCircle(x - 2.5f, y - 2.5f, 2, p);
        }
    }

    /// <summary>A gold bell with a red bow.</summary>
    public static void Bell(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using var bell = Svg("M48,18 C64,18 70,32 70,50 C70,62 76,68 80,72 L16,72 C20,68 26,62 26,50 C26,32 32,18 48,18 Z");
        Shadow(c, bell, 0, 3, 2.5f, 0.35f);
        using (var p = Radial(new SKPoint(40, 36), 50, GoldLight, Gold)) FillStroke(c, bell, p, GoldDark, 3);
        using (var p = Fill(GoldDark)) c.DrawCircle(48, 78, 7, p);
        using (var p = Stroke(Alpha(SKColors.White, 0.75f), 3)) c.DrawLine(36, 30, 32, 56, p);
        // Two mirrored loops in one path, both starting from the knot at (48, 16), so a single
        // fill and outline serve the whole bow.
        using var bow = Svg("M48,16 C40,6 28,8 30,18 C32,24 42,20 48,16 Z M48,16 C56,6 68,8 66,18 C64,24 54,20 48,16 Z");
        using (var p = Fill(Seal)) FillStroke(c, bow, p, SealDark, 2);
    }

    /// <summary>A snow drift along the bottom of a window, with a few stars of frost.</summary>
    public static void SnowStrip(SKCanvas c, int w, int h)
    {
        using var drift = Build(b =>
        {
            b.MoveTo(0, h * 0.45f);
            // Curves peak halfway to their control points, so controls at 0.15 and 0.3 of the
            // height give crests at 0.3 and 0.375, alternating for an uneven drift.
            for (int i = 0; i < 4; i++) b.QuadTo(w * (i + 0.5f) / 4, h * (i % 2 == 0 ? 0.15f : 0.3f), w * (i + 1f) / 4, h * 0.45f);
            b.LineTo(w, h); b.LineTo(0, h); b.Close();
        });
        // A negative offset casts the shadow upwards, since the drift fills the sprite down to its
        // bottom edge and would hide one below.
        Shadow(c, drift, 0, -2, 3, 0.25f);
        using (var p = Vertical(h * 0.15f, h, SKColors.White, SnowShade)) c.DrawPath(drift, p);
        for (int i = 0; i < 6; i++) Sparkle(c, w * (0.08f + 0.17f * i), h * (0.55f + 0.15f * (i % 2)), h * 0.1f, new SKColor(0xB8, 0xD8, 0xF0));
    }

    /// <summary>A row of red lanterns on a gold cord along the bottom of a window.</summary>
    public static void LanternStrip(SKCanvas c, int w, int h)
    {
        using (var p = Stroke(Gold, 3))
        {
            // Four equal swags hang from 0.2 of the height and dip to 0.325 in the middle, halfway
            // to their control points.
            using var cord = Build(b => { b.MoveTo(0, h * 0.2f); for (int i = 0; i < 4; i++) b.QuadTo(w * (i + 0.5f) / 4, h * 0.45f, w * (i + 1f) / 4, h * 0.2f); });
            c.DrawPath(cord, p);
        }
        // Uses the same quarter midpoints as the swags, so lanterns hang at the lowest points of
        // the cord. Their tassels end at 0.954 of the height, just inside the strip.
        for (int i = 0; i < 4; i++) Lantern(c, w * (i + 0.5f) / 4, h * 0.58f, h * 0.22f);
    }

    /// <summary>The hint character's head under a red winter hat.</summary>
    public static void WinterHead(SKCanvas c, int w, int h) => Head(c, w, h, winter: true);

    /// <summary>The hint character's head under a New Year cap with a gold coin.</summary>
    public static void NewYearHead(SKCanvas c, int w, int h) => Head(c, w, h, winter: false);

    /// <summary>
    /// The face is the same for both seasons, and winter chooses the headgear. Hat or cap must
    /// follow the face, since it covers the forehead.
    /// </summary>
    private static void Head(SKCanvas c, int w, int h, bool winter)
    {
        c.Scale(w / 96f, h / 96f);
        using var face = Circle(48, 56, 28);
        Shadow(c, face, 0, 3, 2.5f, 0.35f);
        using (var p = Radial(new SKPoint(42, 48), 36, new SKColor(0xF7, 0xDE, 0xC4), new SKColor(0xEC, 0xC4, 0x9C))) FillStroke(c, face, p, new SKColor(0xA0, 0x70, 0x50), 2.2f);
        using (var p = Fill(Ink)) { c.DrawCircle(38, 58, 3, p); c.DrawCircle(58, 58, 3, p); }
        using (var p = Fill(Alpha(SealLight, 0.55f))) { c.DrawCircle(32, 66, 4.5f, p); c.DrawCircle(64, 66, 4.5f, p); }
        using (var p = Stroke(SealDark, 2.2f)) { using var smile = Build(b => b.AddArc(new SKRect(40, 60, 56, 74), 20, 140)); c.DrawPath(smile, p); }
        if (winter)
        {
            using var hat = Svg("M20,44 C22,18 52,8 70,20 C78,26 84,36 84,46 Z");
            using (var p = Vertical(10, 46, SealLight, Seal)) FillStroke(c, hat, p, SealDark, 2.5f);
            // The white band and bobble go over the hat's lower edge and hide its outline there.
            using (var p = Fill(SKColors.White)) { c.DrawRoundRect(new SKRect(16, 40, 80, 50), 5, 5, p); c.DrawCircle(82, 44, 7, p); }
            using (var p = Stroke(SnowShade, 1.5f)) { c.DrawRoundRect(new SKRect(16, 40, 80, 50), 5, 5, p); c.DrawCircle(82, 44, 7, p); }
        }
        else
        {
            using var cap = Svg("M22,42 C22,22 74,22 74,42 Z");
            using (var p = Vertical(22, 42, SealLight, SealDark)) FillStroke(c, cap, p, new SKColor(0x5E, 0x14, 0x0F), 2.5f);
            using (var p = Fill(Gold)) c.DrawRoundRect(new SKRect(18, 38, 78, 46), 3, 3, p);
            c.Save();
            c.Translate(36, 16);
            // Shrinks the coin's 96-unit drawing to 24 units inside the scale already in force,
            // placing it from (36, 16) to (60, 40) on the cap. Save and Restore confine this,
            // along with whatever the coin drawing does to the matrix.
            c.Scale(24 / 96f);
            IconArt.Coin(c, 96, 96);
            c.Restore();
        }
    }

    /// <summary>A red kite with a gold frame and a ribbon tail: the flying bonus in winter.</summary>
    public static void Kite(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using var kite = Svg("M48,6 L78,40 L48,74 L18,40 Z");
        Shadow(c, kite, 0, 3, 2.5f, 0.35f);
        using (var p = Radial(new SKPoint(40, 30), 50, SealLight, Seal)) FillStroke(c, kite, p, SealDark, 3);
        // The bars stop 2 units short of the corners so that they do not poke through the outline.
        using (var p = Stroke(GoldLight, 2.5f)) { c.DrawLine(48, 8, 48, 72, p); c.DrawLine(20, 40, 76, 40, p); }
        using (var p = Stroke(Gold, 2.5f))
        {
            // The tail starts at the kite's lower corner and ends at 96, the bottom of the unit
            // square, so a longer one would be cut off.
            using var tail = Svg("M48,74 C40,80 56,84 48,90 C42,94 50,96 46,96");
            c.DrawPath(tail, p);
        }
        using (var p = Fill(GoldLight)) { c.DrawCircle(44, 82, 3, p); c.DrawCircle(50, 90, 3, p); }
    }
}
