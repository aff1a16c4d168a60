/*
 * Keeps the service identifiers in plain fields, filled in two passes. The constructor copies them
 * from the settings, so each has a value from the start; Init then replaces them with row 1 of the
 * parameter table. The isInit flag lets only the first Init call do this, so a value assigned to a
 * field afterwards is not overwritten by a later call.
 */
using Config;
using Tovel.Common;

/// <summary>
/// The template's service identifiers as fields. Each starts at its setting's value and is filled
/// from the service-parameter row once, when the singleton is made.
/// </summary>
public sealed class SDKParams : ISingleton
{
    public bool isInit;
    public string TD_appId;
    public string TD_channelId;
    public string CSJ_AdsClassName;
    public string CSJ_AppIDAndroid;
    public string CSJ_RewardIDAndroid;
    public string CSJ_FullScreenIDAndroid;
    public string CSJ_AppIDIOS;
    public string CSJ_RewardIDIOS;
    public string CSJ_FullScreenIDIOS;

    public SDKParams()
    {
        var d = SDKParamConfig.FromSettings();
        TD_appId = d.TD_appId;
        TD_channelId = d.TD_channelId;
        CSJ_AdsClassName = d.CSJ_AdsClassName;
        CSJ_AppIDAndroid = d.CSJ_AppIDAndroid;
        CSJ_RewardIDAndroid = d.CSJ_RewardIDAndroid;
        CSJ_FullScreenIDAndroid = d.CSJ_FullScreenIDAndroid;
        CSJ_AppIDIOS = d.CSJ_AppIDIOS;
        CSJ_RewardIDIOS = d.CSJ_RewardIDIOS;
        CSJ_FullScreenIDIOS = d.CSJ_FullScreenIDIOS;
    }

    public static SDKParams GetInstance() => Singleton<SDKParams>.GetInstance();

    public void Init()
    {
        if (isInit) return;
        // Set before the lookup, so a missing row is not looked up again and the constructor's
        // values stay.
        isInit = true;
        var row = SDKParamConfig.getInstace().getCell(1);
        if (row == null) return;
        // The row replaces the identifiers as a set: an empty cell also overwrites the value from
        // the settings.
        TD_appId = row.TD_appId;
        TD_channelId = row.TD_channelId;
        CSJ_AdsClassName = row.CSJ_AdsClassName;
        CSJ_AppIDAndroid = row.CSJ_AppIDAndroid;
        CSJ_RewardIDAndroid = row.CSJ_RewardIDAndroid;
        CSJ_FullScreenIDAndroid = row.CSJ_FullScreenIDAndroid;
        CSJ_AppIDIOS = row.CSJ_AppIDIOS;
        CSJ_RewardIDIOS = row.CSJ_RewardIDIOS;
        CSJ_FullScreenIDIOS = row.CSJ_FullScreenIDIOS;
    }
}
