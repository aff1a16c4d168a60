/*
 * Checks how layout groups place and size their children. A test builds a group box with Group,
 * adds children with Child, and sets the group's options; layout then runs when the kit advances a
 * frame, or at once through LayoutRebuilder.ForceRebuild. Positions are read only after that step,
 * since adding a child does not place it. FromTopLeft expresses results from the group's top-left
 * corner with y down, so expected values can be added up in reading order from padding, sizes and
 * spacing.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    private static readonly Vector2 Center = new(375, 667);

    private static GameObject Group(UITestKit kit, Vector2 size) => UITestKit.Box(kit.Canvas, "group", Center, size);

    /// <summary>
    /// Sets a size but no position, leaving that to the group. The size matters where the group
    /// does not control its children; grids and controlling groups replace it.
    /// </summary>
    private static RectTransform Child(GameObject parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        go.Transform.SizeDelta = size;
        return go.Transform;
    }

    /// <summary>The child's rectangle relative to the group's top-left corner: x right, y down.</summary>
    private static RectF FromTopLeft(RectTransform group, RectTransform child)
    {
        // World y points up, so the distance down from the group's top edge is the difference
        // between the two YMax values.
        var g = group.WorldRect; var c = child.WorldRect;
        return new RectF(c.X - g.X, g.YMax - c.YMax, c.Width, c.Height);
    }

    [Fact]
    public void VerticalGroupStacksChildrenInsideThePadding()
    {
        using var kit = new UITestKit();
        var g = Group(kit, new Vector2(300, 400));
        var v = g.AddComponent<VerticalLayoutGroup>();
        // The first two numbers are horizontal padding and the last two vertical, which puts the
        // first child at (10, 20).
        v.Padding = new RectPadding(10, 10, 20, 20);
        v.Spacing = 5;
        var a = Child(g, "a", new Vector2(100, 50));
        var b = Child(g, "b", new Vector2(120, 60));
        var hidden = Child(g, "hidden", new Vector2(100, 100));
        // An inactive child takes neither room nor spacing. If it counted, c would start 105
        // lower, at 245 instead of 140.
        hidden.GameObject.SetActive(false);
        var c = Child(g, "c", new Vector2(80, 70));
        kit.Frames(1);

        Assert.Equal(new RectF(10, 20, 100, 50), FromTopLeft(g.Transform, a));
        // b starts at 20 + 50 + 5 = 75, and c below it at 75 + 60 + 5 = 140.
        Assert.Equal(new RectF(10, 75, 120, 60), FromTopLeft(g.Transform, b));
        Assert.Equal(new RectF(10, 140, 80, 70), FromTopLeft(g.Transform, c));
        // Top padding, three heights with two gaps, and bottom padding give 230. The group's own
        // height of 400 plays no part.
        Assert.Equal(20 + 50 + 5 + 60 + 5 + 70 + 20, v.PreferredHeight, 3);
    }

    [Fact]
    public void ControlledChildrenExpandAcrossAndShareSpareRoomByFlexibility()
    {
        using var kit = new UITestKit();
        var g = Group(kit, new Vector2(300, 400));
        var v = g.AddComponent<VerticalLayoutGroup>();
        // The children start with zero size, so each size checked below must come from the group.
        v.ChildControlWidth = v.ChildControlHeight = true;
        v.ChildForceExpandWidth = true;
        var a = Child(g, "a", Vector2.Zero);
        // No flexible height is set here, so a stays at its preferred 100 while the other two
        // share the spare room.
        var ea = a.GameObject.AddComponent<LayoutElement>(); ea.PreferredHeight = 100;
        var b = Child(g, "b", Vector2.Zero);
        var eb = b.GameObject.AddComponent<LayoutElement>(); eb.PreferredHeight = 50; eb.FlexibleHeight = 1;
        var c = Child(g, "c", Vector2.Zero);
        var ec = c.GameObject.AddComponent<LayoutElement>(); ec.PreferredHeight = 50; ec.FlexibleHeight = 3;
        kit.Frames(1);

        // 400 - 200 preferred leaves 200, split 1:3.
        Assert.Equal(new RectF(0, 0, 300, 100), FromTopLeft(g.Transform, a));
        // b gets 50 + 200 * 1/4 = 100 and c gets 50 + 200 * 3/4 = 200, so the three fill the 400
        // exactly.
        Assert.Equal(new RectF(0, 100, 300, 100), FromTopLeft(g.Transform, b));
        Assert.Equal(new RectF(0, 200, 300, 200), FromTopLeft(g.Transform, c));
    }

    [Fact]
    public void HorizontalGroupAlignsTheRowByChildAlignment()
    {
        using var kit = new UITestKit();
        var g = Group(kit, new Vector2(400, 100));
        var h = g.AddComponent<HorizontalLayoutGroup>();
        h.ChildAlignment = TextAnchor.MiddleCenter;
        h.Spacing = 10;
        var a = Child(g, "a", new Vector2(100, 40));
        var b = Child(g, "b", new Vector2(50, 60));
        kit.Frames(1);
        // Row of 160 centred in 400: starts at 120.
        Assert.Equal(new RectF(120, 30, 100, 40), FromTopLeft(g.Transform, a));
        // 120 + 100 + 10 of spacing puts b at 230.
        Assert.Equal(new RectF(230, 20, 50, 60), FromTopLeft(g.Transform, b));
    }

    /// <summary>
    /// Each array holds x, y pairs for the five children in order. Columns lie at 0 and 110 and
    /// rows at 0, 55 and 110. The corner decides where the first child goes, the axis whether the
    /// next one goes beside it or below it: from the lower left, the first is at (0, 110) and the
    /// fifth ends up alone at (0, 0).
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, new[] { 0, 0, 110, 0, 0, 55, 110, 55, 0, 110 })]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, new[] { 110, 0, 0, 0, 110, 55, 0, 55, 110, 110 })]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, new[] { 0, 110, 110, 110, 0, 55, 110, 55, 0, 0 })]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, new[] { 0, 0, 0, 55, 0, 110, 110, 0, 110, 55 })]
    public void GridFillsCellsFromItsStartCornerAlongItsStartAxis(GridCorner corner, GridAxis axis, int[] xy)
    {
        using var kit = new UITestKit();
        var g = Group(kit, new Vector2(400, 400));
        var grid = g.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.Constraint = axis == GridAxis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        // Two columns or three rows give five children the same 2 x 3 block, so the expected cells
        // and the preferred height hold for both axes.
        grid.ConstraintCount = axis == GridAxis.Horizontal ? 2 : 3;
        var kids = new RectTransform[5];
        // The 10 x 10 size is there to be overridden: every child must come out at the cell size
        // of 100 x 50.
        for (int i = 0; i < 5; i++) kids[i] = Child(g, "c" + i, new Vector2(10, 10));
        kit.Frames(1);
        for (int i = 0; i < 5; i++)
            Assert.Equal(new RectF(xy[2 * i], xy[2 * i + 1], 100, 50), FromTopLeft(g.Transform, kids[i]));
        // Three rows and the two gaps between them: 160.
        Assert.Equal(3 * 50 + 2 * 5, grid.PreferredHeight, 3);
    }

    [Fact]
    public void FlexibleGridFitsAsManyColumnsAsTheWidthAllows()
    {
        using var kit = new UITestKit();
        var g = Group(kit, new Vector2(350, 400));
        var grid = g.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 0);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var kids = new RectTransform[4];
        // No constraint is set, so the column count comes from the width: three columns need 340
        // of the 350, a fourth would need 460.
        for (int i = 0; i < 4; i++) kids[i] = Child(g, "c" + i, Vector2.Zero);
        kit.Frames(1);
        // Three columns of 100 with gaps of 20 take 340, centred in 350.
        Assert.Equal(5, FromTopLeft(g.Transform, kids[0]).X, 3);
        // Third column: 5 + 2 * (100 + 20) = 245.
        Assert.Equal(245, FromTopLeft(g.Transform, kids[2]).X, 3);
        // The fourth child wraps to the second row and starts at x 5 again: the block is centred
        // as a whole, not each row by itself.
        Assert.Equal(new RectF(5, 100, 100, 100), FromTopLeft(g.Transform, kids[3]));
    }

    [Fact]
    public void ContentSizeFitterGrowsTheContentToItsRowsAndWrappedTextsSizeInOnePass()
    {
        using var kit = new UITestKit();
        var content = Group(kit, new Vector2(200, 10));
        var v = content.AddComponent<VerticalLayoutGroup>();
        v.ChildControlWidth = v.ChildControlHeight = true;
        v.ChildForceExpandWidth = true;
        var fit = content.AddComponent<ContentSizeFitter>();
        // The fitter replaces the content's starting height of 10 with the height its children ask
        // for.
        fit.VerticalFit = FitMode.PreferredSize;
        var row = Child(content, "row", Vector2.Zero);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80;
        var text = Child(content, "text", Vector2.Zero);
        var label = text.GameObject.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "一二三四五六七八九十一二三四五"; // 15 characters, 10 per 200-wide line
        // A single frame has to do. The label's height depends on its wrapped width, so widths
        // must be settled before heights are measured.
        kit.Frames(1);

        Assert.Equal(200, text.Size.X, 3);
        // 15 characters of 20 units need 300, which wraps into two lines of 26 at a width of 200.
        Assert.Equal(2 * 26, text.Size.Y, 3);
        Assert.Equal(80 + 52, content.Transform.Size.Y, 3);
    }

    [Fact]
    public void ForceRebuildLaysOutAtOnce()
    {
        using var kit = new UITestKit();
        var g = Group(kit, new Vector2(300, 300));
        var v = g.AddComponent<VerticalLayoutGroup>();
        var a = Child(g, "a", new Vector2(50, 50));
        var b = Child(g, "b", new Vector2(50, 50));
        // No frame is run in this test, so the positions below can come only from this call.
        LayoutRebuilder.ForceRebuild(g.Transform);
        Assert.Equal(50, FromTopLeft(g.Transform, b).Y, 3);
        Assert.Equal(0, FromTopLeft(g.Transform, a).Y, 3);
    }

    [Fact]
    public void LayoutElementCanTakeAChildOutOfTheLayout()
    {
        using var kit = new UITestKit();
        var g = Group(kit, new Vector2(300, 300));
        g.AddComponent<VerticalLayoutGroup>();
        var a = Child(g, "a", new Vector2(50, 50));
        a.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // The position is set by hand and must survive the layout pass unchanged.
        a.AnchoredPosition = new Vector2(33, 44);
        var b = Child(g, "b", new Vector2(50, 50));
        kit.Frames(1);
        Assert.Equal(new Vector2(33, 44), a.AnchoredPosition);
        // b takes the first slot; had a still counted, b would start at 50.
        Assert.Equal(0, FromTopLeft(g.Transform, b).Y, 3);
    }
}
