/// <summary>
/// The special cells of one stage: wool and chain covers (ascending cell indices), the lower layer
/// of overlap positions with its idioms and blanks, the butterfly flag and a treasure kind with
/// the cells holding it.
/// </summary>
public abstract class SpecialSettingRowCfg : ICfgRow
{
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
    public string truesureType { get; set; } = "";
    public string truesureIndex { get; set; } = "";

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
        truesureType = packet.PackReadString();
        truesureIndex = packet.PackReadString();
    }
}
