/*
 * Collects canvases into batches, sorts them by order, then walks each batch's tree and hands
 * every enabled graphic to a visitor. Discover decides which canvases start a batch, and WalkNode
 * stops at nested ones that have their own, so the two conditions must stay in step. World
 * matrices are computed on the way down from anchors, pivots and scales. Clip pushes and pops are
 * always paired around a subtree.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Walks the drawn UI in draw order: root canvases and self-sorting nested canvases by sorting
/// order (ties in scene order: the active scene, then the kept objects), each in hierarchy order,
/// parents before children. Carries the world matrix, size, canvas-group state and mask clip down
/// the tree, so drawing and hit testing see exactly the same thing.
/// </summary>
internal sealed class UIWalker
{
    internal interface IVisitor
    {
        void PushClip(RectF worldClip);
        void PopClip();
        void Visit(Graphic graphic, in Matrix3x2 world, RectF rect, in NodeState state);
    }

    /// <summary>
    /// A struct passed by value down the tree, so what a node changes reaches its descendants but
    /// not its siblings.
    /// </summary>
    internal struct NodeState
    {
        public float Alpha;
        public bool Blocks;
        public bool HasClip;
        public RectF Clip; // world space, axis-aligned
        public int Order;
    }

    private struct Batch
    {
        public Canvas Canvas;
        public int Order;
        public int Seq;
    }

    private readonly List<Batch> batches = new();

    public void Walk(SceneManager scenes, IVisitor visitor)
    {
        batches.Clear();
        DiscoverScene(scenes.ActiveScene);
        DiscoverScene(scenes.Persistent);
        // Insertion sort, stable because only strictly greater orders are shifted. Orders 5, 0, 5
        // become 0, 5, 5 with the two fives still in discovery order.
        for (int i = 1; i < batches.Count; i++)
        {
            var b = batches[i];
            int j = i - 1;
            while (j >= 0 && batches[j].Order > b.Order) { batches[j + 1] = batches[j]; j--; }
            batches[j + 1] = b;
        }
        for (int i = 0; i < batches.Count; i++) WalkBatch(batches[i], visitor);
    }

    private void DiscoverScene(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Discover(roots[i], false);
    }

    private void Discover(GameObject go, bool underCanvas)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var canvas = FindCanvas(go);
        if (canvas != null)
        {
            // A disabled canvas hides its whole subtree, including nested canvases that sort
            // themselves.
            if (!canvas.Enabled) return;
            if (!underCanvas || canvas.OverrideSorting)
                batches.Add(new Batch { Canvas = canvas, Order = canvas.SortingOrder, Seq = batches.Count });
        }
        var t = go.Transform;
        // The search continues below a canvas, since a self-sorting one may sit at any depth.
        for (int i = 0; i < t.ChildCount; i++) Discover(t.GetChild(i).GameObject, underCanvas || canvas != null);
    }

    private static Canvas? FindCanvas(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas c && !c.IsDestroyed) return c;
        return null;
    }

    private static void WalkBatch(in Batch batch, IVisitor visitor)
    {
        var rt = batch.Canvas.Transform;
        var state = new NodeState { Alpha = 1, Blocks = true, Order = batch.Order };
        var parentWorld = Matrix3x2.Identity;
        Vector2 parentSize = default, parentMin = default;
        var parent = rt.Parent;
        if (parent != null)
        {
            Inherit(parent, ref state);
            parentWorld = parent.LocalToWorld;
            parentSize = parent.Size;
            // The parent's lower-left corner in its own space: a width of 200 with pivot 0.5 gives
            // -100.
            parentMin = -parent.Pivot * parentSize;
        }
        if (state.HasClip) visitor.PushClip(state.Clip);
        WalkNode(batch.Canvas.GameObject, parentWorld, parentSize, parentMin, state, true, visitor);
        if (state.HasClip) visitor.PopClip();
    }

    /// <summary>Group opacity and masks from above a self-sorting canvas still apply to it.</summary>
    private static void Inherit(RectTransform from, ref NodeState state)
    {
        // Set once a group ignores its parents: groups higher up no longer count, but the climb
        // goes on because their masks still do.
        bool groupsDone = false;
        for (var t = from; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed || !c.Enabled) continue;
                if (c is CanvasGroup g && !groupsDone)
                {
                    state.Alpha *= g.Alpha;
                    state.Blocks &= g.BlocksRaycasts;
                    if (g.IgnoreParentGroups) groupsDone = true;
                }
                else if (c is RectMask)
                {
                    var clip = t.WorldRect;
                    state.Clip = state.HasClip ? state.Clip.Intersect(clip) : clip;
                    state.HasClip = true;
                }
            }
        }
    }

    private static void WalkNode(GameObject go, in Matrix3x2 parentWorld, Vector2 parentSize, Vector2 parentMin, NodeState state, bool isBatchRoot, IVisitor visitor)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var rt = go.Transform;
        var aMin = rt.AnchorMin; var aMax = rt.AnchorMax; var pivot = rt.Pivot;
        // Anchors give a share of the parent and SizeDelta adds to it: anchors 0 to 1 in a parent
        // 200 wide with a delta of -20 give 180.
        var size = (aMax - aMin) * parentSize + rt.SizeDelta;
        var p0 = parentMin + aMin * parentSize;
        var p1 = parentMin + aMax * parentSize;
        // The pivot's place in the parent: the point at the pivot's fraction between the two
        // anchors, plus the offset.
        var lp = p0 + (p1 - p0) * pivot + rt.AnchoredPosition;
        var scale = rt.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (rt.LocalRotation != 0) local *= Matrix3x2.CreateRotation(rt.LocalRotation * (MathF.PI / 180f));
        // Scale and rotation leave the translation at zero, so adding it last keeps the position
        // itself unscaled and unrotated. Multiplying by the parent on the right then applies the
        // local transform first.
        local.M31 += lp.X; local.M32 += lp.Y;
        var world = local * parentWorld;
        var rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

        var comps = go.Components;
        bool mask = false;
        // All components are read before anything is drawn, so a group or mask affects this
        // object's own graphics wherever it stands in the list.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c is Canvas canvas)
            {
                // A nested self-sorting canvas is drawn by its own batch, and walking it here
                // would draw it twice. The batch root is exempt, or it would reject itself. No
                // clip has been pushed yet, so returning leaves the pairs balanced.
                if (!isBatchRoot && (!canvas.Enabled || canvas.OverrideSorting)) return;
            }
            else if (!c.Enabled) continue;
            else if (c is CanvasGroup g)
            {
                if (g.IgnoreParentGroups) { state.Alpha = g.Alpha; state.Blocks = g.BlocksRaycasts; }
                else { state.Alpha *= g.Alpha; state.Blocks &= g.BlocksRaycasts; }
            }
            else if (c is RectMask) mask = true;
        }
        if (mask)
        {
            var clip = WorldBounds(world, rect);
            // Nested masks only narrow the clip, and the visitor receives the combined rectangle,
            // not just this mask's.
            state.Clip = state.HasClip ? state.Clip.Intersect(clip) : clip;
            state.HasClip = true;
            visitor.PushClip(state.Clip);
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed) visitor.Visit(g, world, rect, state);
        // Children come after the object's own graphics and therefore cover them; the mask stays
        // pushed until the last child is done.
        for (int i = 0; i < rt.ChildCount; i++)
            WalkNode(rt.GetChild(i).GameObject, world, size, rect.Min, state, false, visitor);
        if (mask) visitor.PopClip();
    }

    /// <summary>
    /// The axis-aligned box around the four transformed corners. For a rotated rectangle it is
    /// larger than the shape: a 100 by 100 square turned 45 degrees gives about 141 by 141, so a
    /// rotated mask clips to that box.
    /// </summary>
    internal static RectF WorldBounds(in Matrix3x2 m, RectF r)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
