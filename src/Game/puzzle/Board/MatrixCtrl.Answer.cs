using System.Numerics;
using Engine;
using Engine.Reactive;
using GameEvents;
using R3;

namespace Game;

public sealed partial class MatrixCtrl
{
    // ---- writing a block's character ----

    /// <summary>
    /// Moves a block's character to the focused cell: the block's body hides, the board is busy
    /// during the flight, then the write's result goes to <paramref name="cb"/>. Without a focused
    /// cell, or while busy, <paramref name="cb"/> gets false at once.
    /// </summary>
    public void setCurWordCellAnswerWithCell(AnswerCellUnit block, Action<bool> cb)
    {
        var target = getMatrixCurFocusCell();
        if (_isMoving || target == null || block == null)
        {
            cb(false);
            return;
        }
        block.setVisible(false);
        _isMoving = true;
        var data = block.getData();
        void Land()
        {
            bool ok = data != null && setCurWordCellAnswer(data);
            try { cb(ok); }
            finally { _isMoving = false; }
        }
        if (uiEvent.PlayCellMoveAni != null) uiEvent.PlayCellMoveAni(block.GameObject, target.GameObject, block.getText()?.Text ?? "", Land);
        else Land();
    }

    /// <summary>Writes the character into the focused cell; false without a focus or when the cell already shows one.</summary>
    public bool setCurWordCellAnswer(WordData data)
    {
        var cell = getMatrixCurFocusCell();
        if (cell == null) return false;
        return cell.setAnswer(data.word);
    }

    // ---- judging ----

    /// <summary>Right when the fill equals the cell's character, a blank when empty, else wrong; written into the cell's data.</summary>
    public int changeWordState(WordData fillData, WordData gridData)
    {
        var target = getDataForCurStageOfStr(gridData.x, gridData.y, gridData.isOverPlayDown) ?? gridData;
        if (fillData.fillWord == target.word)
        {
            target.fillWord = target.word;
            target.state = (int)IdiomWordState.right;
        }
        else if (string.IsNullOrEmpty(fillData.fillWord))
        {
            target.fillWord = "";
            target.state = (int)IdiomWordState.space;
        }
        else
        {
            target.fillWord = fillData.fillWord;
            target.state = (int)IdiomWordState.error;
        }
        return target.state;
    }

    /// <summary>
    /// Judges the fill of the focused cell, locks what it completes (the stage-clear
    /// <paramref name="callback"/> rides on the first completed idiom's animation), then moves the focus.
    /// </summary>
    public void autoSetNextFocusCell(WordData fillData, Action? callback)
    {
        int index = _curFocusIndex;
        var gridData = getMatrixCurFocusCell()?.getData();
        if (gridData == null) return;
        int state = changeWordState(fillData, gridData);
        if (state == (int)IdiomWordState.error)
        {
            changeColorAnimation(false, null, false);
        }
        else if (state == (int)IdiomWordState.right)
        {
            var result = changeColorAnimation(true, callback, false);
            for (int i = 0; i < result.lockingArr.Count; i++)
            {
                var d = getCellUnit(result.lockingArr[i], result.lockingOverlapArr[i])?.getData();
                if (d != null && d.state == (int)IdiomWordState.right) d.state = (int)IdiomWordState.locking;
            }
        }
        setNextFocusCell(false, gridData);
        _lastFocusIndex = index;
    }

    /// <summary>
    /// The idiom check: with <paramref name="isRight"/> locked idioms take their look at once and
    /// newly complete ones start their staggered lock; full idioms that are not complete turn red
    /// (shaking when they hold the focus). Sounds unless <paramref name="isFirstInit"/>.
    /// </summary>
    public ChageColorData changeColorAnimation(bool isRight, Action? callback, bool isFirstInit)
    {
        var result = new ChageColorData();
        bool heard = false, taken = false;
        var cells = new List<WordData?>(8);
        foreach (var item in stageIdiomsList)
        {
            var positions = item.posArr;
            int L = positions.Count;
            cells.Clear();
            foreach (var p in positions) cells.Add(getCellUnit(p, item.isOverLap)?.getData());
            bool allUp = L > 0;
            foreach (var c in cells) if (c == null || !c.isOverLapUp) allUp = false;

            if (isRight)
            {
                if (All(cells, IdiomWordState.display, IdiomWordState.locking, IdiomWordState.locking))
                {
                    foreach (var p in positions)
                    {
                        setCellSuccessState(p, item.isOverLap);
                        if (allUp) setCellOverlapMove(p);
                    }
                    result.idiomNum++;
                    continue;
                }
                if (All(cells, IdiomWordState.display, IdiomWordState.right, IdiomWordState.locking))
                {
                    bool across = IsWordDirection(positions);
                    for (int i = 0; i < L; i++)
                    {
                        result.lockingArr.Add(positions[i]);
                        result.lockingOverlapArr.Add(item.isOverLap);
                        var cb = i == L - 1 && !taken ? callback : null;
                        setCellSuccessAnimation(positions[i], i, L - 1, item.isOverLap, allUp, across, cb);
                    }
                    taken = true;
                    FindAdjacentWordCallFinish(positions, item.idiom);
                    result.idiomNum++;
                    SendFirstLevelFinishIdiomLogEvent(positions);
                    heard = true;
                    continue;
                }
            }

            bool full = L > 0;
            foreach (var c in cells) if (c == null || c.state == (int)IdiomWordState.space) full = false;
            if (!full) continue;
            if (isPosArrayContainsIndex(positions, _curFocusIndex))
            {
                CheckShowAnserErrorTipGuide();
                foreach (var p in positions) setCellErrorAnimation(p, item.isOverLap);
                heard = true;
            }
            else
            {
                foreach (var p in positions) setCellErrorState(p, item.isOverLap);
            }
        }

        if (!isFirstInit)
        {
            if (isRight) SoundMgr.Inst.PlaySound(heard ? "right" : "fitin");
            else if (heard)
            {
                SoundMgr.Inst.PlaySound("wrong");
                ShakePhone.ShakeLight();
            }
            else SoundMgr.Inst.PlaySound("fitin");
        }
        return result;
    }

    /// <summary>
    /// The red of wrong idioms as the cells are now: a written, unlocked character is red while it
    /// sits in a full idiom holding a wrong one, and in its own colour otherwise.
    /// </summary>
    public void RefreshWrongColours()
    {
        var wrong = new HashSet<CellUnit>();
        var cells = new List<CellUnit>(8);
        foreach (var item in stageIdiomsList)
        {
            if (FullAndWrong(item, cells)) foreach (var c in cells) wrong.Add(c);
        }
        foreach (var item in stageIdiomsList)
            foreach (var p in item.posArr)
                if (getCellUnit(p, item.isOverLap) is { } cell) cell.ShowWrong(wrong.Contains(cell));
    }

    // The idiom's cells (into cells) when every one is written and one of them is wrong.
    private bool FullAndWrong(StageIdiomItem item, List<CellUnit> cells)
    {
        cells.Clear();
        bool wrong = false;
        foreach (var p in item.posArr)
        {
            var cell = getCellUnit(p, item.isOverLap);
            var d = cell?.getData();
            if (cell == null || d == null || d.state == (int)IdiomWordState.space) return false;
            if (d.state == (int)IdiomWordState.error) wrong = true;
            cells.Add(cell);
        }
        return wrong;
    }

    private static bool All(List<WordData?> cells, IdiomWordState a, IdiomWordState b, IdiomWordState c)
    {
        foreach (var d in cells)
        {
            if (d == null) return false;
            if (d.state != (int)a && d.state != (int)b && d.state != (int)c) return false;
        }
        return true;
    }

    /// <summary>Frees one layer of cover (chain before wool) on every idiom crossing the completed one, matched by text.</summary>
    public void FindAdjacentWordCallFinish(List<Vector2> positions, string idiom)
    {
        var crossing = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in positions)
        {
            var texts = GetIdiomsByCellUnit(getCellUnit(p, false));
            if (texts != null) foreach (var t in texts) crossing.Add(t);
        }
        crossing.Remove(idiom);
        foreach (var text in crossing)
        {
            foreach (var item in stageIdiomsList)
            {
                if (item.idiom != text) continue;
                foreach (var p in item.posArr) getCellUnit(p, false)?.WoolOrChainFinish();
            }
        }
    }

    /// <summary>The stage-1 report of which idiom was completed.</summary>
    public void SendFirstLevelFinishIdiomLogEvent(List<Vector2> positions)
    {
        var record = Global.gPlayerData;
        if (record == null || record.GetUnlockStageId() > 1) return;
        var sb = new System.Text.StringBuilder();
        foreach (var p in positions) sb.Append(getCellUnit(p, false)?.getText()?.Text);
        string text = sb.ToString();
        if (text.Length == 0) return;
        int k = IncludeIdiom(text);
        if (k >= 0) ThirdPartEventTool.TD_TypeNumberEvent(ThirdPartEventType.finish_Level1_idiom, k + 1, 1);
    }

    /// <summary>The very first full wrong idiom opens the first-wrong-answer guide on the next frame.</summary>
    public void CheckShowAnserErrorTipGuide()
    {
        var record = Global.gPlayerData;
        if (record == null || record.FirstAnswerErrorTips) return;
        Observable.NextFrame().Subscribe(static _ => GuideMgr.Inst.ShowFirstAnswerErrorGuide()).AddTo(GameObject);
        record.FirstAnswerErrorTips = true;
    }

    // ---- the clear test ----

    /// <summary>True when every cell shows its character; then the passed count rises and the last fill is forgotten.</summary>
    public bool checkStageIsClear()
    {
        if (!LevelIsClear()) return false;
        Global.gPlayerData?.AddPassStageId();
        _lastFocusIndex = -1;
        return true;
    }

    /// <summary>The clear test without its effects.</summary>
    public bool LevelIsClear()
    {
        // A board with nothing on it (no stage built) has not been cleared.
        if (_wordList.Count == 0) return false;
        foreach (var cell in _wordList)
            if (!cell.checkAnswer()) return false;
        return true;
    }

    // ---- helpers and per-cell forwards ----

    public void lockingWord(int x, int y, bool isOverlap)
    {
        var d = getDataForCurStageOfStr(x, y, isOverlap);
        if (d != null && d.state == (int)IdiomWordState.right) d.state = (int)IdiomWordState.locking;
    }

    /// <summary>Across when there are fewer than two positions or the first two share a row.</summary>
    public static bool IsWordDirection(List<Vector2> positions) => positions.Count < 2 || positions[0].Y == positions[1].Y;

    public bool isPosArrayContainsIndex(List<Vector2> positions, int index)
    {
        foreach (var p in positions)
            if (_wordPosToIndex.TryGetValue(p, out var list) && list.Contains(index)) return true;
        return false;
    }

    public void setCellSuccessState(Vector2 pos, bool layer) => getCellUnit(pos, layer)?.setSuccessState();

    public void setCellOverlapMove(Vector2 pos) => getCellUnit(pos, false)?.FinishMoveCell();

    public bool setCellErrorState(Vector2 pos, bool layer) => getCellUnit(pos, layer)?.setErrorState() ?? false;

    public void setCellErrorAnimation(Vector2 pos, bool layer)
    {
        var cell = getCellUnit(pos, layer);
        if (cell == null) return;
        cell.setErrorState();
        cell.playMoveAction();
    }

    public void setCellSuccessAnimation(Vector2 pos, int index, int max, bool isOverlap, bool allUp, bool across, Action? callback)
    {
        var cell = getCellUnit(pos, isOverlap);
        if (!isOverlap && cell != null && cell.IsFinishOverlap) cell = getCellUnit(pos, true) ?? cell;
        cell?.successAnimation(index, max, allUp, across, callback);
    }
}
