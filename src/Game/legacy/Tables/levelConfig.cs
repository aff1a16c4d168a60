namespace Config;

/// <summary>The shooter's 250 levels, keys "1" to "250".</summary>
public sealed class levelConfig : TemplateTable<levelConfig, levelCell>
{
    public levelConfig() : base(250) { }

    protected override void AddRows(Dictionary<string, levelCell> all)
    {
        for (int n = 1; n <= 250; n++)
            all.Add(Key(n), new levelCell("第" + Key(n) + "关", Stages(n), 1, AwardCoin(n), 1f));
    }

    /// <summary>Two stages, then three, then four a level to 50 and five after.</summary>
    private static int[] Stages(int n)
    {
        if (n == 1) return [1, 2];
        if (n == 2) return [5, 6, 7];
        // The sheet's level 15 ends on stage 40, not 60; kept as it is.
        if (n == 15) return [57, 58, 59, 40];
        if (n <= 50) return [4 * n - 3, 4 * n - 2, 4 * n - 1, 4 * n];
        return [5 * n - 54, 5 * n - 53, 5 * n - 52, 5 * n - 51, 5 * n - 50];
    }

    /// <summary>200 coins growing 5% a level, halves rounded up; double precision gives the sheet's values.</summary>
    internal static int AwardCoin(int n) => (int)Math.Round(200 * Math.Pow(1.05, n - 1), MidpointRounding.AwayFromZero);
}
