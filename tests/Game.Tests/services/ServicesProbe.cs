using Game.Services;
using Tovel.Common;

namespace Game.Tests.services;

/// <summary>What the running app's desktop services have received, for tests of the code that reports to them.</summary>
public static class ServicesProbe
{
    /// <summary>Installs the services on the running app (if nobody did) with crash reporting ready, as on a device with the store app.</summary>
    public static void CrashReady()
    {
        _ = PlatformServices.Require;
        Singleton<CrashlyticsMgr>.GetInstance().InitFinish();
    }

    public static LocalCrashReports Crash => (LocalCrashReports)PlatformServices.Require.Crash;

    public static IReadOnlyDictionary<string, string> CrashKeys => Crash.CustomKeys;

    public static IReadOnlyList<string> CrashMessages => Crash.ExceptionMessages;

    /// <summary>Attribution names sent so far, then those still queued, in order.</summary>
    public static List<string> AttributionNames =>
        [.. ((LocalAttribution)PlatformServices.Require.Attribution).SentNames, .. ThirdPartEventTool.EventQueue];

    /// <summary>Names of the analytics events logged so far.</summary>
    public static List<string> AnalyticsEvents(string folder) =>
        Engine.JsonLinesLog.ReadAll(Path.Combine(folder, PlatformServices.AnalyticsLogName))
            .Where(r => (string?)r["kind"] == "track").Select(r => (string)r["name"]!).ToList();
}
