using Game.Tests.economy.Board;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Menu;

/// <summary>
/// scripts/hub-road.txt played headless on its seeded record (screenshots left out: headless draws
/// nothing). With GAME_TEST_PROFILES set, the seeded data folders are left there for runs in the
/// host: "hub-road" for the road, and "hub-look-40", "hub-look-41", "hub-look-22", "hub-look-23" for
/// the menu of each edition.
/// </summary>
public sealed class HubScriptTests
{
    /// <summary>Past the tutorial, stages 4 passed and unlocked, a level-1 pair on the board.</summary>
    public static PlayerData RoadSeed() => new()
    {
        guideStep = 10000,
        iPassStage = 4,
        iUnlockStage = 4,
        curLanguage = 40,
        iMaxLockedGunId = 4,
        nOwnMoney = new MoneyData(5000),
        curItemGunId = [1, 1, 3, -1, 4, -1, -1, 2, -1, -1, -1, -1],
    };

    /// <summary>A menu a player some way in would see: the slot machine and the pass open, a rebirth badge.</summary>
    public static PlayerData LookSeed(int language)
    {
        var record = new PlayerData
        {
            guideStep = 10000,
            iPassStage = 12,
            iUnlockStage = 12,
            curLanguage = language,
            iMaxLockedGunId = 9,
            nOwnMoney = new MoneyData(250000),
            curItemGunId = [6, 7, 9, -1, 5, 8, -1, 6, 3, -1, 4, 2],
        };
        if (language != 40) record.otherStages.Add(new LangStageData { language = language, iPassStage = 12, iUnlockStage = 12 });
        return record;
    }

    [Fact]
    public void TheRoadBuysThreeMergesPlaysAStageAndComesBackRicherWithTheAward()
    {
        BoardRig.ResetStatics();
        SeedProfiles();
        var seed = RoadSeed();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        try
        {
            ScriptTests.Run("hub-road.txt", rig.Driver);
            var record = Global.gPlayerData!;
            Assert.Equal(5, record.GetPassStageId());
            Assert.Equal(5, record.GetUnlockStageId());
            Assert.True(record.nOwnMoney > new MoneyData(5000), "coins " + record.nOwnMoney.getShowLabel());
            // Five seeded, three bought, two merged into one: the stage's awards come on top.
            Assert.True(record.curItemGunId.Count(l => l > 0) > 5 + 3 - 1, string.Join(",", record.curItemGunId));
        }
        finally
        {
            BoardRig.ResetStatics();
        }
    }

    private static void SeedProfiles()
    {
        RuntimeRig.LeaveProfileForTheHost("hub-road", RoadSeed());
        foreach (int language in new[] { 40, 41, 22, 23 }) RuntimeRig.LeaveProfileForTheHost("hub-look-" + language, LookSeed(language));
    }
}
