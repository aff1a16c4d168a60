using Desktop.Fonts;

namespace Desktop.Tests.Support;

/// <summary>A test on the real CJK font file; skipped, saying so, when it isn't installed.</summary>
public sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        if (InstalledFont.Path == null) Skip = InstalledFont.MissingMessage;
    }
}

/// <summary>The same for a table of cases.</summary>
public sealed class FontTheoryAttribute : TheoryAttribute
{
    public FontTheoryAttribute()
    {
        if (InstalledFont.Path == null) Skip = InstalledFont.MissingMessage;
    }
}

internal static class InstalledFont
{
    public const string MissingMessage = "NotoSansCJK-Bold.ttc is not installed (Debian package fonts-noto-cjk)";
    private static readonly Lazy<string?> path = new(() => FontLocator.Find());
    public static string? Path => path.Value;
}
