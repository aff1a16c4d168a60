/*
 * Checks how HostOptions turns a command line into options or into an error message. Each table
 * row is a whole command line in one string, which Args splits into the argument array given to
 * HostOptions.TryParse. For accepted lines, Describe flattens the parsed options back into one
 * string to compare; for rejected ones, the start of the message is compared. The constructor
 * writes a small script file that rows name as {script}, and Dispose deletes it.
 */
using System.Globalization;

namespace Desktop.Tests;

public sealed class HostOptionsTests : IDisposable
{
    // Command lines below say {script} for a file that exists.
    private readonly string script = Path.Combine(Path.GetTempPath(), $"host-options-{Guid.NewGuid():N}.txt");

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row gets its own script file; the
    /// GUID in its name keeps cases and parallel runs from deleting one another's.
    /// </summary>
    public HostOptionsTests() => File.WriteAllText(script, "frames 1\n");

    public void Dispose() => File.Delete(script);

    /// <summary>
    /// The path goes in before the split at spaces, so neither it nor an option's value in a row
    /// may contain a space. Empty entries are dropped, so the line "" becomes an empty array.
    /// </summary>
    private string[] Args(string line) =>
        line.Replace("{script}", script).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Expected strings follow the order of Describe, not of the command line, so "--lang 22
    /// --profile /tmp/p1" expects the profile first. Clock values come out in UTC: 17:30+09:00 is
    /// 08:30Z, and a time without an offset counts as UTC already. Help wins even over a bad value,
    /// as in "--lang 99 --help".
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("--lang 40", "lang=40")]
    [InlineData("--lang=23", "lang=23")]
    [InlineData("--lang 22 --profile /tmp/p1", "profile=/tmp/p1 lang=22")]
    [InlineData("--offscreen --frames 3 --screenshot /tmp/a.png", "offscreen frames=3 screenshot=/tmp/a.png")]
    [InlineData("--headless --script {script}", "headless script={script}")]
    [InlineData("--offscreen --script {script} --frames 600", "offscreen frames=600 script={script}")]
    [InlineData("--frames 1", "frames=1")]
    [InlineData("--clock 2024-05-01T08:00:00Z", "clock=2024-05-01T08:00:00.0000000Z")]
    [InlineData("--clock 2024-05-01T17:30+09:00", "clock=2024-05-01T08:30:00.0000000Z")]
    [InlineData("--clock 2024-05-01T08:00:00", "clock=2024-05-01T08:00:00.0000000Z")]
    [InlineData("--clock 2024-05-01", "clock=2024-05-01T00:00:00.0000000Z")]
    [InlineData("--clock 8999-12-31T23:59:59Z", "clock=8999-12-31T23:59:59.0000000Z")]
    [InlineData("--clock 1970-01-01", "clock=1970-01-01T00:00:00.0000000Z")]
    [InlineData("--settings /tmp/settings.json", "settings=/tmp/settings.json")]
    [InlineData("--help", "help")]
    [InlineData("--lang 99 --help", "help")]
    [InlineData("-h", "help")]
    public void GoodCommandLineGivesItsOptions(string line, string expected)
    {
        Assert.True(HostOptions.TryParse(Args(line), out var options, out var error), error);
        // Comparing the whole description also catches an option that was set without being asked
        // for.
        Assert.Equal(expected.Replace("{script}", script), Describe(options));
    }

    /// <summary>
    /// Rows about one mistake add "--frames 1" where a missing end would otherwise be a second one.
    /// "--headless" after "--lang" is not taken as its value, but "-5" after "--frames" is. The
    /// clock's range applies to the UTC time: 1970-01-01T08:59+09:00 is 23:59 on the day before,
    /// hence too early.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--", "unexpected argument '--'")]
    [InlineData("--lang", "--lang needs a value")]
    [InlineData("--lang --headless", "--lang needs a value")]
    [InlineData("--lang=", "--lang needs a value")]
    [InlineData("--lang 42", "--lang must be 40 (Simplified Chinese), 41 (Traditional Chinese), 22 (Japanese) or 23 (Korean), got '42'")]
    [InlineData("--lang zh", "--lang must be")]
    [InlineData("--lang 40 --lang 41", "--lang is given twice")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, got '0'")]
    [InlineData("--frames -5", "--frames needs a whole number of at least 1, got '-5'")]
    [InlineData("--frames 2.5", "--frames needs a whole number")]
    [InlineData("--frames 99999999999", "--frames needs a whole number")]
    [InlineData("--script /nonexistent/s.txt", "--script: no such file '/nonexistent/s.txt'")]
    [InlineData("--clock yesterday", "--clock needs an ISO-8601 date-time")]
    [InlineData("--clock 2024-02-30", "--clock needs an ISO-8601 date-time")]
    [InlineData("--clock 2024-05-01_08:00", "--clock needs an ISO-8601 date-time")]
    [InlineData("--clock 9999-12-31T23:59:59Z", "--clock must be from 1970-01-01 to 8999-12-31 (UTC), got '9999-12-31T23:59:59Z'")]
    [InlineData("--clock 9000-01-01", "--clock must be from 1970-01-01 to 8999-12-31")]
    [InlineData("--clock 1969-12-31T23:59:59Z", "--clock must be from 1970-01-01 to 8999-12-31")]
    [InlineData("--clock 1970-01-01T08:59+09:00", "--clock must be from 1970-01-01 to 8999-12-31")]
    [InlineData("--offscreen=yes --frames 1", "--offscreen takes no value")]
    [InlineData("--headless --offscreen --frames 1", "--headless and --offscreen cannot be used together")]
    [InlineData("--headless --frames 1 --screenshot /tmp/a.png", "--screenshot needs a drawn frame: not with --headless")]
    [InlineData("--headless", "--headless needs --frames or --script, or it would never end")]
    [InlineData("--offscreen --screenshot /tmp/a.png", "--offscreen needs --frames or --script")]
    public void BadCommandLineIsAnError(string line, string message)
    {
        Assert.False(HostOptions.TryParse(Args(line), out var options, out var error));
        Assert.Null(options);
        // Only the beginning is compared, so a row may leave out the rest of a long message.
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void RelativePathsBecomeFullPaths()
    {
        Assert.True(HostOptions.TryParse(new[] { "--profile", "saves/p1", "--screenshot", "out.png" }, out var o, out _));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "p1"), o.ProfileDirectory);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "out.png"), o.ScreenshotFile);
    }

    [Fact]
    public void UsageNamesEveryOption()
    {
        // The list is kept by hand: a new option is checked here only once its name is added.
        foreach (var name in new[] { "--profile", "--lang", "--offscreen", "--headless", "--frames", "--screenshot", "--script", "--clock", "--settings", "--help" })
            Assert.Contains(name, HostOptions.Usage);
    }

    /// <summary>
    /// Options left unset add nothing, so a new option needs a line here before the rows can see
    /// it.
    /// </summary>
    private static string Describe(HostOptions o)
    {
        var parts = new List<string>();
        if (o.ProfileDirectory != null) parts.Add("profile=" + o.ProfileDirectory);
        if (o.Language != null) parts.Add("lang=" + o.Language);
        if (o.Offscreen) parts.Add("offscreen");
        if (o.Headless) parts.Add("headless");
        if (o.Frames != null) parts.Add("frames=" + o.Frames);
        if (o.ScreenshotFile != null) parts.Add("screenshot=" + o.ScreenshotFile);
        if (o.ScriptFile != null) parts.Add("script=" + o.ScriptFile);
        // The "o" format writes seven decimals and, for a UTC time, a final Z; a time of another
        // kind gets a suffix that no row expects, so it fails.
        if (o.ClockUtc is { } clock)
            parts.Add("clock=" + clock.ToString("o", CultureInfo.InvariantCulture) + (clock.Kind == DateTimeKind.Utc ? "" : "(not UTC)"));
        if (o.SettingsFile != null) parts.Add("settings=" + o.SettingsFile);
        if (o.Help) parts.Add("help");
        return string.Join(' ', parts);
    }
}
