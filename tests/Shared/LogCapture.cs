/*
 * Registers a sink with the engine's log for as long as the object lives and silences the console
 * meanwhile; disposing it undoes both. The list itself is the lock that the sink and the query
 * members share.
 */
using Engine;

/// <summary>Collects the log lines written while it is alive, from any thread, and keeps them off
/// the console.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this reads the setting before it is
    /// switched off.
    /// </summary>
    private readonly bool consoleWas = Log.ConsoleEnabled;
    private readonly Action<LogLevel, string> sink;

    public LogCapture()
    {
        sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        Log.ConsoleEnabled = false;
        Log.AddSink(sink);
    }

    /// <summary>
    /// Lock this list when reading it directly while other threads may log; At and All return
    /// copies.
    /// </summary>
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Errors => Count(LogLevel.Error);

    public int Count(LogLevel level)
    {
        lock (Lines) return Lines.Count(l => l.Level == level);
    }

    public List<string> At(LogLevel level)
    {
        lock (Lines) return Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }

    public List<string> All
    {
        get { lock (Lines) return Lines.Select(l => l.Message).ToList(); }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Log.ConsoleEnabled = consoleWas;
    }
}
