using Engine;
using Engine.UI;

namespace Game.Tests.core.UI;

/// <summary>
/// Layouts for test pages: a full-screen root named after the page with a dimmed background
/// "bgImage" and a panel "Image" holding the buttons "btn_ok", "btn_close" and "btn_text" (no button).
/// </summary>
public static class TestLayouts
{
    public const string Json = """
        {
          "name": "NAME", "rect": { "stretch": true },
          "children": [
            { "name": "bgImage", "rect": { "stretch": true }, "components": { "Image": { "color": "#000000c8" } } },
            { "name": "Image", "rect": { "size": [500, 400] }, "components": { "Image": {} },
              "children": [
                { "name": "btn_ok", "rect": { "pos": [0, -100], "size": [200, 80] }, "components": { "Image": {}, "Button": { "transition": "None" } } },
                { "name": "btn_close", "rect": { "pos": [200, 150], "size": [60, 60] }, "components": { "Image": {}, "Button": { "transition": "None" } } },
                { "name": "btn_text", "rect": { "pos": [0, 50], "size": [300, 60] }, "components": { "Text": { "text": "hello" } } }
              ] }
          ]
        }
        """;

    /// <summary>Every page path gets the test tree; "UIPrefab/UIMoneyGroup" gets a bar with its component.</summary>
    public static void Use()
    {
        GameLayoutComponents.Register();
        PageMgr.UseLayoutLoader(Build);
    }

    public static GameObject? Build(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (name == "UIMoneyGroup")
            return LayoutLoader.Build("""{ "name": "UIMoneyGroup", "components": { "UIMoneyGroup": {} } }""", path);
        return LayoutLoader.Build(Json.Replace("NAME", name), path);
    }
}
