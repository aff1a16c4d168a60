/// <summary>Pages of other screens looked up by class name, for code that must not depend on their classes.</summary>
public static class PageLookup
{
    public static UIPage? Find(string name) =>
        PageMgr.allPages != null && PageMgr.allPages.TryGetValue(name, out var page) ? page : null;

    public static bool IsVisible(string name) => Find(name)?.isActive() ?? false;

    /// <summary>Closes the page when it was ever shown; silent otherwise.</summary>
    public static void Close(string name)
    {
        var page = Find(name);
        if (page != null) PageMgr.ClosePage(page);
    }
}
