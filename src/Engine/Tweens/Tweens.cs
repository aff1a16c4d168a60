/*
 * Forwards tween calls to the tween manager of the running app, so callers need not hold one. The
 * creating methods go through Manager, which makes the manager if there is none yet. The killing
 * and querying methods look the service up instead, so they never create a manager merely to find
 * it empty.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>The tweens of the running app (<see cref="App.Current"/>); its manager is made on first use.</summary>
public static class Tweens
{
    public static TweenManager Manager => TweenManager.For(App.Require);

    public static MoveTween Move(RectTransform transform, Vector2 to, float duration) => Manager.Move(transform, to, duration);
    public static MoveTween LocalMove(RectTransform transform, Vector2 to, float duration) => Manager.LocalMove(transform, to, duration);
    public static ScaleTween Scale(RectTransform transform, Vector3 to, float duration) => Manager.Scale(transform, to, duration);
    public static FloatTween Rotate(RectTransform transform, float toDegrees, float duration) => Manager.Rotate(transform, toDegrees, duration);
    public static ColorTween Color(IColorTarget target, Color to, float duration) => Manager.Color(target, to, duration);
    public static FloatTween Alpha(IColorTarget target, float to, float duration) => Manager.Alpha(target, to, duration);
    /// <summary>
    /// Overload for targets that have an opacity but no colour, such as a CanvasGroup.
    /// </summary>
    public static FloatTween Alpha(IAlphaTarget target, float to, float duration) => Manager.Alpha(target, to, duration);
    public static FloatTween Value(float from, float to, float duration, Action<float> setter) => Manager.Value(from, to, duration, setter);
    public static Sequence Sequence() => Manager.Sequence();

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int Kill(object target, bool complete = false) => App.Current?.GetService<TweenManager>()?.Kill(target, complete) ?? 0;

    /// <summary>
    /// Returns 0 when no app is running or no tween has yet brought a manager into being.
    /// </summary>
    public static int KillAll(bool complete = false) => App.Current?.GetService<TweenManager>()?.KillAll(complete) ?? 0;

    /// <summary>
    /// False, too, when there is no app or no manager.
    /// </summary>
    public static bool IsTweening(object target) => App.Current?.GetService<TweenManager>()?.IsTweening(target) ?? false;
}
