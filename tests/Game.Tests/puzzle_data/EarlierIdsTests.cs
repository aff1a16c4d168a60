namespace Game.Tests.puzzle_data;

/// <summary>
/// A notebook saves dictionary ids, so an id of the data as first built must still name the same
/// idiom: or, where the data dropped or merged the entry, name nothing. Korean spellings have since
/// moved to the initial-sound rule (락화류수 → 낙화유수), which merged a few coinciding forms.
/// </summary>
public sealed class EarlierIdsTests : IDisposable
{
    public EarlierIdsTests() => GameReset.All();

    public void Dispose() => GameReset.All();

    [Theory]
    [InlineData("sc")]
    [InlineData("ja")]
    [InlineData("ko")]
    public void EveryEarlierIdNamesTheSameIdiomOrNothing(string name)
    {
        var e = GeneratedData.Editions.Single(x => x.Name == name);
        var now = Dictionary(e);
        var earlier = Earlier(name);
        Assert.True(earlier.Count > 1000, "the earlier ids did not load");
        var respelt = name == "ko" ? Respelt(e) : new HashSet<int>();

        var moved = earlier.Where(p => now.TryGetValue(p.Key, out var idiom) && idiom != Spelt(name, p.Value)
                && !(respelt.Contains(p.Key) && SameButLeadSounds(idiom, p.Value)))
            .Select(p => $"{p.Key}: {p.Value} → {now[p.Key]}").ToList();
        Assert.True(moved.Count == 0, $"{moved.Count} ids now name another idiom: " + string.Join(", ", moved.Take(10)));
        Assert.True(earlier.Count(p => now.ContainsKey(p.Key)) > earlier.Count / 2, "most earlier ids should still be in the dictionary");
    }

    [Fact]
    public void AKoreanFormMergedAwayLivesOnUnderTheEarlierIdItMergedInto()
    {
        var e = GeneratedData.Editions.Single(x => x.Name == "ko");
        var now = Dictionary(e);
        var idOf = now.ToDictionary(p => p.Value, p => p.Key);
        var earlier = Earlier("ko");
        var merged = earlier.Where(p => !now.ContainsKey(p.Key) && idOf.ContainsKey(InitialSound(p.Value))).ToList();
        Assert.NotEmpty(merged); // 염념불망 and 념념불망 became one
        foreach (var (id, idiom) in merged)
        {
            int into = idOf[InitialSound(idiom)];
            Assert.True(earlier.TryGetValue(into, out var was) && InitialSound(was) == InitialSound(idiom),
                $"{id} {idiom} merged into {into}, which was not one of its earlier forms");
        }
    }

    [Theory]
    [InlineData("념념불망", "염념불망")]
    [InlineData("락역부절", "낙역부절")]
    [InlineData("로당익장", "노당익장")]
    [InlineData("리합집산", "이합집산")]
    [InlineData("실사구시", "실사구시")]
    [InlineData("그림의떡", "그림의떡")]
    public void TheInitialSoundRuleRespellsTheFirstSyllable(string before, string after) => Assert.Equal(after, InitialSound(before));

    /// <summary>
    /// The Korean ids now spelt as our reviewed files spell their hanja form (왕도락토 → 왕도낙토):
    /// the same idiom, its wrong reading mended.
    /// </summary>
    private static HashSet<int> Respelt(GeneratedData.EditionInfo e)
    {
        var reviewed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in new[] { "ko_explain.tsv", "ko_extra.tsv" })
            foreach (var c in File.ReadLines(RepoRoot.Path("data", "sources", file)).Skip(1).Select(l => l.Split('\t')).Where(c => c.Length > 1))
                reviewed.TryAdd(c[0], c[1]);
        return GeneratedData.Rows<IdiomDict_krCfg>(e.Dictionary)
            .Where(r => reviewed.GetValueOrDefault(r.desc.Split(" — ")[0]) == r.idiom).Select(r => r.id).ToHashSet();
    }

    /// <summary>Alike syllable for syllable but for their lead consonants (락/낙, 련/연).</summary>
    private static bool SameButLeadSounds(string a, string b) =>
        a.Length == b.Length && a.Zip(b).All(p => p.First == p.Second || (p.First is >= '\uAC00' and <= '\uD7A3' && p.Second is >= '\uAC00' and <= '\uD7A3'
            && (p.First - 0xAC00) % 588 == (p.Second - 0xAC00) % 588));

    private static string Spelt(string name, string idiom) => name == "ko" ? InitialSound(idiom) : idiom;

    /// <summary>
    /// The first syllable as the initial-sound rule spells it: ㄹ before ㅑ ㅕ ㅖ ㅛ ㅠ ㅣ (and ㅒ) becomes
    /// silent ㅇ, before any other vowel ㄴ; ㄴ before those vowels becomes ㅇ.
    /// </summary>
    private static string InitialSound(string word)
    {
        int code = word[0] - 0xAC00;
        if (code < 0 || code >= 11172) return word;
        int lead = code / 588, vowel = code % 588 / 28, tail = code % 28;
        bool y = vowel is 2 or 3 or 6 or 7 or 12 or 17 or 20;
        if (lead == 5) lead = y ? 11 : 2;
        else if (lead == 2 && y) lead = 11;
        return (char)(0xAC00 + lead * 588 + vowel * 28 + tail) + word[1..];
    }

    private static Dictionary<int, string> Dictionary(GeneratedData.EditionInfo e) => e.Name switch
    {
        "sc" => GeneratedData.Rows<idiomDictCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
        "ja" => GeneratedData.Rows<idiomDict_jpCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
        _ => GeneratedData.Rows<IdiomDict_krCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
    };

    private static Dictionary<int, string> Earlier(string name) =>
        File.ReadLines(RepoRoot.Path("tests", "Game.Tests", "puzzle_data", "EarlierIds", name + ".tsv"))
            .Where(l => l.Length > 0 && !l.StartsWith('#') && !l.StartsWith("id\t", StringComparison.Ordinal))
            .Select(l => l.Split('\t'))
            .ToDictionary(c => int.Parse(c[0], System.Globalization.CultureInfo.InvariantCulture), c => c[1]);
}
