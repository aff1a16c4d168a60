/// <summary>
/// The chance awards of the level-complete page, drawn in order: coins worth minutes of income,
/// the big gift box, diamonds, the gift box. Each is a draw from 0 to 100 below its odds while
/// fewer than <see cref="MaxShown"/> awards show; the bonus character always shows, so the row
/// starts at one.
/// </summary>
public static class LevelAwardDraw
{
    public const int CoinOdds = 30;
    public const int BigBoxOdds = 3;
    public const int DiamondOdds = 5;
    public const int BoxOdds = 10;
    /// <summary>The diamonds of a won diamond draw, shown as "X3".</summary>
    public const int DiamondAward = 3;
    public const string DiamondAwardText = "X3";
    /// <summary>The award row holds the bonus character and at most two chance awards.</summary>
    public const int MaxShown = 3;

    /// <summary>What a clear's draws gave; <see cref="Shown"/> counts the bonus character too.</summary>
    public readonly record struct Awards(bool Coins, bool BigBox, bool Diamonds, bool Box)
    {
        public int Shown => 1 + (Coins ? 1 : 0) + (BigBox ? 1 : 0) + (Diamonds ? 1 : 0) + (Box ? 1 : 0);
        public int DiamondCount => Diamonds ? DiamondAward : 0;
    }

    /// <summary>
    /// Draws the four awards with <paramref name="roll"/> (0 to 100), which is called four times
    /// whatever it answers, so the random sequence after a clear does not depend on what was won.
    /// A board that earns nothing yet would show coins of "X0": a won coin draw then counts as lost.
    /// </summary>
    public static Awards Draw(Func<int> roll, bool coinsPayable)
    {
        int shown = 1;
        bool coins = Won(roll, CoinOdds, ref shown, coinsPayable);
        bool bigBox = Won(roll, BigBoxOdds, ref shown, true);
        bool diamonds = Won(roll, DiamondOdds, ref shown, true);
        bool box = Won(roll, BoxOdds, ref shown, true);
        return new Awards(coins, bigBox, diamonds, box);
    }

    private static bool Won(Func<int> roll, int odds, ref int shown, bool payable)
    {
        int drawn = roll();
        if (drawn >= odds || shown >= MaxShown || !payable) return false;
        shown++;
        return true;
    }
}
