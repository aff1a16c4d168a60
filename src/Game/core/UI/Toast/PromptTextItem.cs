/*
 * Bundles a toast's rect and label with two tweens that may be null; the constructor only stores
 * its arguments and starts no animation.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>One toast's parts; nothing makes one.</summary>
public sealed class PromptTextItem
{
    public RectTransform rectTransform;
    public Tween? tw;
    public Label text;
    public Tween? twColor;

    public PromptTextItem(RectTransform rectTransform, Tween? tw, Label text, Tween? twColor)
    {
        this.rectTransform = rectTransform;
        this.tw = tw;
        this.text = text;
        this.twColor = twColor;
    }
}
