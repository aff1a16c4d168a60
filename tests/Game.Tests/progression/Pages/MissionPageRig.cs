using Engine;
using Engine.UI;

namespace Game.Tests.progression.Pages;

/// <summary>The mission page shown over the menu on a progression rig, with ways to reach its rows, bar and boxes.</summary>
internal sealed class MissionPageRig : IDisposable
{
    public MissionPageRig(DateTime? localStart = null)
    {
        Rig = new ProgressionRig(localStart);
        GameLayoutComponents.Register();
        Rig.Ui.App.GetService<SpriteCache>()?.LoadAll();
        Rig.Ui.AddClip("button");
        PageMgr.ShowPage<UIMainMenu>();
    }

    public ProgressionRig Rig { get; }
    public PlayerData Record => Rig.Record;
    public static MissionsMgr Missions => MissionsMgr.getInstace();
    public UIProjectMission Page => PageMgr.GetPage<UIProjectMission>()!;
    public MissionExpReward Bar => Page.ExpReward!;

    public void Open()
    {
        PageMgr.ShowPage<UIProjectMission>();
        Seconds(1); // the open tween, then the default tab
    }

    public void Seconds(double s) => Rig.Ui.Seconds(s);

    /// <summary>Counts a mission up to its goal, so it can be claimed.</summary>
    public static void Complete(string id)
    {
        var row = Missions.GetMissionConfigData(id)!;
        Missions.AddSubMissionCompleteNum(id, Math.Max(1, row.complete_condition));
    }

    public MissionItemCell Row(string id, MissionsMgr.MissionType type = MissionsMgr.MissionType.Daily)
    {
        var list = type == MissionsMgr.MissionType.Daily ? Page.DailyList! : Page.WeeklyList!;
        // Rows are built only for the view: bring the mission's place into it first.
        list.MakeItemScrollToCenter(Missions.GetUserMissionItemIndexWithID(type, id));
        Rig.Ui.Frames(1);
        return list.loopPrefabList!.allItemList.SelectMany(r => r).OfType<MissionItemCell>()
            .First(c => c.MissionId == id && c.gameObject!.ActiveSelf);
    }

    public static bool Shown(ItemCell cell, string path) => cell.transform!.Find(path)!.GameObject.ActiveSelf;

    public static string Text(ItemCell cell, string path) => cell.transform!.Find(path)!.GameObject.GetComponent<Label>()!.Text;

    public void Click(string path)
    {
        Page.RegistCompent<Button>(path)!.Click();
        Seconds(0.15); // past the shared click debounce
    }

    public void Dispose() => Rig.Dispose();
}
