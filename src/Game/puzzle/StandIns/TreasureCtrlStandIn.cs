using Tovel.Common;

/// <summary>Stand-in until the treasure pickups land: the board clears them on every build.</summary>
public sealed class TreasureCtrl : ISingleton
{
    public void Init() { }

    public void ClearAll() { }
}
