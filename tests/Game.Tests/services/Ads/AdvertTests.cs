/*
 * Drives ThirdPartMgr's advert requests through MaxADMgr and a simulated mediation, with time
 * moved by hand through the rig. A test first calls Rig() with its fill, load and initialisation
 * settings, then normally StartAds(), and only then requests adverts. Outcomes are read from the
 * callbacks, the wait page, the advert overlay, the toasts and the retry counters. Times are game
 * seconds, so checks just before and at a limit, such as 4.9 and 5, are exact.
 */
using Engine;
using Game.Services;
using Tovel.Common;

namespace Game.Tests.services.Ads;

/// <summary>Rewarded and interstitial adverts over the simulated mediation, on the fake clock.</summary>
public sealed class AdvertTests : IDisposable
{
    /// <summary>
    /// Set by Rig(), which each test calls before anything else; the helpers below rely on it.
    /// </summary>
    private ServicesRig rig = null!;
    private readonly List<bool> results = new();

    /// <summary>
    /// The defaults give an advert for each load with no delay, so after StartAds() both kinds can
    /// be shown. Pass fill "off" to make loads fail, or a load time to make a request wait.
    /// </summary>
    private ServicesRig Rig(string fill = "on", string load = "0", string init = "0", string rewardedSeconds = "3")
    {
        rig = new ServicesRig(
        [
            new(ServiceSettings.AdsFill, fill),
            new(ServiceSettings.AdsLoadSeconds, load),
            new(ServiceSettings.AdsInitSeconds, init),
            new(ServiceSettings.AdsRewardedSeconds, rewardedSeconds),
            new(ServiceSettings.AdsInterstitialSeconds, "2"),
        ]);
        return rig;
    }

    public void Dispose() => rig?.Dispose();

    private static MaxADMgr Max => Singleton<MaxADMgr>.GetInstance();

    private static bool WaitPageUp => PageMgr.isPageVisible<UIWaitAd>();

    private static bool OverlayUp => PageMgr.isPageVisible<UISimulatedAd>();

    /// <summary>
    /// The four steps let a zero-second initialisation and the loads that follow it finish before
    /// the test goes on.
    /// </summary>
    private void StartAds()
    {
        ServicesRig.InitAds();
        rig.Run(4 * ServicesRig.Step);
    }

    private void RequestRewarded() => ThirdPartMgr.ShowRewardedAd(VideoEventType.getanswer_video, results.Add);

    private static void CloseOverlay() => ServicesRig.CloseSimulatedAd();

    // The toast of "AD_Fail" in Simplified Chinese, the rig's device language.
    private const string AdFail = "广告缓存中，请稍后再试";

    /// <summary>Toasts showing the text now (each lasts 2.7 s).</summary>
    private static int Toasts(string text) =>
        UIRoot.Instance.promptRoot!.GameObject.GetComponentsInChildren<Engine.UI.Label>().Count(l => l.Text == text);

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    [InlineData(7.5f, true)]
    public void InterstitialsAreSpacedByFiveSecondsOfGameTime(float gap, bool secondPasses)
    {
        Rig();
        // Raises the limit on a single frame's time so that Frame(gap) can advance the whole gap,
        // up to 7.5 s, at once.
        rig.App.Clock.MaxDelta = 100;
        StartAds();
        rig.RunTo(5);
        Action<bool> first = _ => { }, second = _ => { };
        ThirdPartMgr.ShowInterstitialAd(first);
        Assert.Same(first, Max.onInterstitialAdAdBack);

        rig.App.Frame(gap);
        ThirdPartMgr.ShowInterstitialAd(second);

        // The stored callback shows whether the second call got through: a dropped call leaves the
        // first one in place. A gap of exactly 5 s passes.
        Assert.Same(secondPasses ? second : first, Max.onInterstitialAdAdBack);
    }

    [Fact]
    public void AnInterstitialInTheFirstFiveSecondsIsDropped()
    {
        Rig();
        StartAds();
        // Pacing counts from the start of game time too, so a first call at 4.9 s is dropped
        // before its callback is stored.
        rig.RunTo(4.9);
        ThirdPartMgr.ShowInterstitialAd(_ => { });

        Assert.Null(Max.onInterstitialAdAdBack);
        Assert.False(OverlayUp);
    }

    /// <summary>
    /// The call at 6 s shows nothing but stores its callback and restarts the five seconds. A call
    /// at 10.5 s is therefore dropped, and one at 11 s is accepted.
    /// </summary>
    [Fact]
    public void AnInterstitialCallThatFindsNothingReadyStillRestartsThePacing()
    {
        Rig(fill: "off");
        StartAds();
        rig.RunTo(6);
        Action<bool> unready = _ => { }, early = _ => { }, later = _ => { };
        ThirdPartMgr.ShowInterstitialAd(unready);
        Assert.False(OverlayUp);
        Assert.Same(unready, Max.onInterstitialAdAdBack);

        rig.RunTo(6 + 4.5);
        ThirdPartMgr.ShowInterstitialAd(early);
        Assert.Same(unready, Max.onInterstitialAdAdBack);

        rig.RunTo(6 + 5);
        ThirdPartMgr.ShowInterstitialAd(later);
        Assert.Same(later, Max.onInterstitialAdAdBack);
    }

    [Fact]
    public void AShownInterstitialAnswersTrueWhenItClosesAndIsLoadedAgain()
    {
        Rig();
        StartAds();
        rig.RunTo(5);
        ThirdPartMgr.ShowInterstitialAd(results.Add);
        Assert.True(OverlayUp);

        CloseOverlay();
        // Closing starts the next load, which needs a few steps to be ready.
        rig.Run(4 * ServicesRig.Step);

        Assert.Equal([true], results);
        Assert.True(rig.Ads.IsReady(AdKind.Interstitial, Max.InterstitialAdUnitId));
    }

    [Fact]
    public void FailedRewardedLoadsAreRetriedAfterDoublingDelaysUpToSixtyFourSeconds()
    {
        Rig(fill: "off");
        var loads = new List<double>();
        var failures = new List<double>();
        // Subscribed before StartAds() so that the very first load and failure are recorded; the
        // index pairing below depends on it.
        rig.Ads.LoadStarted += (kind, _) => { if (kind == AdKind.Rewarded) loads.Add(rig.Time); };
        rig.Ads.Events(AdKind.Rewarded).OnAdLoadFailedEvent += (_, _) => failures.Add(rig.Time);
        StartAds();

        rig.Run(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);

        // loads[0] is the initial load, so the retry caused by failures[i] is loads[i + 1].
        // Rounding removes the small error of summed frame times.
        var delays = Enumerable.Range(0, 7).Select(i => loads[i + 1] - failures[i]).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], delays.Select(d => Math.Round(d, 3)));
        // The counter goes on rising after the delay has reached its 64 s ceiling.
        Assert.Equal(failures.Count, Max.rewardedRetryAttempt);
    }

    [Fact]
    public void ALoadThatSucceedsStartsTheRetryDelaysAgainAtTwoSeconds()
    {
        Rig(fill: "off");
        var loads = new List<double>();
        var failures = new List<double>();
        rig.Ads.LoadStarted += (kind, _) => { if (kind == AdKind.Rewarded) loads.Add(rig.Time); };
        rig.Ads.Events(AdKind.Rewarded).OnAdLoadFailedEvent += (_, _) => failures.Add(rig.Time);
        StartAds();
        // Loads fail at about 0, 2 and 6 s, which makes three failures by 7 s. The next retry is
        // due 8 s after the third, and by then adverts are available.
        rig.Run(2 + 4 + 1);
        Assert.Equal(3, failures.Count);
        rig.Ads.FillRatio = 1;
        rig.Run(8 + 1);
        Assert.Equal(0, Max.rewardedRetryAttempt);

        // Watch it, close it: the load after the close fails and is retried 2 s later.
        rig.Ads.FillRatio = 0;
        // The advert loaded earlier is still shown; a fill ratio of 0 affects only later loads.
        RequestRewarded();
        rig.Run(3.5);
        int before = failures.Count;
        CloseOverlay();
        rig.Run(2.5);

        // One failure comes from the load after the close and one from its retry 2 s later. The
        // following retry would wait 4 s, beyond the 2.5 s run here.
        Assert.Equal(before + 2, failures.Count);
        Assert.Equal(2, Math.Round(loads[^1] - failures[before], 3));
        Assert.Equal(2, Max.rewardedRetryAttempt);
    }

    [Fact]
    public void WithNoAdvertTheWaitPageGivesUpAfterFiveSecondsWithAdFailAndNoCallback()
    {
        Rig(fill: "off");
        StartAds();
        double asked = rig.Time;
        RequestRewarded();
        Assert.True(WaitPageUp);

        rig.RunTo(asked + 4.9);
        Assert.True(WaitPageUp);
        Assert.Equal(0, Toasts(AdFail));

        rig.RunTo(asked + 5);
        Assert.False(WaitPageUp);
        Assert.Equal(1, Toasts(AdFail));
        // Giving up doesn't call back with false: the callback is dropped and cleared, so a caller
        // hears nothing from this request.
        Assert.Empty(results);
        Assert.Null(Max.onRewardAdBack);
    }

    [Fact]
    public void AnAdvertThatLoadsAfterTheWaitGaveUpShowsNothingAndGrantsNothing()
    {
        Rig(fill: "off");
        StartAds();
        RequestRewarded();
        rig.Run(5.5);
        rig.Ads.FillRatio = 1;

        // Seventy seconds exceeds the longest retry delay of 64 s, so at least one load happens
        // with adverts available.
        rig.Run(70);

        Assert.True(rig.Ads.IsReady(AdKind.Rewarded, Max.RewardedAdUnitId));
        Assert.False(OverlayUp);
        Assert.Empty(results);

        // It stays ready for the next request, which shows it at once.
        RequestRewarded();
        Assert.True(OverlayUp);
        Assert.False(WaitPageUp);
    }

    [Fact]
    public void AnAdvertLoadingTwoSecondsIntoTheWaitClosesThePageAndShowsAtOnce()
    {
        Rig(load: "2");
        StartAds();
        double asked = rig.Time;
        RequestRewarded();
        Assert.True(WaitPageUp);

        // The load takes 2 s and began during StartAds(), so it ends between these two checks.
        rig.RunTo(asked + 1.9);
        Assert.True(WaitPageUp);
        Assert.False(OverlayUp);

        rig.RunTo(asked + 2.05);
        Assert.False(WaitPageUp);
        Assert.True(OverlayUp);

        // Passing the five-second mark of the wait shows that its timeout no longer fires once the
        // advert has taken over.
        rig.RunTo(asked + 6);
        Assert.Equal(0, Toasts(AdFail));
        rig.RunTo(asked + 8);
        // CloseOverlay() isn't called here; the callback has still answered by this point.
        Assert.Equal([true], results);
    }

    /// <summary>
    /// The simulated advert lasts 3 s. Closing it after 1 s still calls back, once and with false,
    /// but PlayVideoComplete fires only for an earned reward.
    /// </summary>
    [Theory]
    [InlineData(3.1, true)]
    [InlineData(1.0, false)]
    public void WatchingToTheEndGrantsOnceAndClosingEarlyGrantsNothing(double watched, bool earned)
    {
        Rig(rewardedSeconds: "3");
        StartAds();
        int completes = 0;
        GameEvents.uiEvent.PlayVideoComplete = () => completes++;
        RequestRewarded();
        Assert.True(OverlayUp);

        rig.Run(watched);
        CloseOverlay();
        rig.Run(1);

        Assert.Equal([earned], results);
        Assert.Equal(earned ? 1 : 0, completes);
        Assert.Equal(VideoEventType.getanswer_video, ThirdPartMgr.VideoEventType);
    }

    [Fact]
    public void ASecondRequestWhileWaitingReplacesTheFirstAndKeepsTheFirstTimeout()
    {
        Rig(fill: "off");
        StartAds();
        var first = new List<bool>();
        var second = new List<bool>();
        double asked = rig.Time;
        ThirdPartMgr.ShowRewardedAd(VideoEventType.freestamina_video, first.Add);
        rig.Run(2);
        ThirdPartMgr.ShowRewardedAd(VideoEventType.offline_video, second.Add);
        Assert.True(WaitPageUp);

        // The limit runs from the first request: had the second restarted it at 2 s, the page
        // would stay up until asked + 7.
        rig.RunTo(asked + 5);
        Assert.False(WaitPageUp);
        Assert.Equal(1, Toasts(AdFail));

        rig.Ads.FillRatio = 1;
        rig.Run(70);
        ThirdPartMgr.ShowRewardedAd(VideoEventType.offline_video, second.Add);
        rig.Run(3.5);
        CloseOverlay();

        // The first callback is never called, and the single true in second comes from the third
        // request, not from the one that timed out.
        Assert.Empty(first);
        Assert.Equal([true], second);
        Assert.Equal(VideoEventType.offline_video, ThirdPartMgr.VideoEventType);
    }

    [Fact]
    public void TheTableLoadersWaitPageNeverShowsAnAdvertByItself()
    {
        Rig(load: "1");
        StartAds();
        // Opens the page directly, with no rewarded request behind it. The advert becomes ready
        // after 1 s, yet nothing is shown because nobody asked for one.
        PageMgr.ShowPage<UIWaitAd>();

        rig.Run(1.5);

        Assert.True(rig.Ads.IsReady(AdKind.Rewarded, Max.RewardedAdUnitId));
        Assert.True(WaitPageUp);
        Assert.False(OverlayUp);
    }

    [Fact]
    public void HandlersAreRegisteredOnceWhenInitialisationCompletesTwice()
    {
        Rig(fill: "off", init: "0.5");
        int completions = 0;
        rig.Ads.SdkInitialized += () => completions++;
        ServicesRig.InitAds();
        rig.Run(0.25);
        // Called while the first initialisation is still pending, so both complete, at about 0.5
        // and 0.75 s.
        ServicesRig.InitAds();
        rig.Run(0.5);
        Assert.Equal(2, completions);

        // A handler registered twice would count one failed load twice. The run ends before the
        // first 2 s retry, so 1 is the expected count for each kind.
        Assert.Equal(1, Max.rewardedRetryAttempt);
        Assert.Equal(1, Max.retryAttempt);
        Assert.Equal(1, rig.Logs.All.Count(l => l.StartsWith("激励视频加载失败: ", StringComparison.Ordinal)));

        // Once it is up, a new user id changes nothing.
        ServicesRig.InitAds();
        rig.Run(1);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void AnExceptionInsideAnAdvertCallbackIsReportedAndTheAdvertIsLoadedAgain()
    {
        Rig();
        Singleton<CrashlyticsMgr>.GetInstance().InitFinish();
        StartAds();
        ThirdPartMgr.ShowRewardedAd(VideoEventType.getanswer_video, _ => throw new InvalidOperationException("grant failed"));
        rig.Run(0.5);

        CloseOverlay();
        // The reload must still happen after the callback throws, or no further advert would be
        // ready.
        rig.Run(4 * ServicesRig.Step);

        Assert.Contains("InvalidOperationException: grant failed", rig.Crash.Exceptions);
        Assert.True(rig.Ads.IsReady(AdKind.Rewarded, Max.RewardedAdUnitId));
    }
}
