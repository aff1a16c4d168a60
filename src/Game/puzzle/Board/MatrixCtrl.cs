using System.Numerics;
using Engine;
using GameEvents;

namespace Game;

/// <summary>
/// The puzzle grid: builds or resumes the stage in play from its rows, lays its cells out, places
/// its idioms, keeps the focus, writes, judges and locks answers and tests the clear. It works on
/// the record's own <see cref="StageData"/>, so every change is part of the next save.
/// </summary>
public sealed partial class MatrixCtrl : Component
{
    /// <summary>The live board; set by the first one created, cleared when it goes.</summary>
    public static MatrixCtrl? Inst { get; private set; }

    public StageData stageData = new();
    public List<StageIdiomItem> stageIdiomsList = new();
    public List<CellUnit> _wordList = new();
    public Dictionary<Vector2, List<int>> _wordPosToIndex = new();
    public int _curFocusIndex = -1;
    public int _lastFocusIndex = -1;
    public bool _isMoving;
    public bool AutoSelect;
    public List<AutoFocusItem> staticAutoFocusItem = new();

    public int CurFocusIndex => _curFocusIndex;
    public int LastFocusIndex => _lastFocusIndex;
    public bool GetAutoSelect => AutoSelect;

    protected override void Awake()
    {
        if (Inst == null || Inst.IsDestroyed) Inst = this;
        uiEvent.initWordCells = initWordCells;
        uiEvent.setWordCellFocus = setWordCellFocus;
        uiEvent.setCurWordCellAnswer = setCurWordCellAnswer;
        uiEvent.setCurWordCellAnswerWithCell = setCurWordCellAnswerWithCell;
        uiEvent.autoSetNextFocusCell = autoSetNextFocusCell;
        uiEvent.checkStageIsClear = checkStageIsClear;
        uiEvent.LevelIsClear = LevelIsClear;
        uiEvent.getMatrixCurFocusIndex = static () => Inst?._curFocusIndex ?? -1;
        uiEvent.copyCurStageData = copyCurStageData;
        uiEvent.resetWordCells = resetrWordCells;
        uiEvent.CheckCellIsMoving = CheckWordIsMoving;
        AssignAutomaticAnswerHooks();
        GameEvents.Events.RegistEvent(GameEventType.Event_SetPropGuideCellUnit.ToString(), SetPropGuideCellUnit);
    }

    protected override void OnDestroy()
    {
        if (Inst == this) Inst = null;
    }

    internal static void ResetInst() => Inst = null;

    /// <summary>The stage in play itself, not a copy.</summary>
    public StageData copyCurStageData() => stageData;

    public bool CheckWordIsMoving() => _isMoving;

    /// <summary>Hands an open special-cell guide its cells (the guide's own part of the board).</summary>
    public void SetPropGuideCellUnit() => OnSetPropGuideCellUnit();

    partial void OnSetPropGuideCellUnit();

    /// <summary>The automatic answers assign their hooks here (their own part of the board).</summary>
    partial void AssignAutomaticAnswerHooks();

    // ---- cell lookups ----

    /// <summary>The cell indices at a position (base first); a new list holding -1 when it has none.</summary>
    public List<int> PosToIndex(Vector2 pos) =>
        _wordPosToIndex.TryGetValue(pos, out var list) ? list : new List<int> { -1 };

    private int IndexAt(Vector2 pos, bool isOverlap)
    {
        if (!_wordPosToIndex.TryGetValue(pos, out var list)) return -1;
        if (!isOverlap) return list[0];
        return list.Count > 1 ? list[1] : -1;
    }

    public CellUnit? getCellUnit(Vector2 pos, bool isOverlap)
    {
        int index = IndexAt(pos, isOverlap);
        return index >= 0 && index < _wordList.Count ? _wordList[index] : null;
    }

    public WordData? getDataForCurStageOfStr(int x, int y, bool isOverlap) => getCellUnit(new Vector2(x, y), isOverlap)?.getData();

    public WordData? getDataForCurStageOfStr(float x, float y, bool isOverlap) => getDataForCurStageOfStr((int)x, (int)y, isOverlap);

    public CellUnit GetCellUnitWithIndex(int index) => _wordList[index];

    public CellUnit? getMatrixCurFocusCell() =>
        _curFocusIndex >= 0 && _curFocusIndex < _wordList.Count ? _wordList[_curFocusIndex] : null;

    /// <summary>The pool index of a cell, -1 when it is not in the pool.</summary>
    public int IndexOfCell(CellUnit? cell) => cell == null ? -1 : _wordList.IndexOf(cell);

    public int IncludeIdiom(string idiom) => stageData.completeIdiom.IndexOf(idiom);

    public bool isIncludeIdiom(string idiom) => IncludeIdiom(idiom) >= 0;

    public int GetIdiomIndexInStage(string? idiom) => string.IsNullOrEmpty(idiom) ? -1 : IncludeIdiom(idiom);

    // ---- character index ----

    public static void StageJsonAddCharGridInfo(StageData stage, WordData word)
    {
        stage.charGridInfo ??= new Dictionary<string, List<WordData>>();
        string key = word.word ?? "";
        if (!stage.charGridInfo.TryGetValue(key, out var list)) stage.charGridInfo[key] = list = new List<WordData>();
        list.Add(word);
    }

    /// <summary>The cells by character, rebuilt from the cells when a resumed state lacks it.</summary>
    public Dictionary<string, List<WordData>> GetCharGridInfo()
    {
        if (stageData.charGridInfo == null || (stageData.charGridInfo.Count == 0 && stageData.wordArr.Count > 0))
        {
            stageData.charGridInfo = new Dictionary<string, List<WordData>>();
            foreach (var w in stageData.wordArr) StageJsonAddCharGridInfo(stageData, w);
        }
        return stageData.charGridInfo;
    }

    // ---- pool upkeep ----

    /// <summary>Clears the placements and resets every pool cell (before a restart).</summary>
    public void resetrWordCells()
    {
        stageIdiomsList.Clear();
        foreach (var cell in _wordList) cell.reset();
    }

    public void clearWordCells() => stageIdiomsList.Clear();

    public void destoryAllCells()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(Transform.GetChild(i).GameObject);
    }

    public void ClearCurCells() { }
}
