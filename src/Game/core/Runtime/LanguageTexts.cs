/// <summary>Texts the start-up shows that the language table does not hold, one per edition.</summary>
internal static class LanguageTexts
{
    /// <summary>The text of <paramref name="lang"/>: 22 Japanese, 23 Korean, 41 Traditional, anything else Simplified.</summary>
    public static string Pick(int lang, string simplified, string traditional, string japanese, string korean) => lang switch
    {
        Edition.Japanese => japanese,
        Edition.Korean => korean,
        Edition.TraditionalChinese => traditional,
        _ => simplified,
    };
}
