/*
 * Base class for screens that are created on demand, shown, sorted and closed by the back key.
 * Show instantiates the layout at uiPath on first use and calls Awake, then runs Active, Refresh
 * and PageMgr.PopNode each time. Active registers Update in the per-frame chain and Hide removes
 * it, both under ChainKey, so the object's name must not change in between. A page with an empty
 * uiPath may build its object in an Active override, or have none at all; isActived then tells
 * whether it is shown.
 */
using Engine;
using Engine.UI;
using GameEvents;

/// <summary>
/// Stand-in until the page framework lands: a page owns one layout under its layer of
/// <see cref="UIRoot"/>, is shown and hidden through <see cref="PageMgr"/> and, while shown, hears
/// the back key through the keyed per-frame chain. No open or close animations.
/// </summary>
public abstract class UIPage
{
    public string name;
    public int id = -1;
    public UIType type;
    public UIMode mode;
    public UITopMode topmode;
    public OpenMode openMode;
    public UICollider collider;
    public string uiPath = "";
    public GameObject? gameObject;
    public RectTransform? transform;
    public bool isActived;
    public object? m_data;
    public Canvas? PageCanvas;
    public bool NoBackKey;

    private Func<float, bool>? updateHandler;

    protected UIPage(UIType type, UIMode mode, UICollider collider)
    {
        this.type = type;
        this.mode = mode;
        this.collider = collider;
        // The concrete class name, such as "UIShopDaimond", is the key ClosePage hands to PageMgr.
        name = GetType().Name;
    }

    public override string ToString() => $">Name:{name},ID:{id},Type:{type},ShowMode:{mode},Collider:{collider}";

    public virtual void Awake(object go) { }

    public virtual void Refresh() => SetOrder();

    public virtual void Active()
    {
        gameObject?.SetActive(true);
        isActived = true;
        // NoBackKey is read only at this point, so setting it on a page already shown takes effect
        // at the next Active. The delegate is kept so that repeated calls pass the same one.
        if (!NoBackKey) common.AddUpdateEvent(ChainKey, updateHandler ??= Update);
    }

    public virtual void Hide()
    {
        // Removed while gameObject still yields the key used in Active; a page with NoBackKey set
        // comes through here too.
        common.RemoveUpdateEvent(ChainKey);
        gameObject?.SetActive(false);
        m_data = null;
        isActived = false;
        // DoNothing pages get no onClosed call from here.
        if (mode != UIMode.DoNothing) onClosed();
    }

    public virtual void onOpened() { }
    public virtual void onClosed() { }
    public virtual void Destory() { }

    /// <summary>True when the page consumed this frame's back key.</summary>
    public virtual bool Update(float deltaTime) =>
        mode != UIMode.DoNothing && openMode != OpenMode.CloseGameMain && BackKeyClosePage();

    /// <summary>
    /// The flag covers pages without an object, which would otherwise never count as open and could
    /// not be closed by ClosePage.
    /// </summary>
    public bool isActive() => (gameObject != null && !gameObject.IsDestroyed && gameObject.ActiveSelf) || isActived;

    public void ClosePage()
    {
        if (isActive()) PageMgr.ClosePage(name);
    }

    public int GetOrder() => PageCanvas?.SortingOrder ?? 0;

    public UIType GetUiType => type;

    public void Show()
    {
        // Pages without a uiPath take the else branch even on their first Show, where the null
        // transform is skipped and Active may build the screen.
        if (gameObject == null && !string.IsNullOrEmpty(uiPath))
        {
            var layer = LayerOf(type);
            var go = UIResources.Instantiate(uiPath, layer);
            if (go == null)
            {
                Log.Error("[UI] Cant sync load your ui prefab.");
                // Leaves before Active, so a failed load registers nothing and the next Show tries
                // again.
                return;
            }
            gameObject = go;
            transform = go.Transform;
            Awake(go);
        }
        else
        {
            transform?.SetAsLastSibling();
        }
        Active();
        Refresh();
        PageMgr.PopNode(this);
    }

    public void SetOrder()
    {
        if (gameObject == null) return;
        int order = PageMgr.GetShowPageMaxOrder(type);
        PageCanvas ??= gameObject.GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        PageCanvas.OverrideSorting = true;
        // A maximum of 0 picks the base: the first popup gets 10000 + 4 = 10004, the first page of
        // another type 4. With a maximum of 10004 the next popup gets 10008.
        if (order == 0) order = type == UIType.PopUp ? 10000 : 0;
        PageCanvas.SortingOrder = order + 4;
    }

    public T? RegistCompent<T>(string path) where T : class =>
        transform?.Find(path)?.GameObject.GetComponent<T>();

    /// <summary>Wires the button at <paramref name="path"/>; its handler gets the button object's name.</summary>
    public Button? RegistBtnAndClick(string path, Action<string> onClick, bool isScaleAnim = true)
    {
        if (transform == null) return null;
        var child = transform.Find(path);
        if (child == null)
        {
            Log.Warning("[UI] no button at " + path);
            return null;
        }
        var button = child.GameObject.GetComponent<Button>();
        if (button == null) return null;
        string buttonName = child.GameObject.Name;
        // Handlers add up: wiring the same button twice runs both on one click. The name is the
        // one read at wiring, so a later rename is not seen.
        button.OnClick += () => onClick(buttonName);
        return button;
    }

    public bool BackKeyClosePage()
    {
        // No running App counts as no key press.
        if (App.Current?.Input.BackKeyDown != true) return false;
        // ActiveInHierarchy also fails when a parent is hidden, so such a page leaves the key
        // unconsumed.
        if (gameObject != null && gameObject.ActiveInHierarchy)
        {
            PageMgr.ClosePage(this);
            return true;
        }
        return false;
    }

    /// <summary>The layer a page of this type hangs in (none stays where it is).</summary>
    protected static RectTransform? LayerOf(UIType type)
    {
        // Reading Instance creates the root if none is live, even for type None.
        var root = UIRoot.Instance;
        return type switch
        {
            UIType.Normal => root.normalRoot,
            UIType.Fixed => root.fixedRoot,
            UIType.PopUp => root.popupRoot,
            _ => null,
        };
    }

    /// <summary>
    /// An object named "UIGameLayer" with InstanceId 12 gives "UIGameLayer12"; a page without an
    /// object gives its name and 0, as in "UIShopDaimond0".
    /// </summary>
    private string ChainKey => (gameObject?.Name ?? name) + (gameObject?.InstanceId ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
