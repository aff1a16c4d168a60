using Config;

namespace Game.Tests.economy.Tables;

public class CharacterNameTests
{
    private static IEnumerable<gunCell> Rows => Enumerable.Range(1, 90).Select(k => gunConfig.getInstace().getCell(k)!);

    [Theory]
    [InlineData(1, "流浪汉", "流浪漢", "物貰い", "거지")]
    [InlineData(2, "包身工", "包身工", "ちんぴら", "양아치")]
    [InlineData(44, "皇帝", "皇帝", "皇帝", "황제")]
    [InlineData(45, "康熙帝", "康熙帝", "康熙帝", "강희제")]
    [InlineData(76, "秦始皇", "秦始皇", "始皇帝", "진시황")]
    [InlineData(90, "有巢氏", "有巢氏", "有巣氏", "유소씨")]
    public void LevelsBearTheirNamesInEachLanguage(int level, string name, string traditional, string japanese, string korean)
    {
        var row = gunConfig.getInstace().getCell(level)!;
        Assert.Equal((name, traditional, japanese, korean), (row.name, row.name_t, row.name_jp, row.name_kr));
    }

    // Names a native reader would stumble on: a caste or a slur, a modern office, a ruler's title
    // that several dynasties share, a Japanese ruler without the の that joins the others.
    [Theory]
    [InlineData(5, "农夫", "農夫", "農民", "농부")]
    [InlineData(6, "屠夫", "屠夫", "肉屋", "도축꾼")]
    [InlineData(12, "衙役", "衙役", "下役", "나졸")]
    [InlineData(20, "主簿", "主簿", "主簿", "참봉")]
    [InlineData(29, "总督", "總督", "総督", "도독")]
    [InlineData(52, "周世宗", "周世宗", "後周の世宗", "후주 세종")]
    [InlineData(55, "后唐庄宗", "後唐莊宗", "後唐の荘宗", "후당 장종")]
    [InlineData(61, "北周武帝", "北周武帝", "北周の武帝", "북주 무제")]
    [InlineData(62, "北齐文宣帝", "北齊文宣帝", "斉の文宣帝", "북제 문선제")]
    [InlineData(66, "北魏孝文帝", "北魏孝文帝", "魏の孝文帝", "북위 효문제")]
    public void NamesReadAsANativePlayerExpects(int level, string name, string traditional, string japanese, string korean) =>
        LevelsBearTheirNamesInEachLanguage(level, name, traditional, japanese, korean);

    [Fact]
    public void EveryLevelHasItsOwnNameInEveryLanguage()
    {
        foreach (var pick in new Func<gunCell, string>[] { r => r.name, r => r.name_t, r => r.name_jp, r => r.name_kr })
        {
            var names = Rows.Select(pick).ToList();
            Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
            Assert.All(names, n => Assert.Equal(n.Trim(), n));
            Assert.Equal(90, names.Distinct().Count());
        }
    }

    [Fact]
    public void EachLanguageIsWrittenInItsOwnScript()
    {
        foreach (var row in Rows)
        {
            // The same name in traditional characters: as long, and no simplified-only form.
            Assert.Equal(row.name.Length, row.name_t.Length);
            Assert.DoesNotContain(row.name_t, c => SimplifiedOnly.Contains(c));
            Assert.DoesNotContain(row.name_jp, c => NotJapanese.Contains(c));
            Assert.All(row.name_kr, c => Assert.True(c == ' ' || c is >= '\uAC00' and <= '\uD7A3', $"{row.name_kr} is not hangul"));
            Assert.All(row.name + row.name_t, c => Assert.True(c is >= '\u4E00' and <= '\u9FFF', $"{row.name} / {row.name_t}"));
        }
    }

    // Simplified forms used in the Simplified names whose Japanese forms differ.
    private const string NotJapanese = "汉长农货书头进县总抚驸亲辽刘远庄温陈齐坚孙权备汤尧喾颛顼";
    // ...and those whose Taiwan forms differ too, though Japanese writes them the simplified way.
    private const string SimplifiedOnly = NotJapanese + "将状黄晋台";
}
