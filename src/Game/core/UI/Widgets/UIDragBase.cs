/*
 * Start, move and end of a drag all write the pointer's world position straight to the rectangle,
 * keeping no grab offset.
 */
using Engine;
using Engine.UI;

/// <summary>Moves a rectangle to the pointer while it is dragged; nothing uses it.</summary>
public sealed class UIDragBase
{
    public RectTransform rectTrans;

    public UIDragBase(GameObject go) => rectTrans = go.Transform;

    public void OnBeginDrag(PointerEventData eventData) => SetDraggedPosition(eventData);
    public void OnDrag(PointerEventData eventData) => SetDraggedPosition(eventData);
    public void OnEndDrag(PointerEventData eventData) => SetDraggedPosition(eventData);

    public void SetDraggedPosition(PointerEventData eventData)
    {
        var world = eventData.WorldPosition;
        // A NaN or infinite X or Y skips the whole move, leaving the rectangle where it was.
        if (float.IsFinite(world.X) && float.IsFinite(world.Y)) rectTrans.Position = world;
    }
}
