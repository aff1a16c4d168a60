using Engine.Automation;

/// <summary>
/// Plays automation scripts headless, as the tests of scripts/*.txt do. Headless draws nothing,
/// so a script's screenshot lines are left out; the host runs the scripts whole.
/// </summary>
public static class ScriptTests
{
    /// <summary>With this set to 1, a test that writes a script from the game's tables writes it into scripts/ before comparing.</summary>
    public const string WriteVariable = "GAME_WRITE_SCRIPTS";

    /// <summary>A script of scripts/, or the path itself when it is rooted.</summary>
    public static string PathOf(string file) => Path.IsPathRooted(file) ? file : RepoRoot.Path("scripts", file);

    /// <summary>The lines without the screenshot ones.</summary>
    public static IEnumerable<string> Headless(IEnumerable<string> lines) =>
        lines.Where(l => !l.TrimStart().StartsWith("screenshot", StringComparison.Ordinal));

    /// <summary>The lines of a script of scripts/ without the screenshot ones.</summary>
    public static List<string> HeadlessLines(string file) => [.. Headless(File.ReadAllLines(PathOf(file)))];

    /// <summary>Plays a script of scripts/ (or a rooted path) to its end; a parse error or a failed line fails the test.</summary>
    public static ScriptRunner Run(string file, AutomationDriver driver) =>
        RunLines(File.ReadAllLines(PathOf(file)), Path.GetFileName(file), driver);

    /// <summary>Plays a script's text to its end; <paramref name="name"/> starts its failure messages.</summary>
    public static ScriptRunner RunText(string text, string name, AutomationDriver driver) =>
        RunLines(text.Split('\n'), name, driver);

    public static ScriptRunner RunLines(IEnumerable<string> lines, string name, AutomationDriver driver)
    {
        Assert.True(Script.TryParse(string.Join('\n', Headless(lines)), name, out var script, out var errors), string.Join("\n", errors));
        var runner = new ScriptRunner(script, driver);
        Assert.True(runner.RunToEnd() == 0, runner.Failure);
        return runner;
    }

    /// <summary>
    /// A script written from the game's tables must match its file in scripts/; with
    /// <see cref="WriteVariable"/>=1 the file is written first (after a change of the tables).
    /// </summary>
    public static void AssertWritten(string file, string expected)
    {
        string path = PathOf(file);
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1") File.WriteAllText(path, expected);
        Assert.True(File.Exists(path), $"{path} is missing: run the tests with {WriteVariable}=1");
        Assert.Equal(expected, File.ReadAllText(path));
    }
}
