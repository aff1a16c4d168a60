/*
 * Turns a stage's comma-separated texts into grid cells, finds the idioms they form, and yields
 * one message for each broken rule. Problems drives the work: it checks the shape of the data
 * first and stops early where later steps could not index it. It then compares the runs found on
 * the grid with the listed idioms and with the game's own placement. Last, PlaysThrough simulates
 * completing the idioms to see whether the covers come off.
 */
namespace Game.Tests.puzzle_data;

/// <summary>
/// Checks one stage from its row texts, the test's own reading of the rules: cells on the grid,
/// every run of cells a listed idiom that the game's placement finds there, 1 to L-1 blanks per
/// idiom, a blank to focus first, ascending cover lists, a lower idiom beneath one base idiom, and
/// covers that crossing idioms can release.
/// </summary>
public static class StageChecker
{
    /// <summary>
    /// A run's cells are kept in reading order, so cell i holds character i of its text.
    /// </summary>
    private sealed record Run(string Text, List<PlacementPos> Cells);

    /// <summary>
    /// The method is an iterator, so nothing is checked until the caller enumerates it, and no
    /// messages means the stage passed. Text that is not a number where one is expected throws
    /// instead of yielding a message.
    /// </summary>
    public static IEnumerable<string> Problems(StageRowCfg row, SpecialSettingRowCfg? special, Func<int, string?> dictionary)
    {
        var size = row.gridSize.Split(',');
        if (size.Length != 2 || size[0] != size[1] || int.Parse(size[0]) is < 2 or > 9) { yield return $"grid {row.gridSize}"; yield break; }
        int n = int.Parse(size[0]);
        var words = Split(row.allWords);
        var xs = Split(row.posX).Select(int.Parse).ToArray();
        var ys = Split(row.posY).Select(int.Parse).ToArray();
        if (xs.Length != words.Length || ys.Length != words.Length) { yield return "positions"; yield break; }
        // Maps each occupied cell to its index in the word list. Cells off the grid or on a taken
        // position are reported and not added, so later steps see only the accepted ones.
        var at = new Dictionary<PlacementPos, int>();
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i].Length != 1 || char.IsSurrogate(words[i][0])) yield return $"cell {words[i]}";
            if (xs[i] < 0 || ys[i] < 0 || xs[i] >= n || ys[i] >= n || !at.TryAdd(new(xs[i], ys[i]), i)) yield return $"cell {i} at {xs[i]},{ys[i]}";
        }

        var idioms = Split(row.idioms);
        var ids = Split(row.idiomID);
        if (idioms.Length != ids.Length) yield return "ids";
        for (int i = 0; i < Math.Min(idioms.Length, ids.Length); i++)
            if (dictionary(int.Parse(ids[i])) != idioms[i]) yield return $"id {ids[i]} is not {idioms[i]}";

        var runs = Runs(at, words);
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated idiom
        // does.
        if (!runs.Select(r => r.Text).Order().SequenceEqual(idioms.Order())) yield return $"runs {string.Join(" ", runs.Select(r => r.Text))} differ from {row.idioms}";
        // A cell with no neighbour belongs to no run, so the runs then cover fewer cells than the
        // grid holds.
        if (runs.SelectMany(r => r.Cells).Distinct().Count() != at.Count) yield return "a stray cell";
        if (!Connected(at.Keys.ToHashSet())) yield return "cells in separate groups";

        string[] lower = special == null ? [] : Split(special.overlap);
        var lowerIdioms = special == null ? [] : Split(special.overlapIdioms);
        var all = idioms.Concat(lowerIdioms).ToList();
        if (all.Distinct().Count() != all.Count) yield return "an idiom twice";
        for (int i = 0; i < lowerIdioms.Length; i++)
            if (dictionary(int.Parse(Split(special!.overlapIdiomID)[i])) != lowerIdioms[i]) yield return "lower id";

        var grid = IdiomPlacementGrid.FromStageRows(row.allWords, row.posX, row.posY, special?.overlap, special?.overlapX, special?.overlapY);
        foreach (var run in runs)
        {
            // The game must find the idiom in the base layer and in the same cell order, not
            // merely on the same cells.
            var found = IdiomPlacement.GetOneIdiomGridWords(grid, run.Text);
            if (found.IsOverLap || !found.Positions.SequenceEqual(run.Cells)) yield return $"{run.Text} is placed at {string.Join(" ", found.Positions)}";
        }
        Run? under = null;
        if (lower.Length > 0)
        {
            var cells = Split(special!.overlapX).Zip(Split(special.overlapY), (x, y) => new PlacementPos(int.Parse(x), int.Parse(y))).ToList();
            // The lower idiom must lie on exactly the cells of one base run, in the same order.
            // Partial overlap is rejected, and the check stops there.
            under = runs.FirstOrDefault(r => r.Cells.SequenceEqual(cells));
            if (under == null || lowerIdioms.Length != 1 || string.Concat(lower) != lowerIdioms[0]) { yield return "lower layer"; yield break; }
            var found = IdiomPlacement.GetOneIdiomGridWords(grid, lowerIdioms[0]);
            if (!found.IsOverLap || !found.Positions.SequenceEqual(cells)) yield return $"lower {lowerIdioms[0]} is placed at {string.Join(" ", found.Positions)}";
            int lowerBlanks = Split(special.overlapZone).Length;
            if (lowerBlanks < 1 || lowerBlanks >= lower.Length) yield return "lower blanks";
        }

        // Word indices become positions, so a blank where two idioms cross counts towards both of
        // them.
        var blanks = Indices(row.wordsZone, words.Length).Select(i => new PlacementPos(xs[i], ys[i])).ToHashSet();
        foreach (var run in runs)
        {
            int b = run.Cells.Count(blanks.Contains);
            if (b < 1 || b >= run.Cells.Count) yield return $"{run.Text} has {b} blanks";
        }
        var wool = special == null ? [] : Indices(special.woodInfo, words.Length);
        var chain = special == null ? [] : Indices(special.chainInfo, words.Length);
        foreach (var list in new[] { wool, chain, special == null ? [] : Indices(special.truesureIndex, words.Length) })
            for (int i = 1; i < list.Count; i++)
                if (list[i] <= list[i - 1]) yield return "a list that does not ascend";
        // Treasure kind and treasure index must be given together or both left empty.
        if (special != null && (special.truesureType.Length > 0) != (special.truesureIndex.Length > 0)) yield return "treasure";
        if (special?.truesureType is { Length: > 0 } kind && int.Parse(kind) is < 1 or > 5) yield return "treasure kind";
        var woolAt = wool.Select(i => new PlacementPos(xs[i], ys[i])).ToHashSet();
        var chainAt = chain.Select(i => new PlacementPos(xs[i], ys[i])).ToHashSet();
        if (!blanks.Any(p => !woolAt.Contains(p) && !chainAt.Contains(p))) yield return "no blank to focus first";
        if (!PlaysThrough(runs, blanks, woolAt, chainAt, under)) yield return "covers that cannot be released";
    }

    /// <summary>Completes idioms whose blanks are uncovered until none is left; each completion takes a cover layer off its crossing idioms.</summary>
    private static bool PlaysThrough(List<Run> runs, HashSet<PlacementPos> blanks, HashSet<PlacementPos> wool, HashSet<PlacementPos> chain, Run? under)
    {
        // Counts covers per cell; one with both wool and chain starts at 2 and needs two crossing
        // completions, unless its own idiom is completed first.
        var layers = new Dictionary<PlacementPos, int>();
        foreach (var p in wool) layers[p] = layers.GetValueOrDefault(p) + 1;
        foreach (var p in chain) layers[p] = layers.GetValueOrDefault(p) + 1;
        var open = new List<Run>(runs);
        while (open.Count > 0)
        {
            // Only covers on blank cells hold an idiom back; a cover on a given character does
            // not.
            var next = open.FirstOrDefault(r => r.Cells.All(p => !blanks.Contains(p) || layers.GetValueOrDefault(p) == 0));
            if (next == null) return false;
            open.Remove(next);
            foreach (var p in next.Cells) layers.Remove(p);
            // Each crossing idiom loses one layer on all its cells, not just at the crossing. The
            // count stops at zero.
            foreach (var other in runs.Where(r => r != next && r.Cells.Intersect(next.Cells).Any()))
                foreach (var p in other.Cells)
                    if (layers.TryGetValue(p, out int l)) layers[p] = Math.Max(0, l - 1);
        }
        // Every base idiom is complete, so the lower idiom's cells are open too.
        return true;
    }

    private static List<Run> Runs(Dictionary<PlacementPos, int> at, string[] words)
    {
        var runs = new List<Run>();
        foreach (var p in at.Keys)
        {
            // Steps right for idioms across and towards lower y for idioms down, as y 0 is the
            // bottom row.
            foreach (var (dx, dy) in new[] { (1, 0), (0, -1) })
            {
                // Starts only at a cell with none before it and one after it, so each run is found
                // once, at full length, with at least two cells. For cells at x 0 to 3 in one row,
                // only x 0 starts a run.
                if (at.ContainsKey(new(p.X - dx, p.Y - dy)) || !at.ContainsKey(new(p.X + dx, p.Y + dy))) continue;
                var cells = new List<PlacementPos>();
                for (var q = p; at.ContainsKey(q); q = new(q.X + dx, q.Y + dy)) cells.Add(q);
                runs.Add(new Run(string.Concat(cells.Select(c => words[at[c]])), cells));
            }
        }
        return runs;
    }

    /// <summary>
    /// Flood fill through side neighbours; diagonal contact does not connect. The set must hold at
    /// least one cell to start from.
    /// </summary>
    private static bool Connected(HashSet<PlacementPos> cells)
    {
        var seen = new HashSet<PlacementPos> { cells.First() };
        var todo = new Queue<PlacementPos>(seen);
        while (todo.Count > 0)
        {
            var p = todo.Dequeue();
            foreach (var q in new PlacementPos[] { new(p.X + 1, p.Y), new(p.X - 1, p.Y), new(p.X, p.Y + 1), new(p.X, p.Y - 1) })
                if (cells.Contains(q) && seen.Add(q)) todo.Enqueue(q);
        }
        return seen.Count == cells.Count;
    }

    /// <summary>
    /// Splitting an empty string would give one empty entry, which would count as a word and break
    /// the number parsing.
    /// </summary>
    private static string[] Split(string text) => text.Length == 0 ? [] : text.Split(',');

    private static List<int> Indices(string text, int limit)
    {
        var list = Split(text).Select(int.Parse).ToList();
        // An index outside the word list fails the test at once instead of yielding a message,
        // because callers use it directly to look up positions.
        Assert.All(list, i => Assert.InRange(i, 0, limit - 1));
        return list;
    }
}
