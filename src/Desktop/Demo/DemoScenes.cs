using Engine;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>
/// A two-scene demo that proves the platform end to end: a loading bar while the atlases load,
/// then a page with the four editions' texts, a button that raises a toast and a scroll list.
/// The host runs it instead of the game when the setting "demo" is on.
/// </summary>
public static class DemoScenes
{
    public const string First = "demoLoading";
    public const string Second = "demoPage";

    /// <summary>The setting that asks for the demo.</summary>
    public const string Setting = "demo";

    public static bool IsAsked(App app) => app.GetService<GameSettings>()?.GetBool(Setting, false) == true;

    /// <summary>Registers the demo's scenes and opens the first, on an App with the platform services installed.</summary>
    public static void Start(App app)
    {
        Register(app);
        app.Scenes.LoadScene(First);
    }

    public static void Register(App app)
    {
        app.Scenes.Register(First, _ => BuildPage("UIPrefab/DemoLoading").AddComponent<DemoLoading>());
        app.Scenes.Register(Second, _ =>
        {
            BuildPage("UIPrefab/DemoPage").AddComponent<DemoPage>();
            Canvas.CreateScreenCanvas("PromptRoot", 30000);
        });
    }

    private static GameObject BuildPage(string layout)
    {
        var root = Canvas.CreateScreenCanvas("UIRoot");
        var page = UIResources.Instantiate(layout, root.Transform);
        if (page == null)
        {
            // A broken layout still leaves a usable screen rather than a crash.
            Log.Error($"demo layout {layout} is missing");
            page = new GameObject(layout[(layout.LastIndexOf('/') + 1)..]);
            page.Transform.SetParent(root.Transform);
            page.Transform.Stretch();
        }
        return page;
    }
}
