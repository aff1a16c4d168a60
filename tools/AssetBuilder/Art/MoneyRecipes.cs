using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;
using static AssetBuilder.UiArt;

namespace AssetBuilder;

/// <summary>The money bar and its fly-ins: the slot each counter sits in, the plus button, the flying icons.</summary>
public static class MoneyRecipes
{
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("money_slot", Recipes.Main, 96, 64, new(32, 30, 32, 30), Slot),
        new("btn_plus", Recipes.Main, 64, 64, Border.None, Plus),
        new("vd_jinbi", Recipes.Main, 96, 96, Border.None, IconArt.Coin),
        new("vd_yuanbao", Recipes.Main, 96, 96, Border.None, IconArt.Diamond),
        new("vd_energy", Recipes.Main, 96, 96, Border.None, IconArt.Energy),
    ];

    /// <summary>A dark ink pill with a thin gold rim: light numbers read on paper and on dimmed pages alike.</summary>
    private static void Slot(SKCanvas c, int w, int h)
    {
        var face = new SKRect(3, 3, w - 3, h - 6);
        float r = face.Height / 2;
        Shadow(c, new SKRect(5, 6, w - 5, h - 2), r, 2.5f, 0.35f);
        using (var p = Vertical(face.Top, face.Bottom, InkSoft, Ink)) c.DrawRoundRect(face, r, r, p);
        using (var p = Stroke(Alpha(GoldLight, 0.7f), 2f)) c.DrawRoundRect(Inset(face, 2), r - 2, r - 2, p);
    }

    /// <summary>A round jade button with a white plus.</summary>
    private static void Plus(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f - 1, rad = w / 2f - 5;
        Shadow(c, new SKRect(cx - rad, cy - rad + 3, cx + rad, cy + rad + 3), rad, 2f, 0.35f);
        using (var p = Vertical(cy - rad, cy + rad, JadeLight, JadeDark)) c.DrawCircle(cx, cy, rad, p);
        using (var p = Stroke(Cream, 2f)) c.DrawCircle(cx, cy, rad - 1, p);
        using var plus = Stroke(SKColors.White, w * 0.12f);
        plus.StrokeCap = SKStrokeCap.Round;
        float arm = rad * 0.5f;
        c.DrawLine(cx - arm, cy, cx + arm, cy, plus);
        c.DrawLine(cx, cy - arm, cx, cy + arm, plus);
    }
}
