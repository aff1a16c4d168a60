/*
 * Makes the paints and paths the sprite drawings are built from, and draws the compound effects
 * they share: blurred shadows, filled and outlined shapes, sparkles. The factories return new
 * SkiaSharp objects that the caller owns and must dispose, while the drawing methods dispose the
 * paints they create and leave a paint passed in alone. Lengths are in the canvas's current units,
 * so a scale set beforehand applies to them too.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>Drawing helpers shared by the sprite drawings.</summary>
public static class Gfx
{
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps make an open line reach half the width past each end: a width of 22 adds 11
    /// units.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A fill shading from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static SKPaint Vertical(float y0, float y1, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), new[] { top, bottom }, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Null stops spread the colours evenly, so three fall at 0, 0.5 and 1; otherwise give one stop
    /// per colour.
    /// </summary>
    public static SKPaint Linear(SKPoint a, SKPoint b, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(a, b, colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, new[] { inner, outer }, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft blurred shadow of a rounded rectangle.</summary>
    public static void Shadow(SKCanvas c, SKRect r, float radius, float sigma, float alpha)
    {
        using var p = Fill(Palette.Alpha(Palette.ShadowInk, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        c.DrawRoundRect(r, radius, radius, p);
    }

    /// <summary>A soft blurred shadow of any path.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dx, float dy, float sigma, float alpha)
    {
        using var p = Fill(Palette.Alpha(Palette.ShadowInk, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        // The offset is undone after the draw, so it moves the shadow only. On a vertically
        // flipped canvas a positive dy points up, and the caller must change its sign.
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>Draws a path filled, then outlined.</summary>
    public static void FillStroke(SKCanvas c, SKPath path, SKPaint fill, SKColor outline, float width)
    {
        c.DrawPath(path, fill);
        // The stroke is centred on the path, so half its width covers the fill's edge; it has to
        // come second.
        using var s = Stroke(outline, width);
        c.DrawPath(path, s);
    }

    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new ArgumentException("bad path: " + data);

    /// <summary>An SVG path drawn in a unit box scaled and placed into the rectangle.</summary>
    public static SKPath Svg(string data, float boxSize, SKRect into)
    {
        var p = Svg(data);
        // Each axis has its own scale: with a box of 24 and a target 48 wide at left 10, x = 12
        // lands at 12 * 2 + 10 = 34.
        var m = SKMatrix.CreateScaleTranslation(into.Width / boxSize, into.Height / boxSize, into.Left, into.Top);
        p.Transform(m);
        return p;
    }

    /// <summary>A path made with a builder.</summary>
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    public static SKPath Circle(float x, float y, float r) => Build(b => b.AddCircle(x, y, r, SKPathDirection.Clockwise));

    public static SKPath RoundRect(SKRect r, float radius) => Build(b => b.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise));

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDeg = -90)
    {
        using var p = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Vertices are 180 / points degrees apart, so five points give -90 (straight up, as y
            // grows downwards), -54, -18 and so on, with the outer radius on even steps.
            double a = (rotationDeg + i * 180.0 / points) * Math.PI / 180;
            var pt = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>A small four-point sparkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = Star(x, y, r, r * 0.28f, 4);
        using var p = Fill(color);
        c.DrawPath(path, p);
    }
}
