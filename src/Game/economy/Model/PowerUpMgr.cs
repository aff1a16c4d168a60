using System.Globalization;
using System.Numerics;
using Config;
using Engine;

/// <summary>
/// The economy's formulas over the design tables and the live record: coins of table money, the
/// lock level and shop states, prices, income, the one-key and free levels, power-up buffs and the
/// free level-up offer. Everything is computed afresh on each call; nothing is cached.
/// </summary>
public static class PowerUpMgr
{
    /// <summary>The power-up kinds; a kind's table row is its value plus 1.</summary>
    public enum PowerUpEnum
    {
        PowerUp01 = 0,
        PowerUp02 = 1,
        PowerUp03 = 2,
        PowerUp04 = 3,
        PowerUp05 = 4,
        PowerUp06 = 5,
        PowerUp07 = 6,
    }

    /// <summary>Each rebirth lifts earnings, prices and the new-character coins by 1000^9.</summary>
    public const int RebirthUnitShift = 9;

    // Field initialisers run in text order: the defaults come first.
    private static readonly Func<int, int> FreshDraw = static bound => new Random().Next(bound);
    private static readonly Func<int, int> SharedDraw = static bound => Random.Shared.Next(bound);

    /// <summary>
    /// A uniform draw in [0, bound) for the free-drop pick; a fresh generator each call, as the
    /// drops never share a sequence. Tests script it.
    /// </summary>
    internal static Func<int, int> DropDraw = FreshDraw;

    /// <summary>A uniform draw in [0, bound) for the free level-up chance. Tests script it.</summary>
    internal static Func<int, int> ChanceDraw = SharedDraw;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        DropDraw = FreshDraw;
        ChanceDraw = SharedDraw;
    }

    private static PlayerData Record => Global.gPlayerData ?? throw new InvalidOperationException("no live player record");

    private static int Shift => RebirthUnitShift * Record.iRebirth;

    /// <summary>
    /// Coins of table money (f, n): f rounded to 7 significant digits, times 1000^n, truncated
    /// toward zero. 144810.97 with unit 0 is 144,811: the 7-digit text rounds before the cut.
    /// </summary>
    public static MoneyData getMoneydata(float f, int n)
    {
        // Invariant: a decimal comma of the player's culture must not change an amount.
        string text = PlainDecimal(f.ToString("G7", CultureInfo.InvariantCulture));
        int point = text.IndexOf('.');
        int keep = 3 * Math.Max(0, n);
        if (point < 0) return new MoneyData(keep == 0 ? text : text + new string('0', keep));
        int fraction = text.Length - point - 1;
        string whole = text[..point];
        return new MoneyData(fraction >= keep
            ? string.Concat(whole, text.AsSpan(point + 1, keep))
            : string.Concat(whole, text.AsSpan(point + 1), new string('0', keep - fraction)));
    }

    /// <summary>The text of a "G" number without an exponent ("1E+07" → "10000000", "1.5E-05" → "0.000015").</summary>
    private static string PlainDecimal(string text)
    {
        int e = text.IndexOf('E');
        if (e < 0) return text;
        int exponent = int.Parse(text.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        bool negative = text[0] == '-';
        string mantissa = text[(negative ? 1 : 0)..e];
        int point = mantissa.IndexOf('.');
        string digits = point < 0 ? mantissa : mantissa.Remove(point, 1);
        int intDigits = (point < 0 ? mantissa.Length : point) + exponent;
        string plain = intDigits <= 0 ? "0." + new string('0', -intDigits) + digits
            : intDigits >= digits.Length ? digits + new string('0', intDigits - digits.Length)
            : digits[..intDigits] + "." + digits[intDigits..];
        return negative ? "-" + plain : plain;
    }

    /// <summary>The lock level: that of the highest unlocked level's row.</summary>
    public static int getShopLockgunid() => gunConfig.getInstace().getCell(Record.iMaxLockedGunId)?.locklv ?? 1;

    /// <summary>0 sold for coins, 1 for diamonds, 2 shown but locked, 3 hidden.</summary>
    public static int isShopUnLock(int gunid)
    {
        int lockLevel = getShopLockgunid();
        return gunid <= lockLevel ? 0 : gunid <= lockLevel + 2 ? 1 : gunid <= lockLevel + 4 ? 2 : 3;
    }

    /// <summary>The highest level the shop sells, min(lock level + 2, 90); the level of best-buy rewards.</summary>
    public static int GetMaxBuyGunLevel()
    {
        int i = 0;
        while (i < GameDefine.MaxGunId && i < getShopLockgunid() + 2) i++;
        return i;
    }

    /// <summary>The coin price of the next purchase of a level, before any discount.</summary>
    public static MoneyData getShopPirce(int gunId)
    {
        var row = gunConfig.getInstace().getCell(gunId)!;
        var basePrice = getMoneydata(row.price, row.priceunit + Shift);
        int bought = Record.GetRoleTotalBuyCount(gunId);
        float factor = MathF.Pow(row.priceplus, bought);
        // The coin-times-float product resolves the factor to millionths in single precision, which
        // overflows after some hundreds of purchases and would make the price 0: go exact then.
        if (float.IsFinite(factor * 1000000f)) return basePrice * factor;
        return ExactPower(basePrice, row.priceplus, bought);
    }

    /// <summary>amount × f^k with f taken at its 7-digit text, truncated.</summary>
    private static MoneyData ExactPower(MoneyData amount, float f, int k)
    {
        string text = f.ToString("G7", CultureInfo.InvariantCulture);
        int point = text.IndexOf('.');
        int scale = point < 0 ? 0 : text.Length - point - 1;
        var mantissa = BigInteger.Parse(point < 0 ? text : text.Remove(point, 1), CultureInfo.InvariantCulture);
        var product = BigInteger.Parse(amount.Value ?? "0", CultureInfo.InvariantCulture) * BigInteger.Pow(mantissa, k)
            / BigInteger.Pow(10, scale * k);
        return new MoneyData(product.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A coin price after the discount buff (type 1). A discount of 1 or more would make buying
    /// free or pay the buyer: the discount stops at 99 % and a price never goes below one coin.
    /// </summary>
    public static MoneyData GetDiscountedPrice(MoneyData price)
    {
        float discount = Math.Min(Record.GetTotalBuffValue(1), MaxDiscount);
        var discounted = price * (1f - discount);
        return discounted > One ? discounted : One;
    }

    /// <summary>The largest price discount a buy honours.</summary>
    public const float MaxDiscount = 0.99f;

    private static readonly MoneyData One = new(1);

    /// <summary>Base income per second of one character of a level.</summary>
    public static MoneyData getGunEarings(int gunid)
    {
        var row = gunConfig.getInstace().getCell(gunid)!;
        return getMoneydata(row.earning, row.earningunit + Shift);
    }

    /// <summary>The same on the tier of one more rebirth.</summary>
    public static MoneyData GetNextGunEarings(int gunid)
    {
        var row = gunConfig.getInstace().getCell(gunid)!;
        return getMoneydata(row.earning, row.earningunit + Shift + RebirthUnitShift);
    }

    /// <summary>Base income per second of the saved board: no cycle time, speed or earnings buff.</summary>
    public static MoneyData getEarningMoneyData()
    {
        var sum = new MoneyData(0);
        foreach (int level in Record.curItemGunId)
            if (level > 0) sum += getGunEarings(Math.Min(level, GameDefine.MaxGunId));
        return sum;
    }

    /// <summary>One minute of the base income: the unit of every minutes-of-income reward.</summary>
    public static MoneyData get1MinuteEarningMoneyData() => getEarningMoneyData() * 60f;

    /// <summary>The money bar's income label: the board's income per second under the speed buffs.</summary>
    public static string getEarnings(List<GunItem> list)
    {
        var sum = new MoneyData(0);
        foreach (var item in list)
            if (item.GunId > 0 && item.GunId <= GameDefine.MaxGunId) sum += getGunEarings(item.GunId);
        return (sum * SpeedFactor(Record)).getShowLabel();
    }

    /// <summary>2 with the two-fold buff, 5 with the five-fold one, 7 with both, else 1.</summary>
    public static int SpeedFactor(PlayerData record) =>
        record.isSpeedUpTime5 ? (record.isSpeedUpTime ? 7 : 5) : record.isSpeedUpTime ? 2 : 1;

    private static readonly MoneyData BestRatioBound = new(9999999);

    /// <summary>
    /// The level one-key buy buys: in the window from lock level − 4 to the lock level, the lowest
    /// level whose price-to-income ratio is strictly the best and below 9,999,999.
    /// </summary>
    public static int getMostCostEffectiveFish()
    {
        int lockLevel = getShopLockgunid();
        int result = Math.Max(lockLevel - 4, 1);
        if (lockLevel < result) return result;
        var best = BestRatioBound;
        for (int d = result; d <= lockLevel; d++)
        {
            var price = getShopPirce(d);
            var earn = getGunEarings(d);
            var ratio = price / earn;
            Log.Info($"商店：{price}收益：{earn}性价比：{ratio}");
            if (ratio < best)
            {
                result = d;
                best = ratio;
            }
        }
        return result;
    }

    /// <summary>The level of a free character, drawn by weight from the row of the highest unlocked level.</summary>
    public static int GetFreeDropGunLevel()
    {
        var row = freeGunsConfig.getInstace().getCell(Record.iMaxLockedGunId);
        if (row == null) return 1;
        Span<(int level, int weight)> pairs =
        [
            (row.random_level_01, row.random_weight_01), (row.random_level_02, row.random_weight_02),
            (row.random_level_03, row.random_weight_03), (row.random_level_04, row.random_weight_04),
            (row.random_level_05, row.random_weight_05),
        ];
        int total = 0;
        foreach (var p in pairs) if (p.weight > 0) total += p.weight;
        int r = total > 0 ? DropDraw(total) : 0;
        // The pick takes the first pair whose running sum reaches r, so with weights 100 and 30
        // the first level wins 101 of the 130 draws; the game has always dealt them so.
        int running = 0;
        foreach (var p in pairs)
        {
            if (p.weight <= 0) continue;
            running += p.weight;
            if (running >= r) return p.level;
        }
        return row.random_level_01;
    }

    /// <summary>The buff of a power-up kind: its step times its level.</summary>
    public static float GetPowerUpBuff(PowerUpEnum type)
    {
        var row = gunpowerupConfig.getInstace().getCell((int)type + 1);
        var levels = Record.PowerUpNum;
        int index = (int)type;
        if (row == null || levels == null || index >= levels.Length) return 0f;
        return row.powermount * levels[index];
    }

    /// <summary>How many power-ups the coins would buy the next level of.</summary>
    public static int GetPowerUpDotNum()
    {
        var table = gunpowerupConfig.getInstace();
        if (table.RowNum <= 0) return 0;
        int count = 0;
        for (int k = 1; k <= table.RowNum; k++)
        {
            var row = table.getCell(k);
            if (row == null) continue;
            int level = k - 1 < Record.PowerUpNum.Length ? Record.PowerUpNum[k - 1] : 0;
            var cost = new MoneyData(row.powerupmoney) * MathF.Pow(row.powerupmoneytime, level);
            if (Record.nOwnMoney >= cost) count++;
        }
        return count;
    }

    /// <summary>The integer part of a^n, from a's value to three decimals.</summary>
    public static string getPowString(float a, int n)
    {
        if (n == 0) return ((int)MathF.Floor(a)).ToString(CultureInfo.InvariantCulture);
        int b = (int)MathF.Floor(a * 1000f);
        var p = new MoneyData(b);
        for (int i = 1; i < n; i++) p *= new MoneyData(b);
        string digits = p.Value;
        return digits.Length > 3 * n ? digits[..^(3 * n)] : "0";
    }

    /// <summary>
    /// After a coin purchase placed on the board: by the table's chance, the free level-up offer
    /// for that character. Its time stamp is the only state written; the offer waits 120 whole
    /// seconds after the last one. A clock set back behind the stamp has counted no time yet, as
    /// for an absence: the wait starts over from now instead of lasting until the clock catches up.
    /// </summary>
    public static void CheckNeedShowBuyGunFreeLevelUp(GunItem item)
    {
        var record = Record;
        if (record.iMaxLockedGunId < 7) return;
        long now = RecordClock.NowTicks;
        if (record.LastFreeUpgrade > now)
        {
            Log.Warning($"[PowerUpMgr] the clock is {(record.LastFreeUpgrade - now) / TimeSpan.TicksPerSecond} s before the last free level-up; its wait starts again from now");
            record.LastFreeUpgrade = now;
        }
        if (record.LastFreeUpgrade >= 1 && globalConfig.getInstace().FreeUpGradeGunTime > (now - record.LastFreeUpgrade) / 10_000_000) return;
        var row = FreeGunsLevelUpConfig.getInstace().getCell(getShopLockgunid() - item.GunId);
        if (row == null) return;
        if (ChanceDraw(10000) >= row.freelevelup_chance) return;
        record.LastFreeUpgrade = now;
        PageMgr.ShowPage<UIGunLevelUp>(new List<object> { row.plus_level, item });
    }
}
