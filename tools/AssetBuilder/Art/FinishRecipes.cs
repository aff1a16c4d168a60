using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>The level-complete page's own sprites: the gift box and the big gift box of its awards.</summary>
public static class FinishRecipes
{
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("award_giftbox", Recipes.Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, (c2, w2, h2) => GiftBox(c2, w2, h2, Seal, SealDark, SealLight, Gold, GoldDark))),
        new("award_giftbox_big", Recipes.Slot, 128, 128, Border.None, (c, w, h) => RewardArt.Item(c, w, h, BigGiftBox, 0.8f)),
    ];

    /// <summary>A wrapped box with a ribbon cross and a bow, in a 96-unit square.</summary>
    private static void GiftBox(SKCanvas c, int w, int h, SKColor box, SKColor boxDark, SKColor boxLight, SKColor ribbon, SKColor ribbonDark)
    {
        c.Scale(w / 96f, h / 96f);
        var body = new SKRect(18, 44, 78, 86);
        var lid = new SKRect(13, 32, 83, 46);
        using (var outline = RoundRect(new SKRect(13, 32, 83, 86), 6)) Shadow(c, outline, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(body.Top, body.Bottom, box, boxDark)) c.DrawRoundRect(body, 5, 5, p);
        using (var p = Stroke(boxDark, 2.5f)) c.DrawRoundRect(body, 5, 5, p);
        using (var p = Vertical(lid.Top, lid.Bottom, boxLight, box)) c.DrawRoundRect(lid, 5, 5, p);
        using (var p = Stroke(boxDark, 2.5f)) c.DrawRoundRect(lid, 5, 5, p);
        using (var p = Vertical(32, 86, ribbon, ribbonDark))
        {
            c.DrawRect(new SKRect(42, 32, 54, 86), p);
            c.DrawRect(new SKRect(13, 36, 83, 42), p);
        }
        // The bow: two loops and a knot.
        using var left = Svg("M48,32 C38,16 22,18 26,28 C29,34 40,33 48,32 Z");
        using var right = Svg("M48,32 C58,16 74,18 70,28 C67,34 56,33 48,32 Z");
        using (var p = Vertical(16, 34, ribbon, ribbonDark))
        {
            FillStroke(c, left, p, ribbonDark, 2);
            FillStroke(c, right, p, ribbonDark, 2);
        }
        using (var p = Fill(ribbonDark)) c.DrawCircle(48, 31, 5, p);
        using (var p = Stroke(new SKColor(255, 255, 255, 150), 2.5f)) c.DrawLine(24, 52, 24, 78, p);
    }

    /// <summary>The big box: gold with a red ribbon and sparkles around it.</summary>
    private static void BigGiftBox(SKCanvas c, int w, int h)
    {
        c.Save();
        GiftBox(c, w, h, Gold, GoldDark, GoldLight, Seal, SealDark);
        c.Restore();
        c.Scale(w / 96f, h / 96f);
        Sparkle(c, 84, 22, 8, SKColors.White);
        Sparkle(c, 12, 58, 6, GoldLight);
        Sparkle(c, 86, 70, 5, SKColors.White);
    }
}
