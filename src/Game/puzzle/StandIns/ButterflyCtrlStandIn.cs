using Tovel.Common;

/// <summary>Stand-in until the butterflies land: whether one is flying and how long the longest flight has left.</summary>
public sealed class ButterflyCtrl : ISingleton
{
    public bool _butterflyMoveing;
    public float _moveTimeLeft;

    public bool ButterflyMoveing => _butterflyMoveing;

    public float GetMoveTime => _moveTimeLeft;

    public void Init() { }
}
