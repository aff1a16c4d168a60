/*
 * Computes UI layout from anchors, pivot, offsets, scale and rotation, and keeps the parent/child
 * tree those values depend on. Sizes, positions and matrices are not stored: each read works them
 * out from the layout fields and the chain of parents, so a change higher up shows at the next
 * read. Property setters go through one helper that counts changes in a version number. Hierarchy
 * changes must keep a child's parent link, the parent's child list and the scene's root list in
 * step. A small rectangle type carries the results.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Places an object inside its parent's rectangle: anchors (fractions of the parent rectangle),
/// pivot (fraction of its own), anchored position of the pivot relative to the anchor point, size
/// delta, scale and rotation (degrees, counter-clockwise about the pivot). Coordinates are y-up,
/// in logical canvas units; the root of the UI is 750 x 1334.
/// </summary>
public sealed class RectTransform : Component
{
    private readonly List<RectTransform> children = new();
    /// <summary>
    /// With these defaults a new transform is 100 x 100 and centred in its parent.
    /// </summary>
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100, 100);
    private Vector3 localScale = Vector3.One;
    private float localRotation;

    /// <summary>Bumped on any change of this transform's placement or hierarchy (for caches).</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Written only by SetParent, AttachTo and DetachForDestroy, which also update the parent's
    /// child list; the two must agree.
    /// </summary>
    public RectTransform? Parent { get; private set; }
    /// <summary>
    /// This is the live list in sibling order, so changing the hierarchy while enumerating it
    /// throws.
    /// </summary>
    public IReadOnlyList<RectTransform> Children => children;
    public int ChildCount => children.Count;
    public RectTransform GetChild(int index) => children[index];

    public RectTransform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }
    public Vector3 LocalScale { get => localScale; set => Set(ref localScale, value); }
    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set => Set(ref localRotation, value); }

    /// <summary>
    /// Assigning an equal value leaves Version alone. A real change bumps only this transform's
    /// Version, not its descendants', though their world placement moves too; a cache of world
    /// values must therefore look at the ancestors as well.
    /// </summary>
    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }

    /// <summary>Stretches to fill the parent (anchors 0..1, zero offsets).</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; SizeDelta = Vector2.Zero; AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Solves the Size formula for the size delta on one axis. With anchors 0..1 in a parent 750
    /// wide, asking for 700 stores 700 - 750 = -50. A later change of parent size still changes the
    /// result.
    /// </summary>
    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var parentSize = Parent?.Rect.Size ?? Vector2.Zero;
        var sd = sizeDelta;
        if (horizontal) sd.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sd.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>The own rectangle in local space (the pivot is the origin).</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            // Puts the pivot at the origin: pivot 0.5 and width 100 give x from -50 to 50.
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            // Recurses up to the root, which counts its parent size as zero, so its size is just
            // its size delta. Scale is not included.
            var parentSize = Parent?.Size ?? Vector2.Zero;
            return (anchorMax - anchorMin) * parentSize + sizeDelta;
        }
    }

    /// <summary>Where the pivot sits in the parent's local space.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            if (Parent == null) return anchoredPosition;
            var pr = Parent.Rect;
            var aMin = new Vector2(pr.X, pr.Y) + anchorMin * pr.Size;
            var aMax = new Vector2(pr.X, pr.Y) + anchorMax * pr.Size;
            // The pivot picks a point between the two anchors, and the anchored position is added
            // to it. In a parent 750 wide with pivot 0.5, x runs from -375 to 375; both anchors at
            // 1 and an offset of -20 give 355.
            return aMin + (aMax - aMin) * pivot + anchoredPosition;
        }
        set
        {
            if (Parent == null) { AnchoredPosition = value; return; }
            // The anchor point doesn't depend on the anchored position, so shifting that by the
            // difference lands exactly on the value.
            AnchoredPosition = anchoredPosition + (value - LocalPosition);
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var lp = LocalPosition;
            // Order matters: scale, then rotate, both about the pivot at the origin, then move.
            // The Z scale has no effect here.
            var m = Matrix3x2.CreateScale(localScale.X, localScale.Y);
            if (localRotation != 0) m *= Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f));
            m.M31 = m.M31 + lp.X; m.M32 = m.M32 + lp.Y;
            return m;
        }
    }

    /// <summary>Local space to world (root canvas) space.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            // System.Numerics multiplies row vectors, so the child's matrix stands on the left and
            // each ancestor's is appended, the root's included.
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>World position of the pivot.</summary>
    public Vector2 Position
    {
        get { var m = LocalToWorld; return new Vector2(m.M31, m.M32); }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.LocalToWorld, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        // A matrix with no inverse, such as one with a zero scale, yields NaN. Every comparison
        // with NaN is false, so ContainsWorldPoint then reports false.
        return Matrix3x2.Invert(LocalToWorld, out var inv) ? Vector2.Transform(world, inv) : new Vector2(float.NaN);
    }

    /// <summary>The corners of the rectangle in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect; var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Axis-aligned world bounds of the rectangle.</summary>
    public RectF WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            // Rotation or a negative scale can make any corner the extreme one, so all four are
            // compared. A 100 x 100 square turned 45 degrees has bounds about 141 wide.
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    public bool ContainsWorldPoint(Vector2 world)
    {
        var p = InverseTransformPoint(world);
        return Rect.Contains(p);
    }

    // ---- hierarchy ----

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); return; }
        var list = Parent.children;
        list.Remove(this);
        // The index is clamped after removal, so it means the final position. Moving the first of
        // three children to 5 clamps to 2, the end; this is also how int.MaxValue means last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.Version++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Re-parents this transform; with <paramref name="worldPositionStays"/> the world position is kept,
    /// otherwise the anchored layout values are kept as they are.
    /// </summary>
    public void SetParent(RectTransform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        // Walks up from the new parent before anything is changed; a cycle would make the parent
        // walks endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("cannot parent a transform under itself");
        // World position and active state must be read while the old parent is still attached.
        var world = worldPositionStays ? Position : default;
        bool wasActive = GameObject.ActiveInHierarchy;
        var scenes = GameObject.Scenes;
        if (Parent != null) { Parent.children.Remove(this); Parent.Version++; }
        else GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            parent.Version++;
            SetSceneRecursive(GameObject, parent.GameObject.Scene);
        }
        else scenes?.AddRoot(GameObject);
        Version++;
        // Runs after the new parent is set, because the setter converts through that parent's
        // matrix. Only the pivot's position is kept; scale and rotation stay as local values, so
        // the look can change.
        if (worldPositionStays) Position = world;
        bool nowActive = GameObject.ActiveInHierarchy;
        // Reported only when the effective state flips, for example on moving under an inactive
        // parent.
        if (wasActive != nowActive) scenes?.OnActiveChanged(GameObject, nowActive);
    }

    /// <summary>Attaches without lifecycle calls (used while building a copy).</summary>
    internal void AttachTo(RectTransform parent)
    {
        // Expects a transform without a parent, as no old child list is cleaned up. Neither
        // Version nor the scene is updated.
        Parent = parent;
        parent.children.Add(this);
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) { Parent.children.Remove(this); Parent.Version++; Parent = null; }
        else GameObject.Scene?.RemoveRoot(GameObject);
    }

    private static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.children) SetSceneRecursive(c.GameObject, scene);
    }

    internal void SetSceneOfTree(Scene? scene) => SetSceneRecursive(GameObject, scene);

    /// <summary>Finds a descendant by a path of names ("Image/btn_close"); inactive ones included.</summary>
    public RectTransform? Find(string path)
    {
        var t = this;
        int start = 0;
        // The <= lets a trailing slash finish normally: empty parts are skipped, so "Image/" finds
        // Image and an empty path returns this transform.
        while (start <= path.Length && t != null)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            if (part.Length > 0)
            {
                RectTransform? next = null;
                // Takes the first match in sibling order, case-sensitively, and never backtracks:
                // with two children named A, "A/B" searches only the first.
                foreach (var c in t.children)
                    if (!c.GameObject.IsDestroyed && part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
                t = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    /// <summary>The path of names from the root ("PopupRoot/UIConfirm/btn_ok").</summary>
    public string GetPath()
    {
        if (Parent == null) return GameObject.Name;
        // Includes the root's own name, whereas Find starts with a child's name.
        return Parent.GetPath() + "/" + GameObject.Name;
    }

    /// <summary>
    /// True for the transform itself too; RoutineRunner.StopAllOn relies on this to stop routines
    /// owned by the object itself.
    /// </summary>
    public bool IsChildOf(RectTransform other)
    {
        for (var p = this; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    internal void CopyLayoutTo(RectTransform t)
    {
        // Writes the fields directly, so the target's Version doesn't change.
        t.anchorMin = anchorMin; t.anchorMax = anchorMax; t.pivot = pivot;
        t.anchoredPosition = anchoredPosition; t.sizeDelta = sizeDelta;
        t.localScale = localScale; t.localRotation = localRotation;
    }
}

/// <summary>An axis-aligned rectangle (x, y is the minimum corner).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Size => new(Width, Height);
    public Vector2 Min => new(X, Y);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    /// <summary>
    /// All four edges count as inside, so a point on a shared edge lies in both neighbours.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
        // Rectangles that don't overlap give zero size, not a negative one: x spans 0..10 and
        // 20..30 give x 20, width 0.
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
