/*
 * Guards the contents of the language table: its keys and their order, exact texts, scripts,
 * placeholders and font coverage. The tests read one shared table and change nothing in it, so
 * they can run in any order. TemplateRows lists the rows whose Korean is empty and whose Japanese
 * repeats the Chinese, and the stricter checks pass over them, so moving a key in or out of that
 * list changes what is demanded of its row. The small script and tag helpers at the end serve
 * these checks.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Config;

namespace Game.Tests.core.Language;

public class LanguageTableTests
{
    private static readonly languageConfig Table = languageConfig.getInstace();

    // Kept from the template game: the Simplified text also stands in the Japanese column.
    private static readonly string[] TemplateRows =
    [
        "guideText1", "guideText2", "freeLevelUpText", "Gem_Store", "Exchange_Title", "Exchange_Min",
        "Exchange_Max", "Exchange_Btn", "Time_Warp", "Four_H_TW", "One_D_TW", "Two_D_TW", "TW_Get", "Four_Profit",
        "One_Profit", "Two_Profit", "Perfect_Shoot", "Delete_Gun_Title", "Airdrop_Title", "Gun_Full", "Out_Of_Ammo",
        "Need_More_Damage", "Level_Up_Gun_Region", "Three_Guns", "Get_Three_Guns", "Damage_Gun_House", "Boss_Intro",
        "Three_Guns_Intro",
    ];

    // The token tab of the character shop shows these two, so they carry real Japanese and Korean.
    private static readonly string[] ShownTemplateRows = ["Profit_desc", "Discount_desc"];

    // The game's own rows come after the sheet's, each written in all four languages.
    private static readonly string[] AddedRows = ["vd_token_balance", "vd_token_exchanged", "vd_token_nocount", "vd_token_nocoins", "vd_token_full"];

    /// <summary>
    /// The total is 366 keys, 361 from the sheet and five added, while GetRowNum stays at 361. The
    /// fixed positions make an inserted, dropped or moved row fail here even if the count still
    /// fits.
    /// </summary>
    [Fact]
    public void TableHolds361KeysInSheetOrder()
    {
        var keys = Table.AllData.Keys.ToList();
        var sheet = keys.Take(361).ToList();
        Assert.Equal(361 + AddedRows.Length, keys.Count);
        Assert.Equal(361, Table.GetRowNum); // the sheet's count, which the table still reports
        Assert.Equal("guideText1", sheet[0]);
        Assert.Equal("vd_delete02", sheet[^1]);
        Assert.Equal("vd_appname", sheet[231]);
        Assert.Equal(277, sheet.Count(k => k.StartsWith("vd_", StringComparison.Ordinal)));
        Assert.Equal(77, sheet.Count(k => Table.getCell(k)!.NoUse.Length > 0));
        Assert.Equal(AddedRows, keys.Skip(361));
        foreach (var key in AddedRows)
        {
            var row = Table.getCell(key)!;
            Assert.All(new[] { row.Chinese, row.ChineseTraditional, row.Japanese, row.Korean }, text => Assert.False(string.IsNullOrWhiteSpace(text), key));
        }
    }

    /// <summary>
    /// The table does no trimming or case folding itself; a key with a trailing blank is found just
    /// when the caller trims it first, as Global.SetText does.
    /// </summary>
    [Fact]
    public void LookUpIsExactAndCaseSensitive()
    {
        Assert.Equal("언어 변경 완료!", Table.getCell("vd_tip13")!.Korean);
        Assert.Null(Table.getCell("VD_TIP13"));
        Assert.Null(Table.getCell("vd_tip13 "));
        Assert.Null(Table.getCell(13));
    }

    /// <summary>
    /// Texts must come through character for character: the no-break space that ends two columns of
    /// vd_tip08, the full-width percent sign in the Japanese vd_cat03, line breaks and colour tags.
    /// </summary>
    [Theory]
    [InlineData("vd_loading", "载入中", "載入中", "読込中", "로딩중")]
    [InlineData("vd_yes", "好的", "好的", "決定", "예")]
    [InlineData("vd_no", "算了", "算了", "キャンセル", "아니요")]
    [InlineData("vd_settings04", "简体中文", "繁體中文", "日本語", "한국어")]
    [InlineData("vd_appname", "成语合成记", "成語合成記", "四字熟語マージ", "사자성어 머지")]
    [InlineData("vd_tip08", "购买成功\u00a0", "購買成功\u00a0", "購入しました", "구매 성공")]
    [InlineData("vd_cat03", "优惠90%", "優惠90%", "90％オフ", "90% 할인")]
    [InlineData("Need_More_Damage", "火力不足\n请更换高级枪", "火力不足\n請更換高級槍", "火力不足\n请更换高级枪", "")]
    [InlineData("vd_settings03", "确认要切换成<color=#3a3a3a>{0}</color>？", "確認要切換成<color=#3a3a3a>{0}</color>？", "言語を<color=#3a3a3a>{0}</color>に変更しますか？", "<color=#3a3a3a>{0}</color>(으)로 변경하시겠습니까?")]
    public void RowsHoldTheirTexts(string key, string chinese, string traditional, string japanese, string korean)
    {
        var row = Table.getCell(key)!;
        Assert.Equal(chinese, row.Chinese);
        Assert.Equal(traditional, row.ChineseTraditional);
        Assert.Equal(japanese, row.Japanese);
        Assert.Equal(korean, row.Korean);
    }

    [Fact]
    public void TemplateRowsHoldSimplifiedTextInTheJapaneseColumnAndNoKorean()
    {
        foreach (var key in TemplateRows)
        {
            var row = Table.getCell(key)!;
            Assert.True(row.Chinese.Length > 0 && row.ChineseTraditional.Length > 0, key);
            Assert.Equal(row.Chinese, row.Japanese);
            Assert.Equal("", row.Korean);
        }
        // 28 plus 2. A key moved from one list to the other keeps this sum, but then has to meet
        // the other list's rules.
        Assert.Equal(30, TemplateRows.Length + ShownTemplateRows.Length);
    }

    /// <summary>
    /// TemplateRows is the sole exemption. A row that carries a NoUse mark but is not on that list
    /// still needs all four texts.
    /// </summary>
    [Fact]
    public void EveryRowAScreenCanShowHasTextInEachLanguage()
    {
        foreach (var (key, row) in Table.AllData)
        {
            if (TemplateRows.Contains(key)) continue;
            foreach (var text in new[] { row.Chinese, row.ChineseTraditional, row.Japanese, row.Korean })
                Assert.False(string.IsNullOrWhiteSpace(text), key);
        }
    }

    [Fact]
    public void EachColumnIsInItsOwnScript()
    {
        foreach (var (key, row) in Table.AllData)
        {
            Assert.False(HasHangul(row.Chinese) || HasKana(row.Chinese), key + " Chinese");
            Assert.False(HasHangul(row.ChineseTraditional) || HasKana(row.ChineseTraditional), key + " Traditional");
            // Japanese is tested for hangul alone, because kanji share their code range with
            // Chinese and tell nothing.
            Assert.False(HasHangul(row.Japanese), key + " Japanese");
            Assert.False(HasKana(row.Korean), key + " Korean");
            // The script checks above hold for template rows too; the Korean and
            // simplified-character checks below do not.
            if (TemplateRows.Contains(key)) continue;
            // A Korean text is hangul (with digits, signs or placeholders), never bare Chinese characters.
            Assert.True(HasHangul(row.Korean) || !HasHan(row.Korean), key + " Korean");
            Assert.DoesNotContain(row.ChineseTraditional, c => SimplifiedOnly.Contains(c));
        }
    }

    [Fact]
    public void PlaceholdersAndColourTagsMatchAcrossColumns()
    {
        foreach (var (key, row) in Table.AllData)
        {
            string expected = Shape(row.Chinese);
            foreach (var text in new[] { row.ChineseTraditional, row.Japanese, row.Korean })
            {
                // Template rows have no Korean text, and an empty string would never match a
                // Chinese text that has placeholders.
                if (text.Length == 0) continue;
                Assert.True(expected == Shape(text), $"{key}: \"{text}\" does not take the placeholders of \"{row.Chinese}\"");
            }
            // The result is thrown away; the call is there to throw a FormatException on a stray
            // brace or on an index above 2, which Shape would not notice.
            foreach (var text in new[] { row.Chinese, row.ChineseTraditional, row.Japanese, row.Korean })
                _ = string.Format(CultureInfo.InvariantCulture, text, "a", "b", "c");
        }
    }

    [CjkFontFact]
    public void EveryTextHasItsGlyphsInItsEditionsFace()
    {
        var font = CjkFontCoverage.Load();
        Assert.Equal(["JP", "KR", "SC", "TC"], font.FaceKeys.Order());
        // The reader sees real maps: common characters are in, an emoji is not.
        Assert.True(font.Covers("KR", '한') && font.Covers("SC", '语') && font.Covers("JP", 'ぬ'));
        // Without a character known to be absent, a reader that answered yes to everything would
        // pass unnoticed.
        Assert.False(font.Covers("SC", 0x1F600));
        // Filled by the local function Check, so a failure lists all the gaps of the run at once.
        var missing = new List<string>();
        foreach (var (key, row) in Table.AllData)
        {
            Check(key, row.Chinese, "SC");
            Check(key, row.ChineseTraditional, "TC");
            Check(key, row.Japanese, "JP");
            Check(key, row.Korean, "KR");
        }
        // The character names, each language in its edition's face.
        foreach (var (level, row) in gunConfig.getInstace().AllData)
        {
            Check("gun " + level, row.name, "SC");
            Check("gun " + level, row.name_t, "TC");
            Check("gun " + level, row.name_jp, "JP");
            Check("gun " + level, row.name_kr, "KR");
        }
        // Token rows: the name in each edition's language, the badge and cost texts as they stand.
        foreach (var (id, row) in EquipmentInfoConfig.getInstace().AllData)
            foreach (var edition in Edition.All)
                Check("token " + id, TokenCoinMgr.GetNameText(row, edition.Code) + TokenCoinMgr.GetBadgeText(row) + TokenCoinMgr.GetCostText(row), edition.FontFace);
        // The countdowns' day word.
        foreach (var edition in Edition.All)
            Check("countdown", CSUtils.ChageSecondsToDayHourMinutes(392368, edition.Code), edition.FontFace);
        // Power-up names and descriptions are checked against the Simplified face alone.
        foreach (var (id, row) in gunpowerupConfig.getInstace().AllData)
        {
            Check("power-up " + id, row.name, "SC");
            Check("power-up " + id, row.desc, "SC");
        }
        // The desktop store's own texts.
        foreach (var key in Game.Services.StoreTexts.Keys)
        {
            Check(key, Game.Services.StoreTexts.Get(key, Edition.SimplifiedChinese), "SC");
            Check(key, Game.Services.StoreTexts.Get(key, Edition.TraditionalChinese), "TC");
            Check(key, Game.Services.StoreTexts.Get(key, Edition.Japanese), "JP");
            Check(key, Game.Services.StoreTexts.Get(key, Edition.Korean), "KR");
        }
        Assert.True(missing.Count == 0, "no glyph for: " + string.Join(", ", missing));

        // Tags are stripped because they are markup, not drawn text. Going by rune keeps a
        // surrogate pair together as one code point, and control characters such as line breaks
        // need no glyph.
        void Check(string key, string text, string face)
        {
            foreach (var rune in StripColourTags(text).EnumerateRunes())
            {
                if (Rune.IsControl(rune)) continue;
                if (!font.Covers(face, rune.Value)) missing.Add($"{key} {face} U+{rune.Value:X4}");
            }
        }
    }

    /// <summary>
    /// Matches a bare one-digit index such as {0}; a placeholder with a format, such as {0:N0}, is
    /// not counted.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{\d\}", RegexOptions.CultureInvariant);
    /// <summary>
    /// The colour must be exactly six hex digits. A tag in another form is neither compared by
    /// Shape nor stripped before the glyph check.
    /// </summary>
    private static readonly Regex ColourTag = new(@"</?color(=#[0-9a-fA-F]{6})?>", RegexOptions.CultureInvariant);

    /// <summary>
    /// Reduces a text to what must agree between languages. Placeholders are sorted, since word
    /// order may move them, while tags keep their order. The Chinese vd_settings03 becomes
    /// {0}|&lt;color=#3a3a3a&gt;,&lt;/color&gt;.
    /// </summary>
    private static string Shape(string text) =>
        string.Join(",", Placeholder.Matches(text).Select(m => m.Value).Order()) + "|" + string.Join(",", ColourTag.Matches(text).Select(m => m.Value));

    private static string StripColourTags(string text) => ColourTag.Replace(text, "");

    /// <summary>
    /// Covers whole syllables, the combining letters and the compatibility letters, so a lone ㄱ
    /// counts as hangul too.
    /// </summary>
    private static bool HasHangul(string s) => s.Any(c => c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F');
    /// <summary>
    /// The middle dot U+30FB lies inside the kana range but is left out, so Chinese and Korean
    /// texts may use it.
    /// </summary>
    private static bool HasKana(string s) => s.Any(c => c is >= '\u3041' and <= '\u30FF' && c != '\u30FB');
    /// <summary>
    /// Covers the basic block of Chinese characters, not the rarer extension blocks.
    /// </summary>
    private static bool HasHan(string s) => s.Any(c => c is >= '\u4E00' and <= '\u9FFF');

    // Common characters whose traditional forms differ; none may stand in a Traditional text.
    private const string SimplifiedOnly = "这们个为来时说么对没进过还发现让钻币级关线锁链图鉴数据语设钟余获奖励领签务购买觉间体戏门页删卖释义词单复";
}
