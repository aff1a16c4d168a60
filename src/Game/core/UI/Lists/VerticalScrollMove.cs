using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// A long vertical list (or a grid of a few columns) with only the rows that fit the view plus
/// one: as the content scrolls, the row leaving one edge moves to the other edge and is bound to
/// the data of its new place. Rows are copies of a template kept under the content; each cell is an
/// <see cref="ItemCell"/> of the page's own class.
/// </summary>
/// <remarks>
/// The content is anchored to the top of the view with its pivot at the top, so its anchored y
/// grows as the list scrolls towards its end; data row r sits at y = −h/2 − h × r.
/// </remarks>
public sealed partial class VerticalScrollMove : Component
{
    public const float SlideSeconds = 0.2f;

    public ScrollRect? scrollRect { get; set; }
    public RectTransform? gridRect { get; set; }
    public RectTransform? willContextView { get; set; }
    public RectTransform? prefab { get; set; }
    /// <summary>x is added to the template's width, y to its height.</summary>
    public Vector2 spacing { get; set; }
    public int colCount { get; set; } = 1;
    public int itemYCount { get; set; } = 10;

    public float itemHeight, itemWidth;
    public int upIndex, botomIndex, oldMoveIndex;
    public float postionY;
    public float scrollRectWidth, scrollRectHeight;
    public LoopList? loopPrefabList;
    /// <summary>Cleared by the first fill; nothing is built before it.</summary>
    public bool isEditor = true;
    public int MaxCount;

    private Action<Vector2>? onScroll;

    public int GetCount => loopPrefabList?.maxCount ?? 0;

    public float GetGridHeight() => gridRect?.Size.Y ?? 0;

    /// <summary>Fills an empty list with <paramref name="num"/> items, building cells of class <typeparamref name="T"/>.</summary>
    public void InitListData<T>(int num) where T : ItemCell, new()
    {
        if (scrollRect == null || gridRect == null || prefab == null)
        {
            Log.Error("[VerticalScrollMove] " + Name + " has no scroll view, content or row template");
            return;
        }
        if (loopPrefabList is { maxCount: > 0 }) Log.Warning("[VerticalScrollMove] " + Name + " filled without being cleared");
        isEditor = false;
        int cols = Math.Max(1, colCount);
        num = Math.Max(0, num);
        itemYCount = (num + cols - 1) / cols;
        MaxCount = num;
        var view = scrollRect.Transform.Size;
        scrollRectWidth = view.X;
        scrollRectHeight = view.Y;
        onScroll ??= OnScrollChanged;
        scrollRect.RemoveAllValueChangedListeners();
        scrollRect.OnValueChanged += onScroll;
        var cell = prefab.Size;
        itemHeight = cell.Y + spacing.Y;
        itemWidth = cell.X + spacing.X;
        gridRect.SetSizeWithCurrentAnchors(horizontal: false, itemHeight * itemYCount);

        int n = itemHeight > 0 ? Math.Min((int)MathF.Ceiling(scrollRectHeight / itemHeight) + 1, MaxCount) : 0;
        loopPrefabList ??= new LoopList();
        loopPrefabList.Clear();
        ItemCell? firstCell = null;
        for (int i = 0; i < n; i++)
        {
            var row = new List<ItemCell>(cols);
            for (int j = 0; j < cols; j++)
            {
                var copy = GameObject.Instantiate(prefab.GameObject, gridRect);
                copy.Name = prefab.Name;
                copy.SetActive(true);
                var item = new T();
                item.Init(copy);
                Place(item, j, i);
                int d = j + i * cols;
                item.updateItem(d);
                row.Add(item);
                if (cols > 1 && d >= MaxCount) copy.SetActive(false);
                firstCell ??= item;
            }
            loopPrefabList.allItemList.Add(row);
        }
        loopPrefabList.curIndex = 0;
        loopPrefabList.maxCount = n;
        botomIndex = n - 1;
        prefab.GameObject.SetActive(false);
        if (firstCell != null) setSelect(firstCell);
        postionY = gridRect.AnchoredPosition.Y;
        oldMoveIndex = itemHeight > 0 ? (int)MathF.Floor(MathF.Abs((postionY - itemHeight / 2) / itemHeight)) : 0;
    }

    /// <summary>Puts a cell at column <paramref name="col"/> of data row <paramref name="row"/>.</summary>
    private void Place(ItemCell item, int col, int row)
    {
        var t = item.rectTransform;
        if (t == null) return;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
        t.AnchoredPosition = new Vector2(ColumnX(col), RowY(row));
    }

    private float RowY(int row) => -itemHeight / 2 - itemHeight * row;

    // Columns split the view's width evenly around its middle.
    private float ColumnX(int col) => colCount <= 1 ? 0 : scrollRectWidth / colCount * (col - (colCount - 1) / 2f);

    private void OnScrollChanged(Vector2 _)
    {
        if (loopPrefabList == null || gridRect == null || itemHeight <= 0 || loopPrefabList.maxCount == 0) return;
        float y = gridRect.AnchoredPosition.Y;
        int c = (int)MathF.Floor(MathF.Abs(y / itemHeight));
        // The first built row follows the first visible one, held inside the list at both ends.
        // Counting steps from the last position instead drifts by one after the end zone.
        int lastTop = Math.Max(0, itemYCount - loopPrefabList.maxCount);
        int target = Math.Clamp((int)MathF.Floor(y / itemHeight), 0, lastTop);
        if (Math.Abs(target - upIndex) >= loopPrefabList.maxCount)
        {
            // A flick past every built row: bind them all once at their new places.
            upIndex = target;
            botomIndex = target + loopPrefabList.maxCount - 1;
            for (int i = 0; i < loopPrefabList.maxCount; i++) BindRow(loopPrefabList.RingRow(i), target + i);
        }
        while (upIndex < target)
        {
            upIndex++;
            botomIndex++;
            MoveRow(toEnd: true);
        }
        while (upIndex > target)
        {
            upIndex--;
            botomIndex--;
            MoveRow(toEnd: false);
        }
        oldMoveIndex = c;
        postionY = y;
    }

    private void MoveRow(bool toEnd)
    {
        var ring = loopPrefabList!;
        List<ItemCell> row;
        int target;
        if (toEnd)
        {
            row = ring.getFirst();
            ring.UpMove();
            target = botomIndex;
        }
        else
        {
            row = ring.getLast();
            ring.DownMove();
            target = upIndex;
        }
        BindRow(row, target);
    }

    private void BindRow(List<ItemCell> row, int target)
    {
        for (int k = 0; k < row.Count; k++)
        {
            var cell = row[k];
            int d = k + colCount * target;
            if (d < MaxCount)
            {
                Place(cell, k, target);
                cell.updateItem(d);
                cell.gameObject?.SetActive(true);
            }
            else cell.gameObject?.SetActive(false);
        }
    }

    /// <summary>Re-binds every built cell to the data index of its place (cells keep their shown state).</summary>
    public void Refresh() => loopPrefabList?.Refresh(upIndex, Math.Max(1, colCount));

    /// <summary>Re-binds every built cell to the index it already shows.</summary>
    public void UpdateAllShow() => loopPrefabList?.UpdateAllShow();

    /// <summary>
    /// After data item <paramref name="index"/> left its place in a one-column list: the shown rows
    /// at or below it start one row lower and slide up into their places, bound to their data.
    /// </summary>
    public void UpdateMovePos(int index)
    {
        if (loopPrefabList == null || colCount > 1) return;
        // Ring order from the first shown row, so a scrolled list slides the rows it shows.
        for (int i = 0; i < loopPrefabList.maxCount; i++)
        {
            int d = upIndex + i;
            foreach (var cell in loopPrefabList.RingRow(i))
            {
                var t = cell.rectTransform;
                if (t == null) continue;
                t.KillTweens();
                if (d >= MaxCount)
                {
                    cell.gameObject?.SetActive(false);
                    continue;
                }
                cell.gameObject?.SetActive(true);
                Place(cell, 0, d >= index ? d + 1 : d);
                Tweens.LocalMove(t, new Vector2(0, RowY(d)), SlideSeconds);
                cell.updateItem(d);
            }
        }
    }

    /// <summary>Destroys every row and puts the list back to the top.</summary>
    public void RemoveAllItems()
    {
        if (loopPrefabList == null) return;
        foreach (var row in loopPrefabList.allItemList)
            foreach (var cell in row)
            {
                cell.BeforeDestory();
                if (cell.gameObject != null) GameObject.Destroy(cell.gameObject);
            }
        loopPrefabList.Clear();
        if (gridRect != null) gridRect.AnchoredPosition = Vector2.Zero;
        MaxCount = upIndex = botomIndex = oldMoveIndex = 0;
        postionY = 0;
    }

    public void MakeItemScrollToCenter(int index, bool isAnim = false) =>
        JumpTo(MathF.Max(MathF.Min(itemHeight * (index + 1) - scrollRectHeight / 2, GetGridHeight() - scrollRectHeight), 0));

    public void MakeItemScrollToCenter(ItemCell? cell, bool isAnim = false)
    {
        if (cell?.rectTransform == null) return;
        JumpTo(MathF.Max(MathF.Min(-cell.rectTransform.AnchoredPosition.Y - scrollRectHeight / 2, GetGridHeight() - scrollRectHeight), 0));
    }

    public void ScrollToTop(bool isAnim = false) => JumpTo(0);

    public void ScrollToBottom(bool isAnim = false) => JumpTo(GetGridHeight() - scrollRectHeight);

    /// <summary>Moves the content at once; the rows follow through the scroll view's change notification.</summary>
    private void JumpTo(float y)
    {
        if (gridRect == null) return;
        scrollRect?.StopMovement();
        gridRect.AnchoredPosition = new Vector2(0, y);
    }

    /// <summary>The first cell of the first row in ring order, or none before the first fill.</summary>
    public ItemCell? getCurrentItem() => loopPrefabList is { maxCount: > 0 } ring ? ring.getFirst()[0] : null;

    public void setSelect(ItemCell? item)
    {
        if (item?.gameObject == null || !item.gameObject.ActiveSelf || item.selected) return;
        loopPrefabList?.setSelect(item);
    }

    public int getCurSelectedIndex() => loopPrefabList?.getCurSelectedIndex() ?? 0;

    protected override void OnCloned(Component original)
    {
        // A copied list (the mission page's second page) builds its own rows and hears its own
        // scroll view; sharing the original's ring and listener would move the original's rows.
        loopPrefabList = null;
        onScroll = null;
        isEditor = true;
        MaxCount = upIndex = botomIndex = oldMoveIndex = 0;
    }
}
