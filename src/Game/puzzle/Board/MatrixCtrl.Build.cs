/*
 * Builds the puzzle board for one stage, either by resuming the saved state or by turning the
 * stage's config rows into fresh cell data. A new build passes through initWordCells, TryLoadStage
 * and BuildStage, and becomes the record's current stage before it is laid out. Both paths end in
 * LayOutStage, which grows the cell pool, positions the cells, places the idioms and sets the
 * first focus, in that order. The steps share stageData, the pool _wordList, the position map
 * _wordPosToIndex and stageIdiomsList. One index links a stage's wordArr entry, its pool cell and
 * its entry in the position map.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Reactive;
using GameEvents;
using R3;
using Tovel.Common;

namespace Game;

public sealed partial class MatrixCtrl
{
    /// <summary>Seconds after a new build before the stage title shows.</summary>
    public const float TitleDelay = 0.5f;

    /// <summary>
    /// Starts or resumes a stage: a saved state of this language at or past the unlocked stage is
    /// resumed cell for cell (unless <paramref name="isReset"/>); otherwise the stage is built anew
    /// from its rows and becomes the record's current stage at once.
    /// </summary>
    public void initWordCells(int stageId, bool isReset)
    {
        // Old treasures go before the branch below, so neither a resumed nor a new stage starts
        // with them.
        Singleton<TreasureCtrl>.GetInstance().ClearAll();
        Singleton<UIGameTreasureMgr>.GetInstance().HideAll();

        var record = Global.gPlayerData;
        var saved = record?.GetCurrentStageData();
        if (record != null && saved != null)
        {
            int unlock = record.GetUnlockStageId();
            // A save behind the unlocked stage is moved to just before it and so fails the resume
            // test below. With unlock 12 and a saved index of 9, the index becomes 11 and the
            // stage is built anew; a saved 12 or 13 is kept and resumed.
            if (saved.stageIndex < unlock) saved.stageIndex = unlock - 1;
            if (!isReset && saved.stageIndex >= unlock)
            {
                stageData = saved;
                LayOutStage();
                // Complete idioms show their locked look at once, then full wrong ones turn red.
                changeColorAnimation(true, null, true);
                changeColorAnimation(false, null, true);
                return;
            }
            if (!isReset) ThirdPartTAEventTool.GetInstance().StartLevelEvent(saved.stageIndex);
        }

        Singleton<ButterflyCtrl>.GetInstance().Clear();
        StageUnavailable = false;
        if (!TryLoadStage(stageId, out var built))
        {
            // Nothing is laid out or saved: the screen says so and leaves.
            StageUnavailable = true;
            return;
        }
        stageData = built;
        // This must follow TryLoadStage, because BuildStage compares the stage with the record's
        // current one. If the new state were already stored, every build would look like a restart
        // and lose its butterfly and treasure.
        record?.SetCurrentStageData(stageData);

        string title = string.Format(CultureInfo.InvariantCulture, Global.GetLanguageText("Level_title", Edition.Current),
            stageId.ToString(CultureInfo.InvariantCulture));
        // While a guide runs, neither the free tip offer nor the stage title is scheduled; the
        // layout below happens either way.
        if (!GuideMgr.Inst.getIsGuide())
        {
            // The values travel as the timer's state, so the static callback captures nothing.
            // AddTo ties the subscription to the GameObject, so a destroyed board gets no late
            // title.
            Observable.Timer(TimeSpan.FromSeconds(TitleDelay)).Subscribe((this, stageId, title), static (_, s) =>
            {
                s.Item1.UpdateShowFreeSuperTipUI(s.stageId);
                PageMgr.ShowPage<UIScreenHint>(s.title);
            }).AddTo(GameObject);
        }
        LayOutStage();
    }

    /// <summary>The last build found no usable row for its stage (missing or unreadable): nothing was laid out.</summary>
    public bool StageUnavailable { get; private set; }

    /// <summary>
    /// Turns bad config into a false result and a logged reason, so that the caller can leave
    /// without touching stageData or the record. Read built only after a true result: it is null
    /// when the row is unusable or can't be read.
    /// </summary>
    private bool TryLoadStage(int stageId, out StageData built)
    {
        built = null!;
        var levels = Singleton<GameLevelConfigMgr>.GetInstance();
        var row = levels.GetIdiomStage(stageId);
        string stage = stageId.ToString(CultureInfo.InvariantCulture);
        if (!row.initFinish || string.IsNullOrWhiteSpace(row.idioms) || string.IsNullOrWhiteSpace(row.allWords))
        {
            Log.Error("[MatrixCtrl] stage " + stage + " has no usable row (" + (row.initFinish ? "no idioms or characters" : "missing") + ")");
            return false;
        }
        // Only the exception types that malformed row data can raise are caught; others pass
        // through to the caller. BuildStage returns a new object, so a failure halfway leaves the
        // stage in play as it was.
        try
        {
            built = BuildStage(stageId, row, levels.GetSpecialSetting(stageId), Global.gPlayerData);
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException or InvalidOperationException or NullReferenceException)
        {
            Log.Error("[MatrixCtrl] stage " + stage + "'s row can't be read (" + e.GetType().Name + ": " + e.Message + ")");
            return false;
        }
        // Text can pass the blank check above and still parse to no characters, so the result is
        // tested as well as the row.
        if (built.idiomNum <= 0 || built.wordArr.Count == 0)
        {
            Log.Error("[MatrixCtrl] stage " + stage + "'s row gives an empty board");
            return false;
        }
        return true;
    }

    internal void LayOutStage()
    {
        // The order matters: the pool must be large enough before cells are initialised, and the
        // first focus reads each cell's data, which loadOriginStage sets. Expects stageData to
        // hold the stage to show.
        initAllBaseCells();
        loadOriginStage(stageData);
        setStageWordData();
        findFirstSpaceInGrid();
    }

    /// <summary>The free big-hint offer's test at a stage start (the offer's own part of the board).</summary>
    public void UpdateShowFreeSuperTipUI(int stageId) => OnUpdateShowFreeSuperTipUI(stageId);

    partial void OnUpdateShowFreeSuperTipUI(int stageId);

    // ---- the state from the rows ----

    /// <summary>A new stage state built from the stage row and the special row of <paramref name="stageLevel"/>.</summary>
    public StageData loadStageJson(int stageLevel)
    {
        var levels = Singleton<GameLevelConfigMgr>.GetInstance();
        var row = levels.GetIdiomStage(stageLevel);
        var special = levels.GetSpecialSetting(stageLevel);
        // A missing row is logged but still built, and parse exceptions reach the caller;
        // TryLoadStage is the guarded route.
        if (!row.initFinish) Log.Error("[MatrixCtrl] no stage row for " + stageLevel.ToString(CultureInfo.InvariantCulture));
        return BuildStage(stageLevel, row, special, Global.gPlayerData);
    }

    /// <summary>
    /// The idioms of a stage as its rows list them (the lower layer's last), each with its
    /// explanation's id, as a built board names them; no board is built and nothing opens.
    /// </summary>
    public static List<StageIdiomItem> IdiomsOfStage(int stageLevel)
    {
        var list = new List<StageIdiomItem>();
        var levels = Singleton<GameLevelConfigMgr>.GetInstance();
        var row = levels.GetIdiomStage(stageLevel);
        if (!row.initFinish) return list;
        var special = levels.GetSpecialSetting(stageLevel);
        var idioms = new List<string>((row.idioms ?? "").Split(','));
        var ids = new List<string>((row.idiomID ?? "").Split(','));
        if (special != null)
        {
            // Lower-layer idioms and ids are appended to both lists, so the two must stay
            // parallel: with 5 base idioms and 5 ids, the first lower idiom and its id both sit at
            // index 5.
            idioms.AddRange(CSUtils.StringToStringArray(special.overlapIdioms) ?? []);
            ids.AddRange(CSUtils.StringToStringArray(special.overlapIdiomID) ?? []);
        }
        foreach (var idiom in idioms)
        {
            // Blank entries are skipped here rather than removed earlier, because removing them
            // would shift later idioms away from their ids.
            if (string.IsNullOrWhiteSpace(idiom)) continue;
            // IndexOf gives a repeated idiom the id of its first occurrence, the same lookup
            // GetOneIdiomGridWords uses. For idioms A,B,A with ids 1,2,3, the third entry gets id
            // 1.
            int k = idioms.IndexOf(idiom);
            list.Add(new StageIdiomItem { idiom = idiom, idiomID = k < ids.Count ? ids[k] : "" });
        }
        return list;
    }

    /// <summary>The state of one stage from its rows; <paramref name="record"/> decides the restart rule and the guides.</summary>
    public static StageData BuildStage(int stageLevel, LevelStage row, SpecialSetting? special, PlayerData? record)
    {
        var allWords = CSUtils.StringToStringArray(row.allWords) ?? [];
        var idioms = (row.idioms ?? "").Split(',');
        var idiomIds = (row.idiomID ?? "").Split(',');
        var wordsZone = new HashSet<string>((row.wordsZone ?? "").Split(','), StringComparer.Ordinal);
        int wordsZoneCount = (row.wordsZone ?? "").Split(',').Length;
        var posX = ParseInts((row.posX ?? "").Split(','));
        var posY = ParseInts((row.posY ?? "").Split(','));

        // These empty defaults stand for a stage without a special row: no wool, chain, lower
        // layer, butterfly or treasure.
        int[] wool = [], chain = [], overlapZone = [], treasureCells = [];
        string[] overlap = [], overlapIdioms = [], overlapIds = [];
        int[] overlapX = [], overlapY = [];
        bool butterfly = false;
        int treasureKind = -1;
        if (special != null)
        {
            wool = CSUtils.StringToIntArray(special.woodInfo) ?? [];
            chain = CSUtils.StringToIntArray(special.chainInfo) ?? [];
            overlap = CSUtils.StringToStringArray(special.overlap) ?? [];
            overlapX = CSUtils.StringToIntArray(special.overlapX) ?? [];
            overlapY = CSUtils.StringToIntArray(special.overlapY) ?? [];
            overlapIdioms = CSUtils.StringToStringArray(special.overlapIdioms) ?? [];
            overlapIds = CSUtils.StringToStringArray(special.overlapIdiomID) ?? [];
            overlapZone = CSUtils.StringToIntArray(special.overlapZone) ?? [];
            butterfly = special.butterfly;
            var kinds = CSUtils.StringToIntArray(special.truesureType);
            // Only the first listed kind is used, and all treasure cells of the stage share it.
            if (kinds is { Length: > 0 }) treasureKind = kinds[0];
            treasureCells = CSUtils.StringToIntArray(special.truesureIndex) ?? [];
            // A restart of the stage in play brings no butterfly and no treasure back.
            if (record?.GetCurrentStageData() is { } current && current.stageIndex == stageLevel)
            {
                butterfly = false;
                treasureKind = -1;
            }
        }
        // Worked out after the restart rule, so a restarted stage neither marks treasure cells nor
        // offers the treasure guide.
        bool hasTreasure = treasureKind != -1 && treasureCells.Length > 0;

        // Collects the guides for features this stage has and whose GetPropGuide flag is still
        // false, then opens one page for all of them. Building a stage can therefore open a page;
        // a null record avoids it.
        if (record != null)
        {
            var guides = new List<PropGuideType>();
            if (chain.Length > 0 && !record.GetPropGuide(PropGuideType.CHAIN)) guides.Add(PropGuideType.CHAIN);
            if (wool.Length > 0 && !record.GetPropGuide(PropGuideType.WOOL)) guides.Add(PropGuideType.WOOL);
            if (overlap.Length > 0 && !record.GetPropGuide(PropGuideType.OVERLAP)) guides.Add(PropGuideType.OVERLAP);
            if (butterfly && !record.GetPropGuide(PropGuideType.BUTTERFLY)) guides.Add(PropGuideType.BUTTERFLY);
            if (hasTreasure && !record.GetPropGuide(PropGuideType.TREASURE)) guides.Add(PropGuideType.TREASURE);
            if (guides.Count > 0) PageMgr.ShowPage<UIPropGuide>(guides);
        }

        // Lower cells by position: the first lower character at each position.
        var lowerAt = new Dictionary<Vector2, int>();
        for (int k = 0; k < overlap.Length; k++)
        {
            var at = new Vector2(At(overlapX, k), At(overlapY, k));
            if (!lowerAt.TryAdd(at, k)) Log.Info("pos = " + at);
        }

        var stage = new StageData
        {
            stageIndex = stageLevel,
            idiomNum = idioms.Length,
            blankNum = wordsZoneCount + overlapZone.Length,
            butterfly = butterfly,
            charGridInfo = new Dictionary<string, List<WordData>>(),
        };
        // Base idioms come first, then lower ones, with the ids in the same order, since
        // GetOneIdiomGridWords looks an id up by the idiom's index. idiomNum counts the base
        // idioms only.
        stage.completeIdiom.AddRange(idioms);
        stage.completeIdiom.AddRange(overlapIdioms);
        stage.IdiomInfoId.AddRange(idiomIds);
        stage.IdiomInfoId.AddRange(overlapIds);
        // The first number is the row count and the second the column count. With any other number
        // of entries, gridRow and gridCol keep StageData's initial values.
        var size = CSUtils.StringToIntArray(string.IsNullOrWhiteSpace(row.gridSize) ? null : row.gridSize);
        if (size is { Length: 2 })
        {
            stage.gridRow = size[0];
            stage.gridCol = size[1];
        }

        int woolCursor = 0, chainCursor = 0;
        var lowerZone = new HashSet<int>(overlapZone);
        int total = allWords.Length + overlap.Length;
        // Base cells take the first indices and lower cells follow, so with 20 base characters
        // index 21 is lower cell 1. Wool, chain and treasure lists use this combined index. Base
        // cells must stay first: the focus code takes the first index at a position as the upper
        // layer.
        for (int i = 0; i < total; i++)
        {
            var cell = new WordData { Treasure = TreasureType.NULL };
            bool isBase = i < allWords.Length;
            // A base cell without an X entry goes to (0, 0); one that lacks only its Y entry keeps
            // its X and gets row 0.
            var at = isBase
                ? (i < posX.Length ? new Vector2(posX[i], At(posY, i)) : Vector2.Zero)
                : new Vector2(At(overlapX, i - allWords.Length), At(overlapY, i - allWords.Length));
            cell.x = (int)at.X;
            cell.y = (int)at.Y;
            cell.isWool = Cursor(wool, ref woolCursor, i);
            cell.isChain = Cursor(chain, ref chainCursor, i);
            if (hasTreasure && Array.IndexOf(treasureCells, i) >= 0) cell.Treasure = (TreasureType)treasureKind;
            if (isBase)
            {
                cell.word = allWords[i];
                cell.isOverLapUp = lowerAt.ContainsKey(at);
                // The index is compared as text with the untrimmed zone entries, so index 7
                // matches "7" but not "07" or " 7".
                cell.state = (int)(wordsZone.Contains(i.ToString(CultureInfo.InvariantCulture)) ? IdiomWordState.space : IdiomWordState.display);
            }
            else
            {
                // The key is always present, since lowerAt was filled from the same coordinates.
                // Lower cells sharing a position all take the character and blank state of the
                // first one there. overlapZone counts within the lower layer, from 0, not by the
                // combined index.
                int k = lowerAt[at];
                cell.word = overlap[k];
                cell.isOverPlayDown = true;
                cell.state = (int)(lowerZone.Contains(k) ? IdiomWordState.space : IdiomWordState.display);
            }
            stage.wordArr.Add(cell);
            StageJsonAddCharGridInfo(stage, cell);
        }
        return stage;
    }

    /// <summary>
    /// The forward cursor of the wool and chain lists: an entry matches only while the list
    /// ascends; the cursor stays on the last entry.
    /// </summary>
    private static bool Cursor(int[] list, ref int cursor, int index)
    {
        // Relies on being called with rising indices. For the list 2,5,9 the cursor steps on after
        // 2 and after 5, then stays on 9. For 5,3,8 it matches 5, then waits on 3, which has
        // already passed, so 8 is never reached.
        if (cursor >= list.Length || list[cursor] != index) return false;
        if (cursor > 0 && list[cursor] <= list[cursor - 1]) return false;
        if (cursor < list.Length - 1) cursor++;
        return true;
    }

    /// <summary>
    /// An unreadable item becomes 0 instead of being dropped, so each later value keeps its index
    /// and still belongs to the same cell.
    /// </summary>
    private static int[] ParseInts(string[] items)
    {
        var values = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
            values[i] = int.TryParse(items[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
        return values;
    }

    /// <summary>
    /// Reads a coordinate list that may be shorter than the cell list; a missing entry counts as 0.
    /// </summary>
    private static int At(int[] values, int index) => index < values.Length ? values[index] : 0;

    // ---- the cells on the grid ----

    /// <summary>Hides every pool cell and grows the pool until it holds more cells than the stage.</summary>
    public void initAllBaseCells()
    {
        foreach (var cell in _wordList) cell.GameObject.SetActive(false);
        int bound = stageData.gridCol * stageData.gridRow;
        // Stops once the pool has at least one cell more than the stage needs, or after as many
        // new cells as the grid has squares. Cells from larger stages stay in the pool, hidden.
        for (int made = 0; made < bound && _wordList.Count <= stageData.wordArr.Count; made++)
        {
            var cell = ResourceMgr.CreateWordCell();
            if (cell == null)
            {
                Log.Error("[MatrixCtrl] no cell template");
                return;
            }
            cell.Transform.SetParent(Transform);
            cell.Transform.LocalScale = Vector3.One;
            cell.GameObject.SetActive(false);
            _wordList.Add(cell);
        }
    }

    /// <summary>Lays the cells out at the grid's pitch, columns from the left and rows from the bottom.</summary>
    public void loadOriginStage(StageData S)
    {
        foreach (var cell in _wordList)
        {
            // Pool cells are reused between stages, so running animations and old state are
            // cleared on all of them, including those this stage leaves hidden.
            cell.StopAnimations();
            cell.reset();
        }
        _wordPosToIndex.Clear();
        var rect = Transform.Rect;
        float W = rect.Width, H = rect.Height;
        // The pitch is the board width shared among the columns, and rows use it too. Max avoids a
        // division by zero when there are no columns.
        float c = W / Math.Max(1, S.gridCol);
        float scale = 1;
        var origin = Vector2.Zero;
        // Both limits are needed, because the pool can be shorter than the stage when no cell
        // template was found.
        for (int i = 0; i < S.wordArr.Count && i < _wordList.Count; i++)
        {
            var cell = _wordList[i];
            var data = S.wordArr[i];
            if (origin.X == 0)
            {
                float w = cell.GetWidth, h = cell.GetHeight;
                scale = w > 0 ? c / w : 1;
                // Centre of the bottom left cell, measured from the board's centre. With width
                // 900, 9 columns and cells 80 wide, the pitch is 100, the scale 1.25 and origin.X
                // is (100 - 900) / 2 = -400, so column 8 lands at 400.
                origin = new Vector2((w * scale - W) / 2, (h * scale - H) / 2);
            }
            cell.Transform.AnchoredPosition = origin + c * new Vector2(data.x, data.y);
            cell.Transform.LocalScale = new Vector3(scale, scale, 1);
            cell.LayoutScale = scale;
            cell.GameObject.SetActive(true);
            cell.Init(data);
            cell.GameObject.Name = i.ToString(CultureInfo.InvariantCulture);
            var at = new Vector2(data.x, data.y);
            if (!_wordPosToIndex.TryGetValue(at, out var list)) _wordPosToIndex[at] = list = new List<int>(2);
            // Indices are added in cell order, so at an overlapped position entry 0 is the base
            // cell and entry 1 the lower one. The focus code depends on this.
            list.Add(i);
            // Each cell moves ahead of those already placed, so the sibling order is the reverse
            // of the cell order and lower cells come before the base cells above them.
            cell.Transform.SetAsFirstSibling();
        }
    }

    // ---- idiom placement ----

    /// <summary>Places every idiom of the stage, in order; one that cannot be placed keeps no positions.</summary>
    public void setStageWordData()
    {
        stageIdiomsList.Clear();
        // The grid is built once here and shared by all idioms; the public overload builds one for
        // each call.
        var grid = PlacementGrid();
        foreach (var text in stageData.completeIdiom) stageIdiomsList.Add(GetOneIdiomGridWords(grid, text));
    }

    /// <summary>The placement of one idiom on the stage in play.</summary>
    public StageIdiomItem GetOneIdiomGridWords(string idiom) => GetOneIdiomGridWords(PlacementGrid(), idiom);

    private StageIdiomItem GetOneIdiomGridWords(IdiomPlacementGrid grid, string idiom)
    {
        var item = new StageIdiomItem { idiom = idiom ?? "" };
        int k = stageData.completeIdiom.IndexOf(item.idiom);
        // An idiom outside this stage's list gets an empty id.
        item.idiomID = k >= 0 && k < stageData.IdiomInfoId.Count ? stageData.IdiomInfoId[k] : "";
        var found = IdiomPlacement.GetOneIdiomGridWords(grid, item.idiom);
        // Positions are accepted only if there is one for each character, so posArr is either
        // complete or empty. getInsideIdiom passes over the empty ones.
        if (found.Status == PlacementStatus.Placed && found.Positions.Count == item.idiom.Length)
        {
            foreach (var p in found.Positions) item.posArr.Add(new Vector2(p.X, p.Y));
            item.isOverLap = found.IsOverLap;
        }
        else
        {
            // The fallback text, used when FailureMessage gives null, reports a code or config
            // error with the idiom and the stage id. The item is still returned, so
            // stageIdiomsList keeps one entry for each idiom.
            Log.Error(found.FailureMessage(item.idiom, stageData.stageIndex)
                ?? "代码bug或者配表错误 没找到 ：" + item.idiom + "  关卡ID： " + stageData.stageIndex.ToString(CultureInfo.InvariantCulture));
        }
        return item;
    }

    private IdiomPlacementGrid PlacementGrid()
    {
        GetCharGridInfo();
        var grid = new IdiomPlacementGrid();
        // Both layers go in with their overlap flags, so two cells at the same position can be
        // told apart.
        foreach (var w in stageData.wordArr)
            grid.Add(new PlacementCell(w.x, w.y, w.word ?? "", w.isOverLapUp, w.isOverPlayDown));
        return grid;
    }
}
