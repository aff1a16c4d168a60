using Config;

/// <summary>
/// When each hint button of the puzzle screen appears and what a hint costs once its free stock
/// is used up.
/// </summary>
public static class HintPrices
{
    /// <summary>Diamonds of a small hint before the shop's price factor.</summary>
    public const int SmallHintBase = 5;
    /// <summary>Diamonds of a big hint (no price factor).</summary>
    public const int BigHint = 10;

    /// <summary>The diamonds a small hint costs: the whole part of the price factor times 5.</summary>
    public static int SmallHint => CSUtils.ScaledDiamondCost(SmallHintBase);

    /// <summary>The help button (free hint or video) from unlock stage 2.</summary>
    public static bool ShowsVideoHint(int unlockStage) => unlockStage >= globalConfig.getInstace().unlock_videohint;

    /// <summary>The diamond hint button from unlock stage 5.</summary>
    public static bool ShowsDiamondHint(int unlockStage) => unlockStage >= globalConfig.getInstace().unlock_diamondhint;

    /// <summary>The big-hint button from unlock stage 11.</summary>
    public static bool ShowsBigHint(int unlockStage) => unlockStage >= globalConfig.getInstace().unlock_diamondsuperhint;

    /// <summary>How many cells one request answers at most.</summary>
    public static int TargetLimit(GameTipType kind) => kind == GameTipType.Normal ? 1 : 3;
}
