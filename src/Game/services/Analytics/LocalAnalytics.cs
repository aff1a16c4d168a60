/*
 * Writes each analytics call to one shared event log and mirrors the player's user properties in
 * memory. The user-property methods change the dictionary first, then log the arguments they were
 * given rather than the resulting state. Super properties and their dynamic source are only held
 * in memory; they reach the log when Track merges them into an event. The device id is read or
 * made on first request, after the constructor has noted whether one existed.
 */
using Engine;

namespace Game.Services;

/// <summary>
/// The desktop's analytics service: every event and user-property change is a line of the local
/// log analytics.jsonl. Its device id is made once per data folder (file "analytics-device-id"),
/// and the automatic install event is logged on the run that made it. It also keeps the current
/// user properties, as the service's player profile would hold them.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService, IDisposable
{
    public const string IdFileName = "analytics-device-id";

    private readonly ServiceEventLog log;
    private readonly DataFolder? folder;
    private readonly bool freshInstall;
    private readonly Dictionary<string, object?> userProperties = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, object?> superProperties = new(StringComparer.Ordinal);
    private Func<IReadOnlyCollection<KeyValuePair<string, object?>>>? dynamicSuper;
    private string? deviceId;

    public LocalAnalytics(ServiceEventLog log, DataFolder? folder)
    {
        this.log = log;
        this.folder = folder;
        // Must be read before GetDeviceId can make the id; checked afterwards, a first run would
        // look like an old install and its install event would be lost.
        freshInstall = !LocalIds.Exists(folder, IdFileName);
    }

    /// <summary>The user properties as set and added so far.</summary>
    public IReadOnlyDictionary<string, object?> UserProperties => userProperties;

    public string? DistinctId { get; private set; }

    public string GetDeviceId() => deviceId ??= LocalIds.ReadOrMake(folder, IdFileName);

    public void Identify(string distinctId)
    {
        DistinctId = distinctId;
        log.Write("identify", distinctId);
    }

    public void EnableAppInstallTracking()
    {
        if (freshInstall) log.Write("auto", "ta_app_install");
    }

    public void Track(string eventName, IReadOnlyCollection<KeyValuePair<string, object?>> properties)
    {
        if (superProperties.Count == 0 && dynamicSuper == null)
        {
            log.Write("track", eventName, properties);
            return;
        }
        // The event's own values go in first and TryAdd never replaces, so the order of precedence
        // is event, super, dynamic. With event {a:1}, super {a:2, b:3} and dynamic {b:4, c:5}, the
        // line carries a=1, b=3, c=5. The source is called anew for each event, and a null result
        // adds nothing.
        var all = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (k, v) in properties) all[k] = v;
        foreach (var (k, v) in superProperties) all.TryAdd(k, v);
        if (dynamicSuper?.Invoke() is { } extra)
            foreach (var (k, v) in extra) all.TryAdd(k, v);
        log.Write("track", eventName, all);
    }

    public void UserSet(IReadOnlyCollection<KeyValuePair<string, object?>> properties)
    {
        foreach (var (k, v) in properties) userProperties[k] = v;
        log.Write("user_set", "user", properties);
    }

    public void UserSetOnce(IReadOnlyCollection<KeyValuePair<string, object?>> properties)
    {
        // A key already present keeps its value, even a null one, yet the log line still lists it
        // as passed.
        foreach (var (k, v) in properties) userProperties.TryAdd(k, v);
        log.Write("user_set_once", "user", properties);
    }

    public void UserAdd(IReadOnlyCollection<KeyValuePair<string, object?>> properties)
    {
        foreach (var (k, v) in properties)
        {
            // The total is stored as a double, and a missing or non-numeric old value counts as 0:
            // 5 plus -2 gives 3, "x" plus 2 gives 2. The log gets the increment, not the total.
            double add = ToNumber(v);
            double old = userProperties.TryGetValue(k, out var current) ? ToNumber(current) : 0;
            userProperties[k] = old + add;
        }
        log.Write("user_add", "user", properties);
    }

    public void UserUnset(IReadOnlyList<string> names)
    {
        foreach (var n in names) userProperties.Remove(n);
        var props = new List<KeyValuePair<string, object?>>(names.Count);
        foreach (var n in names) props.Add(new(n, null));
        log.Write("user_unset", "user", props);
    }

    public void UserDelete()
    {
        userProperties.Clear();
        log.Write("user_delete", "user");
    }

    public void Login(string accountId) => log.Write("login", accountId);

    /// <summary>
    /// DistinctId is set by Identify alone; Login and Logout leave it unchanged.
    /// </summary>
    public void Logout() => log.Write("logout", DistinctId ?? "");

    public void TimeEvent(string eventName) => log.Write("time_event", eventName);

    public void SetSuperProperties(IReadOnlyCollection<KeyValuePair<string, object?>> properties)
    {
        foreach (var (k, v) in properties) superProperties[k] = v;
    }

    public void UnsetSuperProperty(string name) => superProperties.Remove(name);

    public void ClearSuperProperties() => superProperties.Clear();

    public void SetDynamicSuperProperties(Func<IReadOnlyCollection<KeyValuePair<string, object?>>>? source) => dynamicSuper = source;

    private static double ToNumber(object? v) => v switch
    {
        int i => i,
        long l => l,
        float f => f,
        double d => d,
        _ => 0,
    };

    /// <summary>
    /// Disposes the log handed to the constructor, so this object owns it.
    /// </summary>
    public void Dispose() => log.Dispose();
}
