/*
 * Checks which UI graphics a pointer hit test finds, and in what order. A test builds a small
 * scene under a fresh UITestKit and queries a world point through Top or All, which pass it to the
 * event system's RaycastAll and reduce the hits to object names. Name lists read from the topmost
 * graphic down. Points are written as offsets from Center with y up, so an offset compares
 * directly with half the size of a box placed there.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Middle of the 750 x 1334 canvas, in world units: 750 / 2 = 375 and 1334 / 2 = 667.
    /// </summary>
    private static readonly Vector2 Center = new(375, 667);

    /// <summary>
    /// Takes the first hit as the topmost one, so it depends on RaycastAll filling the list front
    /// to back. Null means that nothing was hit.
    /// </summary>
    private static string? Top(UITestKit kit, Vector2 world)
    {
        var hits = new List<RaycastResult>();
        kit.Events.RaycastAll(UITestKit.Logical(world), hits);
        return hits.Count == 0 ? null : hits[0].GameObject.Name;
    }

    /// <summary>
    /// Joins the names in the order RaycastAll gave them, so one string comparison checks both the
    /// set of hits and their order.
    /// </summary>
    private static string All(UITestKit kit, Vector2 world)
    {
        var hits = new List<RaycastResult>();
        kit.Events.RaycastAll(UITestKit.Logical(world), hits);
        return string.Join(",", hits.ConvertAll(h => h.GameObject.Name));
    }

    [Fact]
    public void TopmostFirstLaterSiblingsAndChildrenOverParents()
    {
        using var kit = new UITestKit();
        var a = UITestKit.ImageBox(kit.Canvas, "a", Center, new Vector2(200, 200));
        UITestKit.ImageBox(a.GameObject, "a_child", Center, new Vector2(50, 50));
        UITestKit.ImageBox(kit.Canvas, "b", Center + new Vector2(50, 0), new Vector2(200, 200));

        // At x 375 all three boxes overlap: a spans 275 to 475, a_child 350 to 400 and b 325 to
        // 525.
        Assert.Equal("b,a_child,a", All(kit, Center));
        // x 285 is inside a but left of both b (from 325) and a_child (from 350).
        Assert.Equal("a", Top(kit, Center - new Vector2(90, 0)));
        // The child moves with its parent, so both of them now come in front of b.
        a.Transform.SetAsLastSibling();
        Assert.Equal("a_child,a,b", All(kit, Center));
    }

    [Fact]
    public void HigherSortingOrderWinsRegardlessOfSceneOrder()
    {
        using var kit = new UITestKit();
        var high = Engine.UI.Canvas.CreateScreenCanvas("high", sortingOrder: 10);
        UITestKit.ImageBox(high, "on_high", Center, new Vector2(100, 100));
        var low = Engine.UI.Canvas.CreateScreenCanvas("low", sortingOrder: 5);
        UITestKit.ImageBox(low, "on_low", Center, new Vector2(100, 100));
        UITestKit.ImageBox(kit.Canvas, "on_default", Center, new Vector2(100, 100));

        // The canvas of order 10 was created before the one of order 5, and on_default was added
        // last, so creation order alone would give a different result.
        Assert.Equal("on_high,on_low,on_default", All(kit, Center));
    }

    [Fact]
    public void NestedCanvasSortsItselfOnlyWithOverrideSorting()
    {
        using var kit = new UITestKit();
        var pageA = UITestKit.Box(kit.Canvas, "pageA", Center, new Vector2(300, 300));
        var canvasA = pageA.AddComponent<Canvas>();
        canvasA.SortingOrder = 8;
        UITestKit.ImageBox(pageA, "imgA", Center, new Vector2(100, 100));
        var pageB = UITestKit.Box(kit.Canvas, "pageB", Center, new Vector2(300, 300));
        pageB.AddComponent<Canvas>().SortingOrder = 4;
        UITestKit.ImageBox(pageB, "imgB", Center, new Vector2(100, 100));

        // Without override sorting both draw inside the root canvas in hierarchy order.
        Assert.Equal("imgB,imgA", All(kit, Center));
        // With both canvases overriding, 8 beats 4 and imgA comes forward although pageB is still
        // the later sibling.
        canvasA.OverrideSorting = true;
        pageB.GetComponent<Canvas>()!.OverrideSorting = true;
        Assert.Equal("imgA,imgB", All(kit, Center));
        Assert.Equal(8, canvasA.EffectiveSortingOrder);
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockLetsThePointerThroughButANonInteractableOneStillBlocks()
    {
        using var kit = new UITestKit();
        UITestKit.ImageBox(kit.Canvas, "under", Center, new Vector2(200, 200));
        var over = UITestKit.Box(kit.Canvas, "over", Center, new Vector2(200, 200));
        var group = over.AddComponent<CanvasGroup>();
        UITestKit.ImageBox(over, "over_img", Center, new Vector2(200, 200));

        Assert.Equal("over_img", Top(kit, Center));
        // Interactable does not affect hit testing: the image still takes the hit and shields what
        // lies under it.
        group.Interactable = false;
        Assert.Equal("over_img", Top(kit, Center));
        group.BlocksRaycasts = false;
        Assert.Equal("under", Top(kit, Center));
    }

    [Fact]
    public void InactiveObjectsDisabledGraphicsAndNonTargetsAreMissed()
    {
        using var kit = new UITestKit();
        UITestKit.ImageBox(kit.Canvas, "under", Center, new Vector2(200, 200));
        var a = UITestKit.ImageBox(kit.Canvas, "a", Center, new Vector2(200, 200));
        // The three switches are tried one at a time, each restored before the next is cleared, so
        // every miss has a single cause.
        a.GameObject.SetActive(false);
        Assert.Equal("under", Top(kit, Center));
        a.GameObject.SetActive(true);
        a.Enabled = false;
        Assert.Equal("under", Top(kit, Center));
        a.Enabled = true;
        a.RaycastTarget = false;
        Assert.Equal("under", Top(kit, Center));
    }

    [Fact]
    public void MaskClipsHitsOfItsChildren()
    {
        using var kit = new UITestKit();
        var view = UITestKit.Box(kit.Canvas, "view", Center, new Vector2(100, 100));
        view.AddComponent<RectMask>();
        UITestKit.ImageBox(view, "row", Center + new Vector2(0, 80), new Vector2(100, 100)); // mostly above the mask

        // The mask spans y 617 to 717 and the row 697 to 797. Offset 40 is y 707, inside both.
        Assert.Equal("row", Top(kit, Center + new Vector2(0, 40)));
        // Offset 70 is y 737, inside the row but above the mask. The view has no graphic of its
        // own to catch the point, so the result is null.
        Assert.Null(Top(kit, Center + new Vector2(0, 70)));
    }

    [Fact]
    public void HitsFollowRotationAndScale()
    {
        using var kit = new UITestKit();
        var bar = UITestKit.ImageBox(kit.Canvas, "bar", Center, new Vector2(200, 20));
        // A quarter turn makes the 200 x 20 bar reach 100 up and down but just 10 to either side.
        bar.Transform.LocalRotation = 90;
        Assert.Equal("bar", Top(kit, Center + new Vector2(0, 90)));
        Assert.Null(Top(kit, Center + new Vector2(90, 0)));
        // Scale applies along the bar's own x axis, which now points vertically, so its reach
        // drops from 100 to 50: offset 90 misses and 45 hits.
        bar.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        Assert.Null(Top(kit, Center + new Vector2(0, 90)));
        Assert.Equal("bar", Top(kit, Center + new Vector2(0, 45)));
        // A zero scale leaves no area to hit, even exactly at the centre.
        bar.Transform.LocalScale = Vector3.Zero;
        Assert.Null(Top(kit, Center));
    }

    [Fact]
    public void TappableMeansATapAtItsCentreReachesIt()
    {
        using var kit = new UITestKit();
        var button = UITestKit.ImageBox(kit.Canvas, "button", Center, new Vector2(100, 100));
        UITestKit.ImageBox(button.GameObject, "icon", Center, new Vector2(20, 20));
        // The icon lies on top at the button's centre, but it is a child of the button, so the
        // button still counts as reached.
        Assert.True(UIRaycaster.IsTappable(kit.App, button.GameObject));
        // The cover is a later sibling and not part of the button, so it takes the tap instead.
        var cover = UITestKit.ImageBox(kit.Canvas, "cover", Center, new Vector2(300, 300));
        Assert.False(UIRaycaster.IsTappable(kit.App, button.GameObject));
        cover.RaycastTarget = false;
        Assert.True(UIRaycaster.IsTappable(kit.App, button.GameObject));
        Assert.Equal(new Vector2(375, 667), UIRaycaster.ScreenCenterOf(button.Transform));
    }

    [Fact]
    public void DisabledCanvasHidesItsWholeSubtree()
    {
        using var kit = new UITestKit();
        UITestKit.ImageBox(kit.Canvas, "img", Center, new Vector2(100, 100));
        kit.Canvas.GetComponent<Canvas>()!.Enabled = false;
        Assert.Null(Top(kit, Center));
        // Drawing has to agree with hit testing: the disabled canvas adds no commands to the list
        // either.
        kit.Render();
        Assert.Equal(0, kit.List.Count);
    }
}
