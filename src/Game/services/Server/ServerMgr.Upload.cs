using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.Services;
using Tools;
using Tovel.Common;

// The player-data upload; nothing in the game calls JudgeServerData.
public sealed partial class ServerMgr
{
    public const string IntervalRefusal = "上传失败，小于间隔时间";

    /// <summary>Uploads when a login reply is stored: at once when its money text is plain, else when the local values are ahead.</summary>
    public void JudgeServerData()
    {
        if (LoginData == null) return;
        string? money = ServerData?.money;
        if (money != null && money.IsNormalized(NormalizationForm.FormC)) SendInitServerPlayerData("UP", null, null);
        else CompareData("UP", null, null);
    }

    /// <summary>Uploads (kind "UP", no callbacks) when the local money, best character or unlocked stage is ahead of the stored values.</summary>
    public void CompareData(string kind, Action<string>? success, Action<string>? failure)
    {
        var record = Global.gPlayerData;
        var stored = ServerData;
        if (record == null || stored == null) return;
        bool ahead = record.nAllMoney > new MoneyData(stored.allMoney ?? "0")
            || record.iMaxLockedGunId > stored.maxLockedGunId
            || record.iUnlockStage > stored.unlockStage;
        if (ahead) SendInitServerPlayerData("UP", null, null);
    }

    public void SendInitServerPlayerData(string kind, Action<string>? success, Action<string>? failure)
    {
        var p = Global.gPlayerData;
        if (p == null)
        {
            Log.Warning("ServerMgr: no live player record; nothing is uploaded");
            return;
        }
        var data = new PlayerServerData
        {
            opType = kind,
            STATE = null,
            scoreFinish = p.ScoreFinish,
            allMoney = p.nAllMoney.ToString(),
            money = p.nOwnMoney.ToString(),
            diamond = p.iOwnDiamond,
            evaluation = false,
            maxLockedGunId = p.iMaxLockedGunId,
            loginReward = false,
            ownSpeedBuffTime2 = (int)p.iOwnSpeedBuffTime,
            ownSpeedBuffTime5 = (int)p.iOwnSpeedBuffTime5,
            freeGetGunTime = (int)p.fFreeGetGunTime,
            spinRewardNum = p.SpinRewardNum,
            nextSpinResetTime = TicksToSeconds(p.NextSpinResetTime),
            lastFreeUpgrade = TicksToSeconds(p.LastFreeUpgrade),
            showUFOBonusTime = (int)p.ShowUFOBonusTime,
            UFOBonusTime = (int)p.UFOBonusTime,
            UFOFreeGuns = p.iUFOFreeGuns,
            passStage = p.iPassStage,
            unlockStage = p.iUnlockStage,
            physical = p.physical,
            lastRecoverTime = p.lastRecoverTime,
            freeTipsNum = p.freeTipsNum,
            guideStep = p.guideStep,
            signDays = p.signInDays,
            signTime = p.signInTimeDay,
            isPlaySound = p.isPlaySound,
            isShake = p.isShake,
            tickTime = TicksToSeconds(p._LastOffLineTime),
            curStage = p.curStage,
        };
        gunInfoList.Clear();
        foreach (int level in p.curItemGunId) gunInfoList.Add(JsonValue.Create(level));
        data.gunInfoList = ArrayText(gunInfoList);
        carBuyNumList.Clear();
        for (int i = 0; i < p.buyGunsNum.Length; i++)
        {
            if (p.buyGunsNum[i] <= 0) continue;
            string gun = (i + 1).ToString(CultureInfo.InvariantCulture) + ";" + p.buyGunsNum[i].ToString(CultureInfo.InvariantCulture);
            carBuyNumList.Add(new JsonObject { ["gunID"] = gun });
        }
        data.carBuyNumList = ArrayText(carBuyNumList);
        SendHttpToServer(data, kind, success, failure);
    }

    /// <summary>
    /// Throttles (more than 60 whole seconds since the last upload that passed), signs and posts the
    /// record to the upload address itself. A refused upload tells the failure callback, if any.
    /// </summary>
    public void SendHttpToServer(PlayerServerData data, string kind, Action<string>? success, Action<string>? failure)
    {
        long now = Clock.NowTicks;
        long interval = (now - m_CurSendTime) / TimeSpan.TicksPerSecond;
        Log.Info("curIntervalTime=" + interval.ToString(CultureInfo.InvariantCulture));
        // Unsigned, so a clock set back passes too.
        if ((ulong)interval <= m_SendIntervalTime)
        {
            failure?.Invoke(IntervalRefusal);
            return;
        }
        m_CurSendTime = now;
        try
        {
            headers ??= new Dictionary<string, string>(StringComparer.Ordinal) { ["Content-Type"] = "application/json" };
            data.opType = kind;
            data.playerID = PlatformServices.Require.Device.UniqueIdentifier;
            data.gameID = ThirdPartNotifacation.GameID;
            data.sync = "true";
            var signed = Encryption.getEncryptionResults(data.ToJson());
            data.timestamp = signed[0];
            data.signature = signed[1];
            string body = data.ToJson();
            Log.Info("SendHttpToServer-->SendJson:" + body + "-->url=" + HttpService.ForLog(m_cfgUrl));
            HttpToolUniRX.Post(m_cfgUrl, Encoding.UTF8.GetBytes(body), success ?? OnHttpBack, failure ?? OnHttpFail, headers);
        }
        catch (Exception e)
        {
            var crash = Singleton<CrashlyticsMgr>.GetInstance();
            if (crash.IsReady) crash.LogException(e);
            Log.Error("上传数据有问题  error=" + e.Message);
        }
    }

    /// <summary>
    /// The upload's reply: when the server says "fail" and gives a player level that differs,
    /// the local level takes it (above 1 also ends the tutorial). A reply that can't be read
    /// changes nothing.
    /// </summary>
    public void OnHttpBack(string text)
    {
        Log.Info("ServerMgr --> OnHttpBack:" + HttpService.Excerpt(text));
        try
        {
            if (JsonNode.Parse(text) is not JsonObject reply || reply["result"] is not JsonObject result)
                throw new FormatException("the reply has no result object");
            if (!result.TryGetPropertyValue("STATE", out var state) || TextOf(state) != "fail") return;
            if (result["roledata"] is not JsonObject roledata || !roledata.TryGetPropertyValue("playerLevel", out var levelNode)) return;
            string t = TextOf(levelNode);
            int level = t.Length == 0 ? 0 : int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture);
            var record = Global.gPlayerData;
            if (record == null || level == record.iPlayerLv) return;
            record.iPlayerLv = level;
            if (level > 1)
            {
                // The tutorial's own init for this step does nothing.
                record.iGuideId = 10000;
            }
            EventManager.Trigger("RefreshPlayerLevelUp");
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or InvalidOperationException)
        {
            Log.Error("ServerMgr --> OnHttpBack: the reply can't be read (" + e.Message + "); nothing changes");
        }
    }

    public void OnHttpFail(string text) => Log.Info("ServerMgr --> OnHttpFail:" + text);

    public void SendServerDiamond(int diamond)
    {
        m_AloneDataDic.Clear();
        m_AloneDataDic["diamond"] = diamond.ToString(CultureInfo.InvariantCulture);
        m_AloneDataDic["money"] = Global.gPlayerData?.nOwnMoney.ToString() ?? "";
    }

    public void SendServerCarInfoList()
    {
        m_AloneDataDic.Clear();
        var slots = new JsonArray();
        var levels = Global.gPlayerData?.curItemGunId;
        if (levels != null)
            for (int i = 0; i < levels.Count; i++)
                slots.Add(new JsonObject { ["pos"] = i.ToString(CultureInfo.InvariantCulture) + ";" + levels[i].ToString(CultureInfo.InvariantCulture) });
        m_AloneDataDic["gunInfoList"] = CompactJsonWriter.Write(slots);
    }

    public void SendServerTwoSpeedTime()
    {
        m_AloneDataDic.Clear();
        m_AloneDataDic["ownSpeedBuffTime2"] = ((int)(Global.gPlayerData?.iOwnSpeedBuffTime ?? 0)).ToString(CultureInfo.InvariantCulture);
    }

    public void SendServerSpinFreeNum() => m_AloneDataDic.Clear();

    public void SendServerAlone() { }
    public void SendServerPlayerLevel() { }
    public void SendServerParkingPlace() { }
    public void SendServerMapLevel() { }
    public void SendServerFiveEarningTime() { }

    /// <summary>Date-time ticks / 10^7 in single precision, saturated into 32 bits (any real date gives the maximum).</summary>
    public static int TicksToSeconds(long ticks)
    {
        float seconds = ticks / 10_000_000f;
        if (seconds >= int.MaxValue) return int.MaxValue;
        if (seconds <= int.MinValue) return int.MinValue;
        return (int)seconds;
    }

    private static string ArrayText(List<JsonNode?> items)
    {
        var array = new JsonArray();
        foreach (var item in items) array.Add(item?.DeepClone());
        return CompactJsonWriter.Write(array);
    }

    private static string TextOf(JsonNode? v) => v switch
    {
        null => throw new FormatException("a member is null"),
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        _ => v.ToJsonString(),
    };

    private static EngineClock Clock => App.Current?.Clock ?? new EngineClock();
}
