using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// Reads an idiom's row from the game language's dictionary and fills the explanation layout that
/// the explanation pop-up and the notebook's word page share.
/// </summary>
public static class IdiomExplain
{
    /// <summary>Japanese and Korean explain in their own node; every other language in the Chinese one.</summary>
    public static bool UsesOtherLanguagePath(int lang) => CSUtils.IsSupportedOtherLanguage(lang) && !CSUtils.IsChineseLanguage(lang);

    /// <summary>The row of a dictionary id in the dictionary of <paramref name="lang"/>; false without one.</summary>
    public static bool TryRead(int lang, int id, out IdiomExplainEntry entry)
    {
        switch (lang)
        {
            case Edition.Japanese:
                if (idiomDict_jpCfgMgr.Instance().GetDataByid(id) is { } jp)
                {
                    entry = new IdiomExplainEntry(jp.idiom, jp.phonogram, jp.desc, "", jp.sinogram);
                    return true;
                }
                break;
            case Edition.Korean:
                if (IdiomDict_krCfgMgr.Instance().GetDataByid(id) is { } kr)
                {
                    entry = new IdiomExplainEntry(kr.idiom, "", kr.desc, "", "");
                    return true;
                }
                break;
            case Edition.TraditionalChinese:
                if (IdiomTraditionalDictCfgMgr.Instance().GetDataByid(id) is { } tc)
                {
                    entry = new IdiomExplainEntry(tc.idiom, tc.phonogram, tc.desc, tc.story, "");
                    return true;
                }
                break;
            default:
                if (idiomDictCfgMgr.Instance().GetDataByid(id) is { } sc)
                {
                    entry = new IdiomExplainEntry(sc.idiom, sc.phonogram, sc.desc, sc.story, "");
                    return true;
                }
                break;
        }
        entry = default;
        return false;
    }

    /// <summary>The same from the id's text; a text that is no integer has no row.</summary>
    public static bool TryRead(int lang, string? idText, out IdiomExplainEntry entry)
    {
        if (int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) return TryRead(lang, id, out entry);
        Log.Warning("[IdiomExplain] \"" + idText + "\" is not a dictionary id");
        entry = default;
        return false;
    }

    /// <summary>The word's name in the notebook: its idiom text in the game language's dictionary, empty without a row.</summary>
    public static string WordName(int id) => TryRead(Global.GetSystemLanguage(), id, out var e) ? e.Idiom : "";

    /// <summary>Shows the Chinese node or the Japanese and Korean one.</summary>
    public static void SwitchNodes(UIPage page)
    {
        bool other = UsesOtherLanguagePath(Global.GetSystemLanguage());
        page.transform?.Find("Image/ch_exp")?.GameObject.SetActive(!other);
        page.transform?.Find("Image/other_exp")?.GameObject.SetActive(other);
    }

    /// <summary>
    /// Fills the reading, explanation and story (and the title when <paramref name="withTitle"/>);
    /// without a row the reading is emptied and the Chinese node says there is no explanation or
    /// source yet. The kanji line shows only in Japanese.
    /// </summary>
    public static bool Fill(UIPage page, string? idText, bool withTitle)
    {
        int lang = Global.GetSystemLanguage();
        bool japanese = lang == Edition.Japanese;
        var hanzi = page.RegistCompent<Label>("Image/hanzi");
        hanzi?.GameObject.SetActive(japanese);
        if (!TryRead(lang, idText, out var e))
        {
            Global.SetText(page.RegistCompent<Label>("Image/pinyin"), "");
            Global.SetText(page.RegistCompent<Label>("Image/ch_exp/desc02"), "vd_idiomtip02");
            Global.SetText(page.RegistCompent<Label>("Image/ch_exp/desc01"), "vd_idiomtip01");
            return false;
        }
        if (withTitle) Global.SetText(page.RegistCompent<Label>("Image/title"), e.Idiom);
        Global.SetText(page.RegistCompent<Label>("Image/pinyin"), e.Reading);
        if (UsesOtherLanguagePath(lang))
        {
            Global.SetText(page.RegistCompent<Label>("Image/other_exp/desc01"), e.Explanation);
            if (japanese) Global.SetText(hanzi, string.IsNullOrEmpty(e.Sinogram) ? "" : "[" + e.Sinogram + "]");
        }
        else
        {
            Global.SetText(page.RegistCompent<Label>("Image/ch_exp/desc02"), e.Explanation);
            // No origin is written for most idioms: the box says so rather than stand empty.
            Global.SetText(page.RegistCompent<Label>("Image/ch_exp/desc01"), string.IsNullOrWhiteSpace(e.Story) ? "vd_idiomtip01" : e.Story);
        }
        return true;
    }
}
