/*
 * Covers the recycling pools, the locked queue, the file helpers and the saving of objects through
 * StorageTool. xUnit builds a fresh instance for every test case, so each gets its own randomly
 * named folder, and Dispose runs after it to remove what was written. StorageTool's base path is
 * static: the storage tests point it at their folder before saving or loading, and Dispose clears
 * it again.
 */
using System.Text;
using Tools;

namespace Game.Tests.core.Pools;

public class PoolsAndFilesTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the pool and queue tests never create the folder, hence the
    /// existence check in Dispose.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "core-files-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        StorageTool.cfg_BasePath = null!;
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void MemoryPoolKeepsOnlyItsSize()
    {
        var pool = new MemoryPool<string>(2);
        Assert.True(pool.Free("a"));
        Assert.True(pool.Free("b"));
        Assert.False(pool.Free("c"));
        Assert.Equal(2, pool.Count);
        // The oldest entry comes out first, and the refused "c" displaced nothing. "b" is still
        // held when Dispose runs, so the null below shows that disposing empties the pool.
        Assert.Equal("a", pool.Alloc());
        pool.Dispose();
        Assert.Null(pool.Alloc());
    }

    [Fact]
    public void PoolHandsBackWhatWasRecycled()
    {
        var pool = new Pool<List<int>>();
        var made = pool.Spawn();
        pool.Recylet(made);
        Assert.Same(made, pool.Spawn());
        // The one recycled list has just been taken again, so the pool has to make a new one.
        Assert.NotSame(made, pool.Spawn());
    }

    [Fact]
    public void LockedQueueReportsEmptiness()
    {
        var q = new ThreadSafeQueue<int>();
        Assert.False(q.Dequeue(out _));
        Assert.Empty(q.CopyToArray());
        // On an empty queue Peek throws, whereas Dequeue reports false.
        Assert.Throws<InvalidOperationException>(() => q.Peek());
        var filled = ThreadSafeQueue<int>.InitFromArray([3, 4]);
        Assert.Equal(3, filled.Peek());
        Assert.True(filled.Dequeue(out int first));
        Assert.Equal(3, first);
        Assert.Equal([4], filled.CopyToArray());

        var safe = new MemoryPoolSafe<int>(1);
        safe.Free(1);
        safe.Free(2);
        Assert.Equal(1, safe.Count);
    }

    [Fact]
    public void CopyDirSkipsDotAndTildeFilesButNotFolders()
    {
        string from = Path.Combine(dir, "from"), to = Path.Combine(dir, "to");
        GameFileUtil.WriteFile(Path.Combine(from, "a.txt"), "a");
        GameFileUtil.WriteFile(Path.Combine(from, ".hidden"), "h");
        GameFileUtil.WriteFile(Path.Combine(from, "~lock"), "l");
        // The name filter applies to files only, so a dot folder is copied together with its
        // contents.
        GameFileUtil.WriteFile(Path.Combine(from, ".git", "b.txt"), "b");
        GameFileUtil.CopyDir(from, to);
        Assert.True(File.Exists(Path.Combine(to, "a.txt")));
        Assert.False(File.Exists(Path.Combine(to, ".hidden")));
        Assert.False(File.Exists(Path.Combine(to, "~lock")));
        Assert.True(File.Exists(Path.Combine(to, ".git", "b.txt")));
        GameFileUtil.CreateDir(to, clean: true);
        Assert.Empty(Directory.GetFileSystemEntries(to));
        Assert.Null(GameFileUtil.ReadFile(Path.Combine(to, "none")));
    }

    [Fact]
    public void Md5IsUpperCaseHex()
    {
        // The same digest is expected of the file below, so WriteFile must add no byte order mark
        // or line end to the text.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", GameFileUtil.MD5(Encoding.ASCII.GetBytes("abc")));
        string file = Path.Combine(dir, "abc.bin");
        GameFileUtil.WriteFile(file, "abc");
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", GameFileUtil.MD5File(file));
        var e = Assert.Throws<IOException>(() => GameFileUtil.MD5File(Path.Combine(dir, "missing")));
        Assert.StartsWith("MD5File() fail,error:", e.Message);
    }

    public sealed class Settings
    {
        public int volume = 3;
        public string name = "";
        /// <summary>
        /// StorageTool takes the file name from this text: "settings" becomes settings.data.
        /// </summary>
        public override string ToString() => "settings";
    }

    /// <summary>
    /// Lets a test choose the text that StorageTool turns into a file name.
    /// </summary>
    public sealed class Named(string text)
    {
        public int value = 1;
        public override string ToString() => text;
    }

    [Fact]
    public void AnObjectSavedToItsFileLoadsBack()
    {
        StorageTool.cfg_BasePath = dir;
        StorageTool.SaveClassToLocal(new Settings { volume = 9, name = "小明" });
        Assert.True(File.Exists(Path.Combine(dir, "settings.data")));
        var loaded = new Settings();
        StorageTool.LoadClassFromLocal(ref loaded);
        Assert.Equal(9, loaded.volume);
        Assert.Equal("小明", loaded.name);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/inner")]
    [InlineData("..")]
    [InlineData("")]
    public void AnObjectCannotNameAFileOutsideTheDataFolder(string text)
    {
        // The base is one level below dir, so a file written to "../outside" would land in dir,
        // where the search below finds it.
        StorageTool.cfg_BasePath = Path.Combine(dir, "data");
        StorageTool.SaveClassToLocal(new Named(text));
        Assert.False(Directory.Exists(dir) && Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Any());
        var model = new Named(text) { value = 5 };
        StorageTool.LoadClassFromLocal(ref model);
        // 5 differs from the initial 1, so a load that replaced or reset the object would show.
        Assert.Equal(5, model.value);
    }

    [Fact]
    public void AnUnreadableFileLeavesTheObjectAsItWas()
    {
        StorageTool.cfg_BasePath = dir;
        // This is the file Settings resolves to, so the load does reach the broken text and must
        // swallow the parse failure.
        GameFileUtil.WriteFile(Path.Combine(dir, "settings.data"), "{ not json");
        var model = new Settings { volume = 4 };
        StorageTool.LoadClassFromLocal(ref model);
        Assert.Equal(4, model.volume);
    }
}
