/*
 * Keeps one walker and two visitors per app, so drawing and hit testing follow the same traversal.
 * Build sends each graphic to the render visitor, which fills a draw list; RaycastAll sends it to
 * the raycast visitor, which collects hits. Both visitors are primed by Begin before each walk and
 * hold that walk's state, so one walk must end before the next of its kind starts.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>The per-app scratch of the renderer and the raycaster, reused every frame.</summary>
internal sealed class UIFrameState
{
    private readonly UIWalker walker = new();
    private readonly RenderVisitor render = new();
    private readonly RaycastVisitor raycast = new();
    private readonly List<RaycastResult> scratch = new();

    public static UIFrameState Get(App app)
    {
        var s = app.GetService<UIFrameState>();
        if (s == null) { s = new UIFrameState(); app.SetService(s); }
        return s;
    }

    public void Build(App app, DrawList list)
    {
        render.Begin(list, app.GetService<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance);
        walker.Walk(app.Scenes, render);
    }

    public void RaycastAll(App app, Vector2 logical, List<RaycastResult> results)
    {
        results.Clear();
        raycast.Begin(PointerEventData.ToWorld(logical), results);
        walker.Walk(app.Scenes, raycast);
        // The walk goes from back to front, so reversing puts the topmost hit first.
        results.Reverse();
    }

    public GameObject? Topmost(App app, Vector2 logical)
    {
        RaycastAll(app, logical, scratch);
        var top = scratch.Count > 0 ? scratch[0].GameObject : null;
        // Emptied at once so that the reused list doesn't keep the hit objects alive.
        scratch.Clear();
        return top;
    }

    private sealed class RenderVisitor : UIWalker.IVisitor
    {
        private readonly UIDrawContext context = new();
        /// <summary>
        /// Graphics whose drawing has already thrown; each is logged once, not every frame, though
        /// drawing is still attempted.
        /// </summary>
        private readonly HashSet<Graphic> failed = new();
        private DrawList list = null!;

        public void Begin(DrawList list, ITextMeasurer measurer)
        {
            this.list = list;
            context.Begin(list, App.CanvasSize.Y, measurer);
        }

        /// <summary>
        /// Flips a y-up world rectangle to y-down: on a canvas 100 high, a clip from y 10 to 30
        /// gets its top at 100 - 30 = 70 and keeps its height of 20.
        /// </summary>
        public void PushClip(RectF c) => list.PushClip(new RectF(c.X, App.CanvasSize.Y - c.YMax, c.Width, c.Height));
        public void PopClip() => list.PopClip();

        public void Visit(Graphic graphic, in Matrix3x2 world, RectF rect, in UIWalker.NodeState state)
        {
            if (state.Alpha <= 0) return;
            if (state.HasClip && graphic.CullOutsideMask)
            {
                var b = UIWalker.WorldBounds(world, rect);
                if (b.XMax < state.Clip.X || b.X > state.Clip.XMax || b.YMax < state.Clip.Y || b.Y > state.Clip.YMax) return;
            }
            context.Set(world, rect, state.Alpha);
            try { graphic.OnPopulate(context); }
            catch (Exception e)
            {
                if (failed.Add(graphic)) Log.Exception(e, $"drawing {graphic}");
            }
        }
    }

    private sealed class RaycastVisitor : UIWalker.IVisitor
    {
        private Vector2 point;
        private List<RaycastResult> results = null!;
        private int index;

        public void Begin(Vector2 worldPoint, List<RaycastResult> results)
        {
            point = worldPoint; this.results = results; index = 0;
        }

        /// <summary>
        /// Nothing to track here, since the state given to Visit already carries the combined clip.
        /// </summary>
        public void PushClip(RectF c) { }
        public void PopClip() { }

        public void Visit(Graphic graphic, in Matrix3x2 world, RectF rect, in UIWalker.NodeState state)
        {
            // Counted before any rejection, so the index is the place among all visited graphics,
            // not among the hits.
            int drawIndex = index++;
            if (!graphic.RaycastTarget || !state.Blocks) return;
            if (state.HasClip && !state.Clip.Contains(point)) return;
            // A world matrix that can't be inverted, such as one with a zero scale, has no area to
            // hit.
            if (!Matrix3x2.Invert(world, out var inv)) return;
            var local = Vector2.Transform(point, inv);
            if (!rect.Contains(local) || !graphic.IsRaycastLocationValid(local)) return;
            results.Add(new RaycastResult(graphic.GameObject, graphic, state.Order, drawIndex, point));
        }
    }
}
