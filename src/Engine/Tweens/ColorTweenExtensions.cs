namespace Engine.Tweens;

/// <summary>Colour and alpha tweens started from their targets on the running app's manager.</summary>
public static class ColorTweenExtensions
{
    public static ColorTween TweenColor(this IColorTarget target, Color to, float duration) =>
        Tweens.Manager.Color(target, to, duration);

    /// <summary>Fades the colour's alpha, keeping its red, green and blue.</summary>
    public static FloatTween TweenAlpha(this IColorTarget target, float to, float duration) =>
        Tweens.Manager.Alpha(target, to, duration);

    public static FloatTween TweenAlpha(this IAlphaTarget target, float to, float duration) =>
        Tweens.Manager.Alpha(target, to, duration);
}
