using Engine;
using Game.Services;
using Tools;
using Tovel.Common;

/// <summary>
/// The rating prompt: at some new character levels the player is asked to rate the game; one who
/// agrees is sent to the store's web page and, on coming back, gets the reward once and for good.
/// On a desktop the store is its web page from the settings; with none configured the prompt's
/// rate button only closes.
/// </summary>
public sealed class ScoreCtrl
{
    /// <summary>The package name of the platform's store app.</summary>
    public const string GooglePlayNameValue = "com.android.vending";

    private static ScoreCtrl? instance;

    /// <summary>The player was sent to the store; the reward is due at the next resume. Memory only.</summary>
    public static bool ScoreSkipGame;

    public string GooglePlayName = GooglePlayNameValue;

    public static ScoreCtrl GetInstance() => instance ??= new ScoreCtrl();

    /// <summary>The store app counts as installed: the setting "device.store_app".</summary>
    public static bool IsHaveGooglePlay() => GetApkInfo(GooglePlayNameValue);

    /// <summary>Only the store app can be asked about on a desktop, through the setting; any other package is absent.</summary>
    public static bool GetApkInfo(string appName) =>
        appName == GooglePlayNameValue && (PlatformServices.Current?.Device.HasStoreApp ?? false);

    /// <summary>After the new-character popup closed: opens the prompt 0.1 s later when it is due.</summary>
    public void ShowUIScore()
    {
        if (IsDue()) OpenUIScore();
    }

    /// <summary>Never after the reward, in the China area or without the store app; else at Score_Level and every Score_SpacingLevel levels from it.</summary>
    public bool IsDue()
    {
        var record = Global.gPlayerData;
        if (record == null || record.ScoreFinish) return false;
        if (StorageTool.GetLocalAreaType() == LocalAreaType.China || !GetApkInfo(GooglePlayName)) return false;
        var cfg = Config.globalConfig.getInstace();
        int level = record.iMaxLockedGunId;
        if (level == cfg.Score_Level) return true;
        if (cfg.Score_SpacingLevel == 0) return false;
        return (level - cfg.Score_Level) % cfg.Score_SpacingLevel == 0;
    }

    public void OpenUIScore() => AfterTimer("OpenUIScore", () => PageMgr.ShowPage<UIScore>());

    /// <summary>Runs <paramref name="show"/> once the named 0.1 s timer fires (at once without timers), destroying the timer first.</summary>
    internal static void AfterTimer(string key, Action show)
    {
        var timers = TimerMgr.Instance;
        if (timers == null)
        {
            show();
            return;
        }
        timers.AddTimer(key, 0.1f, () =>
        {
            TimerMgr.Instance?.Destroy(key);
            show();
        });
    }

    /// <summary>Whether rating can go anywhere: the store's web page is configured.</summary>
    public static bool CanRate() => StoreService.StorePageAddress() != null;

    /// <summary>The reward page's go: opens the store page; the reward is due at the next resume once it opened.</summary>
    public bool StartScore()
    {
        string appId = PlatformServices.Current?.Settings.Get(ServiceSettings.StoreAppId, "") ?? "";
        if (!RateToOther(appId, GooglePlayName)) return false;
        ScoreSkipGame = true;
        return true;
    }

    /// <summary>Opens the store's web page of the game (the desktop has no store app to hand it to).</summary>
    public bool RateToOther(string appPkg, string marketPkg)
    {
        string? address = StoreService.StorePageAddress();
        if (address == null)
        {
            Log.Info($"[ScoreCtrl] no store page is configured (setting {ServiceSettings.StorePageUrl}); {appPkg} not rated");
            return false;
        }
        return ExternalLinks.Open(address);
    }

    /// <summary>The reward on return: once, for good; the record is saved at its next save point.</summary>
    public static void ScoreFinish()
    {
        ScoreSkipGame = false;
        var record = Global.gPlayerData;
        if (record == null) return;
        var award = Config.globalConfig.getInstace().Score_Award;
        record.ScoreFinish = true;
        if (award == null || award.Length < 4)
        {
            Log.Error("globalConfig Score_Award 配置错误");
            return;
        }
        record.ChangeDiamond(award[2], true);
        record.ChangeMoney(PowerUpMgr.getMoneydata(award[0], award[1]));
        record.AddFreeTipsNum(award[3]);
        Singleton<ThirdPartTAEventTool>.GetInstance().GetDiamondEvent(DiamondEventType.get_Score_Award, award[2]);
    }

    /// <summary>The decline buttons: nothing.</summary>
    public static void CancelScore() { }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        instance = null;
        ScoreSkipGame = false;
    }
}
