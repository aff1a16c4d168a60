using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>The economy popups' own sprites: the kite, its two rewards and the speed-up icon.</summary>
public static class PopupRecipes
{
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("ufo_kite", Recipes.Main, 192, 192, Border.None, Kite),
        new("spin_speedup", Recipes.Slot, 160, 160, Border.None, (c, w, h) => RewardArt.Item(c, w, h, SpeedFive, 0.8f)),
        new("spin_freeegun", Recipes.Slot, 160, 160, Border.None, (c, w, h) => RewardArt.Item(c, w, h, FourCharacters, 0.86f)),
        new("icon_speedup", Recipes.Main, 96, 96, Border.None, SpeedButton),
    ];

    /// <summary>A red diamond kite with a tail of bows and a gift hanging from it, in a 96-unit square.</summary>
    private static void Kite(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using var body = Svg("M44,6 L70,30 L44,62 L18,30 Z");
        Shadow(c, body, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(6, 62, SealLight, SealDark)) FillStroke(c, body, p, SealDark, 2.5f);
        // The cross spars and a gold seal in the middle.
        using (var p = Stroke(GoldLight, 2)) { c.DrawLine(44, 8, 44, 60, p); c.DrawLine(20, 30, 68, 30, p); }
        using (var p = Fill(Gold)) c.DrawCircle(44, 30, 7, p);
        using (var p = Stroke(GoldDark, 1.5f)) c.DrawCircle(44, 30, 7, p);
        // The tail, with two bows.
        using (var tail = Svg("M44,62 C40,70 50,74 46,82 C43,88 50,92 48,96"))
        using (var p = Stroke(InkSoft, 2)) c.DrawPath(tail, p);
        foreach (var (x, y) in new[] { (45f, 72f), (46f, 86f) })
        {
            using var bow = Svg($"M{x},{y} l-6,-4 l0,8 Z M{x},{y} l6,-4 l0,8 Z");
            using var p = Fill(Gold);
            c.DrawPath(bow, p);
        }
        // The gift on its string.
        using (var p = Stroke(InkSoft, 1.5f)) c.DrawLine(60, 42, 74, 60, p);
        var box = new SKRect(66, 60, 88, 80);
        using (var p = Vertical(60, 80, Gold, GoldDark)) c.DrawRoundRect(box, 3, 3, p);
        using (var p = Fill(Seal)) { c.DrawRect(new SKRect(75, 60, 79, 80), p); c.DrawRect(new SKRect(66, 67, 88, 71), p); }
        using (var p = Stroke(GoldDark, 1.5f)) c.DrawRoundRect(box, 3, 3, p);
        Sparkle(c, 86, 52, 4, SKColors.White);
    }

    /// <summary>A gold coin with a lightning bolt and a red "x5" seal: five-fold income.</summary>
    private static void SpeedFive(SKCanvas c, int w, int h)
    {
        c.Save();
        c.Translate(-w * 0.06f, h * 0.04f);
        c.Scale(0.86f, 0.86f);
        IconArt.Coin(c, w, h);
        c.Restore();
        c.Save();
        Bolt(c, w, h);
        c.Restore();
        c.Scale(w / 96f, h / 96f);
        using (var p = Fill(Seal)) c.DrawRoundRect(new SKRect(56, 4, 94, 30), 8, 8, p);
        using (var p = Stroke(Cream, 2)) c.DrawRoundRect(new SKRect(56, 4, 94, 30), 8, 8, p);
        using (var p = Stroke(Cream, 3)) { c.DrawLine(63, 12, 71, 22, p); c.DrawLine(71, 12, 63, 22, p); }
        Digits.Draw(c, "5", 82, 17, 18, Cream, SealDark);
    }

    /// <summary>Four small character badges in a square.</summary>
    private static void FourCharacters(SKCanvas c, int w, int h)
    {
        int[] levels = [1, 3, 6, 9];
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            c.Translate(i % 2 * w / 2f, i / 2 * h / 2f);
            c.Scale(0.5f, 0.5f);
            BadgeArt.Draw(c, w, h, levels[i]);
            c.Restore();
        }
    }

    /// <summary>The main menu's speed-up button: the bolt on the red disc of its neighbours.</summary>
    private static void SpeedButton(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, rr = w / 2f - 4;
        using (var p = Fill(Alpha(ShadowInk, 0.3f))) { p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2); c.DrawCircle(cx, cy + 3, rr, p); }
        using (var p = Radial(new SKPoint(cx - rr * 0.3f, cy - rr * 0.4f), rr * 1.6f, SealLight, Seal)) c.DrawCircle(cx, cy, rr, p);
        using (var p = Stroke(SealDark, 2)) c.DrawCircle(cx, cy, rr - 1, p);
        c.Translate(w * 0.18f, h * 0.18f);
        c.Scale(0.64f, 0.64f);
        Bolt(c, w, h);
    }

    /// <summary>A gold lightning bolt: faster income.</summary>
    private static void Bolt(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using var bolt = Svg("M54,6 L22,54 L44,54 L36,90 L74,36 L51,36 L62,6 Z");
        Shadow(c, bolt, 0, 3, 2.5f, 0.35f);
        using var p = Vertical(6, 90, GoldLight, Gold);
        FillStroke(c, bolt, p, GoldDark, 3);
    }
}
