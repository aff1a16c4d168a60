using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Kicks a transform's scale by a punch and lets it swing back, settling on the scale it started
/// from. <see cref="Vibrato"/> is the number of swings; <see cref="Elasticity"/> (0..1) is how far
/// the swings on the other side of the start go (0: never smaller than the start).
/// </summary>
public sealed class PunchTween : PropertyTween
{
    private readonly RectTransform transform;
    private readonly Vector3 punch;
    private Vector3 start;

    internal PunchTween(RectTransform transform, Vector3 punch, int vibrato, float elasticity)
    {
        this.transform = transform;
        this.punch = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear;
    }

    public Vector3 Punch => punch;
    public int Vibrato { get; }
    public float Elasticity { get; }

    private protected override void Startup() => start = transform.LocalScale;

    // Every cycle ends where it began, so incremental loops replay the same punch.
    private protected override void Apply(float eased, int increments) =>
        transform.LocalScale = start + punch * Curve(eased, Vibrato, Elasticity);

    /// <summary>
    /// Half-waves of a sine, the first reaching 1, each later one smaller by the same step, the ones
    /// on the far side scaled by the elasticity: 0 at both ends.
    /// </summary>
    internal static float Curve(float t, int swings, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float x = t * swings;
        int k = (int)x;
        float wave = MathF.Sin(MathF.PI * x);
        float amplitude = (swings - k) / (float)swings;
        if ((k & 1) == 1) amplitude *= elasticity;
        return wave * amplitude;
    }
}
