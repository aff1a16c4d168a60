using System.Diagnostics;
using Engine;
using Game.Services;

namespace Game.Tests.services;

/// <summary>
/// An app on a manual clock with the engine's services in a fresh data folder and the platform
/// services installed from the given settings; every static the services touch is put back to a
/// process start, before and after.
/// </summary>
public sealed class ServicesRig : IDisposable
{
    /// <summary>2026-01-01 00:00:00 UTC (1767225600); the clock's zone is UTC.</summary>
    public static readonly DateTime Start = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A frame of 1/64 s: exact in binary, so timer due times land on frames.</summary>
    public const float Step = 1f / 64;

    public ServicesRig(IEnumerable<KeyValuePair<string, string>>? settings = null, DateTime? start = null)
    {
        Reset();
        Folder = Directory.CreateTempSubdirectory("services-test-").FullName;
        App = new App(EngineClock.Manual(start ?? Start));
        EngineServices.Install(App, new EngineSetup { Profile = Folder, FileLog = false });
        // A Simplified Chinese device in mainland China, whatever the machine running the tests says.
        App.SetService<IDeviceLocale>(new FixedDeviceLocale(40, "CN"));
        Settings = GameSettings.FromValues(settings ?? []);
        Services = PlatformServices.Install(App, Settings);
        Logs = new LogCapture();
    }

    public App App { get; }
    public string Folder { get; }
    public GameSettings Settings { get; }
    public PlatformServices Services { get; }
    public LogCapture Logs { get; }
    public SimulatedAdMediation Ads => Services.SimulatedAds;
    public LocalCrashReports Crash => (LocalCrashReports)Services.Crash;
    public LocalAnalytics Analytics => (LocalAnalytics)Services.Analytics;
    public LocalAttribution Attribution => (LocalAttribution)Services.Attribution;
    public double Time => App.Clock.Time;

    /// <summary>Runs frames of <see cref="Step"/> covering the game seconds.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds / Step);
        for (int i = 0; i < frames; i++) App.Frame(Step);
    }

    /// <summary>Runs frames until the game time reaches <paramref name="time"/>.</summary>
    public void RunTo(double time)
    {
        while (App.Clock.Time + Step / 2 < time) App.Frame(Step);
    }

    /// <summary>
    /// Waits (in real time, up to 10 s) for work another thread hands to the main thread, running
    /// zero-length frames so game time stands still, until the condition holds.
    /// </summary>
    public void PumpUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("waited 10 s for " + what);
            SpinWait.SpinUntil(() => App.MainThread.Pending > 0, 50);
            App.Frame(0);
        }
    }

    /// <summary>Taps the close button of the simulated advert on screen.</summary>
    public static void CloseSimulatedAd() =>
        PageMgr.GetPage<UISimulatedAd>()!.transform!.Find("btn_close")!.GameObject.GetComponent<Engine.UI.Button>()!.Click();

    /// <summary>The records of a local service log of the data folder.</summary>
    public List<System.Text.Json.Nodes.JsonObject> Records(string fileName) => JsonLinesLog.ReadAll(Path.Combine(Folder, fileName));

    /// <summary>What the start-up object's advert start does: the analytics device id becomes the advert user id.</summary>
    public static void InitAds() => MaxADMgr.GetInstance().SetUserId(ThirdPartTA.Instance.GetDeviceId());

    public static void Reset()
    {
        GameReset.All();
    }

    public void Dispose()
    {
        Logs.Dispose();
        App.Dispose();
        Reset();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
