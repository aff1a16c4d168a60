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

    /// <summary>A desktop has no store app unless the settings say one is present.</summary>
    public static bool IsHaveGooglePlay() => Game.Services.PlatformServices.Current?.Device.HasStoreApp ?? false;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => ScoreSkipGame = false;
}
