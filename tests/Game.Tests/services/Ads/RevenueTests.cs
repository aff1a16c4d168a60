/*
 * Checks the HTTP requests that ThirdPartMgr sends for id binding and ad revenue, using a loopback
 * server and the counts of log lines. Replies arrive in real time while retries and adverts run on
 * the rig's clock, so a test pumps until a reply is logged and then advances game time. Binding is
 * repeated after a failure, whereas a revenue record is sent once. Revenue is recorded only if the
 * ThirdPartMgr singleton was created before the advert is shown.
 */
using System.Text.Json.Nodes;
using Game.Services;
using Tovel.Common;
using Game.Tests.services.Server;

namespace Game.Tests.services.Ads;

/// <summary>The ad-revenue records and the id binding against a real HTTP server on the loopback address.</summary>
public sealed class RevenueTests : IDisposable
{
    private ServicesRig rig = null!;
    /// <summary>
    /// Stays null in tests that run without a server, hence the null check in Dispose.
    /// </summary>
    private LoopbackServer? server;

    public void Dispose()
    {
        rig?.Dispose();
        server?.Dispose();
    }

    /// <summary>
    /// The port is fixed when the rig is built, so a server started later must listen on the same
    /// one.
    /// </summary>
    private ServicesRig Rig(int port) => rig = new ServicesRig(
    [
        new(ServiceSettings.RevenueHost, $"http://127.0.0.1:{port}"),
        new(ServiceSettings.AdsInitSeconds, "0"),
        new(ServiceSettings.AdsLoadSeconds, "0"),
        new(ServiceSettings.AdsRewardedSeconds, "1"),
        new(ServiceSettings.AdsCountry, "DE"),
        new(ServiceSettings.AppVersion, "2.3.4"),
    ]);

    private int Count(string prefix) => rig.Logs.All.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void TheBindingIsRetriedEveryFiveSecondsWhileTheServerIsDown()
    {
        // Nothing listens on this port yet, so the first two attempts fail to connect.
        int port = LoopbackServer.FreePort();
        Rig(port);
        const string failed = "HttpFailBackBindingRewardedAdRevenuePaid ";
        Singleton<ThirdPartMgr>.GetInstance().BindingRewardedAdRevenuePaid();
        rig.PumpUntil(() => Count(failed) == 1, "the first failure");
        // The five seconds are measured from the failure, not from the send.
        double firstFailure = rig.Time;

        rig.RunTo(firstFailure + 4.9);
        Assert.Equal(1, Count("SendRewardedAdRevenuePaid:"));
        rig.RunTo(firstFailure + 5);
        Assert.Equal(2, Count("SendRewardedAdRevenuePaid:"));
        rig.PumpUntil(() => Count(failed) == 2, "the second failure");

        server = new LoopbackServer(port);
        rig.Run(5);
        rig.PumpUntil(() => Count("HttpSuccessBackBindingRewardedAdRevenuePaid ") == 1, "the success");
        // A further 30 s without a new send shows that success ends the retries: three sends in
        // all, of which only the last reached the server.
        rig.Run(30);

        var request = Assert.Single(server.Received);
        Assert.Equal("/tarnvik/id_bind", request.Path);
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        string id = ThirdPartTA.Instance.GetDeviceId();
        string attribution = rig.Attribution.GetAttributionId()!;
        // Compared as raw text, so the order of the members and the explicit null are part of what
        // is checked.
        Assert.Equal($"{{\"vn_tarnvikUID\":\"{id}\",\"vn_firebaseUID\":null,\"vn_appsflyerUID\":\"{attribution}\",\"vn_gameName\":\"idiom\",\"vn_clientPlat\":\"android\"}}",
            request.Text);
        Assert.Equal(3, Count("SendRewardedAdRevenuePaid:"));
    }

    [Fact]
    public void ARevenueRecordThatFailsIsSentOnceAndCarriesTheLastRewardedPlacement()
    {
        server = new LoopbackServer();
        server.Reply = _ => (500, "down for maintenance");
        Rig(server.Port);
        // Fetching the singleton creates the manager, and it must exist before adverts run for
        // their revenue to be recorded.
        Singleton<ThirdPartMgr>.GetInstance();
        ServicesRig.InitAds();
        // Interstitials are dropped during the first five seconds of game time.
        rig.RunTo(5);

        // An interstitial before any rewarded request: the placement is still video_name.
        ThirdPartMgr.ShowInterstitialAd(_ => { });
        rig.PumpUntil(() => Count("HttpFailBackRewardedAdRevenuePaid ") == 1, "the failed record");
        // Six times the binding's retry interval passes, and the failed record isn't sent again.
        rig.Run(30);
        Assert.Single(server.Received);
        ServicesRig.CloseSimulatedAd();
        rig.Run(0.1);

        ThirdPartMgr.ShowRewardedAd(VideoEventType.getanswer_video, _ => { });
        rig.PumpUntil(() => server.Received.Count == 2, "the second record");
        rig.Run(30);

        Assert.Equal(2, server.Received.Count);
        Assert.All(server.Received, r => Assert.Equal("/tarnvik/ad_plat", r.Path));
        var first = (JsonObject)JsonNode.Parse(server.Received[0].Text)!;
        var second = (JsonObject)JsonNode.Parse(server.Received[1].Text)!;
        // The sequence comparison also fixes the order of the members.
        Assert.Equal(
            ["vn_tarnvikUID", "vn_firebaseUID", "vn_appsflyerUID", "vn_gameName", "vn_clientPlat", "vn_eventName", "id", "adunit_id",
             "adgroup_type", "currency", "country", "app_version", "publisher_revenue", "network_name", "network_placement_id", "viewTimes"],
            first.Select(p => p.Key));
        Assert.Equal("video_name", (string?)first["vn_eventName"]);
        Assert.Equal("getanswer_video", (string?)second["vn_eventName"]);
        Assert.Equal(MD5Util.GetStringMD5("sim-interstitial"), (string?)first["id"]);
        Assert.Equal(("DE", "DE"), ((string?)first["currency"], (string?)first["country"]));
        Assert.Null(first["vn_firebaseUID"]);
        // Checked on the raw text because the number must be written as 0.0, a form that a
        // comparison of parsed values would not tell from 0.
        Assert.Contains("\"publisher_revenue\":0.0,\"network_name\":\"Simulated\",\"network_placement_id\":\"simulated\",\"viewTimes\":1}", server.Received[0].Text);
        Assert.Equal(2, Count("HttpFailBackRewardedAdRevenuePaid "));
    }

    [Fact]
    public void RevenueBeforeTheManagerExistsProducesNoRecord()
    {
        server = new LoopbackServer();
        Rig(server.Port);
        ServicesRig.InitAds();
        rig.RunTo(5);

        ThirdPartMgr.ShowInterstitialAd(_ => { });
        rig.Run(1);

        // The revenue event did arrive and was logged, so the missing record is due to the missing
        // manager and not to a missing advert.
        Assert.Contains("广告收入", rig.Logs.All);
        Assert.Equal(0, Count("SendRewardedAdRevenuePaid:"));
    }

    [Fact]
    public void WithNoHostConfiguredTheBindingIsNotSentAndSaysSo()
    {
        rig = new ServicesRig();
        Singleton<ThirdPartMgr>.GetInstance().BindingRewardedAdRevenuePaid();
        // Long enough for several five-second retries, yet the attempt is logged once: a missing
        // host isn't retried.
        rig.Run(20);

        Assert.Equal(1, Count("SendRewardedAdRevenuePaid:"));
        Assert.Contains(rig.Logs.All, l => l.Contains("no ad-revenue host is configured", StringComparison.Ordinal));
    }
}
