using SkiaSharp;

namespace AssetBuilder;

/// <summary>
/// Numerals drawn as brush strokes on a 10 x 16 box, so badges need no font (and come out the
/// same on every machine).
/// </summary>
public static class Digits
{
    private static readonly string[] glyphs =
    {
        "M5,1 C8,1 9,4 9,8 C9,12 8,15 5,15 C2,15 1,12 1,8 C1,4 2,1 5,1 Z",
        "M2.8,4 L6,1 L6,15",
        "M1.5,4.5 C1.5,2.2 3.2,1 5,1 C7,1 8.5,2.3 8.5,4.5 C8.5,7.2 6,9 1.5,15 L9,15",
        "M1.5,3 C2.5,1.6 3.8,1 5,1 C7.2,1 8.5,2.3 8.5,4.2 C8.5,6.2 7,7.5 4.5,7.5 C7.5,7.5 9,9 9,11.2 C9,13.6 7.2,15 5,15 C3.3,15 2,14.3 1.2,13",
        "M6.8,15 L6.8,1 L1,10.8 L9.5,10.8",
        "M8.5,1 L2.6,1 L1.9,7.4 C2.9,6.7 4,6.3 5.2,6.3 C7.5,6.3 9,8 9,10.6 C9,13.3 7.2,15 4.8,15 C3.2,15 2,14.3 1.2,13.2",
        "M8,2 C7.2,1.3 6.2,1 5.2,1 C2.5,1 1,4 1,8.5 C1,12.8 2.6,15 5,15 C7.4,15 9,13.2 9,10.6 C9,8 7.4,6.4 5.2,6.4 C3.2,6.4 1.6,7.6 1,9.2",
        "M1,1 L9,1 C6.5,4.5 4.8,9 4.2,15",
        "M5,7.4 C3,7.4 1.7,6.2 1.7,4.2 C1.7,2.2 3.2,1 5,1 C6.8,1 8.3,2.2 8.3,4.2 C8.3,6.2 7,7.4 5,7.4 C2.7,7.4 1.2,8.9 1.2,11.2 C1.2,13.6 2.9,15 5,15 C7.1,15 8.8,13.6 8.8,11.2 C8.8,8.9 7.3,7.4 5,7.4 Z",
        "M2,14 C2.8,14.7 3.8,15 4.8,15 C7.5,15 9,12 9,7.5 C9,3.2 7.4,1 5,1 C2.6,1 1,2.8 1,5.4 C1,8 2.6,9.6 4.8,9.6 C6.8,9.6 8.4,8.4 9,6.8",
    };

    /// <summary>Width of a number of <paramref name="text"/>'s digits at a glyph height of <paramref name="height"/>.</summary>
    public static float Measure(string text, float height) => text.Length * height * 0.62f;

    /// <summary>Draws digits centred on (cx, cy): a dark outline stroke under a light fill stroke.</summary>
    public static void Draw(SKCanvas c, string text, float cx, float cy, float height, SKColor fill, SKColor outline)
    {
        float scale = height / 16f;
        float advance = height * 0.62f;
        float x0 = cx - Measure(text, height) / 2 + (advance - 10 * scale) / 2;
        using var path = Gfx.Build(b =>
        {
            for (int i = 0; i < text.Length; i++)
            {
                using var g = Gfx.Svg(glyphs[text[i] - '0']);
                var m = SKMatrix.CreateScaleTranslation(scale, scale, x0 + i * advance, cy - height / 2);
                b.AddPath(g, in m, SKPathAddMode.Append);
            }
        });
        using (var p = Gfx.Stroke(outline, scale * 5.2f)) c.DrawPath(path, p);
        using (var p = Gfx.Stroke(fill, scale * 2.6f)) c.DrawPath(path, p);
    }
}
