/*
 * Checks the hint buttons of the puzzle screen: the stage from which each one shows, whether a
 * hint is paid from the free stock or in diamonds, and when it is refused. Each test builds a
 * ScreenRig with a chosen stage and stock and calls PassGuides before it looks at the buttons or
 * taps them. The outcome is read in three places: the record for the payment, GetAutoSelect on the
 * board for a running hint, and UIShade for the cover shown while it runs.
 */
using Game.Tests.puzzle.Screen;

namespace Game.Tests.puzzle.Hints;

public sealed class HintButtonTests
{
    /// <summary>
    /// The rows stand on both sides of each threshold: 1 and 2, 4 and 5, 10 and 11.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(4, true, false, false)]
    [InlineData(5, true, true, false)]
    [InlineData(10, true, true, false)]
    [InlineData(11, true, true, true)]
    public void HintButtonsAppearAtStagesTwoFiveAndEleven(int stage, bool help, bool diamond, bool big)
    {
        using var rig = new ScreenRig(stage);
        rig.PassGuides();
        Assert.Equal(help, rig.Visible("ch_node/btn_help"));
        Assert.Equal(diamond, rig.Visible("ch_node/btn_helpdiamond"));
        Assert.Equal(big, rig.Visible("ch_node/btn_bighelp"));
    }

    [Fact]
    public void FreeCountsShowOnTheButtonsAndPricesOnceTheyRunOut()
    {
        // One stock is filled and the other empty, so a single screen shows both faces: a count on
        // the small hint, a price on the big one.
        using var rig = new ScreenRig(11, freeTips: 2, superTips: 0);
        rig.PassGuides();
        Assert.Equal("2", rig.Driver.ReadText(ScreenRig.Page + "/ch_node/btn_help/Text"));
        Assert.True(rig.Visible("ch_node/btn_help/Text2"));
        Assert.False(rig.Visible("ch_node/btn_help/Text1"));
        Assert.False(rig.Visible("ch_node/btn_bighelp/Text"));
        Assert.True(rig.Visible("ch_node/btn_bighelp/diamondimg"));
        Assert.Equal("10", rig.Driver.ReadText(ScreenRig.Page + "/ch_node/btn_bighelp/diamondimg/cost"));

        rig.Record.freeTipsNum = 0;
        // Changing the record alone doesn't redraw the buttons, so the refresh is called by hand.
        rig.Screen.updateHelpBtn();
        Assert.False(rig.Visible("ch_node/btn_help/Text"));
        Assert.True(rig.Visible("ch_node/btn_help/Text1"));
        // The diamond button draws on the same free stock, so its price appears when that stock is
        // gone.
        Assert.True(rig.Visible("ch_node/btn_helpdiamond/diamondimg"));
    }

    [Theory]
    [InlineData("btn_helpdiamond", 30, 25, GameTipType.Normal)]
    [InlineData("btn_bighelp", 30, 20, GameTipType.BIG)]
    public void WithoutFreeHintsAHintCostsFiveOrTenDiamonds(string button, int before, int after, GameTipType kind)
    {
        using var rig = new ScreenRig(11, diamonds: before);
        rig.PassGuides();
        GameTipType? asked = null;
        var hint = GameEvents.uiEvent.autoBigMakeIdiomAnswer!;
        // Wraps the board's own handler: the kind is noted and the call passed on, so the hint
        // still runs and the checks on the board and the shade hold.
        GameEvents.uiEvent.autoBigMakeIdiomAnswer = k => { asked = k; hint(k); };
        rig.Tap("ch_node/" + button);
        Assert.Equal(after, rig.Record.iOwnDiamond);
        Assert.Equal(kind, asked);
        Assert.True(rig.Board.GetAutoSelect);
        Assert.True(PageMgr.isPageVisible<UIShade>());
    }

    /// <summary>
    /// Both small buttons share freeTipsNum, so even the diamond button takes it from 3 to 2 and
    /// leaves the 30 diamonds alone.
    /// </summary>
    [Theory]
    [InlineData("btn_help")]
    [InlineData("btn_helpdiamond")]
    public void AFreeSmallHintIsTakenFromTheStockBeforeAnyDiamond(string button)
    {
        using var rig = new ScreenRig(11, diamonds: 30, freeTips: 3);
        rig.PassGuides();
        rig.Tap("ch_node/" + button);
        Assert.Equal(2, rig.Record.freeTipsNum);
        Assert.Equal(30, rig.Record.iOwnDiamond);
        Assert.Equal("2", rig.Driver.ReadText(ScreenRig.Page + "/ch_node/btn_help/Text"));
    }

    [Fact]
    public void AFreeBigHintIsTakenBeforeDiamonds()
    {
        using var rig = new ScreenRig(11, diamonds: 30, superTips: 1);
        rig.PassGuides();
        rig.Tap("ch_node/btn_bighelp");
        Assert.Equal(0, rig.Record.superFreeTipsNum);
        Assert.Equal(30, rig.Record.iOwnDiamond);
        Assert.True(rig.Visible("ch_node/btn_bighelp/diamondimg"));
    }

    /// <summary>
    /// One diamond short of each price: 4 against 5 and 9 against 10.
    /// </summary>
    [Theory]
    [InlineData("btn_helpdiamond", 4)]
    [InlineData("btn_bighelp", 9)]
    public void TooFewDiamondsOpenTheDiamondShopAndNoHintRuns(string button, int diamonds)
    {
        using var rig = new ScreenRig(11, diamonds: diamonds);
        rig.PassGuides();
        rig.Tap("ch_node/" + button);
        Assert.Equal(diamonds, rig.Record.iOwnDiamond);
        // The shop opens in place of a message, so no toast may appear.
        Assert.Empty(Game.Tests.core.UI.Toasts.Shown());
        Assert.True(PageMgr.isPageVisible<UIShopDaimond>());
        Assert.False(rig.Board.GetAutoSelect);
        Assert.False(PageMgr.isPageVisible<UIShade>());
    }

    [Fact]
    public void WithoutAFocusedCellTheSmallHintsAskForOneAndTakeNothing()
    {
        using var rig = new ScreenRig(11, diamonds: 30, freeTips: 1);
        rig.PassGuides();
        // An index of -1 means that no cell has the focus. A free hint and 30 diamonds are at
        // hand, so a refusal can't come from the payment.
        rig.Board._curFocusIndex = -1;
        rig.Tap("ch_node/btn_help");
        rig.Tap("ch_node/btn_helpdiamond");
        Assert.Equal(1, rig.Record.freeTipsNum);
        Assert.Equal(30, rig.Record.iOwnDiamond);
        Assert.False(rig.Board.GetAutoSelect);
    }

    [Fact]
    public void ABigHintWithNoCellToAnswerTakesNothingAndLeavesTheScreenFree()
    {
        using var rig = new ScreenRig(11, diamonds: 30, superTips: 1);
        rig.PassGuides();
        // Every open cell woolly: nothing a big hint may answer.
        foreach (var w in rig.Board.stageData.wordArr) if (w.state is 0 or 3) w.isWool = true;
        rig.Tap("ch_node/btn_bighelp");
        // Emptying the stock sends the second tap down the diamond path, where 30 would cover the
        // price of 10.
        rig.Record.superFreeTipsNum = 0;
        rig.Tap("ch_node/btn_bighelp");
        Assert.Equal(30, rig.Record.iOwnDiamond);
        Assert.False(rig.Board.GetAutoSelect);
        Assert.False(PageMgr.isPageVisible<UIShade>());
        // The page was never even created, so the refusal isn't treated as a lack of diamonds.
        Assert.Null(PageMgr.GetPage<UIShopDaimond>());
    }

    [Fact]
    public void TheVideoHintRunsOnlyWhenTheRewardWasEarned()
    {
        using var rig = new ScreenRig(11);
        rig.PassGuides();
        // The unearned call comes first: it must leave the board idle, and the earned one must
        // still work after it.
        rig.Screen.PlayComplete(false);
        Assert.False(rig.Board.GetAutoSelect);
        rig.Screen.PlayComplete(true);
        Assert.True(rig.Board.GetAutoSelect);
        Assert.Equal(GameTipType.Video, rig.Board._tipType);
    }
}
