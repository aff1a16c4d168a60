/*
 * Runs the real start-up path on a manual clock and checks what the services have done after given
 * spans of game time. Each test calls Start once, which resets the shared rig, writes the settings
 * into a temporary profile, installs the engine and starts the game; an AutomationDriver then
 * moves the app on by frames or seconds. Requests to the loopback server arrive in real time, so
 * the tests poll for them with a wall-clock limit instead of stepping the game clock.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.Automation;
using Game.Services;
using Game.Tests.services.Server;

namespace Game.Tests.services;

/// <summary>The services as the real start-up runs them: the start-up object, the loading page and the game scene, headless.</summary>
public sealed class StartUpTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("services-startup-").FullName;
    private readonly LoopbackServer server = new();
    private App app = null!;

    public void Dispose()
    {
        // Null when a test fails before Start has built the app. The app goes before the server it
        // talks to and the folder it was given.
        app?.Dispose();
        ServicesRig.Reset();
        server.Dispose();
        try { Directory.Delete(profile, true); } catch (IOException) { }
    }

    private void Start(JsonObject settings)
    {
        ServicesRig.Reset();
        // Written into the caller's object, so it replaces any read delay a settings file brings
        // along.
        settings[AssetbundleLoadMgr.ReadDelaySetting] = 0.5;
        File.WriteAllText(Path.Combine(profile, GameSettings.FileName), settings.ToJsonString());
        app = new App(EngineClock.Manual(ServicesRig.Start));
        EngineServices.Install(app, new EngineSetup { Profile = profile, FileLog = false });
        GameMain.Start(app, new GameStartOptions { DeviceLanguage = 23 });
    }

    private static string ScriptPath(string name)
    {
        return RepoRoot.Path("tests", "Game.Tests", "services", "Scripts", name);
    }

    [Fact]
    public void TheRewardedAdvertScriptPassesHeadless()
    {
        // The parser rejects comments by default; skipping them lets the settings file carry some.
        var settings = (JsonObject)JsonNode.Parse(File.ReadAllText(ScriptPath("ads.settings.json")),
            documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        Start(settings);
        ScriptTests.Run(ScriptPath("rewarded-ad.txt"), new AutomationDriver(app));
    }

    [Fact]
    public void TheStartUpLogsInAtOnceStartsAdvertsAfterThreeSecondsAndBindsAfterEight()
    {
        using var logs = new LogCapture();
        Start(new JsonObject
        {
            [ServiceSettings.ServerWorldUrl] = server.BaseUrl + "/corVantaAppIdiom/",
            [ServiceSettings.ServerChinaUrl] = server.BaseUrl + "/corVantaAppIdiom/",
            [ServiceSettings.ServerSigningKey] = new string('s', 32),
            [ServiceSettings.RevenueHost] = server.BaseUrl,
            [ServiceSettings.AdsInitSeconds] = 0,
        });
        var driver = new AutomationDriver(app);
        driver.Frames(3);
        Assert.Null(driver.Find(AdTestHook.RootName));
        Assert.Contains(logs.All, l => l.StartsWith("SendJson:{\"opType\":\"LOGIN\"", StringComparison.Ordinal));
        Assert.True(SpinWait.SpinUntil(() => server.Received.Count == 1, TimeSpan.FromSeconds(10)), "LOGIN never arrived");
        Assert.Equal("/corVantaAppIdiom/option.do", server.Received[0].Path);
        driver.Wait(0.5);
        Assert.DoesNotContain("InitAds...", logs.All);

        // 0.5 + 2.6 = 3.1 s and three frames: just past the three-second mark, which the check at
        // 0.5 s had not reached.
        driver.Wait(2.6);
        Assert.Contains("InitAds...", logs.All);
        Assert.True(MaxADMgr.GetInstance().isInitFinish);
        // Korean edition: every attribution name bears the prefix; the first leaves at 3.3 s.
        driver.Wait(0.25);
        var sent = ((LocalAttribution)PlatformServices.Require.Attribution).SentNames;
        Assert.Equal("KR_first_start_loading", sent[0]);

        // 3.35 + 4.5 = 7.85 s, still short of eight, so LOGIN must be the only request; the next
        // 0.2 s crosses the mark.
        driver.Wait(4.5);
        Assert.Single(server.Received);
        driver.Wait(0.2);
        Assert.True(SpinWait.SpinUntil(() => server.Received.Count == 2, TimeSpan.FromSeconds(10)), "the binding never arrived");
        Assert.Equal("/tarnvik/id_bind", server.Received[1].Path);
        Assert.All(sent, n => Assert.StartsWith("KR_", n));
    }

    [Fact]
    public void TheStartUpPlacesTheReminderSoLeavingTheGameSchedulesOne()
    {
        Start(new JsonObject());
        var driver = new AutomationDriver(app);
        driver.Frames(3);

        var notify = LocalNotify.Instance;
        Assert.NotNull(notify);
        app.SetPaused(true);
        // The pause is given one frame to take effect before the bridge is read.
        driver.Frames(1);

        var handedOver = Assert.Single(((DesktopNotifyBridge)notify.Bridge!).LastHandedOver);
        Assert.Equal(notify.firstNotificationTime, handedOver.delaySeconds);
        // It stays for the game scene, as the other start-up services do.
        app.SetPaused(false);
        driver.Wait(8);
        // Same compares only the reference, which could still point to a destroyed object, hence
        // the second check.
        Assert.Same(notify, LocalNotify.Instance);
        Assert.False(notify.IsDestroyed);
    }
}
