namespace Config;

/// <summary>One row of the birth levels: the level at which a birth comes.</summary>
public sealed class birthlevelCell
{
    public birthlevelCell(int level) { this.level = level; }

    public int level { get; }
}
