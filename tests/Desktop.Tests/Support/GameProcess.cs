using System.Diagnostics;
using System.Text;

namespace Desktop.Tests.Support;

/// <summary>The whole game as ./play runs it, in a child process; what it prints is gathered as it comes, so its pipes never fill.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly StringBuilder said = new();

    private GameProcess(Process process) => Process = process;

    public Process Process { get; }

    /// <summary>Everything the game printed so far.</summary>
    public string Said
    {
        get { lock (said) return said.ToString(); }
    }

    /// <summary>Starts the game headless on <paramref name="profile"/> playing <paramref name="script"/>.</summary>
    public static GameProcess StartHeadless(string profile, string script, int language = 40) =>
        Start("--headless", "--lang", language.ToString(System.Globalization.CultureInfo.InvariantCulture), "--profile", profile, "--script", script);

    public static GameProcess Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    /// <summary>Starts the game with <paramref name="environment"/> set over the tests' own.</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        string host = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
        var info = new ProcessStartInfo(DotnetPath(), [host, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        var game = new GameProcess(Process.Start(info)!);
        DataReceivedEventHandler gather = (_, e) => { if (e.Data != null) lock (game.said) game.said.AppendLine(e.Data); };
        game.Process.OutputDataReceived += gather;
        game.Process.ErrorDataReceived += gather;
        game.Process.BeginOutputReadLine();
        game.Process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits for the game to end on its own; false when it is still running after <paramref name="limit"/>.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!Process.WaitForExit(limit)) return false;
        Process.WaitForExit(); // the rest of what it printed
        return true;
    }

    /// <summary>Kills the game at once, as a crash or a kill -9 would.</summary>
    public void Kill()
    {
        Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
    }

    public void Dispose()
    {
        try { if (!Process.HasExited) Kill(); }
        catch (InvalidOperationException) { }
        Process.Dispose();
    }

    /// <summary>Writes <paramref name="record"/> as the profile's saved record.</summary>
    public static void Seed(string profile, PlayerData record)
    {
        using var prefs = new Engine.PrefsStore(profile);
        prefs.SetString(PlayerDataStore.Key, Engine.RecordSerializer.ToJson(record));
        prefs.Save();
    }

    /// <summary>
    /// A player past the tutorial with three characters on the board who left two hours before
    /// <paramref name="now"/>: the game opens on the main menu with the offline-income popup up.
    /// Returns the local time of leaving, as the record holds it.
    /// </summary>
    public static long SeedOfflineReturn(string profile, DateTime now)
    {
        long left = TimeZoneInfo.ConvertTimeFromUtc(now.AddHours(-2), TimeZoneInfo.Local).Ticks;
        Seed(profile, new PlayerData
        {
            guideStep = 10000, curLanguage = 40, iPassStage = 4, iUnlockStage = 4, iMaxLockedGunId = 6,
            curItemGunId = [5, 5, 3, -1, -1, -1, -1, -1, -1, -1, -1, -1], LastOffLineTime = left,
        });
        return left;
    }

    private static string DotnetPath()
    {
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
