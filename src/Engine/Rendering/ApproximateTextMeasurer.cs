namespace Engine;

/// <summary>Metrics without fonts, for headless runs: CJK and kana a full em, other characters about half.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text)
    {
        float w = 0;
        foreach (var ch in text) w += IsWide(ch) ? size : ch == ' ' ? size * 0.3f : size * 0.55f;
        return w;
    }

    public float LineHeight(string font, float size) => size * 1.3f;

    public static bool IsWide(char ch) => ch >= 0x2E80 && ch <= 0xFFEF && !(ch >= 0xFF61 && ch <= 0xFF9F);
}
