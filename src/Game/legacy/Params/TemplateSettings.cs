namespace Game;

/// <summary>
/// Names of the settings that hold the template's service identifiers (settings file or
/// GAME_SETTING_ variables). They have no built-in values: unset, each reads as empty. Values are
/// deployment data and never go to a log.
/// </summary>
public static class TemplateSettings
{
    /// <summary>The analytics application id (32 upper-case hexadecimal characters).</summary>
    public const string AnalyticsAppId = "legacy.td_app_id";
    /// <summary>The distribution channel name.</summary>
    public const string AnalyticsChannelId = "legacy.td_channel_id";
    /// <summary>The fully qualified name of the Java class bridging to the ad network.</summary>
    public const string AdsClassName = "legacy.csj_ads_class_name";
    // The ad network's application (7 digits), rewarded-video and full-screen (9 digits each) ids.
    public const string AdsAppIdAndroid = "legacy.csj_app_id_android";
    public const string AdsRewardIdAndroid = "legacy.csj_reward_id_android";
    public const string AdsFullScreenIdAndroid = "legacy.csj_fullscreen_id_android";
    public const string AdsAppIdIos = "legacy.csj_app_id_ios";
    public const string AdsRewardIdIos = "legacy.csj_reward_id_ios";
    public const string AdsFullScreenIdIos = "legacy.csj_fullscreen_id_ios";

    /// <summary>The setting's value in the running app, trimmed; empty without an app or a value.</summary>
    public static string Get(string key) => Services.PlatformServices.Current?.Settings.Get(key, "").Trim() ?? "";
}
