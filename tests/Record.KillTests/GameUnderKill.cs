using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Engine;

namespace Record.KillTests;

/// <summary>One write of prefs.json as it was on disk right after it: its number in the run, the file's text, its keys and the player record.</summary>
public sealed class PrefsVersion
{
    internal PrefsVersion(int number, string text)
    {
        Number = number;
        Text = text;
        using var doc = JsonDocument.Parse(text);
        foreach (var p in doc.RootElement.EnumerateObject()) Values[p.Name] = p.Value.Clone();
        if (Values.TryGetValue(PlayerDataStore.Key, out var record) && record.ValueKind == JsonValueKind.String
            && PlayerDataStore.TryParse(record.GetString(), out var parsed, out _))
            Record = parsed;
    }

    public int Number { get; }
    public string Text { get; }
    public Dictionary<string, JsonElement> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>The saved player record; null before the first record save.</summary>
    public PlayerData? Record { get; }

    public int Int(string key, int missing = 0) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : missing;

    public string? String(string key) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}

/// <summary>
/// The whole game as ./play runs it (headless, a script, its own --profile, an optional --clock),
/// in a child process (tests/GameKillHost) that stops after every write of prefs.json. The test
/// looks at each write and either lets the game go on or kills it with SIGKILL right there, then
/// reads prefs.json back as the next start would find it.
/// <code>
/// using var game = GameUnderKill.Start(profile, script, clock: "2025-03-01T08:00:00Z");
/// var left = game.KillWhen(v => v.Record?.iOwnDiamond &lt; 100);   // the first save with the payment
/// </code>
/// </summary>
public sealed class GameUnderKill : IDisposable
{
    private static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(90);

    private readonly Process child;
    private readonly string prefsPath;
    private readonly string logPath;
    private readonly BlockingCollection<int> writes = new();
    private readonly System.Text.StringBuilder said = new();
    private readonly List<PrefsVersion> seen = new();

    private GameUnderKill(Process child, string profile)
    {
        this.child = child;
        prefsPath = Path.Combine(profile, PrefsStore.FileName);
        logPath = Path.Combine(profile, "logs", "game.log");
    }

    /// <summary>Every write seen so far, in order.</summary>
    public IReadOnlyList<PrefsVersion> Seen => seen;

    /// <summary>What the game printed (log lines, script errors), the stop lines left out.</summary>
    public string Output
    {
        get { lock (said) return said.ToString(); }
    }

    /// <summary>Starts the game headless on <paramref name="script"/> with the data folder <paramref name="profile"/>.</summary>
    public static GameUnderKill Start(string profile, string script, string? clock = null, int lang = 40, params string[] more)
    {
        var args = new List<string> { ChildHost.Dll("GameKillHost"), "--headless", "--lang", lang.ToString(System.Globalization.CultureInfo.InvariantCulture), "--profile", profile, "--script", script };
        if (clock != null) args.AddRange(["--clock", clock]);
        args.AddRange(more);
        var info = new ProcessStartInfo(ChildHost.DotnetPath(), args)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var game = new GameUnderKill(Process.Start(info)!, profile);
        game.Listen();
        return game;
    }

    /// <summary>
    /// The offline stamp of a record seeded for a run at <paramref name="clock"/>: no absence, so
    /// no offline offer covers the screen. Set it on every seed: a new record takes the stamp from
    /// whatever clock the test process has at hand.
    /// </summary>
    public static long OfflineStamp(string clock) =>
        DateTimeOffset.Parse(clock, System.Globalization.CultureInfo.InvariantCulture).LocalDateTime.Ticks;

    /// <summary>A fresh data folder holding <paramref name="record"/> as the saved player record, and the script's lines as kill.txt in it.</summary>
    public static (string Profile, string Script) Seed(string name, PlayerData record, params string[] script) => Seed(name, record, null, script);

    /// <summary>As <see cref="Seed(string, PlayerData, string[])"/>, with these settings in the folder's settings.json.</summary>
    public static (string Profile, string Script) Seed(string name, PlayerData record, IReadOnlyDictionary<string, string>? settings, params string[] script)
    {
        string profile = Directory.CreateTempSubdirectory(name + "-").FullName;
        if (settings != null) File.WriteAllText(Path.Combine(profile, GameSettings.FileName), JsonSerializer.Serialize(settings));
        using (var prefs = new PrefsStore(profile))
        {
            prefs.SetString(PlayerDataStore.Key, RecordSerializer.ToJson(record));
            prefs.Save();
        }
        string file = Path.Combine(profile, "kill.txt");
        File.WriteAllLines(file, script);
        return (profile, file);
    }

    /// <summary>Kills the game right after its n-th write of prefs.json (counted from the start of the run) and reads the file back.</summary>
    public PrefsVersion KillAt(int n, TimeSpan? limit = null) => KillWhen(v => v.Number == n, limit);

    /// <summary>
    /// Lets the game run to the first write that <paramref name="pick"/> accepts, kills it there
    /// and reads prefs.json back. Fails when the game ends first or the limit passes.
    /// </summary>
    public PrefsVersion KillWhen(Func<PrefsVersion, bool> pick, TimeSpan? limit = null)
    {
        var deadline = Stopwatch.StartNew();
        var within = limit ?? DefaultLimit;
        while (true)
        {
            var left = within - deadline.Elapsed;
            if (left <= TimeSpan.Zero || !writes.TryTake(out int number, left))
            {
                if (writes.IsCompleted)
                {
                    child.WaitForExit();
                    throw new InvalidOperationException($"the game ended (exit {child.ExitCode}) before the write looked for; {seen.Count} writes seen:\n{Output}{LogTail()}");
                }
                throw new TimeoutException($"no write looked for within {within.TotalSeconds} s; {seen.Count} writes seen:\n{Output}{LogTail()}");
            }
            var version = new PrefsVersion(number, File.ReadAllText(prefsPath));
            seen.Add(version);
            if (pick(version))
            {
                Kill();
                var after = new PrefsVersion(number, File.ReadAllText(prefsPath));
                if (after.Text != version.Text) throw new InvalidOperationException("prefs.json changed after the game was stopped");
                return after;
            }
            Go();
        }
    }

    /// <summary>
    /// Lets the game run on without stops and kills it after <paramref name="delay"/>, wherever it
    /// is (mid-frame, mid-write); prefs.json as the next start finds it, or null when none was
    /// written yet. False in <paramref name="killed"/> when the game had ended on its own first.
    /// </summary>
    public PrefsVersion? KillAfter(TimeSpan delay, out bool killed)
    {
        child.StandardInput.Close();
        killed = !child.WaitForExit(delay);
        Kill();
        return File.Exists(prefsPath) ? new PrefsVersion(seen.Count, File.ReadAllText(prefsPath)) : null;
    }

    /// <summary>Lets the game run on without stops to its own end; its exit code.</summary>
    public int RunToEnd(TimeSpan? limit = null)
    {
        child.StandardInput.Close();
        if (!child.WaitForExit(limit ?? DefaultLimit)) throw new TimeoutException("the game did not end:\n" + Output);
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <summary>Reads prefs.json as it is now (after a kill: as the next start finds it).</summary>
    public PrefsVersion ReadBack() => new(seen.Count == 0 ? 0 : seen[^1].Number, File.ReadAllText(prefsPath));

    public void Dispose()
    {
        Kill();
        child.Dispose();
        writes.Dispose();
    }

    /// <summary>The last lines of the game's own log, for a failure's message.</summary>
    private string LogTail()
    {
        try
        {
            var lines = File.ReadAllLines(logPath);
            return "\ngame.log, last lines:\n" + string.Join('\n', lines.Skip(Math.Max(0, lines.Length - 40)));
        }
        catch (IOException)
        {
            return "";
        }
    }

    private void Go()
    {
        try
        {
            child.StandardInput.WriteLine("go");
            child.StandardInput.Flush();
        }
        catch (IOException) { } // the game has ended; the next wait says so
    }

    private void Kill()
    {
        try { if (!child.HasExited) child.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        child.WaitForExit();
    }

    private void Listen()
    {
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                writes.CompleteAdding();
                return;
            }
            if (e.Data.StartsWith(SavedLine, StringComparison.Ordinal)
                && int.TryParse(e.Data.AsSpan(SavedLine.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
                writes.Add(n);
            else
                lock (said) said.AppendLine(e.Data);
        };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (said) said.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
    }

    // The child's stop line (tests/GameKillHost).
    private const string SavedLine = "kill-host: saved ";
}
