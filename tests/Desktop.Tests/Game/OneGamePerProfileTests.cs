using System.Diagnostics;
using System.Security.Cryptography;
using Desktop.Tests.Support;
using Engine;

namespace Desktop.Tests.Game;

/// <summary>
/// Two copies of the game started on one profile, as real processes: the second finds the profile
/// in use, says so and ends with exit code 1, touching nothing of the first one's folder; once the
/// first is killed its lock is stale and the next start takes it over.
/// </summary>
[Collection("GL")]
public class OneGamePerProfileTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void ASecondCopyOnAProfileInUseEndsWithoutTouchingItAndADeadCopysLockIsTakenOver()
    {
        var profile = Directory.CreateTempSubdirectory("one-game-per-profile-").FullName;
        try
        {
            GameProcess.Seed(profile, new PlayerData { guideStep = 10000, curLanguage = 40, physical = 6, iPassStage = 4, iUnlockStage = 4 });
            // A headless run knows no real time: a long enough wait outlasts the test.
            string idle = Script(profile, "idle.txt", string.Join("\n", Enumerable.Repeat("wait 86400", 1000)));
            string brief = Script(profile, "brief.txt", "wait 1");

            using var first = GameProcess.StartHeadless(profile, idle);
            WaitUntil(() => Cat(Path.Combine(profile, "logs")).Contains("data folder:"), first, "the first copy never started");
            // Held still, the first copy writes nothing while the second tries its luck.
            Signal("STOP", first.Process.Id);
            Dictionary<string, string> before;
            try
            {
                before = Snapshot(profile);
                using var second = GameProcess.StartHeadless(profile, brief);
                Assert.True(second.WaitForExit(Limit), "the second copy did not end");
                Assert.True(second.Process.ExitCode == 1, $"the second copy ended with {second.Process.ExitCode}:\n{second.Said}");
                Assert.Contains("already running on " + profile, second.Said);
                Assert.Equal(before, Snapshot(profile));
                // The lock file names its holder.
                Assert.Equal(first.Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Cat(profile, ProfileLock.FileName).Trim());
            }
            finally
            {
                Signal("CONT", first.Process.Id);
            }
            Assert.False(first.Process.HasExited, "the first copy ended:\n" + first.Said);
            int firstId = first.Process.Id;
            first.Kill();

            using var third = GameProcess.StartHeadless(profile, brief);
            Assert.True(third.WaitForExit(Limit), "the start after the kill did not end");
            Assert.True(third.Process.ExitCode == 0, $"the start after the kill ended with {third.Process.ExitCode}:\n{third.Said}");
            Assert.Contains($"(process {firstId}) ended without closing; its lock is taken over", third.Said);
            Assert.Equal("", Cat(profile, ProfileLock.FileName));
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    private static string Script(string profile, string name, string line)
    {
        string path = Path.Combine(Path.GetDirectoryName(profile)!, Path.GetFileName(profile) + "-" + name);
        File.WriteAllText(path, line + "\n");
        return path;
    }

    // Read as cat reads, without a lock of our own, so the reading never stands in the way of a
    // copy taking the profile's lock: the files of a folder, or one file.
    private static string Cat(string folder, string? file = null)
    {
        var paths = file != null ? [Path.Combine(folder, file)]
            : Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        paths = paths.Where(File.Exists).ToArray();
        if (paths.Length == 0) return "";
        using var cat = Process.Start(new ProcessStartInfo("cat", paths) { RedirectStandardOutput = true })!;
        string text = cat.StandardOutput.ReadToEnd();
        cat.WaitForExit();
        return text;
    }

    private static void WaitUntil(Func<bool> done, GameProcess game, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.False(game.Process.HasExited, $"{what}: it ended with {(game.Process.HasExited ? game.Process.ExitCode : 0)}:\n{game.Said}");
            Assert.True(clock.Elapsed < Limit, what);
            Thread.Sleep(20);
        }
    }

    private static void Signal(string name, int id)
    {
        using var kill = Process.Start("kill", ["-" + name, id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Every file of the folder with its contents (the held lock file: its size) and time.</summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            f => Path.GetRelativePath(folder, f),
            f => (Path.GetFileName(f) == ProfileLock.FileName ? new FileInfo(f).Length.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))) + " " + File.GetLastWriteTimeUtc(f).Ticks);
}
