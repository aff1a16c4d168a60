/*
 * Supplies the rows of two upgrade tracks to the inherited table code, which calls Rows once on
 * first access and indexes each row by its id. Both tracks share one id sequence, so an id alone
 * does not tell the level; equip_type and equip_level do.
 */
namespace Config;

/// <summary>The token-coin upgrades, keys "1" to "17": Profit levels 1-8 and 9 (row 17), Discount levels 1-8.</summary>
public sealed class EquipmentInfoConfig : DesignTable<EquipmentInfoConfig, EquipmentInfoCell>
{
    protected override int FixedRowNum => 17;

    protected override IEnumerable<(int key, EquipmentInfoCell row)> Rows()
    {
        yield return Profit(1, 1, 0.05f, 1f, 0);
        yield return Profit(2, 2, 0.1f, 50f, 0);
        yield return Profit(3, 3, 0.2f, 550f, 0);
        yield return Profit(4, 4, 0.4f, 110000f, 0);
        // The unit scales the price, so compare both numbers: this row costs 110,000, while the
        // next, 13 with unit 2, costs 13 × 1000^2 = 13,000,000.
        yield return Profit(5, 5, 0.7f, 13f, 2);
        yield return Profit(6, 6, 1.1f, 1.3f, 3);
        yield return Profit(7, 7, 1.6f, 18f, 3);
        yield return Profit(8, 8, 2.25f, 220f, 3);
        yield return Discount(9, 1, 0.05f, 8f, 0);
        yield return Discount(10, 2, 0.15f, 5000f, 0);
        yield return Discount(11, 3, 0.25f, 1f, 2);
        yield return Discount(12, 4, 0.35f, 85f, 2);
        yield return Discount(13, 5, 0.5f, 28f, 3);
        yield return Discount(14, 6, 0.55f, 451.793f, 3);
        yield return Discount(15, 7, 0.6f, 18.025f, 4);
        yield return Discount(16, 8, 0.65f, 183.296f, 4);
        // The ninth Profit level came last to the sheet.
        yield return Profit(17, 9, 5f, 29.073f, 4);
    }

    /// <summary>
    /// The id becomes both the dictionary key and equip_id, which keeps the two equal; a repeated
    /// id would make InitData throw.
    /// </summary>
    private static (int, EquipmentInfoCell) Profit(int id, int level, float value, float price, int unit) =>
        (id, new EquipmentInfoCell(id, $"Profit(lv.{level})", "Profit_desc", 1, value, price, unit, level));

    private static (int, EquipmentInfoCell) Discount(int id, int level, float value, float price, int unit) =>
        (id, new EquipmentInfoCell(id, $"Discount(lv.{level})", "Discount_desc", 2, value, price, unit, level));
}
