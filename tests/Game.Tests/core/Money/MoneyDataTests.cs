/*
 * Pins down MoneyData, an amount of any length kept as a string of digits with a separate sign.
 * The first tests cover display with unit suffixes, parsing and the unit table; the rest cover
 * arithmetic, comparison and negation. Long arithmetic is checked against BigInteger through
 * AssertSame, with amounts written in the short form that Runs expands or drawn from a seeded
 * random generator. Two special values run through the tests: the unset default(MoneyData), and a
 * negative zero, whose sign survives although its value is zero.
 */
using System.Numerics;
using Config;
using Engine;

namespace Game.Tests.core.Money;

public class MoneyDataTests
{
    /// <summary>
    /// The display keeps the leading group and the next three digits, cuts the rest without
    /// rounding, and picks the unit by how many groups were cut. 1234999999 splits into 1, 234, 999
    /// and 999: two groups are cut, unit row 2 is M, and the result is 1,234M.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1,000")]
    [InlineData("12345", "12,345")]
    [InlineData("123456", "123,456")]
    [InlineData("999999", "999,999")]
    [InlineData("1000000", "1,000K")]
    [InlineData("1234567", "1,234K")]
    [InlineData("1234999999", "1,234M")]
    [InlineData("123456789012345", "123,456B")]
    [InlineData("", "0")]
    [InlineData("0", "0")]
    public void DisplayShowsLeadingGroupCommaThreeDigitsAndUnit(string digits, string shown)
    {
        Assert.Equal(shown, new MoneyData(digits).getShowLabel());
    }

    /// <summary>
    /// Text without a usable digit counts as zero, and leading zeros do not hide a value: 0001 is
    /// not zero.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("-0", true)]
    [InlineData("000", true)]
    [InlineData("-", true)]
    [InlineData("", true)]
    [InlineData("1", false)]
    [InlineData("-10", false)]
    [InlineData("0001", false)]
    public void IsZeroLooksAtTheValueNotItsText(string text, bool zero)
    {
        Assert.Equal(zero, new MoneyData(text).IsZero);
        Assert.True(default(MoneyData).IsZero);
    }

    /// <summary>
    /// The label leaves out the minus sign, so a debt and a credit of the same size look alike;
    /// ToString is the form that keeps the sign.
    /// </summary>
    [Fact]
    public void DisplayOfUnsetIsZeroAndSignIsNotShown()
    {
        Assert.Equal("0", default(MoneyData).getShowLabel());
        Assert.Equal("12,345", new MoneyData("-12345").getShowLabel());
    }

    [Theory]
    [InlineData(14, "123,456aj ")] // the table's stray blank is shown
    [InlineData(784, "123,456ddz")]
    [InlineData(900, "123,456ddz")] // past the last row the last suffix stays
    public void DisplayUsesUnitRowOfTheGroupsThatFollow(int unit, string shown)
    {
        // Six leading digits stay visible and each unit step adds one group of three sevens, so
        // unit 14 gives a number of 48 digits.
        string digits = "123456" + new string('7', 3 * unit);
        Assert.Equal(shown, MoneyData.bigInteger2UnitFormat(digits));
    }

    /// <summary>
    /// Rows 0 to 4 are the empty unit, K, M, B and T. From 5 the suffix is two letters, row 5 + 26
    /// × first + second, so ba is 5 + 26 = 31 and zz is 680. From 681 the first letter is doubled,
    /// so dda is 681 + 78 = 759.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "aa")]
    [InlineData(6, "ab")]
    [InlineData(14, "aj ")]
    [InlineData(30, "az")]
    [InlineData(31, "ba")]
    [InlineData(680, "zz")]
    [InlineData(681, "aaa")]
    [InlineData(706, "aaz")]
    [InlineData(707, "bba")]
    [InlineData(759, "dda")]
    [InlineData(784, "ddz")]
    public void UnitRowsFollowTheirRule(int key, string unit)
    {
        Assert.Equal(unit, unitsConfig.getInstace().getCell(key)!.unit);
    }

    /// <summary>
    /// Keys are the numbers 0 to 784 as text, in ascending order. The last check demands that no
    /// two rows share a suffix, since two amounts of different size would then read the same.
    /// </summary>
    [Fact]
    public void UnitTableHas785RowsInKeyOrder()
    {
        var table = unitsConfig.getInstace();
        Assert.Equal(785, table.GetRowNum);
        Assert.Equal(785, table.AllData.Count);
        Assert.Equal(Enumerable.Range(0, 785).Select(i => i.ToString()), table.AllData.Keys);
        Assert.Null(table.getCell(785));
        Assert.Equal(785, table.AllData.Values.Select(c => c.unit).Distinct().Count());
    }

    /// <summary>
    /// One leading minus and then ASCII digits are accepted. Anything else makes the value 0, but a
    /// leading minus is still noted, so -1x becomes a negative zero. Leading zeros stay in Value as
    /// written. The line-break case catches a pattern that ends in $, which in .NET also matches
    /// before a final newline.
    /// </summary>
    [Theory]
    [InlineData("123", "123", false)]
    [InlineData("-45", "45", true)]
    [InlineData("00123", "00123", false)]
    [InlineData("", "0", false)]
    [InlineData("-", "0", true)]
    [InlineData("12a", "0", false)]
    [InlineData("-1x", "0", true)]
    [InlineData("+5", "0", false)]
    [InlineData("123\n", "0", false)]
    [InlineData("١٢٣", "0", false)] // only the digits 0-9 count
    public void FromTextKeepsDigitsAndSign(string text, string value, bool negative)
    {
        var m = new MoneyData(text);
        Assert.Equal(value, m.Value);
        Assert.Equal(negative, m.isnegative);
    }

    [Fact]
    public void TextRoundTripsThroughToString()
    {
        Assert.Equal("-12", new MoneyData("-12").ToString());
        // int.MinValue has no positive counterpart in int, so taking its absolute value before
        // making the text would overflow.
        Assert.Equal("-2147483648", new MoneyData(int.MinValue).ToString());
    }

    /// <summary>
    /// Opposite signs turn a sum into a difference of magnitudes, and the larger magnitude gives
    /// the sign: -5 + 3 is -2. A result of zero carries no minus, and leading zeros are gone from
    /// the result, as in 00123 + 1 = 124.
    /// </summary>
    [Theory]
    [InlineData("0", "+", "0", "0")]
    [InlineData("5", "+", "-5", "0")]
    [InlineData("-5", "+", "5", "0")]
    [InlineData("-5", "+", "3", "-2")]
    [InlineData("3", "+", "-5", "-2")]
    [InlineData("-7", "+", "-8", "-15")]
    [InlineData("999", "+", "1", "1000")]
    [InlineData("00123", "+", "1", "124")]
    [InlineData("3", "-", "5", "-2")]
    [InlineData("-3", "-", "-5", "2")]
    [InlineData("-5", "-", "-3", "-2")]
    [InlineData("5", "-", "-5", "10")]
    [InlineData("-5", "-", "5", "-10")]
    [InlineData("1000", "-", "1", "999")]
    [InlineData("5", "-", "5", "0")]
    public void AddAndSubtractFollowSigns(string a, string op, string b, string expected)
    {
        var r = op == "+" ? new MoneyData(a) + new MoneyData(b) : new MoneyData(a) - new MoneyData(b);
        Assert.Equal(expected, r.ToString());
    }

    /// <summary>
    /// The product's sign comes from the factors' signs even when the value is zero, and comparison
    /// looks at the sign first. Code that asks whether an amount is zero should therefore use
    /// IsZero and not compare it with zero.
    /// </summary>
    [Fact]
    public void ZeroTimesNegativeIsNegativeZeroThatShowsZeroAndComparesBelowZero()
    {
        var z = new MoneyData(0) * new MoneyData(-7);
        Assert.Equal("0", z.Value);
        Assert.True(z.isnegative);
        Assert.Equal("0", z.getShowLabel());
        Assert.True(z < new MoneyData(0));
        Assert.False(z >= new MoneyData(0));
    }

    /// <summary>
    /// Truncation is toward zero, so -100 / 7 is -14, where rounding down would give -15.
    /// </summary>
    [Theory]
    [InlineData("7", "7", "1")]
    [InlineData("6", "7", "0")]
    [InlineData("100", "7", "14")]
    [InlineData("-100", "7", "-14")]
    [InlineData("100", "-7", "-14")]
    [InlineData("1000000000000000000000000000000", "3", "333333333333333333333333333333")]
    [InlineData("1000", "0010", "100")]
    public void DivisionTruncates(string a, string b, string expected)
    {
        Assert.Equal(expected, (new MoneyData(a) / new MoneyData(b)).ToString());
    }

    /// <summary>
    /// Dividing by zero does not throw: it writes one error line and returns zero. Both spellings
    /// of zero have to be recognised.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("000")]
    public void DivisionByZeroLogsAndGivesZero(string divisor)
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (level, line) => { if (level == LogLevel.Error) lines.Add(line); };
        // Sinks are registered globally, so this one is removed in the finally block even if an
        // assertion fails.
        Log.AddSink(sink);
        try
        {
            var r = new MoneyData("12345") / new MoneyData(divisor);
            Assert.Equal("0", r.ToString());
        }
        finally { Log.RemoveSink(sink); }
        Assert.Equal(["除数不能为0"], lines);
    }

    /// <summary>
    /// The fraction is scaled by a million and made a whole multiplier, and the last six digits of
    /// the product are cut. 12345 × 0.5 becomes 12345 × 500000 = 6172500000, which leaves 6172. NaN
    /// and infinity give zero.
    /// </summary>
    [Theory]
    [InlineData("12345", 0.5f, "6172")]
    [InlineData("100", 0.01f, "1")]
    [InlineData("99", 0.01f, "0")]
    [InlineData("1000", -0.5f, "-500")]
    [InlineData("123456789", 0f, "0")]
    [InlineData("-1000", -0.5f, "500")]
    [InlineData("1000000000000", 0.000001f, "1000000")] // 1e-6 × 1e6 rounds up to 1 in single precision
    [InlineData("1000000", 12.345678f, "12345680")] // the multiplier keeps 7 significant digits
    [InlineData("1000000", 12.345665f, "12345670")] // a tie at the 7th digit goes up
    [InlineData("1000", 1.1f, "1100")]
    [InlineData("5", float.NaN, "0")]
    [InlineData("5", float.PositiveInfinity, "0")]
    public void MultiplyByFractionTruncatesAtMillionths(string a, float f, string expected)
    {
        Assert.Equal(expected, (new MoneyData(a) * f).ToString());
        // Both operand orders are defined and have to agree.
        Assert.Equal(expected, (f * new MoneyData(a)).ToString());
    }

    [Fact]
    public void MultiplyByFractionLeavingSixDigitsKeepsTheSign()
    {
        // 999 × 1000 = 999000 (six digits): zero with the product's sign; five digits lose it.
        var six = new MoneyData("-999") * 0.001f;
        Assert.Equal("0", six.Value);
        Assert.True(six.isnegative);
        var five = new MoneyData("-99") * 0.001f;
        Assert.Equal("0", five.Value);
        Assert.False(five.isnegative);
    }

    /// <summary>
    /// The scaled value is rounded to seven significant digits, then to one decimal, then cut at
    /// the point. 0.95 rounds to 1.0 and gives 1, while 1234.9 stays as it is and gives 1234.
    /// 16777217 cannot be held in single precision; it is stored as 16777216 and rounds to
    /// 16777220.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "0")]
    [InlineData(0.94999f, "0")]
    [InlineData(0.95f, "1")]
    [InlineData(1234.94996f, "1235")] // 7 digits give 1234.950, one decimal then 1235.0
    [InlineData(1234.9f, "1234")]
    [InlineData(99999.95f, "100000")]
    [InlineData(500000f, "500000")]
    [InlineData(9999999f, "9999999")]
    [InlineData(16777217f, "16777220")]
    [InlineData(3.4e38f, "340000000000000000000000000000000000000")]
    [InlineData(-2.5f, "2")]
    public void WholeMultiplierIsTheSingleTextCutAtTheDecimalPoint(float scaled, string digits)
    {
        // The method writes its digits into the caller's buffer and returns their count, with the
        // sign apart. The largest finite float has 39 digits, so 48 characters are enough.
        Span<char> buf = stackalloc char[48];
        int n = MoneyData.FractionMultiplier(scaled, buf, out bool negative);
        Assert.Equal(digits, buf[..n].ToString());
        Assert.Equal(scaled < 0, negative);
    }

    [Fact]
    public void MultiplyByIntUsesTheIntAsAnAmount()
    {
        Assert.Equal("-369", (new MoneyData(123) * -3).ToString());
    }

    /// <summary>
    /// Signs are compared first; between two negatives the smaller magnitude is the greater, so -0
    /// is above -5. Leading zeros do not count, which makes 010 equal to 10.
    /// </summary>
    [Theory]
    [InlineData("-1", "0", -1)]
    [InlineData("10", "9", 1)]
    [InlineData("010", "10", 0)]
    [InlineData("-10", "-9", -1)]
    [InlineData("-0", "-5", 1)]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567891", -1)]
    public void ComparisonsFollowSignThenMagnitude(string a, string b, int order)
    {
        MoneyData x = new(a), y = new(b);
        Assert.Equal(order > 0, x > y);
        Assert.Equal(order < 0, x < y);
        Assert.Equal(order >= 0, x >= y);
        Assert.Equal(order <= 0, x <= y);
    }

    /// <summary>
    /// An unset amount fails this comparison on either side, even against zero, so a false result
    /// does not mean "less" when an amount may be unset.
    /// </summary>
    [Fact]
    public void UnsetIsNeverAtLeastAnything()
    {
        Assert.False(default(MoneyData) >= new MoneyData(0));
        Assert.False(new MoneyData(0) >= default(MoneyData));
    }

    [Fact]
    public void ArithmeticMatchesBigIntegerOnRandomAmounts()
    {
        // The fixed seed repeats the same amounts in each run, so a failure can be reproduced.
        var rng = new Random(1234);
        for (int i = 0; i < 2000; i++)
        {
            // Mostly everyday lengths, every tenth long enough to leave the stack buffers.
            int longest = i % 10 == 0 ? 700 : 60;
            // The upper bound of Next is exclusive, so lengths run from 1 to 59 digits, or to 699
            // in every tenth round.
            string a = RandomDigits(rng, rng.Next(1, longest)), b = RandomDigits(rng, rng.Next(1, longest));
            bool na = rng.Next(2) == 0, nb = rng.Next(2) == 0;
            BigInteger x = BigInteger.Parse(a) * (na ? -1 : 1), y = BigInteger.Parse(b) * (nb ? -1 : 1);
            MoneyData mx = new((na ? "-" : "") + a), my = new((nb ? "-" : "") + b);
            AssertSame(x + y, mx + my);
            AssertSame(x - y, mx - my);
            AssertSame(x * y, mx * my);
            // BigInteger.Divide also truncates toward zero, so the quotients can be compared
            // directly. A zero divisor has a test of its own, as BigInteger would throw.
            if (!y.IsZero) AssertSame(BigInteger.Divide(x, y), mx / my);
            Assert.Equal(x.CompareTo(y) > 0, mx > my);
        }
    }

    // Where the top digits leave the carry out undecided, where a carry crosses eight-digit
    // groups, and products at the edge of four groups (32 digits) or with a short top group.
    [Theory]
    [InlineData("45", "54")]
    [InlineData("45", "55")]
    [InlineData("50", "50")]
    [InlineData("99999999", "1")]
    [InlineData("999999999999999999999999999999", "1")]
    [InlineData("9", "999999999999999999999999999999")]
    [InlineData("499999999999999999999999", "500000000000000000000001")]
    [InlineData("400000000000000000000000", "599999999999999999999999")]
    [InlineData("00099999999", "1")]
    [InlineData("-99999999", "100000000")]
    [InlineData("99999999999999999999999999999999", "99999999999999999999999999999999")]
    [InlineData("99999999999999999999999999999999", "999999999999999999999999999999999")]
    [InlineData("10000000", "10000000")]
    [InlineData("1234567", "7654321")]
    [InlineData("12345678901234567890123456789012", "-1")]
    [InlineData("0", "-738291046582910374659201837465")]
    [InlineData("00000000000000000000000000000000000123", "45")]
    public void ArithmeticMatchesBigIntegerAcrossDigitGroups(string a, string b)
    {
        // 45 + 54 = 99 and 45 + 55 = 100 start from the same leading digits, 4 and 5, yet the
        // results differ in length; the lower digits decide.
        BigInteger x = BigInteger.Parse(a), y = BigInteger.Parse(b);
        MoneyData mx = new(a), my = new(b);
        AssertSame(x + y, mx + my);
        AssertSame(y + x, my + mx);
        AssertSame(x - y, mx - my);
        AssertSame(x * y, mx * my);
        AssertSame(y * x, my * mx);
    }

    // Long amounts written as runs: "9x17" is seventeen nines, "1+0x16" a one and sixteen zeros.
    // Sums and differences go sixteen digits a step from the right, so the cases sit around
    // 16 and 32 digits: carries and borrows running across those borders, an equal-length head
    // shorter than a step, a shorter operand ending inside a step, leading zeros, zero.
    [Theory]
    [InlineData("9x16", "1")]
    [InlineData("9x15", "1")]
    [InlineData("9x17", "1")]
    [InlineData("9x32", "1")]
    [InlineData("9x33", "1")]
    [InlineData("9x17", "9x17")]
    [InlineData("1+0x16", "1")]
    [InlineData("1+0x32", "1")]
    [InlineData("1+0x31", "9x31")]
    [InlineData("5+0x15", "4+9x14+8")]
    [InlineData("4+9x15", "5+0x15")]
    [InlineData("1+9x15+0", "9x16")]
    [InlineData("1234567890123456", "1234567890123456")]
    [InlineData("1234567890123456", "1234567890123457")]
    [InlineData("12345678901234567", "87654321098765433")]
    [InlineData("8+9x20+1", "1+0x21+9")]
    [InlineData("7382910465829103746592018374657382910465", "1928374650192837465019283746501928374650")]
    [InlineData("0x5+9x16", "1")]
    [InlineData("0x3+1234567890123456789", "0x20+987654321")]
    [InlineData("0x16", "0x17")]
    [InlineData("0", "9x300")]
    [InlineData("9x300", "9x300")]
    [InlineData("5x299", "1+0x299")]
    [InlineData("1+0x299", "1")]
    public void SumsAndDifferencesCarryAcrossSixteenDigitSteps(string a, string b)
    {
        string x = Runs(a), y = Runs(b);
        // With all four sign pairs, both operators have to add magnitudes in some cases and
        // subtract them in others, with either operand as the larger one.
        foreach (var (sa, sb) in new[] { ("", ""), ("-", ""), ("", "-"), ("-", "-") })
        {
            BigInteger bx = BigInteger.Parse(sa + x), by = BigInteger.Parse(sb + y);
            MoneyData mx = new(sa + x), my = new(sb + y);
            AssertSame(bx + by, mx + my);
            AssertSame(by + bx, my + mx);
            AssertSame(bx - by, mx - my);
            AssertSame(by - bx, my - mx);
        }
    }

    // A whole-number multiplier goes thirty-two digits a step in two-digit groups up to 100 and in
    // four-digit groups up to 10^4 (a
    // remainder of sixteen or more once sixteen), eight digits a step up to 10^8 (the high part of each step carried into the next), and past
    // that as an amount. 333…34 × 3 carries a one through every group of a step and out of it.
    // The product's length comes from the first eight digits unless they leave it open
    // (16666666… × 6 can end either side of a power of ten); 166…67 × 6 carries through every group.
    // From 96 digits the amount goes as two halves side by side: 333…34 × 3 there carries the low
    // half's one through every digit of the high half, with and without a remainder and an odd step.
    [Theory]
    [InlineData("3x199+4", 3)]
    [InlineData("3x200+4", 3)]
    [InlineData("3x207+4", 3)]
    [InlineData("1+6x150+7", 6)]
    [InlineData("9x96", 99)]
    [InlineData("9x127", 100)]
    [InlineData("16666666+6x10", 6)]
    [InlineData("16666666+7x10", 6)]
    [InlineData("16666666", 6)]
    [InlineData("16666667", 6)]
    [InlineData("1+6x38+7", 6)]
    [InlineData("1+6x45+7", 6)]
    [InlineData("9x39", 9999)]
    [InlineData("9x40", 10000)]
    [InlineData("1+0x15", 99999999)]
    [InlineData("3x15+4", 3)]
    [InlineData("3x47+4", 3)]
    [InlineData("9x16", 10000)]
    [InlineData("9x31", 9999)]
    [InlineData("9x48", 9999)]
    [InlineData("9x55", 60)]
    [InlineData("3x31+4", 3)]
    [InlineData("3x95+4", 3)]
    [InlineData("9x64", 10000)]
    [InlineData("9x64", 10001)]
    [InlineData("9x33", 9999)]
    [InlineData("2+5x40", 9999)]
    [InlineData("1+0x31", 60)]
    [InlineData("738291046582910374659201837465", 60)]
    [InlineData("9x8", 60)]
    [InlineData("9x9", 99999999)]
    [InlineData("9x300", 100000000)]
    [InlineData("9x300", 100000001)]
    [InlineData("9x16", 11)]
    [InlineData("1+0x299", 60)]
    [InlineData("16666666666666666666666666666667", 60)]
    [InlineData("0x7+12345678", 7)]
    [InlineData("0x3", 60)]
    [InlineData("5", 0)]
    [InlineData("-5", 0)]
    [InlineData("-123456789", 60)]
    [InlineData("123456789", -60)]
    [InlineData("-9x31", -1)]
    [InlineData("1", 1)]
    [InlineData("4+2x40", int.MaxValue)]
    [InlineData("4+2x40", int.MinValue)]
    [InlineData("-4+2x40", int.MinValue)]
    public void MultiplyByWholeNumberMatchesTheProductOfAmounts(string a, int n)
    {
        // Runs takes the first character of a piece as the digit to repeat, so the minus is
        // removed before the call and put back after it.
        string text = a.StartsWith('-') ? "-" + Runs(a[1..]) : Runs(a);
        var product = new MoneyData(text) * n;
        var asAmounts = new MoneyData(text) * new MoneyData(n);
        // AssertSame ignores the sign of a zero, so value and sign are first compared with the
        // product of two amounts. Cases such as -5 × 0 depend on this.
        Assert.Equal(asAmounts.Value, product.Value);
        Assert.Equal(asAmounts.isnegative, product.isnegative);
        // The int is widened to BigInteger before multiplying, so even int.MinValue cannot
        // overflow on the expected side.
        AssertSame(BigInteger.Parse(text) * n, product);
    }

    // Every length from 1 to 400 digits once, then random ones; digits leaning to nines so runs of
    // 99 and 9999 take carries inside a step and across steps; multipliers at each edge of the
    // ways a whole number goes (100, 10^4, 10^8) and random ones up to 100 and 10^4, of either sign.
    [Fact]
    public void MultiplyByWholeNumberMatchesBigIntegerOnRandomAmounts()
    {
        var rng = new Random(4321);
        int[] edges = [0, 1, 6, 9, 10, 60, 99, 100, 101, 9999, 10000, 10001, 99999999, 100000000, 100000001, int.MaxValue];
        for (int i = 0; i < 4000; i++)
        {
            int length = i < 400 ? i + 1 : rng.Next(1, 401);
            int nines = rng.Next(4);
            var chars = new char[length];
            // With nines at 0 the digits are purely random; at 1 or 2 about a third or two thirds
            // of them are forced to 9, and at 3 the whole amount is nines. The first digit may be
            // 0, which the product must not show.
            for (int k = 0; k < length; k++) chars[k] = rng.Next(3) < nines ? '9' : (char)('0' + rng.Next(10));
            string digits = new(chars), sign = rng.Next(2) == 0 ? "" : "-";
            // Rounds take turns between an edge multiplier, one from 1 to 100 and one from 1 to
            // 10000.
            int n = (i % 3) switch { 0 => edges[rng.Next(edges.Length)], 1 => rng.Next(1, 101), _ => rng.Next(1, 10001) };
            // Negating is safe from overflow because the largest edge is int.MaxValue;
            // int.MinValue is covered by the cases above.
            if (rng.Next(2) == 0) n = -n;
            AssertSame(BigInteger.Parse(sign + digits) * n, new MoneyData(sign + digits) * n);
        }
    }

    // Multipliers of up to eight digits go the whole-number way, longer ones as amounts.
    [Theory]
    [InlineData("7382910465829103746592018374657382910465", 1.175f)]
    [InlineData("9x300", 1.175f)]
    [InlineData("-9x300", 99.999999f)]
    [InlineData("9x300", 100f)]
    [InlineData("1+0x299", 1000f)]
    [InlineData("-4+2x40", -3.5f)]
    [InlineData("0x20+999999", 0.000001f)]
    public void MultiplyByFractionOfLongAmountsTruncatesTheExactProduct(string a, float f)
    {
        string text = a.StartsWith('-') ? "-" + Runs(a[1..]) : Runs(a);
        Span<char> buf = stackalloc char[48];
        // The multiplier comes from the method under test, so this checks the exact product and
        // its truncation, not the rounding of the multiplier, which has its own test. 1.175 gives
        // 1175000. The buffer holds no sign, so it is applied separately below.
        int n = MoneyData.FractionMultiplier(f * 1000000f, buf, out bool negative);
        var exact = BigInteger.Parse(text) * BigInteger.Parse(buf[..n]) * (negative ? -1 : 1);
        AssertSame(BigInteger.Divide(exact, 1000000), new MoneyData(text) * f);
    }

    /// <summary>
    /// Pieces are split at the plus signs and joined again: a piece with an x repeats its first
    /// character, and another is copied as it stands. 1+0x3+9 gives 10009.
    /// </summary>
    private static string Runs(string pattern) =>
        string.Concat(pattern.Split('+').Select(run =>
            run.Contains('x') ? new string(run[0], int.Parse(run[2..], System.Globalization.CultureInfo.InvariantCulture)) : run));

    /// <summary>
    /// The value must be plain digits without leading zeros, as BigInteger writes them. The sign is
    /// skipped for zero because an amount can be a negative zero, which BigInteger does not have.
    /// </summary>
    private static void AssertSame(BigInteger expected, MoneyData actual)
    {
        Assert.Equal(BigInteger.Abs(expected).ToString(), actual.Value);
        if (!expected.IsZero) Assert.Equal(expected.Sign < 0, actual.isnegative);
    }

    private static string RandomDigits(Random rng, int length)
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = (char)('0' + rng.Next(10));
        // A leading 0 would make the amount shorter than the length asked for. A single 0 is left
        // alone, so zero can still be drawn.
        if (length > 1 && chars[0] == '0') chars[0] = '1';
        return new string(chars);
    }

    /// <summary>
    /// The sign flips on zero as well, giving the text -0, so negating twice restores the exact
    /// text in each of these cases.
    /// </summary>
    [Theory]
    [InlineData("20500", "-20500")]
    [InlineData("-20500", "20500")]
    [InlineData("0", "-0")]
    [InlineData("-0", "0")]
    [InlineData("1000000000000000000000", "-1000000000000000000000")]
    public void NegatedFlipsTheSignAndKeepsTheDigits(string amount, string negated)
    {
        Assert.Equal(negated, new MoneyData(amount).Negated().ToString());
        Assert.Equal(amount, new MoneyData(amount).Negated().Negated().ToString());
    }

    [Fact]
    public void AnUnsetAmountNegatesToZero() => Assert.True(default(MoneyData).Negated().IsZero);
}
