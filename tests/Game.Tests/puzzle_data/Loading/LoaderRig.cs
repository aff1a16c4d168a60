using Engine;
using Tovel.Common;
using Game.Tests.puzzle_data.Packet;
using Game.Tests.services;

namespace Game.Tests.puzzle_data.Loading;

/// <summary>
/// An app on a manual clock with its own data folder and its own streaming-assets folder of small
/// table files, and the statics the table loading touches put back to a process start.
/// </summary>
public sealed class LoaderRig : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    private readonly string previousRoot;

    public LoaderRig(int deviceLanguage = 40)
    {
        ResetStatics();
        Folder = Directory.CreateTempSubdirectory("idiom-loading-").FullName;
        Directory.CreateDirectory(Path.Combine(Folder, "assets", "StreamingAssets"));
        previousRoot = AssetPaths.Root;
        AssetPaths.Root = Path.Combine(Folder, "assets");
        App = new App(EngineClock.Manual(Start));
        EngineServices.Install(App, new EngineSetup { Profile = Profile, FileLog = false });
        App.SetService<IDeviceLocale>(new FixedDeviceLocale(deviceLanguage, deviceLanguage switch { 22 => "JP", 23 => "KR", 41 => "TW", _ => "CN" }));
        // A device where crash reporting is ready, so the loader's reports can be read back.
        ServicesProbe.CrashReady();
    }

    public string Profile => Path.Combine(Folder, "profile");

    /// <summary>The values the analytics user property <paramref name="key"/> was set to, in order.</summary>
    public List<string> UserProperty(string key) =>
        JsonLinesLog.ReadAll(Path.Combine(Profile, Game.Services.PlatformServices.AnalyticsLogName))
            .Where(r => (string?)r["kind"] == "user_set" && r["properties"]?[key] != null)
            .Select(r => r["properties"]![key]!.ToString()).ToList();

    public App App { get; }
    public string Folder { get; }
    public static AssetbundleLoadMgr Loader => Singleton<AssetbundleLoadMgr>.GetInstance();
    public GameLoadConfigCtrl? Ctrl { get; private set; }

    /// <summary>Writes the data file of a table.</summary>
    public void Table(string table, params object[][] rows) => Raw(table, TablePackets.File(rows));

    public void Raw(string table, byte[] bytes) =>
        File.WriteAllBytes(Path.Combine(AssetPaths.Root, "StreamingAssets", table.ToLowerInvariant()), bytes);

    /// <summary>The dictionary, special settings and stage tables 01 to 03 of an edition, one row each.</summary>
    public void Edition(string dictionary, string special, string stagePrefix)
    {
        Table(dictionary, DictionaryRow(dictionary));
        Table(special, TablePackets.Special(1));
        for (int t = 1; t <= 3; t++) Table(stagePrefix + t.ToString("D2"), TablePackets.Stage(500 * (t - 1) + 1));
    }

    public static object[] DictionaryRow(string dictionary) => dictionary switch
    {
        "idiomDict" => TablePackets.SimplifiedIdiom(1, "一心一意"),
        "IdiomTraditionalDict" or "idiomDict_jp" => [1, "一心一意", "", "", ""],
        _ => [1, "일심일의", ""],
    };

    public void Stored(PlayerData record) =>
        App.RequireService<PrefsStore>().SetString(PlayerDataStore.Key, RecordSerializer.ToJson(record));

    public GameLoadConfigCtrl StartLoader()
    {
        Ctrl = new GameObject("GameLoadConfigCtrl").AddComponent<GameLoadConfigCtrl>();
        return Ctrl;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) App.Frame(1f / 60);
    }

    public int FramesUntil(Func<bool> done, int limit = 600)
    {
        for (int i = 1; i <= limit; i++)
        {
            App.Frame(1f / 60);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"not reached in {limit} frames");
    }

    /// <summary>Frames until no table read is running.</summary>
    public void Settle() => FramesUntil(() => Loader.Loading.Count == 0);

    public void Dispose()
    {
        App.Dispose();
        AssetPaths.Root = previousRoot;
        ResetStatics();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private static void ResetStatics()
    {
        GameReset.All();
    }
}
