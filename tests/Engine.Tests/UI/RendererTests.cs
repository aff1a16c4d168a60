/*
 * Checks the draw list the UI renderer produces: the order of canvases and elements, clip nesting,
 * inherited alpha, text runs and what is left out. Tagged gives an image a red value that serves
 * as its identity, and Order renders and turns the list into a short string such as "push 1 pop",
 * so one comparison covers both order and presence. Tests that need geometry or colour render and
 * read the commands themselves.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RendererTests
{
    private static readonly Vector2 Center = new(375, 667);

    private static Image Tagged(GameObject parent, string name, float red)
    {
        var img = UITestKit.ImageBox(parent, name, Center, new Vector2(10, 10));
        // Use distinct tenths: Order prints red times ten, so 0.3 shows as "3" and 1 as "10".
        img.Color = new Color(red, 0, 0);
        return img;
    }

    private static string Order(UITestKit kit)
    {
        kit.Render();
        var parts = new List<string>();
        foreach (var c in kit.List.Items)
            parts.Add(c.Kind switch
            {
                DrawKind.Quad => ((int)MathF.Round(c.Color.R * 10)).ToString(),
                DrawKind.Text => "T:" + c.Text,
                DrawKind.PushClip => "push",
                _ => "pop",
            });
        return string.Join(" ", parts);
    }

    [Fact]
    public void CanvasesDrawBySortingOrderStableInSceneOrderThenInHierarchyOrder()
    {
        using var kit = new UITestKit();
        var a = Tagged(kit.Canvas, "a", 0.1f);
        Tagged(a.GameObject, "a1", 0.2f);
        Tagged(kit.Canvas, "b", 0.3f);
        // Created before the canvas named second but with a higher order, so creation order alone
        // cannot explain the expected result.
        var top = Engine.UI.Canvas.CreateScreenCanvas("top", 5);
        Tagged(top, "t", 0.9f);
        var sameAsRoot = Engine.UI.Canvas.CreateScreenCanvas("second", 0);
        Tagged(sameAsRoot, "s", 0.5f);
        var page = UITestKit.Box(kit.Canvas, "page", Center, new Vector2(100, 100));
        var pageCanvas = page.AddComponent<Canvas>();
        pageCanvas.SortingOrder = 3;
        Tagged(page, "p", 0.7f);

        // Without OverrideSorting the page's order of 3 has no effect and 7 stays at its place in
        // the root's hierarchy, ahead of the other order-0 canvas (5).
        Assert.Equal("1 2 3 7 5 9", Order(kit));
        pageCanvas.OverrideSorting = true;
        // Now the page sorts by itself: order 3 falls between the order-0 canvases and the one at
        // 5.
        Assert.Equal("1 2 3 5 7 9", Order(kit));
        sameAsRoot.SetActive(false);
        Assert.Equal("1 2 3 7 9", Order(kit));
    }

    [Fact]
    public void MasksPushTheirScreenRectAndNestedMasksClipToTheOverlap()
    {
        using var kit = new UITestKit();
        var outer = UITestKit.Box(kit.Canvas, "outer", new Vector2(200, 300), new Vector2(200, 100));
        outer.AddComponent<RectMask>();
        var inner = UITestKit.Box(outer, "inner", new Vector2(280, 300), new Vector2(100, 300));
        inner.AddComponent<RectMask>();
        UITestKit.ImageBox(inner, "x", new Vector2(280, 300), new Vector2(10, 10)).Color = new Color(0.4f, 0, 0);
        Tagged(kit.Canvas, "after", 0.6f);

        // Both clips are closed before the sibling "after" is drawn, so 6 is not clipped.
        Assert.Equal("push push 4 pop pop 6", Order(kit));
        var clips = kit.Commands(DrawKind.PushClip);
        // outer: world (100..300, 250..350) -> screen y from 1334-350.
        Assert.Equal(new RectF(100, 984, 200, 100), clips[0].Clip);
        // Inner spans x 230 to 330 and y 150 to 450. Its overlap with outer is x 230 to 300 and y
        // 250 to 350, hence a width of 70 and a height of 100.
        Assert.Equal(new RectF(230, 984, 70, 100), clips[1].Clip);
    }

    [Fact]
    public void ElementsOutsideTheirMaskAreNotDrawn()
    {
        using var kit = new UITestKit();
        var view = UITestKit.Box(kit.Canvas, "view", Center, new Vector2(100, 100));
        view.AddComponent<RectMask>();
        var inside = Tagged(view, "in", 0.1f);
        var outside = Tagged(view, "out", 0.2f);
        // 300 units up is far beyond the mask's half height of 50. The image is dropped from the
        // list rather than left for the clip to hide.
        outside.Transform.AnchoredPosition = new Vector2(0, 300);
        Assert.Equal("push 1 pop", Order(kit));
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        using var kit = new UITestKit();
        var g1 = UITestKit.Box(kit.Canvas, "g1", Center, new Vector2(100, 100));
        g1.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var g2 = UITestKit.Box(g1, "g2", Center, new Vector2(100, 100));
        g2.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var img = Tagged(g2, "img", 1f);
        img.Color = new Color(1, 1, 1, 0.8f);
        var label = UITestKit.Box(g1, "label", Center, new Vector2(100, 100)).AddComponent<Label>();
        label.Text = "hi";

        kit.Render();
        // The image's own 0.8 times both groups: 0.8 * 0.5 * 0.5 = 0.2. The label is under g1
        // alone and gets 0.5.
        Assert.Equal(0.2f, kit.Commands(DrawKind.Quad)[0].Color.A, 4);
        Assert.Equal(0.5f, kit.Commands(DrawKind.Text)[0].Color.A, 4);
        g1.GetComponent<CanvasGroup>()!.Alpha = 0;
        kit.Render();
        // At zero alpha the subtree yields no commands at all, not transparent ones.
        Assert.Equal(0, kit.List.Count);
    }

    [Fact]
    public void NestedSelfSortingCanvasStillTakesGroupAlphaAndMaskFromAbove()
    {
        using var kit = new UITestKit();
        var view = UITestKit.Box(kit.Canvas, "view", Center, new Vector2(100, 100));
        view.AddComponent<RectMask>();
        view.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var effect = UITestKit.Box(view, "effect", Center, new Vector2(10, 10));
        var c = effect.AddComponent<Canvas>();
        c.OverrideSorting = true; c.SortingOrder = 1;
        Tagged(effect, "spark", 1f);
        // The first push and pop are the mask's place in the root canvas, empty because the effect
        // sorts separately. When the effect's canvas is drawn later, the ancestor's mask is pushed
        // again around it.
        Assert.Equal("push pop push 10 pop", Order(kit));
        Assert.Equal(0.5f, kit.Commands(DrawKind.Quad)[0].Color.A, 4);
    }

    [Fact]
    public void EachLabelRunIsOneTextCommandAtItsLineBox()
    {
        using var kit = new UITestKit();
        var go = UITestKit.Box(kit.Canvas, "label", new Vector2(150, 1234), new Vector2(200, 100));
        var label = go.AddComponent<Label>();
        label.FontSize = 20;
        // The colour tag and the line break each split the text, giving three runs; the markup
        // itself must not reach the commands.
        label.Text = "ab<color=#00ff00>cd</color>\nef";
        kit.Render();
        var texts = kit.Commands(DrawKind.Text);
        Assert.Equal(new[] { "ab", "cd", "ef" }, texts.ConvertAll(t => t.Text!).ToArray());
        // The rect's top-left is world (50, 1284), screen (50, 50).
        Assert.Equal(new Vector2(50, 50), texts[0].Position);
        // 22 is the width of "ab" at this font size, so "cd" starts where it ends; 26 is the line
        // height, which puts "ef" one line lower.
        Assert.Equal(new Vector2(50 + 22, 50), texts[1].Position);
        Assert.Equal(new Vector2(50, 50 + 26), texts[2].Position);
        Assert.Equal(20, texts[0].FontSize);
        Assert.Equal(Vector2.One, texts[0].Scale);
    }

    [Fact]
    public void AStruckLabelDrawsALineAcrossEachRunInItsColour()
    {
        using var kit = new UITestKit();
        var go = UITestKit.Box(kit.Canvas, "label", new Vector2(150, 1234), new Vector2(200, 100));
        var label = go.AddComponent<Label>();
        label.FontSize = 20;
        label.Color = new Color(0.9f, 0.8f, 0.7f);
        label.Text = "$9.98\n$1";
        kit.Render();
        // The baseline: without strikethrough a label draws no quads, so those counted below are
        // its lines.
        Assert.Empty(kit.Commands(DrawKind.Quad));

        label.Strikethrough = true;
        kit.Render();
        var texts = kit.Commands(DrawKind.Text);
        var lines = kit.Commands(DrawKind.Quad);
        Assert.Equal(texts.Count, lines.Count);
        for (int i = 0; i < texts.Count; i++)
        {
            // Runs, text commands and bars are matched by index, so all three must come in the
            // same order.
            var run = label.Runs[i];
            // Across the run's whole width, a thin bar inside its line box, in the text's colour.
            Assert.True(lines[i].Position.X <= texts[i].Position.X && lines[i].Position.X + lines[i].Size.X >= texts[i].Position.X + run.Width);
            // Measured from the top of the run's line box, so a line along the top edge or below
            // the text would fail.
            Assert.InRange(lines[i].Position.Y, texts[i].Position.Y + 5, texts[i].Position.Y + 20);
            Assert.InRange(lines[i].Size.Y, 1.5f, 4f);
            Assert.Equal(label.Color, lines[i].Color);
        }
    }

    [Fact]
    public void ObjectsOutsideAnyCanvasAndInactiveOnesAreNotDrawn()
    {
        using var kit = new UITestKit();
        // Has no canvas above it. A quad from it or from the hidden image would add a second entry
        // to the expected "4".
        var loose = new GameObject("loose");
        loose.AddComponent<Image>();
        var hidden = Tagged(kit.Canvas, "hidden", 0.3f);
        hidden.GameObject.SetActive(false);
        Tagged(kit.Canvas, "shown", 0.4f);
        Assert.Equal("4", Order(kit));
    }

    [Fact]
    public void KeptObjectsDrawAfterTheActiveSceneAtEqualOrder()
    {
        using var kit = new UITestKit();
        var kept = Engine.UI.Canvas.CreateScreenCanvas("kept");
        // Kept is created first at the same order as late, so it would draw first if creation
        // order decided; being kept across scene loads places it after the active scene's
        // canvases.
        GameObject.DontDestroyOnLoad(kept);
        Tagged(kept, "k", 0.2f);
        var late = Engine.UI.Canvas.CreateScreenCanvas("late");
        Tagged(late, "l", 0.1f);
        Assert.Equal("1 2", Order(kit));
    }
}
