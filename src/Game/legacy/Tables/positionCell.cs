namespace Config;

/// <summary>One official rank: its name, art, the passed stages it needs, its cost and what it asks for.</summary>
public sealed class positionCell
{
    public positionCell(string positionname, int resource, int level, int cost, int require, int wife)
    {
        this.positionname = positionname;
        this.resource = resource;
        this.level = level;
        this.cost = cost;
        this.require = require;
        this.wife = wife;
    }

    public string positionname { get; }
    public int resource { get; }
    /// <summary>Stages passed to reach the rank.</summary>
    public int level { get; }
    public int cost { get; }
    public int require { get; }
    public int wife { get; }
}
