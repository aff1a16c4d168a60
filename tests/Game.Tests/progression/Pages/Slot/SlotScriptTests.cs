using Engine;
using Engine.Automation;
using Game.Tests.Runtime;

namespace Game.Tests.progression.Pages.Slot;

/// <summary>
/// scripts/slot-spin.txt played headless on its seeded record (its screenshot lines left out:
/// headless draws nothing). With SLOT_PROFILES set, the seeded data folders are left there for runs
/// in the host: DIR/slot-spin (Simplified Chinese), and DIR/slot-spin-22 and DIR/slot-spin-23 to look
/// at the Japanese and Korean captions (run with --lang 22 or 23).
/// </summary>
public sealed class SlotScriptTests
{
    [Fact]
    public void TheScriptSpinsForFiveDiamondsAndTakesThePrize()
    {
        var seed = SlotQuitTests.Seed();
        WriteProfileForTheHost("slot-spin", seed);
        WriteProfileForTheHost("slot-spin-22", SlotQuitTests.Seed(Edition.Japanese));
        WriteProfileForTheHost("slot-spin-23", SlotQuitTests.Seed(Edition.Korean));
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        var path = RepoRoot.Path("scripts", "slot-spin.txt");
        var lines = File.ReadAllLines(path).Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal));
        Assert.True(Script.TryParse(string.Join('\n', lines), path, out var script, out var errors), string.Join("\n", errors));
        var runner = new ScriptRunner(script, rig.Driver);
        Assert.True(runner.RunToEnd() == 0, runner.Failure);

        var record = Global.gPlayerData!;
        Assert.Equal(1, record.slotNum);
        Assert.False(PendingSlotSpin.IsOpen);
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.TakeSlot));
    }

    private static void WriteProfileForTheHost(string name, PlayerData seed)
    {
        var root = Environment.GetEnvironmentVariable("SLOT_PROFILES");
        if (string.IsNullOrEmpty(root)) return;
        var folder = Path.Combine(root, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        using var prefs = new PrefsStore(folder);
        RuntimeRig.Seed(prefs, seed);
        prefs.Save();
    }
}
