/*
 * Start sizes the pages and counts them, and Update, after a short delay, recounts and eases the
 * scroll position towards targethorizontal. Drag ends and the page methods all go through
 * ChangePage, which sets the current index and that target together. Positions are normalized,
 * from 0 for the first page to 1 for the last.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Turns a horizontal scroll view into a pager over the active children of its content: a drag
/// turns at most one page, then the view eases onto the page. Sits on the scroll view's object.
/// </summary>
public sealed class ScrollPage : Component, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect? rect;
    /// <summary>Normalized horizontal position of each active page.</summary>
    public List<float> _pagesPercent = new();
    /// <summary>
    /// Counted from 0; -1 means no page has been chosen yet, and OnEndDrag then picks page 0.
    /// </summary>
    public int CurrentPageIndex = -1;
    public float SmoothSpeed { get; set; } = 4;
    public int Height { get; set; } = 300;
    public int Width { get; set; } = 300;
    public int Sensitivity { get; set; } = 4;
    /// <summary>
    /// Counts the content's children when Start runs, inactive ones included, unlike _pagesPercent;
    /// it only scales the drag threshold.
    /// </summary>
    public int PageCount;
    public Action? PageChangeAction;
    public float targethorizontal;
    public bool isDrag;
    /// <summary>Never raised.</summary>
    public Action<int, int>? OnPageChanged;
    public float startime;
    public float delay = 0.1f;
    public float _starDragPosX;

    public bool HaveNextPage => CurrentPageIndex < _pagesPercent.Count - 1;
    public bool HaveLastPage => CurrentPageIndex > 0;

    private static float Now => (float)(App.Current?.Clock.Time ?? 0);

    protected override void Awake() => rect = GetComponent<ScrollRect>();

    protected override void Start()
    {
        startime = Now;
        LayOut();
        Recount();
        if (rect != null) rect.HorizontalNormalizedPosition = 0;
    }

    private void LayOut()
    {
        var content = rect?.Content;
        if (content == null) return;
        PageCount = content.ChildCount;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).GameObject;
            // A page that already carries a LayoutElement keeps its own size.
            if (!child.ActiveSelf || child.GetComponent<LayoutElement>() != null) continue;
            var le = child.AddComponent<LayoutElement>();
            le.PreferredWidth = Width;
            le.PreferredHeight = Height;
        }
    }

    private void Recount()
    {
        var content = rect?.Content;
        if (content == null) return;
        int n = 0;
        for (int i = 0; i < content.ChildCount; i++) if (content.GetChild(i).GameObject.ActiveSelf) n++;
        // Only the number of active pages is compared, so swapping one active page for another
        // leaves the positions alone.
        if (n == _pagesPercent.Count) return;
        if (n > 0)
        {
            _pagesPercent.Clear();
            // Five pages give 0, 0.25, 0.5, 0.75 and 1; a single page is set to 0 because the
            // division would be 0 / 0.
            for (int i = 0; i < n; i++) _pagesPercent.Add(n == 1 ? 0 : i / (float)(n - 1));
        }
        OnEndDrag(null);
    }

    protected override void Update()
    {
        if (Now - startime < delay) return;
        Recount();
        if (isDrag || _pagesPercent.Count == 0 || rect == null) return;
        float p = rect.HorizontalNormalizedPosition;
        float dt = App.Current?.Clock.DeltaTime ?? 0;
        // Covers a share of the remaining gap each frame: 0.02 s at speed 4 moves 8% of it. The
        // clamp keeps a long frame from overshooting.
        rect.HorizontalNormalizedPosition = p + (targethorizontal - p) * Math.Clamp(dt * SmoothSpeed, 0, 1);
    }

    public void OnBeginDrag(PointerEventData? eventData)
    {
        _starDragPosX = rect?.HorizontalNormalizedPosition ?? 0;
        isDrag = true;
    }

    public void OnEndDrag(PointerEventData? eventData)
    {
        isDrag = false;
        float d = (rect?.HorizontalNormalizedPosition ?? 0) - _starDragPosX;
        // With Sensitivity 4 and five pages the threshold is 0.05 of the scroll range, a fifth of
        // the 0.25 step between pages.
        float t = 1f / (Sensitivity * Math.Max(1, PageCount));
        if (d > t) ChangePage(CurrentPageIndex + 1);
        else if (d < -t) ChangePage(CurrentPageIndex - 1);
        if (CurrentPageIndex == -1) ChangePage(0);
    }

    /// <summary>Eases to page <paramref name="pageNum"/> (clamped); nothing without pages.</summary>
    public void ChangePage(int pageNum)
    {
        // The test comes before the clamp, so asking for page 5 while on index 4 of five pages
        // stays there but still invokes PageChangeAction; listeners must accept a repeat.
        if (pageNum == CurrentPageIndex || _pagesPercent.Count == 0) return;
        isDrag = false;
        CurrentPageIndex = Math.Clamp(pageNum, 0, _pagesPercent.Count - 1);
        targethorizontal = _pagesPercent[CurrentPageIndex];
        PageChangeAction?.Invoke();
    }

    public void NextPage()
    {
        if (HaveNextPage) ChangePage(CurrentPageIndex + 1);
    }

    /// <summary>
    /// Goes back one page; FinallyPage is the one that jumps to the end.
    /// </summary>
    public void LastPage()
    {
        if (CurrentPageIndex > 0) ChangePage(CurrentPageIndex - 1);
    }

    public void FinallyPage() => ChangePage(_pagesPercent.Count - 1);
}
