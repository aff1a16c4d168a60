namespace Engine;

/// <summary>
/// Text metrics of the fonts the host has loaded. <paramref name="font"/> is a face key such as
/// "SC", "TC", "JP", "KR" (empty = the current edition's face).
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(string font, float size, ReadOnlySpan<char> text);
    float LineHeight(string font, float size);
}
