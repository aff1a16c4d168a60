/*
 * Eight threads each take a folder of their own through repeated rounds: start the child, read a
 * few of its reports, kill it, then open the folder with the game's own loading code. RunAndKill
 * returns the number the child found and the last one it reported saved; Check returns the number
 * on disk once its digest matches. The number on disk is what the next child must find at its
 * start, so a lane's rounds form one chain. The lanes share the kill counter, the failure list and
 * the gate around Check.
 */
using System.Diagnostics;
using Engine;

namespace Record.KillTests;

/// <summary>
/// The record survives the game being killed at any moment: a child process (tests/RecordKillHost)
/// saves numbered records in a loop and is killed at random points; after each kill the folder
/// must load the last record the child reported saved, or the one it was writing, whole.
/// </summary>
public class PlayerDataKillTests
{
    private static readonly DateTime Start = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    /// <summary>
    /// Must divide evenly by Lanes: each thread makes Kills / Lanes rounds (200 / 8 = 25), and the
    /// final count is compared with Kills itself.
    /// </summary>
    private const int Kills = 200;
    private const int Lanes = 8;

    /// <summary>
    /// LoadOrCreate is static and is handed no store, so it depends on shared state; the gate lets
    /// one lane at a time set up an app and load through it.
    /// </summary>
    private static readonly object checkGate = new();

    [Fact]
    public void KilledWhileSavingTheStoreAlwaysHoldsAWholeRecentRecord()
    {
        string host = ChildHost.Dll("RecordKillHost");
        var failures = new List<string>();
        var lanes = new Thread[Lanes];
        int killsDone = 0;
        for (int lane = 0; lane < Lanes; lane++)
        {
            // A copy for each pass: the lambda would otherwise capture the loop variable, which
            // the threads would share while the loop goes on changing it.
            int seed = 1000 + lane;
            lanes[lane] = new Thread(() =>
            {
                string folder = Path.Combine(Path.GetTempPath(), "record-kill-" + Guid.NewGuid().ToString("N"));
                var random = new Random(seed);
                int expected = 0;
                try
                {
                    for (int i = 0; i < Kills / Lanes; i++)
                    {
                        var (start, last) = RunAndKill(host, folder, random);
                        if (start != expected) throw new InvalidOperationException($"the child found record {start}, the last one checked was {expected}");
                        int found = Check(folder);
                        // A kill can land after the write but before its report. With 7 reported,
                        // 7 or 8 on disk is right, while 6 is a lost save.
                        if (found != last && found != last + 1)
                            throw new InvalidOperationException($"record {found} on disk; the child had reported {last} saved");
                        expected = found;
                        Interlocked.Increment(ref killsDone);
                    }
                }
                catch (Exception e)
                {
                    // An exception leaving a thread would end the test process, so it is kept for
                    // the assertion after the joins.
                    lock (failures) failures.Add($"lane {seed}: {e.Message}");
                }
                finally
                {
                    try { Directory.Delete(folder, recursive: true); }
                    catch (IOException) { }
                }
            });
            lanes[lane].Start();
        }
        foreach (var t in lanes) t.Join();

        Assert.Empty(failures);
        Assert.Equal(Kills, killsDone);
    }

    /// <summary>Starts the child, lets it save a few records, kills it; the number it found and the last one it reported saved.</summary>
    private static (int Start, int Last) RunAndKill(string host, string folder, Random random)
    {
        var info = new ProcessStartInfo(ChildHost.DotnetPath(), [host, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(info)!;
        var errors = new System.Text.StringBuilder();
        // Standard error is drained in the background, so a child that writes much there cannot
        // block on a full pipe.
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        child.BeginErrorReadLine();
        int start = -1, last = -1;
        try
        {
            string first = ReadLine(child);
            if (!first.StartsWith("start ", StringComparison.Ordinal)) throw new InvalidOperationException($"the child said \"{first}\"");
            // If no report follows before the kill, the record found at the start counts as the
            // last one saved.
            start = last = int.Parse(first.AsSpan(6));
            // Kill somewhere in the first few saves: after k reports and a random spin.
            int reports = random.Next(0, 4);
            for (int i = 0; i < reports; i++) last = Number(ReadLine(child));
            Thread.SpinWait(random.Next(0, 200_000));
        }
        finally
        {
            try { child.Kill(); } catch (InvalidOperationException) { }
            child.WaitForExit();
        }
        // Reports still in the pipe at the kill count too; without them a newer record on disk
        // would look wrong.
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)) last = Number(line);
        lock (errors)
            if (errors.Length > 0) throw new InvalidOperationException("the child wrote errors: " + errors);
        return (start, last);
    }

    private static string ReadLine(Process child)
    {
        var read = child.StandardOutput.ReadLineAsync();
        if (!read.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the child said nothing for 30 s");
        return read.Result ?? throw new InvalidOperationException("the child ended early, exit code " + (child.HasExited ? child.ExitCode : -1));
    }

    private static int Number(string line)
    {
        if (!line.StartsWith("saved ", StringComparison.Ordinal)) throw new InvalidOperationException($"the child said \"{line}\"");
        return int.Parse(line.AsSpan(6));
    }

    /// <summary>Opens the folder as the game would and returns the number of the whole record it holds.</summary>
    private static int Check(string folder)
    {
        lock (checkGate)
        {
            using var app = new App(EngineClock.Manual(Start));
            app.SetService(new PrefsStore(folder, app));
            var load = PlayerDataStore.LoadOrCreate();
            if (Directory.GetFiles(folder, "prefs.json.corrupt-*").Length > 0) throw new InvalidOperationException("the store found its file torn");
            if (load.BackupKey != null) throw new InvalidOperationException("the record was unreadable and kept aside as " + load.BackupKey);
            // No stored record counts as 0, the number the child itself starts from in an empty
            // folder.
            if (load.IsNew) return 0;
            var record = load.Record;
            // The digest was taken with the name empty, so the name is blanked again before the
            // text is rebuilt and compared.
            string digest = record.sPlayerName;
            record.sPlayerName = "";
            if (PlayerDataStore.Describe(RecordSerializer.ToJson(record)) != digest)
                throw new InvalidOperationException($"record {record.iButterfly} is not the one that was written");
            return record.iButterfly;
        }
    }
}
