/*
 * Opens the pages on a FinishRig with four stages passed and no energy, then checks the record and
 * which pages are visible. The energy tests set lastRecoverTime against the app's clock before
 * showing the page, because the countdown is worked out from the two. The pause and restart tests
 * first call InStage, which gives energy and starts a stage. After a show or a click, time is run
 * before the checks so that animations and page changes can finish.
 */
using Engine.UI;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.puzzle.Popups;

/// <summary>The out-of-energy page, and the pause and restart pop-ups over a stage in play.</summary>
public sealed class PopupTests : IDisposable
{
    private readonly FinishRig rig = new(passed: 4, energy: 0);

    public void Dispose() => rig.Dispose();

    private static UIEnergyNotEnough Energy => PageMgr.GetPage<UIEnergyNotEnough>()!;

    /// <summary>
    /// Reads the text as drawn, so at least one frame must run after the page is shown.
    /// </summary>
    private static string Countdown => FinishRig.Find<Label>(Energy, "Image/text_recover_cd")!.Text;

    /// <summary>
    /// Whole seconds of the app's manual clock, the unit in which lastRecoverTime is kept.
    /// </summary>
    private static int Now => (int)Engine.App.Current!.Clock.UnixSeconds;

    [Fact]
    public void TheMainMenusStartWithNoEnergyOpensTheEnergyPageAndLeavesTheStageAsItIs()
    {
        rig.Game.Driver.Tap("UIRoot/FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
        rig.Seconds(0.5);

        Assert.True(PageMgr.isPageVisible<UIEnergyNotEnough>());
        Assert.False(PageMgr.isPageVisible<UIGameLayer>());
        // A refused start must not move the unlocked stage on.
        Assert.Equal(4, FinishRig.Record.GetUnlockStageId());
    }

    [Fact]
    public void TheEnergyPageCountsDownAndClosesWhenAPointRecovers()
    {
        // A point takes 900 s to recover, so 899 s gone leaves one second on the countdown.
        FinishRig.Record.lastRecoverTime = Now - 899;
        PageMgr.ShowPage<UIEnergyNotEnough>();
        rig.Frames(1);

        Assert.Equal("00:01", Countdown);
        // The manual clock's wall time moves only when told.
        rig.App.Clock.MoveWallClock(TimeSpan.FromSeconds(1));
        // Moving the wall clock is not enough by itself: frames must also run for the page to
        // notice that the point is due.
        rig.Seconds(1.1);
        Assert.Equal(1, FinishRig.Record.physical);
        rig.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIEnergyNotEnough>());
        // The page must take its timer with it, or the timer would go on ticking with no page
        // open.
        Assert.False(TimerMgr.Instance!.IsRunning(UIEnergyNotEnough.RecoverTimerKey));
    }

    [Fact]
    public void TheCountdownShowsMinutesAndSecondsUntilThePoint()
    {
        // One second gone of 900 leaves 899, which is 14 minutes and 59 seconds.
        FinishRig.Record.lastRecoverTime = Now - 1;
        PageMgr.ShowPage<UIEnergyNotEnough>();
        rig.Frames(1);
        Assert.Equal("14:59", Countdown);
        Assert.Equal("x5", FinishRig.Find<Label>(Energy, "Image/btn_get_energy_diamond/img_icon_ad/txt_cost_diamond")!.Text);
    }

    /// <summary>
    /// Five diamonds pay the price exactly: 5 - 5 = 0 left and 0 + 4 energy. Four are one short, so
    /// both amounts stay as they were.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 4, false)]
    [InlineData(4, 4, 0, true)]
    public void FourPointsCostFiveDiamonds(int diamonds, int diamondsAfter, int energyAfter, bool tooFew)
    {
        FinishRig.Record.iOwnDiamond = diamonds;
        // A recovery that has only just begun cannot add a point during the test, so a change in
        // energy comes from the purchase alone.
        FinishRig.Record.lastRecoverTime = Now;
        PageMgr.ShowPage<UIEnergyNotEnough>();
        rig.Seconds(0.5);

        rig.Click(Energy, "Image/btn_get_energy_diamond");
        rig.Seconds(0.5);

        Assert.Equal(diamondsAfter, FinishRig.Record.iOwnDiamond);
        Assert.Equal(energyAfter, FinishRig.Record.physical);
        // Too few diamonds open the diamond shop over the popup.
        Assert.DoesNotContain(Game.Tests.core.UI.Toasts.TooFewDiamonds, Game.Tests.core.UI.Toasts.Shown());
        Assert.Equal(tooFew, PageMgr.isPageVisible<UIShopDaimond>());
        // A purchase closes the page, as there is energy again; a failed one leaves it open along
        // with the shop.
        Assert.Equal(tooFew, PageMgr.isPageVisible<UIEnergyNotEnough>());
    }

    [Theory]
    [InlineData(true, 4, false)]
    [InlineData(false, 0, true)]
    public void AWatchedVideoGivesFourPointsAndAnUnwatchedOneNothing(bool rewarded, int energyAfter, bool stillOpen)
    {
        FinishRig.Record.lastRecoverTime = Now;
        PageMgr.ShowPage<UIEnergyNotEnough>();
        rig.Seconds(0.5);

        // Stands for the video's end, so no advert has to run; the flag tells whether the reward
        // was earned.
        Energy.PlayComplete(rewarded);
        rig.Seconds(0.5);

        Assert.Equal(energyAfter, FinishRig.Record.physical);
        Assert.Equal(stillOpen, PageMgr.isPageVisible<UIEnergyNotEnough>());
    }

    [Fact]
    public void ShownWithEnergyThePageClosesAtOnce()
    {
        // Any energy above zero gives the page nothing to wait for, so it must close and stop its
        // timer without a click.
        FinishRig.Record.physical = 3;
        PageMgr.ShowPage<UIEnergyNotEnough>();
        rig.Seconds(1.5);
        Assert.False(PageMgr.isPageVisible<UIEnergyNotEnough>());
        Assert.False(TimerMgr.Instance!.IsRunning(UIEnergyNotEnough.RecoverTimerKey));
    }

    // ---- pause and restart ----

    private void InStage()
    {
        // Must come before the start: with the rig's zero energy the energy page would open in
        // place of the stage.
        FinishRig.Record.physical = 5;
        rig.StartStage();
    }

    [Fact]
    public void NoOnTheRestartQuestionGoesBackToPauseAndTheBackKeyThenToTheStage()
    {
        InStage();
        PageMgr.ShowPage<UIPause>();
        rig.Seconds(0.6);
        rig.Click(PageMgr.GetPage<UIPause>(), "Image/buttons/reset");
        rig.Seconds(0.6);
        Assert.True(PageMgr.isPageVisible<UIRestart>());

        rig.Click(PageMgr.GetPage<UIRestart>(), "Image/buttons/nobutton");
        rig.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UIRestart>());
        // Refusing the restart leads back one page, not straight to the stage; the back key then
        // closes that page too.
        Assert.True(PageMgr.isPageVisible<UIPause>());

        rig.App.Input.PostKey(Engine.Key.Escape);
        rig.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UIPause>());
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
    }

    [Fact]
    public void YesRestartsTheStageFromItsRows()
    {
        InStage();
        // Plays one right answer: the focused cell's own word is looked up among the visible
        // blocks and the first match is tapped.
        var first = MatrixCtrl.Inst!.getMatrixCurFocusCell()!;
        string word = first._data!.word;
        AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word).doClickFunc();
        rig.Seconds(1);
        int answeredBefore = AnswerAreaCtrl.Inst._wordList.Count(b => !b.isVisible());
        // Guards the test itself: with no block used up before the restart, the final count of
        // zero would mean nothing.
        Assert.True(answeredBefore > 0);

        PageMgr.ShowPage<UIRestart>();
        rig.Seconds(0.6);
        rig.Click(PageMgr.GetPage<UIRestart>(), "Image/buttons/yesbutton");
        rig.Seconds(1);

        Assert.False(PageMgr.isPageVisible<UIRestart>());
        // A used block is active but not visible, so zero of them means the answers are all back.
        // Inactive blocks are left out of the count.
        Assert.Equal(0, AnswerAreaCtrl.Inst._wordList.Count(b => b.GameObject.ActiveSelf && !b.isVisible()));
    }

    [Fact]
    public void ThePausePagesMenuButtonLeavesTheStageAsItIs()
    {
        InStage();
        int stage = FinishRig.Record.GetUnlockStageId();
        int energy = FinishRig.Record.physical;
        PageMgr.ShowPage<UIPause>();
        rig.Seconds(0.6);
        rig.Click(PageMgr.GetPage<UIPause>(), "Image/buttons/backMain");
        rig.Seconds(0.6);

        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        Assert.False(PageMgr.isPageVisible<UIGameLayer>());
        // Leaving through the menu neither spends energy nor changes the unlocked stage.
        Assert.Equal((stage, energy), (FinishRig.Record.GetUnlockStageId(), FinishRig.Record.physical));
    }

    [Fact]
    public void RestartIsRefusedOnABoardThatIsAlreadyRight()
    {
        InStage();
        // Makes the game take the board for solved without playing it through; the reset button
        // must then do nothing and leave the pause page open.
        GameEvents.uiEvent.LevelIsClear = static () => true;
        PageMgr.ShowPage<UIPause>();
        rig.Seconds(0.6);
        rig.Click(PageMgr.GetPage<UIPause>(), "Image/buttons/reset");
        rig.Seconds(0.6);
        Assert.True(PageMgr.isPageVisible<UIPause>());
        Assert.False(PageMgr.isPageVisible<UIRestart>());
    }
}
