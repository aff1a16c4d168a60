namespace Engine.UI;

/// <summary>Sets up the UI systems of an app once: the event system (input phase) and the layout pass (pre-render).</summary>
public static class UISystem
{
    public static void Install(App app)
    {
        EventSystem.Install(app);
        LayoutRebuilder.Install(app);
    }
}
