using System.Diagnostics;
using System.Text.Json;
using Engine;

namespace Desktop.Tests.Game;

/// <summary>
/// The whole game as ./play runs it, in a child process killed right after a stage is cleared: the
/// next start finds the stage passed and goes on to the one after it.
/// </summary>
[Collection("GL")]
public class KillAfterClearTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void AGameKilledRightAfterAClearStartsAgainWithTheStagePassed()
    {
        var profile = Directory.CreateTempSubdirectory("kill-after-clear-").FullName;
        try
        {
            Seed(profile);
            // The kill script plays stage 5 of the seeded record and then idles; it gets a long idle
            // here so the kill, not the script's end, stops the game.
            var kill = File.ReadAllLines(ScriptPath("finish-kill.txt"))
                .Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal))
                .Append("wait 3600");
            string killScript = Path.Combine(profile, "kill.txt");
            File.WriteAllLines(killScript, kill);

            var said = new System.Text.StringBuilder();
            using (var child = StartGame(profile, killScript, said))
            {
                var clock = Stopwatch.StartNew();
                while (StoredPassed(profile) < 5)
                {
                    if (child.HasExited)
                    {
                        child.WaitForExit(); // the rest of what it printed
                        Assert.Fail($"the game ended (exit {child.ExitCode}) before the clear was on disk (passed {StoredPassed(profile)}):\n{said}");
                    }
                    Assert.True(clock.Elapsed < Limit, "the clear never reached the disk");
                    Thread.Sleep(5);
                }
                Assert.False(child.HasExited, "the game had already ended on its own");
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
            Assert.Equal(5, StoredPassed(profile));

            string restart = Path.Combine(profile, "restart.txt");
            File.WriteAllLines(restart, File.ReadAllLines(ScriptPath("finish-restart.txt"))
                .Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal)));
            said.Clear();
            using var again = StartGame(profile, restart, said);
            Assert.True(again.WaitForExit(Limit), "the restart script did not finish");
            again.WaitForExit();
            Assert.True(again.ExitCode == 0, "the restart script failed:\n" + said);
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    /// <summary>Past the tutorial, stage 4 passed and unlocked, 6 energy, highest character 35.</summary>
    private static void Seed(string profile)
    {
        var record = new PlayerData { guideStep = 10000, curLanguage = 40, physical = 6, iPassStage = 4, iUnlockStage = 4, iMaxLockedGunId = 35 };
        using var prefs = new PrefsStore(profile);
        prefs.SetString(PlayerDataStore.Key, RecordSerializer.ToJson(record));
        prefs.Save();
    }

    private static int StoredPassed(string profile)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(profile, PrefsStore.FileName)));
            string? text = doc.RootElement.GetProperty(PlayerDataStore.Key).GetString();
            // Simplified Chinese keeps its progress in the record's own fields (the other editions have slots).
            return PlayerDataStore.TryParse(text, out var record, out _) ? record.iPassStage : -1;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return -1;
        }
    }

    /// <summary>Starts the game headless; what it prints is gathered as it comes, so its pipes never fill.</summary>
    private static Process StartGame(string profile, string script, System.Text.StringBuilder said)
    {
        string host = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
        var info = new ProcessStartInfo(DotnetPath(), [host, "--headless", "--lang", "40", "--profile", profile, "--script", script])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var child = Process.Start(info)!;
        DataReceivedEventHandler gather = (_, e) => { if (e.Data != null) lock (said) said.AppendLine(e.Data); };
        child.OutputDataReceived += gather;
        child.ErrorDataReceived += gather;
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    private static string ScriptPath(string name)
    {
        return RepoRoot.Path("scripts", name);
    }

    private static string DotnetPath()
    {
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
