using Engine;
using Engine.UI;

namespace Game.Tests.core.UI;

/// <summary>
/// An app on a manual clock with the platform services, a live player record past the tutorial,
/// a silent audio backend that remembers what it played (clips in a temp folder), and the
/// page framework's statics back to a process start (again on dispose). Frames run the back-key
/// chain as the root object would.
/// </summary>
public sealed class UIRig : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>2026-03-02 08:00 UTC, the clock's zone is UTC.</summary>
    public static readonly DateTime Start = new(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc);

    /// <param name="settings">Settings written to the profile's settings file before the services start.</param>
    public UIRig(DateTime? start = null, IReadOnlyDictionary<string, string>? settings = null)
    {
        ResetStatics();
        Folder = Directory.CreateTempSubdirectory("ui-tests-").FullName;
        if (settings != null)
        {
            Directory.CreateDirectory(Path.Combine(Folder, "profile"));
            File.WriteAllText(Path.Combine(Folder, "profile", GameSettings.FileName), System.Text.Json.JsonSerializer.Serialize(settings));
        }
        App = new App(EngineClock.Manual(start ?? Start));
        EngineServices.Install(App, new EngineSetup { Profile = Path.Combine(Folder, "profile"), FileLog = false });
        Game.Tests.services.ServicesProbe.CrashReady();
        Audio = new NullAudioBackend();
        Clips = new AudioClips(Path.Combine(Folder, "audio"));
        Directory.CreateDirectory(Clips.Folder);
        App.SetService(Clips);
        App.SetService(new AudioService(Audio, Clips, App.Clock));
        Record = new PlayerData { guideStep = 10000 };
        Global.gPlayerData = Record;
        var driver = new GameObject("ChainDriver");
        GameObject.DontDestroyOnLoad(driver);
        driver.AddComponent<ChainDriver>();
    }

    public App App { get; }
    public string Folder { get; }
    public NullAudioBackend Audio { get; }
    public AudioClips Clips { get; }
    public PlayerData Record { get; }
    public EngineClock Clock => App.Clock;

    /// <summary>Writes a silent clip of that length, so the sound can be found and has an end.</summary>
    public void AddClip(string name, double seconds = 0.1)
    {
        int frames = (int)(22050 * seconds);
        var clip = new AudioClip(name, new short[frames], 22050, 1);
        File.WriteAllBytes(Path.Combine(Clips.Folder, name + ".wav"), clip.ToWav());
    }

    /// <summary>
    /// Replaces the sprite cache with atlases of the given sprite names (rectangles, no texture),
    /// written to a folder of their own; atlases load in name order, as the engine's cache does.
    /// </summary>
    public SpriteCache UseAtlases(params (string Atlas, string[] Sprites)[] atlases)
    {
        var folder = Path.Combine(Folder, "atlases");
        Directory.CreateDirectory(folder);
        foreach (var (atlas, names) in atlases)
        {
            var entries = names.Select((n, i) => new AtlasSpriteEntry(n, new RectI(i * 10 % 1000, i * 10 / 1000 * 10, 8, 8), System.Numerics.Vector4.Zero, new System.Numerics.Vector2(0.5f))).ToList();
            File.WriteAllText(Path.Combine(folder, atlas + ".json"), new AtlasIndex(atlas, atlas + ".png", 1024, 1024, entries).ToJson());
        }
        var cache = new SpriteCache(folder);
        App.SetService(cache);
        App.SetService<ISpriteSource>(cache);
        return cache;
    }

    /// <summary>Names of the effects played so far.</summary>
    public List<string> Played => Audio.Sounds.Select(s => s.Clip).ToList();

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) App.Frame(Frame);
    }

    public void Seconds(double s) => App.RunSeconds(s);

    /// <summary>The back key pressed in the next frame.</summary>
    public void BackKey()
    {
        App.Input.PostKey(Key.Escape);
        App.Frame(Frame);
    }

    public void Dispose()
    {
        App.Dispose();
        ResetStatics();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }

    public static void ResetStatics()
    {
        GameReset.All();
    }

    /// <summary>Runs the keyed per-frame chain each frame, as the root object does.</summary>
    private sealed class ChainDriver : Component
    {
        protected override void Update() => GameEvents.common.ExecuteUpdateEvent(App.Require.Clock.DeltaTime);
    }
}
