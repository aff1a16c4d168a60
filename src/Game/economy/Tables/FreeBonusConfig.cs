/*
 * Supplies two equally weighted rewards, 60 seconds of boosted income or 4 free characters, which
 * the base class indexes by key on first use.
 */
namespace Config;

/// <summary>The two UFO rewards, keys "0" and "1".</summary>
public sealed class FreeBonusConfig : DesignTable<FreeBonusConfig, FreeBonusCell>
{
    protected override int FixedRowNum => 2;

    protected override IEnumerable<(int key, FreeBonusCell row)> Rows()
    {
        yield return (0, new FreeBonusCell(1, 60, 10, "spin_speedup", "vd_ufo05"));
        yield return (1, new FreeBonusCell(2, 4, 10, "spin_freeegun", "vd_ufo03"));
    }
}
