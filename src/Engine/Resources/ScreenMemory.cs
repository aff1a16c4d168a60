namespace Engine;

/// <summary>
/// Gives the managed heap's garbage back when the game changes screen (the main menu for a stage
/// and back). What a screen built and dropped is still in the heap then: at the game's few
/// allocations a second the collector would get to it minutes later, and in the meantime the heap
/// keeps claiming new memory, so a long play's footprint crept up with every round trip. One full
/// collection at the start of the next frame, at most once in <see cref="MinInterval"/> of game
/// time, holds it flat; the change of screen hides its pause (about 10 ms).
/// </summary>
public static class ScreenMemory
{
    /// <summary>Game seconds between two collections, so quick back-and-forth costs one.</summary>
    public const double MinInterval = 20;

    // Of the app that asked last; a new app (a test's) starts afresh.
    private static App? owner;
    private static bool pending;
    private static double last;

    /// <summary>Collections run so far.</summary>
    public static int Collections { get; private set; }

    /// <summary>Changes of screen so far (each counts, collected or not); the host's caches look at it between frames.</summary>
    public static int Changes { get; private set; }

    /// <summary>A change of screen: asks for a collection at the start of the next frame; false when one ran too recently.</summary>
    public static bool ScreenChanged()
    {
        Changes++;
        var app = App.Current;
        if (app == null) return false;
        if (!ReferenceEquals(app, owner))
        {
            owner = app;
            pending = false;
            last = double.NegativeInfinity;
        }
        if (pending || app.Clock.UnscaledTime - last < MinInterval) return false;
        pending = true;
        app.MainThread.Post(() =>
        {
            if (!ReferenceEquals(app, owner)) return;
            pending = false;
            last = app.Clock.UnscaledTime;
            Collections++;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        });
        return true;
    }
}
