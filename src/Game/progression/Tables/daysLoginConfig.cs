/*
 * Lists one sign-in reward per day as a kind and an amount, with each key equal to its row's day.
 */
namespace Config;

/// <summary>The seven days of the sign-in cycle, keys 1-7.</summary>
public sealed class daysLoginConfig : DesignTable<daysLoginConfig, daysLoginCell>
{
    protected override int FixedRowNum => 7;

    protected override IEnumerable<(int key, daysLoginCell row)> Rows()
    {
        yield return (1, new daysLoginCell(1, 4, 10));
        yield return (2, new daysLoginCell(2, 1, 3));
        yield return (3, new daysLoginCell(3, 5, 1));
        yield return (4, new daysLoginCell(4, 3, 30));
        yield return (5, new daysLoginCell(5, 6, 3));
        yield return (6, new daysLoginCell(6, 7, 1));
        // Day 7 gives kind 4 again, 15 of it against 10 on day 1.
        yield return (7, new daysLoginCell(7, 4, 15));
    }
}
