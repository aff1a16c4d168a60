/*
 * Checks how a ScrollRect moves its content under drags, inertia, code and ScrollToChild, by
 * running simulated frames and reading the content's anchored position. Every test builds its own
 * UITestKit and calls MakeList, which gives a 300-high view over 1000-high content, so positions
 * run from 0 at the top to 700 at the bottom. The normalized vertical position runs the other way,
 * from 1 at the top to 0 at the bottom. Tests change settings such as inertia or movement type
 * after MakeList returns and before they send pointer input.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    private static readonly Vector2 Center = new(375, 667);

    /// <summary>A 300 x 300 vertical view over content 1000 high, its top at the view's top.</summary>
    private static (ScrollRect scroll, RectTransform content) MakeList(UITestKit kit)
    {
        var view = UITestKit.ImageBox(kit.Canvas, "view", Center, new Vector2(300, 300)).GameObject;
        view.AddComponent<RectMask>();
        var content = new GameObject("content");
        content.Transform.SetParent(view.Transform);
        var rt = content.Transform;
        // Anchored and pivoted at the top edge, the content sits at Y 0 when its top meets the
        // view's top, and a larger Y lifts it to show lower parts. The X anchors stretch, so the
        // zero width in SizeDelta means as wide as the view.
        rt.AnchorMin = new Vector2(0, 1); rt.AnchorMax = new Vector2(1, 1); rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, 1000); rt.AnchoredPosition = Vector2.Zero;
        content.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = rt;
        scroll.Horizontal = false;
        kit.Frames(1);
        return (scroll, rt);
    }

    [Fact]
    public void DraggingMovesTheContentFromWhereTheDragBegan()
    {
        using var kit = new UITestKit();
        var (scroll, content) = MakeList(kit);
        scroll.Inertia = false;
        kit.Drag(Center, Center + new Vector2(0, 100), steps: 10);
        // The drag begins at the first move past the threshold (10 units in), so the content follows the other 90.
        Assert.Equal(90, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, content.AnchoredPosition.X);
        // The 700 is the scrollable range, 1000 - 300, so 90 units down the list gives about
        // 0.871.
        Assert.Equal(1 - 90f / 700f, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ElasticPullPastTheEdgeStretchesLessThanTheDragAndSpringsBack()
    {
        using var kit = new UITestKit();
        var (scroll, content) = MakeList(kit);
        // The pointer stays down, so the stretched position can be read before the release lets it
        // spring back.
        kit.Drag(Center, Center - new Vector2(0, 110), steps: 10, release: false);
        float pulled = content.AnchoredPosition.Y;
        Assert.True(pulled < -10 && pulled > -100, $"pulled to {pulled}");
        kit.Up(Center - new Vector2(0, 110));
        // Sixty frames are one second of simulated time for the spring to settle.
        kit.Frames(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void ClampedContentNeverLeavesItsBounds()
    {
        using var kit = new UITestKit();
        var (scroll, content) = MakeList(kit);
        scroll.MovementType = ScrollMovementType.Clamped;
        kit.Drag(Center, Center - new Vector2(0, 110), steps: 10);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        // A single 400-unit drag can't cover the 700-unit range, so two are made before the bottom
        // edge is checked.
        kit.Drag(Center, Center + new Vector2(0, 400), steps: 4, release: false);
        kit.Drag(Center, Center + new Vector2(0, 400), steps: 4);
        kit.Frames(30);
        Assert.Equal(700, content.AnchoredPosition.Y, 2);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ReleasedContentGlidesOnAndComesToRest()
    {
        using var kit = new UITestKit();
        var (scroll, content) = MakeList(kit);
        kit.Drag(Center, Center + new Vector2(0, 200), steps: 5);
        float released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0);
        // No pointer is down during these frames, so any further movement comes from the release
        // velocity.
        kit.Frames(10);
        Assert.True(content.AnchoredPosition.Y > released + 10);
        // Ten simulated seconds, after which the velocity must be exactly zero and not merely
        // small.
        kit.Frames(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0, 700.5f);
    }

    [Fact]
    public void NormalizedPositionMovesTheContentAndAnyMoveRaisesValueChanged()
    {
        using var kit = new UITestKit();
        var (scroll, content) = MakeList(kit);
        var seen = new List<Vector2>();
        // Subscribed after MakeList has run its frame, so changes during set-up aren't counted.
        scroll.OnValueChanged += v => seen.Add(v);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 700-unit range. The content has moved before any frame runs.
        Assert.Equal(350, content.AnchoredPosition.Y, 2);
        kit.Frames(1);
        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].Y, 3);

        content.AnchoredPosition = new Vector2(0, 140); // moved by code, not by the view
        kit.Frames(1);
        Assert.Equal(2, seen.Count);
        // 1 - 140 / 700 = 0.8, so a move that bypasses the ScrollRect is still reported.
        Assert.Equal(0.8f, seen[1].Y, 3);
        // Frames in which nothing moves must add no further events.
        kit.Frames(3);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void ScrollToChildCentresItAsFarAsTheEdgesAllow()
    {
        using var kit = new UITestKit();
        var (scroll, content) = MakeList(kit);
        var row = new GameObject("row");
        row.Transform.SetParent(content);
        row.Transform.AnchorMin = row.Transform.AnchorMax = new Vector2(0.5f, 1);
        row.Transform.SizeDelta = new Vector2(300, 50);
        row.Transform.AnchoredPosition = new Vector2(0, -500);
        scroll.ScrollToChild(row.Transform);
        // The row lies 500 below the content's top, and centring it leaves half the view, 150,
        // above it. Without a duration the move is complete when the call returns.
        Assert.Equal(500 - 150, content.AnchoredPosition.Y, 2);

        // Centring here would need 980 - 150 = 830, past the end of the range, so the result stops
        // at 700.
        row.Transform.AnchoredPosition = new Vector2(0, -980);
        scroll.ScrollToChild(row.Transform, seconds: 0.2f);
        // The 0.2 second move takes 12 frames at 60 a second; 20 leave some to spare.
        kit.Frames(20);
        Assert.Equal(700, content.AnchoredPosition.Y, 2);
    }
}
