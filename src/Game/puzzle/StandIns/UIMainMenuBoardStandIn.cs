/// <summary>Stand-in until the main menu lands: its board manager.</summary>
public static class UIMainMenuBoardStandIn
{
    extension(UIMainMenu menu)
    {
        public MergeGunMgr mergeGunMgr => MergeGunMgr.Shared;
    }
}
