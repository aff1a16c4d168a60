using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Tests.Support;

/// <summary>The canvas read back: rows from the top, premultiplied RGBA.</summary>
internal sealed class CanvasPixels
{
    private readonly XnaColor[] pixels;

    public CanvasPixels(XnaColor[] pixels, int width, int height)
    {
        this.pixels = pixels;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public XnaColor At(int x, int y) => pixels[y * Width + x];

    public static bool Dark(XnaColor c) => c.R + c.G + c.B < 3 * 90;

    /// <summary>Dark pixels in a rectangle, and the box around them.</summary>
    public (int Count, int X0, int Y0, int X1, int Y1) Ink(int x, int y, int w, int h)
    {
        int count = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
        for (int i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
        {
            if (!Dark(At(i, j))) continue;
            count++;
            x0 = Math.Min(x0, i); y0 = Math.Min(y0, j); x1 = Math.Max(x1, i); y1 = Math.Max(y1, j);
        }
        return (count, x0, y0, x1, y1);
    }

    /// <summary>Pixels in a rectangle that differ from a colour by more than a tolerance per channel.</summary>
    public int CountNot(XnaColor expected, int x, int y, int w, int h, int tolerance = 3)
    {
        int n = 0;
        for (int j = y; j < y + h; j++)
        for (int i = x; i < x + w; i++)
            if (!Near(At(i, j), expected, tolerance)) n++;
        return n;
    }

    public static bool Near(XnaColor a, XnaColor b, int tolerance = 3) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance &&
        Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance;
}
