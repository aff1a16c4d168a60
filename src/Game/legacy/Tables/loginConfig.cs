namespace Config;

/// <summary>The court game's seven login rewards, keys "1" to "7": coins and energy in turn.</summary>
public sealed class loginConfig : TemplateTable<loginConfig, loginCell>
{
    public loginConfig() : base(7) { }

    protected override void AddRows(Dictionary<string, loginCell> all)
    {
        all.Add("1", new loginCell(2, 2, "vd_coins"));
        all.Add("2", new loginCell(1, 1, "vd_energy"));
        all.Add("3", new loginCell(2, 3, "vd_coins"));
        all.Add("4", new loginCell(1, 1, "vd_energy"));
        all.Add("5", new loginCell(2, 2, "vd_coins"));
        all.Add("6", new loginCell(1, 1, "vd_energy"));
        all.Add("7", new loginCell(2, 3, "vd_coins"));
    }
}
