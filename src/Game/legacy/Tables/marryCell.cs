namespace Config;

/// <summary>One row of the marriage levels: the level at which a marriage comes.</summary>
public sealed class marryCell
{
    public marryCell(int level) { this.level = level; }

    public int level { get; }
}
