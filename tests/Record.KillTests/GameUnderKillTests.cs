/*
 * Seeds a profile, runs the game on it in a child process, kills it at its third write and
 * compares the returned version with prefs.json and its backup.
 */
namespace Record.KillTests;

/// <summary>The kill utility itself: the game stops at exactly the write asked for, and the file read back is that write.</summary>
public class GameUnderKillTests
{
    private const string Clock = "2025-03-01T08:00:00Z";

    [Fact]
    public void AKillAtTheNthWriteLeavesThatWriteOnDiskAndTheOneBeforeAsTheBackup()
    {
        // The last long wait keeps the script from ending before the kill.
        var (profile, script) = GameUnderKill.Seed("kill-utility",
            new PlayerData { guideStep = 10000, curLanguage = 40, physical = 6, iPassStage = 4, iUnlockStage = 4, iMaxLockedGunId = 12, LastOffLineTime = GameUnderKill.OfflineStamp(Clock) },
            "wait 3", "focus lost", "pause", "wait 1.5", "resume", "focus gained", "wait 1.5", "focus lost", "pause", "wait 3600");
        try
        {
            PrefsVersion third;
            using (var game = GameUnderKill.Start(profile, script, clock: Clock))
            {
                third = game.KillAt(3);
                Assert.Equal([1, 2, 3], game.Seen.Select(v => v.Number));
                // Seen counts from zero, so index 1 is write 2, the one the third write replaced.
                Assert.Equal(game.Seen[1].Text, File.ReadAllText(Path.Combine(profile, "prefs.json.bak")));
            }
            Assert.Equal(3, third.Number);
            Assert.NotNull(third.Record);
            Assert.Equal(12, third.Record!.iMaxLockedGunId);
            Assert.Equal(third.Text, File.ReadAllText(Path.Combine(profile, "prefs.json")));
        }
        finally
        {
            // The inner using has already ended the child, so it no longer writes to the folder.
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }
}
