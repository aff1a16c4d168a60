/// <summary>Stand-in until the treasure side panels land: the board hides them on every build.</summary>
public static class UIGameTreasureMgrPuzzleStandIn
{
    public static void HideAll(this UIGameTreasureMgr mgr) { }
}
