using Engine;

namespace Game.Services;

/// <summary>
/// The desktop's attribution service: each event is a line of the local log attribution.jsonl.
/// Its install id is made once per data folder (file "attribution-id").
/// </summary>
public sealed class LocalAttribution : IAttributionService, IDisposable
{
    public const string IdFileName = "attribution-id";

    private readonly ServiceEventLog log;
    private readonly DataFolder? folder;
    private readonly List<string> sent = new();
    private string? installId;

    public LocalAttribution(ServiceEventLog log, DataFolder? folder)
    {
        this.log = log;
        this.folder = folder;
    }

    /// <summary>The names sent so far, oldest first.</summary>
    public IReadOnlyList<string> SentNames => sent;

    public string? UninstallToken { get; private set; }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> properties)
    {
        sent.Add(eventName);
        var props = new List<KeyValuePair<string, object?>>(properties.Count);
        foreach (var (k, v) in properties) props.Add(new(k, v));
        log.Write("event", eventName, props);
    }

    public string? GetAttributionId() => installId ??= LocalIds.ReadOrMake(folder, IdFileName);

    public void UpdateServerUninstallToken(string token)
    {
        UninstallToken = token;
        log.Write("uninstall_token", "token", [new("token", token)]);
    }

    public void Dispose() => log.Dispose();
}
