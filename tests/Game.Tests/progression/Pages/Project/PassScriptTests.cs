using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Pages.Project;

/// <summary>
/// The pass scripts in scripts/ run headless on their seeded records: one level claimed, the rest
/// claimed at once, the next level bought for 35 diamonds. Headless draws nothing, so their
/// screenshot lines are left out here. With GAME_TEST_PROFILES set, the seeded data folder of each
/// script is left there for a run in the host (at the clock the scripts name).
/// </summary>
public sealed class PassScriptTests
{
    /// <summary>
    /// Past the tutorial at the character level that shows the main menu's pass button, with 700
    /// pass experience (levels 0 to 2 open) and 200 diamonds.
    /// </summary>
    public static PlayerData SeedFor(int language, DateTime today)
    {
        var record = MissionScriptTests.SeedFor(language, today);
        record.iMaxLockedGunId = 5;
        record.iProjectExp = 700;
        record.iOwnDiamond = 200;
        return record;
    }

    [Theory]
    [InlineData("pass-sc.txt", Edition.SimplifiedChinese)]
    [InlineData("pass-ja.txt", Edition.Japanese)]
    public void TheScriptClaimsTheOpenLevelsAndBuysTheNext(string file, int language)
    {
        RuntimeRig.LeaveProfileForTheHost(file, SeedFor(language, MissionScriptTests.HostDay));
        var seed = SeedFor(language, RuntimeRig.Start);
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed), deviceLanguage: language, start: false);
        GameMain.Start(rig.App, new GameStartOptions { DeviceLanguage = language });

        // In two runs: up to the picture of the one claimed level, and the rest.
        var all = File.ReadAllLines(ScriptTests.PathOf(file));
        int cut = Array.FindIndex(all, l => l.Contains("-claimed-row.png", StringComparison.Ordinal));
        Assert.True(cut > 0, file + " takes no picture of the claimed level");
        ScriptTests.RunLines(all[..cut], file, rig.Driver);

        // Level 2's free slot is two minutes of earnings: more than the board earns meanwhile.
        var record = Global.gPlayerData!;
        var granted = PowerUpMgr.get1MinuteEarningMoneyData() * 2;
        Assert.True(record.nOwnMoney >= new MoneyData(20000) + granted, $"coins {record.nOwnMoney} after claiming level 2");
        Assert.Equal(ProjectGetState.LockAgainGet, ProjectMgr.GetInstance().GetItemState(2));
        Assert.Equal(ProjectGetState.CanGet, ProjectMgr.GetInstance().GetItemState(1));

        ScriptTests.RunLines(all[cut..], file, rig.Driver);

        Assert.Equal(1050, record.iProjectExp);
        Assert.Equal(200 + 3 - 35, record.iOwnDiamond); // level 1's free diamonds, then the level bought
        Assert.All([0, 1, 2], i => Assert.Equal(ProjectGetState.LockAgainGet, ProjectMgr.GetInstance().GetItemState(i)));
        Assert.Equal(ProjectGetState.CanGet, ProjectMgr.GetInstance().GetItemState(3));
    }
}
