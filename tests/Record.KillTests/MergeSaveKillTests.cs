namespace Record.KillTests;

/// <summary>
/// A merge to a new highest level, left while its 0.24 s animation runs: the first write with the
/// risen character also holds the new highest level, so a kill there skips none of its steps.
/// </summary>
public class MergeSaveKillTests
{
    private const string Board = "FixedRoot/UIMainMenu/midNode/mergeBg/mansNode/";
    private const string Clock = "2026-03-04T10:00:00Z";

    [Theory]
    [InlineData("focus lost")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void TheFirstSaveWithTheRisenCharacterHoldsTheNewHighestLevel(string leave)
    {
        var seed = new PlayerData
        {
            guideStep = 10000,
            curLanguage = 40,
            iPassStage = 12,
            iUnlockStage = 12,
            iMaxLockedGunId = 9,
            curItemGunId = [9, 9, 2, -1, 3, -1, -1, -1, -1, -1, -1, -1],
            LastOffLineTime = GameUnderKill.OfflineStamp(Clock),
        };
        var (profile, script) = GameUnderKill.Seed("kill-merge", seed,
            "wait 4", "expect-visible FixedRoot/UIMainMenu", $"drag {Board}gunItem0 {Board}gunItem1", leave, "wait 3600");
        try
        {
            using var game = GameUnderKill.Start(profile, script, Clock);
            var left = game.KillWhen(v => v.Record?.curItemGunId.Contains(10) == true);
            Assert.Equal(10, left.Record!.iMaxLockedGunId);
            // Level 10 lists the first timed offer: listed and marked in that same write.
            Assert.Contains(left.Record.PresentSuperList, p => p.id == 21);
            Assert.Equal(1, left.Int("TriggerFirstGift"));
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }
}
