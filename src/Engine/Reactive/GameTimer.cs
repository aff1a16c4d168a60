namespace Engine.Reactive;

/// <summary>A timer of a <see cref="GameTimeProvider"/>: due and period in seconds of its time.</summary>
internal sealed class GameTimer : ITimer
{
    internal readonly GameTimeProvider provider;
    internal readonly TimerCallback callback;
    internal readonly object? state;
    /// <summary>When it fires next, in the provider's seconds; infinity when stopped.</summary>
    internal double due = double.PositiveInfinity;
    /// <summary>Seconds between firings; 0 fires once.</summary>
    internal double period;
    internal bool disposed;

    internal GameTimer(GameTimeProvider provider, TimerCallback callback, object? state)
    {
        this.provider = provider;
        this.callback = callback;
        this.state = state;
    }

    public bool Change(TimeSpan dueTime, TimeSpan period) => provider.Change(this, dueTime, period);

    public void Dispose() => provider.Remove(this);

    public ValueTask DisposeAsync()
    {
        Dispose();
        return default;
    }
}
