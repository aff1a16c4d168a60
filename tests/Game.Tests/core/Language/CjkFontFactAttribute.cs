namespace Game.Tests.core.Language;

/// <summary>A test that needs the CJK font collection; skipped, saying so, when it is not installed.</summary>
internal sealed class CjkFontFactAttribute : FactAttribute
{
    public CjkFontFactAttribute()
    {
        if (CjkFontCoverage.FontPath == null)
            Skip = "the Noto CJK font collection (NotoSansCJK-Bold.ttc, Debian fonts-noto-cjk) is not installed; set GAME_CJK_FONT to its path";
    }
}
