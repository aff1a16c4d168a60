namespace Game;

/// <summary>
/// Where the board finds an idiom on the grid. Every stage is checked with this very routine when
/// its data is built, so an idiom is always found where it was laid.
/// </summary>
public static class IdiomPlacement
{
    private enum Direction { None, Across, Down }

    /// <summary>
    /// Finds the idiom: each cell holding its first character, in cell order, is tried as the
    /// head. From a head, character k is looked for down (x, y − k) before across (x + k, y) on the
    /// base layer, then on the lower layer when a probed base cell covers one. A reading that
    /// breaks off switches direction once; a full reading whose line runs on past the idiom (a base
    /// cell before the head or after the tail) switches once too. The first head that reads
    /// through wins; the idiom is on the lower layer when any of its characters was matched there.
    /// </summary>
    public static IdiomPlacementResult GetOneIdiomGridWords(IdiomPlacementGrid grid, string idiom)
    {
        if (string.IsNullOrEmpty(idiom)) return Failed(PlacementStatus.NoHeadCell);
        var heads = grid.CellsOf(idiom[0]);
        if (heads == null || heads.Count == 0) return Failed(PlacementStatus.NoHeadCell);
        int length = idiom.Length;
        var cells = grid.Cells;

        foreach (int head in heads)
        {
            var h = cells[head];
            if (length < 2) return Placed(h.X, h.Y, Direction.Across, 1, false);

            var direction = Direction.None;
            int matched = 0;
            int lower = h.IsOverPlayDown ? 1 : 0;
            bool switched = false;
            bool dropped = false;
            bool accepted = false;
            for (int k = 1; k < length && !dropped && !accepted; k++)
            {
                char want = idiom[k];
                int down = grid.BaseAt(h.X, h.Y - k);
                int across = grid.BaseAt(h.X + k, h.Y);
                var match = Match(cells, down, across, want, direction);
                bool onLower = false;
                if (match == Direction.None &&
                    ((down >= 0 && cells[down].IsOverLapUp) || (across >= 0 && cells[across].IsOverLapUp)))
                {
                    match = Match(cells, grid.LowerAt(h.X, h.Y - k), grid.LowerAt(h.X + k, h.Y), want, direction);
                    onLower = match != Direction.None;
                }

                if (match == Direction.None)
                {
                    if (direction == Direction.None || switched) { dropped = true; continue; }
                    direction = Other(direction);
                    matched = 0;
                    lower = h.IsOverPlayDown ? 1 : 0;
                    switched = true;
                    k = 0;
                    continue;
                }

                matched++;
                direction = match;
                if (onLower) lower++;
                if (matched < length - 1) continue;
                if (switched) { accepted = true; continue; }
                bool runsOn = direction == Direction.Across
                    ? grid.BaseAt(h.X + length, h.Y) >= 0 || grid.BaseAt(h.X - 1, h.Y) >= 0
                    : grid.BaseAt(h.X, h.Y - length) >= 0 || grid.BaseAt(h.X, h.Y + 1) >= 0;
                if (!runsOn) { accepted = true; continue; }
                direction = Other(direction);
                matched = 0;
                // After a line that runs on, the lower count starts from nothing, even for a lower head.
                lower = 0;
                switched = true;
                k = 0;
            }
            if (accepted) return Placed(h.X, h.Y, direction, length, lower > 0);
        }
        return Failed(PlacementStatus.NotFound);
    }

    private static Direction Match(IReadOnlyList<PlacementCell> cells, int down, int across, char want, Direction direction)
    {
        if (direction != Direction.Across && down >= 0 && IsCharacter(cells[down].Word, want)) return Direction.Down;
        if (direction != Direction.Down && across >= 0 && IsCharacter(cells[across].Word, want)) return Direction.Across;
        return Direction.None;
    }

    private static bool IsCharacter(string word, char want) => word.Length == 1 && word[0] == want;

    private static Direction Other(Direction direction) => direction == Direction.Down ? Direction.Across : Direction.Down;

    private static IdiomPlacementResult Placed(int x, int y, Direction direction, int length, bool isOverLap)
    {
        var positions = new List<PlacementPos>(length);
        for (int i = 0; i < length; i++)
            positions.Add(direction == Direction.Down ? new PlacementPos(x, y - i) : new PlacementPos(x + i, y));
        return new IdiomPlacementResult(PlacementStatus.Placed, positions, isOverLap);
    }

    private static IdiomPlacementResult Failed(PlacementStatus status) => new(status, new List<PlacementPos>(), false);
}
