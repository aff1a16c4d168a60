using Engine;

/// <summary>
/// Base of every list cell: it finds its children once in <see cref="Init"/> and fills them from
/// the data index given to <see cref="updateItem"/>. Lists also re-bind cells past the last item
/// (which they keep hidden), so an index at or past the item count must be accepted.
/// </summary>
public class ItemCell
{
    public int m_index;
    public RectTransform? _trans;
    public GameObject? _go;
    public RectTransform? _rect;
    public bool isSelected;

    public RectTransform? transform => _trans;
    public GameObject? gameObject => _go;
    public RectTransform? rectTransform => _rect;
    public int index => m_index;
    public bool selected => isSelected;

    public virtual void Init(GameObject go)
    {
        _go = go;
        _trans = go.Transform;
        _rect = go.Transform;
    }

    public virtual void updateItem(int index) => m_index = index;

    public virtual void setSelect(bool selected)
    {
        if (isSelected != selected) isSelected = selected;
    }

    /// <summary>Just before the cell's object is destroyed.</summary>
    public virtual void BeforeDestory() { }

    /// <summary>The component of the child at <paramref name="path"/>; a missing child is logged.</summary>
    public T? GetCompent<T>(string path) where T : class
    {
        if (_trans == null) return null;
        var child = _trans.Find(path);
        if (child == null)
        {
            Log.Warning(path);
            return null;
        }
        return child.GameObject.GetComponent<T>();
    }
}
