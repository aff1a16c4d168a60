namespace Config;

/// <summary>One row of the level-clear bonus table.</summary>
public sealed class VDlevelbonusCell
{
    public VDlevelbonusCell(int max_man_level, int man_level, int money_mount)
    {
        this.max_man_level = max_man_level;
        this.man_level = man_level;
        this.money_mount = money_mount;
    }

    /// <summary>Equal to the key.</summary>
    public int max_man_level { get; }
    /// <summary>Level of the character given at every clear.</summary>
    public int man_level { get; }
    /// <summary>Minutes of base income in the coin award.</summary>
    public int money_mount { get; }
}
