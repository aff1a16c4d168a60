using Engine;
using Engine.UI;

/// <summary>
/// The fixed texts of a page's layout, shown in the game language. Pages are kept between uses,
/// so each text written here also follows later language changes.
/// </summary>
public static class PageTexts
{
    private static readonly List<Label> labels = new();

    /// <summary>Every label under <paramref name="root"/> whose text is a key of the language table shows that key's text.</summary>
    public static void LocalizeKeys(RectTransform? root)
    {
        if (root == null) return;
        labels.Clear();
        Collect(root, labels);
        var table = Config.languageConfig.getInstace();
        foreach (var label in labels)
        {
            string shown = label.Text?.Trim() ?? "";
            if (shown.Length > 0 && table.getCell(shown) != null) KeyText.Show(label.GameObject, label, shown);
        }
        labels.Clear();
    }

    /// <summary>The label at <paramref name="path"/> shows the text of <paramref name="key"/>.</summary>
    public static void Key(UIPage page, string path, string key)
    {
        var label = page.RegistCompent<Label>(path);
        if (label == null) return;
        if (label.GameObject.GetComponent<EditionText>() is { } own) GameObject.Destroy(own);
        KeyText.Show(label.GameObject, label, key);
    }

    /// <summary>A text with no key in the table, given per edition.</summary>
    public static void Set(UIPage page, string path, string simplified, string traditional, string japanese, string korean)
    {
        var label = page.RegistCompent<Label>(path);
        if (label == null) return;
        KeyText.Release(label.GameObject);
        var own = label.GameObject.GetOrAddComponent<EditionText>();
        own.chs = simplified;
        own.cht = traditional;
        own.jp = japanese;
        own.kr = korean;
        Global.SetText(label, own.TextOf(Global.GetSystemLanguage()), null, false);
    }

    private static void Collect(RectTransform t, List<Label> into)
    {
        if (t.GameObject.GetComponent<Label>() is { } label) into.Add(label);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }
}
