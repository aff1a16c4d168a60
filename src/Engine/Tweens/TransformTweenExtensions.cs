using System.Numerics;

namespace Engine.Tweens;

/// <summary>Tweens started from a transform on the running app's manager; each ends with the transform's object.</summary>
public static class TransformTweenExtensions
{
    public static MoveTween TweenMove(this RectTransform transform, Vector2 to, float duration) =>
        Tweens.Manager.Move(transform, to, duration);

    /// <summary>Moves the anchored position.</summary>
    public static MoveTween TweenLocalMove(this RectTransform transform, Vector2 to, float duration) =>
        Tweens.Manager.LocalMove(transform, to, duration);

    public static ScaleTween TweenScale(this RectTransform transform, Vector3 to, float duration) =>
        Tweens.Manager.Scale(transform, to, duration);

    /// <summary>Scales x and y to <paramref name="to"/>, keeping z.</summary>
    public static ScaleTween TweenScale(this RectTransform transform, float to, float duration) =>
        Tweens.Manager.Scale(transform, new Vector3(to, to, transform.LocalScale.Z), duration);

    public static FloatTween TweenRotate(this RectTransform transform, float toDegrees, float duration) =>
        Tweens.Manager.Rotate(transform, toDegrees, duration);

    public static PathTween TweenPath(this RectTransform transform, ReadOnlySpan<Vector2> waypoints, float duration, TweenSpace space = TweenSpace.World) =>
        Tweens.Manager.Path(transform, waypoints, duration, space);

    public static PunchTween TweenPunchScale(this RectTransform transform, Vector3 punch, float duration, int vibrato = 6, float elasticity = 1f) =>
        Tweens.Manager.PunchScale(transform, punch, duration, vibrato, elasticity);

    /// <summary>Kills the tweens on this transform.</summary>
    public static int KillTweens(this RectTransform transform, bool complete = false) => Tweens.Kill(transform, complete);
}
