/*
 * Drives LocalNotify through pause, resume and quit on a manual clock and checks what reaches the
 * desktop bridge and the preferences. Leaving saves the time and hands the reminder over; coming
 * back compares that saved time with the clock to decide whether the first phase is over.
 * LastHandedOver holds what the last departure passed on, while Pending is read after a return.
 * The clock starts at 2026-01-01 00:00:00, from which the expected times follow.
 */
using Engine;

namespace Game.Tests.services.Notifications;

/// <summary>The reminder bookkeeping of the local notifications: phases, delays and the preference keys.</summary>
public sealed class NotificationTests : IDisposable
{
    private readonly ServicesRig rig = new();
    private readonly LocalNotify notify;

    public NotificationTests()
    {
        notify = new GameObject("LocalNotify").AddComponent<LocalNotify>();
        // Gives the new component one frame before a test pauses the app or reads its bridge.
        rig.App.Frame(ServicesRig.Step);
    }

    public void Dispose() => rig.Dispose();

    private PrefsStore Prefs => rig.App.GetService<PrefsStore>()!;
    private DesktopNotifyBridge Bridge => (DesktopNotifyBridge)notify.Bridge!;

    private void Leave()
    {
        rig.App.SetPaused(true);
        rig.App.Frame(ServicesRig.Step);
    }

    private void ComeBackAfter(TimeSpan away)
    {
        // The clock moves before the app resumes, so that the resume already sees the whole
        // absence.
        rig.App.Clock.MoveWallClock(away);
        rig.App.SetPaused(false);
        rig.App.Frame(ServicesRig.Step);
    }

    [Fact]
    public void AFreshPlayerLeavingGetsTheFirstReminderFourHoursAhead()
    {
        rig.App.Clock.MoveWallClock(TimeSpan.FromMinutes(10));
        Leave();

        var n = Assert.Single(Bridge.LastHandedOver);
        // 14400 s is the four hours of the first phase.
        Assert.Equal((14400, "体力已满！", "陛下！您的体力已满，快来玩成语吧", "体力已满！"), (n.delaySeconds, n.title, n.content, n.ticker));
        Assert.Equal(1, Prefs.GetInt("local_notifications"));
        Assert.Equal("2026-01-01 00:10:00", Prefs.GetString("NotificationTime"));
        Assert.False(Prefs.HasKey("FirstNotification"));
        Assert.Empty(Bridge.Pending);
    }

    /// <summary>
    /// The limit is inclusive: 3 h 59 min (14340 s) keeps the first reminder, and exactly 4 h
    /// (14400 s) switches to the 12-hour one (43200 s) and stores 999 as the mark that the phase is
    /// over.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 59 * 60, false)]
    [InlineData(4 * 3600, true)]
    public void ComingBackAfterFourHoursEndsTheFirstPhase(int awaySeconds, bool over)
    {
        Leave();
        ComeBackAfter(TimeSpan.FromSeconds(awaySeconds));

        var n = Assert.Single(Bridge.Pending);
        Assert.Equal(over ? 43200 : 14400, n.delaySeconds);
        Assert.Equal(over ? "攒了好多金币，快来领取吧" : "陛下！您的体力已满，快来玩成语吧", n.content);
        Assert.Equal(over ? 999 : 0, Prefs.GetInt("FirstNotification"));
    }

    [Fact]
    public void OnceThePhaseIsOverTheSavedTimeIsNotRead()
    {
        Prefs.SetInt("FirstNotification", 999);
        // Parsing this text would keep the phase open, as the next test shows, so a true result
        // proves that 999 is decided on first.
        Prefs.SetString("NotificationTime", "not a time");

        Assert.True(notify.IsShowEndFirstNotification());
    }

    [Fact]
    public void AnUnreadableSavedTimeKeepsTheFirstPhaseAndSaysSo()
    {
        Prefs.SetString("NotificationTime", "yesterday-ish");

        Assert.False(notify.IsShowEndFirstNotification());
        Assert.Contains(rig.Logs.All, l => l.Contains("not a time", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondPauseWithoutAResumeHandsOverNothing()
    {
        Leave();
        // Registers again while still paused; the hand-over list ends up empty and the stored
        // count falls back to 0.
        notify.SetScheduleNotification();

        Assert.Empty(Bridge.LastHandedOver);
        Assert.Equal(0, Prefs.GetInt("local_notifications"));
    }

    [Fact]
    public void QuittingRegistersAndHandsOverInTheSameStep()
    {
        Leave();
        ComeBackAfter(TimeSpan.FromHours(1));
        // No frame follows the quit, so registering and handing over must both happen inside it.
        // The saved time is one hour after the start.
        rig.App.Quit();

        Assert.Single(Bridge.LastHandedOver);
        Assert.Equal("2026-01-01 01:00:00", Prefs.GetString("NotificationTime"));
    }
}
