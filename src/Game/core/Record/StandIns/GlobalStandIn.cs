/// <summary>Stand-in for the language parts of <c>Global</c> that the record calls.</summary>
public static class GlobalStandIn
{
    /// <summary>The live player record, once the root object has published it.</summary>
    public static PlayerData? gPlayerData;

    /// <summary>The cached game language while no record decides; 42 = undecided.</summary>
    public static int curLanguage = 42;
    public static bool languageInit;

    /// <summary>What the device reports, already mapped to a game language.</summary>
    public static int DeviceLanguage = 40;

    public static int GetSystemLanguage()
    {
        var record = gPlayerData;
        if (record != null && record.curLanguage != 42)
        {
            if (record.curLanguage == 6 || !CSUtilsStandIn.IsSupportedLanguage(record.curLanguage))
            {
                record.curLanguage = 41;
                Tovel.Common.Singleton<ThirdPartTAEventTool>.GetInstance().SetUserData(UserDataType.gameLanguage, "ChineseTraditional");
            }
            return record.curLanguage;
        }
        if (languageInit && curLanguage != 42) return curLanguage;
        curLanguage = DeviceLanguage;
        languageInit = true;
        return curLanguage;
    }

    public static void SetSystemLanguage(int lang)
    {
        languageInit = true;
        curLanguage = lang;
    }

    public static string GetLanguageText(string key, int tarLang) => key;

    /// <summary>Back to a process start: no record, nothing decided.</summary>
    public static void Reset()
    {
        gPlayerData = null;
        curLanguage = 42;
        languageInit = false;
        DeviceLanguage = 40;
    }
}
