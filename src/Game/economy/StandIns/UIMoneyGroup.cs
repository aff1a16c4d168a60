using Engine;

/// <summary>Stand-in for the money bar of pages that show one; counts the calls it gets.</summary>
public sealed class UIMoneyGroup : Component
{
    public int Actives { get; private set; }
    public int Refreshes { get; private set; }
    public int Hides { get; private set; }

    public void Active() => Actives++;
    public void Refresh() => Refreshes++;
    public void Hide() => Hides++;
}
