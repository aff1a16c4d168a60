using Engine;
using Engine.UI;

/// <summary>The fixed texts of the puzzle's pop-up layouts, shown in the game language.</summary>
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
            if (!string.IsNullOrEmpty(label.Text) && table.getCell(label.Text.Trim()) != null) Global.SetText(label, label.Text);
        labels.Clear();
    }

    /// <summary>A text with no key in the table, given per edition.</summary>
    public static void Set(UIPage page, string path, string simplified, string traditional, string japanese, string korean)
    {
        var label = page.RegistCompent<Label>(path);
        if (label == null) return;
        Global.SetText(label, LanguageTexts.Pick(Global.GetSystemLanguage(), simplified, traditional, japanese, korean), null, false);
    }

    private static void Collect(RectTransform t, List<Label> into)
    {
        if (t.GameObject.GetComponent<Label>() is { } label) into.Add(label);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }
}
