using Engine;
using Tovel.Common;
using Game.Tests.core.Runtime;

namespace Game.Tests.puzzle.Screen;

/// <summary>
/// The whole game headless, started on a record past the tutorial at a chosen unlocked stage of
/// Simplified Chinese, with the puzzle screen open on that stage. The screen's singletons and the
/// mission counts start fresh and are put back on dispose.
/// </summary>
public sealed class ScreenRig : IDisposable
{
    public const string Page = "UIRoot/FixedRoot/UIGameLayer";

    public ScreenRig(int stage, int diamonds = 0, int freeTips = 0, int superTips = 0, Action<PlayerData>? edit = null, bool open = true)
    {
        ResetStatics();
        var seed = new PlayerData
        {
            guideStep = 10000,
            iUnlockStage = stage,
            iPassStage = stage - 1,
            curLanguage = 40,
            iOwnDiamond = diamonds,
            freeTipsNum = freeTips,
            superFreeTipsNum = superTips,
        };
        edit?.Invoke(seed);
        Game = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        Game.RunToGameScene();
        if (!open) return;
        if (!PageMgr.isPageVisible<UIGameLayer>()) Driver.Tap("UIRoot/FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
        Frames(3);
        Assert.True(PageMgr.isPageVisible<UIGameLayer>(), "the puzzle screen did not open");
    }

    public RuntimeRig Game { get; }
    public Engine.Automation.AutomationDriver Driver => Game.Driver;
    public PlayerData Record => Global.gPlayerData!;
    public UIGameLayer Screen => PageMgr.GetPage<UIGameLayer>()!;
    public MatrixCtrl Board => MatrixCtrl.Inst!;
    public AnswerAreaCtrl Area => AnswerAreaCtrl.Inst!;

    public void Frames(int n) => Game.Frames(n);

    /// <summary>Runs frames covering <paramref name="seconds"/> of game time.</summary>
    public void Seconds(double seconds) => Game.Frames((int)Math.Round(seconds * 60));

    public bool Visible(string path) => Driver.IsVisible(Page + "/" + path);

    public void Tap(string path) => Driver.Tap(Page + "/" + path);

    /// <summary>Closes any one-time guide that opened with the stage, as a player would by tapping it.</summary>
    public void PassGuides()
    {
        for (int i = 0; i < 6 && PageMgr.isPageVisible<UIPropGuide>(); i++)
        {
            Seconds(2.7);
            Driver.Tap("UIRoot/PopupRoot/UIPropGuide/click");
        }
        Assert.False(PageMgr.isPageVisible<UIPropGuide>());
    }

    /// <summary>The blanks still to fill (blank or wrong) of the stage in play.</summary>
    public int OpenCells() => Board.stageData.wordArr.Count(w => w.state == 0 || w.state == 3);

    public void Dispose()
    {
        Game.Dispose();
        ResetStatics();
    }

    public static void ResetStatics()
    {
        GameReset.All();
    }
}
