using Engine;
using Engine.UI;

/// <summary>
/// Stand-in for the page layers until the page framework lands: a screen canvas "UIRoot" kept
/// across scenes, with "FixedRoot", "PopupRoot" and "promptRoot" children.
/// </summary>
public static class UIRootStandIn
{
    private static GameObject? root;
    private static App? rootApp;

    public static RectTransform Layer(UIType type)
    {
        if (root == null || root.IsDestroyed || rootApp != App.Current)
        {
            root = Canvas.CreateScreenCanvas("UIRoot");
            rootApp = App.Current;
            GameObject.DontDestroyOnLoad(root);
            foreach (var layerName in new[] { "NormalRoot", "FixedRoot", "PopupRoot", "promptRoot" })
            {
                var layer = new GameObject(layerName);
                layer.Transform.SetParent(root.Transform);
                layer.Transform.Stretch();
            }
        }
        string name = type switch { UIType.Normal => "NormalRoot", UIType.PopUp => "PopupRoot", _ => "FixedRoot" };
        return root.Transform.Find(name)!;
    }
}
