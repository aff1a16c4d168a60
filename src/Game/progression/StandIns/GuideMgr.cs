/// <summary>Stand-in for the tutorial manager: no tutorial runs yet, and its calls have no effect.</summary>
public sealed class GuideMgr
{
    private static GuideMgr? inst;

    public static GuideMgr Inst => inst ??= new GuideMgr();

    /// <summary>Tests of the tutorial's gates turn this on to follow the record's step.</summary>
    internal static bool FollowRecord;

    /// <summary>Counts the calls (tests).</summary>
    public static int FirstAnswerErrorGuideShows;

    // Until the tutorial lands nothing of it runs, so a new player plays the stages as they are.
    public bool getIsGuide() => FollowRecord && (Global.gPlayerData?.getIsGuide() ?? false);

    public void nextGuide(bool isRefresh, bool isVisible, List<object>? targets) { }

    public void pauseGuide() { }

    public bool isCurrentFirstErrorGuideShow() => false;

    public void ShowFirstAnswerErrorGuide() => FirstAnswerErrorGuideShows++;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        inst = null;
        FollowRecord = false;
        FirstAnswerErrorGuideShows = 0;
    }
}
