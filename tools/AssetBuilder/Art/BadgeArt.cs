/*
 * Paints one character's badge from its level, using the tier for the frame and the look for the
 * person. Draw works from back to front on a 160-unit grid: rays, frame, the backdrop and figure
 * clipped to the inner circle, then the rim line, studs, jewel and seal on top. Figure does the
 * same for the person, from back hair and robe to face and beard. The helpers share one centre and
 * rely on the scale that Draw sets, so their numbers are grid units, not pixels.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The portraits of the 90 merge characters. A level's tier (every ten levels) sets the frame:
/// wood, bronze, silver, then scalloped jade, sapphire and amethyst, then rayed ruby, gold and
/// imperial gold, with more studs as they climb. Each level has its own look from the table of
/// looks (headwear and its colour, beard, expression, robe), chosen after the rank the level
/// stands for, so no two characters on the board wear the same head. The level number sits on a
/// red seal at the foot. Drawn on a 160-unit square.
/// </summary>
public static partial class BadgeArt
{
    /// <summary>
    /// Draw turns this range into ten levels a tier, so it needs nine tiers and one look for each
    /// level.
    /// </summary>
    public const int Count = 90;

    private static readonly SKColor[] skins = { new(0xF5, 0xD5, 0xB2), new(0xEC, 0xC4, 0x9C), new(0xF7, 0xDE, 0xC4) };

    /// <summary>
    /// The centre sits above the middle of the square: a frame of radius 66 spans y 10 to 142,
    /// which leaves room for the seal, from 120 to 148, to hang over its foot.
    /// </summary>
    private const float cx = 80, cy = 76;

    public static void Draw(SKCanvas c, int w, int h, int level)
    {
        c.Scale(w / 160f, h / 160f);
        // Levels count from 1. Level 10 gives tier 0, place 9; level 11 gives tier 1, place 0;
        // level 90 gives tier 8, place 9. A level outside 1 to 90 has no look.
        int t = (level - 1) / 10, j = (level - 1) % 10;
        var tier = BadgeTier.All[t];
        var look = Looks[level - 1];
        var robe = look.Robe;
        // Adding the tier shifts the cycle of skins, so levels 1, 11 and 21 start their tiers with
        // three different tones.
        var skin = skins[(j + t) % skins.Length];

        // The ring thickens inwards as tiers rise: 8 wide with an inner radius of 58 at tier 0, 12
        // wide with 54 at tier 8.
        float outer = 66, ring = 8 + t * 0.5f, inner = outer - ring;
        // Rays start at radius 50, under the frame drawn next, so just their outer parts show.
        if (tier.Rays) Rays(c, tier, t);
        Frame(c, tier, outer, inner);

        // The clip keeps the robe and tall headwear inside the inner circle. The matching Restore
        // drops both the clip and the enlargement before the rim is drawn.
        c.Save();
        using (var clip = Circle(cx, cy, inner)) c.ClipPath(clip, antialias: true);
        using (var p = Radial(new SKPoint(cx, cy - 20), inner * 1.3f, Mix(tier.Light, SKColors.White, 0.55f), Mix(tier.Base, Paper, 0.55f)))
            c.DrawCircle(cx, cy, inner, p);
        // A faint sun disc behind the head.
        using (var p = Fill(Alpha(SKColors.White, 0.35f))) c.DrawCircle(cx, cy - 8, inner * 0.62f, p);
        // The figure a little larger than its drawing, so faces read on a small board cell.
        c.Translate(cx, 104);
        // Between the two translations this enlarges about the point (80, 104), which stays where
        // it is: the top of the face moves from y 47 to about 40, the chin barely at all.
        c.Scale(1.12f);
        c.Translate(-cx, -104);
        Figure(c, look, skin, tier);
        c.Restore();

        // Drawn after the Restore, since the clip would cut off the outer half of this line; it
        // also covers the edge of the clipped picture.
        using (var p = Stroke(Alpha(tier.Dark, 0.9f), 2)) c.DrawCircle(cx, cy, inner, p);
        // The radius is the middle of the ring, 62 at tier 0 and 60 at tier 8.
        Studs(c, tier, outer - ring / 2);
        if (tier.Imperial) Jewel(c, tier, outer);
        Seal(c, level, tier, t);
    }

    private static void Rays(SKCanvas c, BadgeTier tier, int t)
    {
        // Tier 6 gets 12 rays, tier 7 gets 14 and tier 8 gets 16.
        int n = 12 + 2 * (t - 6);
        using var path = Build(b =>
        {
            for (int i = 0; i < n; i++)
            {
                // Subtracting 90 degrees puts the first ray at the top, as y grows downwards. With
                // 12 rays, da is 8.25 degrees, so a ray's base takes 16.5 of its 30 degrees.
                double a = (i * 360.0 / n - 90) * Math.PI / 180, da = Math.PI / n * 0.55;
                b.MoveTo(cx + 50 * (float)Math.Cos(a - da), cy + 50 * (float)Math.Sin(a - da));
                b.LineTo(cx + 78 * (float)Math.Cos(a), cy + 78 * (float)Math.Sin(a));
                b.LineTo(cx + 50 * (float)Math.Cos(a + da), cy + 50 * (float)Math.Sin(a + da));
                b.Close();
            }
        });
        using (var p = Radial(new SKPoint(cx, cy), 80, tier.Light, Alpha(tier.Base, 0.9f))) c.DrawPath(path, p);
        using (var p = Stroke(Alpha(tier.Dark, 0.7f), 1.2f)) c.DrawPath(path, p);
        if (!tier.Imperial) return;
        // Shorter red rays between the gold ones.
        using var red = Build(b =>
        {
            for (int i = 0; i < n; i++)
            {
                // The half step puts each red ray midway between two gold ones. Its factor 0.45
                // and the gold rays' 0.55 add up to 1, so their bases meet without overlapping;
                // change the two together.
                double a = ((i + 0.5) * 360.0 / n - 90) * Math.PI / 180, da = Math.PI / n * 0.45;
                b.MoveTo(cx + 50 * (float)Math.Cos(a - da), cy + 50 * (float)Math.Sin(a - da));
                b.LineTo(cx + 72 * (float)Math.Cos(a), cy + 72 * (float)Math.Sin(a));
                b.LineTo(cx + 50 * (float)Math.Cos(a + da), cy + 50 * (float)Math.Sin(a + da));
                b.Close();
            }
        });
        using (var p = Radial(new SKPoint(cx, cy), 74, SealLight, SealDark)) c.DrawPath(red, p);
        using (var p = Stroke(Alpha(SealDark, 0.8f), 1)) c.DrawPath(red, p);
    }

    /// <summary>A red jewel in a gold setting at the top of the imperial frame.</summary>
    private static void Jewel(SKCanvas c, BadgeTier tier, float outer)
    {
        // With a radius of 66 this is y 11, so the jewel sits on the top edge of the frame.
        float y = cy - outer + 1;
        using var setting = Build(b =>
        {
            b.MoveTo(cx - 14, y + 6); b.LineTo(cx - 9, y - 8); b.LineTo(cx - 4, y + 1); b.LineTo(cx, y - 12);
            b.LineTo(cx + 4, y + 1); b.LineTo(cx + 9, y - 8); b.LineTo(cx + 14, y + 6); b.Close();
        });
        using (var p = Vertical(y - 12, y + 6, tier.Light, tier.Base)) FillStroke(c, setting, p, tier.Dark, 1.5f);
        using (var p = Radial(new SKPoint(cx - 1.5f, y - 1.5f), 6, SealLight, SealDark)) c.DrawCircle(cx, y + 1, 4.5f, p);
        using (var p = Fill(Alpha(SKColors.White, 0.8f))) c.DrawCircle(cx - 1.5f, y - 0.5f, 1.2f, p);
    }

    private static void Frame(SKCanvas c, BadgeTier tier, float outer, float inner)
    {
        // One outline serves for the shadow, the fill and the stroke, so a scalloped frame keeps
        // its lobes in all three; the lines inside it stay plain circles.
        using var shape = tier.Scalloped ? Scallop(outer) : Circle(cx, cy, outer);

        Shadow(c, shape, 0, 4, 3, 0.4f);
        using (var p = Linear(new SKPoint(cx - outer, cy - outer), new SKPoint(cx + outer, cy + outer), new[] { tier.Light, tier.Base, tier.Dark }, new[] { 0f, 0.55f, 1f }))
            c.DrawPath(shape, p);
        using (var p = Stroke(tier.Dark, 2.2f)) c.DrawPath(shape, p);
        using (var p = Stroke(Alpha(SKColors.White, 0.45f), 1.5f)) c.DrawCircle(cx, cy, outer - 3.5f, p);
        using (var p = Stroke(Alpha(tier.Dark, 0.5f), 3)) c.DrawCircle(cx, cy, inner + 1.5f, p);
        if (tier.Grain)
        {
            // Growth rings and a few knots across the wooden ring.
            using var grain = Stroke(Alpha(tier.Dark, 0.45f), 1);
            c.DrawCircle(cx, cy, inner + 3.5f, grain);
            c.DrawCircle(cx, cy, outer - 3, grain);
            using var arcs = Build(b =>
            {
                // Angles run clockwise from the right: this arc covers the upper left, from 200 to
                // 270 degrees, and the next one the lower right, from 20 to 110.
                b.AddArc(new SKRect(cx - outer + 4.5f, cy - outer + 4.5f, cx + outer - 4.5f, cy + outer - 4.5f), 200, 70);
                b.AddArc(new SKRect(cx - outer + 5.5f, cy - outer + 5.5f, cx + outer - 5.5f, cy + outer - 5.5f), 20, 90);
            });
            c.DrawPath(arcs, grain);
        }
        if (tier.Imperial)
        {
            // At tier 8 the inner radius is 54, so the enamel band is centred on 58 and the fine
            // gold line on 60, the radius of the studs, which are drawn over it later.
            using var enamel = Stroke(Palette.Seal, 3.2f);
            c.DrawCircle(cx, cy, inner + 4, enamel);
            using var fine = Stroke(GoldLight, 1);
            c.DrawCircle(cx, cy, inner + 6, fine);
        }
    }

    /// <summary>A disc with twelve round lobes round its edge, merged into one outline.</summary>
    private static SKPath Scallop(float outer)
    {
        using var lobes = Build(b =>
        {
            // The disc reaches 64 and the lobes 60 + 8 = 68, so the edge waves 2 units either side
            // of the nominal radius 66.
            b.AddCircle(cx, cy, outer - 2, SKPathDirection.Clockwise);
            for (int i = 0; i < 12; i++)
            {
                double a = (i * 30 - 90) * Math.PI / 180;
                b.AddCircle(cx + (outer - 6) * (float)Math.Cos(a), cy + (outer - 6) * (float)Math.Sin(a), 8, SKPathDirection.Clockwise);
            }
        });
        // Simplify merges the overlapping circles; stroking them unmerged would also draw the arcs
        // inside the shape. It returns null when it fails, and then a copy is handed out because
        // lobes is disposed on return.
        return lobes.Simplify() ?? new SKPath(lobes);
    }

    private static void Studs(SKCanvas c, BadgeTier tier, float r)
    {
        for (int i = 0; i < tier.Studs; i++)
        {
            // The half step leaves a gap at the top, where the jewel goes: with 8 studs the first
            // sits 22.5 degrees past it. A tier with no studs skips the loop and so the division.
            double a = (i * 360.0 / tier.Studs - 90 + 180.0 / tier.Studs) * Math.PI / 180;
            float x = cx + r * (float)Math.Cos(a), y = cy + r * (float)Math.Sin(a);
            bool gem = tier.Rays && i % 2 == 0;
            // Gems are red except in the tier named ruby, where they are gold; the choice hangs on
            // that exact name.
            var col = gem ? (tier.Name == "ruby" ? GoldLight : Palette.Seal) : tier.Light;
            // A darker, larger disc set slightly lower gives each stud its rim and shadow.
            using (var p = Fill(tier.Dark)) c.DrawCircle(x, y + 0.6f, gem ? 3.6f : 2.8f, p);
            using (var p = Radial(new SKPoint(x - 1, y - 1), 4, SKColors.White, col)) c.DrawCircle(x, y, gem ? 3f : 2.2f, p);
        }
    }

    private static void Seal(SKCanvas c, int level, BadgeTier tier, int t)
    {
        var text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The plate's width follows its number, so two digits get a wider seal than one. The
        // measure uses height 19 while the digits are drawn at 15, which adds to the margin.
        float digitH = 19, wSeal = Digits.Measure(text, digitH) + 18, hSeal = 28;
        var r = new SKRect(cx - wSeal / 2, 134 - hSeal / 2, cx + wSeal / 2, 134 + hSeal / 2);
        Shadow(c, new SKRect(r.Left + 1, r.Top + 3, r.Right - 1, r.Bottom + 3), 7, 2, 0.4f);
        using (var p = Vertical(r.Top, r.Bottom, SealLight, Palette.Seal)) c.DrawRoundRect(r, 7, 7, p);
        // The inner line thickens from tier 3 (level 31) and turns from cream to gold at tier 6
        // (level 61).
        using (var p = Stroke(t >= 6 ? GoldLight : Cream, t >= 3 ? 2f : 1.4f)) c.DrawRoundRect(UiArt.Inset(r, 2.5f), 5, 5, p);
        using (var p = Stroke(SealDark, 1.5f)) c.DrawRoundRect(r, 7, 7, p);
        Digits.Draw(c, text, cx, r.MidY + 0.5f, digitH - 4, Cream, SealDark);
    }

    private static void Figure(SKCanvas c, Look look, SKColor skin, BadgeTier tier)
    {
        var head = look.Head;
        var robe = look.Robe;
        // Shaven heads pass the skin's colour to Hair in place of a hair colour.
        var hairCol = look.Head is Head.Monk or Head.Tonsure ? skin : look.Hair;

        // Hair that falls behind the shoulders.
        if (head is Head.Headband or Head.Lady or Head.Messy or Head.LeafCrown)
        {
            // Drawn before the robe and face, which cover its middle and leave the sides showing.
            using var back = Svg("M52,70 C50,96 52,112 58,124 L102,124 C108,112 110,96 108,70 Z");
            using var p = Fill(look.Hair);
            c.DrawPath(back, p);
        }

        // Shoulders and a cross-collared robe; the first ones wear patched rags, the ancients a leaf cape.
        using (var body = Svg("M20,160 C22,124 42,110 80,108 C118,110 138,124 140,160 Z"))
        using (var p = Vertical(108, 150, Mix(robe, SKColors.White, 0.18f), Mix(robe, SKColors.Black, 0.2f)))
            FillStroke(c, body, p, Mix(robe, SKColors.Black, 0.45f), 2);
        // The neck runs under the chin, which the face covers later, and over the top of the robe,
        // where the collar then crosses it.
        using (var p = Fill(skin)) c.DrawRect(new SKRect(72, 92, 88, 112), p);
        using (var p = Stroke(Cream, 6)) { using var collar = Svg("M66,108 L84,134 M94,108 L80,124"); c.DrawPath(collar, p); }
        using (var p = Stroke(Mix(robe, SKColors.Black, 0.45f), 1.6f)) { using var edge = Svg("M62,110 L84,140 M98,110 L82,128"); c.DrawPath(edge, p); }
        using (var p = Fill(tier.Base)) c.DrawRect(new SKRect(40, 146, 120, 152), p);

        // Ears, head.
        using (var p = Fill(skin)) { c.DrawOval(57, 76, 4.5f, 7, p); c.DrawOval(103, 76, 4.5f, 7, p); }
        // The face comes after the ears and hides their inner halves.
        using (var face = Build(b => b.AddOval(new SKRect(57, 47, 103, 99), SKPathDirection.Clockwise)))
        using (var p = Fill(skin))
            FillStroke(c, face, p, Mix(skin, SKColors.Black, 0.3f), 1.5f);

        Hair(c, look, hairCol, tier);
        // Features go over the hair, and the beard over the features, so a beard can cover or
        // redraw parts of the mouth.
        Face(c, look.Mood, head);
        if (look.Beard != Beard.None) DrawBeard(c, look.Beard, look.BeardColour);
    }

    private static void Face(SKCanvas c, Mood mood, Head head)
    {
        using var ink = Fill(Ink);
        using var line = Stroke(Ink, 2.2f);
        // Brows: stern under a helmet, gentle elsewhere.
        using (var brow = Stroke(Ink, 2.6f))
        {
            // Stern brows slope down towards the nose, from y 65 to 70. A helmet forces them
            // whatever the mood, while the eyes and mouth still follow the mood.
            if (mood == Mood.Stern || head is Head.Helmet or Head.PlumeHelmet) { c.DrawLine(63, 65, 75, 70, brow); c.DrawLine(97, 65, 85, 70, brow); }
            else { c.DrawLine(64, 68, 74, 66.5f, brow); c.DrawLine(86, 66.5f, 96, 68, brow); }
        }
        // A grin closes the eyes to two arcs; other moods get open ovals with a glint, a little
        // taller when surprised.
        if (mood == Mood.Grin)
        {
            using var eyes = Svg("M64,76 C66,72 71,72 73,76 M87,76 C89,72 94,72 96,76");
            c.DrawPath(eyes, line);
        }
        else
        {
            c.DrawOval(69, 75, 2.8f, mood == Mood.Surprised ? 3.6f : 3.1f, ink);
            c.DrawOval(91, 75, 2.8f, mood == Mood.Surprised ? 3.6f : 3.1f, ink);
            using var glint = Fill(SKColors.White);
            c.DrawCircle(70, 74, 0.9f, glint);
            c.DrawCircle(92, 74, 0.9f, glint);
        }
        using (var blush = Fill(Alpha(new SKColor(0xF0, 0x80, 0x80), 0.35f))) { c.DrawOval(65, 84, 5, 3, blush); c.DrawOval(95, 84, 5, 3, blush); }
        switch (mood)
        {
            case Mood.Smile:
            {
                using var m = Svg("M73,87 C76,91 84,91 87,87");
                c.DrawPath(m, line);
                break;
            }
            case Mood.Grin:
            {
                using var m = Svg("M72,86 L88,86 C87,93 73,93 72,86 Z");
                using var mouth = Fill(new SKColor(0xA8, 0x32, 0x2A));
                c.DrawPath(m, mouth);
                c.DrawPath(m, line);
                break;
            }
            case Mood.Calm:
                c.DrawLine(75, 88, 85, 88, line);
                break;
            case Mood.Stern:
            {
                using var m = Svg("M73,90 C76,86 84,86 87,90");
                c.DrawPath(m, line);
                break;
            }
            default:
                // The round mouth serves Surprised and would serve a mood added without a case of
                // its own.
                using (var o = Stroke(Ink, 2)) c.DrawOval(80, 88, 3, 3.5f, o);
                break;
        }
    }

    private static void DrawBeard(SKCanvas c, Beard beard, SKColor col)
    {
        using var p = Fill(col);
        // Stubble is two zigzag rows of seven dots and returns before the mustache is drawn.
        if (beard == Beard.Stubble)
        {
            using var dots = Fill(Alpha(col, 0.55f));
            for (int k = 0; k < 7; k++) { c.DrawCircle(68 + k * 4, 93 + (k % 2) * 3, 1.1f, dots); c.DrawCircle(70 + k * 3.4f, 97 - (k % 2) * 2, 1f, dots); }
            return;
        }
        using var mustache = Svg("M80,84 C76,81 70,82 66,87 C71,86 75,86 80,86 C85,86 89,86 94,87 C90,82 84,81 80,84 Z");
        // A beard style without a case below gets this mustache alone, so the caller must leave
        // out Beard.None. The goatee has two thin strokes instead.
        if (beard != Beard.Goatee) c.DrawPath(mustache, p);
        switch (beard)
        {
            case Beard.Long:
            {
                using var longBeard = Svg("M72,93 C74,104 77,114 80,120 C83,114 86,104 88,93 C84,95 76,95 72,93 Z");
                c.DrawPath(longBeard, p);
                break;
            }
            case Beard.Goatee:
            {
                using var tuft = Svg("M76,93 C77,100 79,106 80,108 C81,106 83,100 84,93 C82,94 78,94 76,93 Z");
                c.DrawPath(tuft, p);
                using var thin = Stroke(col, 1.8f);
                c.DrawLine(70, 86, 78, 85, thin);
                c.DrawLine(90, 86, 82, 85, thin);
                break;
            }
            case Beard.Full:
            {
                using var full = Svg("M60,80 C60,96 68,110 80,114 C92,110 100,96 100,80 C96,90 90,94 80,94 C70,94 64,90 60,80 Z");
                c.DrawPath(full, p);
                // A full beard puts an open red mouth over the middle of the one Face drew,
                // whatever the mood.
                using var mouth = Fill(new SKColor(0xA8, 0x32, 0x2A));
                c.DrawOval(80, 90, 4, 1.8f, mouth);
                break;
            }
        }
    }
}
