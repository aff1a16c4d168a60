/*
 * Animates a single float and writes it to whichever destination the constructor chose. The base
 * class calls Startup once, when the delay has passed, to capture the start value, then calls
 * Apply for each rendered step. A start value set through From or the setter constructor takes
 * precedence over that capture.
 */
namespace Engine.Tweens;

/// <summary>
/// Drives one number: a transform's rotation (degrees), an <see cref="IAlphaTarget"/>'s alpha, an
/// <see cref="IColorTarget"/>'s alpha, or any value through a setter.
/// </summary>
public sealed class FloatTween : PropertyTween
{
    internal enum Kind : byte { Rotation, Alpha, ColorAlpha, Value }

    /// <summary>
    /// Selects which one of the four nullable fields below is set; each constructor pairs them,
    /// which is what makes the null-forgiving accesses valid.
    /// </summary>
    private readonly Kind kind;
    private readonly RectTransform? transform;
    private readonly IAlphaTarget? alphaTarget;
    private readonly IColorTarget? colorTarget;
    private readonly Action<float>? setter;
    private float from, to;
    private bool hasFrom;

    private FloatTween(Kind kind, float to)
    {
        this.kind = kind;
        this.to = to;
    }

    internal FloatTween(RectTransform transform, float toDegrees) : this(Kind.Rotation, toDegrees) => this.transform = transform;
    internal FloatTween(IAlphaTarget alphaTarget, float to) : this(Kind.Alpha, to) => this.alphaTarget = alphaTarget;
    internal FloatTween(IColorTarget colorTarget, float toAlpha) : this(Kind.ColorAlpha, toAlpha) => this.colorTarget = colorTarget;

    internal FloatTween(float from, float to, Action<float> setter) : this(Kind.Value, to)
    {
        this.from = from;
        // A setter offers nothing to read back, so the given start must count as explicit.
        hasFrom = true;
        this.setter = setter;
    }

    public float StartValue => from;
    public float EndValue => to;
    /// <summary>The value last applied.</summary>
    public float Value { get; private set; }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it now.</summary>
    public FloatTween From(float value)
    {
        from = value;
        hasFrom = true;
        // Once started, the new start value shows only at the next render.
        if (!started && active) Apply(0f, 0);
        return this;
    }

    private protected override void Startup()
    {
        if (hasFrom) return;
        from = kind switch
        {
            Kind.Rotation => transform!.LocalRotation,
            Kind.Alpha => alphaTarget!.Alpha,
            Kind.ColorAlpha => colorTarget!.Color.A,
            _ => from,
        };
    }

    private protected override void Apply(float eased, int increments)
    {
        // Incremental loops add whole changes: from 10 to 30, eased 0.5 in cycle 2 gives 10 + 20 *
        // 2.5 = 60.
        float v = from + (to - from) * (eased + increments);
        Value = v;
        switch (kind)
        {
            case Kind.Rotation: transform!.LocalRotation = v; break;
            case Kind.Alpha: alphaTarget!.Alpha = v; break;
            // Rereads the colour at each step, so red, green and blue changes made elsewhere
            // meanwhile survive.
            case Kind.ColorAlpha: colorTarget!.Color = colorTarget.Color.WithAlpha(v); break;
            default: setter!(v); break;
        }
    }
}
