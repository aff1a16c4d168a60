namespace Config;

/// <summary>
/// The official ranks, keys "1" to "24" with no gap; <c>level</c> starts at 0 and never falls, so a
/// scan from key 1 finds the rank for any number of passed stages.
/// </summary>
public sealed class positionConfig : TemplateTable<positionConfig, positionCell>
{
    // positionname, level, cost, require, wife; the art (resource) is the key.
    private static readonly (string Name, int Level, int Cost, int Require, int Wife)[] Rows =
    [
        ("乞丐", 0, 1, 0, 0), ("穷书生", 1, 1, 1, 0), ("童生", 16, 2, 3, 1), ("秀才", 44, 3, 4, 0),
        ("举人", 100, 4, 5, 1), ("探花", 160, 5, 6, 0), ("榜眼", 220, 6, 7, 1), ("状元", 280, 7, 7, 0),
        ("九品芝麻官", 340, 8, 7, 1), ("八品侍郎", 400, 9, 7, 0), ("七品县令", 460, 9, 7, 1), ("六品太学博士", 520, 9, 7, 0),
        ("五品翰林学士", 580, 9, 7, 1), ("四品知府", 640, 10, 7, 0), ("三品吏部尚书", 700, 10, 7, 1), ("二品内阁学士", 760, 10, 7, 1),
        ("一品大丞相", 820, 10, 7, 1), ("宁远侯", 880, 10, 7, 1), ("辅国公", 940, 10, 7, 1), ("镇国公", 1000, 10, 7, 1),
        ("郡王", 1060, 10, 7, 1), ("亲王", 1120, 10, 7, 1), ("皇上", 1180, 10, 7, 1), ("太上皇", 1240, 10, 7, 1),
    ];

    public positionConfig() : base(24) { }

    protected override void AddRows(Dictionary<string, positionCell> all)
    {
        for (int i = 0; i < Rows.Length; i++)
        {
            var r = Rows[i];
            all.Add(Key(i + 1), new positionCell(r.Name, i + 1, r.Level, r.Cost, r.Require, r.Wife));
        }
    }
}
