namespace Config;

/// <summary>Marriage levels of the court game, keys "100" to "252": one every ten levels from 3.</summary>
public sealed class marryConfig : TemplateTable<marryConfig, marryCell>
{
    public marryConfig() : base(153) { }

    protected override void AddRows(Dictionary<string, marryCell> all)
    {
        for (int k = 100; k <= 252; k++) all.Add(Key(k), new marryCell(3 + 10 * (k - 100)));
    }
}
