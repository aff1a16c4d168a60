using Engine;
using Engine.UI;

/// <summary>
/// Keeps a graphic's opacity in step with a source text's: the toast's pill fades with its text.
/// The graphic's own opacity is the most it shows.
/// </summary>
public sealed class AlphaFollower : Component
{
    private Graphic? own;
    private float ownAlpha = 1;

    public Graphic? Source { get; set; }

    protected override void Awake()
    {
        own = GetComponent<Graphic>();
        if (own != null) ownAlpha = own.Color.A;
    }

    protected override void LateUpdate()
    {
        if (own == null || Source == null || Source.IsDestroyed) return;
        float a = ownAlpha * Source.Color.A;
        if (own.Color.A != a) own.Color = own.Color.WithAlpha(a);
    }
}
