/*
 * Checks the names handed to the attribution service and when they leave the queue. The naming
 * tests run no frames, so each name stays in the static ThirdPartEventTool.EventQueue and is read
 * there; the rig resets the statics before and after each test. The timing test goes on to call
 * Init and run frames, and then finds the names in the local attribution service and its log file.
 * The system language has to be set before an event is raised, as the tests expect its prefix on
 * the queued name.
 */
using Game.Services;

namespace Game.Tests.services.Attribution;

/// <summary>The attribution names, their edition prefixes and the queue that sends one every 200 ms.</summary>
public sealed class AttributionTests : IDisposable
{
    private readonly ServicesRig rig = new();

    public void Dispose() => rig.Dispose();

    private static string[] Queued() => ThirdPartEventTool.EventQueue.ToArray();

    [Theory]
    [InlineData(ThirdPartEventType.startstage, 12, 5, "startstage_00012")]
    [InlineData(ThirdPartEventType.startstage, 100, 5, "startstage_00100")]
    [InlineData(ThirdPartEventType.startstage, 150, 5, "startstage_00150")]
    [InlineData(ThirdPartEventType.startstage, 155, 5, null)]
    [InlineData(ThirdPartEventType.finishstage, 350, 5, "finishstage_00350")]
    [InlineData(ThirdPartEventType.finishstage, 360, 5, null)]
    [InlineData(ThirdPartEventType.startstage, 1100, 5, "startstage_01100")]
    [InlineData(ThirdPartEventType.startstage, 1150, 5, null)]
    [InlineData(ThirdPartEventType.getlevel, 7, 2, "getlevel_07")]
    [InlineData(ThirdPartEventType.getlevel, 123, 2, "getlevel_123")]
    [InlineData(ThirdPartEventType.getlevel, 155, 2, "getlevel_155")]
    public void NumberedNamesArePaddedAndStageNumbersAboveAHundredThinned(ThirdPartEventType type, int num, int width, string? expected)
    {
        // Shows which numbers survive: 150 and 350 are queued but 155 and 360 are not, and past a
        // thousand 1100 passes while 1150 is dropped. getlevel is not thinned, so 155 passes
        // there. The width only pads: 7 at width 2 gives 07, and 123 keeps its three digits.
        ThirdPartEventTool.TD_TypeNumberEvent(type, num, width);

        Assert.Equal(expected == null ? [] : [expected], Queued());
    }

    [Theory]
    [InlineData(23, "KR_startstage_00001")]
    [InlineData(22, "JP_startstage_00001")]
    [InlineData(40, "startstage_00001")]
    [InlineData(41, "startstage_00001")]
    public void TheEditionPrefixesTheName(int language, string expected)
    {
        Global.SetSystemLanguage(language);

        ThirdPartEventTool.TD_TypeNumberEvent(ThirdPartEventType.startstage, 1, 5);

        Assert.Equal([expected], Queued());
    }

    [Fact]
    public void NormalEventsTakeTheirTailAndAdvertNamesTheirPoint()
    {
        ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.enter_game);
        ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.guide_step2, "end");
        ThirdPartEventTool.UnitWatchAd("Freecoins_video");
        ThirdPartEventTool.UnitWatchAdEnd("Freecoins_video");

        Assert.Equal(["enter_game", "guide_step2_end", "Ad_Start_Freecoins_video", "Ad_End_Freecoins_video"], Queued());
    }

    [Fact]
    public void QueuedNamesLeaveInOrderTwoHundredMillisecondsApartFromThreeSecondsAfterStart()
    {
        Global.SetSystemLanguage(23);
        ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.start_loading);
        // One name is queued before Init and one after, so the test also proves that names raised
        // early are kept and go first.
        ThirdPartEventTool.Init(null);
        ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.enter_game);
        var sentAt = new List<double>();

        for (int frame = 0; frame < 64 * 5; frame++)
        {
            // The count is compared around a single frame to date each send; two sends in one
            // frame would add only one time and break the checks below.
            int before = rig.Attribution.SentNames.Count;
            rig.App.Frame(ServicesRig.Step);
            if (rig.Attribution.SentNames.Count > before) sentAt.Add(rig.Time);
        }

        Assert.Equal(["KR_start_loading", "KR_enter_game"], rig.Attribution.SentNames);
        Assert.Equal([3.3, 3.5], sentAt.Select(t => Math.Round(t, 1)));
        // At 1/64 s a frame, 0.2 s is 12.8 frames, so the gap is 13 frames or 0.203 s, which still
        // rounds to 0.20.
        Assert.Equal(0.2, sentAt[1] - sentAt[0], 2);
        var lines = rig.Records(PlatformServices.AttributionLogName);
        Assert.Equal(["KR_start_loading", "KR_enter_game"], lines.Select(l => (string?)l["name"]));
    }

    [Fact]
    public void NothingIsSentBeforeTheServiceIsMarkedStarted()
    {
        // Calls SendEvent directly, past the queue, with no Init before it.
        ThirdPartEventTool.SendEvent("early", ThirdPartEventTool.dic);

        Assert.Empty(rig.Attribution.SentNames);
    }
}
