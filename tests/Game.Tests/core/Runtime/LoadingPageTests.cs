/*
 * Runs the start-up loading page headless and checks its bar, its hold for the tables, the timeout
 * notice with its retry, and the hand-over to the game scene. A test usually builds a RuntimeRig,
 * whose tableSeconds sets when the tables report, steps frames by hand, then reads the page
 * through the driver by path. The page, the loader and the probes are reached through process-wide
 * statics, so a rig must be disposed before the next test builds its own. The last test needs no
 * rig: it checks only how a device culture maps to a language number.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.core.Runtime;

public sealed class LoadingPageTests
{
    /// <summary>
    /// Looked up afresh on each use, because the page is gone once the game scene has loaded; after
    /// that this yields null despite the "!".
    /// </summary>
    private static UILoading Page => PageMgr.GetPage<UILoading>()!;

    private static string BarText(RuntimeRig rig) => rig.Driver.ReadText(RuntimeRig.LoadingPage + "/loadingTxt");

    /// <summary>
    /// The bar advances a fixed 0.016 s per frame, not by dt: 125 × 0.016 = 2 s, the full bar, at
    /// 30, 60 or 144 frames a second alike.
    /// </summary>
    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    [InlineData(1f / 144)]
    public void BarIsFullAtStep125WhateverTheFrameRate(float dt)
    {
        // With no table delay nothing holds the bar below full, so the frame count measures the
        // steps alone.
        using var rig = new RuntimeRig(tableSeconds: 0);
        int frames = rig.FramesUntil(() => Page.loadingElapse >= Page.totalLoadingTime, dt: dt);
        Assert.Equal(125, frames);
        Assert.Equal("载入中100%", BarText(rig));
    }

    [Fact]
    public void FirstStepShowsZeroPercentBecauseThePercentTruncates()
    {
        using var rig = new RuntimeRig();
        // One step is 0.016 of 2 s, or 0.8 %, which truncates to 0.
        rig.Frames(1);
        Assert.Equal("载入中0%", BarText(rig));
        rig.Frames(62);
        // 63 steps of 0.016: 1.008 s of 2, so 50 %.
        Assert.Equal("载入中50%", BarText(rig));
    }

    [Fact]
    public void FastTablesRunTheBarThroughAndLoadTheGameSceneOnce()
    {
        // Half a second is well inside the bar's run, so the tables are in before the bar could be
        // held and no crash report is expected.
        using var rig = new RuntimeRig(tableSeconds: 0.5f);
        using var log = new LogCapture();
        rig.RunToGameScene();
        Assert.Empty(Game.Tests.services.ServicesProbe.CrashMessages);
        Assert.Single(log.All, l => l == "[UILoading] LoadSceneAsync:gameScene1111");
        Assert.Null(PageMgr.GetPage<UILoading>());
        Assert.Null(GameObject.Find(RuntimeRig.LoadingPage));
        Assert.NotNull(GameRoot.Inst);
        // Start-up and root object keep themselves; the loading page is the one page that goes.
        Assert.NotNull(GameObject.Find("Login"));
        // The whole list is compared, so an extra, missing or reordered event fails. The names
        // carry no edition prefix because the rig's default device language is 40.
        Assert.Equal(
            new[] { "first_start_loading", "first_enter_game", "enter_game", "startstage_00001", "end_loading", "guide_step1_start" },
            Game.Tests.services.ServicesProbe.AttributionNames);
    }

    [Fact]
    public void WithNoAtlasFilesAtAllTheBarStillEndsInTheGameScene()
    {
        // The rig must not start the game itself: the sprite services have to be replaced before
        // GameMain.Start runs.
        using var rig = new RuntimeRig(tableSeconds: 0, start: false);
        string empty = Path.Combine(rig.Profile, "no-atlases");
        Directory.CreateDirectory(empty);
        var sprites = new SpriteCache(empty);
        // Registered under both the class and the interface, so a lookup by either type gets the
        // cache over the empty folder.
        rig.App.SetService(sprites);
        rig.App.SetService<ISpriteSource>(sprites);
        GameMain.Start(rig.App, new GameStartOptions { DeviceLanguage = 40 });

        rig.RunToGameScene();

        Assert.Null(PageMgr.GetPage<UILoading>());
        Assert.NotNull(GameRoot.Inst);
    }

    [Fact]
    public void SlowTablesHoldTheBarAt99PercentWithOneReportThenFillIt()
    {
        using var rig = new RuntimeRig(tableSeconds: 3);
        // 124 steps make 1.984 of 2 s, 99.2 %, shown as 99: the last step before full.
        rig.Frames(124);
        Assert.Equal("载入中99%", BarText(rig));
        // Frame 164 is about 2.7 s of game time, still short of the tables' 3 s. The wait spans
        // many frames, yet only one report may be sent.
        rig.Frames(40);
        Assert.Equal("载入中99%", BarText(rig));
        Assert.Equal(new[] { "LoadEndWait" }, Game.Tests.services.ServicesProbe.CrashMessages);
        Assert.Equal(GameScenes.First, rig.App.Scenes.ActiveScene.Name);

        // The tables are held back until 3 s of game time: about frame 180, one step later the bar is full.
        rig.FramesUntil(() => GameLoadConfigCtrl.Instance!.LoadFinish);
        rig.Frames(1);
        Assert.Equal("载入中100%", BarText(rig));
        Assert.Single(Game.Tests.services.ServicesProbe.CrashMessages);
        rig.RunToGameScene();
    }

    [Fact]
    public void TablesThatNeverReportAreNamedOnThePageAfterTwentySecondsWithARetry()
    {
        // A negative delay means the loader never reports.
        using var rig = new RuntimeRig(tableSeconds: -1);
        using var log = new LogCapture();
        rig.Frames(124);
        Assert.False(rig.Driver.IsVisible(RuntimeRig.LoadingPage + "/timeoutPanel"));

        // About 21.6 s have now passed since the start and the notice is still hidden, so the 20 s
        // run from the moment the bar is held, not from the start. One more second passes the
        // limit.
        rig.Driver.Wait(19.5);
        Assert.False(rig.Driver.IsVisible(RuntimeRig.LoadingPage + "/timeoutPanel"));
        rig.Driver.Wait(1);
        Assert.True(rig.Driver.IsVisible(RuntimeRig.LoadingPage + "/timeoutPanel"));
        Assert.StartsWith("题库载入超时", rig.Driver.ReadText(RuntimeRig.LoadingPage + "/timeoutPanel/msgTxt"));
        Assert.Equal("重试", rig.Driver.ReadText(RuntimeRig.LoadingPage + "/timeoutPanel/btn_retry"));
        Assert.Equal("载入中99%", BarText(rig));
        Assert.Single(log.At(LogLevel.Error), l => l.Contains("did not load within 20 s"));

        // A retry starts a new loader; this one finishes, so the game goes on.
        var first = GameLoadConfigCtrl.Instance;
        rig.Driver.Tap(RuntimeRig.LoadingPage + "/timeoutPanel/btn_retry");
        Assert.NotSame(first, GameLoadConfigCtrl.Instance);
        Assert.False(rig.Driver.IsVisible(RuntimeRig.LoadingPage + "/timeoutPanel"));
        // The never-reporting delay is still set when retry is tapped; clearing it afterwards lets
        // the second loader finish.
        Tovel.Common.Singleton<AssetbundleLoadMgr>.GetInstance().ReadDelaySeconds = 0;
        rig.RunToGameScene();
        Assert.NotNull(GameRoot.Inst);
    }

    [Fact]
    public void TablesArrivingAfterTheNoticeTakeItDownAndGoOn()
    {
        using var rig = new RuntimeRig(tableSeconds: 25);
        // The notice is due at about 22 s and the tables at 25 s, so 23 s falls between the two.
        rig.Driver.Wait(23);
        Assert.True(rig.Driver.IsVisible(RuntimeRig.LoadingPage + "/timeoutPanel"));
        rig.RunToGameScene();
        Assert.Equal(GameScenes.Game, rig.App.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void FullBarWaitsForTheAtlasesBeforeLoadingTheGameScene()
    {
        // The start-up is replaced by the few objects the page needs, so the test alone decides
        // when the bar steps and when the atlases count as loaded.
        using var rig = new RuntimeRig(start: false);
        var host = new GameObject("Login");
        var changer = host.AddComponent<SceneMgr>();
        GameScenes.Register(rig.App);
        PageMgr.ShowPage<UILoading>();
        // 200 steps are 75 more than the bar needs: the fill stays at 1, and a full bar alone does
        // not begin the scene load.
        for (int i = 0; i < 200; i++) Page.onLoadingProgress(Login.LoadingStep);
        Assert.Equal(1f, Page.sliderImg!.FillAmount);
        Assert.False(changer.isLoading);

        Page.SetLoadFinished();
        Page.onLoadingProgress(Login.LoadingStep);
        Assert.True(changer.isLoading);
        // The gate closes again: the load starts once.
        Page.onLoadingProgress(Login.LoadingStep);
        // isLoading stays true after the first load, so the cleared flag is what shows that a
        // further step cannot start another.
        Assert.False(Page.loadFinished);
    }

    /// <summary>
    /// A stored 40 beats device language 22, but a stored 42 has no logo of its own and falls back
    /// to the device's, 23. A null row stores no record, which makes it a first start.
    /// </summary>
    [Theory]
    [InlineData(22, 40, "logo_jp")]
    [InlineData(23, 40, "logo_kr")]
    [InlineData(41, 40, "logo_tw")]
    [InlineData(40, 22, "logo_ch")]
    [InlineData(42, 23, "logo_kr")]
    [InlineData(null, 22, "logo_jp")]
    [InlineData(null, 41, "logo_tw")]
    public void LogoIsTheRecordsEditionOrTheCurrentLanguage(int? recordLanguage, int deviceLanguage, string logo)
    {
        using var rig = new RuntimeRig(seed: prefs =>
        {
            if (recordLanguage is int lang) RuntimeRig.Seed(prefs, new PlayerData { curLanguage = lang });
        }, deviceLanguage: deviceLanguage);
        rig.Frames(2);
        // Checks all four logos, so exactly one may be visible.
        foreach (var name in new[] { "logo_ch", "logo_tw", "logo_jp", "logo_kr" })
            Assert.Equal(name == logo, rig.Driver.IsVisible(RuntimeRig.LoadingPage + "/bg/" + name));
        // Queued before the record's language is read: the edition prefix is the device's.
        string prefix = deviceLanguage switch { 22 => "JP_", 23 => "KR_", _ => "" };
        // For example, a stored 42 on device 23 gives "KR_start_loading", and no record on device
        // 22 gives "JP_first_start_loading".
        Assert.Equal(prefix + (recordLanguage == null ? "first_start_loading" : "start_loading"), Game.Tests.services.ServicesProbe.AttributionNames[0]);
        Assert.Equal(recordLanguage == null ? 0 : 1, Game.Tests.services.ServicesProbe.AnalyticsEvents(rig.Profile).Count(e => e == "start_loading"));
    }

    [Fact]
    public void PageShowsTheVersionAndHidesTheSeasonalImagesOutsideTheSeasons()
    {
        // The rig's default clock starts in early March, outside the seasons of both images.
        using var rig = new RuntimeRig();
        rig.Frames(1);
        Assert.StartsWith("Version:", rig.Driver.ReadText(RuntimeRig.LoadingPage + "/versionTxt"));
        Assert.False(rig.Driver.IsVisible(RuntimeRig.LoadingPage + "/bg/sonwman"));
        Assert.False(rig.Driver.IsVisible(RuntimeRig.LoadingPage + "/bg/kid"));
    }

    [Fact]
    public void KoreanEditionShowsItsOwnBarText()
    {
        using var rig = new RuntimeRig(deviceLanguage: 23);
        rig.Frames(63);
        Assert.Equal("로딩중50%", BarText(rig));
        Assert.Equal("KR", rig.Driver.Require(RuntimeRig.LoadingPage + "/loadingTxt").GetComponent<Label>()!.Font);
    }

    [Theory]
    [InlineData("loading.txt", 0f)]
    [InlineData("tables-never.txt", -1f)]
    public void ScriptsOfTheLoadingPagePassHeadless(string name, float tableSeconds)
    {
        // The delay must suit the script: the second one plays against tables that never report.
        using var rig = new RuntimeRig(tableSeconds: tableSeconds);
        ScriptTests.Run(GameRootTests.ScriptPath(name), rig.Driver);
    }

    /// <summary>
    /// Both Traditional Chinese cultures give 41, and so does English, which has no edition of its
    /// own here.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", 22)]
    [InlineData("ko-KR", 23)]
    [InlineData("zh-TW", 41)]
    [InlineData("zh-Hant-HK", 41)]
    [InlineData("zh-CN", 40)]
    [InlineData("en-US", 41)]
    public void DeviceCultureGivesTheFirstStartsEdition(string culture, int language)
    {
        using var app = new App();
        app.SetService<IDeviceLocale>(new CultureDeviceLocale(new System.Globalization.CultureInfo(culture)));
        // Global is process-wide: it is reset before the call so no earlier test's state decides
        // the answer, and again afterwards so this culture does not leak into the next.
        Global.Reset();
        try { Assert.Equal(language, Global.GetSystemLanguage()); }
        finally { Global.Reset(); }
    }
}
