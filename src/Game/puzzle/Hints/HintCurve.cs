using System.Numerics;

/// <summary>
/// The curved flight of a hint projectile: a quadratic curve from the button to the cell whose
/// control point sits a third of the way back towards the button, pushed two world units to one
/// side, sampled at five points.
/// </summary>
public static class HintCurve
{
    public const int Samples = 5;
    public const float FlightSeconds = 0.4f;
    /// <summary>World units the control point is pushed sideways.</summary>
    public const float SidePush = 2f;
    /// <summary>Canvas units in one world unit (the 1334-unit screen is 13.34 world units tall).</summary>
    public const float CanvasUnitsPerWorldUnit = 100f;

    /// <summary>The control point of a flight from <paramref name="from"/> to <paramref name="to"/>; side is -1 (left) or +1 (right).</summary>
    public static Vector2 ControlPoint(Vector2 from, Vector2 to, int side) =>
        to + (from - to) / 3f + new Vector2(side * SidePush * CanvasUnitsPerWorldUnit, 0);

    /// <summary>Fills <paramref name="into"/> with the five waypoints at t = 0.2 ... 1.0 (the start is not included).</summary>
    public static void Waypoints(Vector2 from, Vector2 to, int side, Span<Vector2> into)
    {
        var control = ControlPoint(from, to, side);
        var points = CSUtils.GetBeizerList(Samples, new Vector3(from, 0), new Vector3(control, 0), new Vector3(to, 0));
        for (int i = 0; i < into.Length && i < points.Count; i++) into[i] = new Vector2(points[i].X, points[i].Y);
    }
}
