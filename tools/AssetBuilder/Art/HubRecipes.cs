/*
 * Lists the main menu's sprites and draws them with SkiaSharp. A feature button's recipe passes
 * two colours and an emblem method to Tile, which scales the canvas to 96 units, paints the round
 * button, calls the emblem and lays a gloss over it. Emblems therefore draw in 96-unit coordinates
 * centred near (48, 46) whatever the sprite's size, and must leave the canvas's matrix as they
 * found it. The sky, cloud, badge and pill skip Tile and work from the pixel size they are given.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The main menu's own looks: the sky band with its cloud, the feature buttons (shop, missions,
/// slot machine, season pass, piggy bank, sign-in, help, speed-up) and the side badge. Each button
/// is a round tile of its own colour with a white-lined ink emblem, so the row reads at a glance.
/// </summary>
public static class HubRecipes
{
    /// <summary>
    /// The sizes 104, 96 and 88 share the same emblem coordinates, since Tile rescales them. The
    /// borders of 17 on caption_pill and 18 on badge_red are half of their heights, 34 and 36,
    /// which is about where the round ends finish, so change height and border together.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("sky_top", Recipes.Main, 96, 128, new(0, 40, 0, 40), SkyTop),
        new("cloud", Recipes.Main, 180, 80, Border.None, Cloud),
        new("caption_pill", Recipes.Main, 64, 34, new(17, 0, 17, 0), CaptionPill),
        new("icon_gemshop", Recipes.Main, 104, 104, Border.None, (c, w, h) => Tile(c, w, h, SkyLight, SkyDark, Gem)),
        new("badge_red", Recipes.Main, 72, 36, new(18, 0, 18, 0), Badge),
        new("icon_shop", Recipes.Main, 104, 104, Border.None, (c, w, h) => Tile(c, w, h, Seal, SealDark, Shop)),
        new("icon_mission", Recipes.Main, 104, 104, Border.None, (c, w, h) => Tile(c, w, h, Jade, JadeDark, Mission)),
        new("icon_slot", Recipes.Main, 96, 96, Border.None, (c, w, h) => Tile(c, w, h, Gold, GoldDark, Slot)),
        new("icon_pass", Recipes.Main, 96, 96, Border.None, (c, w, h) => Tile(c, w, h, Sky, SkyDark, Pass)),
        new("icon_bank", Recipes.Main, 104, 104, Border.None, (c, w, h) => Tile(c, w, h, GoldLight, GoldDark, Bank)),
        new("icon_checkin", Recipes.Main, 88, 88, Border.None, (c, w, h) => Tile(c, w, h, Seal, SealDark, Calendar)),
        new("icon_help", Recipes.Main, 88, 88, Border.None, (c, w, h) => Tile(c, w, h, Sky, SkyDark, Help)),
        new("icon_speed", Recipes.Main, 88, 88, Border.None, (c, w, h) => Tile(c, w, h, new SKColor(0xE0, 0x7A, 0x2E), new SKColor(0x8E, 0x42, 0x12), Speed)),
    ];

    /// <summary>A soft morning sky fading into the paper below.</summary>
    private static void SkyTop(SKCanvas c, int w, int h)
    {
        // The middle colour sits at 60 % of the height, about y = 77 of 128, which leaves the
        // lower 40 % for the turn to the paper tone.
        using var p = Linear(new SKPoint(0, 0), new SKPoint(0, h),
            [new SKColor(0xBF, 0xE3, 0xF2), new SKColor(0xE4, 0xF1, 0xEE), new SKColor(0xF4, 0xEA, 0xD5)], [0, 0.6f, 1]);
        c.DrawRect(0, 0, w, h, p);
    }

    private static void Cloud(SKCanvas c, int w, int h)
    {
        // Only the width sets the scale, which is 1 at 180 wide; the puffs are placed for an 180
        // by 80 sprite, so another aspect ratio needs new coordinates.
        float s = w / 180f;
        c.Scale(s);
        var puffs = new (float x, float y, float r)[] { (44, 52, 24), (78, 38, 30), (114, 44, 26), (142, 54, 20), (92, 58, 22) };
        // The shaded puffs are finished before the first white one is drawn; in a single loop,
        // each puff's shade would fall on its white neighbours.
        using (var p = Fill(Alpha(SkyDark, 0.12f))) foreach (var (x, y, r) in puffs) c.DrawCircle(x, y + 4, r, p);
        using (var p = Fill(SKColors.White)) foreach (var (x, y, r) in puffs) c.DrawCircle(x, y, r, p);
        using (var p = Fill(Alpha(SkyLight, 0.35f))) c.DrawOval(92, 66, 56, 8, p);
    }

    private static void Badge(SKCanvas c, int w, int h)
    {
        // The inset of 2 leaves room for the outer half of the 2.5 stroke, 1.25 units. The corner
        // radius h / 2 - 2 is half of the inset height, 16 for a sprite 36 high, so the ends are
        // full half circles.
        var r = new SKRect(2, 2, w - 2, h - 2);
        using (var p = Vertical(r.Top, r.Bottom, SealLight, Seal)) c.DrawRoundRect(r, h / 2f - 2, h / 2f - 2, p);
        using (var p = Stroke(SKColors.White, 2.5f)) c.DrawRoundRect(r, h / 2f - 2, h / 2f - 2, p);
    }

    /// <summary>A paper pill under a button's name, so it reads over any top picture.</summary>
    private static void CaptionPill(SKCanvas c, int w, int h)
    {
        // Same geometry as the badge with an inset of 1.5: at a height of 34 the rectangle is 31
        // high and the radius 15.5.
        var r = new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f);
        using (var p = Fill(Alpha(Cream, 0.92f))) c.DrawRoundRect(r, h / 2f - 1.5f, h / 2f - 1.5f, p);
        using (var p = Stroke(Alpha(PaperEdge, 0.9f), 2)) c.DrawRoundRect(r, h / 2f - 1.5f, h / 2f - 1.5f, p);
    }

    /// <summary>The diamond shop: the house gem on a tile of its own.</summary>
    private static void Gem(SKCanvas c)
    {
        // Diamond sets its own scale and offset and does not undo them. Without this save and
        // restore they would also shift the gloss that Tile draws after the emblem.
        c.Save();
        c.Translate(20, 18);
        IconArt.Diamond(c, 56, 56);
        c.Restore();
    }

    /// <summary>A round tile with a rim, a lit face and a shadow; the emblem is drawn on a 96-unit square.</summary>
    private static void Tile(SKCanvas c, int w, int h, SKColor face, SKColor dark, Action<SKCanvas> emblem)
    {
        c.Scale(w / 96f, h / 96f);
        using (var shadow = Circle(48, 50, 40)) Shadow(c, shadow, 0, 3, 3, 0.35f);
        // The dark disc reaches down to y = 91 and the face only to 86, so a rim 5 units thick
        // shows below it; at the top the face covers the disc entirely.
        using (var p = Fill(dark)) c.DrawCircle(48, 50, 41, p);
        // The gradient's centre lies up and left of the disc's, so the light seems to come from
        // the upper left, the side where the gloss arc is.
        using (var p = Radial(new SKPoint(36, 30), 64, Mix(face, SKColors.White, 0.35f), face)) c.DrawCircle(48, 46, 40, p);
        using (var p = Stroke(Alpha(SKColors.White, 0.85f), 3)) c.DrawCircle(48, 46, 37, p);
        emblem(c);
        using var gloss = Stroke(Alpha(SKColors.White, 0.5f), 3.5f);
        gloss.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 200 to 250 degrees is the upper left, on a
        // circle of radius 30 round the face's centre.
        using var arc = Build(b => b.AddArc(new SKRect(18, 16, 78, 76), 200, 50));
        c.DrawPath(arc, gloss);
    }

    /// <summary>
    /// The caller disposes the paint. The colour needs its class name here because this method's
    /// own name hides the imported one.
    /// </summary>
    private static SKPaint Ink(float width)
    {
        var p = Stroke(Palette.Ink, width);
        p.StrokeCap = SKStrokeCap.Round;
        p.StrokeJoin = SKStrokeJoin.Round;
        return p;
    }

    /// <summary>
    /// The outline covers what lies beneath it, so an emblem is built by calling this from the back
    /// shape to the front one.
    /// </summary>
    private static void Emblem(SKCanvas c, SKPath path, SKColor fill)
    {
        using (var p = Fill(fill)) c.DrawPath(path, p);
        using (var p = Ink(3.5f)) c.DrawPath(path, p);
    }

    /// <summary>A shop awning over a counter.</summary>
    private static void Shop(SKCanvas c)
    {
        using var body = RoundRect(new SKRect(26, 44, 70, 70), 3);
        Emblem(c, body, Cream);
        using var door = RoundRect(new SKRect(42, 52, 54, 70), 2);
        Emblem(c, door, WoodLight);
        for (int i = 0; i < 4; i++)
        {
            // The four scallops start at 22, 35, 48 and 61 and the last ends at 74, so the awning
            // overhangs the counter by 4 units on each side.
            float x = 22 + i * 13;
            using var scallop = Build(b =>
            {
                b.MoveTo(x, 30); b.LineTo(x + 13, 30); b.LineTo(x + 13, 42);
                // The arc begins at (x + 13, 42), where the line before it ended, and swings
                // through the bottom to (x, 42); closing the path then draws the left side.
                b.ArcTo(new SKRect(x, 36, x + 13, 48), 0, 180, false); b.Close();
            });
            Emblem(c, scallop, i % 2 == 0 ? SKColors.White : SealLight);
        }
    }

    /// <summary>A scroll with ticked lines.</summary>
    private static void Mission(SKCanvas c)
    {
        using var sheet = RoundRect(new SKRect(28, 22, 68, 72), 5);
        Emblem(c, sheet, Cream);
        // Despite its name this paint draws the text lines; the check marks use the jade one.
        using var tick = Ink(3.5f);
        using var jade = Stroke(JadeDark, 4);
        jade.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 3; i++)
        {
            float y = 34 + i * 13;
            c.DrawLine(34, y, 38, y + 4, jade);
            c.DrawLine(38, y + 4, 44, y - 4, jade);
            c.DrawLine(49, y, 62, y, tick);
        }
    }

    /// <summary>A slot machine window with three sevens and its lever.</summary>
    private static void Slot(SKCanvas c)
    {
        using var body = RoundRect(new SKRect(20, 28, 68, 70), 6);
        Emblem(c, body, Seal);
        using var window = RoundRect(new SKRect(25, 38, 63, 58), 3);
        Emblem(c, window, Cream);
        using var seven = Stroke(SealDark, 3.5f);
        seven.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 3; i++)
        {
            // The sevens start at 29, 41 and 53, each 6 wide, so the last ends at 59, inside the
            // window's right edge at 63.
            float x = 29 + i * 12;
            c.DrawLine(x, 43, x + 6, 43, seven);
            c.DrawLine(x + 6, 43, x + 2, 54, seven);
        }
        using var lever = Ink(3.5f);
        c.DrawLine(72, 52, 76, 52, lever);
        c.DrawLine(76, 52, 76, 30, lever);
        // The knob comes after the rod so that it hides the rod's upper end.
        using (var p = Fill(SealLight)) c.DrawCircle(76, 27, 5, p);
        using (var p = Ink(3f)) c.DrawCircle(76, 27, 5, p);
    }

    /// <summary>A ticket with a star: the season pass.</summary>
    private static void Pass(SKCanvas c)
    {
        using var ticket = Build(b =>
        {
            b.MoveTo(22, 32); b.LineTo(74, 32); b.LineTo(74, 42);
            // The negative sweep goes from the top (74, 42) through (68, 48) to the bottom (74,
            // 54), so it bites a notch into the ticket; a positive one would bulge outwards. The
            // left notch mirrors it, from bottom to top.
            b.ArcTo(new SKRect(68, 42, 80, 54), 270, -180, false);
            b.LineTo(74, 62); b.LineTo(22, 62); b.LineTo(22, 54);
            b.ArcTo(new SKRect(16, 42, 28, 54), 90, -180, false); b.Close();
        });
        Emblem(c, ticket, Cream);
        using var star = Star(48, 47, 11, 5, 5);
        Emblem(c, star, Gold);
    }

    /// <summary>A round money pot with a slot on top and a coin going in.</summary>
    private static void Bank(SKCanvas c)
    {
        using var pot = Build(b => b.AddOval(new SKRect(22, 36, 74, 74)));
        Emblem(c, pot, Seal);
        using var slot = Ink(4);
        c.DrawLine(40, 42, 56, 42, slot);
        // The coin's lower edge is at y = 37, one unit below the pot's top at 36, and being drawn
        // later it overlaps the pot's outline.
        using var coin = Circle(48, 28, 9);
        Emblem(c, coin, Gold);
        using (var p = Fill(Alpha(SKColors.White, 0.45f))) c.DrawOval(38, 56, 8, 5, p);
    }

    /// <summary>A calendar page with a tick.</summary>
    private static void Calendar(SKCanvas c)
    {
        using var page = RoundRect(new SKRect(24, 28, 72, 72), 5);
        Emblem(c, page, Cream);
        // The band shares the page's left, top and right edges and its corner radius, so the two
        // outlines coincide there; move them together.
        using var top = Build(b => b.AddRoundRect(new SKRect(24, 28, 72, 40), 5, 5));
        Emblem(c, top, SealLight);
        using var rings = Ink(4);
        c.DrawLine(36, 24, 36, 32, rings);
        c.DrawLine(60, 24, 60, 32, rings);
        using var tick = Stroke(JadeDark, 5);
        tick.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(37, 55, 45, 63, tick);
        c.DrawLine(45, 63, 60, 47, tick);
    }

    /// <summary>A question mark.</summary>
    private static void Help(SKCanvas c)
    {
        using var mark = Build(b =>
        {
            b.MoveTo(36, 38);
            // The arc starts at the left of a circle round (48, 36) and sweeps 230 degrees, over
            // the top and down to about (56, 45), from where the lines lead into the stem.
            b.ArcTo(new SKRect(36, 24, 60, 48), 180, 230, false);
            b.LineTo(48, 54); b.LineTo(48, 58);
        });
        // An open path has no fill to outline, so a wide ink stroke lies under a narrower white
        // one: (11 - 6) / 2 leaves 2.5 units of ink on each side, the same as round the dot, 6 -
        // 3.5.
        using (var p = Stroke(Palette.Ink, 11)) { p.StrokeCap = SKStrokeCap.Round; c.DrawPath(mark, p); }
        using (var p = Stroke(SKColors.White, 6)) { p.StrokeCap = SKStrokeCap.Round; c.DrawPath(mark, p); }
        using (var p = Fill(Palette.Ink)) c.DrawCircle(48, 69, 6, p);
        using (var p = Fill(SKColors.White)) c.DrawCircle(48, 69, 3.5f, p);
    }

    /// <summary>A lightning bolt: income at double speed.</summary>
    private static void Speed(SKCanvas c)
    {
        using var bolt = Svg("M54,18 L30,52 L46,52 L40,78 L66,40 L50,40 Z");
        Emblem(c, bolt, GoldLight);
    }
}
