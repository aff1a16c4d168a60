using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Where the logical canvas sits in a window: scaled to fit, aspect kept, centred, bars on the
/// other axis. Maps window pixels back to logical coordinates for the pointer.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float cw = App.CanvasSize.X, ch = App.CanvasSize.Y;
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0, 0);
        float scale = MathF.Min(windowWidth / cw, windowHeight / ch);
        int w = Math.Max(1, (int)MathF.Round(cw * scale));
        int h = Math.Max(1, (int)MathF.Round(ch * scale));
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The logical point under a window pixel; false when it is on a bar.</summary>
    public bool TryToLogical(float windowX, float windowY, out Vector2 logical)
    {
        logical = ToLogicalClamped(windowX, windowY);
        if (IsEmpty) return false;
        return windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;
    }

    /// <summary>The logical point under a window pixel, held to the canvas edge (a drag that leaves the canvas).</summary>
    public Vector2 ToLogicalClamped(float windowX, float windowY)
    {
        if (IsEmpty) return Vector2.Zero;
        float lx = (windowX - X) * App.CanvasSize.X / Width;
        float ly = (windowY - Y) * App.CanvasSize.Y / Height;
        return new Vector2(Math.Clamp(lx, 0, App.CanvasSize.X), Math.Clamp(ly, 0, App.CanvasSize.Y));
    }
}
