namespace Config;

/// <summary>One token-coin upgrade: a level of the Profit or the Discount track.</summary>
public sealed class EquipmentInfoCell
{
    public EquipmentInfoCell(int equip_id, string equip_name, string equip_desc, int equip_type, float equip_value,
        float equip_price, int equip_price_unit, int equip_level)
    {
        this.equip_id = equip_id;
        this.equip_name = equip_name;
        this.equip_desc = equip_desc;
        this.equip_type = equip_type;
        this.equip_value = equip_value;
        this.equip_price = equip_price;
        this.equip_price_unit = equip_price_unit;
        this.equip_level = equip_level;
    }

    public int equip_id { get; }
    /// <summary>Shown as it stands (no language row has it).</summary>
    public string equip_name { get; }
    /// <summary>Text key of the description format ({0} is the percentage).</summary>
    public string equip_desc { get; }
    /// <summary>A <c>TokenCoinType</c>: 1 Profit, 2 Discount.</summary>
    public int equip_type { get; }
    /// <summary>The buff as a fraction (0.05 is 5 %).</summary>
    public float equip_value { get; }
    /// <summary>Price in token coins: value × 1000^unit.</summary>
    public float equip_price { get; }
    public int equip_price_unit { get; }
    /// <summary>The level within its track.</summary>
    public int equip_level { get; }
}
