/// <summary>
/// Stand-in for the two language members of <c>Global</c> the services call that the other
/// branches' stand-ins lack, until the core-logic branch brings the real ones.
/// </summary>
public static partial class Global
{
    public static int GetDeviceLanguage() => GlobalStandIn.DeviceLanguage;

    public static string GetLanguageName(int lang) => CSUtilsStandIn.GetLanguageName(lang);
}
