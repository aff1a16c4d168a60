using Config;

/// <summary>The two token-coin tracks.</summary>
public enum TokenCoinType
{
    /// <summary>More income per payout.</summary>
    Profit = 1,
    /// <summary>Cheaper characters.</summary>
    Discount = 2,
}

/// <summary>Where a token upgrade stands: Current is the next level to buy.</summary>
public enum TokenCoinState
{
    Lock = 1,
    Current = 2,
    Activated = 3,
}

/// <summary>One token upgrade as listed.</summary>
public sealed class TokenCoinData
{
    public int id;
    public TokenCoinType tokenCoinType;
    public TokenCoinState tokenCoinState;
    public EquipmentInfoCell cell = null!;
}
