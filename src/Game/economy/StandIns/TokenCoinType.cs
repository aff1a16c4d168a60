/// <summary>Stand-in: the token-coin buff kinds.</summary>
public enum TokenCoinType
{
    Profit = 1,
    Discount = 2,
}
