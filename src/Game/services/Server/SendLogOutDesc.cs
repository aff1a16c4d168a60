/*
 * Gathers text fields and writes them as one compact JSON object through CompactJsonWriter, in the
 * order they are declared.
 */
using Game.Services;

/// <summary>A log-out request record that nothing sends.</summary>
public sealed class SendLogOutDesc
{
    public string? opType;
    public string? sync;
    public string? playerID;
    public string? score;
    public string? delayTime;
    public string? gameID;
    public string? gains;
    public string? currentTime;
    public string? timestamp;
    public string? signature;

    /// <summary>
    /// Unset fields are written as null, not omitted. Values that look numeric are quoted too: a
    /// score of 5 goes out as "score":"5".
    /// </summary>
    public string ToJson() => new CompactJsonWriter().BeginObject()
        .String(nameof(opType), opType)
        .String(nameof(sync), sync)
        .String(nameof(playerID), playerID)
        .String(nameof(score), score)
        .String(nameof(delayTime), delayTime)
        .String(nameof(gameID), gameID)
        .String(nameof(gains), gains)
        .String(nameof(currentTime), currentTime)
        .String(nameof(timestamp), timestamp)
        .String(nameof(signature), signature)
        .EndObject().ToString();
}
