using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The merge board's looks: the slot tile and the drag shadow, the three gift
/// boxes (base and lid, by how the character came), the dustbin, the side-panel tab, and per
/// rebirth band the name plate, the level badge and the medal, climbing through the portrait
/// frames' metals.
/// </summary>
public static class MergeRecipes
{
    /// <summary>Bands of the rebirth table: 0 is before the first rebirth, then 1 to 10.</summary>
    public const int Bands = 11;

    public static IEnumerable<SpriteRecipe> All()
    {
        var list = new List<SpriteRecipe>
        {
            new("slot_bg", Recipes.Guns, 144, 176, new(40, 40, 40, 40), SlotTile),
            new("drag_shadow", Recipes.Guns, 160, 64, Border.None, DragShadow),
            new("board_bg", Recipes.Main, 160, 160, new(56, 56, 56, 56), BoardPanel),
            new("icon_dustbin", Recipes.Main, 120, 120, Border.None, Dustbin),
            new("side_tab", Recipes.Main, 96, 96, Border.None, SideTab),
            new("side_panel", Recipes.Main, 128, 128, new(40, 40, 40, 40), SidePanel),
        };
        // Box kinds: 1 a shop purchase (red), 2 a flying bonus (blue), 3 a free drop (jade).
        (SKColor body, SKColor dark, SKColor ribbon)[] boxes =
        [
            (Seal, SealDark, Gold),
            (Sky, SkyDark, GoldLight),
            (Jade, JadeDark, Gold),
        ];
        for (int k = 0; k < boxes.Length; k++)
        {
            var b = boxes[k];
            list.Add(new($"typeBox_{k + 1}1", Recipes.Guns, 128, 112, Border.None, (c, w, h) => BoxBase(c, w, h, b.body, b.dark, b.ribbon)));
            list.Add(new($"typeBox_{k + 1}2", Recipes.Guns, 128, 112, Border.None, (c, w, h) => BoxLid(c, w, h, b.body, b.dark, b.ribbon)));
        }
        for (int band = 0; band < Bands; band++)
        {
            int n = band;
            string suffix = n == 0 ? "" : n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            list.Add(new("vd_name" + suffix, Recipes.Main, 192, 56, new(28, 0, 28, 0), (c, w, h) => NamePlate(c, w, h, n)));
            list.Add(new("hot" + suffix, Recipes.Main, 64, 44, Border.None, (c, w, h) => LevelBadge(c, w, h, n)));
            if (n > 0) list.Add(new("medal" + suffix, Recipes.Main, 80, 80, Border.None, (c, w, h) => Medal(c, w, h, n)));
        }
        return list;
    }

    /// <summary>The metal of a band: bronze for the first rebirth up to imperial gold.</summary>
    private static BadgeTier TierOf(int band) => BadgeTier.All[Math.Clamp(band, 1, BadgeTier.All.Length - 1)];

    /// <summary>A sunken paper tile with a soft rim, where a character stands.</summary>
    private static void SlotTile(SKCanvas c, int w, int h)
    {
        var r = new SKRect(6, 6, w - 6, h - 6);
        Shadow(c, r, 22, 4, 0.25f);
        using (var p = Vertical(r.Top, r.Bottom, PaperMid, PaperDark)) c.DrawRoundRect(r, 22, 22, p);
        var inner = UiArt.Inset(r, 7);
        using (var p = Vertical(inner.Top, inner.Bottom, Mix(PaperDark, PaperMid, 0.3f), PaperMid)) c.DrawRoundRect(inner, 16, 16, p);
        using (var p = Stroke(PaperEdge, 2.5f)) c.DrawRoundRect(r, 22, 22, p);
        using (var p = Stroke(Alpha(SKColors.White, 0.55f), 2)) c.DrawLine(r.Left + 20, r.Bottom - 3, r.Right - 20, r.Bottom - 3, p);
    }

    /// <summary>The soft ellipse under a character lifted by the finger.</summary>
    private static void DragShadow(SKCanvas c, int w, int h)
    {
        using var p = Fill(Alpha(ShadowInk, 0.45f));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        c.DrawOval(w / 2f, h / 2f, w / 2f - 14, h / 2f - 14, p);
    }

    /// <summary>The board's frame: lacquered wood around a paper field.</summary>
    private static void BoardPanel(SKCanvas c, int w, int h)
    {
        var r = new SKRect(6, 6, w - 6, h - 8);
        Shadow(c, r, 30, 6, 0.3f);
        using (var p = Vertical(r.Top, r.Bottom, WoodLight, Wood)) c.DrawRoundRect(r, 30, 30, p);
        using (var p = Stroke(WoodDark, 3)) c.DrawRoundRect(r, 30, 30, p);
        var field = UiArt.Inset(r, 14);
        using (var p = Vertical(field.Top, field.Bottom, PaperLight, Paper)) c.DrawRoundRect(field, 20, 20, p);
        using (var p = Stroke(Alpha(WoodDark, 0.5f), 2)) c.DrawRoundRect(field, 20, 20, p);
    }

    /// <summary>A grey-green bin with a lid and three ribs.</summary>
    private static void Dustbin(SKCanvas c, int w, int h)
    {
        float s = w / 120f;
        c.Scale(s);
        using (var sh = Fill(Alpha(ShadowInk, 0.25f))) c.DrawOval(60, 108, 36, 7, sh);
        using var body = Build(b =>
        {
            b.MoveTo(28, 36); b.LineTo(92, 36); b.LineTo(84, 104); b.LineTo(36, 104); b.Close();
        });
        using (var p = Vertical(36, 104, new SKColor(0x7E, 0xA8, 0x8C), new SKColor(0x4C, 0x74, 0x5A)))
            FillStroke(c, body, p, new SKColor(0x2E, 0x4A, 0x38), 3);
        using (var p = Stroke(Alpha(SKColors.White, 0.45f), 4))
        {
            p.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(46, 48, 48, 94, p);
            c.DrawLine(60, 48, 60, 94, p);
            c.DrawLine(74, 48, 72, 94, p);
        }
        var lid = new SKRect(20, 24, 100, 38);
        using (var p = Vertical(lid.Top, lid.Bottom, new SKColor(0x94, 0xBE, 0xA0), new SKColor(0x5A, 0x84, 0x68))) c.DrawRoundRect(lid, 6, 6, p);
        using (var p = Stroke(new SKColor(0x2E, 0x4A, 0x38), 3)) c.DrawRoundRect(lid, 6, 6, p);
        var knob = new SKRect(48, 14, 72, 26);
        using (var p = Fill(new SKColor(0x5A, 0x84, 0x68))) c.DrawRoundRect(knob, 5, 5, p);
        using (var p = Stroke(new SKColor(0x2E, 0x4A, 0x38), 3)) c.DrawRoundRect(knob, 5, 5, p);
    }

    /// <summary>A red seal tab with three lines: the side panel's handle.</summary>
    private static void SideTab(SKCanvas c, int w, int h)
    {
        var r = new SKRect(6, 6, w - 6, h - 8);
        Shadow(c, r, 20, 4, 0.3f);
        using (var p = Vertical(r.Top, r.Bottom, SealLight, Seal)) c.DrawRoundRect(r, 20, 20, p);
        using (var p = Stroke(SealDark, 3)) c.DrawRoundRect(r, 20, 20, p);
        using var line = Stroke(Cream, 7);
        line.StrokeCap = SKStrokeCap.Round;
        for (int i = -1; i <= 1; i++) c.DrawLine(w * 0.3f, h / 2f + i * 16 - 2, w * 0.7f, h / 2f + i * 16 - 2, line);
    }

    /// <summary>The sliding panel: paper with a red edge on the open side.</summary>
    private static void SidePanel(SKCanvas c, int w, int h)
    {
        var r = new SKRect(4, 4, w - 8, h - 6);
        Shadow(c, r, 24, 6, 0.35f);
        using (var p = Vertical(r.Top, r.Bottom, PaperLight, PaperMid)) c.DrawRoundRect(r, 24, 24, p);
        using (var p = Stroke(Seal, 4)) c.DrawRoundRect(r, 24, 24, p);
    }

    /// <summary>The lower half of a gift box: body, ribbon and shading.</summary>
    private static void BoxBase(SKCanvas c, int w, int h, SKColor body, SKColor dark, SKColor ribbon)
    {
        using (var sh = Fill(Alpha(ShadowInk, 0.3f))) c.DrawOval(w / 2f, h - 8, w * 0.4f, 7, sh);
        var r = new SKRect(w * 0.14f, h * 0.42f, w * 0.86f, h - 12);
        using (var p = Vertical(r.Top, r.Bottom, Mix(body, SKColors.White, 0.15f), dark)) c.DrawRoundRect(r, 8, 8, p);
        using (var p = Stroke(Mix(dark, SKColors.Black, 0.3f), 3)) c.DrawRoundRect(r, 8, 8, p);
        var band = new SKRect(w / 2f - 9, r.Top, w / 2f + 9, r.Bottom);
        using (var p = Vertical(band.Top, band.Bottom, Mix(ribbon, SKColors.White, 0.3f), ribbon)) c.DrawRect(band, p);
        using (var p = Stroke(Mix(ribbon, SKColors.Black, 0.35f), 2)) c.DrawRect(band, p);
    }

    /// <summary>The lid with its bow, drawn over the base and lifted when the box opens.</summary>
    private static void BoxLid(SKCanvas c, int w, int h, SKColor body, SKColor dark, SKColor ribbon)
    {
        var r = new SKRect(w * 0.08f, h * 0.3f, w * 0.92f, h * 0.46f);
        using (var p = Vertical(r.Top, r.Bottom, Mix(body, SKColors.White, 0.3f), body)) c.DrawRoundRect(r, 6, 6, p);
        using (var p = Stroke(Mix(dark, SKColors.Black, 0.3f), 3)) c.DrawRoundRect(r, 6, 6, p);
        var band = new SKRect(w / 2f - 10, r.Top, w / 2f + 10, r.Bottom);
        using (var p = Fill(ribbon)) c.DrawRect(band, p);
        var edge = Mix(ribbon, SKColors.Black, 0.35f);
        foreach (int side in new[] { -1, 1 })
        {
            using var loop = Build(b =>
            {
                b.MoveTo(w / 2f, r.Top + 2);
                b.CubicTo(w / 2f + side * 36, r.Top - 34, w / 2f + side * 44, r.Top + 4, w / 2f, r.Top + 2);
                b.Close();
            });
            using var p = Fill(ribbon);
            FillStroke(c, loop, p, edge, 2.5f);
        }
        using (var p = Fill(Mix(ribbon, SKColors.White, 0.25f))) c.DrawCircle(w / 2f, r.Top + 1, 7, p);
        using (var p = Stroke(edge, 2)) c.DrawCircle(w / 2f, r.Top + 1, 7, p);
        Sparkle(c, w * 0.82f, h * 0.16f, 8, SKColors.White);
    }

    /// <summary>The name plate: cream paper before the first rebirth, then the band's metal (dark enough for white names).</summary>
    private static void NamePlate(SKCanvas c, int w, int h, int band)
    {
        var r = new SKRect(3, 3, w - 3, h - 5);
        Shadow(c, r, h / 2f, 3, 0.25f);
        if (band == 0)
        {
            using (var p = Vertical(r.Top, r.Bottom, Cream, PaperMid)) c.DrawRoundRect(r, h / 2f - 3, h / 2f - 3, p);
            using (var p = Stroke(PaperEdge, 3)) c.DrawRoundRect(r, h / 2f - 3, h / 2f - 3, p);
            return;
        }
        var t = TierOf(band);
        using (var p = Vertical(r.Top, r.Bottom, t.Base, t.Dark)) c.DrawRoundRect(r, h / 2f - 3, h / 2f - 3, p);
        using (var p = Stroke(t.Light, 3)) c.DrawRoundRect(r, h / 2f - 3, h / 2f - 3, p);
        using (var p = Stroke(Alpha(SKColors.White, 0.35f), 2)) c.DrawLine(r.Left + 22, r.Top + 6, r.Right - 22, r.Top + 6, p);
    }

    /// <summary>
    /// The level badge: cream rimmed in red before the first rebirth (its number is black), then a
    /// red seal rimmed in the band's metal (the number turns white).
    /// </summary>
    private static void LevelBadge(SKCanvas c, int w, int h, int band)
    {
        var r = new SKRect(3, 3, w - 3, h - 4);
        Shadow(c, r, 10, 2, 0.25f);
        if (band == 0)
        {
            using (var p = Vertical(r.Top, r.Bottom, Cream, PaperMid)) c.DrawRoundRect(r, 10, 10, p);
            using (var p = Stroke(Seal, 3)) c.DrawRoundRect(r, 10, 10, p);
            return;
        }
        using (var p = Vertical(r.Top, r.Bottom, SealLight, SealDark)) c.DrawRoundRect(r, 10, 10, p);
        using (var p = Stroke(TierOf(band).Light, 4)) c.DrawRoundRect(r, 10, 10, p);
    }

    /// <summary>A round medal in the band's metal with as many points on its star as the band climbs.</summary>
    private static void Medal(SKCanvas c, int w, int h, int band)
    {
        var t = TierOf(band);
        float cx = w / 2f, cy = h / 2f, r = w / 2f - 5;
        using (var p = Fill(Alpha(ShadowInk, 0.3f))) c.DrawCircle(cx + 1, cy + 3, r, p);
        using (var p = Radial(new SKPoint(cx - r / 3, cy - r / 3), r * 1.6f, t.Light, t.Dark)) c.DrawCircle(cx, cy, r, p);
        using (var p = Stroke(t.Dark, 3)) c.DrawCircle(cx, cy, r, p);
        using (var p = Stroke(Alpha(SKColors.White, 0.6f), 2)) c.DrawCircle(cx, cy, r - 6, p);
        using var star = Star(cx, cy, r * 0.6f, r * 0.28f, 4 + Math.Min(band, 8));
        using (var p = Fill(Cream)) FillStroke(c, star, p, t.Dark, 2);
    }
}
