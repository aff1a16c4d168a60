using Engine;
using Tools;

namespace Game.Services;

/// <summary>
/// The platform services of one App, as the desktop provides them: simulated advert mediation,
/// local JSON-lines logs for analytics, attribution and crash reports, the app-services check,
/// the device and the settings they all read. Installed once per App (on first use if nobody did).
/// </summary>
public sealed class PlatformServices : IDisposable
{
    public const string AnalyticsLogName = "analytics.jsonl";
    public const string AttributionLogName = "attribution.jsonl";
    public const string CrashLogName = "crash.jsonl";

    private PlatformServices(App app, GameSettings settings, DataFolder? folder)
    {
        App = app;
        Settings = settings;
        Folder = folder;
        Device = new DeviceInfo(settings, folder);
        var ads = new SimulatedAdMediation(settings, StorageTool.CountryCode());
        SimulatedAds = ads;
        Ads = ads;
        Analytics = new LocalAnalytics(new ServiceEventLog(folder, AnalyticsLogName, app.Clock), folder);
        Attribution = new LocalAttribution(new ServiceEventLog(folder, AttributionLogName, app.Clock), folder);
        var crash = new LocalCrashReports(new ServiceEventLog(folder, CrashLogName, app.Clock));
        Crash = crash;
        AppServices = new LocalAppServices(folder);
    }

    public App App { get; }
    public GameSettings Settings { get; }
    /// <summary>The data folder the logs go to; null when the App has none (nothing is written).</summary>
    public DataFolder? Folder { get; }
    public DeviceInfo Device { get; }

    public IAdMediation Ads { get; set; }
    /// <summary>The simulation behind <see cref="Ads"/> on a desktop.</summary>
    public SimulatedAdMediation SimulatedAds { get; }
    public IAnalyticsService Analytics { get; set; }
    public IAttributionService Attribution { get; set; }
    public ICrashReporter Crash { get; set; }
    public IAppServicesPlatform AppServices { get; set; }

    /// <summary>The services of the running App, installed now when nobody did; null without an App.</summary>
    public static PlatformServices? Current
    {
        get
        {
            var app = App.Current;
            if (app == null) return null;
            return app.GetService<PlatformServices>() ?? Install(app);
        }
    }

    public static PlatformServices Require => Current ?? throw new InvalidOperationException("no App is running");

    /// <summary>
    /// Sets the services up on <paramref name="app"/> (once; later calls give the same), with the
    /// App's settings and data folder unless others are given.
    /// </summary>
    public static PlatformServices Install(App app, GameSettings? settings = null, DataFolder? folder = null)
    {
        var existing = app.GetService<PlatformServices>();
        if (existing != null) return existing;
        settings ??= app.GetService<GameSettings>() ?? GameSettings.FromValues([]);
        folder ??= app.GetService<DataFolder>();
        var services = new PlatformServices(app, settings, folder);
        app.SetService(services);
        if (settings.GetBool(ServiceSettings.TestAdHook, false)) AdTestHook.Create();
        return services;
    }

    public void Dispose()
    {
        SimulatedAds.Dispose();
        (Analytics as IDisposable)?.Dispose();
        (Attribution as IDisposable)?.Dispose();
        (Crash as IDisposable)?.Dispose();
    }
}
