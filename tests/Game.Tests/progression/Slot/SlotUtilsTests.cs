/*
 * Checks how the slot turns a random draw into a table row, and a reward kind into its icon and
 * caption. The pick tests replace the static SlotUtils.Draw with fixed numbers, so each draw can
 * be traced through the running weights; the generator test calls Reset and lets the game's own
 * random numbers decide. Every test case gets a new rig whose "slot" atlas holds the nine icon
 * names, because the sprite lookups find nothing without them.
 */
namespace Game.Tests.progression.Slot;

/// <summary>The slot's weighted pick and the reward icons and captions.</summary>
public sealed class SlotUtilsTests : IDisposable
{
    private static readonly string[] Icons = ["item01", "item02", "item03", "item04", "item05", "item06", "item07", "item08", "item09"];
    private readonly ProgressionRig rig = new();

    public SlotUtilsTests() => rig.Ui.UseAtlases(("slot", Icons));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The weights in table order are 1300, 1500, 2500, 300, 1300, 1500, 300 and 300, so the
    /// running sums are 1300, 2800, 5300, 5600, 6900, 8400, 8700 and 9000. A draw equal to a sum
    /// still belongs to that row: 5300 gives "102", 5301 gives "103".
    /// </summary>
    [Theory]
    [InlineData(0, "100")] // the half-weight low end falls to the empty row
    [InlineData(1300, "100")]
    [InlineData(1301, "101")]
    [InlineData(5300, "102")]
    [InlineData(5301, "103")]
    [InlineData(8700, "106")]
    [InlineData(8701, "107")]
    [InlineData(9000, "107")] // the half-weight high end
    public void APickLandsOnTheFirstRowWhoseRunningWeightReachesTheDraw(int r, string key)
    {
        SlotUtils.Draw = _ => r;
        Assert.Same(Config.slotConfig.getInstace().getCell(key), SlotUtils.getRandomItem());
    }

    [Fact]
    public void ThePickDrawsFromZeroToTheWholeWeight()
    {
        var totals = new List<int>();
        SlotUtils.Draw = total => { totals.Add(total); return total; };
        SlotUtils.getRandomItem();
        Assert.Equal([9000], totals);
        Assert.Equal(9000, SlotUtils.TotalWeights);
    }

    [Fact]
    public void TheGamesGeneratorGivesBothEndsOfTheDraw()
    {
        // The pick's draw is the game's generator rounded half to even: 0 and the total both come out.
        CSUtils.ReseedForTests(7);
        var seen = new HashSet<int>();
        // The loop stops as soon as 0, 1 and 2 have all been seen; 4000 is only the limit that
        // keeps a broken generator from looping for ever.
        for (int i = 0; i < 4000 && seen.Count < 3; i++) seen.Add(CSUtils.randomInt(0, 2));
        Assert.Equal([0, 1, 2], seen.Order());
        SlotUtils.Reset();
        var rows = Enumerable.Range(0, 2000).Select(_ => SlotUtils.getRandomItem().type).ToHashSet();
        Assert.Contains(-1, rows);
        Assert.Contains(8, rows);
    }

    /// <summary>
    /// Draws 0 and 1300 both land on the empty row and are thrown away; 5000 lies between 2800 and
    /// 5300, so the third draw pays. The emptied queue proves that no draw beyond it was taken.
    /// </summary>
    [Fact]
    public void AValidPickSkipsEmptyResults()
    {
        var draws = new Queue<int>([0, 1300, 5000]);
        SlotUtils.Draw = _ => draws.Dequeue();
        Assert.Equal("vd_slotitem02", SlotUtils.getRandomValidSlotItem().name);
        Assert.Empty(draws);
    }

    [Theory]
    [InlineData(1, "item01", "item01", "vd_slotitem01")]
    [InlineData(2, "item02", null, "")] // no slot row pays slot coins, yet they have an icon
    [InlineData(3, "item03", "item03", "vd_slotitem02")]
    [InlineData(8, "item08", "item08", "vd_slotitem07")]
    [InlineData(9, "item09", null, "")]
    [InlineData(0, null, null, "")]
    [InlineData(-1, null, "-1", "")]
    [InlineData(10, null, null, "")]
    public void EveryKindHasItsIconAndCaption(int kind, string? award, string? reel, string caption)
    {
        Assert.Equal(award, SlotUtils.GetAwardSprite(kind)?.Name);
        // The empty row's reel picture "-1" is no sprite.
        Assert.Equal(reel == "-1" ? null : reel, SlotUtils.getSlotSpriteFrame(kind)?.Name);
        Assert.Equal(caption, SlotUtils.GetSlotBonusNameWithType(kind));
    }

    [Fact]
    public void ReelIconsAreTheSevenPrizesAndADrawOfThemNeverRepeats()
    {
        // The list of reel icons is built by the first pick, so asking before it gives null. A
        // request for more icons than there are prizes is cut to seven.
        Assert.Null(SlotUtils.getRandValidSlotSpriteFrames(3)); // not built yet
        SlotUtils.getRandomItem();
        for (int i = 0; i < 50; i++)
        {
            var drawn = SlotUtils.getRandValidSlotSpriteFrames(3)!;
            Assert.Equal(3, drawn.Select(s => s.Name).Distinct().Count());
            Assert.All(drawn, s => Assert.Contains(s.Name, new[] { "item01", "item03", "item04", "item05", "item06", "item07", "item08" }));
        }
        Assert.Equal(7, SlotUtils.getRandValidSlotSpriteFrames(10)!.Count);
    }
}
