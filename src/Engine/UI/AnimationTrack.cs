using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Keyframes of one property of one object: the animator's own (empty path) or a descendant by path.
/// Values: position (x, y anchored position), scale (x, y, z), rotation (degrees), colour (r, g, b, a),
/// alpha, active (x at least 0.5 = active; it steps, not blends). Between keys values blend linearly.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> keys = new();

    public AnimationTrack(string path, AnimatedProperty property) { Path = path ?? ""; Property = property; }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => keys;
    public float Length => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Adds a key, kept in time order; returns the track for chaining.</summary>
    public AnimationTrack Key(float time, Vector4 value)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time) i--;
        keys.Insert(i, new Keyframe(time, value));
        return this;
    }

    public AnimationTrack Key(float time, float x, float y = 0, float z = 0, float w = 0) => Key(time, new Vector4(x, y, z, w));

    public Vector4 Evaluate(float time)
    {
        if (keys.Count == 0) return default;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            if (Property == AnimatedProperty.Active) return a.Value;
            float span = b.Time - a.Time;
            return span <= 0 ? b.Value : Vector4.Lerp(a.Value, b.Value, (time - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
