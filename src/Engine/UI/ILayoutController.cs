namespace Engine.UI;

/// <summary>
/// Something that places or sizes rectangles in the layout pass: all horizontal passes run first
/// (parents before children), then all vertical ones, since heights of wrapped texts depend on widths.
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
