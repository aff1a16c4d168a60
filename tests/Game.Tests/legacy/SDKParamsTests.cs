/*
 * Follows the identifiers along their whole path: PlatformServices.Install supplies the settings,
 * SDKParamConfig offers them as a row, and SDKParams copies that row into its fields. The row and
 * the holder outlive a single test, so Forget drops both before and after each one. For the same
 * reason each test installs its settings before it first asks for the row or the holder.
 */
using Config;
using Engine;
using Game.Services;
using Tovel.Common;

namespace Game.Tests.legacy;

/// <summary>The template's service identifiers come from the settings, into the row and the holder, and stay out of the log.</summary>
public sealed class SDKParamsTests : IDisposable
{
    /// <summary>
    /// Ties each setting key to a sample value and to the two places where it must appear. A new
    /// identifier needs one entry here, and the tests that loop over the table then cover it.
    /// </summary>
    private static readonly (string Key, string Value, Func<SDKParamCell, string> Column, Func<SDKParams, string> Field)[] Identifiers =
    [
        (TemplateSettings.AnalyticsAppId, "0123456789ABCDEF0123456789ABCDEF", c => c.TD_appId, p => p.TD_appId),
        (TemplateSettings.AnalyticsChannelId, "desktop-test", c => c.TD_channelId, p => p.TD_channelId),
        (TemplateSettings.AdsClassName, "org.example.ads.Bridge", c => c.CSJ_AdsClassName, p => p.CSJ_AdsClassName),
        (TemplateSettings.AdsAppIdAndroid, "5012345", c => c.CSJ_AppIDAndroid, p => p.CSJ_AppIDAndroid),
        (TemplateSettings.AdsRewardIdAndroid, "912345671", c => c.CSJ_RewardIDAndroid, p => p.CSJ_RewardIDAndroid),
        (TemplateSettings.AdsFullScreenIdAndroid, "912345672", c => c.CSJ_FullScreenIDAndroid, p => p.CSJ_FullScreenIDAndroid),
        (TemplateSettings.AdsAppIdIos, "5054321", c => c.CSJ_AppIDIOS, p => p.CSJ_AppIDIOS),
        (TemplateSettings.AdsRewardIdIos, "954321671", c => c.CSJ_RewardIDIOS, p => p.CSJ_RewardIDIOS),
        (TemplateSettings.AdsFullScreenIdIos, "954321672", c => c.CSJ_FullScreenIDIOS, p => p.CSJ_FullScreenIDIOS),
    ];

    private readonly App app = new(EngineClock.Manual(new DateTime(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc)));

    /// <summary>
    /// Runs after the App has been created by its field initializer, and clears what an earlier
    /// test may have left behind.
    /// </summary>
    public SDKParamsTests() => Forget();

    public void Dispose()
    {
        Forget();
        app.Dispose();
    }

    private static void Forget()
    {
        SDKParamConfig.Reset();
        Singleton<SDKParams>.DestroyInstance();
    }

    [Fact]
    public void EveryIdentifierComesFromItsSettingAndNeverReachesTheLog()
    {
        // The values are wrapped in spaces but expected back without them, so they must be trimmed
        // on the way to the row.
        PlatformServices.Install(app, GameSettings.FromValues(Identifiers.Select(i => new KeyValuePair<string, string>(i.Key, " " + i.Value + " "))));
        using var log = new LogCapture();

        var row = SDKParamConfig.getInstace().getCell(1)!;
        var holder = SDKParams.GetInstance();

        Assert.True(holder.isInit);
        Assert.Same(holder, Singleton<SDKParams>.GetInstance());
        foreach (var id in Identifiers)
        {
            Assert.Equal(id.Value, id.Column(row));
            Assert.Equal(id.Value, id.Field(holder));
        }
        // Looks for every sample value in every captured line, whatever its level, so even a debug
        // message with an identifier fails.
        Assert.All(log.All, line => Assert.DoesNotContain(Identifiers, id => line.Contains(id.Value)));
    }

    [Fact]
    public void UnsetIdentifiersReadAsEmpty()
    {
        PlatformServices.Install(app, GameSettings.FromValues([]));

        var row = SDKParamConfig.getInstace().getCell("1")!;
        var holder = SDKParams.GetInstance();

        foreach (var id in Identifiers)
        {
            // A missing setting must give an empty string, not null, in the row and in the holder.
            Assert.Equal("", id.Column(row));
            Assert.Equal("", id.Field(holder));
        }
    }

    [Fact]
    public void InitCopiesTheRowOnlyOnce()
    {
        PlatformServices.Install(app, GameSettings.FromValues([new(TemplateSettings.AnalyticsChannelId, "first")]));
        var holder = SDKParams.GetInstance();
        // A value changed by hand marks the holder: a second copy from the row would bring back
        // "first".
        holder.TD_channelId = "changed";

        holder.Init();

        Assert.Equal("changed", holder.TD_channelId);
    }
}
