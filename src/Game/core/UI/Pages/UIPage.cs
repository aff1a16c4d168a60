using System.Diagnostics;
using Engine;
using Engine.UI;

/// <summary>
/// Base of every screen and popup: a plain object owning one layout made from <see cref="uiPath"/>.
/// A page is made on its first show (<see cref="PageMgr"/>), kept for the whole run and only hidden
/// on close. Each show runs <see cref="Active"/> then <see cref="Refresh"/>; the layout's first load
/// runs <see cref="Awake"/> once before them.
/// </summary>
public partial class UIPage
{
    /// <summary>Opacity the dimmed background of a menu-style page fades to (200 of 255).</summary>
    public const float MenuBackgroundAlpha = 0.78431374f;

    public string name;
    /// <summary>Always -1.</summary>
    public int id;
    public UIType type;
    public UIMode mode;
    public UITopMode topmode;
    public OpenMode openMode;
    public UICollider collider;
    public string uiPath;
    public float colorAniScale;
    public GameObject? gameObject;
    public RectTransform? transform;
    public bool isAsyncUI;
    /// <summary>Set by Active, cleared when hiding has finished (after a close animation).</summary>
    public bool isActived;
    /// <summary>The argument of the last show; cleared when hiding has finished.</summary>
    public object? m_data;
    public UIMoneyGroup? uiMoneyGroup;
    public Canvas? PageCanvas;
    public EffectAudoOrder? effectAudoOrder;
    /// <summary>The page never joins the back-key chain.</summary>
    public bool NoBackKey;

    private readonly Func<float, bool> updateHandler;
    private string? updateKey;

    public UIPage(UIType type, UIMode mod, UICollider col)
    {
        name = GetType().Name;
        id = -1;
        this.type = type;
        mode = mod;
        collider = col;
        uiPath = "";
        colorAniScale = MenuBackgroundAlpha;
        updateHandler = Update;
        UIBind.Bind();
    }

    public UIType GetUiType => type;

    public override string ToString() => ">Name:" + name + ",ID:" + id + ",Type:" + type + ",ShowMode:" + mode + ",Collider:" + collider;

    /// <summary>Once, right after the layout is loaded: pages look up their children here.</summary>
    public virtual void Awake(GameObject go)
    {
        if (topmode == UITopMode.AddTop) AddMoneyBar();
        DressFestivalBottom();
    }

    /// <summary>Every show, after <see cref="Active"/>.</summary>
    public virtual void Refresh()
    {
        uiMoneyGroup?.Refresh();
        SetOrder();
    }

    /// <summary>Every show: the page appears, starts its open animation and joins the back-key chain.</summary>
    public virtual void Active()
    {
        if (gameObject == null) return;
        gameObject.SetActive(true);
        isActived = true;
        PlayOpenAnimation();
        uiMoneyGroup?.Active();
        if (!NoBackKey) GameEvents.common.AddUpdateEvent(UpdateKey, updateHandler);
    }

    public virtual void Hide()
    {
        GameEvents.common.RemoveUpdateEvent(UpdateKey);
        if (gameObject != null && mode != UIMode.DoNothing)
        {
            PlayCloseAnimation();
            return;
        }
        uiMoneyGroup?.Hide();
        gameObject?.SetActive(false);
        m_data = null;
        isActived = false;
    }

    /// <summary>At the end of the open animation of a tweened page.</summary>
    public virtual void onOpened() { }

    /// <summary>At the end of the close animation of a tweened page.</summary>
    public virtual void onClosed() { }

    /// <summary>Never called: pages live for the whole run.</summary>
    public virtual void Destory() { }

    /// <summary>Per frame while shown (newest page first); true when it used the back key.</summary>
    public virtual bool Update(float deltaTime)
    {
        if (mode != UIMode.DoNothing && openMode != OpenMode.CloseGameMain) return BackKeyClosePage();
        return false;
    }

    /// <summary>The page's key in the back-key chain: its object's name and instance id.</summary>
    private string UpdateKey => updateKey ??= gameObject == null ? name : gameObject.Name + gameObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // ---- showing ----

    public void Show()
    {
        Log.Info("[UI] Show" + uiPath);
        if (gameObject == null)
        {
            if (string.IsNullOrEmpty(uiPath)) return;
            var go = LoadLayout();
            if (go == null)
            {
                Log.Error("[UI] Cant sync load your ui prefab.");
                return;
            }
            AnchorUIGameObject(go);
            Awake(go);
            isAsyncUI = false;
        }
        else if (type != UIType.None)
        {
            transform!.SetAsLastSibling();
        }
        Active();
        Refresh();
        PageMgr.PopNode(this);
    }

    /// <summary>The asynchronous show; nothing in the game asks for it.</summary>
    public void Show(Action? callback) => UIRoot.Instance.ShowAsync(this, callback);

    internal void FinishAsyncLoad(GameObject go)
    {
        AnchorUIGameObject(go);
        Awake(go);
        isAsyncUI = true;
    }

    private GameObject? LoadLayout()
    {
        var loader = PageMgr.delegateSyncLoadUI;
        // Load times go to the debug log only; nothing depends on them.
        long started = Stopwatch.GetTimestamp();
        GameObject? template;
        if (loader != null)
        {
            template = loader(uiPath);
            Log.Info("[UI] Show delegateSyncLoadUI" + uiPath + "耗时:" + ElapsedMs(started));
        }
        else
        {
            Log.Info("[UI] Show Load" + uiPath);
            template = UIResources.Load(uiPath);
        }
        if (template == null) return null;
        started = Stopwatch.GetTimestamp();
        var parent = type == UIType.None ? null : UIRoot.Instance.LayerOf(type);
        var go = GameObject.Instantiate(template, parent);
        go.Name = template.Name;
        Log.Info("[UI] Show Instantiate" + uiPath + "耗时:" + ElapsedMs(started));
        return go;
    }

    private static long ElapsedMs(long started) => (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds;

    /// <summary>Hangs the object in its layer, keeping its placement and scale.</summary>
    private void AnchorUIGameObject(GameObject go)
    {
        gameObject = go;
        transform = go.Transform;
        updateKey = null;
        if (type == UIType.None) return;
        var layer = UIRoot.Instance.LayerOf(type);
        if (transform.Parent == layer) return;
        var pos = transform.AnchoredPosition;
        var size = transform.SizeDelta;
        var scale = transform.LocalScale;
        transform.SetParent(layer);
        transform.AnchoredPosition = pos;
        transform.SizeDelta = size;
        transform.LocalScale = scale;
    }

    private void AddMoneyBar()
    {
        var loader = PageMgr.delegateSyncLoadUI;
        var template = loader != null ? loader("UIPrefab/UIMoneyGroup") : UIResources.Load("UIPrefab/UIMoneyGroup");
        if (template == null || transform == null) return;
        var bar = GameObject.Instantiate(template, transform);
        bar.Name = template.Name;
        uiMoneyGroup = bar.GetComponent<UIMoneyGroup>();
    }

    private void DressFestivalBottom()
    {
        var snow = RegistCompent<Image>("Image/festivalbase");
        var down = RegistCompent<Image>("Image/festvaldown");
        if (snow == null && down == null) return;
        snow?.GameObject.SetActive(false);
        down?.GameObject.SetActive(false);
        var festival = FestivaldecResourcesMgr.GetInstance();
        festival.SetFestivaldecImage(festival.IsSonwman ? snow : down, FestivaldecResourcesType.windecbottom);
    }

    // ---- state ----

    /// <summary>Shown: the layout is active, or a close animation has not finished yet.</summary>
    public bool isActive() => (gameObject != null && !gameObject.IsDestroyed && gameObject.ActiveSelf) || isActived;

    public void ClosePage()
    {
        if (isActive()) PageMgr.ClosePage(name);
    }

    public bool CheckIfNeedBack() => openMode != OpenMode.DoNothing;

    public bool isInIponeX() => false;

    // ---- drawing order ----

    public int GetOrder() => PageCanvas?.SortingOrder ?? 0;

    /// <summary>
    /// Lifts the page 4 above the highest shown page of its layer (itself included); the first
    /// pop-up gets 10004. Orders grow with every show, so a layer whose top passes its bound is
    /// renumbered from its base first, keeping its pages' order.
    /// </summary>
    public void SetOrder()
    {
        if (gameObject == null) return;
        int order = PageMgr.GetShowPageMaxOrder(type);
        if (PageCanvas == null)
        {
            PageCanvas = gameObject.GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        }
        PageCanvas.OverrideSorting = true;
        // A pop-up never starts below its layer, not even over one sitting on a page beneath it.
        if (order < PageMgr.OrderBase(type)) order = PageMgr.OrderBase(type);
        if (order + PageMgr.OrderStep > PageMgr.OrderCeiling(type)) order = PageMgr.RenumberLayer(type, this);
        PageCanvas.SortingOrder = order + PageMgr.OrderStep;
        effectAudoOrder ??= gameObject.AddMissingComponent<EffectAudoOrder>();
        effectAudoOrder.SetOrder();
    }

    /// <summary>Puts the canvas order directly (the hint-finger page sits at a fixed order).</summary>
    public void SetOrder(int num)
    {
        if (gameObject == null) return;
        PageCanvas ??= gameObject.GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        PageCanvas.OverrideSorting = true;
        PageCanvas.SortingOrder = num;
        effectAudoOrder ??= gameObject.AddMissingComponent<EffectAudoOrder>();
        effectAudoOrder.SetOrder();
    }

    /// <summary>Sets the order while renumbering a layer, without looking at the other pages.</summary>
    internal void PutOrder(int order)
    {
        if (PageCanvas == null) return;
        PageCanvas.SortingOrder = order;
        effectAudoOrder?.SetOrder();
    }
}
