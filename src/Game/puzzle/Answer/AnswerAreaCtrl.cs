using Engine;
using GameEvents;

namespace Game;

/// <summary>
/// The answer area below the grid: one block per non-given cell of the stage, shuffled, in display
/// order; blocks are reused from stage to stage and never destroyed.
/// </summary>
public sealed class AnswerAreaCtrl : Component
{
    public static AnswerAreaCtrl? Inst { get; private set; }

    public List<AnswerCellUnit> _wordList = new();
    public bool _isMoving;

    /// <summary>The shuffle's generator; tests pin it.</summary>
    private static readonly Func<Random> SystemRandom = static () => new Random();

    internal static Func<Random> NewRandom = SystemRandom;

    protected override void Awake()
    {
        if (Inst == null || Inst.IsDestroyed) Inst = this;
        uiEvent.initAnswerCells = initAnswerCells;
        uiEvent.restoreAnswerCell = restoreAnswerCell;
        uiEvent.restoreAnswerCellWithCell = restoreAnswerCellWithCell;
        uiEvent.doFakeClickItem = doFakeClickItem;
        uiEvent.resetAnswerCells = resetAnswerCells;
        uiEvent.GetAnswerWordCount = getAnswerCellCount;
    }

    protected override void OnDestroy()
    {
        if (Inst == this) Inst = null;
    }

    internal static void ResetInst()
    {
        Inst = null;
        NewRandom = SystemRandom;
    }

    /// <summary>Builds the blocks of the stage in play; a resumed stage starts with one block hidden per filled cell.</summary>
    public void initAnswerCells(int stageId, bool isReset)
    {
        resetAnswerCells();
        var filled = initAllBaseCells();
        foreach (var word in filled)
        {
            foreach (var block in _wordList)
            {
                if (block.getText()?.Text == word && block.isVisible())
                {
                    block.setVisible(false);
                    break;
                }
            }
        }
        // Each block was copied from its own cell, but the hidden ones were picked by character:
        // a hidden block is used and a shown one free, so hints and take-backs find the right ones.
        foreach (var block in _wordList)
        {
            if (block._data == null) continue;
            block._data.fillWord = block.isVisible() ? "" : block._data.word;
        }
    }

    /// <summary>Fills the blocks from the stage's cells (or the tutorial's three); returns the characters already filled.</summary>
    public List<string> initAllBaseCells()
    {
        List<WordData> source;
        if (Global.gPlayerData?.getIsGuideSetp(1) == true && GuideMgr.Inst.getIsGuide()) source = getFirstGuideAnswerCells();
        else source = RandomSort(new List<WordData>(uiEvent.copyCurStageData?.Invoke()?.wordArr ?? new List<WordData>()));

        var filled = new List<string>();
        int n = 0;
        foreach (var cell in source)
        {
            if (cell.state == (int)IdiomWordState.display) continue;
            if (_wordList.Count < n + 1)
            {
                var block = ResourceMgr.CreateAnswerWordCell();
                if (block == null)
                {
                    Log.Error("[AnswerAreaCtrl] no block template");
                    break;
                }
                block.Init(cell);
                block.Transform.SetParent(Transform);
                block.Transform.LocalScale = System.Numerics.Vector3.One;
                _wordList.Add(block);
            }
            else
            {
                var block = _wordList[n];
                block.Init(cell);
                block.GameObject.SetActive(true);
                block.setVisible(true);
            }
            if (cell.state != (int)IdiomWordState.space) filled.Add(cell.fillWord ?? "");
            n++;
        }
        return filled;
    }

    /// <summary>The three fixed blocks of the tutorial's first step.</summary>
    public List<WordData> getFirstGuideAnswerCells()
    {
        var list = new List<WordData>(3);
        foreach (var key in new[] { "vd_guildfill01", "vd_guildfill02", "vd_guildfill03" })
            list.Add(new WordData { state = (int)IdiomWordState.space, fillWord = "", word = Global.GetLanguageText(key) });
        return list;
    }

    /// <summary>Each element in turn goes to a random index below the result's count, never at the end: the first ends up last.</summary>
    public static List<T> RandomSort<T>(List<T> list)
    {
        var random = NewRandom();
        var result = new List<T>(list.Count);
        foreach (var item in list)
        {
            int at = result.Count == 0 ? 0 : random.Next(0, result.Count);
            result.Insert(at, item);
        }
        return result;
    }

    public void resetAnswerCells()
    {
        foreach (var block in _wordList) block.reset();
    }

    public void clearAnswerCells() => resetAnswerCells();

    public void ClearCurCells() => resetAnswerCells();

    public void destoryAllCells()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(Transform.GetChild(i).GameObject);
    }

    /// <summary>Blocks whose body shows.</summary>
    public int getAnswerCellCount()
    {
        int count = 0;
        foreach (var block in _wordList) if (block.isVisible()) count++;
        return count;
    }

    public void restoreAnswerCell(string word)
    {
        foreach (var block in _wordList)
            if (block.checkRestore(word)) return;
    }

    /// <summary>Takes a cell's character back to the first hidden block of that character.</summary>
    public void restoreAnswerCellWithCell(CellUnit cell, Action<bool> cb, bool showAction)
    {
        if (_isMoving)
        {
            cb(false);
            return;
        }
        string word = cell.getText()?.Text ?? "";
        AnswerCellUnit? target = null;
        foreach (var block in _wordList)
        {
            if (block.equalWithWord(word))
            {
                target = block;
                break;
            }
        }
        if (target == null)
        {
            cb(false);
            return;
        }
        cell.setEmptyText();
        if (showAction && uiEvent.PlayCellMoveAni != null)
        {
            _isMoving = true;
            uiEvent.PlayCellMoveAni(cell.GameObject, target.GameObject, word, () =>
            {
                target.checkRestore(word);
                try { cb(true); }
                finally { _isMoving = false; }
            });
            return;
        }
        target.checkRestore(word);
        cb(true);
    }

    /// <summary>Taps the first free block of the character on the player's behalf (no vibration).</summary>
    public void doFakeClickItem(string word)
    {
        foreach (var block in _wordList)
        {
            var d = block.getData();
            if (d != null && d.word == word && string.IsNullOrEmpty(d.fillWord))
            {
                block.doClickFunc();
                return;
            }
        }
    }
}
