/*
 * Follows the exit prompt from the main menu: the back key that leads to it and the three buttons
 * that leave it. Each test builds its own menu rig, works through its driver, and reads the
 * application's minimise and quit requests to see what an answer caused.
 */
using Engine;
using static Game.Tests.core.UI.Settings.SettingsRig;

namespace Game.Tests.core.UI.Settings;

// The game's page, not the stand-in of the page tests one folder up.
using UISettings = global::UISettings;

public sealed class ExitPromptTests
{
    private const string Prompt = "FixedRoot/UILogout/Image";

    [Fact]
    public void BackKeyClosesSettingsFirstThenOpensTheExitPrompt()
    {
        using var rig = InMainMenu();
        OpenSettings(rig);
        rig.Driver.Wait(1);
        rig.Driver.Key(Key.Escape);
        rig.Driver.Wait(0.5);
        Assert.False(PageMgr.isPageVisible<UISettings>());
        Assert.False(PageMgr.isPageVisible<UILogout>());
        // The same key does two things in turn: with settings open it only closes them, and with
        // the bare menu on top it asks whether to leave.
        rig.Driver.Key(Key.Escape);
        rig.Driver.Wait(0.5);
        Assert.True(PageMgr.isPageVisible<UILogout>());
        Assert.Equal("确定要退出游戏吗？", rig.Driver.ReadText(Prompt + "/info"));
    }

    [Fact]
    public void YesClosesAtOnceAndMinimisesAMomentLater()
    {
        using var rig = InMainMenu();
        PageMgr.ShowPage<UILogout>();
        rig.Driver.Wait(0.5);
        rig.Driver.Tap(Prompt + "/buttons/yesbutton");
        Assert.False(rig.Driver.Find(Prompt + "/buttons/yesbutton")!.GetComponent<Engine.UI.Button>()!.IsPressed);
        Assert.Equal(0, rig.App.MinimizeRequests);
        // Brackets the delay: no request 0.1 s before it ends, exactly one 0.05 s after. Leaving
        // means minimising, so no quit is requested.
        rig.Driver.Wait(UILogout.LeaveDelaySeconds - 0.1);
        Assert.Equal(0, rig.App.MinimizeRequests);
        rig.Driver.Wait(0.15);
        Assert.Equal(1, rig.App.MinimizeRequests);
        Assert.False(PageMgr.isPageVisible<UILogout>());
        Assert.False(rig.App.QuitRequested);
    }

    [Theory]
    [InlineData("buttons/nobutton")]
    [InlineData("closebutton")]
    public void NoAndCloseOnlyClose(string button)
    {
        using var rig = InMainMenu();
        PageMgr.ShowPage<UILogout>();
        rig.Driver.Wait(0.6);
        rig.Driver.Tap(Prompt + "/" + button);
        // A full second passes before the check, so a request that came late, as after yes, would
        // have time to show up.
        rig.Driver.Wait(1);
        Assert.False(PageMgr.isPageVisible<UILogout>());
        Assert.Equal(0, rig.App.MinimizeRequests);
    }
}
