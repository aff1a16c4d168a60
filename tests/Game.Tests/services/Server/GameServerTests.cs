/*
 * Runs the login from the start-up object to the stored reply, over real HTTP to a LoopbackServer.
 * Each test first calls Rig to build the app with the settings it needs, sets the server's Reply,
 * then logs in and pumps frames until a login result is logged. Results are read from the bytes
 * the server received, from StorageTool and ServerMgr, and from the captured logs and crash
 * reports. A few tests skip the login and call ThirdPartNotifacation or HttpToolUniRX directly.
 */
using Engine;
using Game.Services;
using Tools;
using Tovel.Common;

namespace Game.Tests.services.Server;

/// <summary>The signed LOGIN against a real HTTP server on the loopback address, and what its reply changes.</summary>
public sealed class GameServerTests : IDisposable
{
    private const string Key = "Ab3dEf6hIj9kLm2nOp5qRs8tUv1wXy4z";
    private const string DeviceId = "0f3a9c2b7d114e6a8b5c3d2e1f0a9b8c";

    private readonly LoopbackServer server = new();
    /// <summary>
    /// Built by Rig inside each test because the settings differ, so it is still null in Dispose if
    /// a test fails before that call.
    /// </summary>
    private ServicesRig rig = null!;

    public void Dispose()
    {
        // The app goes first, so it is no longer running when its server stops.
        rig?.Dispose();
        server.Dispose();
    }

    private ServicesRig Rig(bool withAddress = true, bool withKey = true, string? address = null)
    {
        string url = address ?? server.BaseUrl + "/corVantaAppIdiom/";
        var settings = new List<KeyValuePair<string, string>>
        {
            new(ServiceSettings.StoreAppId, "6450012345"),
            new(ServiceSettings.DeviceUniqueId, DeviceId),
            new(ServiceSettings.DeviceModel, "Pixel \"Q\" <&> 中文\\é"),
            new(ServiceSettings.AppVersion, "2.3.4"),
            new(ServiceSettings.AdsInitSeconds, "0"),
        };
        if (withAddress)
        {
            settings.Add(new(ServiceSettings.ServerWorldUrl, url));
            settings.Add(new(ServiceSettings.ServerChinaUrl, url));
        }
        if (withKey) settings.Add(new(ServiceSettings.ServerSigningKey, Key));
        // 0.6 s past a whole second: the timestamp rounds up.
        rig = new ServicesRig(settings, ServicesRig.Start.AddMilliseconds(600));
        // Crash reports are dropped until this call, so without it the tests that count exceptions
        // would see none.
        Singleton<CrashlyticsMgr>.GetInstance().InitFinish();
        return rig;
    }

    /// <summary>Makes the start-up object, whose first frame adds the client, whose first frame sends LOGIN.</summary>
    private void Login()
    {
        new GameObject("Login").AddComponent<Login>();
        rig.App.Frame(ServicesRig.Step);
        rig.App.Frame(ServicesRig.Step);
    }

    private void LoginAndWaitForTheReply()
    {
        Login();
        // Waits for success or failure alike, so a failed login shows up in the test's own checks
        // and not as a timeout.
        rig.PumpUntil(() => rig.Logs.All.Any(l => l.StartsWith("OnHttpLoginBack:", StringComparison.Ordinal) || l.StartsWith("OnHttpLoginFail", StringComparison.Ordinal)),
            "the login reply");
    }

    [Fact]
    public void LoginIsSignedCompactJsonPostedWithTheOneJsonHeader()
    {
        Rig();
        server.Reply = _ => (200, "{\"result\":{}}");

        LoginAndWaitForTheReply();

        var request = Assert.Single(server.Received);
        Assert.Equal(("POST", "/corVantaAppIdiom/option.do"), (request.Method, request.Path));
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        // The whole text is compared because the member order and the escaping are part of the
        // contract. The clock stands at 1767225600.6, which gives the timestamp 1767225601.
        Assert.Equal(
            "{\"opType\":\"LOGIN\",\"sync\":\"true\",\"playerID\":\"" + DeviceId + "\",\"playerName\":null,\"gameID\":\"6450012345\","
            + "\"os\":\"android\",\"device\":\"Pixel \\\"Q\\\" <&> \\u4E2D\\u6587\\\\\\u00E9/750*1334\",\"token\":\"\","
            + "\"timestamp\":\"1767225601\",\"signature\":\"6fd2a67a83158854d98a4c77bfdfce02590e7818\",\"version\":\"2.3.4\"}",
            request.Text);
        Assert.All(request.Body, b => Assert.InRange(b, (byte)32, (byte)126));
        Assert.DoesNotContain(rig.Logs.All, l => l.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void TheReplysCountryChinaSetsTheAreaAndTheAdvertServiceIsOfferedItsIdAgain()
    {
        Rig();
        // Mixes the types on purpose: offLineTime is a text that must become the number 120, money
        // stays text, and the unknown member must be ignored.
        server.Reply = _ => (200, "{\"result\":{\"country\":\"中国\",\"playerName\":\"p\",\"contextID\":\"c\",\"offLineTime\":\"120\",\"username\":\"u\","
            + "\"roledata\":{\"diamond\":12,\"money\":\"900\",\"unknown\":[1]},\"loginReward\":true}}");

        LoginAndWaitForTheReply();

        Assert.Equal("中国", StorageTool.g_Country);
        Assert.Equal(LocalAreaType.China, StorageTool.GetLocalAreaType());
        Assert.Equal("中国", rig.Crash.CustomKeys["serverCountry"]);
        var result = ServerMgr.GetInstance().LoginData!.result!;
        Assert.Equal(("p", "c", 120, "u"), (result.playerName, result.contextID, result.offLineTime, result.username));
        var role = ServerMgr.GetInstance().ServerData!;
        // The reply has no evaluation member, which counts as true.
        Assert.Equal((12, "900", true, true), (role.diamond, role.money, role.loginReward, role.evaluation));
        Assert.Contains("InitAds...", rig.Logs.All);
        Assert.Empty(rig.Crash.Exceptions);
    }

    [Fact]
    public void NeitherALongReplyNorAPasswordInTheServerAddressIsLogged()
    {
        // Puts a user name and password into the address, which must still work for the request
        // but stay out of the log.
        Rig(address: server.BaseUrl.Replace("http://", "http://player:hunter2@") + "/corVantaAppIdiom/");
        string filler = new string('z', 20_000);
        server.Reply = _ => (200, "{\"result\":{\"country\":\"中国\",\"username\":\"" + filler + "\"}}");

        LoginAndWaitForTheReply();

        // Only the logged copy is shortened; the stored reply keeps all 20,000 characters.
        Assert.Equal(filler, ServerMgr.GetInstance().LoginData!.result!.username);
        Assert.Contains(rig.Logs.All, l => l.StartsWith("OnHttpLoginBack:", StringComparison.Ordinal) && l.Contains("chars)"));
        Assert.All(rig.Logs.All, l => Assert.DoesNotContain("hunter2", l));
        Assert.All(rig.Logs.All, l => Assert.True(l.Length < 1000, $"a log line of {l.Length} chars"));
    }

    /// <summary>
    /// The columns are the reply, the country stored, whether login data is kept, and the number of
    /// exceptions reported. Text that is not JSON is dropped without a report. The trailing space
    /// in the second case stops the match with China, so the country becomes 其他, as it does for the
    /// number 5. A result or a root of the wrong kind costs two reports, yet login data is kept and
    /// the adverts still start.
    /// </summary>
    [Theory]
    [InlineData("<html>502 Bad Gateway</html>", "", false, 0)]
    [InlineData("{\"result\":{\"country\":\"中国 \"}}", "其他", true, 0)]
    [InlineData("{\"result\":{\"country\":5,\"offLineTime\":\"abc\",\"username\":\"u\"}}", "其他", true, 1)]
    [InlineData("{\"result\":{\"country\":null}}", "", true, 1)]
    [InlineData("{\"result\":{\"roledata\":{\"diamond\":\"lots\"}}}", "", true, 1)]
    [InlineData("{\"result\":\"ok\"}", "", true, 2)]
    [InlineData("[1,2,3]", "", true, 2)]
    public void AGarbledReplyIsHandledWithoutACrash(string reply, string country, bool kept, int reported)
    {
        Rig();
        server.Reply = _ => (200, reply);

        LoginAndWaitForTheReply();
        rig.Run(0.1);

        Assert.Equal(country, StorageTool.g_Country);
        // Read through the field with a null check, since an unparsed reply may leave no instance.
        Assert.Equal(kept, ServerMgr.g_Instance?.LoginData != null);
        Assert.Equal(reported, rig.Crash.Exceptions.Count);
        Assert.Equal(kept, rig.Logs.All.Contains("InitAds..."));
        if (kept)
        {
            // Kept data falls back to defaults: even the readable username in the third case is
            // gone, as one bad member discards the whole result.
            Assert.Null(ServerMgr.g_Instance!.LoginData!.result!.username);
            Assert.Equal(0, ServerMgr.g_Instance.ServerData!.diamond);
        }
    }

    [Fact]
    public void AnUnreadableRoleDataKeepsTheWholeReplyAsACrashKey()
    {
        Rig();
        server.Reply = _ => (200, "{\"result\":{\"roledata\":{\"diamond\":\"lots\"}}}");

        LoginAndWaitForTheReply();

        Assert.Equal("{\"result\":{\"roledata\":{\"diamond\":\"lots\"}}}", rig.Crash.CustomKeys["jsonData"]);
    }

    /// <summary>
    /// The member sits beside roledata, not in it. Only a missing member or a JSON true counts as
    /// true; the text "true" gives false.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(",\"evaluation\":true", true)]
    [InlineData(",\"evaluation\":\"true\"", false)]
    [InlineData(",\"evaluation\":false", false)]
    public void EvaluationIsTrueWhenMissingOrAJsonTrue(string member, bool expected)
    {
        Rig();
        // Hands the reply straight to the callback, so no request is needed.
        ThirdPartNotifacation.OnHttpLoginBack("{\"result\":{\"roledata\":{}" + member + "}}");

        Assert.Equal(expected, ServerMgr.GetInstance().ServerData!.evaluation);
    }

    [Fact]
    public void WithNoServerAddressTheLoginFailsAtOnceAndSaysSo()
    {
        Rig(withAddress: false);

        LoginAndWaitForTheReply();

        Assert.Empty(server.Received);
        Assert.Contains(rig.Logs.All, l => l.StartsWith("no game-server address is configured", StringComparison.Ordinal));
        Assert.Contains(rig.Logs.All, l => l.StartsWith("OnHttpLoginFailno server address", StringComparison.Ordinal));
        // The failure path must not create the server manager.
        Assert.Null(ServerMgr.g_Instance);
    }

    [Fact]
    public void WithNoSigningConstantNothingIsSent()
    {
        Rig(withKey: false);

        Login();
        // Gives a request that was wrongly sent some frames before the server's list is checked.
        rig.Run(0.5);

        Assert.Empty(server.Received);
        Assert.Contains(rig.Logs.All, l => l.StartsWith("安卓登录有问题  error=no signing constant", StringComparison.Ordinal));
        Assert.Contains(rig.Logs.All, l => l.StartsWith("OnHttpLoginFailno signing constant", StringComparison.Ordinal));
        Assert.Empty(rig.Crash.Exceptions);
    }

    [Fact]
    public void ASecondRegistrationOnlyWarns()
    {
        Rig();
        Login();
        // The login has already registered the component on its own object, which makes the next
        // call the second one.
        Assert.NotNull(global::Login.Inst!.GetComponent<ThirdPartNotifacation>());
        var other = new GameObject("Other");
        ThirdPartNotifacation.RegNotification(other.Transform);

        Assert.Contains("已经注册过了", rig.Logs.All);
        Assert.Null(other.GetComponent<ThirdPartNotifacation>());
    }

    [Fact]
    public void AnExceptionInsideAnHttpCallbackIsReportedAndTheGameGoesOn()
    {
        Rig();
        bool failed = false;
        // The server answers 200 by default, so the success handler runs and throws. The failure
        // handler must stay uncalled: a broken handler is not a failed request.
        HttpToolUniRX.Post(server.BaseUrl + "/x", [], _ => throw new InvalidOperationException("handler broke"), _ => failed = true, null);

        rig.PumpUntil(() => rig.Crash.Exceptions.Count > 0, "the report");
        rig.Run(0.5);

        Assert.Equal("InvalidOperationException: handler broke", Assert.Single(rig.Crash.Exceptions));
        Assert.False(failed);
        // PumpUntil runs zero-length frames, so the time comes from Run alone: 32 frames of 1/64
        // s. Reaching it shows that frames went on after the exception.
        Assert.Equal(0.5, rig.Time, 3);
    }

    [Fact]
    public void ADynamicRequestIsSignedWithTheTimestampAndSignatureAddedLast()
    {
        Rig();
        // No login runs here, so the address is selected by hand before the request.
        ThirdPartNotifacation.SelectUrl();

        ThirdPartNotifacation.SendChipNum(3, 1);
        rig.PumpUntil(() => server.Received.Count == 1, "the request");

        string text = server.Received[0].Text;
        // Here sync is a JSON false, whereas LOGIN sends the text "true"; the difference changes
        // the signed values.
        const string unsigned = "{\"opType\":\"CHIP\",\"sync\":false,\"playerID\":\"" + DeviceId + "\",\"gameID\":\"6450012345\",\"join_count\":3,\"join_state\":1";
        Assert.StartsWith(unsigned + ",\"timestamp\":\"1767225601\",\"signature\":\"", text);
        // The signature covers the object as it was before the timestamp and signature were added,
        // hence the closing brace put back here. The time is the rig's start plus 0.6 s.
        var expected = Encryption.getEncryptionResults(unsigned + "}", Key, 1767225600.6);
        Assert.EndsWith("\"signature\":\"" + expected[1] + "\"}", text);
    }
}
