/*
 * Construction silences the console and adds a sink that fills Lines; Dispose undoes both, since
 * Log's settings are static and outlive the instance.
 */
namespace Engine.Tests.Resources;

/// <summary>Collects log lines while alive, and keeps them off the console.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Read before the constructor body changes the setting.
    /// </summary>
    private readonly bool consoleWas = Log.ConsoleEnabled;
    private readonly Action<LogLevel, string> sink;

    public LogCapture()
    {
        sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        Log.ConsoleEnabled = false;
        Log.AddSink(sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Log.ConsoleEnabled = consoleWas;
    }
}
