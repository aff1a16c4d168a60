namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The debug log: info, warning and error lines to the console and to sinks the host adds
/// (the log file in the data folder). Never throws: a failing sink is dropped.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<Action<LogLevel, string>> sinks = new();

    /// <summary>Lines below this level are not written to the console (sinks still get them).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;
    public static bool ConsoleEnabled { get; set; } = true;

    public static void AddSink(Action<LogLevel, string> sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (gate) sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context = "") =>
        Write(LogLevel.Error, (context.Length > 0 ? context + ": " : "") + e);

    /// <summary>
    /// The longest line written: a line built from outside data (an address, a script token) is
    /// cut here, so one line can't outgrow the log file's roll-over.
    /// </summary>
    public const int MaxLineChars = 16 * 1024;

    /// <summary>The line as it is written: cut at <see cref="MaxLineChars"/>, saying how much was left out.</summary>
    public static string Cut(string message)
    {
        if (message.Length <= MaxLineChars) return message;
        int keep = MaxLineChars;
        // Never half a surrogate pair at the cut.
        if (char.IsHighSurrogate(message[keep - 1])) keep--;
        return string.Concat(message.AsSpan(0, keep), $" … ({message.Length - keep} more characters)");
    }

    public static void Write(LogLevel level, string message)
    {
        message = Cut(message);
        Action<LogLevel, string>[] snapshot;
        lock (gate)
        {
            if (ConsoleEnabled && level >= ConsoleLevel)
            {
                var w = level == LogLevel.Info ? Console.Out : Console.Error;
                w.WriteLine($"[{level}] {message}");
            }
            if (sinks.Count == 0) return;
            snapshot = sinks.ToArray();
        }
        foreach (var s in snapshot)
        {
            try { s(level, message); }
            catch { lock (gate) sinks.Remove(s); }
        }
    }
}
