using System.Globalization;
using Engine;
using Game.Services;
using R3;
using Tovel.Common;

/// <summary>
/// The wrapper over the advert mediation service: initialises it with a user id, keeps one
/// advert of each kind loaded (failed loads retried after 2, 4, 8 ... 64 s), holds the one pending
/// callback of each kind and answers it, and forwards revenue notifications to the event bus.
/// </summary>
public sealed class MaxADMgr : ISingleton
{
    public const int MaxRetryExponent = 6;

    public bool isInitFinish;
    public string RewardedAdUnitId = "";
    public string InterstitialAdUnitId = "";
    public int rewardedRetryAttempt;
    public int retryAttempt;
    public Action<bool>? onRewardAdBack;
    public Action<bool>? onInterstitialAdAdBack;

    private IAdMediation mediation = null!;
    private bool rewardedHandlersSet;
    private bool interstitialHandlersSet;
    // True while the wait page is open for a rewarded request (not for the table loader).
    private bool rewardedWaiting;

    /// <summary>The single instance (the same as <c>Singleton&lt;MaxADMgr&gt;.GetInstance()</c>).</summary>
    public static MaxADMgr GetInstance() => Singleton<MaxADMgr>.GetInstance();

    public void Init()
    {
        var services = PlatformServices.Require;
        mediation = services.Ads;
        RewardedAdUnitId = services.Settings.Get(ServiceSettings.AdsRewardedUnit, "sim-rewarded");
        InterstitialAdUnitId = services.Settings.Get(ServiceSettings.AdsInterstitialUnit, "sim-interstitial");
        mediation.SdkInitialized += OnSdkInitialized;
        UIWaitAd.TimedOut += OnWaitTimedOut;
    }

    /// <summary>Before the service reports back: sets the user id and asks it to initialise; after: nothing.</summary>
    public void SetUserId(string userID)
    {
        if (isInitFinish) return;
        mediation.SetUserId(userID);
        mediation.InitializeSdk();
    }

    private void OnSdkInitialized()
    {
        Log.Info("初始化成功");
        isInitFinish = true;
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    // Handlers go on once, however often the service reports that it is initialised.
    private void InitializeInterstitialAds()
    {
        if (!interstitialHandlersSet)
        {
            interstitialHandlersSet = true;
            var e = mediation.Events(AdKind.Interstitial);
            e.OnAdLoadedEvent += OnInterstitialLoadedEvent;
            e.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
            e.OnAdDisplayFailedEvent += OnInterstitialAdFailedToDisplayEvent;
            e.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
            e.OnAdClickedEvent += OnInterstitialClickedEvent;
            e.OnAdHiddenEvent += OnInterstitialHiddenEvent;
            e.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        }
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        if (!rewardedHandlersSet)
        {
            rewardedHandlersSet = true;
            var e = mediation.Events(AdKind.Rewarded);
            e.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
            e.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
            e.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
            e.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
            e.OnAdClickedEvent += OnRewardedAdClickedEvent;
            e.OnAdHiddenEvent += OnRewardedAdDismissedEvent;
            e.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
            e.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        }
        LoadRewardedAd();
    }

    private void LoadRewardedAd() => mediation.Load(AdKind.Rewarded, RewardedAdUnitId);

    private void LoadInterstitial() => mediation.Load(AdKind.Interstitial, InterstitialAdUnitId);

    /// <summary>
    /// Replaces the pending rewarded callback; shows the advert when one is ready, else asks for a
    /// load and opens the wait page (whose running timeout is not restarted).
    /// </summary>
    public void ShowRewardedAd(Action<bool>? callback)
    {
        onRewardAdBack = callback;
        if (mediation.IsReady(AdKind.Rewarded, RewardedAdUnitId))
        {
            rewardedWaiting = false;
            mediation.Show(AdKind.Rewarded, RewardedAdUnitId);
            PageMgr.ClosePage<UIWaitAd>();
            return;
        }
        LoadRewardedAd();
        rewardedWaiting = true;
        PageMgr.ShowPage<UIWaitAd>();
    }

    /// <summary>Replaces the pending interstitial callback and shows one when ready; nothing else.</summary>
    public void ShowInterstitialAd(Action<bool>? callback)
    {
        onInterstitialAdAdBack = callback;
        if (mediation.IsReady(AdKind.Interstitial, InterstitialAdUnitId)) mediation.Show(AdKind.Interstitial, InterstitialAdUnitId);
    }

    /// <summary>Answers the pending rewarded callback once; a second answer reaches nobody.</summary>
    public void RewardAdBack(bool result)
    {
        var callback = onRewardAdBack;
        // Cleared first, so a request made from inside the callback keeps its own.
        onRewardAdBack = null;
        Answer(callback, result);
    }

    public void InterstitialAdBack(bool result)
    {
        var callback = onInterstitialAdAdBack;
        onInterstitialAdAdBack = null;
        Answer(callback, result);
    }

    private static void Answer(Action<bool>? callback, bool result)
    {
        if (callback == null) return;
        try
        {
            callback(result);
        }
        catch (Exception e)
        {
            Log.Exception(e, "advert callback");
            Singleton<CrashlyticsMgr>.GetInstance().LogException(e);
        }
    }

    // A rewarded request that gave up keeps no callback: an advert loading later can't grant it.
    private void OnWaitTimedOut()
    {
        if (!rewardedWaiting) return;
        rewardedWaiting = false;
        onRewardAdBack = null;
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        rewardedRetryAttempt = 0;
        Log.Info("激励视频加载完成: " + adUnitId);
        // Only a wait for a rewarded request shows the advert; the table loader's wait is left alone.
        if (!rewardedWaiting || !PageMgr.isPageVisible<UIWaitAd>()) return;
        rewardedWaiting = false;
        PageMgr.ClosePage<UIWaitAd>();
        if (mediation.IsReady(AdKind.Rewarded, RewardedAdUnitId)) mediation.Show(AdKind.Rewarded, RewardedAdUnitId);
    }

    private void OnRewardedAdFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        rewardedRetryAttempt++;
        Log.Info("激励视频加载失败: " + errorInfo.Code + errorInfo.LoadFailureDetail + errorInfo.Message);
        RetryAfter(rewardedRetryAttempt, LoadRewardedAd);
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Info("激励视频无法显示: " + errorInfo.Code);
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) => Log.Info("播放激励视频中");

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("点击激励视频");

    private void OnRewardedAdDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("激励视频关闭");
        RewardAdBack(false);
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("激励视频播放完成 获得奖励");
        RewardAdBack(true);
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        retryAttempt = 0;
        Log.Info("插屏加载完成: " + adUnitId);
    }

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        retryAttempt++;
        Log.Info("插屏加载失败: " + errorInfo.Code + errorInfo.LoadFailureDetail + errorInfo.Message);
        RetryAfter(retryAttempt, LoadInterstitial);
    }

    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        Log.Info("播放插屏无法显示: " + errorInfo.Code);
        LoadInterstitial();
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo) => Log.Info("播放插屏中");

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("点击插屏");

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("插屏关闭");
        InterstitialAdBack(true);
        LoadInterstitial();
    }

    private void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("广告收入");
        Log.Info("收入:" + adInfo.Revenue.ToString(CultureInfo.InvariantCulture) + " countryCode = " + mediation.CountryCode
            + "  networkName = " + adInfo.NetworkName + " adUnitIdentifier = " + adInfo.AdUnitIdentifier + " placement = " + adInfo.Placement
            + (adInfo.IsSimulated ? " (simulated)" : ""));
        GameEvents.Events.DispatchEvnet(nameof(GameEventType.Event_RevenuePaid), adUnitId, adInfo);
    }

    /// <summary>Seconds before the next load after <paramref name="attempt"/> failures in a row: 2^min(6, attempt).</summary>
    public static double RetryDelay(int attempt) => Math.Pow(2, Math.Min(MaxRetryExponent, attempt));

    // Not bound to an object, and a later success does not cancel it.
    private static void RetryAfter(int attempt, Action load) =>
        Observable.Timer(TimeSpan.FromSeconds(RetryDelay(attempt))).Subscribe(_ => load());
}
