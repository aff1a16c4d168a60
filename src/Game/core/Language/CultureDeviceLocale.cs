/*
 * Turns one culture into a language number and a country code, both worked out in the constructor
 * and fixed from then on. Without an argument the constructor asks DetectCulture for the culture;
 * with one, the given culture is used and the environment is not read. LanguageOf needs CountryOf
 * only for Chinese whose name states no script. DeviceLocale falls back to an instance of this
 * class when the running App offers no locale service.
 */
using System.Globalization;

/// <summary>
/// The desktop's idea of the device language and country: the UI culture, or the locale
/// environment variables when the culture is the invariant one (LANG=C under a service manager).
/// </summary>
public sealed class CultureDeviceLocale : IDeviceLocale
{
    public CultureDeviceLocale() : this(DetectCulture()) { }

    public CultureDeviceLocale(CultureInfo culture)
    {
        Language = LanguageOf(culture);
        Country = CountryOf(culture);
    }

    public int Language { get; }
    public string Country { get; }

    public static CultureInfo DetectCulture()
    {
        var ui = CultureInfo.CurrentUICulture;
        if (!string.IsNullOrEmpty(ui.Name)) return ui;
        // The first variable that yields a culture wins, so LC_ALL outranks LANG. Empty, "C",
        // "POSIX" and rejected names pass to the next one: LC_ALL=C.UTF-8 with LANG=ja_JP.UTF-8
        // gives ja-JP.
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(value)) continue;
            // "zh_TW.UTF-8@variant" → "zh-TW"
            int cut = value.IndexOfAny(['.', '@']);
            var tag = (cut >= 0 ? value[..cut] : value).Replace('_', '-');
            if (tag is "C" or "POSIX") continue;
            try { return CultureInfo.GetCultureInfo(tag); }
            catch (CultureNotFoundException) { }
        }
        // The invariant culture ends up as language Unknown with an empty country.
        return CultureInfo.InvariantCulture;
    }

    public static int LanguageOf(CultureInfo culture)
    {
        string iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh")
        {
            string name = culture.Name;
            // The script is tested before the region because it is the more exact sign: zh-Hans-HK
            // is Simplified although HK alone would mean Traditional.
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return (int)SystemLanguage.ChineseSimplified;
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return (int)SystemLanguage.ChineseTraditional;
            // Plain "zh" has no region and stays generic Chinese, which Global.GetSystemLanguage
            // then settles by country code.
            return CountryOf(culture) switch
            {
                "CN" or "SG" or "MY" => (int)SystemLanguage.ChineseSimplified,
                "TW" or "HK" or "MO" => (int)SystemLanguage.ChineseTraditional,
                _ => (int)SystemLanguage.Chinese,
            };
        }
        // Norwegian and Serbo-Croatian each gather several ISO codes under one number; a language
        // without a row here becomes Unknown.
        return (int)(iso switch
        {
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            "hi" => SystemLanguage.Hindi,
            _ => SystemLanguage.Unknown,
        });
    }

    /// <summary>The culture's region as an upper-case two-letter code, or empty for a neutral culture.</summary>
    public static string CountryOf(CultureInfo culture)
    {
        // RegionInfo throws for neutral and invariant cultures, so they are answered first: "ja"
        // gives an empty text, "ja-JP" gives "JP".
        if (culture.IsNeutralCulture || string.IsNullOrEmpty(culture.Name)) return "";
        // Upper case matters, since LanguageOf and StorageTool.GetLocalAreaType compare the code
        // case-sensitively.
        try { return new RegionInfo(culture.Name).TwoLetterISORegionName.ToUpperInvariant(); }
        catch (ArgumentException) { return ""; }
    }
}
