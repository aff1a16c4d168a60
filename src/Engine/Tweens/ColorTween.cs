namespace Engine.Tweens;

/// <summary>Tints an <see cref="IColorTarget"/> to a colour.</summary>
public sealed class ColorTween : PropertyTween
{
    private readonly IColorTarget colorTarget;
    private Color from, to;
    private bool hasFrom;

    internal ColorTween(IColorTarget colorTarget, Color to)
    {
        this.colorTarget = colorTarget;
        this.to = to;
    }

    public Color StartValue => from;
    public Color EndValue => to;

    /// <summary>Starts from <paramref name="value"/> instead of the current colour, and shows it now.</summary>
    public ColorTween From(Color value)
    {
        from = value;
        hasFrom = true;
        if (!started && active) Apply(0f, 0);
        return this;
    }

    private protected override void Startup()
    {
        if (!hasFrom) from = colorTarget.Color;
    }

    private protected override void Apply(float eased, int increments) =>
        colorTarget.Color = Color.Lerp(from, to, eased + increments);
}
