using System.Text.Json;
using Engine;
using Record.KillTests;

namespace Desktop.Tests.Game;

/// <summary>
/// The whole game as ./play runs it, in a child process killed at the write that holds a stage's
/// clear: the next start finds the stage passed, opens its level-complete page and goes on to the
/// one after it.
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

            // Killed at the write that holds the clear: the level-complete page has not opened yet.
            using (var game = GameUnderKill.Start(profile, killScript))
            {
                var left = game.KillWhen(v => v.Record?.iPassStage >= 5, Limit);
                Assert.Equal(5, left.Record!.ClearPageOwedStage);
            }
            Assert.Equal(5, StoredPassed(profile));

            string restart = Path.Combine(profile, "restart.txt");
            File.WriteAllLines(restart, File.ReadAllLines(ScriptPath("finish-restart.txt"))
                .Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal)));
            using var again = GameUnderKill.Start(profile, restart);
            int code = again.RunToEnd(Limit);
            Assert.True(code == 0, "the restart script failed:\n" + again.Output);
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

    private static string ScriptPath(string name)
    {
        return RepoRoot.Path("scripts", name);
    }
}
