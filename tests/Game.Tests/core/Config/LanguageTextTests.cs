/*
 * Guards the wording of the language table in two directions. One test fixes the exact text of
 * chosen rows, and the other searches a whole column for words that the edition should not use.
 * Both go through Text, which maps a short column name to a property of the row, and both read the
 * one shared table.
 */
using Config;

namespace Game.Tests.core.Config;

/// <summary>The language table reads as a native player of each edition expects.</summary>
public class LanguageTextTests
{
    private static readonly languageConfig Table = languageConfig.getInstace();

    private static string Text(string key, string column)
    {
        // The key must exist: for a missing row the null-forgiving mark only quiets the compiler,
        // and reading the column below would throw.
        var row = Table.getCell(key)!;
        // KR has no arm of its own; it is what the default arm returns.
        return column switch
        {
            "SC" => row.Chinese,
            "TC" => row.ChineseTraditional,
            "JP" => row.Japanese,
            _ => row.Korean,
        };
    }

    [Theory]
    [InlineData("dayIndex", "JP", "{0}日目")]
    [InlineData("vd_guild01", "KR", "“{0}” 글자를 눌러 사자성어를 완성하세요")]
    [InlineData("vd_cat05", "KR", "저를 눌러 주세요")]
    [InlineData("freeSpinText1", "TC", "這是您的獎勵")]
    [InlineData("vd_guild08", "SC", "干得漂亮！请继续补全成语吧")]
    [InlineData("vd_missionname07", "JP", "現在のキャラクターのレベルを{0}上げる")]
    [InlineData("vd_cat04", "JP", "貯金箱から全てのダイヤを受け取りました！")]
    [InlineData("vd_get", "JP", "受け取る")]
    [InlineData("vd_score09", "JP", "ヒントx{0}")]
    [InlineData("vd_no", "JP", "キャンセル")]
    public void TextsANativePlayerWouldCorrectAreWrittenAsTheyWould(string key, string column, string expected)
    {
        Assert.Equal(expected, Text(key, column));
    }

    [Theory]
    [InlineData("TC", "視頻")]   // 影片
    [InlineData("TC", "設置")]   // 設定
    [InlineData("TC", "網絡")]   // 網路
    [InlineData("TC", "加載")]   // 載入
    [InlineData("TC", "窗口")]   // 視窗
    [InlineData("TC", "登錄")]   // 登入
    [InlineData("TC", "插屏")]   // 插頁
    [InlineData("TC", "緩存")]
    [InlineData("TC", "當前")]   // 目前
    [InlineData("TC", "首充")]   // 首儲
    // One name for one thing in each language: diamonds, coins, videos, missions, idioms.
    [InlineData("SC", "宝石")]
    [InlineData("TC", "寶石")]
    [InlineData("JP", "宝石")]
    [InlineData("JP", "ダイヤモンド")]
    [InlineData("JP", "金貨")]
    [InlineData("JP", "お金")]
    [InlineData("JP", "ビデオ")]
    [InlineData("JP", "単語を完")]
    [InlineData("KR", "보석")]
    [InlineData("KR", "퀘스트")]
    [InlineData("KR", "단어를 완성")]
    public void NoRowUsesAWordThatIsNotTheEditionsOwn(string column, string word)
    {
        // This is a plain substring search, so a fragment such as 単語を完 catches every ending that
        // may follow it, and a banned word also counts inside a longer one. Gathering the keys
        // first lets one failure name all the offending rows.
        var rows = Table.AllData.Keys.Where(key => Text(key, column).Contains(word, StringComparison.Ordinal)).ToList();
        Assert.True(rows.Count == 0, $"{column} \"{word}\" in: {string.Join(", ", rows)}");
    }
}
