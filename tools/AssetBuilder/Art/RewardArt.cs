using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The reward-item icons ("item0" + the reward kind): each icon sits on a round paper token with
/// a gold rim, so rewards read as one family on panels, lists and the fly-in. Also the fly-in's
/// side panel and the mission-level medal.
/// </summary>
public static class RewardArt
{
    /// <summary>The round token under every reward icon, then the icon drawn into its middle.</summary>
    public static void Item(SKCanvas c, int w, int h, DrawSprite icon, float iconScale = 0.72f)
    {
        float cx = w / 2f, cy = h / 2f - 2, r = w / 2f - 6;
        using (var p = Fill(Alpha(ShadowInk, 0.35f)))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawCircle(cx, cy + 4, r, p);
        }
        using (var p = Fill(GoldDark)) c.DrawCircle(cx, cy + 2, r, p);
        using (var p = Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.7f, PaperLight, PaperMid)) c.DrawCircle(cx, cy, r, p);
        using (var p = Stroke(Gold, 4)) c.DrawCircle(cx, cy, r - 2, p);
        using (var p = Stroke(Alpha(GoldDark, 0.6f), 1.5f)) c.DrawCircle(cx, cy, r - 7, p);
        int iw = (int)(w * iconScale), ih = (int)(h * iconScale);
        c.Save();
        c.Translate((w - iw) / 2f, (h - ih) / 2f - 2);
        icon(c, iw, ih);
        c.Restore();
    }

    /// <summary>Three cash coins in a little heap: minutes of earnings.</summary>
    public static void CoinHeap(SKCanvas c, int w, int h)
    {
        int s = (int)(w * 0.62f);
        foreach (var (x, y) in new[] { (0.02f, 0.34f), (0.36f, 0.34f), (0.19f, 0.04f) })
        {
            c.Save();
            c.Translate(w * x, h * y);
            IconArt.Coin(c, s, s);
            c.Restore();
        }
    }

    /// <summary>A red token coin with a gold fret: the slot machine's own coin.</summary>
    public static void SealCoin(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using (var p = Fill(Alpha(ShadowInk, 0.35f)))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawCircle(48, 52, 38, p);
        }
        using (var p = Fill(SealDark)) c.DrawCircle(48, 51, 38, p);
        using (var p = Radial(new SKPoint(36, 32), 60, SealLight, Seal)) c.DrawCircle(48, 48, 38, p);
        using (var p = Stroke(GoldLight, 3)) c.DrawCircle(48, 48, 31, p);
        using var fret = Svg("M36,60 L36,36 L60,36 L60,56 L44,56 L44,44 L52,44 L52,50");
        using (var p = Stroke(GoldLight, 4.5f)) { p.StrokeCap = SKStrokeCap.Square; c.DrawPath(fret, p); }
        Sparkle(c, 70, 24, 6, SKColors.White);
    }

    /// <summary>A character badge with a gold arrow: the best character on sale.</summary>
    public static void BestCharacter(SKCanvas c, int w, int h)
    {
        c.Save();
        BadgeArt.Draw(c, w, h, 30);
        c.Restore();
        c.Scale(w / 96f, h / 96f);
        using var arrow = Svg("M72,10 L90,32 L80,32 L80,50 L64,50 L64,32 L54,32 Z");
        Shadow(c, arrow, 0, 2, 2, 0.4f);
        using (var p = Vertical(10, 50, GoldLight, Gold)) FillStroke(c, arrow, p, GoldDark, 2.5f);
    }

    /// <summary>The big hint: the bulb in a burst of gold rays with a star.</summary>
    public static void BigHint(SKCanvas c, int w, int h)
    {
        c.Save();
        c.Scale(w / 96f, h / 96f);
        using (var p = Stroke(Alpha(Gold, 0.85f), 4))
            for (int i = 0; i < 12; i++)
            {
                double a = i * Math.PI / 6;
                c.DrawLine(48 + 34 * (float)Math.Cos(a), 42 + 34 * (float)Math.Sin(a), 48 + 46 * (float)Math.Cos(a), 42 + 46 * (float)Math.Sin(a), p);
            }
        c.Restore();
        IconArt.Hint(c, w, h);
        c.Save();
        c.Scale(w / 96f, h / 96f);
        using var star = Star(76, 20, 14, 6, 5);
        using (var p = Fill(GoldLight)) FillStroke(c, star, p, GoldDark, 2);
        c.Restore();
    }

    /// <summary>A blue medal with a star: season-pass experience.</summary>
    public static void ExpMedal(SKCanvas c, int w, int h) => Medal(c, w, h, Sky, SkyDark, SkyLight);

    /// <summary>A jade medal with a star: the mission level.</summary>
    public static void MissionMedal(SKCanvas c, int w, int h) => Medal(c, w, h, Jade, JadeDark, JadeLight);

    private static void Medal(SKCanvas c, int w, int h, SKColor face, SKColor dark, SKColor light)
    {
        c.Scale(w / 96f, h / 96f);
        using var ribbon = Svg("M30,8 L46,8 L40,40 L24,40 Z M50,8 L66,8 L72,40 L56,40 Z");
        using (var p = Fill(Seal)) FillStroke(c, ribbon, p, SealDark, 2);
        using (var p = Fill(Alpha(ShadowInk, 0.35f)))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawCircle(48, 62, 28, p);
        }
        using (var p = Fill(dark)) c.DrawCircle(48, 60, 28, p);
        using (var p = Radial(new SKPoint(40, 48), 40, light, face)) c.DrawCircle(48, 58, 28, p);
        using (var p = Stroke(GoldLight, 3)) c.DrawCircle(48, 58, 22, p);
        using var star = Star(48, 58, 15, 6.5f, 5);
        using (var p = Fill(GoldLight)) FillStroke(c, star, p, GoldDark, 2);
        using (var p = Stroke(Alpha(SKColors.White, 0.7f), 3))
        {
            using var arc = Build(b => b.AddArc(new SKRect(24, 34, 72, 82), 200, 50));
            c.DrawPath(arc, p);
        }
    }

    /// <summary>The fly-in's side panel: a paper tab with a red edge, rounded on every corner.</summary>
    public static void SidePanel(SKCanvas c, int w, int h)
    {
        const float radius = 24;
        var face = new SKRect(6, 5, w - 6, h - 11);
        Shadow(c, new SKRect(8, 10, w - 8, h - 5), radius, 3.5f, 0.4f);
        using (var p = Fill(SealDark)) c.DrawRoundRect(face, radius, radius, p);
        var inner = UiArt.Inset(face, 4);
        using (var p = Vertical(inner.Top, inner.Bottom, PaperLight, Paper)) c.DrawRoundRect(inner, radius - 4, radius - 4, p);
        using (var p = Stroke(Alpha(Seal, 0.7f), 1.5f)) c.DrawRoundRect(UiArt.Inset(face, 9), radius - 8, radius - 8, p);
    }
}
