using System.Numerics;
using Engine;

namespace Tools;

/// <summary>
/// Angle helpers of the template's mover, in degrees. Euler angles follow the engine's 3D
/// convention: y up, z forward, left-handed; a rotation turns by z, then x, then y.
/// </summary>
public static class MathTool
{
    public static Vector2 ScreenSize = Vector2.Zero;

    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>Folds each angle of 180 or more down by a turn, so 0..360 reads as -180..180.</summary>
    public static Vector3 Do360To180(Vector3 vAngle) => new(Fold(vAngle.X), Fold(vAngle.Y), Fold(vAngle.Z));

    private static float Fold(float a) => a >= 180f ? a - 360f : a;

    /// <summary>A step of <paramref name="speed"/> from cur towards desc, the short way round (through 0 or through 180).</summary>
    public static float CalcAngleDeltaAround180(float fCurAngle, float fDescAngle, float speed)
    {
        if (fCurAngle * fDescAngle > 0) return fCurAngle <= fDescAngle ? speed : -speed;
        // From 0 the way through 0 is always the short one; the sign of cur can't pick the side, the target's does.
        if (fCurAngle == 0) return fDescAngle < 0 ? -speed : speed;
        float through0 = MathF.Abs(fCurAngle) + MathF.Abs(fDescAngle);
        float through180 = 180f - MathF.Abs(fCurAngle) + (180f - MathF.Abs(fDescAngle));
        if (through180 >= through0) return fCurAngle > 0 ? -speed : speed;
        return fCurAngle > 0 ? speed : -speed;
    }

    /// <summary>The signed turn from cur to desc, the short way round.</summary>
    public static float CalcAngleDeltaAround180(float fCurAngle, float fDescAngle)
    {
        if (fCurAngle * fDescAngle > 0 || fCurAngle == 0) return fDescAngle - fCurAngle;
        float a = MathF.Abs(fCurAngle) + MathF.Abs(fDescAngle);
        float b = 180f - MathF.Abs(fCurAngle) + (180f - MathF.Abs(fDescAngle));
        if (b >= a) return fCurAngle > 0 ? -a : a;
        return fCurAngle > 0 ? b : -b;
    }

    /// <summary>The forward direction (0, 0, 1) turned by the Euler angles, normalised.</summary>
    public static Vector3 AngleToForward(Vector3 EularAngle)
    {
        float pitch = EularAngle.X * DegToRad, yaw = EularAngle.Y * DegToRad;
        // The roll about z leaves the forward axis where it is.
        var f = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        float length = f.Length();
        return length > 0.00001f ? f / length : Vector3.Zero;
    }

    /// <summary>The Euler angles (each 0 to below 360) of looking along <paramref name="Forward"/> with the world's up; a zero vector comes back as it is.</summary>
    public static Vector3 ForwardToAngle(Vector3 Forward)
    {
        if (Forward.LengthSquared() < 9.9999994e-11f) return Forward;
        var f = Vector3.Normalize(Forward);
        float yaw = MathF.Atan2(f.X, f.Z) * RadToDeg;
        float pitch = MathF.Atan2(-f.Y, MathF.Sqrt(f.X * f.X + f.Z * f.Z)) * RadToDeg;
        return new Vector3(Wrap(pitch), Wrap(yaw), 0f);
    }

    private static float Wrap(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>The Euler turn from looking along the start direction to looking along the end one, per axis.</summary>
    public static Vector3 RotationAngle(Vector3 vStartDir, Vector3 vEndDir) => ForwardToAngle(vEndDir) - ForwardToAngle(vStartDir);

    /// <summary>The UI shares the world's coordinates, so a world point is already a UI point.</summary>
    public static Vector3 WorldPosToNGUIPos(GameObject? camera, Vector3 worldPos) => worldPos;
}
