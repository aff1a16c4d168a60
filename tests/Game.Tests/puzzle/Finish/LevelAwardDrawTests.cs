namespace Game.Tests.puzzle.Finish;

/// <summary>The level-complete page's chance awards as a rule: odds, order, the row limit.</summary>
public sealed class LevelAwardDrawTests
{
    private static LevelAwardDraw.Awards Draw(bool coinsPayable, params int[] rolls)
    {
        int next = 0;
        var awards = LevelAwardDraw.Draw(() => rolls[next++], coinsPayable);
        // Every draw is taken whatever it gives, so what follows the page sees the same sequence.
        Assert.Equal(rolls.Length, next);
        return awards;
    }

    [Theory]
    // coins, big box, diamonds, box: each just under and at its odds.
    [InlineData(29, 100, 100, 100, true, false, false, false)]
    [InlineData(30, 100, 100, 100, false, false, false, false)]
    [InlineData(100, 2, 100, 100, false, true, false, false)]
    [InlineData(100, 3, 100, 100, false, false, false, false)]
    [InlineData(100, 100, 4, 100, false, false, true, false)]
    [InlineData(100, 100, 5, 100, false, false, false, false)]
    [InlineData(100, 100, 100, 9, false, false, false, true)]
    [InlineData(100, 100, 100, 10, false, false, false, false)]
    // The row holds two chance awards: the first two won, in draw order, keep their places.
    [InlineData(0, 0, 0, 0, true, true, false, false)]
    [InlineData(100, 0, 0, 0, false, true, true, false)]
    [InlineData(0, 100, 100, 0, true, false, false, true)]
    public void EachAwardIsWonBelowItsOddsWhileTheRowHasRoom(int coin, int bigBox, int diamond, int box,
        bool wonCoins, bool wonBigBox, bool wonDiamonds, bool wonBox)
    {
        var awards = Draw(true, coin, bigBox, diamond, box);
        Assert.Equal(new LevelAwardDraw.Awards(wonCoins, wonBigBox, wonDiamonds, wonBox), awards);
        Assert.Equal(1 + new[] { wonCoins, wonBigBox, wonDiamonds, wonBox }.Count(w => w), awards.Shown);
        Assert.Equal(wonDiamonds ? 3 : 0, awards.DiamondCount);
    }

    [Fact]
    public void AWonCoinDrawOnABoardEarningNothingIsLostAndLeavesItsPlaceToTheNext()
    {
        var awards = Draw(false, 0, 0, 0, 0);
        Assert.Equal(new LevelAwardDraw.Awards(false, true, true, false), awards);
    }

    [Fact]
    public void TheOddsAndTheDiamondAwardAreTheGamesOwn()
    {
        Assert.Equal((30, 3, 5, 10), (LevelAwardDraw.CoinOdds, LevelAwardDraw.BigBoxOdds, LevelAwardDraw.DiamondOdds, LevelAwardDraw.BoxOdds));
        Assert.Equal((3, "X3"), (LevelAwardDraw.DiamondAward, LevelAwardDraw.DiamondAwardText));
    }
}
