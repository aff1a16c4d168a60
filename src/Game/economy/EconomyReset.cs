using Tovel.Common;

/// <summary>The merge economy's statics back to a process start (see <see cref="GameReset"/>).</summary>
internal static class EconomyReset
{
    internal static void All()
    {
        PowerUpMgr.Reset();
        CollectMgr.Reset();
        TokenCoinMgr.Reset();
        GunItemDrag.AllListGame = new();
        UIMainMenu.BuyBtn = UIMainMenu.startGameBtn = UIMainMenu.TrashBtn = null;
        UIUFOBonus.Reset();
        UIShop.Reset();
        Singleton<AwardTool>.DestroyInstance();
    }
}
