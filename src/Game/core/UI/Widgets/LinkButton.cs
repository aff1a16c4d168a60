using System.Collections;
using Engine;
using Engine.UI;

/// <summary>
/// A text shown as a link: an underline of "_" as wide as the text is drawn under it, and taps on
/// the text (or on an "Icon" beside it) raise the callback. The underline is redrawn after a
/// language switch.
/// </summary>
public sealed class LinkButton : Component
{
    public Label? linkText;
    public Label? underline;
    public Button? iconBtn;
    public Action? _btnCb;

    /// <summary>How far below the text the underline is drawn, in font sizes.</summary>
    public const float UnderlineDrop = 0.2f;

    private LocalizationMgr.GameLangDelegate? onLocalize;

    public void SetButtonCallback(Action? cb) => _btnCb = cb;

    protected override void Awake()
    {
        linkText = Transform.Find("Text")?.GameObject.GetComponent<Label>();
        iconBtn = Transform.Find("Icon")?.GameObject.GetComponent<Button>();
        onLocalize = _ => { if (IsActiveAndEnabled) StartCoroutine(DrawNextFrame()); };
        LocalizationMgr.OnLocalize += onLocalize;
    }

    protected override void Start() => CreateLink(linkText, OnClickBtn);

    protected override void OnDestroy()
    {
        if (onLocalize != null) LocalizationMgr.OnLocalize -= onLocalize;
    }

    private void CreateLink(Label? text, Action onClick)
    {
        if (text == null) return;
        var copy = GameObject.Instantiate(text.GameObject, text.Transform);
        copy.Name = "Underline";
        var t = copy.Transform;
        t.LocalScale = System.Numerics.Vector3.One;
        t.AnchorMin = System.Numerics.Vector2.Zero;
        t.AnchorMax = System.Numerics.Vector2.One;
        t.SizeDelta = System.Numerics.Vector2.Zero;
        t.AnchoredPosition = System.Numerics.Vector2.Zero;
        underline = copy.GetComponent<Label>();
        if (underline != null) underline.RaycastTarget = false;
        // The copy is only underscores: a language switch must not write the link's text into it.
        if (copy.GetComponent<TextLocalization>() is { } localization)
        {
            localization.IsOpenLocalize = false;
            localization.m_Localization = "";
            GameObject.Destroy(localization);
        }
        if (copy.GetComponent<EditionText>() is { } edition) GameObject.Destroy(edition);
        StartCoroutine(DrawNextFrame());
        text.GameObject.GetOrAddComponent<Button>().OnClick += onClick;
        copy.GetOrAddComponent<Button>().OnClick += onClick;
        if (iconBtn != null) iconBtn.OnClick += onClick;
    }

    private IEnumerator DrawNextFrame()
    {
        yield return null;
        DrawUnderline();
    }

    /// <summary>As many "_" as fit the text's width, rounded half to even (at least one).</summary>
    public void DrawUnderline()
    {
        if (linkText == null || underline == null) return;
        underline.Text = "_";
        float one = underline.PreferredWidth;
        int n = one > 0 ? (int)Math.Round(linkText.PreferredWidth / one, MidpointRounding.ToEven) : 1;
        if (n > 1) underline.Text = new string('_', n);
        // The "_" sits on the baseline, where the feet of CJK glyphs (and ㅡ, ㅗ, ㅜ) are: drawn a
        // fifth of the text's size lower it runs under the text instead of through it.
        underline.Transform.AnchoredPosition = new System.Numerics.Vector2(0, -UnderlineDrop * linkText.ResolvedFontSize);
    }

    private void OnClickBtn() => _btnCb?.Invoke();
}
