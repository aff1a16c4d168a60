using Engine;
using Engine.Reactive;
using R3;
using Tovel.Common;

/// <summary>
/// What happens when the last idiom of a stage completes: the clear is saved, an interstitial may
/// be shown by the edition's cadence, and the level-complete page opens once the treasure panels
/// and the butterfly flight have played out. The answer block that cleared the stage calls
/// <see cref="CheckToShowIntersAd"/> and then <see cref="LevelFinish"/>.
/// </summary>
public static class LevelFinishFlow
{
    /// <summary>Added to the longest butterfly flight before the page opens.</summary>
    public const float ButterflyGrace = 0.3f;

    /// <summary>
    /// Saves the clear at once (the board has just raised the passed count), then opens the page:
    /// after the treasure panel's show time when one is out, else after the butterfly flight, else
    /// now. The wait is bound to <paramref name="owner"/> (the answer block).
    /// </summary>
    public static void LevelFinish(GameObject? owner)
    {
        SaveNow("stage clear");
        // Leaving the screen already opened the page this clear owed.
        if (!IsPagePending) return;
        var treasures = Singleton<UIGameTreasureMgr>.GetInstance();
        var butterflies = Singleton<ButterflyCtrl>.GetInstance();
        float wait;
        if (treasures.IsHaveTreasureShow) wait = treasures.GetWaitTime;
        else if (butterflies.ButterflyMoveing) wait = butterflies.GetMoveTime + ButterflyGrace;
        else
        {
            ShowPendingPage();
            return;
        }
        pageWait?.Dispose();
        pageWait = Observable.Timer(TimeSpan.FromSeconds(Math.Max(0, wait))).Subscribe(static _ => ShowPendingPage());
    }

    // The clear whose page has not opened yet, for the app it happened in. The page is owed from
    // the clearing fill on: leaving the screen before it opens opens it then, once, so it neither
    // goes missing with the cells' animation nor opens later over another stage.
    private static App? pendingIn;
    private static IDisposable? pageWait;

    /// <summary>Back to a process start: no page owed, no wait running.</summary>
    internal static void Reset()
    {
        pageWait?.Dispose();
        pageWait = null;
        pendingIn = null;
    }

    /// <summary>A cleared stage's page is owed and has not opened yet.</summary>
    public static bool IsPagePending => pendingIn != null && pendingIn == App.Current;

    /// <summary>The clearing fill was judged: the stage's page is owed from now on.</summary>
    public static void MarkCleared()
    {
        pageWait?.Dispose();
        pageWait = null;
        pendingIn = App.Current;
        // Saved with the clear: a game quit before the page opens still owes it at the next start.
        if (Global.gPlayerData is { } record) record.ClearPageOwedStage = record.GetPassStageId();
    }

    /// <summary>
    /// The start-up's main menu is up: a clear saved before its page opened (the game was quit or
    /// crashed during the clearing animation) gets that page now, once. Stage 1's is left to the
    /// tutorial, which goes on to the board as after a restart on the page.
    /// </summary>
    public static void ShowOwedPageAtStart()
    {
        var record = Global.gPlayerData;
        if (record == null || record.ClearPageOwedStage <= 0) return;
        int owed = record.ClearPageOwedStage;
        if (owed != record.GetPassStageId() || owed == 1 || record.getIsGuide())
        {
            if (owed != 1) Log.Warning("[LevelFinish] an owed level-complete page for stage " + owed + " no longer fits the record (" + record.GetPassStageId() + " passed); dropped");
            record.ClearPageOwedStage = 0;
            return;
        }
        Log.Info("[LevelFinish] stage " + owed + " was cleared before the game closed; its level-complete page opens now");
        ShowPage();
    }

    /// <summary>The puzzle screen is going away: an owed page opens now, for the stage just cleared.</summary>
    public static void OnScreenLeft()
    {
        if (!IsPagePending) return;
        Log.Info("[LevelFinish] the screen was left before the level-complete page; it opens now");
        ShowPendingPage();
    }

    private static void ShowPendingPage()
    {
        if (!IsPagePending) return;
        pendingIn = null;
        pageWait?.Dispose();
        pageWait = null;
        ShowPage();
    }

    private static void ShowPage() => PageMgr.ShowPage<UILevelClear>();

    /// <summary>
    /// The puzzle screen's show found the board already right: only looks (the side-effect-free
    /// test), so a re-shown cleared stage is not counted again, and opens the page.
    /// </summary>
    public static bool ShowIfBoardCleared()
    {
        if (GameEvents.uiEvent.LevelIsClear?.Invoke() != true) return false;
        pendingIn = null;
        pageWait?.Dispose();
        pageWait = null;
        ShowPage();
        return true;
    }

    /// <summary>Asks for an interstitial when the cadence allows; a closed advert moves the cadence on.</summary>
    public static void CheckToShowIntersAd()
    {
        if (!CheckIfNeedPlayInterstitialAd()) return;
        int unlock = Global.gPlayerData!.GetUnlockStageId();
        ThirdPartMgr.ShowInterstitialAd(closed =>
        {
            if (!closed || Global.gPlayerData is not { } record) return;
            record.PlayInterstitialAdLevelID = unlock;
            ThirdPartTAEventTool.GetInstance().BounceVideo(VideoEventType.nextLevel_bounce_video);
        });
    }

    /// <summary>
    /// An interstitial is due: adverts on, no ad removal or subscription, the stage at least the
    /// edition's start, at least the edition's spacing since the last one, and no protection.
    /// </summary>
    public static bool CheckIfNeedPlayInterstitialAd()
    {
        var record = Global.gPlayerData;
        if (record == null || !GameDefine.EnableDiamondShop) return false;
        if (record.IsNoAD || record.IsSubscribe) return false;
        int unlock = record.GetUnlockStageId();
        if (unlock < GetStartInterstitialAdLevel()) return false;
        if (unlock - record.PlayInterstitialAdLevelID < GetSpaceInterstitialAdLevel()) return false;
        return !IsSpaceInterstitialAdProtection();
    }

    public static int GetStartInterstitialAdLevel()
    {
        var cfg = Config.globalConfig.getInstace();
        return Global.GetSystemLanguage() switch
        {
            Edition.SimplifiedChinese => cfg.StartInterstitialAdLevel,
            Edition.Japanese => cfg.StartInterstitialAdLevel_jp,
            Edition.Korean => cfg.StartInterstitialAdLevel_kr,
            _ => cfg.StartInterstitialAdLevel_trad,
        };
    }

    public static int GetSpaceInterstitialAdLevel()
    {
        var cfg = Config.globalConfig.getInstace();
        return Global.GetSystemLanguage() switch
        {
            Edition.SimplifiedChinese => cfg.SpaceInterstitialAdLevel,
            Edition.Japanese => cfg.SpaceInterstitialAdLevel_jp,
            Edition.Korean => cfg.SpaceInterstitialAdLevel_kr,
            _ => cfg.SpaceInterstitialAdLevel_trad,
        };
    }

    /// <summary>A protected edition early on skips the stage right after the last advert.</summary>
    public static bool IsSpaceInterstitialAdProtection()
    {
        var record = Global.gPlayerData;
        if (record == null) return false;
        var cfg = Config.globalConfig.getInstace();
        string shortName = CSUtils.GetLanguageShortName(Global.GetSystemLanguage());
        if (Array.IndexOf(cfg.SpaceProtection, shortName) < 0) return false;
        int unlock = record.GetUnlockStageId();
        return unlock < cfg.SpaceProtectionCloseLevel && unlock == record.PlayInterstitialAdLevelID + 1;
    }

    /// <summary>Progress written at once: a crash must not lose a cleared stage or the energy it cost.</summary>
    internal static void SaveNow(string why)
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        if (!record.SaveData()) Log.Warning("[LevelFinish] " + why + " not saved now; it goes out with the next save");
    }
}
