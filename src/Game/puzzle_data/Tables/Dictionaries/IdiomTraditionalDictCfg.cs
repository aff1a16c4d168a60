/// <summary>One idiom of the Traditional Chinese dictionary.</summary>
public sealed class IdiomTraditionalDictCfg : ICfgRow
{
    /// <summary>The idiom's dictionary id.</summary>
    public int id { get; set; }
    /// <summary>The idiom as the grid spells it.</summary>
    public string idiom { get; set; } = "";
    /// <summary>Its reading.</summary>
    public string phonogram { get; set; } = "";
    /// <summary>What it means.</summary>
    public string desc { get; set; } = "";
    /// <summary>Where it comes from.</summary>
    public string story { get; set; } = "";

    public void Deserialize(DynamicPacket packet)
    {
        id = packet.PackReadInt32();
        idiom = packet.PackReadString();
        phonogram = packet.PackReadString();
        desc = packet.PackReadString();
        story = packet.PackReadString();
    }
}
