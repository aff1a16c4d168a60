/*
 * Calls the analytics event tool and reads back what it wrote to the local log file, along with
 * the user properties held by the rig's analytics service. Tracks() reads the file afresh each
 * time and keeps only records of kind "track". Props() turns a record's properties into compact
 * JSON, so a comparison covers member order and whether a value is text or a number.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Services;
using Tovel.Common;

namespace Game.Tests.services.Analytics;

/// <summary>The analytics vocabulary as it reaches the local analytics log.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private readonly ServicesRig rig = new();

    public void Dispose() => rig.Dispose();

    private static ThirdPartTAEventTool Tool => Singleton<ThirdPartTAEventTool>.GetInstance();

    private List<JsonObject> Tracks() =>
        rig.Records(PlatformServices.AnalyticsLogName).Where(r => (string?)r["kind"] == "track").ToList();

    private static string Props(JsonObject record) => record["properties"]!.ToJsonString();

    [Fact]
    public void EveryEventCarriesTheGameLanguageAndARestartTheLanguageItWasGiven()
    {
        Global.SetSystemLanguage(22);
        Tool.StartLoading();
        Tool.GetLevelEvent(3);
        // The language passed in, 41, replaces the game's own, 22, and is written before level_id.
        Tool.RestartEvent(41, 17);

        var tracks = Tracks();
        Assert.Equal(["start_loading", "get_level", "restart"], tracks.Select(t => (string?)t["name"]));
        Assert.Equal("{\"language\":\"Japanese\"}", Props(tracks[0]));
        Assert.Equal("{\"new_level\":3,\"language\":\"Japanese\"}", Props(tracks[1]));
        Assert.Equal("{\"language\":\"ChineseTraditional\",\"level_id\":17}", Props(tracks[2]));
    }

    [Fact]
    public void DiamondEventsSendTheAmountAsTextTheBalanceAsANumberAndMoveTheUserProperty()
    {
        var record = new PlayerData { iOwnDiamond = 40 };
        Global.gPlayerData = record;
        Tool.SetUserData(UserDataType.diamond, 50);

        // The event reports the balance as it stands in the player record: it stays 40 because the
        // tool doesn't subtract the 10 itself.
        Tool.DiamondEvent(DiamondEventType.buy_BigTip, 10);
        record.iOwnDiamond = 43;
        Tool.GetDiamondEvent(DiamondEventType.get_Look_video, 3);

        var tracks = Tracks();
        Assert.Equal("{\"diamond_name\":\"buy_BigTip\",\"diamond_mount\":\"10\",\"left_diamond_mount\":40,\"language\":\"ChineseSimplified\"}", Props(tracks[0]));
        Assert.Equal("{\"get_diamond_name\":\"get_Look_video\",\"get_diamond_mount\":\"3\",\"left_diamond_mount\":43,\"language\":\"ChineseSimplified\"}", Props(tracks[1]));
        // The property was set to 50 and ends at 43, which is 50 - 10 + 3 and also the record's
        // balance by now.
        Assert.Equal(43.0, rig.Analytics.UserProperties["diamond"]);
    }

    [Fact]
    public void AGuideFinishMeasuresFromItsOneStoredStart()
    {
        Tool.GuideFinishEvent("guide_answer_error");
        Tool.GuideStartEvent("guide_step1");
        rig.Run(1.25);
        Tool.GuideFinishEvent("guide_step1");
        rig.Run(2);
        Tool.GuideFinishEvent("guide_step1");

        var durations = Tracks().Where(t => (string?)t["name"] == "finish_guide")
            .Select(t => t["properties"]!["guide_duration"]!.GetValue<double>()).ToArray();
        // A finish with no start gives 0. Finishing doesn't consume the start, so the second
        // finish of guide_step1 still counts from it: 1.25 + 2 = 3.25.
        Assert.Equal([0, 1.25, 3.25], durations);
    }

    [Fact]
    public void AStageStartAndAVideoStartSendNoEvent()
    {
        Tool.StartLevelEvent(12);
        Tool.StartVideoEvent(VideoEventType.getanswer_video);
        Tool.EndVideoEvent(VideoEventType.getanswer_video);

        Assert.Equal(["end_video"], Tracks().Select(t => (string?)t["name"]));
        Assert.Equal("{\"video_name\":\"getanswer_video\",\"language\":\"ChineseSimplified\"}", Props(Tracks()[0]));
        // The stage start leaves its trace as a user property instead of an event.
        Assert.Equal(12, rig.Analytics.UserProperties["stage_level"]);
    }

    [Fact]
    public void EachLineHoldsTimeKindNameAndPropertiesInThatOrder()
    {
        Tool.WordPadEvent(WordPadEventType.addWordPad, 4);

        var lines = File.ReadAllLines(Path.Combine(rig.Folder, PlatformServices.AnalyticsLogName));
        // Other kinds of record can share the file, so the first track record is picked rather
        // than the first line.
        var track = lines.Select(l => (JsonObject)JsonNode.Parse(l)!).First(r => (string?)r["kind"] == "track");
        Assert.Equal(["time", "kind", "name", "properties"], track.Select(p => p.Key));
        Assert.Equal("2026-01-01T00:00:00.000Z", (string?)track["time"]);
        Assert.Equal("addWordPad", (string?)track["name"]);
        // The count is a JSON number here, unlike the diamond amounts, which are sent as text.
        Assert.Equal(JsonValueKind.Number, track["properties"]!["count"]!.GetValueKind());
        Assert.Equal(4, rig.Analytics.UserProperties["WordPadNumber"]);
    }

    [Fact]
    public void TheDeviceIdIsTheAnalyticsIdOnceInitialisedElseTheDevicesOwn()
    {
        Assert.Equal(rig.Services.Device.UniqueIdentifier, ThirdPartTA.Instance.GetDeviceId());

        // Reading the property creates the event tool, and that initialises analytics; the discard
        // is there for this effect. From then on GetDeviceId returns the analytics id.
        _ = Tool;

        Assert.Equal(rig.Analytics.GetDeviceId(), ThirdPartTA.Instance.GetDeviceId());
        Assert.NotEqual(rig.Services.Device.UniqueIdentifier, ThirdPartTA.Instance.GetDeviceId());
        Assert.Equal(rig.Analytics.GetDeviceId(), rig.Analytics.DistinctId);
    }
}
