/*
 * Scans the text a player reads in each edition for forbidden words and, in Japanese, for line
 * breaks that split a word. Texts yields labelled strings from the language table, the store and
 * shop texts, the token names and a countdown, then from PageTexts, which uses Collect on the
 * layouts and on the main menu once it is shown. Both tests walk that one stream, so a new source
 * of text added to Texts is covered by both. Faults go into a list that is asserted at the end, so
 * one run reports them together.
 */
using System.Text.RegularExpressions;
using Config;
using Engine;
using Engine.UI;
using Game.Tests.progression;

namespace Game.Tests.core.Language;

/// <summary>
/// One word per thing in each edition: every text a player reads (the language table, the texts
/// pages and layouts give per edition, the store's and the shop's own) avoids the other names a
/// thing once had, and a Japanese line never breaks inside a word.
/// </summary>
public sealed class GlossaryTests
{
    // Per language: the thing, the word the game uses for it, and the words it must not use.
    private static readonly Dictionary<int, (string Thing, string Word, string[] NotThese)[]> Glossary = new()
    {
        [Edition.SimplifiedChinese] =
        [
            ("slot machine", "老虎机", ["转盘", "幸运抽奖"]),
            ("season pass", "奖励计划", ["通行证"]),
            ("addressing the player", "您", ["你"]),
            ("no, on the rating prompt", "不太喜欢", ["并不"]),
        ],
        [Edition.TraditionalChinese] =
        [
            ("slot machine", "老虎機", ["轉盤", "幸運抽獎"]),
            ("season pass", "獎勵計畫", ["通行證", "計劃"]),
            ("addressing the player", "您", ["你"]),
            ("no, on the rating prompt", "不太喜歡", ["並不"]),
            ("tap", "點選", ["點擊"]),
            ("drag", "拖曳", ["拖動"]),
            ("refresh", "更新", ["刷新"]),
            ("help", "說明", ["幫助"]),
            ("quotes", "「」", ["“", "”"]),
        ],
        [Edition.Japanese] =
        [
            ("slot machine", "スロット", ["ルーレット"]),
            ("season pass", "報酬プラン", ["パス"]),
            ("unlock", "解放", ["開放"]),
            ("energy", "スタミナ", ["体力"]),
            ("pack", "パック", ["ギフト"]),
            ("speed-up", "ブースト", ["加速"]),
            ("tap", "タップ", ["クリック"]),
            ("vibration", "振動", ["バイブ"]),
            ("this version", "バージョン", ["エディション"]),
            ("reset", "リセット", ["データをクリア", "データ\nをクリア"]),
        ],
        [Edition.Korean] =
        [
            ("slot machine", "슬롯", ["룰렛"]),
            ("season pass", "보상 플랜", ["패스"]),
            ("claim", "받기", ["수령"]),
            ("daily, weekly", "일일, 주간", ["매일 미션", "매주 미션", "매일 보물상자", "매주 보물상자"]),
            ("diamond", "다이아몬드", ["다이아(?!몬드)"]),
            ("addressing the player", "(none)", ["당신"]),
            ("no", "아니요", ["아니오"]),
            ("reset", "초기화", ["데이터 클리어", "클리어하고"]),
            ("this version", "버전", ["에디션"]),
            ("stage", "스테이지", ["단계 데이터"]),
            ("level", "레벨", ["렙 ", @"\{0}레벨 올리기"]),
            ("spacing", "띄어쓰기", ["구매성공", "구매완료", "팝업광고", "패키지상품", "진행중", "보상아이템"]),
        ],
    };

    /// <summary>
    /// The word test looks these codes up in Glossary by index, so an edition added to Edition.All
    /// without an entry there fails with a KeyNotFoundException instead of passing unchecked.
    /// </summary>
    public static TheoryData<int> Editions() => new(Edition.All.Select(e => e.Code));

    [Theory]
    [MemberData(nameof(Editions))]
    public void EveryTextUsesTheGlossarysWord(int language)
    {
        var faults = new List<string>();
        // The forbidden entries are regular expressions, not plain strings: 다이아(?!몬드) hits a bare
        // 다이아 but lets 다이아몬드 pass, and a literal opening brace has to be escaped. The approved
        // word is not searched for; it just tells the reader of a failure what to write instead.
        foreach (var (where, text) in Texts(language))
            foreach (var (thing, word, notThese) in Glossary[language])
                foreach (var bad in notThese)
                    if (Regex.IsMatch(text, bad)) faults.Add($"{where}: \"{text}\" says {bad} for the {thing} ({word})");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A break before a particle, a て, a long-vowel mark or inside a katakana word splits a word.
    [Fact]
    public void NoJapaneseLineBreaksInsideAWord()
    {
        var faults = new List<string>();
        foreach (var (where, text) in Texts(Edition.Japanese))
        {
            // Colour tags go first, so that the characters compared on either side of a break are
            // ones the player sees, not the end or start of a tag.
            var lines = Regex.Replace(text, "</?color[^>]*>", "").Split('\n');
            for (int i = 1; i < lines.Length; i++)
            {
                string before = lines[i - 1], line = lines[i];
                // A blank line splits no word, and indexing its first or last character would
                // throw.
                if (before.Length == 0 || line.Length == 0) continue;
                bool particle = "をてにがはのでっゃゅょァィゥェォッャュョー".Contains(line[0]) || line.StartsWith("ださい", StringComparison.Ordinal);
                // For example スタ|ミナ is a fault, since タ and ミ are both katakana, while a break
                // between kanji and katakana passes.
                bool katakana = IsKatakana(before[^1]) && IsKatakana(line[0]);
                if (particle || katakana) faults.Add($"{where}: \"{before}|{line}\"");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The range stops before the middle dot U+30FB, so a break beside that separator is allowed;
    /// the long-vowel mark lies just past it and is named on its own.
    /// </summary>
    private static bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FA' or 'ー';

    private static IEnumerable<(string Where, string Text)> Texts(int language)
    {
        // This one NoUse value exempts a row; rows marked with some other value are still checked.
        foreach (var (key, row) in languageConfig.getInstace().AllData)
            if (row.NoUse != "模板遗留") yield return (key, Global.TextOf(row, language));
        foreach (var key in Game.Services.StoreTexts.Keys) yield return (key, Game.Services.StoreTexts.Get(key, language));
        foreach (var key in SubscribeTexts.Keys) yield return (key, SubscribeTexts.Get(key, language));
        foreach (var row in EquipmentInfoConfig.getInstace().AllData.Values) yield return ("token " + row.equip_id, TokenCoinMgr.GetNameText(row, language));
        // 392368 seconds is 4 days, 12 hours, 59 minutes and 28 seconds, long enough for the day
        // word to appear.
        yield return ("countdown", CSUtils.ChageSecondsToDayHourMinutes(392368, language));
        foreach (var (where, text) in PageTexts(language)) yield return (where, text);
    }

    // The per-edition texts of every layout, and those the main menu gives its captions.
    private static List<(string, string)> PageTexts(int language)
    {
        var texts = new List<(string, string)>();
        // The rig is disposed on return, which is why plain strings are collected here and not the
        // text components.
        using var rig = new ProgressionRig();
        GameLayoutComponents.Register();
        foreach (var file in Directory.GetFiles(Path.Combine(AssetPaths.Root, "UIPrefab"), "*.json"))
        {
            string path = "UIPrefab/" + Path.GetFileNameWithoutExtension(file);
            // A layout that loads as null is passed over without a fault.
            if (UIResources.Load(path) is { } root) Collect(path, root, language, texts);
        }
        PageMgr.ShowPage<UIMainMenu>();
        rig.Ui.Frames(2);
        Collect("UIMainMenu (shown)", PageMgr.GetPage<UIMainMenu>()!.transform!.GameObject, language, texts);
        return texts;
    }

    /// <summary>
    /// Inactive objects count too, since a hidden panel may be shown later. The language is passed
    /// to TextOf directly, so the current language need not be switched.
    /// </summary>
    private static void Collect(string where, GameObject root, int language, List<(string, string)> texts)
    {
        foreach (var t in root.GetComponentsInChildren<EditionText>(includeInactive: true)) texts.Add((where + " " + t.GameObject.Name, t.TextOf(language)));
    }
}
