using Tovel.Common;

/// <summary>Stand-in for the treasure fly-in service: how long a reward side panel stays shown.</summary>
public sealed class UIGameTreasureMgr : ISingleton
{
    public float ShowTime = 2f;

    public void Init() { }
}
