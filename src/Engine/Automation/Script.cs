using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Engine.Automation;

/// <summary>
/// A parsed automation script: one command a line, <c>#</c> comment lines and blank lines
/// skipped. A path or file with spaces goes in double quotes. Commands:
/// <code>
/// frames N              run N frames
/// wait SECONDS          run frames covering that much game time at 60 a second
/// clock +SECONDS        move the wall clock (or -SECONDS); no frame runs
/// tap PATH              press the element's centre for 2 frames, release, one more frame
/// tapxy X Y             the same at logical coordinates (x right, y down, 750 x 1334)
/// drag PATH PATH        press on the first, move over 10 frames, release on the second
/// drag-hold PATH PATH   the same without the release: the finger stays down on the second
/// release               lift a finger that drag-hold left down, where it is
/// hold PATH SECONDS     press the element for that long, then release
/// key escape            press a key (escape, enter, backspace, left, right, delete, home, end)
/// focus lost|gained     the window loses or regains focus
/// pause / resume        the game is minimised or restored
/// quit                  close the game; the script ends with exit code 0
/// screenshot FILE       save the next drawn frame as PNG (fails where nothing is drawn)
/// dump FILE             write the UI tree as JSON
/// expect-visible PATH   fail unless the element is active and not faded out
/// expect-hidden PATH    fail if it is
/// expect-text PATH TEXT fail unless the element shows TEXT (the rest of the line; \n is a line break)
/// </code>
/// </summary>
public sealed class Script
{
    /// <summary>Longest wait, hold or run of frames: a day of game time. Longer absences move the clock.</summary>
    public const double MaxSeconds = 86400;
    public const int MaxFrames = (int)(MaxSeconds * AutomationDriver.FramesPerSecond);
    /// <summary>Furthest the wall clock can be moved in one line: about a hundred years.</summary>
    public const double MaxClockSeconds = 3.2e9;
    /// <summary>Error lines quote no more of a bad token than this.</summary>
    public const int MaxQuoted = 40;

    private Script(string fileName, List<ScriptCommand> commands)
    {
        FileName = fileName;
        Commands = commands;
    }

    /// <summary>The name failure messages start with.</summary>
    public string FileName { get; }
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Reads and parses a script file; errors read "file:line: message".</summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out Script? script, out IReadOnlyList<string> errors)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            script = null;
            errors = new[] { $"{path}: cannot read the script: {e.Message}" };
            return false;
        }
        return TryParse(text, path, out script, out errors);
    }

    /// <summary>Parses every line; any error means nothing of the script may run.</summary>
    public static bool TryParse(string text, string fileName, [NotNullWhen(true)] out Script? script, out IReadOnlyList<string> errors)
    {
        var commands = new List<ScriptCommand>();
        var problems = new List<string>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var command = ParseLine(line, i + 1, out var error);
            if (command != null) commands.Add(command);
            else problems.Add($"{fileName}:{i + 1}: {error}");
        }
        errors = problems;
        script = problems.Count == 0 ? new Script(fileName, commands) : null;
        return script != null;
    }

    private static ScriptCommand? ParseLine(string line, int number, out string error)
    {
        int pos = 0;
        NextToken(line, ref pos, out var word, out error);
        var name = word.ToLowerInvariant();
        var args = new List<string>();
        if (name != "expect-text" && name != "tap-text")
        {
            while (pos < line.Length)
            {
                if (!NextToken(line, ref pos, out var arg, out error)) return null;
                if (arg.Length > 0) args.Add(arg);
            }
        }

        switch (name)
        {
            case "frames":
                if (!Count(args, 1, name, "a number of frames", out error)) return null;
                if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames > MaxFrames)
                    return Fail($"frames needs a whole number from 0 to {MaxFrames}, got '{Excerpt(args[0])}'", out error);
                return Make(ScriptCommandKind.Frames, number, line, number: frames);

            case "wait":
                if (!Count(args, 1, name, "seconds", out error)) return null;
                if (!Seconds(args[0], name, allowZero: true, out double wait, out error)) return null;
                return Make(ScriptCommandKind.Wait, number, line, number: wait);

            case "clock":
                if (!Count(args, 1, name, "seconds such as +3600 or -60", out error)) return null;
                if (!TryNumber(args[0], out double by) || Math.Abs(by) > MaxClockSeconds)
                    return Fail($"clock needs seconds such as +3600 or -60 (at most {MaxClockSeconds:0.#e0}), got '{Excerpt(args[0])}'", out error);
                return Make(ScriptCommandKind.Clock, number, line, number: by);

            case "tap":
                if (!Count(args, 1, name, "a path", out error)) return null;
                return Make(ScriptCommandKind.Tap, number, line, path: args[0]);

            case "tapxy":
                if (!Count(args, 2, name, "X and Y", out error)) return null;
                if (!TryNumber(args[0], out double x) || !TryNumber(args[1], out double y)
                    || x < 0 || y < 0 || x > App.CanvasSize.X || y > App.CanvasSize.Y)
                    return Fail($"tapxy needs X from 0 to {App.CanvasSize.X} and Y from 0 to {App.CanvasSize.Y} (y down), got '{Excerpt(args[0])} {Excerpt(args[1])}'", out error);
                return Make(ScriptCommandKind.TapXY, number, line, x: (float)x, y: (float)y);

            case "drag":
                if (!Count(args, 2, name, "two paths", out error)) return null;
                return Make(ScriptCommandKind.Drag, number, line, path: args[0], path2: args[1]);

            case "drag-hold":
                if (!Count(args, 2, name, "two paths", out error)) return null;
                return Make(ScriptCommandKind.DragHold, number, line, path: args[0], path2: args[1]);

            case "release":
                if (!Count(args, 0, name, "", out error)) return null;
                return Make(ScriptCommandKind.Release, number, line);

            case "hold":
                if (!Count(args, 2, name, "a path and seconds", out error)) return null;
                if (!Seconds(args[1], name, allowZero: false, out double hold, out error)) return null;
                return Make(ScriptCommandKind.Hold, number, line, path: args[0], number: hold);

            case "key":
                if (!Count(args, 1, name, "a key name", out error)) return null;
                if (!TryKey(args[0], out var key))
                    return Fail($"unknown key '{Excerpt(args[0])}' (keys: {string.Join(", ", Enum.GetNames<Key>()).ToLowerInvariant()})", out error);
                return Make(ScriptCommandKind.Key, number, line, key: key);

            case "focus":
                if (!Count(args, 1, name, "lost or gained", out error)) return null;
                var state = args[0].ToLowerInvariant();
                if (state != "lost" && state != "gained") return Fail($"focus needs lost or gained, got '{Excerpt(args[0])}'", out error);
                return Make(ScriptCommandKind.Focus, number, line, flag: state == "gained");

            case "pause":
            case "resume":
            case "quit":
                if (!Count(args, 0, name, "", out error)) return null;
                return Make(name switch
                {
                    "pause" => ScriptCommandKind.Pause,
                    "resume" => ScriptCommandKind.Resume,
                    _ => ScriptCommandKind.Quit,
                }, number, line);

            case "screenshot":
            case "dump":
                if (!Count(args, 1, name, "a file", out error)) return null;
                return Make(name == "dump" ? ScriptCommandKind.Dump : ScriptCommandKind.Screenshot, number, line, path: args[0]);

            case "expect-visible":
            case "expect-hidden":
                if (!Count(args, 1, name, "a path", out error)) return null;
                return Make(name == "expect-visible" ? ScriptCommandKind.ExpectVisible : ScriptCommandKind.ExpectHidden, number, line, path: args[0]);

            case "tap-text":
                if (!NextToken(line, ref pos, out var under, out error)) return null;
                while (pos < line.Length && char.IsWhiteSpace(line[pos])) pos++;
                if (under.Length == 0 || pos >= line.Length) return Fail("tap-text needs a path and the text", out error);
                return Make(ScriptCommandKind.TapText, number, line, path: under, text: Unescape(line[pos..]));

            case "expect-text":
                if (!NextToken(line, ref pos, out var path, out error)) return null;
                if (path.Length == 0) return Fail("expect-text needs a path and the text", out error);
                while (pos < line.Length && char.IsWhiteSpace(line[pos])) pos++;
                return Make(ScriptCommandKind.ExpectText, number, line, path: path, text: Unescape(line[pos..]));

            default:
                return Fail($"unknown command '{Excerpt(word)}'", out error);
        }
    }

    private static ScriptCommand Make(ScriptCommandKind kind, int line, string source, string path = "", string path2 = "",
        double number = 0, float x = 0, float y = 0, Key key = default, bool flag = false, string text = "") =>
        new()
        {
            Kind = kind, Line = line, Source = source, Path = path, Path2 = path2,
            Number = number, X = x, Y = y, Key = key, Flag = flag, Text = text,
        };

    private static ScriptCommand? Fail(string message, out string error)
    {
        error = message;
        return null;
    }

    private static bool Count(List<string> args, int expected, string name, string what, out string error)
    {
        error = "";
        if (args.Count == expected) return true;
        error = expected == 0 ? $"{name} takes nothing after it"
            : args.Count < expected ? $"{name} needs {what}"
            : $"{name} takes {what}, got {args.Count} words (quote a path with spaces)";
        return false;
    }

    private static bool Seconds(string arg, string name, bool allowZero, out double seconds, out string error)
    {
        error = "";
        if (TryNumber(arg, out seconds) && seconds <= MaxSeconds && (seconds > 0 || (allowZero && seconds == 0))) return true;
        error = $"{name} needs seconds {(allowZero ? "from 0" : "above 0")} up to {MaxSeconds}, got '{Excerpt(arg)}'";
        return false;
    }

    /// <summary>At most <see cref="MaxQuoted"/> characters of a token for an error line, control characters as '?'.</summary>
    internal static string Excerpt(string token)
    {
        bool cut = token.Length > MaxQuoted;
        var piece = new StringBuilder(cut ? token[..MaxQuoted] : token);
        for (int i = 0; i < piece.Length; i++)
            if (char.IsControl(piece[i])) piece[i] = '?';
        if (cut) piece.Append(CultureInfo.InvariantCulture, $"... ({token.Length} chars)");
        return piece.ToString();
    }

    private static bool TryKey(string name, out Key key)
    {
        foreach (var k in Enum.GetValues<Key>())
            if (string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase)) { key = k; return true; }
        key = default;
        return false;
    }

    private static bool TryNumber(string s, out double value) =>
        double.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && double.IsFinite(value);

    // A word, or a "quoted phrase"; leading whitespace is skipped; an empty token means the line ended.
    private static bool NextToken(string line, ref int pos, out string token, out string error)
    {
        error = "";
        while (pos < line.Length && char.IsWhiteSpace(line[pos])) pos++;
        if (pos < line.Length && line[pos] == '"')
        {
            int close = line.IndexOf('"', pos + 1);
            if (close < 0)
            {
                token = "";
                error = "a quote is not closed";
                pos = line.Length;
                return false;
            }
            token = line[(pos + 1)..close];
            pos = close + 1;
            return true;
        }
        int start = pos;
        while (pos < line.Length && !char.IsWhiteSpace(line[pos])) pos++;
        token = line[start..pos];
        return true;
    }

    private static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var b = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '\\' && i + 1 < s.Length && (s[i + 1] == 'n' || s[i + 1] == '\\'))
            {
                b.Append(s[i + 1] == 'n' ? '\n' : '\\');
                i++;
            }
            else b.Append(s[i]);
        }
        return b.ToString();
    }
}
