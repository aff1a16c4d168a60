using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>The sign-in strip's day tab and claimed seal, and the rating page's big star.</summary>
public static class DailyRecipes
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new("signin_daytab", Recipes.Common, 96, 56, new(26, 22, 26, 22), DayTab);
        yield return new("signin_stamp", Recipes.Common, 112, 112, Border.None, Stamp);
        yield return new("score_star", Recipes.Common, 128, 128, Border.None, (c, w, h) => IconArt.Star(c, w, h, filled: true));
    }

    /// <summary>A red lacquer tab with a soft shine, stretched behind a day's label.</summary>
    private static void DayTab(SKCanvas c, int w, int h)
    {
        var r = new SKRect(3, 2, w - 3, h - 5);
        Shadow(c, r, 14, 2f, 0.3f);
        using var tab = RoundRect(r, 14);
        using (var p = Vertical(r.Top, r.Bottom, SealLight, Seal)) FillStroke(c, tab, p, SealDark, 2.5f);
        using var shine = RoundRect(new SKRect(r.Left + 8, r.Top + 4, r.Right - 8, r.MidY - 2), 8);
        using (var p = Fill(Alpha(SKColors.White, 0.22f))) c.DrawPath(shine, p);
    }

    /// <summary>A slightly tilted red seal, double-ringed, with a paper-white tick: a day already taken.</summary>
    private static void Stamp(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.42f;
        c.Save();
        c.RotateDegrees(-12, cx, cy);
        using (var p = Fill(Alpha(Seal, 0.88f))) c.DrawCircle(cx, cy, r, p);
        using (var p = Stroke(PaperLight, 3.5f)) c.DrawCircle(cx, cy, r - 7, p);
        using (var p = Stroke(SealDark, 2f)) c.DrawCircle(cx, cy, r, p);
        using var mark = Svg($"M{cx - r * 0.45f},{cy + 2} L{cx - r * 0.1f},{cy + r * 0.36f} L{cx + r * 0.5f},{cy - r * 0.34f}");
        using (var p = Stroke(PaperLight, 9)) { p.StrokeCap = SKStrokeCap.Round; p.StrokeJoin = SKStrokeJoin.Round; c.DrawPath(mark, p); }
        c.Restore();
    }
}
