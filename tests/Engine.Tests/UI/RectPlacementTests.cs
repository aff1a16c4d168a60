/*
 * Verifies how anchors, pivot, offset and size become a world rectangle, and how that rectangle
 * becomes a quad on screen. World space has its origin at the bottom left with y up, the screen at
 * the top left with y down, so tests compare WorldRect or the world corners with the rendered
 * command to cover both steps.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectPlacementTests
{
    [Fact]
    public void ScreenCanvasCoversTheWholeLogicalScreen()
    {
        using var kit = new UITestKit();
        var world = kit.Canvas.Transform.WorldRect;
        Assert.Equal(new RectF(0, 0, 750, 1334), world);
        kit.Canvas.AddComponent<Image>();
        kit.Render();
        var q = Assert.Single(kit.Commands(DrawKind.Quad));
        Assert.Equal(Vector2.Zero, q.Position);
        Assert.Equal(new Vector2(750, 1334), q.Size);
    }

    // anchorMin, anchorMax, pivot, pos, size -> expected world rect (x, y, w, h) inside a 750x1334 canvas
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 325, 642, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -20, 100, 50, 640, 1264, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 730, 1294)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, -100, 0, 200, 0, 1034, 750, 200)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 0f, 0, 0, 80, 80, 375, 0, 80, 80)]
    public void AnchorsAndPivotPlaceTheRectangle(float amx, float amy, float axx, float axy, float px, float py,
        float posx, float posy, float w, float h, float ex, float ey, float ew, float eh)
    {
        using var kit = new UITestKit();
        var go = new GameObject("box");
        go.Transform.SetParent(kit.Canvas.Transform);
        var rt = go.Transform;
        // Size is the anchor span times the parent size plus SizeDelta: stretched anchors with
        // -20, -40 give 750 - 20 = 730 by 1334 - 40 = 1294. The pivot lands at its anchor point
        // plus AnchoredPosition: for the top-right row the right edge is 750 - 10 = 740, so x is
        // 740 - 100 = 640.
        rt.AnchorMin = new Vector2(amx, amy); rt.AnchorMax = new Vector2(axx, axy); rt.Pivot = new Vector2(px, py);
        rt.AnchoredPosition = new Vector2(posx, posy); rt.SizeDelta = new Vector2(w, h);
        go.AddComponent<Image>();

        Assert.Equal(new RectF(ex, ey, ew, eh), rt.WorldRect);
        kit.Render();
        var q = Assert.Single(kit.Commands(DrawKind.Quad));
        // Screen is y-down: the quad's top-left is the world rect's top-left.
        Assert.Equal(ex, q.Position.X, 3);
        // The flip uses the top edge, not y itself: the first row gives 1334 - (642 + 50) = 642.
        Assert.Equal(1334 - (ey + eh), q.Position.Y, 3);
        Assert.Equal(new Vector2(ew, eh), q.Size);
    }

    [Fact]
    public void NestedScaledAndRotatedElementDrawsWhereItsTransformSaysWithClockwiseScreenRotation()
    {
        using var kit = new UITestKit();
        var parent = UITestKit.Box(kit.Canvas, "parent", new Vector2(375, 667), new Vector2(400, 400));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90; // counter-clockwise in the world
        var child = UITestKit.Box(parent, "child", new Vector2(375, 667), new Vector2(50, 20));
        // The offset is in the parent's local axes: scaling doubles it to 60 and the rotation
        // turns it from rightward to upward.
        child.Transform.AnchoredPosition = new Vector2(30, 0);
        child.AddComponent<Image>();

        kit.Render();
        var q = Assert.Single(kit.Commands(DrawKind.Quad));
        Span<Vector2> corners = stackalloc Vector2[4];
        child.Transform.GetWorldCorners(corners);
        // Corner 1 is the child's own top-left, carried along by the rotation, so it need not be
        // the top-left of the shape seen on screen.
        var topLeft = UITestKit.Logical(corners[1]);
        Assert.Equal(topLeft.X, q.Position.X, 3);
        Assert.Equal(topLeft.Y, q.Position.Y, 3);
        Assert.Equal(100, q.Size.X, 3);
        Assert.Equal(40, q.Size.Y, 3);
        // Flipping y reverses the sense of rotation, so 90 degrees counter-clockwise in the world
        // becomes minus a quarter turn here.
        Assert.Equal(-MathF.PI / 2, q.Rotation, 4);
        // With a zero origin the quad turns about its Position, which is why Position must be the
        // rotated corner itself.
        Assert.Equal(Vector2.Zero, q.Origin);
    }
}
