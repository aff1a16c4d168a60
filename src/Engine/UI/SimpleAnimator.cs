/*
 * Play looks a clip up by name, Bind resolves its tracks to targets, and Apply writes the track
 * values to them. Update advances Time and either wraps a looping clip or ends a finished one and
 * runs its callback. The bindings array matches the current clip's tracks by index, so Bind has to
 * run whenever another clip becomes current. Objects added later are not picked up until the next
 * Play or Sample.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Plays keyframe clips by name on its object and its descendants: once (then the completion
/// callback) or looping. Driven by game time unless <see cref="UseUnscaledTime"/>.
/// </summary>
public class SimpleAnimator : Component
{
    private List<AnimationClip> clips = new();
    private object?[] bindings = Array.Empty<object?>();
    private AnimationClip? current;
    private Action? onComplete;

    /// <summary>Clip started whenever the object becomes active (none when empty).</summary>
    public string PlayOnEnable { get; set; } = "";
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimationClip> Clips => clips;
    public bool IsPlaying { get; private set; }
    public string? CurrentClip => current?.Name;
    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    public void AddClip(AnimationClip clip)
    {
        // A clip with a known name takes over the old one's slot, so names stay unique; if the old
        // one is current, it stays so until the next Play or Sample.
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == clip.Name) { clips[i] = clip; return; }
        clips.Add(clip);
    }

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < clips.Count; i++) if (clips[i].Name == name) return clips[i];
        return null;
    }

    /// <summary>Starts a clip from its beginning; false (and a warning) when there is no such clip.</summary>
    public bool Play(string name, Action? completed = null)
    {
        var clip = GetClip(name);
        if (clip == null) { Log.Warning($"[SimpleAnimator] {GameObject?.Name}: no clip '{name}'"); return false; }
        Bind(clip);
        current = clip;
        // Replaces the callback of an interrupted clip, which is then not called.
        onComplete = completed;
        Time = 0;
        IsPlaying = true;
        Apply(0);
        return true;
    }

    /// <summary>Stops where it is; the completion callback is not called.</summary>
    public void Stop()
    {
        IsPlaying = false;
        onComplete = null;
    }

    /// <summary>Poses the objects as the clip is at <paramref name="time"/>, without playing.</summary>
    public void Sample(string name, float time)
    {
        var clip = GetClip(name);
        if (clip == null) return;
        Bind(clip);
        // Apply reads current, so the sampled clip takes its place, while Time and IsPlaying stay
        // as they were.
        current = clip;
        Apply(time);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable.Length > 0 && GetClip(PlayOnEnable) != null) Play(PlayOnEnable);
    }

    /// <summary>
    /// Enabling again does not resume the clip; only PlayOnEnable starts one, from its beginning.
    /// </summary>
    protected internal override void OnDisable() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying || current == null) return;
        var clock = App.Current?.Clock;
        if (clock == null) return;
        Time += (UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * Speed;
        float length = current.Length;
        if (current.Loop)
        {
            // Keeps the overshoot: at length 2, a Time of 2.1 becomes 0.1. Zero length is excluded
            // because the remainder would be NaN.
            if (length > 0 && Time >= length) Time %= length;
            Apply(Time);
            return;
        }
        if (Time < length) { Apply(Time); return; }
        Time = length;
        Apply(length);
        IsPlaying = false;
        var done = onComplete;
        // Cleared before the call, as is IsPlaying, so the callback can start another clip without
        // its state being overwritten here.
        onComplete = null;
        if (done == null) return;
        try { done(); }
        catch (Exception e) { Log.Exception(e, $"animation end on {Name}"); }
    }

    private void Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (bindings.Length != tracks.Count) bindings = new object?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var t = tracks[i];
            var target = t.Path.Length == 0 ? Transform : Transform.Find(t.Path);
            if (target == null)
            {
                Log.Warning($"[SimpleAnimator] {Name}: clip '{clip.Name}' has no object at '{t.Path}'");
                // A reused array may still hold an earlier clip's target, so the slot is cleared;
                // Apply skips null.
                bindings[i] = null;
                continue;
            }
            // Alpha falls back to a colour target when there is no IAlphaTarget; a missing
            // component leaves null without a warning.
            bindings[i] = t.Property switch
            {
                AnimatedProperty.Color => target.GameObject.GetComponent<IColorTarget>(),
                AnimatedProperty.Alpha => (object?)target.GameObject.GetComponent<IAlphaTarget>() ?? target.GameObject.GetComponent<IColorTarget>(),
                AnimatedProperty.Active => target.GameObject,
                _ => target,
            };
        }
    }

    private void Apply(float time)
    {
        if (current == null) return;
        var tracks = current.Tracks;
        for (int i = 0; i < tracks.Count && i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (b == null) continue;
            var v = tracks[i].Evaluate(time);
            switch (tracks[i].Property)
            {
                case AnimatedProperty.Position when b is RectTransform rt: rt.AnchoredPosition = new Vector2(v.X, v.Y); break;
                // A Z of 0 counts as 1, so (1.2, 1.2, 0) gives (1.2, 1.2, 1).
                case AnimatedProperty.Scale when b is RectTransform rt: rt.LocalScale = new Vector3(v.X, v.Y, v.Z == 0 ? 1 : v.Z); break;
                case AnimatedProperty.Rotation when b is RectTransform rt: rt.LocalRotation = v.X; break;
                case AnimatedProperty.Color when b is IColorTarget c: c.Color = new Color(v.X, v.Y, v.Z, v.W); break;
                case AnimatedProperty.Alpha when b is IAlphaTarget a: a.Alpha = v.X; break;
                case AnimatedProperty.Alpha when b is IColorTarget c: c.Color = c.Color.WithAlpha(v.X); break;
                case AnimatedProperty.Active when b is GameObject go: go.SetActive(v.X >= 0.5f); break;
            }
        }
    }

    protected internal override void OnCloned(Component original)
    {
        // With its own list, adding or replacing clips on the clone leaves the original's list
        // alone; the clip objects are shared.
        clips = new List<AnimationClip>(clips);
        // Bind writes into an array of matching length, so one shared with the original would have
        // its targets overwritten.
        bindings = Array.Empty<object?>();
        current = null;
        onComplete = null;
        IsPlaying = false;
    }
}
