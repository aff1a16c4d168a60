using Game.Editions;

namespace Desktop.Hosting;

/// <summary>Names the host shows and uses on disk.</summary>
public static class Product
{
    /// <summary>The product's Simplified Chinese name (the title before an edition is known).</summary>
    public const string Title = "成语合成记";

    /// <summary>The window title in each edition's own language.</summary>
    public static string TitleFor(int edition) => edition switch
    {
        Edition.TraditionalChinese => "成語合成記",
        Edition.Japanese => "四字熟語マージ",
        Edition.Korean => "사자성어 머지",
        _ => Title,
    };
}
