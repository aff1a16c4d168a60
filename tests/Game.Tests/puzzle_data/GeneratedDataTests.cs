namespace Game.Tests.PuzzleData;

/// <summary>The idiom data files the build generates, read the way the game reads them.</summary>
public sealed class GeneratedDataTests : IDisposable
{
    public GeneratedDataTests() => GameReset.All();

    public void Dispose() => GameReset.All();

    public static TheoryData<string> EditionNames => new(GeneratedData.Editions.Select(e => e.Name));

    private static GeneratedData.EditionInfo Edition(string name) => GeneratedData.Editions.Single(e => e.Name == name);

    private static Dictionary<int, string> Dictionary(GeneratedData.EditionInfo e) => e.Name switch
    {
        "sc" => GeneratedData.Rows<idiomDictCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
        "tc" => GeneratedData.Rows<IdiomTraditionalDictCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
        "ja" => GeneratedData.Rows<idiomDict_jpCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
        _ => GeneratedData.Rows<IdiomDict_krCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
    };

    private static Dictionary<int, SpecialSettingRowCfg> Specials(GeneratedData.EditionInfo e) =>
        GeneratedData.Rows<SpecialSettingRowCfg>(e.Special).ToDictionary(r => r.id);

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void EveryStageValidatesAndThePlacementFindsEachIdiomWhereItWasLaid(string name)
    {
        var e = Edition(name);
        var dictionary = Dictionary(e);
        Assert.Equal(dictionary.Count, dictionary.Values.Distinct().Count());
        var specials = Specials(e);
        var stages = GeneratedData.Stages(e);
        Assert.Equal(Enumerable.Range(1, e.Tables * 500), stages.Select(s => s.id));
        Assert.All(specials.Keys, id => Assert.InRange(id, 1, e.Tables * 500));

        var problems = new List<string>();
        foreach (var stage in stages)
        {
            specials.TryGetValue(stage.id, out var special);
            foreach (var p in StageChecker.Problems(stage, special, id => dictionary.GetValueOrDefault(id)))
                if (problems.Count < 20) problems.Add($"stage {stage.id}: {p}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void FirstStageBlanksAreTheTutorialBlocksWithTheNamedOneFocusedFirst(string name)
    {
        var e = Edition(name);
        var first = GeneratedData.Rows<StageRowCfg>(e.Prefix + "01")[0];
        var words = first.allWords.Split(',');
        var blanks = first.wordsZone.Split(',').Select(int.Parse).ToList();
        Assert.Equal(e.TutorialBlocks.Order(), blanks.Select(i => words[i]).Order());
        Assert.Equal(e.TutorialBlocks[1], words[blanks.Min()]);
        Assert.False(Specials(e).ContainsKey(1));
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void StagesGrowHarderWithoutRepeatingAnIdiomSet(string name)
    {
        var e = Edition(name);
        var stages = GeneratedData.Stages(e);
        var specials = Specials(e);
        string Set(StageRowCfg s) => string.Join(",", s.idiomID.Split(',').Concat(specials.TryGetValue(s.id, out var sp) && sp.overlapIdiomID.Length > 0 ? [sp.overlapIdiomID] : [])
            .Select(int.Parse).Order());
        Assert.Equal(stages.Count, stages.Select(Set).Distinct().Count());

        double Idioms(IEnumerable<StageRowCfg> part) => part.Average(s => s.idioms.Split(',').Length);
        double Blanks(IEnumerable<StageRowCfg> part) => part.Average(s => s.wordsZone.Split(',').Length / (double)s.allWords.Split(',').Length);
        var early = stages.Take(200).ToList();
        var late = stages.Skip(stages.Count - 500).ToList();
        Assert.InRange(Idioms(early), 2, 3.5);
        Assert.True(Idioms(late) >= (e.Name == "ja" ? 6 : 7), $"late stages hold {Idioms(late):0.0} idioms");
        Assert.InRange(Blanks(early), 0.2, 0.35);
        Assert.InRange(Blanks(late), 0.5, 0.62);
        Assert.Equal(2, stages[1].idioms.Split(',').Length);
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void EachKindOfSpecialCellFirstComesAloneThenMixesIn(string name)
    {
        var e = Edition(name);
        var specials = Specials(e);
        string[] Kinds(SpecialSettingRowCfg s) => new[]
        {
            s.woodInfo.Length > 0 ? "wool" : null, s.chainInfo.Length > 0 ? "chain" : null, s.overlap.Length > 0 ? "overlap" : null,
            s.butterfly ? "butterfly" : null, s.truesureType.Length > 0 ? "treasure" : null,
        }.OfType<string>().ToArray();
        var firsts = new Dictionary<string, int>();
        foreach (var s in specials.Values.OrderBy(s => s.id))
            foreach (var k in Kinds(s))
                firsts.TryAdd(k, s.id);
        Assert.Equal(5, firsts.Count);
        Assert.All(firsts, f => Assert.Equal(new[] { f.Key }, Kinds(specials[f.Value])));
        Assert.Equal(5, firsts.Values.Distinct().Count());
        Assert.True(firsts.Values.Max() <= 50, "every kind is met within the first 50 stages");
        Assert.Contains(specials.Values, s => Kinds(s).Length >= 3);
    }
}
