/*
 * Checks the idiom explanation pop-up against the dictionary of each edition, and what it shows
 * when no entry can be found. FirstRow turns the four dictionaries' row types into one tuple, so a
 * single theory can compare any of them with the page's labels. The pop-up takes one string, the
 * id and the idiom joined by a comma, and is given 0.6 seconds before it is read.
 */
using System.Globalization;
using Engine.UI;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.puzzle.Notebook;

/// <summary>The explanation pop-up in each edition's dictionary fields.</summary>
public sealed class ExplanationTests
{
    /// <summary>
    /// A field that isn't read from an edition's dictionary comes back empty. For 23 that makes an
    /// empty reading the expected text on the page.
    /// </summary>
    private static (int Id, string Idiom, string Reading, string Explanation, string Story, string Sinogram) FirstRow(int language)
    {
        switch (language)
        {
            case 22:
                // Not each row need have a sinogram, and the page test compares that label, so a
                // row with one is picked.
                var jp = idiomDict_jpCfgMgr.Instance().Dict.Values.First(r => r.sinogram.Length > 0);
                return (jp.id, jp.idiom, jp.phonogram, jp.desc, "", jp.sinogram);
            case 23:
                var kr = IdiomDict_krCfgMgr.Instance().Dict.Values.First();
                return (kr.id, kr.idiom, "", kr.desc, "", "");
            case 41:
                var tc = IdiomTraditionalDictCfgMgr.Instance().Dict.Values.First();
                return (tc.id, tc.idiom, tc.phonogram, tc.desc, tc.story, "");
            default:
                var sc = idiomDictCfgMgr.Instance().Dict.Values.First();
                return (sc.id, sc.idiom, sc.phonogram, sc.desc, sc.story, "");
        }
    }

    private static string Text(UIPage page, string path) => page.RegistCompent<Label>(path)!.Text;

    private static bool Shown(UIPage page, string path) => page.transform!.Find(path)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(40)]
    [InlineData(41)]
    [InlineData(22)]
    [InlineData(23)]
    public void TheExplanationShowsTheEditionsReadingAndMeaning(int language)
    {
        using var rig = new FinishRig(language);
        var row = FirstRow(language);
        // Guards the test itself: with an empty explanation the later comparison could pass on a
        // blank label.
        Assert.False(string.IsNullOrEmpty(row.Explanation));

        PageMgr.ShowPage<UIExplainIdiom>(row.Id.ToString(CultureInfo.InvariantCulture) + "," + row.Idiom);
        rig.Seconds(0.6);
        var page = PageMgr.GetPage<UIExplainIdiom>()!;

        // Editions 22 and 23 use the box with a meaning only; 40 and 41 use the one that also has
        // the origin.
        bool other = language is 22 or 23;
        Assert.Equal(row.Idiom, Text(page, "Image/title"));
        Assert.Equal(row.Reading, Text(page, "Image/pinyin"));
        Assert.Equal(!other, Shown(page, "Image/ch_exp"));
        Assert.Equal(other, Shown(page, "Image/other_exp"));
        Assert.Equal(language == 22, Shown(page, "Image/hanzi"));
        if (language == 22) Assert.Equal("[" + row.Sinogram + "]", Text(page, "Image/hanzi"));
        if (other) Assert.Equal(row.Explanation, Text(page, "Image/other_exp/desc01"));
        else
        {
            Assert.Equal(row.Explanation, Text(page, "Image/ch_exp/desc02"));
            // An idiom without a written origin says so in its box.
            Assert.Equal(row.Story.Length > 0 ? row.Story : language == 41 ? "暫無出處" : "暂无出处", Text(page, "Image/ch_exp/desc01"));
        }
    }

    [Fact]
    public void TheTraditionalEditionReadsTheTraditionalDictionary()
    {
        using var rig = new FinishRig(41);
        // Picks a row that the simplified dictionary lacks or describes differently. With equal
        // texts the test would pass even if the wrong dictionary were read.
        var tc = IdiomTraditionalDictCfgMgr.Instance().Dict.Values.First(r => idiomDictCfgMgr.Instance().GetDataByid(r.id) is not { } sc || sc.desc != r.desc);
        Assert.True(IdiomExplain.TryRead(41, tc.id, out var entry));
        Assert.Equal(tc.desc, entry.Explanation);
    }

    /// <summary>
    /// Two ways to find nothing: a number without a row and an id that isn't a number. The title
    /// still shows, since it comes from the second half of the string.
    /// </summary>
    [Theory]
    [InlineData("999999999,某某某某")]
    [InlineData("abc,某某某某")]
    public void AnIdiomWithoutARowShowsThatNothingIsKnownYet(string data)
    {
        using var rig = new FinishRig(40);
        PageMgr.ShowPage<UIExplainIdiom>(data);
        rig.Seconds(0.6);
        var page = PageMgr.GetPage<UIExplainIdiom>()!;

        Assert.Equal("某某某某", Text(page, "Image/title"));
        Assert.Equal("", Text(page, "Image/pinyin"));
        Assert.Equal("暂无释义", Text(page, "Image/ch_exp/desc02"));
        Assert.Equal("暂无出处", Text(page, "Image/ch_exp/desc01"));
    }
}
