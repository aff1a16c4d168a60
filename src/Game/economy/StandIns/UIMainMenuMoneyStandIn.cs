using Engine;

/// <summary>
/// Stand-in until the main menu and its board land: the coin icon of the menu's own money bar,
/// and the board's income label, read from the saved board.
/// </summary>
public static class UIMainMenuMoneyStandIn
{
    extension(UIMainMenu menu)
    {
        public RectTransform? _glodIconTransform => menu.uiMoneyGroup?.Transform.Find(UIMoneyGroup.CoinIconPath);
    }

    extension(MergeGunMgr board)
    {
        public string getEarnings()
        {
            var slots = Global.gPlayerData?.curItemGunId;
            if (slots == null) return new MoneyData(0).getShowLabel();
            return PowerUpMgr.getEarnings(slots.Select(level => new GunItem { GunId = level }).ToList());
        }
    }
}
