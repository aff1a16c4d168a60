using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text element. Supports <c>&lt;color=#rrggbb&gt;..&lt;/color&gt;</c> and <c>&lt;size=N&gt;..&lt;/size&gt;</c>
/// tags (others, and broken ones, show as written), line breaks, wrapping, nine alignments, line
/// spacing, best fit and vertical truncation. Measured through the app's <see cref="ITextMeasurer"/>
/// (approximate metrics without one). The layout is cached and redone only when the text, a
/// setting, the rectangle's size or the measurer changes.
/// </summary>
/// <remarks>
/// A tag colour replaces the label's colour but keeps its opacity, so fading a label fades its
/// coloured parts too. Under best fit, tag sizes scale with the chosen size.
/// </remarks>
public class Label : Graphic, ITextElement, ILayoutElement
{
    private string text = "";
    private string font = "";
    private float fontSize = 28;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wrap = true, bestFit, richText = true;
    private int minSize = 10, maxSize = 40;
    private float lineSpacing = 1f;
    private VerticalOverflow verticalOverflow = VerticalOverflow.Truncate;

    private TextLayout layout = new();
    private TextLayout? measureLayout;
    private bool dirty = true;
    private Vector2 layoutSize;
    private ITextMeasurer? layoutMeasurer;
    private float resolvedSize;
    // Preferred sizes are asked for every layout pass: keep the last two measurements.
    private int version;
    private MeasureEntry measureA, measureB;

    private struct MeasureEntry
    {
        public int Version;
        public float Width;
        public ITextMeasurer? Measurer;
        public Vector2 Size;
        public bool Valid;
    }

    private void Changed() { dirty = true; version++; }

    public string Text { get => text; set { value ??= ""; if (!ReferenceEquals(text, value) && text != value) { text = value; Changed(); } } }
    /// <summary>Face key ("SC", "TC", "JP", "KR"; empty = the edition's face).</summary>
    public string Font { get => font; set { value ??= ""; if (font != value) { font = value; Changed(); } } }
    public float FontSize { get => fontSize; set { if (fontSize != value && value > 0) { fontSize = value; Changed(); } } }
    public TextAnchor Alignment { get => alignment; set { if (alignment != value) { alignment = value; Changed(); } } }
    /// <summary>Wrap lines at the rectangle's width; off, lines run past it.</summary>
    public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; Changed(); } } }
    public VerticalOverflow VerticalOverflow { get => verticalOverflow; set { if (verticalOverflow != value) { verticalOverflow = value; Changed(); } } }
    /// <summary>Use the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the rectangle.</summary>
    public bool BestFit { get => bestFit; set { if (bestFit != value) { bestFit = value; Changed(); } } }
    public int MinSize { get => minSize; set { if (minSize != value) { minSize = Math.Max(1, value); Changed(); } } }
    public int MaxSize { get => maxSize; set { if (maxSize != value) { maxSize = Math.Max(1, value); Changed(); } } }
    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; Changed(); } } }
    public bool RichText { get => richText; set { if (richText != value) { richText = value; Changed(); } } }
    /// <summary>A line through the middle of every run, in the run's colour (a former price).</summary>
    public bool Strikethrough { get; set; }

    /// <summary>The size the text is drawn at (differs from <see cref="FontSize"/> under best fit).</summary>
    public float ResolvedFontSize { get { EnsureLayout(Transform.Size, CurrentMeasurer); return resolvedSize; } }
    public int LineCount { get { EnsureLayout(Transform.Size, CurrentMeasurer); return layout.LineCount; } }
    /// <summary>The laid-out runs for the current rectangle.</summary>
    public IReadOnlyList<TextRun> Runs { get { EnsureLayout(Transform.Size, CurrentMeasurer); return layout.Runs; } }
    /// <summary>Size of the laid-out block (after truncation).</summary>
    public Vector2 TextSize { get { EnsureLayout(Transform.Size, CurrentMeasurer); return new Vector2(layout.Width, layout.Height); } }

    /// <summary>Width of the text on one line per explicit break, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;
    /// <summary>Height of the text wrapped at the current width (when wrapping), at <see cref="FontSize"/>.</summary>
    public float PreferredHeight => Measure(wrap ? Transform.Size.X : float.PositiveInfinity).Y;
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => 0;
    public float FlexibleHeight => 0;

    /// <summary>Width and height of the text at <see cref="FontSize"/> wrapped within <paramref name="width"/>.</summary>
    public Vector2 Measure(float width)
    {
        var measurer = CurrentMeasurer;
        if (Hit(measureA, width, measurer)) return measureA.Size;
        if (Hit(measureB, width, measurer)) return measureB.Size;
        measureLayout ??= new TextLayout();
        measureLayout.Measure(text, richText, measurer, font, fontSize, 1f, width, lineSpacing);
        var size = new Vector2(measureLayout.Width, measureLayout.Height);
        measureB = measureA;
        measureA = new MeasureEntry { Version = version, Width = width, Measurer = measurer, Size = size, Valid = true };
        return size;
    }

    private bool Hit(in MeasureEntry e, float width, ITextMeasurer measurer) =>
        e.Valid && e.Version == version && e.Width.Equals(width) && ReferenceEquals(e.Measurer, measurer);

    /// <summary>Forces the layout to be redone on next use (after the font metrics changed, for example).</summary>
    public void SetDirty() { Changed(); layout.Invalidate(); measureLayout?.Invalidate(); }

    private static ITextMeasurer CurrentMeasurer => App.Current?.GetService<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;

    private void EnsureLayout(Vector2 size, ITextMeasurer measurer)
    {
        if (!dirty && size == layoutSize && ReferenceEquals(measurer, layoutMeasurer)) return;
        dirty = false; layoutSize = size; layoutMeasurer = measurer;
        float width = wrap ? size.X : float.PositiveInfinity;
        float chosen = fontSize;
        if (bestFit)
        {
            int lo = Math.Min(minSize, maxSize), hi = Math.Max(minSize, maxSize);
            chosen = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                layout.Measure(text, richText, measurer, font, mid, mid / fontSize, width, lineSpacing);
                if (layout.Height <= size.Y + 0.01f && layout.Width <= size.X + 0.01f) { chosen = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
        }
        resolvedSize = chosen;
        layout.Measure(text, richText, measurer, font, chosen, chosen / fontSize, width, lineSpacing);
        layout.BuildRuns(text, measurer, font, size.X, size.Y, alignment, lineSpacing, verticalOverflow == VerticalOverflow.Truncate);
    }

    protected internal override void OnPopulate(UIDrawContext context)
    {
        var rect = context.Rect;
        EnsureLayout(rect.Size, context.Measurer);
        var runs = layout.Runs;
        var baseColor = DrawColor;
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            var c = r.HasColor ? new Color(r.Color.R, r.Color.G, r.Color.B, r.Color.A * baseColor.A) : baseColor;
            context.AddText(r.Text, font, r.Size, new Vector2(rect.X + r.X, rect.YMax - r.Y), c);
            if (Strikethrough) Strike(context, r, new Vector2(rect.X + r.X, rect.YMax - r.Y), c);
        }
    }

    /// <summary>The line sits a little below the middle of the line box, where the digits' middle is.</summary>
    private void Strike(UIDrawContext context, TextRun run, Vector2 topLeft, Color color)
    {
        float height = context.Measurer.LineHeight(font, run.Size);
        float thickness = MathF.Max(1.5f, run.Size * 0.09f);
        float middle = topLeft.Y - height * 0.54f;
        context.AddQuad(null, default, new RectF(topLeft.X - 2, middle - thickness / 2, run.Width + 4, thickness), color);
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        layout = new TextLayout();
        measureLayout = null;
        measureA = measureB = default;
        Changed();
    }
}
