/*
 * Lays out offline income as nine back-to-back bands whose rate falls from 50 percent in the first
 * hour to 1 percent after the eighth.
 */
namespace Config;

/// <summary>The bands of offline income, keys "1" to "9"; nothing accrues past a day.</summary>
public sealed class offlineConfig : DesignTable<offlineConfig, offlineCell>
{
    protected override int FixedRowNum => 9;

    protected override IEnumerable<(int key, offlineCell row)> Rows()
    {
        // A 90-minute absence spans two bands: 60 × 50% + 30 × 30% = 39 minutes of base income.
        yield return (1, new offlineCell(0, 60, 50));
        yield return (2, new offlineCell(60, 120, 30));
        yield return (3, new offlineCell(120, 180, 20));
        yield return (4, new offlineCell(180, 240, 15));
        yield return (5, new offlineCell(240, 300, 10));
        yield return (6, new offlineCell(300, 360, 5));
        yield return (7, new offlineCell(360, 420, 3));
        yield return (8, new offlineCell(420, 480, 2));
        yield return (9, new offlineCell(480, 1440, 1));
    }
}
