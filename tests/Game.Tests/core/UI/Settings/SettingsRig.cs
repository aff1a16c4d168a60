using Engine;
using Game.Tests.core.Runtime;

namespace Game.Tests.core.UI.Settings;

// The game's page, not the stand-in of the page tests one folder up.
using UISettings = global::UISettings;

/// <summary>
/// A headless game that opens on the main menu: a stored Simplified-Chinese record with one stage
/// passed (so the start-up does not go straight into the puzzle), run into the game scene.
/// </summary>
public static class SettingsRig
{
    public const string SettingsPage = "FixedRoot/UISettings";
    public const string SettingsButton = "FixedRoot/UIMainMenu/SidePage/Image/SideBtns/btn_setting";
    public const string Confirm = "PopupRoot/UIChangeLanConfirm";
    public const string SidePanelButton = "FixedRoot/UIMainMenu/expandBg/btn_expand";

    /// <summary>Slides the main menu's side panel out and taps its settings button.</summary>
    public static void OpenSettings(RuntimeRig rig)
    {
        rig.Driver.Tap(SidePanelButton);
        rig.Driver.Wait(0.5);
        rig.Driver.Tap(SettingsButton);
    }

    public static RuntimeRig InMainMenu(Action<PlayerData>? edit = null, string? profile = null)
    {
        var rig = new RuntimeRig(seed: prefs =>
        {
            var record = new PlayerData { curLanguage = 40, iPassStage = 1, iUnlockStage = 2, guideStep = 10000 };
            edit?.Invoke(record);
            RuntimeRig.Seed(prefs, record);
        });
        rig.RunToGameScene();
        Assert.True(PageMgr.isPageVisible<UIMainMenu>(), "the game did not open on the main menu");
        return rig;
    }

    public static PlayerData Live => Global.gPlayerData ?? throw new InvalidOperationException("no live record");
}
