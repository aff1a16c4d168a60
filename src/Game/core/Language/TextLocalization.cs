using Engine;

/// <summary>
/// Keeps a layout's text element in the game language: it fills the element from its key before
/// the first frame and again on every language change, also while its page is hidden.
/// </summary>
public sealed class TextLocalization : LocalizedComponent
{
    public ITextElement? m_Text;
    public string m_Localization = "";
    public bool IsOpenLocalize = true;

    protected override void OnEnable()
    {
        IsOpenLocalize = !string.IsNullOrEmpty(m_Localization);
        // Kept while the component is disabled.
        if (IsOpenLocalize) FollowLanguage();
    }

    protected override void Start()
    {
        m_Text ??= GetComponent<ITextElement>();
        Localize();
    }

    protected override void OnLanguageChanged(int oldLang) => Localize();

    private void Localize()
    {
        if (m_Text != null && IsOpenLocalize) Global.SetText(m_Text, m_Localization, null, true);
    }
}
