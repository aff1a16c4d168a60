namespace Config;

/// <summary>One power-up: a step per level and the cost of its levels.</summary>
public sealed class gunpowerupCell
{
    public gunpowerupCell(string name, string imgid, int powerid, float powermount, int levellimit, int powerupmoney,
        float powerupmoneytime, int unlocklevel, string desc)
    {
        this.name = name;
        this.imgid = imgid;
        this.powerid = powerid;
        this.powermount = powermount;
        this.levellimit = levellimit;
        this.powerupmoney = powerupmoney;
        this.powerupmoneytime = powerupmoneytime;
        this.unlocklevel = unlocklevel;
        this.desc = desc;
    }

    /// <summary>The designer's name; never shown.</summary>
    public string name { get; }
    public string imgid { get; }
    public int powerid { get; }
    /// <summary>The buff per level, a fraction (negative for rows 3 and 6).</summary>
    public float powermount { get; }
    public int levellimit { get; }
    /// <summary>Coins for the first level.</summary>
    public int powerupmoney { get; }
    /// <summary>Cost factor per level.</summary>
    public float powerupmoneytime { get; }
    public int unlocklevel { get; }
    /// <summary>The designer's description with a per-mille placeholder; never shown.</summary>
    public string desc { get; }
}
