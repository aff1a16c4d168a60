namespace Engine;

/// <summary>A rectangle to place in an atlas page (pixels).</summary>
public readonly record struct PackItem(string Name, int Width, int Height);
