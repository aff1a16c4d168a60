/*
 * Sends player records through ServerMgr to a LoopbackServer and feeds replies back in. All tests
 * share one PlayerData, set as Global.gPlayerData, so a test fills or reads that record directly.
 * Upload tests pump frames until the server has the request and then parse its body. The reply
 * test calls OnHttpBack itself and needs no network.
 */
using System.Text.Json.Nodes;
using Game.Services;

namespace Game.Tests.services.Server;

/// <summary>The player-data upload: its throttle, its body and what its reply changes.</summary>
public sealed class UploadTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly ServicesRig rig;
    private readonly PlayerData record = new();

    public UploadTests()
    {
        rig = new ServicesRig(
        [
            new(ServiceSettings.ServerWorldUrl, server.BaseUrl + "/corVantaAppIdiom/"),
            new(ServiceSettings.ServerChinaUrl, server.BaseUrl + "/corVantaAppIdiom/"),
            new(ServiceSettings.ServerSigningKey, new string('k', 32)),
            new(ServiceSettings.StoreAppId, "6450012345"),
            new(ServiceSettings.DeviceUniqueId, "dev1"),
        ]);
        // Must follow the rig, whose constructor resets the game's statics.
        Global.gPlayerData = record;
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    private readonly List<string> refusals = new();

    private void Upload() => ServerMgr.GetInstance().SendHttpToServer(new PlayerServerData(), "UP", null, refusals.Add);

    /// <summary>
    /// The manual wall clock sets the gap exactly: 60.9 s after the first upload is still refused,
    /// and 61 s is let through.
    /// </summary>
    [Theory]
    [InlineData(60.9, false)]
    [InlineData(61, true)]
    public void AnUploadWithinSixtySecondsOfTheLastIsRefused(double after, bool sent)
    {
        Upload();
        // The first request must have arrived before the clock moves, or the count below could not
        // tell the two uploads apart.
        rig.PumpUntil(() => server.Received.Count == 1, "the first upload");

        rig.App.Clock.MoveWallClock(TimeSpan.FromSeconds(after));
        Upload();
        if (sent) rig.PumpUntil(() => server.Received.Count == 2, "the second upload");
        else rig.Run(0.5);

        Assert.Equal(sent ? 2 : 1, server.Received.Count);
        // A refusal reaches the caller through the failure callback, with IntervalRefusal as its
        // text.
        Assert.Equal(sent ? [] : [ServerMgr.IntervalRefusal], refusals);
    }

    [Fact]
    public void TheUploadCarriesTheRecordsValuesSignedAndGoesToTheBaseAddress()
    {
        record.buyGunsNum[0] = 5;
        record.buyGunsNum[3] = 1;
        record.curItemGunId = [3, 0, 7];
        record.NextSpinResetTime = new DateTime(2026, 1, 2).Ticks;
        record.iOwnSpeedBuffTime = 12.9f;

        ServerMgr.GetInstance().SendInitServerPlayerData("UP", null, null);
        rig.PumpUntil(() => server.Received.Count == 1, "the upload");

        var request = server.Received[0];
        Assert.Equal("/corVantaAppIdiom/", request.Path);
        var body = (JsonObject)JsonNode.Parse(request.Text)!;
        Assert.Equal(37, body.Count);
        // Ids are the array index plus one, so index 0 with 5 becomes 1;5 and index 3 with 1
        // becomes 4;1; zero counts are left out. The list travels as JSON text inside a string.
        Assert.Equal("[{\"gunID\":\"1;5\"},{\"gunID\":\"4;1\"}]", (string?)body["carBuyNumList"]);
        Assert.Equal("[3,0,7]", (string?)body["gunInfoList"]);
        // The tick count of a 2026 date is far above the int range, so it is capped at the largest
        // int.
        Assert.Equal(int.MaxValue, (int)body["nextSpinResetTime"]!);
        Assert.Equal(0, (int)body["lastFreeUpgrade"]!);
        // The fraction is cut off, not rounded: 12.9 is sent as 12.
        Assert.Equal(12, (int)body["ownSpeedBuffTime2"]!);
        Assert.Equal(("UP", "dev1", "6450012345", "true"), ((string?)body["opType"], (string?)body["playerID"], (string?)body["gameID"], (string?)body["sync"]));
        Assert.Null(body["STATE"]);
        Assert.Matches("^[0-9a-f]{40}$", (string?)body["signature"]);
        // The expected text is 34 characters long, so the slice covers just these two neighbouring
        // members, both sent as text.
        Assert.Equal("\"allMoney\":\"20000\",\"money\":\"20000\"", request.Text[request.Text.IndexOf("\"allMoney\"", StringComparison.Ordinal)..][..34]);
    }

    /// <summary>
    /// The local level starts at 3 and the guide at 1. A fail reply with level 1 changes the level
    /// only, and with level 2 it also moves the guide to 10000. An ok reply, or a level that is not
    /// a number, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("fail", "\"1\"", 1, 1)]
    [InlineData("fail", "\"2\"", 2, 10000)]
    [InlineData("ok", "\"2\"", 3, 1)]
    [InlineData("fail", "\"two\"", 3, 1)]
    public void AFailReplyWithAPlayerLevelSetsTheLocalLevel(string state, string level, int lv, int guide)
    {
        record.iPlayerLv = 3;
        record.iGuideId = 1;

        ServerMgr.GetInstance().OnHttpBack("{\"result\":{\"STATE\":\"" + state + "\",\"roledata\":{\"playerLevel\":" + level + "}}}");

        Assert.Equal((lv, guide), (record.iPlayerLv, record.iGuideId));
    }

    [Fact]
    public void JudgingWithoutAStoredLoginReplySendsNothing()
    {
        // No login has run, so there is no stored reply to compare the local record with.
        ServerMgr.GetInstance().JudgeServerData();
        rig.Run(0.5);

        Assert.Empty(server.Received);
    }
}
