/*
 * Exercises PrefsStore against real files: the values it gives back, when it writes, and how it
 * recovers. A save goes through prefs.json.tmp and leaves the former content in prefs.json.bak.
 * Loading takes the main file, or the backup when the main file is missing or damaged, and a
 * damaged one is renamed with a time stamp. Tests hand the store an App when they need a
 * controlled clock or the flush at the end of a frame; the others call Save themselves.
 */
using System.Text;
using System.Text.Json;
using Engine.Tests.Logging;

namespace Engine.Tests.Storage;

public class PrefsStoreTests
{
    /// <summary>
    /// The manual clock starts here, which is why set-aside files are expected to carry
    /// 20250304-050607 in their names.
    /// </summary>
    private static readonly DateTime start = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    private static App NewApp() => new(EngineClock.Manual(start));

    /// <summary>Two saves, so prefs.json holds "B" and prefs.json.bak holds "A".</summary>
    private static void SaveTwoStates(TempFolder dir)
    {
        using var prefs = new PrefsStore(dir.Path);
        prefs.SetString("state", "A");
        prefs.SetInt("n", 1);
        prefs.Save();
        prefs.SetString("state", "B");
        prefs.SetInt("n", 2);
        prefs.Save();
    }

    [Fact]
    public void ValuesSurviveSaveAndReload()
    {
        using var dir = new TempFolder();
        // JSON text stored as a string, with quotes, non-Latin characters and a backslash escape,
        // must come back character for character and not be parsed as part of the store.
        string record = "{\"sPlayerID\":\"---\",\"cjk\":\"画龍点睛\\n\",\"list\":[1,2]}";
        using (var prefs = new PrefsStore(dir.Path))
        {
            prefs.SetString("PlayerData", record);
            prefs.SetString("empty", "");
            prefs.SetString("gone", "x");
            prefs.SetInt("min", int.MinValue);
            prefs.SetInt("max", int.MaxValue);
            prefs.DeleteKey("gone");
            Assert.True(prefs.Save());
            Assert.False(prefs.IsDirty);
        }

        using var again = new PrefsStore(dir.Path);

        Assert.Equal(record, again.GetString("PlayerData"));
        // An empty string is a stored value, so the default must not replace it.
        Assert.Equal("", again.GetString("empty", "default"));
        Assert.True(again.HasKey("empty"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        // A value of the other kind is not converted: the number read as a string, and the string
        // read as a number, both give the caller's default.
        Assert.Equal("fallback", again.GetString("max", "fallback"));
        Assert.Equal(-1, again.GetInt("PlayerData", -1));
        // There was one save and no earlier file, so no backup exists, and the temp file is gone.
        Assert.Equal(new[] { "prefs.json" }, dir.Names());
    }

    [Fact]
    public void DeleteAllIsWrittenToo()
    {
        using var dir = new TempFolder();
        SaveTwoStates(dir);
        using (var prefs = new PrefsStore(dir.Path))
        {
            prefs.DeleteAll();
            prefs.Save();
        }

        using var again = new PrefsStore(dir.Path);

        // Had the emptied state not reached the disk, this reload would find "B" again.
        Assert.False(again.HasKey("state"));
    }

    [Fact]
    public void EachWriteKeepsThePreviousFileAsBackup()
    {
        using var dir = new TempFolder();

        SaveTwoStates(dir);

        Assert.Contains("\"B\"", File.ReadAllText(dir.File("prefs.json")));
        Assert.Contains("\"A\"", File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, dir.Names());
    }

    /// <summary>
    /// Each row holds a label for the test output and the bytes of the damaged file. The array is
    /// well-formed JSON, so a check for syntax alone would accept it; the store needs an object at
    /// the root.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "truncated mid-JSON", Encoding.UTF8.GetBytes("{\n  \"n\": 2,\n  \"state\": \"B") },
        { "empty", [] },
        { "binary garbage", [0x00, 0xFF, 0x13, 0x37] },
        { "an array", Encoding.UTF8.GetBytes("[1,2]") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedFileIsKeptAsideAndTheBackupIsLoaded(string kind, byte[] content)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        SaveTwoStates(dir);
        // Damaging only the main file after both saves leaves "A" in the backup, so the value
        // loaded below tells which file was used.
        File.WriteAllBytes(dir.File("prefs.json"), content);

        using var app = NewApp();
        using (var prefs = new PrefsStore(dir.Path, app))
        {
            Assert.Equal("A", prefs.GetString("state"));
            Assert.Equal(1, prefs.GetInt("n"));
            // No frame has run yet, so the stamp is the clock's start time.
            string aside = dir.File("prefs.json.corrupt-20250304-050607");
            Assert.Equal(content, File.ReadAllBytes(aside));
            // Loading moves the damaged file away without writing a new one; the main file is
            // absent until the frame below.
            Assert.False(File.Exists(dir.File("prefs.json")), kind);
            Assert.Contains(log.At(LogLevel.Error), e => e.Contains("prefs.json") && e.Contains("corrupt-20250304-050607"));

            // The restored state becomes the main file again at the end of the frame; the damaged copy stays.
            app.Frame(1 / 60f);
        }
        Assert.Contains("\"A\"", File.ReadAllText(dir.File("prefs.json")));
        // The write that restores the main file must leave a backup in place and must not touch
        // the damaged copy.
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak", "prefs.json.corrupt-20250304-050607" }, dir.Names());
    }

    [Fact]
    public void DamagedFileWithoutBackupGivesAnEmptyStoreAndKeepsTheFileAside()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(dir.File("prefs.json"), "{\"state\":\"B\",");

        using var app = NewApp();
        using var prefs = new PrefsStore(dir.Path, app);

        Assert.False(prefs.HasKey("state"));
        Assert.Equal("{\"state\":\"B\",", File.ReadAllText(dir.File("prefs.json.corrupt-20250304-050607")));
        // The missing backup adds no error of its own; the damaged file accounts for the single
        // one.
        Assert.Single(log.At(LogLevel.Error));
    }

    [Fact]
    public void SecondDamageInTheSameSecondGetsItsOwnAsideName()
    {
        using var dir = new TempFolder();
        // Both loads share this app, and its clock stands still because no frame runs. They
        // therefore want the same stamp, and the second file gets the suffix -2 instead of
        // overwriting the first.
        using var app = NewApp();
        File.WriteAllText(dir.File("prefs.json"), "{");
        new PrefsStore(dir.Path, app).Dispose();
        File.WriteAllText(dir.File("prefs.json"), "}");

        new PrefsStore(dir.Path, app).Dispose();

        Assert.Equal("{", File.ReadAllText(dir.File("prefs.json.corrupt-20250304-050607")));
        Assert.Equal("}", File.ReadAllText(dir.File("prefs.json.corrupt-20250304-050607-2")));
    }

    /// <summary>
    /// One temp file is cut short and the other is complete. Neither may be loaded, even the
    /// complete one, because a write counts only once its rename is done.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"state\": \"C")]
    [InlineData("{\"state\":\"C\",\"n\":3}")]
    public void WriteCutOffBeforeItsRenameLeavesTheOldFileInForce(string tempContent)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        SaveTwoStates(dir);
        // What a process killed between writing the temp file and renaming it leaves behind.
        File.WriteAllText(dir.File("prefs.json.tmp"), tempContent);

        using var prefs = new PrefsStore(dir.Path);

        Assert.Equal("B", prefs.GetString("state"));
        // Loading clears the leftover away and reports it as a warning, not an error, since no
        // saved state was lost.
        Assert.False(File.Exists(dir.File("prefs.json.tmp")));
        Assert.Empty(log.At(LogLevel.Error));
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void MissingMainFileFallsBackToTheBackup()
    {
        using var dir = new TempFolder();
        SaveTwoStates(dir);
        File.Delete(dir.File("prefs.json"));

        using var prefs = new PrefsStore(dir.Path);

        Assert.Equal("A", prefs.GetString("state"));
        // The recovered state is not in the main file yet, so the store counts as changed and a
        // later save will write it there.
        Assert.True(prefs.IsDirty);
    }

    [Fact]
    public void ValuesOfKindsThisBuildDoesNotUseAreKeptWhenWriting()
    {
        using var dir = new TempFolder();
        // GetInt gives the default for 1.5, which is no integer, and for 3000000000, which is
        // above int.MaxValue (2147483647). The escape in "bad" is half of a surrogate pair and has
        // no valid string form, so its raw text is compared after the save.
        File.WriteAllText(dir.File("prefs.json"), "{\"f\":1.5,\"b\":true,\"big\":3000000000,\"o\":{\"x\":[1]},\"bad\":\"\\ud800\"}");
        using (var prefs = new PrefsStore(dir.Path))
        {
            Assert.Equal(7, prefs.GetInt("f", 7));
            Assert.Equal(7, prefs.GetInt("big", 7));
            prefs.SetInt("new", 1);
            prefs.Save();
        }

        using var doc = JsonDocument.Parse(File.ReadAllBytes(dir.File("prefs.json")));
        var root = doc.RootElement;

        Assert.Equal(1.5, root.GetProperty("f").GetDouble());
        Assert.True(root.GetProperty("b").GetBoolean());
        Assert.Equal(3000000000, root.GetProperty("big").GetInt64());
        Assert.Equal(1, root.GetProperty("o").GetProperty("x")[0].GetInt32());
        Assert.Equal("\"\\ud800\"", root.GetProperty("bad").GetRawText());
        Assert.Equal(1, root.GetProperty("new").GetInt32());
    }

    [Fact]
    public void EndOfFrameFlushWritesAtMostOncePerSecond()
    {
        using var dir = new TempFolder();
        using var app = NewApp();
        using var prefs = new PrefsStore(dir.Path, app);
        // Reads the file afresh on each call; "none" means that nothing has been written yet.
        string OnDisk() => File.Exists(prefs.FilePath) ? JsonDocument.Parse(File.ReadAllText(prefs.FilePath)).RootElement.GetProperty("k").GetString()! : "none";

        prefs.SetString("k", "1");
        Assert.Equal("none", OnDisk());
        app.Frame(1 / 60f);
        Assert.Equal("1", OnDisk());

        prefs.SetString("k", "2");
        // The first flush came at the end of the first frame. After 0.9 s more the limit of one
        // second still holds the write back; another 0.15 s makes 1.05 s, and the change goes out.
        app.RunSeconds(0.9);
        Assert.Equal("1", OnDisk());
        Assert.True(prefs.IsDirty);

        app.RunSeconds(0.15);
        Assert.Equal("2", OnDisk());
        Assert.False(prefs.IsDirty);
    }

    [Fact]
    public void ExplicitSaveWritesAtOnceEvenRightAfterAFlush()
    {
        using var dir = new TempFolder();
        using var app = NewApp();
        using var prefs = new PrefsStore(dir.Path, app);
        prefs.SetString("k", "1");
        app.Frame(1 / 60f);

        prefs.SetString("k", "2");
        // The flush was only one frame ago, so this shows that Save does not wait for the
        // one-second limit.
        prefs.Save();

        Assert.Contains("\"2\"", File.ReadAllText(prefs.FilePath));
    }

    [Fact]
    public void QuittingWhileDirtyWrites()
    {
        using var dir = new TempFolder();
        using var app = NewApp();
        var prefs = new PrefsStore(dir.Path, app);
        app.SetService(prefs);
        prefs.SetString("k", "1");
        app.Frame(1 / 60f);
        // Changed right after a flush, inside the one-second limit, so the write on quitting must
        // not be held back by it.
        prefs.SetString("k", "last");

        app.Quit();

        Assert.Contains("\"last\"", File.ReadAllText(prefs.FilePath));
        Assert.False(prefs.IsDirty);
    }

    [Fact]
    public void DisposingTheAppWritesPendingChanges()
    {
        using var dir = new TempFolder();
        var app = NewApp();
        // The store has no using of its own, and neither Save nor a frame follows, so the value
        // can reach the disk only through the app's Dispose.
        var prefs = new PrefsStore(dir.Path, app);
        app.SetService(prefs);
        prefs.SetInt("k", 5);

        app.Dispose();

        using var again = new PrefsStore(dir.Path);
        Assert.Equal(5, again.GetInt("k"));
    }

    [Fact]
    public void FailedWriteKeepsTheChangesAndRetriesUntilItSucceeds()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        using var app = NewApp();
        using var prefs = new PrefsStore(dir.Path, app);
        // A folder where the temp file must go makes every write fail.
        Directory.CreateDirectory(prefs.TempPath);
        prefs.SetString("k", "kept");

        // Save reports the failure by its return value and does not throw; the change stays
        // pending for a later try.
        Assert.False(prefs.Save());
        app.RunSeconds(2);
        Assert.True(prefs.IsDirty);
        Assert.False(File.Exists(prefs.FilePath));
        // Two seconds of frames after the failed Save must not log the same trouble again.
        Assert.Single(log.At(LogLevel.Error));

        Directory.Delete(prefs.TempPath);
        // Longer than the one-second flush interval, so a retry falls within it whenever the last
        // attempt was made.
        app.RunSeconds(1.1);

        Assert.False(prefs.IsDirty);
        Assert.Contains("\"kept\"", File.ReadAllText(prefs.FilePath));
    }

    /// <summary>
    /// One thread saves 150 versions while another parses the file over and over. Every read must
    /// find complete JSON with the whole filler and a version no older than the last one seen,
    /// which holds only if a save swaps the finished file in as one step.
    /// </summary>
    [Fact]
    public void FileOnDiskIsAlwaysAWholeDocumentWhileAnotherThreadKeepsWriting()
    {
        using var dir = new TempFolder();
        using var prefs = new PrefsStore(dir.Path);
        // Big enough that a torn write would be caught part way.
        string filler = new('x', 64 * 1024);
        prefs.SetString("filler", filler);
        prefs.SetInt("version", 0);
        // Saved before the threads start, so the reader's first read has a file to open.
        prefs.Save();
        const int writes = 150;
        // The reader thread sets these, and the test looks at them only after Join, when their
        // final values are visible.
        int reads = 0, versionsSeen = 0, lastVersion = -1;
        Exception? failure = null;

        var writer = new Thread(() =>
        {
            for (int i = 1; i <= writes; i++)
            {
                prefs.SetInt("version", i);
                prefs.Save();
            }
        });
        var reader = new Thread(() =>
        {
            try
            {
                // The second condition ensures one read even if the writer has finished before the
                // reader gets going.
                while (writer.IsAlive || reads == 0)
                {
                    using var doc = JsonDocument.Parse(File.ReadAllBytes(prefs.FilePath));
                    Assert.Equal(filler, doc.RootElement.GetProperty("filler").GetString());
                    int v = doc.RootElement.GetProperty("version").GetInt32();
                    Assert.True(v >= lastVersion, "versions only move forward");
                    if (v != lastVersion) versionsSeen++;
                    lastVersion = v;
                    reads++;
                }
            }
            catch (Exception e) { failure = e; }
        });
        writer.Start();
        reader.Start();
        writer.Join();
        reader.Join();

        Assert.Null(failure);
        // Seeing more than one version shows that reads and writes really overlapped; without that
        // the checks in the loop would say little.
        Assert.True(versionsSeen > 1, $"the reader saw {versionsSeen} versions in {reads} reads");
        using var final = new PrefsStore(dir.Path);
        Assert.Equal(writes, final.GetInt("version"));
    }
}
