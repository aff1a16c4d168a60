/// <summary>
/// Stand-in for the language members of <c>Global</c> the services call; they forward to the
/// record's stand-in until the core-logic branch brings the real ones.
/// </summary>
public static partial class Global
{
    public static PlayerData? gPlayerData => GlobalStandIn.gPlayerData;

    public static int GetSystemLanguage() => GlobalStandIn.GetSystemLanguage();

    public static int GetDeviceLanguage() => GlobalStandIn.DeviceLanguage;

    public static string GetLanguageName(int lang) => CSUtilsStandIn.GetLanguageName(lang);

    public static string GetLanguageText(string key, int tarLang = 42) => GlobalStandIn.GetLanguageText(key, tarLang);
}
