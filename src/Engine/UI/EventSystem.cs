using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the frame's pointer samples into UI events, in <see cref="FramePhase.Input"/>: down, up,
/// click (press and release on the same element with no drag), enter and exit, begin drag, drag,
/// end drag and drop (after the pointer moves <see cref="DragThreshold"/> units from the press),
/// and long press (held <see cref="LongPressSeconds"/> of unscaled time without a drag). Each event
/// goes to the nearest object, from the one hit upwards, that handles it, so a drag that starts on a
/// button inside a scroll view moves the scroll view (and the button gets its pointer-up, no click).
/// </summary>
public sealed class EventSystem
{
    private readonly App app;
    private readonly List<PointerEventData> pointers = new();
    private readonly List<RaycastResult> hits = new();

    private EventSystem(App app) { this.app = app; }

    /// <summary>The event system of the running app, if one is installed.</summary>
    public static EventSystem? Current => App.Current?.GetService<EventSystem>();

    /// <summary>Installs the event system of <paramref name="app"/> (once; later calls return it).</summary>
    public static EventSystem Install(App app)
    {
        var existing = app.GetService<EventSystem>();
        if (existing != null) return existing;
        var es = new EventSystem(app);
        app.SetService(es);
        app.AddPhase(FramePhase.Input, es.Process);
        return es;
    }

    /// <summary>Logical units the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;
    public float LongPressSeconds { get; set; } = 0.5f;
    /// <summary>While off, pointer samples are ignored (presses under way are dropped).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The element last pressed that can be selected (an input field, for example).</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>The pointer's state, or null if it never reported.</summary>
    public PointerEventData? GetPointer(int pointerId = 0)
    {
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].PointerId == pointerId) return pointers[i];
        return null;
    }

    /// <summary>Whether the pointer is over a UI element that takes hits.</summary>
    public bool IsPointerOverUI(int pointerId = 0) => GetPointer(pointerId)?.PointerEnter != null;

    /// <summary>Every element under a logical point, topmost first (see <see cref="UIRaycaster.RaycastAll"/>).</summary>
    public void RaycastAll(Vector2 logicalPoint, List<RaycastResult> results) => UIRaycaster.RaycastAll(app, logicalPoint, results);

    public void SetSelected(GameObject? go, PointerEventData? data = null)
    {
        if (Selected == go) return;
        var old = Selected;
        Selected = go;
        if (Usable(old)) ExecuteSelection<IDeselectHandler>(old!, data, static (h, d) => h.OnDeselect(d));
        if (Usable(go)) ExecuteSelection<ISelectHandler>(go!, data, static (h, d) => h.OnSelect(d));
    }

    private PointerEventData Pointer(int id)
    {
        var p = GetPointer(id);
        if (p != null) return p;
        p = new PointerEventData(id);
        pointers.Add(p);
        return p;
    }

    private void Process()
    {
        if (!Enabled)
        {
            for (int i = 0; i < pointers.Count; i++) Release(pointers[i], deliver: false);
            return;
        }
        var samples = app.Input.FramePointerEvents;
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            var d = Pointer(s.PointerId);
            d.Delta = s.Position - d.Position;
            d.Position = s.Position;
            var hit = RaycastTop(s.Position);
            d.CurrentRaycast = hit;
            UpdateHover(d, hit.IsValid ? hit.GameObject : null);
            switch (s.Phase)
            {
                case PointerPhase.Down: Press(d, hit); break;
                case PointerPhase.Move: Move(d); break;
                case PointerPhase.Up: Release(d, deliver: true); break;
            }
        }
        double now = app.Clock.UnscaledTime;
        for (int i = 0; i < pointers.Count; i++)
        {
            var d = pointers[i];
            if (!d.IsPressed || d.Dragging || d.LongPressed) continue;
            if (now - d.PressTime < LongPressSeconds - 1e-6) continue;
            d.LongPressed = true;
            var target = d.longPressTarget;
            if (!Usable(target)) continue;
            var comps = target!.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is not ILongPressHandler h || !comps[k].IsActiveAndEnabled) continue;
                try { if (h.OnLongPress(d)) d.LongPressConsumed = true; }
                catch (Exception e) { Log.Exception(e, $"long press on {target.Name}"); }
            }
        }
    }

    private RaycastResult RaycastTop(Vector2 logical)
    {
        UIRaycaster.RaycastAll(app, logical, hits);
        var top = hits.Count > 0 ? hits[0] : default;
        hits.Clear();
        return top;
    }

    private void Press(PointerEventData d, RaycastResult hit)
    {
        if (d.IsPressed) Release(d, deliver: true);
        var go = hit.IsValid ? hit.GameObject : null;
        d.IsPressed = true;
        d.Dragging = false;
        d.LongPressed = d.LongPressConsumed = false;
        d.eligibleForClick = true;
        d.PressPosition = d.Position;
        d.PressTime = app.Clock.UnscaledTime;
        d.PressRaycast = hit;
        d.Delta = Vector2.Zero;
        d.RawPointerPress = go;
        d.pointerClick = GetHandler<IPointerClickHandler>(go);
        d.PointerDrag = GetHandler<IDragHandler>(go);
        d.longPressTarget = GetHandler<ILongPressHandler>(go);
        SetSelected(GetHandler<ISelectHandler>(go), d);
        var pressed = GetHandler<IPointerDownHandler>(go);
        d.PointerPress = pressed ?? d.pointerClick;
        if (pressed != null) Execute<IPointerDownHandler>(pressed, d, static (h, e) => h.OnPointerDown(e));
        if (Usable(d.PointerDrag)) Execute<IInitializePotentialDragHandler>(d.PointerDrag!, d, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move(PointerEventData d)
    {
        if (!d.IsPressed) return;
        if (!d.Dragging && Vector2.Distance(d.Position, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            d.eligibleForClick = false;
            if (Usable(d.PointerDrag))
            {
                Execute<IBeginDragHandler>(d.PointerDrag!, d, static (h, e) => h.OnBeginDrag(e));
                // The pressed element lets go once the drag belongs to someone else.
                if (d.PointerPress != null && d.PointerPress != d.PointerDrag)
                {
                    if (Usable(d.PointerPress)) Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
                    d.PointerPress = null;
                }
            }
        }
        if (d.Dragging && Usable(d.PointerDrag)) Execute<IDragHandler>(d.PointerDrag!, d, static (h, e) => h.OnDrag(e));
    }

    private void Release(PointerEventData d, bool deliver)
    {
        if (!d.IsPressed) return;
        d.IsPressed = false;
        if (deliver)
        {
            var go = d.CurrentRaycast.IsValid ? d.CurrentRaycast.GameObject : null;
            if (Usable(d.PointerPress)) Execute<IPointerUpHandler>(d.PointerPress!, d, static (h, e) => h.OnPointerUp(e));
            var click = GetHandler<IPointerClickHandler>(go);
            if (d.eligibleForClick && !d.LongPressConsumed && click != null && click == d.pointerClick)
                Execute<IPointerClickHandler>(click, d, static (h, e) => h.OnPointerClick(e));
            if (d.Dragging && d.PointerDrag != null)
            {
                var drop = GetHandler<IDropHandler>(go);
                if (drop != null) Execute<IDropHandler>(drop, d, static (h, e) => h.OnDrop(e));
                if (Usable(d.PointerDrag)) Execute<IEndDragHandler>(d.PointerDrag!, d, static (h, e) => h.OnEndDrag(e));
            }
        }
        d.Dragging = false;
        d.eligibleForClick = false;
        d.PointerPress = d.RawPointerPress = d.PointerDrag = null;
        d.pointerClick = d.longPressTarget = null;
    }

    private static void UpdateHover(PointerEventData d, GameObject? now)
    {
        var old = d.PointerEnter;
        if (old == now) return;
        d.PointerEnter = now;
        // Exit the old chain and enter the new one below their lowest common ancestor.
        RectTransform? common = null;
        if (old != null && now != null && !old.IsDestroyed && !now.IsDestroyed)
            for (var t = old.Transform; t != null && common == null; t = t.Parent)
                if (now.Transform.IsChildOf(t)) common = t;
        if (old != null && !old.IsDestroyed)
            for (var t = old.Transform; t != null && t != common; t = t.Parent)
                Execute<IPointerExitHandler>(t.GameObject, d, static (h, e) => h.OnPointerExit(e));
        if (now != null)
            for (var t = now.Transform; t != null && t != common; t = t.Parent)
                Execute<IPointerEnterHandler>(t.GameObject, d, static (h, e) => h.OnPointerEnter(e));
    }

    private static bool Usable(GameObject? go) => go != null && !go.IsDestroyed && go.ActiveInHierarchy;

    /// <summary>The nearest object, from <paramref name="go"/> upwards, with an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject? GetHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    private static void Execute<T>(GameObject go, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].IsActiveAndEnabled) continue;
            try { call(h, d); }
            catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} on {go.Name}"); }
        }
    }

    private static void ExecuteSelection<T>(GameObject go, PointerEventData? d, Action<T, PointerEventData?> call) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].IsActiveAndEnabled) continue;
            try { call(h, d); }
            catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} on {go.Name}"); }
        }
    }
}
