using System.Collections;
using System.Globalization;
using Engine;
using Game;
using Tovel.Common;

/// <summary>
/// Reads one idiom table's data file over a few frames and hands its packet to the table's
/// manager, found by name. A data file ("bundle") is the file named after the table in lower case
/// in the streaming-assets folder; its bytes are a 32-bit length and the packet.
/// </summary>
/// <remarks>
/// Every read calls its callback exactly once: true when the table was read, false when the file
/// is missing or unreadable, its packet ends early or no manager has that name (each of those is
/// logged and reported, and the rows read before an early end stay). Reads run on the main thread,
/// bound to no object, and a second request for a file being read is answered at once.
/// </remarks>
public sealed class AssetbundleLoadMgr : ISingleton
{
    public delegate void LoadFinishDelegate(bool succeed);

    /// <summary>Our bundles are bare files named after the table.</summary>
    public const string BundleExtension = "";

    /// <summary>
    /// Setting that holds every file request back until that many seconds of game time have passed
    /// since the game started (negative: the requests never finish), to see the loading page wait
    /// on slow storage.
    /// </summary>
    public const string ReadDelaySetting = "table_load_delay_seconds";

    private bool dataLoadFinish;
    private readonly HashSet<string> LoadingData = new(StringComparer.Ordinal);
    private readonly WaitForEndOfFrame waitForEndOfFrame = WaitForEndOfFrame.Instance;
    private float starttime;

    /// <summary>Replaces the <see cref="ReadDelaySetting"/> value while set; read every frame a request waits.</summary>
    public float? ReadDelaySeconds { get; set; }

    public void Init() { }

    public bool GetDataLoadFinish => dataLoadFinish;

    /// <summary>The files whose read is running (tests).</summary>
    internal IReadOnlyCollection<string> Loading => LoadingData;

    /// <summary>Reads the table <paramref name="configname"/> from its data file into its manager.</summary>
    public void LoadGameConfig(string configname, LoadFinishDelegate? loadFinish)
    {
        float t0 = Now;
        string path = GameTool.GetStreamingAssets() + "/" + configname.ToLowerInvariant() + BundleExtension;
        if (LoadingData.Contains(path))
        {
            // The running read fills the table; nothing waits for it here.
            Log.Info("configname = " + configname + "    忽略避免重复加载");
            loadFinish?.Invoke(true);
            return;
        }
        LoadingData.Add(path);
        Log.Info("LoadGameConfig  加载  " + configname);
        App.Require.Routines.Start(null, ReadAndFinish(path, configname, loadFinish, t0));
    }

    private IEnumerator ReadAndFinish(string path, string configname, LoadFinishDelegate? loadFinish, float t0)
    {
        yield return ReadData(path, configname, loadFinish);
        LoadingData.Remove(path);
        dataLoadFinish = true;
        float seconds = Now - t0;
        Log.Info("ReadDataFinish-------------" + seconds.ToString(CultureInfo.InvariantCulture));
        CrashlyticsMgr.GetInstance().SetCustomKey(path, seconds.ToString(CultureInfo.InvariantCulture));
    }

    private IEnumerator ReadData(string path, string configname, LoadFinishDelegate? loadFinish)
    {
        starttime = Now;
        var crash = CrashlyticsMgr.GetInstance();
        crash.SetCustomKey("startLoadAssetBundle_" + configname, starttime.ToString(CultureInfo.InvariantCulture));

        // The file request: done on the next frame, unless a read delay holds it back.
        yield return null;
        while (HeldBack()) yield return null;
        byte[]? bundle = ReadFile(path, out string? error);

        if (error != null)
        {
            Log.Error(error + path);
            crash.SetCustomKey("LoadAssetbundleError", error + path);
            crash.LogException(new Exception("LoadAssetbundleError"));
        }
        if (bundle == null)
        {
            Log.Error("加载失败  " + path);
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.LoadAssetbundleError, configname);
            loadFinish?.Invoke(false);
            crash.SetCustomKey("LoadAssetbundleError", configname);
            crash.LogException(new Exception("LoadAssetbundleError"));
            yield return waitForEndOfFrame;
            yield break;
        }

        // The text asset is the bundle's bytes; it is there at the next end of frame.
        yield return waitForEndOfFrame;

        bool read = Deserialize(bundle, path, configname);
        loadFinish?.Invoke(read);
        if (read) crash.SetCustomKey("Assetbundle_" + configname, (Now - starttime).ToString(CultureInfo.InvariantCulture));
        yield return waitForEndOfFrame;
    }

    /// <summary>
    /// A 32-bit length, then that many bytes (fewer when the file ends earlier) as the table's
    /// packet. False, with a log line and a report, when the table cannot be read.
    /// </summary>
    private bool Deserialize(byte[] bundle, string path, string configname)
    {
        string? problem = null;
        var table = CfgMgrRegistry.Find(configname + "CfgMgr");
        if (table == null) problem = "no table manager is named " + configname + "CfgMgr";
        else if (bundle.Length < 4) problem = $"the file holds {bundle.Length} bytes, not even the packet length";
        else
        {
            int length = BitConverter.ToInt32(bundle, 0);
            if (!BitConverter.IsLittleEndian) length = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(length);
            int available = bundle.Length - 4;
            if (length < 0) problem = $"the packet length {length} is negative";
            else
            {
                if (length > available)
                    Log.Warning($"[AssetbundleLoadMgr] {path}: the packet is {length} bytes but the file holds {available}; reading what is there");
                var packet = DynamicPacket.ReadOnlyView(bundle, 4, Math.Min(length, available));
                try
                {
                    Deserialize(packet, configname, table);
                }
                catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
                {
                    problem = $"{e.Message}; {table.GetCount} rows were read";
                }
            }
        }
        if (problem == null) return true;
        Log.Error($"[AssetbundleLoadMgr] table {configname} ({path}) is unreadable: {problem}");
        var crash = CrashlyticsMgr.GetInstance();
        crash.SetCustomKey("LoadAssetbundleError", configname);
        crash.LogException(new Exception("LoadAssetbundleError"));
        return false;
    }

    private static void Deserialize(DynamicPacket dynamicPacket, string configname, ICfgMgr table) => table.Deserialize(dynamicPacket);

    private static byte[]? ReadFile(string path, out string? error)
    {
        try
        {
            error = null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e.Message + " ";
            return null;
        }
    }

    private bool HeldBack()
    {
        float delay = ReadDelaySeconds ?? SettingDelay();
        return delay < 0 || Now < delay;
    }

    private static float SettingDelay()
    {
        var settings = App.Current?.GetService<GameSettings>();
        if (settings == null || !settings.Has(ReadDelaySetting)) return 0;
        return float.TryParse(settings.Get(ReadDelaySetting), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && !float.IsNaN(s) ? s : 0;
    }

    private static float Now => (float)(App.Current?.Clock.Time ?? 0);
}
