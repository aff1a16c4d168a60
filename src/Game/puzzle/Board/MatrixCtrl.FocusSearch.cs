using System.Numerics;

namespace Game;

// A simpler next-focus search kept beside the live one; nothing in the game calls it.
public sealed partial class MatrixCtrl
{
    public void setNextFocusCell_New(bool isFirst, WordData newGrid)
    {
        if (isFirst)
        {
            SearchSpaceCloseHead();
            return;
        }
        getMatrixCurFocusCell()?.setFocus(false, false);
        var idioms = getInsideIdiom(_curFocusIndex);
        ReduceByInSameIdiom(idioms);
        var items = new AutoFocusItem?[idioms.Length];
        if (FoundSpaceInIdiom(idioms, items, newGrid))
        {
            setWordCellFocus(GetNextFocus(idioms, items), false);
            return;
        }
        SearchSpaceCloseHead();
    }

    /// <summary>Keeps only the idiom that holds the last filled cell (by x + 9 × y), in slot 0.</summary>
    public void ReduceByInSameIdiom(List<Vector2>?[] idioms)
    {
        if (_lastFocusIndex == -1 || idioms.Length < 2) return;
        for (int s = 0; s < idioms.Length; s++)
        {
            var slot = idioms[s];
            if (slot == null) continue;
            foreach (var p in slot)
            {
                if ((int)p.X + 9 * (int)p.Y != _lastFocusIndex) continue;
                Array.Clear(idioms);
                idioms[0] = slot;
                return;
            }
        }
    }

    /// <summary>The first blank of each idiom on the base layer (no wool test); true when any slot found one.</summary>
    public bool FoundSpaceInIdiom(List<Vector2>?[] idioms, AutoFocusItem?[] items, WordData newGrid)
    {
        bool found = false;
        for (int s = 0; s < idioms.Length; s++)
        {
            var slot = idioms[s];
            if (slot == null) continue;
            var item = new AutoFocusItem();
            for (int i = 0; i < slot.Count; i++)
            {
                var d = getCellUnit(slot[i], false)?.getData();
                if ((int)slot[i].X == newGrid.x && (int)slot[i].Y == newGrid.y) item.index = i;
                if (item.word != null) continue;
                if (d != null && d.state == (int)IdiomWordState.space) item.word = d;
                else item.count++;
            }
            items[s] = item;
            found |= item.word != null;
        }
        return found;
    }

    /// <summary>The down idiom's blank when it has one, else the across idiom's.</summary>
    public WordData? GetNextFocus(List<Vector2>?[] idioms, AutoFocusItem?[] items) =>
        (items.Length > 1 ? items[1]?.word : null) ?? items[0]?.word;

    /// <summary>Collects the idioms of every blank from the top row, sorted by the cells before their blank; leaves no focus.</summary>
    public void SearchSpaceCloseHead()
    {
        staticAutoFocusItem.Clear();
        for (int y = stageData.gridRow - 1; y >= 0; y--)
        {
            for (int x = 0; x < stageData.gridCol; x++)
            {
                var cell = getCellUnit(new Vector2(x, y), false);
                var d = cell?.getData();
                if (d == null || d.state != (int)IdiomWordState.space) continue;
                foreach (var slot in getInsideIdiom(IndexOfCell(cell)))
                    if (slot != null) StaticAutoFocusItem(slot, d);
                staticAutoFocusItem.Sort(static (a, b) => a.count.CompareTo(b.count));
            }
        }
        _curFocusIndex = -1;
    }

    private void StaticAutoFocusItem(List<Vector2> positions, WordData space)
    {
        var item = new AutoFocusItem();
        for (int i = 0; i < positions.Count; i++)
        {
            var d = getCellUnit(positions[i], false)?.getData();
            if ((int)positions[i].X == space.x && (int)positions[i].Y == space.y) item.index = i;
            if (item.word == null)
            {
                if (d != null && d.state == (int)IdiomWordState.space) item.word = d;
                else item.count++;
            }
            staticAutoFocusItem.Add(item);
        }
    }

    public bool IsSpaceExistsInOneIdiom(List<Vector2> positions)
    {
        foreach (var p in positions)
            if (getCellUnit(p, false)?.getData()?.state == (int)IdiomWordState.space) return true;
        return false;
    }
}
