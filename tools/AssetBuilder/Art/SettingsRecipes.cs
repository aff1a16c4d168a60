/*
 * Draws the sprites of the settings pages and two menu icons, all placed in the main atlas. All
 * pairs each name and size with a private drawing method, and Recipes.All appends the result to
 * the full list. The round icons first call Badge for the red disc and then paint a cream symbol
 * over it, while the track, knobs and edition button are built from rounded rectangles. Most
 * symbols use fixed coordinates that match the size given in All, so a size and its drawing must
 * be changed together.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The settings pages' sprites: the switch track and its two knobs (jade with a tick when on, grey
/// with a bar when off, so a switch reads at a glance), the edition button, the row icons and the
/// main menu's gear.
/// </summary>
public static class SettingsRecipes
{
    /// <summary>
    /// The two knobs share one size and one method and differ only in the flag, so either can take
    /// the other's place on the track.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> All() =>
    [
        new("settings_track", Recipes.Main, 136, 64, new(30, 30, 30, 30), Track),
        new("settings_open", Recipes.Main, 72, 60, Border.None, (c, w, h) => Knob(c, w, h, on: true)),
        new("settings_close", Recipes.Main, 72, 60, Border.None, (c, w, h) => Knob(c, w, h, on: false)),
        new("settings_lang", Recipes.Main, 120, 80, new(30, 30, 30, 30), EditionButton),
        new("icon_sound", Recipes.Main, 80, 80, Border.None, Speaker),
        new("icon_music", Recipes.Main, 80, 80, Border.None, Note),
        new("icon_shake", Recipes.Main, 80, 80, Border.None, Phone),
        new("icon_settings", Recipes.Main, 96, 96, Border.None, Gear),
        new("icon_notebook", Recipes.Main, 96, 96, Border.None, Notebook),
    ];

    /// <summary>A sunken pill the knob slides in.</summary>
    private static void Track(SKCanvas c, int w, int h)
    {
        // At 136 by 64 this is 130 by 58, and a radius of half the height, 29, makes both ends
        // full half circles.
        var r = new SKRect(3, 3, w - 3, h - 3);
        float rad = r.Height / 2;
        using (var p = Vertical(r.Top, r.Bottom, PaperDark, PaperMid)) c.DrawRoundRect(r, rad, rad, p);
        // The blurred dark line along the inside of the rim gives the sunken look; the crisp edge
        // is stroked afterwards so that it stays sharp on top.
        using (var p = Stroke(Alpha(ShadowInk, 0.35f), 4)) { p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2); c.DrawRoundRect(UiArt.Inset(r, 2), rad, rad, p); }
        using (var p = Stroke(PaperEdge, 2)) c.DrawRoundRect(r, rad, rad, p);
    }

    /// <summary>
    /// Draws the knob from the bottom up: shadow, face, rim, then the mark. The flag picks both the
    /// colours and the mark, so the state does not rest on colour alone.
    /// </summary>
    private static void Knob(SKCanvas c, int w, int h, bool on)
    {
        // The larger gap at the bottom leaves room for the shadow: at height 60 the face ends at
        // 53 and the shadow's rectangle at 56.
        var r = new SKRect(4, 3, w - 4, h - 7);
        float rad = r.Height / 2;
        Shadow(c, new SKRect(r.Left + 1, r.Top + 4, r.Right - 1, r.Bottom + 3), rad, 2.5f, 0.4f);
        SKColor light = on ? JadeLight : StoneLight, face = on ? Jade : Stone, dark = on ? JadeDark : StoneDark;
        using (var p = Vertical(r.Top, r.Bottom, light, face)) c.DrawRoundRect(r, rad, rad, p);
        // A 2 pixel stroke lies half on each side of its path, so insetting by 1 keeps the rim
        // within the face; the radius drops by 1 to keep the curves parallel.
        using (var p = Stroke(dark, 2)) c.DrawRoundRect(UiArt.Inset(r, 1), rad - 1, rad - 1, p);
        float cx = r.MidX, cy = r.MidY;
        if (on)
        {
            // The tick is placed around the face's centre, not the sprite's. At 72 by 60 the
            // centre is 36,28 and the tick runs 25,28 to 33,36 to 48,19.
            using var mark = Svg($"M{cx - 11},{cy} L{cx - 3},{cy + 8} L{cx + 12},{cy - 9}");
            using (var p = Stroke(Cream, 6)) c.DrawPath(mark, p);
        }
        else
        {
            using var p = Stroke(Cream, 6);
            c.DrawLine(cx - 10, cy, cx + 10, cy, p);
        }
    }

    /// <summary>A near-white paper button; the page tints the current edition's red.</summary>
    private static void EditionButton(SKCanvas c, int w, int h)
    {
        // With a radius of 20, the corners end 24 pixels from the sides, 23 from the top and 28
        // from the bottom, all inside the 30 pixel border, so stretching leaves them round.
        var r = new SKRect(4, 3, w - 4, h - 8);
        const float rad = 20;
        Shadow(c, new SKRect(6, 8, w - 6, h - 3), rad, 2.5f, 0.3f);
        using (var p = Vertical(r.Top, r.Bottom, SKColors.White, PaperLight)) c.DrawRoundRect(r, rad, rad, p);
        using (var p = Stroke(PaperEdge, 2)) c.DrawRoundRect(UiArt.Inset(r, 1), rad - 1, rad - 1, p);
    }

    /// <summary>
    /// The disc under each round icon. Its radius comes from the width alone, which suits square
    /// sprites: 36 at 80 pixels, 44 at 96. It leaves the canvas transform untouched, so callers go
    /// on in plain pixels.
    /// </summary>
    private static void Badge(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, rr = w / 2f - 4;
        using (var p = Fill(Alpha(ShadowInk, 0.3f))) { p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2); c.DrawCircle(cx, cy + 3, rr, p); }
        using (var p = Radial(new SKPoint(cx - rr * 0.3f, cy - rr * 0.4f), rr * 1.6f, SealLight, Seal)) c.DrawCircle(cx, cy, rr, p);
        using (var p = Stroke(SealDark, 2)) c.DrawCircle(cx, cy, rr - 1, p);
    }

    /// <summary>
    /// Coordinates are for an 80 pixel sprite and are not scaled.
    /// </summary>
    private static void Speaker(SKCanvas c, int w, int h)
    {
        Badge(c, w, h);
        using var body = Svg("M22,33 L31,33 L42,23 L42,57 L31,47 L22,47 Z");
        using (var p = Fill(Cream)) c.DrawPath(body, p);
        using var p2 = Stroke(Cream, 4);
        p2.StrokeCap = SKStrokeCap.Round;
        using var waves = Svg("M48,32 Q53,40 48,48 M54,26 Q62,40 54,54");
        c.DrawPath(waves, p2);
    }

    private static void Note(SKCanvas c, int w, int h)
    {
        Badge(c, w, h);
        using (var p = Fill(Cream))
        {
            c.DrawOval(new SKRect(24, 46, 38, 57), p);
            c.DrawOval(new SKRect(44, 42, 58, 53), p);
            // One outline holds both stems and the slanted beam. The stems end at 50 and 46,
            // inside the two ovals, so no gap shows at the note heads.
            using var beam = Svg("M34,50 L34,24 L58,19 L58,46 L54,46 L54,25 L38,28 L38,50 Z");
            c.DrawPath(beam, p);
        }
    }

    private static void Phone(SKCanvas c, int w, int h)
    {
        Badge(c, w, h);
        using (var p = Fill(Cream)) c.DrawRoundRect(new SKRect(31, 20, 49, 60), 4, 4, p);
        using (var p = Fill(SealDark)) c.DrawRect(new SKRect(34, 25, 46, 52), p);
        using var s = Stroke(Cream, 3);
        s.StrokeCap = SKStrokeCap.Round;
        // The shake lines mirror each other about the centre x of 40, at distances 16 and 22, with
        // the outer pair shorter.
        c.DrawLine(24, 30, 24, 50, s);
        c.DrawLine(56, 30, 56, 50, s);
        c.DrawLine(18, 34, 18, 46, s);
        c.DrawLine(62, 34, 62, 46, s);
    }

    /// <summary>A cog on a red seal disc.</summary>
    private static void Gear(SKCanvas c, int w, int h)
    {
        Badge(c, w, h);
        float cx = w / 2f, cy = h / 2f;
        using var cog = Build(b =>
        {
            const int teeth = 8;
            // Sixteen steps of 22.5 degrees alternate between tooth and gap. Both points of a step
            // share a radius, so the jump at a shared angle forms a tooth's side: step 0 ends at
            // 22.5 degrees on radius 30 and step 1 starts there on 23. Close draws the last side.
            for (int i = 0; i < teeth * 2; i++)
            {
                float a0 = (float)(i * Math.PI / teeth), a1 = (float)((i + 1) * Math.PI / teeth);
                float rad = i % 2 == 0 ? 30 : 23;
                var p0 = new SKPoint(cx + rad * MathF.Cos(a0), cy + rad * MathF.Sin(a0));
                var p1 = new SKPoint(cx + rad * MathF.Cos(a1), cy + rad * MathF.Sin(a1));
                if (i == 0) b.MoveTo(p0); else b.LineTo(p0);
                b.LineTo(p1);
            }
            b.Close();
        });
        using (var p = Fill(Cream)) c.DrawPath(cog, p);
        // The hub is painted in the disc's red over the cog, which makes it look like a hole.
        using (var p = Fill(Seal)) c.DrawCircle(cx, cy, 10, p);
    }

    /// <summary>An open book with ruled pages on a red seal disc, the gear's neighbour on the menu.</summary>
    private static void Notebook(SKCanvas c, int w, int h)
    {
        // Badge must come before the scaling, because it already works from the real width and
        // height and would otherwise be scaled twice.
        Badge(c, w, h);
        c.Scale(w / 96f, h / 96f);
        using var left = Svg("M48,32 C40,27 30,26 22,28 L22,66 C30,64 40,65 48,70 Z");
        using var right = Svg("M48,32 C56,27 66,26 74,28 L74,66 C66,64 56,65 48,70 Z");
        using (var p = Fill(Cream))
        {
            c.DrawPath(left, p);
            c.DrawPath(right, p);
        }
        using var rule = Stroke(PaperEdge, 2);
        // Rules sit at 39, 47 and 55, each dropping 2 pixels towards the spine to follow the slope
        // of the pages.
        for (int i = 0; i < 3; i++)
        {
            float y = 39 + i * 8;
            c.DrawLine(28, y - 1, 42, y + 1, rule);
            c.DrawLine(54, y + 1, 68, y - 1, rule);
        }
        // Drawn last to cover the seam where the two pages meet at x 48.
        using var spine = Stroke(SealDark, 2.5f);
        c.DrawLine(48, 32, 48, 70, spine);
    }
}
