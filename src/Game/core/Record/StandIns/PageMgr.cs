/// <summary>Stand-in for the page registry: remembers which page types are shown.</summary>
public static class PageMgr
{
    private static readonly Dictionary<Type, object> pages = new();
    private static readonly HashSet<Type> shown = new();

    public static void ShowPage<T>() where T : class, new()
    {
        if (!pages.ContainsKey(typeof(T))) pages[typeof(T)] = new T();
        shown.Add(typeof(T));
    }

    public static void ClosePage<T>() where T : class => shown.Remove(typeof(T));

    public static bool isPageVisible<T>() where T : class => shown.Contains(typeof(T));

    /// <summary>The page once it has been created, else null.</summary>
    public static T? GetPage<T>() where T : class => pages.TryGetValue(typeof(T), out var p) ? (T)p : null;

    public static void Reset()
    {
        pages.Clear();
        shown.Clear();
    }
}
