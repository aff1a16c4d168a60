using Engine;
using Tovel.Common;

/// <summary>The player's language switch, its change event and the font of each language.</summary>
public static class LocalizationMgr
{
    public delegate void GameLangDelegate(int oldLang);

    /// <summary>Raised once after every change of the player's language, before the idiom tables switch.</summary>
    public static event GameLangDelegate? OnLocalize;

    /// <summary>
    /// The face of a language ("JP", "KR", "TC", "SC"). Each edition draws with its own face of
    /// the CJK font, so the Chinese editions and Japanese show their own glyph forms.
    /// </summary>
    public static string GetFont(int lang) => (Edition.Find(lang) ?? Edition.SimplifiedFacts).FontFace;

    /// <summary>
    /// Changes the player's language: the record's language, the analytics properties, the
    /// free big-hint gap and the interstitial spacing start afresh, listeners redraw, and the
    /// idiom tables switch (with a toast once the new edition's tables are loaded).
    /// </summary>
    public static void SwitchLanguage(int lang)
    {
        var record = Global.gPlayerData;
        if (record == null)
        {
            Log.Warning("SwitchLanguage: no player record yet");
            return;
        }
        if (lang == record.curLanguage || !CSUtils.IsSupportedLanguage(lang)) return;

        int old = record.curLanguage;
        record.curLanguage = lang;
        var analytics = Singleton<ThirdPartTAEventTool>.GetInstance();
        analytics.SetUserData(UserDataType.gameLanguage, Global.GetLanguageName(lang));
        record.lastFreeSuperTipLevel = record.GetUnlockStageId();
        record.PlayInterstitialAdLevelID = -1;
        // Written now, as a cleared stage is: a crash must not start the next run in the old language.
        record.SaveData();
        RaiseOnLocalize(old);

        var loader = GameLoadConfigCtrl.Instance;
        if (loader != null)
            loader.SwitchLanguage(_ => PromptText.CreatePromptText(Global.GetLanguageText("vd_tip13", Edition.Current)), 0);
        else
            Log.Warning("SwitchLanguage: the table loader is not running; idiom tables stay as they are");

        analytics.SetUserData(UserDataType.stage_level, record.GetUnlockStageId());
    }

    /// <summary>Back to a process start: no views listening (tests).</summary>
    internal static void Reset() => OnLocalize = null;

    private static void RaiseOnLocalize(int oldLang)
    {
        var handlers = OnLocalize;
        if (handlers == null) return;
        // One failing view must not keep the others (or the table switch) from following the change.
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((GameLangDelegate)d)(oldLang); }
            catch (Exception e) { Log.Exception(e, "OnLocalize listener " + d.Method.DeclaringType?.Name); }
        }
    }
}
