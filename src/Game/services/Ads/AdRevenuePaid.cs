/*
 * Holds the values of one ad-revenue record and turns them into a JSON object. ToJson lets
 * BindingAdRevenuePaid.WriteIds write the five ids first, then appends the other eleven values to
 * the same writer.
 */
using Game.Services;

/// <summary>One ad-revenue record: the install's ids, the placement and the impression's revenue, 16 keys in this order.</summary>
public struct AdRevenuePaid
{
    public string? vn_tarnvikUID;
    public string? vn_firebaseUID;
    public string? vn_appsflyerUID;
    public string? vn_gameName;
    public string? vn_clientPlat;
    public string? vn_eventName;
    public string? id;
    public string? adunit_id;
    public string? adgroup_type;
    public string? currency;
    public string? country;
    public string? app_version;
    /// <summary>
    /// Written as a JSON number, like viewTimes; the other fields go through the string writer.
    /// </summary>
    public double publisher_revenue;
    public string? network_name;
    public string? network_placement_id;
    public int viewTimes;

    public readonly string ToJson()
    {
        var w = new CompactJsonWriter().BeginObject();
        // WriteIds returns nothing and adds to w, so it must run before the chain below for the
        // ids to lead the record. Its key names come from BindingAdRevenuePaid's fields, while the
        // keys below follow this struct's own field names.
        BindingAdRevenuePaid.WriteIds(w, vn_tarnvikUID, vn_firebaseUID, vn_appsflyerUID, vn_gameName, vn_clientPlat);
        return w.String(nameof(vn_eventName), vn_eventName)
            .String(nameof(id), id)
            .String(nameof(adunit_id), adunit_id)
            .String(nameof(adgroup_type), adgroup_type)
            .String(nameof(currency), currency)
            .String(nameof(country), country)
            .String(nameof(app_version), app_version)
            .Double(nameof(publisher_revenue), publisher_revenue)
            .String(nameof(network_name), network_name)
            .String(nameof(network_placement_id), network_placement_id)
            .Int(nameof(viewTimes), viewTimes)
            .EndObject()
            .ToString();
    }
}
