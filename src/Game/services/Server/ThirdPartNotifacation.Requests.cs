using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Game.Services;
using Tools;
using Tovel.Common;

// The request kinds nothing in the game calls; each signs and posts like LOGIN.
public sealed partial class ThirdPartNotifacation
{
    public static void SendChipNum(int join_count, int join_state, Action<string>? success = null, Action<string>? failure = null)
    {
        try
        {
            var request = new JsonObject
            {
                ["opType"] = "CHIP",
                ["sync"] = false,
                ["playerID"] = DeviceId,
                ["gameID"] = GameID,
                ["join_count"] = join_count,
                ["join_state"] = join_state,
            };
            PostSigned(request, cfg_TokenUrl + option, success, failure);
        }
        catch (Exception)
        {
        }
    }

    public static void GetOffLineTime(Action<string>? success = null, Action<string>? failure = null)
    {
        try
        {
            var request = new JsonObject
            {
                ["opType"] = "CALLBACK",
                ["sync"] = true,
                ["playerID"] = DeviceId,
                ["gameID"] = GameID,
            };
            string body = PostSigned(request, cfg_TokenUrl + option, success, failure);
            Log.Info(body + "----" + HttpService.ForLog(cfg_TokenUrl));
        }
        catch (Exception e)
        {
            Log.Info("请求离线时间数据有问题 error=" + e.Message);
        }
    }

    /// <summary>Empties the player's data at the test server's clear address.</summary>
    public static void SendClearServerData(Action<string>? success = null, Action<string>? failure = null)
    {
        try
        {
            var request = new JsonObject
            {
                ["playerID"] = DeviceId,
                ["gameID"] = GameID,
            };
            string body = PostSigned(request, m_cfg_ClearUrl, success, failure);
            Log.Info("SendJson:" + body);
        }
        catch (Exception e)
        {
            Log.Info("清库有问题 error=" + e.Message);
        }
    }

    /// <summary>The push token: every "&lt;", "&gt;" and blank removed, lower-cased.</summary>
    public void IosDeviceTokenCallBack(string state)
    {
        try
        {
            string token = (state ?? "").Replace("<", "").Replace(">", "").Replace(" ", "").ToLowerInvariant();
            var request = new JsonObject
            {
                ["opType"] = "TOKEN",
                ["playerID"] = Singleton<ThirdPartTAEventTool>.GetInstance().GetDeviceId(),
                ["gameID"] = GameID,
                ["sync"] = "false",
                ["token"] = token,
            };
            string body = PostSigned(request, cfg_TokenUrl + option, null, null);
            Log.Info(body + "----" + state);
        }
        catch (Exception e)
        {
            Log.Info("获取iostoken回调有问题 error=" + e.Message);
        }
    }

    public static void ReportTurnSign(bool isSign, Action<string>? success = null, Action<string>? failure = null)
    {
        try
        {
            var desc = new SendSignDesc { opType = "SIGN", sync = "true", playerID = DeviceId, gameID = GameID, sign = isSign ? "1" : "0" };
            var signed = Encryption.getEncryptionResults(desc.ToJson());
            desc.timestamp = signed[0];
            desc.signature = signed[1];
            string body = desc.ToJson();
            Log.Info("SendJson:" + body);
            HttpToolUniRX.Post(cfg_TokenUrl + option, Encoding.UTF8.GetBytes(body), success ?? OnHttpBack, failure ?? OnHttpFail, JsonHeaders);
        }
        catch (Exception e)
        {
            Log.Error("ReportTurnSign有问题 error=" + e.Message);
        }
    }

    public static void SendRename(string name, Action<string>? success = null, Action<string>? failure = null)
    {
        try
        {
            var desc = new SendRenameDesc { opType = "RENAME", sync = "false", playerID = DeviceId, gameID = GameID, playerName = name };
            var signed = Encryption.getEncryptionResults(desc.ToJson());
            desc.timestamp = signed[0];
            desc.signature = signed[1];
            string body = desc.ToJson();
            Log.Info("SendJson:" + body);
            HttpToolUniRX.Post(cfg_TokenUrl + option, Encoding.UTF8.GetBytes(body), success ?? OnHttpBack, failure ?? OnHttpFail, JsonHeaders);
        }
        catch (Exception e)
        {
            Crash.LogException(e);
            Log.Info("改名有问题  error = " + e.Message);
        }
    }

    public static void ReportTurnTableLastTime(long lastTime, int amount, Action<string>? success = null, Action<string>? failure = null) { }

    /// <summary>Signs a dynamic request (timestamp and signature become its last two members) and posts it; gives the body.</summary>
    private static string PostSigned(JsonObject request, string url, Action<string>? success, Action<string>? failure)
    {
        var signed = Encryption.getEncryptionResults(CompactJsonWriter.Write(request));
        request["timestamp"] = signed[0];
        request["signature"] = signed[1];
        string body = CompactJsonWriter.Write(request);
        HttpToolUniRX.Post(url, Encoding.UTF8.GetBytes(body), success ?? OnHttpBack, failure ?? OnHttpFail, JsonHeaders);
        return body;
    }

    private static string DeviceId => PlatformServices.Require.Device.UniqueIdentifier;
}
