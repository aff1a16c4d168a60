using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Benchmarks;

/// <summary>
/// Coin arithmetic and display on everyday (30-digit) and late-game (300-digit, after ten
/// rebirths) amounts, against BigInteger doing the same work.
/// The BigInteger side holds its values in binary and never renders digits for arithmetic;
/// its display has to render decimal digits first, where MoneyData already holds them.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class MoneyBench
{
    private const string A = "738291046582910374659201837465";
    private const string B = "192837465019283746501928374650";

    [Params(30, 300)]
    public int Digits;

    private MoneyData moneyA, moneyB;
    private BigInteger bigA, bigB;

    [GlobalSetup]
    public void Setup()
    {
        // The 30-digit amounts repeated (B's first digit stays below A's, so B − A stays negative).
        string a = string.Concat(Enumerable.Repeat(A, Digits / A.Length));
        string b = string.Concat(Enumerable.Repeat(B, Digits / B.Length));
        moneyA = new MoneyData(a);
        moneyB = new MoneyData(b);
        bigA = BigInteger.Parse(a);
        bigB = BigInteger.Parse(b);
        _ = moneyA.getShowLabel(); // builds the units table
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Add")]
    public BigInteger AddBigInteger() => bigA + bigB;

    [Benchmark, BenchmarkCategory("Add")]
    public MoneyData AddMoney() => moneyA + moneyB;

    [Benchmark(Baseline = true), BenchmarkCategory("Subtract")]
    public BigInteger SubtractBigInteger() => bigB - bigA;

    [Benchmark, BenchmarkCategory("Subtract")]
    public MoneyData SubtractMoney() => moneyB - moneyA;

    [Benchmark(Baseline = true), BenchmarkCategory("Multiply")]
    public BigInteger MultiplyBigInteger() => bigA * bigB;

    [Benchmark, BenchmarkCategory("Multiply")]
    public MoneyData MultiplyMoney() => moneyA * moneyB;

    // An hour of income from the income per minute.
    [Benchmark(Baseline = true), BenchmarkCategory("MultiplyWhole")]
    public BigInteger MultiplyWholeBigInteger() => bigA * 60;

    [Benchmark, BenchmarkCategory("MultiplyWhole")]
    public MoneyData MultiplyWholeMoney() => moneyA * 60;

    // A price step: × 1.175 resolved to millionths, truncated.
    [Benchmark(Baseline = true), BenchmarkCategory("MultiplyFraction")]
    public BigInteger MultiplyFractionBigInteger() => bigA * 1_175_000 / 1_000_000;

    [Benchmark, BenchmarkCategory("MultiplyFraction")]
    public MoneyData MultiplyFractionMoney() => moneyA * 1.175f;

    [Benchmark(Baseline = true), BenchmarkCategory("Display")]
    public string DisplayBigInteger()
    {
        string digits = bigA.ToString();
        return MoneyData.bigInteger2UnitFormat(digits);
    }

    [Benchmark, BenchmarkCategory("Display")]
    public string DisplayMoney() => moneyA.getShowLabel();

    // What the money bar does on an income payout: coins += income, then the new label.
    [Benchmark(Baseline = true), BenchmarkCategory("AddThenDisplay")]
    public string AddThenDisplayBigInteger() => MoneyData.bigInteger2UnitFormat((bigA + bigB).ToString());

    [Benchmark, BenchmarkCategory("AddThenDisplay")]
    public string AddThenDisplayMoney() => (moneyA + moneyB).getShowLabel();
}
