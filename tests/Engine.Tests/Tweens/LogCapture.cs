/*
 * Adds a sink to Log and silences the console until Dispose removes the sink and puts the earlier
 * console setting back. Adding and counting lock Lines, so messages may arrive from other threads;
 * code that reads Lines directly takes no lock.
 */
namespace Engine.Tests.Tweens;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> sink;
    private readonly bool console;

    public LogCapture()
    {
        sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.AddSink(sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Errors
    {
        get
        {
            lock (Lines) return Lines.Count(l => l.Level == LogLevel.Error);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Log.ConsoleEnabled = console;
    }
}
