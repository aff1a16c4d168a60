using System.Globalization;
using Game.Tests.PuzzleData;

namespace Game.Tests.Puzzle;

/// <summary>The description strip explains the idioms without printing what the player must find.</summary>
public sealed class DescriptionMaskTests
{
    [Theory]
    [InlineData("婢(여자종 / 비)", "비", "婢(여자종 / □)")]
    [InlineData("一本正经地说", "本,经", "一□正□地说")]
    [InlineData("いっせきにちょう", "い,ち", "□っせきに□ょう")]
    [InlineData("𠀋あ𠀋", "𠀋", "□あ□")]
    [InlineData("no blank here", "", "no blank here")]
    public void EveryOccurrenceOfAHiddenCharacterIsMasked(string text, string hidden, string expected)
    {
        var list = hidden.Length == 0 ? new List<string>() : hidden.Split(',').ToList();

        Assert.Equal(expected, UIGameLayer.Mask(text, list));
    }

    public static TheoryData<string> Editions => new(GeneratedData.Editions.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Editions))]
    public void OverTheFirst500StagesTheStripNeverShowsABlanksCharacter(string name)
    {
        var e = GeneratedData.Editions.Single(x => x.Name == name);
        var descs = Descriptions(e);
        var stages = GeneratedData.Stages(e).Take(500).ToList();
        using var rig = new PuzzleRig(e.Language);
        CSUtils.OtherLanguageIdiomExplainSource = (_, id) => descs.GetValueOrDefault(id);
        int checkedTexts = 0;
        var problems = new List<string>();
        foreach (var s in stages)
        {
            var row = new LevelStage();
            row.Init(s.id, s.allWords, s.idioms, s.gridSize, s.posX, s.posY, s.wordsZone, s.idiomID);
            var stage = rig.Load(row);
            var words = s.allWords.Split(',');
            var blanks = s.wordsZone.Split(',').Select(i => words[int.Parse(i, CultureInfo.InvariantCulture)]).ToHashSet();
            foreach (var cell in rig.Board._wordList)
            {
                if (cell.getData() == null || !cell.GameObject.ActiveSelf) continue;
                var through = rig.Board.GetIdiomsByCellUnit(cell);
                if (through == null || through.Count == 0) continue;
                // The Chinese editions show no strip; their explanations must be as safe when masked.
                string text = e.Language is 22 or 23
                    ? UIGameLayer.DescriptionText(rig.Board, cell) ?? ""
                    : string.Concat(rig.Board.stageIdiomsList.Where(i => through.Contains(i.idiom))
                        .Select(i => UIGameLayer.Mask(descs.GetValueOrDefault(int.Parse(i.idiomID, CultureInfo.InvariantCulture)) ?? "", UIGameLayer.BlankWords(rig.Board, cell))));
                // The across and down labels are the game's own words, not an explanation.
                foreach (var key in new[] { "vd_idiomexp01", "vd_idiomexp02" }) text = text.Replace(Global.GetLanguageText(key), "", StringComparison.Ordinal);
                checkedTexts++;
                var theirBlanks = through.SelectMany(idiom => IdiomBlanks(rig, idiom, blanks)).ToHashSet();
                foreach (var b in theirBlanks)
                    if (text.Contains(b, StringComparison.Ordinal) && problems.Count < 10) problems.Add($"stage {s.id}: '{b}' in {text}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(checkedTexts > 1000, $"only {checkedTexts} strips checked");
    }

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
