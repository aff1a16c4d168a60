/*
 * Turns command-line arguments into one settings object that other classes can only read, or into
 * a message for the first problem met. TryParse walks the arguments in order, asks IsKnown whether
 * a name exists and wants a value, and passes each value to TakeValue, which checks it and stores
 * it; paths go through TryFullPath on the way. Rules that span several options are checked after
 * the walk. A new option that takes a value needs a property, a name in IsKnown, a case in
 * TakeValue and a line in Usage.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Desktop;

/// <summary>
/// The host's command line. <see cref="TryParse"/> takes "--name value" or "--name=value";
/// anything unknown, repeated, missing or out of range is an error (the host prints
/// <see cref="Usage"/> and exits with 2). File and folder paths come back as full paths.
/// </summary>
public sealed class HostOptions
{
    /// <summary>The editions' language codes: Simplified Chinese, Traditional Chinese, Japanese, Korean.</summary>
    public static readonly IReadOnlyList<int> Languages = new[] { 40, 41, 22, 23 };

    /// <summary>Exit code for a bad command line.</summary>
    public const int BadUsageExitCode = 2;

    /// <summary>
    /// The language codes and the clock range are written out by hand here, while parsing uses
    /// Languages and the two clock limits; change them together.
    /// </summary>
    public const string Usage = """
        Usage: ./play [options]      (or: dotnet run --project src/Desktop -- [options])

          --profile DIR       keep the player's data in DIR: prefs.json, logs/game.log
                              (default: $XDG_DATA_HOME/IdiomMerge, or ~/.local/share/IdiomMerge)
          --lang CODE         the device language the game sees, which picks the edition on a
                              first start: 40 Simplified Chinese, 41 Traditional Chinese,
                              22 Japanese, 23 Korean (default: the system's language)
          --offscreen         draw into an offscreen target, no window (needs --frames or --script)
          --headless          run without drawing at all (needs --frames or --script)
          --frames N          quit after N frames (N >= 1)
          --screenshot FILE   save the last frame drawn as PNG (not with --headless)
          --script FILE       play an automation script (see README.md), then quit
          --clock ISO-8601    start the wall clock at this time, UTC unless it says otherwise
                              (2024-05-01T08:00:00Z, 2024-05-01T17:00+09:00, 2024-05-01),
                              from 1970-01-01 to 8999-12-31
          --settings FILE     read settings (server address, keys) from FILE
          --help              show this text

        Exit codes: 0 done, 1 a script line failed, 2 bad options, 3 the game's files are broken.
        """;

    /// <summary>
    /// The wall-clock start the game can work with: stored times count seconds from 1970, and
    /// the game and scripts add days and years to the clock, which must stay inside the calendar.
    /// </summary>
    public static readonly DateTime EarliestClockUtc = Engine.EngineClock.EarliestWallClockUtc;
    public static readonly DateTime LatestClockUtc = Engine.EngineClock.LatestWallClockUtc;

    /// <summary>
    /// A value must match one of these patterns in full. K takes a Z, an offset such as +09:00, or
    /// nothing; the F digits allow a fraction of up to seven places. A date alone means midnight.
    /// </summary>
    private static readonly string[] clockFormats =
    {
        "yyyy-MM-dd", "yyyy-MM-ddTHH:mmK", "yyyy-MM-ddTHH:mm:ssK", "yyyy-MM-ddTHH:mm:ss.FFFFFFFK",
    };

    /// <summary>
    /// Null when the option was not given; the same holds for the other path properties.
    /// </summary>
    public string? ProfileDirectory { get; private set; }
    /// <summary>40, 41, 22 or 23; null: the system's language.</summary>
    public int? Language { get; private set; }
    /// <summary>
    /// In a parsed result this and Headless are never both true, and either one comes with Frames
    /// or ScriptFile set, so such a run has an end.
    /// </summary>
    public bool Offscreen { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>Frames to run before quitting; null: until closed (or the script ends).</summary>
    public int? Frames { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public string? ScriptFile { get; private set; }
    /// <summary>Where the wall clock starts (UTC); null: the real time.</summary>
    public DateTime? ClockUtc { get; private set; }
    public string? SettingsFile { get; private set; }
    /// <summary>Only print <see cref="Usage"/> and exit with 0.</summary>
    public bool Help { get; private set; }

    /// <summary>
    /// On failure options is null and error holds the message; on success error is empty. The
    /// half-filled object stays in a local until every check has passed, so a caller never sees it.
    /// </summary>
    public static bool TryParse(string[] args, [NotNullWhen(true)] out HostOptions? options, out string error)
    {
        options = null;
        error = "";
        // Asking for help wins over anything else on the line.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            options = new HostOptions { Help = true };
            return true;
        }
        var o = new HostOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                error = $"unexpected argument '{arg}'";
                return false;
            }
            string name = arg;
            string? inline = null;
            // Only the first equals sign splits, so a value may contain more: --settings=a=b gives
            // the name --settings and the value a=b.
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (!IsKnown(name, out bool takesValue))
            {
                error = $"unknown option '{name}'";
                return false;
            }
            // The name is compared after the split, so --frames 5 --frames=6 counts as a repeat.
            if (!seen.Add(name))
            {
                error = $"{name} is given twice";
                return false;
            }
            if (!takesValue)
            {
                // Tests for null, not for empty: --headless= has an empty inline value and is
                // refused too.
                if (inline != null)
                {
                    error = $"{name} takes no value";
                    return false;
                }
                // The else can only mean --headless, because IsKnown reports just these two as
                // taking no value; a third such flag needs its own branch.
                if (name == "--offscreen") o.Offscreen = true;
                else o.Headless = true;
                continue;
            }
            string? value = inline;
            // Takes the next argument and steps past it, unless it begins with two dashes and so
            // reads as an option; such a value has to be written as --name=value. An empty inline
            // value is not null, so --frames= takes nothing from the next argument and fails
            // below.
            if (value == null && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            if (string.IsNullOrEmpty(value))
            {
                error = $"{name} needs a value";
                return false;
            }
            if (!TakeValue(o, name, value, out error)) return false;
        }

        // Checked after the loop because options may come in any order. Error is still empty here,
        // since each failure inside the loop has already returned.
        if (o.Headless && o.Offscreen) error = "--headless and --offscreen cannot be used together";
        else if (o.Headless && o.ScreenshotFile != null) error = "--screenshot needs a drawn frame: not with --headless";
        else if ((o.Headless || o.Offscreen) && o.Frames == null && o.ScriptFile == null)
            error = $"{(o.Headless ? "--headless" : "--offscreen")} needs --frames or --script, or it would never end";
        if (error.Length > 0) return false;
        options = o;
        return true;
    }

    private static bool IsKnown(string name, out bool takesValue)
    {
        // Also true for unknown names, so it means something only when the method returns true.
        takesValue = name is not ("--offscreen" or "--headless");
        return name is "--profile" or "--lang" or "--offscreen" or "--headless" or "--frames" or "--screenshot"
            or "--script" or "--clock" or "--settings";
    }

    /// <summary>
    /// Each case either sets its property or fills error, and the empty error is what signals
    /// success.
    /// </summary>
    private static bool TakeValue(HostOptions o, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--lang":
                // NumberStyles.None allows digits only: a sign, a space or a number too big for
                // int fails the parse and gets the same message as an unlisted code.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int lang) || !Languages.Contains(lang))
                    error = $"--lang must be 40 (Simplified Chinese), 41 (Traditional Chinese), 22 (Japanese) or 23 (Korean), got '{value}'";
                else o.Language = lang;
                break;
            case "--frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    error = $"--frames needs a whole number of at least 1, got '{value}'";
                else o.Frames = frames;
                break;
            case "--clock":
                // A time without an offset is read as UTC and one with an offset is converted:
                // 2024-05-01T17:00+09:00 becomes 08:00 UTC. The limits, both inclusive, are
                // therefore compared with the converted time.
                if (!DateTime.TryParseExact(value, clockFormats, CultureInfo.InvariantCulture,
                        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
                    error = $"--clock needs an ISO-8601 date-time such as 2024-05-01T08:00:00Z, got '{value}'";
                else if (utc < EarliestClockUtc || utc > LatestClockUtc)
                    error = $"--clock must be from {EarliestClockUtc:yyyy-MM-dd} to {LatestClockUtc:yyyy-MM-dd} (UTC), got '{value}'";
                else o.ClockUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
                break;
            case "--script":
                // On a bad path error is already set, so the case just ends. Only the script has
                // to exist at this point; the other paths are not looked up on disk.
                if (!TryFullPath(name, value, out var script, out error)) break;
                if (!File.Exists(script)) error = $"--script: no such file '{value}'";
                else o.ScriptFile = script;
                break;
            case "--profile":
                if (TryFullPath(name, value, out var profile, out error)) o.ProfileDirectory = profile;
                break;
            case "--screenshot":
                if (TryFullPath(name, value, out var shot, out error)) o.ScreenshotFile = shot;
                break;
            case "--settings":
                if (TryFullPath(name, value, out var settings, out error)) o.SettingsFile = settings;
                break;
        }
        return error.Length == 0;
    }

    /// <summary>
    /// A relative path is resolved against the current directory at parse time, so a later change
    /// of directory does not move it. Full is empty on failure.
    /// </summary>
    private static bool TryFullPath(string name, string value, out string full, out string error)
    {
        error = "";
        try
        {
            full = Path.GetFullPath(value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = "";
            error = $"{name}: not a usable path '{value}'";
            return false;
        }
    }
}
