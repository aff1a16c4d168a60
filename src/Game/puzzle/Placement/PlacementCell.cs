namespace Game;

/// <summary>One cell as the placement sees it: where it is, its character and its layer.</summary>
public readonly record struct PlacementCell(int X, int Y, string Word, bool IsOverLapUp, bool IsOverPlayDown);
