using Engine;
using Game.Services;
using Game.Tests.progression.Pages.SignIn;
using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Pages.Score;

/// <summary>
/// scripts/score-*.txt played headless: a merge reaches level 7, closing the new-character popup
/// opens the rating question, yes opens the gift for rating and go sends the player to the store.
/// Here the host has a browser, so the store page opens and the next resume pays the gift once.
/// With GAME_TEST_PROFILES set, the seeded data folder (record and settings) is left for the host.
/// </summary>
public sealed class ScoreScriptTests : IDisposable
{
    private static readonly Dictionary<string, object> HostSettings = new() { [ServiceSettings.DeviceStoreApp] = true };

    public void Dispose() => Tools.StorageTool.g_Country = "";

    /// <summary>Past the tutorial, two level-6 characters first on the board, no diamonds or hints.</summary>
    public static PlayerData SeedFor(int language)
    {
        var record = SignInScriptTests.SeedFor(language);
        record.iMaxLockedGunId = 6;
        record.freeTipsNum = 0;
        record.curItemGunId.Clear();
        record.curItemGunId.AddRange([6, 6, 2, 1, 0, 0, 0, 0, 0, 0, 0, 0]);
        return record;
    }

    [Theory]
    [InlineData("score-sc.txt", Edition.SimplifiedChinese)]
    [InlineData("score-ja.txt", Edition.Japanese)]
    public void TheScriptAsksForARatingAndTheReturnPaysTheGiftOnce(string file, int language)
    {
        var seed = SeedFor(language);
        RuntimeRig.LeaveProfileForTheHost(file, seed, HostSettings);
        var settings = new Dictionary<string, string>
        {
            [ServiceSettings.DeviceStoreApp] = "true",
            [ServiceSettings.StorePageUrl] = "https://store.example/idiom",
        };
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed), deviceLanguage: language, start: false, settings: settings);
        var opener = new RecordingOpener();
        rig.App.SetService<IUrlOpener>(opener);
        Tools.StorageTool.g_Country = "Deutschland";
        GameMain.Start(rig.App, new GameStartOptions { DeviceLanguage = language });

        ScriptTests.Run(file, rig.Driver);

        Assert.Equal(["https://store.example/idiom"], opener.Opened);
        Assert.True(ScoreCtrl.ScoreSkipGame);
        var record = Global.gPlayerData!;
        int diamonds = record.iOwnDiamond;
        ScriptTests.RunText("focus lost\npause\nresume\nfocus gained\nwait 0.5\npause\nresume\nwait 0.5", "return", rig.Driver);

        Assert.True(record.ScoreFinish);
        Assert.Equal(diamonds + 15, record.iOwnDiamond);
        Assert.Equal(2, record.freeTipsNum);
        Assert.False(ScoreCtrl.GetInstance().IsDue());
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }
}
