using Config;

/// <summary>
/// What a solved treasure cell gives: the amount is drawn by kind from the design constants, and
/// the grant goes to the record's own stock of that kind.
/// </summary>
public static class TreasureGrant
{
    /// <summary>The amount of one treasure of <paramref name="kind"/>; 1 for a kind that grants nothing.</summary>
    public static int PickAmount(TreasureType kind)
    {
        var cfg = globalConfig.getInstace();
        return kind switch
        {
            TreasureType.diamondtruesure => PickOne(cfg.turesure_diamond),
            TreasureType.cointruesure => PickOne(cfg.turesure_coin),
            TreasureType.energytruesure => cfg.turesure_life,
            TreasureType.hinttruesure => cfg.turesure_hint,
            TreasureType.bighinttruesure => cfg.turesure_bighint,
            _ => 1,
        };
    }

    /// <summary>Adds <paramref name="amount"/> of the kind to the record; coins are plain coins, not income.</summary>
    public static void Apply(PlayerData record, TreasureType kind, int amount)
    {
        switch (kind)
        {
            case TreasureType.diamondtruesure: record.ChangeDiamond(amount, false); break;
            case TreasureType.cointruesure: record.ChangeMoney2(new MoneyData(amount)); break;
            case TreasureType.energytruesure: record.addPhysical(amount, false); break;
            case TreasureType.hinttruesure: record.AddFreeTipsNum(amount); break;
            case TreasureType.bighinttruesure: record.AddsuperFreeTipsNum(amount); break;
        }
    }

    /// <summary>One value of the list, each equally likely (the shared generator, floored).</summary>
    private static int PickOne(int[] values) =>
        values.Length == 0 ? 1 : values[Math.Clamp((int)CSUtils.randomFloat(0, values.Length), 0, values.Length - 1)];
}
