using Engine;

/// <summary>
/// What a player short of diamonds for a hint, a big hint or energy is shown: the diamond shop
/// once it has a screen, until then a toast of "Diamonds_insufficient", so a tap never does nothing.
/// </summary>
public static class DiamondShortage
{
    public const string TextKey = "Diamonds_insufficient";
    public const string ShopLayout = "UIPrefab/UIShopDaimond";

    public static void Tell()
    {
        if (GameDefine.EnableDiamondShop && File.Exists(AssetPaths.Get(ShopLayout + ".json"))) PageMgr.ShowPage<UIShopDaimond>();
        else PromptText.CreatePromptText(TextKey);
    }
}
