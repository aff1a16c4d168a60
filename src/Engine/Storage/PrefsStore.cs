using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The key-value store for strings and integers, one JSON file (prefs.json) in the data folder.
/// A write goes to a temporary file in the same folder, is flushed to the disk and renamed over
/// the old file, which is kept as prefs.json.bak, so the file on disk is always whole. A file that
/// can't be read is moved aside (prefs.json.corrupt-&lt;time&gt;) and the backup is used.
/// Changes reach the disk on <see cref="Save"/>, at the end of a frame (at most once a second),
/// on quit and on dispose: register it with <see cref="App.SetService{T}"/> so quit and dispose
/// reach it. Safe to use from any thread.
/// </summary>
public sealed class PrefsStore : IAppQuitListener, IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>Seconds of real time between two end-of-frame writes.</summary>
    public const double FlushIntervalSeconds = 1.0;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is ours and never shown in a page: keep CJK text readable in it.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object gate = new();
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private readonly List<string> sortedKeys = new();
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly App? app;
    private readonly EngineClock clock;
    private readonly Action endOfFrame;
    private double lastWriteTime = double.NegativeInfinity;
    private bool dirty;
    private bool writeBlocked;
    private bool failureLogged;
    private bool disposed;

    /// <param name="folder">The data folder; the file is <see cref="FileName"/> in it.</param>
    /// <param name="app">When given, changes are flushed at the end of its frames and its clock names set-aside files.</param>
    public PrefsStore(string folder, App? app = null)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        this.app = app;
        clock = app?.Clock ?? new EngineClock();
        endOfFrame = FlushIfDue;
        Load();
        app?.AddPhase(FramePhase.EndOfFrame, endOfFrame);
    }

    /// <summary>
    /// Heard after every write that reached the disk, with the file's path, on the writing thread
    /// and before the next write can start: the kill tests' child host stops the game here.
    /// </summary>
    internal static Action<string>? Written;

    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>True while some change has not reached the disk.</summary>
    public bool IsDirty
    {
        get { lock (gate) return dirty; }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
            return values.TryGetValue(key, out var v) && v.ValueKind == PrefValue.Kind.Text ? v.Text! : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
            return values.TryGetValue(key, out var v) && v.ValueKind == PrefValue.Kind.Integer ? v.Number : defaultValue;
    }

    /// <summary>
    /// A value that is neither text nor a whole number (an object, a list, a huge number, a
    /// boolean) as the JSON the file holds; null for a missing key, text or a number.
    /// </summary>
    public string? GetOtherJson(string key)
    {
        lock (gate)
            return values.TryGetValue(key, out var v) && v.ValueKind == PrefValue.Kind.Raw ? v.Text : null;
    }

    public void SetString(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.ValueKind == PrefValue.Kind.Text && old.Text == value) return;
            values[key] = PrefValue.OfText(value);
            dirty = true;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.ValueKind == PrefValue.Kind.Integer && old.Number == value) return;
            values[key] = PrefValue.OfInteger(value);
            dirty = true;
        }
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key)) dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            dirty = true;
        }
    }

    /// <summary>Writes the changes now. False when the write failed; the changes stay pending and are tried again.</summary>
    public bool Save()
    {
        lock (gate)
        {
            if (!dirty) return true;
            lastWriteTime = clock.UnscaledTime;
            if (writeBlocked)
            {
                if (!failureLogged) Log.Error($"prefs: not writing, {FilePath} could not be moved aside and is left as it was");
                failureLogged = true;
                return false;
            }
            Serialize();
            if (!WriteAtomically(buffer.WrittenSpan)) return false;
            dirty = false;
            if (failureLogged) Log.Info($"prefs: {FilePath} written again");
            failureLogged = false;
            Written?.Invoke(FilePath);
            return true;
        }
    }

    public void OnQuit() => Save();

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        app?.RemovePhase(FramePhase.EndOfFrame, endOfFrame);
        Save();
    }

    private void FlushIfDue()
    {
        // Read without the lock: a stale answer only moves the write to the next frame.
        if (!dirty || clock.UnscaledTime - lastWriteTime < FlushIntervalSeconds) return;
        Save();
    }

    private void Serialize()
    {
        sortedKeys.Clear();
        sortedKeys.AddRange(values.Keys);
        sortedKeys.Sort(StringComparer.Ordinal);
        buffer.Clear();
        using var w = new Utf8JsonWriter(buffer, writerOptions);
        w.WriteStartObject();
        foreach (var key in sortedKeys)
        {
            var v = values[key];
            w.WritePropertyName(key);
            switch (v.ValueKind)
            {
                case PrefValue.Kind.Text: w.WriteStringValue(v.Text); break;
                case PrefValue.Kind.Integer: w.WriteNumberValue(v.Number); break;
                default: w.WriteRawValue(v.Text!, skipInputValidation: true); break;
            }
        }
        w.WriteEndObject();
        w.Flush();
    }

    private bool WriteAtomically(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (!File.Exists(FilePath)) File.Move(TempPath, FilePath);
            else ReplaceKeepingBackup();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureLogged) Log.Error($"prefs: writing {FilePath} failed ({e.Message}); the changes stay in memory and are tried again");
            failureLogged = true;
            TryDelete(TempPath);
            return false;
        }
    }

    private void ReplaceKeepingBackup()
    {
        try
        {
            // On Linux: the old file is hard-linked as the backup, then the new one renamed over it,
            // so a prefs.json exists at every moment.
            File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
        }
        catch (IOException)
        {
            // A file system without hard links: copy the backup, then the rename alone replaces the file.
            File.Copy(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
        }
    }

    private void Load()
    {
        if (File.Exists(TempPath))
        {
            // A write that never reached its rename: the file it was replacing is still whole.
            Log.Warning($"prefs: removed {TempPath}, an unfinished write from an earlier run");
            TryDelete(TempPath);
        }
        if (TryRead(FilePath, out string? problem)) return;
        if (problem != null)
        {
            string? aside = MoveAside(FilePath);
            if (aside == null)
            {
                writeBlocked = true;
                Log.Error($"prefs: {FilePath} is unusable ({problem}) and can't be moved aside; it is left as it is and nothing will be written this run");
            }
            else
            {
                Log.Error($"prefs: {FilePath} is unusable ({problem}); kept as {Path.GetFileName(aside)}");
            }
        }
        if (TryRead(BackupPath, out string? backupProblem))
        {
            Log.Warning($"prefs: using the backup {Path.GetFileName(BackupPath)} ({values.Count} keys)");
            // Write the restored state as the main file soon, so the next crash still has two copies.
            dirty = true;
            return;
        }
        if (backupProblem != null)
        {
            string? aside = MoveAside(BackupPath);
            Log.Error($"prefs: the backup is unusable too ({backupProblem}){(aside != null ? "; kept as " + Path.GetFileName(aside) : "")}; starting empty");
        }
    }

    /// <summary>Loads the file into the store. False with no problem when the file doesn't exist.</summary>
    private bool TryRead(string path, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            switch (FileKinds.Of(path))
            {
                case FileKind.Missing: return false;
                case FileKind.Regular: break;
                default:
                    problem = "is not a regular file";
                    return false;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "can't be read: " + e.Message;
            return false;
        }
        try
        {
            // An editor may put a byte-order mark before the text; the reader takes none.
            var json = bytes.AsMemory();
            if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"holds {RecordReadContext.Describe(doc.RootElement.ValueKind)}, not an object";
                return false;
            }
            values.Clear();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var v = p.Value;
                if (v.ValueKind == JsonValueKind.String && TryGetText(v, out string? text)) values[p.Name] = PrefValue.OfText(text);
                else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) values[p.Name] = PrefValue.OfInteger(n);
                else values[p.Name] = PrefValue.OfRaw(v.GetRawText());
            }
            return true;
        }
        catch (JsonException e)
        {
            values.Clear();
            problem = $"not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine} of {bytes.Length}";
            return false;
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    // A string escaping half a surrogate pair can't be turned into text; it is kept raw instead.
    private static bool TryGetText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private string? MoveAside(string path)
    {
        string stem = $"{FilePath}.corrupt-{clock.UtcNow:yyyyMMdd-HHmmss}";
        if (path == BackupPath) stem += "-bak";
        string target = stem;
        for (int i = 2; File.Exists(target); i++) target = $"{stem}-{i}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"prefs: can't move {path} aside ({e.Message})");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"prefs: can't remove {path} ({e.Message})"); }
    }
}
