/*
 * Drives the puzzle screen through a player's visit: idle finger, stage title, leaving and
 * returning, pause and shop, description strip, restart and play time. Each test starts the whole
 * game in its own ScreenRig, on a seeded record, then acts by taps, by raising GameEvents.uiEvent
 * delegates or by calling the screen. Results are read from page visibility, displayed text, the
 * board and the player record. Time passes only as the rig runs frames, 60 to a second, so the
 * waits are exact frame counts and their order matters.
 */
using Engine;

namespace Game.Tests.puzzle.Screen;

public sealed class ScreenFlowTests
{
    [Fact]
    public void TheIdleFingerShowsAfterTwentySecondsThenAfterForty()
    {
        using var rig = new ScreenRig(11);
        rig.PassGuides();
        // Passing the guide was the last touch.
        rig.Seconds(19.5);
        // The checks at 19.5 and 20.5 s bracket the first limit. After the tap hides the finger
        // the wait starts over, and the checks at 30 and 40.5 s show that the second limit is
        // longer than the first.
        Assert.False(rig.Screen.IsFingerShown);
        rig.Seconds(1);
        Assert.True(rig.Screen.IsFingerShown);
        rig.Driver.TapXY(375, 300);
        Assert.False(rig.Screen.IsFingerShown);
        rig.Seconds(30);
        Assert.False(rig.Screen.IsFingerShown);
        rig.Seconds(10.5);
        Assert.True(rig.Screen.IsFingerShown);
    }

    [Fact]
    public void NoFingerShowsWhileTheHelpButtonIsHidden()
    {
        using var rig = new ScreenRig(1);
        // 21 s is past the limit at which stage 11 shows its finger, so the hidden help button is
        // what holds it back here. The show number must still read 1 afterwards.
        rig.Seconds(21);
        Assert.False(rig.Screen.IsFingerShown);
        Assert.Equal(1, rig.Screen.SetTipFingerShowNum);
    }

    [Fact]
    public void TheTitleShowsTheUnlockedStageAndTheOverlayFollowsHalfASecondAfterAFreshBuild()
    {
        // The page is left closed so that the test makes the opening tap itself and can look at
        // the screen before the overlay appears.
        using var rig = new ScreenRig(12, open: false);
        rig.Driver.Tap("UIRoot/FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
        Assert.Equal("第12关", rig.Driver.ReadText(ScreenRig.Page + "/head/textStageLevel"));
        Assert.False(PageMgr.isPageVisible<UIScreenHint>());
        rig.Seconds(0.6);
        Assert.True(PageMgr.isPageVisible<UIScreenHint>());
        Assert.Equal("第12关", rig.Driver.ReadText("UIRoot/PopupRoot/UIScreenHint/Text"));
        // The middle of the title's show plays "wind", with or without a big-hint offer waiting.
        var audio = (NullAudioBackend)rig.Game.App.RequireService<AudioService>().Backend;
        // At about 0.6 s the overlay is up but its sound has not played; 0.3 s later it must have.
        Assert.DoesNotContain(audio.Sounds, s => s.Clip == "wind");
        rig.Seconds(0.3);
        Assert.Contains(audio.Sounds, s => s.Clip == "wind");
    }

    [Fact]
    public void LeavingAndComingBackKeepsTheBoard()
    {
        using var rig = new ScreenRig(12);
        rig.PassGuides();
        var stage = rig.Board.stageData;
        // Filling one cell makes the board differ from a fresh build, so a rebuild on return would
        // show up as a higher open count as well as a different stageData object.
        GameEvents.uiEvent.autoMakeIdiomAnswer!();
        int open = rig.OpenCells();
        rig.Tap("ch_node/btn_backMain");
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        Assert.False(PageMgr.isPageVisible<UIScreenHint>());
        // Past the buttons' shared 0.1 s debounce of the tap that left.
        rig.Seconds(0.2);
        rig.Driver.Tap("UIRoot/FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
        Assert.Same(stage, rig.Board.stageData);
        Assert.Equal(open, rig.OpenCells());
    }

    [Fact]
    public void ThePauseButtonOpensThePausePageAndTheShopButtonTheDiamondShop()
    {
        using var rig = new ScreenRig(12, diamonds: 7);
        rig.PassGuides();
        Assert.Equal("7", rig.Driver.ReadText(ScreenRig.Page + "/gembg/Text_gem_num"));
        // Despite its name, this button opens the pause page and does not restart the stage.
        rig.Tap("ch_node/btn_reset");
        Assert.True(PageMgr.isPageVisible<UIPause>());
        rig.Seconds(0.2);
        rig.Driver.Tap("UIRoot/PopupRoot/UIPause/Image/buttons/closebutton");
        // Past its close animation (0.25 s), which also covers the shared click debounce.
        rig.Seconds(0.3);
        Assert.False(PageMgr.isPageVisible<UIPause>());
        rig.Tap("gembg/AddGemBtn");
        Assert.NotNull(PageMgr.GetPage<UIShopDaimond>());
    }

    [Fact]
    public void TheDescriptionStripShowsOnlyOutsideTheChineseEditions()
    {
        // The first rig is disposed before the second starts, because the screen's singletons are
        // static and disposing resets them.
        using (var zh = new ScreenRig(12))
        {
            Assert.False(zh.Visible("no_ch_node"));
        }
        // The edit runs after the rig's defaults are set, so language 22 replaces the default 40.
        using var jp = new ScreenRig(12, edit: r => r.curLanguage = 22);
        Assert.True(jp.Visible("no_ch_node/wordexp"));
        // The Japanese edition keeps its own progress.
        Assert.Equal(jp.Record.GetUnlockStageId().ToString(System.Globalization.CultureInfo.InvariantCulture),
            jp.Driver.ReadText(ScreenRig.Page + "/no_ch_node/wordexp/levelnum/Text"));
    }

    [Fact]
    public void InTheJapaneseEditionTheStripExplainsBothIdiomsThroughTheFocusedCell()
    {
        using var rig = new ScreenRig(12, edit: r => r.curLanguage = 22);
        rig.PassGuides();
        // A cell where the across and the down idiom meet.
        var crossing = rig.Board._wordList.First(c => c.getData() != null && rig.Board.GetIdiomsByCellUnit(c)?.Count == 2);
        var idioms = rig.Board.GetIdiomsByCellUnit(crossing)!;
        // Raising the event moves the focus without a tap; the frames after it let the strip catch
        // up before its text is read.
        GameEvents.uiEvent.changeFocusCell!(crossing);
        rig.Frames(2);
        // Goes from the idiom's text to its stage entry, and from that entry's idiomID to the
        // dictionary row holding the explanation.
        string Desc(string idiom) => idiomDict_jpCfgMgr.Instance().GetDataByid(int.Parse(rig.Board.stageIdiomsList.First(i => i.idiom == idiom).idiomID, System.Globalization.CultureInfo.InvariantCulture))!.desc;
        // Neither explanation spells an idiom, so both show as written, answer kana and all.
        string expected = "<color=#c0392b>" + Global.GetLanguageText("vd_idiomexp01") + "</color>" + Desc(idioms[0]) +
            "\n<color=#2980b9>" + Global.GetLanguageText("vd_idiomexp02") + "</color>" + Desc(idioms[1]);
        // Guards the comparison: an empty explanation on both sides would otherwise match.
        Assert.NotEmpty(Desc(idioms[0]));
        Assert.Equal(expected, rig.Driver.ReadText(ScreenRig.Page + "/no_ch_node/wordexp/mask/Text0"));
    }

    [Fact]
    public void ALongPressOnTheStripOpensAFullCopyThatAReleaseCloses()
    {
        using var rig = new ScreenRig(12, edit: r => r.curLanguage = 22);
        rig.PassGuides();
        GameEvents.uiEvent.OnLongTouchIdiomDescAutoScroll!();
        var holder = Engine.GameObject.Find("UIRoot/FixedRoot/UIGameLayer/no_ch_node/img_popDesc")!;
        Assert.True(holder.ActiveSelf);
        // Single also returns the child, so a second copy in the holder fails here.
        var copy = Assert.Single(holder.Transform.Children);
        rig.Frames(1);
        // The copy must not scroll by itself, so after one frame it may carry no AutoScrollText.
        Assert.Null(copy.GameObject.GetComponent<AutoScrollText>());
        Assert.Single(copy.GetChild(0).Children);
        // A release on the page's own background (between the title and the board).
        rig.Driver.TapXY(375, 131);
        Assert.False(holder.ActiveSelf);
        // Hiding the holder is not enough: the copy must be removed too, or the next long press
        // would add a second one.
        Assert.Empty(holder.Transform.Children);
    }

    [Fact]
    public void ARestartBuildsTheStageAgainFromItsRows()
    {
        using var rig = new ScreenRig(12);
        rig.PassGuides();
        int open = rig.OpenCells();
        GameEvents.uiEvent.autoMakeIdiomAnswer!();
        Assert.Equal(open - 1, rig.OpenCells());
        rig.Screen.ResetCurrentStage();
        // No frames run after the reset, so the rebuilt board must be in place when the call
        // returns.
        Assert.Equal(open, rig.OpenCells());
        Assert.Equal(12, rig.Screen.curStageId);
    }

    [Fact]
    public void PlaySecondsCountOnlyWhileThePageIsOpen()
    {
        using var rig = new ScreenRig(12);
        rig.PassGuides();
        int start = rig.Record.GetPlayStageTime();
        // 183 frames, three more than 3 s, so the third second is surely counted. The 3 s spent on
        // the main menu afterwards must add nothing.
        rig.Seconds(3.05);
        Assert.Equal(start + 3, rig.Record.GetPlayStageTime());
        rig.Tap("ch_node/btn_backMain");
        Assert.False(PageMgr.isPageVisible<UIGameLayer>());
        rig.Seconds(3);
        Assert.Equal(start + 3, rig.Record.GetPlayStageTime());
    }
}
