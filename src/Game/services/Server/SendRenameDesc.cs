/*
 * Holds the request's text fields and lets CompactJsonWriter turn them into one JSON object; the
 * field names serve as the JSON names, so renaming a field changes the request.
 */
using Game.Services;

/// <summary>The RENAME request, written in this field order.</summary>
public sealed class SendRenameDesc
{
    public string? opType;
    public string? sync;
    public string? playerID;
    public string? gameID;
    public string? playerName;
    public string? timestamp;
    public string? signature;

    /// <summary>
    /// Fields left unset are still written, as null.
    /// </summary>
    public string ToJson() => new CompactJsonWriter().BeginObject()
        .String(nameof(opType), opType)
        .String(nameof(sync), sync)
        .String(nameof(playerID), playerID)
        .String(nameof(gameID), gameID)
        .String(nameof(playerName), playerName)
        .String(nameof(timestamp), timestamp)
        .String(nameof(signature), signature)
        .EndObject().ToString();
}
