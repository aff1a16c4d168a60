namespace Game.Services;

/// <summary>The crash-reporting service: custom keys, breadcrumb lines, non-fatal exceptions, a user id and a collection switch.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, string value);
    void Log(string message);
    void RecordException(Exception exception);
    void SetUserId(string userId);
    bool IsCollectionEnabled { get; set; }
}
