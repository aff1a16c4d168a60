namespace Engine;

/// <summary>One atlas page from <see cref="ShelfPacker"/>: its size and where each item went.</summary>
public sealed class PackedPage
{
    public PackedPage(int width, int height, IReadOnlyList<(PackItem Item, RectI Rect)> placements)
    {
        Width = width; Height = height; Placements = placements;
    }

    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<(PackItem Item, RectI Rect)> Placements { get; }
}
