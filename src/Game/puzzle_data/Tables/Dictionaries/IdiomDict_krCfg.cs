/// <summary>One idiom of the Korean dictionary.</summary>
public sealed class IdiomDict_krCfg : ICfgRow
{
    /// <summary>The idiom's dictionary id.</summary>
    public int id { get; set; }
    /// <summary>The idiom as the grid spells it.</summary>
    public string idiom { get; set; } = "";
    /// <summary>What it means.</summary>
    public string desc { get; set; } = "";

    public void Deserialize(DynamicPacket packet)
    {
        id = packet.PackReadInt32();
        idiom = packet.PackReadString();
        desc = packet.PackReadString();
    }
}
