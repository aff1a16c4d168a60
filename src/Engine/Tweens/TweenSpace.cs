namespace Engine.Tweens;

/// <summary>Which position a move or path tween drives.</summary>
public enum TweenSpace
{
    /// <summary><see cref="RectTransform.Position"/> (the root canvas).</summary>
    World,
    /// <summary><see cref="RectTransform.AnchoredPosition"/>.</summary>
    Anchored,
}
