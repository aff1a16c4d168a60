namespace IdiomData.Sources;

/// <summary>
/// Reads data/sources/ into the four editions. The Chinese editions share ids: the Traditional
/// row of an id is the Simplified row's Traditional form. Words the first stages need that the
/// open dictionaries lack come from tutorial_words.tsv and get the ids after the last idiom.
/// An optional &lt;edition&gt;_native.tsv (columns id and any dictionary field) replaces fields, so
/// native-language explanations can come in later without touching the rest.
/// </summary>
public static class EditionSources
{
    public static IReadOnlyList<Edition> Load(string folder)
    {
        var zh = SourceTable.Read(Path.Combine(folder, "zh_idioms.tsv"));
        var ja = SourceTable.Read(Path.Combine(folder, "ja_yoji.tsv"));
        var ko = SourceTable.Read(Path.Combine(folder, "ko_idioms.tsv"));
        var extra = SourceTable.Read(Path.Combine(folder, "tutorial_words.tsv"));

        var sc = new List<IdiomEntry>();
        var tc = new List<IdiomEntry>();
        foreach (var row in zh.Rows)
        {
            int id = zh.GetInt(row, "id");
            string pinyin = zh.Get(row, "pinyin");
            sc.Add(new IdiomEntry(id, zh.Get(row, "simplified"), sc.Count,
                [zh.Get(row, "simplified"), pinyin, "", zh.Get(row, "gloss_simplified"), zh.Get(row, "synonyms"), ""]));
            tc.Add(new IdiomEntry(id, zh.Get(row, "traditional"), tc.Count,
                [zh.Get(row, "traditional"), pinyin, zh.Get(row, "gloss_traditional"), ""]));
        }
        var jp = new List<IdiomEntry>();
        foreach (var row in ja.Rows)
            jp.Add(new IdiomEntry(ja.GetInt(row, "id"), ja.Get(row, "reading"), jp.Count,
                [ja.Get(row, "reading"), "", ja.Get(row, "gloss"), ja.Get(row, "kanji")]));
        var kr = new List<IdiomEntry>();
        foreach (var row in ko.Rows)
            kr.Add(new IdiomEntry(ko.GetInt(row, "id"), ko.Get(row, "hangul"), kr.Count, [ko.Get(row, "hangul"), ko.Get(row, "desc")]));

        int scPool = sc.Count, tcPool = tc.Count, jpPool = jp.Count, krPool = kr.Count;
        foreach (var row in extra.Rows)
        {
            string text = extra.Get(row, "text"), alternate = extra.Get(row, "alternate");
            string reading = extra.Get(row, "reading"), desc = extra.Get(row, "desc");
            switch (extra.Get(row, "edition"))
            {
                case "zh":
                    int id = NextId(sc);
                    sc.Add(new IdiomEntry(id, text, sc.Count, [text, reading, "", desc, "", ""]));
                    tc.Add(new IdiomEntry(id, alternate, tc.Count, [alternate, reading, desc, ""]));
                    break;
                case "ja":
                    jp.Add(new IdiomEntry(NextId(jp), text, jp.Count, [text, reading, desc, alternate]));
                    break;
                case "ko":
                    kr.Add(new IdiomEntry(NextId(kr), text, kr.Count, [text, desc]));
                    break;
                default:
                    throw new InvalidDataException($"{extra.Path}: unknown edition {extra.Get(row, "edition")}");
            }
        }

        var editions = new List<Edition>
        {
            Make("sc", 40, "idiomDict", "idiomStage_", "idiomStageChiSpecialSetting", 10000, 10, 0x5C40_0001,
                ["idiom", "phonogram", "story", "desc", "Synonyms", "Antonym"], sc, scPool, folder),
            Make("tc", 41, "IdiomTraditionalDict", "idiomStageTraditional_", "idiomStageTraditionalSpecialSetting", 10000, 10, 0x7C41_0001,
                ["idiom", "phonogram", "desc", "story"], tc, tcPool, folder),
            // Kana readings run to nine characters: fewer of them fit one grid.
            Make("ja", 22, "idiomDict_jp", "idiomStageJap_", "idiomStageJapSpecialSetting", 5000, 7, 0x1A22_0001,
                ["idiom", "phonogram", "desc", "sinogram"], jp, jpPool, folder),
            // The smallest dictionary: fewer idioms a stage keep each from coming back too often.
            Make("ko", 23, "IdiomDict_kr", "idiomStageKr_", "idiomStageKrSpecialSetting", 5000, 8, 0x0C23_0001,
                ["idiom", "desc"], kr, krPool, folder),
        };
        foreach (var e in editions) Check(e);
        return editions;
    }

    private static int NextId(List<IdiomEntry> list) => list.Count == 0 ? 1 : list.Max(e => e.Id) + 1;

    private static Edition Make(string name, int language, string dict, string prefix, string special, int stages, int maxIdioms,
        ulong seed, string[] fields, List<IdiomEntry> all, int poolCount, string folder)
    {
        ApplyNative(Path.Combine(folder, name + "_native.tsv"), fields, all);
        return new Edition
        {
            Name = name, Language = language, DictionaryTable = dict, StagePrefix = prefix, SpecialTable = special,
            StageCount = stages, MaxIdioms = maxIdioms, Seed = seed, DictionaryFields = fields,
            Idioms = all, Pool = all.Take(poolCount).ToList(),
        };
    }

    private static void ApplyNative(string path, string[] fields, List<IdiomEntry> all)
    {
        if (!File.Exists(path)) return;
        var table = SourceTable.Read(path);
        var byId = all.ToDictionary(e => e.Id);
        foreach (var row in table.Rows)
        {
            if (!byId.TryGetValue(table.GetInt(row, "id"), out var entry)) continue;
            for (int f = 1; f < fields.Length; f++)
                if (table.Has(fields[f]) && table.Get(row, fields[f]) is { Length: > 0 } text) entry.Fields[f] = text;
        }
    }

    private static void Check(Edition e)
    {
        var seenText = new HashSet<string>(StringComparer.Ordinal);
        var seenId = new HashSet<int>();
        foreach (var entry in e.Idioms)
        {
            if (!seenId.Add(entry.Id)) throw new InvalidDataException($"{e}: id {entry.Id} twice");
            if (!seenText.Add(entry.Text)) throw new InvalidDataException($"{e}: idiom {entry.Text} twice");
            if (entry.Text.Length < 2 || entry.Text.Length > 9) throw new InvalidDataException($"{e}: {entry.Text} does not fit a 9 x 9 grid");
            foreach (var field in entry.Fields)
                if (field.Any(char.IsSurrogate)) throw new InvalidDataException($"{e}: {entry.Text} has a character outside the Basic Multilingual Plane");
            if (entry.Text.Contains(',')) throw new InvalidDataException($"{e}: {entry.Text} holds a comma");
        }
    }
}
