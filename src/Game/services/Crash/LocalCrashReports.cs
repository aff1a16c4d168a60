namespace Game.Services;

/// <summary>
/// The desktop's crash reporter: keeps the custom keys and the latest breadcrumb lines that would
/// go with the next report, and writes every key, line and non-fatal exception to a local log
/// (crash.jsonl) while collection is on. Safe from any thread.
/// </summary>
public sealed class LocalCrashReports : ICrashReporter, IDisposable
{
    public const int BreadcrumbLimit = 64;

    private readonly object gate = new();
    private readonly ServiceEventLog log;
    private readonly Dictionary<string, string> keys = new(StringComparer.Ordinal);
    private readonly Queue<string> breadcrumbs = new();
    private readonly List<string> exceptions = new();
    private readonly List<string> exceptionMessages = new();

    public LocalCrashReports(ServiceEventLog log) => this.log = log;

    public bool IsCollectionEnabled { get; set; }
    public string? UserId { get; private set; }

    /// <summary>A copy of the custom keys.</summary>
    public IReadOnlyDictionary<string, string> CustomKeys
    {
        get { lock (gate) return new Dictionary<string, string>(keys, StringComparer.Ordinal); }
    }

    /// <summary>The latest breadcrumb lines, oldest first.</summary>
    public IReadOnlyList<string> Breadcrumbs
    {
        get { lock (gate) return breadcrumbs.ToArray(); }
    }

    /// <summary>The message of each non-fatal exception recorded, oldest first.</summary>
    public IReadOnlyList<string> ExceptionMessages
    {
        get { lock (gate) return exceptionMessages.ToArray(); }
    }

    /// <summary>"Type: message" of each non-fatal exception recorded, oldest first.</summary>
    public IReadOnlyList<string> Exceptions
    {
        get { lock (gate) return exceptions.ToArray(); }
    }

    public void SetCustomKey(string key, string value)
    {
        lock (gate) keys[key] = value;
        if (IsCollectionEnabled) log.Write("key", key, [new("value", value)]);
    }

    public void Log(string message)
    {
        lock (gate)
        {
            breadcrumbs.Enqueue(message);
            while (breadcrumbs.Count > BreadcrumbLimit) breadcrumbs.Dequeue();
        }
        if (IsCollectionEnabled) log.Write("log", "breadcrumb", [new("message", message)]);
    }

    public void RecordException(Exception exception)
    {
        Dictionary<string, string> snapshot;
        lock (gate)
        {
            exceptions.Add(exception.GetType().Name + ": " + exception.Message);
            exceptionMessages.Add(exception.Message);
            snapshot = new Dictionary<string, string>(keys, StringComparer.Ordinal);
        }
        if (!IsCollectionEnabled) return;
        var keyObject = new System.Text.Json.Nodes.JsonObject();
        foreach (var (k, v) in snapshot) keyObject[k] = v;
        log.Write("exception", exception.GetType().FullName ?? "Exception",
        [
            new("message", exception.Message),
            new("stack", exception.StackTrace ?? ""),
            new("keys", keyObject),
        ]);
    }

    public void SetUserId(string userId)
    {
        UserId = userId;
        log.Write("user", "user_id", [new("id", userId)]);
    }

    public void Dispose() => log.Dispose();
}
