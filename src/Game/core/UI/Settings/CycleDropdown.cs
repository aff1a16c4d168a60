using Engine;
using Engine.UI;

/// <summary>
/// A small drop-down for the debug page: its caption (child "Label") shows the selected entry and
/// each tap on its button picks the next one, wrapping round.
/// </summary>
public sealed class CycleDropdown : Component
{
    private readonly List<string> options = new();
    private Label? caption;
    private int value;

    /// <summary>The selected entry's index; -1 with no entries.</summary>
    public int Value
    {
        get => options.Count == 0 ? -1 : value;
        set
        {
            if (options.Count == 0) return;
            this.value = ((value % options.Count) + options.Count) % options.Count;
            ShowCaption();
        }
    }

    public int OptionCount => options.Count;

    public void SetOptions(IReadOnlyList<string> entries)
    {
        options.Clear();
        for (int i = 0; i < entries.Count; i++) options.Add(entries[i]);
        value = 0;
        ShowCaption();
    }

    protected override void Awake()
    {
        caption = Transform.Find("Label")?.GameObject.GetComponent<Label>();
        if (GameObject.GetComponent<Button>() is { } button) button.OnClick += () => Value = value + 1;
        else Log.Warning("[CycleDropdown] " + GameObject.Name + " has no button to pick with");
    }

    private void ShowCaption()
    {
        caption ??= Transform.Find("Label")?.GameObject.GetComponent<Label>();
        if (caption != null) caption.Text = options.Count == 0 ? "" : options[value];
    }
}
