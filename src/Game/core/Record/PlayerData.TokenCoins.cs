using Engine;

public partial class PlayerData
{
    /// <summary>
    /// Adds token coins unless the 32-bit balance would pass its top: then nothing is added, with
    /// a log line, and the caller keeps what it would have paid (false). A count of 0 or less adds
    /// nothing.
    /// </summary>
    public bool TryAddTokenCoins(long count)
    {
        if (count <= 0) return false;
        if (iOwnCoin < 0 || count > int.MaxValue - (long)iOwnCoin)
        {
            Log.Warning($"player record: {count} token coins would carry the balance {iOwnCoin} past {int.MaxValue}; none added");
            return false;
        }
        iOwnCoin += (int)count;
        return true;
    }

    /// <summary>Takes a whole-number price from the token coins when the balance covers it.</summary>
    public bool TrySpendTokenCoins(MoneyData price)
    {
        if (price.isnegative || !(new MoneyData(iOwnCoin) >= price)) return false;
        iOwnCoin -= int.Parse(price.Value, System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }
}
