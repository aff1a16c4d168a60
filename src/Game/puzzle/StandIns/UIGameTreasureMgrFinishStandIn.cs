/// <summary>Stand-in until the treasure side panels land: no panel is ever out.</summary>
public static class UIGameTreasureMgrFinishStandIn
{
    extension(UIGameTreasureMgr mgr)
    {
        public bool IsHaveTreasureShow => false;

        public float GetWaitTime => 0f;
    }
}
