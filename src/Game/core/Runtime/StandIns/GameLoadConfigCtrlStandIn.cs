using System.Globalization;
using Engine;

/// <summary>
/// Stand-in for the idiom-table loader until the idiom data lands: it reports the start-up load as
/// done after <see cref="DelaySeconds"/> of game time. The delay comes from the setting
/// "standin_table_seconds" (default 1); a negative value means the load never finishes.
/// </summary>
public sealed class GameLoadConfigCtrl : Component
{
    public const string DelaySetting = "standin_table_seconds";

    private static GameLoadConfigCtrl? mInstance;
    private bool _loadFinish;
    private float waited;

    public static GameLoadConfigCtrl? Instance => mInstance;

    public bool LoadFinish => _loadFinish;

    /// <summary>Seconds until the load reports done; negative: never.</summary>
    public float DelaySeconds = 1f;

    protected override void Awake()
    {
        mInstance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        var settings = App.Current?.GetService<GameSettings>();
        if (settings != null && settings.Has(DelaySetting))
        {
            string text = settings.Get(DelaySetting);
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && !float.IsNaN(s)) DelaySeconds = s;
            else Log.Warning($"setting {DelaySetting} is not a number; the table stand-in waits {DelaySeconds} s");
        }
        Log.Info(DelaySeconds < 0
            ? "[GameLoadConfigCtrl] table loader stand-in: the tables never finish loading"
            : $"[GameLoadConfigCtrl] table loader stand-in: the tables finish after {DelaySeconds} s");
    }

    protected override void Update()
    {
        if (_loadFinish || DelaySeconds < 0) return;
        waited += App.Require.Clock.DeltaTime;
        if (waited >= DelaySeconds) SetLoadFinish(true);
    }

    private void SetLoadFinish(bool succeed) => _loadFinish = true;

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void Reset() => mInstance = null;
}
