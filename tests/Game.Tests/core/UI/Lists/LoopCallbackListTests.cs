/*
 * Tests a list that builds just enough entries for its view and rebinds them through one callback
 * as it scrolls. Make builds the list from JSON and records each callback in calls; a test then
 * shows a count, moves the content and runs a frame, and compares the numbers bound with the rows
 * in place. Callback numbers count from 1 while the rows from Shown count from 0, so row 2 in one
 * column is entry 3.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI.Lists;

/// <summary>The scroll list filled through one callback with entries counted from 1.</summary>
public sealed class LoopCallbackListTests : IDisposable
{
    private readonly UIRig rig = new();
    /// <summary>
    /// Holds the bindings in the order they happened. Tests clear it before a step to see only what
    /// that step bound.
    /// </summary>
    private readonly List<(GameObject Entry, int Number)> calls = new();

    public LoopCallbackListTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    /// <summary>A view 600 wide and 300 high; entries 100 high with 20 below each row.</summary>
    private LoopCallbackList Make(int columns = 1)
    {
        // A plain raw string keeps the JSON braces literal, so the column count is put in by
        // Replace.
        var json = """
            {
              "name": "list", "rect": { "size": [600, 300] },
              "components": {
                "ScrollRect": { "content": "viewport/content", "viewport": "viewport", "horizontal": false, "vertical": true, "movementType": "Unrestricted", "inertia": false },
                "LoopCallbackList": { "scrollRect": "", "template": "viewport/content/entry", "columns": COLS, "spacing": [0, 20] }
              },
              "children": [
                { "name": "viewport", "rect": { "stretch": true }, "components": { "RectMask": {} },
                  "children": [
                    { "name": "content", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 0] },
                      "children": [ { "name": "entry", "rect": { "size": [150, 100] }, "components": { "Image": {} } } ] }
                  ] }
              ]
            }
            """.Replace("COLS", columns.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var canvas = Canvas.CreateScreenCanvas("TestCanvas");
        var list = LayoutLoader.Build(json, "list", canvas.Transform)!.GetComponent<LoopCallbackList>()!;
        list.Init((go, n) => calls.Add((go, n)));
        rig.Frames(1);
        return list;
    }

    /// <summary>
    /// Turns positions back into row numbers. A row's centre lies at -(50 + 120 × row), half an
    /// entry plus the 100 + 20 pitch, so Y = -290 gives 240 / 120 = row 2. The result is sorted
    /// because recycled entries need not be in row order.
    /// </summary>
    private static int[] Shown(LoopCallbackList list) =>
        list.BuiltEntries.Where(e => e.ActiveSelf).Select(e => (int)MathF.Round(-(e.Transform.AnchoredPosition.Y + 50) / 120)).OrderBy(r => r).ToArray();

    /// <summary>
    /// 300 / 120 is 2.5, so three rows fit at least partly and one more is built, making four. The
    /// content height is 10 × 120 = 1200, which counts the spacing below the last row too.
    /// </summary>
    [Fact]
    public void OnlyTheRowsInViewPlusOneAreBuiltAndTheyCountFromOne()
    {
        var list = Make();
        list.ShowList(10);

        Assert.Equal([1, 2, 3, 4], calls.Select(c => c.Number));
        Assert.Equal(4, list.BuiltEntries.Count);
        Assert.Equal(1200, list.scrollRect!.Content!.Size.Y);
        Assert.Equal([0, 1, 2, 3], Shown(list));
        Assert.False(list.template!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ScrollingRebindsTheRowsThatCameBackAtTheOtherEdge()
    {
        var list = Make();
        list.ShowList(10);
        calls.Clear();

        list.scrollRect!.Content!.AnchoredPosition = new Vector2(0, 250); // rows 2 to 5 in view
        rig.Frames(1);

        // At 250 the first row is 250 / 120 = 2, so rows 2 to 5 hold entries 3 to 6. Entries 3 and
        // 4 were already bound and get no new call; the two that left at the top become 5 and 6.
        Assert.Equal([5, 6], calls.Select(c => c.Number).OrderBy(n => n));
        Assert.Equal([2, 3, 4, 5], Shown(list));

        calls.Clear();
        // The scroll rect is Unrestricted and lets the content go this far, so the list itself
        // must limit the first row to 10 - 4 = 6. None of entries 7 to 10 was bound before, hence
        // four calls.
        list.scrollRect.Content.AnchoredPosition = new Vector2(0, 5000); // past the end: held at the last rows
        rig.Frames(1);
        Assert.Equal([7, 8, 9, 10], calls.Select(c => c.Number).OrderBy(n => n));
    }

    /// <summary>
    /// Whole rows are built, so the built number is rounded up to a multiple of three, and the
    /// places past the count are hidden without a callback. Three columns share the width of 600,
    /// which puts their centres at -200, 0 and 200.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 2, 3, 4, 5 }, 6)]  // two rows of three, the sixth place empty
    [InlineData(2, new[] { 1, 2 }, 3)]
    [InlineData(0, new int[0], 0)]
    public void InColumnsEntriesRunLeftToRightAndSpareOnesHide(int count, int[] bound, int built)
    {
        var list = Make(columns: 3);
        list.ShowList(count);

        Assert.Equal(bound, calls.Select(c => c.Number));
        Assert.Equal(built, list.BuiltEntries.Count);
        Assert.Equal(count, list.BuiltEntries.Count(e => e.ActiveSelf));
        if (count >= 3)
            Assert.Equal([-200f, 0f, 200f], calls.Take(3).Select(c => c.Entry.Transform.AnchoredPosition.X));
    }

    [Fact]
    public void ShownAgainItStartsFromTheTopWithTheNewCount()
    {
        var list = Make();
        list.ShowList(10);
        list.scrollRect!.Content!.AnchoredPosition = new Vector2(0, 500);
        rig.Frames(1);
        calls.Clear();

        // No frame runs after this call, so the reset to the top and the binding must both happen
        // inside ShowList. The entries built for the longer list may remain, which is why only
        // active ones are counted.
        list.ShowList(2);

        Assert.Equal([1, 2], calls.Select(c => c.Number));
        Assert.Equal(2, list.BuiltEntries.Count(e => e.ActiveSelf));
        Assert.Equal(0, list.scrollRect.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void ACallbackThatThrowsLeavesTheOtherEntriesBound()
    {
        var list = Make();
        // This Init replaces the callback that Make set. If the earlier one still ran, it would
        // record entry 2 as well.
        list.Init((go, n) =>
        {
            if (n == 2) throw new InvalidOperationException("bad entry");
            calls.Add((go, n));
        });
        using var log = new LogCapture();

        list.ShowList(3);

        Assert.Equal([1, 3], calls.Select(c => c.Number));
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("entry 2"));
    }

    [Fact]
    public void ACopyBuildsItsOwnEntries()
    {
        var list = Make();
        list.ShowList(3);
        // Copied after the source has built entries, which is the risky case: the copy must not
        // take those for its own. Its entries have to sit under its own content, and the source
        // must keep its count of 3.
        var copy = GameObject.Instantiate(list.GameObject, list.Transform.Parent).GetComponent<LoopCallbackList>()!;
        var copied = new List<int>();
        copy.Init((_, n) => copied.Add(n));

        copy.ShowList(5);

        Assert.Equal([1, 2, 3, 4], copied);
        Assert.Equal(3, list.Count);
        Assert.All(copy.BuiltEntries, e => Assert.Same(copy.scrollRect!.Content, e.Transform.Parent));
    }
}
