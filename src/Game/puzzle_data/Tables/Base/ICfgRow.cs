/// <summary>One row of a loaded idiom table: its id and how it reads its fields from a packet.</summary>
public interface ICfgRow
{
    int id { get; }

    /// <summary>Reads the fields in their declared order.</summary>
    void Deserialize(DynamicPacket packet);
}
