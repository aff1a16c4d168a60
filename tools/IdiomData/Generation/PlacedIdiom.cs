using Game;
using IdiomData.Sources;

namespace IdiomData.Generation;

/// <summary>An idiom laid on the grid: its head and direction (down means decreasing y).</summary>
public sealed record PlacedIdiom(IdiomEntry Entry, int X, int Y, bool Down)
{
    public int Length => Entry.Text.Length;

    public PlacementPos At(int i) => Down ? new PlacementPos(X, Y - i) : new PlacementPos(X + i, Y);

    public IEnumerable<PlacementPos> Positions()
    {
        for (int i = 0; i < Length; i++) yield return At(i);
    }

    public PlacedIdiom Moved(int dx, int dy) => this with { X = X + dx, Y = Y + dy };
}
