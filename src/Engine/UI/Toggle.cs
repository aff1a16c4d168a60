/*
 * Holds an on/off state, mirrors it into a graphic's object and reports changes to listeners and
 * to an optional group. Every change of state, from a click, from code or from the group, goes
 * through Set. Group membership lasts only while the toggle is active: OnEnable registers it,
 * OnDisable removes it, and the Group setter moves it between groups.
 */
namespace Engine.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> (in a group that forbids all-off, clicking the
/// one that is on does nothing). <see cref="Graphic"/>'s object is shown exactly while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn = true;
    private ToggleGroup? group;
    private bool registered;

    public event Action<bool>? OnValueChanged;
    public void RemoveAllValueChangedListeners() => OnValueChanged = null;

    /// <summary>The checkmark (or selected look), shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            if (registered) { group?.Unregister(this); registered = false; }
            group = value;
            // Joining while on switches off whichever member was on, so the newcomer wins.
            if (IsActiveAndEnabled && group != null) { group.Register(this); registered = true; if (isOn) group.NotifyOn(this); }
        }
    }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>
    /// The state is stored before the group is told, and listeners run last. With A on, turning B
    /// on raises A's event with false, then B's with true.
    /// </summary>
    private void Set(bool value, bool notify)
    {
        // An unchanged value raises no event but still reapplies the graphic's visibility.
        if (isOn == value) { UpdateGraphic(); return; }
        isOn = value;
        if (value && group != null && registered) group.NotifyOn(this);
        UpdateGraphic();
        if (!notify) return;
        try { OnValueChanged?.Invoke(value); }
        catch (Exception e) { Log.Exception(e, $"toggle {Name}"); }
    }

    private void UpdateGraphic()
    {
        // A graphic on the toggle's own object is left alone, because deactivating that object
        // would disable the toggle too.
        if (Graphic != null && Graphic.GameObject != GameObject) Graphic.GameObject.SetActive(isOn);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (isOn && group != null && registered && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (group != null && !registered) { group.Register(this); registered = true; if (isOn) group.NotifyOn(this); }
        UpdateGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (registered) { group?.Unregister(this); registered = false; }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = null;
        // With the flag cleared, OnEnable registers the copy itself instead of taking that as
        // done.
        registered = false;
    }
}
