using System.Text;
using Engine;
using Game.Services;
using R3;
using Tools;
using Tovel.Common;

/// <summary>
/// The game's two advert calls, the placement of the last rewarded request, the 5 s pacing of
/// interstitials, and the ad-revenue reports (one record per revenue notification, and the id
/// binding retried every 5 s until it goes through).
/// </summary>
public sealed class ThirdPartMgr : ISingleton
{
    public const float InterstitialSpacing = 5f;
    public const float BindingRetrySeconds = 5f;

    /// <summary>Placement of the most recent rewarded request; never reset.</summary>
    public static VideoEventType VideoEventType = VideoEventType.video_name;

    /// <summary>Game seconds at which the last interstitial call passed the pacing test.</summary>
    public static float LastPlayInterstitialAdTime;

    private static readonly Dictionary<string, string> JsonHeaders = new(StringComparer.Ordinal) { ["Content-Type"] = "application/json" };

    private IDisposable? bindingRetry;

    /// <summary>The single instance (the same as <c>Singleton&lt;ThirdPartMgr&gt;.GetInstance()</c>).</summary>
    public static ThirdPartMgr GetInstance() => Singleton<ThirdPartMgr>.GetInstance();

    /// <summary>The ad-revenue host + "/tarnvik/ad_plat"; "" when no host is configured.</summary>
    public static string cfg_RevenuePaidUrl => Url("/tarnvik/ad_plat");

    /// <summary>The ad-revenue host + "/tarnvik/id_bind"; "" when no host is configured.</summary>
    public static string cfg_bindingRevenueUrl => Url("/tarnvik/id_bind");

    public void Init() => GameEvents.Events.RegistEvent<string, AdInfo>(nameof(GameEventType.Event_RevenuePaid), RevenuePaid);

    /// <summary>
    /// Asks for a rewarded advert: the callback hears true once when the reward is earned (then
    /// the watched-advert hook is raised) and false once when the advert closes without it.
    /// </summary>
    public static void ShowRewardedAd(VideoEventType placement, Action<bool>? callback)
    {
        VideoEventType = placement;
        Singleton<MaxADMgr>.GetInstance().ShowRewardedAd(result =>
        {
            callback?.Invoke(result);
            if (result) GameEvents.uiEvent.PlayVideoComplete?.Invoke();
        });
    }

    /// <summary>
    /// Shows an interstitial when one is ready, at most once per 5 s of game time; the stamp is
    /// taken before the service is asked, so a call that finds nothing ready still counts.
    /// </summary>
    public static void ShowInterstitialAd(Action<bool>? callback)
    {
        float now = (float)(App.Current?.Clock.Time ?? 0);
        if (now - LastPlayInterstitialAdTime < InterstitialSpacing) return;
        LastPlayInterstitialAdTime = now;
        Singleton<MaxADMgr>.GetInstance().ShowInterstitialAd(callback);
    }

    /// <summary>One record per revenue notification; a record that fails is not sent again.</summary>
    public void RevenuePaid(string adUnitId, AdInfo adInfo)
    {
        var services = PlatformServices.Current;
        string country = services?.Ads.CountryCode ?? "";
        var record = new AdRevenuePaid
        {
            vn_tarnvikUID = ThirdPartTA.Instance.GetDeviceId(),
            vn_firebaseUID = Global.FirebaseUID,
            vn_appsflyerUID = services?.Attribution.GetAttributionId(),
            vn_gameName = "idiom",
            vn_clientPlat = "android",
            vn_eventName = VideoEventType.ToString(),
            id = MD5Util.GetStringMD5(adUnitId),
            adunit_id = adUnitId,
            adgroup_type = "advanced_idiom",
            currency = country,
            country = country,
            app_version = services?.Device.AppVersion,
            publisher_revenue = adInfo.Revenue,
            network_name = adInfo.NetworkName,
            network_placement_id = adInfo.NetworkPlacement,
            viewTimes = 1,
        };
        string json = record.ToJson();
        Log.Info("SendRewardedAdRevenuePaid:" + json);
        HttpToolUniRX.Post(cfg_RevenuePaidUrl, Encoding.UTF8.GetBytes(json),
            static reply => Log.Info("HttpSuccessBackRewardedAdRevenuePaid " + HttpService.Excerpt(reply)),
            static error => Log.Info("HttpFailBackRewardedAdRevenuePaid " + error),
            JsonHeaders);
    }

    /// <summary>
    /// Sends the id binding with the ids of this moment; a failure tries again 5 s later, without
    /// limit. With no host configured it is not sent at all (one log line says so).
    /// </summary>
    public void BindingRewardedAdRevenuePaid()
    {
        var services = PlatformServices.Current;
        var binding = new BindingAdRevenuePaid
        {
            vn_tarnvikUID = ThirdPartTA.Instance.GetDeviceId(),
            vn_firebaseUID = Global.FirebaseUID,
            vn_appsflyerUID = services?.Attribution.GetAttributionId(),
            vn_gameName = "idiom",
            vn_clientPlat = "android",
        };
        string json = binding.ToJson();
        Log.Info("SendRewardedAdRevenuePaid:" + json);
        string url = cfg_bindingRevenueUrl;
        if (url.Length == 0)
        {
            Log.Warning($"HttpFailBackBindingRewardedAdRevenuePaid no ad-revenue host is configured (setting {ServiceSettings.RevenueHost}); the id binding is not sent");
            return;
        }
        HttpToolUniRX.Post(url, Encoding.UTF8.GetBytes(json),
            static reply => Log.Info("HttpSuccessBackBindingRewardedAdRevenuePaid " + HttpService.Excerpt(reply)),
            error =>
            {
                Log.Info("HttpFailBackBindingRewardedAdRevenuePaid " + error);
                bindingRetry?.Dispose();
                bindingRetry = Observable.Timer(TimeSpan.FromSeconds(BindingRetrySeconds)).Subscribe(_ => BindingRewardedAdRevenuePaid());
            },
            JsonHeaders);
    }

    private static string Url(string path)
    {
        string host = PlatformServices.Current?.Settings.Get(ServiceSettings.RevenueHost, "").Trim() ?? "";
        return host.Length == 0 ? "" : host.TrimEnd('/') + path;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        VideoEventType = VideoEventType.video_name;
        LastPlayInterstitialAdTime = 0;
    }
}
