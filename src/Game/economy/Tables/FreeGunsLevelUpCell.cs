namespace Config;

/// <summary>The free level-up offer after a purchase, by how far the bought level is below the lock level.</summary>
public sealed class FreeGunsLevelUpCell
{
    public FreeGunsLevelUpCell(int freelevelup_chance, int plus_level)
    {
        this.freelevelup_chance = freelevelup_chance;
        this.plus_level = plus_level;
    }

    /// <summary>Chance of the offer in ten-thousandths.</summary>
    public int freelevelup_chance { get; }
    /// <summary>Levels the offer adds.</summary>
    public int plus_level { get; }
}
