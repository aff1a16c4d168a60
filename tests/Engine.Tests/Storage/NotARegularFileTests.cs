/*
 * Checks that PrefsStore and GameSettings turn away a FIFO without blocking on it, and that
 * PrefsStore reads past a byte-order mark. Opening a FIFO for reading normally waits until someone
 * opens it for writing, so these tests run the constructor through ReturnsInTime, on another
 * thread and with a time limit. When MakeFifo reports that it made none, they return early.
 */
using System.Diagnostics;
using System.Text;
using Engine.Tests.Logging;

namespace Engine.Tests.Storage;

/// <summary>Files that are not what their names say: a FIFO where a JSON file should be, a byte-order mark.</summary>
public class NotARegularFileTests
{
    /// <summary>
    /// The wait ends as soon as the read returns, so this length is spent only when the read hangs.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    private static bool MakeFifo(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        using var mk = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mk.WaitForExit();
        return mk.ExitCode == 0;
    }

    /// <summary>
    /// Runs <paramref name="read"/> and fails when it has not come back in time; a read left waiting
    /// on the FIFO is set free by a writer, so the test run can end.
    /// </summary>
    private static void ReturnsInTime(string fifo, Action read)
    {
        var task = Task.Run(read);
        // Wait rethrows an exception thrown by the read, so an assertion that fails inside the
        // lambda fails the test too.
        bool back = task.Wait(Limit);
        if (!back)
        {
            // Opening the write end releases the blocked reader, and {} gives it a complete JSON
            // object to finish on. The test still fails below, since back stays false.
            using (var w = new FileStream(fifo, FileMode.Open, FileAccess.Write)) w.Write("{}"u8);
            task.Wait(Limit);
        }
        Assert.True(back, "opening the FIFO waited for a writer");
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void AFifoAsTheStoreIsSetAsideWithoutWaiting(string name)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        string fifo = dir.File(name);
        if (!MakeFifo(fifo)) return;

        ReturnsInTime(fifo, () =>
        {
            using var prefs = new PrefsStore(dir.Path, new App(EngineClock.Manual(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc))));
            Assert.False(prefs.HasKey("state"));
        });

        // On Linux File.Exists is true for a FIFO as well, so false shows that it has left its old
        // name.
        Assert.False(File.Exists(fifo));
        Assert.Contains(log.At(LogLevel.Error), e => e.Contains("not a regular file"));
    }

    [Fact]
    public void AFifoAsTheSettingsFileGivesTheDefaultsWithoutWaiting()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        string fifo = dir.File("settings.json");
        if (!MakeFifo(fifo)) return;

        GameSettings? settings = null;
        ReturnsInTime(fifo, () => settings = new GameSettings(fifo, environment: []));

        Assert.Null(settings!.SourcePath);
        // Single covers all levels: the refusal is the one line logged.
        string line = Assert.Single(log.All);
        Assert.Contains("not a regular file", line);
    }

    [Fact]
    public void AStoreFileWithAByteOrderMarkIsRead()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllBytes(dir.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"state\":\"B\",\"n\":2}")]);

        using var prefs = new PrefsStore(dir.Path);

        Assert.Equal("B", prefs.GetString("state"));
        Assert.Equal(2, prefs.GetInt("n"));
        // The lone name shows that the file was neither set aside as damaged nor replaced by a new
        // write, which would have left a backup.
        Assert.Equal(["prefs.json"], dir.Names());
        Assert.Empty(log.At(LogLevel.Error));
    }
}
