using R3;

namespace Engine.Reactive;

/// <summary>Points R3 at the engine: frames and timers on the app's clock, unhandled errors to the log.</summary>
public static class ReactiveSetup
{
    /// <summary>
    /// Installs R3's sources for <paramref name="app"/> (once; later calls return the same) and makes
    /// them R3's defaults, so Observable.Timer, Interval, EveryUpdate and NextFrame run on game time
    /// from the frame loop.
    /// </summary>
    public static ReactiveServices Install(App app)
    {
        var services = app.GetService<ReactiveServices>();
        if (services != null) return services;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e => Log.Exception(e, "R3 unhandled"));
        services = new ReactiveServices(app);
        app.SetService(services);
        return services;
    }

    /// <summary>The running app's unscaled time provider (installing R3's sources if needed).</summary>
    public static GameTimeProvider UnscaledTime => Install(App.Require).UnscaledTime;

    /// <summary>The running app's game-time provider (installing R3's sources if needed).</summary>
    public static GameTimeProvider GameTime => Install(App.Require).GameTime;
}
