/*
 * Supplies the recipe for the cat money box and paints it on a 220 by 240 canvas. All only names
 * the sprite and hands over Cat as a delegate, so nothing is painted until a caller invokes it.
 * Cat layers its shapes from back to front; each later fill hides part of what lies beneath, so
 * reordering the steps changes the picture.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>The piggy bank's sprites: the lucky cat money box and its speech bubble.</summary>
public static class ShopRecipes
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new("bank_cat", Recipes.Main, 220, 240, Border.None, Cat);
    }

    /// <summary>A sitting lucky cat, one paw raised, a gold coin held to its chest and a slot in its head.</summary>
    private static void Cat(SKCanvas c, int w, int h)
    {
        float cx = w / 2f;
        using (var p = Fill(Alpha(ShadowInk, 0.3f))) c.DrawOval(cx, h - 14, w * 0.36f, 10, p);
        // body and head
        using (var p = Fill(SealDark)) { c.DrawOval(cx, h * 0.70f, w * 0.36f, h * 0.26f, p); c.DrawCircle(cx, h * 0.36f, w * 0.33f, p); }
        // Slightly smaller than the dark oval below it, so a rim stays visible as the outline: at
        // 220 wide the radii are 74.8 against 79.2, about 4 pixels at the sides.
        using (var p = Radial(new SKPoint(cx - 20, h * 0.6f), w * 0.5f, SKColors.White, Cream)) c.DrawOval(cx, h * 0.70f, w * 0.34f, h * 0.245f, p);
        // ears
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = Build(b =>
            {
                b.MoveTo(cx + side * w * 0.30f, h * 0.30f);
                b.LineTo(cx + side * w * 0.30f, h * 0.06f);
                b.LineTo(cx + side * w * 0.10f, h * 0.18f);
                b.Close();
            });
            using (var p = Fill(SealDark)) c.DrawPath(ear, p);
            // Shrinks the same path to 80 percent around a point within the ear, which leaves a
            // dark border. Save and Restore keep the scale off later shapes.
            using (var p = Fill(Seal)) { c.Save(); c.Scale(0.8f, 0.8f, cx + side * w * 0.25f, h * 0.2f); c.DrawPath(ear, p); c.Restore(); }
        }
        // Has to follow the ears: this disc covers their two lower corners and leaves only the
        // tips standing out.
        using (var p = Radial(new SKPoint(cx - 25, h * 0.28f), w * 0.45f, SKColors.White, Cream)) c.DrawCircle(cx, h * 0.36f, w * 0.31f, p);
        // coin slot, eyes, nose and whiskers
        using (var p = Fill(SealDark)) c.DrawRoundRect(cx - 22, h * 0.13f, 44, 7, 3, 3, p);
        using (var p = Stroke(SealDark, 4)) { p.StrokeCap = SKStrokeCap.Round;
            // Angles run clockwise from the right, so starting at 180 and sweeping 180 draws the
            // upper half: eyes closed in a smile.
            c.DrawArc(new SKRect(cx - 44, h * 0.33f, cx - 16, h * 0.39f), 180, 180, false, p);
            c.DrawArc(new SKRect(cx + 16, h * 0.33f, cx + 44, h * 0.39f), 180, 180, false, p);
            foreach (float side in new[] { -1f, 1f }) { c.DrawLine(cx + side * 30, h * 0.45f, cx + side * 66, h * 0.43f, p); c.DrawLine(cx + side * 30, h * 0.47f, cx + side * 66, h * 0.49f, p); } }
        using (var p = Fill(Seal)) c.DrawOval(cx, h * 0.44f, 7, 5, p);
        // collar and bell
        using (var p = Fill(Seal)) c.DrawRoundRect(cx - w * 0.25f, h * 0.56f, w * 0.5f, 12, 6, 6, p);
        using (var p = Radial(new SKPoint(cx - 4, h * 0.61f), 16, GoldLight, Gold)) c.DrawCircle(cx, h * 0.63f, 11, p);
        // raised paw
        using (var p = Fill(SealDark)) c.DrawOval(cx + w * 0.36f, h * 0.42f, 20, 28, p);
        using (var p = Fill(SKColors.White)) c.DrawOval(cx + w * 0.36f, h * 0.42f, 17, 25, p);
        // coin
        using (var p = Fill(GoldDark)) c.DrawOval(cx, h * 0.80f, 40, 28, p);
        using (var p = Radial(new SKPoint(cx - 12, h * 0.77f), 50, GoldLight, Gold)) c.DrawOval(cx, h * 0.80f, 36, 24, p);
        using (var p = Stroke(GoldDark, 3)) c.DrawRect(cx - 9, h * 0.80f - 9, 18, 18, p);
    }
}
