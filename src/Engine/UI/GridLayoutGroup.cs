/*
 * Reports the size a grid of equal cells asks of its parent and writes each child's position and
 * size, one axis per pass. The size properties turn the child count into columns or rows, then
 * into a length with padding and gaps. Both layout passes go through SetCells, which works out the
 * whole grid again and writes only the coordinate of its axis. Row counts in Flexible mode come
 * from the current width, so the horizontal pass and the group's own width must be settled before
 * heights are read.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Children in cells of one size: filled from <see cref="StartCorner"/> along <see cref="StartAxis"/>,
/// with a fixed column or row count or as many columns (rows) as fit. The block of cells is aligned
/// inside the padding by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Used as a divisor when counting rows and columns; the setter keeps it at 1 or more.
    /// </summary>
    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; }
    public GridAxis StartAxis { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get => constraintCount; set => constraintCount = Math.Max(1, value); }

    public override float MinWidth => WidthFor(Constraint == GridConstraint.Flexible ? 1 : ColumnsForCount());
    /// <summary>
    /// Flexible mode aims at a roughly square block: 10 children give a square root of 3.16, so 4
    /// columns.
    /// </summary>
    public override float PreferredWidth => WidthFor(Constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(ChildCountNow())) : ColumnsForCount());
    public override float FlexibleWidth => 0;
    public override float MinHeight => HeightFor(RowsForWidth());
    public override float PreferredHeight => HeightFor(RowsForWidth());
    public override float FlexibleHeight => 0;

    private int ChildCountNow() { CollectChildren(); return RectChildren.Count; }

    private float WidthFor(int columns) => Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
    private float HeightFor(int rows) => Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;

    private int ColumnsForCount()
    {
        int n = ChildCountNow();
        if (Constraint == GridConstraint.FixedColumnCount) return constraintCount;
        // Integer division rounded up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns. An empty
        // group still counts as one column.
        return Math.Max(1, (n + constraintCount - 1) / constraintCount);
    }

    private int RowsForWidth()
    {
        int n = ChildCountNow();
        if (Constraint == GridConstraint.FixedRowCount) return constraintCount;
        int cols = Constraint == GridConstraint.FixedColumnCount ? constraintCount : FitCount(0);
        return Math.Max(1, (n + cols - 1) / cols);
    }

    private int FitCount(int axis)
    {
        float size = Transform.Size[axis];
        float cell = CellSize[axis], gap = Spacing[axis];
        // Guards the division below against a zero or negative step.
        if (cell + gap <= 0) return 1;
        // N cells need only N - 1 gaps, so one gap is added to the room before dividing: 320 wide,
        // no padding, cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps float
        // rounding from losing a cell that fits exactly.
        return Math.Max(1, (int)MathF.Floor((size - PaddingTotal(axis) + gap + 0.001f) / (cell + gap)));
    }

    public override void SetLayoutHorizontal() => SetCells(0);
    public override void SetLayoutVertical() => SetCells(1);

    /// <summary>Hook for groups that choose their cell size or counts before placing (runs before each axis).</summary>
    protected virtual void BeforeLayout(int axis) { }

    private void SetCells(int axis)
    {
        // Runs before the children and counts are read, so an override's changes to cell size or
        // constraint take effect in this same pass.
        BeforeLayout(axis);
        CollectChildren();
        var list = RectChildren;
        int n = list.Count;
        if (n == 0) return;
        int cellsX, cellsY;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = constraintCount; cellsY = (n + cellsX - 1) / cellsX; break;
            case GridConstraint.FixedRowCount:
                cellsY = constraintCount; cellsX = (n + cellsY - 1) / cellsY; break;
            default:
                cellsX = FitCount(0); cellsY = FitCount(1); break;
        }
        // Splits the corner into two flags: odd values mirror the columns, values 2 and 3 mirror
        // the rows.
        int cornerX = (int)StartCorner % 2, cornerY = (int)StartCorner / 2;
        int perMain, actualX, actualY;
        if (StartAxis == GridAxis.Horizontal)
        {
            perMain = cellsX;
            // The block is only as wide as the cells in use, so 2 children where 5 columns fit are
            // aligned as a block of 2.
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, (n + perMain - 1) / perMain);
        }
        else
        {
            perMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, (n + perMain - 1) / perMain);
        }
        var cell = CellSize; var gap = Spacing;
        float requiredX = actualX * cell.X + (actualX - 1) * gap.X;
        float requiredY = actualY * cell.Y + (actualY - 1) * gap.Y;
        float startX = GetStartOffset(0, requiredX), startY = GetStartOffset(1, requiredY);
        for (int i = 0; i < n; i++)
        {
            int px, py;
            if (StartAxis == GridAxis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Mirrors within the occupied block: with 3 columns, column 0 becomes 2 and column 2
            // becomes 0.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            if (axis == 0) SetChildAlongAxis(list[i], 0, startX + (cell.X + gap.X) * px, cell.X);
            else SetChildAlongAxis(list[i], 1, startY + (cell.Y + gap.Y) * py, cell.Y);
        }
    }
}
