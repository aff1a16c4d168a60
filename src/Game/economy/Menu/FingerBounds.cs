using System.Numerics;
using Engine;

/// <summary>
/// Keeps a hint finger wholly on screen: a finger placed by a fixed offset from its control can
/// hang over the canvas edge when the control sits near it (the pass button at the right, the
/// dustbin at the bottom).
/// </summary>
public static class FingerBounds
{
    /// <summary>The local position nearest to <paramref name="local"/> at which the finger lies inside its root canvas.</summary>
    public static Vector2 ClampLocal(RectTransform finger, Vector2 local)
    {
        var was = finger.LocalPosition;
        finger.LocalPosition = local;
        finger.Position += Shift(finger);
        var kept = finger.LocalPosition;
        finger.LocalPosition = was;
        return kept;
    }

    /// <summary>The anchored position nearest to <paramref name="anchored"/> at which the finger lies inside its root canvas.</summary>
    public static Vector2 ClampAnchored(RectTransform finger, Vector2 anchored)
    {
        var was = finger.AnchoredPosition;
        finger.AnchoredPosition = anchored;
        finger.Position += Shift(finger);
        var kept = finger.AnchoredPosition;
        finger.AnchoredPosition = was;
        return kept;
    }

    /// <summary>The world move that brings the finger's bounds inside the canvas (centred on an axis it cannot fit).</summary>
    private static Vector2 Shift(RectTransform finger)
    {
        var root = finger.Root;
        if (root == finger) return Vector2.Zero;
        var screen = root.WorldRect;
        var own = finger.WorldRect;
        return new Vector2(Axis(own.X, own.XMax, screen.X, screen.XMax), Axis(own.Y, own.YMax, screen.Y, screen.YMax));
    }

    private static float Axis(float min, float max, float lo, float hi)
    {
        if (max - min > hi - lo) return (lo + hi - min - max) / 2;
        if (min < lo) return lo - min;
        if (max > hi) return hi - max;
        return 0;
    }
}
