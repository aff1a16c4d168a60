/// <summary>The butterfly exchange's logic; its grant is also how the season pass pays its rewards.</summary>
public static partial class ExchangeUtils
{
    /// <summary>
    /// Grants one reward under the exchange's profile: every item kind with the reward sound, slot
    /// coins too; pass experience and unknown kinds grant nothing.
    /// </summary>
    public static void SaveExchangeWordToPlayerData(int kind, int amount) =>
        RewardGrant.Grant(kind, amount, GrantProfile.Exchange);
}
