using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The portraits of the 90 merge characters. A level's tier (every ten levels) sets the frame:
/// wood, bronze, silver, then scalloped jade, sapphire and amethyst, then rayed ruby, gold and
/// imperial gold, with more studs as they climb. Within a tier each of the ten has its own
/// headwear and robe colour; face, beard and expression vary across tiers as well. The level
/// number sits on a red seal at the foot. Drawn on a 160-unit square.
/// </summary>
public static class BadgeArt
{
    public const int Count = 90;

    private static readonly SKColor[] robes =
    {
        new(0xC0, 0x39, 0x2B), new(0x2E, 0x8B, 0x57), new(0x2F, 0x5D, 0x9E), new(0x6C, 0x3E, 0x9E), new(0xD9, 0x77, 0x2B),
        new(0x1F, 0x8A, 0x8A), new(0x8A, 0x5A, 0x35), new(0xD4, 0x6A, 0x8C), new(0x2B, 0x3A, 0x67), new(0xA3, 0x8A, 0x2A),
    };

    private static readonly SKColor[] skins = { new(0xF5, 0xD5, 0xB2), new(0xEC, 0xC4, 0x9C), new(0xF7, 0xDE, 0xC4) };

    private enum Head { Topknot, ScholarCap, WingedHat, StrawHat, Headband, Helmet, TwinBuns, Lady, Monk, Crown }

    private enum Mood { Smile, Grin, Calm, Surprised }

    private const float cx = 80, cy = 76;

    public static void Draw(SKCanvas c, int w, int h, int level)
    {
        c.Scale(w / 160f, h / 160f);
        int t = (level - 1) / 10, j = (level - 1) % 10;
        var tier = BadgeTier.All[t];
        var head = (Head)((j + 3 * t) % 10);
        var robe = robes[(3 * j + t) % robes.Length];
        var skin = skins[(j + t) % skins.Length];
        var mood = (Mood)((7 * j + t) % 4);
        bool feminine = head is Head.TwinBuns or Head.Lady;
        int beard = feminine ? 0 : (t + j) % 3 == 0 ? (t >= 5 ? 2 : 1) : 0;

        float outer = 66, ring = 8 + t * 0.5f, inner = outer - ring;
        if (tier.Rays) Rays(c, tier, t);
        Frame(c, tier, outer, inner);

        c.Save();
        using (var clip = Circle(cx, cy, inner)) c.ClipPath(clip, antialias: true);
        using (var p = Radial(new SKPoint(cx, cy - 20), inner * 1.3f, Mix(tier.Light, SKColors.White, 0.55f), Mix(tier.Base, Paper, 0.55f)))
            c.DrawCircle(cx, cy, inner, p);
        // A faint sun disc behind the head.
        using (var p = Fill(Alpha(SKColors.White, 0.35f))) c.DrawCircle(cx, cy - 8, inner * 0.62f, p);
        // The figure a little larger than its drawing, so faces read on a small board cell.
        c.Translate(cx, 104);
        c.Scale(1.12f);
        c.Translate(-cx, -104);
        Figure(c, head, robe, skin, mood, beard, tier);
        c.Restore();

        using (var p = Stroke(Alpha(tier.Dark, 0.9f), 2)) c.DrawCircle(cx, cy, inner, p);
        Studs(c, tier, outer - ring / 2);
        if (tier.Imperial) Jewel(c, tier, outer);
        Seal(c, level, tier, t);
    }

    private static void Rays(SKCanvas c, BadgeTier tier, int t)
    {
        int n = 12 + 2 * (t - 6);
        using var path = Build(b =>
        {
            for (int i = 0; i < n; i++)
            {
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
                b.AddArc(new SKRect(cx - outer + 4.5f, cy - outer + 4.5f, cx + outer - 4.5f, cy + outer - 4.5f), 200, 70);
                b.AddArc(new SKRect(cx - outer + 5.5f, cy - outer + 5.5f, cx + outer - 5.5f, cy + outer - 5.5f), 20, 90);
            });
            c.DrawPath(arcs, grain);
        }
        if (tier.Imperial)
        {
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
            b.AddCircle(cx, cy, outer - 2, SKPathDirection.Clockwise);
            for (int i = 0; i < 12; i++)
            {
                double a = (i * 30 - 90) * Math.PI / 180;
                b.AddCircle(cx + (outer - 6) * (float)Math.Cos(a), cy + (outer - 6) * (float)Math.Sin(a), 8, SKPathDirection.Clockwise);
            }
        });
        return lobes.Simplify() ?? new SKPath(lobes);
    }

    private static void Studs(SKCanvas c, BadgeTier tier, float r)
    {
        for (int i = 0; i < tier.Studs; i++)
        {
            double a = (i * 360.0 / tier.Studs - 90 + 180.0 / tier.Studs) * Math.PI / 180;
            float x = cx + r * (float)Math.Cos(a), y = cy + r * (float)Math.Sin(a);
            bool gem = tier.Rays && i % 2 == 0;
            var col = gem ? (tier.Name == "ruby" ? GoldLight : Palette.Seal) : tier.Light;
            using (var p = Fill(tier.Dark)) c.DrawCircle(x, y + 0.6f, gem ? 3.6f : 2.8f, p);
            using (var p = Radial(new SKPoint(x - 1, y - 1), 4, SKColors.White, col)) c.DrawCircle(x, y, gem ? 3f : 2.2f, p);
        }
    }

    private static void Seal(SKCanvas c, int level, BadgeTier tier, int t)
    {
        var text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float digitH = 19, wSeal = Digits.Measure(text, digitH) + 18, hSeal = 28;
        var r = new SKRect(cx - wSeal / 2, 134 - hSeal / 2, cx + wSeal / 2, 134 + hSeal / 2);
        Shadow(c, new SKRect(r.Left + 1, r.Top + 3, r.Right - 1, r.Bottom + 3), 7, 2, 0.4f);
        using (var p = Vertical(r.Top, r.Bottom, SealLight, Palette.Seal)) c.DrawRoundRect(r, 7, 7, p);
        using (var p = Stroke(t >= 6 ? GoldLight : Cream, t >= 3 ? 2f : 1.4f)) c.DrawRoundRect(UiArt.Inset(r, 2.5f), 5, 5, p);
        using (var p = Stroke(SealDark, 1.5f)) c.DrawRoundRect(r, 7, 7, p);
        Digits.Draw(c, text, cx, r.MidY + 0.5f, digitH - 4, Cream, SealDark);
    }

    private static void Figure(SKCanvas c, Head head, SKColor robe, SKColor skin, Mood mood, int beard, BadgeTier tier)
    {
        var ink = Ink;
        var hairCol = head == Head.Monk ? skin : new SKColor(0x2A, 0x22, 0x1E);

        // Hair that falls behind the shoulders.
        if (head is Head.Headband or Head.Lady)
        {
            using var back = Svg("M52,70 C50,96 52,112 58,124 L102,124 C108,112 110,96 108,70 Z");
            using var p = Fill(hairCol);
            c.DrawPath(back, p);
        }

        // Shoulders and a cross-collared robe.
        using (var body = Svg("M20,160 C22,124 42,110 80,108 C118,110 138,124 140,160 Z"))
        using (var p = Vertical(108, 150, Mix(robe, SKColors.White, 0.18f), Mix(robe, SKColors.Black, 0.2f)))
            FillStroke(c, body, p, Mix(robe, SKColors.Black, 0.45f), 2);
        using (var p = Fill(skin)) c.DrawRect(new SKRect(72, 92, 88, 112), p);
        using (var p = Stroke(Cream, 6)) { using var collar = Svg("M66,108 L84,134 M94,108 L80,124"); c.DrawPath(collar, p); }
        using (var p = Stroke(Mix(robe, SKColors.Black, 0.45f), 1.6f)) { using var edge = Svg("M62,110 L84,140 M98,110 L82,128"); c.DrawPath(edge, p); }
        using (var p = Fill(tier.Base)) c.DrawRect(new SKRect(40, 146, 120, 152), p);

        // Ears, head.
        using (var p = Fill(skin)) { c.DrawOval(57, 76, 4.5f, 7, p); c.DrawOval(103, 76, 4.5f, 7, p); }
        using (var face = Build(b => b.AddOval(new SKRect(57, 47, 103, 99), SKPathDirection.Clockwise)))
        using (var p = Fill(skin))
            FillStroke(c, face, p, Mix(skin, SKColors.Black, 0.3f), 1.5f);

        Hair(c, head, hairCol, tier);
        Face(c, mood, head);
        if (beard > 0) Beard(c, beard, head == Head.Monk ? new SKColor(0x8A, 0x82, 0x7A) : new SKColor(0x3A, 0x30, 0x2A));
    }

    private static void Face(SKCanvas c, Mood mood, Head head)
    {
        using var ink = Fill(Ink);
        using var line = Stroke(Ink, 2.2f);
        // Brows: stern under a helmet, gentle elsewhere.
        using (var brow = Stroke(Ink, 2.6f))
        {
            if (head == Head.Helmet) { c.DrawLine(64, 66, 74, 69, brow); c.DrawLine(96, 66, 86, 69, brow); }
            else { c.DrawLine(64, 68, 74, 66.5f, brow); c.DrawLine(86, 66.5f, 96, 68, brow); }
        }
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
            default:
                using (var o = Stroke(Ink, 2)) c.DrawOval(80, 88, 3, 3.5f, o);
                break;
        }
    }

    private static void Beard(SKCanvas c, int beard, SKColor col)
    {
        using var p = Fill(col);
        using var mustache = Svg("M80,84 C76,81 70,82 66,87 C71,86 75,86 80,86 C85,86 89,86 94,87 C90,82 84,81 80,84 Z");
        c.DrawPath(mustache, p);
        if (beard == 2)
        {
            using var longBeard = Svg("M72,93 C74,104 77,114 80,120 C83,114 86,104 88,93 C84,95 76,95 72,93 Z");
            c.DrawPath(longBeard, p);
        }
    }

    private static void Hair(SKCanvas c, Head head, SKColor hair, BadgeTier tier)
    {
        using var hairFill = Fill(hair);
        void HairCap()
        {
            using var cap = Svg("M57,72 C56,56 66,46 80,46 C94,46 104,56 103,72 C98,62 90,58 80,58 C70,58 62,62 57,72 Z");
            c.DrawPath(cap, hairFill);
        }
        switch (head)
        {
            case Head.Topknot:
                HairCap();
                c.DrawCircle(80, 42, 9, hairFill);
                using (var pin = Stroke(Palette.Seal, 3)) c.DrawLine(66, 40, 94, 44, pin);
                break;
            case Head.ScholarCap:
            {
                HairCap();
                using var cap = Svg("M60,60 C60,44 66,36 80,36 C94,36 100,44 100,60 Z");
                using var capFill = Fill(new SKColor(0x22, 0x22, 0x2A));
                c.DrawPath(cap, capFill);
                using var band = Stroke(tier.Light, 2.5f);
                c.DrawLine(61, 56, 99, 56, band);
                using var ribbon = Stroke(new SKColor(0x22, 0x22, 0x2A), 4);
                c.DrawLine(62, 58, 52, 82, ribbon);
                c.DrawLine(98, 58, 108, 82, ribbon);
                break;
            }
            case Head.WingedHat:
            {
                HairCap();
                using var capFill = Fill(new SKColor(0x1E, 0x1E, 0x24));
                using var wings = Stroke(new SKColor(0x1E, 0x1E, 0x24), 5);
                c.DrawLine(34, 52, 126, 52, wings);
                using var cap = Svg("M62,58 C62,40 70,34 80,34 C90,34 98,40 98,58 Z");
                c.DrawPath(cap, capFill);
                using var tip = Fill(tier.Light);
                c.DrawOval(34, 52, 5, 4, tip);
                c.DrawOval(126, 52, 5, 4, tip);
                break;
            }
            case Head.StrawHat:
            {
                HairCap();
                using var hat = Svg("M26,64 L80,28 L134,64 C116,60 100,58 80,58 C60,58 44,60 26,64 Z");
                using var straw = Vertical(28, 64, new SKColor(0xF0, 0xD8, 0x8E), new SKColor(0xC8, 0xA0, 0x50));
                FillStroke(c, hat, straw, new SKColor(0x8A, 0x66, 0x2A), 2);
                using var weave = Stroke(Alpha(new SKColor(0x8A, 0x66, 0x2A), 0.6f), 1.2f);
                using var lines = Svg("M80,30 L52,60 M80,30 L66,58 M80,30 L80,58 M80,30 L94,58 M80,30 L108,60 M44,52 L116,52 M58,43 L102,43");
                c.DrawPath(lines, weave);
                break;
            }
            case Head.Headband:
            {
                HairCap();
                using var band = Stroke(Palette.Seal, 6);
                using var arc = Svg("M58,63 C66,57 94,57 102,63");
                c.DrawPath(arc, band);
                using var tails = Svg("M102,63 C110,66 114,74 118,80 M102,63 C112,62 118,66 124,70");
                using var t2 = Stroke(Palette.Seal, 3.5f);
                c.DrawPath(tails, t2);
                break;
            }
            case Head.Helmet:
            {
                using var dome = Svg("M56,70 C54,50 64,38 80,38 C96,38 106,50 104,70 L98,66 C96,56 90,52 80,52 C70,52 64,56 62,66 Z");
                using var metal = Vertical(38, 70, new SKColor(0xE4, 0xE8, 0xEC), new SKColor(0x80, 0x88, 0x92));
                FillStroke(c, dome, metal, new SKColor(0x40, 0x46, 0x4E), 2);
                using var rim = Stroke(tier.Base, 4);
                c.DrawLine(60, 62, 100, 62, rim);
                using var plume = Svg("M80,38 C76,28 78,20 86,14 C86,22 90,28 88,38 Z");
                using var red = Fill(Palette.Seal);
                c.DrawPath(plume, red);
                break;
            }
            case Head.TwinBuns:
            {
                HairCap();
                c.DrawCircle(60, 48, 10, hairFill);
                c.DrawCircle(100, 48, 10, hairFill);
                using var ribbon = Fill(new SKColor(0xF0, 0x7A, 0x9A));
                c.DrawOval(60, 58, 6, 3, ribbon);
                c.DrawOval(100, 58, 6, 3, ribbon);
                break;
            }
            case Head.Lady:
            {
                using var updo = Svg("M56,74 C54,54 62,44 70,42 C66,34 72,26 80,26 C88,26 94,34 90,42 C98,44 106,54 104,74 C98,62 90,58 80,58 C70,58 62,62 56,74 Z");
                c.DrawPath(updo, hairFill);
                var petal = new SKColor(0xF4, 0x9A, 0xB4);
                using var flower = Fill(petal);
                for (int k = 0; k < 5; k++)
                {
                    double a = (k * 72 - 90) * Math.PI / 180;
                    c.DrawCircle(97 + 4.5f * (float)Math.Cos(a), 44 + 4.5f * (float)Math.Sin(a), 3.6f, flower);
                }
                using var heart = Fill(GoldLight);
                c.DrawCircle(97, 44, 2.4f, heart);
                using var pin = Stroke(tier.Light, 2);
                c.DrawLine(62, 38, 72, 46, pin);
                using var bead = Fill(tier.Base);
                c.DrawCircle(62, 38, 2.5f, bead);
                break;
            }
            case Head.Monk:
            {
                using var dots = Fill(Alpha(new SKColor(0x9A, 0x6A, 0x48), 0.8f));
                for (int k = 0; k < 3; k++) { c.DrawCircle(72 + k * 8, 53, 1.6f, dots); c.DrawCircle(76 + k * 8, 59, 1.6f, dots); }
                using var shine = Fill(Alpha(SKColors.White, 0.5f));
                c.DrawOval(70, 52, 6, 3, shine);
                break;
            }
            case Head.Crown:
            {
                HairCap();
                using var crown = Svg("M60,58 L58,34 L68,44 L74,28 L80,40 L86,28 L92,44 L102,34 L100,58 Z");
                using var gold = Vertical(28, 58, GoldLight, Gold);
                FillStroke(c, crown, gold, GoldDark, 2);
                using var jewel = Fill(Palette.Seal);
                c.DrawCircle(80, 50, 3.5f, jewel);
                using var jewel2 = Fill(Sky);
                c.DrawCircle(68, 52, 2.4f, jewel2);
                c.DrawCircle(92, 52, 2.4f, jewel2);
                break;
            }
        }
    }
}
