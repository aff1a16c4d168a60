using System.Diagnostics;
using System.Text.Json;
using Desktop.Tests.Support;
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

            using (var child = GameProcess.StartHeadless(profile, killScript))
            {
                var clock = Stopwatch.StartNew();
                while (StoredPassed(profile) < 5)
                {
                    if (child.Process.HasExited)
                    {
                        child.Process.WaitForExit(); // the rest of what it printed
                        Assert.Fail($"the game ended (exit {child.Process.ExitCode}) before the clear was on disk (passed {StoredPassed(profile)}):\n{child.Said}");
                    }
                    Assert.True(clock.Elapsed < Limit, "the clear never reached the disk");
                    Thread.Sleep(5);
                }
                Assert.False(child.Process.HasExited, "the game had already ended on its own");
                child.Kill();
            }
            Assert.Equal(5, StoredPassed(profile));

            string restart = Path.Combine(profile, "restart.txt");
            File.WriteAllLines(restart, File.ReadAllLines(ScriptPath("finish-restart.txt"))
                .Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal)));
            using var again = GameProcess.StartHeadless(profile, restart);
            Assert.True(again.WaitForExit(Limit), "the restart script did not finish");
            Assert.True(again.Process.ExitCode == 0, "the restart script failed:\n" + again.Said);
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    /// <summary>Past the tutorial, stage 4 passed and unlocked, 6 energy, highest character 35.</summary>
    private static void Seed(string profile) =>
        GameProcess.Seed(profile, new PlayerData { guideStep = 10000, curLanguage = 40, physical = 6, iPassStage = 4, iUnlockStage = 4, iMaxLockedGunId = 35 });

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

    private static string ScriptPath(string name)
    {
        return RepoRoot.Path("scripts", name);
    }
}
