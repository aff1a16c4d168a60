using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>The puzzle board's own looks: the locked cell, the covers and the overlap marks, and the grid's board.</summary>
public static class BoardRecipes
{
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("cell_locked", Recipes.Puzzle, 96, 96, Border.All(24), Locked),
        new("cell_wool", Recipes.Puzzle, 96, 96, Border.None, Wool),
        new("cell_chain", Recipes.Puzzle, 96, 96, Border.None, Chain),
        new("cell_overlap_low", Recipes.Puzzle, 40, 40, Border.None, (c, w, h) => OverlapMark(c, w, h, filled: false)),
        new("cell_overlap_high", Recipes.Puzzle, 40, 40, Border.None, (c, w, h) => OverlapMark(c, w, h, filled: true)),
        new("board_grid", Recipes.Puzzle, 128, 128, new(40, 40, 40, 40), Board),
    ];

    /// <summary>A locked idiom's cell: solid jade, so its white character reads at a glance.</summary>
    private static void Locked(SKCanvas c, int w, int h)
    {
        var face = new SKRect(4, 4, w - 4, h - 4);
        using (var p = Vertical(face.Top, face.Bottom, JadeLight, Jade)) c.DrawRoundRect(face, 10, 10, p);
        using (var p = Stroke(JadeDark, 3)) c.DrawRoundRect(UiArt.Inset(face, 1.5f), 9, 9, p);
        using (var p = Stroke(Alpha(SKColors.White, 0.45f), 2)) c.DrawLine(face.Left + 10, face.Top + 3, face.Right - 10, face.Top + 3, p);
    }

    /// <summary>A tuft of wool over the cell: soft cream puffs with a pale outline.</summary>
    private static void Wool(SKCanvas c, int w, int h)
    {
        var puffs = new (float x, float y, float r)[]
        {
            (0.28f, 0.30f, 0.20f), (0.55f, 0.24f, 0.22f), (0.76f, 0.36f, 0.19f), (0.22f, 0.58f, 0.19f),
            (0.50f, 0.52f, 0.25f), (0.78f, 0.64f, 0.20f), (0.36f, 0.78f, 0.19f), (0.64f, 0.80f, 0.18f),
        };
        using var outline = Stroke(new SKColor(0xC9, 0xB8, 0x98), 3);
        using var fill = Fill(new SKColor(0xFF, 0xFB, 0xF2, 0xF0));
        foreach (var (x, y, r) in puffs) c.DrawCircle(x * w, y * h, r * w, outline);
        foreach (var (x, y, r) in puffs) c.DrawCircle(x * w, y * h, r * w - 1.5f, fill);
        using var curl = Stroke(new SKColor(0xD8, 0xC9, 0xAA), 2);
        foreach (var (x, y, r) in puffs) c.DrawArc(new SKRect((x - r / 2) * w, (y - r / 2) * h, (x + r / 2) * w, (y + r / 2) * h), 200, 140, false, curl);
    }

    /// <summary>Two crossed chains over the cell.</summary>
    private static void Chain(SKCanvas c, int w, int h)
    {
        foreach (float angle in new[] { 45f, -45f })
        {
            c.Save();
            c.RotateDegrees(angle, w / 2f, h / 2f);
            for (int i = -2; i <= 2; i++)
            {
                float cx = w / 2f + i * w * 0.2f;
                var link = new SKRect(cx - w * 0.13f, h / 2f - h * 0.075f, cx + w * 0.13f, h / 2f + h * 0.075f);
                using (var p = Stroke(StoneDark, 7)) c.DrawRoundRect(link, h * 0.075f, h * 0.075f, p);
                using (var p = Stroke(StoneLight, 3.5f)) c.DrawRoundRect(link, h * 0.075f, h * 0.075f, p);
            }
            c.Restore();
        }
    }

    /// <summary>The corner mark of a cell that covers another: two stacked squares, the top one filled once a character shows.</summary>
    private static void OverlapMark(SKCanvas c, int w, int h, bool filled)
    {
        var back = new SKRect(w * 0.32f, h * 0.10f, w * 0.90f, h * 0.68f);
        var front = new SKRect(w * 0.10f, h * 0.32f, w * 0.68f, h * 0.90f);
        using (var p = Fill(Sky)) c.DrawRoundRect(back, 4, 4, p);
        using (var p = Stroke(SkyDark, 2.5f)) c.DrawRoundRect(back, 4, 4, p);
        using (var p = Fill(filled ? SkyDark : SKColors.White)) c.DrawRoundRect(front, 4, 4, p);
        using (var p = Stroke(SkyDark, 2.5f)) c.DrawRoundRect(front, 4, 4, p);
    }

    /// <summary>The board the grid sits on: a warm wooden tray with a paper inlay.</summary>
    private static void Board(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(3, 3, w - 3, h - 3);
        Shadow(c, new SKRect(5, 8, w - 5, h - 1), 20, 3, 0.3f);
        using (var p = Vertical(outer.Top, outer.Bottom, WoodLight, Wood)) c.DrawRoundRect(outer, 20, 20, p);
        var inlay = UiArt.Inset(outer, 12);
        using (var p = Fill(new SKColor(0xDC, 0xC3, 0x96))) c.DrawRoundRect(inlay, 12, 12, p);
        using (var p = Stroke(WoodDark, 2)) c.DrawRoundRect(inlay, 12, 12, p);
    }
}
