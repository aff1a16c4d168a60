namespace Engine.Tweens;

/// <summary>
/// Something animated over time by a <see cref="TweenManager"/>: one property tween or a
/// <see cref="Sequence"/> of them. A tween waits its delay, then plays its cycles; it is active
/// until it completes or is killed. Configure it with the fluent setters in <see cref="TweenOptions"/>.
/// Times are seconds of game time unless the tween runs on unscaled time.
/// </summary>
public abstract class Tween
{
    internal TweenManager? manager;
    internal Sequence? owner;
    /// <summary>Where the tween sits on its sequence's timeline, in seconds.</summary>
    internal double sequenceStart;
    internal float delay;
    internal float duration;
    /// <summary>Cycles to play; -1 plays forever.</summary>
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal bool unscaled;
    internal object? target;
    internal GameObject? link;
    private Action<GameObject>? linkHandler;
    internal Action? onUpdate, onComplete, onKill;
    /// <summary>The frame the tween was made in: that frame's time passed before it existed.</summary>
    internal long createdFrame;
    /// <summary>Seconds played, delay included.</summary>
    internal double position;
    internal bool active = true, paused, started, completed;
    /// <summary>Rendered at least once since the last rewind (sequences use it).</summary>
    internal bool touched;

    private protected Tween() { }

    public object? Target => target;
    /// <summary>The object whose destruction kills this tween.</summary>
    public GameObject? Link => link;
    public float Delay => delay;
    /// <summary>Seconds of one cycle.</summary>
    public float Duration => duration;
    /// <summary>Cycles to play; -1 means forever.</summary>
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public Ease Ease => ease;
    public bool UsesUnscaledTime => unscaled;
    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => (float)position;
    /// <summary>True from creation until the tween completes or is killed.</summary>
    public bool IsActive => active;
    public bool IsPlaying => active && !paused;
    public bool IsComplete => completed;
    public bool IsInSequence => owner != null;

    /// <summary>Delay plus every cycle; infinity for endless loops.</summary>
    public double TotalDuration => EffectiveLoops < 0 ? double.PositiveInfinity : delay + (double)duration * EffectiveLoops;

    // A zero-length cycle cannot loop forever: it plays once.
    private int EffectiveLoops => loops < 0 && duration <= 0 ? 1 : loops;

    /// <summary>The outermost sequence holding this tween (itself when it stands alone).</summary>
    internal Tween Root
    {
        get
        {
            Tween t = this;
            while (t.owner != null) t = t.owner;
            return t;
        }
    }

    public void Pause()
    {
        if (owner != null) { Log.Warning("Pause a tween inside a sequence through its sequence"); return; }
        paused = true;
    }

    public void Play()
    {
        if (owner != null) { Log.Warning("Play a tween inside a sequence through its sequence"); return; }
        paused = false;
    }

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value (the end of
    /// the current cycle for endless loops) and raises completion; otherwise it stops where it is.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (owner != null) { Log.Warning("Kill a tween inside a sequence through its sequence"); return; }
        if (!active) return;
        if (complete && !completed)
        {
            if (EffectiveLoops < 0)
            {
                // End of the cycle under way: make the loop count finite there.
                double span = position - delay;
                loops = span > 0 && duration > 0 ? (int)Math.Min(int.MaxValue - 1, Math.Floor(span / duration)) + 1 : 1;
            }
            GotoPosition(TotalDuration);
        }
        Finish();
    }

    /// <summary>Moves a stand-alone tween on by <paramref name="seconds"/>; ends it once it completes.</summary>
    internal void Advance(double seconds)
    {
        GotoPosition(position + seconds);
        if (completed) Finish();
    }

    /// <summary>
    /// Shows the tween at <paramref name="target"/> seconds from its start (delay included):
    /// captures start values on first use, raises update, and completion when the end is reached.
    /// </summary>
    internal void GotoPosition(double target)
    {
        double full = TotalDuration;
        if (target > full) target = full;
        if (target < 0) target = 0;
        double previous = position;
        position = target;
        touched = true;
        if (target < delay)
        {
            // Played back into its delay (a sequence going backwards): show the start again.
            if (started && previous >= delay) RenderStart();
            return;
        }
        if (!started)
        {
            started = true;
            Startup();
            if (!active) return;
        }
        int n = EffectiveLoops;
        double span = target - delay;
        int cycle;
        double time;
        if (duration <= 0)
        {
            cycle = n > 0 ? n - 1 : 0;
            time = 0;
        }
        else
        {
            double c = Math.Floor(span / duration);
            if (n >= 0 && c >= n) { cycle = n - 1; time = duration; }
            else
            {
                cycle = c >= int.MaxValue ? int.MaxValue - 1 : (int)c;
                time = span - c * duration;
                if (time > duration) time = duration;
            }
        }
        Render(cycle, time);
        if (!active) return;
        Invoke(onUpdate, "update");
        if (!active || completed || n < 0 || target < full) return;
        completed = true;
        Invoke(onComplete, "completion");
    }

    /// <summary>Back to the start value, ready to play again (a looping sequence restarting its children).</summary>
    internal void Rewind()
    {
        if (started) RenderStart();
        position = 0;
        touched = false;
        completed = false;
    }

    /// <summary>Takes start values from the target the first time the tween plays.</summary>
    private protected virtual void Startup() { }

    /// <summary>Shows cycle <paramref name="cycle"/> at <paramref name="time"/> seconds into it (0..Duration, forwards).</summary>
    private protected abstract void Render(int cycle, double time);

    private protected abstract void RenderStart();

    /// <summary>Marks the tween (and a sequence's children) ended; raises OnKill.</summary>
    internal virtual void Finish()
    {
        if (!active) return;
        active = false;
        Unlink();
        Invoke(onKill, "kill");
    }

    internal void BindTo(GameObject? go)
    {
        if (go == link) return;
        Unlink();
        link = go;
        if (go == null) return;
        if (go.IsDestroyed)
        {
            Root.Finish();
            return;
        }
        linkHandler ??= OnLinkDestroyed;
        go.Destroyed += linkHandler;
    }

    private void Unlink()
    {
        if (link != null && linkHandler != null) link.Destroyed -= linkHandler;
        link = null;
    }

    // A tween inside a sequence takes the whole sequence down with its object.
    private void OnLinkDestroyed(GameObject go)
    {
        link = null;
        Root.Finish();
    }

    private protected static void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "tween " + what + " callback"); }
    }
}
