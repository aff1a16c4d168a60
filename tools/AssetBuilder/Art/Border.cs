namespace AssetBuilder;

/// <summary>Nine-slice insets in pixels, in the index's order: left, bottom, right, top.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public static readonly Border None = default;
    public static Border All(int n) => new(n, n, n, n);
}
