/*
 * Holds one read-only set of service identifiers, which SDKParamConfig fills from the settings and
 * stores as row "1".
 */
namespace Config;

/// <summary>The template's service identifiers: analytics application and channel, the ad network's bridge class and ids per platform.</summary>
public sealed class SDKParamCell
{
    /// <summary>
    /// All nine arguments are strings passed by position from SDKParamConfig.FromSettings, so the
    /// compiler can't catch a swapped pair: a change of order here must be made there too.
    /// </summary>
    public SDKParamCell(string TD_appId, string TD_channelId, string CSJ_AdsClassName,
        string CSJ_AppIDAndroid, string CSJ_RewardIDAndroid, string CSJ_FullScreenIDAndroid,
        string CSJ_AppIDIOS, string CSJ_RewardIDIOS, string CSJ_FullScreenIDIOS)
    {
        // Parameters share the properties' names; without "this." the parameter would be assigned
        // to itself and the property left null.
        this.TD_appId = TD_appId;
        this.TD_channelId = TD_channelId;
        this.CSJ_AdsClassName = CSJ_AdsClassName;
        this.CSJ_AppIDAndroid = CSJ_AppIDAndroid;
        this.CSJ_RewardIDAndroid = CSJ_RewardIDAndroid;
        this.CSJ_FullScreenIDAndroid = CSJ_FullScreenIDAndroid;
        this.CSJ_AppIDIOS = CSJ_AppIDIOS;
        this.CSJ_RewardIDIOS = CSJ_RewardIDIOS;
        this.CSJ_FullScreenIDIOS = CSJ_FullScreenIDIOS;
    }

    public string TD_appId { get; }
    public string TD_channelId { get; }
    public string CSJ_AdsClassName { get; }
    public string CSJ_AppIDAndroid { get; }
    public string CSJ_RewardIDAndroid { get; }
    public string CSJ_FullScreenIDAndroid { get; }
    public string CSJ_AppIDIOS { get; }
    public string CSJ_RewardIDIOS { get; }
    public string CSJ_FullScreenIDIOS { get; }
}
