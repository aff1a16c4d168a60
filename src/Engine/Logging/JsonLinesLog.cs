using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// A local log of JSON objects, one a line, appended (analytics, attribution and crash reports of
/// the desktop stand-ins). Rolls over to "&lt;name&gt;.1" at about 1 MB (see <see cref="LogLimits"/>). Safe from any thread.
/// </summary>
public sealed class JsonLinesLog : IDisposable
{
    public const long DefaultMaxBytes = LogLimits.ServiceLogBytes;

    private static readonly JsonWriterOptions options = new()
    {
        // Readable CJK; line breaks inside values are still escaped, so a record stays on one line.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object gate = new();
    private readonly RollingTextFile file;
    private readonly EngineClock clock;
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private bool failing;
    private bool disposed;

    public JsonLinesLog(string path, EngineClock clock, long maxBytes = DefaultMaxBytes)
        : this(path, clock, maxBytes, null)
    {
    }

    internal JsonLinesLog(string path, EngineClock clock, long maxBytes, Func<string, long>? freeSpace)
    {
        file = new RollingTextFile(path, maxBytes, freeSpace);
        this.clock = clock;
    }

    public string FilePath => file.Path;

    /// <summary>A log named <paramref name="fileName"/> ("analytics.jsonl") in the data folder.</summary>
    public static JsonLinesLog Open(DataFolder folder, string fileName, EngineClock clock) =>
        new(folder.GetPath(fileName), clock);

    /// <summary>Appends {"time": UTC ISO 8601, "type": type, "data": data}; false when the file can't be written.</summary>
    public bool Append(string type, JsonObject? data = null)
    {
        lock (gate)
        {
            buffer.Clear();
            using (var w = new Utf8JsonWriter(buffer, options))
            {
                w.WriteStartObject();
                w.WriteString("time", clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
                w.WriteString("type", type);
                if (data != null)
                {
                    w.WritePropertyName("data");
                    data.WriteTo(w);
                }
                w.WriteEndObject();
            }
            return AppendBuffer();
        }
    }

    /// <summary>Appends the object as it is.</summary>
    public bool Append(JsonObject record)
    {
        lock (gate)
        {
            buffer.Clear();
            using (var w = new Utf8JsonWriter(buffer, options)) record.WriteTo(w);
            return AppendBuffer();
        }
    }

    private bool AppendBuffer()
    {
        if (disposed) return false;
        buffer.Write("\n"u8);
        try
        {
            file.Append(buffer.WrittenSpan);
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) Log.Error($"{FilePath} can't be written ({e.Message}); records are dropped until it can");
            failing = true;
            return false;
        }
    }

    /// <summary>The objects in a log file; a line that isn't one (torn by a crash) is skipped with a warning.</summary>
    public static List<JsonObject> ReadAll(string path)
    {
        var records = new List<JsonObject>();
        if (!File.Exists(path)) return records;
        int skipped = 0;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } text)
        {
            if (text.Length == 0) continue;
            try
            {
                if (JsonNode.Parse(text) is JsonObject o) records.Add(o);
                else skipped++;
            }
            catch (JsonException)
            {
                skipped++;
            }
        }
        if (skipped > 0) Log.Warning($"{path}: skipped {skipped} line(s) that are not JSON objects");
        return records;
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            file.Dispose();
        }
    }
}
