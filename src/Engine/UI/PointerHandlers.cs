namespace Engine.UI;

// The pointer events a component can answer. The event system delivers each to the nearest object,
// from the one hit upwards, that has an enabled component implementing it.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }
/// <summary>Press and release on the same element without a drag and without a consumed long press.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }
/// <summary>Told at the press when this object would receive the drag (scroll views stop their glide).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData data); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }
public interface IDragHandler { void OnDrag(PointerEventData data); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }
/// <summary>A drag ended over this element.</summary>
public interface IDropHandler { void OnDrop(PointerEventData data); }

/// <summary>The press was held still for the long-press time.</summary>
public interface ILongPressHandler
{
    /// <returns>True to consume the press: no click follows its release.</returns>
    bool OnLongPress(PointerEventData data);
}

/// <summary>The element became the event system's selected one (pressed on).</summary>
public interface ISelectHandler { void OnSelect(PointerEventData? data); }
/// <summary>Another element (or none) was pressed after this one was selected.</summary>
public interface IDeselectHandler { void OnDeselect(PointerEventData? data); }
