/*
 * Moves a content rectangle by writing its anchored position, from drag events, from property
 * setters and from a per-frame step in LateUpdate. Decisions rest on two boxes, the view's and the
 * content's, both held in the view's local space and refreshed by UpdateBounds, which must run
 * before they are read. Drag handlers place the content directly, while LateUpdate runs either the
 * eased scroll or the spring and glide, and measures speed during a drag so that a release can
 * carry on. LateUpdate ends by comparing position and boxes with those of the previous frame and
 * raises the change event if they differ.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle by default) by
/// dragging, horizontally and/or vertically. Past the edges the content stretches elastically and
/// springs back, or is clamped; released, it glides with inertia. <see cref="NormalizedPosition"/>
/// is 0..1 per axis (x 0 = left edge shown, y 0 = bottom edge shown). <see cref="OnValueChanged"/>
/// is raised whenever the content moved or the view or content resized, whoever moved it.
/// Time is unscaled, so lists still scroll while the game is slowed or stopped.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// The pointer start is in the view's local space and the content start is an anchored
    /// position, both taken when a drag begins; prevPosition is the content position at the end of
    /// the last LateUpdate.
    /// </summary>
    private Vector2 pointerStartLocal, contentStartPosition, prevPosition;
    private RectF viewBounds, contentBounds, prevViewBounds, prevContentBounds;
    /// <summary>
    /// hasPrev stays false until the first LateUpdate has stored its values, so that the initial
    /// placement raises no change event.
    /// </summary>
    private bool dragging, hasPrev;
    private bool animating;
    private Vector2 animFrom, animTo;
    private float animTime, animDuration;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;
    /// <summary>Seconds-ish of the spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Content speed in units per second (the glide after a release).</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging => dragging;

    public event Action<Vector2>? OnValueChanged;
    public void RemoveAllValueChangedListeners() => OnValueChanged = null;

    /// <summary>
    /// Falls back to this object's own rectangle; bounds and pointer positions must both use this
    /// same space.
    /// </summary>
    private RectTransform ViewRect => Viewport ?? Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // Each call keeps the other axis at its current value, so the two can be set one after the
        // other.
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float HorizontalNormalizedPosition { get { UpdateBounds(); return GetNormalized(0); } set => SetNormalized(value, 0); }
    public float VerticalNormalizedPosition { get { UpdateBounds(); return GetNormalized(1); } set => SetNormalized(value, 1); }

    /// <summary>Stops a glide or an animated scroll.</summary>
    public void StopMovement() { Velocity = Vector2.Zero; animating = false; }

    /// <summary>Moves to a normalized position, at once or eased over <paramref name="seconds"/>.</summary>
    public void ScrollTo(Vector2 normalized, float seconds = 0)
    {
        if (Content == null) return;
        Velocity = Vector2.Zero;
        // The target is worked out once, so an eased scroll does not follow content that resizes
        // on the way. An axis switched off stays put, because SetContentAnchoredPosition restores
        // it.
        var target = PositionFor(normalized);
        if (seconds <= 0) { animating = false; SetContentAnchoredPosition(target); return; }
        animating = true; animFrom = Content.AnchoredPosition; animTo = target; animTime = 0; animDuration = seconds;
    }

    /// <summary>Scrolls so <paramref name="child"/> (inside the content) is centred in the view as far as the edges allow.</summary>
    public void ScrollToChild(RectTransform child, float seconds = 0)
    {
        if (Content == null) return;
        UpdateBounds();
        var view = ViewRect;
        var center = view.InverseTransformPoint(child.TransformPoint(child.Rect.Center));
        // The move that would bring the child's centre to the view's centre.
        var shift = viewBounds.Center - center;
        var n = NormalizedPosition;
        for (int axis = 0; axis < 2; axis++)
        {
            float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
            if (hidden <= 0) continue;
            float min = contentBounds.Min[axis] + shift[axis];
            // With a view of 0..100, content of 0..300 and a child centred at 150, the shift is
            // -100, the shifted minimum -100 and the value 100 / 200 = 0.5. A child centred at 290
            // would give 1.2 and is clamped to 1, the far edge.
            float value = Math.Clamp((viewBounds.Min[axis] - min) / hidden, 0, 1);
            if (axis == 0) n.X = value; else n.Y = value;
        }
        ScrollTo(n, seconds);
    }

    /// <summary>
    /// Runs at the press, before any drag starts, so touching a gliding list holds it still.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData data) { Velocity = Vector2.Zero; animating = false; }

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        pointerStartLocal = ViewRect.InverseTransformPoint(data.WorldPosition);
        // OnDrag measures from this fixed start instead of adding up deltas, so rounding and edge
        // corrections do not build up during the drag.
        contentStartPosition = Content.AnchoredPosition;
        dragging = true;
        animating = false;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content == null || !IsActiveAndEnabled) return;
        var local = ViewRect.InverseTransformPoint(data.WorldPosition);
        // A NaN point would otherwise be written into the content's position and spread to its
        // bounds and the measured velocity.
        if (float.IsNaN(local.X)) return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        // The bounds describe where the content is now, so the proposed position is passed as a
        // difference from it. Adding the result puts the content exactly at the edge.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            // Lets the content past the edge again by a damped amount. Pulled 100 units too far in
            // a view 200 wide, the offset is -100 and RubberDelta about -43, so the content ends
            // about 43 units past the edge.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// Velocity is left as measured during the drag; the next LateUpdate starts the glide or the
    /// spring from it.
    /// </summary>
    public void OnEndDrag(PointerEventData data) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        animating = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Runs after the drag handlers' moves have been stored, and takes one of two routes: an eased
    /// scroll, or else spring, glide and speed measurement, which need a positive time step because
    /// they divide by it.
    /// </summary>
    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = App.Current?.Clock.UnscaledDeltaTime ?? 0;
        UpdateBounds();
        if (animating)
        {
            animTime += dt;
            float t = animDuration > 0 ? Math.Clamp(animTime / animDuration, 0, 1) : 1;
            // Quadratic ease-out: halfway through the time, 1 - 0.5 * 0.5 = 0.75 of the distance
            // is covered.
            float eased = 1 - (1 - t) * (1 - t);
            SetContentAnchoredPosition(Vector2.Lerp(animFrom, animTo, eased));
            if (t >= 1) animating = false;
        }
        else if (dt > 0)
        {
            // A zero delta asks how far the content is past an edge right now; zero on an axis
            // means it is within bounds there.
            var offset = CalculateOffset(Vector2.Zero);
            var velocity = Velocity;
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
            {
                var position = Content.AnchoredPosition;
                for (int axis = 0; axis < 2; axis++)
                {
                    float v = velocity[axis], p = position[axis];
                    if (MovementType == ScrollMovementType.Elastic && offset[axis] != 0)
                    {
                        // The spring starts from the current glide speed, so running past an edge
                        // slows and turns back without a jump. Speeds below 1 unit per second are
                        // cut to zero to let the motion end.
                        p = SmoothDamp(p, p + offset[axis], ref v, Elasticity, dt);
                        if (MathF.Abs(v) < 1) v = 0;
                    }
                    else if (Inertia)
                    {
                        // Raising the rate to the power dt makes the slowdown independent of frame
                        // rate: at 0.135, a speed of 1000 falls to 135 after one second, whatever
                        // the number of frames.
                        v *= MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(v) < 1) v = 0;
                        p += v * dt;
                    }
                    else v = 0;
                    if (axis == 0) { velocity.X = v; position.X = p; } else { velocity.Y = v; position.Y = p; }
                }
                Velocity = velocity;
                // The glide above ignores edges, so in clamped mode the new position is pulled
                // back inside before it is written.
                if (MovementType == ScrollMovementType.Clamped)
                    position += CalculateOffset(position - Content.AnchoredPosition);
                SetContentAnchoredPosition(position);
            }
            if (dragging && Inertia)
            {
                var moved = (Content.AnchoredPosition - prevPosition) / dt;
                // Blends towards the latest frame's speed, by about a sixth at 60 frames per
                // second, so one uneven frame just before the release does not decide the glide.
                Velocity = Vector2.Lerp(Velocity, moved, Math.Clamp(dt * 10, 0, 1));
            }
        }
        UpdateBounds();
        var pos = Content.AnchoredPosition;
        // Comparing stored values catches moves and resizes made by other code too, not just those
        // made here.
        if (hasPrev && (pos != prevPosition || viewBounds != prevViewBounds || contentBounds != prevContentBounds))
        {
            // A listener's exception is logged and goes no further, so the previous values below
            // are still stored; otherwise the same change would be raised again next frame.
            try { OnValueChanged?.Invoke(NormalizedPosition); }
            catch (Exception e) { Log.Exception(e, $"scroll of {Name}"); }
            // Listeners may move the content themselves. Reading it again makes their move part of
            // this frame's stored state, so it does not raise another event next frame.
            UpdateBounds();
            pos = Content.AnchoredPosition;
        }
        hasPrev = true;
        prevPosition = pos; prevViewBounds = viewBounds; prevContentBounds = contentBounds;
    }

    /// <summary>
    /// Restores the current value on an axis that is switched off, and refreshes the bounds after a
    /// real move so that callers can go on using them.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null) return;
        var cur = Content.AnchoredPosition;
        if (!Horizontal) position.X = cur.X;
        if (!Vertical) position.Y = cur.Y;
        if (position == cur) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>
    /// Measures the content as the axis-aligned box around its four corners in view space, which
    /// also covers rotated or scaled content. Without content its box is empty.
    /// </summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (Content == null) { contentBounds = default; return; }
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(corners[i]);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        // Content smaller than the view behaves as if view-sized, placed by its pivot.
        var pivot = Content.Pivot;
        float excessX = viewBounds.Width - (x1 - x0), excessY = viewBounds.Height - (y1 - y0);
        if (excessX > 0) { x0 -= excessX * pivot.X; x1 += excessX * (1 - pivot.X); }
        // In a view spanning 0..100, content at 40..100 with pivot Y 1 has an excess of 40, all
        // added below, giving 0..100: a short list stays at the top and counts as within bounds.
        if (excessY > 0) { y0 -= excessY * pivot.Y; y1 += excessY * (1 - pivot.Y); }
        contentBounds = new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Returns the correction that brings the content back to the edge it would leave after moving
    /// by delta, or zero where it still covers the view. With a view of 0..100 and content of
    /// 0..300, a delta of 20 on X leaves a gap on the left and gives -20. The small tolerance keeps
    /// rounding errors from waking the spring.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        float minX = contentBounds.X + delta.X, maxX = contentBounds.XMax + delta.X;
        float minY = contentBounds.Y + delta.Y, maxY = contentBounds.YMax + delta.Y;
        if (Horizontal)
        {
            if (minX > viewBounds.X + 0.001f) offset.X = viewBounds.X - minX;
            else if (maxX < viewBounds.XMax - 0.001f) offset.X = viewBounds.XMax - maxX;
        }
        if (Vertical)
        {
            if (maxY < viewBounds.YMax - 0.001f) offset.Y = viewBounds.YMax - maxY;
            else if (minY > viewBounds.Y + 0.001f) offset.Y = viewBounds.Y - minY;
        }
        return offset;
    }

    /// <summary>
    /// Needs fresh bounds. With a view of 0..100 and content from -50 to 250, 50 of the 200 hidden
    /// units are passed, giving 0.25. The result is not clamped, so content stretched past an edge
    /// reads below 0 or above 1.
    /// </summary>
    private float GetNormalized(int axis)
    {
        float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        float offset = viewBounds.Min[axis] - contentBounds.Min[axis];
        // With nothing hidden there is no range to divide by, so the answer is one of the two
        // ends.
        if (hidden <= 0) return offset > 0 ? 1 : 0;
        return offset / hidden;
    }

    /// <summary>
    /// Writes the position directly, so it also moves an axis that dragging is not allowed to move.
    /// Differences up to 0.01 units are ignored, and then any glide goes on; a real move stops it.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (Content == null) return;
        var target = PositionFor(axis == 0 ? new Vector2(value, GetNormalizedNow(1)) : new Vector2(GetNormalizedNow(0), value));
        var pos = Content.AnchoredPosition;
        if (axis == 0) pos.X = target.X; else pos.Y = target.Y;
        if (MathF.Abs(pos[axis] - Content.AnchoredPosition[axis]) > 0.01f)
        {
            Content.AnchoredPosition = pos;
            Velocity = Vector2.Zero;
            UpdateBounds();
        }
    }

    private float GetNormalizedNow(int axis) { UpdateBounds(); return GetNormalized(axis); }

    /// <summary>The content position that shows the given normalized position.</summary>
    private Vector2 PositionFor(Vector2 normalized)
    {
        UpdateBounds();
        var pos = Content!.AnchoredPosition;
        for (int axis = 0; axis < 2; axis++)
        {
            float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
            if (hidden <= 0) continue;
            // Inverts GetNormalized. For a view of 0..100 and content from -50 to 250, asking for
            // 0.5 wants the minimum at -100, so the position changes by -50. An axis with nothing
            // hidden keeps its position.
            float wantMin = viewBounds.Min[axis] - normalized[axis] * hidden;
            float p = pos[axis] + (wantMin - contentBounds.Min[axis]);
            if (axis == 0) pos.X = p; else pos.Y = p;
        }
        return pos;
    }

    /// <summary>
    /// Grows more slowly the further the pull goes and stays below the view size, keeping the sign
    /// of the pull; a view without size gives 0.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The lower limit keeps a zero Elasticity from dividing by zero. The time step must be
        // above zero, which the branch in LateUpdate ensures.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A cheap approximation of e to the power -x, which stays between 0 and 1 even for long
        // frames.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // If the step would carry past the target, it lands exactly on it and the speed becomes
        // zero, so the spring does not swing across the edge.
        if ((target - current > 0) == (result > target)) { result = target; velocity = (result - target) / dt; }
        return result;
    }
}
