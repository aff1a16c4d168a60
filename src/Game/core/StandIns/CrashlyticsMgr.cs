using Tovel.Common;

/// <summary>Crash-report breadcrumbs; until the reporting service exists they go to the debug log.</summary>
public sealed class CrashlyticsMgr : ISingleton
{
    public void Init() { }

    public void SetCustomKey(string key, string value) => Engine.Log.Info("[Crashlytics] key " + key + " = " + value);

    public void Log(string message) => Engine.Log.Info("[Crashlytics] " + message);

    public void LogException(Exception exception) => Engine.Log.Warning("[Crashlytics] non-fatal: " + exception.Message);
}
