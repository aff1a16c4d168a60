namespace Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    /// <summary>
    /// A tap on the button while it is switched off (<see cref="Selectable.Interactable"/> false and
    /// nothing else blocking it), so a page can say why nothing happens.
    /// </summary>
    public event Action? OnRefusedClick;

    public void RemoveAllClickListeners() { OnClick = null; OnRefusedClick = null; }

    public void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Clicks the button as a tap would (when switched off, only the refused listeners hear it).</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled) return;
        var heard = IsInteractable() ? OnClick : !Interactable && CanvasGroup.AllowsInteraction(GameObject) ? OnRefusedClick : null;
        try { heard?.Invoke(); }
        catch (Exception e) { Log.Exception(e, $"click of {Name}"); }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnClick = null;
        OnRefusedClick = null;
    }
}
