namespace Engine.UI;

/// <summary>Sizes an element asks of the layout group it sits in (texts, images, nested groups).</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
}
