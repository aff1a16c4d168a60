using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Moves a transform along a smooth Catmull-Rom curve from where it is through every waypoint, at an
/// even speed along the curve. Eased progress beyond 0..1 (back, elastic) holds at the ends.
/// </summary>
public sealed class PathTween : PropertyTween
{
    private const int SamplesPerSegment = 12;

    private readonly RectTransform transform;
    private readonly TweenSpace space;
    private readonly Vector2[] waypoints;
    private Vector2[] points = Array.Empty<Vector2>();
    // Curve length from the start to each sample, SamplesPerSegment samples per segment.
    private float[] lengths = Array.Empty<float>();

    internal PathTween(RectTransform transform, ReadOnlySpan<Vector2> waypoints, TweenSpace space)
    {
        this.transform = transform;
        this.space = space;
        this.waypoints = waypoints.ToArray();
        if (this.waypoints.Length == 0) Log.Warning("Path tween without waypoints: it stays where it is");
    }

    public TweenSpace Space => space;
    public int WaypointCount => waypoints.Length;

    /// <summary>Length of the curve in canvas units (known once the tween has started).</summary>
    public float Length => lengths.Length > 0 ? lengths[^1] : 0f;

    private protected override void Startup()
    {
        points = new Vector2[waypoints.Length + 1];
        points[0] = space == TweenSpace.World ? transform.Position : transform.AnchoredPosition;
        waypoints.CopyTo(points, 1);
        int segments = points.Length - 1;
        lengths = new float[segments * SamplesPerSegment + 1];
        var previous = points[0];
        for (int i = 1; i < lengths.Length; i++)
        {
            var p = PointAt(i / (float)SamplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector2.Distance(previous, p);
            previous = p;
        }
    }

    private protected override void Apply(float eased, int increments)
    {
        if (points.Length < 2) return;
        var p = PointAtFraction(Math.Clamp(eased, 0f, 1f));
        if (increments != 0) p += (points[^1] - points[0]) * increments;
        if (space == TweenSpace.World) transform.Position = p;
        else transform.AnchoredPosition = p;
    }

    private Vector2 PointAtFraction(float u)
    {
        float total = lengths[^1];
        if (total <= 0f) return points[^1];
        float want = u * total;
        // Last sample whose length is at most the wanted length.
        int lo = 0, hi = lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] <= want) lo = mid; else hi = mid;
        }
        float span = lengths[hi] - lengths[lo];
        float f = span > 0f ? (want - lengths[lo]) / span : 0f;
        return PointAt((lo + f) / SamplesPerSegment);
    }

    /// <summary>The curve at parameter <paramref name="s"/>: segment number plus the fraction into it.</summary>
    private Vector2 PointAt(float s)
    {
        int segments = points.Length - 1;
        int i = Math.Clamp((int)s, 0, segments - 1);
        float f = Math.Clamp(s - i, 0f, 1f);
        var p1 = points[i];
        var p2 = points[i + 1];
        // Beyond the ends the curve continues straight, so it leaves and arrives along its chords.
        var p0 = i > 0 ? points[i - 1] : 2 * p1 - p2;
        var p3 = i + 2 < points.Length ? points[i + 2] : 2 * p2 - p1;
        float f2 = f * f, f3 = f2 * f;
        return 0.5f * (2 * p1 + (p2 - p0) * f + (2 * p0 - 5 * p1 + 4 * p2 - p3) * f2 + (3 * p1 - p0 - 3 * p2 + p3) * f3);
    }
}
