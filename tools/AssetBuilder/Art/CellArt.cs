/*
 * Paints rounded tiles directly in canvas pixels. The cell states hand a fill, an edge colour and
 * sometimes an edge width to Cell, which lays down fill, inner shade and border in that order over
 * the rectangle from Face. Focused paints a glow round the same rectangle first, then lets Cell
 * cover its inner part. AnswerBlock keeps its own geometry and does not go through Cell.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>Crossword cells and the answer block. Every cell keeps a 4 px margin so the focus glow fits.</summary>
public static class CellArt
{
    private const float radius = 10;

    /// <summary>
    /// Needs sides longer than 8 px to leave a face; a 64 x 64 cell gets one from 4 to 60.
    /// </summary>
    private static SKRect Face(int w, int h) => new(4, 4, w - 4, h - 4);

    public static void Cell(SKCanvas c, int w, int h, SKColor fill, SKColor edge, float edgeWidth = 2.5f)
    {
        var face = Face(w, h);
        using (var p = Fill(fill)) c.DrawRoundRect(face, radius, radius, p);
        // A faint shade along the top edge makes the cell read as a little sunken into the page.
        c.Save();
        using (var clip = RoundRect(face, radius)) c.ClipPath(clip, antialias: true);
        using (var p = Stroke(Alpha(ShadowInk, 0.12f), 5))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            // Pushed out 2 px at the sides and 5 px at the bottom, this 5 px stroke falls almost
            // wholly outside the clip there, leaving the top band to show.
            c.DrawRoundRect(new SKRect(face.Left - 2, face.Top + 1, face.Right + 2, face.Bottom + 5), radius, radius, p);
        }
        c.Restore();
        using (var p = Stroke(edge, edgeWidth)) c.DrawRoundRect(UiArt.Inset(face, edgeWidth / 2), radius - 1, radius - 1, p);
    }

    public static void Blank(SKCanvas c, int w, int h) => Cell(c, w, h, PaperLight, PaperEdge);
    public static void Given(SKCanvas c, int w, int h) => Cell(c, w, h, PaperMid, PaperEdge);
    public static void Right(SKCanvas c, int w, int h) => Cell(c, w, h, new SKColor(0xDB, 0xF0, 0xD9), Jade, 3);
    public static void Wrong(SKCanvas c, int w, int h) => Cell(c, w, h, new SKColor(0xF9, 0xDA, 0xD3), Seal, 3);

    public static void Focused(SKCanvas c, int w, int h)
    {
        var face = Face(w, h);
        using (var p = Stroke(Alpha(Gold, 0.8f), 6))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f);
            // The line runs 1 px inside the face, so its 6 px width reaches 2 px beyond the edge
            // before blurring.
            c.DrawRoundRect(UiArt.Inset(face, 1), radius, radius, p);
        }
        Cell(c, w, h, new SKColor(0xFF, 0xF3, 0xC4), new SKColor(0xE0, 0x9A, 0x10), 4);
    }

    /// <summary>A candidate character's block: a raised cream tile with a brown lip and soft shadow.</summary>
    public static void AnswerBlock(SKCanvas c, int w, int h)
    {
        const float r = 14;
        // The face stops 5 px above the lip's bottom, and that strip is the brown that shows.
        var face = new SKRect(4, 3, w - 4, h - 11);
        var lip = new SKRect(4, 3, w - 4, h - 6);
        Shadow(c, new SKRect(6, 8, w - 6, h - 2), r, 2.5f, 0.35f);
        using (var p = Fill(PaperEdge)) c.DrawRoundRect(lip, r, r, p);
        using (var p = Vertical(face.Top, face.Bottom, Cream, Paper)) c.DrawRoundRect(face, r, r, p);
        using (var p = Stroke(new SKColor(0x9A, 0x78, 0x48), 2)) c.DrawRoundRect(UiArt.Inset(lip, 1), r - 1, r - 1, p);
        using (var p = Stroke(Alpha(SKColors.White, 0.8f), 2)) c.DrawLine(face.Left + r, face.Top + 2.5f, face.Right - r, face.Top + 2.5f, p);
    }
}
