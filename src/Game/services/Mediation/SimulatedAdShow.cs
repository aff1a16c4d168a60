namespace Game.Services;

/// <summary>One simulated advert on screen: what the overlay shows and whom it tells.</summary>
public sealed class SimulatedAdShow
{
    public SimulatedAdShow(AdKind kind, string adUnitId, float seconds)
    {
        Kind = kind;
        AdUnitId = adUnitId;
        Seconds = seconds;
    }

    public AdKind Kind { get; }
    public string AdUnitId { get; }
    /// <summary>Game seconds until a rewarded advert has been watched to the end.</summary>
    public float Seconds { get; }

    /// <summary>The countdown ran out (a rewarded advert grants then).</summary>
    public Action? Finished;
    public Action? Clicked;
    public Action? Closed;
}
