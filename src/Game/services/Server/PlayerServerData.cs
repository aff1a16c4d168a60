/*
 * Converts the player's state between public fields and JSON text. ToJson pushes the fields
 * through CompactJsonWriter, while Read walks a parsed object and sends each known member to the
 * converter for its type: Text, Int, Long, Bool or Stage. The converters accept some values sent
 * as text and otherwise throw with a message built by Kind, so one bad member aborts the whole
 * read. Field names double as JSON names, and a new field needs a declaration, a call in ToJson
 * and a case in Read.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.Services;

/// <summary>
/// The player's values as the game server exchanges them: the login reply's role data is read
/// into it by field name, and the upload fills it from the player record. 37 members, written in
/// this order.
/// </summary>
public sealed class PlayerServerData
{
    public string? opType;
    public string? playerID;
    public string? gameID;
    public string? sync;
    public string? STATE;
    public bool scoreFinish;
    /// <summary>
    /// Both money amounts are texts, so no numeric range limits them here; Read turns a bare JSON
    /// number into its digits, for example 1500 into "1500".
    /// </summary>
    public string? allMoney;
    public string? money;
    public int diamond;
    public bool evaluation;
    public int maxLockedGunId;
    public bool loginReward;
    public int ownSpeedBuffTime2;
    public int ownSpeedBuffTime5;
    public int freeGetGunTime;
    public int spinRewardNum;
    public int nextSpinResetTime;
    public int lastFreeUpgrade;
    public int showUFOBonusTime;
    public int UFOBonusTime;
    public int UFOFreeGuns;
    public int passStage;
    public int unlockStage;
    public int physical;
    /// <summary>
    /// The one 64-bit number of the record, which is why Read takes it through Long: Int would
    /// reject a value above 2147483647.
    /// </summary>
    public long lastRecoverTime;
    public int freeTipsNum;
    public int guideStep;
    public int signDays;
    public int signTime;
    public bool isPlaySound;
    public bool isShake;
    public int tickTime;
    public Game.StageData? curStage;
    public string? gunInfoList;
    public string? carBuyNumList;
    public string? timestamp;
    public string? signature;

    /// <summary>
    /// The copy is shallow: numbers and texts are independent afterwards, but both records point to
    /// the same curStage object, so a change inside that stage shows in both.
    /// </summary>
    public PlayerServerData Clone() => (PlayerServerData)MemberwiseClone();

    /// <summary>
    /// The order of the calls is the order of the members in the output, and nameof ties each JSON
    /// name to its field, so renaming a field changes the message. Unset texts and a missing
    /// curStage are written as null, not left out. The stage is first serialized by
    /// RecordSerializer, then parsed and written again by the writer, so its strings get the same
    /// escaping as the rest.
    /// </summary>
    public string ToJson()
    {
        var w = new CompactJsonWriter().BeginObject()
            .String(nameof(opType), opType)
            .String(nameof(playerID), playerID)
            .String(nameof(gameID), gameID)
            .String(nameof(sync), sync)
            .String(nameof(STATE), STATE)
            .Bool(nameof(scoreFinish), scoreFinish)
            .String(nameof(allMoney), allMoney)
            .String(nameof(money), money)
            .Int(nameof(diamond), diamond)
            .Bool(nameof(evaluation), evaluation)
            .Int(nameof(maxLockedGunId), maxLockedGunId)
            .Bool(nameof(loginReward), loginReward)
            .Int(nameof(ownSpeedBuffTime2), ownSpeedBuffTime2)
            .Int(nameof(ownSpeedBuffTime5), ownSpeedBuffTime5)
            .Int(nameof(freeGetGunTime), freeGetGunTime)
            .Int(nameof(spinRewardNum), spinRewardNum)
            .Int(nameof(nextSpinResetTime), nextSpinResetTime)
            .Int(nameof(lastFreeUpgrade), lastFreeUpgrade)
            .Int(nameof(showUFOBonusTime), showUFOBonusTime)
            .Int(nameof(UFOBonusTime), UFOBonusTime)
            .Int(nameof(UFOFreeGuns), UFOFreeGuns)
            .Int(nameof(passStage), passStage)
            .Int(nameof(unlockStage), unlockStage)
            .Int(nameof(physical), physical)
            .Int(nameof(lastRecoverTime), lastRecoverTime)
            .Int(nameof(freeTipsNum), freeTipsNum)
            .Int(nameof(guideStep), guideStep)
            .Int(nameof(signDays), signDays)
            .Int(nameof(signTime), signTime)
            .Bool(nameof(isPlaySound), isPlaySound)
            .Bool(nameof(isShake), isShake)
            .Int(nameof(tickTime), tickTime)
            .Node(nameof(curStage), curStage == null ? null : JsonNode.Parse(RecordSerializer.ToJson(curStage)))
            .String(nameof(gunInfoList), gunInfoList)
            .String(nameof(carBuyNumList), carBuyNumList)
            .String(nameof(timestamp), timestamp)
            .String(nameof(signature), signature);
        return w.EndObject().ToString();
    }

    /// <summary>
    /// The role data of a reply, member by member; unknown members are skipped. A value of the
    /// wrong kind (an object for a text, "abc" for a number) throws <see cref="FormatException"/>.
    /// </summary>
    public static PlayerServerData Read(JsonNode? node)
    {
        // A null node also ends here, with the message "the role data is null, not an object"; an
        // empty object passes and gives a record of defaults.
        if (node is not JsonObject o) throw new FormatException("the role data is " + Kind(node) + ", not an object");
        // Members absent from the reply keep their defaults of 0, false or null, so the result
        // does not show whether a value was sent or missing.
        var d = new PlayerServerData();
        foreach (var (name, v) in o)
        {
            // Names match exactly, including case: "Diamond" does not fill diamond and is skipped
            // like an unknown name.
            switch (name)
            {
                case nameof(opType): d.opType = Text(name, v); break;
                case nameof(playerID): d.playerID = Text(name, v); break;
                case nameof(gameID): d.gameID = Text(name, v); break;
                case nameof(sync): d.sync = Text(name, v); break;
                case nameof(STATE): d.STATE = Text(name, v); break;
                case nameof(scoreFinish): d.scoreFinish = Bool(name, v); break;
                case nameof(allMoney): d.allMoney = Text(name, v); break;
                case nameof(money): d.money = Text(name, v); break;
                case nameof(diamond): d.diamond = Int(name, v); break;
                case nameof(evaluation): d.evaluation = Bool(name, v); break;
                case nameof(maxLockedGunId): d.maxLockedGunId = Int(name, v); break;
                case nameof(loginReward): d.loginReward = Bool(name, v); break;
                case nameof(ownSpeedBuffTime2): d.ownSpeedBuffTime2 = Int(name, v); break;
                case nameof(ownSpeedBuffTime5): d.ownSpeedBuffTime5 = Int(name, v); break;
                case nameof(freeGetGunTime): d.freeGetGunTime = Int(name, v); break;
                case nameof(spinRewardNum): d.spinRewardNum = Int(name, v); break;
                case nameof(nextSpinResetTime): d.nextSpinResetTime = Int(name, v); break;
                case nameof(lastFreeUpgrade): d.lastFreeUpgrade = Int(name, v); break;
                case nameof(showUFOBonusTime): d.showUFOBonusTime = Int(name, v); break;
                case nameof(UFOBonusTime): d.UFOBonusTime = Int(name, v); break;
                case nameof(UFOFreeGuns): d.UFOFreeGuns = Int(name, v); break;
                case nameof(passStage): d.passStage = Int(name, v); break;
                case nameof(unlockStage): d.unlockStage = Int(name, v); break;
                case nameof(physical): d.physical = Int(name, v); break;
                case nameof(lastRecoverTime): d.lastRecoverTime = Long(name, v); break;
                case nameof(freeTipsNum): d.freeTipsNum = Int(name, v); break;
                case nameof(guideStep): d.guideStep = Int(name, v); break;
                case nameof(signDays): d.signDays = Int(name, v); break;
                case nameof(signTime): d.signTime = Int(name, v); break;
                case nameof(isPlaySound): d.isPlaySound = Bool(name, v); break;
                case nameof(isShake): d.isShake = Bool(name, v); break;
                case nameof(tickTime): d.tickTime = Int(name, v); break;
                case nameof(curStage): d.curStage = Stage(name, v); break;
                case nameof(gunInfoList): d.gunInfoList = Text(name, v); break;
                case nameof(carBuyNumList): d.carBuyNumList = Text(name, v); break;
                case nameof(timestamp): d.timestamp = Text(name, v); break;
                case nameof(signature): d.signature = Text(name, v); break;
            }
        }
        return d;
    }

    /// <summary>
    /// The most lenient converter: JSON null stays null, and a number or boolean becomes its JSON
    /// text, so 12 gives "12" and true gives "true". Only an object or array throws.
    /// </summary>
    private static string? Text(string name, JsonNode? v) => v switch
    {
        null => null,
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        JsonValue value when value.GetValueKind() == JsonValueKind.Null => null,
        JsonValue value => value.ToJsonString(),
        _ => throw new FormatException(name + " is " + Kind(v) + ", not a text"),
    };

    /// <summary>
    /// Takes a JSON number or a text holding one, so 7, "7" and " -7 " all work. A null, a fraction
    /// such as "1.5", or a value outside the 32-bit range matches neither case and falls through to
    /// the exception.
    /// </summary>
    private static int Int(string name, JsonNode? v)
    {
        if (v is JsonValue value)
        {
            switch (value.GetValueKind())
            {
                // The when clause does the range check: 3000000000 is a number but does not fit an
                // int, so the case is passed over instead of being cut down to 32 bits.
                case JsonValueKind.Number when value.TryGetValue(out int n): return n;
                case JsonValueKind.String when int.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s): return s;
            }
        }
        throw new FormatException(name + " is " + Kind(v) + ", not a whole number");
    }

    /// <summary>
    /// Follows the same rules as Int with the 64-bit range, so 3000000000 is accepted here both as
    /// a number and as a text.
    /// </summary>
    private static long Long(string name, JsonNode? v)
    {
        if (v is JsonValue value)
        {
            switch (value.GetValueKind())
            {
                case JsonValueKind.Number when value.TryGetValue(out long n): return n;
                case JsonValueKind.String when long.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long s): return s;
            }
        }
        throw new FormatException(name + " is " + Kind(v) + ", not a whole number");
    }

    /// <summary>
    /// Besides the JSON booleans it takes the texts "true" and "false" in any letter case. The
    /// numbers 1 and 0, the texts "1" and "0", and null throw.
    /// </summary>
    private static bool Bool(string name, JsonNode? v)
    {
        if (v is JsonValue value)
        {
            switch (value.GetValueKind())
            {
                case JsonValueKind.True: return true;
                case JsonValueKind.False: return false;
                case JsonValueKind.String when bool.TryParse(value.GetValue<string>(), out bool b): return b;
            }
        }
        throw new FormatException(name + " is " + Kind(v) + ", not true or false");
    }

    /// <summary>
    /// The reverse of the curStage step in ToJson: the object is turned back into JSON text for
    /// RecordSerializer to read. Null means no stage, but a stage sent as a quoted text throws,
    /// because only a real object is accepted.
    /// </summary>
    private static Game.StageData? Stage(string name, JsonNode? v)
    {
        if (v == null) return null;
        if (v is not JsonObject o) throw new FormatException(name + " is " + Kind(v) + ", not an object");
        return RecordSerializer.FromJson<Game.StageData>(o.ToJsonString());
    }

    /// <summary>
    /// Words the offending value for the exception messages, so that diamond sent as "abc" reports:
    /// diamond is the text "abc", not a whole number. Booleans appear as their plain JSON text.
    /// </summary>
    private static string Kind(JsonNode? v) => v switch
    {
        null => "null",
        JsonObject => "an object",
        JsonArray => "an array",
        JsonValue value => value.GetValueKind() switch
        {
            JsonValueKind.String => "the text \"" + value.GetValue<string>() + "\"",
            JsonValueKind.Number => "the number " + value.ToJsonString(),
            _ => value.ToJsonString(),
        },
        _ => "unknown",
    };
}
