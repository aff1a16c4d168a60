using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A draw root. A canvas with no canvas above it is a root canvas; root canvases draw by
/// <see cref="SortingOrder"/> (ties in scene order). A nested canvas draws as part of its parent's
/// canvas unless <see cref="OverrideSorting"/> is on; then it is sorted with the root canvases by its
/// own order. A disabled canvas draws nothing of its subtree.
/// </summary>
public class Canvas : Component, Engine.Automation.IAutomationInfo
{
    int? Engine.Automation.IAutomationInfo.SortingOrder => IsRootCanvas || OverrideSorting ? SortingOrder : null;

    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() == null;

    /// <summary>The topmost canvas this one belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var top = this;
            for (var p = Transform.Parent; p != null; p = p.Parent)
            {
                var c = p.GameObject.GetComponent<Canvas>();
                if (c != null) top = c;
            }
            return top;
        }
    }

    /// <summary>The order this canvas draws at: its own when it sorts itself, else its parent canvas's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            for (Canvas? c = this; c != null; c = c.FindParentCanvas())
                if (c.OverrideSorting || c.IsRootCanvas) return c.SortingOrder;
            return SortingOrder;
        }
    }

    private Canvas? FindParentCanvas()
    {
        for (var p = Transform.Parent; p != null; p = p.Parent)
        {
            var c = p.GameObject.GetComponent<Canvas>();
            if (c != null) return c;
        }
        return null;
    }

    protected internal override void Awake()
    {
        if (App.Current is { } app) UISystem.Install(app);
    }

    /// <summary>
    /// A root object with a canvas covering the whole logical screen: world (0,0) to (750,1334),
    /// pivot in the middle.
    /// </summary>
    public static GameObject CreateScreenCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var rt = go.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = App.CanvasSize;
        rt.AnchoredPosition = App.CanvasSize / 2;
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return go;
    }
}
