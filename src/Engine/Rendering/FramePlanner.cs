using System.Numerics;

namespace Engine;

/// <summary>What one frame's plan drew: whether it drew at all, how many steps and how many target pixels.</summary>
public readonly record struct FrameCost(bool Redrawn, int Commands, long Pixels, int Rects);

/// <summary>
/// Decides what of a frame's draw list has to reach the canvas. Steps wholly outside the canvas or
/// their clip, and everything beneath the last opaque full-canvas quad, are dropped; a step that
/// moved less than half a target pixel keeps the place it is drawn at; the rest is compared with
/// what the canvas shows, and only the rectangles where something changed are drawn again, every
/// step that touches them in order. Works in logical coordinates; <see cref="PixelScale"/> is the
/// target's pixels per logical unit (the window's size over the canvas's).
/// </summary>
public sealed class FramePlanner
{
    // Past this share of the canvas one full redraw is cheaper than several rectangles.
    private const float FullShare = 0.6f;
    private const int MaxRects = 12;

    private readonly Vector2 canvasSize;
    private ITextMeasurer measurer;
    private Step[] shown = new Step[256];
    private int shownCount;
    private Step[] next = new Step[256];
    private int nextCount;
    private readonly List<RectF> dirty = new();
    private bool hasShown;

    public FramePlanner(Vector2 canvasSize, ITextMeasurer? measurer = null)
    {
        this.canvasSize = canvasSize;
        this.measurer = measurer ?? ApproximateTextMeasurer.Instance;
    }

    public ITextMeasurer Measurer { get => measurer; set => measurer = value ?? ApproximateTextMeasurer.Instance; }

    /// <summary>Target pixels per logical unit; a change resets the canvas (a full redraw next).</summary>
    public float PixelScale
    {
        get => scale;
        set { if (value > 0 && value != scale) { scale = value; hasShown = false; } }
    }
    private float scale = 1;

    /// <summary>The steps that remain visible this frame, in order, as the canvas shows them.</summary>
    public ReadOnlySpan<Step> Visible => shown.AsSpan(0, shownCount);

    /// <summary>Where this frame draws, in logical coordinates; the whole canvas on a full redraw.</summary>
    public IReadOnlyList<RectF> Dirty => dirty;

    public bool FullRedraw { get; private set; }
    public FrameCost Last { get; private set; }

    /// <summary>The next plan draws everything (the canvas was lost or resized).</summary>
    public void Invalidate() => hasShown = false;

    /// <summary>Plans the frame; false when the canvas already shows it (nothing to draw).</summary>
    public bool Plan(DrawList list)
    {
        Cull(list.Items);
        dirty.Clear();
        FullRedraw = !hasShown;
        if (!FullRedraw)
        {
            Snap();
            Diff();
            float area = 0;
            foreach (var r in dirty) area += r.Width * r.Height;
            if (area >= FullShare * canvasSize.X * canvasSize.Y) FullRedraw = true;
        }
        (shown, next) = (next, shown);
        (shownCount, nextCount) = (nextCount, shownCount);
        hasShown = true;
        if (FullRedraw) { dirty.Clear(); dirty.Add(new RectF(0, 0, canvasSize.X, canvasSize.Y)); }
        if (dirty.Count == 0) { Last = new FrameCost(false, 0, 0, 0); return false; }
        Last = Cost();
        return true;
    }

    /// <summary>One visible step: the command and the area it can touch (inside its clip and the canvas).</summary>
    public struct Step
    {
        public DrawCommand Command;
        public RectF Bounds;
    }

    private void Cull(ReadOnlySpan<DrawCommand> items)
    {
        // Everything before the last opaque full-canvas quad outside any clip is hidden by it.
        int start = 0, depth = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var c = ref items[i];
            if (c.Kind == DrawKind.PushClip) depth++;
            else if (c.Kind == DrawKind.PopClip) depth = Math.Max(0, depth - 1);
            else if (depth == 0 && CoversCanvas(in c)) start = i;
        }
        nextCount = 0;
        Span<RectF> clips = stackalloc RectF[32];
        int clipDepth = 0;
        var canvas = new RectF(0, 0, canvasSize.X, canvasSize.Y);
        for (int i = start; i < items.Length; i++)
        {
            ref readonly var c = ref items[i];
            var within = clipDepth > 0 ? clips[Math.Min(clipDepth, clips.Length) - 1] : canvas;
            RectF bounds;
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    bounds = Intersect(c.Clip, within);
                    if (clipDepth < clips.Length) clips[clipDepth] = bounds;
                    clipDepth++;
                    break;
                case DrawKind.PopClip:
                    if (clipDepth == 0) continue;
                    clipDepth--;
                    bounds = default;
                    break;
                default:
                    if (!Drawable(in c)) continue;
                    bounds = Intersect(BoundsOf(in c), within);
                    if (bounds.Width <= 0 || bounds.Height <= 0) continue;
                    break;
            }
            if (nextCount == next.Length) Array.Resize(ref next, next.Length * 2);
            next[nextCount++] = new Step { Command = c, Bounds = bounds };
        }
    }

    private bool CoversCanvas(in DrawCommand c) =>
        c.Kind == DrawKind.Quad && c.Texture == null && c.Source == default && c.Color.A >= 1 && c.Rotation == 0
        && c.Position.X <= 0 && c.Position.Y <= 0
        && c.Position.X + c.Size.X >= canvasSize.X && c.Position.Y + c.Size.Y >= canvasSize.Y;

    private static bool Drawable(in DrawCommand c) => c.Kind switch
    {
        DrawKind.Quad => c.Size.X != 0 && c.Size.Y != 0 && c.Color.A > 0,
        DrawKind.Text => !string.IsNullOrEmpty(c.Text) && c.Color.A > 0,
        _ => true,
    };

    /// <summary>The screen box a quad or text can touch, a pixel wider for filtering and glyph overhang.</summary>
    private RectF BoundsOf(in DrawCommand c)
    {
        Vector2 size, pivot;
        float pad;
        if (c.Kind == DrawKind.Text)
        {
            var text = c.Text.AsSpan();
            int lines = 1;
            float width = 0;
            while (true)
            {
                int nl = text.IndexOf('\n');
                var line = nl < 0 ? text : text[..nl];
                width = MathF.Max(width, measurer.MeasureWidth(c.Font ?? "", c.FontSize, line));
                if (nl < 0) break;
                text = text[(nl + 1)..];
                lines++;
            }
            size = new Vector2(width * c.Scale.X, lines * measurer.LineHeight(c.Font ?? "", c.FontSize) * c.Scale.Y);
            pivot = c.Position;
            pad = c.FontSize * MathF.Abs(c.Scale.Y) * 0.35f + 2;
            return Box(pivot, Vector2.Zero, size, c.Rotation, pad);
        }
        size = c.Size;
        pivot = new Vector2(c.Position.X + c.Origin.X * c.Size.X, c.Position.Y + c.Origin.Y * c.Size.Y);
        return Box(pivot, -c.Origin * c.Size, size, c.Rotation, 1.5f);
    }

    private static RectF Box(Vector2 pivot, Vector2 offset, Vector2 size, float rotation, float pad)
    {
        float x0 = offset.X, y0 = offset.Y, x1 = offset.X + size.X, y1 = offset.Y + size.Y;
        float minX, minY, maxX, maxY;
        if (rotation == 0)
        {
            minX = MathF.Min(x0, x1); maxX = MathF.Max(x0, x1);
            minY = MathF.Min(y0, y1); maxY = MathF.Max(y0, y1);
        }
        else
        {
            float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
            minX = minY = float.MaxValue; maxX = maxY = float.MinValue;
            Span<Vector2> corners = stackalloc Vector2[] { new(x0, y0), new(x1, y0), new(x0, y1), new(x1, y1) };
            foreach (var p in corners)
            {
                float rx = p.X * cos - p.Y * sin, ry = p.X * sin + p.Y * cos;
                minX = MathF.Min(minX, rx); maxX = MathF.Max(maxX, rx);
                minY = MathF.Min(minY, ry); maxY = MathF.Max(maxY, ry);
            }
        }
        return new RectF(pivot.X + minX - pad, pivot.Y + minY - pad, maxX - minX + 2 * pad, maxY - minY + 2 * pad);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return x1 > x0 && y1 > y0 ? new RectF(x0, y0, x1 - x0, y1 - y0) : default;
    }

    // A step that only moved by less than half a target pixel is drawn where the canvas has it.
    // Steps pair up from the front and from the back, so a change elsewhere in the list still lets them pair.
    private void Snap()
    {
        int n = nextCount, m = shownCount, both = Math.Min(n, m);
        if (n == m)
        {
            for (int i = 0; i < n; i++) SnapOne(ref next[i], in shown[i]);
            return;
        }
        int front = 0;
        while (front < both && SnapOne(ref next[front], in shown[front])) front++;
        for (int k = 1; k <= both - front; k++)
            if (!SnapOne(ref next[n - k], in shown[m - k])) break;
    }

    private bool SnapOne(ref Step n, in Step s)
    {
        if (n.Command.Kind != s.Command.Kind) return false;
        if (n.Command.Kind is not (DrawKind.Quad or DrawKind.Text) || n.Command.Position == s.Command.Position)
            return Same(in n.Command, in s.Command);
        float limit = 0.5f / scale;
        var d = n.Command.Position - s.Command.Position;
        if (MathF.Abs(d.X) >= limit || MathF.Abs(d.Y) >= limit) return false;
        var moved = n.Command;
        moved.Position = s.Command.Position;
        if (!Same(in moved, in s.Command)) return false;
        n.Command = moved;
        n.Bounds = s.Bounds;
        return true;
    }

    // Pairs the new steps with the shown ones in order (a step that appeared or went is skipped over,
    // looking a little ahead); what is not paired with an identical step is dirty where it was and
    // where it is. A pixel outside every dirty rectangle is then touched by the same steps in the same order.
    private const int LookAhead = 48;

    private void Diff()
    {
        int n = nextCount, m = shownCount, i = 0, j = 0;
        while (i < m && j < n)
        {
            if (SameStep(in shown[i], in next[j])) { i++; j++; continue; }
            if (!Alike(in shown[i].Command, in next[j].Command))
            {
                int inserted = -1, removed = -1;
                for (int k = 1; k <= LookAhead && inserted < 0 && removed < 0; k++)
                {
                    if (j + k < n && Alike(in shown[i].Command, in next[j + k].Command)) inserted = k;
                    else if (i + k < m && Alike(in shown[i + k].Command, in next[j].Command)) removed = k;
                }
                if (inserted > 0)
                {
                    for (int k = 0; k < inserted; k++) AddDirty(next[j + k].Bounds);
                    j += inserted;
                    continue;
                }
                if (removed > 0)
                {
                    for (int k = 0; k < removed; k++) AddDirty(shown[i + k].Bounds);
                    i += removed;
                    continue;
                }
            }
            AddDirty(shown[i].Bounds);
            AddDirty(next[j].Bounds);
            i++; j++;
        }
        for (; i < m; i++) AddDirty(shown[i].Bounds);
        for (; j < n; j++) AddDirty(next[j].Bounds);
    }

    // The same thing drawn, perhaps moved or tinted: what lets a step be paired with its last frame.
    private static bool Alike(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize.Equals(b.FontSize)
        && (a.Kind != DrawKind.Quad || a.Texture != null || a.Size == b.Size);

    private static bool SameStep(in Step a, in Step b) => Same(in a.Command, in b.Command) && a.Bounds == b.Bounds;

    private static bool Same(in DrawCommand a, in DrawCommand b) => DrawList.Same(in a, in b);

    // Rectangles are kept on whole target pixels and merged when they touch, up to a few.
    private void AddDirty(RectF r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        r = Align(r);
        for (int i = 0; i < dirty.Count; i++)
        {
            if (!Touch(dirty[i], r)) continue;
            r = Union(dirty[i], r);
            dirty.RemoveAt(i);
            i = -1;
        }
        dirty.Add(r);
        if (dirty.Count > MaxRects) MergeCheapestPair();
    }

    // Too many rectangles: the two whose union adds the least area become one.
    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        float best = float.MaxValue;
        for (int a = 0; a < dirty.Count; a++)
            for (int b = a + 1; b < dirty.Count; b++)
            {
                var u = Union(dirty[a], dirty[b]);
                float waste = u.Width * u.Height - dirty[a].Width * dirty[a].Height - dirty[b].Width * dirty[b].Height;
                if (waste < best) { best = waste; bestA = a; bestB = b; }
            }
        var merged = Union(dirty[bestA], dirty[bestB]);
        dirty.RemoveAt(bestB);
        dirty.RemoveAt(bestA);
        AddDirty(merged);
    }

    private RectF Align(RectF r)
    {
        float x0 = MathF.Max(0, MathF.Floor(r.X * scale) / scale), y0 = MathF.Max(0, MathF.Floor(r.Y * scale) / scale);
        float x1 = MathF.Min(canvasSize.X, MathF.Ceiling(r.XMax * scale) / scale), y1 = MathF.Min(canvasSize.Y, MathF.Ceiling(r.YMax * scale) / scale);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static bool Touch(RectF a, RectF b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;

    private static RectF Union(RectF a, RectF b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    /// <summary>Whether a visible step has to be drawn into a dirty rectangle.</summary>
    public static bool Touches(in Step s, RectF rect) =>
        s.Command.Kind is DrawKind.PushClip or DrawKind.PopClip || Intersect(s.Bounds, rect).Width > 0;

    private FrameCost Cost()
    {
        int commands = 0;
        double area = 0;
        foreach (var r in dirty)
        {
            area += r.Width * r.Height; // the paper cleared under it
            for (int i = 0; i < shownCount; i++)
            {
                ref readonly var s = ref shown[i];
                if (s.Command.Kind is DrawKind.PushClip or DrawKind.PopClip) continue;
                var hit = Intersect(s.Bounds, r);
                if (hit.Width <= 0) continue;
                commands++;
                area += hit.Width * hit.Height;
            }
        }
        return new FrameCost(true, commands, (long)(area * scale * scale), dirty.Count);
    }
}
