namespace IdiomData.Sources;

/// <summary>
/// Our own judgement and explanation of an idiom, one row of {zh,ja,ko}_explain.tsv or _extra.tsv:
/// the key columns, the verdict ("ok", "not_idiom", "unsure"), how well known it is and the text.
/// </summary>
public sealed record OwnRow(string Key, string Alternate, string Verdict, int Known, string Text, bool Extra)
{
    /// <summary>Our own reading of an extra idiom the dictionary lacks (Chinese: pinyin with tone marks); empty when the dictionary gives it.</summary>
    public string Reading { get; init; } = "";

    public bool IsOk => Verdict == "ok";
    public bool IsNotIdiom => Verdict == "not_idiom";
}

/// <summary>
/// Reads our explanation files. Either may be missing or partial (they grow in batches): what is
/// there is used, the first row of a key wins, and a malformed row is counted and skipped.
/// </summary>
public sealed class OwnExplanations
{
    private readonly Dictionary<string, OwnRow> byKey = new(StringComparer.Ordinal);

    private OwnExplanations() { }

    public List<OwnRow> Extras { get; } = new();
    public int Rows { get; private set; }
    public int Malformed { get; private set; }
    public bool Any => Rows > 0;

    public IEnumerable<OwnRow> Judged => byKey.Values.Where(r => !r.Extra);

    public static OwnExplanations Read(string folder, string edition, string keyColumn, string alternateColumn, string textColumn)
    {
        var own = new OwnExplanations();
        foreach (var (file, extra) in new[] { ($"{edition}_explain.tsv", false), ($"{edition}_extra.tsv", true) })
        {
            string path = Path.Combine(folder, file);
            if (!File.Exists(path)) continue;
            var table = SourceTable.Read(path, lenient: true);
            own.Malformed += table.Skipped;
            foreach (var row in table.Rows)
            {
                string key = table.Get(row, keyColumn).Trim();
                string verdict = table.Get(row, "verdict").Trim();
                if (key.Length == 0 || verdict is not ("ok" or "not_idiom" or "unsure")) { own.Malformed++; continue; }
                int known = int.TryParse(table.Get(row, "known").Trim(), out int k) && k is >= 1 and <= 3 ? k : 3;
                var item = new OwnRow(key, table.Get(row, alternateColumn).Trim(), verdict, known, Clean(table.Get(row, textColumn)), extra)
                {
                    Reading = table.Has("pinyin") ? Clean(table.Get(row, "pinyin")) : "",
                };
                own.Rows++;
                if (extra)
                {
                    if (item.IsOk && item.Text.Length > 0) own.Extras.Add(item);
                }
                else own.byKey.TryAdd(key, item);
            }
        }
        return own;
    }

    public OwnRow? Find(string key) => byKey.GetValueOrDefault(key);

    /// <summary>One line of plain text: no markup of ours, no doubled spaces.</summary>
    public static string Clean(string text) =>
        string.Join(' ', text.Replace('\u3000', ' ').Split(' ', StringSplitOptions.RemoveEmptyEntries)).Trim();
}
