/*
 * Pairs sprite names and pixel sizes with the functions that draw them, some borrowed from IconArt
 * and the rest defined here. The local emblems call Unit first and then work in a 96-unit square,
 * so their coordinates do not depend on the sprite's size. Painting runs from back to front:
 * shadow, body, outline, then highlights or marks. The scale from Unit is still on the canvas when
 * a drawing returns, so a caller that goes on using the canvas must restore it.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>The character shop's own sprites: the price icons, the token coin and the two token-upgrade emblems.</summary>
public static class CharacterShopRecipes
{
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("mergegun_coin", Recipes.Main, 64, 64, Border.None, IconArt.Coin),
        new("mergegun_diamond", Recipes.Main, 64, 64, Border.None, IconArt.Diamond),
        new("icon_token", Recipes.Main, 96, 96, Border.None, Token),
        new("icon_Profit", Recipes.Main, 128, 128, Border.None, Profit),
        new("icon_Discount", Recipes.Main, 128, 128, Border.None, Discount),
    ];

    /// <summary>
    /// Multiplies the current matrix, so a second call would scale twice. At 128 px one unit
    /// becomes 1.33 px; unequal sides would stretch the drawing.
    /// </summary>
    private static void Unit(SKCanvas c, int w, int h) => c.Scale(w / 96f, h / 96f);

    /// <summary>A token coin: a jade disc with a gold rim and a raised seal square, unlike the gold coin.</summary>
    private static void Token(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using (var disc = Circle(48, 46, 38)) Shadow(c, disc, 0, 3, 2.5f, 0.35f);
        // Centred 3 units below the face drawn next, so a dark crescent stays visible as the
        // coin's thickness.
        using (var p = Fill(GoldDark)) c.DrawCircle(48, 49, 38, p);
        using (var p = Radial(new SKPoint(36, 32), 60, GoldLight, Gold)) c.DrawCircle(48, 46, 38, p);
        using (var p = Radial(new SKPoint(40, 36), 44, JadeLight, Jade)) c.DrawCircle(48, 46, 29, p);
        using (var p = Stroke(JadeDark, 2.5f)) c.DrawCircle(48, 46, 29, p);
        var seal = new SKRect(36, 34, 60, 58);
        using (var p = Fill(Alpha(SKColors.White, 0.9f))) c.DrawRoundRect(seal, 4, 4, p);
        using (var p = Stroke(JadeDark, 3)) c.DrawLine(42, 46, 54, 46, p);
        using (var p = Stroke(JadeDark, 3)) c.DrawLine(48, 40, 48, 52, p);
        using (var p = Stroke(GoldDark, 2.5f)) c.DrawCircle(48, 46, 38, p);
        Sparkle(c, 72, 20, 6, SKColors.White);
    }

    /// <summary>The Profit emblem: a stack of coins under a rising red arrow.</summary>
    private static void Profit(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        for (int i = 0; i < 3; i++)
        {
            // Coins are centred at 74, 63 and 52, painted from the bottom up so that a higher coin
            // overlaps the one beneath it.
            float y = 74 - i * 11;
            var rim = new SKRect(18, y - 8, 62, y + 8);
            using (var p = Fill(GoldDark)) c.DrawOval(new SKRect(rim.Left, rim.Top + 4, rim.Right, rim.Bottom + 4), p);
            using (var p = Vertical(rim.Top, rim.Bottom, GoldLight, Gold)) c.DrawOval(rim, p);
            using (var p = Stroke(GoldDark, 2)) c.DrawOval(rim, p);
        }
        using var arrow = Svg("M44,54 L64,34 L56,34 L56,30 L78,30 L78,52 L74,52 L74,44 L52,62 Z");
        Shadow(c, arrow, 0, 2, 2, 0.3f);
        using (var p = Vertical(28, 62, SealLight, Seal)) FillStroke(c, arrow, p, SealDark, 2.5f);
    }

    /// <summary>The Discount emblem: a paper price tag with a red seal percent mark.</summary>
    private static void Discount(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        c.Save();
        c.RotateDegrees(-20, 48, 48);
        using var tag = Svg("M30,22 L70,22 L70,74 L50,86 L30,74 Z");
        Shadow(c, tag, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(22, 86, PaperLight, PaperMid)) FillStroke(c, tag, p, WoodDark, 2.5f);
        using (var p = Fill(WoodDark)) c.DrawCircle(50, 32, 4, p);
        // Ends the tilt before the seal is painted, so the percent mark stays upright while the
        // tag leans 20 degrees.
        c.Restore();
        using (var p = Fill(Seal)) c.DrawCircle(52, 56, 20, p);
        using (var p = Stroke(SealDark, 2)) c.DrawCircle(52, 56, 20, p);
        using (var p = Stroke(SKColors.White, 3.5f)) c.DrawLine(44, 66, 60, 46, p);
        using (var p = Fill(SKColors.White))
        {
            c.DrawCircle(45, 49, 4, p);
            c.DrawCircle(59, 63, 4, p);
        }
    }
}
