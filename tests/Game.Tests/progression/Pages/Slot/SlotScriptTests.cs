using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Pages.Slot;

/// <summary>
/// scripts/slot-spin.txt played headless on its seeded record (its screenshot lines left out:
/// headless draws nothing). With GAME_TEST_PROFILES set, the seeded data folders are left there for
/// runs in the host: DIR/slot-spin (Simplified Chinese), and DIR/slot-spin-22 and DIR/slot-spin-23 to
/// look at the Japanese and Korean captions (run with --lang 22 or 23).
/// </summary>
public sealed class SlotScriptTests
{
    [Fact]
    public void TheScriptSpinsForFiveDiamondsAndTakesThePrize()
    {
        var seed = SlotQuitTests.Seed();
        RuntimeRig.LeaveProfileForTheHost("slot-spin", seed);
        RuntimeRig.LeaveProfileForTheHost("slot-spin-22", SlotQuitTests.Seed(Edition.Japanese));
        RuntimeRig.LeaveProfileForTheHost("slot-spin-23", SlotQuitTests.Seed(Edition.Korean));
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        ScriptTests.Run("slot-spin.txt", rig.Driver);

        var record = Global.gPlayerData!;
        Assert.Equal(1, record.slotNum);
        Assert.False(PendingSlotSpin.IsOpen);
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.TakeSlot));
    }
}
