namespace Desktop.Hosting;

/// <summary>Names the host shows and uses on disk.</summary>
public static class Product
{
    /// <summary>The window title: the product's Simplified Chinese name.</summary>
    public const string Title = "成语合成记";
}
