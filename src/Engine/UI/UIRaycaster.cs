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
}
