namespace Config;

/// <summary>Court-case unlocks, keys "100" to "252": every five levels, the three cases in turn.</summary>
public sealed class judgeUnlockConfig : TemplateTable<judgeUnlockConfig, judgeUnlockCell>
{
    public judgeUnlockConfig() : base(153) { }

    protected override void AddRows(Dictionary<string, judgeUnlockCell> all)
    {
        for (int k = 100; k <= 252; k++) all.Add(Key(k), new judgeUnlockCell(5 * (k - 99), 100 + (k - 100) % 3));
    }
}
