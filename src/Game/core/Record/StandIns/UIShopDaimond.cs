/// <summary>Stand-in for the diamond offer page.</summary>
public sealed class UIShopDaimond
{
}
