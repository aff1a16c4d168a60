using System.Numerics;

public sealed partial class UIGuide
{
    /// <summary>The hint's bubble sits this far above the wrong cell, its finger's loop ends this far below it.</summary>
    public const float HintBubbleAbove = 30f, HintFingerBelow = 100f;

    /// <summary>
    /// Puts the hint's bubble above the wrong cell and its finger's loop below it; with no wrong
    /// cell the hint keeps the positions it had.
    /// </summary>
    private void getErrorTipGuidePosition(GuideData data)
    {
        var cell = GetFirstErrorStateCell();
        if (cell == null || fingerImg == null) return;
        var finger = fingerImg.Transform;
        finger.Position = cell.Transform.Position;
        var at = finger.AnchoredPosition;
        data.worldPos = new Vector2(at.X, at.Y + HintBubbleAbove);
        data.fingerEndWorldPos = new Vector2(at.X, at.Y - HintFingerBelow);
    }

    /// <summary>
    /// The wrong cell: the last focused one when it is wrong, else the first wrong cell of the
    /// idioms through it (across first, then down), in each idiom's own order.
    /// </summary>
    public static Game.CellUnit? GetFirstErrorStateCell()
    {
        var grid = Game.MatrixCtrl.Inst;
        if (grid == null) return null;
        int last = grid._lastFocusIndex;
        if (last < 0 || last >= grid._wordList.Count) return null;
        var focused = grid.GetCellUnitWithIndex(last);
        if (focused.getState() == (int)Game.IdiomWordState.error) return focused;
        foreach (var idiom in grid.getInsideIdiom(last))
        {
            if (idiom == null) continue;
            foreach (var pos in idiom)
            {
                var cell = grid.getCellUnit(pos, false);
                if (cell != null && cell.getState() == (int)Game.IdiomWordState.error) return cell;
            }
        }
        return null;
    }
}
