using Engine;

/// <summary>
/// A layout text written out in each edition's language, for the few page texts that have no row
/// in the language table. Like <see cref="TextLocalization"/>, it follows every language change,
/// also while its page is hidden.
/// </summary>
public sealed class EditionText : LocalizedComponent
{
    public string chs = "";
    public string cht = "";
    public string jp = "";
    public string kr = "";

    protected override void OnEnable() => FollowLanguage();

    protected override void Start() => Localize();

    protected override void OnLanguageChanged(int oldLang) => Localize();

    /// <summary>The text of a language (22 Japanese, 23 Korean, 41 Traditional, anything else Simplified).</summary>
    public string TextOf(int lang) => LanguageTexts.Pick(lang, chs, cht, jp, kr);

    private void Localize()
    {
        if (GetComponent<ITextElement>() is not { } text) return;
        // Not a key: the text is shown as it stands, in the edition's face.
        Global.SetText(text, TextOf(Global.GetSystemLanguage()), null, false);
    }
}
