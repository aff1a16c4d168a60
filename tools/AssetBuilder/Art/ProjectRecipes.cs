using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The season pass pages' own sprites: the premium button while it can be bought and once paid,
/// the level badge on the left of each row, the row's progress bar, and the shade over a paid
/// reward that waits for the premium track.
/// </summary>
public static class ProjectRecipes
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new("vd_button01b", Recipes.Common, 120, 88, new(30, 38, 30, 28), (c, w, h) => UiArt.Button(c, w, h, new ButtonColors(Seal, GoldLight, SealDark)));
        yield return new("vd_button01g", Recipes.Common, 120, 88, new(30, 38, 30, 28), (c, w, h) => UiArt.Button(c, w, h, ButtonColors.Grey));
        yield return new("project_badge", Recipes.Main, 112, 112, Border.None, Badge);
        yield return new("project_badge_gray", Recipes.Main, 112, 112, Border.None, BadgeVeil);
        yield return new("project_bar", Recipes.Main, 24, 64, new(0, 10, 0, 10), Bar);
        yield return new("project_shade", Recipes.Main, 48, 48, Border.All(16), Shade);
    }

    /// <summary>A round seal of the level: jade ring on a gold face.</summary>
    private static void Badge(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - 6;
        using (var p = Fill(Alpha(ShadowInk, 0.35f))) c.DrawCircle(cx, cy + 3, r, p);
        using (var p = Fill(JadeDark)) c.DrawCircle(cx, cy, r, p);
        using (var p = Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.6f, GoldLight, Gold)) c.DrawCircle(cx, cy, r - 6, p);
        using (var p = Stroke(Alpha(Cream, 0.8f), 2)) c.DrawCircle(cx, cy, r - 10, p);
    }

    /// <summary>The badge of a level still out of reach, veiled.</summary>
    private static void BadgeVeil(SKCanvas c, int w, int h)
    {
        using var p = Fill(Alpha(Ink, 0.45f));
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 6, p);
    }

    /// <summary>The vertical bar that joins one level's badge to the next, filled in jade.</summary>
    private static void Bar(SKCanvas c, int w, int h)
    {
        using var path = RoundRect(new SKRect(4, 2, w - 4, h - 2), (w - 8) / 2f);
        using var fill = Vertical(0, h, JadeLight, Jade);
        FillStroke(c, path, fill, JadeDark, 2);
    }

    /// <summary>A soft dark veil over a reward that cannot be claimed yet.</summary>
    private static void Shade(SKCanvas c, int w, int h)
    {
        using var path = RoundRect(new SKRect(1, 1, w - 1, h - 1), 14);
        using (var p = Fill(Alpha(Ink, 0.45f))) c.DrawPath(path, p);
    }
}
