/*
 * Carries one row of weighted level choices as five fixed pairs, filled once by the constructor
 * and read-only afterwards. Code that draws from a row must skip the empty pairs: for key 4 the
 * weights are 100, 30 and three times -1, so a blind sum gives 127 instead of 130.
 */
namespace Config;

/// <summary>
/// The levels of free characters while one level is the highest unlocked: five (level, weight)
/// pairs, a pair of -1 and -1 being empty.
/// </summary>
public sealed class freeGunsCell
{
    /// <summary>
    /// Level and weight alternate and are all int, so swapped arguments still compile; keep the
    /// order level, weight for each pair.
    /// </summary>
    public freeGunsCell(int random_level_01, int random_weight_01, int random_level_02, int random_weight_02,
        int random_level_03, int random_weight_03, int random_level_04, int random_weight_04,
        int random_level_05, int random_weight_05)
    {
        this.random_level_01 = random_level_01;
        this.random_weight_01 = random_weight_01;
        this.random_level_02 = random_level_02;
        this.random_weight_02 = random_weight_02;
        this.random_level_03 = random_level_03;
        this.random_weight_03 = random_weight_03;
        this.random_level_04 = random_level_04;
        this.random_weight_04 = random_weight_04;
        this.random_level_05 = random_level_05;
        this.random_weight_05 = random_weight_05;
    }

    public int random_level_01 { get; }
    public int random_weight_01 { get; }
    public int random_level_02 { get; }
    public int random_weight_02 { get; }
    public int random_level_03 { get; }
    public int random_weight_03 { get; }
    public int random_level_04 { get; }
    public int random_weight_04 { get; }
    public int random_level_05 { get; }
    public int random_weight_05 { get; }
}
