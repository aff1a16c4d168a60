/// <summary>One idiom of the Simplified Chinese dictionary.</summary>
public sealed class idiomDictCfg : ICfgRow
{
    /// <summary>The idiom's dictionary id.</summary>
    public int id { get; set; }
    /// <summary>The idiom as the grid spells it.</summary>
    public string idiom { get; set; } = "";
    /// <summary>Its reading.</summary>
    public string phonogram { get; set; } = "";
    /// <summary>Where it comes from.</summary>
    public string story { get; set; } = "";
    /// <summary>What it means.</summary>
    public string desc { get; set; } = "";
    /// <summary>Idioms of like meaning.</summary>
    public string Synonyms { get; set; } = "";
    /// <summary>Idioms of opposite meaning.</summary>
    public string Antonym { get; set; } = "";

    public void Deserialize(DynamicPacket packet)
    {
        id = packet.PackReadInt32();
        idiom = packet.PackReadString();
        phonogram = packet.PackReadString();
        story = packet.PackReadString();
        desc = packet.PackReadString();
        Synonyms = packet.PackReadString();
        Antonym = packet.PackReadString();
    }
}
