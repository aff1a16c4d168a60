/*
 * Draws particle sprites in plain white, with softness coming from alpha gradients or blur. Sizes
 * follow the width, and Glow, Spark and Ring also centre on half the width, so they expect a
 * square canvas.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>White particle shapes that effects tint: a soft glow, a four-point sparkle, a puff and a ring.</summary>
public static class EffectArt
{
    public static void Glow(SKCanvas c, int w, int h)
    {
        float r = w / 2f;
        // Fades to transparent white rather than transparent black, which keeps the rim from
        // greying.
        using var p = Radial(new SKPoint(r, r), r, SKColors.White, Alpha(SKColors.White, 0));
        c.DrawCircle(r, r, r, p);
    }

    public static void Spark(SKCanvas c, int w, int h)
    {
        float r = w / 2f;
        using (var p = Radial(new SKPoint(r, r), r * 0.6f, Alpha(SKColors.White, 0.8f), Alpha(SKColors.White, 0))) c.DrawCircle(r, r, r * 0.6f, p);
        Sparkle(c, r, r, r - 1, SKColors.White);
    }

    public static void Puff(SKCanvas c, int w, int h)
    {
        using var p = Fill(Alpha(SKColors.White, 0.85f));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.06f);
        c.DrawCircle(w * 0.38f, h * 0.55f, w * 0.22f, p);
        c.DrawCircle(w * 0.6f, h * 0.5f, w * 0.25f, p);
        c.DrawCircle(w * 0.5f, h * 0.36f, w * 0.2f, p);
    }

    public static void Ring(SKCanvas c, int w, int h)
    {
        float r = w / 2f;
        using var p = Stroke(SKColors.White, w * 0.08f);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.02f);
        // At 100 px the stroke covers radii 36 to 44, leaving 6 px for the blur before the
        // sprite's edge.
        c.DrawCircle(r, r, r - w * 0.1f, p);
    }
}
