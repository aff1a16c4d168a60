/*
 * Tracks the toggles that have registered themselves and switches the others off when one reports
 * that it is on. It covers registered members only, so a disabled toggle is neither listed nor
 * switched off here.
 */
namespace Engine.UI;

/// <summary>Toggles of which at most one is on; with <see cref="AllowSwitchOff"/> off, clicks can't turn the last one off.</summary>
public class ToggleGroup : Component
{
    private List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            for (int i = 0; i < toggles.Count; i++) if (toggles[i].IsOn) return toggles[i];
            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle != null;

    public void SetAllTogglesOff(bool notify = true)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (notify) toggles[i].IsOn = false;
            else toggles[i].SetIsOnWithoutNotify(false);
        }
    }

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>
    /// Setting IsOn to false passes through Toggle.Set, which calls back here only for true, so
    /// this doesn't recurse. Each toggle switched off raises its own event.
    /// </summary>
    internal void NotifyOn(Toggle on)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn) toggles[i].IsOn = false;
    }

    protected internal override void OnCloned(Component original) => toggles = new List<Toggle>();
}
