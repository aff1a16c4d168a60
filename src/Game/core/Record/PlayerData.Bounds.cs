using System.Globalization;
using Engine;

public partial class PlayerData
{
    /// <summary>
    /// Purchases of one level between two rebirths that no play comes near: each one raises the
    /// price by 7 % or more, so the ten-thousandth costs over 10^290 times the first. Past it a
    /// price takes long to work out, and near 2^31 it cannot be worked out at all.
    /// </summary>
    public const int MaxPurchasesPerLevel = 10000;

    /// <summary>
    /// Seconds of either speed buff, a day, far more than play holds: the speed-up page stops at
    /// twelve steps (36 minutes with the longest step), and a kite visit adds a minute that runs
    /// down before the next.
    /// </summary>
    public const float MaxSpeedBuffSeconds = 86400;

    /// <summary>The free spin refills to one a day; nothing gives more.</summary>
    public const int MaxFreeSpins = 1;

    /// <summary>
    /// The most rebirths whose prices still have a unit to be shown in: each rebirth lifts them by
    /// 1000^9, and the dearest character's price is already on the 15th power of 1000.
    /// </summary>
    public static int MaxRebirth
    {
        get
        {
            int topUnit = 0;
            foreach (var row in Config.gunConfig.getInstace().AllData.Values) topUnit = Math.Max(topUnit, Math.Max(row.priceunit, row.earningunit));
            return (Config.unitsConfig.getInstace().RowNum - 1 - topUnit) / PowerUpMgr.RebirthUnitShift;
        }
    }

    /// <summary>
    /// Values a damaged or hand-edited save holds out of what play can reach are brought back
    /// within it, one warning line per field: balances below zero, power-up levels, rebirths,
    /// free spins, speed-buff times, the board's length and levels, the highest level and the
    /// purchase counts. Returns how many fields were changed.
    /// </summary>
    internal int ClampToPlay()
    {
        int changed = 0;
        changed += NotBelowZero(ref iOwnDiamond, nameof(iOwnDiamond));
        changed += NotBelowZero(ref iButterfly, nameof(iButterfly));
        changed += NotBelowZero(ref physical, nameof(physical));
        changed += NotBelowZero(ref freeTipsNum, nameof(freeTipsNum));
        changed += NotBelowZero(ref superFreeTipsNum, nameof(superFreeTipsNum));
        changed += NotBelowZero(ref iOwnCoin, nameof(iOwnCoin));
        if (nOwnMoney.isnegative && (nOwnMoney.Value ?? "").AsSpan().IndexOfAnyExcept('0') >= 0)
        {
            Log.Warning($"player record: {nameof(nOwnMoney)} held -{nOwnMoney.Value}; read as 0");
            nOwnMoney = new MoneyData(0);
            changed++;
        }
        changed += Within(ref iRebirth, 0, MaxRebirth, nameof(iRebirth));
        changed += Within(ref SpinRewardNum, 0, MaxFreeSpins, nameof(SpinRewardNum));
        changed += Within(ref iOwnSpeedBuffTime, nameof(iOwnSpeedBuffTime));
        changed += Within(ref iOwnSpeedBuffTime5, nameof(iOwnSpeedBuffTime5));
        changed += Within(ref iMaxLockedGunId, 1, GameDefine.MaxGunId, nameof(iMaxLockedGunId));
        changed += ClampBoard();

        var powerUps = Config.gunpowerupConfig.getInstace();
        int outOfRange = 0;
        for (int i = 0; PowerUpNum != null && i < PowerUpNum.Length; i++)
        {
            int limit = powerUps.getCell(i + 1)?.levellimit ?? 0;
            if (PowerUpNum[i] >= 0 && PowerUpNum[i] <= limit) continue;
            PowerUpNum[i] = Math.Clamp(PowerUpNum[i], 0, limit);
            outOfRange++;
        }
        changed += Told(outOfRange, nameof(PowerUpNum), "levels out of their table's range");

        outOfRange = 0;
        for (int i = 0; buyGunsNum != null && i < buyGunsNum.Length; i++)
        {
            if (buyGunsNum[i] >= 0 && buyGunsNum[i] <= MaxPurchasesPerLevel) continue;
            buyGunsNum[i] = Math.Clamp(buyGunsNum[i], 0, MaxPurchasesPerLevel);
            outOfRange++;
        }
        changed += Told(outOfRange, nameof(buyGunsNum), $"counts out of 0 to {MaxPurchasesPerLevel}");
        return changed;
    }

    private int ClampBoard()
    {
        int changed = 0;
        if (curItemGunId == null) return 0;
        if (curItemGunId.Count > BoardSlots)
        {
            Log.Warning($"player record: {nameof(curItemGunId)} holds {curItemGunId.Count} board slots; the slots past {BoardSlots} are dropped");
            curItemGunId.RemoveRange(BoardSlots, curItemGunId.Count - BoardSlots);
            changed++;
        }
        int high = 0;
        for (int i = 0; i < curItemGunId.Count; i++)
        {
            if (curItemGunId[i] <= GameDefine.MaxGunId) continue;
            curItemGunId[i] = GameDefine.MaxGunId;
            high++;
        }
        return changed + Told(high, nameof(curItemGunId), $"levels above {GameDefine.MaxGunId}");
    }

    private static int Told(int count, string name, string what)
    {
        if (count == 0) return 0;
        Log.Warning($"player record: {name} held {count} {what}; brought within");
        return 1;
    }

    private static int NotBelowZero(ref int value, string name) => Within(ref value, 0, int.MaxValue, name);

    private static int Within(ref int value, int min, int max, string name)
    {
        if (value >= min && value <= max) return 0;
        int clamped = Math.Clamp(value, min, max);
        Log.Warning($"player record: {name} held {value.ToString(CultureInfo.InvariantCulture)}; read as {clamped.ToString(CultureInfo.InvariantCulture)}");
        value = clamped;
        return 1;
    }

    private static int Within(ref float seconds, string name)
    {
        if (seconds >= 0 && seconds <= MaxSpeedBuffSeconds) return 0;
        float clamped = float.IsNaN(seconds) ? 0 : Math.Clamp(seconds, 0, MaxSpeedBuffSeconds);
        Log.Warning($"player record: {name} held {seconds.ToString(CultureInfo.InvariantCulture)} s; read as {clamped.ToString(CultureInfo.InvariantCulture)} s");
        seconds = clamped;
        return 1;
    }

    /// <summary>A count plus a change, held at the ends of a 32-bit count instead of wrapping round.</summary>
    internal static int Saturated(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);
}
