using Engine;

/// <summary>
/// Stand-in for the crash-report wrapper: keeps the latest value of each custom key and the last
/// breadcrumb line, and writes breadcrumbs to the info log.
/// </summary>
public sealed class CrashlyticsMgr
{
    private static CrashlyticsMgr? instance;

    private readonly Dictionary<string, string> keys = new(StringComparer.Ordinal);

    public static CrashlyticsMgr GetInstance() => instance ??= new CrashlyticsMgr();

    public IReadOnlyDictionary<string, string> Keys => keys;
    public string LastLog { get; private set; } = "";

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public void Log(string message)
    {
        LastLog = message;
        Engine.Log.Info("crash report: " + message);
    }

    public void Clear()
    {
        keys.Clear();
        LastLog = "";
    }
}
