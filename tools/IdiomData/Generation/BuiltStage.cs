using System.Globalization;
using Game;
using IdiomData.Sources;

namespace IdiomData.Generation;

/// <summary>
/// A stage as the generator lays it out: the idioms on an n x n grid, which cells start blank, the
/// covers, the overlap layer, the butterfly and the treasure. Turned into the row texts at the end.
/// </summary>
public sealed class BuiltStage
{
    public required int Id { get; init; }
    public required int Size { get; init; }
    public required List<PlacedIdiom> Idioms { get; init; }
    public required Dictionary<PlacementPos, char> Chars { get; init; }
    public HashSet<PlacementPos> Blanks { get; } = new();
    public HashSet<PlacementPos> Wool { get; } = new();
    public HashSet<PlacementPos> Chain { get; } = new();

    /// <summary>Put first in cell order, so the board focuses it first (the tutorial's named block).</summary>
    public PlacementPos? FirstCell { get; set; }

    /// <summary>The base idiom with a lower layer beneath it, -1 for none.</summary>
    public int OverlapBase { get; set; } = -1;
    public IdiomEntry? Lower { get; set; }

    /// <summary>Positions (0-based, in reading order) of the lower idiom that start blank.</summary>
    public SortedSet<int> LowerBlanks { get; } = new();

    public bool Butterfly { get; set; }

    /// <summary>A treasure kind 1 to 5, 0 for none.</summary>
    public int TreasureType { get; set; }
    public HashSet<PlacementPos> Treasure { get; } = new();

    public bool HasSpecial => Wool.Count > 0 || Chain.Count > 0 || Lower != null || Butterfly || TreasureType > 0;

    /// <summary>Cells top row first, left to right; <see cref="FirstCell"/> ahead of all.</summary>
    public List<PlacementPos> CellOrder()
    {
        var order = Chars.Keys.OrderByDescending(p => p.Y).ThenBy(p => p.X).ToList();
        if (FirstCell is { } first && order.Remove(first)) order.Insert(0, first);
        return order;
    }

    public IEnumerable<IdiomEntry> AllIdioms()
    {
        foreach (var p in Idioms) yield return p.Entry;
        if (Lower != null) yield return Lower;
    }

    public StageRow ToRow()
    {
        var order = CellOrder();
        var index = new Dictionary<PlacementPos, int>();
        for (int i = 0; i < order.Count; i++) index[order[i]] = i;
        return new StageRow(
            Id,
            string.Join(",", order.Select(p => Chars[p].ToString())),
            string.Join(",", Idioms.Select(p => p.Entry.Text)),
            Size.ToString(CultureInfo.InvariantCulture) + "," + Size.ToString(CultureInfo.InvariantCulture),
            string.Join(",", order.Select(p => p.X.ToString(CultureInfo.InvariantCulture))),
            string.Join(",", order.Select(p => p.Y.ToString(CultureInfo.InvariantCulture))),
            string.Join(",", Blanks.Select(p => index[p]).Order().Select(Text)),
            string.Join(",", Idioms.Select(p => Text(p.Entry.Id))));
    }

    public SpecialRow? ToSpecial()
    {
        if (!HasSpecial) return null;
        var order = CellOrder();
        var index = new Dictionary<PlacementPos, int>();
        for (int i = 0; i < order.Count; i++) index[order[i]] = i;
        string overlap = "", overlapX = "", overlapY = "", overlapZone = "", overlapIdioms = "", overlapIds = "";
        if (Lower != null)
        {
            var under = Idioms[OverlapBase];
            overlap = string.Join(",", Lower.Text.Select(c => c.ToString()));
            overlapX = string.Join(",", under.Positions().Select(p => Text(p.X)));
            overlapY = string.Join(",", under.Positions().Select(p => Text(p.Y)));
            overlapZone = string.Join(",", LowerBlanks.Select(Text));
            overlapIdioms = Lower.Text;
            overlapIds = Text(Lower.Id);
        }
        return new SpecialRow(
            Id,
            string.Join(",", Wool.Select(p => index[p]).Order().Select(Text)),
            string.Join(",", Chain.Select(p => index[p]).Order().Select(Text)),
            overlap, overlapIdioms, overlapX, overlapY, overlapZone, overlapIds,
            Butterfly,
            TreasureType > 0 ? Text(TreasureType) : "",
            string.Join(",", Treasure.Select(p => index[p]).Order().Select(Text)));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
