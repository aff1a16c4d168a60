namespace Config;

/// <summary>Stand-in for a gift-table row: only the price the level-gift choice reads.</summary>
public sealed class presentCell(int id, float price)
{
    public int id { get; } = id;
    public float price { get; } = price;
}
