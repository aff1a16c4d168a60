using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>Extension helpers on objects, angles and coin texts.</summary>
public static class ExtendTool
{
    /// <summary>The object's component of type T, added when it has none.</summary>
    public static T AddMissingComponent<T>(this GameObject obj) where T : Component, new() => obj.GetOrAddComponent<T>();

    /// <summary>Sets the drawing layer of the object and of every descendant, inactive ones included.</summary>
    public static void ChangeLayer(this GameObject obj, int Layer)
    {
        if (obj == null) return;
        obj.Layer = Layer;
        foreach (var child in obj.Transform.Children) child.GameObject.ChangeLayer(Layer);
    }

    /// <summary>
    /// The direction the forward axis (0, 0, 1) points to after a rotation by Euler angles in
    /// degrees (x pitch, y yaw; roll does not move the forward axis).
    /// </summary>
    public static Vector3 AngleToForward(this Vector3 Angle)
    {
        float pitch = Angle.X * MathF.PI / 180f, yaw = Angle.Y * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), -MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
        float len = dir.Length();
        return len > 0 ? dir / len : Vector3.Zero;
    }

    /// <summary>The Euler angles (degrees, each in [0, 360)) of the rotation that looks along <paramref name="Forward"/>; zero stays zero.</summary>
    public static Vector3 ForwardToAngle(this Vector3 Forward)
    {
        if (Forward.LengthSquared() < 1e-10f) return Vector3.Zero;
        var f = Vector3.Normalize(Forward);
        float pitch = MathF.Atan2(-f.Y, MathF.Sqrt(f.X * f.X + f.Z * f.Z)) * 180f / MathF.PI;
        float yaw = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        return new Vector3(Wrap360(pitch), Wrap360(yaw), 0);
    }

    /// <summary>Each component above 180 becomes −180; the others stay.</summary>
    public static Vector3 AngleBetween180(this Vector3 vAngle) =>
        new(vAngle.X > 180 ? -180 : vAngle.X, vAngle.Y > 180 ? -180 : vAngle.Y, vAngle.Z > 180 ? -180 : vAngle.Z);

    /// <summary>360 added to each negative component.</summary>
    public static Vector3 AngleTo360(this Vector3 vAngle) =>
        new(vAngle.X < 0 ? vAngle.X + 360 : vAngle.X, vAngle.Y < 0 ? vAngle.Y + 360 : vAngle.Y, vAngle.Z < 0 ? vAngle.Z + 360 : vAngle.Z);

    /// <summary>Puts the coin text of <see cref="Game.GameTool.FormatCoin"/> into the element, with <paramref name="ConnectStr"/> after it (forward ≠ 0) or before it.</summary>
    public static void FormatCoin(this ITextElement text, decimal coin, int fixNum, string? ConnectStr = null, int forward = 1)
    {
        string s = Game.GameTool.FormatCoin(coin, fixNum);
        if (!string.IsNullOrEmpty(ConnectStr)) s = forward != 0 ? s + ConnectStr : ConnectStr + s;
        text.Text = s;
    }

    private static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0) d += 360f;
        return d >= 360f ? 0f : d;
    }
}
