using Game.Services;

/// <summary>The LOGIN request, written in this field order.</summary>
public sealed class SendTokenDesc
{
    public string? opType;
    public string? sync;
    public string? playerID;
    public string? playerName;
    public string? gameID;
    public string? os;
    public string? device;
    public string? token;
    public string? timestamp;
    public string? signature;
    public string? version;

    public string ToJson() => new CompactJsonWriter().BeginObject()
        .String(nameof(opType), opType)
        .String(nameof(sync), sync)
        .String(nameof(playerID), playerID)
        .String(nameof(playerName), playerName)
        .String(nameof(gameID), gameID)
        .String(nameof(os), os)
        .String(nameof(device), device)
        .String(nameof(token), token)
        .String(nameof(timestamp), timestamp)
        .String(nameof(signature), signature)
        .String(nameof(version), version)
        .EndObject().ToString();
}
