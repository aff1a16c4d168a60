/*
 * Checks the guides that introduce special cells: when a stage makes one due, how the guide page
 * lifts a copy of a cell, how taps close it, and which cell is chosen. BuildStage is called
 * directly for the list of due kinds and opens no page. The page tests load a stage through
 * ScreenRig or PuzzleRig and advance time by hand, because text and copies show only after the
 * board has settled. An accepted tap records the kind as seen, and that record is what keeps
 * BuildStage from making it due again.
 */
using System.Numerics;
using Game.Tests.puzzle.Screen;

namespace Game.Tests.puzzle.Guides;

public sealed class PropGuideTests
{
    [Fact]
    public void AStageWithEveryKindIsDueTheGuidesChainWoolOverlapButterflyTreasureAndOpensNone()
    {
        using var rig = new PuzzleRig();
        // All five kinds sit in one stage, so the due list also shows their fixed order, which
        // doesn't depend on the order of these arguments.
        var special = PuzzleRig.Special(wool: "1", chain: "2", overlap: "X,Y", overlapIdioms: "XY", overlapX: "0,1", overlapY: "0,0",
            overlapZone: "0", butterfly: true, treasureType: "1", treasureIndex: "3");
        MatrixCtrl.BuildStage(7, PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2,3", "ABCD"), special, rig.Record, out var due);
        Assert.Equal([PropGuideType.CHAIN, PropGuideType.WOOL, PropGuideType.OVERLAP, PropGuideType.BUTTERFLY, PropGuideType.TREASURE], due);
        Assert.False(PageMgr.isPageVisible<UIPropGuide>());
    }

    /// <summary>
    /// Each kind comes as a pair, unseen and seen, so a flag stored under the wrong kind would fail
    /// one of its rows.
    /// </summary>
    [Theory]
    [InlineData(PropGuideType.CHAIN, false, true)]
    [InlineData(PropGuideType.CHAIN, true, false)]
    [InlineData(PropGuideType.WOOL, false, true)]
    [InlineData(PropGuideType.WOOL, true, false)]
    [InlineData(PropGuideType.OVERLAP, false, true)]
    [InlineData(PropGuideType.OVERLAP, true, false)]
    [InlineData(PropGuideType.BUTTERFLY, false, true)]
    [InlineData(PropGuideType.BUTTERFLY, true, false)]
    [InlineData(PropGuideType.TREASURE, false, true)]
    [InlineData(PropGuideType.TREASURE, true, false)]
    public void AKindIsDueItsGuideOnlyUntilThePlayerHasSeenIt(PropGuideType kind, bool seen, bool due)
    {
        using var rig = new PuzzleRig();
        var special = kind switch
        {
            PropGuideType.CHAIN => PuzzleRig.Special(chain: "2"),
            PropGuideType.WOOL => PuzzleRig.Special(wool: "1"),
            PropGuideType.OVERLAP => PuzzleRig.Special(overlap: "X,Y", overlapIdioms: "XY", overlapX: "0,1", overlapY: "0,0", overlapZone: "0"),
            PropGuideType.BUTTERFLY => PuzzleRig.Special(butterfly: true),
            _ => PuzzleRig.Special(treasureType: "1", treasureIndex: "3"),
        };
        // Has to be saved before the build, since BuildStage reads the record while it fills the
        // due list.
        if (seen) rig.Record.SavePropGuide(kind);
        MatrixCtrl.BuildStage(7, PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2,3", "ABCD"), special, rig.Record, out var guides);
        Assert.Equal(due ? [kind] : [], guides);
        // Without a record (a look at a stage's rows) nothing is ever due.
        MatrixCtrl.BuildStage(7, PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2,3", "ABCD"), special, null, out var none);
        Assert.Empty(none);
    }

    [Fact]
    public void TheGuideAppearsAfterTheBoardSettlesAndATapNeedsOneSecondToCount()
    {
        // The first stage with chains: its one guide.
        using var rig = new ScreenRig(15);
        var guide = PageMgr.GetPage<UIPropGuide>()!;
        Assert.True(PageMgr.isPageVisible<UIPropGuide>());
        Assert.Equal([PropGuideType.CHAIN], guide.GetPropGuideType);
        // The page is up from the start but holds its text back until the board has settled.
        Assert.False(rig.Driver.IsVisible("UIRoot/PopupRoot/UIPropGuide/mergeTxt"));
        // Long enough for the text and the lifted copy to appear, yet less than a second after
        // they did, as the ignored tap further down relies on.
        rig.Seconds(1.7);
        Assert.Equal("vd_newguild02", UIPropGuide.GuideText(PropGuideType.CHAIN));
        Assert.Equal(Global.GetLanguageText("vd_newguild02"), rig.Driver.ReadText("UIRoot/PopupRoot/UIPropGuide/mergeTxt"));
        // The lifted copy shows the chained cell, at the cell's place on screen.
        var copy = Assert.Single(guide.CopyCellUnit);
        var chained = rig.Board._wordList.Single(c => c.getData() is { isChain: true });
        // Positions are compared with a tolerance of one unit, as the copy is a separate object
        // placed over the cell.
        Assert.True(Vector2.Distance(chained.Transform.Position, copy.Transform.Position) < 1);
        Assert.True(copy.Transform.Find("chain")!.GameObject.ActiveSelf);

        // The tap at 2.2 seconds comes too early and the one at 2.8 counts. Only 0.6 seconds lie
        // between them, so an ignored tap doesn't start the wait again.
        rig.Seconds(0.5);
        rig.Driver.Tap("UIRoot/PopupRoot/UIPropGuide/click");
        Assert.True(PageMgr.isPageVisible<UIPropGuide>());
        // An ignored tap must not mark the guide as seen, or the player would lose it unread.
        Assert.False(rig.Record.GetPropGuide(PropGuideType.CHAIN));
        rig.Seconds(0.6);
        rig.Driver.Tap("UIRoot/PopupRoot/UIPropGuide/click");
        Assert.False(PageMgr.isPageVisible<UIPropGuide>());
        Assert.True(rig.Record.GetPropGuide(PropGuideType.CHAIN));
        // Saved at once.
        Assert.True(Game.Tests.core.Runtime.RuntimeRig.Stored(rig.Game.Prefs).GetPropGuide(PropGuideType.CHAIN));
    }

    [Fact]
    public void AGuideOnACellInTheTopRowKeepsItsTextOnTheScreen()
    {
        // The first butterfly sits on a blank in the grid's top row.
        using var rig = new ScreenRig(22);
        rig.Seconds(1.7);
        var page = PageMgr.GetPage<UIPropGuide>()!.transform!;
        var text = page.Find("mergeTxt")!;
        Assert.True(text.GameObject.ActiveSelf);
        Assert.True(text.WorldRect.YMax <= page.WorldRect.YMax && text.WorldRect.Y >= page.WorldRect.Y, "the guide text is off the screen");
        var cell = PageMgr.GetPage<UIPropGuide>()!.CopyCellUnit[0].Transform;
        // The text may stand on either side of the cell; one unit of overlap is allowed at the
        // edge.
        Assert.True(text.WorldRect.Y >= cell.WorldRect.YMax - 1 || text.WorldRect.YMax <= cell.WorldRect.Y + 1, "the text covers the cell");
    }

    [Fact]
    public void AGuideAlreadySeenIsNotOfferedAgain()
    {
        // The same stage as in the tap test, where the guide does open, so the flag set by the
        // edit is what keeps it away.
        using var rig = new ScreenRig(15, edit: r => r.ChainGuideFinish = true);
        Assert.False(PageMgr.isPageVisible<UIPropGuide>());
    }

    [Fact]
    public void TwoGuidesFollowEachOtherOnAcceptedTaps()
    {
        using var rig = new PuzzleRig();
        var special = PuzzleRig.Special(wool: "1", chain: "2");
        var stage = rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "4,4,4,4", "1,2", "ABCD"), special);
        var guide = PageMgr.GetPage<UIPropGuide>()!;
        // Called by hand, as this rig loads the board without the puzzle screen. The copies follow
        // once the time below has run.
        rig.Board.SetPropGuideCellUnit();
        rig.Seconds(1.7);
        Assert.Equal(PropGuideType.CHAIN, guide.GetPropGuideType[0]);
        Assert.True(guide.CopyCellUnit[0].getData()!.isChain);
        // Passes the one-second wait, so the next close is accepted and drops CHAIN from the head
        // of the list.
        rig.Seconds(1.1);
        guide.ClosePropGuide();
        Assert.Equal([PropGuideType.WOOL], guide.GetPropGuideType);
        Assert.True(guide.CopyCellUnit[0].getData()!.isWool);
        // Comes straight after the switch to WOOL and is ignored: each guide has a one-second wait
        // of its own.
        guide.ClosePropGuide();
        Assert.True(PageMgr.isPageVisible<UIPropGuide>());
        rig.Seconds(1.1);
        guide.ClosePropGuide();
        Assert.False(PageMgr.isPageVisible<UIPropGuide>());
        // The lifted copies are removed along with the last guide.
        Assert.Empty(guide.CopyCellUnit);
        Assert.True(rig.Record.GetPropGuide(PropGuideType.WOOL) && rig.Record.GetPropGuide(PropGuideType.CHAIN));
        Assert.NotNull(stage);
    }

    [Fact]
    public void OfTwoCellsEquallyNearTheCentreTheEarlierIsLifted()
    {
        using var rig = new PuzzleRig();
        // A 9 x 9 grid has its centre at (4, 4): cells 1 (3, 4) and 3 (5, 4) are both 1 away.
        var special = PuzzleRig.Special(wool: "1,3");
        rig.Load(PuzzleRig.Row("A,B,C,D,E", "2,3,4,5,6", "4,4,4,4,4", "1,3", "ABCDE"), special);
        var cells = rig.Board.GetPropGuideCellUnits(PropGuideType.WOOL);
        // Cell (3, 4) is word index 1. A tie keeps the cell found first, so a later one has to be
        // strictly nearer to replace it.
        Assert.Same(rig.Cell(3, 4), Assert.Single(cells));
    }

    [Fact]
    public void AGridOfSevenRowsAndEightColumnsHasItsCentreAtFourThree()
    {
        using var rig = new PuzzleRig();
        var special = PuzzleRig.Special(treasureType: "2", treasureIndex: "0,2");
        // The grid size is given as rows, then columns, so the centre is 8 / 2 = 4 across and 7 /
        // 2 = 3 up, rounded down. Treasure index 2 lies right there at (4, 3), and index 0 is
        // three rows off at (4, 6).
        rig.Load(PuzzleRig.Row("A,B,C,D", "4,4,4,4", "6,5,3,2", "0,2", "ABCD", gridSize: "7,8"), special);
        Assert.Same(rig.Cell(4, 3), Assert.Single(rig.Board.GetPropGuideCellUnits(PropGuideType.TREASURE)));
    }

    [Fact]
    public void AnOverlapIdiomReadingDownPointsAtItsLowestCellThatIsNotWoolly()
    {
        using var rig = new PuzzleRig();
        var cells = new List<CellUnit>();
        for (int i = 0; i < 3; i++)
        {
            var go = new Engine.GameObject("c" + i);
            var cell = go.AddComponent<CellUnit>();
            // The cells stand at y 5, 4 and 3, and y grows upwards. The lowest, at y 3, is woolly,
            // so a word read downwards falls back to cells[1] at y 4, while the other direction
            // takes cells[0].
            cell.Init(new WordData { x = 2, y = 5 - i, word = "X", isWool = i == 2 });
            cells.Add(cell);
        }
        Assert.Same(cells[1], UIPropGuide.FingerTarget(PropGuideType.OVERLAP, cells, readsDown: true));
        Assert.Same(cells[0], UIPropGuide.FingerTarget(PropGuideType.OVERLAP, cells, readsDown: false));
        // With wool on each cell there is nothing to point at, and the answer is null rather than
        // a woolly cell.
        foreach (var c in cells) c.getData()!.isWool = true;
        Assert.Null(UIPropGuide.FingerTarget(PropGuideType.OVERLAP, cells, readsDown: true));
    }
}
