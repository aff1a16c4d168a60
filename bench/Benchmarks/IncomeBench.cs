using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Benchmarks;

/// <summary>
/// The income of a full 12-slot board as the money bar and the offline income ask for it, from
/// the tables and the live record each time, against adding up the twelve incomes already known.
/// Amounts are digit strings, so the bytes per computation follow the digits (more after each
/// rebirth), never the number of computations made before.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByParams)]
public class IncomeBench
{
    private static readonly int[] Levels = [90, 89, 88, 75, 60, 45, 44, 30, 21, 12, 3, 1];

    [Params(0, 10)]
    public int Rebirths;

    private MoneyData[] known = [];
    private List<GunItem> slots = [];

    /// <summary>A slot object outside any board showing a level, out of the income tick.</summary>
    private static GunItem Slot(int level)
    {
        var slot = new GunItem(new Engine.GameObject("gunItem").Transform, null, -1);
        GameEvents.common.UpdateEvent -= slot.Update;
        slot.ActiveGuns(level);
        return slot;
    }

    [GlobalSetup]
    public void Setup()
    {
        Global.gPlayerData = new PlayerData { guideStep = 10000, iRebirth = Rebirths, curItemGunId = [.. Levels], iOwnSpeedBuffTime = 100 };
        known = Levels.Select(PowerUpMgr.getGunEarings).ToArray();
        slots = Levels.Select(Slot).ToList();
        _ = PowerUpMgr.getEarnings(slots); // builds the tables
    }

    [Benchmark(Baseline = true)]
    public MoneyData SumOfKnownIncomes()
    {
        var sum = new MoneyData(0);
        foreach (var m in known) sum += m;
        return sum;
    }

    [Benchmark]
    public MoneyData BoardIncomePerSecond() => PowerUpMgr.getEarningMoneyData();

    [Benchmark]
    public MoneyData BoardIncomePerMinute() => PowerUpMgr.get1MinuteEarningMoneyData();

    [Benchmark]
    public string IncomeLabelWithSpeedBuff() => PowerUpMgr.getEarnings(slots);
}
