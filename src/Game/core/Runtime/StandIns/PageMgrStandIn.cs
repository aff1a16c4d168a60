/*
 * Keeps one page instance per class name and shows, refreshes or hides it. The generic calls turn
 * the type into its name and pass on to the overload that registers the page and decides between
 * showing and refreshing. Two collections share the state: the dictionary finds a page by name,
 * the list is scanned by type. Closing only hides, so a page stays in both.
 */
using Engine;

/// <summary>Stand-in until the page framework lands: pages by class name, created on first show and kept.</summary>
public static class PageMgr
{
    public static Dictionary<string, UIPage> m_allPages = new(StringComparer.Ordinal);
    public static List<UIPage> allLoadPages = new();

    public static void ShowPage<T>() where T : UIPage, new() => ShowPage<T>(null);

    public static void ShowPage<T>(object? pageData) where T : UIPage, new()
    {
        string key = typeof(T).Name;
        var page = m_allPages.TryGetValue(key, out var known) ? known : new T();
        ShowPage(key, page, pageData);
    }

    public static void ShowPage(string pageName, UIPage? pageInstance, object? pageData = null)
    {
        if (string.IsNullOrEmpty(pageName) || pageInstance == null)
        {
            Log.Error("[UI] show page error with :" + pageName + " maybe null instance.");
            return;
        }
        if (!m_allPages.TryGetValue(pageName, out var page))
        {
            m_allPages[pageName] = pageInstance;
            page = pageInstance;
        }
        if (!allLoadPages.Contains(pageInstance)) allLoadPages.Add(pageInstance);
        // An open page is refreshed only when new data comes; with null data it keeps its old data
        // and no event goes out.
        if (page.isActive())
        {
            if (pageData == null) return;
            GameEvents.Events.DispatchEvnet("Event_ShowPage", page.GetType());
            page.m_data = pageData;
            page.Refresh();
            return;
        }
        GameEvents.Events.DispatchEvnet("Event_ShowPage", page.GetType());
        // Set before Show so the page can read it there; a null here clears the data of the
        // previous showing.
        page.m_data = pageData;
        page.Show();
    }

    public static void ClosePage<T>() where T : UIPage
    {
        string key = typeof(T).Name;
        if (!m_allPages.TryGetValue(key, out var page))
        {
            Log.Warning(key + " have not show yet!");
            return;
        }
        ClosePage(page);
        // Only this generic overload brings the main menu back; the other two just hide the page.
        if (page.openMode == OpenMode.CloseGameMain && GetPage<UIMainMenu>() is { } menu && !menu.isActive()) menu.Show();
    }

    public static void ClosePage(string pageName)
    {
        if (m_allPages.TryGetValue(pageName, out var page)) ClosePage(page);
        else Log.Error(pageName + " havnt show yet!");
    }

    public static void ClosePage(UIPage? target)
    {
        if (target != null && target.isActive()) target.Hide();
    }

    public static T? GetPage<T>() where T : UIPage
    {
        // Matches derived types and hidden pages too; the earliest listed wins.
        foreach (var p in allLoadPages)
            if (p is T t) return t;
        return null;
    }

    public static bool isPageVisible<T>() where T : UIPage =>
        m_allPages.TryGetValue(typeof(T).Name, out var page) && page.isActive();

    public static int GetShowPageMaxOrder(UIType uiType)
    {
        // Starting from 0, active orders 3 and 7 with a hidden 9 give 7; no active page gives 0.
        int max = 0;
        foreach (var p in allLoadPages)
            if (p.type == uiType && p.isActive() && p.GetOrder() > max) max = p.GetOrder();
        return max;
    }

    /// <summary>
    /// The dictionary keeps the page, so the next ShowPage lists the same instance again.
    /// </summary>
    public static void RemovePageFromList(UIPage page) => allLoadPages.Remove(page);

    public static void PopNode(UIPage page)
    {
        if (page.openMode == OpenMode.CloseGameMain && GetPage<UIMainMenu>() is { } menu && menu.isActive()) menu.Hide();
    }

    /// <summary>Forgets every page (tests).</summary>
    public static void Reset()
    {
        m_allPages.Clear();
        allLoadPages.Clear();
    }
}
