/// <summary>
/// Stand-in until the tutorial lands: the main menu hands the saved step to the tutorial at every
/// showing; there is no tutorial to take it yet.
/// </summary>
public static class HubProgressionStandIn
{
    extension(GuideMgr guide)
    {
        public void InitGuide(int step) { }
    }
}
