/*
 * Picks the board cells that the guide page for special cells copies above its shade.
 * OnSetPropGuideCellUnit walks the page's pending kinds and stores a list for each through
 * SetGridInfo; GetPropGuideCellUnits builds that list from the word cells, the focus or the
 * stage's idioms. An empty list is a valid answer: the page then counts that guide as seen and
 * moves on to the next.
 */
using System.Numerics;

namespace Game;

public sealed partial class MatrixCtrl
{
    partial void OnSetPropGuideCellUnit()
    {
        var guide = PageMgr.GetPage<UIPropGuide>();
        if (guide == null) return;
        // Lists for the pending kinds are handed over together, so a later guide uses the cells
        // chosen now unless its list is replaced.
        foreach (var kind in guide.GetPropGuideType) guide.SetGridInfo(kind, GetPropGuideCellUnits(kind));
    }

    /// <summary>
    /// The cells a kind's guide lifts: for wool, chain and treasure the shown cell of that kind
    /// nearest the grid's centre (the first in pool order on ties); for the butterfly the focused
    /// cell; for overlap the base cells of the lower idiom nearest the centre, head first.
    /// </summary>
    public List<CellUnit> GetPropGuideCellUnits(PropGuideType kind)
    {
        var cells = new List<CellUnit>();
        // Distances below are in grid cells, the unit of data.x and data.y, not in screen units.
        var centre = new Vector2(stageData.gridCol / 2, stageData.gridRow / 2);
        switch (kind)
        {
            case PropGuideType.WOOL:
            case PropGuideType.CHAIN:
            case PropGuideType.TREASURE:
            {
                CellUnit? best = null;
                float bestDistance = float.MaxValue;
                foreach (var cell in _wordList)
                {
                    var data = cell.getData();
                    if (data == null || !cell.GameObject.ActiveSelf || !HasKind(data, kind)) continue;
                    float d = Vector2.Distance(new Vector2(data.x, data.y), centre);
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = cell;
                    }
                }
                if (best != null) cells.Add(best);
                break;
            }
            case PropGuideType.BUTTERFLY:
            {
                var focused = getMatrixCurFocusCell();
                if (focused != null) cells.Add(focused);
                break;
            }
            case PropGuideType.OVERLAP:
            {
                StageIdiomItem? best = null;
                float bestMean = float.MaxValue;
                foreach (var item in stageIdiomsList)
                {
                    if (!item.isOverLap || item.posArr.Count == 0) continue;
                    float sum = 0;
                    foreach (var pos in item.posArr) sum += Vector2.Distance(pos, centre);
                    // The mean keeps idioms of different length comparable: four cells at distance
                    // 2 (sum 8, mean 2) beat three at 2.5 (sum 7.5, mean 2.5), which a plain sum
                    // would reverse.
                    float mean = sum / item.posArr.Count;
                    if (mean < bestMean)
                    {
                        bestMean = mean;
                        best = item;
                    }
                }
                if (best == null) break;
                // The order of posArr must survive: UIPropGuide compares neighbours to tell down
                // from across and picks the finger's cell from an end of the list.
                foreach (var pos in best.posArr)
                {
                    var cell = getCellUnit(pos, false);
                    if (cell != null) cells.Add(cell);
                }
                break;
            }
        }
        return cells;
    }

    private static bool HasKind(WordData data, PropGuideType kind) => kind switch
    {
        PropGuideType.WOOL => data.isWool,
        PropGuideType.CHAIN => data.isChain,
        PropGuideType.TREASURE => data.Treasure != TreasureType.NULL,
        _ => false,
    };
}
