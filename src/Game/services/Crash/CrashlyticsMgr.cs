using Game.Services;
using Tovel.Common;

/// <summary>
/// The game's front to crash reporting. Custom keys, breadcrumb lines and non-fatal exceptions are
/// dropped, not queued, until the start-up check has found the service ready (<see cref="InitFinish"/>);
/// on a desktop that needs the store-app setting.
/// </summary>
public sealed class CrashlyticsMgr : ISingleton
{
    // Written by the check's worker thread, read by the main thread on every report.
    private volatile bool _initFinish;

    /// <summary>The single instance (the same as <c>Singleton&lt;CrashlyticsMgr&gt;.GetInstance()</c>).</summary>
    public static CrashlyticsMgr GetInstance() => Singleton<CrashlyticsMgr>.GetInstance();

    public void Init() { }

    public bool IsReady => _initFinish;

    public void SetCustomKey(string key, string value)
    {
        if (_initFinish) Reporter?.SetCustomKey(key, value ?? "");
    }

    public void Log(string message)
    {
        if (_initFinish) Reporter?.Log(message ?? "");
    }

    public void LogException(Exception exception)
    {
        if (_initFinish && exception != null) Reporter?.RecordException(exception);
    }

    public void InitFinish()
    {
        _initFinish = true;
        Engine.Log.Info("[CrashlyticsMgr] crash reporting is ready");
    }

    // No install from here: the check that makes this ready runs only with the services in place.
    private static ICrashReporter? Reporter => Engine.App.Current?.GetService<PlatformServices>()?.Crash;
}
