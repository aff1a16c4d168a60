using Engine;

/// <summary>
/// Keeps a layout's text element in the game language: it fills the element from its key before
/// the first frame and again on every language change, also while its page is hidden.
/// </summary>
public sealed class TextLocalization : Component
{
    public ITextElement? m_Text;
    public string m_Localization = "";
    public bool IsOpenLocalize = true;

    private bool subscribed;

    protected override void OnEnable()
    {
        IsOpenLocalize = !string.IsNullOrEmpty(m_Localization);
        if (IsOpenLocalize && !subscribed)
        {
            // One subscription per component, kept while it is disabled.
            LocalizationMgr.OnLocalize += OnLocalize;
            subscribed = true;
        }
    }

    protected override void Start()
    {
        m_Text ??= GetComponent<ITextElement>();
        Localize();
    }

    // A copied row starts unsubscribed whatever its original was: the copy has its own subscription to make.
    protected override void OnCloned(Component original) => subscribed = false;

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        LocalizationMgr.OnLocalize -= OnLocalize;
        subscribed = false;
    }

    private void OnLocalize(int oldLang) => Localize();

    private void Localize()
    {
        if (m_Text != null && IsOpenLocalize) Global.SetText(m_Text, m_Localization, null, true);
    }
}
