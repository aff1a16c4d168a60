using System.Numerics;
using GameEvents;

namespace Game;

public sealed partial class MatrixCtrl
{
    // ---- focusing ----

    public void setWordCellFocus(CellUnit cell) => setWordCellFocus(IndexOfCell(cell), stageData.butterfly);

    public void setWordCellFocus(int index, bool butterfly) => TryFocus(index, butterfly);

    /// <summary>Focuses the cell showing <paramref name="word"/>: the base cell of its position, or the lower one.</summary>
    public void setWordCellFocus(WordData? word, bool butterfly) => TryFocus(word, butterfly);

    private bool TryFocus(WordData? word, bool butterfly)
    {
        if (word == null) return false;
        int index = IndexAt(new Vector2(word.x, word.y), word.isOverPlayDown);
        return TryFocus(index, !word.isOverPlayDown && butterfly);
    }

    /// <summary>The focusing primitive; false when the cell is refused (outside the pool, wool, or a covered lower cell).</summary>
    private bool TryFocus(int index, bool butterfly)
    {
        if (index < 0 || index >= _wordList.Count) return false;
        var data = _wordList[index].getData();
        if (data == null || data.isWool) return false;
        if (data.isOverPlayDown && !OverlapUpFinish(data.x, data.y)) return false;
        for (int i = 0; i < _wordList.Count; i++)
        {
            var cell = _wordList[i];
            cell.setFocus(i == index, butterfly);
            if (i == index) uiEvent.changeFocusCell?.Invoke(cell);
        }
        _curFocusIndex = index;
        return true;
    }

    /// <summary>True when the position holds one cell, else whether its base cell has locked.</summary>
    public bool OverlapUpFinish(float x, float y)
    {
        var at = new Vector2((int)x, (int)y);
        if (!_wordPosToIndex.TryGetValue(at, out var list) || list.Count < 2) return true;
        return _wordList[list[0]].isSuccessState;
    }

    /// <summary>The first focus: the first plain blank in cell order (no wool, chain or lower cell).</summary>
    public void findFirstSpaceInGrid()
    {
        for (int i = 0; i < stageData.wordArr.Count && i < _wordList.Count; i++)
        {
            var cell = _wordList[i];
            var d = cell.getData();
            if (d == null || d.state != (int)IdiomWordState.space || d.isWool || d.isChain || d.isOverPlayDown) continue;
            cell.setFocus(true, stageData.butterfly);
            uiEvent.changeFocusCell?.Invoke(cell);
            _curFocusIndex = i;
            return;
        }
        _curFocusIndex = -1;
    }

    /// <summary>
    /// With <paramref name="isFirst"/> the first focus; otherwise the focus after the fill of
    /// <paramref name="newGrid"/>: a blank of an idiom through it (across to the right, then down
    /// below, then the larger count before the blank, then the idiom in which the cell comes
    /// earlier), else the nearest idiom head. A refused pick leaves no focus.
    /// </summary>
    public void setNextFocusCell(bool isFirst, WordData newGrid)
    {
        if (isFirst)
        {
            findFirstSpaceInGrid();
            return;
        }
        var idioms = getInsideIdiom(_curFocusIndex);
        if (_curFocusIndex >= 0 && _curFocusIndex < _wordList.Count) _wordList[_curFocusIndex].setFocus(false, stageData.butterfly);

        var across = idioms[0] != null ? FocusItem(idioms[0]!, newGrid) : null;
        var down = idioms[1] != null ? FocusItem(idioms[1]!, newGrid) : null;
        WordData? pick = null;
        if (across?.word != null && down?.word != null)
        {
            var a = across.word;
            var d = down.word;
            if (a.y == newGrid.y && a.x > newGrid.x) pick = a;
            else if (d.x == newGrid.x && d.y < newGrid.y) pick = d;
            else if (across.count != down.count) pick = across.count > down.count ? a : d;
            else pick = across.index < down.index ? a : d;
        }
        else
        {
            pick = across?.word ?? down?.word;
        }

        if (pick != null)
        {
            // A refused pick (a lower blank under an unlocked cell) must not leave the filled cell focused.
            if (!TryFocus(pick, stageData.butterfly)) _curFocusIndex = -1;
            return;
        }
        int index = getIdiomNearBySpace(idioms);
        if (index < 0 || !TryFocus(index, stageData.butterfly)) _curFocusIndex = -1;
    }

    private AutoFocusItem FocusItem(List<Vector2> positions, WordData newGrid)
    {
        var item = new AutoFocusItem();
        bool lower = newGrid.isOverPlayDown;
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            var cell = getCellUnit(p, lower) ?? getCellUnit(p, !lower);
            var d = cell?.getData();
            if ((int)p.X == newGrid.x && (int)p.Y == newGrid.y) item.index = i;
            if (item.word != null) continue;
            if (d != null && d.state == (int)IdiomWordState.space && !d.isWool) item.word = d;
            else item.count++;
        }
        return item;
    }

    // ---- idioms through a cell ----

    /// <summary>The idioms through a cell: slot 0 the across idiom, slot 1 the down idiom (a later placement wins its slot).</summary>
    public List<Vector2>?[] getInsideIdiom(int cellIndex)
    {
        var slots = new List<Vector2>?[GameDefine.MAX_WORD_IN_IDIOM_NUM];
        foreach (var item in stageIdiomsList)
        {
            if (item.posArr.Count == 0 || !isPosArrayContainsIndex(item.posArr, cellIndex)) continue;
            bool isDown = false;
            for (int i = 1; i < item.posArr.Count; i++)
                if ((int)item.posArr[i].X == (int)item.posArr[0].X) isDown = true;
            slots[isDown ? 1 : 0] = new List<Vector2>(item.posArr);
        }
        return slots;
    }

    /// <summary>The texts of the idioms through a cell, across first, read on the cell's own layer.</summary>
    public List<string>? GetIdiomsByCellUnit(CellUnit? cell)
    {
        var data = cell?.getData();
        if (data == null) return null;
        bool lower = data.isOverPlayDown;
        int index = IndexAt(new Vector2(data.x, data.y), lower);
        var texts = new List<string>(2);
        foreach (var slot in getInsideIdiom(index))
        {
            if (slot == null) continue;
            var sb = new System.Text.StringBuilder(slot.Count);
            foreach (var p in slot) sb.Append(getCellUnit(p, lower)?.getData()?.word);
            texts.Add(sb.ToString());
        }
        return texts;
    }

    // ---- the nearest idiom head ----

    public int getIdiomNearBySpace(List<Vector2>?[] idioms)
    {
        int result = -1;
        foreach (var slot in idioms)
        {
            if (slot == null || slot.Count == 0) continue;
            int candidate = getGridPosNearByIdiomHeadSpace(slot[^1]);
            if (candidate >= 0 && (result < 0 || candidate < result)) result = candidate;
        }
        return result;
    }

    /// <summary>
    /// The head blank nearest to <paramref name="reference"/>, scanning from the top row and the
    /// left; a head in an idiom that also holds the reference wins over a nearer one found before it.
    /// </summary>
    public int getGridPosNearByIdiomHeadSpace(Vector2 reference)
    {
        float best = 9999;
        int result = -1;
        var atReference = PosToIndex(reference);
        foreach (int b in atReference)
        {
            for (int y = stageData.gridRow - 1; y >= 0; y--)
            {
                for (int x = 0; x < stageData.gridCol; x++)
                {
                    var pos = new Vector2(x, y);
                    if (!_wordPosToIndex.TryGetValue(pos, out var here)) continue;
                    float distance = TwoPointDistance2D(reference, pos);
                    for (int layer = 0; layer < here.Count; layer++)
                    {
                        int d = here[layer];
                        if (d == b) continue;
                        bool isLower = layer == 1;
                        if (!isLower && _wordList[here[0]].getData()?.isWool == true) continue;
                        if (isLower && !OverlapUpFinish(x, y)) continue;
                        if (!isIdiomFirstSpacePos(pos, isLower)) continue;
                        if (!(best > distance || IsTwoGridPosInSameIdiom(reference, pos))) continue;
                        result = d;
                        best = distance;
                        break;
                    }
                }
            }
        }
        return result;
    }

    /// <summary>True when the cell at <paramref name="pos"/> on that layer is the first blank of some idiom (wool and chain count as blanks).</summary>
    public bool isIdiomFirstSpacePos(Vector2 pos, bool lower)
    {
        if (lower && (!_wordPosToIndex.TryGetValue(pos, out var at) || at.Count < 2)) return false;
        var target = getCellUnit(pos, lower);
        foreach (var item in stageIdiomsList)
        {
            foreach (var p in item.posArr)
            {
                if (lower && (!_wordPosToIndex.TryGetValue(p, out var list) || list.Count < 2)) break;
                var cell = getCellUnit(p, lower);
                var d = cell?.getData();
                if (d == null || d.state != (int)IdiomWordState.space) continue;
                if (cell == target) return true;
                break;
            }
        }
        return false;
    }

    public bool IsTwoGridPosInSameIdiom(Vector2 p1, Vector2 p2)
    {
        int b1 = IndexAt(p1, false), b2 = IndexAt(p2, false);
        if (b1 < 0 || b2 < 0) return false;
        foreach (var item in stageIdiomsList)
        {
            bool has1 = false, has2 = false;
            foreach (var p in item.posArr)
            {
                int b = IndexAt(p, false);
                if (b == b1) has1 = true;
                if (b == b2) has2 = true;
            }
            if (has1 && has2) return true;
        }
        return false;
    }

    public static float TwoPointDistance2D(Vector2 p1, Vector2 p2) =>
        MathF.Sqrt((p1.X - p2.X) * (p1.X - p2.X) + (p1.Y - p2.Y) * (p1.Y - p2.Y));
}
