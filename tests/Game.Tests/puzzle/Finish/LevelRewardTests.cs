/*
 * Checks what the level-complete page awards after a clear: the bonus table, the four chance
 * draws, and the money, diamonds and characters that reach the record. The constructor starts a
 * rig with six stages passed and swaps the board's create hook for one that logs each request.
 * Most tests then go through Open, which sets the highest level, scripts the draws, shows the page
 * and runs three frames so that the grant has happened. The record, the page and the hook are
 * reached through statics, so a test has to change them before it calls Open.
 */
using Game.Tests.economy.Board;
using Engine.UI;
using GameEvents;

namespace Game.Tests.puzzle.Finish;

/// <summary>The level-complete page's awards: the bonus table, the draws and what is granted.</summary>
public sealed class LevelRewardTests : IDisposable
{
    private readonly FinishRig rig;
    private readonly List<(int Level, CreateGunType Kind)> created = new();
    /// <summary>
    /// Read by the hook at each call, so a test can still set it after the constructor has run.
    /// </summary>
    private bool boardFull;

    public LevelRewardTests()
    {
        rig = new FinishRig(passed: 6);
        // A board earning 100 a second: one level-5 character (84) and four of level 1 (4 each).
        FinishRig.Record.curItemGunId = [5, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0];
        // A request is logged even when the board is full. The null answer stands for "no room"
        // and is what sends a character to the waiting queue.
        uiEvent.CreateGun = (level, kind, done) =>
        {
            created.Add((level, kind));
            done(boardFull ? null : LooseSlot.Of(0));
        };
    }

    public void Dispose() => rig.Dispose();

    private static UILevelClear Page => FinishRig.Page!;

    private bool Shown(string path) => Page.transform!.Find(path)!.GameObject.ActiveSelf;

    /// <summary>Opens the page with the draws answering <paramref name="draws"/> (coins, big box, diamonds, box) and lets the grant run.</summary>
    private FinishRig.ScriptedRandom Open(int highest, params double[] draws)
    {
        // The level picks the bonus row and the script decides the draws, so both are in place
        // before the page is shown. The script is returned so that a test can count the draws
        // spent.
        FinishRig.Record.iMaxLockedGunId = highest;
        var random = FinishRig.ScriptDraws(draws);
        PageMgr.ShowPage<UILevelClear>();
        rig.Frames(3);
        return random;
    }

    /// <summary>
    /// 0.0 falls below each chance on the page, while 0.99 comes out as 99 of 100 and loses.
    /// </summary>
    private const double Win = 0.0, Lose = 0.99;

    /// <summary>
    /// From key 28 on, these rows give the key less 12 as the character level: 28 gives 16, 70
    /// gives 58, 90 gives 78.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 2, 4)]
    [InlineData(21, 10, 21)]
    [InlineData(22, 11, 22)]
    [InlineData(27, 16, 27)]
    [InlineData(28, 16, 28)]
    [InlineData(31, 19, 30)]
    [InlineData(70, 58, 45)]
    [InlineData(71, 59, 50)]
    [InlineData(90, 78, 55)]
    public void TheBonusTableGivesTheCharacterLevelAndTheMinutesOfIncome(int key, int manLevel, int minutes)
    {
        var row = Config.VDlevelbonusConfig.getInstace().getCell(key)!;
        Assert.Equal((key, manLevel, minutes), (row.max_man_level, row.man_level, row.money_mount));
        Assert.Equal(90, Config.VDlevelbonusConfig.getInstace().RowNum);
    }

    /// <summary>
    /// The table ends at key 90, so a highest level of 140 falls back to that last row: level 78
    /// and 55 minutes.
    /// </summary>
    [Theory]
    [InlineData(35, 23, 30)]
    [InlineData(90, 78, 55)]
    [InlineData(140, 78, 55)]
    public void TheBonusCharacterComesAtOnceAndAWonCoinDrawPaysMinutesOfIncome(int highest, int manLevel, int minutes)
    {
        var before = FinishRig.Record.nOwnMoney;
        Open(highest, Win, Lose, Lose, Lose);

        Assert.Equal([(manLevel, CreateGunType.OneKeyBuy)], created);
        Assert.Equal(manLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), FinishRig.Find<Label>(Page, "award/bonusman/bonusman/namebg/level")!.Text);
        // The board earns 100 a second, so 30 minutes pay 100 * 60 * 30 = 180000 and 55 minutes
        // pay 330000.
        var coins = new MoneyData(100 * 60 * minutes);
        Assert.Equal("X" + coins.getShowLabel(), FinishRig.Find<Label>(Page, "award/coinIcon/coinIcon/bonusnum")!.Text);
        Assert.Equal((before + coins).ToString(), FinishRig.Record.nOwnMoney.ToString());
    }

    /// <summary>
    /// A lone sign counts as zero too. The "7" row is the control: a real prize is paid and
    /// refreshes the money text once.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("-0", 0)]
    [InlineData("000", 0)]
    [InlineData("-", 0)]
    [InlineData("7", 1)]
    public void AZeroPrizeOfEitherSignIsNotPaidOut(string prize, int refreshes)
    {
        // Losing all the draws keeps the opening from paying coins, so what changes later comes
        // from the direct doGetReward call.
        Open(10, Lose, Lose, Lose, Lose);
        var before = FinishRig.Record.nOwnMoney.ToString();
        int raised = 0;
        // The hook is static, so it is put back in the finally block and a failed assert can't
        // leave the counter in place for later tests.
        var old = uiEvent.RefreshOwnMoneyText;
        uiEvent.RefreshOwnMoneyText = (_, _, _) => raised++;
        try
        {
            Page.m_curMoneyData = new MoneyData(prize);
            Page.doGetReward();
        }
        finally
        {
            uiEvent.RefreshOwnMoneyText = old;
        }

        Assert.Equal(refreshes, raised);
        Assert.Equal(refreshes == 0, before == FinishRig.Record.nOwnMoney.ToString());
    }

    /// <summary>
    /// The rows fit a draw times 100, rounded half to even, that must be below the chance. 0.295
    /// gives 29.5, rounds to 30 and loses against 30; 0.045 gives 4.5, rounds to 4 and wins against
    /// 5. An exact half therefore wins only for an odd chance.
    /// </summary>
    [Theory]
    [InlineData(30, 0.2949, true)]
    [InlineData(30, 0.295, false)]
    [InlineData(10, 0.0949, true)]
    [InlineData(10, 0.095, false)]
    [InlineData(5, 0.045, true)]
    [InlineData(5, 0.0451, false)]
    [InlineData(3, 0.025, true)]
    [InlineData(3, 0.0251, false)]
    public void AnAwardIsWonBelowItsChanceLessHalfAPointByTheGeneratorsRounding(int chance, double draw, bool won)
    {
        Open(10, Lose, Lose, Lose, Lose);
        // Scripted again after the page has spent its own draws, so this value is the one the
        // direct call receives.
        FinishRig.ScriptDraws(draw);
        Assert.Equal(won, Page.IsRandowAward(chance, 1));
    }

    [Fact]
    public void AfterTwoAwardsTheLaterDrawsAreSpentButNotWon()
    {
        // All four draws would win, but coins and the big box come first and use up the limit of
        // two.
        var random = Open(10, Win, Win, Win, Win);

        // All four award draws are spent (the page's mission box may sway on a draw of its own after them).
        Assert.True(random.Drawn >= 4, $"{random.Drawn} draws");
        Assert.True(Shown("award/coinIcon"));
        Assert.True(Shown("award/bigBox"));
        Assert.False(Shown("award/bonusdiamond"));
        Assert.False(Shown("award/box"));
        Assert.Equal(0, Page.m_curDiamond);
        // Two awards leave the row at its full width; a single one insets it by 200.
        Assert.Equal(0, Page._awardRectTransform!.SizeDelta.X);
        // The bonus character and the big box's character.
        Assert.Equal([CreateGunType.OneKeyBuy, CreateGunType.UFOFreeGuns], created.Select(c => c.Kind));
    }

    [Fact]
    public void OneWonAwardInsetsTheRowAndDiamondsArriveTheFrameAfter()
    {
        FinishRig.Record.iOwnDiamond = 2;
        FinishRig.Record.iMaxLockedGunId = 10;
        // Open isn't used here because it runs frames, and the diamond count has to be read before
        // the first of them.
        FinishRig.ScriptDraws(Lose, Lose, Win, Lose);
        PageMgr.ShowPage<UILevelClear>();

        Assert.Equal(2, FinishRig.Record.iOwnDiamond);
        rig.Frames(2);
        // The 2 diamonds owned plus the 3 won.
        Assert.Equal(5, FinishRig.Record.iOwnDiamond);
        Assert.Equal("X3", FinishRig.Find<Label>(Page, "award/bonusdiamond/bonusdiamond/bonusnum")!.Text);
        Assert.Equal(-200, Page._awardRectTransform!.SizeDelta.X);
    }

    [Fact]
    public void AFullBoardQueuesTheCharactersInTheirBoxes()
    {
        boardFull = true;
        PowerUpMgr.DropDraw = static total => total - 1; // the second level of the free-drop row: 4 at level 10
        // The bonus character needs no draw and the fourth draw wins the box, so two characters
        // meet the full board. Highest level 10 gives a bonus character of level 5, queued ahead
        // of the box's level 4.
        Open(10, Lose, Lose, Lose, Win);

        var queued = FinishRig.Record.WaitCreatGunInfos.Select(i => (i.gunID, i.creatType)).ToList();
        Assert.Equal([(5, CreatGunInfoType.GENERAL), (4, CreatGunInfoType.HIGH)], queued);
    }

    [Fact]
    public void WithoutTheBoardsHookNoCharacterIsMadeOrQueued()
    {
        // A missing hook differs from a hook that answers null: the latter queues the character,
        // this one drops both the bonus and the box character.
        uiEvent.CreateGun = null;
        Open(10, Lose, Lose, Lose, Win);
        Assert.Empty(FinishRig.Record.WaitCreatGunInfos);
    }

    [Theory]
    [InlineData(1, 10000)]
    [InlineData(6, 5)]
    public void TheFirstClearAndATutorialClearGrantNothing(int passed, int guideStep)
    {
        FinishRig.Record.iPassStage = passed;
        FinishRig.Record.guideStep = guideStep;
        var money = FinishRig.Record.nOwnMoney.ToString();
        // Each draw would win, so an empty result comes from the kind of clear and not from bad
        // luck.
        Open(30, Win, Win, Win, Win);

        Assert.Empty(created);
        Assert.False(Shown("base/stageText"));
        Assert.False(Shown("award/coinIcon"));
        Assert.Equal(money, FinishRig.Record.nOwnMoney.ToString());
    }

    [Fact]
    public void ThePaidMultiplierButtonsAreHiddenAndTakeNothing()
    {
        FinishRig.Record.iOwnDiamond = 50;
        Open(10, Lose, Lose, Lose, Lose);

        Assert.False(Shown("base/buttons/diamondbutton"));
        Assert.False(Shown("base/buttons/videobutton"));
        // The handler is called directly, since a hidden button can't be clicked. It must neither
        // charge the 50 diamonds nor close the page.
        Page.OnDiamondClick("diamondbutton");
        Assert.Equal(50, FinishRig.Record.iOwnDiamond);
        Assert.True(PageMgr.isPageVisible<UILevelClear>());
    }

    /// <summary>
    /// Offered when the passed count is at least 10 and the count less 10 divides by 7: 17 and 24
    /// leave 0, 25 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(17, true)]
    [InlineData(24, true)]
    [InlineData(25, false)]
    public void TheGiftOfferComesAtStageTenAndEverySevenAfter(int passed, bool offered)
    {
        FinishRig.Record.iPassStage = passed;
        FinishRig.Record.iUnlockStage = passed;
        Open(10, Lose, Lose, Lose, Lose);
        Assert.Equal(offered, PageMgr.isPageVisible<UiPresent>());
    }

    [Fact]
    public void EveryOpeningLoadsAFreshLayout()
    {
        Open(10, Lose, Lose, Lose, Lose);
        var first = Page.gameObject!;
        // Accepting closes the page, and the two frames give the old layout time to be destroyed
        // before it is checked.
        Page.OnAcceptReward("acceptbtn");
        rig.Frames(2);
        Assert.True(first.IsDestroyed);

        Open(10, Lose, Lose, Lose, Lose);
        Assert.NotSame(first, Page.gameObject);
        Assert.True(PageMgr.isPageVisible<UILevelClear>());
    }
}
