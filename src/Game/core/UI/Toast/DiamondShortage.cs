using Engine;

/// <summary>
/// What a player short of diamonds for a hint, a big hint or energy is shown: the diamond shop,
/// or with the shop switched off a toast of "Diamonds_insufficient", so a tap never does nothing.
/// </summary>
public static class DiamondShortage
{
    public const string TextKey = "Diamonds_insufficient";

    public static void Tell()
    {
        if (GameDefine.EnableDiamondShop) PageMgr.ShowPage<UIShopDaimond>();
        else PromptText.CreatePromptText(TextKey);
    }
}
