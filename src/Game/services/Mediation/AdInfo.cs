namespace Game.Services;

/// <summary>
/// What the mediation service tells about one advert: its unit, the network that filled it, the
/// placement it was shown for and the revenue of the impression (in the service's currency).
/// </summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string NetworkPlacement, string Placement, double Revenue)
{
    /// <summary>True for adverts of the desktop simulation: nothing real was shown or earned.</summary>
    public bool IsSimulated { get; init; }
}
