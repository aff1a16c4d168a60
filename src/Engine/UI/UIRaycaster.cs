using System.Numerics;

namespace Engine.UI;

/// <summary>Hit testing in draw order, topmost first.</summary>
public static class UIRaycaster
{
    /// <summary>
    /// Every raycast target under <paramref name="logicalPoint"/> (x right, y down), topmost first:
    /// later canvases over earlier ones, later siblings over earlier ones, children over parents.
    /// Skips inactive objects, canvas groups that don't block, and what lies outside masks.
    /// </summary>
    public static void RaycastAll(App app, Vector2 logicalPoint, List<RaycastResult> results) =>
        UIFrameState.Get(app).RaycastAll(app, logicalPoint, results);

    /// <summary>The topmost element under a logical point, or null.</summary>
    public static GameObject? TopmostAt(App app, Vector2 logicalPoint) => UIFrameState.Get(app).Topmost(app, logicalPoint);

    /// <summary>The logical screen point at the centre of a rectangle, where a tap on it lands.</summary>
    public static Vector2 ScreenCenterOf(RectTransform rt) => PointerEventData.ToLogical(rt.TransformPoint(rt.Rect.Center));

    /// <summary>Whether a tap at the centre of <paramref name="go"/> would reach it (it, or something inside it, is on top there).</summary>
    public static bool IsTappable(App app, GameObject go)
    {
        if (!go.ActiveInHierarchy) return false;
        var top = TopmostAt(app, ScreenCenterOf(go.Transform));
        return top != null && top.Transform.IsChildOf(go.Transform);
    }
}
