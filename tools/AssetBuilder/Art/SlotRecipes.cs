using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>The slot machine's own sprites: the lacquered cabinet, the paper reel strips and the gold pay line.</summary>
public static class SlotRecipes
{
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("slot_cabinet", Recipes.Slot, 192, 192, new(56, 60, 56, 56), Cabinet),
        new("slot_reel", Recipes.Slot, 96, 192, new(20, 64, 20, 64), Reel),
        new("slot_payline", Recipes.Slot, 160, 96, new(48, 40, 48, 40), PayLine),
    ];

    /// <summary>A red lacquer cabinet with a gold rim and studs, dark inside where the reels sit.</summary>
    private static void Cabinet(SKCanvas c, int w, int h)
    {
        const float radius = 34;
        var face = new SKRect(8, 6, w - 8, h - 14);
        Shadow(c, new SKRect(10, 14, w - 10, h - 6), radius, 6, 0.5f);
        using (var p = Vertical(face.Top, face.Bottom, SealLight, SealDark)) c.DrawRoundRect(face, radius, radius, p);
        using (var p = Stroke(GoldDark, 5)) c.DrawRoundRect(UiArt.Inset(face, 2.5f), radius - 2, radius - 2, p);
        using (var p = Stroke(GoldLight, 2)) c.DrawRoundRect(UiArt.Inset(face, 8), radius - 8, radius - 8, p);
        var well = UiArt.Inset(face, 22);
        using (var p = Fill(new SKColor(0x4A, 0x12, 0x0D))) c.DrawRoundRect(well, 16, 16, p);
        using (var p = Stroke(Alpha(ShadowInk, 0.8f), 3)) c.DrawRoundRect(UiArt.Inset(well, 1.5f), 15, 15, p);
        // Gold studs in the corners of the rim.
        foreach (var (x, y) in new[] { (face.Left + 15, face.Top + 15), (face.Right - 15, face.Top + 15), (face.Left + 15, face.Bottom - 15), (face.Right - 15, face.Bottom - 15) })
        {
            using (var p = Radial(new SKPoint(x - 2, y - 2), 7, GoldLight, GoldDark)) c.DrawCircle(x, y, 6, p);
        }
    }

    /// <summary>A paper reel strip, shaded towards its top and bottom so it reads as a turning drum.</summary>
    private static void Reel(SKCanvas c, int w, int h)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        using (var p = Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            [PaperDark, PaperLight, SKColors.White, PaperLight, PaperDark], [0f, 0.3f, 0.5f, 0.7f, 1f]))
            c.DrawRoundRect(r, 10, 10, p);
        using (var p = Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
            [Alpha(ShadowInk, 0.25f), Alpha(ShadowInk, 0f), Alpha(ShadowInk, 0f), Alpha(ShadowInk, 0.25f)], [0f, 0.2f, 0.8f, 1f]))
            c.DrawRoundRect(r, 10, 10, p);
        using (var p = Stroke(PaperEdge, 2)) c.DrawRoundRect(UiArt.Inset(r, 1), 9, 9, p);
    }

    /// <summary>The gold frame around the middle row, with a red arrow notch at each end.</summary>
    private static void PayLine(SKCanvas c, int w, int h)
    {
        var r = new SKRect(14, 8, w - 14, h - 8);
        using (var p = Stroke(Alpha(ShadowInk, 0.45f), 9)) c.DrawRoundRect(new SKRect(r.Left, r.Top + 3, r.Right, r.Bottom + 3), 14, 14, p);
        using (var p = Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [GoldLight, Gold, GoldDark], null)) { p.Style = SKPaintStyle.Stroke; p.StrokeWidth = 7; c.DrawRoundRect(r, 14, 14, p); }
        using (var p = Stroke(Alpha(SKColors.White, 0.6f), 1.5f)) c.DrawRoundRect(UiArt.Inset(r, 3.5f), 11, 11, p);
        float mid = h / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0 ? 2 : w - 2;
            using var notch = Build(b => { b.MoveTo(x, mid - 12); b.LineTo(x - side * 16, mid); b.LineTo(x, mid + 12); b.Close(); });
            using (var p = Fill(Seal)) c.DrawPath(notch, p);
            using (var p = Stroke(SealDark, 1.5f)) c.DrawPath(notch, p);
        }
    }
}
