/// <summary>The repository's root folder (the one holding Game.sln), found from the test binaries.</summary>
public static class RepoRoot
{
    private static readonly Lazy<string> root = new(Find);

    public static string Dir => root.Value;

    /// <summary>A path under the root, e.g. <c>RepoRoot.Path("scripts", "x.txt")</c>.</summary>
    public static string Path(params string[] parts) => System.IO.Path.Combine([Dir, .. parts]);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Game.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Game.sln above " + AppContext.BaseDirectory);
    }
}
