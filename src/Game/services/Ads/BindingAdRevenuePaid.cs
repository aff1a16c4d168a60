/*
 * Serializes the install's five ids as a JSON object, through a helper that AdRevenuePaid also
 * uses so that both start with identical keys.
 */
using Game.Services;

/// <summary>The id binding sent to the ad-revenue server: which ids belong to this install.</summary>
public struct BindingAdRevenuePaid
{
    public string? vn_tarnvikUID;
    public string? vn_firebaseUID;
    public string? vn_appsflyerUID;
    public string? vn_gameName;
    public string? vn_clientPlat;

    public readonly string ToJson()
    {
        var w = new CompactJsonWriter().BeginObject();
        WriteIds(w, vn_tarnvikUID, vn_firebaseUID, vn_appsflyerUID, vn_gameName, vn_clientPlat);
        return w.EndObject().ToString();
    }

    /// <summary>
    /// The caller must have begun the object and must end it. All five values are nullable strings
    /// matched by position, so swapped arguments would still compile. Renaming a vn_ field changes
    /// the key in both payloads.
    /// </summary>
    internal static void WriteIds(CompactJsonWriter w, string? tarnvik, string? firebase, string? appsflyer, string? gameName, string? clientPlat) =>
        w.String(nameof(vn_tarnvikUID), tarnvik)
            .String(nameof(vn_firebaseUID), firebase)
            .String(nameof(vn_appsflyerUID), appsflyer)
            .String(nameof(vn_gameName), gameName)
            .String(nameof(vn_clientPlat), clientPlat);
}
