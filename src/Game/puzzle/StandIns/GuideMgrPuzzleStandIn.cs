/// <summary>Stand-in until the tutorial lands: the tutorial calls the puzzle makes, all without effect.</summary>
public static class GuideMgrPuzzleStandIn
{
    public static void nextGuide(this GuideMgr mgr, bool isRefresh, bool isVisible, List<object>? targets) { }

    public static void pauseGuide(this GuideMgr mgr) { }

    public static bool isCurrentFirstErrorGuideShow(this GuideMgr mgr) => false;

    /// <summary>Counts the calls (tests).</summary>
    public static int FirstAnswerErrorGuideShows;

    public static void ShowFirstAnswerErrorGuide(this GuideMgr mgr) => FirstAnswerErrorGuideShows++;
}
