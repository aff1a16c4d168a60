using Engine;

/// <summary>
/// Stand-in for the text look-up of <c>Global</c> until the language table lands: the one key the
/// loading page shows, in the four editions; any other key shows itself.
/// </summary>
public static class GlobalTextStandIn
{
    public static string GetLanguageText(string key, int tarLang = 42)
    {
        if (tarLang == 42) tarLang = Global.GetSystemLanguage();
        return key == "vd_loading" ? LanguageTexts.Pick(tarLang, "载入中", "載入中", "読込中", "로딩중") : key ?? "";
    }

    /// <summary>Fills a text element with a key's text (or the text itself) in the game language's font.</summary>
    public static void SetText(ITextElement? text, string key)
    {
        if (text == null) return;
        int lang = Global.GetSystemLanguage();
        text.Font = LanguageTexts.FaceOf(lang);
        text.Text = GetLanguageText(key?.Trim() ?? "", lang);
    }
}
