/// <summary>The shop's two tabs: characters, and the token-coin upgrades.</summary>
public enum ShopTabType
{
    GunsTab = 0,
    OtherTab = 1,
}
