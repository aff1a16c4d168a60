using Engine;

/// <summary>
/// Stand-in for the parts of <c>Global</c> the pages use: the live record (shared with the record's
/// stand-in), the game language and the text look-up, which shows a key as itself until the
/// language table lands.
/// </summary>
public static partial class Global
{
    public static PlayerData? gPlayerData
    {
        get => GlobalStandIn.gPlayerData;
        set => GlobalStandIn.gPlayerData = value;
    }

    public static int GetSystemLanguage() => GlobalStandIn.GetSystemLanguage();

    public static string GetLanguageText(string key, int tarLang = 42) => GlobalStandIn.GetLanguageText(key, tarLang);

    public static void SetText(ITextElement? text, string key, string? formatStr = null, bool needReadLanCfg = true)
    {
        if (text == null) return;
        var k = (key ?? "").Trim();
        int lang = GetSystemLanguage();
        if (needReadLanCfg) k = GetLanguageText(k, lang);
        text.Font = lang switch { 22 => "JP", 23 => "KR", 41 => "TC", _ => "SC" };
        if (formatStr == null) { text.Text = k; return; }
        try { text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, k, formatStr); }
        catch (FormatException) { text.Text = k; }
    }
}
