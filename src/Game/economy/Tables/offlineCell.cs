namespace Config;

/// <summary>One band of an absence, in minutes, and the share of base income each of its minutes pays.</summary>
public sealed class offlineCell
{
    public offlineCell(int min_time, int max_time, int revenue_multiple)
    {
        this.min_time = min_time;
        this.max_time = max_time;
        this.revenue_multiple = revenue_multiple;
    }

    public int min_time { get; }
    public int max_time { get; }
    /// <summary>Percent of the base income paid for each minute of the band.</summary>
    public int revenue_multiple { get; }
}
