using System.Numerics;
using Engine;

/// <summary>Shrinks an element, once, to fit a parent shorter than the 1334-unit design height.</summary>
public sealed class UIScale : Component
{
    public RectTransform? _rect;
    public float parHeight;

    protected override void Start()
    {
        _rect = Transform;
        parHeight = Transform.Parent?.Size.Y ?? UIRoot.CanvasH;
        float k = parHeight < UIRoot.CanvasH ? parHeight / UIRoot.CanvasH : 1;
        Transform.LocalScale = new Vector3(k, k, 1);
    }
}
