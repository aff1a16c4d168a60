using System.Numerics;
using Engine;
using GameEvents;
using Game.Tests.core.UI;

namespace Game.Tests.puzzle;

/// <summary>
/// A board and an answer area on a bare app (the UI rig: manual clock, services, a live record
/// past the tutorial, sounds remembered), the flight hook running its follow-up at once, and the
/// puzzle's statics back to a process start (again on dispose).
/// </summary>
public sealed class PuzzleRig : IDisposable
{
    public PuzzleRig(int language = 40)
    {
        ResetStatics();
        Ui = new UIRig();
        foreach (var name in new[] { "right", "fitin", "wrong" }) Ui.AddClip(name);
        Record.curLanguage = language;
        var grid = new GameObject("img_words_bg");
        grid.Transform.SizeDelta = new Vector2(690, 690);
        Board = grid.AddComponent<MatrixCtrl>();
        Area = new GameObject("img_idioms_bg").AddComponent<AnswerAreaCtrl>();
        uiEvent.PlayCellMoveAni = static (from, to, word, next) => next();
    }

    public UIRig Ui { get; }
    public PlayerData Record => Ui.Record;
    public MatrixCtrl Board { get; }
    public AnswerAreaCtrl Area { get; }
    public List<string> Played => Ui.Played;

    /// <summary>Puts a stage on the board as a new build does (the record's current stage), then fills the answer area.</summary>
    public StageData Load(StageData stage)
    {
        Record.SetCurrentStageData(stage);
        Board.stageData = stage;
        Board.LayOutStage();
        Area.initAnswerCells(stage.stageIndex, false);
        return stage;
    }

    /// <summary>Builds the stage from its rows and puts it on the board; the guides it is due open as in play.</summary>
    public StageData Load(LevelStage row, SpecialSetting? special = null)
    {
        var stage = MatrixCtrl.BuildStage(row.id, row, special, Record, out var guides);
        MatrixCtrl.ShowDueGuides(guides);
        return Load(stage);
    }

    /// <summary>The pool cell at a position (base layer unless <paramref name="lower"/>).</summary>
    public CellUnit Cell(int x, int y, bool lower = false) => Board.getCellUnit(new Vector2(x, y), lower)!;

    public CellUnit? Focused => Board.getMatrixCurFocusCell();

    /// <summary>Focuses the cell and taps the first free block of <paramref name="word"/>, as a player would.</summary>
    public void Fill(int x, int y, string word)
    {
        Board.setWordCellFocus(Cell(x, y));
        Tap(word);
    }

    /// <summary>Taps the first free block showing <paramref name="word"/>.</summary>
    public void Tap(string word)
    {
        var block = Area._wordList.First(b => b.isVisible() && b.getText()?.Text == word);
        block.doClickFunc();
    }

    public List<AnswerCellUnit> Blocks(string word) => Area._wordList.Where(b => b.GameObject.ActiveSelf && b.getText()?.Text == word).ToList();

    public void Seconds(double s) => Ui.Seconds(s);

    public void Dispose()
    {
        Ui.Dispose();
        ResetStatics();
    }

    public static void ResetStatics()
    {
        GameReset.All();
    }

    /// <summary>A stage row; lists are comma texts as the tables hold them.</summary>
    public static LevelStage Row(string allWords, string posX, string posY, string wordsZone, string idioms, string gridSize = "9,9", int id = 7)
    {
        var row = new LevelStage();
        var ids = string.Join(",", idioms.Split(',').Select((_, i) => (100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        row.Init(id, allWords, idioms, gridSize, posX, posY, wordsZone, ids);
        return row;
    }

    public static SpecialSetting Special(string wool = "", string chain = "", string overlap = "", string overlapIdioms = "",
        string overlapX = "", string overlapY = "", string overlapZone = "", bool butterfly = false, string treasureType = "", string treasureIndex = "")
    {
        var s = new SpecialSetting();
        var ids = overlapIdioms.Length == 0 ? "" : string.Join(",", overlapIdioms.Split(',').Select((_, i) => (900 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        s.Init(7, wool, chain, overlap, overlapIdioms, overlapX, overlapY, overlapZone, ids, butterfly, treasureType, treasureIndex);
        return s;
    }
}
