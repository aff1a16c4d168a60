namespace Desktop.Tests.Demo;

/// <summary>The host's own entry point running the demo scripts headless, as ./play would.</summary>
[Collection("GL")]
public class ScriptRunTests
{
    private static string ScriptPath(string name)
    {
        return RepoRoot.Path("scripts", name);
    }

    private static int RunScript(string script, string? text = null)
    {
        var profile = Directory.CreateTempSubdirectory("script-run-").FullName;
        // The game starts its own scenes; a settings file in the data folder asks for the demo.
        File.WriteAllText(Path.Combine(profile, "settings.json"), "{ \"demo\": true }");
        string path = script;
        if (text != null) { path = Path.Combine(profile, script); File.WriteAllText(path, text); }
        try { return Program.Main(["--headless", "--profile", profile, "--script", path]); }
        finally { try { Directory.Delete(profile, true); } catch (IOException) { } }
    }

    [Fact]
    public void DemoToastScriptPassesHeadlessExceptItsScreenshot()
    {
        // Headless draws nothing, so the screenshot line is the one that fails.
        Assert.Equal(0, RunScript("toast.txt", string.Join('\n', ScriptTests.HeadlessLines("demo-toast.txt"))));
    }

    [Theory]
    [InlineData("demo-wrong.txt", 1)]
    [InlineData("demo-toast.txt", 1)] // its screenshot line can't be met headless
    public void FailingScriptsExitNonZero(string script, int expected) =>
        Assert.Equal(expected, RunScript(ScriptPath(script)));

    [Fact]
    public void ScriptThatDoesNotParseNeverStarts() =>
        Assert.Equal(1, RunScript("bad.txt", "wait 1\nfly to the moon\n"));
}
