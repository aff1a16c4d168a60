/// <summary>One idiom of the Japanese dictionary.</summary>
public sealed class idiomDict_jpCfg : ICfgRow
{
    /// <summary>The idiom's dictionary id.</summary>
    public int id { get; set; }
    /// <summary>The idiom as the grid spells it.</summary>
    public string idiom { get; set; } = "";
    /// <summary>Its reading.</summary>
    public string phonogram { get; set; } = "";
    /// <summary>What it means.</summary>
    public string desc { get; set; } = "";
    /// <summary>The kanji form (the grid spells the reading).</summary>
    public string sinogram { get; set; } = "";

    public void Deserialize(DynamicPacket packet)
    {
        id = packet.PackReadInt32();
        idiom = packet.PackReadString();
        phonogram = packet.PackReadString();
        desc = packet.PackReadString();
        sinogram = packet.PackReadString();
    }
}
