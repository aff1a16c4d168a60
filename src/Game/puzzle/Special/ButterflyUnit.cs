using Engine;

/// <summary>Marks a butterfly effect object; the flight itself is run by <see cref="ButterflyCtrl"/>.</summary>
public sealed class ButterflyUnit : Component
{
    public ButterflyState butterflyState = ButterflyState.Idle;
}
