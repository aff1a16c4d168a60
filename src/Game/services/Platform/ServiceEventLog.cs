using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Services;

/// <summary>
/// A local JSON-lines log of service events in the data folder: one line per event with its time
/// (UTC), kind, name and properties in the order given. Without a folder nothing is written.
/// </summary>
public sealed class ServiceEventLog : IDisposable
{
    private readonly JsonLinesLog? log;
    private readonly EngineClock clock;

    public ServiceEventLog(DataFolder? folder, string fileName, EngineClock clock)
    {
        this.clock = clock;
        if (folder != null) log = JsonLinesLog.Open(folder, fileName, clock);
    }

    /// <summary>The file written, or null when there is none.</summary>
    public string? FilePath => log?.FilePath;

    public void Write(string kind, string name, IEnumerable<KeyValuePair<string, object?>>? properties = null)
    {
        if (log == null) return;
        var props = new JsonObject();
        if (properties != null)
            foreach (var (key, value) in properties) props[key] = ToNode(value);
        log.Append(new JsonObject
        {
            ["time"] = clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
            ["kind"] = kind,
            ["name"] = name,
            ["properties"] = props,
        });
    }

    /// <summary>A property value as JSON: numbers, booleans and texts as themselves, anything else as its text.</summary>
    public static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f when float.IsFinite(f) => JsonValue.Create(f),
        double d when double.IsFinite(d) => JsonValue.Create(d),
        JsonNode n => n.DeepClone(),
        IFormattable f => JsonValue.Create(f.ToString(null, CultureInfo.InvariantCulture)),
        _ => JsonValue.Create(value.ToString()),
    };

    public void Dispose() => log?.Dispose();
}
