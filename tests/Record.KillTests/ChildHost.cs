/*
 * Locates a child program's dll and first runs a dotnet build when that dll is missing or its
 * Game.dll or Engine.dll differs from the copy beside the running tests. The lock makes callers in
 * one process take turns, so a second caller finds the finished build instead of starting its own.
 */
using System.Diagnostics;

namespace Record.KillTests;

/// <summary>The child programs of the kill tests, built beside them; rebuilt here when missing or not built from the game and engine under test.</summary>
internal static class ChildHost
{
    private static readonly object buildGate = new();

    /// <summary>The built dll of tests/&lt;name&gt;/&lt;name&gt;.csproj, in the configuration the tests run in.</summary>
    public static string Dll(string name)
    {
        lock (buildGate)
        {
            // GetFileName returns an empty string after a trailing separator. From a path ending
            // in bin/Debug/X, the framework is X and the configuration Debug.
            string bin = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
            string framework = Path.GetFileName(bin);
            string configuration = Path.GetFileName(Path.GetDirectoryName(bin)!);
            string project = RepoRoot.Path("tests", name);
            string output = Path.Combine(project, "bin", configuration, framework);
            string host = Path.Combine(output, name + ".dll");
            bool stale = !File.Exists(host)
                || !SameFile(Path.Combine(output, "Game.dll"), Path.Combine(bin, "Game.dll"))
                || !SameFile(Path.Combine(output, "Engine.dll"), Path.Combine(bin, "Engine.dll"));
            if (stale)
            {
                var build = Process.Start(new ProcessStartInfo(DotnetPath(), ["build", project, "-c", configuration, "--nologo", "-v", "q"])
                {
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                })!;
                // Read to the end before waiting: a child blocked on a full output pipe would
                // never exit.
                string said = build.StandardOutput.ReadToEnd();
                build.WaitForExit();
                if (build.ExitCode != 0) throw new InvalidOperationException($"building {name} failed:\n" + said);
            }
            return host;
        }
    }

    public static string DotnetPath()
    {
        string? self = Environment.ProcessPath;
        // Reuses the dotnet that runs the tests; under any other host executable, the name is left
        // to the system's search path.
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private static bool SameFile(string a, string b) =>
        File.Exists(a) && File.Exists(b) && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
}
