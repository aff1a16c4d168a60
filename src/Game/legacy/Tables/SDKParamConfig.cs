using Game;

namespace Config;

/// <summary>
/// The template's one row "1" of service identifiers. The identifiers belong to the deployment,
/// so the row is built from the settings (<see cref="TemplateSettings"/>) when the table is first used.
/// </summary>
public sealed class SDKParamConfig : TemplateTable<SDKParamConfig, SDKParamCell>
{
    public SDKParamConfig() : base(1) { }

    protected override void AddRows(Dictionary<string, SDKParamCell> all)
    {
        all.Add("1", FromSettings());
    }

    internal static SDKParamCell FromSettings() => new(
        TemplateSettings.Get(TemplateSettings.AnalyticsAppId),
        TemplateSettings.Get(TemplateSettings.AnalyticsChannelId),
        TemplateSettings.Get(TemplateSettings.AdsClassName),
        TemplateSettings.Get(TemplateSettings.AdsAppIdAndroid),
        TemplateSettings.Get(TemplateSettings.AdsRewardIdAndroid),
        TemplateSettings.Get(TemplateSettings.AdsFullScreenIdAndroid),
        TemplateSettings.Get(TemplateSettings.AdsAppIdIos),
        TemplateSettings.Get(TemplateSettings.AdsRewardIdIos),
        TemplateSettings.Get(TemplateSettings.AdsFullScreenIdIos));
}
