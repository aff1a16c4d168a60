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
    private const int MaxRects = 32;

    private readonly Vector2 canvasSize;
    private ITextMeasurer measurer;
    private Step[] shown = new Step[256];
    private int shownCount;
    private Step[] next = new Step[256];
    private int nextCount;
    private readonly List<RectF> dirty = new();
    private readonly List<RectF> baseDirty = new();
    private readonly List<RectF> scratchBase = new(), scratchTop = new();
    private readonly List<(RectF Bounds, int At)> changes = new();
    private readonly List<int> candidates = new();
    private int[] depthAt = new int[256];
    private int shownSplit, mapped;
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

    /// <summary>
    /// The steps before this index in <see cref="Visible"/> are the base: kept in a picture of their own,
    /// which a dirty rectangle of the canvas is copied from before the steps above are drawn over it.
    /// Zero: no base, the canvas is painted with paper and every step is drawn.
    /// </summary>
    public int Split => shownSplit;

    /// <summary>Where the base picture is drawn again (paper, then the base steps touching it); within <see cref="Dirty"/>.</summary>
    public IReadOnlyList<RectF> BaseDirty => baseDirty;

    public bool FullRedraw { get; private set; }
    public FrameCost Last { get; private set; }

    /// <summary>The next plan draws everything (the canvas was lost or resized).</summary>
    public void Invalidate() => hasShown = false;

    /// <summary>Plans the frame; false when the canvas already shows it (nothing to draw).</summary>
    public bool Plan(DrawList list)
    {
        Cull(list.Items);
        dirty.Clear();
        baseDirty.Clear();
        changes.Clear();
        // Anew: both pictures are drawn whole (the canvas was lost, or steps change layer).
        bool anew = !hasShown;
        int split = 0;
        if (!anew)
        {
            Snap();
            Diff();
            split = mapped;
            if (depthAt[split] != 0) { anew = true; split = 0; } // the base would end inside a clip
            else if (ChooseSplit(split) is int better) { anew = true; split = better; }
        }
        if (anew) { stretchFrames = 0; currentCost = 0; Array.Clear(rankCost); }
        FullRedraw = anew || Area(dirty) >= FullShare * canvasSize.X * canvasSize.Y;
        (shown, next) = (next, shown);
        (shownCount, nextCount) = (nextCount, shownCount);
        shownSplit = hasShown ? split : 0;
        hasShown = true;
        var whole = new RectF(0, 0, canvasSize.X, canvasSize.Y);
        if (FullRedraw) { dirty.Clear(); dirty.Add(whole); }
        if (shownSplit == 0) baseDirty.Clear();
        else if (anew || Area(baseDirty) >= FullShare * canvasSize.X * canvasSize.Y) { baseDirty.Clear(); baseDirty.Add(whole); }
        if (dirty.Count == 0) { Last = new FrameCost(false, 0, 0, 0); return false; }
        Last = Cost();
        return true;
    }

    private static float Area(List<RectF> rects)
    {
        float area = 0;
        foreach (var r in rects) area += r.Width * r.Height;
        return area;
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
            if (nextCount + 1 >= depthAt.Length) Array.Resize(ref depthAt, depthAt.Length * 2);
            // The clip depth before the step: the base may only end where no clip is open.
            depthAt[nextCount] = c.Kind == DrawKind.PushClip ? clipDepth - 1 : c.Kind == DrawKind.PopClip ? clipDepth + 1 : clipDepth;
            next[nextCount++] = new Step { Command = c, Bounds = bounds };
        }
        depthAt[nextCount] = clipDepth;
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

    // A change below the base's end dirties the base picture too. The base's end moves with the steps
    // around it: it is where the walk through the shown steps first reaches the shown base's end.
    private void Diff()
    {
        int n = nextCount, m = shownCount, i = 0, j = 0;
        mapped = -1;
        while (i < m && j < n)
        {
            if (mapped < 0 && i >= shownSplit) mapped = j;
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
                    for (int k = 0; k < inserted; k++) AddNext(j + k);
                    j += inserted;
                    continue;
                }
                if (removed > 0)
                {
                    for (int k = 0; k < removed; k++) AddShown(i + k, j);
                    i += removed;
                    continue;
                }
            }
            AddShown(i, j);
            AddNext(j);
            i++; j++;
        }
        if (mapped < 0 && i >= shownSplit) mapped = j;
        for (; i < m; i++) AddShown(i, j);
        if (mapped < 0) mapped = j;
        for (; j < n; j++) AddNext(j);
    }

    private void AddShown(int i, int at)
    {
        var b = shown[i].Bounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        changes.Add((b, at));
        AddDirty(dirty, b);
        if (i < shownSplit) AddDirty(baseDirty, b);
    }

    private void AddNext(int j)
    {
        var b = next[j].Bounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        changes.Add((b, j));
        AddDirty(dirty, b);
        if (mapped < 0) AddDirty(baseDirty, b);
    }

    // Steps that change every frame over steps that stay are cheaper drawn over a copy of a kept
    // picture of what stays than over everything beneath them again. The base may end where one of
    // the topmost runs of changes starts (counted from the top, so a run keeps its rank while things
    // come and go beneath it), or nowhere; what each would have cost is summed over a stretch of
    // frames, and an end clearly cheaper than the current one over the stretch is taken.
    private const int Stretch = 60;
    private const float Gain = 0.75f;
    private const int RunGap = 4;
    private const int Ranks = 6;
    private readonly double[] rankCost = new double[Ranks + 1];
    private readonly int[] rankSplit = new int[Ranks + 1];
    private double currentCost;
    private int stretchFrames;

    private int? ChooseSplit(int current)
    {
        // Rank 0 is no base; rank r the start of the r-th run of changes from the top.
        Array.Fill(rankSplit, -1);
        rankSplit[0] = 0;
        candidates.Clear();
        int last = int.MinValue;
        foreach (var (_, at) in changes)
        {
            if (at > last + RunGap)
            {
                int k = Math.Min(at, nextCount);
                while (k > 0 && depthAt[k] != 0) k--;
                if (candidates.Count == 0 || candidates[^1] != k) candidates.Add(k);
            }
            last = at;
        }
        for (int r = 1; r <= Ranks && r <= candidates.Count; r++) rankSplit[r] = candidates[^r];
        if (changes.Count > 0) PrepareTop();
        double now = changes.Count == 0 ? 0 : EstimateCost(current);
        currentCost += now;
        for (int r = 0; r <= Ranks; r++)
            rankCost[r] += rankSplit[r] < 0 || rankSplit[r] == current ? now : EstimateCost(rankSplit[r]);
        if (++stretchFrames < Stretch) return null;
        // Moving the end draws both pictures whole: it has to pay that back within two stretches.
        double move = 2 * canvasSize.X * canvasSize.Y;
        foreach (var st in next.AsSpan(0, nextCount)) move += st.Bounds.Width * st.Bounds.Height;
        int best = -1;
        double bestCost = Math.Min(Gain * currentCost, currentCost - move / 2);
        for (int r = 0; r <= Ranks; r++)
            if (rankSplit[r] >= 0 && rankSplit[r] != current && rankCost[r] < bestCost) { bestCost = rankCost[r]; best = r; }
        stretchFrames = 0;
        currentCost = 0;
        Array.Clear(rankCost);
        return best < 0 ? null : rankSplit[best];
    }

    // Every change dirties the canvas whatever the base: its rectangles, and what each step drawn
    // into them costs from the top down, so the part above any end is one subtraction.
    private double[] above = new double[257];

    private void PrepareTop()
    {
        scratchTop.Clear();
        foreach (var (bounds, _) in changes) AddDirty(scratchTop, bounds);
        if (above.Length < nextCount + 1) above = new double[nextCount * 2 + 1];
        above[nextCount] = Area(scratchTop);
        for (int i = nextCount - 1; i >= 0; i--)
        {
            ref readonly var s = ref next[i];
            double area = 0;
            if (s.Command.Kind is not (DrawKind.PushClip or DrawKind.PopClip))
                foreach (var r in scratchTop)
                {
                    var hit = Intersect(s.Bounds, r);
                    if (hit.Width > 0) area += hit.Width * hit.Height;
                }
            above[i] = above[i + 1] + area;
        }
    }

    // What this frame's changes would cost with the base ending at split.
    private double EstimateCost(int split)
    {
        scratchBase.Clear();
        foreach (var (bounds, at) in changes)
            if (at < split) AddDirty(scratchBase, bounds);
        return Paint(scratchBase, next.AsSpan(0, nextCount), 0, split, out _) + above[split];
    }

    // The pixels (in logical units) drawing steps [from, to) into the rectangles costs, the paper or copy under each included.
    private static double Paint(List<RectF> rects, ReadOnlySpan<Step> steps, int from, int to, out int commands)
    {
        commands = 0;
        double area = 0;
        foreach (var r in rects)
        {
            area += r.Width * r.Height;
            for (int i = from; i < to; i++)
            {
                ref readonly var s = ref steps[i];
                if (s.Command.Kind is DrawKind.PushClip or DrawKind.PopClip) continue;
                var hit = Intersect(s.Bounds, r);
                if (hit.Width <= 0) continue;
                commands++;
                area += hit.Width * hit.Height;
            }
        }
        return area;
    }

    // The same thing drawn, perhaps moved or tinted: what lets a step be paired with its last frame.
    private static bool Alike(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize.Equals(b.FontSize)
        && (a.Kind != DrawKind.Quad || a.Texture != null || a.Size == b.Size);

    private static bool SameStep(in Step a, in Step b) => Same(in a.Command, in b.Command) && a.Bounds == b.Bounds;

    private static bool Same(in DrawCommand a, in DrawCommand b) => DrawList.Same(in a, in b);

    // Rectangles are kept on whole target pixels. Two become one when that draws little more than
    // both do; otherwise they stay apart, even overlapping (each is drawn whole, so an overlap is only
    // drawn twice), which keeps a scatter of small movers (snowflakes) from growing into one big
    // rectangle. Past a few dozen a new one joins the one it adds least area to.
    private const float MergeWaste = 1.3f;

    private void AddDirty(List<RectF> dirty, RectF r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        r = Align(r);
        while (true)
        {
            for (int i = 0; i < dirty.Count; i++)
            {
                if (!Touch(dirty[i], r)) continue;
                var u = Union(dirty[i], r);
                var both = Intersect(dirty[i], r);
                float covered = dirty[i].Width * dirty[i].Height + r.Width * r.Height - both.Width * both.Height;
                if (u.Width * u.Height > MergeWaste * covered) continue;
                r = u;
                dirty.RemoveAt(i);
                i = -1;
            }
            if (dirty.Count < MaxRects) break;
            int best = 0;
            float waste = float.MaxValue;
            for (int i = 0; i < dirty.Count; i++)
            {
                var u = Union(dirty[i], r);
                float w = u.Width * u.Height - dirty[i].Width * dirty[i].Height;
                if (w < waste) { waste = w; best = i; }
            }
            r = Union(dirty[best], r);
            dirty.RemoveAt(best);
        }
        dirty.Add(r);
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
        var steps = shown.AsSpan(0, shownCount);
        double area = Paint(baseDirty, steps, 0, shownSplit, out int below) + Paint(dirty, steps, shownSplit, shownCount, out int above);
        return new FrameCost(true, below + above, (long)(area * scale * scale), baseDirty.Count + dirty.Count);
    }
}
