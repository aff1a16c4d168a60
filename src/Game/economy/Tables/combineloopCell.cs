namespace Config;

/// <summary>One band of rebirth counts and the art its characters wear.</summary>
public sealed class combineloopCell
{
    public combineloopCell(int loop_max, int loop_min, string namebase, string medal, string manlevel)
    {
        this.loop_max = loop_max;
        this.loop_min = loop_min;
        this.namebase = namebase;
        this.medal = medal;
        this.manlevel = manlevel;
    }

    /// <summary>Last rebirth count of the band.</summary>
    public int loop_max { get; }
    /// <summary>First rebirth count of the band.</summary>
    public int loop_min { get; }
    /// <summary>Name-plate art.</summary>
    public string namebase { get; }
    /// <summary>Badge art; none before the first rebirth.</summary>
    public string medal { get; }
    /// <summary>Level-badge art.</summary>
    public string manlevel { get; }
}
