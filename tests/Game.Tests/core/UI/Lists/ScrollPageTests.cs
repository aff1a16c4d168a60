/*
 * Tests a horizontal pager that snaps to whole pages. Make builds a given number of 300-wide pages
 * in a 300-wide view, hooks the page-change callback to a counter and runs two frames so the pager
 * settles on its first page. Tests then drag, switch pages off or call the paging methods, and
 * compare page index, scroll position and number of announcements.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI.Lists;

public sealed class ScrollPageTests : IDisposable
{
    private readonly UIRig rig = new();
    private ScrollPage pager = null!;
    private int changes;

    public ScrollPageTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    private void Make(int pages)
    {
        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // stay as they are.
        var children = string.Join(",", Enumerable.Range(0, pages).Select(i => $$"""{ "name": "page{{i}}", "rect": { "size": [300, 300] }, "components": { "Image": {} } }"""));
        var json = $$"""
            {
              "name": "pager", "rect": { "size": [300, 300] },
              "components": {
                "ScrollRect": { "content": "content", "horizontal": true, "vertical": false, "movementType": "Unrestricted", "inertia": false },
                "ScrollPage": {}
              },
              "children": [
                { "name": "content", "rect": { "anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0, 0.5], "size": [0, 0] },
                  "components": { "HorizontalLayoutGroup": { "childControlWidth": true, "childControlHeight": true, "childForceExpandWidth": false },
                                  "ContentSizeFitter": { "horizontalFit": "PreferredSize" } },
                  "children": [ {{children}} ] }
              ]
            }
            """;
        var canvas = Canvas.CreateScreenCanvas("TestCanvas");
        var go = LayoutLoader.Build(json, "pager", canvas.Transform)!;
        pager = go.GetComponent<ScrollPage>()!;
        // Set before the frames run, because the first page is announced during them. Hooked up
        // later, the counter would miss it and each expected count would be one lower.
        pager.PageChangeAction = () => changes++;
        rig.Frames(2);
    }

    /// <summary>
    /// Runs from 0 at the first page to 1 at the last, the same scale as _pagesPercent.
    /// </summary>
    private float Position => pager.rect!.HorizontalNormalizedPosition;

    [Fact]
    public void APagerStartsOnTheFirstPageAndSaysSo()
    {
        Make(4);
        Assert.Equal(0, pager.CurrentPageIndex);
        Assert.Equal(1, changes);
        // Four pages leave three gaps, so the stops lie 1/3 apart.
        Assert.Equal([0f, 1 / 3f, 2 / 3f, 1f], pager._pagesPercent);
        Assert.Equal(4, pager.PageCount);
        Assert.True(pager.HaveNextPage);
        Assert.False(pager.HaveLastPage);
    }

    /// <summary>
    /// 1/16 is 0.0625, so 0.07 passes it and 0.05 does not. At 0.6 the nearest stop is page 2 at
    /// 2/3, yet the result is page 1, so the page is not chosen by the nearest stop.
    /// </summary>
    [Theory]
    [InlineData(0.07f, 1)]   // past 1/16 of the range: one page on
    [InlineData(0.05f, 0)]   // short of it: back to the same page
    [InlineData(0.6f, 1)]    // a long drag still turns one page only
    public void ADragTurnsAtMostOnePage(float dragTo, int page)
    {
        Make(4);
        pager.OnBeginDrag(null);
        pager.rect!.HorizontalNormalizedPosition = dragTo;
        pager.OnEndDrag(null);
        // The pager glides to its stop after the drag ends, so time has to pass before the
        // position is compared, and then only to two decimals.
        rig.Seconds(3);

        Assert.Equal(page, pager.CurrentPageIndex);
        Assert.Equal(pager._pagesPercent[page], Position, 2);
    }

    [Fact]
    public void FewerActivePagesRebuildThePositions()
    {
        Make(3);
        rig.Seconds(0.2);
        int before = changes;

        // Three pages have stops at 0, 0.5 and 1. With one switched off, the next frame must
        // notice and leave two stops, 0 and 1.
        pager.rect!.Content!.GetChild(2).GameObject.SetActive(false);
        rig.Frames(1);

        Assert.Equal([0f, 1f], pager._pagesPercent);
        // The end-of-drag step ran: with no drag the page stays, and nothing is announced.
        Assert.Equal(before, changes);
        Assert.Equal(0, pager.CurrentPageIndex);
        Assert.True(pager.HaveNextPage);
        pager.NextPage();
        Assert.False(pager.HaveNextPage);
    }

    [Fact]
    public void NextAndLastPageStopAtTheEnds()
    {
        Make(2);
        // LastPage goes to the page before, not to the final one, so it has no effect on page 0.
        pager.LastPage();
        Assert.Equal(0, pager.CurrentPageIndex);
        pager.NextPage();
        pager.NextPage();
        Assert.Equal(1, pager.CurrentPageIndex);
        // One announcement for the first page and one for the turn to page 1. Calls that cannot
        // move, here LastPage at the start and the second NextPage, announce nothing.
        Assert.Equal(2, changes);
        pager.FinallyPage();
        Assert.Equal(2, changes);
    }
}
