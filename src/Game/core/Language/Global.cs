using Config;
using Engine;
using Tools;
using Tovel.Common;

/// <summary>
/// The live player record, the game language and text look-up. The game language is the
/// record's choice once a record is live; before that, a cache primed by the loading page or
/// decided once from the device language and country.
/// </summary>
public static partial class Global
{
    /// <summary>The one live player record (none in the first scene).</summary>
    public static PlayerData? gPlayerData;

    /// <summary>The cached game language while no record is live; 42 = not decided.</summary>
    public static int curLanguage = Edition.Undecided;
    public static bool languageInit;

    /// <summary>The game language (22, 23, 40 or 41): the record's, else the cache, else decided from the device.</summary>
    public static int GetSystemLanguage()
    {
        var record = gPlayerData;
        if (record != null && record.curLanguage != Edition.Undecided)
        {
            if (record.curLanguage == 6 || !CSUtils.IsSupportedLanguage(record.curLanguage))
            {
                // Generic Chinese and editions that no longer exist continue in Traditional Chinese.
                record.curLanguage = Edition.TraditionalChinese;
                Singleton<ThirdPartTAEventTool>.GetInstance().SetUserData(UserDataType.gameLanguage, GetLanguageName(Edition.TraditionalChinese));
            }
            return SyncFace(record.curLanguage);
        }
        if (languageInit && curLanguage != Edition.Undecided) return SyncFace(curLanguage);

        int device = GetDeviceLanguage();
        string code = StorageTool.CountryCode();
        Log.Info("CountryCode = " + code);
        var crash = Singleton<CrashlyticsMgr>.GetInstance();
        crash.SetCustomKey("CountryCode", code);
        crash.SetCustomKey("systemLanguage", GetLanguageName(device));

        int result;
        if (!CSUtils.IsSupportedLanguage(device)) result = CSUtils.GetLanguageByArea(code);
        else if (device == 6) result = CSUtils.IsChineseSimplifiedArea(code) ? Edition.SimplifiedChinese : Edition.TraditionalChinese;
        else result = device;

        Log.Info("final SystemLanguage: " + GetLanguageName(result));
        curLanguage = result;
        languageInit = true;
        return SyncFace(result);
    }

    /// <summary>Primes the cache before any record is live (42 leaves the decision to the device).</summary>
    public static void SetSystemLanguage(int lang)
    {
        languageInit = true;
        curLanguage = lang;
    }

    private static int faceLanguage = -1;
    private static Engine.IFontFaceSelector? faceSelector;

    // Texts that name no face draw in the host's default face: keep it the edition's own.
    private static int SyncFace(int lang)
    {
        var selector = Engine.App.Current?.GetService<Engine.IFontFaceSelector>();
        if (selector == null || (lang == faceLanguage && ReferenceEquals(selector, faceSelector))) return lang;
        faceLanguage = lang;
        faceSelector = selector;
        selector.DefaultFace = LocalizationMgr.GetFont(lang);
        return lang;
    }

    /// <summary>Back to a process start: no live record, no language decided (tests).</summary>
    internal static void Reset()
    {
        faceLanguage = -1;
        faceSelector = null;
        gPlayerData = null;
        curLanguage = Edition.Undecided;
        languageInit = false;
    }

    /// <summary>The device language, unmapped.</summary>
    public static int GetDeviceLanguage() => DeviceLocale.Current.Language;

    /// <summary>A language code's name in the system-language numbering ("ChineseSimplified", "Korean", ...).</summary>
    public static string GetLanguageName(int lang) =>
        lang >= 0 && lang <= (int)SystemLanguage.Hindi ? LanguageNames[lang] : lang.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly string[] LanguageNames = Enum.GetNames<SystemLanguage>();

    /// <summary>The text of <paramref name="key"/> in a language (42: the game language); the key itself when it has no row.</summary>
    public static string GetLanguageText(string key, int tarLang = Edition.Current)
    {
        if (tarLang == Edition.Current) tarLang = GetSystemLanguage();
        var row = key == null ? null : languageConfig.getInstace().getCell(key);
        return row == null ? key ?? "" : TextOf(row, tarLang);
    }

    /// <summary>
    /// Fills a text element from a key in the game language and gives it the language's font. The
    /// key is trimmed; a key without a row, or any text with <paramref name="needReadLanCfg"/>
    /// false, shows itself. <paramref name="formatStr"/> fills the placeholder {0}.
    /// </summary>
    public static void SetText(ITextElement? text, string key, string? formatStr = null, bool needReadLanCfg = true)
    {
        if (text == null) return;
        string k = key?.Trim() ?? "";
        var row = languageConfig.getInstace().getCell(k);
        int lang = GetSystemLanguage();
        if (row != null && needReadLanCfg) k = TextOf(row, lang);
        text.Font = LocalizationMgr.GetFont(lang);
        if (formatStr == null)
        {
            text.Text = k;
            return;
        }
        try
        {
            text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, k, formatStr);
        }
        catch (FormatException e)
        {
            var crash = Singleton<CrashlyticsMgr>.GetInstance();
            crash.Log("content: " + k);
            crash.LogException(e);
            Log.Warning("SetText: the text of \"" + key + "\" does not take one argument: " + e.Message);
            text.Text = k;
        }
    }

    /// <summary>The column of a language: 22 Japanese, 23 Korean, 41 Traditional, anything else Simplified.</summary>
    internal static string TextOf(languageCell row, int lang) => lang switch
    {
        Edition.Japanese => row.Japanese,
        Edition.Korean => row.Korean,
        Edition.TraditionalChinese => row.ChineseTraditional,
        _ => row.Chinese,
    };
}
