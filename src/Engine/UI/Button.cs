namespace Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void RemoveAllClickListeners() => OnClick = null;

    public void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Clicks the button as a tap would (nothing when not interactable).</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        try { OnClick?.Invoke(); }
        catch (Exception e) { Log.Exception(e, $"click of {Name}"); }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnClick = null;
    }
}
