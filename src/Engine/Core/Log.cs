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

    public static void Write(LogLevel level, string message)
    {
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
