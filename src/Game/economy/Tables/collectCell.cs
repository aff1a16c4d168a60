namespace Config;

/// <summary>One collection: a set of three character levels and the bonus it gives once active.</summary>
public sealed class collectCell
{
    public collectCell(string name, int bonus_type, float bonus_value, string needFish, string name_en)
    {
        this.name = name;
        this.bonus_type = bonus_type;
        this.bonus_value = bonus_value;
        this.needFish = needFish;
        this.name_en = name_en;
    }

    /// <summary>Text key of the title.</summary>
    public string name { get; }
    /// <summary>1 the price discount, 2 the earnings bonus.</summary>
    public int bonus_type { get; }
    /// <summary>The bonus, a fraction.</summary>
    public float bonus_value { get; }
    /// <summary>The three levels of the set, comma-separated.</summary>
    public string needFish { get; }
    public string name_en { get; }
}
