using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Writes every log line, with its local time and level, to logs/game.log in the data folder;
/// the file rolls over to game.log.1 at about 4 MB (see <see cref="LogLimits"/>). Lines from any thread arrive whole.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const string FileName = "game.log";
    public const long DefaultMaxBytes = LogLimits.TextLogBytes;

    private readonly object gate = new();
    private readonly RollingTextFile file;
    private readonly EngineClock clock;
    private readonly Action<LogLevel, string> sink;
    private readonly StringBuilder line = new(256);
    private byte[] bytes = new byte[1024];
    private bool failing;
    private bool attached;
    private bool disposed;

    public FileLogSink(string logsFolder, EngineClock clock, long maxBytes = DefaultMaxBytes)
    {
        file = new RollingTextFile(Path.Combine(logsFolder, FileName), maxBytes);
        this.clock = clock;
        sink = Write;
    }

    public string FilePath => file.Path;
    public string RolledPath => file.RolledPath;

    /// <summary>A sink on the data folder's log, already receiving the log.</summary>
    public static FileLogSink Attach(DataFolder folder, EngineClock clock)
    {
        var s = new FileLogSink(folder.LogsPath, clock);
        s.Attach();
        return s;
    }

    public void Attach()
    {
        lock (gate)
        {
            if (attached || disposed) return;
            attached = true;
        }
        Log.AddSink(sink);
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            // A line already on its way when the sink was removed must not reopen the file.
            if (disposed) return;
            line.Clear();
            line.Append(clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
                .Append(" [").Append(level switch { LogLevel.Info => "Info", LogLevel.Warning => "Warning", _ => "Error" }).Append("] ")
                .Append(message).Append('\n');
            int needed = Encoding.UTF8.GetMaxByteCount(line.Length);
            if (bytes.Length < needed) bytes = new byte[Math.Max(needed, bytes.Length * 2)];
            int count = 0;
            foreach (var chunk in line.GetChunks()) count += Encoding.UTF8.GetBytes(chunk.Span, bytes.AsSpan(count));
            try
            {
                file.Append(bytes.AsSpan(0, count));
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not through Log: that would come straight back here.
                if (!failing) Console.Error.WriteLine($"[Error] log file {FilePath} can't be written ({e.Message}); lines are lost until it can");
                failing = true;
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        lock (gate)
        {
            attached = false;
            disposed = true;
            file.Dispose();
        }
    }
}
