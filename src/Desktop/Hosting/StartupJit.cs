using System.Runtime;
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// The runtime's multicore start-up JIT: each start records which methods it compiled, and the
/// next start compiles those on other cores ahead of the main thread. The profile is a cache of
/// this machine's, kept in $XDG_CACHE_HOME/IdiomMerge (else ~/.cache/IdiomMerge), never with the
/// player's data; without a usable folder the game simply starts without it.
/// </summary>
public static class StartupJit
{
    public const string ProfileFile = "startup.jitprofile";

    public static void Start(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var folder = CacheFolder(environment);
        if (folder == null) return;
        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(ProfileFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"host: no start-up JIT profile ({e.Message})");
        }
    }

    /// <summary>The cache folder, or null when neither XDG_CACHE_HOME nor a home folder is known.</summary>
    public static string? CacheFolder(Func<string, string?> environment)
    {
        // A relative XDG_CACHE_HOME is invalid and ignored, as the XDG rules say.
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, DataFolder.ProductFolderName);
        var home = environment("HOME");
        return string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) ? null : Path.Combine(home, ".cache", DataFolder.ProductFolderName);
    }
}
