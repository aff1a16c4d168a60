/*
 * Holds leaderboard state in one lazily made object: the latest level and coin scores, an
 * authentication flag and the callbacks tied to them. Results enter through the Handle methods,
 * which log them, or store them and invoke a callback. HandleOpenRankPanel and HandleAuthenticated
 * work as a pair: a panel asked for before authentication is parked in InitSuccessCallback and run
 * when a success arrives. The request methods have empty bodies, so a callback passed to them is
 * neither kept nor called.
 */
using Engine;
using Game.Services;

/// <summary>
/// The platform-leaderboard wrapper. Nothing in the game calls it, and on this platform its
/// score and display operations do nothing.
/// </summary>
public sealed class GameCenterManager
{
    /// <summary>Leaderboard ids (settings).</summary>
    public static class RankName
    {
        public static string levelRank => PlatformServices.Current?.Settings.Get("leaderboard.level_rank") ?? "";
        public static string coinRank => PlatformServices.Current?.Settings.Get("leaderboard.coin_rank") ?? "";
    }

    private static GameCenterManager? instance;
    private static readonly object _lock = new();

    public RankScore[] levelDatas = [];
    public RankScore[] coinDatas = [];
    public Action<RankScore[]>? callbackCoin;
    /// <summary>
    /// Receives the level scores from HandleLevelReported; the coin scores go to callbackCoin.
    /// </summary>
    public Action<RankScore[]>? callbackRank;
    public Action? InitSuccessCallback;
    public bool IsInit;

    public static GameCenterManager GetInstance()
    {
        if (instance == null)
        {
            lock (_lock)
            {
                // Tests for null again inside the lock, so two threads that both saw null above
                // still share one instance.
                instance ??= new GameCenterManager();
            }
        }
        return instance;
    }

    public void Init() { }
    public void LoadFriends() { }
    public void ReportProgress(string achievementId, double progress) { }
    public void ShowAchievements() { }
    public void ReportScore(string leaderboardId, long score) { }
    public void HandleScoreReported(bool success) { }
    public void ShowLeaderboard() { }
    public void RequestLevelRankData(Action<RankScore[]>? callback) { }
    public void RequestCoinRankData(Action<RankScore[]>? callback) { }

    public void HandleAuthenticated(bool success)
    {
        Log.Info("*** HandleAuthenticated: success = " + (success ? "True" : "False"));
        IsInit = success;
        // A failure leaves the parked callback in place, so a later success can still run it.
        if (success && InitSuccessCallback != null)
        {
            var callback = InitSuccessCallback;
            // Cleared before the call, so a repeated success doesn't run the same callback twice.
            InitSuccessCallback = null;
            callback();
        }
    }

    /// <summary>
    /// One callback can wait at a time: a second call before authentication replaces the first.
    /// </summary>
    public void HandleOpenRankPanel(Action callback)
    {
        if (IsInit) callback();
        else InitSuccessCallback = callback;
    }

    /// <summary>A desktop has no platform friends to list.</summary>
    public void HandleFriendsLoaded(bool success) => Log.Info("*** HandleFriendsLoaded: success = " + (success ? "True" : "False"));

    public void HandleAchievementsLoaded(IReadOnlyList<string> achievements)
    {
        Log.Info("* HandleAchievementsLoaded");
        foreach (var a in achievements) Log.Info("* achievement = " + a);
    }

    public void HandleAchievementDescriptionsLoaded(IReadOnlyList<string> descriptions)
    {
        Log.Info("*** HandleAchievementDescriptionsLoaded");
        foreach (var d in descriptions) Log.Info("* achievementDescription = " + d);
    }

    public void HandleProgressReported(bool success) => Log.Info("*** HandleProgressReported: success = " + (success ? "True" : "False"));

    public void HandleLevelReported(RankScore[] scores)
    {
        // Stored before the callback runs, so a handler that reads levelDatas sees the new scores.
        levelDatas = scores;
        callbackRank?.Invoke(scores);
    }

    public void HandleCoinReported(RankScore[] scores)
    {
        coinDatas = scores;
        callbackCoin?.Invoke(scores);
    }
}
