/*
 * Exercises the debug page in a running main menu: whether it opens, what it shows, and what its
 * confirm button writes to the player record. Open builds the rig with a known record, optionally
 * turns the debug setting on, and shows the page; Enter then fills both inputs and taps confirm.
 * Results are read from the live record, the page's visibility, the toast text and the menu behind
 * the page.
 */
using Engine;
using Engine.UI;
using static Game.Tests.core.UI.Settings.SettingsRig;

namespace Game.Tests.core.UI.Settings;

public sealed class DebugPageTests
{
    private const string Page = "FixedRoot/UIDebugMode/img_bg";

    private static Game.Tests.core.Runtime.RuntimeRig Open(bool debug, Action<PlayerData>? edit = null)
    {
        // The baseline the expectations rest on: level 12, stage 30 unlocked, stage 29 passed. The
        // edit runs last and can override it.
        var rig = InMainMenu(r => { r.iMaxLockedGunId = 12; r.iUnlockStage = 30; r.iPassStage = 29; edit?.Invoke(r); });
        // The setting must be in place before ShowPage, because without it the page refuses to
        // open.
        if (debug) rig.App.SetService(GameSettings.FromValues([KeyValuePair.Create(UIDebugMode.Setting, "true")]));
        PageMgr.ShowPage<UIDebugMode>();
        rig.Driver.Wait(0.5);
        return rig;
    }

    /// <summary>
    /// Writes the inputs directly rather than typing, then waits half a second so that an accepted
    /// entry has time to close the page.
    /// </summary>
    private static void Enter(Game.Tests.core.Runtime.RuntimeRig rig, string level, string stage)
    {
        rig.Driver.Find(Page + "/node_player/input_player_lv")!.GetComponent<InputField>()!.Text = level;
        rig.Driver.Find(Page + "/node_stage/input_stage_lv")!.GetComponent<InputField>()!.Text = stage;
        rig.Driver.Tap(Page + "/btn_confirm");
        rig.Driver.Wait(0.5);
    }

    [Fact]
    public void PageStaysShutInAPlayerBuild()
    {
        using var rig = Open(debug: false);
        Assert.False(PageMgr.isPageVisible<UIDebugMode>());
        Assert.False(rig.Driver.IsVisible(Page));
        // The lookup has to include inactive objects, as the menu's debug button is expected to be
        // there but switched off.
        Assert.False(rig.Driver.Find("FixedRoot/UIMainMenu/midNode/mergeBg/btn_debugMode", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void PageShowsTheCurrentLevelAndStage()
    {
        using var rig = Open(debug: true);
        Assert.True(PageMgr.isPageVisible<UIDebugMode>());
        Assert.Equal("12", rig.Driver.ReadText(Page + "/node_player/cur_player_lv"));
        Assert.Equal("30", rig.Driver.ReadText(Page + "/node_stage/cur_stage_lv"));
        Assert.Equal("30", rig.Driver.Find(Page + "/node_stage/input_stage_lv")!.GetComponent<InputField>()!.Text);
        Assert.True(rig.Driver.Find(Page + "/node_lang/toogle0")!.GetComponent<Toggle>()!.IsOn);
        Assert.False(rig.Driver.Find(Page + "/node_lang/toogle1")!.GetComponent<Toggle>()!.IsOn);
    }

    /// <summary>
    /// Against the baseline of 12 and 30, equal values are accepted and lower ones refused; 120 is
    /// held to 90. In the row with 11 and 10 both are too low and the level's message is the one
    /// shown. Text that is no number changes nothing, not even the valid stage 40 next to it.
    /// </summary>
    [Theory]
    [InlineData("120", "30", 90, 30, true, null)]
    [InlineData("12", "30", 12, 30, true, null)]
    [InlineData("40", "55", 40, 55, true, null)]
    [InlineData("12", "29", 12, 30, false, UIDebugMode.StageTooLow)]
    [InlineData("11", "10", 12, 30, false, UIDebugMode.LevelTooLow)]
    [InlineData("abc", "40", 12, 30, false, null)]
    public void ConfirmAppliesOrRefuses(string level, string stage, int levelAfter, int stageAfter, bool closes, string? toast)
    {
        using var rig = Open(debug: true);
        Enter(rig, level, stage);
        Assert.Equal(levelAfter, Live.iMaxLockedGunId);
        Assert.Equal(stageAfter, Live.GetUnlockStageId());
        // Confirm moves the unlocked stage only: with 55 entered, the passed stage is still 29.
        Assert.Equal(29, Live.GetPassStageId());
        Assert.Equal(!closes, PageMgr.isPageVisible<UIDebugMode>());
        if (toast != null) Assert.Equal(toast, rig.Driver.ReadText("promptRoot/TitleText/text"));
        // The menu's highest-character plate follows the level the page applied.
        Assert.Equal(levelAfter >= 90 ? "max" : levelAfter.ToString(System.Globalization.CultureInfo.InvariantCulture),
            rig.Driver.ReadText("FixedRoot/UIMainMenu/topNode/name/level"));
    }

    [Fact]
    public void ConfirmSetsTheSwitchesEvenWhenTheLevelIsRefused()
    {
        using var rig = Open(debug: true);
        rig.Driver.Tap(Page + "/node_autoAnswer/toggle");
        rig.Driver.Wait(0.2);
        rig.Driver.Tap(Page + "/node_lang/drop_langs");
        rig.Driver.Wait(0.2);
        try
        {
            // Level 1 is below 12, so the level is refused and the page stays open, yet the toggle
            // and the language chosen before must have been applied.
            Enter(rig, "1", "30");
            Assert.True(DebugUtils.autoAnswer);
            Assert.Equal(41, DebugUtils.curLanguage);
            Assert.True(PageMgr.isPageVisible<UIDebugMode>());
        }
        finally
        {
            // These fields are static and outlive the rig, so they are put back even when an
            // assertion above fails; otherwise later tests would run with automatic answers on.
            DebugUtils.autoAnswer = false;
            DebugUtils.showClearLevel = true;
        }
    }
}
