using Engine;

/// <summary>
/// Shows, finds and closes pages by class. A page is made on its first show and kept by class
/// name; there is no page history. A shown page draws 4 above the highest shown page of its
/// layer; pop-ups start from 10000.
/// </summary>
public static class PageMgr
{
    /// <summary>Orders a page rises above the top of its layer.</summary>
    public const int OrderStep = 4;
    public const int PopUpBaseOrder = 10000;
    /// <summary>How far above its base a layer may climb before it is renumbered (below the pop-ups' base).</summary>
    public const int OrderSpan = 5000;

    public static Dictionary<string, UIPage>? m_allPages;
    public static List<UIPage>? m_currentPageNodes;
    public static List<UIPage> allLoadPages = new();
    /// <summary>Layout loader: path to template. Set to the engine's resources on the first page.</summary>
    public static Func<string, GameObject?>? delegateSyncLoadUI;
    /// <summary>Asynchronous layout loader; nothing installs one.</summary>
    public static Action<string, Action<GameObject?>>? delegateAsyncLoadUI;

    private static readonly List<UIPage> renumbering = new();

    public static Dictionary<string, UIPage>? allPages => m_allPages;
    public static List<UIPage> currentPageNodes => m_currentPageNodes ??= new List<UIPage>();

    // ---- showing ----

    public static void ShowPage<T>() where T : UIPage, new() => ShowPage<T>(null, null, isAsync: false);

    public static void ShowPage<T>(object? pageData) where T : UIPage, new() => ShowPage<T>(null, pageData, isAsync: false);

    public static void ShowPage<T>(Action? callback) where T : UIPage, new() => ShowPage<T>(callback, null, isAsync: true);

    public static void ShowPage<T>(Action? callback, object? pageData) where T : UIPage, new() => ShowPage<T>(callback, pageData, isAsync: true);

    private static void ShowPage<T>(Action? callback, object? pageData, bool isAsync) where T : UIPage, new()
    {
        var pageName = typeof(T).Name;
        UIPage page = m_allPages != null && m_allPages.TryGetValue(pageName, out var known) ? known : new T();
        ShowPage(pageName, page, callback, pageData, isAsync);
    }

    public static void ShowPage(string pageName, UIPage? pageInstance) => ShowPage(pageName, pageInstance, null, null, false);

    public static void ShowPage(string pageName, UIPage? pageInstance, object? pageData) => ShowPage(pageName, pageInstance, null, pageData, false);

    public static void ShowPage(string pageName, UIPage? pageInstance, Action? callback) => ShowPage(pageName, pageInstance, callback, null, true);

    public static void ShowPage(string pageName, UIPage? pageInstance, Action? callback, object? pageData) => ShowPage(pageName, pageInstance, callback, pageData, true);

    public static void ShowPage(string pageName, UIPage? pageInstance, Action? callback, object? pageData, bool isAsync)
    {
        if (string.IsNullOrEmpty(pageName) || pageInstance == null)
        {
            Log.Error("[UI] show page error with :" + pageName + " maybe null instance.");
            return;
        }
        CrashlyticsMgr.GetInstance().SetCustomKey("lastShowPage", pageName);
        m_allPages ??= new Dictionary<string, UIPage>();
        // The first instance registered under a name is the one shown.
        if (!m_allPages.TryGetValue(pageName, out var page))
        {
            page = pageInstance;
            m_allPages[pageName] = page;
        }
        if (!allLoadPages.Contains(pageInstance)) allLoadPages.Add(pageInstance);

        if (page.isActive())
        {
            if (pageData == null) return;
            GameEvents.Events.DispatchEvnet("Event_ShowPage", page.GetType());
            page.m_data = pageData;
            page.Refresh();
            return;
        }
        GameEvents.Events.DispatchEvnet("Event_ShowPage", page.GetType());
        // A page that takes the main menu's place (a stage): a change of screen, where the last one's garbage dies.
        if (page.openMode == OpenMode.CloseGameMain) ScreenMemory.ScreenChanged();
        page.m_data = pageData;
        if (isAsync) page.Show(callback);
        else page.Show();
    }

    /// <summary>End of every show: a page that hides the main menu hides it.</summary>
    public static void PopNode(UIPage page)
    {
        if (page.openMode != OpenMode.CloseGameMain) return;
        var menu = Registered(nameof(UIMainMenu));
        if (menu != null && menu.isActive()) ClosePage(menu);
    }

    // ---- closing ----

    public static void ClosePage<T>() where T : UIPage
    {
        var key = typeof(T).Name;
        var page = Registered(key);
        if (page == null)
        {
            Log.Warning(key + " have not show yet!");
            return;
        }
        ClosePage(page);
        if (page.openMode != OpenMode.CloseGameMain) return;
        // And back to the menu: again a change of screen.
        ScreenMemory.ScreenChanged();
        // Only the typed close brings the main menu back; the named one just hides.
        var menu = Registered(nameof(UIMainMenu));
        if (menu != null && !menu.isActive()) menu.Show();
    }

    public static void ClosePage(string pageName)
    {
        var page = Registered(pageName);
        if (page == null)
        {
            Log.Error(pageName + " havnt show yet!");
            return;
        }
        ClosePage(page);
    }

    public static void ClosePage(UIPage? target)
    {
        if (target != null && target.isActive()) target.Hide();
    }

    /// <summary>Closes the top of the page history; there is none, so nothing happens.</summary>
    public static void ClosePage() { }

    // ---- finding ----

    public static T? GetPage<T>() where T : UIPage
    {
        for (int i = 0; i < allLoadPages.Count; i++)
            if (allLoadPages[i] is T page) return page;
        return null;
    }

    public static bool isPageVisible<T>() where T : UIPage => Registered(typeof(T).Name)?.isActive() ?? false;

    /// <summary>The page is shown and draws at or above every shown page of any layer.</summary>
    public static bool IsPageMaxOrder<T>() where T : UIPage
    {
        var page = GetPage<T>();
        if (page == null || !page.isActive()) return false;
        int max = 0;
        for (int i = 0; i < allLoadPages.Count; i++)
        {
            var p = allLoadPages[i];
            if (p.isActive() && p.PageCanvas != null && p.GetOrder() > max) max = p.GetOrder();
        }
        return page.GetOrder() >= max;
    }

    /// <summary>The highest canvas order among the shown pages of a layer, 0 when none.</summary>
    public static int GetShowPageMaxOrder(UIType uiType)
    {
        int max = 0;
        for (int i = 0; i < allLoadPages.Count; i++)
        {
            var p = allLoadPages[i];
            if (p.type == uiType && p.PageCanvas != null && p.isActive() && p.GetOrder() > max) max = p.GetOrder();
        }
        return max;
    }

    public static void RemovePageFromList(UIPage page) => allLoadPages.Remove(page);

    private static UIPage? Registered(string key) =>
        m_allPages != null && m_allPages.TryGetValue(key, out var page) ? page : null;

    // ---- keeping orders bounded ----

    internal static int OrderBase(UIType uiType) => uiType == UIType.PopUp ? PopUpBaseOrder : 0;

    internal static int OrderCeiling(UIType uiType) => OrderBase(uiType) + OrderSpan;

    /// <summary>
    /// Gives the other shown pages of a layer the orders base + 4, base + 8, ... in their present
    /// order, and returns the new top, on which <paramref name="rising"/> is then put.
    /// </summary>
    internal static int RenumberLayer(UIType uiType, UIPage rising)
    {
        renumbering.Clear();
        for (int i = 0; i < allLoadPages.Count; i++)
        {
            var p = allLoadPages[i];
            if (p != rising && p.type == uiType && p.PageCanvas != null && p.isActive()) renumbering.Add(p);
        }
        // Insertion sort keeps pages of equal order in their show order.
        for (int i = 1; i < renumbering.Count; i++)
        {
            var p = renumbering[i];
            int j = i - 1;
            while (j >= 0 && renumbering[j].GetOrder() > p.GetOrder()) { renumbering[j + 1] = renumbering[j]; j--; }
            renumbering[j + 1] = p;
        }
        int order = OrderBase(uiType);
        for (int i = 0; i < renumbering.Count; i++)
        {
            order += OrderStep;
            renumbering[i].PutOrder(order);
        }
        renumbering.Clear();
        Log.Info("[UI] " + uiType + " pages renumbered from " + OrderBase(uiType));
        return order;
    }

    /// <summary>Back to a process start: no pages, no loaders, a fresh debounce and root.</summary>
    internal static void Reset()
    {
        m_allPages = null;
        m_currentPageNodes = null;
        allLoadPages.Clear();
        delegateSyncLoadUI = null;
        delegateAsyncLoadUI = null;
        UIBind.isBind = false;
        ButtonCtrl.instance = null;
        UIRoot.m_Instance = null;
    }

    /// <summary>Tests: pages load their layouts through <paramref name="loader"/>.</summary>
    internal static void UseLayoutLoader(Func<string, GameObject?> loader)
    {
        UIBind.Bind();
        delegateSyncLoadUI = loader;
    }
}
