/// <summary>Stand-in for the language rules of <c>CSUtils</c> the record uses.</summary>
public static class CSUtilsStandIn
{
    public static bool IsSupportedLanguage(int lang) => lang is 6 or 22 or 23 or 40 or 41;

    /// <summary>Editions with their own progress slot.</summary>
    public static bool IsSupportedOtherLanguage(int lang) => lang is 22 or 23 or 41;

    public static bool IsChineseLanguage(int lang) => lang is 6 or 40 or 41;

    /// <summary>The language's name as analytics and crash reports carry it.</summary>
    public static string GetLanguageName(int lang) => lang switch
    {
        6 => "Chinese",
        10 => "English",
        22 => "Japanese",
        23 => "Korean",
        40 => "ChineseSimplified",
        41 => "ChineseTraditional",
        42 => "Unknown",
        _ => lang.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
