/*
 * Validate works through a stage in gates: each group of checks adds its problems to one list, and
 * the method returns early where later steps would index arrays or compare positions that earlier
 * checks have not yet confirmed. Base cells become a position-to-index map, from which Runs and
 * Walk rebuild the idioms; those runs then feed the lower-layer, placement, blank and cover
 * checks. Playable comes last, simulating completion on cover sets that passed the index checks.
 * An empty list means that no check failed. Positions have X growing to the right and Y growing
 * upward, so a downward idiom runs towards smaller Y.
 */
using System.Globalization;
using Game;
using IdiomData.Generation;
using IdiomData.Sources;

namespace IdiomData.Validation;

/// <summary>
/// Checks a stage from its row texts alone, as the game will read them: the grid and its cells,
/// that every run of cells is exactly one listed idiom and the game's placement finds it there,
/// the blanks of each idiom, a first focus, the covers, the lower layer, and that the stage can be
/// played to the end (covers released by crossing idioms, lower cells uncovered by their base idiom).
/// </summary>
public static class StageValidator
{
    public static List<string> Validate(Edition edition, StageRow row, SpecialRow? special)
    {
        var problems = new List<string>();
        // The local function is also passed to CheckId and Ascending, so their findings land in
        // the same list with the same edition and stage prefix.
        void Fail(string what) => problems.Add($"{edition} stage {row.Id}: {what}");

        var size = Ints(row.GridSize);
        if (size.Length != 2 || size[0] < 2 || size[1] < 2 || size[0] > 9 || size[1] > 9) { Fail($"grid size \"{row.GridSize}\""); return problems; }
        // The first number is the height and the second the width: X is checked against cols and Y
        // against rows. Swapping them would go unnoticed on square grids only.
        int rows = size[0], cols = size[1];

        var words = IdiomPlacementGrid.SplitList(row.AllWords);
        var xs = Ints(row.PosX);
        var ys = Ints(row.PosY);
        // The three lists are parallel: index i names one cell in words, xs and ys. The cover,
        // treasure and blank lists below refer to cells by this same index.
        if (words.Length == 0 || xs.Length != words.Length || ys.Length != words.Length) { Fail("cells and positions differ in number"); return problems; }
        var cellAt = new Dictionary<PlacementPos, int>();
        for (int i = 0; i < words.Length; i++)
        {
            // Length counts UTF-16 units, so a character outside the Basic Multilingual Plane has
            // length 2 and fails too; the surrogate test catches a lone half.
            if (words[i].Length != 1 || char.IsSurrogate(words[i][0])) Fail($"cell {i} holds \"{words[i]}\", not one character of the Basic Multilingual Plane");
            var at = new PlacementPos(xs[i], ys[i]);
            if (at.X < 0 || at.Y < 0 || at.X >= cols || at.Y >= rows) Fail($"cell {i} at {at} lies outside the grid");
            if (!cellAt.TryAdd(at, i)) Fail($"two cells at {at}");
        }
        // Past this point cellAt holds every cell under its own position, with no duplicate
        // dropped by TryAdd, so its count equals words.Length.
        if (problems.Count > 0) return problems;

        // Idioms and their ids.
        var idioms = IdiomPlacementGrid.SplitList(row.Idioms);
        var ids = IdiomPlacementGrid.SplitList(row.IdiomID);
        if (idioms.Length < 2 || idioms.Length != ids.Length) Fail($"{idioms.Length} idioms with {ids.Length} ids");
        // This set is used again for the lower idioms, so a lower idiom may not repeat a base
        // idiom either.
        var texts = new HashSet<string>(StringComparer.Ordinal);
        // The shorter length bounds the loop, so a count mismatch is reported above without
        // running off the end of either array.
        for (int i = 0; i < Math.Min(idioms.Length, ids.Length); i++)
        {
            if (!texts.Add(idioms[i])) Fail($"idiom {idioms[i]} twice");
            CheckId(edition, idioms[i], ids[i], Fail);
        }

        // Every run of two or more cells is one listed idiom, each listed idiom one run.
        var runs = Runs(cellAt, words);
        // Sorting both sides compares them as multisets, whatever order the row lists its idioms
        // in. Idioms laid too close together also fail here: two across idioms in adjoining rows
        // form extra two-cell runs downward that the row does not list.
        var runTexts = runs.Select(r => r.Text).Order(StringComparer.Ordinal).ToList();
        var listed = idioms.Order(StringComparer.Ordinal).ToList();
        if (!runTexts.SequenceEqual(listed)) Fail($"the grid reads [{string.Join(" ", runTexts)}], the row lists [{string.Join(" ", listed)}]");
        // A cell lands in no run only when it has no neighbour on any of its four sides, since two
        // adjoining cells already make a run.
        var inRun = new HashSet<PlacementPos>(runs.SelectMany(r => r.Positions));
        if (inRun.Count != cellAt.Count) Fail("a cell belongs to no idiom");
        if (!Connected(cellAt.Keys)) Fail("the cells fall apart into separate groups");

        // Special row.
        string[] lowerWords = [], lowerIdioms = [];
        int[] lowerXs = [], lowerYs = [];
        var wool = new List<int>();
        var chain = new List<int>();
        var lowerBlank = new HashSet<int>();
        if (special != null)
        {
            if (special.Id != row.Id) Fail($"special row {special.Id} filed under stage {row.Id}");
            wool = Ascending(special.WoodInfo, words.Length, "wool", Fail);
            chain = Ascending(special.ChainInfo, words.Length, "chain", Fail);
            lowerWords = IdiomPlacementGrid.SplitList(special.Overlap);
            lowerXs = Ints(special.OverlapX);
            lowerYs = Ints(special.OverlapY);
            lowerIdioms = IdiomPlacementGrid.SplitList(special.OverlapIdioms);
            var lowerIds = IdiomPlacementGrid.SplitList(special.OverlapIdiomID);
            if (lowerXs.Length != lowerWords.Length || lowerYs.Length != lowerWords.Length) Fail("lower characters and positions differ in number");
            if (lowerIdioms.Length != lowerIds.Length) Fail("lower idioms and ids differ in number");
            for (int i = 0; i < Math.Min(lowerIdioms.Length, lowerIds.Length); i++)
            {
                if (!texts.Add(lowerIdioms[i])) Fail($"idiom {lowerIdioms[i]} twice");
                CheckId(edition, lowerIdioms[i], lowerIds[i], Fail);
            }
            // These indices count within the lower characters, not the base cells, hence the
            // different limit.
            foreach (var z in Ascending(special.OverlapZone, lowerWords.Length, "lower blank", Fail)) lowerBlank.Add(z);
            if (special.TruesureType.Length > 0 && !(int.TryParse(special.TruesureType, CultureInfo.InvariantCulture, out int kind) && kind is >= 1 and <= 5))
                Fail($"treasure kind \"{special.TruesureType}\"");
            var treasure = Ascending(special.TruesureIndex, words.Length, "treasure", Fail);
            // Kind and cells must be both present or both absent.
            if ((treasure.Count > 0) != (special.TruesureType.Length > 0)) Fail("a treasure kind without cells or cells without a kind");
        }
        // The next step reads lowerXs and lowerYs by the index of lowerWords, which needs the
        // equal lengths checked above.
        if (problems.Count > 0) return problems;

        // The lower layer: one lower idiom exactly beneath one base idiom.
        var lowerPositions = new List<PlacementPos>();
        for (int k = 0; k < lowerWords.Length; k++) lowerPositions.Add(new PlacementPos(lowerXs[k], lowerYs[k]));
        Run? underRun = null;
        if (lowerWords.Length > 0)
        {
            if (lowerIdioms.Length != 1) Fail($"{lowerIdioms.Length} lower idioms for one lower layer");
            else if (string.Concat(lowerWords) != lowerIdioms[0]) Fail($"lower characters {string.Concat(lowerWords)} are not the lower idiom {lowerIdioms[0]}");
            // SequenceEqual also compares order, so the lower characters must be listed head
            // first, as Walk lists a run, and must cover the whole base idiom.
            underRun = runs.FirstOrDefault(r => r.Positions.SequenceEqual(lowerPositions));
            if (underRun == null) Fail("the lower layer lies under no single base idiom");
        }
        else if (lowerIdioms.Length > 0) Fail("lower idioms without a lower layer");
        // After this gate a single lower idiom implies a non-null underRun, which the message
        // below and Playable rely on.
        if (problems.Count > 0) return problems;

        // The game's own placement finds every idiom where it lies.
        var grid = IdiomPlacementGrid.FromStageRows(row.AllWords, row.PosX, row.PosY,
            special?.Overlap, special?.OverlapX, special?.OverlapY);
        foreach (var run in runs)
        {
            var found = IdiomPlacement.GetOneIdiomGridWords(grid, run.Text);
            // A base idiom must be found on the base layer at the same cells in the same order;
            // the lower idiom below must be found with IsOverLap set instead.
            if (found.Status != PlacementStatus.Placed || found.IsOverLap || !found.Positions.SequenceEqual(run.Positions))
                Fail($"the board would place {run.Text} at [{string.Join(" ", found.Positions)}] ({found.Status}{(found.IsOverLap ? ", lower" : "")}), not where it lies");
        }
        if (lowerIdioms.Length == 1)
        {
            var found = IdiomPlacement.GetOneIdiomGridWords(grid, lowerIdioms[0]);
            if (found.Status != PlacementStatus.Placed || !found.IsOverLap || !found.Positions.SequenceEqual(lowerPositions))
                Fail($"the board would place the lower idiom {lowerIdioms[0]} at [{string.Join(" ", found.Positions)}], not beneath {underRun!.Text}");
        }

        // Blanks: 1 to L-1 in every idiom, on its own layer, and a blank the board can focus first.
        var blanks = Ascending(row.WordsZone, words.Length, "blank", Fail).Select(i => new PlacementPos(xs[i], ys[i])).ToHashSet();
        foreach (var run in runs)
        {
            int n = run.Positions.Count(blanks.Contains);
            // At least one cell must be blank and at least one must be shown: a four-character
            // idiom may have 1 to 3 blanks. A blank where two idioms cross counts for both.
            if (n < 1 || n > run.Positions.Count - 1) Fail($"{run.Text} has {n} blanks");
        }
        if (lowerIdioms.Length == 1 && (lowerBlank.Count < 1 || lowerBlank.Count > lowerWords.Length - 1))
            Fail($"the lower idiom has {lowerBlank.Count} blanks");
        var woolAt = wool.Select(i => new PlacementPos(xs[i], ys[i])).ToHashSet();
        var chainAt = chain.Select(i => new PlacementPos(xs[i], ys[i])).ToHashSet();
        // One uncovered blank is enough to begin, but does not prove that the rest can be reached;
        // Playable decides that.
        if (!blanks.Any(p => !woolAt.Contains(p) && !chainAt.Contains(p))) Fail("no blank the board can focus first");
        if (problems.Count > 0) return problems;

        if (!Playable(runs, blanks, woolAt, chainAt, underRun, lowerBlank.Count > 0))
            Fail("covered blanks that no crossing idiom can release");
        return problems;
    }

    /// <summary>A run of two or more base cells, head first.</summary>
    public sealed record Run(string Text, List<PlacementPos> Positions);

    /// <summary>The maximal runs across (left to right) and down (top to bottom).</summary>
    public static List<Run> Runs(Dictionary<PlacementPos, int> cellAt, string[] words)
    {
        var runs = new List<Run>();
        // Visiting heads from the top row down and left to right gives a fixed order, whatever the
        // dictionary's enumeration order.
        foreach (var at in cellAt.Keys.OrderByDescending(p => p.Y).ThenBy(p => p.X))
        {
            // A run starts where there is no cell before it and one after it. Both tests are made
            // for each cell, so one cell can head an across run and a down run.
            if (!cellAt.ContainsKey(new PlacementPos(at.X - 1, at.Y)) && cellAt.ContainsKey(new PlacementPos(at.X + 1, at.Y)))
                runs.Add(Walk(cellAt, words, at, 1, 0));
            if (!cellAt.ContainsKey(new PlacementPos(at.X, at.Y + 1)) && cellAt.ContainsKey(new PlacementPos(at.X, at.Y - 1)))
                runs.Add(Walk(cellAt, words, at, 0, -1));
        }
        return runs;
    }

    private static Run Walk(Dictionary<PlacementPos, int> cellAt, string[] words, PlacementPos from, int dx, int dy)
    {
        var positions = new List<PlacementPos>();
        var text = new System.Text.StringBuilder();
        // The walk ends at the first position without a cell, which makes the run maximal.
        for (var at = from; cellAt.TryGetValue(at, out int i); at = new PlacementPos(at.X + dx, at.Y + dy))
        {
            positions.Add(at);
            text.Append(words[i]);
        }
        return new Run(text.ToString(), positions);
    }

    /// <summary>
    /// Plays the stage through: an idiom can be completed once none of its blanks is covered (and,
    /// for the lower idiom, once its base idiom is complete); completing one takes one cover layer
    /// (chain before wool) off every cell of each idiom crossing it.
    /// </summary>
    public static bool Playable(List<Run> runs, HashSet<PlacementPos> blanks, HashSet<PlacementPos> wool, HashSet<PlacementPos> chain,
        Run? under, bool lowerHasBlanks)
    {
        // Copies are taken because the simulation removes covers, and the caller's sets must stay
        // as they were.
        var woolLeft = new HashSet<PlacementPos>(wool);
        var chainLeft = new HashSet<PlacementPos>(chain);
        var done = new bool[runs.Count];
        bool lowerDone = under == null || !lowerHasBlanks;
        bool progress = true;
        // Passes repeat until one completes nothing. Covers are only removed and done is never
        // reset, so the loop ends, and the order in which ready idioms are completed cannot change
        // the outcome.
        while (progress)
        {
            progress = false;
            for (int r = 0; r < runs.Count; r++)
            {
                if (done[r]) continue;
                // Only covered blanks hold an idiom back; a cover on a shown character does not.
                if (runs[r].Positions.Any(p => blanks.Contains(p) && (woolLeft.Contains(p) || chainLeft.Contains(p)))) continue;
                done[r] = true;
                progress = true;
                foreach (var p in runs[r].Positions) { woolLeft.Remove(p); chainLeft.Remove(p); }
                var own = runs[r].Positions.ToHashSet();
                // Each completion takes a single layer from a crossing idiom's cells. A blank
                // under both chain and wool loses the chain to the first crossing idiom and needs
                // a second one to lose the wool.
                foreach (var crossing in runs.Where((other, o) => o != r && other.Text != runs[r].Text && other.Positions.Any(own.Contains)))
                    foreach (var p in crossing.Positions)
                        if (!chainLeft.Remove(p)) woolLeft.Remove(p);
            }
            // The base run must be the very instance held in runs: the record compares its
            // position list by reference, so a rebuilt copy would give index -1 and throw.
            if (!lowerDone && under != null && done[runs.IndexOf(under)]) { lowerDone = true; progress = true; }
        }
        return done.All(d => d) && lowerDone;
    }

    private static void CheckId(Edition edition, string idiom, string idText, Action<string> fail)
    {
        if (!int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) { fail($"id \"{idText}\" of {idiom}"); return; }
        var entry = edition.Idioms.FirstOrDefault(e => e.Id == id);
        if (entry == null || entry.Text != idiom) fail($"id {id} is not the dictionary's {idiom}");
    }

    /// <summary>
    /// Parses indices from 0 to limit - 1 in strictly rising order, so 3 followed by 3 is reported
    /// as well. Bad items are reported and left out; out-of-order ones are reported but kept.
    /// </summary>
    private static List<int> Ascending(string text, int limit, string what, Action<string> fail)
    {
        var items = IdiomPlacementGrid.SplitList(text);
        var values = new List<int>();
        foreach (var item in items)
        {
            if (!int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < 0 || v >= limit) { fail($"{what} index \"{item}\""); continue; }
            if (values.Count > 0 && v <= values[^1]) fail($"{what} indices do not ascend: {text}");
            values.Add(v);
        }
        return values;
    }

    /// <summary>
    /// Flood fill from an arbitrary cell through the four side neighbours; cells touching only at a
    /// corner do not connect. Add returns false for a cell already seen, so none is pushed twice.
    /// </summary>
    private static bool Connected(IEnumerable<PlacementPos> cells)
    {
        var all = cells.ToHashSet();
        if (all.Count == 0) return false;
        var seen = new HashSet<PlacementPos> { all.First() };
        var todo = new Stack<PlacementPos>(seen);
        while (todo.Count > 0)
        {
            var p = todo.Pop();
            foreach (var n in new[] { p with { X = p.X + 1 }, p with { X = p.X - 1 }, p with { Y = p.Y + 1 }, p with { Y = p.Y - 1 } })
                if (all.Contains(n) && seen.Add(n)) todo.Push(n);
        }
        return seen.Count == all.Count;
    }

    /// <summary>
    /// An unreadable item becomes int.MinValue instead of being dropped, which keeps the list
    /// aligned with its parallel lists and makes the later range or position check fail.
    /// </summary>
    private static int[] Ints(string text) =>
        IdiomPlacementGrid.SplitList(text).Select(s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : int.MinValue).ToArray();
}
