/*
 * Reads the generated tables of the four editions and checks them as boards (valid layout,
 * difficulty, special cells) and as reading matter (spelling, explanations, variants, how well
 * known an idiom is). Tests get an edition's name, Edition finds its settings, and Words and
 * StageIdioms bring the differing row classes to one shape. The expected spellings, variants and
 * grades come from the tab-separated files in data/sources. Many tests gather a limited number of
 * offenders and assert that there are none, so a failure names examples.
 */
using System.Text.RegularExpressions;
using Engine;

namespace Game.Tests.puzzle_data;

/// <summary>The idiom data files the build generates, read the way the game reads them.</summary>
public sealed class GeneratedDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this reset and the one in Dispose enclose
    /// every case. GeneratedData.Rows fills and clears managers found in a shared registry.
    /// </summary>
    public GeneratedDataTests() => GameReset.All();

    public void Dispose() => GameReset.All();

    public static TheoryData<string> EditionNames => new(GeneratedData.Editions.Select(e => e.Name));

    private static GeneratedData.EditionInfo Edition(string name) => GeneratedData.Editions.Single(e => e.Name == name);

    /// <summary>
    /// Each edition has its own row class, hence the switch; Korean is the default arm.
    /// ToDictionary throws on a repeated id, so duplicate ids fail whichever test loads the
    /// dictionary.
    /// </summary>
    private static Dictionary<int, string> Dictionary(GeneratedData.EditionInfo e) => e.Name switch
    {
        "sc" => GeneratedData.Rows<idiomDictCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
        "tc" => GeneratedData.Rows<IdiomTraditionalDictCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
        "ja" => GeneratedData.Rows<idiomDict_jpCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
        _ => GeneratedData.Rows<IdiomDict_krCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.idiom),
    };

    /// <summary>
    /// A stage need not have a row here, so callers look it up with TryGetValue and treat a miss as
    /// a plain board.
    /// </summary>
    private static Dictionary<int, SpecialSettingRowCfg> Specials(GeneratedData.EditionInfo e) =>
        GeneratedData.Rows<SpecialSettingRowCfg>(e.Special).ToDictionary(r => r.id);

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void EveryStageValidatesAndThePlacementFindsEachIdiomWhereItWasLaid(string name)
    {
        var e = Edition(name);
        var dictionary = Dictionary(e);
        // Ids are unique by the dictionary's build; this makes the idiom texts unique too.
        Assert.Equal(dictionary.Count, dictionary.Values.Distinct().Count());
        var specials = Specials(e);
        var stages = GeneratedData.Stages(e);
        // Tables hold 500 stages each and must join without gap or disorder: 20 tables give 1 to
        // 10000, 10 give 1 to 5000. Tests that index or slice the stage list rely on position n
        // holding stage n + 1.
        Assert.Equal(Enumerable.Range(1, e.Tables * 500), stages.Select(s => s.id));
        Assert.All(specials.Keys, id => Assert.InRange(id, 1, e.Tables * 500));

        var problems = new List<string>();
        foreach (var stage in stages)
        {
            specials.TryGetValue(stage.id, out var special);
            // An id the dictionary lacks comes back as null for the checker to judge. Only the
            // first 20 problems are kept for the message, but all stages are still checked.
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
        // wordsZone holds indexes into allWords. Both sides are sorted, so the blanks may lie in
        // any order but must be exactly the tutorial's blocks.
        Assert.Equal(e.TutorialBlocks.Order(), blanks.Select(i => words[i]).Order());
        // The block to be focused first is the second of TutorialBlocks, 大 for "sc", and has to
        // sit at the lowest blank index.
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
        // Ids are sorted so that the same idioms laid out differently count as a repeat: "7,3" and
        // "3,7" both become "3,7". The lower layer's idiom belongs to the set.
        string Set(StageRowCfg s) => string.Join(",", s.idiomID.Split(',').Concat(specials.TryGetValue(s.id, out var sp) && sp.overlapIdiomID.Length > 0 ? [sp.overlapIdiomID] : [])
            .Select(int.Parse).Order());
        Assert.Equal(stages.Count, stages.Select(Set).Distinct().Count());

        double Idioms(IEnumerable<StageRowCfg> part) => part.Average(s => s.idioms.Split(',').Length);
        // The blank share of a board, averaged over its stages: 4 blanks of 16 cells give 0.25.
        // Without the cast the integer division would give 0.
        double Blanks(IEnumerable<StageRowCfg> part) => part.Average(s => s.wordsZone.Split(',').Length / (double)s.allWords.Split(',').Length);
        var early = stages.Take(200).ToList();
        // The last 500 stages are the last table, for instance 9501 to 10000 where there are 20
        // tables.
        var late = stages.Skip(stages.Count - 500).ToList();
        Assert.InRange(Idioms(early), 2, 3.5);
        Assert.True(Idioms(late) >= (e.Name == "ja" ? 6 : 7), $"late stages hold {Idioms(late):0.0} idioms");
        // From stage 20 four blanks and from stage 100 six: early stages are no longer mostly given.
        Assert.InRange(Blanks(stages.Skip(1).Take(18)), 0.2, 0.35);
        // Stages 1 to 200 mix the gentle beginning with fuller boards, so the range is wide.
        Assert.InRange(Blanks(early), 0.25, 0.6);
        Assert.InRange(Blanks(late), 0.5, 0.62);
        // The list counts from 0, so this is stage 2, the first after the tutorial.
        Assert.Equal(2, stages[1].idioms.Split(',').Length);
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void EachKindOfSpecialCellFirstComesAloneThenMixesIn(string name)
    {
        var e = Edition(name);
        var specials = Specials(e);
        // A kind counts as present when its setting is filled in; absent ones are null, which
        // OfType drops.
        string[] Kinds(SpecialSettingRowCfg s) => new[]
        {
            s.woodInfo.Length > 0 ? "wool" : null, s.chainInfo.Length > 0 ? "chain" : null, s.overlap.Length > 0 ? "overlap" : null,
            s.butterfly ? "butterfly" : null, s.truesureType.Length > 0 ? "treasure" : null,
        }.OfType<string>().ToArray();
        var firsts = new Dictionary<string, int>();
        // Going through the stages by id makes TryAdd keep the first stage of each kind, as later
        // ones find the key taken.
        foreach (var s in specials.Values.OrderBy(s => s.id))
            foreach (var k in Kinds(s))
                firsts.TryAdd(k, s.id);
        Assert.Equal(5, firsts.Count);
        // A kind's first stage must hold that kind and nothing else, so its guide deals with one
        // new thing.
        Assert.All(firsts, f => Assert.Equal(new[] { f.Key }, Kinds(specials[f.Value])));
        Assert.Equal(5, firsts.Values.Distinct().Count());
        Assert.True(firsts.Values.Max() <= 50, "every kind is met within the first 50 stages");
        Assert.Contains(specials.Values, s => Kinds(s).Length >= 3);
    }

    // ------------------------------------------------------------------ what a native player reads

    /// <summary>One dictionary row of any edition: the idiom, its explanation, its kanji form (Japanese) and every text.</summary>
    private sealed record Word(int Id, string Idiom, string Desc, string Kanji, string[] Texts);

    /// <summary>
    /// Brings the four row classes to one Word. Texts lists what the markup check reads, and
    /// differs by edition because the rows do: only "sc" adds synonyms and antonyms. Kanji is empty
    /// except in Japanese.
    /// </summary>
    private static Dictionary<int, Word> Words(GeneratedData.EditionInfo e) => (e.Name switch
    {
        "sc" => GeneratedData.Rows<idiomDictCfg>(e.Dictionary).Select(r => new Word(r.id, r.idiom, r.desc, "", [r.idiom, r.phonogram, r.story, r.desc, r.Synonyms, r.Antonym])),
        "tc" => GeneratedData.Rows<IdiomTraditionalDictCfg>(e.Dictionary).Select(r => new Word(r.id, r.idiom, r.desc, "", [r.idiom, r.phonogram, r.desc, r.story])),
        "ja" => GeneratedData.Rows<idiomDict_jpCfg>(e.Dictionary).Select(r => new Word(r.id, r.idiom, r.desc, r.sinogram, [r.idiom, r.phonogram, r.desc, r.sinogram])),
        _ => GeneratedData.Rows<IdiomDict_krCfg>(e.Dictionary).Select(r => new Word(r.id, r.idiom, r.desc, "", [r.idiom, r.desc])),
    }).ToDictionary(w => w.Id);

    /// <summary>Each stage's idiom ids in order, the lower layer's included.</summary>
    private static List<(int Stage, int[] Ids)> StageIdioms(GeneratedData.EditionInfo e)
    {
        // The lower layer's ids follow the board's own, so tests of repeats, variants and
        // explanations cover idioms hidden under others as well.
        var specials = Specials(e);
        return GeneratedData.Stages(e).Select(s => (s.id, s.idiomID.Split(',')
            .Concat(specials.TryGetValue(s.id, out var sp) && sp.overlapIdiomID.Length > 0 ? sp.overlapIdiomID.Split(',') : [])
            .Select(int.Parse).ToArray())).ToList();
    }

    /// <summary>
    /// In order: a bar, square brackets, letters ending in a tone digit such as "mei2", a "see"
    /// reference to a Chinese word at the start or after a semicolon, and the label "(idiom)".
    /// </summary>
    private static readonly Regex[] Markup =
    {
        new(@"\|"), new(@"[\[\]]"), new(@"\b[A-Za-z:]+[1-5]\b"), new(@"(^|; )see \p{IsCJKUnifiedIdeographs}"), new(@"\(idiom\)"),
    };

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void NoTextKeepsTheDictionariesMarkup(string name)
    {
        var bad = Words(Edition(name)).Values.SelectMany(w => w.Texts).Where(t => Markup.Any(m => m.IsMatch(t))).Take(10).ToList();
        Assert.True(bad.Count == 0, "markup left in:\n" + string.Join("\n", bad));
    }

    [Theory]
    [InlineData("낙화유수", true)]
    [InlineData("락화류수", false)]
    [InlineData("노당익장", true)]
    [InlineData("로당익장", false)]
    [InlineData("이합집산", true)]
    [InlineData("리합집산", false)]
    [InlineData("염념불망", true)]
    [InlineData("념념불망", false)]
    [InlineData("여존남비", true)]
    [InlineData("녀존남비", false)]
    [InlineData("뇌성벽력", true)]
    [InlineData("유유자적", true)]
    public void TheInitialSoundRuleTellsRightFromWrongSpellings(string word, bool right) => Assert.Equal(right, FollowsInitialSoundRule(word));

    [Fact]
    public void EveryKoreanIdiomIsSpeltByTheInitialSoundRule()
    {
        // The second half of a 2+2 idiom is a word of its own too (연전연승), where our reviewed spelling says so.
        var reviewed = ReviewedKorean();
        // The start of the word is always checked. The third syllable is checked only in a
        // four-syllable word whose reviewed spelling follows the rule there: where the review
        // writes 연, a 련 fails. Without a reviewed spelling, the start alone decides.
        bool Right(Word w) => FollowsInitialSoundRule(w.Idiom) &&
            (w.Idiom.Length != 4 || !reviewed.TryGetValue(Hanja(w), out var r) || !FollowsInitialSoundRule(r, 2) || FollowsInitialSoundRule(w.Idiom, 2));
        var wrong = Words(Edition("ko")).Values.Where(w => !Right(w)).Select(w => w.Idiom).ToList();
        Assert.True(wrong.Count == 0, "not by the initial-sound rule: " + string.Join(" ", wrong.Take(20)));
    }

    [Fact]
    public void EveryKoreanStageIdiomIsSpeltAsWeReviewedIt()
    {
        var e = Edition("ko");
        var words = Words(e);
        var reviewed = ReviewedKorean();
        // With an empty map the lookups below would find nothing to compare and the test would
        // pass without checking anything.
        Assert.True(reviewed.Count > 1000, "the reviewed Korean files did not load");
        // Matched by hanja form; idioms without a reviewed spelling are passed over.
        var wrong = StageIdioms(e).SelectMany(s => s.Ids.Select(id => (s.Stage, Word: words[id])))
            .Where(x => reviewed.TryGetValue(Hanja(x.Word), out var r) && r != x.Word.Idiom)
            .Select(x => $"stage {x.Stage}: {x.Word.Idiom} ({Hanja(x.Word)}, reviewed {reviewed[Hanja(x.Word)]})").Distinct().Take(20).ToList();
        Assert.True(wrong.Count == 0, "spelt otherwise than reviewed:\n" + string.Join("\n", wrong));
    }

    /// <summary>The hanja form a Korean explanation carries before its text ("滿場一致 — ...").</summary>
    private static string Hanja(Word w) => w.Desc.Split(" — ")[0];

    /// <summary>Our reviewed hangul of each hanja form, from ko_explain.tsv and ko_extra.tsv.</summary>
    private static Dictionary<string, string> ReviewedKorean()
    {
        string folder = Path.Combine(AssetPaths.Root, "..", "data", "sources");
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in new[] { "ko_explain.tsv", "ko_extra.tsv" })
        {
            var lines = File.ReadLines(Path.Combine(folder, file)).Where(l => !l.StartsWith('#')).Select(l => l.Split('\t')).ToList();
            // Columns are found by their header names, so the two files may order them
            // differently.
            int hanja = Array.IndexOf(lines[0], "hanja"), hangul = Array.IndexOf(lines[0], "hangul");
            // Rows too short or without hangul are skipped. TryAdd keeps the first spelling of a
            // form, so ko_explain.tsv wins over ko_extra.tsv.
            foreach (var l in lines.Skip(1).Where(l => l.Length > Math.Max(hanja, hangul) && l[hangul].Length > 0)) map.TryAdd(l[hanja], l[hangul]);
        }
        return map;
    }

    /// <summary>At a word's start no ㄹ, and no ㄴ before ㅑ ㅒ ㅕ ㅖ ㅛ ㅠ ㅣ.</summary>
    private static bool FollowsInitialSoundRule(string word, int at = 0)
    {
        // Composed hangul is numbered from 0xAC00 as lead × 588 + vowel × 28 + tail, 11172
        // syllables in all. 락 gives 2941: lead 5 (ㄹ), vowel 0, tail 1, so it breaks the rule. 녀
        // gives 1344: lead 2 (ㄴ), vowel 6 (ㅕ), which breaks it too. A character outside that block
        // passes.
        int code = word[at] - 0xAC00;
        if (code < 0 || code >= 11172) return true;
        int lead = code / 588, vowel = code % 588 / 28;
        return lead != 5 && !(lead == 2 && vowel is 2 or 3 or 6 or 7 or 12 or 17 or 20);
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void NoIdiomComesBackWithinThirtyStages(string name)
    {
        var close = UsesCloserThan(name, 30, 1);
        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    /// <summary>Two uses of one written idiom fewer than <paramref name="gap"/> stages apart, the later one from <paramref name="fromStage"/> on.</summary>
    private static List<string> UsesCloserThan(string name, int gap, int fromStage)
    {
        // One written idiom, whichever entry spells it: 十中八九 read じっちゅう or じゅっちゅう is one idiom.
        var e = Edition(name);
        var words = Words(e);
        string Written(int id) => name switch { "ja" => words[id].Kanji, "ko" => Hanja(words[id]), _ => words[id].Idiom };
        var last = new Dictionary<string, int>(StringComparer.Ordinal);
        var close = new List<string>();
        foreach (var (stage, ids) in StageIdioms(e))
            foreach (var written in ids.Select(Written))
            {
                // With a gap of 30, uses in stages 5 and 34 are reported, 5 and 35 are not; twice
                // in one stage is a distance of 0 and is reported.
                if (stage >= fromStage && last.TryGetValue(written, out int before) && stage - before < gap && close.Count < 10)
                    close.Add($"{written} in stages {before} and {stage}");
                // Noted for stages before fromStage as well, so with a start at 1001 a use in
                // stage 990 still counts against one in 1010.
                last[written] = stage;
            }
        return close;
    }

    public static TheoryData<string, string, string> KnownVariants => new()
    {
        { "sc", "出人意料", "出乎意料" },
        { "tc", "出人意料", "出乎意料" },
        { "ja", "いちじつせんしゅう", "いちにちせんしゅう" },
    };

    [Theory]
    [MemberData(nameof(KnownVariants))]
    public void KnownVariantPairsAreRecorded(string name, string a, string b) => Assert.Contains(b, Variants(name).GetValueOrDefault(a) ?? []);

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void NoStageHoldsTwoVariantsOfOneIdiom(string name)
    {
        var e = Edition(name);
        var words = Words(e);
        var variants = Variants(name);
        // Guards against an empty map, with which no pair could be found and the test would pass
        // unchecked.
        Assert.True(variants.Count > 10, "the variant pairs of data/sources were not found");
        var together = new List<string>();
        foreach (var (stage, ids) in StageIdioms(e))
        {
            var texts = ids.Select(id => words[id].Idiom).ToHashSet();
            // The map holds both directions, so one pair on a board is listed twice, once from
            // either side.
            foreach (var t in texts)
                foreach (var v in variants.GetValueOrDefault(t) ?? [])
                    if (texts.Contains(v) && together.Count < 10) together.Add($"stage {stage}: {t} with {v}");
        }
        Assert.True(together.Count == 0, string.Join("\n", together));
    }

    /// <summary>The variant pairs the extract step recorded in data/sources, by the edition's text, both ways.</summary>
    private static Dictionary<string, HashSet<string>> Variants(string name)
    {
        string folder = Path.Combine(AssetPaths.Root, "..", "data", "sources");
        // Both Chinese editions share zh_idioms.tsv, which is keyed by the Simplified text.
        var (file, key) = name switch { "ja" => ("ja_yoji.tsv", "reading"), "ko" => ("ko_idioms.tsv", "hangul"), _ => ("zh_idioms.tsv", "simplified") };
        var lines = File.ReadLines(Path.Combine(folder, file)).Where(l => !l.StartsWith('#')).Select(l => l.Split('\t')).ToList();
        var header = lines[0].ToList();
        int k = header.IndexOf(key), v = header.IndexOf("variants"), simplified = header.IndexOf("simplified"), traditional = header.IndexOf("traditional");
        // For "tc" both sides of a pair are turned from Simplified to Traditional, to match the
        // dictionary's idioms. A text without a row of its own stays as it is.
        var shown = name == "tc" ? lines.Skip(1).ToDictionary(l => l[simplified], l => l[traditional]) : null;
        string Text(string t) => shown == null ? t : shown.GetValueOrDefault(t, t);
        var map = new Dictionary<string, HashSet<string>>();
        void Add(string a, string b)
        {
            if (!map.TryGetValue(a, out var set)) map[a] = set = new();
            set.Add(b);
        }
        foreach (var l in lines.Skip(1))
            foreach (var other in l[v].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                // Recorded from both ends, so a lookup works whichever of the two the caller
                // holds, even if the file lists the pair under only one.
                Add(Text(l[k]), Text(other));
                Add(Text(other), Text(l[k]));
            }
        return map;
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void EveryStageIdiomHasAnExplanationInTheEditionsLanguage(string name)
    {
        var e = Edition(name);
        var words = Words(e);
        // Two Latin letters in a row count as English; a single letter is let through.
        var english = new Regex("[A-Za-z]{2,}");
        // Japanese must show kana, since kanji alone could just as well be Chinese text. Korean
        // needs at least one hangul syllable, because its text begins with the hanja form.
        var ownScript = new Regex(name switch { "ja" => @"[\p{IsHiragana}\p{IsKatakana}]", "ko" => @"\p{IsHangulSyllables}", _ => @"\p{IsCJKUnifiedIdeographs}" });
        // The readings of each hanja one by one ("英(꽃부리 영), ...") are no explanation.
        var hanjaList = new Regex(@"\p{IsCJKUnifiedIdeographs}\(\p{IsHangulSyllables}");
        var foreign = StageIdioms(e).SelectMany(s => s.Ids).Distinct().Select(id => words[id])
            .Where(w => english.IsMatch(w.Desc) || !ownScript.IsMatch(w.Desc) || hanjaList.IsMatch(w.Desc))
            .Select(w => $"{w.Idiom}: {w.Desc}").Take(10).ToList();
        Assert.True(foreign.Count == 0, "stage idioms without an explanation in the edition's language:\n" + string.Join("\n", foreign));
    }

    // Well-known idioms CC-CEDICT lacks: our own files give their reading and Traditional form.
    [Theory]
    [InlineData("扬眉吐气", "揚眉吐氣", "yáng méi tǔ qì")]
    [InlineData("青出于蓝", "青出於藍", "qīng chū yú lán")]
    [InlineData("巧夺天工", "巧奪天工", "qiǎo duó tiān gōng")]
    [InlineData("春暖花开", "春暖花開", "chūn nuǎn huā kāi")]
    [InlineData("博览群书", "博覽群書", "bó lǎn qún shū")]
    public void AWellKnownIdiomTheDictionaryLacksIsInBothChineseEditionsStages(string simplified, string traditional, string pinyin)
    {
        // An idiom has the same id in both Chinese editions, so the Traditional row is found by
        // the Simplified row's id.
        var sc = GeneratedData.Rows<idiomDictCfg>(Edition("sc").Dictionary).Single(r => r.idiom == simplified);
        var tc = GeneratedData.Rows<IdiomTraditionalDictCfg>(Edition("tc").Dictionary).Single(r => r.id == sc.id);
        Assert.Equal((traditional, pinyin, pinyin), (tc.idiom, sc.phonogram, tc.phonogram));
        Assert.Contains(StageIdioms(Edition("sc")), s => s.Ids.Contains(sc.id));
        Assert.Contains(StageIdioms(Edition("tc")), s => s.Ids.Contains(sc.id));
    }

    [Fact]
    public void TheTraditionalStagesUseTheSameIdiomsAsTheSimplifiedOnes()
    {
        // One explanation made Traditional is not lost on the way (翻來覆去 once was, its text spelling 覆).
        // Stage 1 is each edition's own tutorial board.
        var sc = StageIdioms(Edition("sc")).Where(s => s.Stage > 1).SelectMany(s => s.Ids).ToHashSet();
        var tc = StageIdioms(Edition("tc")).Where(s => s.Stage > 1).SelectMany(s => s.Ids).ToHashSet();
        var words = Words(Edition("sc"));
        // The sets hold ids. Those found only in Simplified stages are printed as idioms, those
        // only in Traditional ones as bare ids.
        Assert.True(sc.SetEquals(tc), "only in Simplified stages: " + string.Join(" ", sc.Except(tc).Select(id => words[id].Idiom).Take(10)) +
            "; only in Traditional ones: " + string.Join(" ", tc.Except(sc).Take(10)));
    }

    // What the Taiwan phrase conversion makes of ordinary words: computing terms (扩展 → 擴充套件, 对象 →
    // 物件, 循环 → 迴圈, 保存 → 儲存, 局部 → 區域性) and a word for another thing (联系 → 聯絡). Each is a
    // slip unless the Simplified text says the same word (联络 is 聯絡).
    [Theory]
    [InlineData("擴充套件", "扩充套件")]
    [InlineData("物件", "物件")]
    [InlineData("迴圈", "回圈")]
    [InlineData("儲存", "储存")]
    [InlineData("區域性", "区域性")]
    [InlineData("聯絡", "联络")]
    public void NoTraditionalStageExplanationHoldsAConversionSlip(string slip, string sameInSimplified)
    {
        var e = Edition("tc");
        var words = Words(e);
        var simplified = Words(Edition("sc"));
        // The Simplified text of the same id decides: 聯絡 is accepted where that text says 联络, and
        // reported where it does not.
        var bad = StageIdioms(e).SelectMany(s => s.Ids).Distinct().Select(id => words[id])
            .Where(w => w.Desc.Contains(slip) && !(simplified.TryGetValue(w.Id, out var sc) && sc.Desc.Contains(sameInSimplified)))
            .Select(w => $"{w.Idiom}: {w.Desc}").ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void NoStageIdiomsExplanationGivesTheIdiomAway(string name)
    {
        var e = Edition(name);
        var words = Words(e);
        // The main block of Chinese characters and Extension A. The repeat mark 々 lies outside
        // both, so it alone gives nothing away.
        static bool Han(char c) => c is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF';
        // Strictness differs by edition. In Chinese a single character of the idiom in the
        // explanation is enough. In Japanese it is the whole reading, one of its kanji, or a kana
        // spelling from KanaOfItsKanji. In Korean it is the whole word, compared without spaces in
        // the text after the hanja form.
        bool GivesAway(Word w) => name switch
        {
            // The Korean explanation keeps the hanja form beside it; the hangul word is what the board asks for.
            "ko" => w.Desc.Split(" — ")[^1].Replace(" ", "").Contains(w.Idiom.Replace(" ", "")),
            "ja" => w.Desc.Contains(w.Idiom) || w.Kanji.Where(Han).Any(w.Desc.Contains) || KanaOfItsKanji(w).Any(w.Desc.Contains),
            _ => w.Idiom.Any(w.Desc.Contains),
        };
        var bad = StageIdioms(e).SelectMany(s => s.Ids).Distinct().Select(id => words[id]).Where(GivesAway).Select(w => $"{w.Idiom}: {w.Desc}").Take(10).ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    /// <summary>
    /// The kana a Japanese idiom's reading gives its kanji, three or more at a time: one kanji's
    /// reading (くすり for 薬) or two neighbours' together (ぜいたく for 贅沢), as KANJIDIC reads them,
    /// voiced or doubled as in compounds. An explanation spelling one of them in kana spells the answer.
    /// </summary>
    private static IEnumerable<string> KanaOfItsKanji(Word w)
    {
        var readings = KanjiReadings.Value;
        // The repeat mark takes the kanji before it, so 々 in 時々 is read as 時.
        var kanji = w.Kanji.Select((c, i) => c == '々' && i > 0 ? w.Kanji[i - 1] : c).ToArray();
        // A kanji missing from the readings file gets an empty set and so adds nothing, alone or
        // with a neighbour.
        var forms = kanji.Select(c => readings.GetValueOrDefault(c, []).SelectMany(CompoundForms).ToHashSet()).ToArray();
        for (int i = 0; i < forms.Length; i++)
        {
            // Only forms that occur in the idiom's own reading count. Those under three kana are
            // too short to tell by themselves, but may count below when joined to a neighbour's.
            foreach (var f in forms[i]) if (f.Length >= 3 && w.Idiom.Contains(f)) yield return f;
            if (i + 1 < forms.Length)
                foreach (var a in forms[i])
                    foreach (var b in forms[i + 1])
                        if (a.Length + b.Length >= 3 && w.Idiom.Contains(a + b)) yield return a + b;
        }
    }

    /// <summary>
    /// Read when first asked for and then kept for the other tests. The first column gives the
    /// kanji, the second its readings, parted by commas.
    /// </summary>
    private static readonly Lazy<Dictionary<char, string[]>> KanjiReadings = new(() =>
        File.ReadLines(Path.Combine(AssetPaths.Root, "..", "data", "sources", "ja_kanji_readings.tsv")).Where(l => !l.StartsWith('#')).Skip(1)
            .Select(l => l.Split('\t')).ToDictionary(c => c[0][0], c => c[1].Split(',')));

    /// <summary>A reading as it may sound inside a compound: as is, its first kana voiced (さ → ざ), its last one doubled (つ → っ).</summary>
    private static IEnumerable<string> CompoundForms(string reading)
    {
        // The two strings match by position. The は row stands twice in plain, once for ば and once
        // for ぱ, so the loop below searches on after a hit. はつ gives はつ, ばつ and ぱつ, and then はっ,
        // ばっ and ぱっ from the doubled ending.
        const string plain = "かきくけこさしすせそたちつてとはひふへほはひふへほ", voiced = "がぎぐげござじずぜぞだぢづでどばびぶべぼぱぴぷぺぽ";
        var starts = new List<string> { reading };
        for (int i = plain.IndexOf(reading[0]); i >= 0; i = plain.IndexOf(reading[0], i + 1)) starts.Add(voiced[i] + reading[1..]);
        foreach (var s in starts)
        {
            yield return s;
            // A reading of one kana is left whole, as nothing would remain before the っ.
            if (s.Length > 1 && "つちくき".Contains(s[^1])) yield return s[..^1] + "っ";
        }
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void FromStage20FourBlanksAndFromStage100SixWhereTheLayoutHasRoom(string name)
    {
        var e = Edition(name);
        var few = new List<string>();
        // The stages that bring a new kind of cell (butterfly 22, treasure 30, overlap 40) stay gentle for their guide.
        var introductions = new[] { 22, 30, 40 };
        foreach (var s in GeneratedData.Stages(e).Where(s => s.id >= 20 && !introductions.Contains(s.id)))
        {
            int blanks = s.wordsZone.Split(',').Length, least = s.id >= 100 ? 6 : 4;
            // Too few blanks is a fault only when another cell could still be blanked; a small or
            // crowded board may stay below the minimum.
            if (blanks >= least || !HasRoomForAnotherBlank(s)) continue;
            if (few.Count < 10) few.Add($"stage {s.id}: {blanks} blanks");
        }
        Assert.True(few.Count == 0, string.Join("\n", few));
    }

    /// <summary>A shown cell whose every idiom still has two shown cells could be blanked too.</summary>
    private static bool HasRoomForAnotherBlank(StageRowCfg s)
    {
        var xs = s.posX.Split(',').Select(int.Parse).ToArray();
        var ys = s.posY.Split(',').Select(int.Parse).ToArray();
        // Finds a cell's index by its position, so that neighbours can be looked up.
        var at = new Dictionary<(int, int), int>();
        for (int i = 0; i < xs.Length; i++) at[(xs[i], ys[i])] = i;
        var blank = s.wordsZone.Split(',').Select(int.Parse).ToHashSet();
        var runs = new List<List<int>>();
        foreach (var ((x, y), i) in at)
            foreach (var (dx, dy) in new[] { (1, 0), (0, -1) })
            {
                // A run starts at a cell with no neighbour behind it and one ahead, so it is
                // collected once, from its first cell. Runs go to the right or towards smaller y;
                // a cell without a neighbour in a direction starts none there.
                if (at.ContainsKey((x - dx, y - dy)) || !at.ContainsKey((x + dx, y + dy))) continue;
                var run = new List<int>();
                for (var p = (x, y); at.TryGetValue(p, out int c); p = (p.Item1 + dx, p.Item2 + dy)) run.Add(c);
                runs.Add(run);
            }
        // The cell itself counts among the two, so blanking it leaves at least one shown. A run of
        // four with two blanks has room, one with three blanks has not; a cell where two idioms
        // cross needs room in both.
        return Enumerable.Range(0, xs.Length).Any(c => !blank.Contains(c) && runs.Where(r => r.Contains(c)).All(r => r.Count(x => !blank.Contains(x)) >= 2));
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void StagesTwoToAHundredUseOnlyIdiomsEveryAdultKnows(string name)
    {
        var unknown = KnownLess(name, 100, "1");
        Assert.True(unknown.Count == 0, "not known to every adult:\n" + string.Join("\n", unknown));
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void TheFirstThousandStagesUseOnlyIdiomsAnEducatedReaderKnows(string name)
    {
        // Grade "2" is allowed here besides "1", which is the only one allowed up to stage 100.
        var unknown = KnownLess(name, 1000, "1", "2");
        Assert.True(unknown.Count == 0, "rare idioms before stage 1000:\n" + string.Join("\n", unknown));
    }

    [Fact]
    public void LateJapaneseStagesMeetAKnownIdiomAgainFurtherApartRatherThanARareOne()
    {
        // The largest int as last stage means all stages from 2 on.
        var rare = KnownLess("ja", int.MaxValue, "1", "2");
        Assert.True(rare.Count == 0, "rare idioms in the Japanese stages:\n" + string.Join("\n", rare));

        // The well-known yoji are many enough to keep each one's uses 60 stages apart after stage 1000.
        var close = UsesCloserThan("ja", 60, 1001);
        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    /// <summary>The uses, in stages 2 to the last one given, of idioms our files judge less known than allowed.</summary>
    private static List<string> KnownLess(string name, int lastStage, params string[] allowed)
    {
        var e = Edition(name);
        // Our judgement of each idiom, from data/sources, by the key the explanation files use.
        string folder = Path.Combine(AssetPaths.Root, "..", "data", "sources");
        // Both Chinese editions are judged by the same files.
        string edition = name is "sc" or "tc" ? "zh" : name;
        var known = new Dictionary<string, string>();
        // One of the two files may be absent; the check after the loop fails only when nothing at
        // all was read.
        foreach (var file in new[] { $"{edition}_explain.tsv", $"{edition}_extra.tsv" }.Select(f => Path.Combine(folder, f)).Where(File.Exists))
        {
            var lines = File.ReadLines(file).Where(l => !l.StartsWith('#')).Select(l => l.Split('\t')).ToList();
            int key = lines[0].ToList().IndexOf(name switch { "ja" => "reading", "ko" => "hanja", _ => "simplified" });
            int k = lines[0].ToList().IndexOf("known");
            // Rows whose column count differs from the header's are skipped, and the explain
            // file's grade wins over the extra file's.
            foreach (var l in lines.Skip(1).Where(l => l.Length == lines[0].Length)) known.TryAdd(l[key], l[k]);
        }
        Assert.True(known.Count > 0, "no explanation files in data/sources");
        // The files name idioms in Simplified, so a Traditional idiom is looked up through the
        // "sc" word of the same id.
        var simplified = name == "tc" ? Words(Edition("sc")) : null;
        var words = Words(e);
        string Key(int id) => name switch
        {
            "tc" => simplified![id].Idiom,
            "ko" => words[id].Desc.Split(" — ")[0],
            _ => words[id].Idiom,
        };
        // Stage 1, the tutorial board, is left out. An idiom without a grade yields null, which is
        // in no allowed list, so it is reported like a rare one.
        return StageIdioms(e).Where(s => s.Stage > 1 && s.Stage <= lastStage).SelectMany(s => s.Ids.Select(id => (s.Stage, id)))
            .Where(x => !allowed.Contains(known.GetValueOrDefault(Key(x.id)))).Select(x => $"stage {x.Stage}: {words[x.id].Idiom}").Take(10).ToList();
    }
}

