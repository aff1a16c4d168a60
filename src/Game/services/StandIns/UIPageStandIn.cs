using Engine;
using Engine.UI;

/// <summary>
/// Stand-in for the page base until the page framework lands: one layout per page, loaded on the
/// first show into its layer of <see cref="UIRootStandIn"/>, then Awake once; Active and Refresh
/// on every show; Hide on close. No open animations, money bar or back-key chain.
/// </summary>
public abstract class UIPage
{
    public string name;
    public UIType type;
    public UIMode mode;
    public UICollider collider;
    public string uiPath = "";
    public GameObject? gameObject;
    public RectTransform? transform;
    public bool isActived;
    public object? m_data;
    public bool NoBackKey;
    public Canvas? PageCanvas;

    protected UIPage(UIType type, UIMode mode, UICollider collider)
    {
        name = GetType().Name;
        this.type = type;
        this.mode = mode;
        this.collider = collider;
    }

    public virtual void Awake(object go) { }

    public virtual void Refresh() => SetOrder();

    public virtual void Active()
    {
        gameObject?.SetActive(true);
        isActived = true;
    }

    public virtual void Hide()
    {
        gameObject?.SetActive(false);
        m_data = null;
        isActived = false;
    }

    public virtual bool Update(float deltaTime) => false;

    public bool isActive() => (gameObject != null && gameObject.ActiveSelf) || isActived;

    public int GetOrder() => PageCanvas?.SortingOrder ?? 0;

    /// <summary>Lifts the page 4 above the highest shown page of its layer (pop-ups from 10000).</summary>
    public void SetOrder()
    {
        if (gameObject == null) return;
        PageCanvas ??= gameObject.GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        PageCanvas.OverrideSorting = true;
        int order = PageMgrStandIn.GetShowPageMaxOrder(type);
        if (order == 0) order = type == UIType.PopUp ? 10000 : 0;
        PageCanvas.SortingOrder = order + 4;
    }

    public T? RegistCompent<T>(string path) where T : class
    {
        if (transform == null) return null;
        var child = string.IsNullOrEmpty(path) ? transform : transform.Find(path);
        return child?.GameObject.GetComponent<T>();
    }

    public Button? RegistBtnAndClick(string path, Action<string> onClick, bool isScaleAnim = true)
    {
        if (transform == null) return null;
        var child = transform.Find(path);
        if (child == null)
        {
            Log.Warning(path);
            return null;
        }
        var button = child.GameObject.GetComponent<Button>();
        if (button == null) return null;
        string childName = child.GameObject.Name;
        button.OnClick += () => onClick(childName);
        return button;
    }

    /// <summary>Loads the layout on the first show, then Active and Refresh.</summary>
    internal bool Show()
    {
        if (gameObject == null)
        {
            var layer = UIRootStandIn.Layer(type);
            var go = UIResources.Instantiate(uiPath, layer);
            if (go == null)
            {
                Log.Error("[UI] Cant sync load your ui prefab.");
                return false;
            }
            gameObject = go;
            transform = go.Transform;
            Awake(go);
        }
        else
        {
            transform!.SetAsLastSibling();
        }
        Active();
        Refresh();
        return true;
    }

    public override string ToString() => ">Name:" + name + ",Type:" + type + ",ShowMode:" + mode;
}
