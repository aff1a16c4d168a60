using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Makes and plays the tweens of one <see cref="App"/>, every frame in <see cref="FramePhase.Update"/>
/// on game time (or unscaled time, per tween). A tween made during a frame starts counting from the
/// next frame's time; one of zero length finishes on its first tick. Callbacks may make or kill
/// tweens at any moment: tweens made in a tick first play in the next, and ended ones leave the
/// list after the tick. An exception in a callback is logged and play goes on.
/// </summary>
public sealed class TweenManager : IDisposable
{
    private readonly App app;
    private readonly List<Tween> tweens = new(64);
    private readonly Action tick;
    private bool disposed;

    /// <summary>Makes a manager ticked by <paramref name="app"/>; prefer <see cref="For"/>, which also installs it.</summary>
    public TweenManager(App app)
    {
        this.app = app;
        tick = Tick;
        app.AddPhase(FramePhase.Update, tick);
    }

    /// <summary>The app's manager, made and installed on first use.</summary>
    public static TweenManager For(App app)
    {
        var manager = app.GetService<TweenManager>();
        if (manager == null)
        {
            manager = new TweenManager(app);
            app.SetService(manager);
        }
        return manager;
    }

    /// <summary>Tweens the manager holds, finished ones not yet dropped included.</summary>
    public int Count => tweens.Count;

    /// <summary>Tweens playing or waiting (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (tweens[i].active && tweens[i].owner == null) n++;
            return n;
        }
    }

    // ---- making tweens ----

    /// <summary>Moves the world position of <paramref name="transform"/> to <paramref name="to"/>.</summary>
    public MoveTween Move(RectTransform transform, Vector2 to, float duration) =>
        AddOn(new MoveTween(transform, to, TweenSpace.World), transform, duration);

    /// <summary>Moves the anchored position of <paramref name="transform"/> to <paramref name="to"/>.</summary>
    public MoveTween LocalMove(RectTransform transform, Vector2 to, float duration) =>
        AddOn(new MoveTween(transform, to, TweenSpace.Anchored), transform, duration);

    public ScaleTween Scale(RectTransform transform, Vector3 to, float duration) =>
        AddOn(new ScaleTween(transform, to), transform, duration);

    /// <summary>Turns the local rotation to <paramref name="toDegrees"/> (counter-clockwise, no wrapping).</summary>
    public FloatTween Rotate(RectTransform transform, float toDegrees, float duration) =>
        AddOn(new FloatTween(transform, toDegrees), transform, duration);

    /// <summary>Moves through <paramref name="waypoints"/> along a Catmull-Rom curve starting at the current position.</summary>
    public PathTween Path(RectTransform transform, ReadOnlySpan<Vector2> waypoints, float duration, TweenSpace space = TweenSpace.World) =>
        AddOn(new PathTween(transform, waypoints, space), transform, duration);

    /// <summary>Punches the scale by <paramref name="punch"/> and swings back to the starting scale.</summary>
    public PunchTween PunchScale(RectTransform transform, Vector3 punch, float duration, int vibrato = 6, float elasticity = 1f) =>
        AddOn(new PunchTween(transform, punch, vibrato, elasticity), transform, duration);

    public ColorTween Color(IColorTarget target, Color to, float duration) =>
        AddOn(new ColorTween(target, to), target, duration);

    /// <summary>Fades the alpha of a colour, keeping its red, green and blue.</summary>
    public FloatTween Alpha(IColorTarget target, float to, float duration) =>
        AddOn(new FloatTween(target, to), target, duration);

    public FloatTween Alpha(IAlphaTarget target, float to, float duration) =>
        AddOn(new FloatTween(target, to), target, duration);

    /// <summary>Calls <paramref name="setter"/> with a number going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public FloatTween Value(float from, float to, float duration, Action<float> setter) =>
        AddOn(new FloatTween(from, to, setter), null, duration);

    public Sequence Sequence() => AddOn(new Sequence(), null, 0);

    private T AddOn<T>(T tween, object? target, float duration) where T : Tween
    {
        if (!(duration >= 0) || float.IsInfinity(duration))
        {
            Log.Warning($"Tween duration {duration} is not a usable length: using 0");
            duration = 0;
        }
        tween.duration = duration;
        tween.target = target;
        tween.manager = this;
        tween.createdFrame = app.Clock.FrameCount;
        if (disposed) { tween.active = false; return tween; }
        tweens.Add(tween);
        // A tween on a component lives no longer than the component's object.
        if (target is Component c) tween.BindTo(c.GameObject);
        return tween;
    }

    // ---- killing ----

    /// <summary>Kills every stand-alone tween whose target is <paramref name="target"/> (or, for an object, its transform).</summary>
    /// <returns>How many were killed.</returns>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.active || t.owner != null || !Matches(t, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.active || t.owner != null) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.active && t.owner == null && Matches(t, target)) return true;
        }
        return false;
    }

    private static bool Matches(Tween t, object target) =>
        ReferenceEquals(t.target, target) || (target is GameObject go && ReferenceEquals(t.target, go.Transform));

    // ---- the frame ----

    internal void Tick()
    {
        var clock = app.Clock;
        double scaled = clock.DeltaTime, unscaledDelta = clock.UnscaledDeltaTime;
        long frame = clock.FrameCount;
        // Only tweens that existed when the tick began play in it; the list may grow meanwhile.
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.active || t.owner != null) continue;
            if (t.link != null && t.link.IsDestroyed) { t.Finish(); continue; }
            if (t.paused) continue;
            double step = t.createdFrame == frame ? 0 : t.unscaled ? unscaledDelta : scaled;
            try { t.Advance(step); }
            catch (Exception e)
            {
                // A target that throws would throw every frame: drop the tween.
                Log.Exception(e, $"tween on {t.target}");
                t.Finish();
            }
        }
        Compact();
    }

    private void Compact()
    {
        int write = 0;
        int count = tweens.Count;
        for (int read = 0; read < count; read++)
        {
            var t = tweens[read];
            if (t.active && t.owner == null) tweens[write++] = t;
        }
        if (write < count) tweens.RemoveRange(write, count - write);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        app.RemovePhase(FramePhase.Update, tick);
        for (int i = 0; i < tweens.Count; i++) tweens[i].Finish();
        tweens.Clear();
    }
}
