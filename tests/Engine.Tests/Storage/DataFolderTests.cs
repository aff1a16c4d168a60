/*
 * Checks the order in which DataFolder.Resolve picks a folder, and what it does when its pick
 * cannot be created. The first test passes its own environment lookup, so the expected path
 * depends on the values in the row. The other two put a regular file where a parent folder is
 * needed, which forces the fallback under the system temp path. Those fallback folders lie outside
 * the TempFolder, so the tests delete them by hand.
 */
using Engine.Tests.Logging;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("profile", "xdg", "home", "profile")]
    [InlineData(null, "xdg", "home", "xdg/IdiomMerge")]
    [InlineData(null, null, "home", "home/.local/share/IdiomMerge")]
    [InlineData(null, "relative/xdg", "home", "home/.local/share/IdiomMerge")]
    [InlineData("", "", "home", "home/.local/share/IdiomMerge")]
    public void FolderIsTheProfileElseXdgDataHomeElseHome(string? profile, string? xdg, string home, string expected)
    {
        using var tmp = new TempFolder();
        // Null, empty and relative values go through unchanged, because the rows test how Resolve
        // treats them as given. Other values become absolute under the temp folder.
        string? Rooted(string? p) => string.IsNullOrEmpty(p) || p.StartsWith("relative") ? p : tmp.File(p);
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Rooted(xdg), ["HOME"] = Rooted(home) };

        var folder = DataFolder.Resolve(Rooted(profile), name => env.GetValueOrDefault(name));

        Assert.Equal(tmp.File(expected), folder.Path);
        Assert.True(Directory.Exists(folder.Path));
    }

    [Fact]
    public void FolderThatCannotBeCreatedFallsBackToTempWithAnError()
    {
        using var tmp = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(tmp.File("a-file"), "");

        // a-file is a regular file, so no folder can be created beneath it.
        var folder = DataFolder.Resolve(tmp.File("a-file/profile"));

        Assert.StartsWith(Path.GetTempPath(), folder.Path);
        Assert.True(Directory.Exists(folder.Path));
        Assert.Contains(log.At(LogLevel.Error), e => e.Contains("a-file/profile"));
        Directory.Delete(folder.Path, true);
    }

    [Fact]
    public void FallbackIsAFreshFolderOnlyThePlayerCanOpenNotASharedOneSomeoneElseMade()
    {
        using var tmp = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(tmp.File("a-file"), "");
        // What another user could have made first under the shared name the fallback once used.
        string planted = Path.Combine(Path.GetTempPath(), DataFolder.ProductFolderName + "-" + Environment.UserName);
        // Notes whether the folder was there beforehand, so the cleanup deletes it only when this
        // test made it.
        bool madeHere = !Directory.Exists(planted);
        Directory.CreateDirectory(planted);
        // Filled one call at a time, so the first folder is still deleted if the second Resolve
        // throws.
        var folders = new List<DataFolder>();
        try
        {
            folders.Add(DataFolder.Resolve(tmp.File("a-file/profile")));
            folders.Add(DataFolder.Resolve(tmp.File("a-file/profile")));

            foreach (var folder in folders)
            {
                Assert.NotEqual(Path.GetFullPath(planted), folder.Path);
                Assert.StartsWith(Path.GetTempPath(), folder.Path);
                // Unix file modes are not supported on Windows. Elsewhere the mode must be exactly
                // 0700, with nothing for group or others.
                if (!OperatingSystem.IsWindows())
                    Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.Path));
            }
            Assert.NotEqual(folders[0].Path, folders[1].Path);
        }
        finally
        {
            foreach (var folder in folders) Directory.Delete(folder.Path, true);
            if (madeHere) Directory.Delete(planted, true);
        }
    }
}
