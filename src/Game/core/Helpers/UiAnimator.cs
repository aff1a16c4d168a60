using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Runs the small scale and fade animations of <see cref="GameTool"/> on one object, on game
/// time, and ends them with it. One per animated object; <see cref="StopAll"/> cancels every
/// animation and the reward pulse.
/// </summary>
internal sealed class UiAnimator : Component
{
    private readonly List<Coroutine> running = new();
    // How to leave the object when an animation is cut short (its page closed mid-pop): a
    // button must not stay switched off.
    private readonly List<Action> restores = new();

    private Coroutine? pulse;

    /// <summary>The reward-icon pulse runs on this object.</summary>
    public bool PulseRunning => pulse is { IsRunning: true };

    public static UiAnimator On(GameObject go) => go.GetOrAddComponent<UiAnimator>();

    public Coroutine Run(IEnumerator routine)
    {
        running.RemoveAll(static c => !c.IsRunning);
        var co = StartCoroutine(routine);
        if (co.IsRunning) running.Add(co);
        return co;
    }

    public void StartPulse(IEnumerator routine) => pulse = Run(routine);

    public void AddRestore(Action restore) => restores.Add(restore);

    /// <summary>The animation ended by itself: its restore step runs now.</summary>
    public void Complete(Action restore)
    {
        if (restores.Remove(restore)) restore();
    }

    public void StopAll()
    {
        pulse = null;
        foreach (var co in running) StopCoroutine(co);
        running.Clear();
        RunRestores();
    }

    // Deactivation ends the routines of this object, so the cut-short animations settle here.
    protected override void OnDisable() => RunRestores();

    protected override void OnDestroy() => StopAll();

    private void RunRestores()
    {
        if (restores.Count == 0) return;
        var pending = restores.ToArray();
        restores.Clear();
        foreach (var r in pending) r();
    }

    /// <summary>Scales the transform to <paramref name="to"/> over <paramref name="seconds"/> of game time along an easing curve.</summary>
    public static IEnumerator ScaleTo(RectTransform t, Vector3 to, float seconds, Func<float, float> ease)
    {
        var from = t.LocalScale;
        float elapsed = 0;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += App.Current?.Clock.DeltaTime ?? seconds;
            float k = ease(Math.Clamp(elapsed / seconds, 0f, 1f));
            t.LocalScale = from + (to - from) * k;
        }
        t.LocalScale = to;
    }

    public static IEnumerator FadeTo(IColorTarget image, float alpha, float seconds)
    {
        float from = image.Color.A;
        float elapsed = 0;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += App.Current?.Clock.DeltaTime ?? seconds;
            image.Color = image.Color.WithAlpha(from + (alpha - from) * Math.Clamp(elapsed / seconds, 0f, 1f));
        }
        image.Color = image.Color.WithAlpha(alpha);
    }
}
