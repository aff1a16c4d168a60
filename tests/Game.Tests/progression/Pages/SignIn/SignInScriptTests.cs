using Engine;
using Engine.Automation;
using Game.Tests.Runtime;

namespace Game.Tests.progression.Pages.SignIn;

/// <summary>
/// scripts/signin-*.txt played headless on a new player's sign-in: day 1 claimed (10 diamonds) and
/// its copy taken for a simulated video (10 more). Headless draws nothing, so the screenshot lines
/// are left out here. With SCREEN_PROFILES set, the seeded data folder of each script is left there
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
        ScriptProfiles.Write(file, seed);
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed), deviceLanguage: language);

        ScriptProfiles.Run(file, rig);

        var record = Global.gPlayerData!;
        Assert.Equal(20, record.iOwnDiamond);
        Assert.Equal(2, record.signInDays);
        Assert.True(UISignIn.IsSameDay());
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.SignIn));
    }
}

/// <summary>Runs a script of scripts/ without its screenshot lines, and leaves its seeded profile for the host.</summary>
internal static class ScriptProfiles
{
    public static void Run(string file, RuntimeRig rig)
    {
        var lines = File.ReadAllLines(RepoRoot.Path("scripts", file)).Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal));
        Assert.True(Script.TryParse(string.Join('\n', lines), file, out var script, out var errors), string.Join("\n", errors));
        var runner = new ScriptRunner(script, rig.Driver);
        Assert.True(runner.RunToEnd() == 0, runner.Failure);
    }

    /// <summary>With SCREEN_PROFILES set: DIR/&lt;script name&gt; with the record and any settings.</summary>
    public static void Write(string file, PlayerData seed, IReadOnlyDictionary<string, object>? settings = null)
    {
        var root = Environment.GetEnvironmentVariable("SCREEN_PROFILES");
        if (string.IsNullOrEmpty(root)) return;
        var folder = Path.Combine(root, Path.GetFileNameWithoutExtension(file));
        Directory.CreateDirectory(folder);
        using (var prefs = new PrefsStore(folder))
        {
            RuntimeRig.Seed(prefs, seed);
            prefs.Save();
        }
        if (settings != null) File.WriteAllText(Path.Combine(folder, GameSettings.FileName), System.Text.Json.JsonSerializer.Serialize(settings));
    }
}
