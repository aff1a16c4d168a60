using Engine;
using Engine.UI;

/// <summary>
/// Relays an element's pointer events to delegate fields (one handler each) and adds a long press:
/// held more than 0.5 s of game time, it fires once and the click that follows is dropped.
/// Leaving the element cancels a pending long press.
/// </summary>
public sealed class EventTriggerListener : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, ISelectHandler
{
    public delegate void VoidDelegate(GameObject go);
    public delegate void VoidDelegatePointer(PointerEventData eventData);

    public VoidDelegate? onClick, onDown, onEnter, onExit, onUp, onSelect, onUpdateSelect, onLongTouch;
    public VoidDelegatePointer? onBeginDrag, onDrag, onEndDrag;

    public float _durationThreshold = 0.5f;
    public bool _isPointerDown;
    public bool _longPressTriggered;
    public float _timePressStarted;

    /// <summary>The listener on <paramref name="go"/>, added when missing.</summary>
    public static EventTriggerListener Get(GameObject go) => go.GetOrAddComponent<EventTriggerListener>();

    private static float Now => (float)(App.Current?.Clock.Time ?? 0);

    protected override void Update()
    {
        if (onLongTouch == null || !_isPointerDown || _longPressTriggered) return;
        if (Now - _timePressStarted > _durationThreshold)
        {
            _longPressTriggered = true;
            onLongTouch(GameObject);
        }
    }

    public void OnPointerDown(PointerEventData data)
    {
        onDown?.Invoke(GameObject);
        _timePressStarted = Now;
        _isPointerDown = true;
        _longPressTriggered = false;
    }

    public void OnPointerUp(PointerEventData data)
    {
        onUp?.Invoke(GameObject);
        _isPointerDown = false;
    }

    public void OnPointerEnter(PointerEventData data) => onEnter?.Invoke(GameObject);

    public void OnPointerExit(PointerEventData data)
    {
        onExit?.Invoke(GameObject);
        _isPointerDown = false;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (_longPressTriggered) return;
        onClick?.Invoke(GameObject);
    }

    public void OnSelect(PointerEventData? data) => onSelect?.Invoke(GameObject);

    public void OnBeginDrag(PointerEventData data) => onBeginDrag?.Invoke(data);
    public void OnDrag(PointerEventData data) => onDrag?.Invoke(data);
    public void OnEndDrag(PointerEventData data) => onEndDrag?.Invoke(data);

    /// <summary>Raises the long press directly; nothing calls it.</summary>
    public void OnLongTouch(PointerEventData data) => onLongTouch?.Invoke(GameObject);

    protected override void OnCloned(Component original)
    {
        onClick = onDown = onEnter = onExit = onUp = onSelect = onUpdateSelect = onLongTouch = null;
        onBeginDrag = onDrag = onEndDrag = null;
        _isPointerDown = _longPressTriggered = false;
    }
}
