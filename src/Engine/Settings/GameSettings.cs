using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The host's settings: a flat JSON object of string keys (the file given by --settings FILE,
/// else settings.json in the data folder when it exists), each overridable by an environment
/// variable GAME_SETTING_&lt;KEY&gt; (the key as written, or upper-cased with other characters as
/// '_'). Service addresses, identifiers and secrets come from here. Values are never logged and
/// never shown by <see cref="ToString"/>, so a secret can't leak through either.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "GAME_SETTING_";
    /// <summary>A settings file is a few lines; anything bigger is refused rather than read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, string> fileValues = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> environmentExact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> environmentNormalized = new(StringComparer.Ordinal);

    /// <param name="path">The settings file, or null for none.</param>
    /// <param name="expected">True when the host named the file, so its absence is worth a log line.</param>
    /// <param name="environment">The environment variables; the process's own when null.</param>
    public GameSettings(string? path, bool expected = true, IEnumerable<KeyValuePair<string, string>>? environment = null)
    {
        SourcePath = path;
        if (path != null) ReadFile(path, expected);
        foreach (var (name, value) in environment ?? ProcessEnvironment())
        {
            if (!name.StartsWith(EnvironmentPrefix, StringComparison.Ordinal) || name.Length == EnvironmentPrefix.Length) continue;
            string key = name[EnvironmentPrefix.Length..];
            environmentExact[key] = value;
            environmentNormalized[Normalize(key)] = value;
        }
    }

    /// <summary>Settings made from values in code (tests, tools), with no file and no environment.</summary>
    public static GameSettings FromValues(IEnumerable<KeyValuePair<string, string>> values)
    {
        var s = new GameSettings(null, false, []);
        foreach (var (k, v) in values) s.fileValues[k] = v;
        return s;
    }

    /// <summary>The settings of this run: the --settings file, else the data folder's settings.json when present.</summary>
    public static GameSettings Load(IReadOnlyList<string> args, DataFolder folder, IEnumerable<KeyValuePair<string, string>>? environment = null)
    {
        string? given = HostArguments.GetOption(args, "--settings");
        if (given != null) return new GameSettings(given, true, environment);
        string fallback = folder.GetPath(FileName);
        return new GameSettings(File.Exists(fallback) ? fallback : null, false, environment);
    }

    /// <summary>The file the values came from; null when none was read.</summary>
    public string? SourcePath { get; private set; }

    public bool Has(string key) => TryGet(key, out _);

    public string Get(string key, string defaultValue = "") => TryGet(key, out var v) ? v : defaultValue;

    /// <summary>A secret (signing constant, developer key); "" when unset. Never log what this returns.</summary>
    public string GetSecret(string key) => TryGet(key, out var v) ? v : "";

    public int GetInt(string key, int defaultValue)
    {
        if (!TryGet(key, out var v)) return defaultValue;
        if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return n;
        Log.Warning($"setting {key} is not a whole number; using {defaultValue}");
        return defaultValue;
    }

    public bool GetBool(string key, bool defaultValue)
    {
        if (!TryGet(key, out var v)) return defaultValue;
        if (bool.TryParse(v, out bool b)) return b;
        if (v == "1") return true;
        if (v == "0") return false;
        Log.Warning($"setting {key} is not true or false; using {defaultValue}");
        return defaultValue;
    }

    private bool TryGet(string key, out string value)
    {
        if (environmentExact.TryGetValue(key, out value!)) return true;
        if (environmentNormalized.TryGetValue(Normalize(key), out value!)) return true;
        return fileValues.TryGetValue(key, out value!);
    }

    /// <summary>Key names and where they came from; values are left out on purpose.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder("settings from ").Append(SourcePath ?? "no file").Append(": ");
        sb.Append(fileValues.Count).Append(" in the file");
        if (fileValues.Count > 0) sb.Append(" (").AppendJoin(", ", fileValues.Keys.Order(StringComparer.Ordinal)).Append(')');
        sb.Append(", ").Append(environmentExact.Count).Append(" from the environment");
        if (environmentExact.Count > 0) sb.Append(" (").AppendJoin(", ", environmentExact.Keys.Order(StringComparer.Ordinal)).Append(')');
        return sb.ToString();
    }

    private void ReadFile(string path, bool expected)
    {
        byte[] bytes;
        try
        {
            // Looked at before it is opened: opening a FIFO waits for a writer that may never come.
            var kind = FileKinds.Of(path);
            if (kind is FileKind.Directory or FileKind.Other)
            {
                Log.Warning($"settings file {path} is {(kind == FileKind.Directory ? "a folder" : "a pipe, socket or device")}, not a regular file; using defaults");
                SourcePath = null;
                return;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // Read no more than the cap: a device such as /dev/zero has no end and reports no length.
            bytes = new byte[Math.Min(MaxFileBytes + 1, Math.Max(stream.CanSeek ? stream.Length : 0, 4096) + 1)];
            int total = 0, read;
            while ((read = stream.Read(bytes, total, bytes.Length - total)) > 0)
            {
                total += read;
                if (total == bytes.Length && total <= MaxFileBytes) Array.Resize(ref bytes, (int)Math.Min(MaxFileBytes + 1, 2L * total));
            }
            // A device gives more bytes than the length it reports (none); a pipe has no length at all.
            string? refusal = !stream.CanSeek || stream.Length < total ? "is not a regular file"
                : total > MaxFileBytes ? $"is larger than {MaxFileBytes / 1024} KiB" : null;
            if (refusal != null)
            {
                Log.Warning($"settings file {path} {refusal}; using defaults");
                SourcePath = null;
                return;
            }
            Array.Resize(ref bytes, total);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            if (expected) Log.Warning($"settings file {path} not found; using defaults");
            SourcePath = null;
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings file {path} can't be read ({e.GetType().Name}); using defaults");
            SourcePath = null;
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"settings file {path} holds {RecordReadContext.Describe(doc.RootElement.ValueKind)}, not an object of keys; using defaults");
                SourcePath = null;
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: fileValues[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False: fileValues[p.Name] = p.Value.GetRawText(); break;
                    case JsonValueKind.Null: break;
                    default: Log.Warning($"setting {p.Name} in {path} is {RecordReadContext.Describe(p.Value.ValueKind)}, not a value; left out"); break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The position only: the parser's message quotes the text, which may hold a secret.
            string where = e is JsonException j ? $" at line {j.LineNumber + 1}, byte {j.BytePositionInLine}" : "";
            Log.Warning($"settings file {path} is not valid JSON{where}; using defaults");
            fileValues.Clear();
            SourcePath = null;
        }
    }

    private static string Normalize(string key)
    {
        Span<char> buffer = key.Length <= 128 ? stackalloc char[key.Length] : new char[key.Length];
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            buffer[i] = char.IsAsciiLetterOrDigit(c) ? char.ToUpperInvariant(c) : '_';
        }
        return new string(buffer);
    }

    private static IEnumerable<KeyValuePair<string, string>> ProcessEnvironment()
    {
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
        {
            if (e.Key is string k && e.Value is string v) yield return new(k, v);
        }
    }
}
