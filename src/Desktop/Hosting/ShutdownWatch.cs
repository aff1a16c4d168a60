using System.Diagnostics;
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// Times the way out of the game: each step of the shutdown (the quit's save, the services, the
/// window and its device) gets a log line with its time, and a shutdown still not over after the
/// limit (a save stuck on a dead network drive, a sound driver that never returns) is logged and
/// given up, so a closed game never lingers unseen holding its data folder.
/// </summary>
public sealed class ShutdownWatch : IDisposable
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(10);

    private readonly Stopwatch total = Stopwatch.StartNew();
    private readonly Stopwatch step = Stopwatch.StartNew();
    private readonly Timer timer;
    private readonly TimeSpan limit;
    private readonly Action<string> giveUp;
    private readonly object gate = new();
    private string current;
    private bool over;

    /// <param name="giveUp">Called on a pool thread with the step that is stuck; by default the process ends.</param>
    public ShutdownWatch(string first, TimeSpan? limit = null, Action<string>? giveUp = null)
    {
        current = first;
        this.limit = limit ?? DefaultLimit;
        this.giveUp = giveUp ?? EndProcess;
        Log.Info($"host: shutdown: {first}");
        timer = new Timer(_ => Expired(), null, this.limit, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Ends the step running and starts the next.</summary>
    public void Next(string next)
    {
        lock (gate)
        {
            if (over) return;
            Log.Info($"host: shutdown: {current} took {step.Elapsed.TotalMilliseconds:0} ms; {next}");
            current = next;
            step.Restart();
        }
    }

    /// <summary>The shutdown is over: the watch stands down.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (over) return;
            over = true;
            Log.Info($"host: shutdown: {current} took {step.Elapsed.TotalMilliseconds:0} ms; done in {total.Elapsed.TotalMilliseconds:0} ms");
        }
        timer.Dispose();
    }

    private void Expired()
    {
        string stuck;
        lock (gate)
        {
            if (over) return;
            over = true;
            stuck = current;
        }
        Log.Error($"host: shutdown: {stuck} still not done after {limit.TotalSeconds:0.#} s; the process ends without it");
        giveUp(stuck);
    }

    private static void EndProcess(string stuck)
    {
        Console.Out.Flush();
        Environment.Exit(1);
    }
}
