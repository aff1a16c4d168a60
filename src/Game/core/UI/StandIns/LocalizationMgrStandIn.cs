/// <summary>Stand-in for the language-change event the widgets listen to.</summary>
public static class LocalizationMgr
{
    public delegate void GameLangDelegate(int oldLang);

    public static event GameLangDelegate? OnLocalize;

    /// <summary>Raises the event as a language switch would.</summary>
    internal static void RaiseStandIn(int oldLang) => OnLocalize?.Invoke(oldLang);
}
