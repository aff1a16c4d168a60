namespace Config;

/// <summary>One season-pass level: the experience that unlocks it, its free reward and its two paid ones.</summary>
public sealed class bp_mainCell
{
    public bp_mainCell(int need_exp, int bpreward_items01, int itemmount01, int bpreward_items02, int itemmount02, int bpreward_items03, int itemmount03)
    {
        this.need_exp = need_exp;
        this.bpreward_items01 = bpreward_items01;
        this.itemmount01 = itemmount01;
        this.bpreward_items02 = bpreward_items02;
        this.itemmount02 = itemmount02;
        this.bpreward_items03 = bpreward_items03;
        this.itemmount03 = itemmount03;
    }

    /// <summary>Cumulative pass experience at which the level unlocks.</summary>
    public int need_exp { get; }
    /// <summary>The free reward's <see cref="SlotBonusType"/> kind.</summary>
    public int bpreward_items01 { get; }
    public int itemmount01 { get; }
    /// <summary>The first paid reward.</summary>
    public int bpreward_items02 { get; }
    public int itemmount02 { get; }
    /// <summary>The second paid reward.</summary>
    public int bpreward_items03 { get; }
    public int itemmount03 { get; }
}
