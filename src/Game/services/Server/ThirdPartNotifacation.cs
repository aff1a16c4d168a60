using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.Services;
using Tools;
using Tovel.Common;

/// <summary>
/// The game-server client. Added once to the start-up object; in its first frame it picks the
/// base address by the player's area and sends the signed LOGIN, whose reply sets the
/// server-reported country. The other request kinds are here too; nothing calls them.
/// </summary>
public sealed partial class ThirdPartNotifacation : Component
{
    public const string option = "option.do";
    public const string enter = "enter.do";

    public static ThirdPartNotifacation? g_Notice;

    /// <summary>The base address chosen in the first frame; kept for the process.</summary>
    public static string? cfg_TokenUrl;

    public bool tokenSent = true;
    public bool isRecivingNotification;

    private static readonly Dictionary<string, string> JsonHeaders = new(StringComparer.Ordinal) { ["Content-Type"] = "application/json" };

    public static string m_cfg_TokenUrl => Setting(ServiceSettings.ServerWorldUrl);
    public static string m_cfg_CNTokenUrl => Setting(ServiceSettings.ServerChinaUrl);
    public static string m_cfg_TestTokenUrl => Setting(ServiceSettings.ServerTestUrl);
    public static string m_cfg_TestCNTokenUrl => Setting(ServiceSettings.ServerTestChinaUrl);
    public static string m_cfg_ClearUrl => Setting(ServiceSettings.ServerClearUrl);

    /// <summary>The store application id every request carries as gameID.</summary>
    public static string GameID => Setting(ServiceSettings.StoreAppId);

    /// <summary>Adds the client to the start-up object once; a second call only warns.</summary>
    public static void RegNotification(RectTransform? startObject)
    {
        if (g_Notice != null && !g_Notice.IsDestroyed)
        {
            Log.Warning("已经注册过了");
            return;
        }
        if (startObject == null) return;
        g_Notice = startObject.GameObject.GetOrAddComponent<ThirdPartNotifacation>();
    }

    protected override void Start()
    {
        SelectUrl();
        SendAndroidLogin();
    }

    protected override void OnDestroy()
    {
        if (g_Notice == this) g_Notice = null;
    }

    /// <summary>China's server when the area is China (the device country decides before any reply), else the world's.</summary>
    public static void SelectUrl()
    {
        bool china = StorageTool.GetLocalAreaType() == LocalAreaType.China;
        cfg_TokenUrl = china ? m_cfg_CNTokenUrl : m_cfg_TokenUrl;
        if (cfg_TokenUrl.Length == 0)
            Log.Info("no game-server address is configured (setting " + (china ? ServiceSettings.ServerChinaUrl : ServiceSettings.ServerWorldUrl)
                + "): the game plays offline and server requests fail");
    }

    /// <summary>Builds, signs and posts LOGIN; an exception on the way is reported and nothing is sent.</summary>
    public static void SendAndroidLogin()
    {
        if (string.IsNullOrEmpty(cfg_TokenUrl))
        {
            // Offline by choice: said once when the address was looked up; nothing to sign or send.
            OnHttpLoginFail("no server address: the login has nowhere to go");
            return;
        }
        try
        {
            var device = PlatformServices.Require.Device;
            var desc = new SendTokenDesc
            {
                opType = "LOGIN",
                sync = "true",
                playerID = device.UniqueIdentifier,
                playerName = device.InstallerName,
                gameID = GameID,
                os = "android",
                device = device.Model + "/" + device.ScreenWidth.ToString(CultureInfo.InvariantCulture) + "*" + device.ScreenHeight.ToString(CultureInfo.InvariantCulture),
                token = "",
                version = device.AppVersion,
            };
            var signed = Encryption.getEncryptionResults(desc.ToJson());
            desc.timestamp = signed[0];
            desc.signature = signed[1];
            string body = desc.ToJson();
            Log.Info("SendJson:" + body + "----cfg_TokenUrl=" + HttpService.ForLog(cfg_TokenUrl));
            HttpToolUniRX.Post(cfg_TokenUrl + option, Encoding.UTF8.GetBytes(body), OnHttpLoginBack, OnHttpLoginFail, JsonHeaders);
        }
        catch (SigningKeyMissingException e)
        {
            // A build without the server's secret: a setting to add, not a fault to report.
            Log.Warning("安卓登录有问题  error=" + e.Message);
            OnHttpLoginFail(e.Message);
        }
        catch (Exception e)
        {
            Crash.LogException(e);
            Log.Info("安卓登录有问题  error=" + e.Message);
        }
    }

    public static void OnHttpBack(string text) => Log.Info("Http Back:" + HttpService.Excerpt(text));

    public static void OnHttpFail(string text) => Log.Info("Http fail" + text);

    public static void OnHttpLoginFail(string text) => Log.Info("OnHttpLoginFail" + text);

    /// <summary>
    /// The login reply: the country sets the area, the names and offline time are kept, the role
    /// data is read, the reply is stored with <see cref="ServerMgr"/> and the advert service is
    /// offered its user id again. A reply that is not JSON stops here with an error line.
    /// </summary>
    public static void OnHttpLoginBack(string text)
    {
        Log.Info("OnHttpLoginBack:" + HttpService.Excerpt(text));
        JsonNode? reply;
        try
        {
            reply = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            Log.Error("OnHttpLoginBack: the reply is not JSON (" + e.Message + "); nothing is kept");
            return;
        }
        var token = new TokenDesc { result = new ResultDesc() };
        var crash = Crash;
        try
        {
            var result = Result(reply);
            if (result.TryGetPropertyValue("country", out var country))
            {
                string c = Text(country, "country");
                crash.SetCustomKey("serverCountry", c);
                StorageTool.g_Country = c == "中国" ? "中国" : "其他";
            }
            if (result.TryGetPropertyValue("playerName", out var playerName)) token.result.playerName = Text(playerName, "playerName");
            if (result.TryGetPropertyValue("contextID", out var contextID)) token.result.contextID = Text(contextID, "contextID");
            if (result.TryGetPropertyValue("offLineTime", out var offLine))
            {
                string t = Text(offLine, "offLineTime");
                token.result.offLineTime = t.Length == 0 ? 0 : int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture);
            }
            if (result.TryGetPropertyValue("username", out var username)) token.result.username = Text(username, "username");
        }
        catch (Exception e)
        {
            crash.Log("OnHttpLoginBack:" + text);
            crash.LogException(e);
            Log.Warning("OnHttpLoginBack: the reply's result can't be read (" + e.Message + ")");
        }
        token.result.roledata = CheckLoginRoleData(reply, text);
        var server = ServerMgr.GetInstance();
        server.ServerData = token.result.roledata.Clone();
        server.LoginData = token;
        Login.Inst?.InitAds();
    }

    /// <summary>The reply's role data; the empty record when there is none or it can't be read.</summary>
    public static PlayerServerData CheckLoginRoleData(JsonNode? reply, string text)
    {
        try
        {
            var result = Result(reply);
            if (!result.TryGetPropertyValue("roledata", out var roledata)) return new PlayerServerData();
            var data = PlayerServerData.Read(roledata);
            data.evaluation = IsJsonTrue(result, "evaluation");
            data.loginReward = IsJsonTrue(result, "loginReward");
            Log.Info("serverData.loginReward = " + (data.loginReward ? "True" : "False"));
            return data;
        }
        catch (Exception e)
        {
            var crash = Crash;
            crash.SetCustomKey("jsonData", reply?.ToJsonString() ?? text);
            crash.LogException(e);
            Log.Warning("OnHttpLoginBack: the role data can't be read (" + e.Message + "); an empty one is kept");
            return new PlayerServerData();
        }
    }

    // A missing member counts as true; otherwise only a JSON true (a quoted "true" does not).
    private static bool IsJsonTrue(JsonObject result, string name) =>
        !result.TryGetPropertyValue(name, out var v) || (v?.ToJsonString() ?? "null").ToLowerInvariant() == "true";

    private static JsonObject Result(JsonNode? reply)
    {
        if (reply is not JsonObject o) throw new FormatException("the reply is not a JSON object");
        if (!o.TryGetPropertyValue("result", out var r)) throw new FormatException("the reply has no result");
        return r as JsonObject ?? throw new FormatException("the reply's result is not an object");
    }

    /// <summary>A member's value as text: a string as itself, other values as their JSON; null throws.</summary>
    private static string Text(JsonNode? v, string name) => v switch
    {
        null => throw new FormatException(name + " is null"),
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        _ => v.ToJsonString(),
    };

    private static CrashlyticsMgr Crash => Singleton<CrashlyticsMgr>.GetInstance();

    private static string Setting(string key) => PlatformServices.Current?.Settings.Get(key, "").Trim() ?? "";

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        g_Notice = null;
        cfg_TokenUrl = null;
    }
}
