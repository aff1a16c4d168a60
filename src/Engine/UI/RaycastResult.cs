using System.Numerics;

namespace Engine.UI;

/// <summary>One element under a point: the graphic hit, its object, its canvas order and its place in draw order.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, int SortingOrder, int DrawIndex, Vector2 WorldPosition)
{
    public bool IsValid => GameObject != null;
}
