/*
 * Checks the choice of cache folder: an absolute XDG_CACHE_HOME wins, then .cache under an
 * absolute HOME, otherwise null.
 */
using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public class StartupJitTests
{
    [Theory]
    [InlineData("/x/cache", "/home/p", "/x/cache/IdiomMerge")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/IdiomMerge")] // a relative XDG folder is ignored
    [InlineData(null, "/home/p", "/home/p/.cache/IdiomMerge")]
    [InlineData(null, null, null)]                                     // nowhere to keep it: no profile
    [InlineData(null, "home", null)]
    public void TheProfileLivesInTheMachinesCacheFolder(string? xdg, string? home, string? expected)
    {
        // The lookup is passed in as a function, so the process's real environment is neither read
        // nor changed.
        string? Env(string name) => name switch { "XDG_CACHE_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, StartupJit.CacheFolder(Env));
    }
}
