using IdiomData.Sources;

namespace IdiomData.Generation;

/// <summary>
/// Lays idioms crossword fashion on a 9 x 9 frame, one at a time: each new idiom runs across a cell
/// that only one idiom holds so far, perpendicular to it, agrees at every crossing, has empty cells
/// before its head and after its tail and no neighbours beside its new cells. Candidates are scored
/// by their crossings and by how rarely the idiom was used before.
/// </summary>
public sealed class LayoutBuilder
{
    public const int Frame = 9;

    private readonly Edition edition;

    /// <summary>For each character, (pool index, position in the idiom), by pool index.</summary>
    private readonly Dictionary<char, List<(int Entry, int At)>> byChar = new();

    private readonly char[,] grid = new char[Frame, Frame];
    private readonly byte[,] dirs = new byte[Frame, Frame];
    private readonly List<(int X, int Y)> single = new();

    public LayoutBuilder(Edition edition)
    {
        this.edition = edition;
        for (int e = 0; e < edition.Pool.Count; e++)
        {
            string text = edition.Pool[e].Text;
            for (int i = 0; i < text.Length; i++)
            {
                if (!byChar.TryGetValue(text[i], out var list)) byChar[text[i]] = list = new();
                list.Add((e, i));
            }
        }
    }

    /// <summary>
    /// Idioms of the first <paramref name="poolSize"/> pool entries, <paramref name="count"/> of them,
    /// laid on the frame in frame coordinates (y up); null when this attempt ran into a dead end.
    /// Only entries that <paramref name="free"/> lets back (not used too recently) are taken, and
    /// never two variants of one idiom.
    /// </summary>
    public List<PlacedIdiom>? TryLay(int count, int poolSize, int[] uses, Func<int, bool> free, StageRandom rng)
    {
        Array.Clear(grid);
        Array.Clear(dirs);
        var placed = new List<PlacedIdiom>(count);
        var used = new HashSet<int>();

        int first = PickLeastUsed(poolSize, uses, rng, e => edition.Pool[e].Text.Length <= Frame && free(e));
        if (first < 0) return null;
        string firstText = edition.Pool[first].Text;
        bool down = rng.Chance(0.5);
        int along = rng.Next(0, Frame - firstText.Length + 1);
        int across = rng.Next(2, Frame - 2);
        var head = down ? new PlacedIdiom(edition.Pool[first], across, Frame - 1 - along, true) : new PlacedIdiom(edition.Pool[first], along, across, false);
        Put(head);
        placed.Add(head);
        used.Add(first);

        while (placed.Count < count)
        {
            var next = BestCandidate(poolSize, uses, used, placed, free, rng);
            if (next == null) return null;
            Put(next.Value.Idiom);
            placed.Add(next.Value.Idiom);
            used.Add(next.Value.Entry);
        }
        return placed;
    }

    private (PlacedIdiom Idiom, int Entry)? BestCandidate(int poolSize, int[] uses, HashSet<int> used, List<PlacedIdiom> placed,
        Func<int, bool> free, StageRandom rng)
    {
        single.Clear();
        for (int x = 0; x < Frame; x++)
            for (int y = 0; y < Frame; y++)
                if (dirs[x, y] is 1 or 2) single.Add((x, y));
        if (single.Count == 0) return null;

        (PlacedIdiom Idiom, int Entry)? best = null;
        double bestScore = double.MinValue;
        int tries = 0;
        for (int sample = 0; sample < 48 && tries < 400; sample++)
        {
            var (cx, cy) = single[rng.Next(single.Count)];
            if (!byChar.TryGetValue(grid[cx, cy], out var list)) continue;
            int inPool = CountBelow(list, poolSize);
            if (inPool == 0) continue;
            bool down = dirs[cx, cy] == 1;
            // Up to six candidates through this cell, from a random place in its list on, passing
            // over the idioms that may not come (used too recently, or a variant of one laid).
            int start = rng.Next(inPool);
            for (int k = 0, picked = 0; k < inPool && picked < 6; k++)
            {
                var (entry, at) = list[(start + k) % inPool];
                if (used.Contains(entry) || !free(entry)) continue;
                var idiom = edition.Pool[entry];
                if (placed.Any(p => idiom.Variants.Contains(p.Entry))) continue;
                picked++;
                tries++;
                var candidate = down
                    ? new PlacedIdiom(idiom, cx, cy + at, true)
                    : new PlacedIdiom(idiom, cx - at, cy, false);
                int crossings = Fits(candidate);
                if (crossings <= 0) continue;
                double score = crossings * 3.0 - uses[entry] * 1.5 + rng.NextDouble() * 2.0;
                if (score > bestScore)
                {
                    bestScore = score;
                    best = (candidate, entry);
                }
            }
        }
        return best;
    }

    /// <summary>The crossings of a candidate that fits, or 0 when it does not fit.</summary>
    private int Fits(PlacedIdiom p)
    {
        string text = p.Entry.Text;
        int dx = p.Down ? 0 : 1, dy = p.Down ? -1 : 0;
        byte dir = p.Down ? (byte)2 : (byte)1;
        int endX = p.X + dx * (text.Length - 1), endY = p.Y + dy * (text.Length - 1);
        if (!Inside(p.X, p.Y) || !Inside(endX, endY)) return 0;
        if (Filled(p.X - dx, p.Y - dy) || Filled(endX + dx, endY + dy)) return 0;
        int crossings = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int x = p.X + dx * i, y = p.Y + dy * i;
            if (dirs[x, y] != 0)
            {
                if (grid[x, y] != text[i] || (dirs[x, y] & dir) != 0) return 0;
                crossings++;
            }
            else if (Filled(x + dy, y + dx) || Filled(x - dy, y - dx))
            {
                // A new cell may not touch a neighbour beside it: that would start a stray run.
                return 0;
            }
        }
        return crossings;
    }

    private void Put(PlacedIdiom p)
    {
        byte dir = p.Down ? (byte)2 : (byte)1;
        for (int i = 0; i < p.Length; i++)
        {
            var at = p.At(i);
            grid[at.X, at.Y] = p.Entry.Text[i];
            dirs[at.X, at.Y] |= dir;
        }
    }

    /// <summary>The least used of a dozen random fitting entries; -1 when none of the pool fits.</summary>
    private static int PickLeastUsed(int poolSize, int[] uses, StageRandom rng, Func<int, bool> fits)
    {
        int best = -1;
        for (int i = 0; i < 12 || (best < 0 && i < 48); i++)
        {
            int e = rng.Next(poolSize);
            if (!fits(e)) continue;
            if (best < 0 || uses[e] < uses[best]) best = e;
        }
        if (best >= 0) return best;
        for (int e = 0; e < poolSize; e++)
            if (fits(e) && (best < 0 || uses[e] < uses[best])) best = e;
        return best;
    }

    private static int CountBelow(List<(int Entry, int At)> list, int poolSize)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].Entry < poolSize) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Frame && y < Frame;

    private bool Filled(int x, int y) => Inside(x, y) && dirs[x, y] != 0;
}
