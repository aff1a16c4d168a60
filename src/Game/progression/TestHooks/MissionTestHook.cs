using Game.Services;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A test hook for automation scripts, made only when the setting "test.missions_hook" is true: a
/// labelled panel with a button for the mission page and one for the season pass page, while no
/// menu button opens them. It hides while either page is open. Never part of a player's run.
/// </summary>
public sealed class MissionTestHook : Component
{
    public const string Setting = "test.missions_hook";
    public const string RootName = "MissionTestHook";
    /// <summary>Above the game's fixed pages, below pop-ups.</summary>
    public const int SortingOrder = 9000;

    private GameObject? panel;

    /// <summary>Makes the hook when the app's settings ask for it; nothing otherwise.</summary>
    public static MissionTestHook? CreateIfAsked(App app) =>
        app.GetService<GameSettings>()?.GetBool(Setting, false) == true ? Create() : null;

    public static MissionTestHook Create()
    {
        var root = Canvas.CreateScreenCanvas(RootName, SortingOrder);
        GameObject.DontDestroyOnLoad(root);
        var hook = root.AddComponent<MissionTestHook>();
        var p = TestHookWidgets.Child(root.Transform, "panel", new Vector2(0, 0), new Vector2(560, 110));
        p.AnchorMin = p.AnchorMax = p.Pivot = new Vector2(0.5f, 0);
        p.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f, 0.85f);
        TestHookWidgets.Text(TestHookWidgets.Child(p, "title", new Vector2(0, -4), new Vector2(290, 34)), "TEST HOOK · 任务 / 奖励计划", 22, new Color(1f, 0.85f, 0.2f, 1f));
        HookButton(p, "btn_missions", -135, "Missions", () => PageMgr.ShowPage<UIProjectMission>());
        HookButton(p, "btn_pass", 135, "Pass", () => PageMgr.ShowPage<UIProject>());
        hook.panel = p.GameObject;
        Log.Info("[MissionTestHook] test hook shown (setting " + Setting + ")");
        return hook;
    }

    protected override void Update()
    {
        if (panel == null) return;
        bool show = !PageMgr.isPageVisible<UIProjectMission>() && !PageMgr.isPageVisible<UIProject>();
        if (panel.ActiveSelf != show) panel.SetActive(show);
    }

    private static void HookButton(RectTransform panel, string name, float x, string caption, Action open)
    {
        var button = TestHookWidgets.Child(panel, name, new Vector2(x, -42), new Vector2(250, 58));
        button.GameObject.AddComponent<Image>().Color = new Color(0.72f, 0.2f, 0.16f, 1f);
        button.GameObject.AddComponent<Button>().OnClick += open;
        TestHookWidgets.Text(TestHookWidgets.Child(button, "text", Vector2.Zero, new Vector2(250, 58)), caption, 28, Color.White);
    }
}
