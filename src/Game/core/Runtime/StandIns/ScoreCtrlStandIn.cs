using Engine;

/// <summary>Stand-in until the rating prompt lands.</summary>
public static class ScoreCtrl
{
    public static bool ScoreSkipGame;

    public static void ScoreFinish()
    {
        ScoreSkipGame = false;
        Log.Info("[ScoreCtrl] rating reward stand-in: nothing granted");
    }

    /// <summary>The platform's store app is never installed on a desktop.</summary>
    public static bool IsHaveGooglePlay() => false;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => ScoreSkipGame = false;
}
