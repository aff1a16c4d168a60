using R3;

namespace Engine.Reactive;

/// <summary>
/// The R3 sources of one <see cref="App"/>, installed by <see cref="ReactiveSetup.Install"/>: its
/// frame provider, a time provider on game time (R3's default) and one on unscaled time.
/// Disposed with the app; R3's defaults then go back to what they were before.
/// </summary>
public sealed class ReactiveServices : IDisposable
{
    private readonly FrameProvider previousFrames;
    private readonly TimeProvider previousTime;
    private bool disposed;

    internal ReactiveServices(App app)
    {
        Frames = new EngineFrameProvider(app);
        GameTime = new GameTimeProvider(app);
        UnscaledTime = new GameTimeProvider(app, unscaled: true);
        previousFrames = ObservableSystem.DefaultFrameProvider;
        previousTime = ObservableSystem.DefaultTimeProvider;
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = GameTime;
    }

    public EngineFrameProvider Frames { get; }
    /// <summary>Scaled game time; stands still while the clock is paused.</summary>
    public GameTimeProvider GameTime { get; }
    /// <summary>Unscaled time, for timers that must run through pauses (a countdown on a pause screen).</summary>
    public GameTimeProvider UnscaledTime { get; }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Another app installed since keeps its own defaults.
        if (ObservableSystem.DefaultFrameProvider == Frames) ObservableSystem.DefaultFrameProvider = previousFrames;
        if (ObservableSystem.DefaultTimeProvider == GameTime) ObservableSystem.DefaultTimeProvider = previousTime;
        Frames.Dispose();
        GameTime.Dispose();
        UnscaledTime.Dispose();
    }
}
