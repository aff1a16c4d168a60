using Engine;

/// <summary>
/// Stand-in for the page registry until the page framework lands: pages by class name, created
/// on first show and hidden on close.
/// </summary>
public static class PageMgrStandIn
{
    private static readonly Dictionary<string, UIPage> pages = new(StringComparer.Ordinal);

    public static void ShowPage<T>(object? pageData = null) where T : UIPage, new()
    {
        string key = typeof(T).Name;
        if (!pages.TryGetValue(key, out var page)) pages[key] = page = new T();
        if (page.isActive())
        {
            if (pageData == null) return;
            page.m_data = pageData;
            page.Refresh();
            return;
        }
        page.m_data = pageData;
        page.Show();
    }

    public static void ClosePage<T>() where T : UIPage
    {
        if (!pages.TryGetValue(typeof(T).Name, out var page))
        {
            Log.Warning(typeof(T).Name + " have not show yet!");
            return;
        }
        if (page.isActive()) page.Hide();
    }

    public static T? GetPage<T>() where T : UIPage =>
        pages.TryGetValue(typeof(T).Name, out var page) ? (T)page : null;

    public static bool isPageVisible<T>() where T : UIPage =>
        pages.TryGetValue(typeof(T).Name, out var page) && page.isActive();

    public static int GetShowPageMaxOrder(UIType uiType)
    {
        int max = 0;
        foreach (var page in pages.Values)
            if (page.type == uiType && page.isActive() && page.GetOrder() > max) max = page.GetOrder();
        return max;
    }

    /// <summary>Forgets every page (tests).</summary>
    internal static void Reset() => pages.Clear();
}
