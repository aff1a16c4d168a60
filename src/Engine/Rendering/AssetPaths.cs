namespace Engine;

/// <summary>
/// Where the game's assets live: the folder named by GAME_ASSETS, else the first "assets" folder
/// found next to the program or above it (the source tree when run from a build).
/// </summary>
public static class AssetPaths
{
    private static string? root;

    public static string Root
    {
        get => root ??= Discover();
        set => root = value;
    }

    /// <summary>A path under the assets root ("UIPrefab/UIConfirm.json").</summary>
    public static string Get(string relative) => Path.Combine(Root, relative);

    private static string Discover()
    {
        var env = Environment.GetEnvironmentVariable("GAME_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return Path.GetFullPath(env);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Game.sln"))) return candidate;
            if (Directory.Exists(Path.Combine(candidate, "UIPrefab"))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
