using R3;

namespace Engine.Reactive;

/// <summary>
/// R3's frame source for one <see cref="App"/>: frame-based observables (EveryUpdate, NextFrame,
/// TimerFrame...) step once a frame in <see cref="FramePhase.Update"/>, on the main thread. Work
/// registered while the frame runs starts with the next one; the frame count is the clock's.
/// </summary>
public sealed class EngineFrameProvider : FrameProvider, IDisposable
{
    private readonly App app;
    private readonly object gate = new();
    private readonly List<IFrameRunnerWorkItem> items = new();
    private readonly List<IFrameRunnerWorkItem> added = new();
    private readonly Action advance;
    private bool disposed;

    public EngineFrameProvider(App app)
    {
        this.app = app;
        advance = Advance;
        app.AddPhase(FramePhase.Update, advance);
    }

    /// <summary>Work items waiting for coming frames.</summary>
    public int RegisteredCount
    {
        get { lock (gate) return items.Count + added.Count; }
    }

    public override long GetFrameCount() => app.Clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (gate)
        {
            if (disposed) return;
            added.Add(callback);
        }
    }

    internal void Advance()
    {
        lock (gate)
        {
            if (added.Count > 0)
            {
                items.AddRange(added);
                added.Clear();
            }
        }
        long frame = app.Clock.FrameCount;
        int write = 0;
        int count = items.Count;
        for (int read = 0; read < count; read++)
        {
            var item = items[read];
            bool keep;
            try { keep = item.MoveNext(frame); }
            catch (Exception e)
            {
                keep = false;
                ObservableSystem.GetUnhandledExceptionHandler().Invoke(e);
            }
            if (keep) items[write++] = item;
        }
        if (write < count) items.RemoveRange(write, count - write);
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            added.Clear();
        }
        app.RemovePhase(FramePhase.Update, advance);
        items.Clear();
    }
}
