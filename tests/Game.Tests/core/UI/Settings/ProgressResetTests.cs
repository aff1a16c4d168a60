/*
 * Checks that confirming the clear-progress page resets the edition being played and leaves the
 * others alone, and that cancelling changes nothing. Each test seeds a record through InMainMenu,
 * taps its way through the running game by object path, and reads the outcome from Live. Progress
 * sits in one of two places: Simplified Chinese, the rig's default language 40, uses the record's
 * own stage fields, while the other editions have an entry in otherStages.
 */
using static Game.Tests.core.UI.Settings.SettingsRig;

namespace Game.Tests.core.UI.Settings;

// The game's page, not the stand-in of the page tests one folder up.
using UISettings = global::UISettings;

public sealed class ProgressResetTests
{
    /// <summary>
    /// All the numbers derive from the passed stage, so a slot that was touched shows up: 12 gives
    /// passed 12, unlocked 13 and play time 52.
    /// </summary>
    private static LangStageData Slot(PlayerData r, int lang, int passed) =>
        new() { language = lang, iPassStage = passed, iUnlockStage = passed + 1, PlayStageTime = 40 + passed };

    [Fact]
    public void ResetInTraditionalTouchesOnlyThatEditionsSlot()
    {
        using var rig = InMainMenu(r =>
        {
            r.curLanguage = 41;
            r.iPassStage = 30;
            r.iUnlockStage = 31;
            r.otherStages = new List<LangStageData> { Slot(r, 22, 12), Slot(r, 41, 7), Slot(r, 23, 5) };
            r.lastFreeSuperTipLevel = 6;
            r.PlayInterstitialAdLevelID = 4;
        });
        PageMgr.ShowPage<UISettings>();
        rig.Driver.Wait(1);
        rig.Driver.Tap(SettingsPage + "/Image/btn_clear/Text");
        rig.Driver.Wait(1);
        Assert.Contains("繁體中文", rig.Driver.ReadText("PopupRoot/UIClearleveldata/Image/tips_info"));
        rig.Driver.Tap("PopupRoot/UIClearleveldata/Image/buttons/btn_ok");

        var live = Live;
        var trad = live.otherStages!.Single(s => s.language == 41);
        Assert.Equal((0, 1, 0), (trad.iPassStage, trad.iUnlockStage, trad.PlayStageTime));
        Assert.Null(trad.curStage);
        // Edition 41 is active here, so the record's own 30 and 31 belong to another edition and
        // must survive.
        Assert.Equal((30, 31), (live.iPassStage, live.iUnlockStage));
        var jp = live.otherStages!.Single(s => s.language == 22);
        var kr = live.otherStages!.Single(s => s.language == 23);
        Assert.Equal((12, 13, 52), (jp.iPassStage, jp.iUnlockStage, jp.PlayStageTime));
        Assert.Equal((5, 6, 45), (kr.iPassStage, kr.iUnlockStage, kr.PlayStageTime));
        // These two fields are not kept per edition: the reset takes them from the seeded 6 and 4
        // to 0 and -1.
        Assert.Equal(0, live.lastFreeSuperTipLevel);
        Assert.Equal(-1, live.PlayInterstitialAdLevelID);
        Assert.Equal("成功清除資料！", rig.Driver.ReadText("promptRoot/TitleText/text"));
        rig.Driver.Wait(0.5);
        Assert.False(PageMgr.isPageVisible<UIClearLevelData>());
    }

    [Fact]
    public void ResetInSimplifiedUsesTheRecordsOwnFieldsAndRestartsAnOpenedPuzzle()
    {
        using var rig = InMainMenu(r =>
        {
            r.iPassStage = 9;
            r.iUnlockStage = 10;
            r.otherStages = new List<LangStageData> { Slot(r, 41, 7) };
        });
        // Opening and closing the puzzle first leaves a page instance that GetPage still returns
        // after the reset, so its curStageId can be checked for -1.
        PageMgr.ShowPage<UIGameLayer>();
        PageMgr.ClosePage<UIGameLayer>();
        PageMgr.ShowPage<UIClearLevelData>();
        rig.Driver.Wait(1);
        rig.Driver.Tap("PopupRoot/UIClearleveldata/Image/buttons/btn_ok");
        Assert.Equal((0, 1), (Live.iPassStage, Live.iUnlockStage));
        Assert.Equal(7, Live.otherStages!.Single(s => s.language == 41).iPassStage);
        Assert.Equal(-1, PageMgr.GetPage<UIGameLayer>()!.curStageId);
    }

    [Fact]
    public void CancelLeavesProgressAlone()
    {
        using var rig = InMainMenu(r => { r.iPassStage = 9; r.iUnlockStage = 10; });
        PageMgr.ShowPage<UIClearLevelData>();
        rig.Driver.Wait(1);
        rig.Driver.Tap("PopupRoot/UIClearleveldata/Image/buttons/btn_cancel");
        Assert.Equal((9, 10), (Live.iPassStage, Live.iUnlockStage));
    }
}
