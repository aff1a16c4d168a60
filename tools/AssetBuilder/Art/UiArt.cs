/*
 * Paints the interface's basic shapes straight onto a canvas whose size the caller passes in. The
 * methods keep no state between calls and mostly share one scheme: a shadow where there is one,
 * then filled shapes from back to front, then thin edge lines. Margins and corner radii are fixed
 * pixels while the outer shape follows the width and height, so the margins hold room for shadow
 * and lip at any size. Inset supplies the nested rectangles, for the methods here and for the slot
 * machine's sprites too.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>Buttons, panels, frames and bars: rounded, on paper, with soft shadows.</summary>
public static class UiArt
{
    /// <summary>A raised button: face, dark lip below it, gloss on top, soft shadow under all.</summary>
    public static void Button(SKCanvas c, int w, int h, ButtonColors col)
    {
        const float radius = 22;
        var face = new SKRect(4, 3, w - 4, h - 13);
        // Shares the face's top and sides but ends 6 pixels lower. Painted first, it shows only as
        // the dark strip beneath the face, which gives the button its thickness.
        var lip = new SKRect(4, 3, w - 4, h - 7);
        Shadow(c, new SKRect(6, 8, w - 6, h - 3), radius, 2.5f, 0.35f);

        using (var p = Fill(col.Dark)) c.DrawRoundRect(lip, radius, radius, p);
        using (var p = Vertical(face.Top, face.Bottom, col.Light, col.Face)) c.DrawRoundRect(face, radius, radius, p);
        // Gloss: a soft band across the upper half.
        var gloss = new SKRect(face.Left + 8, face.Top + 3, face.Right - 8, face.MidY);
        using (var p = Vertical(gloss.Top, gloss.Bottom, Alpha(SKColors.White, 0.45f), Alpha(SKColors.White, 0.05f)))
            c.DrawRoundRect(gloss, radius - 8, radius - 10, p);
        // A stroke is centred on its path, so insetting by half its width keeps the outer edge of
        // the line on the edge of the lip. The corner radius shrinks by the same amount to stay
        // concentric.
        using (var p = Stroke(Alpha(col.Dark, 0.9f), 2)) c.DrawRoundRect(Inset(lip, 1), radius - 1, radius - 1, p);
        // Marks the seam between face and lip. It stops 13.2 pixels short of each side, because
        // the face's rounded corners curve away there.
        using (var p = Stroke(Alpha(col.Dark, 0.35f), 1.2f))
            c.DrawLine(face.Left + radius * 0.6f, face.Bottom + 0.5f, face.Right - radius * 0.6f, face.Bottom + 0.5f, p);
    }

    /// <summary>A round close button with a cross.</summary>
    public static void Close(SKCanvas c, int w, int h)
    {
        // The radius comes from the width alone, so the canvas should be about square. The centre
        // sits 2 pixels high to leave room for the lip and shadow: at 72 by 72 the radius is 30
        // and the unblurred shadow ends at 34 + 5 + 30 = 69.
        float cx = w / 2f, cy = h / 2f - 2, r = w / 2f - 6;
        using (var p = Fill(Alpha(ShadowInk, 0.35f)))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawCircle(cx, cy + 5, r, p);
        }
        using (var p = Fill(SealDark)) c.DrawCircle(cx, cy + 3, r, p);
        using (var p = Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.6f, SealLight, Seal)) c.DrawCircle(cx, cy, r, p);
        using (var p = Stroke(SealDark, 2)) c.DrawCircle(cx, cy + 1.5f, r - 0.5f, p);
        using (var p = Stroke(Cream, 3)) c.DrawCircle(cx, cy, r - 4, p);
        float k = r * 0.38f;
        // The same cross, 3 pixels thicker and 1.5 lower, goes under the cream one, so a dark edge
        // shows around it and is heavier below.
        using (var p = Stroke(SealDark, 10)) { c.DrawLine(cx - k, cy - k + 1.5f, cx + k, cy + k + 1.5f, p); c.DrawLine(cx + k, cy - k + 1.5f, cx - k, cy + k + 1.5f, p); }
        using (var p = Stroke(Cream, 7)) { c.DrawLine(cx - k, cy - k, cx + k, cy + k, p); c.DrawLine(cx + k, cy - k, cx - k, cy + k, p); }
    }

    /// <summary>The plain paper panel: thin brown edge and an ink line just inside it.</summary>
    public static void PaperPanel(SKCanvas c, int w, int h)
    {
        const float radius = 18;
        var face = new SKRect(8, 6, w - 8, h - 12);
        Shadow(c, new SKRect(10, 11, w - 10, h - 6), radius, 4, 0.4f);
        using (var p = Vertical(face.Top, face.Bottom, PaperLight, Paper)) c.DrawRoundRect(face, radius, radius, p);
        using (var p = Stroke(PaperEdge, 2)) c.DrawRoundRect(Inset(face, 1), radius - 1, radius - 1, p);
        using (var p = Stroke(Alpha(Ink, 0.18f), 1.2f)) c.DrawRoundRect(Inset(face, 7), radius - 6, radius - 6, p);
    }

    /// <summary>A sunken area on a panel (lists, rows): darker paper with a shadow along its top.</summary>
    public static void InsetPanel(SKCanvas c, int w, int h)
    {
        const float radius = 12;
        var face = new SKRect(2, 2, w - 2, h - 2);
        using (var p = Fill(PaperMid)) c.DrawRoundRect(face, radius, radius, p);
        // The clip cuts the blurred stroke off at the rounded edge. It has to be undone by
        // Restore, or it would also limit whatever is drawn on this canvas next.
        c.Save();
        using (var clip = RoundRect(face, radius)) c.ClipPath(clip, antialias: true);
        using (var p = Stroke(Alpha(ShadowInk, 0.28f), 6))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            // Only the top of this outline lies inside the clip. The sides are moved 2 pixels out
            // and the bottom 6 pixels down, so little more than their blur reaches the panel, and
            // the shade reads as falling from above.
            c.DrawRoundRect(new SKRect(face.Left - 2, face.Top + 1, face.Right + 2, face.Bottom + 6), radius, radius, p);
        }
        c.Restore();
        using (var p = Stroke(Alpha(PaperEdge, 0.8f), 1.5f)) c.DrawRoundRect(Inset(face, 0.75f), radius, radius, p);
    }

    /// <summary>The popup frame: paper in a red double border with fret-pattern corners.</summary>
    public static void PopupFrame(SKCanvas c, int w, int h)
    {
        const float radius = 26;
        var face = new SKRect(10, 8, w - 10, h - 16);
        Shadow(c, new SKRect(12, 16, w - 12, h - 8), radius, 6, 0.45f);
        using (var p = Fill(SealDark)) c.DrawRoundRect(face, radius, radius, p);
        var inner = Inset(face, 6);
        using (var p = Vertical(inner.Top, inner.Bottom, PaperLight, Paper)) c.DrawRoundRect(inner, radius - 5, radius - 5, p);
        // Lies within the 6 pixel dark border: 3 wide and centred 2.5 in, it covers 1 to 4 pixels
        // from the edge and leaves a dark line on either side.
        using (var p = Stroke(Seal, 3)) c.DrawRoundRect(Inset(face, 2.5f), radius - 2, radius - 2, p);
        using (var p = Stroke(Alpha(Seal, 0.75f), 1.6f)) c.DrawRoundRect(Inset(face, 14), radius - 12, radius - 12, p);
        // A key-fret at each corner, mirrored.
        for (int k = 0; k < 4; k++)
        {
            c.Save();
            // Even k is left and odd is right; 0 and 1 are top, 2 and 3 bottom. Moving to the
            // corner before scaling by -1 flips the fret about that corner, so it always points
            // inwards: for k = 1 the path's x = 22 lands 22 pixels left of the corner.
            c.Translate(k % 2 == 0 ? inner.Left + 14 : inner.Right - 14, k < 2 ? inner.Top + 14 : inner.Bottom - 14);
            c.Scale(k % 2 == 0 ? 1 : -1, k < 2 ? 1 : -1);
            using var fret = Svg("M0,22 L0,0 L22,0 M6,16 L6,6 L16,6 L16,12 L11,12");
            using var p = Stroke(Seal, 2.6f);
            p.StrokeCap = SKStrokeCap.Square;
            p.StrokeJoin = SKStrokeJoin.Miter;
            c.DrawPath(fret, p);
            c.Restore();
        }
    }

    /// <summary>The red ribbon that carries a popup's title, with folded swallow-tail ends.</summary>
    public static void TitleRibbon(SKCanvas c, int w, int h)
    {
        float top = 10, bottom = h - 18, mid = (top + bottom) / 2;
        // Tails behind the band.
        using var tails = Build(t =>
        {
            // Each tail runs 14 pixels under the band, which starts at 20, so no gap shows. The
            // notch at mid + 11 is halfway between the tail's top and bottom edges. The second
            // tail mirrors the first by using w - x.
            t.MoveTo(0, top + 12); t.LineTo(34, top + 12); t.LineTo(34, bottom + 10); t.LineTo(0, bottom + 10); t.LineTo(12, mid + 11); t.Close();
            t.MoveTo(w, top + 12); t.LineTo(w - 34, top + 12); t.LineTo(w - 34, bottom + 10); t.LineTo(w, bottom + 10); t.LineTo(w - 12, mid + 11); t.Close();
        });
        using var band = RoundRect(new SKRect(20, top, w - 20, bottom), 6);
        Shadow(c, band, 0, 4, 3, 0.35f);
        Shadow(c, tails, 0, 3, 2, 0.3f);
        using (var p = Fill(SealDark)) c.DrawPath(tails, p);
        // Folds where the band meets its tails.
        using (var p = Fill(new SKColor(0x5E, 0x14, 0x0F)))
        {
            // These triangles join the band's lower edge to the tails, which hang 10 pixels below
            // it. They go over the tails and before the band.
            using var f = Build(b =>
            {
                b.MoveTo(20, bottom); b.LineTo(34, bottom + 10); b.LineTo(34, bottom); b.Close();
                b.MoveTo(w - 20, bottom); b.LineTo(w - 34, bottom + 10); b.LineTo(w - 34, bottom); b.Close();
            });
            c.DrawPath(f, p);
        }
        using (var p = Vertical(top, bottom, SealLight, Seal)) c.DrawPath(band, p);
        using (var p = Stroke(SealDark, 2)) c.DrawPath(band, p);
        using (var p = Stroke(GoldLight, 1.6f))
        {
            c.DrawLine(26, top + 5, w - 26, top + 5, p);
            c.DrawLine(26, bottom - 5, w - 26, bottom - 5, p);
        }
    }

    /// <summary>The toast's dark ink pill with a fine gold line inside.</summary>
    public static void Toast(SKCanvas c, int w, int h)
    {
        var face = new SKRect(4, 3, w - 4, h - 7);
        // Half the height as corner radius makes the ends full half circles; the gold line takes 4
        // off both inset and radius to run parallel.
        float r = face.Height / 2;
        Shadow(c, new SKRect(6, 6, w - 6, h - 3), r, 3, 0.35f);
        using (var p = Fill(Alpha(Ink, 0.88f))) c.DrawRoundRect(face, r, r, p);
        using (var p = Stroke(Alpha(GoldLight, 0.55f), 1.5f)) c.DrawRoundRect(Inset(face, 4), r - 4, r - 4, p);
    }

    /// <summary>
    /// Draws a wooden rim with a darker channel inset 4 pixels, whose gradient runs from dark to
    /// lighter so that it looks hollow.
    /// </summary>
    public static void BarBackground(SKCanvas c, int w, int h)
    {
        var face = new SKRect(1, 1, w - 1, h - 1);
        float r = face.Height / 2;
        using (var p = Vertical(face.Top, face.Bottom, WoodDark, new SKColor(0x7A, 0x4E, 0x2C))) c.DrawRoundRect(face, r, r, p);
        var inner = Inset(face, 4);
        using (var p = Vertical(inner.Top, inner.Bottom, new SKColor(0x3A, 0x24, 0x14), new SKColor(0x5A, 0x3A, 0x22))) c.DrawRoundRect(inner, r - 4, r - 4, p);
        using (var p = Stroke(Alpha(PaperLight, 0.35f), 1.2f)) c.DrawRoundRect(Inset(face, 0.6f), r, r, p);
    }

    /// <summary>
    /// Uses the same outer geometry as the background, so both have matching round ends when drawn
    /// at equal height. The white band fades out by mid-height.
    /// </summary>
    public static void BarFill(SKCanvas c, int w, int h)
    {
        var face = new SKRect(1, 1, w - 1, h - 1);
        float r = face.Height / 2;
        using (var p = Vertical(face.Top, face.Bottom, GoldLight, new SKColor(0xE8, 0x7A, 0x22))) c.DrawRoundRect(face, r, r, p);
        using (var p = Vertical(face.Top + 2, face.MidY, Alpha(SKColors.White, 0.6f), Alpha(SKColors.White, 0.05f)))
            c.DrawRoundRect(new SKRect(face.Left + 5, face.Top + 2, face.Right - 5, face.MidY), r / 2, r / 3, p);
        using (var p = Stroke(new SKColor(0xB0, 0x50, 0x10), 1.5f)) c.DrawRoundRect(Inset(face, 0.75f), r, r, p);
    }

    /// <summary>The little red dot that marks something new.</summary>
    public static void Dot(SKCanvas c, int w, int h)
    {
        // The red disc is 3 pixels smaller in radius than the cream one, which leaves a pale ring.
        // As the radius uses only the width, the canvas should be square.
        float cx = w / 2f, cy = h / 2f, r = w / 2f - 2;
        using (var p = Fill(Cream)) c.DrawCircle(cx, cy, r, p);
        using (var p = Radial(new SKPoint(cx - 3, cy - 3), r * 1.5f, SealLight, Seal)) c.DrawCircle(cx, cy, r - 3, p);
        using (var p = Fill(Alpha(SKColors.White, 0.6f))) c.DrawOval(cx - r * 0.3f, cy - r * 0.35f, r * 0.28f, r * 0.18f, p);
    }

    /// <summary>
    /// Moves all four sides inwards by the same amount; a negative value grows the rectangle.
    /// Nothing is clamped, so a rectangle narrower than twice the amount comes out with its left
    /// beyond its right.
    /// </summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
