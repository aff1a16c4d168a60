using Engine;
using Engine.Automation;

namespace Game.Tests.core.Runtime;

/// <summary>
/// A headless game on a manual clock with its own data folder: the platform services installed,
/// the table-loader stand-in set to a delay, and every process-wide table the start-up touches put
/// back to a process start (and again on dispose).
/// </summary>
public sealed class RuntimeRig : IDisposable
{
    /// <summary>2025-03-04 05:06:07 UTC; the clock's zone is UTC, so local and UTC agree.</summary>
    public static readonly DateTime Start = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    /// <param name="settings">More settings for the data folder's settings file.</param>
    /// <param name="clock">The wall clock's start (UTC), <see cref="Start"/> unless given.</param>
    public RuntimeRig(float tableSeconds = 0, Action<PrefsStore>? seed = null, int deviceLanguage = 40, bool start = true,
        IReadOnlyDictionary<string, string>? settings = null, DateTime? clock = null)
    {
        ResetStatics();
        Profile = Directory.CreateTempSubdirectory("runtime-test-").FullName;
        var values = new Dictionary<string, object> { [AssetbundleLoadMgr.ReadDelaySetting] = tableSeconds };
        foreach (var (key, value) in settings ?? new Dictionary<string, string>()) values[key] = value;
        File.WriteAllText(Path.Combine(Profile, GameSettings.FileName), System.Text.Json.JsonSerializer.Serialize(values));
        App = new App(EngineClock.Manual(clock ?? Start));
        EngineServices.Install(App, new EngineSetup { Profile = Profile, FileLog = false });
        Prefs = App.RequireService<PrefsStore>();
        seed?.Invoke(Prefs);
        Driver = new AutomationDriver(App);
        // A device where crash reporting is ready, so the start-up's reports can be read back.
        Game.Tests.services.ServicesProbe.CrashReady();
        if (start) GameMain.Start(App, new GameStartOptions { DeviceLanguage = deviceLanguage });
    }

    public App App { get; }
    public string Profile { get; }
    public PrefsStore Prefs { get; }
    public AutomationDriver Driver { get; }

    public const string LoadingPage = "UIRoot/FixedRoot/UILoading";

    /// <summary>Frames of <paramref name="dt"/> seconds of real time.</summary>
    public void Frames(int count, float dt = AutomationDriver.FrameSeconds)
    {
        for (int i = 0; i < count; i++) App.Frame(dt);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    public int FramesUntil(Func<bool> done, int limit = 2000, float dt = AutomationDriver.FrameSeconds)
    {
        for (int i = 1; i <= limit; i++)
        {
            App.Frame(dt);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"not reached in {limit} frames");
    }

    /// <summary>Runs the start-up until the game scene's first frame has run.</summary>
    public void RunToGameScene()
    {
        FramesUntil(() => App.Scenes.ActiveScene.Name == GameScenes.Game);
        Frames(2);
    }

    public static PlayerData Stored(PrefsStore prefs)
    {
        Assert.True(PlayerDataStore.TryParse(prefs.GetString(PlayerDataStore.Key), out var record, out _), "no readable record stored");
        return record;
    }

    /// <summary>A profile folder holding only that record (and a settings file when given), for a script or a look in the window.</summary>
    public static void WriteProfile(string folder, PlayerData record, IReadOnlyDictionary<string, object>? settings = null)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        using (var prefs = new PrefsStore(folder))
        {
            Seed(prefs, record);
            prefs.Save();
        }
        if (settings != null) File.WriteAllText(Path.Combine(folder, GameSettings.FileName), System.Text.Json.JsonSerializer.Serialize(settings));
    }

    /// <summary>With this set to a folder, the tests of scripts/ leave each script's seeded profile in it.</summary>
    public const string HostProfilesVariable = "GAME_TEST_PROFILES";

    /// <summary>
    /// With <see cref="HostProfilesVariable"/>=DIR set, leaves DIR/<paramref name="name"/> (a script's
    /// file name loses its extension) holding the record a test plays a script on, so the host can run
    /// the script on it: <c>./play -- --offscreen --profile DIR/NAME --script scripts/NAME.txt</c>.
    /// </summary>
    public static void LeaveProfileForTheHost(string name, PlayerData record, IReadOnlyDictionary<string, object>? settings = null)
    {
        var root = Environment.GetEnvironmentVariable(HostProfilesVariable);
        if (string.IsNullOrEmpty(root)) return;
        WriteProfile(Path.Combine(root, Path.GetFileNameWithoutExtension(name)), record, settings);
    }

    public static void Seed(PrefsStore prefs, PlayerData record) =>
        prefs.SetString(PlayerDataStore.Key, RecordSerializer.ToJson(record));

    public void Dispose()
    {
        // The shared routine runner is a kept object of this App: it ends with it, or the next
        // App would be handed a runner whose routines never run.
        if (GameObject.Find("RunCoroutine") is { } runner)
        {
            GameObject.Destroy(runner);
            App.Frame(0);
        }
        App.Dispose();
        ResetStatics();
        try { Directory.Delete(Profile, recursive: true); }
        catch (IOException) { }
    }

    internal static void ResetStatics()
    {
        GameReset.All();
    }
}
