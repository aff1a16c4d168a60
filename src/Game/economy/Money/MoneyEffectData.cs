using Engine;
using Engine.UI;

/// <summary>One flying icon of the fly-in page.</summary>
public sealed class MoneyEffectData
{
    public RectTransform? Trans;
    public Image? m_Icon;
}
