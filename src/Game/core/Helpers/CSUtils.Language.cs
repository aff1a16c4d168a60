/// <summary>Language and area rules: which codes are supported, Chinese, or have their own progress.</summary>
public static partial class CSUtils
{
    private static readonly string[] SupportedAreas = Enum.GetNames<SupportedContryCode>();
    private static readonly string[] SimplifiedAreas = Enum.GetNames<ChineseSimplifiedCountryCode>();
    private static readonly string[] TraditionalAreas = Enum.GetNames<ChineseTraditionalCountryCode>();

    public static bool IsCurrentChineseLanguage() => IsChineseLanguage(Global.GetSystemLanguage());

    public static bool IsChineseLanguage(int lang) => lang is (int)SystemLanguage.Chinese or Edition.SimplifiedChinese or Edition.TraditionalChinese;

    public static bool IsCurrentSupportedLanguage() => IsSupportedLanguage(Global.GetSystemLanguage());

    /// <summary>The languages that keep their own progress slot (Simplified Chinese uses the record's own fields).</summary>
    public static bool IsSupportedOtherLanguage(int lang) => lang is Edition.Japanese or Edition.Korean or Edition.TraditionalChinese;

    public static bool IsSupportedLanguage(int lang) => lang is (int)SystemLanguage.Chinese || Edition.IsEdition(lang);

    /// <summary>The edition of a country code; Traditional Chinese for every code outside the supported areas.</summary>
    public static int GetLanguageByArea(string? area)
    {
        if (!IsSupportedArea(area)) return Edition.TraditionalChinese;
        if (IsChineseArea(area)) return IsChineseSimplifiedArea(area) ? Edition.SimplifiedChinese : Edition.TraditionalChinese;
        return area switch
        {
            "JP" or "JPN" => Edition.Japanese,
            "KR" or "KOR" => Edition.Korean,
            _ => Edition.TraditionalChinese,
        };
    }

    public static bool IsSupportedArea(string? area) => IsOneOf(area, SupportedAreas);
    public static bool IsChineseSimplifiedArea(string? area) => IsOneOf(area, SimplifiedAreas);
    public static bool IsChineseTraditionalArea(string? area) => IsOneOf(area, TraditionalAreas);
    public static bool IsChineseArea(string? area) => IsChineseSimplifiedArea(area) || IsChineseTraditionalArea(area);

    /// <summary>"chs", "cht", "jp", "kr" or "others".</summary>
    public static string GetLanguageShortName(int lang) =>
        Edition.Find(lang)?.ShortName ?? (lang == (int)SystemLanguage.Chinese ? Edition.TraditionalFacts.ShortName : "others");

    // Exact, case-sensitive: "cn" is not "CN".
    private static bool IsOneOf(string? area, string[] names)
    {
        if (area == null) return false;
        foreach (var n in names)
            if (string.Equals(n, area, StringComparison.Ordinal)) return true;
        return false;
    }
}
