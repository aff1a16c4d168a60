/*
 * Tests a vertical list that reuses a few rows of cells for many items, in one column or as a
 * grid. MakeList builds it from JSON, InitListData fills it with TestCell, and ScrollTo moves the
 * content and runs a frame so the list can recycle. AssertVisibleRowsInPlace is the central check:
 * it works out from the scroll position which items must be visible and looks for a cell for each.
 * Cells gives the cells in storage order, whereas RingRow gives them from the top row down, and
 * the two differ once rows have been recycled.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI.Lists;

public sealed class RecycledListTests : IDisposable
{
    private const float RowHeight = 100;
    private readonly UIRig rig = new();

    public RecycledListTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    /// <summary>A cell that remembers what it was bound to.</summary>
    private sealed class TestCell : ItemCell
    {
        /// <summary>
        /// Static because the list creates the cells itself and a test has no instance to ask. It
        /// carries over between tests, so a test that reads it must set it to 0 first.
        /// </summary>
        public static int Made;
        public readonly List<int> Bound = new();

        public override void Init(GameObject go)
        {
            base.Init(go);
            Made++;
        }

        public override void updateItem(int index)
        {
            base.updateItem(index);
            Bound.Add(index);
        }
    }

    /// <summary>A scroll view 600 wide and <paramref name="viewHeight"/> high; rows 100 high (cells 200 wide in a grid).</summary>
    private VerticalScrollMove MakeList(float viewHeight = 550, int columns = 1)
    {
        // Replace is case-sensitive, so VIEW does not touch "viewport". Grid cells are 200 wide so
        // that three of them fill the width of 600.
        var json = """
            {
              "name": "list", "rect": { "size": [600, VIEW] },
              "components": {
                "ScrollRect": { "content": "viewport/content", "viewport": "viewport", "horizontal": false, "vertical": true, "movementType": "Unrestricted", "inertia": false },
                "VerticalScrollMove": { "scrollRect": "", "gridRect": "viewport/content", "prefab": "viewport/content/row", "colCount": COLS }
              },
              "children": [
                { "name": "viewport", "rect": { "stretch": true }, "components": { "RectMask": {} },
                  "children": [
                    { "name": "content", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 0] },
                      "children": [ { "name": "row", "rect": { "size": [CELL, 100] }, "components": { "Image": {} } } ] }
                  ] }
              ]
            }
            """.Replace("VIEW", viewHeight.ToString(System.Globalization.CultureInfo.InvariantCulture))
               .Replace("COLS", columns.ToString(System.Globalization.CultureInfo.InvariantCulture))
               .Replace("CELL", columns == 1 ? "600" : "200");
        var canvas = Canvas.CreateScreenCanvas("TestCanvas");
        var go = LayoutLoader.Build(json, "list", canvas.Transform)!;
        rig.Frames(1);
        return go.GetComponent<VerticalScrollMove>()!;
    }

    private static List<TestCell> Cells(VerticalScrollMove list)
    {
        var cells = new List<TestCell>();
        foreach (var row in list.loopPrefabList!.allItemList) foreach (var c in row) cells.Add((TestCell)c);
        return cells;
    }

    /// <summary>
    /// The position is set directly, as a drag would leave it, and the list reacts in the frame
    /// that follows. Asserting without that frame would see the old rows.
    /// </summary>
    private void ScrollTo(VerticalScrollMove list, float y)
    {
        list.gridRect!.AnchoredPosition = new Vector2(0, y);
        rig.Frames(1);
    }

    /// <summary>Every data row that overlaps the view has a shown cell bound to it, at its place.</summary>
    private static void AssertVisibleRowsInPlace(VerticalScrollMove list, int items)
    {
        float y = list.gridRect!.AnchoredPosition.Y;
        // The 0.01 keeps a row that merely touches the lower edge from counting: with a view of
        // 500 at y = 0, 499.99 / 100 gives row 4, not 5. Pulled above the top, y = -60 gives first
        // = -1, which the loop raises to 0.
        int first = (int)MathF.Floor(y / RowHeight), last = Math.Min(items - 1, (int)MathF.Floor((y + list.scrollRectHeight - 0.01f) / RowHeight));
        var shown = Cells(list).Where(c => c.gameObject!.ActiveSelf).ToList();
        for (int r = Math.Max(0, first); r <= last; r++)
        {
            // SingleOrDefault throws when two shown cells carry the same index, so a row bound
            // twice fails as well as a missing one.
            var cell = shown.SingleOrDefault(c => c.index == r);
            Assert.True(cell != null, $"row {r} not shown with the content at {y}");
            Assert.Equal(-RowHeight / 2 - RowHeight * r, cell!.rectTransform!.AnchoredPosition.Y, 3);
        }
    }

    /// <summary>
    /// A view of 550 shows up to six rows of 100, and one more makes seven for 25 items. The
    /// content still gets the full height of 2500, and the first cell is selected without a call to
    /// setSelect.
    /// </summary>
    [Fact]
    public void OnlyTheRowsThatFitPlusOneAreBuilt()
    {
        var list = MakeList();
        TestCell.Made = 0;

        list.InitListData<TestCell>(25);

        Assert.Equal(7, list.GetCount);
        Assert.Equal(7, TestCell.Made);
        Assert.Equal(2500, list.GetGridHeight());
        Assert.Equal(Enumerable.Range(0, 7), Cells(list).Select(c => c.index));
        Assert.False(list.prefab!.GameObject.ActiveSelf);
        Assert.True(list.getCurrentItem()!.selected);
        Assert.Equal(0, list.getCurSelectedIndex());
    }

    [Fact]
    public void AnEmptyListBuildsNothing()
    {
        var list = MakeList();
        list.InitListData<TestCell>(0);
        Assert.Equal(0, list.GetCount);
        Assert.Equal(0, list.GetGridHeight());
        Assert.Null(list.getCurrentItem());
    }

    [Fact]
    public void ScrollingToTheEndAndBackReusesTheRowsAndKeepsEveryVisibleRowInPlace()
    {
        var list = MakeList();
        list.InitListData<TestCell>(25);
        var built = Cells(list);

        // Steps of 37 and 41 do not divide the row height, so row edges meet the view's edges at
        // changing offsets. The loops end at 1924 and 23, short of the limits, so 1950 and 0 are
        // scrolled to separately.
        for (float y = 0; y <= 2500 - 550; y += 37) { ScrollTo(list, y); AssertVisibleRowsInPlace(list, 25); }
        ScrollTo(list, 1950);
        AssertVisibleRowsInPlace(list, 25);
        for (float y = 1950; y >= 0; y -= 41) { ScrollTo(list, y); AssertVisibleRowsInPlace(list, 25); }
        ScrollTo(list, 0);
        AssertVisibleRowsInPlace(list, 25);

        // The same cells must come back in the same storage order: recycling moves the ring's
        // start and leaves allItemList as it was.
        Assert.Equal(built, Cells(list));
        // The hidden template row is also a child of the content, hence the minus one.
        Assert.Equal(7, list.gridRect!.ChildCount - 1);
    }

    /// <summary>
    /// The views cover a height that is a whole number of rows (500) and ones that are not, and 8
    /// items leave just one row beyond the seven built. Fixed seeds make a failure repeatable.
    /// </summary>
    [Theory]
    [InlineData(550, 25, 1)]
    [InlineData(500, 25, 2)]
    [InlineData(530, 40, 3)]
    [InlineData(550, 8, 4)]
    public void ARandomWalkOfSlowAndFastScrollsKeepsEveryVisibleRowBound(float viewHeight, int items, int seed)
    {
        var list = MakeList(viewHeight);
        list.InitListData<TestCell>(items);
        var random = new Random(seed);
        // The furthest regular scroll position, for example 25 × 100 - 550 = 1950.
        float end = items * RowHeight - viewHeight, y = 0;

        for (int step = 0; step < 400; step++)
        {
            // Mostly small drags, sometimes a flick to anywhere, now and then a pull past either end.
            y = random.Next(10) switch
            {
                0 => (float)(random.NextDouble() * end),
                1 => random.Next(2) == 0 ? -60 : end + 60,
                _ => y + (float)(random.NextDouble() * 2 - 1) * RowHeight * 2.5f,
            };
            y = Math.Clamp(y, -60, Math.Max(0, end) + 60);
            ScrollTo(list, y);
            AssertVisibleRowsInPlace(list, items);
        }
    }

    /// <summary>
    /// Item 20 moves the content to 100 × 21 - 275 = 1825, more than seven rows at once, so no
    /// built row can stay where it was. Item 3 moves it only to 125, where most rows remain in use.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(12)]
    [InlineData(3)]
    public void AJumpFromTheTopLeavesEveryVisibleRowInPlace(int item)
    {
        var list = MakeList();
        list.InitListData<TestCell>(25);

        list.MakeItemScrollToCenter(item);
        rig.Frames(1);

        AssertVisibleRowsInPlace(list, 25);
    }

    /// <summary>
    /// The target is 100 × (item + 1) less half the view, limited to the range 0 to 1950. Item 24
    /// would give 2225 and is held at 1950; item 0 would give -175 and is held at 0. No frame runs
    /// before the assert, so the call itself must move the content.
    /// </summary>
    [Theory]
    [InlineData(24, 1950)] // near the end: stops at the content height less the view
    [InlineData(0, 0)]     // near the start: stops at the top
    [InlineData(10, 825)]  // 100 × 11 − 275
    public void CentringAnItemStopsAtTheEnds(int item, float expected)
    {
        var list = MakeList();
        list.InitListData<TestCell>(25);

        list.MakeItemScrollToCenter(item);

        Assert.Equal(expected, list.gridRect!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ClearingAndRefillingStartsAtTheTopWithTheFirstCellSelected()
    {
        var list = MakeList();
        list.InitListData<TestCell>(25);
        ScrollTo(list, 800);
        // The scroll and the selection are both moved away from their starting values, so the
        // asserts after the refill can tell a reset from a value never changed.
        list.setSelect(Cells(list).First(c => c.index == 10));
        Assert.Equal(10, list.getCurSelectedIndex());

        list.RemoveAllItems();
        rig.Frames(1);
        list.InitListData<TestCell>(9);

        Assert.Equal(0, list.gridRect!.AnchoredPosition.Y);
        Assert.Equal(7, list.GetCount);
        Assert.Equal(0, list.getCurSelectedIndex());
        Assert.True(Cells(list)[0].selected);
        Assert.Equal(900, list.GetGridHeight());
    }

    [Fact]
    public void AGridHidesTheCellsPastTheLastItem()
    {
        var list = MakeList(viewHeight: 550, columns: 3);
        // Seven items in three columns make rows of 3, 3 and 1, so the third row shows only its
        // first cell.
        list.InitListData<TestCell>(7);

        Assert.Equal(3, list.itemYCount);
        // Rows are limited by the item count, not the row count: rows past the third are all hidden.
        Assert.Equal(7, list.GetCount);
        var third = list.loopPrefabList!.allItemList[2];
        Assert.Equal([true, false, false], third.Select(c => c.gameObject!.ActiveSelf));
        Assert.All(list.loopPrefabList.allItemList.Skip(3).SelectMany(r => r), c => Assert.False(c.gameObject!.ActiveSelf));
        Assert.Equal([-200f, 0f, 200f], list.loopPrefabList.allItemList[0].Select(c => c.rectTransform!.AnchoredPosition.X));
    }

    [Fact]
    public void RemovingAnItemSlidesTheRowsBelowItUp()
    {
        var list = MakeList();
        list.InitListData<TestCell>(5);
        var cells = Cells(list);

        list.UpdateMovePos(2);

        // Straight after the call the cell at place 2 and those below it stand one row lower, -250
        // becoming -350, and then slide back. The cells now show the items that moved up, so
        // starting low makes them seem to rise into the gap.
        Assert.Equal([-50f, -150f, -350f, -450f, -550f], cells.Select(c => c.rectTransform!.AnchoredPosition.Y));
        rig.Seconds(0.25);
        Assert.Equal([-50f, -150f, -250f, -350f, -450f], cells.Select(c => MathF.Round(c.rectTransform!.AnchoredPosition.Y)));
        // Only positions are animated. A cell keeps its index, so it is still bound to the same
        // place in the data.
        Assert.Equal([0, 1, 2, 3, 4], cells.Select(c => c.index));
    }

    [Fact]
    public void InAScrolledListTheShownRowsSlideAndKeepTheirData()
    {
        var list = MakeList();
        list.InitListData<TestCell>(25);
        // Ten rows have been recycled by now, so storage order no longer matches row order and the
        // rows must be read through RingRow.
        ScrollTo(list, 1030); // rows 10 to 16 built
        int first = list.upIndex;

        list.UpdateMovePos(first + 2);
        rig.Seconds(0.25);

        var shown = Enumerable.Range(0, list.GetCount).Select(i => list.loopPrefabList!.RingRow(i)[0]).ToList();
        Assert.Equal(Enumerable.Range(first, list.GetCount), shown.Select(c => c.index));
        Assert.Equal(shown.Select(c => -50f - 100 * c.index), shown.Select(c => MathF.Round(c.rectTransform!.AnchoredPosition.Y)));
        Assert.All(shown, c => Assert.True(c.gameObject!.ActiveSelf));
    }

    [Fact]
    public void RefreshRebindsCellsToTheirPlacesAndUpdateAllShowKeepsTheirIndex()
    {
        var list = MakeList();
        list.InitListData<TestCell>(25);
        ScrollTo(list, 430);
        var cells = Cells(list);
        // Drops the bindings made while filling and scrolling, so the next assert proves one
        // binding for each cell, to the index it already had.
        foreach (var c in cells) c.Bound.Clear();

        list.UpdateAllShow();
        Assert.All(cells, c => Assert.Equal([c.index], c.Bound));

        list.Refresh();
        var ringOrder = Enumerable.Range(0, list.GetCount).Select(i => list.loopPrefabList!.RingRow(i)[0].index).ToList();
        Assert.Equal(Enumerable.Range(list.upIndex, list.GetCount), ringOrder);
    }
}
