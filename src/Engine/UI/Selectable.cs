/*
 * Turns pointer events and the interactable check into the look of a control. The four pointer
 * handlers set two flags and call ApplyState, which picks the state's colour or scale. Update
 * calls it again each frame, so a change of interactability or colours shows without an event, and
 * then advances the running fade. OnEnable applies the look at once; OnDisable clears the flags
 * and undoes tint and scale.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Base of the controls: interactable switch, pointer state (hovered, pressed) and its look: a tint
/// of the target graphic faded over <see cref="FadeDuration"/> (unscaled time), or a press scale.
/// A control is interactable when its own switch and every canvas group above allow it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool pointerInside, pointerDown, scaled;
    /// <summary>
    /// Holds the scale from before the press; meaningful only while scaled is true.
    /// </summary>
    private Vector3 baseScale;
    private Color tintFrom = Color.White, tintTo = Color.White;
    private float tintTime, tintDuration;

    public bool Interactable { get; set; } = true;
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    /// <summary>The graphic tinted by the colour transition; the object's own graphic when left empty.</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float FadeDuration { get; set; } = 0.1f;
    /// <summary>Scale transition: the local scale factor while pressed.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool IsPointerInside => pointerInside;
    /// <summary>
    /// Leaving with the button held ends the pressed state but keeps pointerDown, so coming back
    /// before release presses again.
    /// </summary>
    public bool IsPressed => pointerDown && pointerInside;

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void OnEnable() => ApplyState(instant: true);

    protected internal override void OnDisable()
    {
        pointerInside = pointerDown = false;
        RestoreScale();
        if (TargetGraphic != null) TargetGraphic.transitionTint = Color.White;
    }

    protected internal override void Update()
    {
        ApplyState(instant: false);
        if (tintTime < tintDuration && TargetGraphic != null)
        {
            tintTime += App.Current?.Clock.UnscaledDeltaTime ?? 0;
            // With a 0.1 s fade and 0.04 s frames, t runs 0.4, 0.8, then 1.2 clamped to 1, so the
            // last step lands on tintTo.
            float t = tintDuration > 0 ? Math.Clamp(tintTime / tintDuration, 0, 1) : 1;
            TargetGraphic.transitionTint = Color.Lerp(tintFrom, tintTo, t);
        }
    }

    private Color StateColor()
    {
        // The order matters: a disabled control ignores the pointer, and a pressed one also has
        // the pointer inside.
        if (!IsInteractable()) return DisabledColor;
        if (IsPressed) return PressedColor;
        if (pointerInside) return HighlightedColor;
        return NormalColor;
    }

    private void ApplyState(bool instant)
    {
        TargetGraphic ??= GetComponent<Graphic>();
        if (Transition == SelectableTransition.ColorTint && TargetGraphic != null)
        {
            var target = StateColor();
            // Compares with the fade's goal, not the tint now showing; otherwise the call from
            // each Update would restart the fade before it ended.
            if (target != tintTo || instant)
            {
                tintFrom = instant ? target : TargetGraphic.transitionTint;
                tintTo = target;
                tintTime = 0;
                tintDuration = instant ? 0 : FadeDuration;
                if (instant || FadeDuration <= 0) { TargetGraphic.transitionTint = target; tintTime = tintDuration = 0; }
            }
        }
        if (Transition == SelectableTransition.Scale)
        {
            bool want = IsPressed && IsInteractable();
            // The scaled check keeps repeated calls from shrinking further: 1 becomes 0.95 once,
            // not 0.9025 on the next frame.
            if (want && !scaled)
            {
                baseScale = Transform.LocalScale;
                Transform.LocalScale = new Vector3(baseScale.X * PressedScale, baseScale.Y * PressedScale, baseScale.Z);
                scaled = true;
            }
            else if (!want) RestoreScale();
        }
    }

    private void RestoreScale()
    {
        if (!scaled) return;
        scaled = false;
        Transform.LocalScale = baseScale;
    }

    /// <summary>
    /// An override has to call the base method, or the flag no longer follows the pointer.
    /// </summary>
    public virtual void OnPointerDown(PointerEventData data) { pointerDown = true; ApplyState(false); }
    public virtual void OnPointerUp(PointerEventData data) { pointerDown = false; ApplyState(false); }
    public virtual void OnPointerEnter(PointerEventData data) { pointerInside = true; ApplyState(false); }
    public virtual void OnPointerExit(PointerEventData data) { pointerInside = false; ApplyState(false); }

    protected internal override void OnCloned(Component original)
    {
        pointerInside = pointerDown = scaled = false;
        tintFrom = tintTo = Color.White;
        tintTime = tintDuration = 0;
    }
}
