using GameEvents;
using Game.Tests.core.UI;

namespace Game.Tests.economy.Board;

/// <summary>Player experience from merges: one level per call at most, nothing past the table's last level.</summary>
public sealed class PlayerExperienceTests : IDisposable
{
    private readonly UIRig rig = new();

    public void Dispose() => rig.Dispose();

    // Levels 1 and 2 need 6 and 12; the table ends at 30.
    [Theory]
    [InlineData(1, 0, 5, 1, 5, true)]
    [InlineData(1, 0, 6, 2, 0, true)]
    [InlineData(1, 0, 40, 2, 34, true)]   // past two levels' worth: still one level
    [InlineData(2, 34, 0, 3, 22, true)]   // the surplus counts at the next merge
    [InlineData(30, 0, 1_000_000, 30, 1_000_000, false)]
    public void ExperienceRaisesTheLevelByAtMostOne(int level, int exp, int gain, int levelAfter, int expAfter, bool refreshed)
    {
        var record = rig.Record;
        record.iPlayerLv = level;
        record.iPlayerExp = exp;
        int refreshes = 0;
        uiEvent.RefreshLvExp += () => refreshes++;
        var slot = LooseSlot.Of(1);

        slot.AddPlayerExp(gain);

        Assert.Equal((levelAfter, expAfter), (record.iPlayerLv, record.iPlayerExp));
        Assert.Equal(refreshed ? 1 : 0, refreshes);
    }
}
