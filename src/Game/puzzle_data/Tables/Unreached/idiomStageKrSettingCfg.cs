/// <summary>
/// An older Korean special-cell row without the treasure columns; reached by nothing.
/// </summary>
public sealed class idiomStageKrSettingCfg : ICfgRow
{
    /// <summary>
    /// Until Deserialize runs, id is 0, butterfly is false and the eight text columns are empty
    /// strings rather than null.
    /// </summary>
    public int id { get; set; }
    public string woodInfo { get; set; } = "";
    public string chainInfo { get; set; } = "";
    public string overlap { get; set; } = "";
    public string overlapIdioms { get; set; } = "";
    public string overlapX { get; set; } = "";
    public string overlapY { get; set; } = "";
    public string overlapZone { get; set; } = "";
    public string overlapIdiomID { get; set; } = "";
    public bool butterfly { get; set; }

    /// <summary>
    /// Columns are read by position, with no names to match them: one Int32, eight strings, then
    /// one Boolean. The order here must equal the order in which the row was written. Swapping two
    /// of the string reads would still succeed but put each text in the other's property.
    /// </summary>
    public void Deserialize(DynamicPacket packet)
    {
        id = packet.PackReadInt32();
        woodInfo = packet.PackReadString();
        chainInfo = packet.PackReadString();
        overlap = packet.PackReadString();
        overlapIdioms = packet.PackReadString();
        overlapX = packet.PackReadString();
        overlapY = packet.PackReadString();
        overlapZone = packet.PackReadString();
        overlapIdiomID = packet.PackReadString();
        butterfly = packet.PackReadBoolean();
    }
}
