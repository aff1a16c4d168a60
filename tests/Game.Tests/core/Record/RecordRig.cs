using Engine;
using Game.Services;
using Tovel.Common;

namespace Game.Tests.core.Record;

/// <summary>
/// An app on a manual clock with a preference store in a fresh temp folder, and the process-wide
/// state the record touches put back to a process start (and again on dispose).
/// </summary>
public sealed class RecordRig : IDisposable
{
    /// <summary>2025-03-04 05:06:07 UTC; the clock's zone is UTC, so local and UTC agree.</summary>
    public static readonly DateTime Start = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    public RecordRig()
    {
        ResetStatics();
        Folder = Path.Combine(Path.GetTempPath(), "record-tests-" + Guid.NewGuid().ToString("N"));
        App = new App(EngineClock.Manual(Start));
        Store = new PrefsStore(Folder, App);
        App.SetService(Store);
        App.SetService<IDeviceLocale>(new FixedDeviceLocale(40, "CN"));
        // A device where crash reporting is ready, so the record's keys and lines reach it.
        Services = PlatformServices.Install(App, GameSettings.FromValues([]));
        Singleton<CrashlyticsMgr>.GetInstance().InitFinish();
    }

    public PlatformServices Services { get; }
    public LocalCrashReports Crash => (LocalCrashReports)Services.Crash;
    public LocalAnalytics Analytics => (LocalAnalytics)Services.Analytics;

    public App App { get; }
    public EngineClock Clock => App.Clock;
    public PrefsStore Store { get; private set; }
    public string Folder { get; }

    /// <summary>A record as the root object makes it: published, so it decides the game language.</summary>
    public PlayerData Live(PlayerData? record = null, int? language = null)
    {
        record ??= new PlayerData();
        if (language is { } lang) record.curLanguage = lang;
        Global.gPlayerData = record;
        return record;
    }

    /// <summary>Closes the store and opens the folder again, as a restart would.</summary>
    public void Restart()
    {
        Store.Dispose();
        Store = new PrefsStore(Folder, App);
        App.SetService(Store);
    }

    public void Dispose()
    {
        App.Dispose();
        ResetStatics();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private static void ResetStatics()
    {
        GameReset.All();
        // Pages the record opens have no layout files yet: an empty object stands for each.
        PageMgr.UseLayoutLoader(static path => new GameObject(path[(path.LastIndexOf('/') + 1)..]));
    }
}
