namespace Engine.Tweens;

/// <summary>Fluent setters for every kind of tween; each returns the tween as its own type.</summary>
public static class TweenOptions
{
    /// <summary>Seconds to wait before the first cycle.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (CanSet(tween)) tween.delay = seconds > 0 && !float.IsInfinity(seconds) ? seconds : 0;
        return tween;
    }

    /// <summary>Number of cycles (-1 forever; 0 counts as 1) and how each follows the last.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (!CanSet(tween)) return tween;
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (CanSet(tween)) tween.ease = ease;
        return tween;
    }

    /// <summary>Plays on unscaled time: on through a paused clock and a time scale.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        if (CanSet(tween)) tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Binds the tween's life to <paramref name="go"/> (null: to nothing): its destruction kills the tween, without completing.</summary>
    public static T SetLink<T>(this T tween, GameObject? go) where T : Tween
    {
        if (tween.active) tween.BindTo(go);
        return tween;
    }

    /// <summary>The object <see cref="TweenManager.Kill"/> finds this tween by.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Called after every step of the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called once when the last cycle ends (or the tween is killed with completing).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called once when the tween ends for any reason: completed, killed, or its object destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    private static bool CanSet(Tween tween)
    {
        if (tween.owner == null) return true;
        if (!tween.owner.started) return true;
        Log.Warning("A tween inside a playing sequence cannot be changed");
        return false;
    }
}
