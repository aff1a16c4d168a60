namespace Game;

/// <summary>A grid position: x counts columns from the left, y rows from the bottom.</summary>
public readonly record struct PlacementPos(int X, int Y);
