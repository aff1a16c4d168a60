using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Pages.SignIn;

/// <summary>
/// scripts/signin-*.txt played headless on a new player's sign-in: day 1 claimed (10 diamonds) and
/// its copy taken for a simulated video (10 more). Headless draws nothing, so the screenshot lines
/// are left out here. With GAME_TEST_PROFILES set, the seeded data folder of each script is left there
/// for a run in the host.
/// </summary>
public sealed class SignInScriptTests
{
    /// <summary>Past the tutorial at stage 2 of the edition, a few characters on the board, no diamonds, never signed in.</summary>
    public static PlayerData SeedFor(int language)
    {
        var record = new PlayerData { guideStep = 10000, curLanguage = language, iMaxLockedGunId = 3, iOwnDiamond = 0 };
        record.curItemGunId.AddRange([3, 2, 2, 1, 0, 0, 0, 0, 0, 0, 0, 0]);
        if (language == Edition.SimplifiedChinese)
        {
            record.iPassStage = 1;
            record.iUnlockStage = 2;
        }
        else record.otherStages.Add(new LangStageData { language = language, iPassStage = 1, iUnlockStage = 2 });
        return record;
    }

    [Theory]
    [InlineData("signin-sc.txt", Edition.SimplifiedChinese)]
    [InlineData("signin-ko.txt", Edition.Korean)]
    public void TheScriptSignsInOnDayOneAndTakesTheVideoCopy(string file, int language)
    {
        var seed = SeedFor(language);
        RuntimeRig.LeaveProfileForTheHost(file, seed);
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed), deviceLanguage: language);

        ScriptTests.Run(file, rig.Driver);

        var record = Global.gPlayerData!;
        Assert.Equal(20, record.iOwnDiamond);
        Assert.Equal(2, record.signInDays);
        Assert.True(UISignIn.IsSameDay());
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.SignIn));
    }
}
