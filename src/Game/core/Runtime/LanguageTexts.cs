/// <summary>Texts the start-up shows that the language table does not hold, one per edition.</summary>
internal static class LanguageTexts
{
    /// <summary>The text of <paramref name="lang"/>: 22 Japanese, 23 Korean, 41 Traditional, anything else Simplified.</summary>
    public static string Pick(int lang, string simplified, string traditional, string japanese, string korean) => lang switch
    {
        22 => japanese,
        23 => korean,
        41 => traditional,
        _ => simplified,
    };

    /// <summary>The font face of a language (the engine's face keys).</summary>
    public static string FaceOf(int lang) => lang switch
    {
        22 => "JP",
        23 => "KR",
        41 => "TC",
        _ => "SC",
    };
}
