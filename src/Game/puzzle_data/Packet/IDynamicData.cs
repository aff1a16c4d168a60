/// <summary>Something that reads itself from a packet and writes itself into one. Nothing implements it.</summary>
public interface IDynamicData
{
    void Deserialize(DynamicPacket packet);
    void Serialize(DynamicPacket packet);
}
