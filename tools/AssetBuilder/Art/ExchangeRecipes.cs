using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>The butterfly exchange's own sprite: the stamp on a card that was bought.</summary>
public static class ExchangeRecipes
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new("exchange_sold", Recipes.Main, 160, 160, Border.None, SoldStamp);
    }

    /// <summary>A red seal pressed a little askew: a double ring round a bold tick, its ink slightly worn.</summary>
    private static void SoldStamp(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.44f;
        c.RotateDegrees(-14, cx, cy);
        var ink = Alpha(Seal, 0.92f);
        using (var p = Fill(Alpha(Cream, 0.55f))) c.DrawCircle(cx, cy, r, p);
        using (var p = Stroke(ink, w * 0.055f)) c.DrawCircle(cx, cy, r - w * 0.03f, p);
        using (var p = Stroke(ink, w * 0.022f)) c.DrawCircle(cx, cy, r - w * 0.11f, p);
        using var tick = Build(b =>
        {
            b.MoveTo(cx - r * 0.46f, cy + r * 0.02f);
            b.LineTo(cx - r * 0.12f, cy + r * 0.36f);
            b.LineTo(cx + r * 0.50f, cy - r * 0.34f);
        });
        using (var p = Stroke(ink, w * 0.10f)) { p.StrokeCap = SKStrokeCap.Round; p.StrokeJoin = SKStrokeJoin.Round; c.DrawPath(tick, p); }
        // Worn spots where the seal took too little ink.
        using (var p = Fill(Alpha(Cream, 0.6f)))
        {
            c.DrawCircle(cx + r * 0.62f, cy - r * 0.55f, w * 0.018f, p);
            c.DrawCircle(cx - r * 0.70f, cy + r * 0.40f, w * 0.014f, p);
        }
    }
}
