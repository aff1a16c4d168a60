using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A scroll list of equal entries filled through one callback: only the rows in view plus one are
/// built from the template under the content, and as the content scrolls, a row leaving one edge
/// comes back at the other and the callback binds it to its new place. Entries are counted from 1,
/// left to right in rows of <see cref="columns"/>. Sits on the scroll view's object.
/// </summary>
/// <remarks>
/// The content is anchored to the top of the view with its pivot at the top; entry row r sits at
/// y = −h/2 − (h + spacing) × r, and the columns split the view's width evenly.
/// </remarks>
public sealed class LoopCallbackList : Component
{
    public ScrollRect? scrollRect { get; set; }
    /// <summary>The content the entries are laid in; the scroll view's own content when not set.</summary>
    public RectTransform? content { get; set; }
    /// <summary>The entry template, a child of the content; hidden once the list is built.</summary>
    public RectTransform? template { get; set; }
    public int columns { get; set; } = 1;
    /// <summary>x between columns' centres is the view's width shared out; y is added below each row.</summary>
    public Vector2 spacing { get; set; }

    private Action<GameObject, int>? callback;
    private List<Entry> entries = new();
    private Action<Vector2>? onScroll;
    private int count;
    private int builtRows;
    private float rowHeight;

    /// <summary>How many entries the list shows.</summary>
    public int Count => count;

    /// <summary>The built entry objects (for tests and pages that look into them).</summary>
    public IReadOnlyList<GameObject> BuiltEntries => entries.ConvertAll(e => e.Go);

    private sealed record Entry(GameObject Go)
    {
        public int Number;
    }

    /// <summary>The callback that binds an entry object to its entry number (from 1).</summary>
    public void Init(Action<GameObject, int> bind) => callback = bind;

    /// <summary>Shows <paramref name="num"/> entries from the top, building or hiding rows as needed.</summary>
    public void ShowList(int num)
    {
        var view = scrollRect;
        var box = content ?? view?.Content;
        if (view == null || box == null || template == null)
        {
            Log.Error("[LoopCallbackList] " + Name + " has no scroll view, content or entry template");
            return;
        }
        if (onScroll == null)
        {
            onScroll = _ => Bind(false);
            view.OnValueChanged += onScroll;
        }
        int cols = Math.Max(1, columns);
        count = Math.Max(0, num);
        rowHeight = template.Size.Y + spacing.Y;
        int rows = (count + cols - 1) / cols;
        box.SetSizeWithCurrentAnchors(horizontal: false, rowHeight * rows);
        box.AnchoredPosition = new Vector2(box.AnchoredPosition.X, 0);
        view.StopMovement();
        int fit = rowHeight > 0 ? (int)MathF.Ceiling(view.Transform.Size.Y / rowHeight) + 1 : 1;
        builtRows = Math.Min(rows, fit);
        int need = builtRows * cols;
        template.GameObject.SetActive(false);
        while (entries.Count < need)
        {
            var copy = GameObject.Instantiate(template.GameObject, box);
            copy.Name = template.Name;
            entries.Add(new Entry(copy));
        }
        for (int i = 0; i < entries.Count; i++)
        {
            entries[i].Number = 0;
            entries[i].Go.SetActive(false);
        }
        Bind(true);
    }

    /// <summary>Calls the callback again for every shown entry.</summary>
    public void Refresh() => Bind(true);

    private void Bind(bool all)
    {
        var box = content ?? scrollRect?.Content;
        if (box == null) return;
        int cols = Math.Max(1, columns);
        int rows = (count + cols - 1) / cols;
        int first = rowHeight > 0 ? (int)MathF.Floor(Math.Max(0, box.AnchoredPosition.Y) / rowHeight) : 0;
        first = Math.Clamp(first, 0, Math.Max(0, rows - builtRows));
        for (int r = first; r < first + builtRows; r++)
            for (int c = 0; c < cols; c++)
            {
                int slot = r % builtRows * cols + c;
                if (slot >= entries.Count) continue;
                var entry = entries[slot];
                int number = r * cols + c + 1;
                if (number > count)
                {
                    entry.Go.SetActive(false);
                    entry.Number = 0;
                    continue;
                }
                if (!all && entry.Number == number) continue;
                entry.Number = number;
                var t = entry.Go.Transform;
                t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
                t.AnchoredPosition = new Vector2(ColumnX(c, cols), -rowHeight / 2 - rowHeight * r + spacing.Y / 2);
                entry.Go.SetActive(true);
                try
                {
                    callback?.Invoke(entry.Go, number);
                }
                catch (Exception e)
                {
                    // One bad entry must not leave the rest of the list unbound.
                    Log.Error("[LoopCallbackList] " + Name + " entry " + number + ": " + e.Message);
                }
            }
    }

    private float ColumnX(int col, int cols)
    {
        float width = scrollRect?.Transform.Size.X ?? 0;
        return cols <= 1 ? 0 : width / cols * (col - (cols - 1) / 2f);
    }

    protected override void OnCloned(Component original)
    {
        // A copy builds its own rows and listens to its own scroll view.
        callback = null;
        onScroll = null;
        count = builtRows = 0;
        entries = new List<Entry>();
    }
}
