namespace Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the frame's typed characters
/// (up to <see cref="CharacterLimit"/>), Backspace removes the last character and Enter ends the
/// edit, as does pressing anywhere else. Typing goes at the end (no caret movement).
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private string text = "";

    /// <summary>Raised with the new text on every change.</summary>
    public event Action<string>? OnValueChanged;
    /// <summary>Raised with the text when an edit ends (Enter, a press elsewhere, or <see cref="DeactivateInputField"/>).</summary>
    public event Action<string>? OnEndEdit;

    public Label? TextComponent { get; set; }
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }
    /// <summary>Maximum length in characters; 0 for none.</summary>
    public int CharacterLimit { get; set; }
    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == text) { UpdateLabel(); return; }
        text = value;
        UpdateLabel();
        if (!notify) return;
        try { OnValueChanged?.Invoke(text); }
        catch (Exception e) { Log.Exception(e, $"input {Name}"); }
    }

    private void UpdateLabel()
    {
        if (TextComponent != null) TextComponent.Text = text;
        if (Placeholder != null && Placeholder.GameObject != GameObject) Placeholder.GameObject.SetActive(text.Length == 0);
    }

    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsFocused = true;
        var es = EventSystem.Current;
        if (es != null && es.Selected != GameObject) es.SetSelected(GameObject);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        try { OnEndEdit?.Invoke(text); }
        catch (Exception e) { Log.Exception(e, $"input {Name}"); }
    }

    public void OnPointerClick(PointerEventData data) => ActivateInputField();

    // Being selected keeps a focused field focused when it is pressed again; the click focuses it.
    public void OnSelect(PointerEventData? data) { }

    public void OnDeselect(PointerEventData? data) => DeactivateInputField();

    protected internal override void Start() => UpdateLabel();

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        var input = App.Current?.Input;
        if (input == null) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var typed = input.FrameText;
        string next = text;
        if (input.GetKeyDown(Key.Backspace) && next.Length > 0)
        {
            int cut = next.Length >= 2 && char.IsLowSurrogate(next[^1]) && char.IsHighSurrogate(next[^2]) ? 2 : 1;
            next = next[..^cut];
        }
        if (typed.Length > 0)
        {
            var sb = new System.Text.StringBuilder(next, next.Length + typed.Length);
            foreach (var ch in typed)
            {
                if (char.IsControl(ch)) continue;
                if (CharacterLimit > 0 && sb.Length >= CharacterLimit) break;
                sb.Append(ch);
            }
            next = sb.ToString();
        }
        if (next != text) SetText(next, notify: true);
        if (input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = null;
        OnEndEdit = null;
        IsFocused = false;
    }
}
