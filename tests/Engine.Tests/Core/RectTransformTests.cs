using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class RectTransformTests : IDisposable
{
    private readonly App app = new();
    public void Dispose() => app.Dispose();

    private static RectTransform Canvas()
    {
        var root = new GameObject("root").Transform;
        root.AnchoredPosition = new Vector2(375, 667);
        root.SizeDelta = new Vector2(750, 1334);
        return root;
    }

    [Theory]
    // anchorMin, anchorMax, pivot, pos, size -> world rect x, y, w, h
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 325, 642, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -10, 100, 50, 640, 1274, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -20, 10, 10, 730, 1314)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 0, 0, 88, 0, 1246, 750, 88)]
    public void AnchorsPivotAndSizePlaceTheRect(float aminx, float aminy, float amaxx, float amaxy, float px, float py,
        float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var root = Canvas();
        var t = new GameObject("t").Transform;
        t.SetParent(root);
        t.AnchorMin = new Vector2(aminx, aminy); t.AnchorMax = new Vector2(amaxx, amaxy);
        t.Pivot = new Vector2(px, py); t.AnchoredPosition = new Vector2(x, y); t.SizeDelta = new Vector2(w, h);
        var r = t.WorldRect;
        Assert.Equal(ex, r.X, 3); Assert.Equal(ey, r.Y, 3); Assert.Equal(ew, r.Width, 3); Assert.Equal(eh, r.Height, 3);
    }

    [Fact]
    public void ScaleAndRotationApplyAboutThePivot()
    {
        var root = Canvas();
        var t = new GameObject("t").Transform;
        t.SetParent(root);
        t.SizeDelta = new Vector2(100, 50);
        t.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new RectF(275, 617, 200, 100), t.WorldRect);
        t.LocalScale = Vector3.One;
        t.LocalRotation = 90;
        var r = t.WorldRect;
        Assert.Equal(50, r.Width, 3); Assert.Equal(100, r.Height, 3);
        Assert.True(t.ContainsWorldPoint(new Vector2(375, 710)));
        Assert.False(t.ContainsWorldPoint(new Vector2(420, 667)));
    }

    [Fact]
    public void SettingWorldPositionKeepsItThroughReparenting()
    {
        var root = Canvas();
        var a = new GameObject("a").Transform; a.SetParent(root); a.AnchoredPosition = new Vector2(100, 100);
        var b = new GameObject("b").Transform; b.SetParent(root);
        b.Position = new Vector2(50, 60);
        Assert.Equal(new Vector2(50, 60), b.Position);
        b.SetParent(a, worldPositionStays: true);
        Assert.True(Vector2.Distance(new Vector2(50, 60), b.Position) < 1e-3);
    }
}
