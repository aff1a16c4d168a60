namespace Game.Services;

/// <summary>
/// Names of the settings the platform services read (settings file or GAME_SETTING_ variables).
/// Secrets have no built-in value and are read only through <see cref="Engine.GameSettings.GetSecret"/>.
/// </summary>
public static class ServiceSettings
{
    // The device as the services see it.
    public const string DeviceUniqueId = "device.unique_id";
    public const string DeviceModel = "device.model";
    public const string DeviceInstaller = "device.installer";
    /// <summary>True when the platform's store app counts as installed (crash reporting needs it).</summary>
    public const string DeviceStoreApp = "device.store_app";
    public const string AppVersion = "app.version";
    /// <summary>The store application id, sent as gameID.</summary>
    public const string StoreAppId = "store.app_id";

    // Purchases and the addresses the game opens (http or https only).
    /// <summary>True: a buy button opens the labelled simulated purchase page instead of saying purchases are not available.</summary>
    public const string StoreSimulated = "store.simulated";
    /// <summary>The store's web page of the game; "{id}" in it is replaced by <see cref="StoreAppId"/>.</summary>
    public const string StorePageUrl = "store.page_url";
    public const string PrivacyUrl = "store.privacy_url";
    public const string TermsUrl = "store.terms_url";

    // Simulated advert mediation.
    public const string AdsRewardedUnit = "ads.rewarded_unit";
    public const string AdsInterstitialUnit = "ads.interstitial_unit";
    public const string AdsInitSeconds = "ads.init_seconds";
    public const string AdsLoadSeconds = "ads.load_seconds";
    /// <summary>"on", "off" or a fill ratio from 0 to 1.</summary>
    public const string AdsFill = "ads.fill";
    public const string AdsRewardedSeconds = "ads.rewarded_seconds";
    public const string AdsInterstitialSeconds = "ads.interstitial_seconds";
    public const string AdsCountry = "ads.country";
    public const string AdsSeed = "ads.seed";

    /// <summary>Scheme and host of the ad-revenue server ("https://host").</summary>
    public const string RevenueHost = "revenue.host";

    // Game server: base addresses end in "/corVantaAppIdiom/".
    public const string ServerWorldUrl = "server.world_url";
    public const string ServerChinaUrl = "server.cn_url";
    public const string ServerTestUrl = "server.test_url";
    public const string ServerTestChinaUrl = "server.test_cn_url";
    public const string ServerClearUrl = "server.clear_url";
    /// <summary>Secret: the 32-character signing constant shared with the server.</summary>
    public const string ServerSigningKey = "server.signing_key";

    /// <summary>Secret: the attribution service's developer key (the local stand-in never needs it).</summary>
    public const string AttributionDevKey = "attribution.dev_key";

    /// <summary>True shows the small rewarded-advert trigger used by automation scripts.</summary>
    public const string TestAdHook = "test.ad_hook";
}
