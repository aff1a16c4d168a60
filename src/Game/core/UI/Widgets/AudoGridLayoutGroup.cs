using System.Numerics;
using Engine.UI;

/// <summary>
/// A grid that picks its column count and a square cell so every child fits its rectangle:
/// the fewest columns (2 to 99) that fit, cells at most <see cref="MaxSize"/>, gaps at most
/// <see cref="MaxSpacing"/>.
/// </summary>
public sealed class AudoGridLayoutGroup : GridLayoutGroup
{
    public float MaxSize { get; set; } = 120;
    public float MaxSpacing { get; set; } = 30;

    private Engine.RectTransform? rT;

    private Engine.RectTransform Rect => rT ??= Transform;

    protected override void OnEnable()
    {
        base.OnEnable();
        AudoSetSize();
    }

    protected override void BeforeLayout(int axis)
    {
        if (axis == 0) AudoSetSize();
        UpdateCellSize();
    }

    private int LaidOutCount()
    {
        CollectChildren();
        return RectChildren.Count;
    }

    /// <summary>True when <paramref name="_constraintCount"/> columns of square cells (no size cap) would be too tall.</summary>
    public bool IsOvertop(int _constraintCount)
    {
        var size = Rect.Size;
        float cell = (size.X - Padding.Horizontal) / _constraintCount;
        int rows = (int)Math.Ceiling(LaidOutCount() / (double)_constraintCount);
        return cell * rows + Padding.Vertical > size.Y;
    }

    /// <summary>The column count that fits, without setting it.</summary>
    public int AudoConstraintCount()
    {
        for (int n = 2; n <= 99; n++)
            if (!IsOvertop(n)) return n;
        return 1;
    }

    public void AudoSetSize()
    {
        Constraint = GridConstraint.FixedColumnCount;
        ConstraintCount = AudoConstraintCount();
    }

    public void UpdateCellSize()
    {
        var size = Rect.Size;
        int n = ConstraintCount;
        int m = LaidOutCount();
        float free = (size.X - Padding.Horizontal) / n;
        float cell = MathF.Min(free, MaxSize);
        int rows = Math.Max(1, (int)Math.Ceiling(m / (double)n));
        float vGap = MathF.Min((size.Y - (cell * rows + Padding.Vertical)) / rows, MaxSpacing);
        float hGap = cell < free ? MathF.Min((size.X - (cell * n + Padding.Horizontal)) / n, MaxSpacing) : 0;
        CellSize = new Vector2(cell, cell);
        Spacing = new Vector2(hGap, vGap);
    }
}
