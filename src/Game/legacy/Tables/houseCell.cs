namespace Config;

/// <summary>One house: its name, art, the passed stages it needs and its cost.</summary>
public sealed class houseCell
{
    public houseCell(string housename, int resource, int level, int cost)
    {
        this.housename = housename;
        this.resource = resource;
        this.level = level;
        this.cost = cost;
    }

    public string housename { get; }
    public int resource { get; }
    /// <summary>Stages passed to live there.</summary>
    public int level { get; }
    public int cost { get; }
}
