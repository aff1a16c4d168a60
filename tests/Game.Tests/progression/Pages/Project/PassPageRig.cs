using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.progression.Pages.Project;

/// <summary>The pass page shown over the menu on a progression rig with simulated purchases, and ways to reach its rows.</summary>
internal sealed class PassPageRig : IDisposable
{
    public PassPageRig()
    {
        Rig = new ProgressionRig(settings: new Dictionary<string, string> { [ServiceSettings.StoreSimulated] = "true" });
        GameLayoutComponents.Register();
        Rig.Ui.App.GetService<SpriteCache>()?.LoadAll();
        Rig.Ui.AddClip("button");
        PageMgr.ShowPage<UIMainMenu>();
    }

    public ProgressionRig Rig { get; }
    public PlayerData Record => Rig.Record;
    public static ProjectMgr Pass => ProjectMgr.GetInstance();
    public static UIProject Page => PageMgr.GetPage<UIProject>()!;

    public void Open()
    {
        PageMgr.ShowPage<UIProject>();
        Seconds(0.5);
    }

    public void Seconds(double s) => Rig.Ui.Seconds(s);

    public UIProjectItem Row(int index)
    {
        var list = Page.List!;
        // Rows are built only for the view: bring the level into it first.
        list.MakeItemScrollToCenter(index);
        Rig.Ui.Frames(1);
        return list.loopPrefabList!.allItemList.SelectMany(r => r).OfType<UIProjectItem>()
            .First(c => c.m_index == index && c.gameObject!.ActiveSelf);
    }

    public static bool Shown(ItemCell cell, string path) => cell.transform!.Find(path)!.GameObject.ActiveSelf;

    public static T Get<T>(UIPage page, string path) where T : class => page.RegistCompent<T>(path)!;

    public void Click(UIPage page, string path)
    {
        Get<Button>(page, path).Click();
        Seconds(0.15); // past the shared click debounce
    }

    public void Dispose() => Rig.Dispose();
}
