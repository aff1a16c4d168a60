/*
 * Runs the whole game through RuntimeRig and checks what GameRoot does at start, in each frame,
 * and when the game loses focus, pauses, resumes or quits. InGame builds a rig, with an optional
 * seed for the stored record, and runs it until the game scene is up; Live then reads the record
 * the running root holds. Tests change that record or hook static events, move frames or the
 * clock, and compare the results. Those that check a save open a second PrefsStore on the same
 * profile folder.
 */
using Engine;
using GameEvents;

namespace Game.Tests.core.Runtime;

public sealed class GameRootTests
{
    /// <summary>
    /// Looks the root up on every use, so it works only once a rig has started the game.
    /// </summary>
    private static PlayerData Live => GameRoot.Inst!.gPlayerData;

    /// <summary>
    /// The seed goes to the rig's constructor, so the stored record is in place before the game
    /// scene starts. The caller owns the rig and must dispose it.
    /// </summary>
    private static RuntimeRig InGame(Action<PrefsStore>? seed = null)
    {
        var rig = new RuntimeRig(seed: seed);
        rig.RunToGameScene();
        return rig;
    }

    [Fact]
    public void FirstStartMakesANewRecordAndOpensThePuzzleScreenAtStageOne()
    {
        using var rig = InGame();
        Assert.Equal("20000", Live.nOwnMoney.Value);
        Assert.Equal(20, Live.physical);
        Assert.Equal(1, Live.guideStep);
        Assert.True(GameRoot.PlayerDataInitFinish);
        // The root and Global share one record object, so a change made through either is seen by
        // both.
        Assert.Same(Live, Global.gPlayerData);
        Assert.Same(SceneMgr.Inst, Global.gSceneMgr);
        Assert.NotNull(Global.gPoolMgr);
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
        Assert.False(PageMgr.isPageVisible<UIMainMenu>());
        Assert.True(rig.Driver.IsVisible("UIRoot/FixedRoot/UIGameLayer"));
        Assert.Equal("第1关", rig.Driver.ReadText("UIRoot/FixedRoot/UIGameLayer/head/textStageLevel"));
        Assert.True(rig.Driver.IsVisible("UIRoot/FixedRoot/UIGameLayer/img_words_bg/0"));
        Assert.Contains("startstage_00001", Game.Tests.services.ServicesProbe.AttributionNames);
        Assert.NotNull(TimerMgr.Instance);
        Assert.Equal(40, Live.curLanguage);
    }

    [Fact]
    public void StartResetsTheMissionsOfADayThatHasTurned()
    {
        var record = new PlayerData { curLanguage = 40 };
        // A Monday, with the rig on the Tuesday after it: the day has turned but the week has not.
        // Daily experience therefore falls to 0 while the weekly 400 stays.
        record.mission.lastResetTime = new DateTime(2025, 3, 3, 12, 0, 0).Ticks; // the day before the rig's clock
        record.mission.dailyExp = 300;
        record.mission.weeklyExp = 400;
        using var rig = InGame(prefs => RuntimeRig.Seed(prefs, record));
        Assert.Equal(0, Live.mission.dailyExp);
        Assert.Equal(400, Live.mission.weeklyExp);
        Assert.Equal(14, Live.mission.dailyMission.Count);
    }

    [Theory]
    [InlineData(3, 3)]
    // Kept by the start-up; the puzzle screen's tutorial overlay then finds no board characters
    // to lay step 6 out on, and that ends the tutorial as well.
    [InlineData(6, 10000)]
    [InlineData(7, 10000)]
    [InlineData(9, 10000)]
    public void PuzzleStartEndsATutorialThatWentPastTheBoard(int step, int expected)
    {
        using var rig = InGame(prefs => RuntimeRig.Seed(prefs, new PlayerData { guideStep = step, curLanguage = 40 }));
        Assert.Equal(expected, Live.guideStep);
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
        // The seeded record is not a new game, so the first-entry event must not be sent.
        Assert.DoesNotContain("first_enter_game", Game.Tests.services.ServicesProbe.AttributionNames);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(22)]
    public void APassedStageInAnyEditionOpensTheMainMenu(int passedIn)
    {
        var record = new PlayerData { curLanguage = 40 };
        // The record's current language is 40. In the other case its own iPassStage is left unset
        // and only the entry for language 22 has a passed stage, which must be enough to open the
        // menu.
        if (passedIn == 40) record.iPassStage = 3;
        else record.otherStages.Add(new LangStageData { language = passedIn, iPassStage = 2, iUnlockStage = 3 });
        using var rig = InGame(prefs => RuntimeRig.Seed(prefs, record));
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        Assert.False(PageMgr.isPageVisible<UIGameLayer>());
        Assert.True(rig.Driver.IsVisible("UIRoot/FixedRoot/UIMainMenu"));
        Assert.Equal("开始", rig.Driver.ReadText("UIRoot/FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame/Text"));
        Assert.DoesNotContain(Game.Tests.services.ServicesProbe.AttributionNames, e => e.StartsWith("startstage", StringComparison.Ordinal));
    }

    /// <summary>
    /// The factor is 1 with no buff, 2 or 5 with one, and 2 + 5 = 7 with both. Only whether time is
    /// left matters, not how much.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(10f, 0f, 2)]
    [InlineData(0f, 10f, 5)]
    [InlineData(10f, 10f, 7)]
    public void SpeedFactorAddsTheTwoBuffs(float buff2, float buff5, int factor) =>
        Assert.Equal(factor, GameRoot.GetSpeedFactor(new PlayerData { iOwnSpeedBuffTime = buff2, iOwnSpeedBuffTime5 = buff5 }));

    [Fact]
    public void BuffsRunDownByGameTimeAndTheirEndRefreshesOnce()
    {
        using var rig = InGame();
        var seen = new List<string>();
        uiEvent.RefreshSpeedTime += () => seen.Add("speed");
        uiEvent.GlodRinEffect += on => seen.Add("ring " + on);
        Live.iOwnSpeedBuffTime = 0.5f;
        // After one second the first buff is spent and the second still has about one left, so the
        // factor goes from 7 to 5. The last wait of two seconds ends the second buff and brings
        // the factor to 1.
        Live.iOwnSpeedBuffTime5 = 2f;
        Assert.Equal(7, GameRoot.GetSpeedFactor(Live));

        rig.Driver.Wait(1);
        // The timer stops at exactly 0 even though the wait was longer than the time left.
        Assert.Equal(0f, Live.iOwnSpeedBuffTime);
        Assert.Equal(5, GameRoot.GetSpeedFactor(Live));
        // The end of one buff raises both events although the other is still running.
        Assert.Equal(new[] { "speed", "ring False" }, seen);

        // Paused, game time stands still and so do the saved buff seconds.
        rig.App.SetPaused(true);
        float left = Live.iOwnSpeedBuffTime5;
        rig.Driver.Wait(5);
        Assert.Equal(left, Live.iOwnSpeedBuffTime5);
        rig.App.SetPaused(false);

        rig.Driver.Wait(2);
        Assert.Equal(1, GameRoot.GetSpeedFactor(Live));
        Assert.Equal(new[] { "speed", "ring False", "speed", "ring False" }, seen);
    }

    [Fact]
    public void SpentTimersAreLeftAloneAndRaiseNothing()
    {
        using var rig = InGame();
        int hooks = 0;
        uiEvent.RefreshSpeedTime += () => hooks++;
        uiEvent.UFOBonusTime += () => hooks++;
        uiEvent.ShowUFOBonusTime += () => hooks++;
        // Timers at zero or below count as already spent: they are neither counted down nor set to
        // 0, and their end events are not raised again.
        Live.iOwnSpeedBuffTime = -3f;
        Live.UFOBonusTime = 0;
        Live.ShowUFOBonusTime = -1;
        rig.Frames(30);
        Assert.Equal(0, hooks);
        Assert.Equal(-3f, Live.iOwnSpeedBuffTime);
    }

    [Fact]
    public void UfoAndFreeCharacterTimersCountDownToZero()
    {
        using var rig = InGame();
        var seen = new List<string>();
        uiEvent.UFOBonusTime += () => seen.Add("in");
        uiEvent.ShowUFOBonusTime += () => seen.Add("out");
        // The shorter timer ends first, so "in" comes before "out". The free-character timer next
        // to them also has to stop at exactly 0.
        Live.UFOBonusTime = 0.5f;
        Live.ShowUFOBonusTime = 1f;
        Live.fFreeGetGunTime = 0.25f;
        rig.Driver.Wait(2);
        Assert.Equal(new[] { "in", "out" }, seen);
        Assert.Equal(0f, Live.UFOBonusTime);
        Assert.Equal(0f, Live.ShowUFOBonusTime);
        Assert.Equal(0f, Live.fFreeGetGunTime);
    }

    [Fact]
    public void FrameStepRunsInItsOrder()
    {
        using var rig = InGame();
        var seen = new List<string>();
        Live.SpinRewardNum = 0;
        // A reset time that has already come, with no spins left, makes the frame step grant one
        // spin, which the last assertion checks.
        Live.NextSpinResetTime = App.Require.Clock.NowTicks;
        common.UpdateEvent += dt => seen.Add("tick");
        common.AddUpdateEvent("probe", dt => { seen.Add("chain"); return false; });
        rig.Frames(1);
        // Drops what the first frame noted, so the list covers only the two frames below.
        seen.Clear();
        common.NextFrameExecute = () => seen.Add("next");
        common.LateUpdateExecute = () => seen.Add("late");
        rig.Frames(2);
        // The first frame runs all four hooks in order. NextFrameExecute and LateUpdateExecute are
        // cleared once run, so the second frame has only the tick and the chain.
        Assert.Equal(new[] { "next", "tick", "chain", "late", "tick", "chain" }, seen);
        Assert.Null(common.NextFrameExecute);
        Assert.Null(common.LateUpdateExecute);
        Assert.Equal(1, Live.SpinRewardNum);
    }

    [Fact]
    public void TickAndChainGetTheFramesGameTime()
    {
        using var rig = InGame();
        float tick = -1, chain = -1;
        common.UpdateEvent += dt => tick = dt;
        common.AddUpdateEvent("probe", dt => { chain = dt; return false; });
        rig.App.Clock.TimeScale = 0.5f;
        rig.Frames(2, dt: 0.1f);
        // A frame of 0.1 seconds at half time scale gives 0.05 seconds of game time, compared to
        // five decimal places because these are floats.
        Assert.Equal(0.05f, tick, 5);
        Assert.Equal(0.05f, chain, 5);
    }

    [Fact]
    public void AThrowingListenerDoesNotStopTheRestOfTheFrame()
    {
        using var rig = InGame();
        using var log = new LogCapture();
        bool chainRan = false;
        common.UpdateEvent += _ => throw new InvalidOperationException("tick boom");
        common.AddUpdateEvent("probe", _ => { chainRan = true; return false; });
        uiEvent.UFOBonusTime += () => throw new InvalidOperationException("ufo boom");
        Live.UFOBonusTime = 0.01f;
        // Both timers run out within these frames. The UFO hook throws at its end, yet the other
        // timer must still finish and raise its own event, and only once over the three frames.
        Live.ShowUFOBonusTime = 0.01f;
        int shown = 0;
        uiEvent.ShowUFOBonusTime += () => shown++;
        rig.Frames(3);
        Assert.True(chainRan);
        Assert.Equal(1, shown);
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("tick boom"));
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("ufo boom"));
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void LeavingTheGameStampsTheOfflineTimeAndSaves(string how)
    {
        using var rig = InGame();
        // Moves the clock away from the start, so a stamp left from start-up can't pass for the
        // one made on leaving.
        rig.App.Clock.MoveWallClock(TimeSpan.FromMinutes(90));
        long now = rig.App.Clock.NowTicks;
        // Changed in memory only, so finding 77 in the stored record proves that leaving the game
        // saved it.
        Live.iOwnDiamond = 77;
        switch (how)
        {
            case "focus": rig.App.SetFocus(false); break;
            case "pause": rig.App.SetPaused(true); break;
            default: rig.App.Quit(); break;
        }
        // Reads the profile folder through a separate store, so the check is on what was written
        // and not on the running game's record.
        using var reopened = new PrefsStore(rig.Profile);
        var stored = RuntimeRig.Stored(reopened);
        Assert.Equal(now, stored.LastOffLineTime);
        Assert.Equal(77, stored.iOwnDiamond);
        // Losing focus stamps and saves but does not run the notification step; pausing and
        // quitting do.
        Assert.Equal(how != "focus", GameRoot.Inst!.isRegisted);
    }

    [Fact]
    public void ComingBackRaisesTheBoardEarningsAndAResumeGrantsAPendingRating()
    {
        using var rig = InGame();
        var seen = new List<string>();
        Global.gPlayerData!.curItemGunId = [15, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]; // 144811 + 4 a second
        uiEvent.GetAllGunEarnings += m => seen.Add(m.Value ?? "");
        rig.App.SetFocus(false);
        rig.App.SetFocus(true);
        // Set after the focus round trip, so it is the resume that clears it.
        ScoreCtrl.ScoreSkipGame = true;
        rig.App.SetPaused(true);
        rig.App.SetPaused(false);
        // One entry for regaining focus and one for the resume; losing focus and pausing add none.
        Assert.Equal(new[] { "144815", "144815" }, seen);
        Assert.False(ScoreCtrl.ScoreSkipGame);
    }

    [Fact]
    public void NotificationStepRunsOncePerResume()
    {
        using var rig = InGame();
        var root = GameRoot.Inst!;
        rig.App.SetPaused(true);
        Assert.True(root.isRegisted);
        rig.App.SetPaused(false);
        // The resume lowers the flag, so the step can run again at the next pause.
        Assert.False(root.isRegisted);
        root.RegistNotification();
        root.RegistNotification();
        Assert.True(root.isRegisted);
    }

    [Fact]
    public void ASecondRootObjectIsReported()
    {
        using var rig = InGame();
        using var log = new LogCapture();
        var extra = new GameObject("GameRoot2");
        extra.SetActive(false);
        extra.AddComponent<GameRoot>();
        // After a reset the next read of Inst has to find a root again, and now there are two. It
        // must log the error but still return one, and the same one on each read.
        GameRoot.Reset();
        Assert.NotNull(GameRoot.Inst);
        Assert.Same(GameRoot.Inst, GameRoot.Inst);
        // The logged text says that there should not be more than one GameRoot.
        Assert.Contains("不该出现多个GameRoot", log.At(LogLevel.Error));
    }

    [Fact]
    public void AnUnreadableStoredRecordIsKeptAsideAndANewGameStarts()
    {
        using var rig = InGame(prefs => prefs.SetString(PlayerDataStore.Key, "{ not json"));
        Assert.Equal(1, Live.guideStep);
        Assert.Contains("first_enter_game", Game.Tests.services.ServicesProbe.AttributionNames);
        // The backup key ends in the UTC ticks at load time. The test can rebuild it because the
        // rig's manual clock still shows the same time.
        Assert.Equal("{ not json", rig.Prefs.GetString(PlayerDataStore.BackupKeyPrefix + rig.App.Clock.UtcNowTicks));
    }

    [Fact]
    public void ScriptThatLosesFocusAndQuitsLeavesTheFakeClocksStamp()
    {
        using var rig = new RuntimeRig();
        // This rig is not run to the game scene first; the script drives the game from its start.
        ScriptTests.Run(ScriptPath("focus-quit.txt"), rig.Driver);

        using var reopened = new PrefsStore(rig.Profile);
        var stored = RuntimeRig.Stored(reopened);
        // The script moves the wall clock an hour on; the manual clock does not move by itself.
        Assert.Equal(new DateTime(RuntimeRig.Start.Ticks).AddHours(1).Ticks, stored.LastOffLineTime);
    }

    [Fact]
    public void WarmGameFramesAllocateNothing()
    {
        // Past the tutorial: its finger's animation restarts every pass.
        using var rig = InGame(prefs => RuntimeRig.Seed(prefs, new PlayerData { guideStep = 10000, curLanguage = 40 }));
        // Gives the tick a real listener, and the final check that the sum has grown proves that
        // ticks ran at all.
        float sum = 0;
        common.UpdateEvent += dt => sum += dt;
        // Both return false, so each frame walks the whole chain, and being static they capture
        // nothing.
        common.AddUpdateEvent("a", static _ => false);
        common.AddUpdateEvent("b", static _ => false);
        // Long enough for both timers to keep counting through all the frames below, so the
        // countdown is measured without its end events.
        Live.iOwnSpeedBuffTime = 1000;
        Live.UFOBonusTime = 1000;
        // Past the platform services' start-up work (queued attribution names, the first advert loads).
        rig.Frames(600);
        Allocations.AssertSomeRunAllocatesNothing(() => rig.Frames(120));
        Assert.True(sum > 0);
    }

    /// <summary>
    /// Builds the path from the repository root, so it does not depend on the working directory.
    /// </summary>
    internal static string ScriptPath(string name)
    {
        return RepoRoot.Path("tests", "Game.Tests", "core", "Runtime", "Scripts", name);
    }
}
