/*
 * Covers the extra button that lets scripts open the mission page. A normal start must return null
 * from CreateIfAsked and show no button. When the hook is created directly, its button appears in
 * the game scene, opens the page on a tap and hides while the page is up.
 */
using Engine;
using Engine.UI;
using Game.Tests.Runtime;

namespace Game.Tests.progression.TestHooks;

/// <summary>The scripts' way to the mission page: only with its setting, and out of the page's way.</summary>
public sealed class MissionTestHookTests
{
    [Fact]
    public void APlayersRunHasNoHook()
    {
        using var rig = new RuntimeRig();
        rig.RunToGameScene();
        Assert.Null(MissionTestHook.CreateIfAsked(rig.App));
        Assert.False(rig.Driver.IsVisible(MissionTestHook.RootName + "/panel/btn_missions"));
    }

    [Fact]
    public void TheHookOpensTheMissionPageAndHidesWhileItIsOpen()
    {
        var seed = new PlayerData { guideStep = 10000, iPassStage = 3, iUnlockStage = 3, curLanguage = Edition.SimplifiedChinese };
        // The rig is built without starting, so the hook can be created before GameMain.Start
        // runs, and the record is seeded beforehand.
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed), start: false);
        MissionTestHook.Create();
        GameMain.Start(rig.App, new GameStartOptions { DeviceLanguage = Edition.SimplifiedChinese });
        rig.RunToGameScene();
        const string button = MissionTestHook.RootName + "/panel/btn_missions";
        Assert.True(rig.Driver.IsVisible(button));

        rig.Driver.Tap(button);
        rig.Driver.Wait(1);

        Assert.True(PageMgr.isPageVisible<UIProjectMission>());
        Assert.False(rig.Driver.IsVisible(button));
    }
}
