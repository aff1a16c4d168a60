/*
 * Interpolates in a straight line between two points, reading and writing the same position
 * property so both ends share one coordinate space. The start is captured when the delay has
 * passed, not at construction, unless From supplied it.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>Moves a transform's world or anchored position to a point.</summary>
public sealed class MoveTween : PropertyTween
{
    private readonly RectTransform transform;
    private readonly TweenSpace space;
    private Vector2 from, to;
    private bool hasFrom;

    internal MoveTween(RectTransform transform, Vector2 to, TweenSpace space)
    {
        this.transform = transform;
        this.to = to;
        this.space = space;
    }

    public Vector2 StartValue => from;
    public Vector2 EndValue => to;
    public TweenSpace Space => space;

    /// <summary>Starts from <paramref name="value"/> instead of the current position, and shows it now.</summary>
    public MoveTween From(Vector2 value)
    {
        from = value;
        hasFrom = true;
        if (!started && active) Apply(0f, 0);
        return this;
    }

    private protected override void Startup()
    {
        if (!hasFrom) from = Current;
    }

    private Vector2 Current => space == TweenSpace.World ? transform.Position : transform.AnchoredPosition;

    private protected override void Apply(float eased, int increments)
    {
        // Progress is not clamped, so overshooting eases pass the end point; from x 0 to 10, eased
        // 0.5 with 2 increments gives 25.
        var v = from + (to - from) * (eased + increments);
        if (space == TweenSpace.World) transform.Position = v;
        else transform.AnchoredPosition = v;
    }
}
