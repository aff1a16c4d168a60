using System.Numerics;

namespace Engine.Tweens;

/// <summary>Scales a transform to a size.</summary>
public sealed class ScaleTween : PropertyTween
{
    private readonly RectTransform transform;
    private Vector3 from, to;
    private bool hasFrom;

    internal ScaleTween(RectTransform transform, Vector3 to)
    {
        this.transform = transform;
        this.to = to;
    }

    public Vector3 StartValue => from;
    public Vector3 EndValue => to;

    /// <summary>Starts from <paramref name="value"/> instead of the current scale, and shows it now.</summary>
    public ScaleTween From(Vector3 value)
    {
        from = value;
        hasFrom = true;
        if (!started && active) Apply(0f, 0);
        return this;
    }

    private protected override void Startup()
    {
        if (!hasFrom) from = transform.LocalScale;
    }

    private protected override void Apply(float eased, int increments) =>
        transform.LocalScale = from + (to - from) * (eased + increments);
}
