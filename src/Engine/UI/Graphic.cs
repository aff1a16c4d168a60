using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas. Subclasses emit their quads and texts in
/// <see cref="OnPopulate"/> through the draw context, in their own local space (y up, pivot at the origin).
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    private Color color = Color.White;
    internal Color transitionTint = Color.White;

    public virtual Color Color { get => color; set => color = value; }

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint it is drawn with: its colour times the tint of a button transition.</summary>
    public Color DrawColor => color * transitionTint;

    /// <summary>Drawn only when the element's rectangle overlaps the mask it is in (off for content that overflows its rect).</summary>
    protected internal virtual bool CullOutsideMask => false;

    /// <summary>Emits this element's drawing.</summary>
    protected internal abstract void OnPopulate(UIDrawContext context);

    /// <summary>Whether a point (local space, inside the rect) counts as a hit; the whole rect by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    protected internal override void OnCloned(Component original) => transitionTint = Color.White;
}
