/*
 * Pins down how the game settles on an edition and what text, font, short name and area follow
 * from it. The tests show a chain: a live player record decides first, then the cached
 * Global.curLanguage, and with 42 (undecided) in both, the device's language and country. The
 * later tests cover text lookup by key, Global.SetText on a FakeText, and the mapping from desktop
 * cultures to device codes. Those that touch the static language state open a LanguageScope first,
 * which clears it before and after.
 */
using Engine;
using Tools;

namespace Game.Tests.core.Language;

public class LanguageChoiceTests
{
    /// <summary>
    /// Device codes 40, 41, 22 and 23 are editions themselves and win whatever the country. For 6
    /// and 10 the country decides: 6 with SG gives 40 but with TW or nothing 41, and 10 with JPN
    /// gives 22. Unlisted countries end at 41, and so does lower-case cn, because the match is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(40, "US", 40)]
    [InlineData(6, "TW", 41)]
    [InlineData(6, "SG", 40)]
    [InlineData(6, "", 41)]
    [InlineData(10, "CN", 40)]
    [InlineData(10, "JPN", 22)]
    [InlineData(10, "KR", 23)]
    [InlineData(10, "MO", 41)]
    [InlineData(10, "HK", 41)]
    [InlineData(10, "FR", 41)]
    [InlineData(10, "cn", 41)]
    [InlineData(42, "", 41)]
    [InlineData(22, "CN", 22)]
    [InlineData(23, "US", 23)]
    [InlineData(41, "CN", 41)]
    public void DeviceLanguageAndCountryDecideTheEdition(int device, string country, int edition)
    {
        using var scope = new LanguageScope(device, country);
        // This call makes the decision and stores it, so it has to run before the flag and the
        // cache are read.
        Assert.Equal(edition, Global.GetSystemLanguage());
        Assert.True(Global.languageInit);
        Assert.Equal(edition, Global.curLanguage);
    }

    /// <summary>
    /// The device alone would give 40 here, so 22 can just come from the primed cache and 23 from
    /// the record.
    /// </summary>
    [Fact]
    public void ThePrimedCacheWinsUntilARecordIsLive()
    {
        using var scope = new LanguageScope(10, "CN");
        Global.SetSystemLanguage(22);
        Assert.Equal(22, Global.GetSystemLanguage());
        scope.Record(23);
        Assert.Equal(23, Global.GetSystemLanguage());
    }

    [Fact]
    public void ACachePrimedWithUndecidedAsksTheDevice()
    {
        using var scope = new LanguageScope(23, "");
        Global.SetSystemLanguage(42);
        Assert.Equal(23, Global.GetSystemLanguage());
    }

    /// <summary>
    /// Nothing primed the cache in this test, so it holds 42 as well and the answer comes from the
    /// device: 10 with KR gives 23.
    /// </summary>
    [Fact]
    public void ARecordWithoutALanguageFallsBackToTheCache()
    {
        using var scope = new LanguageScope(10, "KR");
        scope.Record(42);
        Assert.Equal(23, Global.GetSystemLanguage());
    }

    /// <summary>
    /// The device would say 40, so 41 proves that it is not asked. The correction is also written
    /// back into the record.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    public void ASavedUnsupportedLanguageBecomesTraditionalChinese(int saved)
    {
        using var scope = new LanguageScope(40, "CN");
        var record = scope.Record(saved);
        Assert.Equal(41, Global.GetSystemLanguage());
        Assert.Equal(41, record.curLanguage);
    }

    /// <summary>
    /// Codes 6 and 10 have no column of their own and read the Simplified one, although a record
    /// saved with them turns into 41.
    /// </summary>
    [Theory]
    [InlineData(40, "语言切换成功！")]
    [InlineData(41, "語言切換成功！")]
    [InlineData(22, "言語変更完了！")]
    [InlineData(23, "언어 변경 완료!")]
    [InlineData(6, "语言切换成功！")]
    [InlineData(10, "语言切换成功！")]
    public void TextOfAKeyComesFromTheLanguagesColumn(int language, string text)
    {
        using var scope = new LanguageScope();
        Assert.Equal(text, Global.GetLanguageText("vd_tip13", language));
    }

    /// <summary>
    /// Passing 42 means "whatever language is current", here the record's 23.
    /// </summary>
    [Fact]
    public void TextInTheCurrentLanguageFollowsTheRecord()
    {
        using var scope = new LanguageScope();
        scope.Record(23);
        Assert.Equal("언어 변경 완료!", Global.GetLanguageText("vd_tip13", 42));
    }

    /// <summary>
    /// Because an unknown key comes back unchanged, callers can pass a finished message where a key
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(23)]
    public void AKeyWithoutARowIsItsOwnText(int language)
    {
        using var scope = new LanguageScope();
        Assert.Equal("Not Enough Butterfly resource!", Global.GetLanguageText("Not Enough Butterfly resource!", language));
        Assert.Equal("关卡Id小于当前关卡Id！", Global.GetLanguageText("关卡Id小于当前关卡Id！", language));
    }

    /// <summary>
    /// A row that exists with an empty Korean column differs from a missing row: the empty text is
    /// returned, not the key.
    /// </summary>
    [Fact]
    public void AnEmptyColumnIsShownEmptyNotAsTheKey()
    {
        using var scope = new LanguageScope();
        Assert.Equal("", Global.GetLanguageText("Gun_Full", 23));
    }

    [Theory]
    [InlineData(40, "SC")]
    [InlineData(41, "TC")]
    [InlineData(22, "JP")]
    [InlineData(23, "KR")]
    public void SetTextFindsATrimmedKeyAndGivesTheLanguagesFace(int language, string face)
    {
        using var scope = new LanguageScope();
        scope.Record(language);
        var text = new FakeText();
        Global.SetText(text, "  vd_tip13 \n");
        Assert.Equal(Global.GetLanguageText("vd_tip13", language), text.Text);
        Assert.Equal(face, text.Font);
    }

    /// <summary>
    /// The lookup is skipped, but trimming and the choice of font still happen.
    /// </summary>
    [Fact]
    public void SetTextWithoutTableReadingShowsTheTrimmedKey()
    {
        using var scope = new LanguageScope();
        scope.Record(22);
        var text = new FakeText();
        Global.SetText(text, " vd_tip13 ", null, needReadLanCfg: false);
        Assert.Equal("vd_tip13", text.Text);
        Assert.Equal("JP", text.Font);
    }

    [Fact]
    public void SetTextFillsTheOnePlaceholder()
    {
        using var scope = new LanguageScope();
        scope.Record(23);
        var text = new FakeText();
        Global.SetText(text, "dayIndex", "3");
        Assert.Equal("3일차", text.Text);
    }

    /// <summary>
    /// This row has three placeholders, so formatting it with one argument would throw a
    /// FormatException; the raw text is shown instead.
    /// </summary>
    [Fact]
    public void ATextThatDoesNotTakeOneArgumentIsShownUnformatted()
    {
        using var scope = new LanguageScope();
        scope.Record(40);
        var text = new FakeText();
        Global.SetText(text, "vd_exchange04", "5");
        Assert.Equal("{0}小时{1}分{2}秒后刷新", text.Text);
    }

    /// <summary>
    /// There is nothing to assert: the test passes if the null element raises no exception.
    /// </summary>
    [Fact]
    public void SetTextWithoutAnElementDoesNothing()
    {
        using var scope = new LanguageScope();
        Global.SetText(null, "vd_tip13");
    }

    /// <summary>
    /// Code 6 shares cht with 41 here, unlike in text lookup, where it reads the Simplified column.
    /// </summary>
    [Theory]
    [InlineData(40, "chs")]
    [InlineData(41, "cht")]
    [InlineData(6, "cht")]
    [InlineData(22, "jp")]
    [InlineData(23, "kr")]
    [InlineData(10, "others")]
    public void ShortNames(int language, string shortName)
    {
        Assert.Equal(shortName, CSUtils.GetLanguageShortName(language));
    }

    [Theory]
    [InlineData("其他", "CN", LocalAreaType.Other)]
    [InlineData("", "CN", LocalAreaType.China)]
    [InlineData("中国", "US", LocalAreaType.China)]
    [InlineData("", "TW", LocalAreaType.Other)]
    [InlineData("", "", LocalAreaType.Other)]
    public void AreaComesFromTheServerCountryElseTheDevice(string serverCountry, string deviceCountry, LocalAreaType area)
    {
        using var scope = new LanguageScope(40, deviceCountry);
        // Set after the scope is created, because its constructor clears g_Country. A non-empty
        // server country wins over the device, so 其他 with device CN still gives Other.
        StorageTool.g_Country = serverCountry;
        Assert.Equal(area, StorageTool.GetLocalAreaType());
    }

    /// <summary>
    /// A culture without a region gives an empty country, and a bare zh gives 6, which leaves the
    /// choice of script to the country rules above.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 40, "CN")]
    [InlineData("zh-TW", 41, "TW")]
    [InlineData("zh-Hant-HK", 41, "HK")]
    [InlineData("zh", 6, "")]
    [InlineData("ja-JP", 22, "JP")]
    [InlineData("ko-KR", 23, "KR")]
    [InlineData("en-US", 10, "US")]
    [InlineData("fr", 14, "")]
    public void DesktopCultureMapsOntoTheDeviceNumbering(string culture, int language, string country)
    {
        var locale = new CultureDeviceLocale(System.Globalization.CultureInfo.GetCultureInfo(culture));
        Assert.Equal(language, locale.Language);
        Assert.Equal(country, locale.Country);
    }
}
