using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Popups;

/// <summary>The game run headless to its main menu, on a record past the tutorial with two level-1 characters (8 coins a second).</summary>
internal sealed class MenuRig : IDisposable
{
    public MenuRig(Action<PlayerData>? dress = null, DateTime? clock = null, bool run = true)
    {
        var record = Seed(dress);
        Game = new RuntimeRig(seed: p => RuntimeRig.Seed(p, record), clock: clock, start: run);
        if (!run) return;
        Game.RunToGameScene();
        Game.Frames(2);
    }

    /// <summary>The record the rig starts on.</summary>
    public static PlayerData Seed(Action<PlayerData>? dress = null)
    {
        var record = new PlayerData
        {
            guideStep = 10000, curLanguage = 40, iPassStage = 1, iUnlockStage = 2, physical = 5,
            curItemGunId = [1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        };
        dress?.Invoke(record);
        return record;
    }

    public RuntimeRig Game { get; }
    public PlayerData Record => GameRoot.Inst!.gPlayerData;
    public UIMainMenu Menu => PageMgr.GetPage<UIMainMenu>()!;

    public const string Kite = "UIRoot/FixedRoot/UIMainMenu/ufoNode/ufoImg";

    /// <summary>Game seconds at 60 frames a second.</summary>
    public void Seconds(double s) => Game.Frames((int)Math.Round(s * 60));

    public void Dispose() => Game.Dispose();
}
