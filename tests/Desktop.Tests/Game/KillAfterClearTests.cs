using System.Text.Json;
using Desktop.Tests.Support;
using Engine;
using Record.KillTests;

namespace Desktop.Tests.Game;

/// <summary>
/// The whole game as ./play runs it, in a child process killed at the write that holds a stage's
/// clear: the next start finds the stage passed, shows the page the kill kept from opening with the stage's
/// idioms, and goes on to the one after it.
/// </summary>
[Collection("GL")]
public class KillAfterClearTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void AGameKilledRightAfterAClearStartsAgainWithTheStagePassedAndItsPageListingItsIdioms()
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
            var idioms = FirstShowingsIdioms();

            // The page the kill kept from opening comes up at the start and lists the stage's
            // idioms, the first of which opens its explanation, as on a first showing.
            string restart = Path.Combine(profile, "restart.txt");
            string dump = Path.Combine(profile, "owed-page.json");
            var lines = new List<string>();
            foreach (var line in File.ReadAllLines(ScriptPath("finish-restart.txt")).Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal)))
            {
                lines.Add(line);
                if (line != "expect-visible FixedRoot/UILevelClear") continue;
                lines.AddRange([
                    "dump " + dump,
                    "tap-text FixedRoot/UILevelClear/base/explain " + idioms[0],
                    "wait 1",
                    "expect-visible FixedRoot/UIExplainIdiom",
                    "key escape",
                    "wait 1",
                    "expect-hidden FixedRoot/UIExplainIdiom",
                    "expect-visible FixedRoot/UILevelClear",
                ]);
            }
            File.WriteAllLines(restart, lines);
            using var again = GameProcess.StartHeadless(profile, restart);
            Assert.True(again.WaitForExit(Limit), "the restart script did not finish");
            Assert.True(File.Exists(dump), "the owed page never showed:\n" + again.Said);
            Assert.Equal(idioms, IdiomRows(dump));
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

    /// <summary>The idioms the level-complete page lists when stage 5 of the seeded record is played to it and nothing is killed.</summary>
    private static List<string> FirstShowingsIdioms()
    {
        var profile = Directory.CreateTempSubdirectory("first-showing-").FullName;
        try
        {
            Seed(profile);
            string dump = Path.Combine(profile, "page.json");
            string script = Path.Combine(profile, "play.txt");
            File.WriteAllLines(script, File.ReadAllLines(ScriptPath("finish-kill.txt"))
                .Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal))
                .Concat(["wait 6", "expect-visible FixedRoot/UILevelClear", "dump " + dump]));
            using var game = GameProcess.StartHeadless(profile, script);
            Assert.True(game.WaitForExit(Limit) && game.Process.ExitCode == 0, "stage 5 was not played to its page:\n" + game.Said);
            var rows = IdiomRows(dump);
            Assert.NotEmpty(rows);
            Assert.DoesNotContain(rows, string.IsNullOrWhiteSpace);
            return rows;
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    // Simplified Chinese keeps its progress in the record's own fields (the other editions have slots).
    private static int StoredPassed(string profile) => StoredRecord(profile)?.iPassStage ?? -1;

    private static PlayerData? StoredRecord(string profile)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(profile, PrefsStore.FileName)));
            string? text = doc.RootElement.GetProperty(PlayerDataStore.Key).GetString();
            return PlayerDataStore.TryParse(text, out var record, out _) ? record : null;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The texts the level-complete page's idiom list shows, from a UI dump.</summary>
    private static List<string> IdiomRows(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        return doc.RootElement.EnumerateArray()
            .Where(e => e.GetProperty("path").GetString() is { } path
                && path.Contains("UILevelClear/base/explain/scrollBg/idiomScrollView/", StringComparison.Ordinal) && path.EndsWith("/Text", StringComparison.Ordinal)
                && e.GetProperty("visible").GetBoolean()
                && e.GetProperty("text").ValueKind == JsonValueKind.String)
            .Select(e => e.GetProperty("text").GetString()!)
            .ToList();
    }

    private static string ScriptPath(string name)
    {
        return RepoRoot.Path("scripts", name);
    }
}
