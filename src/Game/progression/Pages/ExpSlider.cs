using Engine;
using Engine.UI;

/// <summary>A bar whose value 0 to 1 is the fill of its child image "fill"; values outside are clamped.</summary>
public sealed class ExpSlider : Component
{
    private float value;
    private Image? fill;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
            fill ??= Transform.Find("fill")?.GameObject.GetComponent<Image>();
            if (fill != null) fill.FillAmount = this.value;
        }
    }
}
