/*
 * Checks that a termination signal ends the game through its quit save. The first test seeds a
 * profile, starts Desktop.dll as a child, waits for a marker file written by the child's script,
 * sends the signal with kill and reads the saved record from disk. The second calls
 * QuitSignals.Handle directly to check what a repeated signal does. Both the child's clock and the
 * expected save time are built from Start.
 */
using System.Diagnostics;
using System.Text.Json;
using Engine;

namespace Desktop.Tests.Hosting;

/// <summary>
/// The whole game in a child process, given a FIFO for its settings file, ended by a signal: it
/// starts without waiting on the FIFO and the signal ends it through its quit save.
/// </summary>
[Collection("GL")]
public class QuitSignalTests
{
    /// <summary>
    /// Applied separately to the start and to the exit after the signal, so one case can take up to
    /// twice this long.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private static readonly DateTime Start = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASignalEndsTheGameWithItsQuitSave(string signal)
    {
        // The test relies on mkfifo and kill; on other systems it passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        var profile = Directory.CreateTempSubdirectory("quit-signal-").FullName;
        try
        {
            // The unlock stage of 5 is read back at the end to show that the quit save kept the
            // seeded record.
            var record = new PlayerData { guideStep = 10000, curLanguage = 40, iPassStage = 4, iUnlockStage = 5, iMaxLockedGunId = 9 };
            // The store is closed before the child starts and opens the same profile.
            using (var prefs = new PrefsStore(profile))
            {
                prefs.SetString(PlayerDataStore.Key, RecordSerializer.ToJson(record));
                prefs.Save();
            }
            string fifo = Path.Combine(profile, "settings-fifo.json");
            // Nothing ever writes to this FIFO. A plain open for reading would block until a
            // writer came, and the marker would then never appear.
            Run("mkfifo", fifo);
            // A day later on the wall clock, then idle: only the quit save stamps the record that late.
            string marker = Path.Combine(profile, "moved.json");
            string script = Path.Combine(profile, "idle.txt");
            // The marker is dumped after the clock move, so its presence means the move is done.
            // The long wait keeps the script from ending the game before the signal does.
            File.WriteAllLines(script, ["wait 2", "clock +86400", "dump " + marker, "wait 3600"]);

            var said = new System.Text.StringBuilder();
            using var child = StartGame(profile, fifo, script, said);
            var clock = Stopwatch.StartNew();
            while (!File.Exists(marker))
            {
                if (child.HasExited) Assert.Fail($"the game ended (exit {child.ExitCode}) before its script moved the clock:\n{said}");
                if (clock.Elapsed > Limit)
                {
                    child.Kill(entireProcessTree: true);
                    Assert.Fail("the game never got through its start:\n" + said);
                }
                Thread.Sleep(20);
            }
            Run("kill", "-" + signal, child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            bool ended = child.WaitForExit(Limit);
            // A child that ignored the signal is killed before the assertion fails, so it does not
            // outlive the test.
            if (!ended) child.Kill(entireProcessTree: true);
            Assert.True(ended, $"SIG{signal} did not end the game:\n{said}");
            // The timed wait can return before the redirected output is fully read; this overload
            // also waits for the end of both streams.
            child.WaitForExit();

            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(profile, PrefsStore.FileName)));
            Assert.True(PlayerDataStore.TryParse(doc.RootElement.GetProperty(PlayerDataStore.Key).GetString(), out var saved, out _));
            Assert.True(saved.LastOffLineTime >= Start.AddDays(1).Ticks, $"the last save is stamped {new DateTime(saved.LastOffLineTime):u}, not after the clock move:\n{said}");
            Assert.Equal(5, saved.iUnlockStage);
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void ASecondSignalWhileTheFirstIsHonouredEndsTheProcess()
    {
        using var app = new App(EngineClock.Manual(Start));
        using var signals = new Desktop.Hosting.QuitSignals(app);
        // The contexts are made by hand, so no real signal reaches the test process. Cancel set to
        // true holds back the default ending while the game quits; left false on the second, it
        // lets the default action end the process.
        var first = new System.Runtime.InteropServices.PosixSignalContext(System.Runtime.InteropServices.PosixSignal.SIGTERM);
        var second = new System.Runtime.InteropServices.PosixSignalContext(System.Runtime.InteropServices.PosixSignal.SIGINT);

        signals.Handle(first);
        signals.Handle(second);

        Assert.True(first.Cancel);
        Assert.True(app.QuitRequested);
        Assert.False(second.Cancel);
    }

    private static void Run(string program, params string[] args)
    {
        // Arguments are passed as a list without a shell, so paths need no quoting, and a non-zero
        // exit code fails the test.
        using var p = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>Starts the game headless; what it prints is gathered as it comes, so its pipes never fill.</summary>
    private static Process StartGame(string profile, string settings, string script, System.Text.StringBuilder said)
    {
        string host = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
        var info = new ProcessStartInfo(DotnetPath(), [host, "--headless", "--lang", "40", "--profile", profile, "--settings", settings,
            "--clock", Start.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture), "--script", script])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var child = Process.Start(info)!;
        // The two streams can report at the same time, hence the lock; null data marks the end of
        // a stream.
        DataReceivedEventHandler gather = (_, e) => { if (e.Data != null) lock (said) said.AppendLine(e.Data); };
        child.OutputDataReceived += gather;
        child.ErrorDataReceived += gather;
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    private static string DotnetPath()
    {
        // Reuses the running dotnet executable when the tests run under it; under any other host
        // process it falls back to the one found on the PATH.
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
