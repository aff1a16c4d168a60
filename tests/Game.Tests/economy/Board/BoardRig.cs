using System.Numerics;
using Engine;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Board;

/// <summary>
/// The whole game headless, opened on the main menu with a chosen board (levels by slot, 0 for
/// empty) on a Simplified-Chinese record past the tutorial. Placement draws from a fixed seed.
/// </summary>
public sealed class BoardRig : IDisposable
{
    public const string Menu = "FixedRoot/UIMainMenu";
    public const string Node = Menu + "/midNode/mergeBg/mansNode";
    public const string Dustbin = Menu + "/bottom_btns/btn_trash";

    public BoardRig(int[] levels, Action<PlayerData>? edit = null, Action<PrefsStore>? seedPrefs = null)
    {
        ResetStatics();
        var board = levels.Concat(Enumerable.Repeat(0, 12 - levels.Length)).ToList();
        var seed = new PlayerData
        {
            curLanguage = 40,
            iPassStage = 3,
            iUnlockStage = 4,
            guideStep = 10000,
            curItemGunId = board,
            iMaxLockedGunId = Math.Max(1, board.Max()),
        };
        edit?.Invoke(seed);
        Game = new RuntimeRig(seed: prefs =>
        {
            RuntimeRig.Seed(prefs, seed);
            seedPrefs?.Invoke(prefs);
        });
        Game.RunToGameScene();
        Assert.True(PageMgr.isPageVisible<UIMainMenu>(), "the game did not open on the main menu");
        CSUtils.ReseedForTests(7);
    }

    public RuntimeRig Game { get; }
    public Engine.Automation.AutomationDriver Driver => Game.Driver;
    public PlayerData Record => Global.gPlayerData!;
    public MergeGunMgr Board => PageMgr.GetPage<UIMainMenu>()!.mergeGunMgr;
    public GunItem Slot(int i) => Board._curItemList[i];

    public static string SlotPath(int i) => Node + "/gunItem" + i;

    /// <summary>The centre of a slot on the canvas (x right, y down).</summary>
    public Vector2 Centre(int i) => Driver.CentreOf(SlotPath(i));

    /// <summary>The saved levels, 0 for an empty slot.</summary>
    public int[] Saved() => Record.curItemGunId.Select(l => Math.Max(0, l)).ToArray();

    /// <summary>Drags slot <paramref name="from"/> and lets go at a canvas point.</summary>
    public void DropAt(int from, Vector2 to, int moveFrames = 10) => Driver.DragXY(Centre(from), to, moveFrames);

    public void Drag(int from, int to) => DropAt(from, Centre(to));

    public void Seconds(double s) => Game.Frames((int)Math.Round(s * 60));

    public void Dispose()
    {
        Game.Dispose();
        ResetStatics();
    }

    public static void ResetStatics()
    {
        GameReset.All();
    }

    /// <summary>How far the player's daily mission counting the action has come.</summary>
    public static int DailyMissionCount(MissionsMgr.MissionsSubType action) => MissionCount(MissionsMgr.MissionType.Daily, action);

    /// <summary>How far the first mission counting the action has come, daily before weekly.</summary>
    public static int MissionCount(MissionsMgr.MissionsSubType action) =>
        MissionHas(MissionsMgr.MissionType.Daily, action) ? MissionCount(MissionsMgr.MissionType.Daily, action) : MissionCount(MissionsMgr.MissionType.Weekly, action);

    private static bool MissionHas(MissionsMgr.MissionType type, MissionsMgr.MissionsSubType action) =>
        MissionsMgr.getInstace().GetSubMissionIdWithType(type, action) != "";

    private static int MissionCount(MissionsMgr.MissionType type, MissionsMgr.MissionsSubType action)
    {
        var missions = MissionsMgr.getInstace();
        string id = missions.GetSubMissionIdWithType(type, action);
        return id == "" ? 0 : missions.GetSubMissionCompleteNum(id);
    }
}
