using SkiaSharp;

namespace AssetBuilder;

/// <summary>Draws one sprite into a canvas of its own size (top-left origin).</summary>
public delegate void DrawSprite(SKCanvas canvas, int width, int height);

/// <summary>One sprite: its name, the atlas it goes to, its size, nine-slice border, pivot and drawing.</summary>
public sealed record SpriteRecipe(string Name, string Atlas, int Width, int Height, Border Border, DrawSprite Draw)
{
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;
}
