using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Pages;

/// <summary>
/// The mission scripts in scripts/ run headless on their seeded records: a stage clear finishes
/// the third daily mission, three claims give 300 experience and the first box opens. Headless
/// draws nothing, so their screenshot lines are left out here; the host runs them whole. With
/// GAME_TEST_PROFILES set, the seeded data folder of each script is left there for a run in the host
/// (at the clock the scripts name).
/// </summary>
public sealed class MissionScriptTests
{
    /// <summary>The day the host runs the scripts on (their --clock).</summary>
    public static readonly DateTime HostDay = new(2026, 3, 4, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Past the tutorial at stage 2 of the edition with a few characters on the board, today's
    /// sign-in and speed-up missions done (their pages are still stand-ins) and two of the three
    /// stage clears.
    /// </summary>
    public static PlayerData SeedFor(int language, DateTime today)
    {
        var record = new PlayerData { guideStep = 10000, curLanguage = language, iMaxLockedGunId = 3 };
        record.curItemGunId.AddRange([3, 2, 2, 1, 0, 0, 0, 0, 0, 0, 0, 0]);
        if (language == Edition.SimplifiedChinese)
        {
            record.iPassStage = 1;
            record.iUnlockStage = 2;
        }
        else record.otherStages.Add(new LangStageData { language = language, iPassStage = 1, iUnlockStage = 2 });
        var daily = new List<MissionsMgr.MissionItem>();
        foreach (var (key, row) in Config.bp_missionsConfig.getInstace().AllData)
            if (row.task_type == (int)MissionsMgr.MissionType.Daily)
                daily.Add(new MissionsMgr.MissionItem { id = key, count = 0, state = MissionsMgr.MissionState.UnFinished });
        foreach (var item in daily)
        {
            if (item.id is "100" or "105") (item.count, item.state) = (1, MissionsMgr.MissionState.Acceptable);
            if (item.id == "101") item.count = 2;
        }
        record.mission = new MissionData { lastResetTime = today.Ticks, dailyMission = daily };
        return record;
    }

    [Theory]
    [InlineData("missions-sc.txt", Edition.SimplifiedChinese)]
    [InlineData("missions-ja.txt", Edition.Japanese)]
    public void TheScriptClaimsThreeMissionsAndOpensTheFirstBox(string file, int language)
    {
        RuntimeRig.LeaveProfileForTheHost(file, SeedFor(language, HostDay));
        var seed = SeedFor(language, RuntimeRig.Start);
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed), deviceLanguage: language, start: false);
        GameMain.Start(rig.App, new GameStartOptions { DeviceLanguage = language });

        ScriptTests.Run(file, rig.Driver);

        var record = Global.gPlayerData!;
        Assert.Equal(300, record.mission!.dailyExp);
        Assert.Equal(["101"], record.mission.dailyBoxes!);
        Assert.Equal(20, record.iProjectExp); // the first box's pass experience
        Assert.All(["100", "101", "105"], id => Assert.Equal(MissionsMgr.MissionState.Accepted, MissionsMgr.getInstace().GetUserMissionItem(id)!.state));
    }
}
