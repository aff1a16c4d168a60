using System.Globalization;
using Game.Tests.puzzle_data;

namespace Game.Tests.puzzle.Screen;

/// <summary>The description strip explains the idioms without printing what the player must find.</summary>
public sealed class DescriptionMaskTests
{
    // Kana and hangul spell ordinary words too: only a spelling of the idiom itself is masked.
    // found: one mark per letter of the idiom, x = still to find, . = given or found.
    [Theory]
    // The strips of the first stages: the answer kana turn up in ordinary words, which stay.
    [InlineData("物事がもっとも栄え、勢いが盛んだった最良の頃。", "おうごんじだい", "黄金時代", "x.x....", "物事がもっとも栄え、勢いが盛んだった最良の頃。")]
    [InlineData("以前の失敗を挽回し、悪い評判をぬぐい去ること。", "おめいへんじょう", "汚名返上", "x.x...x.", "以前の失敗を挽回し、悪い評判をぬぐい去ること。")]
    [InlineData("絶えず、急速に発展すること。", "にっしんげっぽ", "日進月歩", "x.xx...", "絶えず、急速に発展すること。")]
    [InlineData("きょうもあすも、欠かさずひとつはよい行いをすること。", "めいよばんかい", "名誉挽回", ".xx...x", "きょうもあすも、欠かさずひとつはよい行いをすること。")]
    // The reading as a whole run: its letters still to find are masked, the rest of the text is not.
    [InlineData("「いっせきにちょう」と言う。", "いっせきにちょう", "一石二鳥", "x....x..", "「□っせきに□ょう」と言う。")]
    [InlineData("いっせきにちょういっせきにちょう", "いっせきにちょう", "一石二鳥", "x.......", "□っせきにちょう□っせきにちょう")]
    [InlineData("「いっせきにちょう」と言う。", "いっせきにちょう", "一石二鳥", "........", "「いっせきにちょう」と言う。")]
    [InlineData("「いっせきにちょう」と言う。", "いっせきにちょう", "一石二鳥", "xxxxxxxx", "「□□□□□□□□」と言う。")]
    // Part of the reading is not a spelling of the idiom.
    [InlineData("いっせきの舟。", "いっせきにちょう", "一石二鳥", "x....x..", "いっせきの舟。")]
    // The kanji form gives every letter away: all of it is masked while anything is still to find.
    [InlineData("一石二鳥と同じ。", "いっせきにちょう", "一石二鳥", ".....x..", "□□□□と同じ。")]
    [InlineData("一石二鳥と同じ。", "いっせきにちょう", "一石二鳥", "........", "一石二鳥と同じ。")]
    [InlineData("𠀋𠀋のこと。", "ちょうちょう", "𠀋𠀋", "x.....", "□□のこと。")]
    public void TheJapaneseStripMasksOnlyASpellingOfTheIdiom(string text, string idiom, string kanji, string found, string expected) =>
        Assert.Equal(expected, DescriptionMask.MaskSpellings(text, [Spelling(idiom, found, kanji)]));

    // The answer syllable inside a word is ordinary text.
    [Theory]
    [InlineData("勸善懲惡 — 착한 일은 권장하고 나쁜 일은 벌함.", "권선징악", "x..x", "勸善懲惡 — 착한 일은 권장하고 나쁜 일은 벌함.")]
    [InlineData("흔히 권선징악이라 한다.", "권선징악", "x..x", "흔히 □선징□이라 한다.")]
    [InlineData("婢(여자종 / 비)", "노비", ".x", "婢(여자종 / 비)")]
    public void TheKoreanStripMasksOnlyASpellingOfTheIdiom(string text, string idiom, string found, string expected) =>
        Assert.Equal(expected, DescriptionMask.MaskSpellings(text, [Spelling(idiom, found, "")]));

    // The hanja form before a Korean explanation writes one hanja per syllable: each still to find is masked.
    [Theory]
    [InlineData("滿場一致 — 모든 사람의 의견이 같음.", "만장일치", "x.x.", "□場□致 — 모든 사람의 의견이 같음.")]
    [InlineData("滿場一致 — 모든 사람의 의견이 같음.", "만장일치", "xxx.", "□□□致 — 모든 사람의 의견이 같음.")]
    [InlineData("滿場一致 — 모든 사람의 의견이 같음.", "만장일치", "xxxx", "□□□□ — 모든 사람의 의견이 같음.")]
    [InlineData("滿場一致 — 모든 사람의 의견이 같음.", "만장일치", "....", "滿場一致 — 모든 사람의 의견이 같음.")]
    [InlineData("滿場 — 뜻.", "만장일치", "x.x.", "滿場 — 뜻.")]
    public void TheKoreanStripMasksTheHanjaOfEachSyllableStillToFind(string text, string idiom, string found, string expected)
    {
        var spelling = Spelling(idiom, found, DescriptionMask.HanjaForm(text) is { Length: 4 } h ? h : "") with { KanjiPerLetter = true };
        Assert.Equal(expected, DescriptionMask.MaskSpellings(text, [spelling]));
    }

    // A hanja glossed with its reading gives that syllable away; the same syllable elsewhere does not.
    [Theory]
    [InlineData("婢(여자종 / 비)", "노비", ".x", "婢(여자종 / □)")]
    [InlineData("婢(여자종 / 비)", "노비", "..", "婢(여자종 / 비)")]
    [InlineData("飢不擇食 — 飢(주릴 기), 不(아닐 불), 擇(가릴 택), 食(밥 식)", "기불택식", "x.x.", "飢不擇食 — 飢(주릴 □), 不(아닐 불), 擇(가릴 □), 食(밥 식)")]
    [InlineData("기(氣)가 센 사람(비유)", "기세등등", "x...", "기(氣)가 센 사람(비유)")]
    public void TheKoreanStripMasksTheReadingOfAGlossedHanja(string text, string idiom, string found, string expected)
    {
        var spellings = new[] { Spelling(idiom, found, "") };
        Assert.Equal(expected, DescriptionMask.MaskGlossReadings(DescriptionMask.MaskSpellings(text, spellings), spellings));
    }

    [Fact]
    public void OfTwoIdiomsEachIsMaskedByItsOwnLettersStillToFind()
    {
        var across = Spelling("いちにちいちぜん", "x.x.....", "一日一善");
        var down = Spelling("めいよばんかい", ".xx...x", "名誉挽回");
        var downFound = Spelling("めいよばんかい", ".......", "名誉挽回");

        Assert.Equal("よい行い。□ち□ちいちぜんと名誉挽回。めいよ", DescriptionMask.MaskSpellings("よい行い。いちにちいちぜんと名誉挽回。めいよ", [across, downFound]));
        Assert.Equal("□□□□、□ち□ちいちぜん", DescriptionMask.MaskSpellings("名誉挽回、いちにちいちぜん", [across, down]));
    }

    // Every Chinese character is a word of its own: any character still to find is masked wherever it shows.
    [Theory]
    [InlineData("一本正经地说", "本,经", "一□正□地说")]
    [InlineData("𠀋あ𠀋", "𠀋", "□あ□")]
    [InlineData("no blank here", "", "no blank here")]
    public void AChineseExplanationHidesEveryCharacterStillToFind(string text, string hidden, string expected)
    {
        var list = hidden.Length == 0 ? new List<string>() : hidden.Split(',').ToList();

        Assert.Equal(expected, DescriptionMask.Mask(text, list));
    }

    private static DescriptionMask.IdiomSpelling Spelling(string idiom, string found, string kanji)
    {
        var letters = Letters(idiom);
        Assert.Equal(letters.Count, found.Length);
        return new DescriptionMask.IdiomSpelling(letters, found.Select(c => c == 'x').ToList(), kanji);
    }

    private static List<string> Letters(string idiom)
    {
        var letters = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(idiom);
        while (e.MoveNext()) letters.Add((string)e.Current);
        return letters;
    }

    public static TheoryData<string> Editions => new(GeneratedData.Editions.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Editions))]
    public void OverTheFirst500StagesTheStripNeverShowsAnAnswerAndGarblesNoOrdinaryText(string name)
    {
        var e = GeneratedData.Editions.Single(x => x.Name == name);
        var descs = Descriptions(e);
        // The kanji form of a Japanese idiom, the hanja form a Korean explanation begins with.
        var kanjiForms = e.Name switch
        {
            "ja" => GeneratedData.Rows<idiomDict_jpCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.sinogram),
            "ko" => descs.ToDictionary(d => d.Key, d => DescriptionMask.HanjaForm(d.Value) ?? ""),
            _ => new(),
        };
        // Korean hanja are masked one by one: the hangul text around them must read as written.
        string Plain(string t) => e.Name == "ko" ? new string(t.Where(c => !IsHan(c) && c.ToString() != DescriptionMask.MaskMark).ToArray()) : t;
        var stages = GeneratedData.Stages(e).Take(500).ToList();
        using var rig = new PuzzleRig(e.Language);
        CSUtils.OtherLanguageIdiomExplainSource = (_, id) => descs.GetValueOrDefault(id);
        int checkedTexts = 0, asWritten = 0;
        var problems = new List<string>();
        foreach (var s in stages)
        {
            var row = new LevelStage();
            row.Init(s.id, s.allWords, s.idioms, s.gridSize, s.posX, s.posY, s.wordsZone, s.idiomID);
            var stage = rig.Load(row);
            var words = s.allWords.Split(',');
            var blanks = s.wordsZone.Split(',').Select(i => words[int.Parse(i, CultureInfo.InvariantCulture)]).ToHashSet();
            string Desc(Game.StageIdiomItem i) => descs.GetValueOrDefault(int.Parse(i.idiomID, CultureInfo.InvariantCulture)) ?? "";
            foreach (var cell in rig.Board._wordList)
            {
                if (cell.getData() == null || !cell.GameObject.ActiveSelf) continue;
                var through = rig.Board.GetIdiomsByCellUnit(cell);
                if (through == null || through.Count == 0) continue;
                var items = through.Select(idiom => rig.Board.stageIdiomsList.First(i => i.idiom == idiom)).ToList();
                checkedTexts++;
                if (e.Language is 40 or 41)
                {
                    // The Chinese editions show no strip; their explanations must be as safe when masked.
                    string masked = string.Concat(items.Select(i => DescriptionMask.Mask(Desc(i), UIGameLayer.BlankWords(rig.Board, cell))));
                    foreach (var b in through.SelectMany(idiom => IdiomBlanks(rig, idiom, blanks)).ToHashSet())
                        if (masked.Contains(b, StringComparison.Ordinal) && problems.Count < 10) problems.Add($"stage {s.id}: '{b}' in {masked}");
                    continue;
                }
                string text = UIGameLayer.DescriptionText(rig.Board, cell) ?? "";
                string written = items.Count >= 2
                    ? "<color=#c0392b>" + Global.GetLanguageText("vd_idiomexp01") + "</color>" + Desc(items[0]) +
                      "\n<color=#2980b9>" + Global.GetLanguageText("vd_idiomexp02") + "</color>" + Desc(items[1])
                    : Desc(items[0]);
                // An idiom of a new board with a blank still has letters to find.
                var forms = rig.Board.stageIdiomsList.Where(i => IdiomBlanks(rig, i.idiom, blanks).Any())
                    .SelectMany(i => new[] { i.idiom, kanjiForms.GetValueOrDefault(int.Parse(i.idiomID, CultureInfo.InvariantCulture)) ?? "" })
                    .Where(f => f.Length > 0).ToList();
                if (!forms.Any(f => Plain(written).Contains(f, StringComparison.Ordinal)))
                {
                    asWritten++;
                    if (Plain(text) != Plain(written) && problems.Count < 10) problems.Add($"stage {s.id}: '{written}' shown as '{text}'");
                }
                foreach (var f in forms)
                    if (text.Contains(f, StringComparison.Ordinal) && problems.Count < 10) problems.Add($"stage {s.id}: '{f}' in {text}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(checkedTexts > 1000, $"only {checkedTexts} strips checked");
        if (e.Language is 22 or 23) Assert.True(asWritten > 1000, $"only {asWritten} strips as written");
    }

    private static bool IsHan(char c) => c is >= '\u3400' and <= '\u9fff' or >= '\uf900' and <= '\ufaff';

    // The blank characters of one idiom on the board: the stage's blanks among its letters.
    private static IEnumerable<string> IdiomBlanks(PuzzleRig rig, string idiom, HashSet<string> stageBlanks)
    {
        var item = rig.Board.stageIdiomsList.First(i => i.idiom == idiom);
        foreach (var p in item.posArr)
        {
            var d = rig.Board.getCellUnit(p, item.isOverLap)?.getData();
            if (d != null && d.state != (int)IdiomWordState.display && stageBlanks.Contains(d.word)) yield return d.word;
        }
    }

    private static Dictionary<int, string> Descriptions(GeneratedData.EditionInfo e) => e.Name switch
    {
        "sc" => GeneratedData.Rows<idiomDictCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.desc),
        "tc" => GeneratedData.Rows<IdiomTraditionalDictCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.desc),
        "ja" => GeneratedData.Rows<idiomDict_jpCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.desc),
        _ => GeneratedData.Rows<IdiomDict_krCfg>(e.Dictionary).ToDictionary(r => r.id, r => r.desc),
    };
}
