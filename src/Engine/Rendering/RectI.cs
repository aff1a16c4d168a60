namespace Engine;

/// <summary>An integer rectangle in texture pixels (top-left origin, y down).</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);
