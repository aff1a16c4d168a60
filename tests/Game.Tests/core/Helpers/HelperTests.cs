/*
 * Fixes the behaviour of the general helpers in CSUtils and GameTool: countdown and date texts,
 * week numbers, random picks, parsers, colours, curves, coin amounts and layers. Most cases are
 * pure calls with fixed input. Those that depend on shared state set it first, by reseeding the
 * random source, opening an App with a manual clock or opening a LanguageScope. Dates written as
 * text go through D, so that the machine's culture cannot change them.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Tests.core.Language;

namespace Game.Tests.core.Helpers;

public class HelperTests
{
    /// <summary>
    /// Minutes carry on past 59: 3725 s is 62 * 60 + 5, shown as 62:05 with no hour part.
    /// </summary>
    [Theory]
    [InlineData(3725, "62:05")]
    [InlineData(6000, "100:00")]
    [InlineData(0, "00:00")]
    public void MinuteCountdownDoesNotWrapMinutes(int seconds, string text) =>
        Assert.Equal(text, CSUtils.ChageSecondsToMinutes(seconds));

    /// <summary>
    /// Hours carry on past 23: 90061 s is 25 * 3600 + 61, so the text is 25:01:01 and no day is
    /// split off.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(59, "00:00:59")]
    public void HourCountdownDoesNotWrapHours(int seconds, string text) =>
        Assert.Equal(text, CSUtils.ChageSecondsToHourMinutes(seconds));

    // The day word is the edition's own: no edition shows English.
    [Theory]
    [InlineData(59, Edition.SimplifiedChinese, "0天 00:00:59")]
    [InlineData(172799, Edition.SimplifiedChinese, "1天 23:59:59")]
    [InlineData(172800, Edition.TraditionalChinese, "2天 00:00:00")]
    [InlineData(392368, Edition.Japanese, "4日 12:59:28")]
    [InlineData(90061, Edition.Korean, "1일 01:01:01")]
    public void DayCountdownSaysTheDaysInTheEditionsLanguage(int seconds, int language, string text) =>
        Assert.Equal(text, CSUtils.ChageSecondsToDayHourMinutes(seconds, language));

    /// <summary>
    /// The year counts here, unlike in the week comparison: the same day and month a year apart is
    /// not the same day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 23:59", "2026-03-11 00:01", false)]
    [InlineData("2026-03-10 00:00", "2026-03-10 23:59", true)]
    [InlineData("2025-03-10 12:00", "2026-03-10 12:00", false)]
    public void SameDayComparesTheCalendarDate(string a, string b, bool same) =>
        Assert.Equal(same, CSUtils.IsInSameDay(D(a), D(b)));

    [Theory]
    [InlineData("2026-03-08", "2026-03-09", false)] // Sunday, then Monday
    [InlineData("2026-03-09", "2026-03-15", true)] // Monday to the Sunday after it
    [InlineData("2025-03-03", "2026-03-02", true)] // both Mondays of week 10: the year is not compared
    [InlineData("2025-12-31", "2026-01-01", false)] // week 53, then week 1
    [InlineData("2025-12-29", "2025-12-31", true)]
    public void SameWeekComparesMondayFirstWeekNumbers(string a, string b, bool same) =>
        Assert.Equal(same, CSUtils.IsInSameWeek(D(a), D(b)));

    [Fact]
    public void WeekOneHoldsTheFirstOfJanuary()
    {
        // Weeks start on Monday and the count restarts on 1 January. Wednesday 31 December 2025 is
        // therefore in week 53 and the next day in week 1, though both lie in one Monday-to-Sunday
        // span. Week 1 of 2026 runs from Thursday to Sunday, and Monday 5 January opens week 2.
        Assert.Equal(53, CSUtils.GetWeekOfYear(D("2025-12-31")));
        Assert.Equal(1, CSUtils.GetWeekOfYear(D("2026-01-01")));
        Assert.Equal(2, CSUtils.GetWeekOfYear(D("2026-01-05")));
    }

    [Fact]
    public void TimestampsComeFromTheAppsClock()
    {
        using var app = new App(EngineClock.Manual(new DateTime(2026, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc)));
        long seconds = (long)(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(seconds, CSUtils.GetSecondTimestamp());
        // The 678 ms appear only in the millisecond stamp; the stamp in seconds drops them.
        Assert.Equal(seconds * 1000 + 678, CSUtils.GetTimestamp());
        Assert.Equal("2026-01-02 03:04:05", CSUtils.GetCurTimeStr());
        Assert.Equal("2026-01-02 03:04:05", GameTool.GetNowTimeToString);
    }

    [Fact]
    public void RandomIntOfOneValueIsThatValue()
    {
        for (int i = 0; i < 100; i++) Assert.Equal(5, CSUtils.randomInt(5, 5));
    }

    [Fact]
    public void RandomIntGivesTheEndsHalfTheWeightOfInnerValues()
    {
        CSUtils.ReseedForTests(7);
        var counts = new int[3];
        const int draws = 40000;
        for (int i = 0; i < draws; i++) counts[CSUtils.randomInt(0, 2)]++;
        // The shares expected for 0, 1 and 2 are a quarter, a half and a quarter, as rounding a
        // uniform value between 0 and 2 would give. In 40000 draws that is about 10000, 20000 and
        // 10000, and an even spread of a third each would fail.
        Assert.InRange(counts[0] / (double)draws, 0.23, 0.27);
        Assert.InRange(counts[1] / (double)draws, 0.48, 0.52);
        Assert.InRange(counts[2] / (double)draws, 0.23, 0.27);
        // Bounds given in reverse order are accepted, and the result still lies between the
        // smaller and the larger.
        for (int i = 0; i < 1000; i++) Assert.InRange(CSUtils.randomInt(3, 1), 1, 3);
    }

    [Fact]
    public void RandomArrayItemsPicksDistinctEntries()
    {
        CSUtils.ReseedForTests(3);
        var source = Enumerable.Range(0, 10).ToList();
        var picked = CSUtils.randomArrayItems(source, 4);
        Assert.Equal(4, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, source));
        // Picking must not take entries out of the caller's list.
        Assert.Equal(10, source.Count);
        // Asking for more than there are gives each entry once, and a null source gives an empty
        // list instead of throwing.
        Assert.Equal(10, CSUtils.randomArrayItems(source, 50).Count);
        Assert.Empty(CSUtils.randomArrayItems<int>(null, 3));
    }

    [Fact]
    public void ParsersTreatEmptyPiecesByTheirRule()
    {
        Assert.Equal([12, 10], CSUtils.Str2IntList("12,10", ','));
        // Empty text is where the parsers part: Str2IntList gives a single 0, Str2IntArray an
        // empty array and StringToIntArray null. Callers rely on the one they chose, so they are
        // not interchangeable.
        Assert.Equal([0], CSUtils.Str2IntList("", ','));
        Assert.Empty(CSUtils.Str2IntArray("", ','));
        Assert.Equal([1, 0, 2], CSUtils.Str2IntArray("1,,2", ','));
        Assert.Null(CSUtils.StringToIntArray(""));
        Assert.Equal([7], CSUtils.StringToIntArray("7")!);
        Assert.Null(CSUtils.StringToStringArray(""));
        Assert.Equal(["a", "", "b"], CSUtils.Str2StringArray("a,,b", ','));
        Assert.Equal(0, CSUtils.Str2Int(null));
        Assert.Equal(-42, CSUtils.Str2Int("-42"));
        // Str2IntArray reads the empty piece in the same text as 0, while StringToIntArray rejects
        // it.
        Assert.Throws<FormatException>(() => CSUtils.StringToIntArray("1,,2"));
        Assert.Throws<FormatException>(() => CSUtils.Str2Int("4x"));
        // The value is above int.MaxValue, 2147483647, and is reported instead of being wrapped or
        // read as 0.
        Assert.Throws<OverflowException>(() => CSUtils.Str2Int("99999999999"));
    }

    [Fact]
    public void FirstKeyWithValueFollowsDictionaryOrder()
    {
        var d = new Dictionary<string, int> { ["b"] = 1, ["a"] = 2, ["c"] = 1 };
        // With nothing removed, the dictionary lists its keys as they were added: b, a, c. Both b
        // and c hold 1, so b is the first match.
        Assert.Equal("b", CSUtils.getFirstIdWithValue(d, 1));
        Assert.Null(CSUtils.getFirstIdWithValue(d, 9));
        Assert.Equal(["b", "c"], CSUtils.getAllIdsWithValue(d, 1));
        Assert.False(CSUtils.IntArrayEquals([1, 2], null));
        Assert.True(CSUtils.IntArrayEquals([1, 2], [1, 2]));
    }

    [Fact]
    public void HexColoursHaveSixOrEightDigits()
    {
        // The digits are pairs in the order red, green, blue and an optional alpha: 33 is 51 of
        // 255, and with six digits alpha is 1.
        Assert.Equal(new Color(1, 0, 51 / 255f, 1), CSUtils.HexToColor("FF0033"));
        Assert.Equal(new Color(0, 0, 0, 128 / 255f), CSUtils.HexToColor("00000080"));
        // A text of another length is not expanded or refused; it gives opaque black. Only wrong
        // digits in a text of valid length throw.
        Assert.Equal(new Color(0, 0, 0, 1), CSUtils.HexToColor("F00"));
        Assert.Throws<FormatException>(() => CSUtils.HexToColor("GG0000"));
        // Alpha is written even when it is 0, and 0.5 * 255 = 127.5 comes out as 80, which is 128.
        Assert.Equal("FF008000", CSUtils.ColorToHex(new Color(1, 0, 0.5f, 0)));
    }

    [Fact]
    public void BezierListLeavesOutTheStartAndEndsAtTheEnd()
    {
        var start = new Vector3(0, 0, 0);
        var control = new Vector3(10, 20, 0);
        var end = new Vector3(30, 0, 0);
        var points = CSUtils.GetBeizerList(start, control, end, 5);
        Assert.Equal(5, points.Count);
        // Five points divide the curve at 0.2, 0.4, 0.6, 0.8 and 1, so the first is already one
        // step past the start and the last is the end itself.
        Assert.Equal(CSUtils.CalculateCubicBezierPoint(0.2f, start, control, end), points[0]);
        Assert.Equal(end, points[^1]);
        Assert.Equal(points, CSUtils.GetBeizerList(5, start, control, end));
    }

    [Fact]
    public void DateTextsReadBack()
    {
        // A time span shows only its hours within the day, so 25 hours reads 01:00:00, unlike the
        // hour countdown above.
        Assert.Equal("01:00:00", GameTool.TimeToString(TimeSpan.FromHours(25)));
        var end = new DateTime(2026, 12, 20, 15, 30, 0);
        string stored = GameTool.TimeToString(end);
        Assert.Equal("2026/12/20 15:30:00", stored);
        Assert.Equal(end, DateTime.Parse(stored, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// An attribute cannot hold a decimal, so the amounts are doubles and are cast for the call.
    /// The second argument is the number of decimals, with zeros kept: 2500000 with 2 gives 2.50m.
    /// </summary>
    [Theory]
    [InlineData(999, 0, "999")]
    [InlineData(1500, 1, "1.5k")]
    [InlineData(2500000, 2, "2.50m")]
    [InlineData(1e26, 0, "1ae")]
    public void CoinTextUsesTheLargestStepReached(double coin, int decimals, string text) =>
        Assert.Equal(text, GameTool.FormatCoin((decimal)coin, decimals));

    [Fact]
    public void DicAddItemAddsOrCreates()
    {
        var d = new Dictionary<int, int>();
        GameTool.DicAddItem(d, 4, 10);
        GameTool.DicAddItem(d, 4, 5);
        Assert.Equal(15, d[4]);
    }

    [Fact]
    public void OtherLanguageExplanationsOnlyInJapaneseAndKorean()
    {
        using var scope = new LanguageScope();
        var record = scope.Record(22);
        // The source is static, so the finally block clears it to keep it from reaching later
        // tests. It knows only id 5.
        CSUtils.OtherLanguageIdiomExplainSource = (lang, id) => id == 5 ? "expl " + lang : null;
        try
        {
            Assert.Equal("expl 22", CSUtils.GetOtherLanguageIdiomExplain("5"));
            // An id the source does not know and an id that is no number both give an empty text,
            // not null or an exception.
            Assert.Equal("", CSUtils.GetOtherLanguageIdiomExplain("6"));
            Assert.Equal("", CSUtils.GetOtherLanguageIdiomExplain("x"));
            // The source would still answer for id 5, so the empty text comes from the language of
            // the record alone.
            record.curLanguage = 40;
            Assert.Equal("", CSUtils.GetOtherLanguageIdiomExplain("5"));
        }
        finally { CSUtils.OtherLanguageIdiomExplainSource = null; }
    }

    [Fact]
    public void ChangeLayerReachesEveryDescendantInactiveOnesIncluded()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        var deep = new GameObject("deep");
        deep.Transform.SetParent(hidden.Transform);
        var outside = new GameObject("outside");

        GameTool.ChangeLayer(root, 5);
        Assert.Equal([5, 5, 5, 0], new[] { root, hidden, deep, outside }.Select(o => o.Layer));
        // A change from the middle of the tree goes down only, so the root keeps layer 5.
        hidden.ChangeLayer(2);
        Assert.Equal([5, 2, 2], new[] { root, hidden, deep }.Select(o => o.Layer));
    }

    private static DateTime D(string s) => DateTime.Parse(s, CultureInfo.InvariantCulture);
}
