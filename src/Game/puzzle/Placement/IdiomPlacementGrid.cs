using System.Globalization;

namespace Game;

/// <summary>
/// The cells of a stage as the idiom placement reads them: base cells first, then the lower cells
/// of overlap positions, each position holding its base cell and possibly a lower one, and the
/// cells of each character in cell order.
/// </summary>
public sealed class IdiomPlacementGrid
{
    private readonly List<PlacementCell> cells = new();
    private readonly Dictionary<PlacementPos, List<int>> byPosition = new();
    private readonly Dictionary<char, List<int>> byCharacter = new();

    public IReadOnlyList<PlacementCell> Cells => cells;

    /// <summary>Appends a cell; its index is the number of cells before it.</summary>
    public void Add(PlacementCell cell)
    {
        int index = cells.Count;
        cells.Add(cell);
        var at = new PlacementPos(cell.X, cell.Y);
        if (!byPosition.TryGetValue(at, out var list)) byPosition[at] = list = new List<int>(2);
        list.Add(index);
        // Only one-character cells can match a character of an idiom.
        if (cell.Word is { Length: 1 } word)
        {
            if (!byCharacter.TryGetValue(word[0], out var same)) byCharacter[word[0]] = same = new List<int>();
            same.Add(index);
        }
    }

    /// <summary>
    /// The grid of a stage row and its special row, laid out as the board lays it out: base cell i
    /// at (posX[i], posY[i]); lower cell k at (overlapX[k], overlapY[k]), taking the character of
    /// the first lower cell at its position; a base cell covers a lower one when a lower cell shares
    /// its position.
    /// </summary>
    public static IdiomPlacementGrid FromStageRows(string? allWords, string? posX, string? posY,
        string? overlap = null, string? overlapX = null, string? overlapY = null)
    {
        var words = SplitList(allWords);
        var xs = SplitInts(posX);
        var ys = SplitInts(posY);
        var lowerWords = SplitList(overlap);
        var lowerXs = SplitInts(overlapX);
        var lowerYs = SplitInts(overlapY);

        var firstLower = new Dictionary<PlacementPos, int>();
        for (int k = 0; k < lowerWords.Length; k++)
        {
            var at = new PlacementPos(At(lowerXs, k), At(lowerYs, k));
            firstLower.TryAdd(at, k);
        }

        var grid = new IdiomPlacementGrid();
        for (int i = 0; i < words.Length; i++)
        {
            var at = i < xs.Length ? new PlacementPos(xs[i], At(ys, i)) : new PlacementPos(0, 0);
            grid.Add(new PlacementCell(at.X, at.Y, words[i], firstLower.ContainsKey(at), false));
        }
        for (int k = 0; k < lowerWords.Length; k++)
        {
            var at = new PlacementPos(At(lowerXs, k), At(lowerYs, k));
            grid.Add(new PlacementCell(at.X, at.Y, lowerWords[firstLower[at]], false, true));
        }
        return grid;
    }

    /// <summary>The first cell at a position (the base layer), or -1.</summary>
    public int BaseAt(int x, int y) => byPosition.TryGetValue(new PlacementPos(x, y), out var list) ? list[0] : -1;

    /// <summary>The second cell at a position (the lower layer), or -1.</summary>
    public int LowerAt(int x, int y) => byPosition.TryGetValue(new PlacementPos(x, y), out var list) && list.Count > 1 ? list[1] : -1;

    /// <summary>The cells holding a character, in cell order; null when none does.</summary>
    public List<int>? CellsOf(char character) => byCharacter.TryGetValue(character, out var list) ? list : null;

    /// <summary>A comma list; a text that gives one empty element is an empty list.</summary>
    public static string[] SplitList(string? text) => string.IsNullOrEmpty(text) ? [] : text.Split(',');

    private static int[] SplitInts(string? text)
    {
        var items = SplitList(text);
        var values = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
            values[i] = int.TryParse(items[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
        return values;
    }

    private static int At(int[] values, int index) => index < values.Length ? values[index] : 0;
}
