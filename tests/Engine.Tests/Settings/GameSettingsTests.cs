/*
 * Checks how GameSettings joins a JSON file with environment variables, and what it does with bad
 * files and secret values. The environment is passed in as an array, so the variables of the
 * machine running the tests play no part. The constructor does the reading, so a LogCapture has to
 * be open before it to see what is logged.
 */
using Engine.Tests.Logging;
using Engine.Tests.Storage;

namespace Engine.Tests.Settings;

public class GameSettingsTests
{
    /// <summary>
    /// Distinct enough that finding it in a log line or in ToString means a setting's value was
    /// shown.
    /// </summary>
    private const string Secret = "Zq81SIGNINGconstant0000000000042";

    private static KeyValuePair<string, string>[] Env(params (string Name, string Value)[] vars) =>
        vars.Select(v => new KeyValuePair<string, string>(v.Name, v.Value)).ToArray();

    [Fact]
    public void FileValuesAreReadAndEnvironmentOverridesThem()
    {
        using var dir = new TempFolder();
        // The note and the comma after the last entry are not strict JSON, so the reader has to
        // allow both.
        File.WriteAllText(dir.File("s.json"), """
            {
              // hand-edited files may carry notes
              "m_cfg_TokenUrl": "https://file.example/corVantaAppIdiom/",
              "gameID": 1234567890,
              "ads.enabled": true,
              "region": "world",
              "nothing": null,
            }
            """);
        // The GAME_SETTING_ prefix is cut off and the rest is matched without regard to case, so
        // M_CFG_TOKENURL replaces m_cfg_TokenUrl. OTHER has no prefix and is ignored.
        var env = Env(("GAME_SETTING_M_CFG_TOKENURL", "https://env.example/corVantaAppIdiom/"), ("GAME_SETTING_region", ""),
            ("GAME_SETTING_only_env", "e"), ("OTHER", "x"));

        var settings = new GameSettings(dir.File("s.json"), environment: env);

        Assert.Equal("https://env.example/corVantaAppIdiom/", settings.Get("m_cfg_TokenUrl"));
        Assert.Equal("1234567890", settings.Get("gameID"));
        Assert.True(settings.GetBool("ads.enabled", false));
        // An empty variable is still a value: it replaces "world" and keeps the default from being
        // used.
        Assert.Equal("", settings.Get("region", "default"));
        Assert.Equal("e", settings.Get("only_env"));
        // A null in the file counts as not set, unlike the empty text above.
        Assert.Equal("default", settings.Get("nothing", "default"));
        Assert.False(settings.Has("OTHER"));
        Assert.Equal(7, settings.GetInt("missing", 7));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"signing\":\"" + Secret + "\",")]
    [InlineData("{\"signing\":\"" + Secret + "\" \"x\":1}")]
    [InlineData("[\"" + Secret + "\"]")]
    [InlineData("")]
    public void MissingOrBrokenFileLogsOneLineWithoutItsContentAndGivesDefaults(string? content)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        string path = dir.File("settings.json");
        // Null content means the file is never created; the other cases are cut off, lack a comma,
        // have an array as root or are empty.
        if (content != null) File.WriteAllText(path, content);

        var settings = new GameSettings(path, environment: []);

        Assert.Equal("fallback", settings.Get("signing", "fallback"));
        // The path is kept only when the file was really read.
        Assert.Null(settings.SourcePath);
        string line = Assert.Single(log.All);
        Assert.Contains(path, line);
        Assert.DoesNotContain(Secret, line);
    }

    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("big", "larger than 1024 KiB")]
    [InlineData("folder", "not a regular file")]
    public void EndlessHugeOrIrregularFilesAreRefusedWithOneLine(string which, string reason)
    {
        // On a system without this device the case ends here and checks nothing.
        if (which == "/dev/zero" && !File.Exists(which)) return;
        using var dir = new TempFolder();
        using var log = new LogCapture();
        string path = which switch
        {
            "big" => dir.File("big.json"),
            "folder" => dir.File("folder"),
            _ => which,
        };
        // The 1,048,576 letters plus 8 characters of JSON around them come out just above the
        // limit of 1024 KiB.
        if (which == "big") File.WriteAllText(path, "{\"a\":\"" + new string('x', 1024 * 1024) + "\"}");
        if (which == "folder") Directory.CreateDirectory(path);

        var settings = new GameSettings(path, environment: []);

        Assert.False(settings.Has("a"));
        Assert.Null(settings.SourcePath);
        string line = Assert.Single(log.All);
        Assert.Contains(path, line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void SecretsNeverAppearInLogsOrToString()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(dir.File("s.json"), "{\"signing\":\"" + Secret + "\",\"devKey\":{\"nested\":\"" + Secret + "\"},\"n\":\"" + Secret + "\"}");

        var settings = new GameSettings(dir.File("s.json"), environment: Env(("GAME_SETTING_apiKey", Secret)));
        // The text is not a number, and the result is dropped: the call matters for what a failed
        // conversion puts in the log.
        settings.GetInt("n", 0);
        string shown = settings.ToString();

        Assert.Equal(Secret, settings.GetSecret("signing"));
        Assert.Equal(Secret, settings.GetSecret("apiKey"));
        Assert.Equal("", settings.GetSecret("unset"));
        // ToString may give the names of the settings, but not their values.
        Assert.Contains("signing", shown);
        Assert.Contains("apiKey", shown);
        Assert.DoesNotContain(Secret, shown);
        Assert.Equal(2, log.All.Count);
        Assert.All(log.All, l => Assert.DoesNotContain(Secret, l));
    }

    [Fact]
    public void LoadTakesTheGivenFileElseTheDataFolderFileWhenPresent()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var folder = new DataFolder(dir.File("data"));
        File.WriteAllText(dir.File("given.json"), "{\"k\":\"given\"}");

        Assert.Equal("given", GameSettings.Load(["--settings", dir.File("given.json")], folder, []).Get("k"));
        // A missing settings.json in the data folder is normal and logs nothing, whereas a missing
        // path given to the constructor logs a line.
        Assert.Equal("none", GameSettings.Load([], folder, []).Get("k", "none"));
        Assert.Empty(log.All);

        File.WriteAllText(folder.GetPath("settings.json"), "{\"k\":\"folder\"}");
        // The same call as before now finds the file, so its presence is checked on each Load.
        Assert.Equal("folder", GameSettings.Load([], folder, []).Get("k"));
    }
}
