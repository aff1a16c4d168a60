using Engine;

/// <summary>
/// A label a page filled from a language key in code. It shows the key's text in the game
/// language and follows every language change, also while its page is hidden, for as long as
/// the label still shows one of the key's texts: once the page writes a text of its own there
/// (a count, a formatted line), the page owns the label and a switch leaves it alone.
/// </summary>
public sealed class KeyText : LocalizedComponent
{
    private ITextElement? text;
    private string key = "";

    /// <summary>The key the label follows; empty once it follows none.</summary>
    public string Key => key;

    /// <summary>Shows the text of <paramref name="textKey"/> on <paramref name="label"/> and keeps it in the game language.</summary>
    public static void Show(GameObject go, ITextElement label, string textKey)
    {
        var follower = go.GetOrAddComponent<KeyText>();
        follower.text = label;
        follower.key = textKey.Trim();
        follower.Write();
    }

    /// <summary>The label stops following its key (a page gives it a text of another kind).</summary>
    public static void Release(GameObject go)
    {
        if (go.GetComponent<KeyText>() is { } follower) follower.key = "";
    }

    // Paired with OnDestroy, which the engine calls only for a component that woke.
    protected override void Awake()
    {
        FollowLanguage();
        // Woken late (first shown after a switch): catch up.
        Follow();
    }

    protected override void OnLanguageChanged(int oldLang) => Follow();

    private void Follow()
    {
        if (text != null && ShowsKey(text.Text)) Write();
    }

    private bool ShowsKey(string shown)
    {
        if (key.Length == 0) return false;
        if (shown == key) return true;
        if (Config.languageConfig.getInstace().getCell(key) is not { } row) return false;
        foreach (var edition in Edition.All)
            if (shown == Global.TextOf(row, edition.Code)) return true;
        return false;
    }

    private void Write()
    {
        if (text != null && key.Length > 0) Global.SetText(text, key);
    }
}
